/*
 * Checks the immediate-mode Paint and Flow calls by the pixels they leave and the values they
 * return. Pass runs one whole pass: BeginPass with the pointer and keys, then the test's own
 * calls, then PaintTo on a black bitmap of 100 by 60. Paint remembers things between passes, such
 * as a pressed button, a focused field and texts already drawn, so tests that click, type or drag
 * run several passes in a row. Paint.Reset before and after each test clears that static state.
 */
using SkiaSharp;

namespace Stagio.Tests.Immediate;

public sealed class PaintTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0), Blue = new(0, 0, 1);

    public PaintTests() => Paint.Reset();

    public void Dispose() => Paint.Reset();

    /// <summary>
    /// The caller owns the returned bitmap and must dispose it, even when the pass is run for its
    /// input alone.
    /// </summary>
    private static SKBitmap Pass(System.Action draw, PassPointer pointer = default, params KeyStroke[] keys)
    {
        Paint.BeginPass(100, 60, pointer, keys);
        draw();
        var bitmap = new SKBitmap(100, 60);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        // The pixels are made here, after all calls of the pass, so the order by depth and the
        // final contents of textures are known by then.
        Paint.PaintTo(canvas);
        return bitmap;
    }

    [Fact]
    public void LaterCallsDrawOnTopWithinADepthAndSmallerDepthsInFront()
    {
        using var bitmap = Pass(() =>
        {
            Paint.Depth = 0;
            Paint.Fill(new Rect(0, 0, 10, 10), Red);
            Paint.Depth = 5;
            Paint.Fill(new Rect(0, 0, 10, 10), Blue);
            Paint.Depth = 0;
            Paint.Fill(new Rect(20, 0, 10, 10), Blue);
            Paint.Fill(new Rect(20, 0, 10, 10), Red);
        });
        // Blue was drawn later but at depth 5, so the red at depth 0 stays in front.
        Assert.Equal(SKColors.Red, bitmap.GetPixel(5, 5));
        // Both fills have depth 0 here, so the later one, red, wins.
        Assert.Equal(SKColors.Red, bitmap.GetPixel(25, 5));
    }

    [Fact]
    public void TheGlobalColourMultipliesAndGroupsOffsetAndClip()
    {
        using var bitmap = Pass(() =>
        {
            Paint.Color = new Color(1, 1, 1, 0.5f);
            // The group moves the fill from (5, 5) to (45, 25) and cuts it at the group's edge,
            // (50, 30).
            Paint.BeginGroup(new Rect(40, 20, 10, 10));
            Paint.Fill(new Rect(5, 5, 50, 50), Red);
            Paint.EndGroup();
        });
        var inside = bitmap.GetPixel(47, 27);
        // Red at half alpha over black gives about 128; the range leaves room for rounding.
        Assert.InRange(inside.Red, 120, 135);
        // The fill would reach this point, but it lies right of the group's edge at 50.
        Assert.Equal(SKColors.Black, bitmap.GetPixel(52, 27));
        // Inside the group, but above and left of the fill's corner at (45, 25).
        Assert.Equal(SKColors.Black, bitmap.GetPixel(44, 24));
    }

    [Fact]
    public void TexturesDrawUprightWholeFittedOrInPartsCountedFromTheBottom()
    {
        // Row 0 of a texture is its bottom: red and green at the bottom, blue and white on top.
        var texture = new Texture2D(2, 2) { FilterMode = FilterMode.Point };
        texture.SetPixels([Red, Color.Green, Blue, Color.White]);
        texture.Apply();
        using var bitmap = Pass(() =>
        {
            Paint.Picture(new Rect(0, 0, 20, 20), texture);
            // The part is counted in texels from the bottom left: column 1 of row 0 is the green
            // one.
            Paint.PicturePart(new Rect(30, 0, 10, 10), texture, new Rect(1, 0, 1, 1));
            Paint.Picture(new Rect(50, 0, 40, 20), texture, FitMode.Fit);
        });

        // Each texel covers 10 by 10 pixels, and point filtering keeps the colours pure, so one
        // pixel in each quarter is enough.
        Assert.Equal(SKColors.Blue, bitmap.GetPixel(2, 2));
        Assert.Equal(SKColors.White, bitmap.GetPixel(17, 2));
        Assert.Equal(SKColors.Red, bitmap.GetPixel(2, 17));
        // Skia's Lime is full green (0, 255, 0), which is what Color.Green gives; its own Green is
        // darker.
        Assert.Equal(SKColors.Lime, bitmap.GetPixel(17, 17));
        Assert.Equal(SKColors.Lime, bitmap.GetPixel(35, 5));
        // A square texture fitted into 40 by 20 becomes 20 by 20 in the middle, from x 60 to 80,
        // so 55 stays black while 62 and 77 hit the picture.
        Assert.Equal(SKColors.Black, bitmap.GetPixel(55, 10));
        Assert.Equal(SKColors.Blue, bitmap.GetPixel(62, 2));
        Assert.Equal(SKColors.White, bitmap.GetPixel(77, 2));
    }

    [Fact]
    public void ATextureChangedLaterInThePassDrawsAsItEndsUp()
    {
        var texture = new Texture2D(4, 4);
        texture.Fill(Red);
        texture.Apply();
        using var bitmap = Pass(() =>
        {
            Paint.Picture(new Rect(0, 0, 10, 10), texture);
            // Changed after the Picture call but before the pass is painted, so the red is never
            // seen.
            texture.Fill(Blue);
            texture.Apply();
        });

        Assert.Equal(SKColors.Blue, bitmap.GetPixel(5, 5));
    }

    /// <summary>
    /// Each name must have a case in Texts; one without would draw nothing and fail the check for
    /// an empty picture.
    /// </summary>
    public static TheoryData<string> TextRuns => ["outline", "a clip between", "a colour between", "a fill between", "clipped texts"];

    /// <summary>Translucent labels that overlap, with <paramref name="between"/> called between the calls.</summary>
    private static void Texts(string run, System.Action between)
    {
        // Both colours are translucent, so a wrong order or a text drawn twice changes the pixels
        // where labels overlap.
        var outline = new PaintStyle(PaintStyle.Label) { TextColor = new Color(0, 0, 0.5f, 0.6f) };
        var text = new PaintStyle(PaintStyle.Label) { TextColor = new Color(1, 0.9f, 0.4f, 0.7f) };
        var rect = new Rect(4, 4, 90, 20);
        Rect At(float x, float y) => new(rect.X + x, rect.Y + y, rect.Width, rect.Height);
        switch (run)
        {
            case "outline":
                // Eight copies, each one pixel away in another direction, make an outline under
                // the text that follows.
                foreach ((float x, float y) in new[] { (-1f, 0f), (-1f, -1f), (0f, -1f), (1f, -1f), (1f, 0f), (1f, 1f), (0f, 1f), (-1f, 1f) })
                {
                    Paint.Label(At(x, y), "Amos Tull", outline);
                    between();
                }

                Paint.Label(rect, "Amos Tull", text);
                break;
            case "a clip between":
                Paint.Label(rect, "Amos Tull", outline);
                between();
                // The clip at x 30 must hold for the middle label and for neither of its
                // neighbours.
                Paint.BeginGroup(new Rect(0, 0, 30, 60));
                Paint.Label(At(1, 1), "Amos Tull", text);
                Paint.EndGroup();
                between();
                Paint.Label(At(2, 2), "Amos Tull", outline);
                break;
            case "a colour between":
                Paint.Label(rect, "Amos Tull", text);
                between();
                // The first label must keep the colour that was set when it was called, not take
                // this later one.
                Paint.Color = new Color(1, 0.5f, 1, 0.5f);
                Paint.Label(At(1, 1), "Amos Tull", text);
                break;
            case "a fill between":
                Paint.Label(rect, "Amos Tull", text);
                between();
                // The fill must lie over the first label and under the second, so the two can't be
                // joined across it.
                Paint.Fill(new Rect(0, 0, 100, 14), new Color(0, 0, 1, 0.7f));
                between();
                Paint.Label(At(1, 3), "Amos Tull", outline);
                break;
            case "clipped texts":
                // Each label is cut to its own rectangle, so two in a row need different clips.
                var clipped = new PaintStyle(text) { ClipText = true };
                Paint.Label(new Rect(4, 4, 24, 20), "Amos Tull", clipped);
                between();
                Paint.Label(new Rect(6, 5, 30, 20), "Amos Tull", clipped);
                break;
        }
    }

    [Theory]
    [MemberData(nameof(TextRuns))]
    public void TextsInARowPaintAsIfEachWereDrawnAlone(string run)
    {
        using var together = Pass(() => Texts(run, () => { }));
        // The clear fill changes no pixel but stands between the texts and keeps them from forming
        // a row. The two pictures must then match byte for byte.
        using var alone = Pass(() => Texts(run, () => Paint.Fill(new Rect(0, 0, 1, 1), Color.Clear)));
        // Two empty pictures would be equal as well, so this keeps the comparison from passing for
        // nothing.
        Assert.True(together.Pixels.Any(p => p != SKColors.Black), "nothing was drawn");
        Assert.Equal(alone.Bytes, together.Bytes);
    }

    /// <summary>Texts are kept from pass to pass: one that comes again unchanged, moved, in another colour, with
    /// another text, or with fewer texts beside it is painted as it is now.</summary>
    [Fact]
    public void TextsKeptFromTheLastPassArePaintedAsTheyAreNow()
    {
        var style = new PaintStyle(PaintStyle.Label) { TextColor = new Color(1, 0.9f, 0.4f, 0.7f) };
        (float X, Color Colour, string Text, bool Second)[] passes =
        [
            (4, Color.White, "Amos Tull", true),
            (4, Color.White, "Amos Tull", true),
            (5, Color.White, "Amos Tull", true),
            (5, new Color(0.5f, 1, 1, 1), "Amos Tull", true),
            (5, new Color(0.5f, 1, 1, 1), "Amos Tell", true),
            (5, new Color(0.5f, 1, 1, 1), "Amos Tell", false),
        ];
        void Draw((float X, Color Colour, string Text, bool Second) pass, System.Action between)
        {
            Paint.Color = pass.Colour;
            Paint.Label(new Rect(pass.X, 4, 90, 20), pass.Text, style);
            between();
            if (pass.Second)
            {
                Paint.Label(new Rect(pass.X + 1, 5, 90, 20), pass.Text, style);
            }
        }

        // Each alone, from nothing kept.
        var expected = passes.Select(p =>
        {
            // Forgets the texts of the pass before, so each expected picture is made without help
            // from kept ones.
            Paint.Reset();
            return Pass(() => Draw(p, () => { }));
        }).ToList();
        // ToList has already made all expected pictures, so their resets can't fall between the
        // passes below. From here on nothing is reset, and each pass meets what the last one kept.
        Paint.Reset();
        for (int i = 0; i < passes.Length; i++)
        {
            using var bitmap = Pass(() => Draw(passes[i], () => { }));
            Assert.True(expected[i].Bytes.AsSpan().SequenceEqual(bitmap.Bytes), $"pass {i}");
            expected[i].Dispose();
        }
    }

    [Fact]
    public void AnEmptyLabelDrawsItsBackground()
    {
        var style = new PaintStyle(PaintStyle.Label) { Background = Red };
        using var bitmap = Pass(() => Paint.Label(new Rect(10, 10, 20, 10), "", style));
        // A label without text must not be skipped altogether, since its background still counts.
        Assert.Equal(SKColors.Red, bitmap.GetPixel(15, 15));
    }

    [Fact]
    public void AButtonClicksWhenReleasedOverIt()
    {
        var rect = new Rect(10, 10, 30, 14);
        var at = new Vector2(20, 15);
        bool clicked = false;
        // The pointer goes down over the button, which only arms it; the click comes with the
        // release in the next pass.
        Pass(() => clicked = Paint.Button(rect, "Use"), new PassPointer(at, true, true, false, 0)).Dispose();
        Assert.False(clicked);
        Pass(() => clicked = Paint.Button(rect, "Use"), new PassPointer(at, false, false, true, 0)).Dispose();
        Assert.True(clicked);
        // A release with no new press before it must not click: the first release used up the
        // press.
        Pass(() => clicked = Paint.Button(rect, "Use"), new PassPointer(at, false, false, true, 0)).Dispose();
        Assert.False(clicked);
    }

    [Fact]
    public void KeyPressesAreTakenOnceAndTypeIntoAFocusedField()
    {
        var rect = new Rect(0, 0, 80, 14);
        var at = new Vector2(5, 5);
        string value = "ab";
        // Pressing and releasing over the field gives it the focus, which lasts into the pass with
        // the keys.
        Pass(() => value = Paint.TextField(rect, value), new PassPointer(at, true, true, false, 0)).Dispose();
        Pass(() => value = Paint.TextField(rect, value), new PassPointer(at, false, false, true, 0)).Dispose();
        // Typed in order: "ab" becomes "abC", Backspace takes the C away, and the 1 makes "ab1".
        KeyStroke[] keys = [new("C", 'C', true), new("Backspace", '\0', false), new("Alpha1", '1', false)];
        KeyStroke left = default;
        Pass(() =>
        {
            value = Paint.TextField(rect, value);
            Paint.TryTakeKey(out left);
        }, default, keys).Dispose();

        Assert.Equal("ab1", value);
        // The field took all three keys, so none is left for a later taker, though KeyStrokes
        // still lists them.
        Assert.Equal(default, left);
        Assert.Equal(3, Paint.KeyStrokes.Count);
    }

    [Fact]
    public void AWindowGrowsToItsContentAndIsDraggedByItsTitle()
    {
        var rect = new Rect(10, 5, 60, 21);
        Pass(() => rect = Flow.Window(10, rect, _ =>
        {
            Flow.Label("Current game state: Normal");
            Flow.Label("Input system OFF");
            Flow.Button("Current player: Wrenna");
        }, "QM status")).Dispose();
        // It began 21 high; three lines of content must bring it above 45.
        Assert.True(rect.Height > 21 + 24, $"window is {rect.Height} high");

        // Three pixels below the window's top edge, so on its title.
        var grab = new Vector2(20, 8);
        Pass(() => rect = Flow.Window(10, rect, _ => { }, "QM status"), new PassPointer(grab, true, true, false, 0))
            .Dispose();
        Pass(() => rect = Flow.Window(10, rect, _ => { }, "QM status"),
            new PassPointer(grab + new Vector2(15, 10), false, true, false, 0)).Dispose();
        // The corner moves by as much as the pointer did: (10, 5) plus (15, 10) is (25, 15).
        Assert.Equal(new Vector2(25, 15), rect.Position);
    }

    [Fact]
    public void ColumnsStackAndScrollViewsClipTheirContent()
    {
        Vector2 scroll = default;
        var labels = new List<Rect>();
        using var bitmap = Pass(() =>
        {
            Flow.BeginArea(new Rect(0, 0, 100, 60));
            Flow.BeginRow();
            Flow.BeginColumn(25, PaintStyle.Box);
            scroll = Flow.BeginScroll(scroll, 40, alwaysShowVertical: true);
            // Eight rectangles 10 high with gaps of 2 need 94 pixels, far more than the view's 40.
            for (int i = 0; i < 8; i++)
            {
                labels.Add(Flow.NextRect(10, 10));
                Paint.Fill(labels[^1], Red);
            }

            Flow.EndScroll();
            Flow.EndColumn();
            Flow.EndRow();
            Flow.EndArea();
        });

        // The step of 12 is the height of 10 plus the gap of 2.
        Assert.Equal(labels[0].Y + 12, labels[1].Y);
        Assert.Equal(SKColors.Red, bitmap.GetPixel(8, 8));
        // Below the end of the 40 high view, where the content would go on if it weren't clipped.
        Assert.NotEqual(SKColors.Red, bitmap.GetPixel(8, 50));
    }
}
