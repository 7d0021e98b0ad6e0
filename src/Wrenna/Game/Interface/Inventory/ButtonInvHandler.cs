namespace Wrenna;

/// <summary>A menu button that acts as a hotspot and accepts inventory items.</summary>
public partial class ButtonInvHandler : InvHandlerBase
{
    public CustomButton? thisButton;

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

    protected override void TakeControl() => thisButton = GetComponent<CustomButton>();

    protected override void DropControl() => thisButton = null;
}
