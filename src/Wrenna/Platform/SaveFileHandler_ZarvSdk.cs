using System.Globalization;
using ZarvStudios.ZarvSDK;
using ZarvStudios.ZarvSDK.Internal;

namespace ZarvStudios;

/// <summary>
/// Keeps saved games, their screenshots and the achievements record in the SDK's storage containers, one per
/// profile, so that on a phone they may live in the cloud. Nothing installs it by default.
/// </summary>
/// <remarks>
/// Requests advance only in the frame loop, so every wait here polls from task-based code and never blocks a frame.
/// The cache of slots whose header was read is keyed by profile and save ID, so that profiles never see each
/// other's slots, and holds no import slots.
/// </remarks>
public sealed partial class SaveFileHandler_ZarvSdk : SaveFileHandler_Common, iSaveFileHandler
{
    public const string SAVE_LABEL = "Save ";
    public const string AUTOSAVE_LABEL = "Autosave";
    public const int TASK_DELAY_MS = 5;

    /// <summary>The slots read or saved this run, by profile and save ID; each owns a copy of its screenshot.</summary>
    public static Dictionary<(int ProfileID, int SaveID), SaveFile> SaveFileCache = [];

    /// <summary>The container of a profile; none before the SDK exists.</summary>
    public static IStorageContainer? Storage(int profileID) =>
        Platform.SDK?.Storage(profileID.ToString(CultureInfo.InvariantCulture));

    /// <summary>Completes once the request has; the request must be advanced by its scheduler meanwhile.</summary>
    public static async Task WaitForRequestCompleted(IAsyncRequest request)
    {
        while (request.State is AsyncRequestState.Idle or AsyncRequestState.Running)
        {
            await Time.Delay(TASK_DELAY_MS / 1000f, realTime: true);
        }
    }

    public static string GetSaveFilename(int saveID, int profileID = -1, string extensionOverride = "")
    {
        int profile = profileID == -1 ? Options.GetActiveProfileID() : profileID;
        string extension = string.IsNullOrEmpty(extensionOverride) ? SaveSystem.GetSaveExtension() : extensionOverride;
        return SavePrefix + SaveSystem.GenerateSaveSuffix(saveID, profile) + extension;
    }

    public void DeleteAll(int profileID) => _ = DeleteAllWhenListed(profileID);

    public bool Delete(SaveFile saveFile)
    {
        if (string.IsNullOrEmpty(saveFile.fileName))
        {
            return false;
        }

        _ = DeleteInBackground(saveFile.profileID, saveFile.fileName);
        if (ZovuDededoz.settingsManager is { takeSaveScreenshots: true } && saveFile.screenshotFilename.Length > 0)
        {
            _ = DeleteInBackground(saveFile.profileID, saveFile.screenshotFilename);
        }

        RemoveSaveFileFromCache(saveFile.profileID, saveFile.saveID);
        return true;
    }

    public void Save(SaveFile saveFile, string dataToSave)
    {
        saveFile.fileName = GetSaveFilename(saveFile.saveID, saveFile.profileID);
        _ = SaveInBackground(saveFile, dataToSave);
    }

    public void Load(SaveFile saveFile, bool doLog) => _ = LoadInBackground(saveFile, doLog, false);

    public void Import(SaveFile saveFile, bool doLog) => _ = LoadInBackground(saveFile, doLog, true);

    public Task<List<SaveFile>> GatherSaveFiles(int profileID) => GatherSaveFiles(profileID, false, -1, "");

    /// <summary>The import slots; the list is handed out at once and filled when the container's listing arrives.
    /// </summary>
    public List<SaveFile>? GatherImportFiles(int profileID, int boolID, string separateProductName,
        string separateFilePrefix)
    {
        if (string.IsNullOrEmpty(separateProductName) || string.IsNullOrEmpty(separateFilePrefix))
        {
            return null;
        }

        var result = new List<SaveFile>();
        _ = FillWhenGathered(result, GatherSaveFiles(profileID, true, boolID, separateFilePrefix));
        return result;
    }

    public void SaveScreenshot(SaveFile saveFile)
    {
        if (saveFile.screenShot is null)
        {
            QMDebug.LogWarning("Cannot save screenshot - SaveFile's screenshot variable is null.");
            return;
        }

        saveFile.screenshotFilename = GetSaveFilename(saveFile.saveID, saveFile.profileID, ".jpg");
        _ = SaveScreenshotInBackground(saveFile.profileID, saveFile.screenshotFilename,
            saveFile.screenShot.EncodeToJpg());
    }

    /// <summary>Stores a text in profile 0's container, as the achievements record does; <paramref name="written"/>
    /// hears whether it reached the disk.</summary>
    public void SaveRaw(string fileName, string text, System.Action<bool>? written = null) =>
        _ = SaveRawInBackground(fileName, text, written);

    /// <summary>Reads a text of profile 0's container. The callback gets the text, or the empty text with no reason
    /// when there is no such file, or the empty text and why a file that is there could not be read: a record that
    /// was not read must not be written over.</summary>
    public void LoadRaw(string fileName, System.Action<string, string?> callback) =>
        _ = LoadRawInBackground(fileName, callback);

    public static async Task SaveAsync(int profileID, string fileName, string text) =>
        await SaveAsync(profileID, fileName, BaseStorageRequest.ConvertTextToBytes(text));

    public static async Task SaveAsync(int profileID, string fileName, byte[] bytes)
    {
        IAsyncRequest request = Storage(profileID)?.SaveBytes(fileName, bytes) ?? NotInitialized();
        await WaitForRequestCompleted(request);
        if (request.State == AsyncRequestState.Fail)
        {
            throw request.Error ?? new IOException("The file could not be written.");
        }
    }

    public static async Task<string> LoadAsync(int profileID, string fileName)
    {
        IAsyncRequest<string> request = Storage(profileID)?.LoadText(fileName) ?? NotInitialized<string>();
        await WaitForRequestCompleted(request);
        if (request.State == AsyncRequestState.Success)
        {
            return request.Result;
        }

        QMDebug.LogError(request.Error?.Message);
        return "";
    }

    public static async Task<string> LoadFile(int profileID, string fileName, bool doLog)
    {
        IAsyncRequest<string> request = Storage(profileID)?.LoadText(fileName) ?? NotInitialized<string>();
        await WaitForRequestCompleted(request);
        if (request.State != AsyncRequestState.Success)
        {
            return "";
        }

        if (doLog)
        {
            QMDebug.Log("File Read: " + fileName);
        }

        return request.Result;
    }

    /// <summary>The texts of several files, or null when the container could not read them together.</summary>
    public static async Task<List<string>?> LoadFiles(int profileID, List<string> fileNames)
    {
        IAsyncRequest<List<string>> request = Storage(profileID)?.LoadTexts(fileNames) ??
            NotInitialized<List<string>>();
        await WaitForRequestCompleted(request);
        return request.State == AsyncRequestState.Success ? request.Result : null;
    }

    public static async Task<IList<string>> ListFilesAsync(int profileID, bool recursive)
    {
        IAsyncRequest<IList<string>> request = Storage(profileID)?.ListFiles(recursive) ??
            NotInitialized<IList<string>>();
        await WaitForRequestCompleted(request);
        if (request.State == AsyncRequestState.Success)
        {
            return request.Result;
        }

        QMDebug.LogError(request.Error?.Message);
        return [];
    }

    private static NoopAsyncRequest NotInitialized() => new("Platform is not initialized!");

    private static NoopAsyncRequest<T> NotInitialized<T>() => new("Platform is not initialized!");
}
