using SkiaSharp;

namespace Stagio;

/// <summary>How a canvas's rectangles map onto the picture it is painted on: through a camera, or straight onto the
/// window as an overlay. A value, so that painting a canvas every frame makes no garbage.</summary>
internal readonly struct CanvasMapping
{
    private readonly CameraDrawContext? camera;
    private readonly int screenHeight;

    private CanvasMapping(CameraDrawContext? camera, int screenHeight)
    {
        this.camera = camera;
        this.screenHeight = screenHeight;
    }

    /// <summary>Canvas units are window pixels with y up; the picture's y grows down.</summary>
    public static CanvasMapping Overlay(int screenHeight) => new(null, screenHeight);

    public static CanvasMapping Through(CameraDrawContext camera) => new(camera, 0);

    /// <summary>The Skia matrix for a rectangle's local-to-world matrix.</summary>
    public SKMatrix Map(in Matrix4x4 m) => camera != null
        ? camera.GetCanvasMatrix(m)
        : new SKMatrix(
            m[0, 0], m[0, 1], m[0, 3],
            -m[1, 0], -m[1, 1], screenHeight - m[1, 3],
            0, 0, 1);
}
