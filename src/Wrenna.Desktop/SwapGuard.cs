using System.Runtime.InteropServices;

namespace Wrenna.Desktop;

/// <summary>
/// Lets Skia hand a frame's drawing on the window to a software driver while the frame before is still being copied
/// to the window (see <see cref="GlDrawingSurface.PresentInBackground"/>), and keeps the driver from drawing any of
/// it meanwhile. Such a driver only sorts the draws that it is handed into the window's tiles until it is told to
/// start (a flush, a fence), or until it must, to go on: when another framebuffer is bound, or pixels that it has
/// still to draw are read or written over. The OpenGL calls that may do that are given to Skia through this class,
/// and while <see cref="Begin"/> holds, the first of them waits for the frame on its way to be shown before it goes
/// to the driver; the one bind of the window's own framebuffer that starts the drawing goes at once.
/// </summary>
internal static unsafe class SwapGuard
{
    private const uint Framebuffer = 0x8D40;
    private const uint DrawFramebuffer = 0x8CA9;

    private static delegate* unmanaged<uint, uint, void> bindFramebuffer;
    private static delegate* unmanaged<void> flush;
    private static delegate* unmanaged<void> finish;
    private static delegate* unmanaged<uint, uint, nint> fenceSync;
    private static delegate* unmanaged<int, int, int, int, uint, uint, void*, void> readPixels;
    private static delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> texSubImage2D;
    private static delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> texImage2D;
    private static delegate* unmanaged<uint, int, int, int, int, int, int, int, void> copyTexSubImage2D;
    private static delegate* unmanaged<uint, int, int, int, int, int, uint, int, void*, void> compressedTexSubImage2D;
    private static delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> blitFramebuffer;
    private static delegate* unmanaged<uint, void> generateMipmap;
    private static delegate* unmanaged<uint, int, uint*, void> invalidateFramebuffer;

    // The presenter whose frame is on its way while the guard holds, and whether the window's framebuffer has been
    // bound since it began. Only the thread that draws uses these.
    private static GlPresenter? holding;
    private static bool bound;

