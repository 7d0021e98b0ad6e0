using static ArtStudio.Palette;

namespace ArtStudio;

/// <summary>The studio's splash picture, the game's title lettering and the main menu's background.</summary>
internal static class Titles
{
    public static void Paint(Studio studio)
    {
        var title = Title(studio);
        studio.Save(title, "title/title");

        // The splash: the studio's name, a lantern for a mark, on the dark.
        var splash = new Canvas(428, 240);
        splash.Fill((x, y) => Ramp([Ink, Night, Dusk1], 0.7f - (MathF.Sqrt(((x - 214) * (x - 214)) + ((y - 110) * (y - 110))) / 260f), x, y));
        var mark = new Canvas(24, 24);
        MarkLantern(mark);
        splash.Blit(mark.Scaled(2), 190, 56);
        Props.Glow(splash, 214, 80, 60, 50, 0.5f, colour => Step([Ink, Night, Dusk1, Dusk2], colour, 1));
        splash.Blit(mark.Scaled(2), 190, 56);
        string name = "ZARV STUDIOS";
        int w = studio.Font.Measure(name, 3);
        studio.Font.Draw(splash, name, 214 - (w / 2) + 1, 141, 3, (_, _) => Ink);
        studio.Font.Draw(splash, name, 214 - (w / 2), 140, 3, (x, y) => Ramp(Paper, 0.95f - ((y - 119) * 0.03f), x, y));
        string sub = "presents";
        studio.Font.Draw(splash, sub, 214 - (studio.Font.Measure(sub) / 2), 160, Mist);
        studio.Save(splash, "title/splash");

        // The menu: the chapel on its hill under the moon, a small figure on the path, the title above.
        var menu = new Canvas(428, 240);
        Backdrop.Dusk(menu, 150, 300, (52, 38), 77);
        var hills = new Canvas(428, 240);
        Backdrop.Hills(hills, 168, 78, village: false);
        menu.Blit(hills, 0, 0);
        Hill(menu);
        menu.Blit(title, 0, -24);
        studio.Save(menu, "title/mainmenu");
    }

    private static Canvas Title(Studio studio)
    {
        // "Wrenna" from the pixel font at six times, filled with lamplight, edged in ink, with a long shadow.
        var c = new Canvas(428, 120);
        const string word = "Wrenna";
        const int scale = 7;
        int w = studio.Font.Measure(word, scale);
        int x0 = 214 - (w / 2), baseline = 84;
        var mask = new Canvas(428, 120);
        studio.Font.Draw(mask, word, x0, baseline, scale, (_, _) => White);
        for (int i = 4; i >= 1; i--)
        {
            c.Blit(Tint(mask, i > 2 ? Ink : Night), i, i);
        }

        c.Blit(Tint(mask, Ink), 0, 0);
        var fill = mask.Clone();
        fill.Map((x, y, _) =>
        {
            float t = (y - (baseline - (7 * scale))) / (7f * scale);
            bool inner = mask.Get(x - 1, y) != Clear && mask.Get(x, y - 1) != Clear && mask.Get(x + 1, y) != Clear && mask.Get(x, y + 1) != Clear;
            if (!inner)
            {
                return mask.Get(x, y - 1) == Clear ? Flame : Rust;
            }

            return Ramp(Fire, 0.95f - (t * 0.85f), x, y);
        });
        c.Blit(fill, 0, 0);

        // The line under the name is no part of the picture: the title screen writes it in the player's language.
        return c;
    }

    private static Canvas Tint(Canvas mask, uint colour)
    {
        var t = mask.Clone();
        t.Map((_, _, _) => colour);
        return t;
    }

    private static void MarkLantern(Canvas c)
    {
        c.Polygon([(6f, 8), (12f, 3), (18f, 8)], Bone);
        c.Rect(7, 8, 10, 11, (x, y) => Ramp(Fire, 0.9f - (MathF.Abs(x - 11.5f) * 0.12f), x, y));
        c.Line(11, 8, 11, 18, Umber1);
        c.Line(12, 8, 12, 18, Umber1);
        c.Rect(6, 19, 12, 2, Bone);
        c.Ellipse(12, 2, 2, 2, Bone);
        c.Outline(Ink);
    }

    private static void Hill(Canvas c)
    {
        // A dark hill, the chapel and its yew in silhouette, a lit window, a path and a walker.
        int Ground(int x) => 200 - (int)(34 * MathF.Exp(-MathF.Pow((x - 300) / 120f, 2)));
        for (int x = 0; x < 428; x++)
        {
            for (int y = Ground(x); y < 240; y++)
            {
                c.Set(x, y, Ramp(Grass, 0.28f - ((y - Ground(x)) * 0.006f) + ((Rng.Noise(x, y, 5, 3) - 0.5f) * 0.12f), x, y));
            }
        }

        int gx = 300, gy = Ground(300);
        c.Polygon([(gx - 30f, gy + 2), (gx - 30f, gy - 30), (gx - 2f, gy - 58), (gx + 26f, gy - 30), (gx + 26f, gy + 2)], Night);
        c.Polygon([(gx + 26f, gy + 2), (gx + 26f, gy - 30), (gx + 70f, gy - 26), (gx + 70f, gy + 4)], Dusk1);
        c.Polygon([(gx + 12f, gy - 44), (gx + 70f, gy - 40), (gx + 70f, gy - 26), (gx + 26f, gy - 30)], Ink);
        c.Rect(gx - 6, gy - 80, 9, 24, Night);
        c.Polygon([(gx - 8f, gy - 80), (gx - 1.5f, gy - 96), (gx + 5f, gy - 80)], Night);
        Graveyard.LitWindow(c, gx - 6, gy - 44, 8, 20);
        Graveyard.LitWindow(c, gx + 40, gy - 24, 5, 12);
        Props.Glow(c, gx - 2, gy - 34, 30, 24, 0.45f, Props.Warm);
        for (int i = 0; i < 7; i++)
        {
            int hx = gx - 110 + (i * 14), hy = Ground(hx) + 2;
            Props.Headstone(c, hx, hy, 6, 9 + (i % 3 * 2), i % 4, (uint)i + 5, 0, 0.45f);
        }

        // The path down the hill, and Wrenna on it, small, lantern in hand.
        for (int y = gy; y < 240; y++)
        {
            float cx = gx - 10 - ((y - gy) * 0.9f) + (MathF.Sin(y / 12f) * 8);
            float half = 1 + ((y - gy) * 0.12f);
            for (int x = (int)(cx - half); x <= cx + half; x++)
            {
                c.Set(x, y, Ramp([Night, Dusk1, Dusk2, Dusk3], 0.5f + ((Rng.Hash(x, y, 4) - 0.5f) * 0.4f), x, y));
            }
        }

        var figure = Person.FrontOrBack(Characters.Wrenna, new Pose(Phase: MathF.PI / 4), back: true);
        figure.Map((_, _, colour) => colour == Ink ? Ink : Step(Palette.Coat, Step(Palette.Hair, Step(Palette.Scarf, colour, -1), -1), -1));
        c.Blit(figure, 214, 168);
    }
}
