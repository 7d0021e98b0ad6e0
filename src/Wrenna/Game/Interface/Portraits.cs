// TODO: stand-in until the game's interface is built.
namespace Wrenna;

/// <summary>Shows a left (player) and a right (other character) portrait on the canvas of the menu "Portraits".
/// </summary>
public partial class Portraits : Component
{
    public CursorIconBase? leftPortrait;
    public CursorIconBase? rightPortrait;
    public bool portraitsShown;

    public void SetLeftPortrait(CursorIconBase portrait) => leftPortrait = portrait;

    public void SetRightPortrait(CursorIconBase portrait) => rightPortrait = portrait;

    public void ShowPortraits()
    {
        portraitsShown = true;
        PlayerMenus.GetMenuWithName("Portraits")?.TurnOn();
    }

    public void HidePortraits(bool snap)
    {
        portraitsShown = false;
        PlayerMenus.GetMenuWithName("Portraits")?.TurnOff(!snap);
    }
}
