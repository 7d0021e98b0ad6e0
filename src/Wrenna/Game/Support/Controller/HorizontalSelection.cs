namespace Wrenna;

/// <summary>A value chosen by stepping left and right, through two framework menu buttons or the stick; the value
/// wraps round at both ends. The subclass shows the value.</summary>
public abstract class HorizontalSelection : UISelectable
{
    public MenuButton? next;
    public MenuButton? previous;
    public int selectionIndex;
    public int selectionCount;

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        EventManager.OnMenuElementClick += OnClick;
    }

    protected override void WhenDisabled()
    {
        EventManager.OnMenuElementClick -= OnClick;
        base.WhenDisabled();
    }

    public override void OnMove(AxisEventData eventData)
    {
        switch (eventData.MoveDir)
        {
            case MoveDirection.Left:
                PressButton(previous);
                break;
            case MoveDirection.Right:
                PressButton(next);
                break;
            default:
                base.OnMove(eventData);
                break;
        }
    }

    /// <summary>Shows the value at <see cref="selectionIndex"/>.</summary>
    public abstract void SetSelection();

    public void SetSelection(int index)
    {
        if (selectionCount <= 0)
        {
            return;
        }

        selectionIndex = ((index % selectionCount) + selectionCount) % selectionCount;
        SetSelection();
    }

    public virtual void OnClick(Menu menu, MenuElement element, int slot, int buttonPressed)
    {
        int step = element == next ? 1 : element == previous ? -1 : 0;
        // Without values there is nothing to step through.
        if (step == 0 || selectionCount <= 0)
        {
            return;
        }

        selectionIndex = (selectionIndex + step + selectionCount) % selectionCount;
        SetSelection();
    }

    /// <summary>Presses the element's UI button as the submit key would.</summary>
    public static void PressButton(MenuButton? button)
    {
        if (button?.uiButton != null)
        {
            button.uiButton.PressButton();
        }
    }
}
