namespace Wrenna;

/// <summary>
/// The look of the main and pause menus: a lighter background in menu scenes, and the main menu's continue button
/// ("ResumeButton" of "Pause") shown only when the last save still exists. When a continue fails to load, the title
/// comes back as it opened.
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
        EventManager.OnFailLoading += OnFailLoading;
        if (hasRunStart)
        {
            Apply();
        }
    }

    protected override void WhenDisabled()
    {
        EventManager.OnDeleteSave -= OnDeleteSave;
        EventManager.OnFailLoading -= OnFailLoading;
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

    // "Continue" turned the title's menu off and set it up for play before the load, which failed: the title's own
    // start-up puts it back, with "Continue" shown only if the last save still exists.
    private void OnFailLoading(int saveID, string message)
    {
        Cutscene? title = ZovuDededoz.sceneSettings != null ? ZovuDededoz.sceneSettings.cutsceneOnStart : null;
        if (SceneSettings.IsMenuScene() && PlayerMenus.GetMenuWithName("Pause") is { } pause && !pause.IsOn() &&
            title != null && !title.AreActionsRunning())
        {
            title.Interact();
            Apply();
        }
    }

    private IEnumerable<RoutineWait> ShowContinueButton()
    {
        // Until the saves are listed there is no save known to continue.
        if (!SaveSystem.HasLoadedSaveFiles && PlayerMenus.GetElementWithName("Pause", "ResumeButton") is { } hidden)
        {
            hidden.IsVisible = false;
        }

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
