/*
 * Takes the game from one scene to another and can hold a scene loaded in advance. ChangeScene
 * checks the request, prepares the exit and starts one of three routines: LoadLevelCo for a direct
 * load, LoadLevelAsync for a load spread over frames, or LoadLoadingScreen for a detour through a
 * loading scene. Each ends by starting OnCompleteSceneChange. The routines share isLoading, which
 * turns away further changes, loadingProgress, and the pair preloadAsync and preloadSceneInfo,
 * which describe the held preload and must be changed together.
 */
namespace QM;

// The three ways of changing scene, and the held preload.
public sealed partial class SceneChanger
{
    public void ChangeScene(SceneInfo nextSceneInfo, bool saveRoomData, bool forceReload = false,
        bool takeNPCPosition = false)
    {
        this.takeNPCPosition = false;
        // Requests are ignored while a load runs, and so is a change to the scene already open
        // unless forceReload is set.
        if (isLoading || (nextSceneInfo.Matches(thisSceneInfo) && !forceReload))
        {
            return;
        }

        if (HasPreload() && !nextSceneInfo.Matches(preloadSceneInfo))
        {
            QMDebug.LogWarning("Opening scene '" + nextSceneInfo.GetLabel() + "', but have preloaded scene '" +
                preloadSceneInfo!.GetLabel() + "'.  Preloaded data must be scrapped.");

            // Cancelled, not activated: letting it activate would open and wake the wrong scene first.
            ScrapPreload();
            preloadSceneInfo = null;
        }

        this.takeNPCPosition = takeNPCPosition;
        SettingsManager? settings = ZovuDededoz.settingsManager;
        bool useLoadingScreen = settings != null && settings.useLoadingScreen;
        bool useAsyncLoading = settings != null && settings.useAsyncLoading;
        // This is the call that stores room data; the routines prepare the exit again with saving
        // off. A direct load gets the instant form here, while asynchronous loading leaves halting
        // the player to its routine.
        PrepareSceneForExit(!useAsyncLoading, saveRoomData);

        // The loading screen comes first, so it is used even for a forced reload. Without it, a
        // forced reload takes the direct path even when asynchronous loading is on.
        if (useLoadingScreen && settings != null)
        {
            var loadingScene = new SceneInfo(settings.loadingSceneIs, settings.loadingSceneName, settings.loadingScene);
            StartRoutine(LoadLoadingScreen(nextSceneInfo, loadingScene, useAsyncLoading));
        }
        else if (!useAsyncLoading || forceReload)
        {
            StartRoutine(LoadLevelCo(nextSceneInfo, forceReload));
        }
        else
        {
            StartRoutine(LoadLevelAsync(nextSceneInfo));
        }
    }

    /// <summary>
    /// No preload is written in two ways, as null or as an empty name with number -1. A name alone
    /// or a number from 0 up is enough to count as one.
    /// </summary>
    private bool HasPreload() =>
        preloadSceneInfo is not null && (!string.IsNullOrEmpty(preloadSceneInfo.name) || preloadSceneInfo.number >= 0);

    private void ScrapPreload()
    {
        if (preloadAsync is not null && !preloadAsync.IsDone)
        {
            // The cancel is seen by PreloadLevelAsync, which then ends without raising the preload
            // event. A finished operation is only forgotten.
            preloadAsync.Cancel();
        }

        preloadAsync = null;
    }

    public void LoadPreviousScene()
    {
        if (previousSceneInfo is null || previousSceneInfo.IsNull)
        {
            QMDebug.LogWarning("Cannot load previous scene - no scene data present!");
            return;
        }

        // Saving replaces previousSceneInfo with a new object during the exit, but the routine
        // keeps the object passed here, so the target is not lost.
        ChangeScene(previousSceneInfo, true, false, false);
    }

