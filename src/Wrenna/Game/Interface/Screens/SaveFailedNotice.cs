namespace Wrenna;

/// <summary>
/// Tells the player that a game could not be saved, whichever way it was saved (the save screen, the pause menu's
/// quick save, an autosave), that the options could not be, or that a place could not be opened because its content
/// is broken: on the failed-saving event, the preferences' failed write or the scene loader's failed scene, the notice
/// menu turns on with its headline and the reason under it, and turns off again after a few seconds of real time. It
/// lives on a canvas that is kept across scenes and always on, so that it hears every failure.
/// </summary>
public sealed class SaveFailedNotice : Component
{
    public string menuTitle = "SaveFailed";
    public string reasonTitle = "SaveFailedReason";
    public string gameTitle = "SaveFailedTitle";
    public string optionsTitle = "OptionsFailedTitle";
    public string roomTitle = "RoomFailedTitle";
    public float showSeconds = 5f;

    private Routine? hiding;

    protected override void WhenEnabled()
    {
        EventManager.OnFailSaving += OnFailSaving;
        EventManager.OnFinishLoading += OnFinishLoading;
        Prefs.WriteFailed += OnFailWritingOptions;
        SceneLoader.SceneFailed += OnFailOpeningScene;
    }

    protected override void WhenStarted()
    {
        // The first write of the options, or the scene that the command line asked for, may have failed before this
        // canvas was there to hear it.
        if (Prefs.WriteFailure is { } reason)
        {
            Show(optionsTitle, reason);
        }
        else if (SceneLoader.LastFailure is { } failed)
        {
            OnFailOpeningScene(failed.Scene, failed.Error);
        }
    }

    protected override void WhenDisabled()
    {
        EventManager.OnFailSaving -= OnFailSaving;
        EventManager.OnFinishLoading -= OnFinishLoading;
        Prefs.WriteFailed -= OnFailWritingOptions;
        SceneLoader.SceneFailed -= OnFailOpeningScene;
    }

    /// <summary>A notice that a later save caught as on must not come back with that save for good.</summary>
    private void OnFinishLoading()
    {
        if (hiding is null && PlayerMenus.GetMenuWithName(menuTitle) is { } menu && menu.IsEnabled())
        {
            menu.TurnOff(false);
        }
    }

    private void OnFailSaving(int saveID, string message) => Show(gameTitle, message);

    private void OnFailWritingOptions(string reason) => Show(optionsTitle, reason);

    private void OnFailOpeningScene(string scene, Exception error)
    {
        // The fault in content says where and what; anything else that stops a scene is a fault of the game.
        string reason = ContentFaults.Find(error) is { } fault ? fault.Message : $"{scene}: {error.Message}";
        Show(roomTitle, reason);
    }

    private void Show(string headline, string message)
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

        foreach (string title in (string[])[gameTitle, optionsTitle, roomTitle])
        {
            if (menu.GetElementWithName(title) is { } element)
            {
                element.IsVisible = title == headline;
            }
        }

        menu.Recalculate();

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
