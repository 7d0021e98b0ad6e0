// TODO: stand-in until the menus are built.
namespace QM;

/// <summary>A menu definition with its run-time state.</summary>
public partial class Menu
{
    public string title = "";
    public bool isLocked;

    private bool isOn;

    public bool IsOn() => isOn && !isLocked;

    public void TurnOn(bool doFade = true) => isOn = true;

    public void TurnOff(bool doFade = true) => isOn = false;
}
