/*
 * Gathers the engine calls for scenes, physics queries, the cursor and the UI event system, and
 * adds the framework's own checks to them. Opening and closing refuse unset references, and
 * closing also refuses the active scene. In the membership tests an object kept across scenes
 * counts as part of the active scene unless the caller says otherwise. The lookups for local
 * variables and scene settings try the active scene first and then the sub-scenes registered with
 * the scene changer.
 */
namespace QM;

/// <summary>
/// The one adapter through which the framework reaches the engine's scenes, the scene an object belongs to, 2D
/// queries, the system cursor, object folders and the UI's event system.
/// </summary>
public static class StagioVersionHandler
{
    /// <summary>
    /// -1 has all 32 bits set, so the mask includes every layer.
    /// </summary>
    private const int AllLayers = -1;

    // Scenes

    public static string GetCurrentSceneName() => SceneLoader.ActiveScene.Name;

    public static int GetCurrentSceneNumber() => SceneLoader.ActiveScene.BuildIndex;

    public static SceneInfo GetCurrentSceneInfo() => new(GetCurrentSceneName(), GetCurrentSceneNumber());

    public static SceneInfo GetSceneInfoFromGameObject(SceneObject sceneObject) =>
        new(sceneObject.Scene.Name, sceneObject.Scene.BuildIndex);

    public static void OpenScene(string sceneName, bool forceReload = false, bool loadAdditively = false)
    {
        // Additive opens are skipped too when the scene is already the active one, unless a reload
        // is forced.
        if (string.IsNullOrEmpty(sceneName) || (!forceReload && sceneName == GetCurrentSceneName()))
        {
            return;
        }

        try
        {
            // A failure of the kinds listed below is logged and not passed on, so the caller
            // learns nothing of it.
            SceneLoader.Load(sceneName, loadAdditively ? LoadMode.Additive : LoadMode.Single);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or KeyNotFoundException)
        {
            Log.Warning("Error when opening scene " + sceneName + ": " + e);
        }
    }

    public static void OpenScene(int sceneNumber, bool forceReload = false, bool loadAdditively = false)
    {
        if (sceneNumber < 0)
        {
            return;
        }

        SettingsManager? settings = ZovuDededoz.settingsManager;
        // The settings manager can force a reload here, which the overload by name does not
        // consult: with that setting on, opening the active scene by number loads it again.
        bool reload = forceReload || (settings != null && settings.reloadSceneWhenLoading);
        if (!reload && sceneNumber == GetCurrentSceneNumber())
        {
            return;
        }

        try
        {
            SceneLoader.Load(sceneNumber, loadAdditively ? LoadMode.Additive : LoadMode.Single);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or KeyNotFoundException)
        {
            Log.Warning("Error when opening scene " + sceneNumber + ": " + e);
        }
    }

    /// <summary>
    /// True means that an unload was started; it finishes asynchronously. The active scene is
    /// refused, so another must take over before the main scene can be closed.
    /// </summary>
    public static bool CloseScene(string sceneName)
    {
        if (string.IsNullOrEmpty(sceneName) || sceneName == GetCurrentSceneName())
        {
            return false;
        }

        SceneLoader.UnloadAsync(sceneName);
        return true;
    }

    public static bool CloseScene(int sceneNumber)
    {
        if (sceneNumber < 0 || sceneNumber == GetCurrentSceneNumber())
        {
            return false;
        }

        SceneLoader.UnloadAsync(SceneLoader.GetSceneByBuildIndex(sceneNumber));
        return true;
    }

    /// <summary>
    /// The name wins when both are given. Unlike OpenScene, this neither checks for the active
    /// scene nor catches errors.
    /// </summary>
    public static AsyncOperation LoadLevelAsync(int sceneNumber, string sceneName = "") =>
        string.IsNullOrEmpty(sceneName)
            ? SceneLoader.LoadAsync(sceneNumber)
            : SceneLoader.LoadAsync(sceneName);

