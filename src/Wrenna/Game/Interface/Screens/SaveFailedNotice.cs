namespace Wrenna;

/// <summary>
/// Tells the player that a game could not be saved, whichever way it was saved (the save screen, the pause menu's
/// quick save, an autosave), or that the options could not be: on the failed-saving event, or the preferences' failed
/// write, the notice menu turns on with its headline and the reason under it, and turns off again after a few seconds
/// of real time. It lives on a canvas that is kept across scenes and always on, so that it hears every failure.
/// </summary>
public sealed class SaveFailedNotice : Component
{
    public string menuTitle = "SaveFailed";
    public string reasonTitle = "SaveFailedReason";
    public string gameTitle = "SaveFailedTitle";
    public string optionsTitle = "OptionsFailedTitle";
    public float showSeconds = 5f;

    private Routine? hiding;

    protected override void WhenEnabled()
    {
        EventManager.OnFailSaving += OnFailSaving;
        EventManager.OnFinishLoading += OnFinishLoading;
        Prefs.WriteFailed += OnFailWritingOptions;
    }

    protected override void WhenStarted()
    {
        // The first write of the options may have failed before this canvas was there to hear it.
        if (Prefs.WriteFailure is { } reason)
        {
            Show(options: true, reason);
        }
    }

    protected override void WhenDisabled()
    {
        EventManager.OnFailSaving -= OnFailSaving;
        EventManager.OnFinishLoading -= OnFinishLoading;
        Prefs.WriteFailed -= OnFailWritingOptions;
    }

    /// <summary>A notice that a later save caught as on must not come back with that save for good.</summary>
    private void OnFinishLoading()
    {
        if (hiding is null && PlayerMenus.GetMenuWithName(menuTitle) is { } menu && menu.IsEnabled())
        {
            menu.TurnOff(false);
        }
    }

    private void OnFailSaving(int saveID, string message) => Show(options: false, message);

    private void OnFailWritingOptions(string reason) => Show(options: true, reason);

    private void Show(bool options, string message)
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

        if (menu.GetElementWithName(gameTitle) is { } game && menu.GetElementWithName(optionsTitle) is { } settings)
        {
            game.IsVisible = !options;
            settings.IsVisible = options;
            menu.Recalculate();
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