    public void PreloadScene(SceneInfo nextSceneInfo)
    {
        // The info is set when a preload starts, so a second request for the same scene is skipped
        // even while the first is still loading.
        if (preloadSceneInfo is not null && preloadSceneInfo.Matches(nextSceneInfo))
        {
            QMDebug.Log("Skipping preload of scene '" + nextSceneInfo.GetLabel() + "' - already preloaded.");
            return;
        }

        StartRoutine(PreloadLevelAsync(nextSceneInfo));
    }

    public void PrepareSceneForExit() => PrepareSceneForExit(false, true);

    public void PrepareSceneForExit(bool isInstant, bool saveRoomData)
    {
        Player? current = ZovuDededoz.player;
        if (isInstant)
        {
            ZovuDededoz.mainCamera?.ShowCurrentFade();
            if (current != null)
            {
                current.EndPath();
                current.Halt(false);
            }
        }

        ZovuDededoz.dialog?.KillDialog(true, true);

        foreach (Sound sound in SceneObject.FindObjectsOfType<Sound>())
        {
            sound.TryDestroy();
        }

        ZovuDededoz.playerMenus?.ClearParents();

        // Must run while the scene being left is still open. The routines pass false, as
        // ChangeScene has already dealt with saving by then.
        if (saveRoomData)
        {
            ZovuDededoz.levelStorage?.StoreAllOpenLevelData();
            previousSceneInfo = new SceneInfo();
            previousGlobalSceneInfo = new SceneInfo();
            ZovuDededoz.saveSystem?.SaveCurrentPlayerData();
        }

        subScenes.Clear();
        playerOnTransition = current;
        ZovuDededoz.eventManager?.Call_OnBeforeChangeScene();
    }

    private IEnumerable<RoutineWait> LoadLevelCo(SceneInfo next, bool forceReload)
    {
        // Set before the wait, so a second ChangeScene in the rest of this frame is refused.
        isLoading = true;
        yield return RoutineWait.EndOfFrame;
        next.LoadLevel(forceReload);
        isLoading = false;
        StartRoutine(OnCompleteSceneChange());
    }

    private IEnumerable<RoutineWait> LoadLevelAsync(SceneInfo next)
    {
        isLoading = true;
        loadingProgress = 0f;
        PrepareSceneForExit(true, false);

        AsyncOperation operation;
        // A matching preload is continued by allowing its activation, which PreloadLevelAsync had
        // held back; otherwise the load starts from nothing.
        if (preloadAsync is not null && next.Matches(preloadSceneInfo))
        {
            operation = preloadAsync;
            operation.AllowSceneActivation = true;
        }
        else
        {
            operation = next.LoadLevelASync();
        }

        while (!operation.IsDone)
        {
            loadingProgress = operation.Progress;
            yield return RoutineWait.NextFrame;
        }

        loadingProgress = 1f;
        HaltPlayer();
        ZovuDededoz.stateHandler?.IgnoreNavMeshCollisions();
        isLoading = false;
        preloadAsync = null;
        // The preload is used up or no longer wanted, so the info returns to the empty form that
        // HasPreload reads as none.
        preloadSceneInfo = new SceneInfo("", -1);
        StartRoutine(OnCompleteSceneChange());
    }

    private static void HaltPlayer()
    {
        Player? current = ZovuDededoz.player;
        if (current != null)
        {
            current.EndPath();
            current.Halt(false);
        }
    }

