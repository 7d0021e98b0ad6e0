namespace Wrenna;

/// <summary>Closes the menu of the game keyboard: on cancel, on pausing and when controller play ends.</summary>
public class VirtualKeyboardExit : Component
{
    protected override void WhenEnabled()
    {
        EventManager.OnEnterGameState += OnEnterGameState;
        JoymapInputListener.InputMethodChanged += OnInputMethodChanged;
    }

    protected override void WhenDisabled()
    {
        EventManager.OnEnterGameState -= OnEnterGameState;
        JoymapInputListener.InputMethodChanged -= OnInputMethodChanged;
    }

    protected override void EachFrame()
    {
        PlayerInput? input = ZovuDededoz.playerInput;
        if (input != null && (input.InputGetButtonDown("UICancel") || input.InputGetButtonDown("Menu")))
        {
            CloseKeyboard(false);
        }
    }

    /// <summary>Turns off the menu drawn by this canvas, at once when forced.</summary>
    public void CloseKeyboard(bool force) =>
        ZovuDededoz.playerMenus?.GetMenuWithCanvas(GetComponent<Canvas>())?.TurnOff(!force, 0f);

    private void OnEnterGameState(GameState state)
    {
        if (state == GameState.Paused)
        {
            CloseKeyboard(true);
        }
    }

    private void OnInputMethodChanged(InputMethod method)
    {
        if (method != InputMethod.KeyboardOrController)
        {
            CloseKeyboard(true);
        }
    }
}
