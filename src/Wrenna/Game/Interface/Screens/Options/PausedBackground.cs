namespace Wrenna;

/// <summary>Darkens the room behind the pause menus, fading in when one opens and out when the last one closes.
/// While one of the screens opened from the pause menu is up, the close-ups drawn over the whole window stand aside:
/// they draw above every camera's picture, and would otherwise cover the screen and take its clicks. Under the pause
/// menu itself they stay in sight but take no clicks, which go to the shade, so that a click on the menu does not also
/// work the close-up under it; and the shade is drawn once more over them, behind the menu's words, which would
/// otherwise stand on the close-up's own bright picture.</summary>
public sealed class PausedBackground : Component
{
    /// <summary>A set of menus looked up by title.</summary>
    public sealed class MenuCollection
    {
        public List<string> titles = [];
        public bool overrideHide;
    }

    public UIImage? FadeImage;
    public float FadeTime = 0.25f;
    public bool isVisible;
    public Color targetColor;
    public Color fadedColor;
    public float endTime;
    public MenuCollection pauseMenus = new() { titles = ["Pause", "Options", "SaveLoad", "Controls"], overrideHide = true };
    public Color transparent = new(0f, 0f, 0f, 0f);

    /// <summary>The overlay canvases hidden while a pause screen is up, shown again when the last one closes.</summary>
    private readonly List<Canvas> hiddenOverlays = [];

    /// <summary>The overlay canvases kept from the pointer while the shade is up, given it back when it goes.</summary>
    private readonly List<CanvasGroup> mutedOverlays = [];

    protected override void WhenStarted()
    {
        fadedColor = FadeImage == null ? transparent : FadeImage.Color;
        targetColor = transparent;
        if (FadeImage != null)
        {
            FadeImage.Color = transparent;
        }
    }

    /// <summary>Marks the menu "Pause" as returning, so that it no longer keeps the background up.</summary>
    public void SetPauseReturning()
    {
        if (PlayerMenus.GetMenuWithName("Pause") is { } pause)
        {
            pause.isReturning = true;
        }
    }

    protected override void EachFrame()
    {
        if (FadeImage == null)
        {
            return;
        }

        if (ZovuDededoz.sceneChanger is { IsLoading: true })
        {
            FadeImage.Color = transparent;
            UnmuteOverlays();
            return;
        }

        KeepOverlaysBehindScreens();

        bool visible = AnyMenuShowing();
        if (visible != isVisible)
        {
            isVisible = visible;
            targetColor = visible ? fadedColor : transparent;
            endTime = Time.RealTime + FadeTime;
        }

        KeepOverlaysFromClicks(visible && !SceneSettings.IsMenuScene());

        if (SceneSettings.IsMenuScene())
        {
            FadeImage.Color = transparent;
        }
        else
        {
            // No fade time means the target at once.
            float fraction = FadeTime <= 0f ? 1f : Mathf.Clamp01(1f - ((endTime - Time.RealTime) / FadeTime));
            FadeImage.Color = Color.Lerp(FadeImage.Color, targetColor, fraction);
        }

        // Fading out, it already lets the game's clicks through.
        FadeImage.RaycastTarget = isVisible && FadeImage.Color.A > 0.001f;
    }

    protected override void DrawPass()
    {
        if (FadeImage == null || FadeImage.Color.A <= 0.001f || SceneSettings.IsMenuScene() || !AnyOverlayShowing())
        {
            return;
        }

        // The pause menu draws at the menus' depth: one further back lies under its words and over every canvas.
        int depth = Paint.Depth;
        Paint.Depth = (ZovuDededoz.menuManager?.globalDepth ?? 0) + 1;
        Paint.Fill(new Rect(0f, 0f, Screen.Width, Screen.Height), FadeImage.Color);
        Paint.Depth = depth;
    }

    protected override void WhenDisabled()
    {
        ShowHiddenOverlays();
        UnmuteOverlays();
    }

    /// <summary>Hides the overlay canvases of the other menus that are on while a pause screen other than the pause
    /// menu itself (which draws above every canvas) is enabled, and shows them again once none is.</summary>
    private void KeepOverlaysBehindScreens()
    {
        if (!AnyScreenEnabled())
        {
            ShowHiddenOverlays();
            return;
        }

        foreach (Menu menu in PlayerMenus.GetMenus(true))
        {
            if (menu.RuntimeCanvas.Live() is { } canvas && canvas.Enabled && menu.IsEnabled() &&
                canvas.RootCanvas.RenderMode == CanvasRenderMode.ScreenSpaceOverlay && !pauseMenus.titles.Contains(menu.title))
            {
                canvas.Enabled = false;
                hiddenOverlays.Add(canvas);
            }
        }
    }

    /// <summary>While <paramref name="shaded"/>, the overlay canvases of the other menus that are on let the pointer
    /// through to the shade.</summary>
    private void KeepOverlaysFromClicks(bool shaded)
    {
        if (!shaded)
        {
            UnmuteOverlays();
            return;
        }

        foreach (Menu menu in PlayerMenus.GetMenus(true))
        {
            if (menu.RuntimeCanvas.Live() is { } canvas && menu.IsEnabled() &&
                canvas.RootCanvas.RenderMode == CanvasRenderMode.ScreenSpaceOverlay && !pauseMenus.titles.Contains(menu.title) &&
                canvas.RootCanvas.SceneObject.GetComponent<CanvasGroup>().Live() is { BlocksRaycasts: true } group)
            {
                group.BlocksRaycasts = false;
                mutedOverlays.Add(group);
            }
        }
    }

    private void UnmuteOverlays()
    {
        foreach (CanvasGroup group in mutedOverlays)
        {
            if (group != null)
            {
                group.BlocksRaycasts = true;
            }
        }

        mutedOverlays.Clear();
    }

    private void ShowHiddenOverlays()
    {
        foreach (Canvas canvas in hiddenOverlays)
        {
            if (canvas != null)
            {
                canvas.Enabled = true;
            }
        }

        hiddenOverlays.Clear();
    }

    /// <summary>Whether the overlay canvas of a menu other than the pause menus is drawn.</summary>
    private bool AnyOverlayShowing()
    {
        foreach (Menu menu in PlayerMenus.GetMenus(true))
        {
            if (menu.RuntimeCanvas.Live() is { } canvas && canvas.IsActiveAndEnabled && menu.IsEnabled() &&
                canvas.RootCanvas.RenderMode == CanvasRenderMode.ScreenSpaceOverlay && !pauseMenus.titles.Contains(menu.title))
            {
                return true;
            }
        }

        return false;
    }

    private bool AnyScreenEnabled()
    {
        foreach (string title in pauseMenus.titles)
        {
            if (title != "Pause" && PlayerMenus.GetMenuWithName(title) is { } menu && menu.IsEnabled())
            {
                return true;
            }
        }

        return false;
    }

    private bool AnyMenuShowing()
    {
        foreach (string title in pauseMenus.titles)
        {
            if (PlayerMenus.GetMenuWithName(title) is not { } menu)
            {
                continue;
            }

            if ((menu.IsEnabled() && !(title == "Pause" && menu.isReturning)) || menu.isRunningLongOperation)
            {
                return true;
            }
        }

        return false;
    }
}
