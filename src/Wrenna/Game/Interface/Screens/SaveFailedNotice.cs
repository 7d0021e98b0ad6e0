namespace Wrenna;

/// <summary>
/// Tells the player that a game could not be saved, whichever way it was saved (the save screen, the pause menu's
/// quick save, an autosave): on the failed-saving event the notice menu turns on with the save system's reason under
/// its headline, and turns off again after a few seconds of real time. It lives on a canvas that is kept across
/// scenes and always on, so that it hears every failure.
/// </summary>
public sealed class SaveFailedNotice : Component
{
    public string menuTitle = "SaveFailed";
    public string reasonTitle = "SaveFailedReason";
    public float showSeconds = 5f;

    private Routine? hiding;

    protected override void WhenEnabled()
    {
        EventManager.OnFailSaving += OnFailSaving;
        EventManager.OnFinishLoading += OnFinishLoading;
    }

    protected override void WhenDisabled()
    {
        EventManager.OnFailSaving -= OnFailSaving;
        EventManager.OnFinishLoading -= OnFinishLoading;
    }

    /// <summary>A notice that a later save caught as on must not come back with that save for good.</summary>
    private void OnFinishLoading()
    {
        if (hiding is null && PlayerMenus.GetMenuWithName(menuTitle) is { } menu && menu.IsEnabled())
        {
            menu.TurnOff(false);
        }
    }

    private void OnFailSaving(int saveID, string message)
    {
        if (PlayerMenus.GetMenuWithName(menuTitle) is not { } menu)
        {
            return;
        }

        if (PlayerMenus.GetElementWithName(menuTitle, reasonTitle) is MenuLabel reason)
        {
            reason.labelVariables[0] = message;
            reason.UpdateLabelText(Options.GetLanguage());
        }

        menu.TurnOn();
        StopRoutine(hiding);
        hiding = StartRoutine(HideLater(menu));
    }

    private IEnumerable<RoutineWait> HideLater(Menu menu)
    {
        // Real time: the notice may come up behind the pause menu, where game time stands still.
        yield return RoutineWait.RealSeconds(showSeconds);
        menu.TurnOff();
        hiding = null;
    }
}
