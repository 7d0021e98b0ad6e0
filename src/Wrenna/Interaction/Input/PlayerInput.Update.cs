/*
 * Turns each frame's mouse, controller or touch input into mousePosition, mouseState, dragState
 * and freeAim. UpdateInput first advances the time curve and click timers, then UpdateStates calls
 * the update for the current input method and works out drags, icon buttons and interaction
 * cycling from its result. The order matters: mouseState still holds the previous frame's value
 * until the method's update replaces it, and the drag vector is measured only after the pointer
 * has its final position. A default inventory interaction ends the frame early. The time scale
 * methods at the end keep the wanted scale apart from the engine's while the game is paused.
 */
namespace QM;

/// <summary>The per-frame step that turns raw input into the pointer and click states.</summary>
public partial class PlayerInput
{
    public void UpdateInput()
    {
        UpdateTimeCurve();

        // The budgets fall at four times real time, so 0.3 and 1.0 last 0.075 s and 0.25 s.
        clickTime = Math.Max(0f, clickTime - (4f * Time.UnscaledDeltaTime));
        doubleClickTime = Math.Max(0f, doubleClickTime - (4f * Time.UnscaledDeltaTime));

        // The press that skips a movie is remembered for this frame, so that it does not also end
        // the cutscene in UpdateStates.
        bool suppressSkip = false;
        if (!string.IsNullOrEmpty(skipMovieKey) && InputGetButtonDown(skipMovieKey) && !IsPausedState)
        {
            skipMovieKey = "";
            suppressSkip = true;
        }

        SettingsManager? settings = Settings;
        StateHandler? state = State;
        // On true the drag line and the hotspot check below are skipped for this frame.
        if (settings != null && state != null && UpdateStates(settings, state, suppressSkip))
        {
            return;
        }

        UpdateDragLine();
        PlayerMenus? menus = ZovuDededoz.playerMenus;
        if (menus != null && menus.IsHotspotHighlightsBlocked())
        {
            HideHotspots(true);
        }
    }

    /// <summary>Steps 5 to 20 of the frame's input; true when the default interaction ended the frame's work.</summary>
    private bool UpdateStates(SettingsManager settings, StateHandler state, bool suppressSkip)
    {
        // Kept before the pointer moves, so that the two positions give this frame's movement.
        lastMousePosition = mousePosition;
        if (InputGetButtonDown("ToggleCursor") && state.IsInGameplay())
        {
            ToggleCursor();
        }

        // Read before the input method's update, so this is the click set in the previous frame.
        bool menuSceneClick = (mouseState == MouseState.SingleClick || mouseState == MouseState.RightClick) &&
                              SceneSettings.IsMenuScene();

        if (settings.inputMethod == InputMethod.TouchScreen)
        {
            DetectTouchGestures(state);
        }

        if (state.gameState == GameState.Cutscene && !suppressSkip &&
            (InputGetButtonDown("EndCutscene") || menuSceneClick))
        {
            ZovuDededoz.actionListManager?.EndCutscene();
        }

        switch (settings.inputMethod)
        {
            case InputMethod.TouchScreen:
                UpdateTouchScreen(settings, state);
                break;
            case InputMethod.KeyboardOrController:
                UpdateController(settings, state);
                break;
            default:
                UpdateMouseAndKeyboard(settings, state);
                break;
        }

        PlayerInteraction? interaction = ZovuDededoz.playerInteraction;
        // Clears the aim just set by the input method's update while the player is on the way to a
        // hotspot; it must come after that update.
        if (interaction != null && interaction.GetHotspotMovingTo() != null)
        {
            freeAim = Vector2.Zero;
        }

        if (state.IsInGameplay())
        {
            DetectCursorInputs();
        }

        if (RunDefaultInventoryInteraction(settings))
        {
            return true;
        }

        DetectInteractionCycling(settings);
        MainCamera? mainCamera = ZovuDededoz.mainCamera;
        if (mainCamera != null)
        {
            // Comes before the delta reset, the drag and the on-screen test, which all use the
            // limited position.
            mousePosition = mainCamera.LimitToAspect(mousePosition);
        }

        // Makes both positions equal, so a jump of the pointer does not count as movement.
        if (resetMouseDelta)
        {
            lastMousePosition = mousePosition;
            resetMouseDelta = false;
        }

        // Only a frame without any click or hold re-arms these two flags.
        if (mouseState == MouseState.Normal)
        {
            hasUnclickedSinceClick = true;
            canDragMoveable = true;
        }

        UpdateDrag();

        if (dragState == DragState.None)
        {
            dragVector = Vector2.Zero;
            dragSpeed = 0f;
        }
        else
        {
            // Measured each frame from the drag's start, not from the last frame, so dragSpeed is
            // the length of the whole drag so far.
            dragVector = GetInvertedMouse() - dragStartPosition;
            dragSpeed = dragVector.Magnitude;
        }

        UpdateActiveInputs();
        // The edges count as on screen: 0 and the full width or height both pass.
        mouseIsOnScreen = mousePosition.X >= 0f && mousePosition.X <= Screen.Width &&
                          mousePosition.Y >= 0f && mousePosition.Y <= Screen.Height;
        return false;
    }

