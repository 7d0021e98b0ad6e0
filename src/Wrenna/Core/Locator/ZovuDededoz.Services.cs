namespace QM;

// The service accessors: the persistent engine's components and the scene game-engine object's components.
public sealed partial class ZovuDededoz
{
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

    public static Options? options => Persistent(ref optionsCache);

    public static RuntimeInventory? runtimeInventory => Persistent(ref runtimeInventoryCache);

    public static RuntimeVariables? runtimeVariables => Persistent(ref runtimeVariablesCache);

    public static PlayerMenus? playerMenus => Persistent(ref playerMenusCache);

    public static StateHandler? stateHandler => Persistent(ref stateHandlerCache);

    public static SceneChanger? sceneChanger => Persistent(ref sceneChangerCache);

    public static SaveSystem? saveSystem => Persistent(ref saveSystemCache);

    public static LevelStorage? levelStorage => Persistent(ref levelStorageCache);

    public static RuntimeLanguages? runtimeLanguages => Persistent(ref runtimeLanguagesCache);

    public static RuntimeDocuments? runtimeDocuments => Persistent(ref runtimeDocumentsCache);

    public static ActionListAssetManager? actionListAssetManager => Persistent(ref actionListAssetManagerCache);

    public static MenuSystem? menuSystem => SceneService(ref menuSystemCache);

    public static Dialog? dialog => SceneService(ref dialogCache);

    public static PlayerInput? playerInput => SceneService(ref playerInputCache);

    public static PlayerInteraction? playerInteraction => SceneService(ref playerInteractionCache);

    public static PlayerMovement? playerMovement => SceneService(ref playerMovementCache);

    public static PlayerCursor? playerCursor => SceneService(ref playerCursorCache);

    public static PlayerQTE? playerQTE => SceneService(ref playerQTECache);

    public static HotspotHighlightsSwitcher? hotspotHighlights => SceneService(ref hotspotHighlightsCache);

    public static SceneSettings? sceneSettings => SceneService(ref sceneSettingsCache);

    public static NavigationManager? navigationManager => SceneService(ref navigationManagerCache);

    public static ActionListManager? actionListManager => SceneService(ref actionListManagerCache);

    public static LocalVariables? localVariables => SceneService(ref localVariablesCache);

    public static MenuPreview? menuPreview => SceneService(ref menuPreviewCache);

    public static EventManager? eventManager => SceneService(ref eventManagerCache);

    public static ZovuDededoz? zovuDededoz => SceneService(ref zovuDededozCache);

    private static T? Persistent<T>(ref T? cache)
        where T : Component
    {
        if (cache != null)
        {
            return cache;
        }

        if (persistentEngineObject != null && persistentEngineObject.GetComponent<T>() is { } found && found != null)
        {
            cache = found;
            return found;
        }

        return null;
    }

    private static T? SceneService<T>(ref T? cache)
        where T : Component
    {
        if (cache != null)
        {
            return cache;
        }

        SetGameEngine(null);
        if (gameEngineObject != null && gameEngineObject.GetComponent<T>() is { } found && found != null)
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
            ClearSceneServices();
            playerMenusCache = null;
            return;
        }

        if (gameEngineObject == null)
        {
            SceneSettings? settings = StagioVersionHandler.GetZovuDededozComponent<SceneSettings>();
            if (settings != null)
            {
                gameEngineObject = settings.SceneObject;
            }
        }
    }

    private static void ClearSceneServices()
    {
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
        persistentEngineObject = null;
        gameEngineObject = null;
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
        SetGameEngine(null);
    }
}
