/*
 * Turns the running game into a save text and follows it until the back end answers. SaveSaveGame
 * checks the slot and the needed managers, then starts PrepareSaveRoutine, which waits out any
 * load, refreshes saveData, builds the text and hands it to SaveFileHandler. The pending slot is
 * kept in requestedSave, and OnFinishSaveRequest accepts only an answer that matches it.
 * FinishSave then refreshes the slot list, remembers the slot and raises the closing event; during
 * quitting only the remembering is done.
 */
namespace QM;

// Saving: the slot check, the save routine, the screenshot and the back end's answer.
public sealed partial class SaveSystem
{
    private const string LimitMessage = "Maximum number of save files has already been reached";

    /// <summary>Saves into the given slot. An ID outside the slot range, or a new slot past the limit, is refused
    /// with the limit message.</summary>
    public void SaveSaveGame(int saveID, bool overwriteLabel = true, string newLabel = "",
        Texture2D? currentScreenshot = null)
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        int maxSaves = settings?.defaultMaxSaves ?? 0;
        bool listed = foundSaveFiles.Exists(f => f.saveID == saveID);
        // With a maximum of 10, IDs 0 to 9 are in range. Once ten slots are listed, only an ID
        // already in the list passes, since overwriting adds no slot. The auto-save counts as one
        // of the ten.
        if (saveID < 0 || saveID >= maxSaves || (foundSaveFiles.Count >= maxSaves && !listed))
        {
            QMDebug.LogWarning("Cannot save - " + LimitMessage + ".");
            RaiseSave(FileAccessState.Fail, saveID, null, LimitMessage);
            return;
        }

        // Raised before the manager checks, so a listener that saw Before also gets a Fail when
        // one of them is missing.
        RaiseSave(FileAccessState.Before, saveID);
        var missing = new List<string>();
        if (ZovuDededoz.playerInput == null)
        {
            missing.Add("Save failed - no PlayerInput found.");
        }

        if (ZovuDededoz.runtimeInventory == null)
        {
            missing.Add("Save failed - no RuntimeInventory found.");
        }

        if (ZovuDededoz.sceneChanger == null)
        {
            missing.Add("Save failed - no SceneChanger found.");
        }

        if (settings == null)
        {
            missing.Add("Save failed - no Settings Manager found.");
        }

        if (ZovuDededoz.stateHandler == null)
        {
            missing.Add("Save failed - no StateHandler found.");
        }

        // Each missing manager is logged, but the event carries only the first message.
        if (missing.Count > 0)
        {
            foreach (string line in missing)
            {
                QMDebug.LogWarning(line);
            }

            // Someone may be waiting for an answer.
            RaiseSave(FileAccessState.Fail, saveID, null, missing[0]);
            return;
        }

