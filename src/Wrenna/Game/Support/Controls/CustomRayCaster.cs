namespace Wrenna;

/// <summary>
/// The ray caster of the game's canvases. The canvases are drawn through the render camera into the game's picture,
/// 240 units tall and 428 wide at 16:9, which the window shows scaled to its height; so the caster reads the
/// framework's pointer (touch, mouse or software cursor), converts it from window pixels into that picture, and tests
/// the canvas's graphics there as the standard caster does, leaving out what lies beyond the camera's far plane.
/// </summary>
public class CustomRayCaster : GraphicRaycaster
{
    public const int kNoEventMaskSet = -1;

    public enum BlockingObjects
    {
        None = 0,
        TwoD = 1,
        ThreeD = 2,
        All = 3,
    }

    public bool m_IgnoreReversedGraphics = true;

    /// <summary>Kept for the settings' sake; nothing in the game's canvases blocks a ray.</summary>
    public BlockingObjects m_BlockingObjects = BlockingObjects.None;

    public int m_BlockingMask = kNoEventMaskSet;

    private static List<UIGraphic> s_SortedGraphics = [];

    private readonly List<UIGraphic> m_RaycastResults = [];
    private Canvas? m_Canvas;

    public bool ignoreReversedGraphics
    {
        get => m_IgnoreReversedGraphics;
        set => m_IgnoreReversedGraphics = value;
    }

    public BlockingObjects blockingObjects
    {
        get => m_BlockingObjects;
        set => m_BlockingObjects = value;
    }

    private Canvas? canvas => m_Canvas != null ? m_Canvas : m_Canvas = GetComponent<Canvas>();

    public Camera? eventCamera => EventCamera;

    public int sortOrderPriority => SortOrderPriority;

    public int renderOrderPriority => RenderOrderPriority;

    /// <summary>A window point in the game's UI space: the picture's middle is what a window squarer than 16:9
    /// shows, so its left edge lies (428 − width) / 2 into the picture. The picture fills the main camera's frame,
    /// which in a window wider than 16:9 stands in the middle with black on either side.</summary>
    public static Vector2 ScreenToUI(Vector2 screen)
    {
        Rect frame = Camera.Main.Live() is { } main ? main.PixelRect : new Rect(0f, 0f, Screen.Width, Screen.Height);
        float width = AspectHelper.IsAspect16by9() ? 428f : MathF.Min(428f, 240f * frame.Width / frame.Height);
        float x = (width * (screen.X - frame.X) / frame.Width) + ((428f - width) / 2f);
        float y = 240f * (screen.Y - frame.Y) / frame.Height;
        return new Vector2(MathF.Round(x), MathF.Round(y));
    }

    /// <summary>A point of the game's UI space in the window: the way back of <see cref="ScreenToUI"/>, unrounded.
    /// </summary>
    public static Vector2 UIToScreen(Vector2 ui)
    {
        Rect frame = Camera.Main.Live() is { } main ? main.PixelRect : new Rect(0f, 0f, Screen.Width, Screen.Height);
        float width = AspectHelper.IsAspect16by9() ? 428f : MathF.Min(428f, 240f * frame.Width / frame.Height);
        float x = frame.X + ((ui.X - ((428f - width) / 2f)) * frame.Width / width);
        float y = frame.Y + (ui.Y * frame.Height / 240f);
        return new Vector2(x, y);
    }

    // Every canvas of the game is seen through the render camera, whatever camera draws it.
    protected override Camera? RayCamera => Cameras.GetCamRender();

    public override Vector2 ScreenPointOf(Vector3 world) => UIToScreen(base.ScreenPointOf(world));

    protected override bool SkipsReversedGraphics => m_IgnoreReversedGraphics;

    protected override Vector2 PointerPosition(PointerEventData eventData)
    {
        Vector2 pointer = ZovuDededoz.playerInput is { } input ? input.GetCurrentMousePosition() : Vector2.Zero;
        return ScreenToUI(pointer == Vector2.Zero ? eventData.Position : pointer);
    }

    protected override bool IsWithinReach(UIGraphic graphic, Camera? camera) =>
        camera == null || camera.DistanceOf(graphic.Transform.Position) <= camera.FarClipPlane;

    public override void Raycast(PointerEventData eventData, List<RaycastResult> results)
    {
        if (canvas == null)
        {
            return;
        }

        base.Raycast(eventData, results);
    }
}
