using ZarvStudios.ZarvSDK;

namespace ZarvStudios;

/// <summary>
/// Keeps every profile's options and the active profile in one file of SDK storage, in memory in between; each
/// change rewrites the file in the background. Nothing installs it by default.
/// </summary>
/// <remarks>Nothing is written until <see cref="Initialize"/> has read the file, so that an early change cannot
/// overwrite every profile's options with an empty record; a record read from the file replaces the early one.
/// </remarks>
public sealed class OptionsFileHandler_ZarvSdk : iOptionsFileHandler
{
    public const string STORAGE_KEY = "TIRN_Options";
    public const string PLAYERPREFS_FILENAME = "_PlayerPrefs.dat";
    public const int TASK_DELAY_MS = 5;

    public PersistedOptions options = new();
    private bool initialized;

    public IStorageContainer? Storage => Platform.SDK?.Storage(STORAGE_KEY);

    public static string GetSaveFilename() => (ZovuDededoz.settingsManager?.SavePrefix ?? "") + PLAYERPREFS_FILENAME;

    public static Task WaitForRequestCompleted(IAsyncRequest request) =>
        SaveFileHandler_ZarvSdk.WaitForRequestCompleted(request);

    public void SaveOptions(int profileID, string dataString, bool showLog)
    {
        string key = OptionsFileHandler_PlayerPrefs.GetPrefKeyName(profileID);
        options.SaveOptions(key, dataString);
        if (showLog)
        {
            QMDebug.Log("PlayerPrefs Key '" + key + "' saved");
        }

        SaveToFile();
    }

    public string LoadOptions(int profileID, bool showLog)
    {
        string key = OptionsFileHandler_PlayerPrefs.GetPrefKeyName(profileID);
        string text = options.LoadOptions(key);
        if (text.Length > 0 && showLog)
        {
            QMDebug.Log("PlayerPrefs Key '" + key + "' loaded");
        }

        return text;
    }

    public void DeleteOptions(int profileID)
    {
        string key = OptionsFileHandler_PlayerPrefs.GetPrefKeyName(profileID);
        if (options.DeleteOptions(key))
        {
            QMDebug.Log("PlayerPrefs Key '" + key + "' deleted");
        }

        SaveToFile();
    }

    public int GetActiveProfile() => options.ActiveProfile;

    public void SetActiveProfile(int profileID)
    {
        options.ActiveProfile = profileID;
        SaveToFile();
    }

    public bool DoesProfileExist(int profileID) =>
        options.OptionsExist(OptionsFileHandler_PlayerPrefs.GetPrefKeyName(profileID));

    /// <summary>Reads the file once; without one, writes the record as it stands. When the storage cannot say
    /// whether there is a file, or the file cannot be read, nothing is written in this run: the stored options are
    /// every profile's, and this run's alone would replace them.</summary>
    public async Task Initialize()
    {
        string fileName = GetSaveFilename();
        bool? exists = await OptionsFileExistsOrUnknown(fileName);
        if (exists is null)
        {
            QMDebug.LogError("Could not tell whether the options file '" + fileName + "' exists; the options of " +
                             "this run are not written.");
            return;
        }

        if (exists == true)
        {
            IAsyncRequest<string> request = Storage?.LoadText(fileName) ??
                new ZarvSDK.Internal.NoopAsyncRequest<string>("Platform is not initialized!");
            await WaitForRequestCompleted(request);
            if (request.State != AsyncRequestState.Success)
            {
                QMDebug.LogError("Could not read the options file '" + fileName + "' (" + request.Error?.Message +
                                 "); it is kept as it is, and the options of this run are not written.");
                return;
            }

            string text = request.Result;
            if (text.Length > 0)
            {
                QMDebug.Log("File read: " + fileName);
                PersistedOptions? read = Decode(text);
                if (read is not null)
                {
                    options = read;
                }
            }
        }

        initialized = true;
        if (exists == false)
        {
            SaveToFile();
        }
    }

    /// <summary>Writes the record in the background; nothing before <see cref="Initialize"/> has finished.</summary>
    public void SaveToFile()
    {
        if (!initialized)
        {
            return;
        }

        string text = QM.Serializer.SerializeObject<PersistedOptions>(options, true);
        _ = WriteInBackground(GetSaveFilename(), text);
    }

    public async Task<string> LoadAsync(string fileName)
    {
        IAsyncRequest<string> request = Storage?.LoadText(fileName) ??
            new ZarvSDK.Internal.NoopAsyncRequest<string>("Platform is not initialized!");
        await WaitForRequestCompleted(request);
        if (request.State == AsyncRequestState.Success)
        {
            return request.Result;
        }

        QMDebug.LogError(request.Error?.Message);
        return "";
    }

    public async Task SaveAsync(string fileName, string text)
    {
        IAsyncRequest request = Storage?.SaveText(fileName, text) ??
            new ZarvSDK.Internal.NoopAsyncRequest("Platform is not initialized!");
        await WaitForRequestCompleted(request);
        if (request.State == AsyncRequestState.Fail)
        {
            throw request.Error ?? new IOException("The options could not be written.");
        }
    }

    public async Task<bool> OptionsFileExists(string fileName) => await OptionsFileExistsOrUnknown(fileName) == true;

    /// <summary>Whether the file exists; none when the storage could not tell.</summary>
    private async Task<bool?> OptionsFileExistsOrUnknown(string fileName)
    {
        IAsyncRequest<bool> request = Storage?.FileExists(fileName) ??
            new ZarvSDK.Internal.NoopAsyncRequest<bool>("Platform is not initialized!");
        await WaitForRequestCompleted(request);
        return request.State == AsyncRequestState.Success ? request.Result : null;
    }

    // A file that does not decode is reported, and the record in memory stays.
    private static PersistedOptions? Decode(string text)
    {
        try
        {
            return QM.Serializer.DeserializeObject<PersistedOptions>(text);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            QMDebug.LogWarning("The options file could not be read: " + e.Message);
            return null;
        }
    }

    private async Task WriteInBackground(string fileName, string text)
    {
        try
        {
            await SaveAsync(fileName, text);
        }
        catch (Exception e)
        {
            QMDebug.LogError("Could not write the options file '" + fileName + "': " + e.Message);
        }
    }
}
