using System.Runtime.InteropServices;

namespace Stagio;

/// <summary>Draws the scene from its object's point of view into a viewport of the screen or into a render texture.
/// </summary>
/// <remarks>
/// Enabled cameras draw every frame in order of <see cref="Depth"/>. Space conversions use pixels with the origin
/// at the bottom left, and z as the distance in front of the camera (negative behind). For a camera with a
/// <see cref="TargetTexture"/>, "screen" means that texture's pixels.
/// </remarks>
public sealed class Camera : Component
{
    private Rect _rect = new(0, 0, 1, 1);
    private float? _aspect;
    private Matrix4x4? _customProjection;

    // The view matrices as of a version of the object's transform: every point conversion reads them, many times a
    // frame, and the transform changes far less often.
    private Transform? _viewOf;
    private int _viewVersion;
    private Matrix4x4 _worldToCamera;
    private Matrix4x4 _cameraToWorld;

    // The projection made from the fields, with the values it was made from: the UI's hit tests and the name labels
    // ask for it many times a frame, and the fields change far less often.
    private bool _projectionKept;
    private ProjectionInputs _projectionOf;
    private Matrix4x4 _projection;

    // The last ray asked for, with all it was worked out from: every menu's hit test asks for the pointer's ray.
    private bool _rayKept;
    private Vector3 _rayViewport;
    private float _rayNear;
    private Matrix4x4 _rayProjection;
    private Transform? _rayViewOf;
    private int _rayViewVersion;
    private Ray _ray;

    /// <summary>Draw order among cameras: lower draws first.</summary>
    public float Depth { get; set; }

    /// <summary>The viewport in 0..1 of the target, origin bottom left; kept within 0..1.</summary>
    public Rect Rect
    {
        get => _rect;
        set
        {
            float x0 = Math.Clamp(value.X, 0f, 1f);
            float y0 = Math.Clamp(value.Y, 0f, 1f);
            float x1 = Math.Clamp(value.X + value.Width, 0f, 1f);
            float y1 = Math.Clamp(value.Y + value.Height, 0f, 1f);
            _rect = new Rect(x0, y0, Math.Max(0f, x1 - x0), Math.Max(0f, y1 - y0));
        }
    }

    /// <summary>What the viewport is painted with before drawing.</summary>
    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;

