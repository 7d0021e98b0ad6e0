// TODO: stand-in until the menus are built.
namespace QM;

/// <summary>The run-time menu service.</summary>
public partial class PlayerMenus : Component
{
    /// <summary>Set by a test in place of a real pausing menu.</summary>
    public bool pauseMenuOn;

    public static bool ArePauseMenusOn(Menu? excludingMenu = null)
    {
        PlayerMenus? menus = ZovuDededoz.playerMenus;
        return menus != null && menus.pauseMenuOn;
    }
}
