/*
 * Checks text from characters to pixels: what the fonts cover, how wide and tall text measures,
 * where lines break and sit, what tags do, and which vertices come out. Strings are laid out with
 * TextLayout.Build, and their lines and glyphs are compared with the Preferred sizes or with
 * numbers worked from the pixel font's line of 12 pixels. Tests vary the shared Plain settings
 * through copies made with "with". Only the test of layout reuse starts a host, because how long a
 * layout is kept depends on the frames run.
 */
using SkiaSharp;

namespace Stagio.Tests.Text;

public class TextLayoutTests
{
    /// <summary>
    /// Default settings, which measure as size 12 and read tags. Tests that need plain characters
    /// turn RichText off in a copy.
    /// </summary>
    private static readonly TextSettings Plain = new();

    [Theory]
    [InlineData("English", "The quick brown fox jumps over the lazy dog.")]
    [InlineData("German", "Victor jagt zwölf Boxkämpfer quer über den großen Sylter Deich. „Gut“")]
    [InlineData("French", "Voix ambiguë d'un cœur qui, au zéphyr, préfère les jattes de kiwis. « Ça ? » Où, Ève ?")]
    [InlineData("Spanish", "El veloz murciélago hindú comía feliz cardillo y kiwi. ¿Qué? ¡Sí, Ñandú!")]
    [InlineData("Italian", "Quel vituperabile xenofobo zelante assaggia il whisky ed esclama: alleluja! Perché è così?")]
    [InlineData("Polish", "Pchnąć w tę łódź jeża lub ośm skrzyń fig. Zażółć gęślą jaźń. ŁÓDŹ ŚĆ ŻĘ Ń Ą")]
    [InlineData("Russian", "Съешь же ещё этих мягких французских булок, да выпей чаю. ЭЙ, ЖЁЛТЫЙ ЩИТ!")]
    [InlineData("Brazilian Portuguese", "Luís argüia à Júlia que «brações, fé, chá, óxido, pôr, zângão» — português…")]
    [InlineData("Symbols", "■ ◆ ‘’ “” – — … ¡¿ 0123456789 !\"#$%&'()*+,-./:;<=>?@[\\]^_`{|}~")]
    public void EveryCharacterOfEachLanguageIsInThePixelFont(string language, string sentence)
    {
        // Asks the pixel face itself and not Font.Default, so that a character supplied by another
        // font still counts as missing.
        var pixel = Font.LoadPixelFace();
        var missing = sentence.Where(c => !pixel.HasGlyph(c)).Distinct().ToArray();
        Assert.True(missing.Length == 0, $"{language} lacks: {new string(missing)}");
    }

    [Fact]
    public void ChineseIsDrawnByAnInstalledFont()
    {
        var layout = TextLayout.Build("敏捷的棕色狐狸跳过了那只懒狗", Plain);
        // One glyph for each of the 14 characters. The size check below rules out glyphs that are
        // empty or tiny.
        Assert.Equal(14, layout.Glyphs.Count);
        Assert.All(layout.Glyphs, g => Assert.True(g.Width > 4 && g.Height > 4));
        Assert.True(Font.Default.HasCharacter('狐'));
    }

    [Fact]
    public void TheMeasuredSizeIsTheDrawnSize()
    {
        // Mixes accents, a line break, bold, a larger size and Chinese, so that each of them has
        // to measure as it draws.
        const string text = "Zażółć gęślą jaźń\n<b>Bold</b> and <size=24>big</size> 狐狸";
        var size = TextLayout.PreferredSize(text, Plain);

        using var bitmap = new SKBitmap(300, 100);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            // Drawn 10 pixels in from the corner, so that ink left of or above the box would land
            // on the bitmap and be noticed.
            TextPainter.Draw(canvas, TextLayout.Build(text, Plain), 10, 10);
        }

