namespace Wrenna;

/// <summary>Keeps an element of a screen-overlay canvas on the game picture, which the window may show between bars
/// (a window wider or squarer than the picture, or the picture scaled by whole numbers): each side anchored to an
/// edge of the canvas moves in to that edge of the picture. A close-up's corner controls so stay on the picture, and
/// a cover stretched across the canvas covers the picture alone.</summary>
/// <remarks>For an element whose parent is the canvas itself; its authored offsets are taken when it is created.
/// </remarks>
public class AlignToPicture : Component
{
    public Vector2 m_OrgOffsetMin;
    public Vector2 m_OrgOffsetMax;

    private RectTransform? Rect => GetComponent<RectTransform>();

    protected override void WhenCreated()
    {
        RectTransform? rect = Rect;
        if (rect != null)
        {
            m_OrgOffsetMin = rect.OffsetMin;
            m_OrgOffsetMax = rect.OffsetMax;
        }
    }

    protected override void WhenStarted() => UpdateAlignment();

    protected override void EachFrame() => UpdateAlignment();

    public void UpdateAlignment()
    {
        RectTransform? rect = Rect;
        if (rect == null)
        {
            return;
        }

        (Vector2 low, Vector2 high) = Bars();
        Vector2 min = m_OrgOffsetMin + Inward(rect.AnchorMin, low, high);
        Vector2 max = m_OrgOffsetMax + Inward(rect.AnchorMax, low, high);
        if (rect.OffsetMin != min)
        {
            rect.OffsetMin = min;
        }

        if (rect.OffsetMax != max)
        {
            rect.OffsetMax = max;
        }
    }

    /// <summary>How far an anchor moves: in by the left or bottom bar at 0, by the right or top bar at 1, between
    /// the two in between.</summary>
    private static Vector2 Inward(Vector2 anchor, Vector2 low, Vector2 high) =>
        new(Mathf.LerpUnclamped(low.X, -high.X, anchor.X), Mathf.LerpUnclamped(low.Y, -high.Y, anchor.Y));

    /// <summary>The bars around the picture in the canvas's units: left and bottom, right and top.</summary>
    private (Vector2 Low, Vector2 High) Bars()
    {
        Canvas? canvas = SceneObject.GetComponentInParent<Canvas>();
        Camera? main = Camera.Main;
        if (canvas == null || main == null || canvas.RootCanvas.RenderMode != CanvasRenderMode.ScreenSpaceOverlay)
        {
            return (Vector2.Zero, Vector2.Zero);
        }

        float scale = canvas.RootCanvas.ScaleFactor;
        if (scale <= 0f)
        {
            return (Vector2.Zero, Vector2.Zero);
        }

        Rect frame = main.PixelRect;
        var low = new Vector2(MathF.Max(0f, frame.X), MathF.Max(0f, frame.Y));
        var high = new Vector2(MathF.Max(0f, Screen.Width - frame.XMax), MathF.Max(0f, Screen.Height - frame.YMax));
        return (low / scale, high / scale);
    }
}
