/*
 * Takes a load from the chosen slot to running play. LoadGame finds the slot and LoadSaveGame asks
 * the file handler for its text; ReceiveDataToLoad reads the answer, then either changes scene or
 * restores in place. Both ways meet in _OnLevelWasLoaded, which applies the services through
 * ReturnMainData, then the scene records, and starts the routine that returns to play. The
 * loadingGame field tells these steps which kind of load is under way, and loadApplied keeps one
 * load from being applied twice. Ordinary scene changes and player switches pass through the same
 * method.
 */
namespace QM;

// Loading: asking the back end, reading the text whole before keeping any of it, changing scene, restoring the
// services and the scene, and returning to play.
public sealed partial class SaveSystem
{
    /// <summary>
    /// The slot index of -1 is not read, because the last argument selects by save ID.
    /// </summary>
    public static void LoadGame(int saveID) => LoadGame(-1, saveID, true);

    /// <summary>Loads a slot by list index or by save ID; a slot that is not there fails the load.</summary>
    public static void LoadGame(int elementSlot, int saveID, bool useSaveID)
    {
        SaveSystem? saves = ZovuDededoz.saveSystem;
        if (saves == null)
        {
            return;
        }

        if (!useSaveID)
        {
            if (elementSlot >= 0 && elementSlot < saves.foundSaveFiles.Count)
            {
                // A list position is turned into a save ID: if the first file found has ID 3,
                // index 0 loads save 3.
                saveID = saves.foundSaveFiles[elementSlot].saveID;
            }
            else
            {
                QMDebug.LogWarning("Can't select save slot " + elementSlot + " because only " +
                    saves.foundSaveFiles.Count + " have been found!");
            }
        }

        SaveFile? slot = saves.foundSaveFiles.Find(f => f.saveID == saveID);
        if (slot == null)
        {
            QMDebug.LogWarning("Could not load game: file with ID " + saveID + " does not exist.");
            RaiseLoad(FileAccessState.Fail, saveID, null, "");
            return;
        }

        saves.LoadSaveGame(slot);
    }

    public void LoadSaveGame(SaveFile saveFile)
    {
        // Remembers a copy of the request, so that ReceiveDataToLoad can tell the awaited answer
        // from others.
        requestedLoad = new SaveFile(saveFile);
        SaveFileHandler.Load(requestedLoad, true);
    }

    /// <summary>The back end's answer to a load. Nothing of the running game changes unless the main record and the
    /// scene records are both read.</summary>
    public void ReceiveDataToLoad(SaveFile saveFile, string saveFileContents)
    {
        // A rename also waits for a file's text. Its answer is only stored here and must not start
        // a load.
        if (pendingRename != null && pendingRename.Matches(saveFile))
        {
            renameAnswer = saveFileContents;
            return;
        }

        // Answers nobody asked for, or for a file other than the requested one, are ignored.
        if (saveFile == null || requestedLoad == null || !requestedLoad.Matches(saveFile))
        {
            return;
        }

        // Cleared before the text is used, so a repeated answer for the same file is dropped and
        // the next load starts fresh.
        requestedLoad = null;
        if (string.IsNullOrEmpty(saveFileContents))
        {
            RaiseLoad(FileAccessState.Fail, saveFile.saveID, saveFile, "");
            return;
        }

        // Raised before the text is read, so listeners may see Before followed by Fail.
        RaiseLoad(FileAccessState.Before, saveFile.saveID, saveFile);
        SaveData loaded;
        List<SingleLevelData>? levels;
        // Both parts are read into locals first; a failure in either leaves saveData and the
        // stored scene records as they were.
        try
        {
            (loaded, levels) = ReadSave(saveFileContents);
        }
        catch (Exception e) when (e is SaveFormatException or NotSupportedException)
        {
            QMDebug.LogWarning("Could not load game: " + e.Message);
            RaiseLoad(FileAccessState.Fail, saveFile.saveID, saveFile, e.Message);
            return;
        }

        saveData = loaded;
        // Levels is null when the selective load leaves out scene objects, and the scene records
        // already in memory then stay.
        if (levels != null && ZovuDededoz.levelStorage is { } storage)
        {
            storage.allLevelData = levels;
        }

        KillActionLists();
        SettingsManager? settings = ZovuDededoz.settingsManager;
        bool playerReplaced = ReplacePlayerForLoad(settings, saveData.mainData.currentPlayerID);
        int targetScene = GetPlayerSceneForLoad(saveData.mainData.currentPlayerID);
        bool reload = settings != null && settings.reloadSceneWhenLoading;
        // Opens the way for _OnLevelWasLoaded to apply this load once.
        loadApplied = false;
        // A forced reload changes scene even when the target is already open. Otherwise the build
        // index must differ and the selective load must include the scene: from scene 2, a save in
        // scene 5 changes scene, while a save in scene 2 is restored in place.
        if (reload || (targetScene != SceneLoader.ActiveScene.BuildIndex && activeSelectiveLoad.loadScene))
        {
            if (playerReplaced && reload)
            {
                ZovuDededoz.mainCamera?.FadeOut(0f, null, true, true);
            }

            // Must be set before the change, since _OnLevelWasLoaded reads it to know that saved
            // data is due.
            loadingGame = LoadingGame.InNewScene;
            ZovuDededoz.sceneChanger?.ChangeScene(new SceneInfo("", targetScene), false, reload, false);
            return;
        }

        loadingGame = LoadingGame.InSameScene;
        foreach (Sound sound in SceneObject.FindObjectsOfType<Sound>())
        {
            // Without a scene change these objects live on, so one-shot sounds are cut off here.
            // Looping sounds and music are left to run.
            if (sound.audioSource is AudioSource { Loop: false } && sound.soundType != SoundType.Music)
            {
                sound.Stop();
            }
        }

        _OnLevelWasLoaded();
    }

