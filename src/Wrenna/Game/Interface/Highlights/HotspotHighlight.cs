namespace Wrenna;

/// <summary>
/// One hotspot label on the highlight canvas: writes the hotspot's name, shows a point or an icon at the hotspot's
/// place on screen, puts the text beside it and fades itself in and out.
/// </summary>
public class HotspotHighlight : Component
{
    public const float FadeTime = 0.2f;

    public UIText? Text;
    public UIImage? Point;
    public UIImage? Icon;

    public Hotspot? Hotspot;
    public RectTransform? rectTransform;
    public BoxCollider2D? textCollider;
    public CanvasGroup? canvasGroup;
    public Canvas? canvasElement;
    public RectTransform? textRect;
    public HighlightTextFader? textFader;
    public Routine? fadeRoutine;
    public bool skipFade;
    public bool updateTextNextLateUpdate;
    public RectPositioning defaultPositioning;
    public RectPositioning defaultIconTextPositioning;
    public float cameraScaling = 1f;
    public float textYOffset;

    /// <summary>The placement of a UI rectangle: anchors, pivot and anchored position.</summary>
    public record struct RectPositioning(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition)
    {
        public RectPositioning(RectTransform rect)
            : this(rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition)
        {
        }
    }

    /// <summary>The camera through which the highlight canvas is drawn.</summary>
    public static Camera? GetCamera()
    {
        Camera? scroll = HotspotHighlightsPool.UseScrollCam ? Cameras.GetCamScroll() : null;
        return scroll.Live() ?? Cameras.GetCamRender();
    }

    /// <summary>The one place where Chinese labels keep their own size under the scroll camera.</summary>
    public static bool IsTollandPeakAndChinese =>
        StagioVersionHandler.GetCurrentSceneName() == "TollandPeak" && Options.GetLanguageName() == "Chinese" &&
        HotspotHighlightsPool.UseScrollCam;

    protected override void WhenEnabled()
    {
        Cache();
        if (skipFade)
        {
            SetAlpha(1f);
        }
        else
        {
            StartFade(fadeIn: true);
        }
    }

    protected override void WhenDisabled()
    {
        if (fadeRoutine != null)
        {
            StopRoutine(fadeRoutine);
            fadeRoutine = null;
            SetAlpha(0f);
        }
    }

    protected override void EachFrame() => UpdateCollider();

    protected override void DrawPass()
    {
        if (updateTextNextLateUpdate && Text != null && textRect != null)
        {
            updateTextNextLateUpdate = false;
            ClampText();
        }
    }

    private void Cache()
    {
        rectTransform = GetComponent<RectTransform>();
        textCollider = GetComponent<BoxCollider2D>();
        canvasGroup = GetComponent<CanvasGroup>();
        canvasElement = GetComponent<Canvas>();
        textRect = Text.Live()?.RectTransform;
        textFader = Text.Live()?.GetComponent<HighlightTextFader>();
        defaultPositioning = new RectPositioning(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(0f, 11f));
        defaultIconTextPositioning = defaultPositioning with { anchoredPosition = new(0f, 13f) };
    }

    /// <summary>Configures and places the highlight for one hotspot; false when it cannot be shown.</summary>
    public bool Connect(HighlightPresentation r)
    {
        Cache();
        Hotspot? hotspot = r.Hotspot;
        if (hotspot == null)
        {
            return false;
        }

        WriteLabel(r, hotspot);
        ShowMarker(r);
        if (canvasElement != null)
        {
            canvasElement.OverrideSorting = r.IsSelected;
        }

        skipFade = r.Instant;
        Hotspot = hotspot;
        PlaceOnScreen(r, hotspot);

        RectPositioning? placement = ChoosePlacement(r, hotspot.highlight);
        if (placement == null)
        {
            return false;
        }

        SetPosition(placement.Value, r);
        UpdateCollider();
        return true;
    }

    private void WriteLabel(HighlightPresentation r, Hotspot hotspot)
    {
        if (Text == null)
        {
            return;
        }

        int language = Options.GetLanguage();
        string label = hotspot.GetName(language);
        RuntimeInventory? inventory = ZovuDededoz.runtimeInventory;
        if (r.ShowCombine && inventory != null && inventory.selectedItem is { } item)
        {
            label = inventory.GetHotspotPrefixLabel(item, item.GetFullLabel(language), language, false) + " " + label;
        }

        Text.Text = label;
        Text.Color = r.Color;
    }

    private void ShowMarker(HighlightPresentation r)
    {
        if (Point != null)
        {
            Point.Color = r.Color;
        }

        if (Icon != null)
        {
            Icon.Sprite = r.Icon;
            if (Icon.Sprite != null)
            {
                Icon.RectTransform.SizeDelta = new Vector2(Icon.Sprite.Rect.Width, Icon.Sprite.Rect.Height);
                Icon.SetAlpha(r.IconTransparency);
            }
        }

        bool withIcon = r.Icon != null;
        if (Icon != null)
        {
            Icon.Enabled = withIcon;
        }

        if (Point != null)
        {
            Point.Enabled = !withIcon;
        }

        if (textFader != null)
        {
            textFader.Enabled = withIcon;
            if (withIcon)
            {
                textFader.SetVisible(r.ShowText, true, r.SkipFadeDelay);
            }
            else
            {
                textFader.SetVisible(true, false, false);
            }
        }
    }

