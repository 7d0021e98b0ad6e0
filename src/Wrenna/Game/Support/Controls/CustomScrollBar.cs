namespace Wrenna;

/// <summary>
/// The game's scroll bar: the pointer it follows is the software cursor in the game's picture, and under the stick
/// it scrolls while it can and passes the move on to the next control once it is at its end.
/// </summary>
public class CustomScrollBar : UIScrollbar
{
    private const float Change = 0.00001f;

    /// <summary>Set while a saved game loads, when the cursor is about to move under the bar without the player.
    /// </summary>
    public bool ignoreCursor;

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        EventManager.OnBeforeLoading += OnBeforeLoading;
    }

    protected override void WhenDisabled()
    {
        EventManager.OnBeforeLoading -= OnBeforeLoading;
        ignoreCursor = false;
        base.WhenDisabled();
    }

    public override void OnPointerEnter(PointerEventData eventData)
    {
        SoftwareCursorPoint.Apply(eventData);
        base.OnPointerEnter(eventData);
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        if (!ignoreCursor)
        {
            SoftwareCursorPoint.Apply(eventData);
        }

        base.OnPointerExit(eventData);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        SoftwareCursorPoint.Apply(eventData);
        base.OnPointerDown(eventData);
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        SoftwareCursorPoint.Apply(eventData);
        base.OnPointerUp(eventData);
    }

    public override void OnBeginDrag(PointerEventData eventData)
    {
        SoftwareCursorPoint.Apply(eventData);
        base.OnBeginDrag(eventData);
    }

    public override void OnDrag(PointerEventData eventData)
    {
        SoftwareCursorPoint.Apply(eventData);
        base.OnDrag(eventData);
    }

    public override UISelectable? FindSelectableOnLeft() =>
        Neighbour(MoveDirection.Left, Navigation.SelectOnLeft, Vector3.Left);

    public override UISelectable? FindSelectableOnRight() =>
        Neighbour(MoveDirection.Right, Navigation.SelectOnRight, Vector3.Right);

    public override UISelectable? FindSelectableOnUp() =>
        Neighbour(MoveDirection.Up, Navigation.SelectOnUp, Vector3.Up);

    public override UISelectable? FindSelectableOnDown() =>
        Neighbour(MoveDirection.Down, Navigation.SelectOnDown, Vector3.Down);

    private UISelectable? Neighbour(MoveDirection direction, UISelectable? explicitTarget, Vector3 towards)
    {
        if (CanStep(direction))
        {
            return null;
        }

        return this.GetNavInteractable(explicitTarget, FindSelectable(towards));
    }

    /// <summary>Whether a move runs along the bar and one step that way would still change the value.</summary>
    private bool CanStep(MoveDirection direction)
    {
        bool horizontal = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        bool reversed = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        float sign = direction switch
        {
            MoveDirection.Left when horizontal => -1f,
            MoveDirection.Right when horizontal => 1f,
            MoveDirection.Down when !horizontal => -1f,
            MoveDirection.Up when !horizontal => 1f,
            _ => 0f,
        };
        if (sign == 0f)
        {
            return false;
        }

        float step = NumberOfSteps >= 2 ? 1f / (NumberOfSteps - 1) : 0.1f;
        float next = Math.Clamp(Value + (step * sign * (reversed ? -1f : 1f)), 0f, 1f);
        return Math.Abs(next - Value) >= Change;
    }

    private void OnBeforeLoading(SaveFile? saveFile) => ignoreCursor = true;
}
