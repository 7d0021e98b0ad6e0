namespace QM;

/// <summary>
/// The input service: every read of a button, axis, pointer or touch that the framework makes goes through it, so
/// that scripts can replace the reads and action lists can simulate presses. Once a frame it turns the raw input
/// into the pointer position, the mouse state and the drag state.
/// </summary>
public partial class PlayerInput : Component
{
    public AnimationCurve? timeCurve;
    public float changeTimeStart;
    public MouseState mouseState = MouseState.Normal;
    public DragState dragState = DragState.None;

    /// <summary>With drag and drop on, the item taken by a press that let go before it became a drag: it stays in
    /// hand, and the next click uses it on a hotspot, combines it with another item or lets it go.</summary>
    public InvItem? clickSelectedItem;

    /// <summary>Set while the primary button is held after a press that began with an item in hand: that press
    /// acts with the item and picks up no other.</summary>
    public bool pressBeganWithItem;

    // Between a press of the primary button and its release.
    private bool primaryIsDown;
    public Vector2 moveKeys = Vector2.Zero;
    public bool playerIsControlledRunning;
    public float timeScale = 1f;
    public bool isUpLocked;
    public bool isDownLocked;
    public bool isLeftLocked;
    public bool isRightLocked;
    public bool freeAimLock;
    public bool isJumpLocked;
    public bool canKeyboardControlMenusDuringGameplay;
    public PlayerMoveLock runLock = PlayerMoveLock.Free;
    public string skipMovieKey = "";
    public float clickDelay = 0.3f;
    public float doubleClickDelay = 1f;
    public string dragOverrideInput = "";
    public float clickTime;
    public float doubleClickTime;
    public bool hasUnclickedSinceClick;
    public bool lastClickWasDouble;
    public float lastclickTime;
    public string menuButtonInput = "";
    public float menuButtonValue;
    public SimulateInputType menuInput;
    public float cursorMoveSpeed = 4f;
    public bool cameraLockSnap;
    public Vector2 xboxCursor;
    public Vector2 mousePosition;
    public bool scrollingLocked;
    public bool canCycleInteractionInput = true;
    public Vector2 dragStartPosition = Vector2.Zero;
    public Vector2 dragEndPosition = Vector2.Zero;
    public float dragSpeed;
    public Vector2 dragVector;
    public float touchTime;
    public float touchThreshold = 0.2f;
    public Vector2 freeAim;
    public LerpUtils.Vector2Lerp freeAimLerp = new();
    public bool toggleCursorOn;
    public bool cursorIsLocked;
    public ForceGameplayCursor forceGameplayCursor = ForceGameplayCursor.None;
    public bool toggleRun;
    public bool canDragMoveable;
    public DragBase? dragObject;
    public Vector3 dragForce;
    public Vector3 lastCameraPosition;
    public Vector2 lastMousePosition;
    public bool resetMouseDelta;
    public Vector2 deltaDragMouse;
    public bool bIgnoreMenuOneTick;
    public bool IsShowingHotspots;
    public float touchHoldTimer;
    public bool holdingTouchOnGround;
    public bool mouseIsOnScreen = true;

    public InputButtonDelegate? InputGetButtonDownDelegate;
    public InputButtonDelegate? InputGetButtonUpDelegate;
    public InputButtonDelegate? InputGetButtonDelegate;
    public InputAxisDelegate? InputGetAxisDelegate;
    public InputDelegate? InputGetAnyKeyDelegate;
    public InputMouseButtonDelegate? InputGetMouseButtonDelegate;
    public InputMouseButtonDelegate? InputGetMouseButtonDownDelegate;
    public InputMouseDelegate? InputMousePositionDelegate;
    public InputMouseDelegate? InputGetFreeAimDelegate;
    public InputTouchDelegate? InputTouchPositionDelegate;
    public InputTouchPhaseDelegate? InputGetTouchPhaseDelegate;

    public bool ShouldBlockHighlights;

    private static Vector2 ScreenSize => new(Screen.Width, Screen.Height);

    private static Vector2 ScreenCentre => ScreenSize * 0.5f;

    private static SettingsManager? Settings => ZovuDededoz.settingsManager;

    private static StateHandler? State => ZovuDededoz.stateHandler;

    private static bool InGameplay => State != null && State.IsInGameplay();

    private static bool IsPausedState => State != null && State.gameState == GameState.Paused;

    private static InputMethod Method => Settings?.inputMethod ?? InputMethod.MouseAndKeyboard;

    public void OnAwake()
    {
        SettingsManager? settings = Settings;
        if (settings != null)
        {
            InitialiseCursorLock(settings.movementMethod);
            JoymapInputListener.SetInputModeSettings();
        }

        ResetClick();
        xboxCursor = ScreenCentre;
        if (settings != null && settings.CanDragCursor())
        {
            mousePosition = xboxCursor;
        }
    }

    public void InitialiseCursorLock(MovementMethod movementMethod)
    {
        SettingsManager? settings = Settings;
        if (settings == null)
        {
            return;
        }

        if (movementMethod == MovementMethod.FirstPerson || !settings.IsInFirstPerson())
        {
            toggleCursorOn = settings.lockCursorOnStart;
            if (toggleCursorOn && !settings.IsInFirstPerson() &&
                settings.inputMethod == InputMethod.MouseAndKeyboard &&
                settings.hotspotDetection == HotspotDetection.MouseOver)
            {
                QMDebug.LogWarning("Starting a non-First Person game with a locked cursor - is this correct?");
            }
        }
        else
        {
            toggleCursorOn = false;
        }
    }

