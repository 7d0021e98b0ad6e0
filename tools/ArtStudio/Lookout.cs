using static ArtStudio.Palette;

namespace ArtStudio;

/// <summary>
/// The props of Tolland Peak's lookout: the loose rocks that fall on the cliff path and the rubble they leave, the
/// dust of their impact, the footprints at the rail, the lookout's box for lost things, the metal detector's dial,
/// and the icons of the detector and the storage unit's key.
/// </summary>
internal static class Lookout
{
    private const uint Seed = 7411;

    public static void Paint(Studio studio)
    {
        Pieces(studio);
        Dial(studio);
        Icons(studio);
    }

    private static void Pieces(Studio studio)
    {
        var c = new Canvas(160, 64);
        var sheet = new SheetWriter(c.Height, 0.5f, 0.5f);
        sheet.Note("Rocks and dust are centred; the rubble, the prints and the box stand on their bottom row.");
        for (int i = 0; i < 3; i++)
        {
            int r = 5 + i;
            Rock(c, 8 + (i * 18), 10, r, Seed + (uint)i);
            sheet.Add($"rock{i}", (i * 18), 0, 17, 20);
        }

        for (int i = 0; i < 3; i++)
        {
            Dust(c, 66 + (i * 22), 10, 4 + (i * 3), 0.9f - (i * 0.25f), Seed + 10 + (uint)i);
            sheet.Add($"dust{i}", 55 + (i * 22), 0, 22, 20);
        }

        // The dust's last frame is empty: the puff has settled.
        sheet.Add("dust3", 138, 0, 22, 20);

        Rubble(c, 0, 22);
        sheet.Add("rubble", 0, 22, 70, 16, (0.5f, 0f));
        Prints(c, 72, 22);
        sheet.Add("prints", 72, 22, 44, 14, (0.5f, 0f));
        Box(c, 120, 22);
        sheet.Add("box", 120, 22, 24, 40, (0.5f, 0f));
        studio.Save(c, "peak/peak_pieces");
        studio.SaveSheet(sheet, "peak/peak_pieces");
    }

    private static void Rock(Canvas c, int cx, int cy, int r, uint seed)
    {
        var rng = new Rng(seed);
        List<(float X, float Y)> points = Props.RockOutline(cx, cy, r, 7, 0.75f, rng);

        c.Polygon(points, (x, y) =>
            Ramp(ColdStone, 0.55f - ((x - cx + y - cy) / (3f * r)) + (Rng.Fractal(x, y, 3, seed) * 0.2f), x, y));
        for (int k = 0; k < points.Count; k++)
        {
            var (x0, y0) = points[k];
            var (x1, y1) = points[(k + 1) % points.Count];
            c.Line((int)x0, (int)y0, (int)x1, (int)y1, Ink);
        }
    }

    private static void Dust(Canvas c, int cx, int cy, int r, float density, uint seed)
    {
        var rng = new Rng(seed);
        for (int i = 0; i < 24; i++)
        {
            float a = rng.Range(0, MathF.PI * 2), d = rng.Range(0.2f, 1f) * r;
            float px = cx + (MathF.Cos(a) * d), py = cy + (MathF.Sin(a) * d * 0.7f);
            float pr = rng.Range(1.5f, 3.5f);
            c.Ellipse(px, py, pr, pr, (x, y) => Threshold(x, y) < density ? (y < py ? Pale : Mist) : c.Get(x, y));
        }
    }

    private static void Rubble(Canvas c, int left, int top)
    {
        // Fresh stones across the path, the biggest in the middle, all wet and sharp.
        var rng = new Rng(Seed + 20);
        for (int i = 0; i < 22; i++)
        {
            int x = left + 6 + rng.Range(0, 58);
            int spread = 15 - Math.Abs(x - left - 35) / 3;
            int r = rng.Range(2, Math.Max(3, spread / 2));
            Rock(c, x, top + 15 - r, r, Seed + 30 + (uint)i);
        }
    }

    private static void Prints(Canvas c, int left, int top)
    {
        // A line of shoe prints to the rail and back: narrow, smart soles with a heel.
        for (int i = 0; i < 5; i++)
        {
            int x = left + 4 + (i * 8), y = top + 4 + ((i % 2) * 5);
            c.Ellipse(x, y, 3, 1.4f, Night);
            c.Ellipse(x - 4, y, 1.4f, 1.2f, Night);
        }
    }

