namespace QM;

/// <summary>
/// The UI input module of the event system that the framework makes itself. When the game is played with keys or
/// a controller, the pointer is the framework's own cursor and its clicks are the inputs "InteractionA" and
/// "InteractionB"; mouse events are ignored while menus are driven directly.
/// </summary>
public class OptionalMouseInputModule : UIInputModule
{
    private const string InteractionA = "InteractionA";
    private const string InteractionB = "InteractionB";

    public bool allowMouseInput = true;

    protected PointerButtonStates m_MouseState = new();

    public bool AllowMouseInput
    {
        get => allowMouseInput;
        set => allowMouseInput = value;
    }

    /// <summary>Whether menus are driven by keys or a controller in the current state.</summary>
    public static bool CanDirectlyControlMenus()
    {
        StateHandler? state = ZovuDededoz.stateHandler;
        MenuManager? menuManager = ZovuDededoz.menuManager;
        if (state == null || menuManager == null)
        {
            return false;
        }

        if (state.gameState == GameState.Paused && menuManager.keyboardControlWhenPaused)
        {
            return true;
        }

        if (state.gameState == GameState.DialogOptions && menuManager.keyboardControlWhenDialogOptions)
        {
            return true;
        }

        PlayerInput? input = ZovuDededoz.playerInput;
        return state.IsInGameplay() && input != null && input.canKeyboardControlMenusDuringGameplay &&
               !input.bIgnoreMenuOneTick;
    }

    protected override void EachFrame()
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        if (settings != null && settings.inputMethod == InputMethod.KeyboardOrController)
        {
            allowMouseInput = !CanDirectlyControlMenus();
            return;
        }

        PlayerInput? input = ZovuDededoz.playerInput;
        allowMouseInput = input == null || !input.bIgnoreMenuOneTick;
    }

    public override void Process()
    {
        PlayerInput? input = ZovuDededoz.playerInput;
        StateHandler? state = ZovuDededoz.stateHandler;
        if ((input != null && input.bIgnoreMenuOneTick) || (state != null && state.gameState == GameState.Cutscene))
        {
            return;
        }

        bool usedEvent = SendUpdateEventToSelectedObject();
        if (EventSystem is { SendNavigationEvents: true })
        {
            if (!usedEvent)
            {
                usedEvent |= SendMoveEventToSelectedObject();
            }

            if (!usedEvent)
            {
                SendSubmitEventToSelectedObject();
            }
        }

        if (allowMouseInput)
        {
            ProcessMouseEvent();
        }
    }

    protected override PointerButtonStates GetMousePointerEventData(int id = 0)
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        PlayerInput? input = ZovuDededoz.playerInput;
        if (settings == null || settings.inputMethod != InputMethod.KeyboardOrController || input == null)
        {
            return base.GetMousePointerEventData(id);
        }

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
        EventSystem?.RaycastAll(left, RaycastResultCache);
        RaycastResult hit = FindFirstRaycast(RaycastResultCache);
        left.PointerCurrentRaycast = hit;
        RaycastResultCache.Clear();

        MenuManager? menuManager = ZovuDededoz.menuManager;
        UIEventSystem? menusEventSystem = ZovuDededoz.playerMenus?.eventSystem;
        if (hit.IsValid && menuManager != null && menuManager.autoSelectValidRaycasts && !CanDirectlyControlMenus() &&
            menusEventSystem != null)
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

        m_MouseState.SetButtonState(PointerButton.Left, ButtonState(input, InteractionA), left);
        m_MouseState.SetButtonState(PointerButton.Right, ButtonState(input, InteractionB), right);
        m_MouseState.SetButtonState(PointerButton.Middle, StateForMouseButton(2), middle);
        return m_MouseState;
    }

    private static FramePressState ButtonState(PlayerInput input, string button)
    {
        if (input.InputGetButtonDown(button))
        {
            return FramePressState.Pressed;
        }

        return input.InputGetButtonUp(button) ? FramePressState.Released : FramePressState.NotChanged;
    }
}
