using static ArtStudio.Palette;

namespace ArtStudio;

/// <summary>
/// The end of the case: Lily Hales' last painting, "The Lake in Gold", which stands behind the credits, and the
/// small pine box that Rook lowers into the open grave at dusk (on its ropes, and opened, empty).
/// </summary>
internal static class Credits
{
    public const int W = 428, H = 240;
    private const uint Seed = 7401;
    private const int Horizon = 132, SunX = 262, SunY = 116, Frame = 7;

    public static void Paint(Studio studio)
    {
        studio.Save(LakeInGold(), "credits/lake_in_gold");
        studio.Save(Veil(), "credits/veil");
        Canvas box = Box(out SheetWriter sheet);
        studio.Save(box, "credits/box", 4);
        studio.SaveSheet(sheet, "credits/box");
    }

    /// <summary>A stroke-by-stroke wobble: noise stretched sideways, as a loaded brush drags paint along.</summary>
    private static float Brush(int x, int y, uint seed) => Rng.Fractal(x * 0.18f, y * 1.4f, 4, seed) - 0.5f;

    private static Canvas LakeInGold()
    {
        var c = new Canvas(W, H);
        Sky(c);
        FarShore(c);
        Lake(c);
        Boathouse(c, 350, Horizon + 1);
        Reeds(c);
        Signature(c, W - Frame - 24, H - Frame - 10);
        GiltFrame(c);
        return c;
    }

    private static void Sky(Canvas c)
    {
        c.Rect(0, 0, W, Horizon, (x, y) =>
        {
            // Violet high up, warming to gold over the sun; strokes of cloud caught by the light.
            float t = y / (float)Horizon;
            float dx = (x - SunX) / 150f;
            float sun = MathF.Exp(-(dx * dx)) * t * 0.45f;
            float cloud = MathF.Max(0, Rng.Fractal(x * 0.12f, y * 1.6f, 10, Seed) - 0.58f) * 1.6f;
            float level = 0.28f + (t * 0.6f) + sun + (Brush(x, y, Seed + 1) * 0.18f) - (cloud * (1 - t) * 0.6f) +
                          (cloud * t * 0.5f);
            return Ramp(Palette.Sky, level, x, y);
        });

        // The sun: a blaze that the paint barely holds.
        Props.Glow(c, SunX, SunY, 60, 26, 0.9f, colour => Step(Palette.Sky, colour, 1));
        c.Ellipse(SunX, SunY, 11, 10, (x, y) => (x - SunX) + (y - SunY) < 2 ? White : Flame);
    }

    private static int ShoreTop(int x) =>
        Horizon - 4 - (int)(16 * Rng.Fractal(x, 0, 60, Seed + 2)) - (int)(10 * MathF.Exp(-MathF.Pow((x - 90) / 60f, 2)));

    private static void FarShore(Canvas c)
    {
        // The far woods as one dark band, bluer with distance, a rim of light where the sun meets them.
        for (int x = 0; x < W; x++)
        {
            int top = ShoreTop(x);
            for (int y = top; y <= Horizon; y++)
            {
                float lit = MathF.Exp(-MathF.Pow((x - SunX) / 70f, 2)) * 0.5f;
                float level = 0.12f + (((y - top) / 20f) * 0.12f) + lit + (Brush(x, y, Seed + 3) * 0.15f);
                c.Set(x, y, Ramp([Night, Dusk1, Dusk2, Dusk3, Mauve], level, x, y));
            }

            c.Set(x, top, Step([Night, Dusk1, Dusk2, Dusk3, Mauve, Rose], c.Get(x, top), 1));
        }

        // Tree tops breaking the line.
        var rng = new Rng(Seed + 4);
        for (int i = 0; i < 40; i++)
        {
            int x = rng.Range(0, W);
            if (Math.Abs(x - SunX) < 14)
            {
                continue;
            }

            int top = ShoreTop(x);
            c.Polygon([(x - 3f, top + 2), (x + 0.5f, top - rng.Range(4, 9)), (x + 4f, top + 2)], Dusk1);
        }
    }

