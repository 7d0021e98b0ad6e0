/*
 * Holds what has to outlive a scene change: the previous and current scene, the transition's
 * player and texture, the loading progress and the player's offset from a marker.
 * SetRelativePosition records that offset and GetStartPosition spends it. SavePlayerData and
 * LoadPlayerData turn the list of open sub-scenes into text and back, and reopened ones go through
 * AddSubScene. Scheduled deletions and reopened sub-scenes both wait in routines for the end of
 * the frame.
 */
namespace QM;

/// <summary>
/// Leaves one scene for another (at once, asynchronously or through a loading scene), preloads a scene with its
/// activation held, carries the player and a marker offset across, and opens and closes additive sub-scenes.
/// </summary>
public sealed partial class SceneChanger : Component
{
    /// <summary>
    /// SavePlayerData writes only this one of the two previous scenes, and
    /// SceneSettings.GetPlayerStart compares it with the player starts.
    /// </summary>
    public SceneInfo? previousSceneInfo;
    public SceneInfo? previousGlobalSceneInfo;
    public List<SubScene> subScenes = [];
    public Vector3 relativePosition;
    public AsyncOperation? preloadAsync;
    public SceneInfo? preloadSceneInfo;
    public SceneInfo? thisSceneInfo;
    public Player? playerOnTransition;

    public Texture2D? textureOnTransition;
    public bool isLoading;
    public float loadingProgress;
    public bool takeNPCPosition;

    public void OnAwake()
    {
        // An empty name with -1 matches no player start, so until a previous scene is recorded the
        // default start is used.
        previousSceneInfo = new SceneInfo("", -1);
        previousGlobalSceneInfo = new SceneInfo("", -1);
        relativePosition = Vector3.Zero;
        isLoading = false;
        AssignThisSceneInfo();
    }

    /// <summary>Records the active scene as the current main scene.</summary>
    public void AssignThisSceneInfo() => thisSceneInfo = new SceneInfo();

    /// <summary>
    /// Expects the new scene to be active already, as it is read again here; isLoading is left as
    /// it was.
    /// </summary>
    public void AfterLoad()
    {
        loadingProgress = 0f;
        AssignThisSceneInfo();
    }

    public bool IsLoading => isLoading;

    public SceneInfo? GetPreviousSceneInfo(bool forPlayer = true) =>
        forPlayer ? previousSceneInfo : previousGlobalSceneInfo;

    public Player? GetPlayerOnTransition() => playerOnTransition;

    public void DestroyOldPlayer()
    {
        if (playerOnTransition != null)
        {
            QMDebug.Log("New player found - " + playerOnTransition.SceneObject.Name + " deleted");
            DestroyImmediate(playerOnTransition.SceneObject);
        }
    }

    public void SetTransitionTexture(Texture2D? texture) => textureOnTransition = texture;

    /// <summary>
    /// One read per texture: the field is cleared, so a second call returns null until another is
    /// set.
    /// </summary>
    public Texture2D? GetAndResetTransitionTexture()
    {
        Texture2D? texture = textureOnTransition;
        textureOnTransition = null;
        return texture;
    }

    /// <summary>
    /// The stored progress is given only with asynchronous loading enabled; a missing settings
    /// manager counts as disabled and gives 0 with a warning.
    /// </summary>
    public float GetLoadingProgress()
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        if (settings != null && settings.useAsyncLoading)
        {
            return loadingProgress;
        }

