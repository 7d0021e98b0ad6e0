/*
 * Turns save records into Base64 text and back, driven by the field lists that RecordShape gives
 * for a type. Writing goes through Write, which puts down the header and hands over to the
 * recursive WriteValue; reading goes through Read, which checks the header and then lets a Reader
 * walk the bytes from its Position. WriteValue, Reader.Value and Reader.Skip must agree on each
 * tag's layout, since nothing else in the bytes tells where a value ends. Unreadable text surfaces
 * as SaveFormatException, which only LoadScriptData turns into null.
 */
using System.Collections;
using System.Reflection;
using System.Text;

namespace QM;

/// <summary>
/// The default save format: each record as a compact binary layout of its fields, in Base64 text.
/// </summary>
/// <remarks>
/// Layout: the magic bytes and version, the record's type name, then the record: a field count and, per field, its
/// name, a tag and the value. The type name is only compared with the asked type, never used to create one, and
/// every length is checked against the bytes left, so a cut or foreign text is an ordinary read error.
/// </remarks>
public sealed class FileFormatHandler_Binary : iFileFormatHandler
{
    // Chosen so that the Base64 text never begins with a format's name.
    private static ReadOnlySpan<byte> Magic => [0x9E, 0x57, 0x52, 0x01];

    /// <summary>
    /// The tag numbers are part of the stored text, so renumbering one makes existing saves
    /// unreadable. This one stands for null and has no value bytes after it.
    /// </summary>
    private const byte TagNone = 0;
    private const byte TagBool = 1;
    private const byte TagByte = 2;
    /// <summary>
    /// Enums are stored under this tag too, as their int value.
    /// </summary>
    private const byte TagInt = 3;
    private const byte TagLong = 4;
    private const byte TagFloat = 5;
    private const byte TagDouble = 6;
    private const byte TagString = 7;
    private const byte TagList = 8;
    private const byte TagRecord = 9;
    private const byte TagMap = 10;

    public string GetSaveMethod() => "Binary";

    public string GetSaveExtension() => ".save";

    /// <summary>
    /// T, not the object's runtime type, picks the name and the fields written, so the text must be
    /// read back with the same T.
    /// </summary>
    public string SerializeObject<T>(object dataObject) => Write(dataObject, typeof(T));

    /// <summary>
    /// Throws SaveFormatException on a text it cannot read or one that holds another type; it does
    /// not return null for these.
    /// </summary>
    public T? DeserializeObject<T>(string dataString)
        where T : class => (T)Read(dataString, typeof(T));

    /// <summary>
    /// The list goes out as one value under a single header, so no delimiter is needed between the
    /// scene records.
    /// </summary>
    public string SerializeAllRoomData(List<SingleLevelData> dataObjects) =>
        Write(dataObjects, typeof(List<SingleLevelData>));

    public List<SingleLevelData> DeserializeAllRoomData(string dataString) =>
        (List<SingleLevelData>)Read(dataString, typeof(List<SingleLevelData>));

    /// <summary>
    /// A text of another component kind fails the type name check in Read and so comes back as
    /// null, which lets a caller treat a mismatch as an ordinary answer.
    /// </summary>
    public T? LoadScriptData<T>(string dataString)
        where T : RememberData
    {
        try
        {
            return (T)Read(dataString, typeof(T));
        }
        catch (SaveFormatException)
        {
            return null;
        }
    }

    /// <summary>
    /// The inner using block ends before the buffer is read, so that the writer has flushed all its
    /// bytes; leaveOpen keeps the stream usable after that.
    /// </summary>
    private static string Write(object value, Type type)
    {
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(Magic);
            // BinaryWriter puts the UTF-8 byte count before the text, seven bits to a byte, which
            // Reader.Length7Bit undoes.
            writer.Write(RecordShape.NameOf(type));
            WriteValue(writer, value, type);
        }

