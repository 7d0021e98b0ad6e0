/*
 * Hands out framework services as static properties, each backed by its own cache field.
 * Persistent reads components from the persistent engine object and never searches for that
 * object, while SceneService first lets SetGameEngine locate the scene's game-engine object.
 * ClearVariables resets the state at scene start, and SetGameEngine with an object switches to
 * another scene object and drops what was cached from the former one. A new service needs a cache
 * field, an accessor and a reset line in the matching clearing method, or it would outlive its
 * scene.
 */
namespace QM;

// The service accessors: the persistent engine's components and the scene game-engine object's components.
public sealed partial class ZovuDededoz
{
    /// <summary>
    /// From here to actionListAssetManagerCache, the caches hold components of the persistent
    /// engine object; ClearVariables resets them by name.
    /// </summary>
    private static Options? optionsCache;
    private static RuntimeInventory? runtimeInventoryCache;
    private static RuntimeVariables? runtimeVariablesCache;
    private static PlayerMenus? playerMenusCache;
    private static StateHandler? stateHandlerCache;
    private static SceneChanger? sceneChangerCache;
    private static SaveSystem? saveSystemCache;
    private static LevelStorage? levelStorageCache;
    private static RuntimeLanguages? runtimeLanguagesCache;
    private static RuntimeDocuments? runtimeDocumentsCache;
    private static ActionListAssetManager? actionListAssetManagerCache;
    /// <summary>
    /// These caches hold components of the scene's game-engine object. Apart from zovuDededozCache,
    /// they are reset together in ClearSceneObjectServices.
    /// </summary>
    private static MenuSystem? menuSystemCache;
    private static Dialog? dialogCache;
    private static PlayerInput? playerInputCache;
    private static PlayerInteraction? playerInteractionCache;
    private static PlayerMovement? playerMovementCache;
    private static PlayerCursor? playerCursorCache;
    private static PlayerQTE? playerQTECache;
    private static HotspotHighlightsSwitcher? hotspotHighlightsCache;
    private static SceneSettings? sceneSettingsCache;
    private static NavigationManager? navigationManagerCache;
    private static ActionListManager? actionListManagerCache;
    private static LocalVariables? localVariablesCache;
    private static MenuPreview? menuPreviewCache;
    private static EventManager? eventManagerCache;
    private static ZovuDededoz? zovuDededozCache;

    /// <summary>
    /// Like the other accessors built on Persistent, this gives null until SetPersistentEngine has
    /// found or made the engine object, so callers copy the result to a local and test it.
    /// </summary>
    [LiveOrNull]
    public static Options? options => Persistent(ref optionsCache);

    [LiveOrNull]
    public static RuntimeInventory? runtimeInventory => Persistent(ref runtimeInventoryCache);

    [LiveOrNull]
    public static RuntimeVariables? runtimeVariables => Persistent(ref runtimeVariablesCache);

    /// <summary>
    /// Lives on the persistent engine, yet SetGameEngine also drops its cache when it is handed a
    /// new object; the next read fetches the component again.
    /// </summary>
    [LiveOrNull]
    public static PlayerMenus? playerMenus => Persistent(ref playerMenusCache);

    [LiveOrNull]
    public static StateHandler? stateHandler => Persistent(ref stateHandlerCache);

    [LiveOrNull]
    public static SceneChanger? sceneChanger => Persistent(ref sceneChangerCache);

    [LiveOrNull]
    public static SaveSystem? saveSystem => Persistent(ref saveSystemCache);

    [LiveOrNull]
    public static LevelStorage? levelStorage => Persistent(ref levelStorageCache);

    [LiveOrNull]
    public static RuntimeLanguages? runtimeLanguages => Persistent(ref runtimeLanguagesCache);

    [LiveOrNull]
    public static RuntimeDocuments? runtimeDocuments => Persistent(ref runtimeDocumentsCache);

    [LiveOrNull]
    public static ActionListAssetManager? actionListAssetManager => Persistent(ref actionListAssetManagerCache);

    /// <summary>
    /// Like the other accessors built on SceneService, the first read may search for the
    /// game-engine object; later reads come from the cache.
    /// </summary>
    [LiveOrNull]
    public static MenuSystem? menuSystem => SceneService(ref menuSystemCache);

    [LiveOrNull]
    public static Dialog? dialog => SceneService(ref dialogCache);

    [LiveOrNull]
    public static PlayerInput? playerInput => SceneService(ref playerInputCache);

    [LiveOrNull]
    public static PlayerInteraction? playerInteraction => SceneService(ref playerInteractionCache);

    [LiveOrNull]
    public static PlayerMovement? playerMovement => SceneService(ref playerMovementCache);

    [LiveOrNull]
    public static PlayerCursor? playerCursor => SceneService(ref playerCursorCache);

    [LiveOrNull]
    public static PlayerQTE? playerQTE => SceneService(ref playerQTECache);

