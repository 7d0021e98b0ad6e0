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

    // A view draws on its owner's surface, so a clear still to be made belongs to the owner.
    private readonly RenderTarget? _owner;
    private RenderTarget? _view;
    private RenderTexture? _viewTexture;
    private IntPtr _memory;
    private SKImage? _image;
    private bool _clearPending;
    private SKRect _clearArea;
    private SKColor _clearColor;

    private RenderTarget(int width, int height, SKSurface surface, IntPtr memory, SKImage? image, bool onGpu,
        bool borrowed = false, RenderTarget? owner = null)
    {
        _owner = owner;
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

    /// <summary>The canvas to draw on, with any clear still to be made done.</summary>
    public SKCanvas Canvas
    {
        get
        {
            MakePendingClear();
            return _surface.Canvas;
        }
    }

    /// <summary>The canvas, leaving a clear still to be made for later: for a caller that first says what it
    /// covers (<see cref="WillCover"/>) or makes the clear itself (<see cref="MakePendingClear"/>) before drawing.
    /// </summary>
    public SKCanvas CanvasKeepingClear => _surface.Canvas;

    /// <summary>What has been drawn so far.</summary>
    public SKImage Image
    {
        get
        {
            MakePendingClear();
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
        borrowed: true, owner: this);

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

    /// <summary>Clears <paramref name="area"/> (canvas pixels, top row first) to <paramref name="color"/> when the
    /// surface is next drawn on or read, unless a draw that replaces every pixel there comes first: on a software
    /// GL driver a clear that is painted over at once costs as much as the painting.</summary>
    public void ClearWhenDrawn(SKRect area, SKColor color)
    {
        RenderTarget owner = _owner ?? this;
        if (owner._clearPending && !area.Contains(owner._clearArea))
        {
            MakePendingClear();
        }

        owner._clearPending = true;
        owner._clearArea = area;
        owner._clearColor = color;
    }

    /// <summary>Says that the next draw on <paramref name="canvas"/> (this surface's) replaces every pixel of
    /// <paramref name="area"/> (canvas pixels, top row first) whatever was there, as a copy does; a clear still to
    /// be made inside it is then dropped. Call it before taking <see cref="Canvas"/>.</summary>
    public void WillCover(SKCanvas canvas, SKRect area)
    {
        RenderTarget owner = _owner ?? this;
        if (!owner._clearPending)
        {
            return;
        }

        // Only whole pixels are certain to be replaced: a rectangle with whole-pixel edges inside both the drawn
        // area and the canvas's clip.
        SKRect pending = owner._clearArea;
        bool whole = pending.Left == MathF.Floor(pending.Left) && pending.Top == MathF.Floor(pending.Top)
            && pending.Right == MathF.Floor(pending.Right) && pending.Bottom == MathF.Floor(pending.Bottom);
        if (whole && area.Contains(pending) && canvas.IsClipRect
            && canvas.DeviceClipBounds.Contains(SKRectI.Truncate(pending)))
        {
            owner._clearPending = false;
        }
    }

    /// <summary>Makes the clear that <see cref="ClearWhenDrawn"/> put off, if it is still to be made.</summary>
    public void MakePendingClear()
    {
        RenderTarget owner = _owner ?? this;
        if (!owner._clearPending)
        {
            return;
        }

        owner._clearPending = false;
        SKCanvas canvas = _surface.Canvas;
        int saved = canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(owner._clearArea);
        canvas.Clear(owner._clearColor);
        canvas.RestoreToCount(saved);
        owner.Changed();
        owner._view?.Changed();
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