    /// <summary>The colour the viewport is cleared to.</summary>
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f, 0f);

    /// <summary>Bit mask of the object layers this camera draws (all by default).</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Orthographic (true, the default for 2D) or perspective projection.</summary>
    public bool Orthographic { get; set; } = true;

    /// <summary>Half the height of the view in world units, for orthographic projection.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Vertical field of view in degrees, for perspective projection.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Nearest drawn distance; what lies exactly on it is drawn.</summary>
    public float NearClipPlane { get; set; } = 0.3f;

    /// <summary>Farthest drawn distance.</summary>
    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>The render texture drawn into instead of the screen, or none.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>Display index for the UI's ray casting (stored).</summary>
    public int TargetDisplay { get; set; }

    /// <summary>Physical-camera mode (stored: lens values change nothing drawn).</summary>
    public bool UsePhysicalProperties { get; set; }

    /// <summary>Sensor size in millimetres (stored).</summary>
    public Vector2 SensorSize { get; set; } = new(36f, 24f);

    /// <summary>Lens shift (stored).</summary>
    public Vector2 LensShift { get; set; }

    /// <summary>Focal length in millimetres (stored).</summary>
    public float FocalLength { get; set; } = 50f;

    /// <summary>How transparent objects are sorted by distance (stored; sprites sort as the projection says).</summary>
    public TransparencySortMode TransparencySortMode { get; set; }

    /// <summary>The enabled camera tagged "MainCamera" (the first enabled one), or none.</summary>
    public static Camera? Main => RenderingSystem.Current?.FindMainCamera();

    /// <summary>The camera drawing right now, or none outside drawing.</summary>
    public static Camera? Current { get; internal set; }

    /// <summary>The enabled cameras, in the order they were enabled.</summary>
    public static IReadOnlyList<Camera> AllCameras => RenderingSystem.Current?.Cameras ?? [];

    /// <summary>Number of enabled cameras.</summary>
    public static int AllCamerasCount => RenderingSystem.Current?.Cameras.Count ?? 0;

    /// <summary>Width over height of the view: the pixel rectangle's unless set.</summary>
    public float Aspect
    {
        get
        {
            if (_aspect.HasValue)
            {
                return _aspect.Value;
            }

            Rect r = PixelRect;
            return r.Height > 0 ? r.Width / r.Height : 1f;
        }

        set => _aspect = value;
    }

    /// <summary>The viewport in pixels of the target (origin bottom left).</summary>
    public Rect PixelRect
    {
        get
        {
            (int w, int h) = TargetSize;
            return PixelRectIn(w, h);
        }

        set
        {
            (int w, int h) = TargetSize;
            Rect = new Rect(value.X / w, value.Y / h, value.Width / w, value.Height / h);
        }
    }

    /// <summary>Width of the viewport in pixels.</summary>
    public int PixelWidth => (int)MathF.Round(PixelRect.Width);

    /// <summary>Height of the viewport in pixels.</summary>
    public int PixelHeight => (int)MathF.Round(PixelRect.Height);

    /// <summary>Width of the target in pixels (the render texture's or the screen's).</summary>
    public int ScaledPixelWidth => TargetSize.Width;

    /// <summary>Height of the target in pixels (the render texture's or the screen's).</summary>
    public int ScaledPixelHeight => TargetSize.Height;

    /// <summary>The projection from camera space to clip space; setting it replaces the one made from the fields
    /// until <see cref="ResetProjectionMatrix"/>.</summary>
    /// <remarks>Camera space looks down its negative z axis; clip x and y divided by w run from -1 to 1.</remarks>
    public Matrix4x4 ProjectionMatrix
    {
        get => _customProjection ?? BuildProjection();
        set => _customProjection = value;
    }

    /// <summary>Whether a projection was set by hand.</summary>
    public bool HasCustomProjection => _customProjection.HasValue;

    /// <summary>From world space to camera space (x right, y up, looking down negative z).</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            UpdateViewMatrices();
            return _worldToCamera;
        }
    }

    /// <summary>From camera space back to the world.</summary>
    public Matrix4x4 CameraToWorldMatrix
    {
        get
        {
            UpdateViewMatrices();
            return _cameraToWorld;
        }
    }

    /// <summary>The pixel-perfect camera that sets this camera's size and viewport, when one is on.</summary>
    internal PixelPerfectCamera? PixelPerfect { get; set; }

    private (int Width, int Height) TargetSize =>
        TargetTexture != null ? (TargetTexture.Width, TargetTexture.Height) : (Screen.Width, Screen.Height);

    /// <summary>Returns to the projection made from the fields.</summary>
    public void ResetProjectionMatrix() => _customProjection = null;

    /// <summary>Returns the aspect to the pixel rectangle's.</summary>
    public void ResetAspect() => _aspect = null;

    /// <summary>Draws this camera now into its target (the render texture, or its viewport of the screen).</summary>
    /// <exception cref="InvalidOperationException">The engine does not run.</exception>
    public void Render() => RenderingSystem.Instance.RenderCamera(this);

    /// <summary>Registers something for all cameras to draw among their sprites (<see cref="ICameraDrawable"/>).
    /// </summary>
    public static void AddDrawable(ICameraDrawable drawable) => RenderingSystem.Current?.AddDrawable(drawable);

    /// <summary>Stops drawing something registered with <see cref="AddDrawable"/>.</summary>
    public static void RemoveDrawable(ICameraDrawable drawable) =>
        RenderingSystem.Current?.RemoveDrawable(drawable);

    /// <summary>The distance of a world point in front of the camera (negative behind).</summary>
    public float DistanceOf(Vector3 world) => Vector3.Dot(world - Transform.Position, Transform.Forward);

    /// <summary>World point to viewport (0..1, origin bottom left); z is the distance in front.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        Vector3 view = WorldToCameraMatrix.MultiplyPoint3x4(world);
        Vector4 clip = Multiply(ProjectionMatrix, view);
        float w = clip.W == 0f ? 1e-20f : clip.W;
        return new Vector3(((clip.X / w) + 1f) * 0.5f, ((clip.Y / w) + 1f) * 0.5f, -view.Z);
    }

    /// <summary>World point to screen pixels (origin bottom left); z is the distance in front.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    /// <summary>Viewport point (z = distance in front) to the world.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        Matrix4x4 p = ProjectionMatrix;
        float nx = (viewport.X * 2f) - 1f;
        float ny = (viewport.Y * 2f) - 1f;
        float vz = -viewport.Z;

        // Solve the projection's x and y rows for the camera-space point at that depth.
        float w = (p[3, 0] * 0f) + (p[3, 1] * 0f) + (p[3, 2] * vz) + p[3, 3];
        float bx = (nx * w) - (p[0, 2] * vz) - p[0, 3];
        float by = (ny * w) - (p[1, 2] * vz) - p[1, 3];
        float a = p[0, 0] - (nx * p[3, 0]);
        float b = p[0, 1] - (nx * p[3, 1]);
        float c = p[1, 0] - (ny * p[3, 0]);
        float d = p[1, 1] - (ny * p[3, 1]);
        float det = (a * d) - (b * c);
        if (MathF.Abs(det) < 1e-20f)
        {
            return Transform.Position;
        }

        var view = new Vector3(((bx * d) - (b * by)) / det, ((a * by) - (bx * c)) / det, vz);
        return CameraToWorldMatrix.MultiplyPoint3x4(view);
    }

    /// <summary>Screen pixels (origin bottom left, z = distance in front) to the world.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    /// <summary>Screen pixels to viewport coordinates; z is kept.</summary>
    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        Rect r = PixelRect;
        return new Vector3(
            r.Width > 0 ? (screen.X - r.X) / r.Width : 0f,
            r.Height > 0 ? (screen.Y - r.Y) / r.Height : 0f,
            screen.Z);
    }

    /// <summary>Viewport coordinates to screen pixels; z is kept.</summary>
    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        Rect r = PixelRect;
        return new Vector3(r.X + (viewport.X * r.Width), r.Y + (viewport.Y * r.Height), viewport.Z);
    }

    /// <summary>The ray from the near plane through a viewport point.</summary>
    public Ray ViewportPointToRay(Vector3 viewport)
    {
        float near = NearClipPlane;
        Matrix4x4 projection = ProjectionMatrix;
        UpdateViewMatrices();
        if (_rayKept && Transform.SameBits(viewport, _rayViewport) && SameBits(near, _rayNear) &&
            ReferenceEquals(_rayViewOf, _viewOf) && _rayViewVersion == _viewVersion && SameBits(projection, _rayProjection))
        {
            return _ray;
        }

        Vector3 start = ViewportToWorldPoint(new Vector3(viewport.X, viewport.Y, near));
        Vector3 further = ViewportToWorldPoint(new Vector3(viewport.X, viewport.Y, near + 1f));
        _ray = new Ray(start, (further - start).Normalized);
        _rayKept = true;
        _rayViewport = viewport;
        _rayNear = near;
        _rayProjection = projection;
        _rayViewOf = _viewOf;
        _rayViewVersion = _viewVersion;
        return _ray;
    }

    /// <summary>The ray from the near plane through a screen point.</summary>
    public Ray ScreenPointToRay(Vector3 screen) => ViewportPointToRay(ScreenToViewportPoint(screen));

    /// <summary>The viewport in pixels of a target of the given size.</summary>
    internal Rect PixelRectIn(int width, int height) =>
        new(_rect.X * width, _rect.Y * height, _rect.Width * width, _rect.Height * height);

    /// <inheritdoc/>
    protected internal override void WhenEnabled() => RenderingSystem.Current?.AddCamera(this);

    /// <inheritdoc/>
    protected internal override void WhenDisabled() => RenderingSystem.Current?.RemoveCamera(this);

    private void UpdateViewMatrices()
    {
        Transform transform = Transform;
        int version = transform.Version;
        if (ReferenceEquals(_viewOf, transform) && _viewVersion == version)
        {
            return;
        }

        Matrix4x4 flip = Matrix4x4.Identity;
        flip[2, 2] = -1f;
        _worldToCamera = flip * Matrix4x4.TRS(transform.Position, transform.Rotation, Vector3.One).Inverse;
        _cameraToWorld = _worldToCamera.Inverse;
        _viewOf = transform;
        _viewVersion = version;
    }

    private static Vector4 Multiply(Matrix4x4 m, Vector3 v) => new(
        (m[0, 0] * v.X) + (m[0, 1] * v.Y) + (m[0, 2] * v.Z) + m[0, 3],
        (m[1, 0] * v.X) + (m[1, 1] * v.Y) + (m[1, 2] * v.Z) + m[1, 3],
        (m[2, 0] * v.X) + (m[2, 1] * v.Y) + (m[2, 2] * v.Z) + m[2, 3],
        (m[3, 0] * v.X) + (m[3, 1] * v.Y) + (m[3, 2] * v.Z) + m[3, 3]);

    private static bool SameBits(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    private static bool SameBits(in Matrix4x4 a, in Matrix4x4 b) =>
        MemoryMarshal.AsBytes(new ReadOnlySpan<Matrix4x4>(in a)).SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<Matrix4x4>(in b)));

    private Matrix4x4 BuildProjection()
    {
        var inputs = new ProjectionInputs(NearClipPlane, FarClipPlane, Aspect, Orthographic, OrthographicSize, FieldOfView);
        if (!_projectionKept || !inputs.SameBits(_projectionOf))
        {
            _projection = BuildProjection(inputs);
            _projectionOf = inputs;
            _projectionKept = true;
        }

        return _projection;
    }

    private static Matrix4x4 BuildProjection(in ProjectionInputs inputs)
    {
        float near = inputs.Near;
        float far = inputs.Far;
        float depth = far - near;
        if (MathF.Abs(depth) < 1e-6f)
        {
            depth = 1e-6f;
        }

        float aspect = inputs.Aspect > 0 ? inputs.Aspect : 1f;
        Matrix4x4 m = Matrix4x4.Identity;
        if (inputs.Orthographic)
        {
            float size = inputs.Size == 0f ? 1e-6f : inputs.Size;
            m[0, 0] = 1f / (size * aspect);
            m[1, 1] = 1f / size;
            m[2, 2] = -2f / depth;
            m[2, 3] = -(far + near) / depth;
            return m;
        }

        float f = 1f / MathF.Tan(Math.Clamp(inputs.FieldOfView, 1e-3f, 179.9f) * MathF.PI / 360f);
        m[0, 0] = f / aspect;
        m[1, 1] = f;
        m[2, 2] = -(far + near) / depth;
        m[2, 3] = -2f * far * near / depth;
        m[3, 2] = -1f;
        m[3, 3] = 0f;
        return m;
    }

    /// <summary>What the projection made from the fields depends on.</summary>
    private readonly record struct ProjectionInputs(float Near, float Far, float Aspect, bool Orthographic, float Size,
        float FieldOfView)
    {
        public bool SameBits(in ProjectionInputs other) =>
            Camera.SameBits(Near, other.Near) && Camera.SameBits(Far, other.Far) && Camera.SameBits(Aspect, other.Aspect) &&
            Orthographic == other.Orthographic && Camera.SameBits(Size, other.Size) &&
            Camera.SameBits(FieldOfView, other.FieldOfView);
    }
}
