using Wrenna.Tests.Game.Rooms;

namespace Wrenna.Tests.Game.Interface;

/// <summary>
/// Ruled paper holds its writing as paper does: every line of the notebook's rows and of the parish register stands
/// on a rule, no rule runs through a line, and the register's margin rule lies before its lines, in the Latin
/// languages and in Chinese, on the regular page and on the big one.
/// </summary>
public sealed class RuledPagesTests
{
    // A rule may lie up to two rows below a line's ink: a line of capitals ends at the baseline, its descenders and
    // the ideographs two rows lower.
    private const int RuleBelowInk = 2;

    // How far along a rule is looked for from a line's start: a rule runs across the page, the paper's blotches
    // do not.
    private const int RuleSpan = 100;

    /// <summary>The notebook's first page, open on the sexton's topics: English on the regular page, and on the big
    /// page of a phone-sized (2:1) screen; Chinese on the big page.</summary>
    [Theory]
    [InlineData("English", 1284, 720)]
    [InlineData("English", 1680, 720)]
    [InlineData("Russian", 1284, 720)]
    [InlineData("Chinese", 1284, 720)]
    public void TheNotebooksRowsStandOnItsRules(string language, int width, int height)
    {
        using ShippedGame game = Begin(language, width, height);
        game.ClickHotspot("SextonHotspot");
        game.SkipSpeechUntilNotebook();
        Canvas canvas = PlayerMenus.GetMenuWithName("Notebook")!.RuntimeCanvas!;
        Paper page = Paper.Of(canvas.Transform.Find("Page")!.GetComponent<UIImage>()!);
        List<UIText> rows = [.. canvas.Transform.Find("Page/Grid")!.SceneObject.GetComponentsInChildren<UIText>()
            .Where(t => t.IsActiveAndEnabled && t.Text.Length > 0)];
        Assert.True(rows.Count >= 2, "the sexton's topics are written");
        foreach (UIText row in rows)
        {
            page.SeeLinesOnRules(row);
        }

        Assert.Empty(game.Host.Errors);
    }

    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    [InlineData("Chinese")]
    public void TheRegistersLinesStandOnItsRulesAfterItsMargin(string language)
    {
        using ShippedGame game = Begin(language, 1284, 720);
        game.Host.LoadScene("Church");
        game.AwaitPlay("Church");
        game.SkipSpeechUntilPlay();
        game.ClickHotspot("Register");
        Menu register = PlayerMenus.GetMenuWithName("BiblePages")!;
        game.Host.RunUntil(register.IsOn, 900);
        game.Host.RunFrames(30);
        Transform canvas = register.RuntimeCanvas!.Transform;
        Paper book = Paper.Of(canvas.Find("Book")!.GetComponent<UIImage>()!);
        UIText burials = canvas.Find("MendingText")!.GetComponent<UIText>()!;
        Assert.True(burials.CurrentLayout.Lines.Count >= 6, "the burials are written");
        book.SeeLinesOnRules(burials);
        book.SeeMarginBefore(burials);
        Assert.Empty(game.Host.Errors);
    }

    private static ShippedGame Begin(string language, int width, int height)
    {
        ShippedGame game = ShippedGame.Start(width, height);
        game.AwaitTitle();
        ZovuDededoz.options!.SetLanguage(ZovuDededoz.speechManager!.languages.IndexOf(language));
        game.Host.RunFrames(3);
        game.BeginNewGame();
        return game;
    }

    /// <summary>The top left corner of a rectangle of an overlay canvas, in the game picture's pixels.</summary>
    private static Vector2 TopLeft(RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        (float left, float top, float scale) = ShippedGame.Frame();
        return new Vector2((corners[1].X - left) / scale, (Screen.Height - corners[1].Y - top) / scale);
    }

    /// <summary>A picture of ruled paper where it is drawn: its rules are the rows (and its margin the column) drawn
    /// across the writing in colours other than the paper's own.</summary>
    private sealed class Paper(Sprite sprite, Rect drawn)
    {
        public static Paper Of(UIImage image)
        {
            Vector2 at = TopLeft(image.RectTransform);
            Vector2 size = image.RectTransform.Rect.Size;
            return new Paper(image.ActiveSprite!, new Rect(at.X, at.Y, size.X, size.Y));
        }

