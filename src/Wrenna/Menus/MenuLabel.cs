// TODO: stand-in until menus is built.
namespace QM;

/// <summary>Stand-in: a text element of a menu; only the members that saves call.</summary>
public partial class MenuLabel : MenuElement
{
    public string label = "Element";
    public Color? color;
    public UIText? uiText;

    public void UpdateLabelText(int languageNumber = 0)
    {
    }
}
