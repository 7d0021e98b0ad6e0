// TODO: stand-in until the menus is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core calls.</summary>
public partial class Menu
{
    public List<MenuElement> elements = [];

    public bool TurnOn(bool doFade, float fadeTime) => true;
}
