// TODO: stand-in until the game support scripts are built.
namespace Wrenna;

/// <summary>Stand-in: the game's button, which knows whether the pointer is over it.</summary>
public partial class CustomButton : UIButton
{
    public bool isHighlighted;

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

    protected override void WhenDisabled()
    {
        isHighlighted = false;
        base.WhenDisabled();
    }
}
