namespace Wrenna;

/// <summary>
/// The game's text field: typed on directly with a physical keyboard, with the device's keyboard for Chinese on
/// touch and mouse, and otherwise with the game's own keyboard in the menu "VirtualKeyboard".
/// </summary>
public class CustomInputField : UIInputField
{
    public LayoutElement? layoutElement;
    public LayoutElement? textLayoutElement;
    public UIInputContentType? previousInputType;

    /// <summary>Raised when the game keyboard closes after editing this field.</summary>
    public event System.Action? VirtualKeyboardClosed;

    public bool IsShowingVirtualKeyboard { get; private set; }

    private static InputMethod Method => ZovuDededoz.settingsManager?.inputMethod ?? InputMethod.MouseAndKeyboard;

    /// <summary>Chinese off controller play is typed with the device's keyboard and its input methods, and so is
    /// every field while the game is not running.</summary>
    public static bool UseDeviceVirtualKeyboard => !Engine.IsRunning ||
        (Options.GetLanguageName() == "Chinese" && Method != InputMethod.KeyboardOrController);

    protected override void WhenEnabled()
    {
        EventManager.OnMenuTurnOff += OnMenuTurnOff;
        layoutElement = GetComponent<LayoutElement>();
        textLayoutElement = TextComponent.Live()?.GetComponent<LayoutElement>();
        base.WhenEnabled();
    }

    protected override void WhenDisabled()
    {
        // A field that goes while its keyboard is open closes the keyboard and tidies up after it; when the game
        // quits, the menus go with it.
        if (IsShowingVirtualKeyboard && !Engine.IsShuttingDown)
        {
            PlayerMenus.GetMenuWithName("VirtualKeyboard")?.TurnOff(false, 0f);
            if (IsShowingVirtualKeyboard)
            {
                OnKeyboardClosed();
            }
        }

        EventManager.OnMenuTurnOff -= OnMenuTurnOff;
        if (ZovuDededoz.playerInput is { } input)
        {
            input.ShouldBlockHighlights = false;
        }

        base.WhenDisabled();
    }

    public override void OnSelect(BaseEventData eventData)
    {
        if (ZovuDededoz.playerInput is { } input)
        {
            input.ShouldBlockHighlights = true;
        }

        if (Method == InputMethod.TouchScreen)
        {
            if (!UseDeviceVirtualKeyboard)
            {
                StartRoutine(ShowVirtualKeyboard());
            }

            if (ContentType == UIInputContentType.Password)
            {
                TemporarilyUseStandardInputType();
            }
        }

        base.OnSelect(eventData);
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        if (ZovuDededoz.playerInput is { } input)
        {
            input.ShouldBlockHighlights = false;
        }

        if (previousInputType != null && Method == InputMethod.TouchScreen && UseDeviceVirtualKeyboard)
        {
            ResetToPreviousInputType();
        }

        base.OnDeselect(eventData);
    }

    protected override void EachFrame()
    {
        StateHandler? state = ZovuDededoz.stateHandler;
        PlayerInput? input = ZovuDededoz.playerInput;
        if (state != null && input != null && Method == InputMethod.KeyboardOrController &&
            state.gameState is GameState.Normal or GameState.Paused &&
            ZovuDededoz.playerMenus?.eventSystem.Live()?.CurrentSelectedObject == SceneObject &&
            input.InputGetButtonDown("InteractionA"))
        {
            StartRoutine(ShowVirtualKeyboard());
        }
    }

    protected override void LateFrame()
    {
        if (layoutElement != null && textLayoutElement != null && TextComponent != null)
        {
            layoutElement.PreferredHeight = TextComponent.PreferredHeight + 4f;
        }

        // Under touch and controller play with the game's keyboard the device keyboard must never open.
        if (Method == InputMethod.MouseAndKeyboard || UseDeviceVirtualKeyboard)
        {
            base.LateFrame();
        }
    }

    public IEnumerable<RoutineWait> ShowVirtualKeyboard()
    {
        Menu? menu = PlayerMenus.GetMenuWithName("VirtualKeyboard");
        if (menu == null || menu.IsEnabled())
        {
            yield break;
        }

        ToggleInv.DisableInventory();
        Select();
        yield return RoutineWait.NextFrame;
        MoveTextEnd(false);
        menu.runtimeCanvas.Live()?.GetComponentInChildren<VirtualKeyboardSwitcher>(true).Live()?.SetInputTarget(this);
        menu.TurnOn(true, 0f);
        IsShowingVirtualKeyboard = true;
        PlayerMenus.overrideExitArrow = true;
        TemporarilyUseStandardInputType();
    }

    public void TemporarilyUseStandardInputType()
    {
        if (previousInputType != null)
        {
            return;
        }

        previousInputType = ContentType;
        ContentType = UIInputContentType.Standard;
        UpdateLabel();
    }

    public void ResetToPreviousInputType()
    {
        if (previousInputType is { } type)
        {
            ContentType = type;
            previousInputType = null;
            UpdateLabel();
        }
    }

    private void OnMenuTurnOff(Menu menu, bool isInstant)
    {
        if (menu.title == "VirtualKeyboard" && IsShowingVirtualKeyboard)
        {
            OnKeyboardClosed();
        }
    }

    private void OnKeyboardClosed()
    {
        // The bag follows the game state rather than coming back regardless of a pause or cutscene.
        if (ToggleInv.GetInstance().Live() is { } bag && ZovuDededoz.stateHandler is { } state)
        {
            bag.OnEnterGameState(state.gameState);
        }

        IsShowingVirtualKeyboard = false;
        // The cancel that closed the keyboard is still down this frame: the return arrow must not take it too.
        if (SceneObject.ActiveInHierarchy)
        {
            StartRoutine(ClearExitArrowOverrideAtFrameEnd());
        }
        else
        {
            PlayerMenus.overrideExitArrow = false;
        }

        ResetToPreviousInputType();
        VirtualKeyboardClosed?.Invoke();
        UpdateLabel();

        // A finger opens the keyboard by selecting the field: let go of it, so that the next tap opens it again.
        if (Method == InputMethod.TouchScreen && (ZovuDededoz.playerMenus?.eventSystem).Live() is { } events &&
            events.CurrentSelectedObject == SceneObject)
        {
            events.SetSelectedObject(null);
        }
    }

    private static IEnumerable<RoutineWait> ClearExitArrowOverrideAtFrameEnd()
    {
        yield return RoutineWait.EndOfFrame;
        PlayerMenus.overrideExitArrow = false;
    }

    // With its own field navigation the stick moves up and down on release, which that component handles.
    public override void OnMove(AxisEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.MoveDir is MoveDirection.Up or MoveDirection.Down && GetComponent<InputFieldNavigation>() != null)
        {
            return;
        }

        base.OnMove(eventData);
    }

    public override UISelectable? FindSelectableOnUp() =>
        this.GetNavInteractable(Navigation.SelectOnUp, FindSelectable(Vector3.Up));

    public override UISelectable? FindSelectableOnDown() =>
        this.GetNavInteractable(Navigation.SelectOnDown, FindSelectable(Vector3.Down));

    public override UISelectable? FindSelectableOnLeft() =>
        this.GetNavInteractable(Navigation.SelectOnLeft, FindSelectable(Vector3.Left));

    public override UISelectable? FindSelectableOnRight() =>
        this.GetNavInteractable(Navigation.SelectOnRight, FindSelectable(Vector3.Right));
}