    public static bool CanUseJson() => true;

    // Scene membership

    public static bool GameObjectIsPersistent(SceneObject? sceneObject)
    {
        if (sceneObject == null)
        {
            return false;
        }

        Scene scene = sceneObject.Scene;
        // Kept objects are recognised by the name of the scene that holds them, or by a scene with
        // no name and index -1.
        return scene.Name == SceneLoader.KeptSceneName || (string.IsNullOrEmpty(scene.Name) && scene.BuildIndex == -1);
    }

    public static bool ObjectIsInActiveScene(SceneObject? sceneObject, bool persistentIsValid = true)
    {
        if (sceneObject == null)
        {
            return false;
        }

        if (sceneObject.Scene == SceneLoader.ActiveScene)
        {
            return true;
        }

        return persistentIsValid && GameObjectIsPersistent(sceneObject);
    }

    /// <summary>
    /// With persistentIsValid left on, a kept object passes for whatever index is asked.
    /// </summary>
    public static bool ObjectIsInScene(SceneObject? sceneObject, int sceneIndex, bool persistentIsValid = true)
    {
        if (sceneObject == null)
        {
            return false;
        }

        if (sceneObject.Scene.BuildIndex == sceneIndex)
        {
            return true;
        }

        return persistentIsValid && GameObjectIsPersistent(sceneObject);
    }

    public static LocalVariables? GetLocalVariablesOfGameObject(SceneObject? sceneObject)
    {
        // Kept objects get the main scene's variables. Null gives null, as does an object outside
        // the active scene and the registered sub-scenes.
        if (ObjectIsInActiveScene(sceneObject, true))
        {
            return ZovuDededoz.localVariables;
        }

        SubScene? subScene = SubSceneOf(sceneObject);
        return subScene == null ? null : subScene.localVariables;
    }

    public static SceneSettings? GetSceneSettingsOfGameObject(SceneObject? sceneObject)
    {
        if (ObjectIsInActiveScene(sceneObject, true))
        {
            return ZovuDededoz.sceneSettings;
        }

        SubScene? subScene = SubSceneOf(sceneObject);
        return subScene == null ? null : subScene.sceneSettings;
    }

    private static SubScene? SubSceneOf(SceneObject? sceneObject)
    {
        SceneChanger? changer = ZovuDededoz.sceneChanger;
        if (sceneObject == null || changer == null)
        {
            return null;
        }

        // GetSubScenes returns a new array, so the loop is not upset by changes to the changer's
        // list.
        foreach (SubScene subScene in changer.GetSubScenes())
        {
            if (subScene != null && subScene.SceneObject.Scene == sceneObject.Scene)
            {
                return subScene;
            }
        }

        return null;
    }

    /// <summary>The first component of the type, among all in the loaded scenes, in the same scene as the object.
    /// </summary>
    public static T? GetOwnSceneInstance<T>(SceneObject? sceneObject)
        where T : Component
    {
        if (sceneObject == null)
        {
            return null;
        }

        // Inactive components are searched too, and with several in the scene the search order
        // decides.
        foreach (T component in SceneObject.FindObjectsOfType<T>(true))
        {
            if (component.SceneObject.Scene == sceneObject.Scene)
            {
                return component;
            }
        }

        return null;
    }

    /// <summary>Every component of the type, inactive ones included: in the object's scene, or without an object
    /// in the active scene and among the objects kept across scenes.</summary>
    public static T[] GetOwnSceneComponents<T>(SceneObject? sceneObject = null)
        where T : Component
    {
        var results = new List<T>();
        foreach (T component in SceneObject.FindObjectsOfType<T>(true))
        {
            // With an object given, only its exact scene counts, so kept components are left out
            // unless the object is itself kept.
            bool belongs = sceneObject != null
                ? component.SceneObject.Scene == sceneObject.Scene
                : ObjectIsInActiveScene(component.SceneObject, true);
            if (belongs)
            {
                results.Add(component);
            }
        }

        return [.. results];
    }

