/*
 * Gathers glyph bitmaps by character code, packs them into one PNG atlas and describes them in a
 * JSON file beside it. BuildGlyphs takes the painted strips first, then Cyrillic letters that
 * share a Latin shape, then letters composed from a base and a mark, since each stage looks up
 * glyphs of the earlier ones. WriteFont trims, places and saves them. In preview mode the two
 * saved files are loaded back as a font, so they must be written before Preview draws with it.
 */
using System.Text.Json;
using SkiaSharp;
using Stagio;

namespace PixelFont;

/// <summary>Paints the game's pixel font and writes its atlas and metrics into content/fonts/.</summary>
internal static class Program
{
    /// <summary>Rows above the baseline that a line keeps free: the cap height and two rows of accents and a gap.</summary>
    private const int Ascent = 10;
    private const int Descent = 2;
    /// <summary>
    /// The grid row just under the baseline, so CapRow minus a bitmap's Top is its height above the
    /// baseline; it also serves as the cap height.
    /// </summary>
    private const int CapRow = 7;
    private const int LetterSpacing = 1;
    private const int AtlasWidth = 256;

    private static int Main(string[] args)
    {
        // "pixelfont [FOLDER]" writes the font; "pixelfont preview FILE.png" also draws every language with it.
        bool preview = args.Length == 2 && args[0] == "preview";
        // A lone argument is the output folder and skips the repository search, so the tool can
        // then run from anywhere.
        string folder = args.Length == 1 ? args[0] : Path.Combine(FindRepository(), "content", "fonts");
        var glyphs = BuildGlyphs();
        Directory.CreateDirectory(folder);
        string png = Path.Combine(folder, "pixel.png"), json = Path.Combine(folder, "pixel.json");
        WriteFont(glyphs, png, json);
        Console.WriteLine($"{glyphs.Count} glyphs written to {folder}");
        if (preview)
        {
            using var metrics = File.OpenRead(json);
            using var atlas = File.OpenRead(png);
            var font = new Stagio.Font("pixel", PixelFontFace.Load(metrics, atlas));
            foreach (string family in (string[])[Stagio.Font.ChineseFamily, Stagio.Font.ChineseFallbackFamily])
            {
                if (Stagio.Font.SystemFace(family) is { } chinese)
                {
                    font.Faces.Add(chinese);
                }
            }

            Preview.Write(font, args[1]);
            Console.WriteLine($"Preview written to {args[1]}");
        }

        return 0;
    }

    private static SortedDictionary<int, Bitmap> BuildGlyphs()
    {
        var glyphs = new SortedDictionary<int, Bitmap>();
        foreach (var strip in LatinGlyphs.Strips.Concat(CyrillicGlyphs.Strips))
        {
            foreach (var (character, bitmap) in strip.Glyphs())
            {
                if (!glyphs.TryAdd(character, bitmap))
                {
                    throw new InvalidOperationException($"'{character}' is painted twice.");
                }
            }
        }

        // Both codes share one Bitmap; that holds because composing and trimming return new
        // bitmaps and leave the base as it was.
        foreach (var (cyrillic, latin) in CyrillicGlyphs.SameAsLatin)
        {
            glyphs.Add(cyrillic, glyphs[latin]);
        }

        foreach (var (mark, composed, bases) in Marks.Compositions)
        {
            for (int i = 0; i < composed.Length; i++)
            {
                // Letters pair by position, so both strings must run in step: index 0 of the grave
                // row builds À from A. A base not yet in the dictionary throws.
                glyphs.Add(composed[i], Marks.Compose(glyphs[bases[i]], mark));
            }
        }

        return glyphs;
    }

    /// <summary>
    /// Property names become the JSON keys in camel case, so renaming one changes the file format.
    /// </summary>
    private sealed record GlyphEntry(int C, int X, int Y, int W, int H, int Top, int Advance);

    private sealed record FontMetrics(
        string Name, int Size, int Ascent, int Descent, int LineHeight, int CapHeight, int XHeight,
        List<SpaceEntry> Spaces, List<GlyphEntry> Glyphs);

    private sealed record SpaceEntry(int C, int Advance);

    private static void WriteFont(SortedDictionary<int, Bitmap> glyphs, string pngPath, string jsonPath)
    {
        var entries = new List<GlyphEntry>();
        var placed = new List<(Bitmap Bitmap, int X, int Y)>();
        int x = 0, y = 0, rowHeight = 0;
        foreach (var (code, glyph) in glyphs)
        {
            var trimmed = glyph.TrimRows();
            // Starts a new shelf, one blank row below the tallest glyph of the last. At x = 250 a
            // glyph 6 wide still fits, ending at 256, while one 7 wide wraps.
            if (x + trimmed.Width > AtlasWidth)
            {
                x = 0;
                y += rowHeight + 1;
                rowHeight = 0;
            }

            placed.Add((trimmed, x, y));
            // An unaccented capital has Top 0 and gets 7; with an acute its Top is -3 and it gets
            // 10, which is Ascent. A glyph 5 wide advances 6.
            entries.Add(new GlyphEntry(code, x, y, trimmed.Width, trimmed.Height, CapRow - trimmed.Top,
                glyph.Width + LetterSpacing));
            x += trimmed.Width + 1;
            rowHeight = Math.Max(rowHeight, trimmed.Height);
        }

        // The loop adds a shelf's height only on wrapping, so the last shelf is added here.
        int height = y + rowHeight;
        using (var atlas = new SKBitmap(AtlasWidth, height, SKColorType.Rgba8888, SKAlphaType.Unpremul))
        {
            atlas.Erase(SKColors.Transparent);
            foreach (var (bitmap, left, top) in placed)
            {
                for (int row = 0; row < bitmap.Height; row++)
                {
                    for (int column = 0; column < bitmap.Width; column++)
                    {
                        if (bitmap[column, row])
                        {
                            atlas.SetPixel(left + column, top + row, SKColors.White);
                        }
                    }
                }
            }

            using var data = atlas.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(pngPath, data.ToArray());
        }

        // Word space as wide as the gap between two words of narrow letters; no-break spaces match it.
        var spaces = new List<SpaceEntry> { new(' ', 3), new('\u00A0', 3), new('\u202F', 2), new('\u2009', 2) };
        var metrics = new FontMetrics("pixel", Ascent + Descent, Ascent, Descent, Ascent + Descent, CapRow, 5,
            spaces, entries);
        var options = new JsonSerializerOptions { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };
        // The serializer writes no whitespace by default, so these patterns match and put each
        // glyph on its own line.
        string json = JsonSerializer.Serialize(metrics, options)
            .Replace("},{", "},\n    {").Replace("\"glyphs\":[", "\"glyphs\":[\n    ");
        File.WriteAllText(jsonPath, json + "\n");
    }

    private static string FindRepository()
    {
        // Climbs from the program's own folder, not the working directory; above the root Parent
        // is null, which ends the loop and throws.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Wrenna.slnx")))
        {
            folder = folder.Parent;
        }

        return folder?.FullName ?? throw new DirectoryNotFoundException("Run the tool inside the repository.");
    }
}
