namespace Stagio;

/// <summary>Keeps the camera on its object showing a fixed reference resolution of art pixels, scaled up without
/// blur: by whole numbers inside a centred frame, or stretched to fill the window's height, centred, keeping its
/// proportions.</summary>
/// <remarks>Before the camera draws, this sets its orthographic size to half the reference height in world units
/// and its viewport to the frame.</remarks>
public sealed class PixelPerfectCamera : Component
{
    private Camera? _camera;

    /// <summary>Art pixels per world unit.</summary>
    public int AssetsPPU { get; set; } = 100;

    /// <summary>Width of the reference resolution in art pixels.</summary>
    public int RefResolutionX { get; set; } = 320;

    /// <summary>Height of the reference resolution in art pixels.</summary>
    public int RefResolutionY { get; set; } = 180;

    /// <summary>Draws the camera at the reference resolution first and scales that picture up, so that even
    /// sprites between pixels stay on the art's grid.</summary>
    public bool UpscaleRT { get; set; }

    /// <summary>Fills the window's height (scaled by any factor) instead of the framed whole-number scale.</summary>
    public bool StretchFill { get; set; }

    /// <summary>Snaps sprites to the art's pixels (stored: <see cref="UpscaleRT"/> does the snapping).</summary>
    public bool PixelSnapping { get; set; }

    /// <summary>The whole-number scale of the last frame (at least 1).</summary>
    public int PixelRatio { get; private set; } = 1;

    /// <summary>The orthographic size that the reference height gives.</summary>
    public float OrthographicSize => RefResolutionY / (2f * Math.Max(1, AssetsPPU));

    /// <summary>Sets the camera's size and viewport for a target of the given size; gives the frame in target
    /// pixels (origin bottom left).</summary>
    internal Rect Apply(Camera camera, int targetWidth, int targetHeight)
    {
        int refX = Math.Max(1, RefResolutionX);
        int refY = Math.Max(1, RefResolutionY);
        camera.OrthographicSize = OrthographicSize;
        PixelRatio = Math.Max(1, Math.Min(targetWidth / refX, targetHeight / refY));

        float width;
        float height;
        if (StretchFill)
        {
            height = targetHeight;
            width = Math.Min(targetWidth, refX * (float)targetHeight / refY);
        }
        else
        {
            width = Math.Min(targetWidth, refX * PixelRatio);
            height = Math.Min(targetHeight, refY * PixelRatio);
        }

        // Whole pixels for the frame's corner, so the scaled art lines up with the window's pixels.
        float x = MathF.Floor((targetWidth - width) * 0.5f);
        float y = MathF.Floor((targetHeight - height) * 0.5f);
        camera.Rect = new Rect(x / targetWidth, y / targetHeight, width / targetWidth, height / targetHeight);
        return new Rect(x, y, width, height);
    }

    /// <inheritdoc/>
    protected internal override void WhenEnabled()
    {
        _camera = SceneObject.GetComponent<Camera>();
        if (_camera == null)
        {
            Log.Warning($"The pixel-perfect camera on '{SceneObject.Name}' needs a camera on the same object.", this);
            return;
        }

        _camera.PixelPerfect = this;
        Apply(_camera, _camera.ScaledPixelWidth, _camera.ScaledPixelHeight);
    }

    /// <inheritdoc/>
    protected internal override void WhenDisabled()
    {
        if (_camera != null && _camera.PixelPerfect == this)
        {
            _camera.PixelPerfect = null;
            _camera.Rect = new Rect(0, 0, 1, 1);
        }
    }
}
