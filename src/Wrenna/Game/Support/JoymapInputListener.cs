// TODO: stand-in until the game support scripts are built.
namespace Wrenna;

/// <summary>Switches the framework's settings between touch, mouse and controller play.</summary>
public partial class JoymapInputListener : Component
{
    /// <summary>Applies the settings of the current input method.</summary>
    public static void SetInputModeSettings()
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        PlayerInput? input = ZovuDededoz.playerInput;
        if (settings == null)
        {
            return;
        }

        bool controller = settings.inputMethod == InputMethod.KeyboardOrController;
        settings.movementMethod = controller ? MovementMethod.Direct : MovementMethod.PointAndClick;
        settings.hotspotDetection = controller ? HotspotDetection.PlayerVicinity : HotspotDetection.MouseOver;
        settings.inventoryDisableUnhandled = !controller;
        settings.inventoryDisableDefined = !controller;
        settings.inventoryDragDrop = !controller;
        if (input != null)
        {
            input.canKeyboardControlMenusDuringGameplay = controller;
        }
    }

    /// <summary>Stand-in: a change of language waits for the options screen to close before the input method may
    /// change again.</summary>
    public static bool WaitingForOptionsClose;

    /// <summary>Raised when the player changes between touch, mouse and controller.</summary>
    public static event System.Action<InputMethod>? InputMethodChanged;

    internal static void RaiseInputMethodChanged(InputMethod method) => InputMethodChanged?.Invoke(method);
}