    private void PlaceOnScreen(HighlightPresentation r, Hotspot hotspot)
    {
        Vector3 anchor = hotspot.highlight != null ? hotspot.highlight.Transform.Position : hotspot.Transform.Position;
        if (r.Icon != null && hotspot.customControllerIconPos != null)
        {
            anchor = hotspot.customControllerIconPos.Position;
        }

        Camera? camera = GetCamera();
        if (camera == null)
        {
            return;
        }

        double size = camera.OrthographicSize;
        cameraScaling = size >= 6.1 ? 1f / ((float)(size / 6.0) - 0.01f) : 1f;
        Vector3 screen = (camera.WorldToScreenPoint(anchor) * cameraScaling).RoundComponents();
        if (rectTransform != null)
        {
            rectTransform.AnchoredPosition = new Vector2(screen.X, screen.Y);
        }

        var scale = new Vector3(cameraScaling, cameraScaling, 1f);
        if (Point != null)
        {
            Point.Transform.LocalScale = scale;
        }

        if (Icon != null)
        {
            Icon.Transform.LocalScale = scale;
        }

        if (Text != null)
        {
            Text.Transform.LocalScale = IsTollandPeakAndChinese ? Vector3.One : scale;
        }
    }

    private RectPositioning? ChoosePlacement(HighlightPresentation r, Highlight? hl)
    {
        if (r.Icon != null)
        {
            return defaultIconTextPositioning;
        }

        bool forced = hl != null && hl.ForceTextPosition;
        if (!forced && r.UseDefaultTextOffset && r.ShowMenuHighlightOnly)
        {
            return defaultPositioning;
        }

        if (hl != null && hl.TextPositionRectTransform != null)
        {
            return new RectPositioning(hl.TextPositionRectTransform);
        }

        if (r.ShowMenuHighlightOnly)
        {
            return null;
        }

        // Without a text anchor the label keeps its default place.
        if (hl == null || hl.TextPositionTransform == null)
        {
            return defaultPositioning;
        }

        Vector3 local = hl.TextPositionTransform.LocalPosition;
        return defaultPositioning with { anchoredPosition = new Vector2(local.X * 20f, local.Y * 20f) };
    }

    private void SetPosition(RectPositioning placement, HighlightPresentation r)
    {
        if (textRect == null)
        {
            return;
        }

        textRect.AnchorMin = placement.anchorMin;
        textRect.AnchorMax = placement.anchorMax;
        textRect.Pivot = placement.pivot;
        textRect.AnchoredPosition = placement.anchoredPosition;
        textYOffset = placement.anchoredPosition.Y;
        if (r.IsSelected && r.ClampTextToEdge)
        {
            ClampText();
            updateTextNextLateUpdate = true;
        }
        else
        {
            UpdateOffset();
        }
    }

    private void ClampText()
    {
        if (Text == null || textRect == null)
        {
            return;
        }

        textRect.Position = Utility.GetScreenClampedPosition(Text, Transform.Position) + new Vector3(0f, 0f, 1f);
        UpdateOffset();
    }

    private void UpdateOffset()
    {
        if (textRect != null)
        {
            textRect.AnchoredPosition = new Vector2(MathF.Round(textRect.AnchoredPosition.X, MidpointRounding.ToEven),
                textYOffset * cameraScaling);
        }
    }

    private void UpdateCollider()
    {
        if (textCollider != null && textRect != null)
        {
            textCollider.Size = textRect.SizeDelta;
            Vector3 local = textRect.LocalPosition;
            textCollider.Offset = new Vector2(local.X, local.Y);
        }
    }

    /// <summary>Fades the highlight out; it deactivates itself at the end.</summary>
    public void Hide()
    {
        if (fadeRoutine != null)
        {
            StopRoutine(fadeRoutine);
            fadeRoutine = null;
        }

        if (SceneObject.ActiveInHierarchy)
        {
            StartFade(fadeIn: false);
        }
        else
        {
            HideInstant();
        }
    }

    public void HideInstant()
    {
        if (canvasElement != null)
        {
            canvasElement.OverrideSorting = false;
        }

        SceneObject.SetActive(false);
    }

    public void SetAlpha(float alpha)
    {
        if (canvasGroup != null)
        {
            canvasGroup.Alpha = alpha;
        }
    }

    private void StartFade(bool fadeIn) => fadeRoutine = StartRoutine(Fade(fadeIn));

    private IEnumerable<RoutineWait> Fade(bool fadeIn)
    {
        float begun = Time.GameTime;
        while (true)
        {
            float elapsed = Time.GameTime - begun;
            if (elapsed > FadeTime)
            {
                break;
            }

            SetAlpha(fadeIn ? elapsed / FadeTime : 1f - (elapsed / FadeTime));
            yield return RoutineWait.NextFrame;
        }

        SetAlpha(fadeIn ? 1f : 0f);
        fadeRoutine = null;
        if (!fadeIn)
        {
            HideInstant();
        }
    }
}
