/*
 * Serves glyphs from an atlas whose positions and measures Load reads once. Sizes never change the
 * stored pictures: TryGetGlyph returns source rectangles in atlas pixels and drawn sizes
 * multiplied by the scale from ScaleFor, the same scale GetMetrics uses, so glyphs and lines
 * agree. Bold glyphs come from a second page, which BoldPositions packs and paints at the first
 * bold request for an inked glyph and keeps from then on.
 */
using SkiaSharp;

namespace Stagio;

/// <summary>A font painted pixel by pixel: an atlas picture with a metrics file, drawn at whole multiples of its size.</summary>
/// <remarks>
/// A size is met by the nearest whole scale (never below one), so the pixels stay square and crisp. Bold is the
/// painted glyph thickened by one pixel to the right.
/// </remarks>
public sealed class PixelFontFace : FontFace
{
    private readonly Dictionary<int, Entry> _glyphs = [];
    /// <summary>
    /// Characters without a picture, each with its advance in pixels at scale one.
    /// </summary>
    private readonly Dictionary<int, int> _spaces = [];
    private readonly GlyphPage _page;
    private GlyphPage? _boldPage;
    private Dictionary<int, (int X, int Y)>? _boldPositions;

    private readonly record struct Entry(int X, int Y, int W, int H, int Top, int Advance);

    private PixelFontFace(string name, int size, int ascent, int descent, GlyphPage page)
    {
        Name = name;
        NativeSize = size;
        NativeAscent = ascent;
        NativeDescent = descent;
        _page = page;
    }

    public override string Name { get; }

    /// <summary>The size the font was painted at: the height of its line at scale one.</summary>
    public int NativeSize { get; }

    public int NativeAscent { get; }

    public int NativeDescent { get; }

    /// <summary>Reads a font from its metrics (JSON) and its atlas (PNG).</summary>
    public static PixelFontFace Load(Stream metrics, Stream atlas)
    {
        // Disposing the reader also closes the caller's metrics stream.
        using var text = new StreamReader(metrics);
        var root = JsonText.Parse(text.ReadToEnd()) as Dictionary<string, object?>
            ?? throw new InvalidDataException("The font metrics hold no object.");
        var bitmap = SKBitmap.Decode(atlas) ?? throw new InvalidDataException("The font atlas is not a readable PNG.");
        var face = new PixelFontFace(
            root["name"] as string ?? "pixel",
            Whole(root, "size"),
            Whole(root, "ascent"),
            Whole(root, "descent"),
            new GlyphPage(bitmap, smooth: false));
        foreach (var space in Items(root, "spaces"))
        {
            // Assigning through the indexer lets a later entry for the same character replace an
            // earlier one.
            face._spaces[Whole(space, "c")] = Whole(space, "advance");
        }

        foreach (var glyph in Items(root, "glyphs"))
        {
            face._glyphs[Whole(glyph, "c")] = new Entry(
                Whole(glyph, "x"), Whole(glyph, "y"), Whole(glyph, "w"), Whole(glyph, "h"), Whole(glyph, "top"),
                Whole(glyph, "advance"));
        }

        return face;
    }

    /// <summary>
    /// A missing key throws KeyNotFoundException from the indexer; a value that is present but not
    /// a whole 32-bit number throws InvalidDataException.
    /// </summary>
    private static int Whole(Dictionary<string, object?> item, string name) =>
        item[name] is JsonText.Number number && number.TryGetInt32(out int value)
            ? value
            : throw new InvalidDataException($"The font metrics' \"{name}\" is no whole number.");

    /// <summary>
    /// The list itself is checked at the call, but each item only when the caller's loop reaches
    /// it.
    /// </summary>
    private static IEnumerable<Dictionary<string, object?>> Items(Dictionary<string, object?> root, string name) =>
        root[name] is List<object?> items
            ? items.Select(item => item as Dictionary<string, object?>
                ?? throw new InvalidDataException($"The font metrics' \"{name}\" holds a value that is no object."))
            : throw new InvalidDataException($"The font metrics' \"{name}\" is no list.");

