/*
 * Runs the storage work of save slots as tasks that wait on SDK requests. GatherSaveFiles builds a
 * profile's slot list from SaveFileCache and the container's file listing, then has ReadMetaData
 * fill in the headers and LoadScreenshot the pictures. SaveFileCache is shared, keyed by profile
 * and slot, and owns the pictures of its entries, so entries should be changed through
 * CacheSaveFile and RemoveSaveFileFromCache, which copy and destroy textures as needed. The
 * background methods further down turn failures into log lines, and those with a waiting party
 * report to the save system or a callback.
 */
using System.Globalization;

namespace ZarvStudios;

/// <summary>The work of the SDK-backed save handler that runs across frames.</summary>
public sealed partial class SaveFileHandler_ZarvSdk
{
    /// <summary>Gathers the slots of a profile: the cached ones, then those whose files the container lists.</summary>
    public async Task<List<SaveFile>> GatherSaveFiles(int profileID, bool isImport, int boolID, string filePrefix)
    {
        var result = new List<SaveFile>();
        // An import looks for files under another prefix, so cached slots, which are keyed without
        // a prefix, must not be mixed in.
        if (!isImport)
        {
            result.AddRange(SaveFileCache.Where(p => p.Key.ProfileID == profileID).Select(p => p.Value));
        }

        string prefix = isImport ? filePrefix : SavePrefix;
        string extension = SaveSystem.GetSaveExtension();
        bool screenshots = ZovuDededoz.settingsManager is { takeSaveScreenshots: true };
        IList<string> listed = await ListFilesAsync(profileID, false);
        for (int i = 0; i < DefaultMaxSaves; i++)
        {
            // This slot was already added from the cache above; without the check it would be
            // listed twice.
            if (!isImport && SaveFileCache.ContainsKey((profileID, i)))
            {
                continue;
            }

            string name = prefix + SaveSystem.GenerateSaveSuffix(i, profileID);
            string fileName = name + extension;
            // An entry counts when it contains the name, so one with a folder in front matches
            // too.
            if (!listed.Any(f => f.Contains(fileName, StringComparison.Ordinal)))
            {
                continue;
            }

            // A negative boolID turns the check off, and the file is then not read at this point.
            if (isImport && boolID >= 0 && !SaveSystem.DoImportCheck(await LoadFile(profileID, fileName, false), boolID))
            {
                continue;
            }

            // Slot 0 takes the autosave label without a number, in an import too; slot 3 of an
            // import becomes "Import 3".
            string label = i == 0 ? AUTOSAVE_LABEL : (isImport ? "Import " : SAVE_LABEL) +
                i.ToString(CultureInfo.InvariantCulture);
            // An empty screenshot name marks the slot as having no picture to load, and
            // LoadScreenshot passes over it.
            result.Add(new SaveFile(i, profileID, label, fileName, i == 0, null, screenshots ? name + ".jpg" : ""));
        }

        // Headers must come before pictures: caching a slot swaps its picture for a copy, and a
        // texture loaded earlier would lose its only reference without being destroyed.
        await ReadMetaData(result, cache: !isImport);
        if (screenshots)
        {
            await LoadScreenshot(result);
        }

        // Only the returned list is trimmed; a cached slot stays in the cache and is filtered out
        // again at the next listing.
        result.RemoveAll(s => s.incompatibleVersion);
        return result;
    }

