/*
 * Dragging, wheel steps and scroll bar values each move the content's anchored position directly,
 * and LateFrame does the rest once a frame. It springs or glides the content while no drag is on,
 * measures the speed while one is, then compares the position with the last one it saw and, if
 * they differ, refreshes the bars and raises the change event. Edge corrections and normalised
 * positions both come from Bounds, which puts content and viewport in one space. The bars are
 * listened to as well as written, so a flag mutes their callbacks during the refresh.
 */
namespace Stagio;

/// <summary>
/// Moves a content rectangle behind a viewport by dragging, the wheel and scroll bars, with inertia and elastic or
/// clamped edges. The viewport clips when it carries a <see cref="UIRectMask"/> (or a <see cref="UIMask"/>).
/// </summary>
public class UIScrollView : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler,
    IEndDragHandler, IScrollHandler
{
    /// <summary>
    /// In the viewport's local space, taken once when the drag begins. OnDrag works from this and
    /// contentStart rather than adding up steps, so edge resistance in one event doesn't accumulate
    /// into the next.
    /// </summary>
    private Vector2 pointerStart;
    private Vector2 contentStart;
    /// <summary>
    /// The content position LateFrame last saw; it serves both the speed measured during a drag and
    /// the test for whether anything moved.
    /// </summary>
    private Vector2 previousPosition;
    private bool dragging;
    private bool silent;
    /// <summary>
    /// The bars that carry this view's listeners now. They can differ from the public properties
    /// until Listen runs, so removal must go through these fields.
    /// </summary>
    private UIScrollbar? listenedHorizontal;
    private UIScrollbar? listenedVertical;

    public RectTransform? Content { get; set; }

    /// <summary>The visible area; this object's rectangle when none.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public ScrollMovementType MovementType { get; set; } = ScrollMovementType.Elastic;

    /// <summary>Seconds an elastic edge takes to spring back, roughly.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The fraction of its speed that a released content keeps after a second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units per wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 1f;

    public UIScrollbar? HorizontalScrollbar { get; set; }

    public UIScrollbar? VerticalScrollbar { get; set; }

    /// <summary>Raised with the normalised position whenever the content moved.</summary>
    public UIEvent<Vector2> OnValueChanged { get; set; } = new();

    /// <summary>Canvas units per second.</summary>
    public Vector2 Velocity { get; set; }

    public RectTransform ViewRect => Viewport ?? UIUtility.RectOf(this);

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    /// <summary>0 shows the content's left edge, 1 its right edge.</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    /// <summary>0 shows the content's bottom, 1 its top.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    /// <summary>
    /// Stops a glide as soon as a drag may begin. Content past an elastic edge still springs back,
    /// because LateFrame acts on an offset until dragging is set.
    /// </summary>
    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => Velocity = Vector2.Zero;

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.Button != PointerButton.Left || !IsActiveAndEnabled || Content == null)
        {
            return;
        }

        // If the pointer can't be mapped into the viewport, dragging stays false and OnDrag
        // ignores the moves that follow.
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect, eventData.Position,
            eventData.PressEventCamera, out pointerStart))
        {
            return;
        }

        contentStart = Content.AnchoredPosition;
        dragging = true;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!dragging || Content == null || !RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect,
            eventData.Position, eventData.PressEventCamera, out Vector2 local))
        {
            return;
        }

        Vector2 position = contentStart + (local - pointerStart);
        // CalculateOffset measures from where the content is now, so it needs the step from the
        // current position, not the target itself.
        Vector2 offset = CalculateOffset(position - Content.AnchoredPosition);
        if (MovementType == ScrollMovementType.Clamped)
        {
            position += offset;
        }
        else if (MovementType == ScrollMovementType.Elastic)
        {
            // Past an edge the content follows the pointer less and less.
            Vector2 view = ViewRect.Rect.Size;
            // Adding the offset alone would put the content exactly at its edge; subtracting the
            // rubber distance, which has the offset's sign, lets part of the overhang through.
            position = new Vector2(
                position.X + offset.X - RubberDelta(offset.X, view.X),
                position.Y + offset.Y - RubberDelta(offset.Y, view.Y));
        }

        SetContentAnchoredPosition(position);
    }

    public virtual void OnEndDrag(PointerEventData eventData) => dragging = false;

    public virtual void OnScroll(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!IsActiveAndEnabled || Content == null)
        {
            return;
        }

        Vector2 delta = eventData.ScrollDelta;
        // With the sign turned, a positive wheel Y lowers the content and so brings its top into
        // view.
        delta.Y *= -1f;
        if (Vertical && !Horizontal)
        {
            // When one axis scrolls, the stronger wheel direction drives it: a wheel delta of (3,
            // 1) is (3, -1) here, and Y becomes 3.
            if (MathF.Abs(delta.X) > MathF.Abs(delta.Y))
            {
                delta.Y = delta.X;
            }

            delta.X = 0;
        }

        if (Horizontal && !Vertical)
        {
            if (MathF.Abs(delta.Y) > MathF.Abs(delta.X))
            {
                delta.X = delta.Y;
            }

            delta.Y = 0;
        }

        Vector2 position = Content.AnchoredPosition + (delta * ScrollSensitivity);
        if (MovementType == ScrollMovementType.Clamped)
        {
            // Only clamped movement is held at the edge here; an elastic view may be wheeled past
            // it, and LateFrame then pulls it back.
            position += CalculateOffset(position - Content.AnchoredPosition);
        }

        SetContentAnchoredPosition(position);
    }

    protected internal override void WhenEnabled()
    {
        Listen();
        // Starting from the present position keeps the first frame from reporting a move that
        // never happened.
        previousPosition = Content != null ? Content.AnchoredPosition : Vector2.Zero;
    }

    protected internal override void WhenDisabled()
    {
        listenedHorizontal?.OnValueChanged.RemoveListener(SetHorizontalFromBar);
        listenedVertical?.OnValueChanged.RemoveListener(SetVerticalFromBar);
        listenedHorizontal = listenedVertical = null;
        dragging = false;
        Velocity = Vector2.Zero;
    }

    protected internal override void LateFrame()
    {
        if (Content == null)
        {
            return;
        }

        // Repeated each frame so that a bar assigned while the view is enabled gets its listener.
        Listen();
        float dt = Time.UnscaledDeltaTime;
        // A zero step asks how far the content lies outside its edges already.
        Vector2 offset = CalculateOffset(Vector2.Zero);
        if (!dragging && (offset != Vector2.Zero || Velocity != Vector2.Zero))
        {
            Vector2 position = Content.AnchoredPosition;
            Vector2 velocity = Velocity;
            for (int axis = 0; axis < 2; axis++)
            {
                float p = axis == 0 ? position.X : position.Y;
                float v = axis == 0 ? velocity.X : velocity.Y;
                float o = axis == 0 ? offset.X : offset.Y;
                if (MovementType == ScrollMovementType.Elastic && o != 0)
                {
                    // The target p + o is the edge itself, and v carries the spring's speed from
                    // frame to frame through Velocity.
                    p = Mathf.SmoothDamp(p, p + o, ref v, Elasticity, float.PositiveInfinity, dt);
                    if (MathF.Abs(v) < 1)
                    {
                        v = 0;
                    }
                }
                else if (Inertia)
                {
                    // Raising the rate to dt makes the slowdown independent of frame rate: at
                    // 0.135, a speed of 1000 falls to 135 after one second however many frames
                    // that took. The decay alone would not reach zero, so speeds under 1 are cut
                    // off.
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < 1)
                    {
                        v = 0;
                    }

                    p += v * dt;
                }
                else
                {
                    v = 0;
                }

                position = axis == 0 ? new Vector2(p, position.Y) : new Vector2(position.X, p);
                velocity = axis == 0 ? new Vector2(v, velocity.Y) : new Vector2(velocity.X, v);
            }

            Velocity = velocity;
            if (MovementType == ScrollMovementType.Clamped)
            {
                // Holds the position only. Velocity was stored before this, so with inertia it
                // fades over the next frames while the content rests at the edge.
                position += CalculateOffset(position - Content.AnchoredPosition);
            }

            SetContentAnchoredPosition(position);
        }

        if (dragging && Inertia && dt > 0)
        {
            Vector2 newVelocity = (Content.AnchoredPosition - previousPosition) / dt;
            // Blends the measured speed in gradually: at dt 0.02 the weight is 0.2, so 0 moves to
            // 100 when 500 is measured. A pointer held still measures 0, which wears the speed
            // down before release.
            Velocity = Vector2.Lerp(Velocity, newVelocity, dt * 10);
        }

        if (Content.AnchoredPosition != previousPosition)
        {
            // Stored before the event is raised, so a listener that moves the content causes
            // another report next frame instead of being missed.
            previousPosition = Content.AnchoredPosition;
            UpdateScrollbars();
            OnValueChanged.Invoke(NormalizedPosition);
        }
    }

    /// <summary>Moves the content, on the axes that scroll.</summary>
    protected virtual void SetContentAnchoredPosition(Vector2 position)
    {
        if (Content == null)
        {
            return;
        }

        // Drag, wheel and glide come through here, and an axis that is switched off keeps its
        // present coordinate. SetNormalizedPosition writes to the content itself and does not
        // consult these switches.
        Vector2 now = Content.AnchoredPosition;
        if (!Horizontal)
        {
            position.X = now.X;
        }

        if (!Vertical)
        {
            position.Y = now.Y;
        }

        if (position != now)
        {
            Content.AnchoredPosition = position;
        }
    }

    /// <summary>
    /// Grows ever more slowly with the overhang and stays below the view size. For an overhang of
    /// 100 in a view of 200: 100 * 0.55 / 200 + 1 = 1.275, and (1 - 1 / 1.275) * 200 is about 43.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        (1 - (1 / ((MathF.Abs(overStretching) * 0.55f / viewSize) + 1))) * viewSize * MathF.Sign(overStretching);

    private void Listen()
    {
        if (!ReferenceEquals(listenedHorizontal, HorizontalScrollbar))
        {
            listenedHorizontal?.OnValueChanged.RemoveListener(SetHorizontalFromBar);
            listenedHorizontal = HorizontalScrollbar;
            listenedHorizontal?.OnValueChanged.AddListener(SetHorizontalFromBar);
        }

        if (!ReferenceEquals(listenedVertical, VerticalScrollbar))
        {
            listenedVertical?.OnValueChanged.RemoveListener(SetVerticalFromBar);
            listenedVertical = VerticalScrollbar;
            listenedVertical?.OnValueChanged.AddListener(SetVerticalFromBar);
        }
    }

    private void SetHorizontalFromBar(float value)
    {
        if (!silent)
        {
            SetNormalizedPosition(value, 0);
        }
    }

    private void SetVerticalFromBar(float value)
    {
        if (!silent)
        {
            SetNormalizedPosition(value, 1);
        }
    }

    private void UpdateScrollbars()
    {
        // Writing to a bar can call back into SetHorizontalFromBar or SetVerticalFromBar, which
        // would move the content and clear its velocity. The finally block lifts the mute even if
        // a listener throws.
        silent = true;
        try
        {
            (Rect view, Rect content) = Bounds();
            if (HorizontalScrollbar != null)
            {
                // The handle's size is the visible fraction: a view of 200 over content of 800
                // gives 0.25. Content without width counts as wholly visible.
                HorizontalScrollbar.Size = content.Width > 0 ? Math.Clamp(view.Width / content.Width, 0f, 1f) : 1f;
                HorizontalScrollbar.Value = HorizontalNormalizedPosition;
            }

            if (VerticalScrollbar != null)
            {
                VerticalScrollbar.Size = content.Height > 0 ? Math.Clamp(view.Height / content.Height, 0f, 1f) : 1f;
                VerticalScrollbar.Value = VerticalNormalizedPosition;
            }
        }
        finally
        {
            silent = false;
        }
    }

    /// <summary>The viewport's rectangle and the content's bounds, both in the viewport's space.</summary>
    private (Rect View, Rect Content) Bounds()
    {
        RectTransform view = ViewRect;
        if (Content == null)
        {
            return (view.Rect, view.Rect);
        }

        var corners = new Vector3[4];
        // Going through world corners takes in the content's scale and rotation; the result is the
        // upright box around the four transformed points.
        Content.GetWorldCorners(corners);
        float minX = float.PositiveInfinity;
        float minY = float.PositiveInfinity;
        float maxX = float.NegativeInfinity;
        float maxY = float.NegativeInfinity;
        foreach (Vector3 corner in corners)
        {
            Vector3 p = view.InverseTransformPoint(corner);
            minX = MathF.Min(minX, p.X);
            minY = MathF.Min(minY, p.Y);
            maxX = MathF.Max(maxX, p.X);
            maxY = MathF.Max(maxY, p.Y);
        }

        return (view.Rect, Rect.MinMaxRect(minX, minY, maxX, maxY));
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, would have to move back inside its edges.
    /// </summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        if (MovementType == ScrollMovementType.Unrestricted)
        {
            return Vector2.Zero;
        }

        (Rect view, Rect content) = Bounds();
        Vector2 offset = Vector2.Zero;
        if (Horizontal)
        {
            float min = content.XMin + delta.X;
            float max = content.XMax + delta.X;
            // Content that fits is held to the left edge. With a view from 0 to 200, content from
            // 30 to 830 gives -30, and content from -650 to 150 gives 50.
            if (content.Width <= view.Width || min > view.XMin)
            {
                offset.X = view.XMin - min;
            }
            else if (max < view.XMax)
            {
                offset.X = view.XMax - max;
            }
        }

        if (Vertical)
        {
            float min = content.YMin + delta.Y;
            float max = content.YMax + delta.Y;
            // The top edge has priority here, so content that fits hangs from the top: in a view
            // from 0 to 200, content from 20 to 120 gives 80.
            if (content.Height <= view.Height || max < view.YMax)
            {
                offset.Y = view.YMax - max;
            }
            else if (min > view.YMin)
            {
                offset.Y = view.YMin - min;
            }
        }

        return offset;
    }

    private float GetNormalizedPosition(int axis)
    {
        (Rect view, Rect content) = Bounds();
        float contentSize = axis == 0 ? content.Width : content.Height;
        float viewSize = axis == 0 ? view.Width : view.Height;
        float viewMin = axis == 0 ? view.XMin : view.YMin;
        float contentMin = axis == 0 ? content.XMin : content.YMin;
        // Nothing is hidden when the content fits, so the division below is avoided and the answer
        // is one end or the other.
        if (contentSize <= viewSize)
        {
            return viewMin > contentMin ? 1f : 0f;
        }

        // A view from 0 to 200 over content from -150 to 650 gives 150 / 600 = 0.25. Past an
        // elastic edge the result leaves the range 0 to 1.
        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    private void SetNormalizedPosition(float value, int axis)
    {
        if (Content == null)
        {
            return;
        }

        (Rect view, Rect content) = Bounds();
        float contentSize = axis == 0 ? content.Width : content.Height;
        float viewSize = axis == 0 ? view.Width : view.Height;
        float hidden = contentSize - viewSize;
        float contentMin = axis == 0 ? content.XMin : content.YMin;
        float viewMin = axis == 0 ? view.XMin : view.YMin;
        // The inverse of GetNormalizedPosition: 0.25 with 600 hidden and the view starting at 0
        // wants the content to start at -150. The value is not clamped.
        float wantedMin = viewMin - (value * hidden);
        float move = wantedMin - contentMin;
        // Ignores differences the size of rounding, which would otherwise clear the velocity below
        // for no visible move.
        if (MathF.Abs(move) <= 0.001f)
        {
            return;
        }

        Vector2 anchored = Content.AnchoredPosition;
        Content.AnchoredPosition = axis == 0 ? new Vector2(anchored.X + move, anchored.Y) :
            new Vector2(anchored.X, anchored.Y + move);
        // Stops the glide on this axis alone, so it can't carry the content away from the position
        // just set.
        Velocity = axis == 0 ? new Vector2(0, Velocity.Y) : new Vector2(Velocity.X, 0);
    }
}
