// TODO: stand-in until the save system is built.
using System.Text.Json;

namespace QM;

// The text form of an options record: "Json" and the record's fields.
public static partial class Serializer
{
    private const string FormatName = "Json";

    private static JsonSerializerOptions jsonOptions = new() { IncludeFields = true };

    public static string SerializeObject<T>(T record, bool addMethodName = false)
    {
        string text = JsonSerializer.Serialize(record, jsonOptions);
        return addMethodName ? FormatName + text : text;
    }

    /// <summary>Reads an options record; text of another format gives the defaults, damaged text throws.</summary>
    public static OptionsData DeserializeOptionsData(string dataString)
    {
        if (dataString.StartsWith(FormatName, StringComparison.Ordinal))
        {
            dataString = dataString[FormatName.Length..];
        }
        else if (dataString.StartsWith("XML", StringComparison.Ordinal) ||
                 dataString.StartsWith("Binary", StringComparison.Ordinal))
        {
            return new OptionsData();
        }

        return JsonSerializer.Deserialize<OptionsData>(dataString, jsonOptions) ??
               throw new JsonException("The options text holds no record.");
    }
}