    private static void Lake(Canvas c)
    {
        c.Rect(0, Horizon + 1, W, H - Horizon - 1, (x, y) =>
        {
            // The sky again, darker and broken into ripples; the sun's road widens towards the eye.
            float depth = (y - Horizon) / (float)(H - Horizon);
            float road = MathF.Abs(x - SunX) / (10 + (depth * 70));
            float ripple = Rng.Fractal(x * 0.08f, y * 2.5f, 6, Seed + 5);
            float gold = road < 1 ? (1 - road) * (0.4f + (ripple * 0.9f)) : 0;
            float level = 0.62f - (depth * 0.5f) + (Brush(x, y, Seed + 6) * 0.2f) + (gold * 0.6f);
            if (gold > 0.35f && ripple > 0.55f)
            {
                return Ramp(Fire, 0.3f + gold, x, y);
            }

            return Ramp([Night, Dusk1, Dusk2, Dusk3, Mauve, Rose, Peach], level, x, y);
        });

        // Glints on the ripples either side of the road.
        var rng = new Rng(Seed + 7);
        for (int i = 0; i < 160; i++)
        {
            int y = rng.Range(Horizon + 3, H - 20);
            float spread = 14 + ((y - Horizon) * 1.2f);
            int x = SunX + (int)rng.Range(-spread, spread);
            int len = rng.Range(2, 6);
            c.Line(x, y, x + len, y, rng.Chance(0.3f) ? Flame : Lamp);
        }
    }

    private static void Boathouse(Canvas c, int x, int foot)
    {
        // Eileen's boathouse on the far bank, small against the light, and its jetty on the water.
        c.Polygon([(x - 13f, foot - 9), (x + 0.5f, foot - 17), (x + 14f, foot - 9)], Night);
        c.Rect(x - 11, foot - 9, 23, 9, Dusk1);
        c.Rect(x - 3, foot - 6, 6, 6, Night);
        c.Line(x + 12, foot + 1, x + 40, foot + 3, Night);
        for (int i = 0; i < 4; i++)
        {
            c.Line(x + 16 + (i * 8), foot + 2, x + 16 + (i * 8), foot + 6, Night);
        }

        // Its shape on the water, broken.
        for (int y = foot + 2; y < foot + 16; y++)
        {
            for (int px = x - 11; px < x + 12; px++)
            {
                if (Rng.Fractal(px * 0.2f, y * 2f, 3, Seed + 8) > 0.42f)
                {
                    c.Set(px, y, Dusk1);
                }
            }
        }
    }

    private static void Reeds(Canvas c)
    {
        // Reeds at the near edge, dark against the water, heavier at the corners.
        var rng = new Rng(Seed + 9);
        for (int i = 0; i < 150; i++)
        {
            bool left = rng.Chance(0.55f);
            int x = left ? rng.Range(0, 120) : rng.Range(330, W);
            float corner = left ? 1 - (x / 120f) : (x - 330) / 98f;
            int foot = H - rng.Range(0, 6);
            int height = (int)(18 + (corner * 60) + rng.Range(0, 20));
            int lean = rng.Range(-6, 7);
            c.Stroke(x, foot, x + lean, foot - height, 1.2f, (px, py) => py < foot - (height * 0.6f) ? Moss1 : Moss0);
            if (rng.Chance(0.3f))
            {
                c.Stroke(x + lean, foot - height, x + lean, foot - height + 5, 2.2f, Umber1);
            }
        }
    }

    private static void Signature(Canvas c, int x, int y)
    {
        // "L.H." in a few quick strokes of red earth.
        c.Line(x, y, x, y + 6, Rust);
        c.Line(x, y + 6, x + 3, y + 6, Rust);
        c.Set(x + 5, y + 6, Rust);
        c.Line(x + 8, y, x + 8, y + 6, Rust);
        c.Line(x + 12, y, x + 12, y + 6, Rust);
        c.Line(x + 8, y + 3, x + 12, y + 3, Rust);
        c.Set(x + 14, y + 6, Rust);
    }

    private static void GiltFrame(Canvas c)
    {
        // A plain gilt frame: lit along the top and left, in shadow along the bottom and right, with a dark rebate.
        for (int y = 0; y < H; y++)
        {
            for (int x = 0; x < W; x++)
            {
                int d = Math.Min(Math.Min(x, y), Math.Min(W - 1 - x, H - 1 - y));
                if (d >= Frame)
                {
                    continue;
                }

                bool lit = Math.Min(x, y) <= Math.Min(W - 1 - x, H - 1 - y);
                float level = d == Frame - 1 ? 0.05f : 0.45f + (lit ? 0.25f : -0.15f) + (MathF.Sin(d * 1.3f) * 0.15f) +
                              ((Rng.Hash(x, y, Seed + 10) - 0.5f) * 0.1f);
                c.Set(x, y, Ramp([Ink, Umber1, Umber2, Umber3, Tan, Lamp, Glow], level, x, y));
            }
        }
    }

    /// <summary>The dark veil behind the credits' texts: solid, dithered away at its edges; drawn translucent.</summary>
    private static Canvas Veil()
    {
        const int w = 290, h = 140;
        var c = new Canvas(w, h);
        c.Fill((x, y) =>
        {
            float u = ((x + 0.5f) / w * 2) - 1, v = ((y + 0.5f) / h * 2) - 1;
            float r = MathF.Pow(MathF.Pow(MathF.Abs(u), 8) + MathF.Pow(MathF.Abs(v), 8), 0.125f);
            float density = Math.Clamp((1 - r) / 0.1f, 0, 1);
            return density > Threshold(x, y) ? Ink : Clear;
        });
        return c;
    }

