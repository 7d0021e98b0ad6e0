using System.Runtime.InteropServices;
using SkiaSharp;

namespace Stagio;

/// <summary>A drawing surface of a fixed size: the window picture or a render texture's pixels.</summary>
/// <remarks>On the CPU the surface draws into memory that an image also reads, so drawing it elsewhere needs no
/// copy; on a GPU context the image is a snapshot taken after each change.</remarks>
internal sealed class RenderTarget : IDisposable
{
    // Settings that depend on nothing a run does.
    [ProcessWide]
    private static readonly SKSurfaceProperties SurfaceProperties = new(SKPixelGeometry.Unknown);

    private readonly SKSurface _surface;
    private readonly bool _onGpu;
    private readonly bool _borrowed;
    private RenderTarget? _view;
    private RenderTexture? _viewTexture;
    private IntPtr _memory;
    private SKImage? _image;

    private RenderTarget(int width, int height, SKSurface surface, IntPtr memory, SKImage? image, bool onGpu,
        bool borrowed = false)
    {
        Width = width;
        Height = height;
        _surface = surface;
        _memory = memory;
        _image = image;
        _onGpu = onGpu;
        _borrowed = borrowed;
    }

    ~RenderTarget()
    {
        FreeMemory();
    }

    public int Width { get; }

    public int Height { get; }

    public SKCanvas Canvas => _surface.Canvas;

    /// <summary>What has been drawn so far.</summary>
    public SKImage Image
    {
        get
        {
            if (_image == null)
            {
                _image = _surface.Snapshot();
            }

            return _image;
        }
    }

    public static RenderTarget Create(int width, int height, GRContext? gpu)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        if (gpu != null)
        {
            SKSurface? gpuSurface = SKSurface.Create(gpu, false, info, SurfaceProperties);
            if (gpuSurface != null)
            {
                return new RenderTarget(width, height, gpuSurface, IntPtr.Zero, null, true);
            }
        }

        long bytes = (long)width * height * 4;
        IntPtr memory = Marshal.AllocHGlobal((nint)bytes);
        GC.AddMemoryPressure(bytes);
        SKSurface surface = SKSurface.Create(info, memory, width * 4, SurfaceProperties)
            ?? throw new InvalidOperationException($"A drawing surface of {width} × {height} could not be made.");
        SKImage image = SKImage.FromPixels(info, memory, width * 4);
        surface.Canvas.Clear(SKColors.Transparent);
        return new RenderTarget(width, height, surface, memory, image, false);
    }

    /// <summary>Whether the surface is someone else's.</summary>
    public bool Borrowed => _borrowed;

    /// <summary>Whether this draws on the given surface.</summary>
    public bool DrawsOn(SKSurface? surface) => ReferenceEquals(_surface, surface);

    /// <summary>Draws on a surface that someone else owns and frees (a window's own framebuffer); its pictures are
    /// snapshots.</summary>
    public static RenderTarget Borrow(SKSurface surface, int width, int height) =>
        new(width, height, surface, IntPtr.Zero, null, onGpu: true, borrowed: true);

    /// <summary>A second target on this one's surface that owns nothing, so that drawing may go straight onto these
    /// pixels through a texture that is given out and may be released; its pictures are snapshots.</summary>
    public RenderTarget View => _view ??= new RenderTarget(Width, Height, _surface, IntPtr.Zero, null, onGpu: true,
        borrowed: true);

    /// <summary>A texture that draws on these pixels through <see cref="View"/>, kept for reuse.</summary>
    public RenderTexture ViewTexture
    {
        get
        {
            if (_viewTexture?.Target != View)
            {
                _viewTexture = RenderTexture.Over(this);
            }

            return _viewTexture;
        }
    }

    /// <summary>Notes that the surface was drawn on, so that a GPU snapshot is taken again.</summary>
    public void Changed()
    {
        if (_onGpu && _image != null)
        {
            _image.Dispose();
            _image = null;
        }
    }

    public void Dispose()
    {
        _image?.Dispose();
        _image = null;
        if (!_borrowed)
        {
            _view?.Dispose();
            _view = null;
            _surface.Dispose();
        }

        FreeMemory();
        GC.SuppressFinalize(this);
    }

    private void FreeMemory()
    {
        if (_memory != IntPtr.Zero)
        {
            Marshal.FreeHGlobal(_memory);
            GC.RemoveMemoryPressure((long)Width * Height * 4);
            _memory = IntPtr.Zero;
        }
    }
}