    /// <summary>The main record and, when the selective load takes scene objects, the scene records of a save's
    /// text; throws <see cref="SaveFormatException"/> for a text that is not a whole save.</summary>
    private (SaveData Main, List<SingleLevelData>? Levels) ReadSave(string saveFileContents)
    {
        string[] sections = SaveText.Sections(saveFileContents);
        // The parts are counted from the end, so a header is optional. With three sections, main
        // is at index 1 and the scene records at 2; with two, they are at 0 and 1.
        if (sections.Length is < 2 or > 3)
        {
            throw new SaveFormatException("The save has " + sections.Length + " sections.");
        }

        SaveData main = Serializer.DeserializeObject<SaveData>(sections[^2]) ??
            throw new SaveFormatException("The main record cannot be read.");
        // Only header and main carry a format name; the scene records are the active format's.
        List<SingleLevelData>? levels = activeSelectiveLoad.loadSceneObjects
            ? FileFormatHandler.DeserializeAllRoomData(sections[^1])
            : null;
        // A null list means that scene records were not asked for, not that reading them failed.
        return (main, levels);
    }

    /// <summary>Where players may switch, puts the saved player in place of a different current one; true when it
    /// did.</summary>
    private static bool ReplacePlayerForLoad(SettingsManager? settings, int savedID)
    {
        if (settings == null || settings.playerSwitching != PlayerSwitching.Allow)
        {
            return false;
        }

        Player? player = ZovuDededoz.player;
        // Replaces when there is no player but the save names a real one, or when the IDs differ:
        // current 1 and saved 2 replaces, 2 and 2 does not. No player and the saved empty-player
        // ID also match.
        if ((player == null && savedID != settings.GetEmptyPlayerID()) || (player != null && player.ID != savedID))
        {
            ZovuDededoz.ResetPlayer(settings.GetPlayerPrefab(savedID)?.playerOb, savedID, true,
                Quaternion.Identity, false, true, false, true);
            return true;
        }

        return false;
    }

    private void OnSceneLoaded(Scene scene, LoadMode mode)
    {
        // The first scene load is only noted; later ones go through the restore path.
        if (!loadedInitialScene)
        {
            loadedInitialScene = true;
            return;
        }

        _OnLevelWasLoaded();
    }