    /// <summary>
    /// Whether one of the UI objects under the pointer is a button, as the game's UI input module sees them; with
    /// another module nothing counts as one.
    /// </summary>
    private static bool IsUIButtonUnderPointer()
    {
        UIEventSystem? events = UIEventSystem.Current;
        if (events == null || events.CurrentInputModule is not ZarvStudios.CustomInputModule module)
        {
            return false;
        }

        PointerEventData data = module.GetMouseButtonEventData(PointerButton.Left);
        SceneObject? entered = data.PointerCurrentRaycast.SceneObject;
        // The object hit is searched upwards through its parents, so a label inside a button
        // counts; the hovered objects are tested only on themselves.
        return (entered != null && entered.GetComponentInParent<UIButton>() != null) ||
               data.Hovered.Any(o => o != null && o.GetComponent<UIButton>() != null);
    }

    /// <summary>The cursor icons' own buttons: "Icon_Walk" and "Icon_" with each icon's label choose that cursor.</summary>
    public void DetectCursorInputs()
    {
        SettingsManager? settings = Settings;
        CursorManager? cursors = ZovuDededoz.cursorManager;
        PlayerCursor? cursor = ZovuDededoz.playerCursor;
        if (settings == null || cursors == null || cursor == null || !cursors.allowIconInput ||
            settings.interactionMethod != QM_InteractionMethod.ChooseInteractionThenHotspot)
        {
            return;
        }

        // The walk button is asked first and then the icons in list order. The first one pressed
        // wins, and the selected item is let go before the cursor changes.
        if (cursors.allowWalkCursor && InputGetButtonDown("Icon_Walk", false))
        {
            ZovuDededoz.runtimeInventory?.SetNull();
            cursor.ResetSelectedCursor();
            return;
        }

        foreach (CursorIcon icon in cursors.cursorIcons)
        {
            if (icon != null && InputGetButtonDown(icon.GetButtonName(), false))
            {
                ZovuDededoz.runtimeInventory?.SetNull();
                cursor.SetCursor(icon);
                return;
            }
        }
    }

