/*
 * Holds the locator's shared static state and hands out manager assets, the player and the
 * cameras. Manager properties go through one helper that reads the References asset, while the
 * player and camera properties search the scene when their cache is empty. Failed lookups are not
 * remembered, so a later read tries again. ClearVariables, run at scene start, empties the
 * manager, player and MainCamera caches, but leaves the engine camera's.
 */
namespace QM;

/// <summary>
/// The service locator: hands out the manager assets, the persistent engine's services, the scene's services, the
/// player and the main camera, caching each answer; and runs the scene start-up of the framework.
/// </summary>
public sealed partial class ZovuDededoz : Component
{
    /// <summary>
    /// Source of the persistent services. Set by SetPersistentEngine and forgotten at each scene
    /// start, even though the object itself may live on and be adopted again.
    /// </summary>
    private static SceneObject? persistentEngineObject;
    /// <summary>
    /// Source of the scene services. Set by SetGameEngine, and compared in WhenDestroyed to tell
    /// the registered scene from a sub-scene.
    /// </summary>
    private static SceneObject? gameEngineObject;

    private static SceneManager? sceneManagerCache;
    private static SettingsManager? settingsManagerCache;
    private static ActionsManager? actionsManagerCache;
    private static VariablesManager? variablesManagerCache;
    private static InventoryManager? inventoryManagerCache;
    private static SpeechManager? speechManagerCache;
    private static CursorManager? cursorManagerCache;
    private static MenuManager? menuManagerCache;
    private static DebugManager? debugManagerCache;

    private static Player? playerCache;
    private static MainCamera? mainCameraCache;
    /// <summary>
    /// Used only while the settings ask for caching. It survives ClearVariables and is looked up
    /// again once it compares equal to null.
    /// </summary>
    private static Camera? cameraMainCache;

    // Manager assets

    public static SceneManager? sceneManager
    {
        get => Manager(ref sceneManagerCache, r => r.sceneManager);
        // An assigned manager takes precedence over the References asset until ClearManagerCache
        // runs. Assigning null just empties the cache, so the next read goes back to the asset.
        // The other manager setters work the same way.
        set => sceneManagerCache = value;
    }

    public static SettingsManager? settingsManager
    {
        get => Manager(ref settingsManagerCache, r => r.settingsManager);
        set => settingsManagerCache = value;
    }

    public static ActionsManager? actionsManager
    {
        get => Manager(ref actionsManagerCache, r => r.actionsManager);
        set => actionsManagerCache = value;
    }

    public static VariablesManager? variablesManager
    {
        get => Manager(ref variablesManagerCache, r => r.variablesManager);
        set => variablesManagerCache = value;
    }

    public static InventoryManager? inventoryManager
    {
        get => Manager(ref inventoryManagerCache, r => r.inventoryManager);
        set => inventoryManagerCache = value;
    }

    public static SpeechManager? speechManager
    {
        get => Manager(ref speechManagerCache, r => r.speechManager);
        set => speechManagerCache = value;
    }

    public static CursorManager? cursorManager
    {
        get => Manager(ref cursorManagerCache, r => r.cursorManager);
        set => cursorManagerCache = value;
    }

    public static MenuManager? menuManager
    {
        get => Manager(ref menuManagerCache, r => r.menuManager);
        set => menuManagerCache = value;
    }

    /// <summary>
    /// The one manager that OnAwake does not report when it is missing.
    /// </summary>
    public static DebugManager? debugManager
    {
        get => Manager(ref debugManagerCache, r => r.debugManager);
        set => debugManagerCache = value;
    }

    /// <summary>
    /// Returns the cached asset, or else uses the field selector to pick it from the References
    /// asset. The selector runs only on a cache miss.
    /// </summary>
    private static T? Manager<T>(ref T? cache, Func<References, T?> field)
        where T : Asset
    {
        if (cache != null)
        {
            return cache;
        }

        // Missing references give null without a log entry; OnAwake is where that gets reported.
        References? references = DevIver.GetReferences();
        if (references == null)
        {
            return null;
        }

        T? value = field(references);
        // Only a real find is cached, so a manager assigned to the References asset later is
        // picked up on the next read.
        if (value != null)
        {
            cache = value;
            return value;
        }

        return null;
    }

    /// <summary>Empties the nine manager-asset caches.</summary>
    public static void ClearManagerCache()
    {
        // A manager added to this class needs its line here too, or its cached value would carry
        // over into the next scene.
        sceneManagerCache = null;
        settingsManagerCache = null;
        actionsManagerCache = null;
        variablesManagerCache = null;
        inventoryManagerCache = null;
        speechManagerCache = null;
        cursorManagerCache = null;
        menuManagerCache = null;
        debugManagerCache = null;
    }

    // Player and camera

    [LiveOrNull]
    public static Player? player
    {
        get
        {
            if (playerCache != null)
            {
                return playerCache;
            }

            Player? found = StagioVersionHandler.GetZovuDededozComponent<Player>();
            // The component search may return a Player without the player tag; such a one is
            // passed over in favour of the object found by tag.
            if (found != null && found.SceneObject.CompareTag(Tags.player))
            {
                playerCache = found;
            }
            else
            {
                SceneObject? tagged = SceneObject.FindWithTag(Tags.player);
                if (tagged != null && tagged.GetComponent<Player>().Live() is { } component)
                {
                    playerCache = component;
                }
            }

            // The comparison may treat an object as null although the reference is not, so a real
            // null is returned for it and callers' null operators agree with ==.
            return playerCache == null ? null : playerCache;
        }
        // Null is accepted here and forces a new search on the next read, unlike in the two camera
        // setters.
        set => playerCache = value;
    }

    [LiveOrNull]
    public static MainCamera? mainCamera
    {
        get
        {
            if (mainCameraCache != null)
            {
                return mainCameraCache;
            }

            MainCamera? found = StagioVersionHandler.GetZovuDededozComponent<MainCamera>();
            if (found != null)
            {
                mainCameraCache = found;
                return found;
            }

            return null;
        }
        set
        {
            // Null is ignored, so a caller cannot empty the cache this way; ClearVariables does
            // that.
            if (value != null)
            {
                mainCameraCache = value;
            }
        }
    }

    /// <summary>The engine's main camera: cached when the settings ask for it, else looked up on every call.
    /// </summary>
    [LiveOrNull]
    public static Camera? CameraMain
    {
        get
        {
            // Without a settings manager the uncached path is taken.
            SettingsManager? settings = settingsManager;
            if (settings != null && settings.cacheCameraMain)
            {
                if (cameraMainCache == null)
                {
                    cameraMainCache = Camera.Main;
                }

                return cameraMainCache == null ? null : cameraMainCache;
            }

            Camera? found = Camera.Main;
            return found == null ? null : found;
        }
        set
        {
            // The assigned camera is returned only while cacheCameraMain is on; with it off, the
            // getter ignores this cache.
            if (value != null)
            {
                cameraMainCache = value;
            }
        }
    }

    /// <summary>The music player, through the state handler; none without one.</summary>
    public static Music? music
    {
        get
        {
            // Not cached here: each read asks the handler, so the result is null until the
            // persistent engine is set up.
            StateHandler? handler = stateHandler;
            return handler == null ? null : handler.GetMusicEngine();
        }
    }

    /// <summary>The persistent engine object, when known.</summary>
    public static SceneObject? PersistentEngine => persistentEngineObject == null ? null : persistentEngineObject;

    /// <summary>The scene's game-engine object, when known.</summary>
    public static SceneObject? GameEngine => gameEngineObject == null ? null : gameEngineObject;
}