    private void _OnLevelWasLoaded()
    {
        ZovuDededoz.stateHandler?.AfterLoad();
        SettingsManager? settings = ZovuDededoz.settingsManager;
        // In a loading scene, or one without scene settings, nothing is applied. The loadingGame
        // and loadApplied fields stay as they are, so the restore still happens when the next
        // playable scene arrives.
        if ((settings != null && settings.IsInLoadingScene()) || ZovuDededoz.sceneSettings == null)
        {
            return;
        }

        // Objects and services are reset before saved data is written to them, also when no saved
        // game is being loaded.
        ResetSceneObjects();
        // The pattern groups both load kinds before the && applies, so loadApplied guards the one
        // as well as the other.
        if (loadingGame is LoadingGame.InSameScene or LoadingGame.InNewScene && !loadApplied)
        {
            loadApplied = true;
            ZovuDededoz.dialog?.KillDialog(true, true);
            ZovuDededoz.playerInteraction?.StopMovingToHotspot();
            // Services are restored before the scene's records, and the After event follows the
            // hooks, so its listeners see the finished state. If a service is missing, the scene
            // records are not applied.
            if (ReturnMainData())
            {
                ZovuDededoz.levelStorage?.ReturnCurrentLevelData(true);
                foreach (ISave hook in EngineSaveHooks())
                {
                    hook.PostLoad();
                }

                RaiseLoad(FileAccessState.After, -1);
                if (ZovuDededoz.playerMenus is { } menus)
                {
                    menus.lockSave = false;
                }
            }
            else
            {
                RaiseLoad(FileAccessState.Fail, -1);
            }

            // A load that ends while the game has no focus asks for a pause at the start.
            if (!Device.HasFocus)
            {
                SceneSettings.PauseOnStart = true;
            }
        }

        ZovuDededoz.runtimeInventory?.RemoveRecipes();
        if (loadingGame == LoadingGame.JustSwitchingPlayer)
        {
            // Switching players restores only the camera, input and scene changer from the new
            // player's record; the other services keep their state.
            PlayerData? record = ZovuDededoz.player is { } switched
                ? saveData.playerData.Find(p => p.playerID == switched.ID)
                : null;
            if (record != null)
            {
                ZovuDededoz.mainCamera?.LoadData(record, true);
                ZovuDededoz.playerInput?.LoadPlayerData(record);
                ZovuDededoz.sceneChanger?.LoadPlayerData(record, true);
            }

            ZovuDededoz.sceneSettings?.UnpauseGame(GameState.Cutscene);
            ZovuDededoz.mainCamera?.FadeIn(0.5f, true, true, false);
        }
        else
        {
            // Back to the default selection, so that the choices made for one partial load do not
            // limit the next.
            activeSelectiveLoad = new SelectiveLoad();
        }

        StartRoutine(UnloadAssetsAndReturnToGameplay());
    }

    /// <summary>
    /// Calls AfterLoad on the scene's own objects first and then on the services. Services that are
    /// absent are passed over.
    /// </summary>
    private static void ResetSceneObjects()
    {
        foreach (Char character in SceneObject.FindObjectsOfType<Char>())
        {
            character.AfterLoad();
        }

        foreach (Sound sound in SceneObject.FindObjectsOfType<Sound>())
        {
            sound.AfterLoad();
        }

        foreach (FirstPersonCamera camera in SceneObject.FindObjectsOfType<FirstPersonCamera>())
        {
            camera.AfterLoad();
        }

        foreach (FollowTintMap follower in SceneObject.FindObjectsOfType<FollowTintMap>())
        {
            follower.AfterLoad();
        }

        foreach (FollowSortingMap follower in SceneObject.FindObjectsOfType<FollowSortingMap>())
        {
            follower.AfterLoad();
        }

        foreach (DetectHotspots detector in SceneObject.FindObjectsOfType<DetectHotspots>())
        {
            detector.AfterLoad();
        }

        ZovuDededoz.playerMenus?.AfterLoad();
        ZovuDededoz.runtimeInventory?.AfterLoad();
        ZovuDededoz.sceneChanger?.AfterLoad();
        ZovuDededoz.options?.AfterLoad();
        ZovuDededoz.AfterLoad();
    }

