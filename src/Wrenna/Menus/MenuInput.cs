// TODO: stand-in until the menus is built.
namespace QM;

/// <summary>Stand-in: a text-entry element.</summary>
public partial class MenuInput : MenuElement
{
    public string label = "";

    public string GetContents() => label;
}