    /// <summary>
    /// The box in the grave, drawn for the graveyard's open grave (centred on it, its base on the grave's front
    /// edge): "lowering" still hangs on its two ropes, which rise to the hands of a man standing behind the grave;
    /// "lowering_1" to "lowering_8" are the same box that many pixels higher, the steps of its way down (the grave's
    /// front wall hides what has sunk below the rim); "open" lies at the bottom with its lid pushed askew and the
    /// painting in it, wrapped in oilcloth; "empty" is the same once the painting has been lifted out.
    /// </summary>
    private static Canvas Box(out SheetWriter sheet)
    {
        const int w = 64, h = 44, steps = 8;
        var c = new Canvas(w * (3 + steps), h);
        sheet = new SheetWriter(h, 0.5f, 0f);
        sheet.Note("The box in the open grave at dusk, pivot at the middle of the grave's front edge.");
        Lowering(c, w / 2, h - 1, 0);
        sheet.Add("lowering", 0, 0, w, h);
        Open(c, w + (w / 2), h - 1, withPainting: true);
        sheet.Add("open", w, 0, w, h);
        Open(c, (2 * w) + (w / 2), h - 1, withPainting: false);
        sheet.Add("empty", 2 * w, 0, w, h);
        for (int lift = 1; lift <= steps; lift++)
        {
            int left = (2 + lift) * w;
            Lowering(c, left + (w / 2), h - 1, lift);
            sheet.Add("lowering_" + lift, left, 0, w, h);
        }

        return c;
    }

    private static void Lid(Canvas c, int x, int top, int half, int shift)
    {
        // A pine lid seen from above and in front: a long hexagon, grain along it, lit from the lamp at the right.
        c.Polygon([(x - half + shift, top + 1f), (x - half + 3 + shift, top - 2f), (x + half - 3 + shift, top - 2f),
            (x + half + shift, top + 1f), (x + half - 3 + shift, top + 4f), (x - half + 3 + shift, top + 4f)], (px, py) =>
        {
            float grain = MathF.Sin((py * 2.1f) + (Rng.Fractal(px * 0.3f, py, 4, Seed + 11) * 3)) * 0.12f;
            return Ramp(Wood, 0.62f + ((px - x) * 0.006f) - ((py - top) * 0.04f) + grain, px, py);
        });
        c.Line(x - half + 3 + shift, top + 4, x + half - 3 + shift, top + 4, Umber1);
    }

    private static void Lowering(Canvas c, int x, int foot, int lift)
    {
        // Half down: the lid a little below the rim, the ropes taut from its ends to the hands above. Lifted, more
        // of its side shows above the rim and the ropes are shorter.
        int top = foot - 9 - lift;
        c.Rect(x - 17, top + 4, 34, 4 + lift, (px, py) => Ramp(Wood, 0.3f - ((py - top) * 0.03f), px, py));
        Lid(c, x, top, 18, 0);
        c.Stroke(x - 13, top + 1, x - 7, foot - 40, 1, (px, py) => (px + py) % 3 == 0 ? Umber3 : Tan);
        c.Stroke(x + 13, top + 1, x + 7, foot - 40, 1, (px, py) => (px + py) % 3 == 0 ? Umber3 : Tan);
    }

    private static void Open(Canvas c, int x, int foot, bool withPainting)
    {
        // At the bottom, opened: the box's dark inside, and the lid pushed across one end.
        int top = foot - 7;
        c.Polygon([(x - 17f, top - 1), (x + 17f, top - 1), (x + 18f, top + 5), (x - 18f, top + 5)], Umber2);
        c.Polygon([(x - 15f, top), (x + 15f, top), (x + 16f, top + 4), (x - 16f, top + 4)], (px, py) =>
            Ramp([Ink, Umber0, Umber1], 0.3f + ((py - top) * 0.1f), px, py));
        if (withPainting)
        {
            // The painting in its oilcloth, one gilt corner showing where the cloth has slipped.
            c.Rect(x - 13, top, 20, 3, (px, py) => Ramp(Coat, 0.45f + ((Rng.Hash(px, py, Seed + 12) - 0.5f) * 0.3f), px, py));
            c.Line(x - 13, top + 3, x + 6, top + 3, Navy);
            c.Rect(x - 14, top, 3, 2, Lamp);
            c.Set(x - 14, top, Flame);
        }

        Lid(c, x + 12, top - 2, 11, 0);
    }
}
