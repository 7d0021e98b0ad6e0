/*
 * Turns save records into XML text and back by walking the fields that RecordShape lists for a
 * type. Write opens a document and lets the recursive WriteElement fill it; Read tests the text,
 * parses it, checks the root's name and lets the recursive ReadElement rebuild the object. The two
 * recursive methods must agree on how each kind of value is laid out. Bad text raises
 * SaveFormatException in Read, and it depends on the public method whether the caller sees that
 * exception or null.
 */
using System.Collections;
using System.Reflection;
using System.Text;
using System.Xml;
using System.Xml.Linq;

namespace QM;

/// <summary>
/// The XML save format: each record as a UTF-8 XML document whose root is named after the record's type and whose
/// elements are its fields; the scene records as one document.
/// </summary>
/// <remarks>
/// "|" in a text is written as &amp;#124;, so that no value can make the "||" between a save's sections. A field
/// holding none carries nil="true", so that none and empty stay apart.
/// </remarks>
public sealed class FileFormatHandler_Xml : iFileFormatHandler
{
    /// <summary>
    /// Marks an element whose value is null. WriteElement sets it and ReadElement tests it before
    /// looking at the content.
    /// </summary>
    private const string NilAttribute = "nil";

    public string GetSaveMethod() => "XML";

    public string GetSaveExtension() => ".savx";

    public string SerializeObject<T>(object dataObject) => Write(dataObject, typeof(T));

    /// <summary>
    /// A failed read is logged with the whole text and comes back as null, so callers must test the
    /// result; DeserializeAllRoomData lets the same failure through as an exception.
    /// </summary>
    public T? DeserializeObject<T>(string dataString)
        where T : class
    {
        try
        {
            return (T)Read(dataString, typeof(T));
        }
        catch (SaveFormatException e)
        {
            QMDebug.LogWarning("Could not XML deserialize datastring '" + dataString + "; Exception: " + e.Message);
            return null;
        }
    }

    public string SerializeAllRoomData(List<SingleLevelData> dataObjects) =>
        Write(dataObjects, typeof(List<SingleLevelData>));

    /// <summary>The scene records; an unreadable text is an error, so that a load with it fails whole.</summary>
    public List<SingleLevelData> DeserializeAllRoomData(string dataString) =>
        (List<SingleLevelData>)Read(dataString, typeof(List<SingleLevelData>));

    /// <summary>
    /// Gives null without a log entry, unlike DeserializeObject, so a text of another kind can be
    /// tried here quietly.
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

    private static string Write(object value, Type type)
    {
        // The encoding is made without a byte order mark, which would otherwise stay as a stray
        // first character once the bytes are decoded to a string.
        var settings = new XmlWriterSettings { Encoding = new UTF8Encoding(false), Indent = false };
        using var stream = new MemoryStream();
        // Disposing the writer flushes it, so the buffer is read only after this block.
        using (XmlWriter writer = XmlWriter.Create(stream, settings))
        {
            writer.WriteStartDocument();
            WriteElement(writer, RecordShape.ElementName(type), value, type);
            writer.WriteEndDocument();
        }

        // Done after the XML is complete, because the writer would escape the "&" of a reference
        // put in earlier. XML names cannot hold "|", so only texts and attribute values are
        // touched: "a|b" becomes "a&#124;b", which the parser turns back.
        return Encoding.UTF8.GetString(stream.GetBuffer(), 0, (int)stream.Length).Replace("|", "&#124;",
            StringComparison.Ordinal);
    }

