/*
 * Finds which graphics of one canvas lie under the pointer and appends them to the caller's result
 * list, highest depth first. Raycast picks the pointer, ScreenToUI maps it into the picture,
 * FindGraphics collects and sorts the hits, and Report turns them into results. The hits pass
 * between the last two through m_RaycastResults, so Report must follow FindGraphics in the same
 * call. The hit tests use the render camera from Cameras, not EventCamera.
 */
namespace Wrenna;

/// <summary>
/// The ray caster of the game's canvases. The canvases are drawn through the render camera into the game's picture,
/// 240 units tall and 428 wide at 16:9, which the window shows scaled to its height; so the caster reads the
/// framework's pointer (touch, mouse or software cursor), converts it from window pixels into that picture, and tests
/// the canvas's graphics there.
/// </summary>
public class CustomRayCaster : UIBaseRaycaster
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

    /// <summary>
    /// Scratch list shared by all casters; each search clears it and copies its outcome into the
    /// caster's own list, so its content matters only during one search.
    /// </summary>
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

    public override Camera? EventCamera
    {
        get
        {
            Canvas? own = canvas;
            return own == null || own.IsOverlay ? null : own.DrawingCamera;
        }
    }

    public Camera? eventCamera => EventCamera;

    public override int SortOrderPriority =>
        canvas is { } c && c.IsOverlay ? c.SortingOrder : base.SortOrderPriority;

    public int sortOrderPriority => SortOrderPriority;

    public override int RenderOrderPriority =>
        canvas is { } c && c.IsOverlay ? c.RootCanvas.SortingOrder : base.RenderOrderPriority;

    public int renderOrderPriority => RenderOrderPriority;

    /// <summary>A window point in the game's UI space: the picture's middle is what a window squarer than 16:9
    /// shows, so its left edge lies (428 − width) / 2 into the picture.</summary>
    public static Vector2 ScreenToUI(Vector2 screen)
    {
        float aspect = CustomCamera2D.GetAspectRatio();
        float width = AspectHelper.IsAspect16by9() ? 428f : 240f * aspect;
        // At an aspect of 4:3 the width is 240 * 4/3 = 320 and the left edge (428 - 320) / 2 = 54,
        // so the middle of the window maps to 160 + 54 = 214, the middle of the 428-wide picture.
        float x = (width * screen.X / Screen.Width) + ((428f - width) / 2f);
        float y = 240f * screen.Y / Screen.Height;
        return new Vector2(MathF.Round(x), MathF.Round(y));
    }

    public override void Raycast(PointerEventData eventData, List<RaycastResult> results)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        ArgumentNullException.ThrowIfNull(results);
        Canvas? own = canvas;
        if (own == null || own.Graphics.Count == 0)
        {
            return;
        }

        Camera? camera = Cameras.GetCamRender();
        Vector2 pointer = ZovuDededoz.playerInput is { } input ? input.GetMousePosition() : Vector2.Zero;
        // A position of exactly zero counts as no pointer from the game's input, and the event's
        // own position is used instead.
        if (pointer == Vector2.Zero)
        {
            pointer = eventData.Position;
        }

        Vector2 position = ScreenToUI(pointer);
        Vector3 viewport = camera == null
            ? new Vector3(position.X / Screen.Width, position.Y / Screen.Height, 0f)
            : camera.ScreenToViewportPoint(new Vector3(position.X, position.Y, 0f));
        if (viewport.X < 0f || viewport.X > 1f || viewport.Y < 0f || viewport.Y > 1f)
        {
            return;
        }

        FindGraphics(own, camera, position);
        Report(own, camera, position, results);
    }

    private void FindGraphics(Canvas own, Camera? camera, Vector2 position)
    {
        s_SortedGraphics.Clear();
        foreach (UIGraphic graphic in own.Graphics)
        {
            if (graphic.Depth == -1 || !graphic.RaycastTarget || graphic.CanvasRenderer.Cull ||
                !RectTransformUtility.RectangleContainsScreenPoint(graphic.RectTransform, position, camera) ||
                (camera != null && camera.DistanceOf(graphic.Transform.Position) > camera.FarClipPlane) ||
                !graphic.Raycast(position, camera))
            {
                continue;
            }

            s_SortedGraphics.Add(graphic);
        }

        // Highest depth first, so the front graphic leads the results. The sort is not stable:
        // graphics of equal depth may come in either order.
        s_SortedGraphics.Sort((a, b) => b.Depth.CompareTo(a.Depth));
        m_RaycastResults.Clear();
        m_RaycastResults.AddRange(s_SortedGraphics);
    }

    private void Report(Canvas own, Camera? camera, Vector2 position, List<RaycastResult> results)
    {
        // Without a camera no ray can be formed, so the canvas is then treated as an overlay:
        // distance 0, and the picture position as world position.
        bool overlay = own.IsOverlay || camera == null;
        foreach (UIGraphic graphic in m_RaycastResults)
        {
            Vector3 forward = graphic.Transform.Forward;
            Vector3 look = camera != null ? camera.Transform.Forward : Vector3.Forward;
            // The dot product is positive when the graphic faces the way the camera looks; at zero
            // or below it is edge-on or turned away and is skipped.
            if (m_IgnoreReversedGraphics && Vector3.Dot(look, forward) <= 0f)
            {
                continue;
            }

            float distance = 0f;
            Vector3 world = new(position.X, position.Y, 0f);
            if (!overlay)
            {
                Ray ray = camera!.ScreenPointToRay(new Vector3(position.X, position.Y, 0f));
                // Ray against the graphic's plane: the plane's offset from the ray's origin along
                // its normal, divided by how far the ray advances along that normal per unit. A
                // plane 10 units ahead, met head-on, gives 10 / 1 = 10; a negative result lies
                // behind the origin and is dropped.
                distance = Vector3.Dot(forward, graphic.Transform.Position - ray.Origin) / Vector3.Dot(forward, ray.Direction);
                if (distance < 0f)
                {
                    continue;
                }

                world = ray.GetPoint(distance);
            }

            results.Add(new RaycastResult
            {
                SceneObject = graphic.SceneObject,
                Module = this,
                Distance = distance,
                ScreenPosition = position,
                Index = results.Count,
                Depth = graphic.Depth,
                SortingLayer = own.SortingLayerID,
                SortingOrder = own.SortingOrder,
                WorldPosition = world,
                WorldNormal = -forward,
            });
        }
    }
}
