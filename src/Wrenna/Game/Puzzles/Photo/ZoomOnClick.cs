/*
 * Handles zooming and centring of the analysed photo. A click or the zoom button moves one level
 * deeper and wraps round after the deepest, while ZoomOut goes back one level and stops at 0. Each
 * of them calls ZoomStep, which sets the levels and starts the clock, and then FocusOn, which
 * works out the target position. EachFrame then moves scale and position towards those targets.
 * The requested level is static, so other scripts such as PicturePointsFocused can read it.
 */
namespace Wrenna;

/// <summary>
/// Zooms the analysed photo through three levels with a short animation, bringing the clicked point to the
/// centre; a drag does not zoom.
/// </summary>
public sealed class ZoomOnClick : Component, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler,
    IEndDragHandler
{
    /// <summary>
    /// Levels run from 0 to this one, with scales 1, 1.96 and 3.24. The wrap in ZoomStep counts
    /// three levels by number and has to change along with it.
    /// </summary>
    public const int MaxZoomLevel = 2;

    // The cursor over the photo: a magnifier, or the zoom-out one at the deepest level.
    private const int ZoomInCursor = 13;
    private const int ZoomOutCursor = 14;

    /// <summary>The zoom level asked for last, shared by the screen's scripts.</summary>
    public static int RequestedZoomLevel;

    public RectTransform? Content;
    public float ZoomTime = 0.3f;
    public Variables? Variables;
    public Sound? AudioSource;
    public AudioClip? ZoomInSound;
    public AudioClip? ZoomOutSound;

    /// <summary>
    /// The animation runs from previousPosition to this point; FocusOn sets both with Z at 0, and
    /// EachFrame keeps the content's own Z.
    /// </summary>
    public Vector3 RequestedPosition;
    public Vector3 previousPosition;
    public MenuElement? Photo;
    public bool isDragging;
    public bool isZooming;
    public float zoomStartTime;
    public int previousZoomLevel;
    public ZoomableContent[] zoomableContent = [];
    public GVar? zoomVariable;

    /// <summary>The scale of the photo at a level, which may be fractional while zooming.</summary>
    public static float ZoomFactor(float level) => ((0.4f * level) + 1f) * ((0.4f * level) + 1f);

    protected override void WhenEnabled()
    {
        // Each rectangle is paired with the size it has at this moment, which is why WhenDisabled
        // puts the factor back to 1 before the next enabling reads the sizes.
        zoomableContent = Content == null
            ? []
            : Content.SceneObject.GetComponentsInChildren<RectTransform>()
                .Select(rect => new ZoomableContent(rect, rect.SizeDelta)).ToArray();
        Photo = PlayerMenus.GetElementWithName("ImageAnalysis", "Photo");
        zoomVariable = Variables == null ? null : Variables.GetVariable("ZoomLevel");
        EventManager.OnFinishLoading += ResetZoom;
    }

    protected override void WhenDisabled()
    {
        EventManager.OnFinishLoading -= ResetZoom;
        ResetZoom();
        foreach (ZoomableContent content in zoomableContent)
        {
            content.UpdateZoom(1f);
        }
    }

    public void ZoomOut()
    {
        // ZoomStep must come before FocusOn, which needs both the level being left and the new
        // one.
        ZoomStep(-1, false);
        FocusOn(Vector3.Zero);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        // Depends on the pointer's release arriving before OnEndDrag clears the flag; in the other
        // order the end of a drag would zoom.
        if (isDragging)
        {
            return;
        }

        ZoomStep(1, true);
        RectTransform? cursor = StagioUICursor.GetCursorRect();
        FocusOn(cursor == null ? Vector3.Zero : cursor.Position);
    }

    public void OnBeginDrag(PointerEventData eventData) => isDragging = true;

    public void OnEndDrag(PointerEventData eventData) => isDragging = false;

    protected override void EachFrame()
    {
        // The button counts only in normal play and while the Modal element is not visible. It
        // zooms about the centre, not the cursor.
        if (ZovuDededoz.playerInput is { } input && input.InputGetButtonDown("ImageAnalysisZoom") &&
            ZovuDededoz.stateHandler is { } state && state.gameState == GameState.Normal &&
            !(PlayerMenus.GetElementWithName("ImageAnalysis", "Modal") is { } modal && modal.IsVisible))
        {
            ZoomStep(1, true);
            FocusOn(Vector3.Zero);
        }

        if (isZooming)
        {
            // A ZoomTime of 0 or less gives 2, which ends the animation in this frame at its
            // target. With 0.3, a step from level 0 to 1 is at t = 0.5 after 0.15 seconds, and the
            // scale is 1.2 squared, 1.44.
            float t = ZoomTime > 0f ? (Time.GameTime - zoomStartTime) / ZoomTime : 2f;
            float clamped = Math.Clamp(t, 0f, 1f);
            float zoom = ZoomFactor(Mathf.Lerp(previousZoomLevel, RequestedZoomLevel, clamped));
            foreach (ZoomableContent content in zoomableContent)
            {
                content.UpdateZoom(zoom);
            }

            if (Content != null)
            {
                Vector3 position = Vector3.Lerp(previousPosition, RequestedPosition, clamped);
                Content.Position = new Vector3(position.X, position.Y, Content.Position.Z);
            }

            // Tested on the unclamped time, so the last frame, with t above 1, has already applied
            // the exact end values.
            isZooming = t <= 1f;
        }

        if (Photo != null)
        {
            Photo.cursorID = RequestedZoomLevel == MaxZoomLevel ? ZoomOutCursor : ZoomInCursor;
        }
    }

    private void ZoomStep(int change, bool loop)
    {
        zoomStartTime = Time.GameTime;
        previousZoomLevel = RequestedZoomLevel;
        // Looping takes level 2 to (2 + 1 + 3) % 3 = 0; the added 3 keeps a negative change from
        // giving a negative remainder. Without looping, a step back from 0 stays at 0.
        int level = loop
            ? (RequestedZoomLevel + change + 3) % 3
            : Math.Clamp(RequestedZoomLevel + change, 0, MaxZoomLevel);
        RequestedZoomLevel = level;
        zoomVariable?.SetValue(level);
        // The wrap from 2 to 0 counts as zooming out and plays that sound; a step that changes
        // nothing is silent.
        if (level != previousZoomLevel && AudioSource != null)
        {
            AudioSource.Play(level > previousZoomLevel ? ZoomInSound : ZoomOutSound, false, 0);
        }

        isZooming = true;
    }

    private void FocusOn(Vector3 point)
    {
        Vector3 content = Content == null ? Vector3.Zero : Content.Position;
        previousPosition = new Vector3(content.X, content.Y, 0f);
        // The content's offset from the point grows with the scale, which brings the point to the
        // origin. With the content at 0 and a click at X 100, going from level 0 to 1 gives -100 /
        // 1 * 1.96 = -196. Level 0 always returns to the origin.
        RequestedPosition = RequestedZoomLevel == 0
            ? Vector3.Zero
            : (previousPosition - new Vector3(point.X, point.Y, 0f)) / ZoomFactor(previousZoomLevel) *
              ZoomFactor(RequestedZoomLevel);
    }

    /// <summary>
    /// Also runs after a save is loaded, so the ZoomLevel variable goes back to 0 whatever was
    /// saved. The scale changes at once, without the animation.
    /// </summary>
    private void ResetZoom()
    {
        RequestedZoomLevel = 0;
        previousZoomLevel = 0;
        foreach (ZoomableContent content in zoomableContent)
        {
            content.UpdateZoom(1f);
        }

        zoomVariable?.SetValue(0);
        FocusOn(Vector3.Zero);
    }
}