    private static void Box(Canvas c, int left, int top)
    {
        // The lookout's box for lost things on a post: painted tin, a hinged lid and a notice.
        c.Rect(left + 10, top + 18, 4, 22, (x, y) => Ramp(Wood, 0.35f + ((x - left - 10) * 0.1f), x, y));
        c.Rect(left + 2, top + 4, 20, 15, (x, y) => Ramp([Moss0, Moss1, Moss2, Moss3], 0.6f - ((y - top) * 0.03f), x, y));
        c.Rect(left + 1, top + 2, 22, 3, (x, y) => Ramp([Moss1, Moss2, Moss3, Lichen], 0.6f, x, y));
        c.Rect(left + 5, top + 8, 14, 7, (x, y) => Ramp(Paper, 0.75f, x, y));
        for (int y = top + 10; y < top + 14; y += 2)
        {
            c.Line(left + 7, y, left + 16, y, Umber2);
        }

        c.Rect(left + 11, top + 5, 2, 2, Rust);
        c.Line(left + 1, top + 1, left + 22, top + 1, Ink);
    }

    private static void Dial(Studio studio)
    {
        // The detector's dial, as she holds it: a scale from green to red and a thin needle.
        var dial = new Canvas(72, 40);
        dial.Ellipse(36, 36, 34, 34, (x, y) => Ramp(Iron, 0.6f - ((y - 4) * 0.01f), x, y));
        dial.Ellipse(36, 36, 30, 30, (x, y) => Ramp(Paper, 0.85f - ((y - 8) * 0.006f), x, y));
        for (int k = 0; k <= 10; k++)
        {
            float a = MathF.PI * (1 - (k / 10f));
            uint tick = k < 4 ? Moss2 : k < 8 ? Lamp : Rust;
            dial.Stroke(36 + (MathF.Cos(a) * 22), 36 - (MathF.Sin(a) * 22), 36 + (MathF.Cos(a) * 28),
                36 - (MathF.Sin(a) * 28), k % 5 == 0 ? 2 : 1, tick);
        }

        dial.Rect(0, 36, 72, 4, Clear);
        dial.Rect(30, 30, 12, 6, (x, y) => Ramp(Iron, 0.4f, x, y));
        dial.Outline(Ink);
        studio.Save(dial, "peak/detector_dial", 4);

        var needle = new Canvas(3, 26);
        needle.Rect(1, 0, 1, 26, Rust);
        needle.Rect(0, 20, 3, 6, Ink);
        studio.Save(needle, "peak/detector_needle", 4);
    }

    private static void Icons(Studio studio)
    {
        (string Name, Action<Canvas> Draw)[] items =
        [
            ("metal_detector", c =>
            {
                c.Stroke(5, 3, 14, 17, 2, Iron[3]);
                c.Rect(3, 2, 5, 3, (x, y) => Ramp(Iron, 0.5f, x, y));
                c.Ellipse(16, 19, 6, 3, (x, y) => Ramp([Moss1, Moss2, Moss3, Lichen], 0.5f - ((y - 16) * 0.1f), x, y));
                c.Ellipse(16, 19, 3, 1.5f, Moss0);
            }),
            ("unit_key", c =>
            {
                c.Ellipse(7, 8, 4, 4, (x, y) => Ramp([Umber2, Umber3, Tan, Bone], 0.7f - ((x + y - 8) * 0.04f), x, y));
                c.Ellipse(7, 8, 1.5f, 1.5f, Clear);
                c.Stroke(10, 10, 19, 18, 2, Tan);
                c.Rect(15, 17, 3, 3, Umber3);
                c.Rect(3, 14, 6, 8, (x, y) => Ramp([Rust, Ember, Lamp], 0.6f, x, y));
                c.Line(5, 17, 7, 17, Umber0);
            }),
        ];
        ItemIcon.PaintAll(studio, items);
    }
}

/// <summary>
/// Wrenna's bicycle in six variations for the travel screen, each unlocked by a feat of the case: the plain steel
/// frame; moss-green with a map case (the views); black with a spade clipped on (the grave); brown with a cup holder
/// (the coffee); a cream roadster with a wicker basket (the tombstones); navy with a brass bell (the statement).
/// Each has its picture, a locked one in iron, and a highlighted one.
/// </summary>
internal static class Bikes
{
    public const int BW = 48, BH = 30;

