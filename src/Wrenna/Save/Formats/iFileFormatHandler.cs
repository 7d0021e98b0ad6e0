namespace QM;

/// <summary>A text format of saved records: its name and extension, records to text and back.</summary>
public interface iFileFormatHandler
{
    string GetSaveMethod();

    string GetSaveExtension();

    string SerializeObject<T>(object dataObject);

    /// <summary>Reads a record of exactly the asked type; an unreadable text or one of another type is an error
    /// (or, for XML, none).</summary>
    T? DeserializeObject<T>(string dataString)
        where T : class;

    string SerializeAllRoomData(List<SingleLevelData> dataObjects);

    List<SingleLevelData> DeserializeAllRoomData(string dataString);

    /// <summary>Reads a component record; none for a text of another kind or one that cannot be read.</summary>
    T? LoadScriptData<T>(string dataString)
        where T : RememberData;
}
