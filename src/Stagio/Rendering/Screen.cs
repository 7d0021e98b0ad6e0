using SkiaSharp;

namespace Stagio;

/// <summary>The window's picture: its size, the canvas that the drawing pass paints on, and the way the host takes
/// the finished frame.</summary>
/// <remarks>The window and the test host use the same calls: set <see cref="Width"/> and <see cref="Height"/>,
/// run the frame, then <see cref="Present"/> it or <see cref="Capture"/> it.</remarks>
public static class Screen
{
    private static int _width = 1284;
    private static int _height = 720;

    /// <summary>Width of the window in pixels; never below 1, even when minimised.</summary>
    public static int Width
    {
        get => _width;
        set => _width = Math.Max(1, value);
    }

    /// <summary>Height of the window in pixels; never below 1, even when minimised.</summary>
    public static int Height
    {
        get => _height;
        set => _height = Math.Max(1, value);
    }

    /// <summary>Whether pixels are painted. A host that needs no picture turns this off; every hook still runs.
    /// </summary>
    public static bool PaintPixels { get; set; } = true;

    /// <summary>The GPU context that render textures and the window picture are made on, or none for the CPU.
    /// </summary>
    public static GRContext? GpuContext { get; set; }

    /// <summary>The window picture's canvas, in window pixels with the origin at the top left; cameras have drawn on
    /// it, and the drawing pass paints on top.</summary>
    public static SKCanvas Canvas =>
        RenderingSystem.Current?.ScreenCanvas() ?? RenderingSystem.NoDrawCanvas(Width, Height);

    /// <summary>Draws the last frame onto the host's canvas, scaled to the given size without blur.</summary>
    public static void Present(SKCanvas target, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(target);
        SKImage? image = Snapshot();
        if (image == null)
        {
            target.Clear(SKColors.Black);
            return;
        }

        RenderingSystem.Present(target, image, width, height);
    }

    /// <summary>A copy of the whole window picture as it stands (at a frame's end: the finished frame).</summary>
    public static Texture2D Capture()
    {
        SKImage? image = Snapshot();
        var texture = new Texture2D(image?.Width ?? Width, image?.Height ?? Height) { Name = "Screen" };
        if (image != null)
        {
            texture.CopyFrom(image, new Rect(0, 0, image.Width, image.Height), 0, 0);
            texture.Apply();
        }

        return texture;
    }

    /// <summary>The window picture, or none while nothing is painted.</summary>
    internal static SKImage? Snapshot() => RenderingSystem.Current?.ScreenImage();

    /// <summary>Back to the start values.</summary>
    internal static void Reset()
    {
        _width = 1284;
        _height = 720;
        PaintPixels = true;
        GpuContext = null;
    }
}
