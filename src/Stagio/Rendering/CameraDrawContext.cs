using SkiaSharp;

namespace Stagio;

/// <summary>What a drawable needs to draw through a camera: the canvas of the camera's target and the mapping
/// from the world to that canvas's pixels (origin top left, as Skia draws).</summary>
public sealed class CameraDrawContext
{
    // World to Skia pixels, in homogeneous form: divide x and y by w.
    private Matrix4x4 _worldToPixels;

    internal CameraDrawContext()
    {
    }

    /// <summary>The camera that draws.</summary>
    public Camera Camera { get; private set; } = null!;

    /// <summary>The canvas of the camera's target, clipped to the camera's viewport.</summary>
    public SKCanvas Canvas { get; private set; } = null!;

    /// <summary>Width of the whole target in pixels.</summary>
    public int TargetWidth { get; private set; }

    /// <summary>Height of the whole target in pixels.</summary>
    public int TargetHeight { get; private set; }

    /// <summary>Whether pixels are painted at all; drawables may skip expensive preparation when not.</summary>
    public bool PaintsPixels { get; private set; }

    /// <summary>The camera's viewport on the canvas, in canvas pixels (origin top left).</summary>
    public SKRect Viewport { get; private set; }

    /// <summary>Canvas pixels per world unit at the camera's focus (exact for orthographic cameras).</summary>
    public float PixelsPerUnit { get; private set; }

    /// <summary>The Skia matrix that maps a transform's local plane (x right, y up, z = 0, in world units) onto the
    /// canvas; perspective included.</summary>
    public SKMatrix GetCanvasMatrix(Matrix4x4 localToWorld)
    {
        Matrix4x4 m = _worldToPixels * localToWorld;
        return new SKMatrix(
            m[0, 0], m[0, 1], m[0, 3],
            m[1, 0], m[1, 1], m[1, 3],
            m[3, 0], m[3, 1], m[3, 3]);
    }

    internal void Begin(Camera camera, SKCanvas canvas, int targetWidth, int targetHeight, Rect pixelRect,
        bool paints)
    {
        Camera = camera;
        Canvas = canvas;
        TargetWidth = targetWidth;
        TargetHeight = targetHeight;
        PaintsPixels = paints;
        Viewport = SKRect.Create(pixelRect.X, targetHeight - pixelRect.Y - pixelRect.Height, pixelRect.Width,
            pixelRect.Height);

        // Clip space to Skia pixels: x grows right from the viewport's left, y grows down from the top.
        Matrix4x4 toPixels = Matrix4x4.Identity;
        toPixels[0, 0] = pixelRect.Width * 0.5f;
        toPixels[0, 3] = pixelRect.X + (pixelRect.Width * 0.5f);
        toPixels[1, 1] = -pixelRect.Height * 0.5f;
        toPixels[1, 3] = targetHeight - pixelRect.Y - (pixelRect.Height * 0.5f);
        toPixels[2, 2] = 1f;
        toPixels[3, 3] = 1f;

        // The translation column multiplies clip w, so the product also holds for perspective.
        _worldToPixels = toPixels * camera.ProjectionMatrix * camera.WorldToCameraMatrix;
        PixelsPerUnit = camera.Orthographic ? pixelRect.Height / (2f * camera.OrthographicSize) : pixelRect.Height / 2f;
    }

    internal void End()
    {
        Canvas = null!;
        Camera = null!;
    }
}
