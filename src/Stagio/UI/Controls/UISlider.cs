namespace Stagio;

/// <summary>A control for a value between a minimum and a maximum: a fill and a handle follow it, the pointer drags
/// it, and moves along its axis step it.</summary>
public class UISlider : UIAxisControl, IDragHandler, IInitializePotentialDragHandler
{
    /// <summary>The rectangle stretched from the start to the value.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>The rectangle placed at the value.</summary>
    public RectTransform? HandleRect { get; set; }

    public override SliderDirection Direction { get; set; }

    /// <summary>The value at the start of the track; the value is held within the range, and the handle and
    /// fill follow a new range at once.</summary>
    public float MinValue
    {
        get;
        set
        {
            field = value;
            FollowRange();
        }
    }

    public float MaxValue
    {
        get;
        set
        {
            field = value;
            FollowRange();
        }
    }

    = 1f;

    public bool WholeNumbers { get; set; }

    /// <summary>Raised with the new value at once on every real change, also when code sets it.</summary>
    public UIEvent<float> OnValueChanged { get; set; } = new();

    public override float Value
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
            if (!Silent)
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

    private float StepSize => WholeNumbers ? 1f : (MaxValue - MinValue) * 0.1f;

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

    private protected override void Step(float sign) => Value += StepSize * sign;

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

    // A value left outside a new range is brought into it without a change event: the range is set by code, and no
    // one moved the slider.
    private void FollowRange()
    {
        SetValueWithoutNotify(Value);
        UpdateVisuals();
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
