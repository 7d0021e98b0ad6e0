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

    /// <summary>How far a name that Tab shows keeps from the edges of the part of the picture that is seen.</summary>
    public const float ViewEdgeMargin = 2f;

    // What the last connection chose, so that a name kept in view can be placed again as the camera moves.
    private bool withIcon;
    private RectPositioning placement;

    // The corners of the name's rectangle, written afresh each time they are read.
    private readonly Vector3[] corners = new Vector3[4];

    // The highlight's own fade, and whether it is out of the part of the picture that is seen, which hides it.
    private float fadeAlpha;
    private bool outOfView;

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
        withIcon = r.Icon != null;
        PlaceOnScreen(withIcon, hotspot);

        RectPositioning? chosen = ChoosePlacement(r, hotspot.highlight);
        if (chosen == null)
        {
            return false;
        }

        placement = chosen.Value;
        SetOutOfView(false);
        SetPosition(placement, r);
        UpdateCollider();
        return true;
    }

    /// <summary>
    /// Keeps a name that Tab shows whole in the part of the picture that is seen, as the camera moves: the highlight
    /// of a hotspot out of view is not shown, rather than have its name cut at the edge or stand there over what is
    /// in view, and the name of a hotspot in view by the edge is moved in until it shows whole.
    /// </summary>
    /// <param name="left">The world x that names keep to the right of: see <see cref="ViewEdges"/>.</param>
    /// <param name="right">The world x that names keep to the left of.</param>
    public void KeepInView(float left, float right)
    {
        if (Hotspot == null || Text == null || textRect == null)
        {
            return;
        }

        // Placed anew from the hotspot: a canvas on the render camera does not follow the room when it scrolls.
        PlaceOnScreen(withIcon, Hotspot);
        Place(placement);
        UpdateOffset();

        float spot = Transform.Position.X;
        SetOutOfView(spot < left || spot > right);
        if (outOfView)
        {
            return;
        }

        textRect.GetWorldCorners(corners);
        float perUnit = (corners[2].X - corners[0].X) / MathF.Max(1f, textRect.Rect.Width);
        float half = Utility.GetTextWidth(Text) * perUnit * 0.5f;
        float middle = (corners[0].X + corners[2].X) * 0.5f;
        float wanted = half * 2f >= right - left ? (left + right) * 0.5f : Math.Clamp(middle, left + half, right - half);
        if (wanted != middle)
        {
            textRect.Position += new Vector3(wanted - middle, 0f, 0f);
            UpdateOffset();
        }
    }

    /// <summary>The world x of the edges of the part of the picture that is seen, through the render camera, each
    /// moved in by <see cref="ViewEdgeMargin"/>: the same for every name of a frame, so worked out once for them.
    /// </summary>
    public static (float Left, float Right) ViewEdges(Camera render)
    {
        float area = Utility.GetActualWidth();
        float offset = (render.PixelWidth - area) * 0.5f;
        float left = render.ScreenToWorldPoint(new Vector3(offset + ViewEdgeMargin, 0f, 0f)).X;
        float right = render.ScreenToWorldPoint(new Vector3(offset + area - ViewEdgeMargin, 0f, 0f)).X;
        return (left, right);
    }

    /// <summary>Where the name stands in the world, its own width and height about the middle of its text box;
    /// none while no name is shown.</summary>
    public Rect? ShownNameRect()
    {
        if (outOfView || Text == null || textRect == null || Text.Text.Length == 0)
        {
            return null;
        }

        textRect.GetWorldCorners(corners);
        float width = Utility.GetTextWidth(Text) * (corners[2].X - corners[0].X) / MathF.Max(1f, textRect.Rect.Width);
        float height = TextLayout.PreferredHeight(Text.Text, Text.Settings with { Wrap = false })
            * (corners[2].Y - corners[0].Y) / MathF.Max(1f, textRect.Rect.Height);
        Vector3 middle = (corners[0] + corners[2]) * 0.5f;
        return new Rect(middle.X - (width * 0.5f), middle.Y - (height * 0.5f), width, height);
    }

    /// <summary>Moves the name up (or down, when negative) by world units, on whole pixels of its canvas.</summary>
    public void MoveName(float up)
    {
        if (textRect != null && up != 0f)
        {
            textRect.Position += new Vector3(0f, up, 0f);
            Vector2 at = textRect.AnchoredPosition;
            textRect.AnchoredPosition = new Vector2(MathF.Round(at.X, MidpointRounding.ToEven),
                MathF.Round(at.Y, MidpointRounding.ToEven));
        }
    }

    private void SetOutOfView(bool hidden)
    {
        if (outOfView != hidden)
        {
            outOfView = hidden;
            ApplyAlpha();
        }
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

    private void PlaceOnScreen(bool icon, Hotspot hotspot)
    {
        Vector3 anchor = hotspot.highlight != null ? hotspot.highlight.Transform.Position : hotspot.Transform.Position;
        if (icon && hotspot.customControllerIconPos != null)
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
            // Mostly where it was: so the name's collider, on this object, need not be placed again.
            rectTransform.SetAnchoredPositionUnlessThere(new Vector2(screen.X, screen.Y));
        }

        var scale = new Vector3(cameraScaling, cameraScaling, 1f);
        if (Point != null)
        {
            SetScale(Point.Transform, scale);
        }

        if (Icon != null)
        {
            SetScale(Icon.Transform, scale);
        }

        if (Text != null)
        {
            SetScale(Text.Transform, IsTollandPeakAndChinese ? Vector3.One : scale);
        }
    }

    // Tab's names are placed again every frame, mostly where they were: a scale is written only when it changes, so
    // that an unmoved label does not tell everything below it that it moved.
    private static void SetScale(Transform transform, Vector3 scale)
    {
        if (!transform.LocalScale.Equals(scale))
        {
            transform.LocalScale = scale;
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

        Place(placement);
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

    private void Place(RectPositioning placement)
    {
        if (textRect == null)
        {
            return;
        }

        // The anchors and pivot stay as the connection set them: written again only when they differ, since the
        // position written next places the name whatever they were.
        if (!textRect.AnchorMin.Equals(placement.anchorMin))
        {
            textRect.AnchorMin = placement.anchorMin;
        }

        if (!textRect.AnchorMax.Equals(placement.anchorMax))
        {
            textRect.AnchorMax = placement.anchorMax;
        }

        if (!textRect.Pivot.Equals(placement.pivot))
        {
            textRect.Pivot = placement.pivot;
        }

        textRect.AnchoredPosition = placement.anchoredPosition;
        textYOffset = placement.anchoredPosition.Y;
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

    // Written only when they differ, bit for bit: an outline written again is placed again among the colliders.
    private void UpdateCollider()
    {
        if (textCollider != null && textRect != null)
        {
            Vector2 size = textRect.SizeDelta;
            if (!SameBits(textCollider.Size, size))
            {
                textCollider.Size = size;
            }

            Vector3 local = textRect.LocalPosition;
            var offset = new Vector2(local.X, local.Y);
            if (!SameBits(textCollider.Offset, offset))
            {
                textCollider.Offset = offset;
            }
        }
    }

    private static bool SameBits(Vector2 a, Vector2 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X) &&
        BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y);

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
        fadeAlpha = alpha;
        ApplyAlpha();
    }

    private void ApplyAlpha()
    {
        if (canvasGroup != null)
        {
            canvasGroup.Alpha = outOfView ? 0f : fadeAlpha;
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