    /// <summary>The entry point that Skia is to use for <paramref name="name"/>: one of this class's own for the
    /// calls that may have the driver draw, passing on to <paramref name="real"/>; otherwise the real one.</summary>
    public static IntPtr Wrap(string name, IntPtr real)
    {
        if (real == IntPtr.Zero)
        {
            return real;
        }

        // Extensions name the same calls with a suffix, and the driver answers both with one function.
        string core = name.EndsWith("EXT", StringComparison.Ordinal) || name.EndsWith("ARB", StringComparison.Ordinal)
            ? name[..^3]
            : name;
        switch (core)
        {
            case "glBindFramebuffer":
                bindFramebuffer = (delegate* unmanaged<uint, uint, void>)real;
                return (IntPtr)(delegate* unmanaged<uint, uint, void>)&BindFramebuffer;
            case "glFlush":
                flush = (delegate* unmanaged<void>)real;
                return (IntPtr)(delegate* unmanaged<void>)&Flush;
            case "glFinish":
                finish = (delegate* unmanaged<void>)real;
                return (IntPtr)(delegate* unmanaged<void>)&Finish;
            case "glFenceSync":
                fenceSync = (delegate* unmanaged<uint, uint, nint>)real;
                return (IntPtr)(delegate* unmanaged<uint, uint, nint>)&FenceSync;
            case "glReadPixels":
                readPixels = (delegate* unmanaged<int, int, int, int, uint, uint, void*, void>)real;
                return (IntPtr)(delegate* unmanaged<int, int, int, int, uint, uint, void*, void>)&ReadPixels;
            case "glTexSubImage2D":
                texSubImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)real;
                return (IntPtr)(delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)&TexSubImage2D;
            case "glTexImage2D":
                texImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)real;
                return (IntPtr)(delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)&TexImage2D;
            case "glCopyTexSubImage2D":
                copyTexSubImage2D = (delegate* unmanaged<uint, int, int, int, int, int, int, int, void>)real;
                return (IntPtr)(delegate* unmanaged<uint, int, int, int, int, int, int, int, void>)&CopyTexSubImage2D;
            case "glCompressedTexSubImage2D":
                compressedTexSubImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, int, void*, void>)real;
                return (IntPtr)(delegate* unmanaged<uint, int, int, int, int, int, uint, int, void*, void>)&CompressedTexSubImage2D;
            case "glBlitFramebuffer":
                blitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)real;
                return (IntPtr)(delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)&BlitFramebuffer;
            case "glGenerateMipmap":
                generateMipmap = (delegate* unmanaged<uint, void>)real;
                return (IntPtr)(delegate* unmanaged<uint, void>)&GenerateMipmap;
            case "glInvalidateFramebuffer":
                invalidateFramebuffer = (delegate* unmanaged<uint, int, uint*, void>)real;
                return (IntPtr)(delegate* unmanaged<uint, int, uint*, void>)&InvalidateFramebuffer;
            default:
                return real;
        }
    }

    /// <summary>Holds the driver back from drawing until <paramref name="presenter"/>'s frame on its way is shown;
    /// nothing may yet have been handed to the driver since the frame's swap began that it has not been told to
    /// start.</summary>
    public static void Begin(GlPresenter presenter)
    {
        holding = presenter;
        bound = false;
    }

    /// <summary>Lets the driver be handed anything again.</summary>
    public static void End() => holding = null;

    // Waits for the frame on its way before a call that may have the driver draw, the first time one comes.
    private static void Release()
    {
        if (holding is { } presenter)
        {
            holding = null;
            presenter.WaitUntilShown();
        }
    }

    [UnmanagedCallersOnly]
    private static void BindFramebuffer(uint target, uint framebuffer)
    {
        // The first bind, of the window's own framebuffer, comes before anything is drawn: it has nothing to start.
        if (holding != null && (bound || framebuffer != 0 || target is not (Framebuffer or DrawFramebuffer)))
        {
            Release();
        }

        bound = true;
        bindFramebuffer(target, framebuffer);
    }

    [UnmanagedCallersOnly]
    private static void Flush()
    {
        Release();
        flush();
    }

    [UnmanagedCallersOnly]
    private static void Finish()
    {
        Release();
        finish();
    }

    [UnmanagedCallersOnly]
    private static nint FenceSync(uint condition, uint flags)
    {
        Release();
        return fenceSync(condition, flags);
    }

    [UnmanagedCallersOnly]
    private static void ReadPixels(int x, int y, int width, int height, uint format, uint type, void* pixels)
    {
        Release();
        readPixels(x, y, width, height, format, type, pixels);
    }

    [UnmanagedCallersOnly]
    private static void TexSubImage2D(uint target, int level, int x, int y, int width, int height, uint format,
        uint type, void* pixels)
    {
        Release();
        texSubImage2D(target, level, x, y, width, height, format, type, pixels);
    }

    [UnmanagedCallersOnly]
    private static void TexImage2D(uint target, int level, int internalFormat, int width, int height, int border,
        uint format, uint type, void* pixels)
    {
        Release();
        texImage2D(target, level, internalFormat, width, height, border, format, type, pixels);
    }

    [UnmanagedCallersOnly]
    private static void CopyTexSubImage2D(uint target, int level, int toX, int toY, int x, int y, int width,
        int height)
    {
        Release();
        copyTexSubImage2D(target, level, toX, toY, x, y, width, height);
    }

    [UnmanagedCallersOnly]
    private static void CompressedTexSubImage2D(uint target, int level, int x, int y, int width, int height,
        uint format, int size, void* data)
    {
        Release();
        compressedTexSubImage2D(target, level, x, y, width, height, format, size, data);
    }

    [UnmanagedCallersOnly]
    private static void BlitFramebuffer(int fromX0, int fromY0, int fromX1, int fromY1, int toX0, int toY0, int toX1,
        int toY1, uint mask, uint filter)
    {
        Release();
        blitFramebuffer(fromX0, fromY0, fromX1, fromY1, toX0, toY0, toX1, toY1, mask, filter);
    }

    [UnmanagedCallersOnly]
    private static void GenerateMipmap(uint target)
    {
        Release();
        generateMipmap(target);
    }

    [UnmanagedCallersOnly]
    private static void InvalidateFramebuffer(uint target, int count, uint* attachments)
    {
        Release();
        invalidateFramebuffer(target, count, attachments);
    }
}
