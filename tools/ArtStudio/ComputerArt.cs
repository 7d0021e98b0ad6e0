using static ArtStudio.Palette;

namespace ArtStudio;

/// <summary>
/// The home computer's close-up: the monitor's bezel round a dark screen, the desktop's program icons, the photo
/// of the church's painting (a lake at first light, with the copyist's tiny ringed mark in its lower right corner),
/// and the tape program's cassette and buttons.
/// </summary>
internal static class ComputerArt
{
    private const uint Seed = 3402;
    public const int PhotoW = 160, PhotoH = 120;

    public static void Paint(Studio studio)
    {
        var screen = new Canvas(VaskHome.W, VaskHome.H);
        Bezel(screen);
        studio.Save(screen, "home/monitor");

        var photo = new Canvas(PhotoW, PhotoH);
        Painting(photo);
        studio.Save(photo, "home/photo");

        // Icons and buttons, 24 x 24 each, side by side.
        string[] names = ["icon_photo", "icon_tape", "play", "stop", "next", "previous", "close", "light_off", "light_on",
            "icon_network", "arrow_left", "arrow_right"];
        var icons = new Canvas(24 * names.Length, 24);
        var sheet = new SheetWriter(24, 0.5f, 0.5f);
        sheet.Note("The computer's icons and buttons, 24 x 24 each.");
        for (int i = 0; i < names.Length; i++)
        {
            Icon(icons, i * 24, names[i]);
            sheet.Add(names[i], i * 24, 0, 24, 24);
        }

        studio.Save(icons, "home/icons");
        studio.SaveSheet(sheet, "home/icons");

        // The desktop's files, as items with a highlighted twin: the scanned picture and the exported recording.
        foreach ((string file, bool picture) in new[] { ("file_picture", true), ("file_tape", false) })
        {
            foreach (bool active in new[] { false, true })
            {
                var item = new Canvas(24, 24);
                PaintFile(item, picture, active);
                studio.Save(item, "items/" + file + (active ? "_active" : ""));
            }
        }
    }

    private static void PaintFile(Canvas c, bool picture, bool active)
    {
        // A page with a folded corner and what it holds drawn on it.
        c.Polygon([(5f, 2), (15f, 2), (20f, 7), (20f, 22), (5f, 22)], (x, y) => Ramp(Paper, (active ? 0.85f : 0.65f) - (y * 0.01f), x, y));
        c.Polygon([(15f, 2), (20f, 7), (15f, 7)], Umber2);
        c.Rect(5, 22, 16, 1, Umber1);
        if (picture)
        {
            c.Rect(7, 10, 11, 8, (x, y) => Ramp(Sky, 0.8f - ((y - 10) * 0.05f), x, y));
            c.Rect(7, 15, 11, 3, (x, y) => Ramp(ColdStone, 0.5f, x, y));
            c.Ellipse(14, 13, 1.5f, 1.5f, Flame);
        }
        else
        {
            for (int x = 7; x < 19; x++)
            {
                int h = 1 + (int)(MathF.Abs(MathF.Sin(x * 1.3f)) * 4);
                c.Rect(x, 14 - h, 1, (h * 2) + 1, x % 2 == 0 ? Rust : Dusk1);
            }
        }

        if (active)
        {
            c.Rect(5, 2, 10, 1, White);
        }
    }

    private static void Bezel(Canvas c)
    {
        // The desk wood all round, the beige bezel, the curved dark glass with a faint sheen.
        c.Fill((x, y) => Ramp(Wood, Masonry.Planks(x, y, 0.2f, Seed, 30), x, y));
        c.Rect(40, 4, 348, 228, (x, y) => Ramp(Paper, 0.62f - ((y - 4) * 0.0012f) - ((x - 40) * 0.0004f), x, y));
        c.Rect(40, 4, 348, 1, Bone);
        c.Rect(40, 231, 348, 1, Umber2);
        c.Rect(52, 12, 324, 206, Umber1);
        c.Rect(54, 14, 320, 202, (x, y) =>
        {
            float dx = (x - 214) / 160f, dy = (y - 115) / 101f;
            return Ramp(ColdStone, 0.3f - (((dx * dx) + (dy * dy)) * 0.12f), x, y);
        });
        c.Rect(200, 222, 28, 6, Umber2);
        c.Set(360, 225, Moss3);
        c.Set(361, 225, Lichen);
    }

