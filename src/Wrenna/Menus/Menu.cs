// TODO: stand-in until the menus is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core calls.</summary>
public partial class Menu
{
    public List<MenuElement> elements = [];

    public bool TurnOn(bool doFade, float fadeTime) => true;

    // TODO: stand-in members for speech until the menus are built.
    public SpeechMenuLimit speechMenuLimit = SpeechMenuLimit.All;

    public SpeechMenuType speechMenuType = SpeechMenuType.All;

    public string limitToCharacters = "";

    public SpeechProximityLimit speechProximityLimit = SpeechProximityLimit.NoLimit;

    public float speechProximityDistance;

    public bool isOn;

    public void ForceOff(bool ignoreTurnOffList = false) => isOn = false;

    // Members the inventory calls.
    public InvItem? forItem;
    public Hotspot? forHotspot;

    public bool TurnOff(bool doFade = true) => true;

    public void Recalculate()
    {
    }
}
