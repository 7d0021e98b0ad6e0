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

    private static int _hostWidth;
    private static int _hostHeight;

    /// <summary>The host's own surface of the window, while it lets the engine draw the window picture straight
    /// onto it (see <see cref="DrawOnHost"/>).</summary>
    public static SKSurface? HostSurface { get; private set; }

    /// <summary>Lets the engine draw the window picture straight onto the host's surface of the window, of
    /// <paramref name="width"/> × <paramref name="height"/> pixels, whenever the picture has that size; then
    /// <see cref="Present"/> onto that surface's canvas has nothing to copy. The host keeps and frees the surface,
    /// and sets it anew before a frame whenever it makes another; none goes back to a picture of the engine's own.
    /// </summary>
    public static void DrawOnHost(SKSurface? surface, int width, int height)
    {
        HostSurface = surface;
        _hostWidth = width;
        _hostHeight = height;
    }

    /// <summary>Called before the engine draws on the host's surface (see <see cref="DrawOnHost"/>), which in a frame
    /// comes after the cameras that draw into render textures: a host that shows a finished frame only once the next
    /// one has been worked out, so that the GPU draws the one while the other is computed, shows it here, before the
    /// surface is drawn on again.</summary>
    public static Action? BeforeDrawingOnHost { get; set; }

    /// <summary>Called before the drawing that the engine made on the host's surface in a frame goes to the GPU
    /// ahead of the host's own hand-over (only a read of pixels back from the GPU sends it), for a host whose last
    /// frame may still be on its way to the window from a thread of its own: drawing there is only recorded until
    /// it is sent, so such a host may let the engine draw before that frame is shown (see
    /// <see cref="BeforeDrawingOnHost"/>), and shows it here or before it hands the drawing over itself.</summary>
    public static Action? BeforeSendingHostDrawing { get; set; }

    /// <summary>Called once a render texture's drawing has been handed to the GPU context, for a host whose driver
    /// holds such work until told to start it (as OpenGL's may, until the window is drawn): the GPU then draws that
    /// picture while the rest of the frame is worked out.</summary>
    public static Action? StartGpuWork { get; set; }

    /// <summary>Called on the thread that draws once pictures have let go of a few megabytes of memory (those of a
    /// room left behind, or decoded ones that waited too long to be drawn), for a host whose memory allocator keeps
    /// what is freed: it may hand that back to the system here.</summary>
    public static Action? PicturesLetGo { get; set; }

    /// <summary>The host's surface while the window picture has its size.</summary>
    internal static SKSurface? UsableHostSurface =>
        HostSurface != null && _hostWidth == Width && _hostHeight == Height ? HostSurface : null;

    /// <summary>The window picture's canvas, in window pixels with the origin at the top left; cameras have drawn on
    /// it, and the drawing pass paints on top.</summary>
    public static SKCanvas Canvas =>
        RenderingSystem.Current?.ScreenCanvas() ?? RenderingSystem.NoDrawCanvas(Width, Height);

    /// <summary>Draws the last frame onto the host's canvas, scaled to the given size without blur.</summary>
    public static void Present(SKCanvas target, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (RenderingSystem.Current?.PresentOnHost(target) == true)
        {
            return;
        }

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
        DrawOnHost(null, 0, 0);
        BeforeDrawingOnHost = null;
        BeforeSendingHostDrawing = null;
        StartGpuWork = null;
        PicturesLetGo = null;
    }
}
