// TODO: stand-in until the game support scripts are built.
namespace Wrenna;

/// <summary>Stand-in: a value chosen by stepping left and right.</summary>
public abstract partial class HorizontalSelection : UISelectable
{
    /// <summary>Presses the element's UI button as the submit key would.</summary>
    public static void PressButton(MenuButton? button)
    {
        if (button?.uiButton != null)
        {
            button.uiButton.OnSubmit(new BaseEventData(null));
        }
    }
}
