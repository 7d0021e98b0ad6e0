namespace Wrenna;

/// <summary>Closes the menu of the game keyboard: on cancel, on pausing, when controller play ends, and on a press
/// beside its panel and the field it types into.</summary>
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
        if (input == null)
        {
            return;
        }

        if (input.InputGetButtonDown("UICancel") || input.InputGetButtonDown("Menu") || PressedBeside(input))
        {
            CloseKeyboard(false);
        }
    }

    // A finger has no cancel button: a tap away from the keys puts the keyboard away, as a phone's does. The field
    // being typed into keeps it open, so that a tap on the text does not hide the keys that edit it.
    private bool PressedBeside(PlayerInput input)
    {
        Menu? menu = ZovuDededoz.playerMenus?.GetMenuWithCanvas(GetComponent<Canvas>());
        if (menu == null || !menu.IsOn() || menu.IsFading() || !input.InputGetMouseButtonDown(0))
        {
            return false;
        }

        Vector2 pointer = input.GetInvertedMouse();
        if (menu.IsPointInside(pointer))
        {
            return false;
        }

        VirtualKeyboardSwitcher? switcher = GetComponentInChildren<VirtualKeyboardSwitcher>();
        CustomInputField? field = switcher == null ? null : switcher.inputTarget;
        if (field == null || field.GetComponentInParent<Canvas>().Live() is not { } canvas)
        {
            return true;
        }

        // A canvas seen through a camera is drawn into the picture: its points are the picture's pixels.
        return canvas.RenderMode == CanvasRenderMode.ScreenSpaceOverlay
            ? !RectTransformUtility.RectangleContainsScreenPoint(field.RectTransform, input.GetMousePosition(), null)
            : !RectTransformUtility.RectangleContainsScreenPoint(field.RectTransform,
                Menu.ConvertScreenPosToUIPos(pointer), canvas.WorldCamera);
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
