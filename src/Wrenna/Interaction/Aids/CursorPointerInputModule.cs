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
        bool created = GetPointerData(MouseLeftId, out PointerEventData left, true);
        left.Reset();
        Vector2 position = input.GetMousePosition();
        if (created)
        {
            left.Position = position;
        }

        left.Delta = position - left.Position;
        left.Position = position;
        left.ScrollDelta = Input.MouseScrollDelta;
        left.Button = PointerButton.Left;
        EventSystem.Live()?.RaycastAll(left, RaycastResultCache);
        RaycastResult hit = FindFirstRaycast(RaycastResultCache);
        left.PointerCurrentRaycast = hit;
        RaycastResultCache.Clear();

        MenuManager? menuManager = ZovuDededoz.menuManager;
        UIEventSystem? menusEventSystem = ZovuDededoz.playerMenus?.EventSystem;
        if (hit.IsValid && menuManager != null && menuManager.autoSelectValidRaycasts &&
            !canDirectlyControlMenus && menusEventSystem != null)
        {
            menusEventSystem.SetSelectedObject(hit.SceneObject);
        }

        GetPointerData(MouseRightId, out PointerEventData right, true);
        right.Reset();
        CopyFromTo(left, right);
        right.Button = PointerButton.Right;

        GetPointerData(MouseMiddleId, out PointerEventData middle, true);
        middle.Reset();
        CopyFromTo(left, middle);
        middle.Button = PointerButton.Middle;

        states.SetButtonState(PointerButton.Left, PressState(input, InteractionA), left);
        states.SetButtonState(PointerButton.Right, PressState(input, InteractionB), right);
        states.SetButtonState(PointerButton.Middle, StateForMouseButton(2), middle);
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
