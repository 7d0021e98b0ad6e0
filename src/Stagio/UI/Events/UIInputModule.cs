namespace Stagio;

/// <summary>
/// The standard input module: mouse, touch, and keys or controller through named axes and buttons. It keeps
/// pointer data per mouse button and finger, sends enter, exit, down, up, click, drag and scroll events, and moves,
/// submits and cancels on the selection. Game code derives from it and replaces any step.
/// </summary>
/// <remarks>Pointer-up comes before end-drag, and a click goes to the object that took the press, with any button.
/// Deactivating the module cancels every press and clears the selection, no more.</remarks>
public class UIInputModule : UIBaseInputModule
{
    public const int MouseLeftId = -1;
    public const int MouseRightId = -2;
    public const int MouseMiddleId = -3;

    private readonly Dictionary<int, PointerEventData> pointerData = [];
    private readonly PointerButtonStates mouseState = new();
    private readonly List<RaycastResult> raycastResultCache = [];
    private float previousActionTime = float.NegativeInfinity;
    private Vector2 lastMoveVector;
    private int consecutiveMoveCount;
    private Vector2 lastMousePosition;
    private Vector2 mousePosition;

    /// <summary>The named axis that moves the selection left and right.</summary>
    public string HorizontalAxis { get; set; } = "Horizontal";

    public string VerticalAxis { get; set; } = "Vertical";

    public string SubmitButton { get; set; } = "Submit";

    public string CancelButton { get; set; } = "Cancel";

    /// <summary>Moves per second while a direction is held.</summary>
    public float InputActionsPerSecond { get; set; } = 10f;

    /// <summary>Seconds before a held direction repeats.</summary>
    public float RepeatDelay { get; set; } = 0.5f;

    /// <summary>Whether the module is active even without input.</summary>
    public bool ForceModuleActive { get; set; }

    /// <summary>The pointer data of the mouse's left button, or none before the mouse was seen.</summary>
    public PointerEventData? LeftPointer => pointerData.GetValueOrDefault(MouseLeftId);

    /// <summary>All pointers the module tracks now, by ID.</summary>
    public IReadOnlyDictionary<int, PointerEventData> Pointers => pointerData;

    public override bool IsPointerOverObject(int pointerId) =>
        pointerData.TryGetValue(pointerId, out PointerEventData? data) && data.PointerEnter != null;

    public override void UpdateModule()
    {
        lastMousePosition = mousePosition;
        mousePosition = Input.MousePosition;
    }

    public override bool ShouldActivateModule()
    {
        if (!base.ShouldActivateModule())
        {
            return false;
        }

        bool should = ForceModuleActive;
        should |= Input.GetButtonDown(SubmitButton);
        should |= Input.GetButtonDown(CancelButton);
        should |= !Mathf.Approximately(Input.GetAxisRaw(HorizontalAxis), 0f);
        should |= !Mathf.Approximately(Input.GetAxisRaw(VerticalAxis), 0f);
        should |= (mousePosition - lastMousePosition).SqrMagnitude > 0f;
        should |= Input.GetMouseButtonDown(0);
        should |= Input.TouchCount > 0;
        return should;
    }

    public override void ActivateModule()
    {
        base.ActivateModule();
        mousePosition = Input.MousePosition;
        lastMousePosition = mousePosition;
        UIEventSystem? system = EventSystem;
        if (system == null)
        {
            return;
        }

        SceneObject? toSelect = system.CurrentSelectedObject ?? system.FirstSelectedObject;
        system.SetSelectedObject(toSelect, GetBaseEventData());
    }

    public override void DeactivateModule()
    {
        base.DeactivateModule();
        ClearSelection();
    }

    public override void Process()
    {
        bool usedEvent = SendUpdateEventToSelectedObject();
        if (!ProcessTouchEvents() && Input.MousePresent)
        {
            ProcessMouseEvent();
        }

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
    }

    /// <summary>Sends submit or cancel to the selection when its button went down; whether a handler used it.
    /// </summary>
    protected virtual bool SendSubmitEventToSelectedObject()
    {
        SceneObject? selected = EventSystem?.CurrentSelectedObject;
        if (selected == null)
        {
            return false;
        }

        BaseEventData data = GetBaseEventData();
        if (Input.GetButtonDown(SubmitButton))
        {
            ExecuteEvents.Execute<ISubmitHandler>(selected, data, ExecuteEvents.Submit);
        }

        if (Input.GetButtonDown(CancelButton))
        {
            ExecuteEvents.Execute<ICancelHandler>(selected, data, ExecuteEvents.Cancel);
        }

        return data.Used;
    }

