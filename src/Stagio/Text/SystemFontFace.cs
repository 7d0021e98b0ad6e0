using SkiaSharp;

namespace Stagio;

/// <summary>A font installed on the system (Chinese comes from one), drawn into glyph pages as characters are needed.</summary>
/// <remarks>Glyphs are drawn without smoothing, so that they sit among the pixel font's glyphs, and from the pictures
/// that the font holds for a size where it has them.</remarks>
public sealed class SystemFontFace : FontFace
{
    // "Country": an ideograph drawn as a frame that fills its square.
    private const int SquareIdeograph = 0x56FD;

    private readonly SKTypeface _typeface;
    private readonly Dictionary<(int CodePoint, int Size, bool Bold), Glyph> _glyphs = [];
    private readonly Dictionary<int, (FaceMetrics Metrics, int Lowered)> _lines = [];
    private readonly GlyphShelf _shelf = new();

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

    public override FaceMetrics GetMetrics(int size) => Line(size).Metrics;

    /// <summary>The line at a size, and how far the glyphs are drawn below the font's own baseline to sit on it.
    /// </summary>
    /// <remarks>
    /// A font's own ascent and descent leave room round its letters that differs from font to font, for one that
    /// draws ideographs up to a quarter of the size and mostly above, so that a line of them measured so sits high
    /// in its box (its ink on the top edge of a button that a line of the pixel font is centred in) and takes more
    /// height than the same text in the other languages. A face that draws ideographs is measured by the ink of one
    /// that fills its square instead: the square is the line, and like the pixel font's line it keeps a sixth of its
    /// height below the baseline (2 of 12 rows), so that Latin letters and digits among the ideographs stand on the
    /// same baseline, a line of both is no taller than either, and a line of ideographs fills a box just as a line
    /// of the pixel font does.
    /// </remarks>
    private (FaceMetrics Metrics, int Lowered) Line(int size)
    {
        if (_lines.TryGetValue(size, out var line))
        {
            return line;
        }

        using var font = CreateFont(size, bold: false);
        line = (new FaceMetrics((int)MathF.Ceiling(-font.Metrics.Ascent), (int)MathF.Ceiling(font.Metrics.Descent)), 0);
        ushort id = font.GetGlyph(SquareIdeograph);
        if (id != 0 && Bounds(font, id) is { IsEmpty: false } square)
        {
            int above = (int)MathF.Ceiling(-square.Top);
            int height = above + Math.Max(0, (int)MathF.Ceiling(square.Bottom));
            int descent = (int)MathF.Round(height / 6f);
            line = (new FaceMetrics(height - descent, descent), above - (height - descent));
        }

        _lines[size] = line;
        return line;
    }

    private static SKRect Bounds(SKFont font, ushort id)
    {
        var widths = new float[1];
        var bounds = new SKRect[1];
        font.GetGlyphWidths([id], widths, bounds);
        return bounds[0];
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
            glyph = new Glyph(page, x, y, width, height, left, -top - Line(size).Lowered, width, height, advance);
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
