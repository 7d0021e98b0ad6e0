namespace Stagio.Tests.Text;

/// <summary>Chinese among the pixel font's letters: each character legible at the small sizes of the picture, and a
/// line of ideographs as tall as a line of letters, centred where they are, on their baseline.</summary>
public class IdeographTests
{
    // Characters of the game's texts with the most strokes for their square.
    private const string Dense = "量墓默餐警露翻";

    /// <summary>A character's strokes stay apart, with at most a few pixels where two thicken together: drawn from
    /// outlines without smoothing at these sizes, neighbouring strokes run together into solid blocks (量 is one).
    /// </summary>
    [Theory]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(16)]
    public void DenseCharactersKeepTheirStrokesApart(int size)
    {
        foreach (char c in Dense)
        {
            Assert.True(Font.Default.TryGetGlyph(c, size, false, out Glyph glyph, out _), $"'{c}' is drawn");
            var bitmap = glyph.Page!.Bitmap;
            bool Ink(int x, int y) => bitmap.GetPixel(glyph.SourceX + x, glyph.SourceY + y).Alpha > 127;
            int blocks = 0;
            for (int y = 0; y + 1 < glyph.SourceHeight; y++)
            {
                for (int x = 0; x + 1 < glyph.SourceWidth; x++)
                {
                    blocks += Ink(x, y) && Ink(x + 1, y) && Ink(x, y + 1) && Ink(x + 1, y + 1) ? 1 : 0;
                }
            }

            Assert.True(blocks <= 4, $"'{c}' at {size} px has {blocks} solid squares of 2 x 2 pixels");
        }
    }

    /// <summary>At the size that the game gives Chinese, a line of ideographs, of letters or of both is one line of
    /// the pixel font, and the ideographs fill it: centred in a button's 16 rows they leave two free above and below,
    /// as high as the letters' accents and as low as their descenders reach.</summary>
    [Theory]
    [InlineData("默认")]
    [InlineData("返回")]
    [InlineData("12月20日")]
    [InlineData("音量")]
    public void ALineOfIdeographsIsALineOfThePixelFontCentredInItsBox(string text)
    {
        var settings = new TextSettings { FontSize = 13, Alignment = TextAnchor.MiddleCenter };
        float latin = TextLayout.Build("Defaults", settings).Height;
        TextLayout layout = TextLayout.Build(text, settings, 80f, 16f);
        Assert.Equal(latin, layout.Height);

        var ideographs = layout.Glyphs.Where(g => text[g.CharacterIndex] > 0x2E80).ToList();
        Assert.NotEmpty(ideographs);
        float top = ideographs.Min(g => g.Y), bottom = ideographs.Max(g => g.Y + g.Height);
        Assert.Equal((2f, 14f), (top, bottom));
        foreach (GlyphQuad digit in layout.Glyphs.Where(g => char.IsAsciiDigit(text[g.CharacterIndex])))
        {
            // A digit stands on the baseline, the ideographs' square reaches a row or two below it.
            Assert.InRange(bottom - (digit.Y + digit.Height), 1f, 2f);
        }
    }
}
