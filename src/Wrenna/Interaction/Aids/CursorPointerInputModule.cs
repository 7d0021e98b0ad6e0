namespace QM;

/// <summary>
/// A UI input module whose pointer, while the game is played with keys or a controller, is the framework's own
/// cursor, clicked with the inputs "InteractionA" and "InteractionB".
/// </summary>
public abstract class CursorPointerInputModule : UIInputModule
{
    private const string InteractionA = "InteractionA";
    private const string InteractionB = "InteractionB";

    /// <summary>
    /// Fills the three buttons' pointer data from the framework's cursor. Unless the menus are driven directly, a
    /// UI object under the cursor becomes the menus' selection when the menu settings ask for it.
    /// </summary>
    protected PointerButtonStates GetCursorPointerEventData(PointerButtonStates states, PlayerInput input,
        bool canDirectlyControlMenus)
    {
        FillMouseButtons(states, input.GetMousePosition(), PressState(input, InteractionA),
            PressState(input, InteractionB), StateForMouseButton(2));
        RaycastResult hit = states.GetButtonState(PointerButton.Left).ButtonData.PointerCurrentRaycast;
        MenuManager? menuManager = ZovuDededoz.menuManager;
        UIEventSystem? menusEventSystem = ZovuDededoz.playerMenus?.EventSystem;
        if (hit.IsValid && menuManager != null && menuManager.autoSelectValidRaycasts &&
            !canDirectlyControlMenus && menusEventSystem != null)
        {
            menusEventSystem.SetSelectedObject(hit.SceneObject);
        }

        return states;
    }

    private static FramePressState PressState(PlayerInput input, string button)
    {
        if (input.InputGetButtonDown(button))
        {
            return FramePressState.Pressed;
        }

        return input.InputGetButtonUp(button) ? FramePressState.Released : FramePressState.NotChanged;
    }
}