        QMDebug.LogWarning("Cannot get the loading progress because asynchronous loading is not enabled in the " +
            "Settings Manager.");
        return 0f;
    }

    public void SetRelativePosition(Transform? markerTransform)
    {
        Player? current = ZovuDededoz.player;
        if (current == null || markerTransform == null)
        {
            relativePosition = Vector3.Zero;
            return;
        }

        // With the player at (5, 0, 3) and the marker at (4, 0, 1) this gives (1, 0, 2); a start
        // at (10, 0, 10) then places the player at (11, 0, 12).
        relativePosition = current.Transform.Position - markerTransform.Position;
        // The axis that is dropped depends on the perspective, Z in 2D and Y in top-down, so the
        // arriving player keeps the start's own value there.
        if (SceneSettings.IsStagio2D())
        {
            relativePosition.Z = 0f;
        }
        else if (SceneSettings.IsTopDown())
        {
            relativePosition.Y = 0f;
        }
    }

    /// <summary>The start position plus the marker offset, which is used once.</summary>
    public Vector3 GetStartPosition(Vector3 playerStartPosition)
    {
        Vector3 position = playerStartPosition + relativePosition;
        relativePosition = Vector3.Zero;
        return position;
    }

    /// <summary>Destroys the object at the end of the frame, first killing any list still running on it or its
    /// children, so that the game cannot hang in a cutscene.</summary>
    public void ScheduleForDeletion(SceneObject sceneObject)
    {
        ActionListManager? lists = ZovuDededoz.actionListManager;
        foreach (ActionList list in sceneObject.GetComponentsInChildren<ActionList>(true))
        {
            if (lists != null && lists.IsListRunning(list))
            {
                list.Kill();
                QMDebug.LogWarning("The ActionList '" + list.SceneObject.Name + "' is being removed from the scene " +
                    "while running!  Killing it now to prevent hanging.");
            }
        }

        StartRoutine(DestroyAtEndOfFrame(sceneObject));
    }

    private static IEnumerable<RoutineWait> DestroyAtEndOfFrame(SceneObject sceneObject)
    {
        yield return RoutineWait.EndOfFrame;
        // The object may already have been destroyed while the routine waited.
        if (sceneObject != null)
        {
            DestroyImmediate(sceneObject);
        }
    }

    /// <summary>The sub-scene index of an object: 0 for the main scene, i + 1 for sub-scene i.</summary>
    public int GetSubSceneIndexOfGameObject(SceneObject? sceneObject)
    {
        // 0 also covers a null object and one found in no sub-scene, so it does not prove
        // membership of the main scene.
        if (sceneObject == null || subScenes.Count == 0)
        {
            return 0;
        }

        for (int i = 0; i < subScenes.Count; i++)
        {
            SceneSettings? settings = subScenes[i].sceneSettings;
            if (settings != null && settings.SceneObject.Scene == sceneObject.Scene)
            {
                return i + 1;
            }
        }

        return 0;
    }

    public PlayerData SavePlayerData(PlayerData playerData)
    {
        SceneInfo previous = previousSceneInfo ?? new SceneInfo("", -1);
        playerData.previousScene = previous.number;
        playerData.previousSceneName = previous.name;
        // Sub-scenes Cellar (4) and Attic (5) become "Cellar:4|Attic:5"; LoadPlayerData splits on
        // the same two characters, so both must change together.
        playerData.openSubScenes = string.Join("|",
            subScenes.Select(s => s.sceneInfo.name + ":" + s.sceneInfo.number.ToString(CultureInfo.InvariantCulture)));
        return playerData;
    }

    public void LoadPlayerData(PlayerData playerData, bool loadSubScenes = false)
    {
        previousSceneInfo = new SceneInfo(playerData.previousSceneName ?? "", playerData.previousScene);

        foreach (SubScene subScene in subScenes)
        {
            // Closed directly: unlike RemoveScene, no level data is stored and no lists are
            // killed.
            subScene.sceneInfo.CloseLevel();
        }

        subScenes.Clear();

        if (loadSubScenes && !string.IsNullOrEmpty(playerData.openSubScenes))
        {
            foreach (string entry in playerData.openSubScenes.Split('|'))
            {
                string[] fields = entry.Split(':');
                // A missing or unreadable number becomes 0; an entry with a name is still opened
                // by name.
                int number = fields.Length > 1 &&
                    int.TryParse(fields[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int parsed)
                    ? parsed
                    : 0;
                // Each entry waits for the end of the frame, after the closes above have been
                // requested, and AddSubScene skips one that matches the main scene.
                StartRoutine(AddSubSceneAtEndOfFrame(new SceneInfo(fields[0], number)));
            }
        }

        ZovuDededoz.stateHandler?.RegisterWithGameEngine();
    }

    private IEnumerable<RoutineWait> AddSubSceneAtEndOfFrame(SceneInfo sceneInfo)
    {
        yield return RoutineWait.EndOfFrame;
        AddSubScene(sceneInfo);
    }
}