    private static readonly (uint[] Frame, string Extra)[] Variations =
    [
        ([Ink, Slate, Steel, Mist], ""),
        ([Ink, Moss1, Moss2, Moss3], "mapcase"),
        ([Ink, Night, Dusk1, Dusk3], "spade"),
        ([Ink, Umber1, Umber2, Umber3], "cup"),
        ([Umber2, Tan, Bone, White], "basket"),
        ([Ink, Navy, Slate, Steel], "bell"),
    ];

    public static int Count => Variations.Length;

    /// <summary>The frame's colours of a variation, darkest first.</summary>
    public static uint[] FrameOf(int variation) => Variations[variation].Frame;

    public static void Paint(Studio studio)
    {
        var c = new Canvas(BW * 3, BH * Variations.Length);
        var sheet = new SheetWriter(c.Height, 0.5f, 0.5f);
        for (int i = 0; i < Variations.Length; i++)
        {
            var bike = Bike(Variations[i].Frame, Variations[i].Extra);
            var locked = bike.Clone();
            locked.Map((x, y, colour) => colour == Clear ? Clear : Ramp(Iron, Luma(colour), x, y));
            var selected = bike.Clone();
            selected.Outline(Lamp);
            c.Blit(bike, 0, i * BH);
            c.Blit(locked, BW, i * BH);
            c.Blit(selected, BW * 2, i * BH);
            sheet.Add($"bike{i}", 0, i * BH, BW, BH);
            sheet.Add($"bike{i}_locked", BW, i * BH, BW, BH);
            sheet.Add($"bike{i}_selected", BW * 2, i * BH, BW, BH);
        }

        studio.Save(c, "ui/bikes", 4);
        studio.SaveSheet(sheet, "ui/bikes");
    }

    private static float Luma(uint colour)
    {
        float r = (colour >> 16) & 0xFF, g = (colour >> 8) & 0xFF, b = colour & 0xFF;
        return ((0.3f * r) + (0.59f * g) + (0.11f * b)) / 255f;
    }

    private static Canvas Bike(uint[] frame, string extra)
    {
        var c = new Canvas(BW, BH);
        // Wheels: dark tyres, thin spokes.
        foreach (int cx in new[] { 11, 37 })
        {
            for (int y = 11; y <= 29; y++)
            {
                for (int x = cx - 9; x <= cx + 9; x++)
                {
                    float d = MathF.Sqrt(((x - cx) * (x - cx)) + ((y - 20) * (y - 20)));
                    if (d > 6.8f && d <= 8.6f)
                    {
                        c.Set(x, y, d > 7.8f ? Ink : Iron[2]);
                    }
                }
            }
            for (int k = 0; k < 6; k++)
            {
                float a = k * MathF.PI / 3;
                c.Line(cx, 20, cx + (int)(MathF.Cos(a) * 6), 20 + (int)(MathF.Sin(a) * 6), Mist);
            }

            c.Set(cx, 20, Bone);
        }

        // The frame: seat tube, top tube, down tube, stays and forks.
        uint tube = frame[2], light = frame[3];
        c.Stroke(11, 20, 21, 20, 1.6f, tube);
        c.Stroke(21, 20, 18, 9, 1.6f, tube);
        c.Stroke(18, 9, 32, 9, 1.6f, light);
        c.Stroke(21, 20, 32, 9, 1.6f, tube);
        c.Stroke(11, 20, 18, 9, 1.2f, tube);
        c.Stroke(32, 9, 37, 20, 1.6f, tube);
        c.Stroke(31, 5, 32, 9, 1.4f, frame[1]);
        c.Stroke(28, 5, 34, 5, 1.4f, Ink);
        c.Rect(15, 6, 7, 2, Umber1);
        c.Ellipse(21, 20, 2, 2, Iron[3]);
        switch (extra)
        {
            case "mapcase":
                c.Rect(4, 8, 10, 6, (x, y) => Ramp(Paper, 0.6f, x, y));
                c.Line(4, 11, 13, 11, Moss2);
                break;
            case "spade":
                c.Stroke(20, 3, 30, 13, 1.2f, Umber3);
                c.Rect(29, 12, 4, 5, Pale);
                break;
            case "cup":
                c.Rect(24, 11, 4, 5, Bone);
                c.Rect(24, 10, 4, 1, Umber2);
                break;
            case "basket":
                c.Rect(35, 2, 10, 6, (x, y) => ((x + y) % 2) == 0 ? Tan : Umber3);
                break;
            case "bell":
                c.Ellipse(27, 4, 2, 1.5f, Lamp);
                break;
        }

        c.Outline(Ink);
        return c;
    }
}