    private static void Painting(Canvas c)
    {
        // A lake at first light: a pale sky, dark hills, the sun's path on the water, reeds in front.
        c.Fill((x, y) => Ramp(Sky, 0.9f - (y * 0.006f) + ((Rng.Noise(x, y, 5, Seed + 1) - 0.5f) * 0.08f), x, y));
        c.Polygon([(0f, 56), (30f, 44), (64f, 52), (100f, 40), (140f, 50), (PhotoW, 46), (PhotoW, 70), (0f, 70)], (x, y) =>
            Ramp(Grass, 0.3f - ((y - 40) * 0.006f), x, y));
        c.Rect(0, 70, PhotoW, PhotoH - 70, (x, y) => Ramp(ColdStone, 0.55f - ((y - 70) * 0.006f) + (MathF.Sin(y * 1.7f) * 0.05f), x, y));
        c.Ellipse(104, 46, 9, 9, Flame);
        for (int y = 71; y < PhotoH - 16; y++)
        {
            int half = 3 + ((y - 70) / 6);
            for (int x = 104 - half; x <= 104 + half; x++)
            {
                if (((x + (y * 3)) % 4) != 0)
                {
                    c.Set(x, y, Mix(Lamp, Flame, 0.5f, x, y));
                }
            }
        }

        var rng = new Rng(Seed + 2);
        for (int i = 0; i < 40; i++)
        {
            int x = rng.Range(0, PhotoW), h = rng.Range(8, 22);
            c.Line(x, PhotoH - 1, x + rng.Range(-2, 3), PhotoH - h, rng.Chance(0.5f) ? Moss1 : Moss2);
        }

        // The copyist's mark: a ring round a little C, dark paint in the reeds' shadow.
        const int mx = 148, my = 110;
        c.Ellipse(mx, my, 3.5f, 3.5f, Rust);
        c.Ellipse(mx, my, 2.2f, 2.2f, Moss0);
        c.Line(mx - 1, my - 1, mx + 1, my - 1, Bone);
        c.Set(mx - 1, my, Bone);
        c.Line(mx - 1, my + 1, mx + 1, my + 1, Bone);
        // The frame's edge, as it shows in the photo.
        c.Rect(0, 0, PhotoW, 2, Umber3);
        c.Rect(0, PhotoH - 2, PhotoW, 2, Umber1);
        c.Rect(0, 0, 2, PhotoH, Umber3);
        c.Rect(PhotoW - 2, 0, 2, PhotoH, Umber1);
    }

    private static void Icon(Canvas c, int x0, string name)
    {
        switch (name)
        {
            case "icon_photo":
                c.Rect(x0 + 3, 5, 18, 14, Bone);
                c.Rect(x0 + 4, 6, 16, 12, (x, y) => Ramp(Sky, 0.8f - ((y - 6) * 0.03f), x, y));
                c.Polygon([(x0 + 4f, 15), (x0 + 10f, 10), (x0 + 15f, 14), (x0 + 20f, 11), (x0 + 20f, 18), (x0 + 4f, 18)], Moss2);
                c.Ellipse(x0 + 15, 9, 2, 2, Flame);
                break;
            case "icon_tape":
                c.Rect(x0 + 2, 6, 20, 13, (x, y) => Ramp(Paper, 0.55f - ((y - 6) * 0.02f), x, y));
                c.Rect(x0 + 2, 6, 20, 1, White);
                c.Rect(x0 + 5, 8, 14, 6, Rust);
                c.Ellipse(x0 + 8.5f, 11, 2, 2, Ink);
                c.Ellipse(x0 + 15.5f, 11, 2, 2, Ink);
                c.Rect(x0 + 7, 15, 10, 3, Dusk1);
                break;
            case "play":
                c.Polygon([(x0 + 8f, 6), (x0 + 18f, 12), (x0 + 8f, 18)], Pale);
                break;
            case "stop":
                c.Rect(x0 + 7, 7, 10, 10, Pale);
                break;
            case "next":
                c.Polygon([(x0 + 6f, 6), (x0 + 13f, 12), (x0 + 6f, 18)], Pale);
                c.Polygon([(x0 + 12f, 6), (x0 + 19f, 12), (x0 + 12f, 18)], Pale);
                break;
            case "previous":
                c.Polygon([(x0 + 18f, 6), (x0 + 11f, 12), (x0 + 18f, 18)], Pale);
                c.Polygon([(x0 + 12f, 6), (x0 + 5f, 12), (x0 + 12f, 18)], Pale);
                break;
            case "close":
                c.Stroke(x0 + 7, 7, x0 + 17, 17, 2, Pale);
                c.Stroke(x0 + 17, 7, x0 + 7, 17, 2, Pale);
                break;
            case "light_off":
            case "light_on":
                // The working light: a small lamp in a dark ring, lit red while the computer thinks.
                c.Ellipse(x0 + 12, 12, 5, 5, Umber1);
                c.Ellipse(x0 + 12, 12, 3.5f, 3.5f, name == "light_on" ? Ember : Dusk1);
                if (name == "light_on")
                {
                    c.Set(x0 + 11, 11, Lamp);
                }

                break;
            case "icon_network":
                // Two terminals joined by a line.
                c.Rect(x0 + 2, 5, 8, 7, Bone);
                c.Rect(x0 + 3, 6, 6, 5, Dusk1);
                c.Rect(x0 + 14, 12, 8, 7, Bone);
                c.Rect(x0 + 15, 13, 6, 5, Dusk1);
                c.Line(x0 + 10, 8, x0 + 14, 15, Lamp);
                c.Rect(x0 + 4, 12, 4, 2, Umber2);
                c.Rect(x0 + 16, 19, 4, 2, Umber2);
                break;
            case "arrow_left":
                c.Polygon([(x0 + 15f, 6), (x0 + 8f, 12), (x0 + 15f, 18)], Pale);
                break;
            case "arrow_right":
                c.Polygon([(x0 + 9f, 6), (x0 + 16f, 12), (x0 + 9f, 18)], Pale);
                break;
        }
    }
}
