namespace Wrenna;

/// <summary>
/// The look of the main and pause menus: a lighter background in menu scenes, and the main menu's continue button
/// ("ResumeButton" of "Pause") shown only when the last save still exists.
/// </summary>
public sealed class SetMainMenuSettings : Component
{
    public UIImage? Background;
    public bool hasRunStart;

    protected override void WhenStarted()
    {
        hasRunStart = true;
        Apply();
    }

    protected override void WhenEnabled()
    {
        EventManager.OnDeleteSave += OnDeleteSave;
        if (hasRunStart)
        {
            Apply();
        }
    }

    protected override void WhenDisabled()
    {
        EventManager.OnDeleteSave -= OnDeleteSave;
        if (PlayerMenus.GetElementWithName("Pause", "ResumeButton") is { } resume)
        {
            resume.IsVisible = true;
        }
    }

    private void Apply()
    {
        bool menuScene = SceneSettings.IsMenuScene();
        if (Background != null)
        {
            Color c = Background.Color;
            Background.Color = new Color(c.R, c.G, c.B, menuScene ? 0.75f : 0.9f);
        }

        if (menuScene)
        {
            StopRoutine(nameof(ShowContinueButton));
            StartRoutine(ShowContinueButton(), nameof(ShowContinueButton));
        }
    }

    private void OnDeleteSave()
    {
        if (SceneSettings.IsMenuScene())
        {
            StopRoutine(nameof(ShowContinueButton));
            StartRoutine(ShowContinueButton(), nameof(ShowContinueButton));
        }
    }

    private IEnumerable<RoutineWait> ShowContinueButton()
    {
        while (ZovuDededoz.saveSystem != null && !SaveSystem.HasLoadedSaveFiles)
        {
            yield return RoutineWait.NextFrame;
        }

        if (PlayerMenus.GetElementWithName("Pause", "ResumeButton") is { } resume)
        {
            int last = Options.optionsData?.lastSaveID ?? -1;
            resume.IsVisible = !GlobalVariables.GetBooleanValue("IsDemo") && last >= 0 && SaveSystem.DoesSaveExist(last);
        }

        if (ZovuDededoz.settingsManager?.inputMethod == InputMethod.KeyboardOrController)
        {
            ZovuDededoz.playerMenus?.FindFirstSelectedElement();
        }
    }
}
