using static ArtStudio.Palette;

namespace ArtStudio;

/// <summary>
/// The three lock close-ups: the padlock (locked and opened) with its number wheels, the briefcase's code lock, and
/// the lock to pick with its pick and tumblers. The wheels of padlock and briefcase share one set of digits.
/// </summary>
internal static class Locks
{
    private const int Height = 200;

    public static void Paint(Studio studio)
    {
        var c = new Canvas(440, Height);
        var sheet = new SheetWriter(Height, 0.5f, 0.5f);
        sheet.Note("Lock close-ups. padlock_* 120 x 150 (the wheels sit on its body, 4 x 16 px apart from x 26, y 96);");
        sheet.Note("digit_N 14 x 18 wheel faces, wheel_select its controller frame, turn_up / turn_down the wheel arrows;");
        sheet.Note("briefcase 180 x 100 (six wheels at x 50 + 16 i, y 46);");
        sheet.Note("picklock 180 x 110 with pick 90 x 8 (tip at the right) and tumbler 8 x 26.");

        Padlock(c, 0, 0, open: false, studio);
        sheet.Add("padlock_locked", 0, 0, 120, 150);
        Padlock(c, 120, 0, open: true, studio);
        sheet.Add("padlock_unlocked", 120, 0, 120, 150);
        for (int d = 0; d < 10; d++)
        {
            Digit(c, 240 + ((d % 5) * 16), (d / 5) * 20, d, studio);
            sheet.Add("digit_" + d, 240 + ((d % 5) * 16), (d / 5) * 20, 14, 18);
        }

        Frame(c, 320, 0, 16, 20);
        sheet.Add("wheel_select", 320, 0, 16, 20);
        Turn(c, 340, 0, up: true);
        sheet.Add("turn_up", 340, 0, 14, 8);
        Turn(c, 340, 10, up: false);
        sheet.Add("turn_down", 340, 10, 14, 8);

        Briefcase(c, 250, 44);
        sheet.Add("briefcase", 250, 44, 180, 100);
        Picklock(c, 0, 150);
        sheet.Add("picklock", 0, 150, 180, 50);
        Pick(c, 190, 150);
        sheet.Add("pick", 190, 150, 90, 8);
        Tumbler(c, 290, 150);
        sheet.Add("tumbler", 290, 150, 8, 26);
        studio.Save(c, "ui/locks", 3);
        studio.SaveSheet(sheet, "ui/locks");
    }

    // A brass padlock: the shackle closed into the body, or lifted and turned out of it.
    private static void Padlock(Canvas c, int x0, int y0, bool open, Studio studio)
    {
        int lift = open ? 14 : 0;
        uint[] steel = [Ink, Navy, Slate, Steel, Mist, Pale];
        float cx = x0 + 60;
        for (int a = 0; a <= 180; a += 2)
        {
            float r = MathF.PI * a / 180f;
            float sx = cx + (MathF.Cos(r) * 34), sy = y0 + 58 - lift - (MathF.Sin(r) * 40);
            c.Stroke(sx, sy, sx, sy, 9, (x, y) => Ramp(steel, 0.75f - (MathF.Abs(x - cx) * 0.01f), x, y));
        }

        c.Rect((int)cx - 38, y0 + 58 - lift, 9, 16 + lift, (x, y) => Ramp(steel, 0.7f, x, y));
        if (!open)
        {
            c.Rect((int)cx + 29, y0 + 58, 9, 16, (x, y) => Ramp(steel, 0.55f, x, y));
        }

        c.Rect(x0 + 10, y0 + 70, 100, 76, Umber0);
        c.Rect(x0 + 11, y0 + 71, 98, 74, (x, y) =>
            Ramp(Fire, 0.2f + ((y0 + 145 - y) * 0.006f) - (Rng.Noise(x * 0.5f, y * 0.5f, 2, 7) * 0.15f), x, y));
        c.Rect(x0 + 11, y0 + 71, 98, 3, Flame);
        c.Rect(x0 + 20, y0 + 92, 80, 26, Umber1);
        c.Rect(x0 + 21, y0 + 93, 78, 24, Ink);
        studio.Font.Draw(c, open ? "OPEN" : "", x0 + 44, y0 + 134, Umber1);
        for (int i = 0; i < 4; i++)
        {
            c.Set(x0 + 16 + (i * 28), y0 + 130, Umber2);
        }
    }