    /// <summary>The move direction from the axes, rounded to whole steps on a fresh press.</summary>
    protected virtual Vector2 GetRawMoveVector()
    {
        var move = new Vector2(Input.GetAxisRaw(HorizontalAxis), Input.GetAxisRaw(VerticalAxis));
        if (Input.GetButtonDown(HorizontalAxis))
        {
            move.X = move.X < 0 ? -1f : move.X > 0 ? 1f : 0f;
        }

        if (Input.GetButtonDown(VerticalAxis))
        {
            move.Y = move.Y < 0 ? -1f : move.Y > 0 ? 1f : 0f;
        }

        return move;
    }

    /// <summary>Sends a move to the selection: at once on a fresh press, then after the repeat delay, then at the
    /// action rate; whether a handler used it.</summary>
    protected virtual bool SendMoveEventToSelectedObject()
    {
        float time = Time.RealTime;
        Vector2 move = GetRawMoveVector();
        if (Mathf.Approximately(move.X, 0f) && Mathf.Approximately(move.Y, 0f))
        {
            consecutiveMoveCount = 0;
            return false;
        }

        bool similarDirection = Vector2.Dot(move, lastMoveVector) > 0;
        if (!(Input.GetButtonDown(HorizontalAxis) || Input.GetButtonDown(VerticalAxis)))
        {
            float wait = similarDirection && consecutiveMoveCount == 1 ? RepeatDelay : 1f / InputActionsPerSecond;
            if (time <= previousActionTime + wait)
            {
                return false;
            }
        }

        AxisEventData axisData = GetAxisEventData(move.X, move.Y, 0.6f);
        if (axisData.MoveDir != MoveDirection.None)
        {
            ExecuteEvents.Execute<IMoveHandler>(EventSystem?.CurrentSelectedObject, axisData, ExecuteEvents.Move);
            if (!similarDirection)
            {
                consecutiveMoveCount = 0;
            }

            consecutiveMoveCount++;
            previousActionTime = time;
            lastMoveVector = move;
        }
        else
        {
            consecutiveMoveCount = 0;
        }

        return axisData.Used;
    }

    /// <summary>Sends the per-frame update to the selection; whether a handler used it.</summary>
    protected virtual bool SendUpdateEventToSelectedObject()
    {
        SceneObject? selected = EventSystem?.CurrentSelectedObject;
        if (selected == null)
        {
            return false;
        }

        BaseEventData data = GetBaseEventData();
        ExecuteEvents.Execute<IUpdateSelectedHandler>(selected, data, ExecuteEvents.UpdateSelected);
        return data.Used;
    }

    /// <summary>Processes the mouse: the left button fully, the right and middle for presses and drags.</summary>
    protected virtual void ProcessMouseEvent(int id = 0)
    {
        PointerButtonStates state = GetMousePointerEventData(id);
        MouseButtonEventData left = state.GetButtonState(PointerButton.Left);
        ProcessMousePress(left);
        ProcessMove(left.ButtonData);
        ProcessDrag(left.ButtonData);

        MouseButtonEventData right = state.GetButtonState(PointerButton.Right);
        ProcessMousePress(right);
        ProcessDrag(right.ButtonData);
        MouseButtonEventData middle = state.GetButtonState(PointerButton.Middle);
        ProcessMousePress(middle);
        ProcessDrag(middle.ButtonData);

        PointerEventData leftData = left.ButtonData;
        if (!Mathf.Approximately(leftData.ScrollDelta.SqrMagnitude, 0f))
        {
            SceneObject? scrollHandler = ExecuteEvents.GetEventHandler<IScrollHandler>(
                leftData.PointerCurrentRaycast.SceneObject);
            ExecuteEvents.ExecuteHierarchy<IScrollHandler>(scrollHandler, leftData, ExecuteEvents.Scroll);
        }
    }

    /// <summary>The pointer data of a pointer, made when <paramref name="create"/> and missing; true if made.
    /// </summary>
    protected bool GetPointerData(int id, out PointerEventData data, bool create)
    {
        if (!pointerData.TryGetValue(id, out PointerEventData? found) && create)
        {
            found = new PointerEventData(EventSystem) { PointerId = id };
            pointerData.Add(id, found);
            data = found;
            return true;
        }

        data = found!;
        return false;
    }

    protected void RemovePointerData(PointerEventData data) => pointerData.Remove(data.PointerId);

    /// <summary>The mouse's three buttons this frame: positions, deltas, scroll, raycast and press states.</summary>
    protected virtual PointerButtonStates GetMousePointerEventData(int id = 0) =>
        FillMouseButtons(mouseState, Input.MousePosition, StateForMouseButton(0), StateForMouseButton(1),
            StateForMouseButton(2));

