using System.Text.Json;
using SkiaSharp;

namespace ArtStudio;

/// <summary>
/// The game's pixel font read from content/fonts, for lettering in pictures: each glyph's mask, optionally enlarged,
/// stamped through a brush so that titles can be shaded like anything else.
/// </summary>
internal sealed class PixelText
{
    private readonly Dictionary<int, (int X, int Y, int W, int H, int Top, int Advance)> glyphs = [];
    private readonly bool[,] atlas;
    private readonly int space;

    public PixelText(string fontFolder)
    {
        using var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(fontFolder, "pixel.json")));
        foreach (var g in json.RootElement.GetProperty("glyphs").EnumerateArray())
        {
            glyphs[g.GetProperty("c").GetInt32()] = (g.GetProperty("x").GetInt32(), g.GetProperty("y").GetInt32(),
                g.GetProperty("w").GetInt32(), g.GetProperty("h").GetInt32(), g.GetProperty("top").GetInt32(),
                g.GetProperty("advance").GetInt32());
        }

        space = json.RootElement.GetProperty("spaces")[0].GetProperty("advance").GetInt32();
        using var bitmap = SKBitmap.Decode(Path.Combine(fontFolder, "pixel.png"));
        atlas = new bool[bitmap.Width, bitmap.Height];
        for (int y = 0; y < bitmap.Height; y++)
        {
            for (int x = 0; x < bitmap.Width; x++)
            {
                atlas[x, y] = bitmap.GetPixel(x, y).Alpha > 127;
            }
        }
    }

    /// <summary>The width of a text in pixels at a scale.</summary>
    public int Measure(string text, int scale = 1) =>
        text.Sum(c => glyphs.TryGetValue(c, out var g) ? g.Advance : space) * scale;

    /// <summary>Stamps a text with its baseline at y; returns the mask's cells through the brush.</summary>
    public void Draw(Canvas canvas, string text, int x, int baseline, int scale, Func<int, int, uint> brush)
    {
        foreach (char c in text)
        {
            if (!glyphs.TryGetValue(c, out var g))
            {
                x += space * scale;
                continue;
            }

            for (int gy = 0; gy < g.H; gy++)
            {
                for (int gx = 0; gx < g.W; gx++)
                {
                    if (!atlas[g.X + gx, g.Y + gy])
                    {
                        continue;
                    }

                    int px = x + (gx * scale), py = baseline - (g.Top * scale) + (gy * scale);
                    canvas.Rect(px, py, scale, scale, brush);
                }
            }

            x += g.Advance * scale;
        }
    }

    public void Draw(Canvas canvas, string text, int x, int baseline, uint colour, int scale = 1) =>
        Draw(canvas, text, x, baseline, scale, (_, _) => colour);
}
