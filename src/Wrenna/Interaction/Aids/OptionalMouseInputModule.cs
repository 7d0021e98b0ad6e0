namespace QM;

/// <summary>
/// The UI input module of the event system that the framework makes itself. When the game is played with keys or
/// a controller, the pointer is the framework's own cursor and its clicks are the inputs "InteractionA" and
/// "InteractionB"; mouse events are ignored while menus are driven directly.
/// </summary>
public class OptionalMouseInputModule : CursorPointerInputModule
{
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
        if (EventSystem.Live() is { SendNavigationEvents: true })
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

        return GetCursorPointerEventData(m_MouseState, input, CanDirectlyControlMenus());
    }
}