    /// <summary>"DefaultInteraction" over an item runs its default interaction; true when it did.</summary>
    private bool RunDefaultInventoryInteraction(SettingsManager settings)
    {
        RuntimeInventory? inventory = ZovuDededoz.runtimeInventory;
        PlayerInteraction? interaction = ZovuDededoz.playerInteraction;
        // The button is tested last because reading it uses up a simulated press; here that
        // happens only when every other condition holds.
        if (settings.interactionMethod != QM_InteractionMethod.ChooseInteractionThenHotspot ||
            !settings.allowDefaultInventoryInteractions ||
            settings.inventoryInteractions != InventoryInteractions.Multiple || !settings.CanSelectItems(false) ||
            inventory == null || inventory.selectedItem != null || inventory.hoverItem == null ||
            (interaction != null && interaction.GetActiveHotspot() != null) ||
            !InputGetButtonDown("DefaultInteraction", false))
        {
            return false;
        }

        inventory.hoverItem.RunDefaultInteraction();
        // The click state is cleared as well, since returning true skips the rest of the frame's
        // work on drags and active inputs.
        mouseState = MouseState.Normal;
        ResetClick();
        return true;
    }

    /// <summary>Buttons and an axis step the cycling interaction menu's choice, once per push of the axis.</summary>
    private void DetectInteractionCycling(SettingsManager settings)
    {
        PlayerMenus? menus = ZovuDededoz.playerMenus;
        PlayerInteraction? interaction = ZovuDededoz.playerInteraction;
        if (interaction == null || menus == null || !menus.IsInteractionMenuOn() ||
            settings.SelectInteractionMethod() != SelectInteractions.CyclingMenuAndClickingHotspot)
        {
            return;
        }

        if (InputGetButtonDown("CycleInteractionsRight", false))
        {
            interaction.SetNextInteraction();
        }
        else if (InputGetButtonDown("CycleInteractionsLeft", false))
        {
            interaction.SetPreviousInteraction();
        }

        float axis = InputGetAxis("CycleInteractions");
        // The axis must come back within 0.1 of the centre before it steps again. Readings of 0,
        // 0.6, 0.8, 0 and 0.6 give two steps, one at each 0.6.
        if (axis is >= -0.1f and <= 0.1f)
        {
            canCycleInteractionInput = true;
        }
        else if (canCycleInteractionInput)
        {
            canCycleInteractionInput = false;
            if (axis > 0.1f)
            {
                interaction.SetNextInteraction();
            }
            else
            {
                interaction.SetPreviousInteraction();
            }
        }
    }

    /// <summary>
    /// Handles two gestures: a swipe that ends a cutscene, and a finger held on the ground for over
    /// a second, which shows the hotspots until it lifts. It runs before UpdateTouchScreen, so
    /// mouseState is still last frame's.
    /// </summary>
    private void DetectTouchGestures(StateHandler state)
    {
        int touches = Input.TouchCount;
        if (state.gameState == GameState.Cutscene && ZovuDededoz.actionListManager != null && touches > 0)
        {
            for (int i = 0; i < touches; i++)
            {
                Touch touch = Input.GetTouch(i);
                if (touch.Phase == TouchPhase.Ended && IsSkipSwipe(touch.Position, touch.StartPosition))
                {
                    Stagio.Log.Info("Cutscene skip swipe gesture detected. Ending cutscene.");
                    ZovuDededoz.actionListManager?.EndCutscene();
                    break;
                }
            }
        }

        PlayerMenus? menus = ZovuDededoz.playerMenus;
        PlayerInteraction? interaction = ZovuDededoz.playerInteraction;
        // The touch count is tested before the phase, since touch 0 exists only while a finger is
        // down.
        if (touches > 0 && InputTouchPhase(0) == TouchPhase.Began &&
            (menus == null || (!menus.IsInteractionMenuOn() && !menus.IsMouseOverInventory())) &&
            state.gameState == GameState.Normal)
        {
            bool overMenu = menus != null && menus.IsMouseOverMenu();

            // Over a menu the hold starts unless a UI button is under the pointer; elsewhere it
            // starts unless a hotspot is.
            bool groundHold = overMenu
                ? !IsUIButtonUnderPointer()
                : interaction == null || !interaction.IsMouseOverHotspot();
            if (groundHold)
            {
                holdingTouchOnGround = true;
                touchHoldTimer = 0f;
                interaction.Live()?.StopMovingToHotspot();
            }
        }

        if (!holdingTouchOnGround)
        {
            return;
        }

        // An active inventory item ends the hold, so the hotspots are not brought up by it.
        if (IsInvItemActive())
        {
            holdingTouchOnGround = false;
        }

        touchHoldTimer += Time.DeltaTime;
        if (holdingTouchOnGround && touchHoldTimer > 1f && !IsShowingHotspots)
        {
            ShowHotspots();
        }

        // No touches at all also ends the hold, in case the frame with the Ended phase was not
        // seen.
        if (touches == 0 || InputTouchPhase(0) is TouchPhase.Ended or TouchPhase.Canceled)
        {
            holdingTouchOnGround = false;
            if (IsShowingHotspots)
            {
                // Lifting the finger here ends the hotspot display, so the movement is told to
                // ignore that touch up.
                PlayerMovement? movement = ZovuDededoz.playerMovement;
                if (movement != null)
                {
                    movement.ignoreNextTouchUp = true;
                }

                HideHotspots(false);
            }
        }
    }

