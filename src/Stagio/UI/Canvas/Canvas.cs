using SkiaSharp;

namespace Stagio;

/// <summary>
/// The root of a UI: its graphics draw over the screen, through one camera at a plane distance, or in the world.
/// Canvases sort by sorting layer and order, and a canvas inside another draws with it unless it overrides sorting.
/// </summary>
/// <remarks>
/// A root canvas sizes its rectangle to what it covers (the screen, or its camera's view, divided by the scale
/// factor) whenever it is enabled and in every frame, so that a canvas activated in a call is laid out in that call.
/// </remarks>
public sealed class Canvas : Component, ICameraDrawable
{
    private readonly List<UIGraphic> graphics = [];

    public CanvasRenderMode RenderMode
    {
        get;
        set
        {
            field = value;
            UpdateRootRect();
        }
    }

    /// <summary>The camera that draws a camera-bound canvas, and the camera of events on a world canvas.</summary>
    public Camera? WorldCamera
    {
        get;
        set
        {
            field = value;
            UpdateRootRect();
        }
    }

    /// <summary>How far in front of its camera a camera-bound canvas stands.</summary>
    public float PlaneDistance
    {
        get;
        set
        {
            field = value;
            UpdateRootRect();
        }
    }

    = 100f;

    /// <summary>Screen pixels per canvas unit; the scaler sets it.</summary>
    public float ScaleFactor
    {
        get;
        set
        {
            field = value > 0f ? value : 1f;
            UpdateRootRect();
        }
    }

    = 1f;

    /// <summary>Sprite pixels per canvas unit at scale 1: how big an image's slices are.</summary>
    public float ReferencePixelsPerUnit { get; set; } = 100f;

    public int SortingOrder { get; set; }

    public int SortingLayerID { get; set; }

    public string SortingLayerName
    {
        get => SortingLayer.IDToName(SortingLayerID);
        set => SortingLayerID = SortingLayer.NameToID(value);
    }

    /// <summary>For a canvas inside another: whether it sorts by its own layer and order.</summary>
    public bool OverrideSorting { get; set; }

    public int TargetDisplay { get; set; }

    public RectTransform RectTransform => UIUtility.RectOf(this);

    /// <summary>Whether no enabled canvas lies above this one.</summary>
    public bool IsRootCanvas => ParentCanvas == null;

    /// <summary>The outermost enabled canvas that contains this one, or this one.</summary>
    public Canvas RootCanvas
    {
        get
        {
            Canvas root = this;
            for (Canvas? c = ParentCanvas; c != null; c = c.ParentCanvas)
            {
                root = c;
            }

            return root;
        }
    }

    /// <summary>Whether this canvas is drawn on its own rather than inside its parent canvas.</summary>
    public bool DrawsAlone => IsRootCanvas || OverrideSorting;

    /// <summary>The camera that draws this canvas: none for an overlay (or a camera-bound canvas without a camera).
    /// </summary>
    public Camera? DrawingCamera
    {
        get
        {
            Canvas root = RootCanvas;
            return root.RenderMode switch
            {
                CanvasRenderMode.ScreenSpaceCamera => root.WorldCamera != null ? root.WorldCamera : null,
                CanvasRenderMode.WorldSpace => root.WorldCamera != null ? root.WorldCamera : Camera.Main,
                _ => null,
            };
        }
    }

    /// <summary>Whether the canvas covers the screen without a camera.</summary>
    public bool IsOverlay
    {
        get
        {
            Canvas root = RootCanvas;
            return root.RenderMode == CanvasRenderMode.ScreenSpaceOverlay ||
                (root.RenderMode == CanvasRenderMode.ScreenSpaceCamera && root.WorldCamera == null);
        }
    }

    /// <summary>The pixels the canvas covers: the screen's, or its camera's viewport in the camera's target.</summary>
    public Rect PixelRect
    {
        get
        {
            Camera? camera = RootCanvas.RenderMode == CanvasRenderMode.ScreenSpaceCamera ? DrawingCamera : null;
            return camera != null ? camera.PixelRect : new Rect(0, 0, Screen.Width, Screen.Height);
        }
    }

    /// <summary>The graphics that this canvas drew in its last pass, in drawing order (their depths).</summary>
    public IReadOnlyList<UIGraphic> Graphics => graphics;

    int ICameraDrawable.SortingLayerID => SortingLayerID;

    int ICameraDrawable.SortingOrder => SortingOrder;

    Vector3 ICameraDrawable.SortingPosition => Transform.Position;

    internal Canvas? ParentCanvas
    {
        get
        {
            for (Transform? t = Transform.Parent; t != null; t = t.Parent)
            {
                if (FirstOn(t.SceneObject) is { } c && c.IsActiveAndEnabled)
                {
                    return c;
                }
            }

            return null;
        }
    }

    /// <summary>The object's first canvas, as GetComponent finds it (kept by the object until its components
    /// change).</summary>
    internal static Canvas? FirstOn(SceneObject obj) => obj.FirstCanvas;

    /// <summary>Lays out every enabled canvas now: rectangles follow their canvases and layout groups arrange.
    /// </summary>
    public static void ForceUpdateCanvases() => UISystem.Instance.UpdateCanvases(layout: true);

