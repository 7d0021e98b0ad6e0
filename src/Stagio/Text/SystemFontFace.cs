using SkiaSharp;

namespace Stagio;

/// <summary>A font installed on the system (Chinese comes from one), drawn into glyph pages as characters are needed.</summary>
/// <remarks>Glyphs are drawn without smoothing, so that they sit among the pixel font's glyphs.</remarks>
public sealed class SystemFontFace : FontFace
{
    private readonly SKTypeface _typeface;
    private readonly Dictionary<(int CodePoint, int Size, bool Bold), Glyph> _glyphs = [];
    private readonly Dictionary<int, FaceMetrics> _metrics = [];
    private readonly GlyphShelf _shelf = new();

    // "Country": an ideograph drawn as a frame that fills the square.
    private const int SquareIdeograph = 0x56FD;

    private SystemFontFace(SKTypeface typeface)
    {
        _typeface = typeface;
        Name = typeface.FamilyName;
    }

    public override string Name { get; }

    /// <summary>The installed font of that family, or null when the system has none by that name.</summary>
    public static SystemFontFace? FromFamily(string family)
    {
        var typeface = SKFontManager.Default.MatchFamily(family);
        if (typeface is null || !string.Equals(typeface.FamilyName, family, StringComparison.OrdinalIgnoreCase))
        {
            typeface?.Dispose();
            return null;
        }

        return new SystemFontFace(typeface);
    }

    /// <summary>An installed font that has the character, or null when none has it.</summary>
    public static SystemFontFace? ForCharacter(int codePoint)
    {
        var typeface = SKFontManager.Default.MatchCharacter(codePoint);
        return typeface is null ? null : new SystemFontFace(typeface);
    }

    public override bool HasGlyph(int codePoint)
    {
        using var font = new SKFont(_typeface, 12);
        return font.GetGlyph(codePoint) != 0;
    }

    public override FaceMetrics GetMetrics(int size)
    {
        if (!_metrics.TryGetValue(size, out var metrics))
        {
            using var font = CreateFont(size, bold: false);
            metrics = IdeographicMetrics(font) ?? new FaceMetrics(
                (int)MathF.Ceiling(-font.Metrics.Ascent), (int)MathF.Ceiling(font.Metrics.Descent));
            _metrics[size] = metrics;
        }

        return metrics;
    }

    /// <summary>
    /// The line of a face that draws ideographs, measured from the ink of one that fills its square, with a row free
    /// above and below; none for a face without it.
    /// </summary>
    /// <remarks>
    /// A font's own ascent and descent leave room round the square that differs from font to font, up to a quarter
    /// of the size and mostly above, so that a line of ideographs measured by them sits high in its box, its ink on
    /// the top edge of a button that a line of the pixel font is centred in. Measured by the square, the ink is
    /// centred in the line as the pixel font's is, and lines of text keep a gap of two rows.
    /// </remarks>
    private static FaceMetrics? IdeographicMetrics(SKFont font)
    {
        ushort id = font.GetGlyph(SquareIdeograph);
        if (id == 0)
        {
            return null;
        }

        var widths = new float[1];
        var bounds = new SKRect[1];
        font.GetGlyphWidths([id], widths, bounds);
        if (bounds[0].IsEmpty)
        {
            return null;
        }

        int above = (int)MathF.Ceiling(-bounds[0].Top);
        int below = Math.Max(0, (int)MathF.Ceiling(bounds[0].Bottom));
        return new FaceMetrics(above + 1, below + 1);
    }

    public override bool TryGetGlyph(int codePoint, int size, bool bold, out Glyph glyph)
    {
        if (_glyphs.TryGetValue((codePoint, size, bold), out glyph))
        {
            return true;
        }

        using var font = CreateFont(size, bold);
        ushort id = font.GetGlyph(codePoint);
        if (id == 0)
        {
            return false;
        }

        var widths = new float[1];
        var bounds = new SKRect[1];
        font.GetGlyphWidths([id], widths, bounds);
        int advance = (int)MathF.Round(widths[0]);
        var box = bounds[0];
        if (box.IsEmpty)
        {
            glyph = new Glyph(null, 0, 0, 0, 0, 0, 0, 0, 0, advance);
        }
        else
        {
            int left = (int)MathF.Floor(box.Left);
            int top = (int)MathF.Floor(box.Top);
            int width = (int)MathF.Ceiling(box.Right) - left;
            int height = (int)MathF.Ceiling(box.Bottom) - top;
            var (page, x, y) = _shelf.Allocate(width, height);
            using (var canvas = new SKCanvas(page.Bitmap))
            using (var paint = new SKPaint { Color = SKColors.White, IsAntialias = true })
            using (var blob = SKTextBlob.Create(char.ConvertFromUtf32(codePoint), font))
            {
                canvas.ClipRect(new SKRect(x, y, x + width, y + height));
                canvas.DrawText(blob, x - left, y - top, paint);
            }

            page.Touch();
            glyph = new Glyph(page, x, y, width, height, left, -top, width, height, advance);
        }

        _glyphs[(codePoint, size, bold)] = glyph;
        return true;
    }

    private SKFont CreateFont(int size, bool bold) => new(_typeface, size)
    {
        Edging = SKFontEdging.Alias,
        Hinting = SKFontHinting.Full,
        Subpixel = false,
        EmbeddedBitmaps = true,
        Embolden = bold,
    };
}