        /// <summary>Each of the text's lines has a rule under its ink and none through it.</summary>
        public void SeeLinesOnRules(UIText text)
        {
            foreach ((string words, Rect ink) in Lines(text))
            {
                int top = (int)MathF.Round(ink.YMin), bottom = (int)MathF.Round(ink.YMax);
                int[] rules = [.. Enumerable.Range(top, bottom - top + RuleBelowInk + 1)
                    .Where(y => IsRule(y, (int)ink.XMin, (int)ink.XMin + RuleSpan, horizontal: true))];
                Assert.True(rules.Length > 0 && rules[0] >= bottom, $"\"{words}\" with its ink on rows {top} to " +
                    $"{bottom - 1} has the rules [{string.Join(", ", rules)}] through it or none below it");
            }
        }

        /// <summary>A margin rule runs down the paper before the text's lines, and none runs through them.</summary>
        public void SeeMarginBefore(UIText text)
        {
            List<(string Words, Rect Ink)> lines = Lines(text);
            float left = lines.Min(l => l.Ink.XMin), right = lines.Max(l => l.Ink.XMax);
            int top = (int)lines.Min(l => l.Ink.YMin), bottom = (int)lines.Max(l => l.Ink.YMax);
            int[] margins = [.. Enumerable.Range((int)drawn.XMin, (int)(right - drawn.XMin))
                .Where(x => IsRule(x, top, bottom, horizontal: false))];
            Assert.True(margins.Length > 0 && margins.Max() < left,
                $"the lines start at column {left}, the margins are at [{string.Join(", ", margins)}]");
        }

        /// <summary>Each line's words and ink, in the picture's pixels.</summary>
        private static List<(string Words, Rect Ink)> Lines(UIText text)
        {
            TextLayout layout = text.CurrentLayout;
            Vector2 origin = TopLeft(text.RectTransform);
            var lines = new List<(string, Rect)>();
            foreach (TextLine line in layout.Lines.Where(l => l.GlyphCount > 0))
            {
                var glyphs = layout.Glyphs.Skip(line.FirstGlyph).Take(line.GlyphCount).ToList();
                var ink = Rect.MinMaxRect(glyphs.Min(g => g.X), glyphs.Min(g => g.Y),
                    glyphs.Max(g => g.X + g.Width), glyphs.Max(g => g.Y + g.Height));
                lines.Add((text.Text.Substring(line.StartIndex, line.Length).Trim(),
                    new Rect(origin.X + ink.X, origin.Y + ink.Y, ink.Width, ink.Height)));
            }

            return lines;
        }

        /// <summary>Whether the row (or column) at a picture coordinate is drawn across the span from
        /// <paramref name="from"/> to <paramref name="to"/> in other colours than the paper's: the paper's noise leaves
        /// its own colour in at least one texel of ten.</summary>
        private bool IsRule(int at, int from, int to, bool horizontal)
        {
            Texture2D texture = (Texture2D)sprite.Texture;
            Color paper = PaperColour(texture);
            int count = 0, other = 0;
            for (int along = from; along < to; along++)
            {
                (int x, int y) = horizontal ? Texel(along, at) : Texel(at, along);
                count++;
                other += texture.GetPixel(x, y) == paper ? 0 : 1;
            }

            return count > 0 && other >= 0.9f * count;
        }

        /// <summary>The colour that most of the paper is.</summary>
        private Color PaperColour(Texture2D texture)
        {
            var counts = new Dictionary<Color, int>();
            for (int y = (int)sprite.Rect.YMin; y < (int)sprite.Rect.YMax; y += 3)
            {
                for (int x = (int)sprite.Rect.XMin; x < (int)sprite.Rect.XMax; x += 3)
                {
                    Color c = texture.GetPixel(x, y);
                    counts[c] = counts.GetValueOrDefault(c) + 1;
                }
            }

            return counts.MaxBy(p => p.Value).Key;
        }

        /// <summary>The texel of the sprite drawn at a pixel of the picture (texture rows count from the bottom).
        /// </summary>
        private (int X, int Y) Texel(int px, int py)
        {
            float u = (px + 0.5f - drawn.X) / drawn.Width, v = (py + 0.5f - drawn.Y) / drawn.Height;
            return ((int)(sprite.Rect.XMin + (u * sprite.Rect.Width)), (int)(sprite.Rect.YMax - (v * sprite.Rect.Height)));
        }
    }
}
