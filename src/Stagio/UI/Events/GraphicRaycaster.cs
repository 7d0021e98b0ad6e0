namespace Stagio;

/// <summary>The standard ray caster of a canvas: the canvas's graphics that are ray-cast targets and contain the
/// pointer, deepest (drawn last) first.</summary>
public class GraphicRaycaster : UIBaseRaycaster
{
    private readonly List<UIGraphic> hits = [];

    /// <summary>Whether graphics facing away from the camera are left out.</summary>
    public bool IgnoreReversedGraphics { get; set; } = true;

    /// <summary>The canvas on this object.</summary>
    public Canvas? Canvas => GetComponent<Canvas>();

    public override Camera? EventCamera
    {
        get
        {
            Canvas? canvas = Canvas;
            return canvas == null || canvas.IsOverlay ? null : canvas.DrawingCamera;
        }
    }

    /// <summary>Overlay canvases sort by their order before other casters.</summary>
    public override int SortOrderPriority =>
        Canvas is { } c && c.IsOverlay ? c.SortingOrder : base.SortOrderPriority;

    public override int RenderOrderPriority =>
        Canvas is { } c && c.IsOverlay ? c.RootCanvas.SortingOrder : base.RenderOrderPriority;

    /// <summary>The camera through which the pointer meets the canvas; none for an overlay.</summary>
    protected virtual Camera? RayCamera => EventCamera;

    /// <summary>Where a world point of the canvas is seen, in the same screen pixels as the pointer that
    /// <see cref="PointerPosition"/> is given: the way back from the pointer to the canvas.</summary>
    public virtual Vector2 ScreenPointOf(Vector3 world)
    {
        Camera? camera = RayCamera;
        if (camera == null)
        {
            return new Vector2(world.X, world.Y);
        }

        Vector3 screen = camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>Whether graphics facing away from the camera are left out, as this caster is set.</summary>
    protected virtual bool SkipsReversedGraphics => IgnoreReversedGraphics;

    /// <summary>The pointer in the ray camera's screen pixels.</summary>
    protected virtual Vector2 PointerPosition(PointerEventData eventData) => eventData.Position;

    /// <summary>Whether a graphic under the pointer can be hit from the camera at all.</summary>
    protected virtual bool IsWithinReach(UIGraphic graphic, Camera? camera) => true;

    public override void Raycast(PointerEventData eventData, List<RaycastResult> results)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        ArgumentNullException.ThrowIfNull(results);
        Canvas? canvas = Canvas;
        if (canvas == null || canvas.Graphics.Count == 0)
        {
            return;
        }

        Camera? camera = RayCamera;
        Vector2 position = PointerPosition(eventData);
        if (camera != null)
        {
            // Outside the camera's viewport nothing of the canvas is seen.
            Vector3 viewport = camera.ScreenToViewportPoint(new Vector3(position.X, position.Y, 0));
            if (viewport.X < 0 || viewport.X > 1 || viewport.Y < 0 || viewport.Y > 1)
            {
                return;
            }
        }

        hits.Clear();
        IReadOnlyList<UIGraphic> graphics = canvas.Graphics;
        for (int i = 0; i < graphics.Count; i++)
        {
            UIGraphic graphic = graphics[i];
            if (graphic.Depth < 0 || !graphic.RaycastTarget || graphic.CanvasRenderer.Cull ||
                !RectTransformUtility.RectangleContainsScreenPoint(graphic.RectTransform, position, camera) ||
                !IsWithinReach(graphic, camera) || !graphic.Raycast(position, camera))
            {
                continue;
            }

            hits.Add(graphic);
        }

        hits.Sort((a, b) => b.Depth.CompareTo(a.Depth));
        foreach (UIGraphic graphic in hits)
        {
            Vector3 forward = graphic.Transform.Forward;
            Vector3 look = camera != null ? camera.Transform.Forward : Vector3.Forward;
            if (SkipsReversedGraphics && Vector3.Dot(look, forward) <= 0)
            {
                continue;
            }

            float distance = 0f;
            Vector3 world = new(position.X, position.Y, 0);
            if (camera != null && !canvas.IsOverlay)
            {
                Ray ray = camera.ScreenPointToRay(new Vector3(position.X, position.Y, 0));
                var plane = new Plane(-forward, graphic.Transform.Position);
                if (!plane.Raycast(ray, out distance) || distance < 0)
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
                SortingLayer = canvas.SortingLayerID,
                SortingOrder = canvas.SortingOrder,
                WorldPosition = world,
                WorldNormal = -forward,
            });
        }
    }
}
