using System.Runtime.InteropServices;
using SkiaSharp;

namespace Stagio.Tests.Rendering;

/// <summary>An OpenGL context without a window or display (the GL driver's surfaceless platform) and Skia's GPU
/// context on it, for the tests of drawing on a GPU; made once and kept, current on a thread only while it is used.
/// </summary>
internal static class OffscreenGpu
{
    private const string Egl = "libEGL.so.1";
    private const uint PlatformSurfaceless = 0x31DD;
    private const int RenderableType = 0x3040;
    private const int OpenGlBit = 0x0008;
    private const int SurfaceType = 0x3033;
    private const int PbufferBit = 0x0001;
    private const int None = 0x3038;
    private const uint OpenGlApi = 0x30A2;

    private static readonly Lazy<Made> Once = new(Make);

    /// <summary>Why no GPU context can be had here, or null when one can.</summary>
    public static string? Unavailable => Once.Value.Problem;

    /// <summary>Makes the context current on this thread for <paramref name="use"/>, and lets it go after.</summary>
    public static void Use(Action<GRContext> use)
    {
        Made made = Once.Value;
        Assert.True(made.Gpu is not null, made.Problem);
        Assert.True(eglMakeCurrent(made.Display, IntPtr.Zero, IntPtr.Zero, made.Context));
        try
        {
            use(made.Gpu!);
        }
        finally
        {
            eglMakeCurrent(made.Display, IntPtr.Zero, IntPtr.Zero, IntPtr.Zero);
        }
    }

    private static Made Make()
    {
        try
        {
            IntPtr display = eglGetPlatformDisplay(PlatformSurfaceless, IntPtr.Zero, IntPtr.Zero);
            if (display == IntPtr.Zero || !eglInitialize(display, out _, out _) || !eglBindAPI(OpenGlApi))
            {
                return new Made("the GL driver has no surfaceless display");
            }

            // Asked for no window, the default, the driver's configurations without one are those for off-screen buffers.
            int[] wanted = [RenderableType, OpenGlBit, SurfaceType, PbufferBit, None];
            var configs = new IntPtr[1];
            if (!eglChooseConfig(display, wanted, configs, 1, out int found) || found < 1)
            {
                return new Made("the GL driver offers no OpenGL configuration");
            }

            IntPtr context = eglCreateContext(display, configs[0], IntPtr.Zero, [None]);
            if (context == IntPtr.Zero || !eglMakeCurrent(display, IntPtr.Zero, IntPtr.Zero, context))
            {
                return new Made("the GL driver made no context without a surface");
            }

            GRGlInterface? gl = GRGlInterface.Create(eglGetProcAddress);
            GRContext? gpu = gl is null ? null : GRContext.CreateGl(gl);
            eglMakeCurrent(display, IntPtr.Zero, IntPtr.Zero, IntPtr.Zero);
            return gpu is null ? new Made("Skia could not use the OpenGL context") : new Made(null, display, context, gpu);
        }
        catch (DllNotFoundException e)
        {
            return new Made(e.Message);
        }
    }

    private sealed record Made(string? Problem, IntPtr Display = 0, IntPtr Context = 0, GRContext? Gpu = null);

    [DllImport(Egl)]
    private static extern IntPtr eglGetPlatformDisplay(uint platform, IntPtr nativeDisplay, IntPtr attributes);

    [DllImport(Egl)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool eglInitialize(IntPtr display, out int major, out int minor);

    [DllImport(Egl)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool eglBindAPI(uint api);

    [DllImport(Egl)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool eglChooseConfig(IntPtr display, int[] attributes, [Out] IntPtr[] configs, int size,
        out int count);

    [DllImport(Egl)]
    private static extern IntPtr eglCreateContext(IntPtr display, IntPtr config, IntPtr share, int[] attributes);

    [DllImport(Egl)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool eglMakeCurrent(IntPtr display, IntPtr draw, IntPtr read, IntPtr context);

    [DllImport(Egl)]
    private static extern IntPtr eglGetProcAddress([MarshalAs(UnmanagedType.LPUTF8Str)] string name);
}

/// <summary>A test that draws on a GPU: skipped, with the reason, where no GPU context can be had.</summary>
public sealed class NeedsGpuFactAttribute : FactAttribute
{
    public NeedsGpuFactAttribute()
    {
        if (OffscreenGpu.Unavailable is { } reason)
        {
            Skip = reason;
        }
    }
}
