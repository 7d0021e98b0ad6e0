/*
 * Opens additive sub-scenes, keeps the list of registered ones and closes either a sub-scene or
 * the main scene, handing the main role to a sub-scene in the second case. Opening and registering
 * are separate steps: AddSubScene only requests the load, and subScenes grows when
 * RegisterSubScene is called. RemoveScene stores the leaving scene's data and updates the list at
 * once, while the unload itself waits in the CloseScene routine.
 */
namespace QM;

// Additive sub-scenes: opening, registering, removing and promoting one to the main scene.
public sealed partial class SceneChanger
{
    public SubScene[] GetSubScenes() => [.. subScenes];

    /// <summary>
    /// True means that the open was requested, not that the scene has loaded; OpenScene logs a
    /// failure instead of reporting it.
    /// </summary>
    public bool AddSubScene(SceneInfo sceneInfo)
    {
        if (sceneInfo.Matches(thisSceneInfo) || subScenes.Any(s => s.sceneInfo.Matches(sceneInfo)))
        {
            return false;
        }

        sceneInfo.AddLevel();
        ZovuDededoz.playerMenus?.AfterSceneAdd();
        return true;
    }

    public void RegisterSubScene(SubScene subScene)
    {
        if (subScenes.Contains(subScene))
        {
            return;
        }

        subScenes.Add(subScene);
        ZovuDededoz.levelStorage?.ReturnSubSceneData(subScene, isLoading);
        ZovuDededoz.stateHandler?.IgnoreNavMeshCollisions();
    }

    public bool RemoveScene(SceneInfo sceneInfo)
    {
        bool isMain = sceneInfo.Matches(thisSceneInfo);

        // Refuse before killing anything, so that a refusal leaves the scene's lists running.
        if (isMain && subScenes.Count == 0)
        {
            QMDebug.LogWarning("Cannot remove scene " + sceneInfo.number + ", as it is the only one open!");
            return false;
        }

        SubScene? target = isMain ? null : subScenes.FirstOrDefault(s => s.sceneInfo.Matches(sceneInfo));
        if (!isMain && target == null)
        {
            return false;
        }

        ActionListManager? lists = ZovuDededoz.actionListManager;
        if (lists != null)
        {
            lists.KillAllFromScene(sceneInfo);

            // A killed list that blocked gameplay must not leave the game in a cutscene.
            lists.SetCorrectGameState();
        }

        if (isMain)
        {
            ZovuDededoz.levelStorage?.StoreCurrentLevelData();
            // The sub-scene registered last takes over: with Hall and Cellar registered in that
            // order, Cellar becomes the main scene.
            SubScene promoted = subScenes[^1];
            MainCamera? oldCamera = ZovuDededoz.mainCamera;
            if (oldCamera != null)
            {
                oldCamera.SceneObject.SetActive(false);
            }

            // Taken before thisSceneInfo is overwritten below, since CloseScene needs the scene
            // being left.
            SceneInfo oldMain = thisSceneInfo ?? new SceneInfo("", -1);
            SceneInfo promotedInfo = promoted.sceneInfo;
            promoted.MakeMain();
            subScenes.Remove(promoted);
            StartRoutine(CloseScene(oldMain));
            thisSceneInfo = promotedInfo;
            return true;
        }

        ZovuDededoz.levelStorage?.StoreSubSceneData(target!);
        StartRoutine(CloseScene(target!.sceneInfo));
        subScenes.Remove(target);
        return true;
    }

    private static IEnumerable<RoutineWait> CloseScene(SceneInfo sceneInfo)
    {
        // StagioVersionHandler refuses to close the active scene, so the unload waits until the
        // end of the frame that promotes a sub-scene.
        yield return RoutineWait.EndOfFrame;
        sceneInfo.CloseLevel();
        yield return RoutineWait.NextFrame;
        yield return RoutineWait.EndOfFrame;
        ZovuDededoz.stateHandler?.RegisterWithGameEngine();
    }
}