    private IEnumerable<RoutineWait> LoadLoadingScreen(SceneInfo next, SceneInfo loadingScene,
        bool loadAsynchronously)
    {
        if (preloadSceneInfo is not null && (!string.IsNullOrEmpty(preloadSceneInfo.name) ||
            preloadSceneInfo.number != -1))
        {
            QMDebug.LogWarning("Cannot use preloaded scene '" + preloadSceneInfo.GetLabel() + "' because the " +
                "loading scene overrides it - discarding preloaded data.");
        }

        // The loading scene is opened first, so a held preload is dropped even when it is the very
        // scene asked for.
        ScrapPreload();
        preloadSceneInfo = new SceneInfo("", -1);
        isLoading = true;
        loadingProgress = 0f;
        loadingScene.LoadLevel(false);
        yield return RoutineWait.NextFrame;

        Player? current = ZovuDededoz.player;
        if (current != null)
        {
            // The shift is relative to where the player stands: a height of 2 becomes -9998.
            current.Transform.Position += new Vector3(0f, -10000f, 0f);
        }

        // Saving stays off because the loading scene is open by now, and storing here would record
        // it instead of the scene that was left.
        PrepareSceneForExit(true, false);

        if (!loadAsynchronously)
        {
            next.LoadLevel(false);
            isLoading = false;
            StartRoutine(OnCompleteSceneChange());
            yield break;
        }

        SettingsManager? settings = ZovuDededoz.settingsManager;
        float delay = settings == null ? 0f : settings.loadingDelay;
        // The delay is spent twice, before the load starts and again once it is ready, so a delay
        // of 2 seconds adds at least 4. With no delay the scene activates as soon as it can.
        if (delay > 0f)
        {
            foreach (RoutineWait wait in WaitRealTime(delay))
            {
                yield return wait;
            }

            AsyncOperation held = next.LoadLevelASync();
            held.AllowSceneActivation = false;
            while (held.Progress < 0.9f && !held.IsDone)
            {
                loadingProgress = held.Progress;
                yield return RoutineWait.NextFrame;
            }

            loadingProgress = 1f;
            isLoading = false;
            foreach (RoutineWait wait in WaitRealTime(delay))
            {
                yield return wait;
            }

            held.AllowSceneActivation = true;
        }
        else
        {
            AsyncOperation operation = next.LoadLevelASync();
            while (!operation.IsDone)
            {
                loadingProgress = operation.Progress;
                yield return RoutineWait.NextFrame;
            }

            loadingProgress = 1f;
        }

        ZovuDededoz.stateHandler?.IgnoreNavMeshCollisions();
        isLoading = false;
        StartRoutine(OnCompleteSceneChange());
    }

    /// <summary>Waits frame by frame until the seconds have passed in real time, whatever the time scale.</summary>
    private static IEnumerable<RoutineWait> WaitRealTime(float seconds)
    {
        // An iterator runs only when stepped, so the time counts from the first step and not from
        // the call. Zero or negative seconds yield no wait at all.
        double end = Time.RealNow + seconds;
        while (Time.RealNow < end)
        {
            yield return RoutineWait.NextFrame;
        }
    }

    private IEnumerable<RoutineWait> PreloadLevelAsync(SceneInfo next)
    {
        // A preload asked for during a scene change waits for it, since both write loadingProgress
        // and the preload fields.
        while (isLoading)
        {
            yield return RoutineWait.NextFrame;
        }

        loadingProgress = 0f;
        // Set before the load has finished, so a ChangeScene to this scene meanwhile takes over
        // the running operation instead of starting another.
        preloadSceneInfo = next;
        AsyncOperation operation = next.LoadLevelASync();
        operation.AllowSceneActivation = false;
        preloadAsync = operation;
        // Activation is held, so the loop does not wait for IsDone alone: a progress of 0.9 counts
        // as loaded.
        while (!operation.IsDone && operation.Progress < 0.9f)
        {
            loadingProgress = operation.Progress;
            yield return RoutineWait.NextFrame;
        }

        if (operation.IsCancelled)
        {
            yield break;
        }

        loadingProgress = 1f;
        ZovuDededoz.eventManager?.Call_OnCompleteScenePreload(next);
    }

    private IEnumerable<RoutineWait> OnCompleteSceneChange()
    {
        // Copied and cleared before the wait, so a change that starts in the same frame can set
        // the flag for itself without this routine wiping it.
        bool takePosition = takeNPCPosition;
        takeNPCPosition = false;
        yield return RoutineWait.EndOfFrame;
        Player? current = ZovuDededoz.player;
        if (takePosition && current != null)
        {
            NPC? npc = current.GetRuntimeAssociatedNPC();
            // Without an associated NPC the player stays where the scene change left it.
            if (npc != null)
            {
                current.RepositionToTransform(npc.Transform);
            }
        }
    }
}