    public void ToggleCursor()
    {
        // An object held in a way that needs the cursor as it is keeps the toggle.
        if (dragObject != null && !dragObject.CanToggleCursor())
        {
            return;
        }

        toggleCursorOn = !toggleCursorOn;
    }

    public void SetInGameCursorState(bool lockCursor) => toggleCursorOn = lockCursor;

    public bool GetInGameCursorState() => toggleCursorOn;

    public bool IsCursorLocked() => cursorIsLocked;

    public Vector2 GetMousePosition()
    {
        if (Method == InputMethod.TouchScreen && Input.TouchCount > 0)
        {
            return Input.GetTouch(0).Position;
        }

        return mousePosition;
    }

    /// <summary>The pointer as the devices give it at this moment. The UI's events are handled before the frame's
    /// input step, so until that step <see cref="GetMousePosition"/> still holds the mouse where the last frame left
    /// it, and a click that comes with the move onto a control would land where the pointer was.</summary>
    public Vector2 GetCurrentMousePosition()
    {
        if (Method != InputMethod.MouseAndKeyboard)
        {
            return GetMousePosition();
        }

        Vector2 position = InputMousePosition(cursorIsLocked);
        MainCamera? mainCamera = ZovuDededoz.mainCamera;
        return mainCamera != null ? mainCamera.LimitToAspect(position) : position;
    }

    public Vector2 GetInvertedMouse()
    {
        Vector2 position = GetMousePosition();
        return new Vector2(position.X, Screen.Height - position.Y);
    }

    public void SetSimulatedCursorPosition(Vector2 position)
    {
        xboxCursor = position;
        if (!cursorIsLocked)
        {
            mousePosition = position;
        }
    }

    public bool IsCursorReadable()
    {
        SettingsManager? settings = Settings;
        if (settings == null || settings.inputMethod != InputMethod.TouchScreen || mouseState != MouseState.Normal)
        {
            return true;
        }

        RuntimeInventory? inventory = ZovuDededoz.runtimeInventory;
        if (inventory != null && inventory.selectedItem != null && settings.InventoryDragDrop)
        {
            return true;
        }

        return settings.offsetTouchCursor && settings.movementMethod != MovementMethod.FirstPerson;
    }

    public bool IsMouseOnScreen() => mouseIsOnScreen;

    public MouseState GetMouseState() => mouseState;

    public void ResetMouseClick() => mouseState = MouseState.Normal;

    public bool CanClick() => clickTime <= 0f;

    public bool CanDoubleClick() => doubleClickTime > 0f && clickTime <= 0f;

    public void ResetClick()
    {
        hasUnclickedSinceClick = false;
        clickTime = clickDelay;
    }

    public void ResetDoubleClick() => doubleClickTime = doubleClickDelay;

    public bool LastClickWasDouble() => lastClickWasDouble;

    public bool ClickedRecently(bool checkForDouble = false) =>
        lastclickTime > 0f && lastClickWasDouble == checkForDouble;

    public Vector2 GetFreeAim() => freeAim;

    public Vector2 GetSmoothFreeAim(Vector2 target)
    {
        SettingsManager? settings = Settings;
        if (settings == null || settings.freeAimSmoothSpeed <= 0f)
        {
            return target;
        }

        target *= GetDragMovementSlowDown();
        return freeAimLerp.Update(freeAim, target, settings.freeAimSmoothSpeed);
    }

    /// <summary>How much of the player's speed is left while an object is held: 1 while nothing is.</summary>
    public float GetDragMovementSlowDown() =>
        dragObject != null ? 1f - dragObject.playerMovementReductionFactor : 1f;

    public float GetDeltaTime() => Time.UnscaledDeltaTime;

    public bool AllDirectionsLocked() => isUpLocked && isDownLocked && isLeftLocked && isRightLocked;

    public bool CanDirectControlPlayer() => !isUpLocked;

    public void SetUpLock(bool state) => isUpLocked = state;

    public void SetDownLock(bool state) => isDownLocked = state;

    public void SetLeftLock(bool state) => isLeftLocked = state;

    public void SetRightLock(bool state) => isRightLocked = state;

    public void SetJumpLock(bool state) => isJumpLocked = state;

    public void SetFreeAimLock(bool state) => freeAimLock = state;

    public bool IsJumpLocked() => isJumpLocked;

    public bool IsFreeAimingLocked() => freeAimLock;

    public Vector2 GetMoveKeys() => moveKeys;

    public bool IsPlayerControlledRunning() => playerIsControlledRunning;

    public DragState GetDragState() => dragState;

    public Vector2 GetDragVector() => dragState == DragState._Camera ? deltaDragMouse : dragVector;

    public void ResetDragMovement() => dragSpeed = 0f;

    public bool IsDragMoveSpeedOverWalkThreshold() =>
        Settings != null && dragSpeed > Settings.dragWalkThreshold * 10f;

    /// <summary>Whether an inventory item is selected for use.</summary>
    public bool IsInvItemActive()
    {
        RuntimeInventory? inventory = ZovuDededoz.runtimeInventory;
        return inventory != null && inventory.selectedItem != null;
    }

    /// <summary>Whether the selected item was taken by a click rather than a drag (see <see cref="clickSelectedItem"/>).
    /// </summary>
    public bool IsItemHeldByClick()
    {
        RuntimeInventory? inventory = ZovuDededoz.runtimeInventory;
        return clickSelectedItem != null && inventory != null && inventory.selectedItem == clickSelectedItem;
    }
}
