namespace Wrenna;

/// <summary>
/// On the return arrow's canvas: lets the controller's cancel button press the arrow, and gives the arrow its
/// hover look only under mouse play.
/// </summary>
public class ExitArrowControllerInput : Component
{
    /// <summary>Set while another menu with its own cancel handling is open above.</summary>
    public static bool OtherMenuAbove;

    protected override void WhenEnabled()
    {
        JoymapInputListener.InputMethodChanged += OnInputChanged;
        if (ZovuDededoz.settingsManager is { } settings)
        {
            OnInputChanged(settings.inputMethod);
        }
    }

    protected override void WhenDisabled() => JoymapInputListener.InputMethodChanged -= OnInputChanged;

    protected override void EachFrame()
    {
        PlayerInput? input = ZovuDededoz.playerInput;
        if (OtherMenuAbove || input == null || !input.InputGetButtonDown("UICancel") || PlayerMenus.overrideExitArrow ||
            ZovuDededoz.stateHandler is not { gameState: GameState.Normal } ||
            ZovuDededoz.runtimeInventory is { } inventory && inventory.HasControllerSelectedInventory() ||
            PlayerMenus.GetMenuWithName("Demo") is { } demo && demo.IsVisible())
        {
            return;
        }

        Menu? owner = ZovuDededoz.playerMenus?.GetMenuWithCanvas(GetComponentInParent<Canvas>());
        if ((owner?.GetElementWithName("ArrowIcon") as MenuButton)?.uiButton.Live() is { } button)
        {
            button.PressButton();
        }
    }

    public void OnInputChanged(InputMethod method)
    {
        if ((PlayerMenus.GetMenuWithName("ReturnArrow")?.GetElementWithName("ArrowIcon") as MenuButton)?.uiButton.Live()
            is { } button)
        {
            button.Transition = method == InputMethod.MouseAndKeyboard
                ? Stagio.UITransition.SpriteSwap
                : Stagio.UITransition.None;
        }
    }
}
