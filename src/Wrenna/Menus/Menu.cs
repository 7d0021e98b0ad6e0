// TODO: stand-in until the menus is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core and the interaction call.</summary>
public partial class Menu
{
    public List<MenuElement> elements = [];
    public string title = "";
    public bool isLocked;

    public bool IsOn() => isOn && !isLocked;

    public bool TurnOn(bool doFade = true, float fadeTime = -1f)
    {
        isOn = true;
        return true;
    }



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
