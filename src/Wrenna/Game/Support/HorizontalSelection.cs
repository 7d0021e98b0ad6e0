// TODO: stand-in until the game support scripts are built.
namespace Wrenna;

/// <summary>Stand-in: a left-and-right selector whose menu buttons step a wrapping index.</summary>
public abstract partial class HorizontalSelection : UISelectable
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

    public abstract void SetSelection();

    /// <summary>Presses the element's UI button as the submit key would.</summary>
    public static void PressButton(MenuButton? button)
    {
        if (button?.uiButton != null)
        {
            button.uiButton.OnSubmit(new BaseEventData(null));
        }
    }

    public void SetSelection(int index)
    {
        selectionIndex = selectionCount <= 0 ? 0 : ((index % selectionCount) + selectionCount) % selectionCount;
        SetSelection();
    }

    public virtual void OnClick(Menu menu, MenuElement element, int slot, int buttonPressed)
    {
        int step = element == next ? 1 : element == previous ? -1 : 0;
        if (step != 0 && selectionCount > 0)
        {
            SetSelection(selectionIndex + step);
        }
    }
}