    // A wheel face: bone numeral on the dark drum, with the drum's curve in its shading.
    private static void Digit(Canvas c, int x0, int y0, int digit, Studio studio)
    {
        c.Rect(x0, y0, 14, 18, (x, y) => Ramp(Iron, 0.9f - (MathF.Abs(y - y0 - 9) * 0.09f), x, y));
        c.Rect(x0, y0, 14, 1, Ink);
        c.Rect(x0, y0 + 17, 14, 1, Ink);
        string text = digit.ToString(System.Globalization.CultureInfo.InvariantCulture);
        int w = studio.Font.Measure(text);
        studio.Font.Draw(c, text, x0 + ((14 - w) / 2), y0 + 13, Bone);
    }

    private static void Frame(Canvas c, int x0, int y0, int w, int h)
    {
        c.Rect(x0, y0, w, 1, Lamp);
        c.Rect(x0, y0 + h - 1, w, 1, Lamp);
        c.Rect(x0, y0, 1, h, Lamp);
        c.Rect(x0 + w - 1, y0, 1, h, Lamp);
    }

    private static void Turn(Canvas c, int x0, int y0, bool up)
    {
        (float, float)[] tri = up
            ? [(x0, y0 + 8), (x0 + 7, y0), (x0 + 14, y0 + 8)]
            : [(x0, y0), (x0 + 14, y0), (x0 + 7, y0 + 8)];
        c.Polygon(tri, (x, y) => Ramp(Paper, 0.8f, x, y));
    }

    // A leather case seen from the front, its three-wheel lock on a brass plate in the middle.
    private static void Briefcase(Canvas c, int x0, int y0)
    {
        c.Rect(x0 + 70, y0, 40, 10, Umber0);
        c.Rect(x0 + 76, y0 + 3, 28, 7, Clear);
        c.Rect(x0, y0 + 10, 180, 90, Umber0);
        c.Rect(x0 + 1, y0 + 11, 178, 88, (x, y) =>
            Ramp(Wood, 0.45f + (Rng.Noise(x * 0.3f, y * 0.3f, 3, 11) * 0.25f), x, y));
        c.Rect(x0 + 1, y0 + 40, 178, 2, Umber1);
        // The brass lock plate with a window for six wheels (16 px apart, centred 4 px above the case's middle),
        // room for the turn arrows above and below it.
        c.Rect(x0 + 30, y0 + 18, 120, 56, Umber1);
        c.Rect(x0 + 31, y0 + 19, 118, 54, (x, y) => Ramp(Fire, 0.3f + ((y0 + 73 - y) * 0.006f), x, y));
        c.Rect(x0 + 40, y0 + 35, 100, 22, Ink);
    }

    // The lock's face cut open: the barrel with five tumbler shafts above the keyway.
    private static void Picklock(Canvas c, int x0, int y0)
    {
        c.Rect(x0, y0, 180, 50, Ink);
        c.Rect(x0 + 1, y0 + 1, 178, 48, (x, y) => Ramp(Fire, 0.25f + ((y0 + 48 - y) * 0.008f), x, y));
        for (int i = 0; i < 5; i++)
        {
            c.Rect(x0 + 30 + (i * 28), y0 + 4, 12, 30, Umber0);
        }

        c.Rect(x0 + 6, y0 + 36, 168, 8, Ink);
    }

    private static void Pick(Canvas c, int x0, int y0)
    {
        c.Rect(x0, y0 + 2, 60, 4, (x, y) => Ramp(Wood, 0.6f, x, y));
        c.Rect(x0 + 60, y0 + 3, 26, 2, Pale);
        c.Rect(x0 + 84, y0, 2, 4, Pale);
        c.Rect(x0 + 86, y0, 4, 2, Pale);
    }

    private static void Tumbler(Canvas c, int x0, int y0)
    {
        c.Rect(x0, y0, 8, 26, Ink);
        c.Rect(x0 + 1, y0 + 1, 6, 12, (x, y) => Ramp(Iron, 0.8f, x, y));
        c.Rect(x0 + 1, y0 + 13, 6, 12, (x, y) => Ramp(Fire, 0.55f, x, y));
    }
}
