using SkiaSharp;

namespace Stagio;

/// <summary>A texture that cameras draw into, shown elsewhere on a quad or a raw image and readable into a
/// <see cref="Texture2D"/>.</summary>
[ContentKind]
public sealed class RenderTexture : Texture
{
    private int _width;
    private int _height;
    private RenderTarget? _target;
    private bool _fillPending;
    private SKRect _fillArea;
    private SKColor _fillColor;

    // A camera's last drawing kept as commands (see BeginRecording); whether the pixels show it yet, and whether a
    // drawer played it straight onto its own canvas.
    private PictureRecording? _recording;
    private bool _pictureInPixels;
    private bool _pictureDrawnStraight;

    // The texture whose drawing is being recorded, and whether that drawing read a render texture's pixels.
    private static RenderTexture? _recordingNow;
    private static bool _recordingReadPixels;

    /// <summary>A render texture authored in content, which names its width and height.</summary>
    public RenderTexture()
        : this(256, 256)
    {
    }

    /// <summary>Makes a render texture; its pixels exist from the first <see cref="Create"/> or drawing.</summary>
    public RenderTexture(int width, int height, int depth = 24)
    {
        CheckSize(width, height);
        _width = width;
        _height = height;
        Depth = depth;
        FilterMode = FilterMode.Point;
    }

    /// <summary>The render texture that <see cref="Texture2D.ReadPixels(Rect, int, int)"/> reads; none means the
    /// screen.</summary>
    public static RenderTexture? Active { get; set; }

    /// <summary>Bits of the depth buffer asked for (stored: cameras sort and clip without one).</summary>
    public int Depth { get; set; }

    /// <inheritdoc/>
    protected override int PixelWidth => _width;

    /// <inheritdoc/>
    protected override int PixelHeight => _height;

    /// <summary>A texture that draws on the pixels of another target (a camera's texture or the window picture)
    /// without owning them; releasing it leaves them be.</summary>
    internal static RenderTexture Over(RenderTarget target)
    {
        var texture = new RenderTexture(target.Width, target.Height) { Name = "View" };
        texture._target = target.View;
        return texture;
    }

    /// <summary>The pixels, while they exist.</summary>
    internal RenderTarget? Target => _target;

    /// <summary>Makes the pixels (transparent black) unless they exist; true when they do afterwards.</summary>
    public bool Create()
    {
        EnsureTarget();
        return _target != null || !Screen.PaintPixels;
    }

    /// <summary>Frees the pixels; the next drawing makes them again.</summary>
    public void Release()
    {
        _fillPending = false;
        DropPicture();
        _target?.Dispose();
        _target = null;
        Version++;
    }

    /// <summary>Copies the pixels into a new texture of the same size.</summary>
    public Texture2D ToTexture2D()
    {
        var texture = new Texture2D(_width, _height) { Name = Name };
        texture.ReadPixels(this, new Rect(0, 0, _width, _height), 0, 0);
        texture.Apply();
        return texture;
    }

    /// <inheritdoc/>
    internal override SKImage? GetImage()
    {
        if (_recordingNow != null)
        {
            _recordingReadPixels = true;
        }

        FillIfPending();
        PlayPicture();
        return _target?.Image;
    }

    /// <summary>The canvas to draw on; a canvas that paints nothing while the host skips painting.</summary>
    internal SKCanvas GetCanvas()
    {
        EnsureTarget();
        FillIfPending();
        PlayPicture();

        // What is drawn now makes the pixels differ from the picture.
        DropPicture();
        return _target != null ? _target.Canvas : RenderingSystem.NoDrawCanvas(_width, _height);
    }

    /// <summary>Whether the pixels are a camera's recorded drawing, which a drawer may play instead of copying
    /// them (<see cref="DrawPicture"/>).</summary>
    internal bool HasPicture => _recording is { HasPicture: true };

    /// <summary>Whether the recorded drawing was played straight onto another canvas since it was made.</summary>
    internal bool PictureDrawnStraight => _pictureDrawnStraight;