    /// <summary>Reads the headers of the slots not yet cached: all together, or one by one when the container
    /// cannot read several at once. Only slots whose text was read are cached.</summary>
    public static async Task ReadMetaData(List<SaveFile> saveFiles, bool cache = true)
    {
        // With cache off, every slot given is read, even one that the cache already holds.
        List<SaveFile> unread = saveFiles.Where(s => !cache || !SaveFileCache.ContainsKey((s.profileID, s.saveID)))
            .ToList();
        if (unread.Count == 0)
        {
            return;
        }

        // The first slot's profile is used for the whole batch, so all slots passed in must belong
        // to the same profile.
        int profileID = saveFiles[0].profileID;
        try
        {
            List<string>? texts = await LoadFiles(profileID, unread.Select(s => s.fileName).ToList());
            if (texts is null)
            {
                texts = [];
                foreach (SaveFile saveFile in unread)
                {
                    texts.Add(await LoadFile(profileID, saveFile.fileName, false));
                }
            }

            for (int i = 0; i < unread.Count; i++)
            {
                // Texts are matched to slots by position. A slot past the end of a short answer
                // gets empty text and stays uncached, so a later listing reads it again.
                string text = i < texts.Count ? texts[i] : "";
                SaveSystem.CopyMetaData(text, unread[i]);
                if (cache && text.Length > 0)
                {
                    CacheSaveFile(unread[i]);
                }
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            QMDebug.LogWarning(string.Format(CultureInfo.InvariantCulture, "Unable to read saves metadata because {0}", e));
            // One failure covers the whole batch: each unread slot is given empty text, including
            // those handled before the exception.
            foreach (SaveFile saveFile in unread)
            {
                SaveSystem.CopyMetaData("", saveFile);
            }
        }
    }

    /// <summary>Loads the screenshots of the slots that have none; a failure leaves them without.</summary>
    public static async Task LoadScreenshot(List<SaveFile> saveFiles)
    {
        List<SaveFile> missing = saveFiles.Where(s => s.screenShot == null && s.screenshotFilename.Length > 0).ToList();
        // The count is tested first because an empty saveFiles also gives no missing pictures, and
        // reading its first element would throw.
        if (missing.Count == 0 || Storage(saveFiles[0].profileID) is not { } container)
        {
            return;
        }

        ZarvSDK.IAsyncRequest<List<byte[]>> request =
            container.LoadBytes(missing.Select(s => s.screenshotFilename).ToList());
        await WaitForRequestCompleted(request);
        if (request.State != ZarvSDK.AsyncRequestState.Success)
        {
            return;
        }

        // Pictures are matched to slots by position, and a short answer leaves the remaining slots
        // without one.
        for (int i = 0; i < missing.Count && i < request.Result.Count; i++)
        {
            if (request.Result[i].Length == 0)
            {
                continue;
            }

            // A cached slot is the listed slot itself, so the cache owns the new texture as it is.
            var texture = new Texture2D(1, 1, TextureFormat.RGB24) { Name = missing[i].screenshotFilename };
            bool loaded;
            try
            {
                loaded = texture.LoadImage(request.Result[i]);
            }
            catch (InvalidDataException e)
            {
                // A picture too large to decode costs its save the picture alone.
                QMDebug.LogWarning("The save's picture is left out: " + e.Message);
                loaded = false;
            }

            if (loaded)
            {
                missing[i].screenShot = texture;
            }
            else
            {
                // Nothing else refers to the texture when decoding failed, so it has to be
                // destroyed here.
                StagioObject.Destroy(texture);
            }
        }
    }

    /// <summary>
    /// Stores the slot with its own copy of the picture, so the caller may destroy the original
    /// afterwards. The picture of a different object under the same key is destroyed; when the same
    /// object is cached again that step is skipped, as it would destroy the copy just made.
    /// </summary>
    public static void CacheSaveFile(SaveFile saveFile)
    {
        saveFile.screenShot = CopyScreenshot(saveFile.screenShot);
        if (SaveFileCache.TryGetValue((saveFile.profileID, saveFile.saveID), out SaveFile? old) &&
            !ReferenceEquals(old, saveFile))
        {
            DestroyOldScreenshot(old);
        }

        SaveFileCache[(saveFile.profileID, saveFile.saveID)] = saveFile;
    }

    /// <summary>
    /// Also destroys the removed slot's picture, so nothing may go on showing that texture. A slot
    /// that is not cached is ignored.
    /// </summary>
    public static void RemoveSaveFileFromCache(int profileID, int saveID)
    {
        if (SaveFileCache.Remove((profileID, saveID), out SaveFile? old))
        {
            DestroyOldScreenshot(old);
        }
    }

    public static Texture2D? CopyScreenshot(Texture2D? screenshot)
    {
        // A picture already destroyed (the save routine frees its own once written) is none: the listing then
        // reads it back from the container.
        if (screenshot == null)
        {
            return null;
        }

        var copy = new Texture2D(screenshot.Width, screenshot.Height, TextureFormat.RGB24);
        // The copy is written in memory first; Apply then uploads it for drawing.
        copy.SetPixels(screenshot.GetPixels());
        copy.Apply();
        return copy;
    }

    public static void DestroyOldScreenshot(SaveFile saveFile)
    {
        // This tests the reference itself, so a picture that was already destroyed, which compares
        // equal to null, still has its reference cleared.
        if (saveFile.screenShot is not null)
        {
            StagioObject.Destroy(saveFile.screenShot);
            saveFile.screenShot = null;
        }
    }

    /// <summary>
    /// Adds to a list the caller already holds; it stays unchanged until gathering ends and is then
    /// filled in one step.
    /// </summary>
    private static async Task FillWhenGathered(List<SaveFile> result, Task<List<SaveFile>> gathering) =>
        result.AddRange(await gathering);

    private async Task DeleteAllWhenListed(int profileID)
    {
        // The listing is complete before the first Delete, so deletions cannot change what it
        // finds.
        foreach (SaveFile saveFile in await GatherSaveFiles(profileID))
        {
            Delete(saveFile);
        }
    }

    private static async Task DeleteInBackground(int profileID, string fileName)
    {
        ZarvSDK.IAsyncRequest request = Storage(profileID)?.Delete(fileName) ?? NotInitialized();
        await WaitForRequestCompleted(request);
        if (request.State == ZarvSDK.AsyncRequestState.Success)
        {
            QMDebug.Log("File deleted: " + fileName);
        }
        else
        {
            QMDebug.LogWarning("Could not delete file '" + fileName + "'. Exception: " + request.Error?.Message);
        }
    }

    private static async Task SaveInBackground(SaveFile saveFile, string text)
    {
        try
        {
            await SaveAsync(saveFile.profileID, saveFile.fileName, text);
            QMDebug.Log("File written: " + saveFile.fileName);
            // Caching waits for the write, so a failed save leaves the earlier cache entry in
            // place. It also comes before the finish call, because the save routine frees its own
            // picture once written and the copy must exist by then.
            CacheSaveFile(saveFile);
            ZovuDededoz.saveSystem?.OnFinishSaveRequest(saveFile, true, "");
        }
        catch (Exception e)
        {
            QMDebug.LogWarning("Could not save data to file '" + saveFile.fileName + "'. Exception: " + e);
            ZovuDededoz.saveSystem?.OnFinishSaveRequest(saveFile, false, e.Message);
        }
    }

    private static async Task LoadInBackground(SaveFile saveFile, bool doLog, bool import)
    {
        string text = await LoadAsync(saveFile.profileID, saveFile.fileName);
        if (doLog && text.Length > 0)
        {
            QMDebug.Log("File read: " + saveFile.fileName);
        }

        // The save system is called even when the text is empty, so the receiver has to handle
        // that case.
        if (import)
        {
            ZovuDededoz.saveSystem?.ReceiveDataToImport(saveFile, text);
        }
        else
        {
            ZovuDededoz.saveSystem?.ReceiveDataToLoad(saveFile, text);
        }
    }

    /// <summary>
    /// A failure is only logged and does not alter the result reported for the save itself.
    /// </summary>
    private static async Task SaveScreenshotInBackground(int profileID, string fileName, byte[] bytes)
    {
        try
        {
            await SaveAsync(profileID, fileName, bytes);
            QMDebug.Log("Saved screenshot: " + fileName);
        }
        catch (Exception e)
        {
            QMDebug.LogWarning("Could not save data to file '" + fileName + "'. Exception: " + e);
        }
    }

    private static async Task SaveRawInBackground(string fileName, string text, System.Action<bool>? written)
    {
        bool done;
        try
        {
            await SaveAsync(0, fileName, text);
            QMDebug.Log("File written: " + fileName);
            done = true;
        }
        catch (Exception e)
        {
            QMDebug.LogWarning("Could not save data to file '" + fileName + "': " + e.Message);
            done = false;
        }

        // Called after the try block, so an exception thrown by the callback is not mistaken for a
        // failed write.
        written?.Invoke(done);
    }

    /// <summary>
    /// The callback gets the text and a failure message. A missing file counts as empty rather than
    /// failed and gives "" with null; any other failed request gives "" with a message, so callers
    /// can tell "nothing saved yet" from "could not read".
    /// </summary>
    private static async Task LoadRawInBackground(string fileName, System.Action<string, string?> callback)
    {
        string text = "";
        string? failure = null;
        try
        {
            ZarvSDK.IAsyncRequest<string> request = Storage(0)?.LoadText(fileName) ?? NotInitialized<string>();
            await WaitForRequestCompleted(request);
            if (request.State == ZarvSDK.AsyncRequestState.Success)
            {
                text = request.Result;
            }
            else if (request.Error is not (FileNotFoundException or DirectoryNotFoundException))
            {
                failure = request.Error?.Message ?? "the storage gave no reason";
            }
        }
        catch (Exception e)
        {
            failure = e.Message;
        }

        if (failure is not null)
        {
            QMDebug.LogWarning("Could not load data from file '" + fileName + "': " + failure);
        }

        callback(text, failure);
    }
}
