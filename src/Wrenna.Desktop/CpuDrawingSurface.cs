using SDL;
using SkiaSharp;

namespace Wrenna.Desktop;

/// <summary>Skia drawing on the CPU into a bitmap that is copied to the window's surface.</summary>
internal sealed unsafe class CpuDrawingSurface : DrawingSurface
{
    private readonly SDL_Window* window;
    private SKBitmap? bitmap;
    private SKCanvas? canvas;

    public CpuDrawingSurface(SDL_Window* window) => this.window = window;

    public override string Kind => "CPU";

    public override SKCanvas Begin(int width, int height)
    {
        if (bitmap is null || bitmap.Width != width || bitmap.Height != height)
        {
            canvas?.Dispose();
            bitmap?.Dispose();
            bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
            canvas = new SKCanvas(bitmap);
        }

        return canvas!;
    }

    public override SKImage Snapshot() => SKImage.FromBitmap(bitmap!);

    public override void Present()
    {
        canvas!.Flush();
        var target = SDL3.SDL_GetWindowSurface(window);
        if (target == null)
        {
            return;
        }

        // The bitmap's bytes are B, G, R, A in memory, which the window system calls ARGB8888.
        var source = SDL3.SDL_CreateSurfaceFrom(
            bitmap!.Width, bitmap.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, bitmap.GetPixels(), bitmap.RowBytes);
        if (source != null)
        {
            SDL3.SDL_BlitSurface(source, null, target, null);
            SDL3.SDL_DestroySurface(source);
        }

        SDL3.SDL_UpdateWindowSurface(window);
    }

    public override void Dispose()
    {
        canvas?.Dispose();
        bitmap?.Dispose();
    }
}
