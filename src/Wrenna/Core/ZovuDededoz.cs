// TODO: stand-in until the framework core is built.
namespace QM;

/// <summary>The framework's service locator: every service reaches every other through its static getters.</summary>
public partial class ZovuDededoz : Component
{
    private static SettingsManager? settingsCache;
    private static ActionsManager? actionsCache;
    private static VariablesManager? variablesCache;
    private static StateHandler? stateHandlerCache;
    private static ActionListManager? actionListManagerCache;
    private static ActionListAssetManager? actionListAssetManagerCache;
    private static RuntimeVariables? runtimeVariablesCache;
    private static LocalVariables? localVariablesCache;
    private static SceneSettings? sceneSettingsCache;
    private static PlayerMenus? playerMenusCache;
    private static PlayerInput? playerInputCache;
    private static EventManager? eventManagerCache;
    private static Player? playerCache;

    public static SettingsManager? settingsManager
    {
        get => settingsCache ??= DevIver.GetReferences()?.settingsManager;
        set => settingsCache = value;
    }

    public static ActionsManager? actionsManager
    {
        get => actionsCache ??= DevIver.GetReferences()?.actionsManager;
        set => actionsCache = value;
    }

    public static VariablesManager? variablesManager
    {
        get => variablesCache ??= DevIver.GetReferences()?.variablesManager;
        set => variablesCache = value;
    }

    public static StateHandler? stateHandler => Find(ref stateHandlerCache);

    public static ActionListManager? actionListManager => Find(ref actionListManagerCache);

    public static ActionListAssetManager? actionListAssetManager => Find(ref actionListAssetManagerCache);

    public static RuntimeVariables? runtimeVariables => Find(ref runtimeVariablesCache);

    public static LocalVariables? localVariables => Find(ref localVariablesCache);

    public static SceneSettings? sceneSettings => Find(ref sceneSettingsCache);

    public static PlayerMenus? playerMenus => Find(ref playerMenusCache);

    public static PlayerInput? playerInput => Find(ref playerInputCache);

    public static EventManager? eventManager => Find(ref eventManagerCache);

    public static Player? player => Find(ref playerCache);

    /// <summary>Puts another player in; none removes the player.</summary>
    public static void ResetPlayer(Player? ref_player, int ID, bool resetReferences, Quaternion _rotation,
        bool keepInventory = false, bool deleteInstantly = false, bool replacesOld = true, bool snapCamera = true)
    {
        // TODO: the framework core builds the player exchange.
    }

    private static T? Find<T>(ref T? cache)
        where T : Component
    {
        if (cache == null)
        {
            cache = SceneObject.FindObjectOfType<T>();
        }

        return cache == null ? null : cache;
    }
}