    [LiveOrNull]
    public static HotspotHighlightsSwitcher? hotspotHighlights => SceneService(ref hotspotHighlightsCache);

    [LiveOrNull]
    public static SceneSettings? sceneSettings => SceneService(ref sceneSettingsCache);

    [LiveOrNull]
    public static NavigationManager? navigationManager => SceneService(ref navigationManagerCache);

    [LiveOrNull]
    public static ActionListManager? actionListManager => SceneService(ref actionListManagerCache);

    [LiveOrNull]
    public static LocalVariables? localVariables => SceneService(ref localVariablesCache);

    [LiveOrNull]
    public static MenuPreview? menuPreview => SceneService(ref menuPreviewCache);

    [LiveOrNull]
    public static EventManager? eventManager => SceneService(ref eventManagerCache);

    /// <summary>
    /// ClearVariables leaves this cache alone; only SetGameEngine with an object resets it.
    /// </summary>
    [LiveOrNull]
    public static ZovuDededoz? zovuDededoz => SceneService(ref zovuDededozCache);

    /// <summary>
    /// Takes the cache field by reference so that one method can fill them all. Only a found
    /// component is stored: a miss returns null and is tried again on the next read, which lets a
    /// service appear once the engine object exists.
    /// </summary>
    private static T? Persistent<T>(ref T? cache)
        where T : Component
    {
        if (cache != null)
        {
            return cache;
        }

        if (persistentEngineObject != null && persistentEngineObject.GetComponent<T>().Live() is { } found)
        {
            cache = found;
            return found;
        }

        return null;
    }

    /// <summary>
    /// Works as Persistent does, but on the game-engine object, and tries to locate that object
    /// before giving up.
    /// </summary>
    private static T? SceneService<T>(ref T? cache)
        where T : Component
    {
        if (cache != null)
        {
            return cache;
        }

        // Does nothing when the object is already known, so this costs a search only while it is
        // missing.
        SetGameEngine(null);
        if (gameEngineObject != null && gameEngineObject.GetComponent<T>().Live() is { } found)
        {
            cache = found;
            return found;
        }

        return null;
    }

    /// <summary>With an object, makes it the scene's game-engine object and forgets the scene services; without,
    /// locates the game-engine object when none is known.</summary>
    public static void SetGameEngine(SceneObject? gameEngine)
    {
        if (gameEngine != null)
        {
            gameEngineObject = gameEngine;
            // The cached components belong to the former object; if kept, the accessors would go
            // on returning them, since a filled cache is never compared with gameEngineObject.
            ClearSceneServices();
            playerMenusCache = null;
            return;
        }

        // A known object is kept and no cache is cleared on this path, which SceneService relies
        // on when it calls in the middle of a lookup.
        if (gameEngineObject == null)
        {
            // The object is recognised by its SceneSettings component. When none is found the
            // field stays null, and the next scene-service read searches again.
            SceneSettings? settings = StagioVersionHandler.GetZovuDededozComponent<SceneSettings>();
            if (settings != null)
            {
                gameEngineObject = settings.SceneObject;
            }
        }
    }

    private static void ClearSceneServices()
    {
        // The own-locator cache is reset here and not in the shared method, because ClearVariables
        // calls that one too and keeps this cache.
        ClearSceneObjectServices();
        zovuDededozCache = null;
    }

    /// <summary>Forgets the services that live on the scene's own objects.</summary>
    private static void ClearSceneObjectServices()
    {
        menuSystemCache = null;
        dialogCache = null;
        playerInputCache = null;
        playerInteractionCache = null;
        playerMovementCache = null;
        playerCursorCache = null;
        playerQTECache = null;
        hotspotHighlightsCache = null;
        sceneSettingsCache = null;
        navigationManagerCache = null;
        actionListManagerCache = null;
        localVariablesCache = null;
        menuPreviewCache = null;
        eventManagerCache = null;
    }

    /// <summary>Empties the caches at scene start (the engine camera and own-locator caches stay), then finds the
    /// new scene's game-engine object.</summary>
    public static void ClearVariables()
    {
        playerCache = null;
        mainCameraCache = null;
        // Both root objects are dropped along with the caches: with only the caches emptied, the
        // accessors would refill them from the old objects. The persistent services then stay null
        // until SetPersistentEngine runs.
        persistentEngineObject = null;
        gameEngineObject = null;
        // Manager values assigned through the property setters are dropped as well; the next read
        // takes them from the References asset.
        ClearManagerCache();
        optionsCache = null;
        runtimeInventoryCache = null;
        runtimeVariablesCache = null;
        playerMenusCache = null;
        stateHandlerCache = null;
        sceneChangerCache = null;
        saveSystemCache = null;
        levelStorageCache = null;
        runtimeLanguagesCache = null;
        runtimeDocumentsCache = null;
        actionListAssetManagerCache = null;
        ClearSceneObjectServices();
        // Must come last, since the search only runs while gameEngineObject is null.
        SetGameEngine(null);
    }
}