    /// <summary>A swipe from the lower half up and to the right, each by more than half the screen.</summary>
    private static bool IsSkipSwipe(Vector2 end, Vector2 start)
    {
        float height = Screen.Height;
        float width = Screen.Width;
        // On a 1000 by 800 screen, a stroke from (100, 200) to (700, 700) rises 0.625 of the
        // height and runs 0.6 of the width, starting at 0.25 and ending at 0.875 of the height, so
        // it skips. Exactly half is not enough.
        return (end.Y - start.Y) / height > 0.5f && (end.X - start.X) / width > 0.5f &&
               end.Y / height > 0.5f && start.Y / height < 0.5f;
    }

    /// <summary>
    /// Settles the cursor lock first, because the pointer and free aim reads depend on it, then
    /// works out mouseState from the buttons. The branches are in order of priority: primary press,
    /// drag override press, secondary press, hold, release.
    /// </summary>
    private void UpdateMouseAndKeyboard(SettingsManager settings, StateHandler state)
    {
        bool firstPerson = settings.IsInFirstPerson();
        // Any of these frees the cursor, even when the force setting is KeepLocked.
        if (state.gameState == GameState.Paused ||
            (state.gameState == GameState.DialogOptions && !settings.allowGameplayDuringConversations) ||
            (freeAimLock && firstPerson) || IsHoldingWithFreeAimOff(settings, firstPerson) ||
            forceGameplayCursor == ForceGameplayCursor.KeepUnlocked)
        {
            cursorIsLocked = false;
        }
        else
        {
            cursorIsLocked = forceGameplayCursor == ForceGameplayCursor.KeepLocked || toggleCursorOn;
        }

        StagioVersionHandler.CursorLock = cursorIsLocked;
        mousePosition = InputMousePosition(cursorIsLocked);
        freeAim = GetSmoothFreeAim(InputGetFreeAim(cursorIsLocked, 1f));

        // Tests the previous frame's state. On the frame a drag is released dragState is therefore
        // still set, and it is cleared one frame later.
        if (mouseState == MouseState.Normal)
        {
            dragState = DragState.None;
        }

        bool overrideSet = !string.IsNullOrEmpty(dragOverrideInput);
        if (InputGetMouseButtonDown(0) || InputGetButtonDown("InteractionA"))
        {
            PrimaryPress();
        }
        else if (overrideSet && InputGetButtonDown(dragOverrideInput))
        {
            // A press of the override only marks where the drag starts; mouseState changes on a
            // later frame, when the button reads as held.
            if (state.IsInGameplay() && mouseState == MouseState.Normal && clickTime <= 0f && doubleClickTime <= 0f)
            {
                dragStartPosition = GetInvertedMouse();
            }
        }
        else if (InputGetMouseButtonDown(1) || InputGetButtonDown("InteractionB"))
        {
            mouseState = MouseState.RightClick;
        }
        else if (overrideSet
                     ? InputGetButton(dragOverrideInput)
                     : InputGetMouseButton(0) || InputGetButton("InteractionA"))
        {
            mouseState = MouseState.HeldDown;
            SetDragState();
        }
        else
        {
            // A press that picked an item up and let go before dragging it leaves the item in hand for the next
            // click.
            if (primaryIsDown && !pressBeganWithItem && dragState != DragState.Inventory && IsInvItemActive())
            {
                clickSelectedItem = ZovuDededoz.runtimeInventory!.selectedItem;
            }

            primaryIsDown = false;
            pressBeganWithItem = false;
            // A click or a hold without a drag passes through LetGo for one frame. A hold that
            // dragged goes straight to Normal, so the end of a drag does not read as a let go.
            mouseState = mouseState switch
            {
                MouseState.HeldDown when dragState == DragState.None => MouseState.LetGo,
                MouseState.SingleClick => MouseState.LetGo,
                _ => MouseState.Normal,
            };
        }

        SetDoubleClickState();
    }

