namespace Wrenna;

/// <summary>A menu toggle that acts as a hotspot and accepts inventory items.</summary>
public partial class ToggleInvHandler : InvHandlerBase
{
    public CustomToggle? thisButton;

    protected override UISelectable? Control => thisButton;

    protected override bool IsHighlighted
    {
        get => thisButton != null && thisButton.isHighlighted;
        set
        {
            if (thisButton != null)
            {
                thisButton.isHighlighted = value;
            }
        }
    }

    protected override void TakeControl() => thisButton = GetComponent<CustomToggle>();

    protected override void DropControl() => thisButton = null;
}
