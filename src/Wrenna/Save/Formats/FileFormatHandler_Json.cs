/*
 * Turns save records into JSON text and back by walking the fields that RecordShape lists for a
 * type, with no state kept between calls. The serializing methods reach the recursive WriteValue
 * through Write; the reading ones reach the recursive ReadValue through Read, which also turns the
 * parser's exceptions into SaveFormatException. The JSON carries no type name, so the caller's
 * type decides how it is read. Only LoadScriptData asks Read to compare the keys first, and it
 * answers a refusal with null.
 */
using System.Collections;
using System.Reflection;
using System.Text;
using System.Text.Json;

namespace QM;

/// <summary>
/// The JSON save format: each record as a JSON object of its fields, keyed by field name; scene records joined by
/// <see cref="roomDelimiter"/>.
/// </summary>
/// <remarks>
/// "|" in a text is written as \u007C, so that no value can make the "||" between a save's sections. A component
/// record is taken only when its keys are exactly its kind's fields, so a sibling kind's text is never mistaken for
/// one of defaults.
/// </remarks>
public sealed class FileFormatHandler_Json : iFileFormatHandler
{
    /// <summary>
    /// Holds bare "|" characters, which Write never leaves in its output, so splitting at it cannot
    /// cut through a record.
    /// </summary>
    public const string roomDelimiter = "|ROOMDELIMITER|";

    public string GetSaveMethod() => "Json";

    public string GetSaveExtension() => ".savj";

    public string SerializeObject<T>(object dataObject) => Write(dataObject, typeof(T));

    /// <summary>
    /// Keys are not compared here: an unknown key is passed over and a missing one leaves its field
    /// as created, so saves survive added and removed fields. An unreadable text throws.
    /// </summary>
    public T? DeserializeObject<T>(string dataString)
        where T : class => (T)Read(dataString, typeof(T), exactKeys: false);

    /// <summary>
    /// An empty list gives an empty text, and a single record gives its JSON with no delimiter.
    /// </summary>
    public string SerializeAllRoomData(List<SingleLevelData> dataObjects) =>
        string.Join(roomDelimiter, dataObjects.Select(d => Write(d, typeof(SingleLevelData))));

    public List<SingleLevelData> DeserializeAllRoomData(string dataString)
    {
        var result = new List<SingleLevelData>();
        // Split would return one empty piece for an empty text, and that piece would fail to
        // parse.
        if (dataString.Length == 0)
        {
            return result;
        }

        // One unreadable piece throws and fails the whole list, so the caller never gets part of
        // the scenes.
        foreach (string piece in dataString.Split(roomDelimiter))
        {
            result.Add((SingleLevelData)Read(piece, typeof(SingleLevelData), exactKeys: false));
        }

        return result;
    }

    /// <summary>
    /// The keys are the only sign of which kind wrote the text, hence the exact comparison. The
    /// cost is that a kind whose fields were added, removed or renamed no longer accepts its older
    /// texts and gives null.
    /// </summary>
    public T? LoadScriptData<T>(string dataString)
        where T : RememberData
    {
        try
        {
            return (T)Read(dataString, typeof(T), exactKeys: true);
        }
        catch (SaveFormatException)
        {
            return null;
        }
    }