    /// <summary>A press of the primary button: a double click, a single click, or nothing while the timer runs.</summary>
    private void PrimaryPress()
    {
        // A new press counts only from Normal, so each press needs a frame of rest before it.
        if (mouseState != MouseState.Normal)
        {
            return;
        }

        // Recorded even if neither click is allowed below, because the mouse's release branch uses
        // both flags to tell whether this press picked the item up.
        primaryIsDown = true;
        pressBeganWithItem = IsInvItemActive();
        // The double click is tested first, as otherwise the second press could be taken for
        // another single click.
        if (CanDoubleClick())
        {
            mouseState = MouseState.DoubleClick;
            hasUnclickedSinceClick = false;
            clickTime = clickDelay;
        }
        else if (CanClick())
        {
            dragStartPosition = GetInvertedMouse();
            mouseState = MouseState.SingleClick;
            ResetClick();
            ResetDoubleClick();
        }
    }

    /// <summary>
    /// Moves the pointer, reads the press, and only then advances touchTime, so a tap noted at the
    /// end of one frame is read as a press in the next.
    /// </summary>
    private void UpdateTouchScreen(SettingsManager settings, StateHandler state)
    {
        int touches = Input.TouchCount;
        bool dragCursor = settings.CanDragCursor();
        MoveTouchPointer(state, touches, dragCursor);

        if (mouseState == MouseState.Normal)
        {
            dragState = DragState.None;
        }

        // While the touch is still short the start moves along with the pointer, so a drag is
        // measured from where the finger was when the threshold ran out.
        if (touchTime > 0f && touchTime < touchThreshold)
        {
            dragStartPosition = GetInvertedMouse();
        }

        ReadTouchPress(settings, state, touches, dragCursor);
        SetDoubleClickState();
        if (dragCursor)
        {
            if (touches > 0)
            {
                touchTime += Time.UnscaledDeltaTime;
            }
            else
            {
                // A finger lifted before the threshold sets -1, which ReadTouchPress takes as a
                // tap on the next frame; after that, with no finger down, it returns to 0. With a
                // threshold of 0.2, a touch of 0.1 seconds is a tap and one of 0.3 is not.
                touchTime = touchTime > 0f && touchTime < touchThreshold ? -1f : 0f;
            }
        }

        // dragVector is worked out later in UpdateStates, so the aim follows the previous frame's
        // drag.
        freeAim = GetSmoothFreeAim(TouchFreeAim(settings));
    }