        // GetBuffer returns the whole backing array, which can be longer than what was written, so
        // the length is passed along.
        return Convert.ToBase64String(stream.GetBuffer(), 0, (int)stream.Length);
    }

    private static object Read(string text, Type type)
    {
        byte[] bytes;
        try
        {
            bytes = Convert.FromBase64String(text.Trim());
        }
        catch (FormatException)
        {
            // Rethrown as the format's own exception, because LoadScriptData catches only that
            // one.
            throw new SaveFormatException("The text is not Base64.");
        }

        var reader = new Reader(bytes);
        // The length is tested first because AsSpan would throw on fewer bytes than the magic has,
        // as with an empty text.
        if (bytes.Length < Magic.Length || !bytes.AsSpan(0, Magic.Length).SequenceEqual(Magic))
        {
            throw new SaveFormatException("The text is not a binary save record.");
        }

        reader.Position = Magic.Length;
        string name = reader.String();
        // Compared before any value is read, so a foreign record is refused without creating an
        // object of the asked type.
        if (name != RecordShape.NameOf(type))
        {
            throw new SaveFormatException("The text holds a " + name + ", not a " + RecordShape.NameOf(type) + ".");
        }

        // Null comes back only when the record itself was stored as null, which is refused here
        // because callers expect an object.
        object? result = reader.Value(type);
        return result ?? throw new SaveFormatException("The text holds no " + RecordShape.NameOf(type) + ".");
    }

    /// <summary>
    /// Writes a tag and then the value, calling itself for items and fields. The declared type
    /// decides the layout; an object of a derived class is written with the declared type's fields.
    /// </summary>
    private static void WriteValue(BinaryWriter writer, object? value, Type type)
    {
        if (value is null)
        {
            writer.Write(TagNone);
            return;
        }

        switch (RecordShape.KindOf(type))
        {
            case ValueKind.Bool:
                writer.Write(TagBool);
                writer.Write((bool)value);
                break;
            case ValueKind.Byte:
                writer.Write(TagByte);
                writer.Write((byte)value);
                break;
            case ValueKind.Int:
                writer.Write(TagInt);
                writer.Write((int)value);
                break;
            case ValueKind.Enum:
                writer.Write(TagInt);
                // The number is stored, not the member's name, so changing the numbers of an
                // enum's members changes what existing saves mean.
                writer.Write(Convert.ToInt32(value, CultureInfo.InvariantCulture));
                break;
            case ValueKind.Long:
                writer.Write(TagLong);
                writer.Write((long)value);
                break;
            case ValueKind.Float:
                writer.Write(TagFloat);
                writer.Write((float)value);
                break;
            case ValueKind.Double:
                writer.Write(TagDouble);
                writer.Write((double)value);
                break;
            case ValueKind.String:
                writer.Write(TagString);
                writer.Write((string)value);
                break;
            case ValueKind.Array:
            case ValueKind.List:
                // Arrays and generic lists both implement IList, so one branch and one tag serve
                // the two, and a field can change between them without breaking its saves.
                var list = (IList)value;
                Type element = RecordShape.ElementOf(type);
                writer.Write(TagList);
                writer.Write(list.Count);
                foreach (object? item in list)
                {
                    WriteValue(writer, item, element);
                }

                break;
            case ValueKind.Map:
                var map = (Dictionary<string, string>)value;
                writer.Write(TagMap);
                writer.Write(map.Count);
                foreach ((string key, string text) in map)
                {
                    writer.Write(key);
                    // Map entries carry no tags, so null has no form here and is stored as an
                    // empty text.
                    writer.Write(text ?? "");
                }

                break;
            default:
                // Names are stored beside the values so that a reader can match fields in any
                // order and pass over unknown ones. An int field "hp" holding 5 takes 8 bytes: one
                // for the name's length, two for the name, one for the tag and four for the
                // number.
                FieldInfo[] fields = RecordShape.FieldsOf(type);
                writer.Write(TagRecord);
                writer.Write(fields.Length);
                foreach (FieldInfo field in fields)
                {
                    writer.Write(field.Name);
                    WriteValue(writer, field.GetValue(value), field.FieldType);
                }

                break;
        }
    }

    /// <summary>Reads the layout back into the declared types, checking every length.</summary>
    private sealed class Reader(byte[] bytes)
    {
        /// <summary>
        /// Index of the next unread byte. Read sets it once to step over the magic; after that Take
        /// moves it.
        /// </summary>
        public int Position;

        private int Left => bytes.Length - Position;

        /// <summary>
        /// Reads one tagged value for a place of the given type, leaving Position just after it.
        /// The stored tag and the declared kind must fit: a stored float may fill a double, but a
        /// stored double in a float field ends in the default case.
        /// </summary>
        public object? Value(Type type)
        {
            byte tag = Byte();
            if (tag == TagNone)
            {
                return null;
            }

            ValueKind kind = RecordShape.KindOf(type);
            switch (tag)
            {
                case TagBool when kind == ValueKind.Bool:
                    return Byte() != 0;
                case TagByte:
                    // The whole-number tags have no kind check of their own; FromWhole gets the
                    // declared type with the number, so a value stored in one width can be offered
                    // to a field of another.
                    return RecordShape.FromWhole(type, Byte());
                case TagInt:
                    return RecordShape.FromWhole(type, BitConverter.ToInt32(Take(4)));
                case TagLong:
                    return RecordShape.FromWhole(type, BitConverter.ToInt64(Take(8)));
                case TagFloat when kind == ValueKind.Float:
                    return BitConverter.ToSingle(Take(4));
                case TagFloat when kind == ValueKind.Double:
                    return (double)BitConverter.ToSingle(Take(4));
                case TagDouble when kind == ValueKind.Double:
                    return BitConverter.ToDouble(Take(8));
                case TagString when kind == ValueKind.String:
                    return String();
                case TagList when kind is ValueKind.Array or ValueKind.List:
                    return List(type);
                case TagMap when kind == ValueKind.Map:
                    return Map();
                case TagRecord when kind == ValueKind.Record:
                    return Record(type);
                default:
                    throw new SaveFormatException("A value of tag " + tag + " cannot fill a " + type.Name + ".");
            }
        }

        public string String()
        {
            int length = Length7Bit();
            return Encoding.UTF8.GetString(Take(length));
        }

        private byte Byte() => Take(1)[0];

        /// <summary>
        /// Every read passes through here, so this is the one place that checks the bytes left. The
        /// span is a view into the array, not a copy.
        /// </summary>
        private ReadOnlySpan<byte> Take(int count)
        {
            // A negative count is possible: the fifth byte of a text length can set the sign bit.
            if (count < 0 || count > Left)
            {
                throw new SaveFormatException("The record is cut short.");
            }

            var span = new ReadOnlySpan<byte>(bytes, Position, count);
            Position += count;
            return span;
        }

        /// <summary>
        /// Reads an item count and refuses one the remaining bytes cannot hold, before anything is
        /// allocated for it. With 20 bytes left and at least 2 per item, a count of 15 needs 30 and
        /// is refused.
        /// </summary>
        private int Count(int leastBytesEach)
        {
            int count = BitConverter.ToInt32(Take(4));
            // The product is taken as long, since a large count times two would overflow an int
            // and could slip past the test.
            if (count < 0 || (long)count * leastBytesEach > Left)
            {
                throw new SaveFormatException("The record is cut short.");
            }

            return count;
        }

        /// <summary>
        /// Each byte gives seven bits, lowest first, and its top bit says that another follows. The
        /// bytes AC 02 give 44 + (2 &lt;&lt; 7) = 300. At most five bytes are read, enough for 32
        /// bits.
        /// </summary>
        private int Length7Bit()
        {
            int result = 0;
            for (int shift = 0; shift < 35; shift += 7)
            {
                byte b = Byte();
                result |= (b & 0x7F) << shift;
                if ((b & 0x80) == 0)
                {
                    return result;
                }
            }

            throw new SaveFormatException("A text length is damaged.");
        }

        private IList List(Type type)
        {
            // An item takes at least its tag byte.
            int count = Count(1);
            Type element = RecordShape.ElementOf(type);
            // An array needs its full length now because it is filled by index; a list starts with
            // none and grows through Add.
            IList list = RecordShape.CreateList(type, type.IsArray ? count : 0);
            for (int i = 0; i < count; i++)
            {
                object? item = Value(element);
                // A stored null cannot be added to a list of value types, so the type's zero value
                // takes its place and the item count stays right.
                if (item is null && element.IsValueType)
                {
                    item = Activator.CreateInstance(element);
                }

                if (type.IsArray)
                {
                    list[i] = item;
                }
                else
                {
                    list.Add(item);
                }
            }

            return list;
        }

        private Dictionary<string, string> Map()
        {
            // An entry is two texts, each at least one length byte.
            int count = Count(2);
            var map = new Dictionary<string, string>(count, StringComparer.Ordinal);
            for (int i = 0; i < count; i++)
            {
                string key = String();
                // The key is read before its text, in the order WriteValue used; a repeated key
                // keeps the last text.
                map[key] = String();
            }

            return map;
        }

        private object Record(Type type)
        {
            // A field takes at least a length byte for its name and a tag byte.
            int count = Count(2);
            // Created before any field is read, so a field missing from the save keeps the value
            // that Create gave it.
            object record = RecordShape.Create(type);
            FieldInfo[] fields = RecordShape.FieldsOf(type);
            for (int i = 0; i < count; i++)
            {
                string name = String();
                FieldInfo? field = Array.Find(fields, f => f.Name == name);
                if (field is null)
                {
                    // The value must be consumed even though nobody wants it, or the next name
                    // would be read from the middle of it.
                    Skip();
                    continue;
                }

                object? value = Value(field.FieldType);
                // Null is set on reference fields only; a value-type field with a stored null
                // keeps what Create gave it.
                if (value is not null || !field.FieldType.IsValueType)
                {
                    field.SetValue(record, value);
                }
            }

            return record;
        }

        /// <summary>Passes over a value of a field that this build does not have.</summary>
        private void Skip()
        {
            // No declared type is known here, so the tag alone tells how many bytes to pass. A new
            // tag needs a case here as well as in WriteValue and Value.
            byte tag = Byte();
            switch (tag)
            {
                case TagNone:
                    break;
                case TagBool or TagByte:
                    Take(1);
                    break;
                case TagInt or TagFloat:
                    Take(4);
                    break;
                case TagLong or TagDouble:
                    Take(8);
                    break;
                case TagString:
                    String();
                    break;
                case TagList:
                    // Count runs once, as the loop starts; each turn then passes one tagged item,
                    // which may itself be a list or record.
                    for (int i = Count(1); i > 0; i--)
                    {
                        Skip();
                    }

                    break;
                case TagMap:
                    for (int i = Count(2); i > 0; i--)
                    {
                        String();
                        String();
                    }

                    break;
                case TagRecord:
                    for (int i = Count(2); i > 0; i--)
                    {
                        String();
                        Skip();
                    }

                    break;
                default:
                    // The length of an unknown tag's value cannot be known, so reading cannot go
                    // on after it.
                    throw new SaveFormatException("The record holds an unknown tag " + tag + ".");
            }
        }
    }
}