    /// <summary>Restores the services from <see cref="saveData"/>; false when a service is missing, so that the load
    /// is reported as failed.</summary>
    private bool ReturnMainData()
    {
        // The missing ones among these four services are collected before returning, so that one
        // failed load names them together in the log.
        var missing = new List<string>();
        if (ZovuDededoz.playerInput == null)
        {
            missing.Add("Load failed - no PlayerInput found.");
        }

        if (ZovuDededoz.runtimeInventory == null)
        {
            missing.Add("Load failed - no RuntimeInventory found.");
        }

        if (ZovuDededoz.sceneChanger == null)
        {
            missing.Add("Load failed - no SceneChanger found.");
        }

        if (ZovuDededoz.settingsManager == null)
        {
            missing.Add("Load failed - no Settings Manager found.");
        }

        if (missing.Count > 0 || ZovuDededoz.stateHandler == null)
        {
            foreach (string line in missing)
            {
                QMDebug.LogWarning(line);
            }

            return false;
        }

        MainData mainData = saveData.mainData;
        // If several records share the ID, the last one wins. With none, a blank record is used,
        // so the calls below have one to read.
        PlayerData record = saveData.playerData.FindLast(p => p.playerID == mainData.currentPlayerID) ?? new PlayerData();
        Player? player = ZovuDededoz.player;
        if (activeSelectiveLoad.loadPlayer && player != null)
        {
            player.LoadPlayerData(record);
        }

        // The camera goes with scene objects here, not with the player, so a load of the player
        // alone leaves it as it is.
        if (activeSelectiveLoad.loadSceneObjects)
        {
            ZovuDededoz.mainCamera?.LoadData(record, true);
        }

        ZovuDededoz.stateHandler.LoadMainData(mainData);
        ZovuDededoz.actionListAssetManager?.LoadData(mainData.activeAssetLists);
        // The null-forgiving marks from here on rest on the checks above, which have already
        // returned when one of these services is missing.
        ZovuDededoz.settingsManager!.movementMethod = (MovementMethod)mainData.movementMethod;
        ActiveInput.LoadSaveData(mainData.activeInputsData);
        if (activeSelectiveLoad.loadScene)
        {
            ZovuDededoz.sceneChanger!.LoadPlayerData(record, activeSelectiveLoad.loadSubScenes);
        }

        if (activeSelectiveLoad.loadPlayer)
        {
            ZovuDededoz.playerInput!.LoadPlayerData(record);
        }

        RuntimeInventory inventory = ZovuDededoz.runtimeInventory!;
        inventory.RemoveRecipes();
        if (activeSelectiveLoad.loadInventory)
        {
            // OfType drops empty entries and anything that is not an InvItem, so localItems holds
            // real items only.
            inventory.localItems = [.. AssignInventory(inventory, record.inventoryData).OfType<InvItem>()];
            ZovuDededoz.runtimeDocuments?.AssignPlayerDocuments(record);
            inventory.LoadMainData(mainData);
            inventory.RemoveRecipes();
        }

        // The input's main data is restored whatever the selection; only its per-player part above
        // depends on loadPlayer.
        ZovuDededoz.playerInput!.LoadMainData(mainData);
        if (activeSelectiveLoad.loadVariables)
        {
            AssignVariables(mainData.runtimeVariablesData, false);
            ZovuDededoz.runtimeVariables?.AssignCustomTokensFromString(mainData.customTokenData);
        }

        ZovuDededoz.playerMenus?.LoadMainData(mainData);

        Notebook.LoadMainData(mainData);
        ZovuDededoz.mainCamera?.HideScene();
        ZovuDededoz.sceneSettings?.UnpauseGame(GameState.Cutscene);
        ZovuDededoz.mainCamera?.FadeIn(0.5f, true, true, false);
        return true;
    }

    private IEnumerable<RoutineWait> UnloadAssetsAndReturnToGameplay()
    {
        // The unloading ends a frame later; the return to play does not wait for it.
        StartRoutine(AssetLoader.UnloadAssets());
        yield return StartRoutine(ReturnToGameplay());
    }

    private IEnumerable<RoutineWait> ReturnToGameplay()
    {
        // Lets the frame in which the data was applied finish before the attached camera is moved
        // straight to its place.
        yield return RoutineWait.EndOfFrame;
        ZovuDededoz.mainCamera?.attachedCamera.Live()?.MoveCameraInstant();
        // Counts real time, so a stopped game clock does not hold up the return to play.
        yield return RoutineWait.RealSeconds(gameplayInvokeTime);
        if (loadingGame != LoadingGame.No)
        {
            ZovuDededoz.playerInput?.ReturnToGameplayAfterLoad();
            ZovuDededoz.sceneSettings?.OnLoad();

            // Read again: the scene's own start may have ended the load.
            if (loadingGame is LoadingGame.JustSwitchingPlayer or LoadingGame.No)
            {
                // Only a player switch moves the player onto the NPC before it is hidden. After a
                // saved game that is still loading, the NPC is not touched here.
                RemoveAssociatedNPC(ZovuDededoz.player, loadingGame == LoadingGame.JustSwitchingPlayer);
            }
        }
        else
        {
            // An ordinary scene change hides the NPC but leaves the player where the change put
            // it.
            RemoveAssociatedNPC(ZovuDededoz.player, false);
        }

        LoadingGame finished = loadingGame;
        // Listeners are told which kind of load ended while loadingGame still holds it; the field
        // is cleared only afterwards.
        ZovuDededoz.eventManager?.Call_OnAfterChangeScene(finished);
        loadingGame = LoadingGame.No;
    }

    /// <summary>The saved scene of a player for a load: ID 0 stands for any player when switching is off.</summary>
    private int GetPlayerSceneForLoad(int playerID)
    {
        // With switching off, a saved ID of 3 is looked up as 0.
        if (ZovuDededoz.settingsManager is { playerSwitching: PlayerSwitching.DoNotAllow } && playerID >= 1)
        {
            playerID = 0;
        }

        // If that finds nothing, the first record stands in, but only while switching is off. With
        // switching on, a missing player has no record.
        PlayerData? record = saveData.playerData.Find(p => p.playerID == playerID) ??
            (ZovuDededoz.settingsManager is { playerSwitching: PlayerSwitching.DoNotAllow }
                ? saveData.playerData.FirstOrDefault()
                : null);
        // No record, or a negative scene number, gives the open scene's index, so the load does
        // not change scene unless a reload is forced.
        return record != null && record.currentScene >= 0 ? record.currentScene : SceneLoader.ActiveScene.BuildIndex;
    }
}