    /// <summary>Sizes and places a root canvas's rectangle over what it covers.</summary>
    public void UpdateRootRect()
    {
        if (SceneObject is null || !IsActiveAndEnabled || !IsRootCanvas)
        {
            return;
        }

        RectTransform rect = RectTransform;
        float scale = ScaleFactor;
        switch (RenderMode)
        {
            case CanvasRenderMode.ScreenSpaceCamera when WorldCamera != null:
                PlaceBeforeCamera(rect, WorldCamera, scale);
                break;
            case CanvasRenderMode.WorldSpace:
                break;
            default:
                PlaceOverScreen(rect, Screen.Width, Screen.Height, scale);
                break;
        }

        rect.ForceUpdateRectTransforms();
    }

    bool ICameraDrawable.IsDrawnBy(Camera camera)
    {
        if (!IsActiveAndEnabled || !DrawsAlone)
        {
            return false;
        }

        Canvas root = RootCanvas;
        return root.RenderMode switch
        {
            CanvasRenderMode.ScreenSpaceCamera => root.WorldCamera != null && root.WorldCamera == camera,
            CanvasRenderMode.WorldSpace => (camera.CullingMask & (1 << SceneObject.Layer)) != 0,
            _ => false,
        };
    }

    void ICameraDrawable.Draw(CameraDrawContext context)
    {
        Collect();
        if (context.PaintsPixels)
        {
            UIPainter.Paint(this, context.Canvas, CanvasMapping.Through(context));
        }
        else
        {
            UIPainter.Record(this, CanvasMapping.Through(context), context.Viewport);
        }
    }

    /// <summary>Draws an overlay canvas on the window picture.</summary>
    internal void DrawOverlay(SKCanvas canvas, int screenHeight)
    {
        Collect();
        UIPainter.Paint(this, canvas, CanvasMapping.Overlay(screenHeight));
    }

    /// <summary>Finds the graphics this canvas draws, in order, and numbers their depths.</summary>
    internal void Collect()
    {
        foreach (UIGraphic g in graphics)
        {
            g.Depth = -1;
        }

        graphics.Clear();
        UIPainter.Collect(this, graphics);
        for (int i = 0; i < graphics.Count; i++)
        {
            graphics[i].Depth = i;
        }
    }

    protected internal override void WhenEnabled()
    {
        UISystem.Instance.AddCanvas(this);
        Camera.AddDrawable(this);
        UpdateRootRect();
    }

    protected internal override void WhenDisabled()
    {
        UISystem.Instance.RemoveCanvas(this);
        Camera.RemoveDrawable(this);
        foreach (UIGraphic g in graphics)
        {
            g.Depth = -1;
        }

        graphics.Clear();
    }

    // A root canvas is placed several times a frame, mostly where it already stands: each value is written only
    // when it differs, bit for bit, so that an unmoved canvas does not tell everything below it that it moved. The
    // world position comes last and sets the local position whatever the values before it did to it.
    private void PlaceOverScreen(RectTransform rect, float width, float height, float scale)
    {
        PlaceRect(rect, new Vector2(width / scale, height / scale));
        rect.SetLocalRotationUnlessThere(Quaternion.Identity);
        rect.SetLocalScaleUnlessThere(new Vector3(scale, scale, scale));
        rect.SetPositionUnlessThere(new Vector3(width * 0.5f, height * 0.5f, 0f));
    }

    private void PlaceBeforeCamera(RectTransform rect, Camera camera, float scale)
    {
        Rect pixels = camera.PixelRect;
        float distance = PlaneDistance;
        float worldHeight = camera.Orthographic
            ? 2f * camera.OrthographicSize
            : 2f * distance * MathF.Tan(camera.FieldOfView * 0.5f * Mathf.Deg2Rad);
        float unit = pixels.Height > 0 ? worldHeight / pixels.Height * scale : 1f;
        PlaceRect(rect, new Vector2(pixels.Width / scale, pixels.Height / scale));
        rect.SetRotationUnlessThere(camera.Transform.Rotation);
        rect.SetLocalScaleUnlessThere(new Vector3(unit, unit, unit));

        // The canvas's centre is the viewport's centre, so that canvas pixels meet the camera's pixels.
        Transform eye = camera.Transform;
        rect.SetPositionUnlessThere(eye.Position + (eye.Forward * distance));
    }

    /// <summary>Anchors at the lower left corner of the parent, the pivot in the middle and the given size.</summary>
    private static void PlaceRect(RectTransform rect, Vector2 size)
    {
        rect.EnsurePlaced();
        if (!Transform.SameBits(rect.AnchorMin, Vector2.Zero))
        {
            rect.AnchorMin = Vector2.Zero;
        }

        if (!Transform.SameBits(rect.AnchorMax, Vector2.Zero))
        {
            rect.AnchorMax = Vector2.Zero;
        }

        var middle = new Vector2(0.5f, 0.5f);
        if (!Transform.SameBits(rect.Pivot, middle))
        {
            rect.Pivot = middle;
        }

        if (!Transform.SameBits(rect.SizeDelta, size))
        {
            rect.SizeDelta = size;
        }
    }
}
