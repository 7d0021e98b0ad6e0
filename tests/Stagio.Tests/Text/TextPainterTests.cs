/*
 * Checks text drawing by comparing whole bitmaps byte for byte. One picture comes from the code
 * under test, a batch that takes several texts or a direct draw of one layout, and the other from
 * DrawAlone, which issues a separate mesh for each run of glyphs on one page. Both are painted by
 * Picture on the same grey ground, so a difference can only come from the drawing. The theory uses
 * overlapping translucent texts, where a wrong order or a lost blend changes the pixels; the fact
 * draws a page again after it has gained a glyph.
 */
using SkiaSharp;

namespace Stagio.Tests.Text;

public class TextPainterTests
{
    private static readonly TextSettings Plain = new();

    public static TheoryData<string> Groups => ["outline", "two pages"];

    /// <summary>Translucent texts that overlap: an outline's eight passes and the text over them, or copies of a
    /// text whose glyphs lie on two pages (the pixel font and an installed font).</summary>
    private static List<(TextLayout Layout, float X, float Y, Color Tint)> Texts(string group)
    {
        if (group == "outline")
        {
            TextLayout layout = TextLayout.Build("Amos Tull <color=#ff000080>wrote</color>", Plain);
            var texts = new List<(TextLayout, float, float, Color)>();
            // The eight offsets ring the text at one pixel. They go in before the text itself,
            // because with translucent colours the order of the draws decides the result.
            foreach ((float x, float y) in new[] { (-1f, 0f), (-1f, -1f), (0f, -1f), (1f, -1f), (1f, 0f), (1f, 1f), (0f, 1f), (-1f, 1f) })
            {
                texts.Add((layout, 10 + x, 10 + y, new Color(0, 0, 0.5f, 0.6f)));
            }

            texts.Add((layout, 10, 10, new Color(1, 0.9f, 0.4f, 0.7f)));
            return texts;
        }

        TextLayout mixed = TextLayout.Build("A狐B<b>狸C</b>", Plain);
        return [(mixed, 10, 10, new Color(1, 0, 0, 0.5f)), (mixed, 12, 11, new Color(0, 1, 0, 0.5f)), (mixed, 11, 12, Color.White)];
    }

    [Theory]
    [MemberData(nameof(Groups))]
    public void TextsSharingOneDrawPaintAsIfEachWereDrawnAlone(string group)
    {
        var texts = Texts(group);
        using var batch = new TextBatch();
        foreach (var (layout, x, y, tint) in texts)
        {
            batch.Add(layout, x, y, tint);
        }

        using var together = Picture(batch.Draw);
        using var alone = Picture(canvas =>
        {
            foreach (var (layout, x, y, tint) in texts)
            {
                DrawAlone(canvas, layout, x, y, tint);
            }
        });

        // Two blank pictures would also be equal, so this makes sure that the comparison below has
        // something to compare.
        Assert.True(together.Pixels.Any(p => p != SKColors.Gray), "nothing was drawn");
        Assert.Equal(alone.Bytes, together.Bytes);
    }

    [Fact]
    public void GlyphsAddedToAPageLaterAreDrawnFromItsNewPicture()
    {
        var face = SystemFontFace.FromFamily(Font.ChineseFamily);
        Assert.NotNull(face);
        // Without fallback both characters must come from this one face, which the page check
        // below relies on.
        var settings = Plain with { Font = new Font("fresh", face) { UseSystemFallback = false } };
        // This draw comes before the second character is laid out, so the page is first pictured
        // without it.
        using var first = Picture(canvas => TextPainter.Draw(canvas, TextLayout.Build("狐", settings), 10, 10));
        TextLayout later = TextLayout.Build("狐狸", settings);
        Assert.Same(later.Glyphs[0].Page, later.Glyphs[1].Page);

        using var second = Picture(canvas => TextPainter.Draw(canvas, later, 10, 10));
        using var expected = Picture(canvas => DrawAlone(canvas, later, 10, 10, Color.White));
        Assert.Equal(expected.Bytes, second.Bytes);
        Assert.NotEqual(first.Bytes, second.Bytes);
    }

    /// <summary>
    /// The caller owns the returned bitmap and disposes it; only the canvas ends here.
    /// </summary>
    private static SKBitmap Picture(Action<SKCanvas> draw)
    {
        var bitmap = new SKBitmap(120, 40);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Gray);
        draw(canvas);
        return bitmap;
    }

    /// <summary>A text as its own draws: one for each run of glyphs on one page, from arrays of just that size.
    /// </summary>
    private static void DrawAlone(SKCanvas canvas, TextLayout layout, float x, float y, Color tint)
    {
        var vertices = new List<TextVertex>();
        layout.AppendVertices(vertices, new Vector2(x, y));
        for (int start = 0; start < vertices.Count;)
        {
            GlyphPage page = vertices[start].Page;
            int end = start;
            // Each glyph is two triangles, six vertices, so looking at every sixth vertex is
            // enough. Three glyphs on pages P, P and Q give the runs 0 to 12 and 12 to 18.
            while (end < vertices.Count && vertices[end].Page == page)
            {
                end += 6;
            }

            TextVertex[] run = vertices.GetRange(start, end - start).ToArray();
            var sampling = new SKSamplingOptions(page.Smooth ? SKFilterMode.Linear : SKFilterMode.Nearest);
            using SKShader shader = page.Image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, sampling);
            using var paint = new SKPaint { Shader = shader };
            // Skia takes texture points in pixels of the image, so the 0 to 1 coordinates are
            // scaled by the page's size.
            using var mesh = SKVertices.CreateCopy(SKVertexMode.Triangles,
                run.Select(v => new SKPoint(v.Position.X, v.Position.Y)).ToArray(),
                run.Select(v => new SKPoint(v.Uv.X * page.Width, v.Uv.Y * page.Height)).ToArray(),
                run.Select(v => TextPainter.ToSkia(v.Color * tint)).ToArray());
            canvas.DrawVertices(mesh, SKBlendMode.Modulate, paint);
            start = end;
        }
    }
}