    /// <summary>
    /// The writer is disposed before the buffer is read, so that everything is flushed into the
    /// stream.
    /// </summary>
    private static string Write(object value, Type type)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream))
        {
            WriteValue(writer, value, type);
        }

        return Encoding.UTF8.GetString(stream.GetBuffer(), 0, (int)stream.Length).Replace("|", "\\u007C",
            StringComparison.Ordinal);
    }

    /// <summary>
    /// Writes one value by its declared type, calling itself for items and fields. It does no
    /// escaping of "|"; Write does that once over the finished text.
    /// </summary>
    private static void WriteValue(Utf8JsonWriter writer, object? value, Type type)
    {
        if (value is null)
        {
            writer.WriteNullValue();
            return;
        }

        switch (RecordShape.KindOf(type))
        {
            case ValueKind.Bool:
                writer.WriteBooleanValue((bool)value);
                break;
            case ValueKind.Byte:
                writer.WriteNumberValue((byte)value);
                break;
            case ValueKind.Int:
                writer.WriteNumberValue((int)value);
                break;
            case ValueKind.Enum:
                // Stored as a number, so renaming a member does no harm to saves but renumbering
                // one does.
                writer.WriteNumberValue(Convert.ToInt32(value, CultureInfo.InvariantCulture));
                break;
            case ValueKind.Long:
                writer.WriteNumberValue((long)value);
                break;
            case ValueKind.Float:
                float f = (float)value;
                // JSON has no number for NaN or the infinities, and the writer throws on them, so
                // they go out as text; ReadValue recognises them by the string.
                if (float.IsFinite(f))
                {
                    writer.WriteNumberValue(f);
                }
                else
                {
                    writer.WriteStringValue(RecordShape.FormatFloat(f));
                }

                break;
            case ValueKind.Double:
                double d = (double)value;
                if (double.IsFinite(d))
                {
                    writer.WriteNumberValue(d);
                }
                else
                {
                    writer.WriteStringValue(RecordShape.FormatDouble(d));
                }

                break;
            case ValueKind.String:
                writer.WriteStringValue((string)value);
                break;
            case ValueKind.Array:
            case ValueKind.List:
                Type element = RecordShape.ElementOf(type);
                writer.WriteStartArray();
                foreach (object? item in (IList)value)
                {
                    WriteValue(writer, item, element);
                }

                writer.WriteEndArray();
                break;
            case ValueKind.Map:
                writer.WriteStartObject();
                foreach ((string key, string text) in (Dictionary<string, string>)value)
                {
                    // ReadValue gives a map only non-null texts, so null becomes empty already on
                    // writing.
                    writer.WriteString(key, text ?? "");
                }

                writer.WriteEndObject();
                break;
            default:
                writer.WriteStartObject();
                // A null field is written as null, not left out, because HasExactlyFields counts
                // on finding each field's key.
                foreach (FieldInfo field in RecordShape.FieldsOf(type))
                {
                    writer.WritePropertyName(field.Name);
                    WriteValue(writer, field.GetValue(value), field.FieldType);
                }

                writer.WriteEndObject();
                break;
        }
    }

    /// <summary>
    /// Parses the text and builds the object while the document is still open. The key comparison
    /// covers the top level only; nested records are always read leniently.
    /// </summary>
    private static object Read(string text, Type type, bool exactKeys)
    {
        try
        {
            using JsonDocument document = JsonDocument.Parse(text);
            JsonElement root = document.RootElement;
            // Callers ask only for records here, so an array, a number or a bare null at the root
            // is refused.
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw new SaveFormatException("The text holds no " + RecordShape.NameOf(type) + ".");
            }

            if (exactKeys && !HasExactlyFields(root, type))
            {
                throw new SaveFormatException("The text is not a " + RecordShape.NameOf(type) + ".");
            }

            return ReadValue(root, type)!;
        }
        catch (JsonException e)
        {
            throw new SaveFormatException("The text is not readable JSON: " + e.Message, e);
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException)
        {
            throw new SaveFormatException("A value does not fit its field: " + e.Message, e);
        }
    }

    /// <summary>
    /// An unknown key fails at once; a missing one shows in the count. With fields a and b, a text
    /// holding only a counts 1 against 2 and is refused.
    /// </summary>
    private static bool HasExactlyFields(JsonElement root, Type type)
    {
        var names = new HashSet<string>(RecordShape.FieldsOf(type).Select(f => f.Name), StringComparer.Ordinal);
        int count = 0;
        foreach (JsonProperty property in root.EnumerateObject())
        {
            if (!names.Contains(property.Name))
            {
                return false;
            }

            count++;
        }

        return count == names.Count;
    }

    /// <summary>
    /// Builds one value for a place of the given type, calling itself for items and fields. Type
    /// errors from JsonElement are left to Read.
    /// </summary>
    private static object? ReadValue(JsonElement element, Type type)
    {
        if (element.ValueKind == JsonValueKind.Null)
        {
            // A value type cannot hold null and takes its zero value, which then replaces whatever
            // RecordShape.Create had put in the field.
            return type.IsValueType ? Activator.CreateInstance(type) : null;
        }

        switch (RecordShape.KindOf(type))
        {
            case ValueKind.Bool:
                return element.GetBoolean();
            case ValueKind.Byte:
            case ValueKind.Int:
            case ValueKind.Long:
            case ValueKind.Enum:
                // TryGetInt64 gives false for a fraction such as 1.5 or a number beyond long, and
                // these throw here. Fitting the number to a narrower type or an enum is left to
                // FromWhole.
                return RecordShape.FromWhole(type, element.TryGetInt64(out long whole)
                    ? whole
                    : throw new SaveFormatException("\"" + element + "\" is not a whole number."));
            case ValueKind.Float:
                // A string here is the form that WriteValue gives to values that are not finite.
                return element.ValueKind == JsonValueKind.String
                    ? RecordShape.ParseFloat(element.GetString()!)
                    : element.GetSingle();
            case ValueKind.Double:
                return element.ValueKind == JsonValueKind.String
                    ? RecordShape.ParseDouble(element.GetString()!)
                    : element.GetDouble();
            case ValueKind.String:
                return element.GetString();
            case ValueKind.Array:
            case ValueKind.List:
                Type itemType = RecordShape.ElementOf(type);
                int count = element.GetArrayLength();
                // An array is made at its full length and filled by index; a list starts empty and
                // grows through Add.
                IList list = RecordShape.CreateList(type, type.IsArray ? count : 0);
                int i = 0;
                foreach (JsonElement item in element.EnumerateArray())
                {
                    object? value = ReadValue(item, itemType);
                    if (type.IsArray)
                    {
                        list[i++] = value;
                    }
                    else
                    {
                        list.Add(value);
                    }
                }

                return list;
            case ValueKind.Map:
                var map = new Dictionary<string, string>(StringComparer.Ordinal);
                foreach (JsonProperty property in element.EnumerateObject())
                {
                    // A repeated key keeps its last text, and a null text is read as empty.
                    map[property.Name] = property.Value.GetString() ?? "";
                }

                return map;
            default:
                // Checked for nested records, since Read has tested only the root.
                if (element.ValueKind != JsonValueKind.Object)
                {
                    throw new SaveFormatException("A " + type.Name + " must be a JSON object.");
                }

                object record = RecordShape.Create(type);
                FieldInfo[] fields = RecordShape.FieldsOf(type);
                foreach (JsonProperty property in element.EnumerateObject())
                {
                    // A key without a matching field is passed over; a field without a key keeps
                    // the value from Create.
                    FieldInfo? field = Array.Find(fields, f => f.Name == property.Name);
                    if (field != null)
                    {
                        field.SetValue(record, ReadValue(property.Value, field.FieldType));
                    }
                }

                return record;
        }
    }
}
