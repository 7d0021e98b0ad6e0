/*
 * Enabling looks up the menu elements and lists the display's sizes, and starting selects the
 * window's own size among them. SetSelection only shows an entry and decides whether the apply
 * button is visible; the window changes in ApplyResolution, reached from a click on the apply
 * button or the toggle and from the reset to defaults. That method records the size in
 * currentGameResolution, against which later choices are compared. Each frame the toggle is
 * brought back in step with the device, unless a change made on it is still awaited.
 */
namespace Wrenna;

/// <summary>The options screen's resolution selector, its apply button and its full-screen toggle.</summary>
public sealed class ResolutionSelection : HorizontalSelection, OptionsSetting
{
    public UIText? Text;
    public MenuButton? apply;
    public MenuToggle? fullscreen;
    public List<GameResolution> resolutions = [];
    public GameResolution? currentGameResolution;
    public bool fullscreenLastFrame;
    /// <summary>
    /// The full-screen state last asked for through the toggle and not yet reached by the device,
    /// or null when none is awaited.
    /// </summary>
    public bool? waitForFullscreen;

    private bool FullscreenToggleOn => fullscreen != null && fullscreen.isOn;

    protected override void WhenEnabled()
    {
        previous = PlayerMenus.GetElementWithName("Options", "ResolutionLeft") as MenuButton;
        next = PlayerMenus.GetElementWithName("Options", "ResolutionRight") as MenuButton;
        apply = PlayerMenus.GetElementWithName("Options", "ResolutionApply") as MenuButton;
        fullscreen = PlayerMenus.GetElementWithName("Options", "Fullscreen") as MenuToggle;
        resolutions = DistinctSizes(Device.Resolutions);
        selectionCount = resolutions.Count;
        base.WhenEnabled();
    }

    protected override void WhenStarted()
    {
        base.WhenStarted();
        if (!Engine.IsRunning)
        {
            return;
        }

        currentGameResolution = new GameResolution(Screen.Width, Screen.Height);
        int index = resolutions.FindIndex(r => r.IsSameSize(currentGameResolution));
        if (index < 0 && resolutions.Count > 0)
        {
            // A window sized by hand is not among the display's sizes; showing the last of those instead would
            // tell the player a size the window does not have. So the window's own size joins the list in its
            // place, where stepping away from it and back finds it again.
            index = resolutions.FindIndex(r => IsLarger(r, currentGameResolution));
            // With no larger size the window's own goes last. Among 800 x 600 and 1280 x 720, a
            // window of 1000 x 700 gets index 1, between the two.
            index = index < 0 ? resolutions.Count : index;
            resolutions.Insert(index, currentGameResolution);
            selectionCount = resolutions.Count;
        }

        if (resolutions.Count > 0)
        {
            SetSelection(index);
        }

        SetToggle(Device.FullScreen);
        // Remembered after the toggle is set, so that the first frame does not take this for a
        // change by the player.
        fullscreenLastFrame = FullscreenToggleOn;
    }

    /// <summary>
    /// Width decides, and height counts only between equal widths.
    /// </summary>
    private static bool IsLarger(GameResolution a, GameResolution b) =>
        a.Width != b.Width ? a.Width > b.Width : a.Height > b.Height;

    /// <summary>One entry per size, in the order the sizes first occur, each at the highest refresh rate offered
    /// for its size.</summary>
    public static List<GameResolution> DistinctSizes(IEnumerable<Resolution> modes)
    {
        var found = new List<GameResolution>();
        foreach (Resolution mode in modes)
        {
            var entry = new GameResolution(mode);
            int index = found.FindIndex(r => r.IsSameSize(entry));
            if (index < 0)
            {
                found.Add(entry);
            }
            else if (entry.RefreshRate > found[index].RefreshRate)
            {
                // Replacing in place keeps the order: 800 x 600 at 60, 1280 x 720 at 60 and 800 x
                // 600 at 75 give two entries, with 800 x 600 at 75 first.
                found[index] = entry;
            }
        }

        return found;
    }

    public override void SetSelection()
    {
        if (resolutions.Count == 0)
        {
            return;
        }

        GameResolution choice = resolutions[selectionIndex];
        if (Text != null)
        {
            Text.Text = string.Format(CultureInfo.InvariantCulture, "{0} x {1}", choice.Width, choice.Height);
        }

        if (apply != null)
        {
            // The button shows only for a size that differs from the applied one; the refresh rate
            // plays no part.
            apply.IsVisible = currentGameResolution == null || !choice.IsSameSize(currentGameResolution);
        }
    }

    public override void OnClick(Menu menu, MenuElement element, int slot, int buttonPressed)
    {
        base.OnClick(menu, element, slot, buttonPressed);
        if (element == apply && apply != null)
        {
            SelectResolution();
        }
        else if (element == fullscreen && fullscreen != null && currentGameResolution != null)
        {
            // The toggle applies the size already in use, not the entry shown, so a choice not yet
            // applied stays that way.
            ApplyResolution(currentGameResolution);
        }
    }

    /// <summary>Applies the entry shown.</summary>
    public void SelectResolution()
    {
        if (resolutions.Count > 0)
        {
            ApplyResolution(resolutions[selectionIndex]);
        }
    }

    public void ApplyResolution(GameResolution resolution)
    {
        Device.SetResolution(resolution.Width, resolution.Height, FullscreenToggleOn, resolution.RefreshRate);
        // Compared before currentGameResolution is overwritten below; afterwards the two would
        // always match and the button would stay visible.
        bool changed = currentGameResolution == null || !resolution.IsSameSize(currentGameResolution);
        if (apply != null && changed)
        {
            apply.IsVisible = false;
        }

        currentGameResolution = resolution;
        // The apply button may just have been hidden, so the selection moves to the control
        // beneath it, if there is one.
        if ((apply?.uiButton.Live()?.FindSelectableOnDown()).Live() is { } below)
        {
            UIEventSystem.Current.Live()?.SetSelectedObject(below.SceneObject);
        }
    }

    public void ResetToDefault()
    {
        // Comes before SelectResolution, because ApplyResolution reads the full-screen state from
        // the toggle. The default size is the last entry of the list.
        SetToggle(true);
        if (resolutions.Count > 0)
        {
            SetSelection(resolutions.Count - 1);
            SelectResolution();
        }
    }

    protected override void EachFrame()
    {
        if (!Engine.IsRunning || fullscreen == null)
        {
            return;
        }

        // Switching from windowed to full screen sets the awaited state to true. While the device
        // still reports false, the toggle is left alone; otherwise it would jump back before the
        // switch is done. Once the device reports true, the wait ends and the toggle follows the
        // device again.
        if (FullscreenToggleOn != fullscreenLastFrame)
        {
            waitForFullscreen = FullscreenToggleOn;
        }

        if (waitForFullscreen == Device.FullScreen)
        {
            waitForFullscreen = null;
        }

        if (waitForFullscreen == null)
        {
            SetToggle(Device.FullScreen);
        }

        // Taken after the toggle was synchronised, so that a change coming from the device is not
        // seen next frame as a new request.
        fullscreenLastFrame = FullscreenToggleOn;
    }

    private void SetToggle(bool on)
    {
        if (fullscreen == null)
        {
            return;
        }

        fullscreen.isOn = on;
        if (fullscreen.uiToggle != null)
        {
            // Set without notifying, so that listeners of the toggle do not treat this as a click.
            fullscreen.uiToggle.SetIsOnWithoutNotify(on);
        }
    }
}
