using System.Text;

namespace QM;

/// <summary>
/// Keeps one text file per slot in the data folder, with its screenshot beside it as a JPEG.
/// </summary>
/// <remarks>
/// A slot is written to a temporary file that then replaces it, so that a failed or cut-off write leaves the old
/// save whole; writes of one slot wait for each other. A file that cannot be read or deleted is reported, never
/// thrown: it reads as an empty text, and a delete answers false.
/// </remarks>
public sealed class SaveFileHandler_SystemFile : SaveFileHandler_Common, iSaveFileHandler
{
    // The last write of each slot path, so that the next one starts after it.
    private static Dictionary<string, Task> writes = new(StringComparer.Ordinal);

    // Saves whose write has not been answered yet, in the order they were asked for: answered in the frame after
    // the write ends, or at quit, when no later frame comes.
    private static List<PendingSave> unanswered = [];

    public void DeleteAll(int profileID)
    {
        foreach (SaveFile saveFile in Gather(profileID, false, -1, "", ""))
        {
            Delete(saveFile);
        }
    }

    public bool Delete(SaveFile saveFile)
    {
        try
        {
            if (!Stagio.DataFiles.Exists(saveFile.fileName))
            {
                return false;
            }

            Stagio.DataFiles.Delete(saveFile.fileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            QMDebug.LogWarning("Could not delete file '" + saveFile.fileName + "'. Exception: " + e.Message);
            return false;
        }

        if (ZovuDededoz.settingsManager is { takeSaveScreenshots: true })
        {
            DeleteScreenshot(saveFile.screenshotFilename);
        }

        QMDebug.Log("File deleted: " + saveFile.fileName);
        return true;
    }

    public void Save(SaveFile saveFile, string dataToSave)
    {
        string path = "";
        string screenshot;
        try
        {
            string folder = GetSaveDirectory();
            path = Path.Combine(folder, GetSaveFilename(saveFile.saveID, saveFile.profileID));
            screenshot = Path.Combine(folder, GetSaveFilename(saveFile.saveID, saveFile.profileID, ".jpg"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Finish(saveFile, path, e);
            return;
        }

        // The text is written after the slot's screenshot, in the background as well, and the save answered once
        // both are on disk, so that the slot's picture is the new one. A failed screenshot is reported by its own
        // write: the save goes on without its picture.
        Task write = SaveAsync(path, Encoding.UTF8.GetBytes(dataToSave), writes.GetValueOrDefault(screenshot));
        var pending = new PendingSave(saveFile, path, write);
        lock (unanswered)
        {
            unanswered.Add(pending);
        }

        _ = AnswerWhenWritten(pending);
    }

    private static async Task AnswerWhenWritten(PendingSave pending)
    {
        // The answer reads how the write went from the write itself.
        await pending.Write.ConfigureAwait(
            ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing);
        Answer(pending);
    }

    /// <summary>Tells the save system how an ended write went, once: the frame after it ended or the quit answers
    /// it, whichever comes first.</summary>
    private static void Answer(PendingSave pending)
    {
        lock (unanswered)
        {
            if (!unanswered.Remove(pending))
            {
                return;
            }
        }

        if (pending.Write.Exception?.InnerException is { } e)
        {
            Finish(pending.SaveFile, pending.Path, e);
            return;
        }

        QMDebug.Log("File written: " + pending.Path);
        ZovuDededoz.saveSystem?.OnFinishSaveRequest(pending.SaveFile, true, "");
    }

    private static void Finish(SaveFile saveFile, string path, Exception e)
    {
        QMDebug.LogWarning("Could not save data to file '" + path + "'. Exception: " + e.Message);
        ZovuDededoz.saveSystem?.OnFinishSaveRequest(saveFile, false, e.Message);
    }

    public void Load(SaveFile saveFile, bool doLog) =>
        ZovuDededoz.saveSystem?.ReceiveDataToLoad(saveFile, ReadText(saveFile.fileName, doLog));

    public void Import(SaveFile saveFile, bool doLog) =>
        ZovuDededoz.saveSystem?.ReceiveDataToImport(saveFile, ReadText(saveFile.fileName, doLog));

    public Task<List<SaveFile>> GatherSaveFiles(int profileID) =>
        Task.FromResult(Gather(profileID, false, -1, "", ""));

    public List<SaveFile>? GatherImportFiles(int profileID, int boolID, string separateProductName,
        string separateFilePrefix)
    {
        if (string.IsNullOrEmpty(separateProductName) || string.IsNullOrEmpty(separateFilePrefix))
        {
            return null;
        }

        return Gather(profileID, true, boolID, separateProductName, separateFilePrefix);
    }

    public void SaveScreenshot(SaveFile saveFile)
    {
        if (saveFile.screenShot == null)
        {
            QMDebug.LogWarning("Cannot save screenshot - SaveFile's screenshot variable is null.");
            return;
        }

        string path = "";
        try
        {
            path = Path.Combine(GetSaveDirectory(), GetSaveFilename(saveFile.saveID, saveFile.profileID, ".jpg"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            QMDebug.LogWarning("Could not save data to file '" + path + "'. Exception: " + e.Message);
            return;
        }

        // Encoded and written beside the frames, as the save's text is: neither the encoder nor the disk holds up
        // the frame. The pixels are taken now, as the screenshot is destroyed once it is handed over.
        _ = SaveScreenshotInBackground(path, saveFile.screenShot.EncodeToJpgLater());
    }

    private static async Task SaveScreenshotInBackground(string path, Func<byte[]> jpg)
    {
        try
        {
            await SaveAsync(path, jpg, null);
            QMDebug.Log("Saved screenshot: " + path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            QMDebug.LogWarning("Could not save data to file '" + path + "'. Exception: " + e.Message);
        }
    }

    public static string GetSaveFilename(int saveID, int profileID = -1, string extensionOverride = "")
    {
        string extension = string.IsNullOrEmpty(extensionOverride)
            ? SaveSystem.GetSaveExtension()
            : extensionOverride;
        return SavePrefix + SaveSystem.GenerateSaveSuffix(saveID, profileID) + extension;
    }

    /// <summary>The data folder; with a product name, the folder of that product beside this one.</summary>
    public static string GetSaveDirectory(string separateProjectName = "")
    {
        string path = Stagio.DataFolder.Path;
        if (string.IsNullOrEmpty(separateProjectName))
        {
            return path;
        }

        string own = Path.GetFileName(path.TrimEnd('/', '\\'));
        return own.Length == 0 ? path : path.Replace(own, separateProjectName, StringComparison.Ordinal);
    }

    /// <summary>The file's text; empty when it is missing or cannot be read (which is told).</summary>
    public static string ReadText(string fullFilename, bool doLog)
    {
        try
        {
            string text = Stagio.DataFiles.ReadText(fullFilename) ?? "";
            if (doLog && text.Length > 0)
            {
                QMDebug.Log("File read: " + fullFilename);
            }

            return text;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            QMDebug.LogWarning("Could not read file '" + fullFilename + "'. Exception: " + e.Message);
            return "";
        }
    }

    public static Task<string> LoadFile(string fullFilename, bool doLog) =>
        Task.FromResult(ReadText(fullFilename, doLog));

    /// <summary>Writes the text beside the file and moves it over the file, after any earlier write of it.</summary>
    public static Task SaveAsync(string fullFilename, string text) =>
        SaveAsync(fullFilename, Encoding.UTF8.GetBytes(text));

    public static Task SaveAsync(string fullFilename, byte[] bytes) => SaveAsync(fullFilename, bytes, null);

    // Starts once the file's earlier write, and the one given, have ended, whether or not they succeeded.
    private static Task SaveAsync(string fullFilename, byte[] bytes, Task? after) =>
        SaveAsync(fullFilename, () => bytes, after);

    // The bytes are made when the write starts, on the write's own thread.
    private static Task SaveAsync(string fullFilename, Func<byte[]> bytes, Task? after)
    {
        Task previous = writes.TryGetValue(fullFilename, out Task? last) ? last : Task.CompletedTask;
        Task ready = after == null ? previous : Task.WhenAll(previous, after);
        Task write = ready.ContinueWith(
            done =>
            {
                // A failed earlier write is reported by whoever asked for it; reading it here keeps the runtime
                // from reporting it a second time, as a failure that nobody saw.
                _ = done.Exception;
                WriteReplacing(fullFilename, bytes());
            },
            CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        writes[fullFilename] = write;
        return write;
    }

    /// <summary>Blocks until every write started so far has ended, so that a save asked for just before the game
    /// quits reaches the disk, then answers the saves whose answer no later frame will give: a save written as the
    /// game quits is then the last save at the next start.</summary>
    private static void WaitForWrites()
    {
        Task[] pending = [.. writes.Values];
        try
        {
            Task.WaitAll(pending);
        }
        catch (AggregateException)
        {
            // Each failed write is reported where it was asked for.
        }

        PendingSave[] saves;
        lock (unanswered)
        {
            saves = [.. unanswered];
        }

        foreach (PendingSave save in saves)
        {
            Answer(save);
        }
    }

    [BeforeFirstScene]
    private static void WaitAtQuit() => Engine.Quitting += WaitForWrites;

    private static void WriteReplacing(string path, byte[] bytes)
    {
        Stagio.DataFiles.Write(path, bytes);
    }

    /// <summary>The save's picture; none when it is missing or cannot be used, which costs the save only its picture.
    /// </summary>
    public static Texture2D? LoadScreenshot(string fileName)
    {
        try
        {
            return Stagio.DataFiles.Read(fileName) is { } bytes ? Texture2D.FromEncoded(bytes, fileName) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            QMDebug.LogWarning("The save's picture '" + fileName + "' is left out: " + e.Message);
            return null;
        }
    }

    public static void DeleteScreenshot(string fileName)
    {
        try
        {
            if (!string.IsNullOrEmpty(fileName))
            {
                Stagio.DataFiles.Delete(fileName);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The save itself is gone; a picture left behind is listed with nothing.
            QMDebug.LogWarning("Could not delete file '" + fileName + "'. Exception: " + e.Message);
        }
    }

    private List<SaveFile> Gather(int profileID, bool isImport, int boolID, string productName, string filePrefix)
    {
        var result = new List<SaveFile>();
        string folder;
        string[] names;
        try
        {
            folder = GetSaveDirectory(isImport ? productName : "");
            if (!Directory.Exists(folder))
            {
                return result;
            }

            names = [.. Directory.GetFileSystemEntries(folder).Select(Path.GetFileName).OfType<string>()];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            QMDebug.LogWarning("Could not list save files: " + e.Message);
            return result;
        }

        string prefix = isImport ? filePrefix : SavePrefix;
        string extension = SaveSystem.GetSaveExtension();
        bool screenshots = ZovuDededoz.settingsManager is { takeSaveScreenshots: true };
        for (int i = 0; i < DefaultMaxSaves; i++)
        {
            string name = prefix + SaveSystem.GenerateSaveSuffix(i, profileID);
            if (!names.Contains(name + extension, StringComparer.Ordinal))
            {
                continue;
            }

            string fileName = Path.Combine(folder, name + extension);
            string text = ReadText(fileName, false);
            if (isImport && boolID >= 0 && !SaveSystem.DoImportCheck(text, boolID))
            {
                continue;
            }

            var saveFile = new SaveFile(i, profileID,
                i == 0 ? "Autosave" : (isImport ? "Import " : "Save ") + i.ToString(CultureInfo.InvariantCulture),
                fileName, i == 0, null, screenshots ? Path.Combine(folder, name + ".jpg") : "", DateTime.MinValue);
            SaveSystem.CopyMetaData(text, saveFile);
            if (saveFile.incompatibleVersion)
            {
                continue;
            }

            if (screenshots)
            {
                saveFile.screenShot = LoadScreenshot(saveFile.screenshotFilename);
            }

            result.Add(saveFile);
        }

        return result;
    }

    private sealed record PendingSave(SaveFile SaveFile, string Path, Task Write);
}