    /// <summary>The whole-number scale at which a size is drawn.</summary>
    public int ScaleFor(int size) => Math.Max(1, (size + (NativeSize / 2)) / NativeSize);

    public override bool HasGlyph(int codePoint) => _glyphs.ContainsKey(codePoint) || _spaces.ContainsKey(codePoint);

    public override FaceMetrics GetMetrics(int size)
    {
        // Adding half the native size before dividing rounds to the nearest scale: with a native
        // size of 12, size 17 gives 23 / 12 = 1 and size 18 gives 24 / 12 = 2.
        int scale = ScaleFor(size);
        return new FaceMetrics(NativeAscent * scale, NativeDescent * scale);
    }

    public override bool TryGetGlyph(int codePoint, int size, bool bold, out Glyph glyph)
    {
        int scale = ScaleFor(size);
        // Spaces are looked up first, so a character in both tables only moves the pen; bold does
        // not widen it.
        if (_spaces.TryGetValue(codePoint, out int spaceAdvance))
        {
            glyph = new Glyph(null, 0, 0, 0, 0, 0, 0, 0, 0, spaceAdvance * scale);
            return true;
        }

        if (!_glyphs.TryGetValue(codePoint, out var entry))
        {
            glyph = default;
            return false;
        }

        if (!bold)
        {
            glyph = new Glyph(_page, entry.X, entry.Y, entry.W, entry.H, 0, entry.Top * scale,
                entry.W * scale, entry.H * scale, entry.Advance * scale);
            return true;
        }

        // This call must come before _boldPage is read, because it is what fills that field.
        var (x, y) = BoldPositions()[codePoint];
        // The extra column is one painted pixel, so it grows with the scale: a width of 5 at scale
        // 2 is drawn 12 pixels wide, not 11.
        glyph = new Glyph(_boldPage, x, y, entry.W + 1, entry.H, 0, entry.Top * scale,
            (entry.W + 1) * scale, entry.H * scale, (entry.Advance + 1) * scale);
        return true;
    }

    /// <summary>Builds the thickened copy of the atlas the first time bold text asks for it.</summary>
    private Dictionary<int, (int X, int Y)> BoldPositions()
    {
        if (_boldPositions is not null)
        {
            return _boldPositions;
        }

        var positions = new Dictionary<int, (int X, int Y)>();
        int width = _page.Width + 64;
        int x = 0, y = 0, rowHeight = 0;
        // Sorting by character makes the packing independent of the dictionary's order.
        foreach (var (code, entry) in _glyphs.OrderBy(g => g.Key))
        {
            if (x + entry.W + 1 > width)
            {
                x = 0;
                y += rowHeight + 1;
                rowHeight = 0;
            }

            positions[code] = (x, y);
            // The thickened glyph takes W + 1 columns and one more stays clear: a width of 5 at x
            // = 0 fills columns 0 to 5, and the next glyph starts at 7.
            x += entry.W + 2;
            rowHeight = Math.Max(rowHeight, entry.H);
        }

        var source = _page.Bitmap;
        // The last row's height is not yet in y, so it is added here; the final 1 keeps the bitmap
        // at least one pixel high when there are no glyphs.
        var bitmap = new SKBitmap(width, y + rowHeight + 1, SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Transparent);
        foreach (var (code, entry) in _glyphs)
        {
            var (left, top) = positions[code];
            for (int row = 0; row < entry.H; row++)
            {
                for (int column = 0; column < entry.W; column++)
                {
                    // Pixels more than half opaque become solid white and the rest stay clear, so
                    // the page has no partial alpha.
                    if (source.GetPixel(entry.X + column, entry.Y + row).Alpha > 127)
                    {
                        bitmap.SetPixel(left + column, top + row, SKColors.White);
                        bitmap.SetPixel(left + column + 1, top + row, SKColors.White);
                    }
                }
            }
        }

        _boldPage = new GlyphPage(bitmap, smooth: false);
        _boldPositions = positions;
        return positions;
    }
}
