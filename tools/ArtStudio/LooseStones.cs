using static ArtStudio.Palette;

namespace ArtStudio;

/// <summary>
/// The stones that still drop from Tolland Peak's overhang after the rockfall: two small fresh-broken stones, the
/// chips and grit they throw up on the gravel, the knock of one that finds Wrenna's head, and the marks that warn
/// of the place: a pale scar in the wall and fresh grit at its foot.
/// </summary>
internal static class LooseStones
{
    private const uint Seed = 7433;

    public static void Paint(Studio studio)
    {
        var c = new Canvas(160, 48);
        var sheet = new SheetWriter(c.Height, 0.5f, 0.5f);
        sheet.Note("Stones and impacts are centred; the grit stands on its bottom row.");
        for (int i = 0; i < 2; i++)
        {
            Stone(c, 6 + (i * 12), 6, 3.5f + i, Seed + (uint)i);
            sheet.Add($"stone{i}", i * 12, 0, 12, 12);
        }

        // On the gravel: chips fly out low and wide and settle; the last frame is empty.
        for (int i = 0; i < 3; i++)
        {
            Chips(c, 36 + (i * 24), 10, i, Seed + 10 + (uint)i);
            sheet.Add($"chips{i}", 24 + (i * 24), 0, 24, 16);
        }

        sheet.Add("chips3", 136, 0, 24, 16);

        // On her: a bright knock, then the stone's dust, then nothing.
        for (int i = 0; i < 3; i++)
        {
            Knock(c, 10 + (i * 20), 30, i, Seed + 20 + (uint)i);
            sheet.Add($"knock{i}", i * 20, 20, 20, 20);
        }

        sheet.Add("knock3", 60, 20, 20, 20);

        Grit(c, 82, 40);
        sheet.Add("grit", 82, 32, 34, 8, (0.5f, 0f));
        Scar(c, 124, 18);
        sheet.Add("scar", 124, 18, 20, 30);
        studio.Save(c, "peak/loose_stones");
        studio.SaveSheet(sheet, "peak/loose_stones");
    }

    private static void Stone(Canvas c, float cx, float cy, float r, uint seed)
    {
        // A small angular stone, its broken face paler than its weathered back.
        var rng = new Rng(seed);
        List<(float X, float Y)> points = Props.RockOutline(cx, cy, r, 6, 0.7f, rng);

        c.Polygon(points, (x, y) => Ramp(ColdStone, 0.75f - ((x - cx + y - cy) / (2.5f * r)), x, y));
        for (int k = 0; k < points.Count; k++)
        {
            var (x0, y0) = points[k];
            var (x1, y1) = points[(k + 1) % points.Count];
            c.Line((int)x0, (int)y0, (int)x1, (int)y1, Ink);
        }
    }

    private static void Chips(Canvas c, int cx, int cy, int frame, uint seed)
    {
        var rng = new Rng(seed);
        float spread = 3 + (frame * 4), lift = frame == 1 ? 4 : frame * 1.5f;
        for (int i = 0; i < 9; i++)
        {
            float a = rng.Range(-MathF.PI, 0f), d = rng.Range(0.4f, 1f) * spread;
            int x = cx + (int)(MathF.Cos(a) * d), y = cy + (int)(MathF.Sin(a) * lift) + (frame == 2 ? 3 : 0);
            c.Set(x, y, i % 3 == 0 ? Pale : Mist);
            if (frame == 0)
            {
                c.Set(x, y + 1, Steel);
            }
        }

        // A low puff of grit dust at the foot of the impact.
        float density = 0.8f - (frame * 0.3f);
        c.Ellipse(cx, cy + 3, 3 + (frame * 3), 1.5f + frame, (x, y) => Threshold(x, y) < density ? Mist : c.Get(x, y));
    }

    private static void Knock(Canvas c, int cx, int cy, int frame, uint seed)
    {
        var rng = new Rng(seed);
        if (frame == 0)
        {
            // The crack of it: a short pale star.
            for (int k = 0; k < 8; k++)
            {
                float a = k * MathF.PI / 4, len = k % 2 == 0 ? 7 : 4;
                c.Stroke(cx, cy, cx + (MathF.Cos(a) * len), cy + (MathF.Sin(a) * len), 1f, k % 2 == 0 ? White : Lamp);
            }

            c.Ellipse(cx, cy, 2, 2, White);
            return;
        }

        // Then a little dust from the stone, drifting apart.
        float r = 3 + (frame * 2), density = 0.85f - (frame * 0.3f);
        for (int i = 0; i < 12; i++)
        {
            float a = rng.Range(0, MathF.PI * 2), d = rng.Range(0.3f, 1f) * r;
            float px = cx + (MathF.Cos(a) * d), py = cy + (MathF.Sin(a) * d);
            c.Ellipse(px, py, 1.5f, 1.5f, (x, y) => Threshold(x, y) < density ? (y < py ? Pale : Mist) : c.Get(x, y));
        }
    }

    private static void Grit(Canvas c, int left, int bottom)
    {
        // Fresh grit at the foot of the wall: small pale chips, wetter and darker at the edges.
        var rng = new Rng(Seed + 30);
        for (int i = 0; i < 40; i++)
        {
            int x = left + 2 + rng.Range(0, 30), h = 4 - (Math.Abs(x - left - 17) / 5);
            int y = bottom - 1 - rng.Range(0, Math.Max(1, h));
            c.Set(x, y, rng.Range(0, 3) == 0 ? Pale : rng.Range(0, 2) == 0 ? Mist : Steel);
        }

        Stone(c, left + 12, bottom - 2, 1.8f, Seed + 31);
        Stone(c, left + 22, bottom - 2, 1.5f, Seed + 32);
    }

    private static void Scar(Canvas c, int left, int top)
    {
        // Where stones have come away: a ragged, raw patch paler than the weathered wall, hollows left by the
        // stones that went, and a dark crack across it.
        var rng = new Rng(Seed + 40);
        var points = new List<(float X, float Y)>();
        for (int k = 0; k < 9; k++)
        {
            float a = k * MathF.PI * 2 / 9, rr = rng.Range(0.6f, 1f);
            points.Add((left + 10 + (MathF.Cos(a) * 9 * rr), top + 14 + (MathF.Sin(a) * 12 * rr)));
        }

        c.Polygon(points, (x, y) =>
            Ramp(ColdStone, 0.7f - ((y - top) * 0.02f) + (Rng.Fractal(x, y, 3, Seed + 41) * 0.3f), x, y));
        c.Ellipse(left + 7, top + 10, 2, 1.5f, Navy);
        c.Ellipse(left + 13, top + 18, 2.5f, 1.5f, Navy);
        c.Line(left + 4, top + 6, left + 9, top + 13, Ink);
        c.Line(left + 9, top + 13, left + 15, top + 15, Ink);
        c.Line(left + 15, top + 15, left + 17, top + 22, Ink);
    }
}
