namespace Stagio;

/// <summary>A control for a value between a minimum and a maximum: a fill and a handle follow it, the pointer drags
/// it, and moves along its axis step it.</summary>
public class UISlider : UISelectable, IDragHandler, IInitializePotentialDragHandler
{
    private bool silent;

    /// <summary>The rectangle stretched from the start to the value.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>The rectangle placed at the value.</summary>
    public RectTransform? HandleRect { get; set; }

    public SliderDirection Direction { get; set; }

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1f;

    public bool WholeNumbers { get; set; }

    /// <summary>Raised with the new value at once on every real change, also when code sets it.</summary>
    public UIEvent<float> OnValueChanged { get; set; } = new();

    public float Value
    {
        get => WholeNumbers ? MathF.Round(field) : field;
        set
        {
            float clamped = Clamp(value);
            if (field == clamped)
            {
                return;
            }

            field = clamped;
            UpdateVisuals();
            if (!silent)
            {
                OnValueChanged.Invoke(clamped);
            }
        }
    }

    /// <summary>The value as a fraction from the minimum to the maximum.</summary>
    public float NormalizedValue
    {
        get => Mathf.Approximately(MinValue, MaxValue) ? 0f : Mathf.InverseLerp(MinValue, MaxValue, Value);
        set => Value = Mathf.Lerp(MinValue, MaxValue, value);
    }

    private int Axis => Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    private bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private float StepSize => WholeNumbers ? 1f : (MaxValue - MinValue) * 0.1f;

    public void SetValueWithoutNotify(float value)
    {
        silent = true;
        try
        {
            Value = value;
        }
        finally
        {
            silent = false;
        }
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        base.OnPointerDown(eventData);
        if (eventData.Button == PointerButton.Left && IsActiveAndEnabled && IsInteractable())
        {
            UpdateDrag(eventData);
        }
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.Button == PointerButton.Left && IsActiveAndEnabled && IsInteractable())
        {
            UpdateDrag(eventData);
        }
    }

    public virtual void OnInitializePotentialDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        eventData.UseDragThreshold = false;
    }

    public override void OnMove(AxisEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!IsActiveAndEnabled || !IsInteractable())
        {
            base.OnMove(eventData);
            return;
        }

        float step = StepSize * (Reversed ? -1f : 1f);
        switch (eventData.MoveDir)
        {
            case MoveDirection.Left when Axis == 0 && FindSelectableOnLeft() == null: Value -= step; break;
            case MoveDirection.Right when Axis == 0 && FindSelectableOnRight() == null: Value += step; break;
            case MoveDirection.Down when Axis == 1 && FindSelectableOnDown() == null: Value -= step; break;
            case MoveDirection.Up when Axis == 1 && FindSelectableOnUp() == null: Value += step; break;
            default: base.OnMove(eventData); break;
        }
    }

    // Along its own axis an automatic slider keeps the move for its value.
    public override UISelectable? FindSelectableOnLeft() =>
        Navigation.Mode == NavigationMode.Automatic && Axis == 0 ? null : base.FindSelectableOnLeft();

    public override UISelectable? FindSelectableOnRight() =>
        Navigation.Mode == NavigationMode.Automatic && Axis == 0 ? null : base.FindSelectableOnRight();

    public override UISelectable? FindSelectableOnUp() =>
        Navigation.Mode == NavigationMode.Automatic && Axis == 1 ? null : base.FindSelectableOnUp();

    public override UISelectable? FindSelectableOnDown() =>
        Navigation.Mode == NavigationMode.Automatic && Axis == 1 ? null : base.FindSelectableOnDown();

    protected internal override void WhenEnabled()
    {
        base.WhenEnabled();
        UpdateVisuals();
    }

    /// <summary>Places the fill and the handle at the value.</summary>
    protected void UpdateVisuals()
    {
        float n = NormalizedValue;
        int axis = Axis;
        if (FillRect != null)
        {
            Vector2 min = Vector2.Zero;
            Vector2 max = Vector2.One;
            if (Reversed)
            {
                min = With(min, axis, 1f - n);
            }
            else
            {
                max = With(max, axis, n);
            }

            FillRect.AnchorMin = min;
            FillRect.AnchorMax = max;
        }

        if (HandleRect != null)
        {
            float at = Reversed ? 1f - n : n;
            HandleRect.AnchorMin = With(Vector2.Zero, axis, at);
            HandleRect.AnchorMax = With(Vector2.One, axis, at);
        }
    }

    private static Vector2 With(Vector2 v, int axis, float value) => axis == 0 ? new(value, v.Y) : new(v.X, value);

    private float Clamp(float value)
    {
        float clamped = Math.Clamp(value, MathF.Min(MinValue, MaxValue), MathF.Max(MinValue, MaxValue));
        return WholeNumbers ? MathF.Round(clamped) : clamped;
    }

    private void UpdateDrag(PointerEventData eventData)
    {
        RectTransform? area = HandleRect?.Parent as RectTransform ?? FillRect?.Parent as RectTransform;
        if (area == null)
        {
            return;
        }

        Camera? camera = eventData.PressEventCamera ?? eventData.EnterEventCamera;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(area, eventData.Position, camera, out Vector2 local))
        {
            return;
        }

        Rect r = area.Rect;
        float n = Axis == 0 ? (local.X - r.XMin) / r.Width : (local.Y - r.YMin) / r.Height;
        n = Math.Clamp(n, 0f, 1f);
        NormalizedValue = Reversed ? 1f - n : n;
    }
}
