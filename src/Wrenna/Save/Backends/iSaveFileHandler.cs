namespace QM;

/// <summary>Where save texts live: naming, listing, writing, reading and deleting slots, and their screenshots.
/// </summary>
public interface iSaveFileHandler
{
    string GetDefaultSaveLabel(int saveID);

    void DeleteAll(int profileID);

    bool Delete(SaveFile saveFile);

    /// <summary>Stores the text; ends with <see cref="SaveSystem.OnFinishSaveRequest"/>.</summary>
    void Save(SaveFile saveFile, string dataToSave);

    /// <summary>Reads the text; ends with <see cref="SaveSystem.ReceiveDataToLoad"/>, an empty text meaning
    /// failure.</summary>
    void Load(SaveFile saveFile, bool doLog);

    void Import(SaveFile saveFile, bool doLog);

    Task<List<SaveFile>> GatherSaveFiles(int profileID);

    List<SaveFile>? GatherImportFiles(int profileID, int boolID, string separateProductName,
        string separateFilePrefix);

    void SaveScreenshot(SaveFile saveFile);
}
