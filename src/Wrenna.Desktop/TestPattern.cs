using SkiaSharp;

namespace Wrenna.Desktop;

/// <summary>
/// A stand-in picture at the game's resolution, scaled like the game's: colour bars, a grid and a marker where the
/// pointer last pressed, so that a look at the window shows sharp pixels and arriving clicks.
/// </summary>
// TODO: replaced by the engine's picture once the renderer presents it.
internal sealed class TestPattern : IDisposable
{
    public const int PictureWidth = 428;
    public const int PictureHeight = 240;

    private readonly SKBitmap picture = new(PictureWidth, PictureHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
    private readonly SKPaint paint = new() { IsAntialias = false };

    /// <summary>The last press, in picture pixels, or none.</summary>
    public SKPointI? Marker { get; set; }

    /// <summary>Where the picture lands in a window: filling its height, centred, at a whole or fractional scale.</summary>
    public static SKRect Placement(int windowWidth, int windowHeight)
    {
        var scale = (float)windowHeight / PictureHeight;
        var w = PictureWidth * scale;
        var x = (windowWidth - w) / 2f;
        return new SKRect(x, 0, x + w, windowHeight);
    }

    public void Draw(SKCanvas target, int width, int height, int frame)
    {
        PaintPicture(frame);
        target.Clear(SKColors.Black);
        using var image = SKImage.FromBitmap(picture);
        target.DrawImage(image, Placement(width, height), new SKSamplingOptions(SKFilterMode.Nearest), paint);
    }

    private void PaintPicture(int frame)
    {
        using var canvas = new SKCanvas(picture);
        SKColor[] bars =
        [
            new(0xE0, 0xE0, 0xE0), new(0xE0, 0xE0, 0x20), new(0x20, 0xE0, 0xE0), new(0x20, 0xE0, 0x20),
            new(0xE0, 0x20, 0xE0), new(0xE0, 0x20, 0x20), new(0x20, 0x20, 0xE0),
        ];
        var barWidth = PictureWidth / (float)bars.Length;
        for (var i = 0; i < bars.Length; i++)
        {
            paint.Color = bars[i];
            canvas.DrawRect(i * barWidth, 0, barWidth + 1, PictureHeight * 0.6f, paint);
        }

        paint.Color = new SKColor(0x18, 0x18, 0x28);
        canvas.DrawRect(0, PictureHeight * 0.6f, PictureWidth, PictureHeight, paint);
        paint.Color = new SKColor(0x50, 0x50, 0x70);
        for (var x = 0; x < PictureWidth; x += 20)
        {
            canvas.DrawRect(x, PictureHeight * 0.6f, 1, PictureHeight, paint);
        }

        for (var y = 150; y < PictureHeight; y += 20)
        {
            canvas.DrawRect(0, y, PictureWidth, 1, paint);
        }

        // A square that moves one pixel a frame shows that frames are running.
        paint.Color = SKColors.Orange;
        canvas.DrawRect(frame % PictureWidth, PictureHeight - 12, 8, 8, paint);

        if (Marker is { } m)
        {
            paint.Color = SKColors.White;
            canvas.DrawRect(m.X - 4, m.Y, 9, 1, paint);
            canvas.DrawRect(m.X, m.Y - 4, 1, 9, paint);
        }
    }

    public void Dispose()
    {
        picture.Dispose();
        paint.Dispose();
    }
}
