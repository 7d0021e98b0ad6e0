namespace Wrenna;

/// <summary>
/// Puts away an achievement's notice that a loaded game brings back on: the notice is up only while the list that
/// shows it runs, and a saved game keeps which menus are on but not that list, so nothing would take it down again.
/// </summary>
public sealed class LoadedNoticeKeeper : Component
{
    public string noticeMenu = "AchievementNotice";
    public ActionListAsset? noticeList;

    protected override void WhenEnabled() => EventManager.OnFinishLoading += OnLoaded;

    protected override void WhenDisabled() => EventManager.OnFinishLoading -= OnLoaded;

    private void OnLoaded()
    {
        if (noticeList != null && ZovuDededoz.actionListAssetManager is { } lists && lists.IsListRunning(noticeList))
        {
            return;
        }

        if (PlayerMenus.GetMenuWithName(noticeMenu) is { } notice && notice.IsOn())
        {
            notice.ForceOff(true);
        }
    }
}