        var ink = InkBounds(bitmap);
        Assert.True(ink.Left >= 10 && ink.Top >= 10, $"ink starts at {ink}");
        Assert.True(ink.Right <= 10 + size.X && ink.Bottom <= 10 + size.Y, $"ink {ink} outside {size}");
        // The box is tight: the last line's descent and the widest line's last advance gap at most.
        Assert.True(10 + size.X - ink.Right <= 2, $"ink {ink} narrower than {size}");
    }

    [Fact]
    public void ALayoutAskedForAgainIsGivenAgainUntilTextSettingsOrBoxChange()
    {
        using var host = Stagio.Testing.TestHost.Start();
        var settings = Plain with { Wrap = true };
        TextLayout first = TextLayout.Build("Rain on the stones", settings, 60f, 40f);
        host.RunFrames(1);
        // The same instance, not just an equal one: asking again one frame later finds the kept
        // layout.
        Assert.Same(first, TextLayout.Build("Rain on the stones", settings, 60f, 40f));

        // Each input changes what is laid out.
        TextLayout[] changed =
        [
            TextLayout.Build("Rain on the stone", settings, 60f, 40f),
            TextLayout.Build("Rain on the stones", settings with { FontSize = 24 }, 60f, 40f),
            TextLayout.Build("Rain on the stones", settings with { FontStyle = FontStyle.Bold }, 60f, 40f),
            TextLayout.Build("Rain on the stones", settings with { Color = Color.Red }, 60f, 40f),
            TextLayout.Build("Rain on the stones", settings with { Font = new Font("other", Font.LoadPixelFace()) }, 60f, 40f),
            TextLayout.Build("Rain on the stones", settings, 200f, 40f),
            TextLayout.Build("Rain on the stones", settings, 60f, 80f),
        ];
        Assert.All(changed, layout => Assert.NotSame(first, layout));
        // These three show that the new layouts really differ: one letter fewer, twice the font
        // size, and a box wide enough for fewer line breaks.
        Assert.NotEqual(first.Glyphs.Count, changed[0].Glyphs.Count);
        Assert.NotEqual(first.Width, changed[1].Width);
        Assert.NotEqual(first.Lines.Count, changed[5].Lines.Count);

        // One not asked for in a whole frame is laid out anew.
        host.RunFrames(2);
        TextLayout again = TextLayout.Build("Rain on the stones", settings, 60f, 40f);
        Assert.NotSame(first, again);
        // The new layout is another object with the same glyphs, so dropping the old one changes
        // nothing that is drawn.
        Assert.Equal(first.Glyphs, again.Glyphs);
    }

    [Fact]
    public void AdvancesAddUpToTheWidth()
    {
        const string text = "Wrenna's notebook: «Ещё?»";
        var font = Font.Default;
        // Advances are whole pixels and are added without kerning, so the sum over the characters
        // is the width. At size 24 the scale is 2 and the width exactly doubles.
        int sum = text.Sum(c => font.GetAdvance(c, 12));
        Assert.Equal(sum, TextLayout.PreferredWidth(text, Plain));
        Assert.Equal(2 * sum, TextLayout.PreferredWidth(text, Plain with { FontSize = 24 }));
    }

    [Fact]
    public void PixelFontSizesRoundToWholeScales()
    {
        var face = Font.LoadPixelFace();
        // The scale is the size divided by 12, rounded, and at least 1: 17 / 12 = 1.42 gives 1, 18
        // / 12 = 1.5 gives 2, and 4 / 12 is raised to 1.
        Assert.Equal([1, 1, 1, 2, 2, 3], new[] { 4, 12, 17, 18, 24, 36 }.Select(face.ScaleFor));
        Assert.Equal(12, Font.Default.GetMetrics(12).LineHeight);
        Assert.Equal(36, Font.Default.GetMetrics(36).LineHeight);
    }

    [Fact]
    public void WrappingBreaksBetweenWordsAndKeepsInsideTheBox()
    {
        var settings = Plain with { Wrap = true };
        const string text = "Ask the keeper about the rusted gate again";
        var layout = TextLayout.Build(text, settings, 80);

        Assert.True(layout.Lines.Count > 1);
        Assert.All(layout.Lines, line => Assert.True(line.Width <= 80));
        // A line's range may include the space it broke at, so each is trimmed. Joining them with
        // single spaces gives back the text only if no word was cut or lost.
        string[] lines = layout.Lines.Select(l => text.Substring(l.StartIndex, l.Length).Trim()).ToArray();
        Assert.Equal(text, string.Join(" ", lines));
        Assert.Equal(layout.Lines.Count * 12, layout.Height);
        Assert.Equal(layout.Height, TextLayout.PreferredHeight(text, settings, 80));
    }

    [Fact]
    public void AWordWiderThanTheBoxIsCutAndChineseBreaksBetweenCharacters()
    {
        var settings = Plain with { Wrap = true };
        var word = TextLayout.Build("Unbelievably", settings, 20);
        // No space offers a break here, so the word itself is cut. The width above zero below
        // rules out empty lines.
        Assert.True(word.Lines.Count >= 3);
        Assert.All(word.Lines, line => Assert.True(line.Width <= 20 && line.Width > 0));

        var chinese = TextLayout.Build("我们明天见我们明天见", settings, 60);
        Assert.True(chinese.Lines.Count >= 2);
        Assert.All(chinese.Lines, line => Assert.True(line.Width <= 60));
    }

    [Theory]
    [InlineData("12月31日，星期四。14号墓，在黑尔斯家的墓旁。")]
    [InlineData("第２０号的墓碑在第１４号墓的旁边")]
    public void ChineseNeverBreaksInsideANumberOrBetweenItAndTheCharacterItTouches(string text)
    {
        var settings = Plain with { Wrap = true };
        // 16 widths from 100 to 160 move the break along the text, so that it would fall next to a
        // number if nothing prevented it.
        for (int width = 100; width <= 160; width += 4)
        {
            var layout = TextLayout.Build(text, settings, width);
            Assert.True(layout.Lines.Count > 1);
            // The first line starts at index 0 and has no character before it, so the check begins
            // with the second.
            foreach (var line in layout.Lines.Skip(1))
            {
                char before = text[line.StartIndex - 1], after = text[line.StartIndex];
                // Stricter than keeping digits together: a digit may not stand on either side of a
                // break. char.IsDigit also accepts the full-width digits of the second text.
                Assert.False(char.IsDigit(before) || char.IsDigit(after),
                    $"width {width} breaks \"{before}|{after}\"");
            }
        }
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0, 0)]
    [InlineData(TextAnchor.UpperCenter, 1, 0)]
    [InlineData(TextAnchor.UpperRight, 2, 0)]
    [InlineData(TextAnchor.MiddleLeft, 0, 1)]
    [InlineData(TextAnchor.MiddleCenter, 1, 1)]
    [InlineData(TextAnchor.MiddleRight, 2, 1)]
    [InlineData(TextAnchor.LowerLeft, 0, 2)]
    [InlineData(TextAnchor.LowerCenter, 1, 2)]
    [InlineData(TextAnchor.LowerRight, 2, 2)]
    public void NineAnchorsPlaceTheTextInItsBox(TextAnchor anchor, int column, int row)
    {
        var layout = TextLayout.Build("Gate", Plain with { Alignment = anchor }, 100, 60);
        float width = layout.Width, height = layout.Height;
        var bounds = layout.TextBounds;
        // Column 0, 1 or 2 puts none, half or all of the free space before the text, rounded down
        // to a whole pixel. A width of 23 leaves 77, so the centre starts at 38 and the right at
        // 77. Rows work the same way.
        Assert.Equal(MathF.Floor(column * (100 - width) / 2), bounds.X);
        Assert.Equal(MathF.Floor(row * (60 - height) / 2), bounds.Y);
    }

    [Fact]
    public void TagsStyleTheTextAndDoNotShow()
    {
        var layout = TextLayout.Build("a<color=#ff000080>b</color><color=red>c</color><size=24>a</size><i>e</i>", Plain);
        Assert.Equal(5, layout.Glyphs.Count);
        // The last two hex digits are the alpha: 0x80 is 128 of 255.
        Assert.Equal(new Color(1f, 0f, 0f, 128 / 255f), layout.Glyphs[1].Color);
        Assert.Equal(Color.Red, layout.Glyphs[2].Color);
        Assert.Equal(Color.White, layout.Glyphs[0].Color);
        Assert.Equal(2 * layout.Glyphs[0].Height, layout.Glyphs[3].Height);
        Assert.True(layout.Glyphs[4].Slant > 0);
        // The tallest run sets the height of the whole line, here the one letter at size 24.
        Assert.Equal(24, layout.Lines[0].Height);

        float plain = TextLayout.PreferredWidth("bold", Plain);
        // Bold widens each letter by one pixel, so four letters add 4.
        Assert.Equal(plain + 4, TextLayout.PreferredWidth("<b>bold</b>", Plain));
    }

    [Fact]
    public void ATagLeftOpenStylesNothingLaidOutAfterIt()
    {
        // None of the four tags is closed, and the line breaks carry them across three lines. The
        // next Build must still start from its own settings.
        TextLayout open = TextLayout.Build("<color=red><size=24><b><i>one\ntwo\nthree", Plain);
        TextLayout after = TextLayout.Build("xy", Plain);

        Assert.Equal(3, open.Lines.Count);
        Assert.All(after.Glyphs, glyph => Assert.Equal(Color.White, glyph.Color));
        Assert.All(after.Glyphs, glyph => Assert.Equal(0f, glyph.Slant));
        Assert.Single(after.Lines);
        // Bold left over would add a pixel for each letter, and a leftover size would double the
        // width.
        Assert.Equal(TextLayout.PreferredWidth("xy", Plain with { RichText = false }), after.Width);
        Assert.Equal(TextLayout.Build("x", Plain).Lines[0].Height, after.Lines[0].Height);
    }

    [Theory]
    [InlineData("<color=nonsense>x</color>")]
    [InlineData("<size=big>x</size>")]
    [InlineData("</b>x")]
    [InlineData("<u>x</u>")]
    public void TagsThatCannotBeReadAreShownAsTheyStand(string text)
    {
        var layout = TextLayout.Build(text, Plain);
        // As wide as with RichText off, so the brackets and letters of the tag are laid out as
        // ordinary text, including a closing tag that was never opened.
        Assert.Equal(TextLayout.PreferredWidth(text, Plain with { RichText = false }), layout.Width);
    }

    [Fact]
    public void EachGlyphGetsSixVerticesTopFirstAndBottomThird()
    {
        var layout = TextLayout.Build("Hi", Plain);
        var vertices = new List<TextVertex>();
        // With yUp the y axis grows upwards, so a glyph's top edge has the larger Y.
        layout.AppendVertices(vertices, new Vector2(0, 100), yUp: true);

        Assert.Equal(6 * layout.Glyphs.Count, vertices.Count);
        for (int glyph = 0; glyph < layout.Glyphs.Count; glyph++)
        {
            var v = vertices.Skip(6 * glyph).Take(6).ToArray();
            Assert.True(v[0].Position.Y > v[2].Position.Y, "the first vertex is above the third");
            // Two triangles make up the quad, vertices 0 to 2 and 3 to 5. They share the corners 0
            // = 5 and 2 = 3, the ends of the diagonal.
            Assert.Equal(v[0].Position, v[5].Position);
            Assert.Equal(v[2].Position, v[3].Position);
        }
    }

    [Fact]
    public void LineSpacingSpreadsTheLines()
    {
        var layout = TextLayout.Build("one\ntwo\nthree", Plain with { LineSpacing = 1.5f });
        // 12 x 1.5 = 18 pixels from one line to the next. The last line adds only its own 12, so
        // the height is 36 + 12 = 48.
        Assert.Equal([0f, 18f, 36f], layout.Lines.Select(l => l.Y));
        Assert.Equal(48, layout.Height);
        Assert.Equal(0, TextLayout.PreferredHeight("", Plain));
    }

    /// <summary>
    /// Finds the smallest box around every pixel that is not fully transparent. Right and Bottom
    /// lie one past the last inked pixel, so they compare directly with position plus size. A blank
    /// bitmap gives int.MaxValue for Left and Top and 0 for the others, which the tightness check
    /// in the measuring test turns down.
    /// </summary>
    private static (int Left, int Top, int Right, int Bottom) InkBounds(SKBitmap bitmap)
    {
        int left = int.MaxValue, top = int.MaxValue, right = 0, bottom = 0;
        for (int y = 0; y < bitmap.Height; y++)
        {
            for (int x = 0; x < bitmap.Width; x++)
            {
                if (bitmap.GetPixel(x, y).Alpha > 0)
                {
                    left = Math.Min(left, x);
                    top = Math.Min(top, y);
                    right = Math.Max(right, x + 1);
                    bottom = Math.Max(bottom, y + 1);
                }
            }
        }

        return (left, top, right, bottom);
    }
}
