// TODO: stand-in until the menus is built.
namespace QM;

/// <summary>Stand-in: a panel element, as far as the main camera reads it.</summary>
public partial class MenuPanel : MenuElement
{
    public UIImage? panel;
}