    /// <summary>The first component of the type in the loaded scenes, or none.</summary>
    public static T? GetZovuDededozComponent<T>()
        where T : Component
    {
        T? found = SceneObject.FindObjectOfType<T>();
        return found == null ? null : found;
    }

    // 2D queries

    public static RaycastHit2D Perform2DRaycast(Vector2 origin, Vector2 direction, float length, int layerMask) =>
        Physics2D.Raycast(origin, direction, length, layerMask);

    public static RaycastHit2D Perform2DRaycast(Vector2 origin, Vector2 direction, float length) =>
        Physics2D.Raycast(origin, direction, length, AllLayers);

    /// <summary>
    /// The caller's array receives the colliders and the result counts them, so the array's length
    /// limits how many can be found.
    /// </summary>
    public static int Perform2DOverlapCircle(Vector2 point, float radius, Collider2D[] results, int layerMask) =>
        Physics2D.OverlapCircleNonAlloc(point, radius, results, layerMask);

    public static int Perform2DOverlapPoint(Vector2 point, Collider2D[] results, int layerMask) =>
        Physics2D.OverlapPointNonAlloc(point, results, layerMask);

    /// <summary>
    /// Only Y is scaled: offset (1, 2) with a local Y scale of 3 gives (1, 6, 0).
    /// </summary>
    public static Vector3 Get2DHotspotOffset(BoxCollider2D boxCollider, Transform transform) =>
        new(boxCollider.Offset.X, boxCollider.Offset.Y * transform.LocalScale.Y, 0f);

    // Cursor and folders

    public static void SetCursorVisibility(bool state) => Cursor.Visible = state;

    public static bool CursorLock
    {
        get => Cursor.LockState == CursorLockMode.Locked;
        set
        {
            CursorManager? cursors = ZovuDededoz.cursorManager;
            // Setting has no effect unless the cursor is drawn by hardware or lockSystemCursor is
            // on, so reading the property back may not give the value just set.
            if (cursors != null &&
                (cursors.cursorRendering == CursorRendering.Hardware || cursors.lockSystemCursor))
            {
                Cursor.LockState = value ? CursorLockMode.Locked : CursorLockMode.None;
            }
        }
    }

    // The UI event system

    /// <summary>Makes the UI's event system: with the standard input module for touch input, otherwise with the
    /// framework's own, which can follow the framework's cursor.</summary>
    public static UIEventSystem CreateEventSystem()
    {
        var eventSystemObject = new SceneObject("EventSystem");
        UIEventSystem eventSystem = eventSystemObject.AddComponent<UIEventSystem>();
        SettingsManager? settings = ZovuDededoz.settingsManager;
        // A missing settings manager counts as not touch, and gets the framework's module.
        if (settings != null && settings.inputMethod == InputMethod.TouchScreen)
        {
            eventSystemObject.AddComponent<UIInputModule>();
        }
        else
        {
            eventSystemObject.AddComponent<OptionalMouseInputModule>();
        }

        return eventSystem;
    }

    /// <summary>
    /// Only reparents into an existing folder; none is created, and false leaves the object where
    /// it was.
    /// </summary>
    public static bool PutInFolder(SceneObject? sceneObject, string folderName)
    {
        if (sceneObject == null || string.IsNullOrEmpty(folderName))
        {
            return false;
        }

        foreach (Transform candidate in SceneObject.FindObjectsOfType<Transform>(true))
        {
            SceneObject folder = candidate.SceneObject;
            // The name must contain an underscore and the folder must sit exactly at the origin,
            // in the active scene: _Hotspots at zero is accepted, while Hotspots or a moved
            // _Hotspots is passed over.
            if (folder.Name == folderName && candidate.Position == Vector3.Zero &&
                ObjectIsInActiveScene(folder, false) && folder.Name.Contains('_', StringComparison.Ordinal))
            {
                sceneObject.Transform.SetParent(candidate);
                return true;
            }
        }

        return false;
    }
}
