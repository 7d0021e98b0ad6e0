namespace Wrenna;

/// <summary>
/// Takes a full-screen menu out of sight while one of the pause menus is up, and gives it back when the last one
/// goes: the travel screen would otherwise show its own title and cards through the shade, under the pause menu's.
/// </summary>
public sealed class HiddenUnderPause : Component
{
    public List<string> PauseMenus = ["Pause", "Options", "SaveLoad", "Controls"];

    private bool hidden;

    protected override void LateFrame()
    {
        bool paused = AnyPauseMenuShowing();
        if (paused != hidden && GetComponent<CanvasGroup>().Live() is { } group)
        {
            hidden = paused;
            group.Alpha = paused ? 0f : 1f;
            group.BlocksRaycasts = !paused;
        }
    }

    protected override void WhenDisabled()
    {
        if (hidden && GetComponent<CanvasGroup>().Live() is { } group)
        {
            group.Alpha = 1f;
            group.BlocksRaycasts = true;
        }

        hidden = false;
    }

    // As the shade behind the pause menus counts them: the pause menu no longer counts once it is on its way out.
    private bool AnyPauseMenuShowing()
    {
        if (!ToggleInv.MenusReady || SceneSettings.IsMenuScene())
        {
            return false;
        }

        foreach (string title in PauseMenus)
        {
            if (PlayerMenus.GetMenuWithName(title) is { } menu && menu.IsEnabled() && !(title == "Pause" && menu.isReturning))
            {
                return true;
            }
        }

        return false;
    }
}