    /// <summary>
    /// Fills <paramref name="states"/> with the three buttons of a pointer at <paramref name="position"/> (delta,
    /// scroll and the raycast under it, which the right and middle buttons share with the left) and their press
    /// states.
    /// </summary>
    protected PointerButtonStates FillMouseButtons(PointerButtonStates states, Vector2 position,
        FramePressState leftState, FramePressState rightState, FramePressState middleState)
    {
        bool created = GetPointerData(MouseLeftId, out PointerEventData left, true);
        left.Reset();
        if (created)
        {
            left.Position = position;
        }

        left.Delta = position - left.Position;
        left.Position = position;
        left.ScrollDelta = Input.MouseScrollDelta;
        left.Button = PointerButton.Left;
        EventSystem.Live()?.RaycastAll(left, raycastResultCache);
        left.PointerCurrentRaycast = FindFirstRaycast(raycastResultCache);
        raycastResultCache.Clear();

        GetPointerData(MouseRightId, out PointerEventData right, true);
        right.Reset();
        CopyFromTo(left, right);
        right.Button = PointerButton.Right;

        GetPointerData(MouseMiddleId, out PointerEventData middle, true);
        middle.Reset();
        CopyFromTo(left, middle);
        middle.Button = PointerButton.Middle;

        states.SetButtonState(PointerButton.Left, leftState, left);
        states.SetButtonState(PointerButton.Right, rightState, right);
        states.SetButtonState(PointerButton.Middle, middleState, middle);
        return states;
    }

    protected static void CopyFromTo(PointerEventData from, PointerEventData to)
    {
        to.Position = from.Position;
        to.Delta = from.Delta;
        to.ScrollDelta = from.ScrollDelta;
        to.PointerCurrentRaycast = from.PointerCurrentRaycast;
        to.PointerEnter = from.PointerEnter;
    }

    protected FramePressState StateForMouseButton(int button)
    {
        bool pressed = Input.GetMouseButtonDown(button);
        bool released = Input.GetMouseButtonUp(button);
        return pressed && released ? FramePressState.PressedAndReleased :
            pressed ? FramePressState.Pressed :
            released ? FramePressState.Released : FramePressState.NotChanged;
    }

    /// <summary>Handles every finger; true if there were any.</summary>
    protected virtual bool ProcessTouchEvents()
    {
        int count = Input.TouchCount;
        for (int i = 0; i < count; i++)
        {
            Touch touch = Input.GetTouch(i);
            PointerEventData data = GetTouchPointerEventData(touch, out bool pressed, out bool released);
            ProcessTouchPress(data, pressed, released);
            if (!released)
            {
                ProcessMove(data);
                ProcessDrag(data);
            }
            else
            {
                RemovePointerData(data);
            }
        }

        return count > 0;
    }

    protected virtual PointerEventData GetTouchPointerEventData(Touch touch, out bool pressed, out bool released)
    {
        bool created = GetPointerData(touch.FingerId, out PointerEventData data, true);
        data.Reset();
        pressed = created || touch.Phase == TouchPhase.Began;
        released = touch.Phase is TouchPhase.Ended or TouchPhase.Canceled;
        data.Delta = created ? Vector2.Zero : touch.Position - data.Position;
        data.Position = touch.Position;
        data.Button = PointerButton.Left;
        if (touch.Phase == TouchPhase.Canceled)
        {
            data.PointerCurrentRaycast = default;
        }
        else
        {
            EventSystem?.RaycastAll(data, raycastResultCache);
            data.PointerCurrentRaycast = FindFirstRaycast(raycastResultCache);
            raycastResultCache.Clear();
        }

        return data;
    }

    protected void ProcessTouchPress(PointerEventData data, bool pressed, bool released)
    {
        SceneObject? current = data.PointerCurrentRaycast.SceneObject;
        if (pressed)
        {
            BeginPress(data, current);
            // A finger has no hover before it touches, so it enters as it presses.
            HandlePointerExitAndEnter(data, current);
        }

        if (released)
        {
            EndPress(data, current);
            HandlePointerExitAndEnter(data, null);
        }
    }

    protected void ProcessMousePress(MouseButtonEventData button)
    {
        PointerEventData data = button.ButtonData;
        SceneObject? current = data.PointerCurrentRaycast.SceneObject;
        if (button.PressedThisFrame())
        {
            BeginPress(data, current);
        }

        if (button.ReleasedThisFrame())
        {
            EndPress(data, current);
            if (current != data.PointerEnter)
            {
                HandlePointerExitAndEnter(data, null);
                HandlePointerExitAndEnter(data, current);
            }
        }
    }