    /// <summary>Where the pointer stands by touch: the screen's centre while the cursor is locked, else the first
    /// finger, or, where the cursor is dragged, moved by the finger's stroke.</summary>
    private void MoveTouchPointer(StateHandler state, int touches, bool dragCursor)
    {
        cursorIsLocked = forceGameplayCursor switch
        {
            ForceGameplayCursor.KeepUnlocked => false,
            ForceGameplayCursor.KeepLocked => true,
            _ => toggleCursorOn,
        };

        // When the cursor is free and no finger is down, neither branch runs and the pointer stays
        // where it was last left.
        if (cursorIsLocked)
        {
            mousePosition = ScreenCentre;
        }
        else if (touches > 0)
        {
            if (dragCursor)
            {
                Touch touch = Input.GetTouch(0);
                // The pointer moves only once the touch is too long to be a tap, and only with a
                // single finger.
                if (touchTime > touchThreshold && touches == 1 && touch.Phase == TouchPhase.Moved)
                {
                    // Scales the stroke from the touch's own time step to the frame's: 10 pixels
                    // in 0.01 seconds become 20 in a frame of 0.02. A zero touch step gives no
                    // movement instead of a division by zero, and a paused game uses a fixed
                    // factor.
                    float factor = state.gameState == GameState.Paused
                        ? 1.7f
                        : touch.DeltaTime > 0f ? Time.DeltaTime / touch.DeltaTime : 0f;
                    Vector2 moved = mousePosition + (touch.DeltaPosition * factor);
                    mousePosition = new Vector2(
                        Mathf.Clamp(moved.X, 0f, Screen.Width), Mathf.Clamp(moved.Y, 0f, Screen.Height));
                }
            }
            else
            {
                mousePosition = InputTouchPosition();
            }
        }
    }

    /// <summary>What this frame's touches are as a mouse: a tap a press, a second finger a right click, a resting
    /// finger held down, and lifted fingers a release.</summary>
    private void ReadTouchPress(SettingsManager settings, StateHandler state, int touches, bool dragCursor)
    {
        bool paused = state.gameState == GameState.Paused;
        // A dragged cursor clicks on lifting, through the -1 mark, because a finger going down may
        // be the start of a stroke. In a cutscene the touch counts at once.
        bool tap = (touches == 1 && InputTouchPhase(0) == TouchPhase.Began &&
                    (state.gameState == GameState.Cutscene || !dragCursor)) ||
                   Mathf.Approximately(touchTime, -1f);
        if (tap)
        {
            // When the setting asks for clicks on touch up, nothing happens here while paused; the
            // click comes from the branch for lifted fingers below.
            if (settings.touchUpWhenPaused && paused)
            {
                mouseState = MouseState.Normal;
            }
            else if (mouseState == MouseState.Normal)
            {
                dragStartPosition = GetInvertedMouse();
                RuntimeInventory? inventory = ZovuDededoz.runtimeInventory;
                // Such an item goes straight to HeldDown and does not pass through PrimaryPress,
                // so it makes no click and leaves the click timers alone.
                if (inventory != null && inventory.selectedItem != null && inventory.selectedItem.binID == 1)
                {
                    mouseState = MouseState.HeldDown;
                }
                else
                {
                    PrimaryPress();
                }
            }
        }
        else if (touches == 2 && InputTouchPhase(1) == TouchPhase.Began)
        {
            mouseState = MouseState.RightClick;
            if (settings.IsFirstPersonDragComplex())
            {
                dragStartPosition = GetInvertedMouse();
            }
        }
        else if (touches == 1 && InputTouchPhase(0) is TouchPhase.Stationary or TouchPhase.Moved)
        {
            mouseState = MouseState.HeldDown;
            SetDragState();
        }
        else if (touches == 2 && InputTouchPhase(0) is TouchPhase.Stationary or TouchPhase.Moved &&
                 settings.IsFirstPersonDragComplex())
        {
            mouseState = MouseState.HeldDown;
            SetDragStateTouchScreen();
        }
        else if (mouseState != MouseState.HeldDown)
        {
            mouseState = MouseState.Normal;
        }
        else if (dragState != DragState.None)
        {
            // Letting go of a dragged item counts as a click, which lets the item be used where it
            // is dropped; other drags just end.
            mouseState = dragState == DragState.Inventory ? MouseState.SingleClick : MouseState.Normal;
        }
        else if (settings.touchUpWhenPaused && paused)
        {
            mouseState = MouseState.SingleClick;
            ResetClick();
            ResetDoubleClick();
        }
        else
        {
            // While the click timer still runs the release is dropped; a hold that outlasted it
            // gives LetGo.
            mouseState = clickTime > 0f ? MouseState.Normal : MouseState.LetGo;
        }
    }

