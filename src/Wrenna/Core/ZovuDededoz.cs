// TODO: stand-in until the framework core is built.
namespace QM;

/// <summary>The framework's service locator.</summary>
public static partial class ZovuDededoz
{
    private static SettingsManager? _settingsManager;
    private static CursorManager? _cursorManager;
    private static InventoryManager? _inventoryManager;

    public static SettingsManager? settingsManager
    {
        get => _settingsManager;
        set => _settingsManager = value;
    }

    public static CursorManager? cursorManager
    {
        get => _cursorManager;
        set => _cursorManager = value;
    }

    public static InventoryManager? inventoryManager
    {
        get => _inventoryManager;
        set => _inventoryManager = value;
    }

    public static StateHandler? stateHandler => SceneObject.FindObjectOfType<StateHandler>();

    public static PlayerInput? playerInput => SceneObject.FindObjectOfType<PlayerInput>();

    public static PlayerInteraction? playerInteraction => SceneObject.FindObjectOfType<PlayerInteraction>();

    public static PlayerMovement? playerMovement => SceneObject.FindObjectOfType<PlayerMovement>();

    public static PlayerCursor? playerCursor => SceneObject.FindObjectOfType<PlayerCursor>();

    public static PlayerMenus? playerMenus => SceneObject.FindObjectOfType<PlayerMenus>();

    public static ActionListManager? actionListManager => SceneObject.FindObjectOfType<ActionListManager>();

    public static NavigationManager? navigationManager => SceneObject.FindObjectOfType<NavigationManager>();

    public static SceneSettings? sceneSettings => SceneObject.FindObjectOfType<SceneSettings>();

    public static RuntimeInventory? runtimeInventory => SceneObject.FindObjectOfType<RuntimeInventory>();

    public static MainCamera? mainCamera => SceneObject.FindObjectOfType<MainCamera>();

    public static Player? player => SceneObject.FindObjectOfType<Player>();

    public static Camera? CameraMain => Camera.Main;
}
