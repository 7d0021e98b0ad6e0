/*
 * Keeps a UI rectangle's anchors on the current safe area, given in screen pixels. EachFrame
 * stores an area in currentSafeArea, from the SDK or from the debug list, and then calls
 * RefreshSafeArea, which applies it only if something changed. WhenCreated must have found the
 * parent canvas and the RectTransform first; without either, refreshing does nothing. DrawPass is
 * separate and only tints the margins outside the stored area.
 */
namespace ZarvStudios.ZarvSDK.Utils;

/// <summary>
/// Fits a UI rectangle to the part of the screen free of notches, checking once a second; a testing key cycles
/// through a few made-up areas.
/// </summary>
public sealed class SafeArea : Component
{
    public const float REFRESH_FREQUENCY = 1.0f;
    public const int DEBUG_AREAS_COUNT = 5;

    public UIEvent onChange = new();
    public bool testing;
    public KeyCode testKey = KeyCode.M;
    public bool drawSafeArea;
    public RectTransform? rectTransform;
    public Canvas? parentCanvas;
    public float lastRefreshTime;
    public Rect currentSafeArea;
    public Rect previousSafeArea;
    public Rect previousCanvasScreenRect;
    public bool useDebugSafeArea;
    public int debugAreaIndex;
    public Material? debugDrawMat;

    /// <summary>A pixel rectangle as a fraction of the screen.</summary>
    public static Rect GetViewportRect(Rect pixels)
    {
        float w = Device.ScreenWidth;
        float h = Device.ScreenHeight;
        return new Rect(pixels.X / w, pixels.Y / h, pixels.Width / w, pixels.Height / h);
    }

    /// <summary>
    /// Index 0 falls to the default arm and gives the device's own area, so the cycle passes
    /// through the real one. Multiplying before dividing matters with integers: for a width of
    /// 1080, 1080 * 5 / 100 is 54, whereas 5 / 100 alone would be 0.
    /// </summary>
    public Rect GetDebugSafeArea()
    {
        int w = Device.ScreenWidth;
        int h = Device.ScreenHeight;
        return debugAreaIndex switch
        {
            1 => new Rect(0, 0, w, h),
            2 => new Rect(w * 5 / 100, h * 5 / 100, w * 90 / 100, h * 90 / 100),
            3 => new Rect(w / 4, h / 4, w / 2, h / 2),
            4 => new Rect(w * 25 / 100, 0, w * 75 / 100, h * 50 / 100),
            _ => DeviceSafeArea(),
        };
    }

    /// <summary>
    /// Applies currentSafeArea without reading the device, so callers set that field first.
    /// </summary>
    public void RefreshSafeArea()
    {
        // Without a canvas there is nothing to fit to.
        if (parentCanvas == null || rectTransform == null)
        {
            return;
        }

        Rect canvasRect = parentCanvas!.PixelRect;
        // The canvas rectangle is compared too, so a resized canvas triggers a new fit although
        // the area stayed the same. The previous values are stored only past this check, so
        // onChange is raised only for a real change.
        if (currentSafeArea == previousSafeArea && canvasRect == previousCanvasScreenRect)
        {
            return;
        }

        previousSafeArea = currentSafeArea;
        previousCanvasScreenRect = canvasRect;
        float w = Device.ScreenWidth;
        float h = Device.ScreenHeight;
        rectTransform.Pivot = new Vector2(0.5f, 0.5f);
        // Anchors are fractions of the screen: on a height of 2000, an area from 100 to 1900 gives
        // 0.05 and 0.95. The zero offsets below put the rectangle's edges exactly on the anchors.
        rectTransform.AnchorMin = new Vector2(currentSafeArea.XMin / w, currentSafeArea.YMin / h);
        rectTransform.AnchorMax = new Vector2(currentSafeArea.XMax / w, currentSafeArea.YMax / h);
        rectTransform.OffsetMin = Vector2.Zero;
        rectTransform.OffsetMax = Vector2.Zero;
        onChange.Invoke();
    }

    protected override void WhenCreated()
    {
        debugDrawMat = new Material(Shader.Find(Shader.PlainColourName)!) { Name = Shader.PlainColourName };
        parentCanvas = GetComponentInParent<Canvas>(true);
        // Null when the object has no RectTransform; RefreshSafeArea then returns early.
        rectTransform = Transform as RectTransform;
        if (rectTransform != null)
        {
            rectTransform.AnchorMin = new Vector2(0.5f, 0.5f);
            rectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        }
    }

    protected override void EachFrame()
    {
        if (!useDebugSafeArea && Time.RealNow - lastRefreshTime > REFRESH_FREQUENCY)
        {
            lastRefreshTime = (float)Time.RealNow;
            currentSafeArea = DeviceSafeArea();
            RefreshSafeArea();
        }

        if (testing && Input.GetKeyDown(testKey))
        {
            // Stays set from the first key press, which stops the timed check so that it cannot
            // overwrite the chosen area. The first press moves the index from 0 to 1, the fifth
            // back to 0.
            useDebugSafeArea = true;
            debugAreaIndex = (debugAreaIndex + 1) % DEBUG_AREAS_COUNT;
            currentSafeArea = GetDebugSafeArea();
            RefreshSafeArea();
        }
    }

    /// <summary>The outline: the four margins between the screen's edges and the safe area, tinted.</summary>
    protected override void DrawPass()
    {
        if (!drawSafeArea)
        {
            return;
        }

        Rect area = GetViewportRect(currentSafeArea);
        var tint = new Color(1f, 0f, 1f, 0.3f);
        // The four strips turn around the area like a pinwheel: left up to YMax, top up to XMax,
        // right from YMin, bottom from XMin. Each screen corner is thus covered once, and the
        // translucent tint does not double.
        FillBetween(new Vector2(0, 0), new Vector2(area.XMin, area.YMax), tint);
        FillBetween(new Vector2(0, 1), new Vector2(area.XMax, area.YMax), tint);
        FillBetween(new Vector2(1, 1), new Vector2(area.XMax, area.YMin), tint);
        FillBetween(new Vector2(1, 0), new Vector2(area.XMin, area.YMin), tint);
    }

    /// <summary>
    /// Before the SDK exists the whole screen counts as the safe area.
    /// </summary>
    private static Rect DeviceSafeArea() => Platform.SDK?.SafeArea ?? new Rect(0, 0, Device.ScreenWidth,
        Device.ScreenHeight);

    // Corners in viewport fractions with y up; the drawing pass has y down, in its own pixels.
    private static void FillBetween(Vector2 a, Vector2 b, Color color)
    {
        // The corners may come in any order, so they are sorted first; strips thinner than a
        // thousandth of the screen are dropped.
        float xMin = Math.Min(a.X, b.X);
        float xMax = Math.Max(a.X, b.X);
        float yMin = Math.Min(a.Y, b.Y);
        float yMax = Math.Max(a.Y, b.Y);
        if (xMax - xMin < 0.001f || yMax - yMin < 0.001f)
        {
            return;
        }

        // The top edge becomes 1 - yMax: a strip from 0.95 to 1 on a height of 1000 is drawn at 0,
        // 50 high.
        Paint.Fill(new Rect(xMin * Paint.Width, (1f - yMax) * Paint.Height, (xMax - xMin) * Paint.Width,
            (yMax - yMin) * Paint.Height), color);
    }
}