    /// <summary>
    /// Writes one element for one value, calling itself for items and fields. The caller chooses
    /// the name: the field's name inside a record, the type's element name for the root and for
    /// list items.
    /// </summary>
    private static void WriteElement(XmlWriter writer, string name, object? value, Type type)
    {
        writer.WriteStartElement(name);
        if (value is null)
        {
            // An empty text gives an element without this attribute, which is how the two are told
            // apart on reading.
            writer.WriteAttributeString(NilAttribute, "true");
            writer.WriteEndElement();
            return;
        }

        switch (RecordShape.KindOf(type))
        {
            case ValueKind.Bool:
                // Spelled out in lower case because ReadElement accepts just these two words; the
                // framework's own text for a bool is "True" or "False".
                writer.WriteString((bool)value ? "true" : "false");
                break;
            case ValueKind.Byte:
            case ValueKind.Int:
            case ValueKind.Long:
                // The invariant culture keeps the text the same on machines with other regional
                // settings.
                writer.WriteString(Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
            case ValueKind.Enum:
                writer.WriteString(Convert.ToInt32(value, CultureInfo.InvariantCulture)
                    .ToString(CultureInfo.InvariantCulture));
                break;
            case ValueKind.Float:
                writer.WriteString(RecordShape.FormatFloat((float)value));
                break;
            case ValueKind.Double:
                writer.WriteString(RecordShape.FormatDouble((double)value));
                break;
            case ValueKind.String:
                writer.WriteString((string)value);
                break;
            case ValueKind.Array:
            case ValueKind.List:
                Type element = RecordShape.ElementOf(type);
                // Items share the name of their declared type. ReadElement goes by their order and
                // does not look at the name.
                string itemName = RecordShape.ElementName(element);
                foreach (object? item in (IList)value)
                {
                    WriteElement(writer, itemName, item, element);
                }

                break;
            case ValueKind.Map:
                foreach ((string key, string text) in (Dictionary<string, string>)value)
                {
                    // The key goes into an attribute because it can be any text, and many texts
                    // are not valid element names.
                    writer.WriteStartElement("entry");
                    writer.WriteAttributeString("key", key);
                    writer.WriteString(text ?? "");
                    writer.WriteEndElement();
                }

                break;
            default:
                foreach (FieldInfo field in RecordShape.FieldsOf(type))
                {
                    // A null field still gets its element, marked as nil.
                    WriteElement(writer, field.Name, field.GetValue(value), field.FieldType);
                }

                break;
        }

        writer.WriteEndElement();
    }

    /// <summary>
    /// Refuses foreign texts with plain searches first, so that the parser runs only on something
    /// that looks like the right document.
    /// </summary>
    private static object Read(string text, Type type)
    {
        string name = RecordShape.ElementName(type);
        if (!text.Contains("<?xml", StringComparison.Ordinal) && !text.Contains("xml version", StringComparison.Ordinal))
        {
            throw new SaveFormatException("The text is not XML.");
        }

        if (!text.Contains("</" + name + ">", StringComparison.Ordinal))
        {
            throw new SaveFormatException("The text holds no " + name + ".");
        }

        XDocument document;
        try
        {
            document = XDocument.Parse(text);
        }
        catch (XmlException e)
        {
            // Wrapped so that callers have a single exception type to catch for any unreadable
            // text.
            throw new SaveFormatException("The text is not readable XML: " + e.Message, e);
        }

        XElement root = document.Root!;
        // The searches above also match an element deeper in the text: a list of records contains
        // the closing tags of its items. The root's own name therefore decides.
        if (root.Name.LocalName != name)
        {
            throw new SaveFormatException("The text holds a " + root.Name.LocalName + ", not a " + name + ".");
        }

        // Null comes back only for a root marked as nil, which is refused because callers expect
        // an object.
        return ReadElement(root, type) ?? throw new SaveFormatException("The text holds no " + name + ".");
    }

    /// <summary>
    /// Rebuilds one value for a place of the given type, the counterpart of WriteElement, calling
    /// itself for items and fields.
    /// </summary>
    private static object? ReadElement(XElement element, Type type)
    {
        if ((string?)element.Attribute(NilAttribute) == "true")
        {
            // A value type cannot be null and takes its zero value instead.
            return type.IsValueType ? Activator.CreateInstance(type) : null;
        }

        // For an element with children this joins the text of them all, so only the cases for
        // single values use it.
        string text = element.Value;
        switch (RecordShape.KindOf(type))
        {
            case ValueKind.Bool:
                return text switch
                {
                    "true" => true,
                    "false" => false,
                    _ => throw new SaveFormatException("\"" + text + "\" is not true or false."),
                };
            case ValueKind.Byte:
            case ValueKind.Int:
            case ValueKind.Long:
            case ValueKind.Enum:
                // ParseLong handles the text and FromWhole then fits the number to the declared
                // type, enums included.
                return RecordShape.FromWhole(type, RecordShape.ParseLong(text));
            case ValueKind.Float:
                return RecordShape.ParseFloat(text);
            case ValueKind.Double:
                return RecordShape.ParseDouble(text);
            case ValueKind.String:
                return text;
            case ValueKind.Array:
            case ValueKind.List:
                Type itemType = RecordShape.ElementOf(type);
                // Gathered into a list first because an array's length must be known before it is
                // filled.
                var items = element.Elements().ToList();
                IList list = RecordShape.CreateList(type, type.IsArray ? items.Count : 0);
                for (int i = 0; i < items.Count; i++)
                {
                    object? value = ReadElement(items[i], itemType);
                    if (type.IsArray)
                    {
                        list[i] = value;
                    }
                    else
                    {
                        list.Add(value);
                    }
                }

                return list;
            case ValueKind.Map:
                var map = new Dictionary<string, string>(StringComparer.Ordinal);
                foreach (XElement entry in element.Elements("entry"))
                {
                    // An entry without a key attribute goes under the empty key, and a repeated
                    // key keeps its last text.
                    map[(string?)entry.Attribute("key") ?? ""] = entry.Value;
                }

                return map;
            default:
                // Fields with no element in the text keep the value they have after Create, so
                // older saves can be read after a field is added.
                object record = RecordShape.Create(type);
                FieldInfo[] fields = RecordShape.FieldsOf(type);
                foreach (XElement child in element.Elements())
                {
                    // Matched by name, so the order of elements does not matter, and an element
                    // with no matching field is passed over.
                    FieldInfo? field = Array.Find(fields, f => f.Name == child.Name.LocalName);
                    if (field != null)
                    {
                        field.SetValue(record, ReadElement(child, field.FieldType));
                    }
                }

                return record;
        }
    }
}
