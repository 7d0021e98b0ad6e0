using System.Collections;
using System.Reflection;

namespace QM;

/// <summary>What kind of value a record field holds, as the three save formats see it.</summary>
internal enum ValueKind
{
    Bool,
    Byte,
    Int,
    Long,
    Float,
    Double,
    String,
    Enum,
    Array,
    List,
    Map,
    Record,
}

/// <summary>
/// The one walk over a record's fields that all save formats share: which fields are written, in what order, and
/// how each field's type is written.
/// </summary>
/// <remarks>
/// A record's fields are its instance fields, public or private (a pair keeps its items in private fields), base
/// class first and then in the order they are declared; fields marked non-serialised and property backing fields
/// are left out.
/// </remarks>
internal static class RecordShape
{
    [ProcessWide]
    private static Dictionary<Type, FieldInfo[]> fieldCache = [];

    public static FieldInfo[] FieldsOf(Type type)
    {
        lock (fieldCache)
        {
            if (fieldCache.TryGetValue(type, out FieldInfo[]? cached))
            {
                return cached;
            }

            var chain = new List<Type>();
            for (Type? t = type; t != null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
            {
                chain.Insert(0, t);
            }

            var fields = new List<FieldInfo>();
            foreach (Type t in chain)
            {
                foreach (FieldInfo field in t.GetFields(BindingFlags.Instance | BindingFlags.Public |
                             BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (field.IsDefined(typeof(NonSerializedAttribute), false) || field.Name.Contains('<', StringComparison.Ordinal) ||
                        field.IsInitOnly)
                    {
                        continue;
                    }

                    fields.Add(field);
                }
            }

            FieldInfo[] result = [.. fields.OrderBy(f => chain.IndexOf(f.DeclaringType!)).ThenBy(f => f.MetadataToken)];
            fieldCache[type] = result;
            return result;
        }
    }

    public static ValueKind KindOf(Type type)
    {
        if (type == typeof(bool))
        {
            return ValueKind.Bool;
        }

        if (type == typeof(byte))
        {
            return ValueKind.Byte;
        }

        if (type == typeof(int))
        {
            return ValueKind.Int;
        }

        if (type == typeof(long))
        {
            return ValueKind.Long;
        }

        if (type == typeof(float))
        {
            return ValueKind.Float;
        }

        if (type == typeof(double))
        {
            return ValueKind.Double;
        }

        if (type == typeof(string))
        {
            return ValueKind.String;
        }

        if (type.IsEnum)
        {
            return ValueKind.Enum;
        }

        if (type.IsArray)
        {
            return ValueKind.Array;
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            return ValueKind.List;
        }

        if (type == typeof(Dictionary<string, string>))
        {
            return ValueKind.Map;
        }

        if (type.IsPrimitive || type.IsPointer || typeof(Delegate).IsAssignableFrom(type) ||
            typeof(StagioObject).IsAssignableFrom(type))
        {
            throw new NotSupportedException("A save record cannot hold a " + type.Name + ".");
        }

        return ValueKind.Record;
    }

    /// <summary>The element type of an array or list.</summary>
    public static Type ElementOf(Type type) => type.IsArray ? type.GetElementType()! : type.GetGenericArguments()[0];

    /// <summary>The name a text gives the record's type: plain for the framework's own records, and the element's
    /// name for a list.</summary>
    public static string NameOf(Type type)
    {
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            return "ArrayOf" + NameOf(type.GetGenericArguments()[0]);
        }

        return type.IsGenericType ? type.Name[..type.Name.IndexOf('`', StringComparison.Ordinal)] : type.Name;
    }

    /// <summary>The element name of a list's items in XML, and of its record's root.</summary>
    public static string ElementName(Type type) => KindOf(type) switch
    {
        ValueKind.Bool => "boolean",
        ValueKind.Byte => "unsignedByte",
        ValueKind.Int => "int",
        ValueKind.Long => "long",
        ValueKind.Float => "float",
        ValueKind.Double => "double",
        ValueKind.String => "string",
        ValueKind.Enum => type.Name,
        _ => NameOf(type),
    };

    public static object Create(Type type) =>
        Activator.CreateInstance(type, nonPublic: true) ??
        throw new SaveFormatException("Cannot create a " + type.Name + ".");

    public static IList CreateList(Type listType, int count) => listType.IsArray
        ? System.Array.CreateInstance(ElementOf(listType), count)
        : (IList)Activator.CreateInstance(listType, count)!;

    public static string FormatFloat(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    public static string FormatDouble(double value) => value.ToString("R", CultureInfo.InvariantCulture);

    public static float ParseFloat(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v)
            ? v
            : throw new SaveFormatException("\"" + text + "\" is not a number.");

    public static double ParseDouble(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double v)
            ? v
            : throw new SaveFormatException("\"" + text + "\" is not a number.");

    public static long ParseLong(string text) =>
        long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long v)
            ? v
            : throw new SaveFormatException("\"" + text + "\" is not a whole number.");

    /// <summary>Converts a whole number to a field of kind int, byte, long or enum, checking its range.</summary>
    public static object FromWhole(Type type, long value)
    {
        try
        {
            return KindOf(type) switch
            {
                ValueKind.Byte => checked((byte)value),
                ValueKind.Int => checked((int)value),
                ValueKind.Long => value,
                ValueKind.Enum => System.Enum.ToObject(type, checked((int)value)),
                _ => throw new SaveFormatException("A whole number cannot fill a " + type.Name + "."),
            };
        }
        catch (OverflowException)
        {
            throw new SaveFormatException(value + " is out of range for a " + type.Name + ".");
        }
    }
}
