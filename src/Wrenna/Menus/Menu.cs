// TODO: stand-in until the menus is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core calls.</summary>
public partial class Menu
{
    public List<MenuElement> elements = [];

    public bool TurnOn(bool doFade, float fadeTime) => true;

    // Members the inventory calls.
    public InvItem? forItem;
    public Hotspot? forHotspot;

    public bool TurnOff(bool doFade = true) => true;

    public void Recalculate()
    {
    }
}