    /// <summary>A canvas that records the drawing of a camera that covers every pixel with an opaque colour first,
    /// instead of painting the pixels; end it with <see cref="EndRecording"/>. A drawer that would copy the texture
    /// one texel to one pixel plays the recording straight onto its own canvas instead (<see cref="DrawPicture"/>):
    /// a wide picture of which only a part is shown then costs only that part, and nothing waits for the texture to
    /// be painted first. The pixels are painted from the recording when they are read or drawn on, or at once when
    /// the last recording was not played straight anywhere, so that the GPU paints them while the next camera's
    /// drawing is prepared.</summary>
    internal SKCanvas BeginRecording()
    {
        EnsureTarget();
        if (_target == null)
        {
            return RenderingSystem.NoDrawCanvas(_width, _height);
        }

        // The new drawing covers whatever was owed or waiting to be filled.
        _fillPending = false;
        DropPicture();
        _recording ??= new PictureRecording();
        _recordingNow = this;
        _recordingReadPixels = false;
        return _recording.Begin(_width, _height);
    }

    /// <summary>Ends the recording that <see cref="BeginRecording"/> started. True when the pixels still owe it;
    /// false when it was painted into them at once.</summary>
    internal bool EndRecording()
    {
        if (_recording is not { Recording: true })
        {
            return false;
        }

        bool readPixels = _recordingReadPixels;
        bool drawnStraight = _pictureDrawnStraight;
        _recordingNow = null;
        _recordingReadPixels = false;
        _pictureDrawnStraight = false;
        _recording.End();
        if (readPixels)
        {
            // It shows render textures whose pixels may change before it would be played: it is painted now, and
            // only the pixels are kept.
            PlayPicture();
            DropPicture();
            return false;
        }

        if (!drawnStraight)
        {
            PlayPicture();
            return false;
        }

        return true;
    }

    /// <summary>Draws the owed picture onto <paramref name="canvas"/> with its top left at the whole pixel
    /// (<paramref name="x"/>, <paramref name="y"/>) of the canvas's device, clipped to <paramref name="texels"/>
    /// (the texture's pixels, top row first, moved by the same offset).</summary>
    internal void DrawPicture(SKCanvas canvas, int x, int y, SKRectI texels)
    {
        int saved = canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(SKRect.Create(texels.Left + x, texels.Top + y, texels.Width, texels.Height));
        canvas.Translate(x, y);
        _recording!.Play(canvas);
        canvas.RestoreToCount(saved);
        _pictureDrawnStraight = true;
    }

    /// <summary>Makes the pixels transparent with <paramref name="area"/> (Skia's rows, top first) in
    /// <paramref name="color"/>, when they are next read or drawn on rather than now: a picture that nobody looks at
    /// then costs nothing.</summary>
    internal void FillWhenUsed(SKRect area, SKColor color)
    {
        DropPicture();
        _fillPending = true;
        _fillArea = area;
        _fillColor = color;
    }

    /// <summary>Forgets a fill that was never needed.</summary>
    internal void DropPendingFill() => _fillPending = false;

    /// <summary>Notes that something was drawn.</summary>
    internal void Changed()
    {
        _target?.Changed();
        Version++;
    }

    /// <inheritdoc/>
    protected override void Resize(int width, int height)
    {
        CheckSize(width, height);
        if (width == _width && height == _height)
        {
            return;
        }

        Release();
        _width = width;
        _height = height;
    }

    private void FillIfPending()
    {
        if (!_fillPending)
        {
            return;
        }

        _fillPending = false;
        SKCanvas canvas = GetCanvas();
        canvas.Clear(SKColors.Transparent);
        int saved = canvas.Save();
        canvas.ClipRect(_fillArea);
        canvas.Clear(_fillColor);
        canvas.RestoreToCount(saved);
        _target?.Changed();
    }

    private void PlayPicture()
    {
        if (_pictureInPixels || _recording is not { HasPicture: true } || _target == null)
        {
            return;
        }

        SKCanvas canvas = _target.Canvas;
        int saved = canvas.Save();
        canvas.ResetMatrix();
        _recording.Play(canvas);
        canvas.RestoreToCount(saved);
        _pictureInPixels = true;
        _target.Changed();
    }

    private void DropPicture()
    {
        _recording?.DropPicture();
        _pictureInPixels = false;
    }

    private void EnsureTarget()
    {
        if (_target == null && Screen.PaintPixels)
        {
            _target = RenderTarget.Create(_width, _height, Screen.GpuContext);
            Version++;
        }
    }
}