    /// <summary>With touch, a drag of the player turns the view by the drag's length.</summary>
    private Vector2 TouchFreeAim(SettingsManager settings)
    {
        // The delegate gets whether the player is being dragged in place of the cursor lock.
        if (InputGetFreeAimDelegate != null)
        {
            return InputGetFreeAimDelegate(dragState == DragState.Player);
        }

        if (dragState != DragState.Player)
        {
            return Vector2.Zero;
        }

        float speed = settings.freeAimTouchSpeed;
        // When the drag also moves the player, only its sideways part turns the view. With a speed
        // of 0.5, a drag of (10, 4) gives (5, 0) here, and (5, -2) otherwise.
        return settings.IsFirstPersonDragMovement()
            ? new Vector2(dragVector.X * speed, 0f)
            : new Vector2(dragVector.X * speed, -dragVector.Y * speed);
    }

    private bool IsHoldingWithFreeAimOff(SettingsManager settings, bool firstPerson) =>
        firstPerson && dragObject != null && settings.disableFreeAimWhenDragging;

    /// <summary>
    /// Follows the same steps as the mouse update, but the stick moves a stored cursor, xboxCursor,
    /// and the cursor is also freed whenever the game is not in gameplay.
    /// </summary>
    private void UpdateController(SettingsManager settings, StateHandler state)
    {
        bool firstPerson = settings.IsInFirstPerson();
        if ((freeAimLock && firstPerson) || IsHoldingWithFreeAimOff(settings, firstPerson) || !state.IsInGameplay() ||
            forceGameplayCursor == ForceGameplayCursor.KeepUnlocked)
        {
            cursorIsLocked = false;
        }
        else
        {
            cursorIsLocked = forceGameplayCursor == ForceGameplayCursor.KeepLocked || toggleCursorOn;
        }

        // While locked, xboxCursor is left alone, so the pointer carries on from it once the lock
        // ends.
        if (cursorIsLocked)
        {
            mousePosition = ScreenCentre;
        }
        else
        {
            Vector2 stick = new(InputGetAxis("CursorHorizontal"), InputGetAxis("CursorVertical"));
            // The cursor crosses the same share of the screen at any window size, unless the settings say not.
            Vector2 scale = settings.scaleCursorSpeedWithScreen ? ScreenSize * 0.5f : new Vector2(300f, 300f);
            // Unscaled time keeps the cursor moving when the time scale is slowed. With a move
            // speed of 1, a full push crosses 960 pixels a second on a screen 1920 wide, or 300 if
            // the setting is off.
            xboxCursor += stick * cursorMoveSpeed * Time.UnscaledDeltaTime * scale;
            // The stored cursor itself is clamped, so pushing against an edge builds up no
            // distance that would have to be undone.
            xboxCursor = new Vector2(
                Mathf.Clamp(xboxCursor.X, 0f, Screen.Width), Mathf.Clamp(xboxCursor.Y, 0f, Screen.Height));
            mousePosition = xboxCursor;
            freeAim = Vector2.Zero;
        }

        // The scale is 50 here against 1 for the mouse. It counts only while the cursor is locked
        // and no delegate is set.
        freeAim = GetSmoothFreeAim(InputGetFreeAim(cursorIsLocked, 50f));
        if (mouseState == MouseState.Normal)
        {
            dragState = DragState.None;
        }

        bool overrideSet = !string.IsNullOrEmpty(dragOverrideInput);
        if (InputGetButtonDown("InteractionA"))
        {
            PrimaryPress();
        }
        else if (overrideSet && InputGetButtonDown(dragOverrideInput))
        {
            if (mouseState == MouseState.Normal && clickTime <= 0f && doubleClickTime <= 0f)
            {
                dragStartPosition = GetInvertedMouse();
            }
        }
        else if (InputGetButtonDown("InteractionB"))
        {
            mouseState = MouseState.RightClick;
        }
        else if (overrideSet ? InputGetButton(dragOverrideInput) : InputGetButton("InteractionA"))
        {
            mouseState = MouseState.HeldDown;
            SetDragState();
        }
        else
        {
            // A release goes straight to Normal; this method does not set LetGo as the mouse
            // update does.
            mouseState = MouseState.Normal;
        }

        SetDoubleClickState();
    }