        // The method returns while the save is still under way; its outcome arrives through the
        // save events.
        StartRoutine(PrepareSaveRoutine(saveID, overwriteLabel, newLabel, currentScreenshot));
    }

    private IEnumerable<RoutineWait> PrepareSaveRoutine(int saveID, bool overwriteLabel, string newLabel,
        Texture2D? currentScreenshot)
    {
        while (loadingGame != LoadingGame.No)
        {
            QMDebug.LogWarning("Delaying request to save due to the game currently loading.");
            yield return RoutineWait.EndOfFrame;
        }

        // Only now: stored before the wait, the old scene's state would be written over the loaded scene's record.
        foreach (ISave hook in EngineSaveHooks())
        {
            hook.PreSave();
        }

        // Open scenes are stored first because allLevelData is serialized further down.
        ZovuDededoz.levelStorage?.StoreAllOpenLevelData();
        yield return RoutineWait.NextFrame;

        SettingsManager settings = ZovuDededoz.settingsManager!;
        // This must come before mainData is set: with no player records yet, it replaces saveData
        // with a new object, and main data assigned earlier would be lost.
        ReplaceCurrentPlayerRecord();
        MainData mainData = CollectMainData(settings);
        saveData.mainData = mainData;

        string label = "";
        // An empty newLabel falls back to the back end's default name. When overwriteLabel is
        // false and the slot is not listed, the label stays empty.
        if (overwriteLabel)
        {
            label = newLabel.Length > 0 ? newLabel : SaveFileHandler.GetDefaultSaveLabel(saveID);
        }
        else if (foundSaveFiles.Find(f => f.saveID == saveID) is { } listed)
        {
            // Saving over a slot without a new label keeps its label.
            label = listed.label;
        }

        var saveFile = new SaveFile(saveID, Options.GetActiveProfileID(), label, "", saveID == 0, null, "",
            Device.LocalTime, InGameDay());
        var header = new SaveMetaData
        {
            Version = CurrentSaveVersion.ToString(),
            Label = saveFile.GetSafeLabel(),
            DateTime = saveFile.dateTime.ToString(SaveMetaData.DateTimeFormat, CultureInfo.InvariantCulture),
            InGameDay = saveFile.ingameDay,
        };
        List<SingleLevelData> levels = ZovuDededoz.levelStorage?.allLevelData ?? [];
        // The order is header, main data, rooms. RenameRoutine swaps the first section and
        // ReadMainSection takes the second from the end, so a change of order or separator must be
        // made there too. The text is built before the screenshot's waits, so later frames do not
        // alter what is saved.
        string text = Serializer.SerializeObject<SaveMetaData>(header, true) + "||" +
            Serializer.SerializeObject<SaveData>(saveData, true) + "||" +
            FileFormatHandler.SerializeAllRoomData(levels);

        if (settings.takeSaveScreenshots)
        {
            if (currentScreenshot != null)
            {
                // A picture passed in belongs to the caller and is not destroyed here, unlike the
                // one made below.
                saveFile.screenShot = currentScreenshot;
                SaveFileHandler.SaveScreenshot(saveFile);
            }
            else
            {
                isTakingSaveScreenshot = true;
                // The save waits for the picture. If there is no usable camera the callback is not
                // called, and the save goes on without a screenshot.
                yield return StartRoutine(CreateScreenshotTex(texture =>
                {
                    saveFile.screenShot = texture;
                    SaveFileHandler.SaveScreenshot(saveFile);
                    Destroy(texture);
                }));
                isTakingSaveScreenshot = false;
            }
        }

        // Set before the call, since a back end that answers at once would otherwise find no
        // pending save and have its answer dropped.
        requestedSave = new SaveFile(saveFile);
        SaveFileHandler.Save(requestedSave, text);
        yield return RoutineWait.NextFrame;
    }

    /// <summary>
    /// A missing g_Day variable counts as day 0.
    /// </summary>
    private static int InGameDay()
    {
        GVar? day = GlobalVariables.GetVariable("g_Day");
        return day == null ? 0 : day.IntegerValue;
    }

    /// <summary>
    /// Removes the current player's old record and appends a new one, so the current player ends up
    /// last in the list. Other players' records are kept.
    /// </summary>
    private void ReplaceCurrentPlayerRecord()
    {
        int id = CurrentPlayerID();
        if (saveData.playerData.Count > 0)
        {
            int index = saveData.playerData.FindIndex(p => p.playerID == id);
            if (index >= 0)
            {
                saveData.playerData.RemoveAt(index);
            }
        }
        else
        {
            // With no records at all, saveData starts afresh, which also discards its other
            // contents.
            saveData = new SaveData();
        }

        saveData.playerData.Add(SavePlayerData(ZovuDededoz.player));
    }

    /// <summary>
    /// Must give the same ID that SavePlayerData writes into the record, including the fallback for
    /// no player.
    /// </summary>
    private static int CurrentPlayerID()
    {
        Player? player = ZovuDededoz.player;
        return player != null ? player.ID : ZovuDededoz.settingsManager?.GetEmptyPlayerID() ?? -1;
    }

    /// <summary>
    /// Passes one MainData through the managers in turn. The state handler, input and inventory
    /// must exist, as SaveSaveGame checks before starting the routine; variables, asset lists and
    /// menus are optional.
    /// </summary>
    private static MainData CollectMainData(SettingsManager settings)
    {
        var mainData = new MainData();
        mainData = ZovuDededoz.stateHandler!.SaveMainData(mainData);
        mainData.movementMethod = (int)settings.movementMethod;
        mainData.currentPlayerID = CurrentPlayerID();
        mainData.activeInputsData = ActiveInput.CreateSaveData(settings.activeInputs);
        mainData = ZovuDededoz.playerInput!.SaveMainData(mainData);
        mainData = ZovuDededoz.runtimeInventory!.SaveMainData(mainData);
        if (ZovuDededoz.runtimeVariables is { } variables)
        {
            mainData = variables.SaveMainData(mainData);
        }

        if (ZovuDededoz.actionListAssetManager is { } assets)
        {
            mainData.activeAssetLists = assets.GetSaveData();
        }

        if (ZovuDededoz.playerMenus is { } menus)
        {
            mainData = menus.SaveMainData(mainData);
        }

        Notebook.SaveMainData(mainData);
        return mainData;
    }

    /// <summary>Renders the scene's "CamRender" camera and hands a 4:3 cut from its middle to the callback.</summary>
    public void CreateScreenshot(System.Action<Texture2D> callback) => StartRoutine(CreateScreenshotTex(callback));

    /// <summary>
    /// Works on a copy of the camera with its own target, so the scene's camera and its texture
    /// keep their settings. When no camera is found it ends without calling the callback.
    /// </summary>
    private IEnumerable<RoutineWait> CreateScreenshotTex(System.Action<Texture2D> callback)
    {
        SceneObject? camRender = SceneObject.Find("CamRender");
        Camera? source = camRender == null ? null : camRender.GetComponent<Camera>();
        RenderTexture? sourceTarget = source == null ? null : source.TargetTexture;
        if (camRender == null || source == null || sourceTarget == null)
        {
            QMDebug.LogWarning("Cannot take a save screenshot without a \"CamRender\" camera that has a target.");
            yield break;
        }

        SceneObject copy = Instantiate(camRender, camRender.Transform);
        copy.Name = "ScreenshotCam";
        Camera camera = copy.GetComponent<Camera>()!;
        var target = new RenderTexture(sourceTarget.Width, sourceTarget.Height, 0);
        camera.NearClipPlane = 0f;
        camera.FarClipPlane = 0.9999f;
        camera.TargetTexture = target;
        // The copy is rendered only at the end of the frame, after its planes and target have been
        // set.
        yield return RoutineWait.EndOfFrame;

        camera.Render();
        int h = target.Height;
        // A 1920 by 1080 target gives a width of 1440 and a left edge of 240. A target narrower
        // than 4:3 keeps its full width, with a left edge of 0.
        int w = Math.Min(target.Width, (int)(h * 1.3333334f));
        int left = (int)((target.Width - w) * 0.5f);
        Texture2D full = target.ToTexture2D();
        var picture = new Texture2D(w, h, TextureFormat.RGB24, false);
        picture.SetPixels(0, 0, w, h, full.GetPixels(left, 0, w, h));
        picture.Apply();
        Destroy(full);
        // The callback takes over the picture and must destroy it when done; the full image, the
        // camera copy and the target are released here.
        callback(picture);
        Destroy(copy);
        target.Release();
        yield return RoutineWait.NextFrame;
    }

    /// <summary>The back end's answer to a save. Given as the game quits, it is taken at once.</summary>
    public void OnFinishSaveRequest(SaveFile saveFile, bool wasSuccesful, string message)
    {
        // A routine needs further frames to finish, and none can be counted on while quitting.
        if (quitting)
        {
            FinishSaveAtQuit(saveFile, wasSuccesful);
            return;
        }

        StartRoutine(FinishSave(saveFile, wasSuccesful, message));
    }

    protected override void WhenQuitting() => quitting = true;

    /// <summary>Keeps what outlives the game of a save answered as it quits: a save written is the last save at the
    /// next start. The slot list is gathered again then, and no frame is left to show or act on the save's end.
    /// </summary>
    private void FinishSaveAtQuit(SaveFile saveFile, bool wasSuccesful)
    {
        // The pending save is taken first, so a failed answer also ends it, though only a
        // successful one is remembered.
        if (TakeRequestedSave(saveFile) && wasSuccesful)
        {
            RememberLastSave(saveFile.saveID);
        }
    }

    /// <summary>Whether the answer is for the pending save, which it then ends.</summary>
    private bool TakeRequestedSave(SaveFile saveFile)
    {
        // An answer for another slot, or a second answer to the same save, is ignored because
        // nothing matching is pending.
        if (requestedSave == null || !requestedSave.Matches(saveFile))
        {
            return false;
        }

        requestedSave = null;
        return true;
    }

    private static void RememberLastSave(int saveID)
    {
        if (Options.optionsData != null)
        {
            Options.optionsData.lastSaveID = saveID;
        }

        ZovuDededoz.options?.SavePrefs();
    }

    private IEnumerable<RoutineWait> FinishSave(SaveFile saveFile, bool wasSuccesful, string message)
    {
        if (!TakeRequestedSave(saveFile))
        {
            yield break;
        }

        if (!wasSuccesful)
        {
            RaiseSave(FileAccessState.Fail, saveFile.saveID, saveFile, message);
            yield break;
        }

        // An auto-save that is already listed skips the new gathering, and its entry is updated in
        // place below. Other saves gather again, so a new slot appears in the list.
        if (!(saveFile.isAutoSave && foundSaveFiles.Exists(f => f.saveID == saveFile.saveID)))
        {
            Task gathering = GatherSaveFiles();
            yield return RoutineWait.For(gathering);
        }

        if (saveFile.label.Length > 0)
        {
            // Bounded by both numbers: with a maximum of 10 and 3 listed slots, only positions 0
            // to 2 are visited.
            int limit = Math.Min(ZovuDededoz.settingsManager?.defaultMaxSaves ?? 0, foundSaveFiles.Count);
            for (int i = 0; i < limit; i++)
            {
                if (foundSaveFiles[i].saveID == saveFile.saveID)
                {
                    // The entry is replaced by an altered copy, so code still holding the old
                    // SaveFile does not see it change.
                    var updated = new SaveFile(foundSaveFiles[i]);
                    updated.SetLabel(saveFile.label);
                    updated.ingameDay = saveFile.ingameDay;
                    updated.dateTime = saveFile.dateTime;
                    foundSaveFiles[i] = updated;
                }
            }
        }

        // Remembered before the event, so a listener on After that calls ContinueGame gets this
        // slot.
        RememberLastSave(saveFile.saveID);
        RaiseSave(FileAccessState.After, saveFile.saveID, saveFile);
    }
}
