using static ArtStudio.Palette;

namespace ArtStudio;

/// <summary>The palette, its ramps, the dither steps and a few shaded forms on one sheet, for anyone painting more.</summary>
internal static class StyleSheet
{
    public static void Paint(Studio studio)
    {
        var c = new Canvas(428, 240);
        c.Fill((x, y) => Ramp(Sky, 0.12f - (y / 2400f), x, y));
        studio.Font.Draw(c, "Wrenna: palette and style", 8, 14, Bone);

        // The swatches, with their names below in small print.
        for (int i = 0; i < All.Length; i++)
        {
            int col = i % 8, row = i / 8;
            int x = 5 + (col * 53), y = 22 + (row * 30);
            c.Rect(x - 1, y - 1, 22, 18, Ink);
            c.Rect(x, y, 20, 16, All[i]);
            studio.Font.Draw(c, Names[i], x + 23, y + 11, Mist);
        }

        // The ramps, each as a dithered gradient: 16 steps of ordered dither between neighbours.
        var ramps = new (string Name, uint[] Ramp)[]
        {
            ("sky", Sky), ("stone", Stone), ("cold", ColdStone), ("grass", Grass), ("wood", Wood), ("coat", Coat),
            ("scarf", Scarf), ("skin", Skin), ("fire", Fire), ("paper", Paper),
        };
        for (int i = 0; i < ramps.Length; i++)
        {
            int y = 146 + (i * 9);
            studio.Font.Draw(c, ramps[i].Name, 8, y + 7, Mist);
            var ramp = ramps[i].Ramp;
            c.Rect(40, y, 160, 7, (x, yy) => Ramp(ramp, (x - 40) / 159f, x, yy));
        }

        // Shaded forms: a sphere lit from the upper left, a headstone, a lamp glow.
        c.Ellipse(250, 180, 22, 22, (x, y) =>
        {
            float dx = (x - 242) / 26f, dy = (y - 172) / 26f;
            return Ramp(Stone, 1 - MathF.Sqrt((dx * dx) + (dy * dy)), x, y);
        });
        Props.Headstone(c, 300, 222, 30, 50, 0, 11);
        c.Ellipse(380, 180, 30, 30, (x, y) =>
        {
            float d = MathF.Sqrt(((x - 380) * (x - 380)) + ((y - 180) * (y - 180))) / 30f;
            return d > 0.98f ? Clear : Ramp([Dusk1, Dusk2, Mauve, Ember, Lamp, Flame], 1 - d, x, y);
        });
        studio.Save(c, "style");
    }
}