    /// <summary>
    /// Remembers whether the last click was a double one and restarts its timer. It is called at
    /// the end of each input method's update, when mouseState is final for the frame.
    /// </summary>
    public void SetDoubleClickState()
    {
        switch (mouseState)
        {
            case MouseState.SingleClick:
            case MouseState.RightClick:
                lastClickWasDouble = false;
                lastclickTime = clickDelay;
                return;
            case MouseState.DoubleClick:
                lastClickWasDouble = true;
                lastclickTime = clickDelay;
                return;
            case MouseState.LetGo:
                lastClickWasDouble = false;
                // LetGo clears the flag but, unlike a click, still lets the timer run down below.
                // HeldDown and Normal leave the flag alone.
                break;
        }

        if (lastclickTime > 0f)
        {
            lastclickTime -= Time.DeltaTime;
        }
    }

    /// <summary>Each active input of the settings tests itself, in list order.</summary>
    public void UpdateActiveInputs()
    {
        List<ActiveInput>? activeInputs = Settings?.activeInputs;
        if (activeInputs == null)
        {
            return;
        }

        // Count is read again on each pass, so a test that changes the list does not throw as a
        // foreach would.
        for (int i = 0; i < activeInputs.Count; i++)
        {
            activeInputs[i].TestForInput();
        }
    }

    private void UpdateTimeCurve()
    {
        if (timeCurve == null || timeCurve.Length == 0)
        {
            return;
        }

        float elapsed = Time.GameTime - changeTimeStart;
        Keyframe last = timeCurve[timeCurve.Length - 1];
        // Past the last key its value is set outright, so the scale ends there whatever the frame
        // times, and the curve is dropped. A curve ending at 2 seconds with 0.5 leaves the scale
        // at 0.5.
        if (elapsed > last.Time)
        {
            SetTimeScale(last.Value);
            timeCurve = null;
        }
        else
        {
            SetTimeScale(timeCurve.Evaluate(elapsed));
        }
    }

    /// <summary>Stores a time scale above 0 and applies it unless the game is paused.</summary>
    public void SetTimeScale(float newTimeScale)
    {
        // Zero and below are ignored, so a curve that dips to 0 keeps the last scale above it.
        if (newTimeScale <= 0f)
        {
            return;
        }

        // Stored even while paused, so that the scale is known when play returns.
        timeScale = newTimeScale;
        if (State == null || State.gameState != GameState.Paused)
        {
            Time.TimeScale = newTimeScale;
        }
    }

    /// <summary>
    /// The curve runs from the moment it is set, and UpdateInput advances it each frame. Null stops
    /// a running curve and leaves the time scale at its last value.
    /// </summary>
    public void SetTimeCurve(AnimationCurve? newTimeCurve)
    {
        timeCurve = newTimeCurve;
        changeTimeStart = Time.GameTime;
    }

    public bool HasTimeCurve() => timeCurve != null;
}
