/*
 * Stores a slot's text under a key made from the prefix, save ID and profile, and reports results
 * to the save system before the call returns. Gather finds slots by probing the key of each
 * possible ID; listing, importing and DeleteAll all rest on it. Load, Import and Delete instead
 * use the key already held in the slot's fileName.
 */
namespace QM;

/// <summary>Keeps each slot as one text of the preferences store; it takes no screenshots.</summary>
public sealed class SaveFileHandler_PlayerPrefs : SaveFileHandler_Common, iSaveFileHandler
{
    public void DeleteAll(int profileID)
    {
        // Gather returns a separate list, so deleting keys does not disturb this loop.
        foreach (SaveFile saveFile in Gather(profileID, false, ""))
        {
            Delete(saveFile);
        }
    }

    public bool Delete(SaveFile saveFile)
    {
        if (!Prefs.HasKey(saveFile.fileName))
        {
            return false;
        }

        Prefs.DeleteKey(saveFile.fileName);
        QMDebug.Log("PlayerPrefs key deleted: " + saveFile.fileName);
        return true;
    }

    public void Save(SaveFile saveFile, string dataToSave)
    {
        string key = GetSaveFilename(saveFile.saveID, saveFile.profileID);
        try
        {
            // Setting and flushing share one try, so an I/O or access failure in either is
            // answered as a failed save; other exceptions reach the caller, with no answer given.
            Prefs.SetString(key, dataToSave);
            Prefs.Save();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            QMDebug.LogWarning("Could not save PlayerPrefs data under key " + key + ". Exception: " + e.Message);
            ZovuDededoz.saveSystem?.OnFinishSaveRequest(saveFile, false, "");
            return;
        }

        QMDebug.Log("PlayerPrefs key written: " + key);
        ZovuDededoz.saveSystem?.OnFinishSaveRequest(saveFile, true, "");
    }

    public void Load(SaveFile saveFile, bool doLog) =>
        ZovuDededoz.saveSystem?.ReceiveDataToLoad(saveFile, Read(saveFile, doLog));

    public void Import(SaveFile saveFile, bool doLog) =>
        ZovuDededoz.saveSystem?.ReceiveDataToImport(saveFile, Read(saveFile, doLog));

    public Task<List<SaveFile>> GatherSaveFiles(int profileID) => Task.FromResult(Gather(profileID, false, ""));

    /// <summary>
    /// Null means that a product name or prefix is missing; an empty list means that no slot
    /// matched.
    /// </summary>
    public List<SaveFile>? GatherImportFiles(int profileID, int boolID, string separateProductName,
        string separateFilePrefix) =>
        string.IsNullOrEmpty(separateProductName) || string.IsNullOrEmpty(separateFilePrefix)
            ? null
            : Gather(profileID, true, separateFilePrefix);

    public void SaveScreenshot(SaveFile saveFile)
    {
    }

    public static string GetSaveFilename(int saveID, int profileID = -1) =>
        SavePrefix + SaveSystem.GenerateSaveSuffix(saveID, profileID);

    public static string GetImportFilename(int saveID, string filePrefix, int profileID = -1) =>
        filePrefix + SaveSystem.GenerateSaveSuffix(saveID, profileID);

    private static string Read(SaveFile saveFile, bool doLog)
    {
        string text = Prefs.GetString(saveFile.fileName, "");
        if (doLog && text.Length > 0)
        {
            QMDebug.Log("PlayerPrefs key read: " + saveFile.fileName);
        }

        return text;
    }

    private static List<SaveFile> Gather(int profileID, bool isImport, string filePrefix)
    {
        var result = new List<SaveFile>();
        // Probes IDs from 0 up to, but not including, the limit: with 3, slots 0, 1 and 2. A gap
        // is skipped, so slot 2 is still found when 1 is absent.
        for (int i = 0; i < DefaultMaxSaves; i++)
        {
            string key = isImport ? GetImportFilename(i, filePrefix, profileID) : GetSaveFilename(i, profileID);
            if (!Prefs.HasKey(key))
            {
                continue;
            }

            var saveFile = new SaveFile(i, profileID,
                i == 0 ? "Autosave" : "Save " + i.ToString(CultureInfo.InvariantCulture), key, i == 0, null, "",
                DateTime.MinValue);
            // Must run before the version test below, which relies on the slot having been handed
            // the stored text.
            SaveSystem.CopyMetaData(Prefs.GetString(key, ""), saveFile);
            if (!saveFile.incompatibleVersion)
            {
                result.Add(saveFile);
            }
        }

        return result;
    }
}
