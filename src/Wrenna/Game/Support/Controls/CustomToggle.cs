namespace Wrenna;

/// <summary>The game's toggle: it selects the framework hotspot on its object while it is selected, and goes to an
/// explicit neighbour whenever one is set.</summary>
public class CustomToggle : UIToggle, IHoverFlag
{
    public bool isHighlighted;

    bool IHoverFlag.IsHighlighted { get => isHighlighted; set => isHighlighted = value; }

    public override void OnPointerEnter(PointerEventData eventData)
    {
        isHighlighted = true;
        base.OnPointerEnter(eventData);
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        isHighlighted = false;
        base.OnPointerExit(eventData);
    }

    protected override void DoStateTransition(SelectionState state, bool instant)
    {
        base.DoStateTransition(state, instant);
        if (GetComponent<Hotspot>().Live() is { } hotspot)
        {
            if (state == SelectionState.Selected)
            {
                hotspot.Select();
            }
            else
            {
                hotspot.Deselect();
            }
        }
    }

    public override UISelectable? FindSelectableOnLeft() => Explicit(Navigation.SelectOnLeft).Live() ?? base.FindSelectableOnLeft();

    public override UISelectable? FindSelectableOnRight() => Explicit(Navigation.SelectOnRight).Live() ?? base.FindSelectableOnRight();

    public override UISelectable? FindSelectableOnUp() => Explicit(Navigation.SelectOnUp).Live() ?? base.FindSelectableOnUp();

    public override UISelectable? FindSelectableOnDown() => Explicit(Navigation.SelectOnDown).Live() ?? base.FindSelectableOnDown();

    // Set is enough: a disabled neighbour is taken too.
    private static UISelectable? Explicit(UISelectable? target) => target == null ? null : target;
}
