namespace Stagio;

/// <summary>A bar whose handle shows and sets a position from 0 to 1; the handle's size shows how much is seen.
/// Dragging moves the handle, and moves along its axis step it until an end.</summary>
public class UIScrollbar : UIAxisControl, IDragHandler, IBeginDragHandler, IInitializePotentialDragHandler
{
    private Vector2 offset;

    public RectTransform? HandleRect { get; set; }

    public override SliderDirection Direction { get; set; }

    /// <summary>The handle's size as a fraction of the bar.</summary>
    public float Size
    {
        get;
        set
        {
            field = Math.Clamp(value, 0f, 1f);
            UpdateVisuals();
        }
    }

    = 0.2f;

    /// <summary>Steps the value snaps to; 0 or 1 for none.</summary>
    public int NumberOfSteps { get; set; }

    /// <summary>Raised with the new value at once on every real change, also when code sets it.</summary>
    public UIEvent<float> OnValueChanged { get; set; } = new();

    public override float Value
    {
        get
        {
            float v = field;
            if (NumberOfSteps > 1)
            {
                v = MathF.Round(v * (NumberOfSteps - 1)) / (NumberOfSteps - 1);
            }

            return v;
        }
        set
        {
            float clamped = Math.Clamp(value, 0f, 1f);
            float before = Value;
            field = clamped;
            if (before == Value)
            {
                return;
            }

            UpdateVisuals();
            if (!Silent)
            {
                OnValueChanged.Invoke(Value);
            }
        }
    }

    /// <summary>How far one move goes: one step, or a tenth without steps.</summary>
    protected float StepSize => NumberOfSteps > 1 ? 1f / (NumberOfSteps - 1) : 0.1f;

    public virtual void OnInitializePotentialDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        eventData.UseDragThreshold = false;
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        offset = Vector2.Zero;
        if (HandleRect != null && RectTransformUtility.RectangleContainsScreenPoint(HandleRect, eventData.Position,
            eventData.EnterEventCamera) && RectTransformUtility.ScreenPointToLocalPointInRectangle(HandleRect,
            eventData.Position, eventData.PressEventCamera, out Vector2 local))
        {
            offset = local - HandleRect.Rect.Center;
        }
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.Button != PointerButton.Left || !IsActiveAndEnabled || !IsInteractable() ||
            HandleRect?.Parent is not RectTransform area)
        {
            return;
        }

        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(area, eventData.Position,
            eventData.PressEventCamera, out Vector2 local))
        {
            return;
        }

        Rect r = area.Rect;
        Vector2 handleCorner = local - offset - r.Position - ((HandleRect.Rect.Size - HandleRect.SizeDelta) * 0.5f);
        float remaining = (Axis == 0 ? r.Width : r.Height) * (1f - Size);
        if (remaining <= 0)
        {
            return;
        }

        float along = Axis == 0 ? handleCorner.X : handleCorner.Y;
        float n = Math.Clamp(along / remaining, 0f, 1f);
        Value = Reversed ? 1f - n : n;
    }

    private protected override void Step(float sign) => Value += StepSize * sign;

    protected internal override void WhenEnabled()
    {
        base.WhenEnabled();
        UpdateVisuals();
    }

    private void UpdateVisuals()
    {
        if (HandleRect == null || SceneObject is null)
        {
            return;
        }

        int axis = Axis;
        float start = (Reversed ? 1f - Value : Value) * (1f - Size);
        Vector2 min = Vector2.Zero;
        Vector2 max = Vector2.One;
        min = axis == 0 ? new Vector2(start, min.Y) : new Vector2(min.X, start);
        max = axis == 0 ? new Vector2(start + Size, max.Y) : new Vector2(max.X, start + Size);
        HandleRect.AnchorMin = min;
        HandleRect.AnchorMax = max;
    }
}