    /// <summary>Sends the hover changes of a pointer that moved (or whose target changed).</summary>
    protected virtual void ProcessMove(PointerEventData data)
    {
        SceneObject? target = data.PointerCurrentRaycast.SceneObject;
        HandlePointerExitAndEnter(data, target);
    }

    /// <summary>Begins a drag past the threshold and sends the drag while the pointer moves.</summary>
    protected virtual void ProcessDrag(PointerEventData data)
    {
        if (!data.IsPointerMoving() || data.PointerDrag == null)
        {
            return;
        }

        if (!data.Dragging && ShouldStartDrag(data.PressPosition, data.Position,
            EventSystem?.PixelDragThreshold ?? 10, data.UseDragThreshold))
        {
            ExecuteEvents.Execute<IBeginDragHandler>(data.PointerDrag, data, ExecuteEvents.BeginDrag);
            data.Dragging = true;
        }

        if (data.Dragging)
        {
            // A drag ends the hope of a click, and the press loses its pressed look.
            if (data.PointerPress != data.PointerDrag)
            {
                ExecuteEvents.Execute<IPointerUpHandler>(data.PointerPress, data, ExecuteEvents.PointerUp);
                data.EligibleForClick = false;
                data.PointerPressObject = null;
                data.RawPointerPress = null;
            }

            ExecuteEvents.Execute<IDragHandler>(data.PointerDrag, data, ExecuteEvents.Drag);
        }
    }

    /// <summary>Forgets every pointer, sending exits, and clears the selection.</summary>
    protected void ClearSelection()
    {
        BaseEventData baseData = GetBaseEventData();
        foreach (PointerEventData data in pointerData.Values.ToArray())
        {
            HandlePointerExitAndEnter(data, null);
        }

        pointerData.Clear();
        EventSystem?.SetSelectedObject(null, baseData);
    }

    /// <summary>A press on another object than the selection clears the selection.</summary>
    protected void DeselectIfSelectionChanged(SceneObject? currentOverGo, BaseEventData pointerEvent)
    {
        SceneObject? selectHandler = ExecuteEvents.GetEventHandler<ISelectHandler>(currentOverGo);
        UIEventSystem? system = EventSystem;
        if (system != null && selectHandler != system.CurrentSelectedObject)
        {
            system.SetSelectedObject(null, pointerEvent);
        }
    }

    private static bool ShouldStartDrag(Vector2 pressPosition, Vector2 currentPosition, float threshold,
        bool useDragThreshold) =>
        !useDragThreshold || (pressPosition - currentPosition).SqrMagnitude >= threshold * threshold;

    private void BeginPress(PointerEventData data, SceneObject? current)
    {
        data.EligibleForClick = true;
        data.Delta = Vector2.Zero;
        data.Dragging = false;
        data.UseDragThreshold = true;
        data.PressPosition = data.Position;
        data.PointerPressRaycast = data.PointerCurrentRaycast;
        DeselectIfSelectionChanged(current, data);

        SceneObject? pressed = ExecuteEvents.ExecuteHierarchy<IPointerDownHandler>(current, data,
            ExecuteEvents.PointerDown);
        pressed ??= ExecuteEvents.GetEventHandler<IPointerClickHandler>(current);

        float time = Time.RealTime;
        if (pressed != null && pressed == data.LastPress && time - data.ClickTime < 0.3f)
        {
            data.ClickCount++;
        }
        else
        {
            data.ClickCount = 1;
        }

        data.ClickTime = time;
        data.PointerPressObject = pressed;
        data.RawPointerPress = current;
        data.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(current);
        if (data.PointerDrag != null)
        {
            ExecuteEvents.Execute<IInitializePotentialDragHandler>(data.PointerDrag, data,
                ExecuteEvents.InitializePotentialDrag);
        }
    }

    private void EndPress(PointerEventData data, SceneObject? current)
    {
        ExecuteEvents.Execute<IPointerUpHandler>(data.PointerPress, data, ExecuteEvents.PointerUp);
        SceneObject? clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(current);
        if (data.PointerPress != null && data.PointerPress == clickHandler && data.EligibleForClick)
        {
            ExecuteEvents.Execute<IPointerClickHandler>(data.PointerPress, data, ExecuteEvents.PointerClick);
        }
        else if (data.PointerDrag != null && data.Dragging)
        {
            ExecuteEvents.ExecuteHierarchy<IDropHandler>(current, data, ExecuteEvents.Drop);
        }

        data.EligibleForClick = false;
        data.PointerPressObject = null;
        data.RawPointerPress = null;
        if (data.PointerDrag != null && data.Dragging)
        {
            ExecuteEvents.Execute<IEndDragHandler>(data.PointerDrag, data, ExecuteEvents.EndDrag);
        }

        data.Dragging = false;
        data.PointerDrag = null;
    }
}
