// TODO: stand-in until the menus is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core and the interaction call.</summary>
public partial class Menu
{
    public List<MenuElement> elements = [];
    public string title = "";
    public bool isLocked;

    private bool isOn;

    public bool IsOn() => isOn && !isLocked;

    public bool TurnOn(bool doFade = true, float fadeTime = -1f)
    {
        isOn = true;
        return true;
    }

    public void TurnOff(bool doFade = true) => isOn = false;
}
