using static ArtStudio.Palette;

namespace ArtStudio;

/// <summary>
/// Tolland Peak in the rain: the cliff path along a wall of rock, high above the valley and its far hills, with a
/// railing at the brink and, at the far end, the old stone seat of the view point.
/// </summary>
internal static class Peak
{
    public const int W = 428, H = 240;
    private const uint Seed = 5207;

    /// <summary>The brink of the path: below it, the drop to the valley.</summary>
    public static int Brink(int x) => 206 + (int)(4 * MathF.Sin(x / 40f));

    public static void Paint(Studio studio)
    {
        var c = new Canvas(W, H);
        Sky(c);
        Backdrop.Hills(c, 168, Seed + 1, village: true);
        Valley(c);
        Wall(c);
        Path(c);
        Railing(c);
        Seat(c, 356, 196);
        Props.Rain(c, Seed + 9);
        studio.Save(c, "peak/peak");
    }

    private static void Sky(Canvas c) => c.Fill((x, y) =>
    {
        // Low rain cloud: grey and heavy, a paler band over the hills.
        float n = Rng.Fractal(x * 0.5f, y, 16, Seed);
        return Ramp([Navy, Slate, Steel, Mist], 0.25f + (y / 240f) + (n * 0.35f), x, y);
    });

    private static void Valley(Canvas c)
    {
        // Far below: fields in the murk, and the line of the lake.
        c.Rect(0, 176, W, H - 176, (x, y) =>
            Ramp([Moss0, Moss1, Moss2, Steel], 0.3f + (Rng.Fractal(x, y * 3, 10, Seed + 2) * 0.4f), x, y));
        c.Rect(40, 190, 240, 3, (x, y) => Mix(Steel, Mist, 0.4f, x, y));
    }

    private static int WallEdge(int y) => 150 - (int)((y / 240f) * 40) + (int)(10 * Rng.Fractal(0, y, 20, Seed + 3));

    private static void Wall(Canvas c)
    {
        // The rock wall rises on the left and leans over the path.
        for (int y = 0; y < H; y++)
        {
            int edge = WallEdge(y);
            for (int x = 0; x < edge; x++)
            {
                float lit = (x / (float)edge * 0.3f) + (Masonry.Stone(x, y, 0.35f, Seed + 4, 11, 9) * 0.6f);
                c.Set(x, y, Ramp(ColdStone, lit, x, y));
            }

            c.Set(edge, y, Ink);
        }

        // Cracks and a ledge of moss.
        var rng = new Rng(Seed + 5);
        for (int i = 0; i < 14; i++)
        {
            int x = rng.Range(10, 120), y = rng.Range(10, 180);
            c.Line(x, y, x + rng.Range(-6, 6), y + rng.Range(8, 20), Ink);
        }

        Props.GrassTufts(c, 0, 130, x => 60 + (x / 6), Seed + 6, 0.5f, 5);
    }

    private static void Path(Canvas c)
    {
        // The ledge of wet gravel from the wall to the brink.
        for (int x = 0; x < W; x++)
        {
            int top = 178 + (int)(3 * MathF.Sin(x / 25f));
            for (int y = top; y < Brink(x); y++)
            {
                float n = Rng.Fractal(x, y * 2, 3, Seed + 7);
                c.Set(x, y, Ramp(Stone, 0.3f + ((y - top) * 0.01f) + (n * 0.3f), x, y));
            }

            c.Set(x, Brink(x), Ink);
            for (int y = Brink(x) + 1; y < H; y++)
            {
                // The brink's face, dropping away.
                c.Set(x, y, Ramp(ColdStone, 0.15f - ((y - Brink(x)) * 0.01f), x, y));
            }
        }

        // Puddles on the path.
        c.Ellipse(210, 196, 14, 3, (x, y) => y < 196 ? Steel : Slate);
        c.Ellipse(300, 200, 10, 2, Slate);
    }

    private static void Railing(Canvas c)
    {
        for (int x = 150; x < W; x += 44)
        {
            int foot = Brink(x) - 1;
            c.Rect(x, foot - 26, 3, 26, (px, py) => Ramp(Wood, 0.3f + ((px - x) * 0.1f), px, py));
        }

        for (int x = 150; x < W; x++)
        {
            int y = Brink(x) - 24;
            c.Set(x, y, Umber2);
            c.Set(x, y + 1, Umber0);
        }
    }

    private static void Seat(Canvas c, int x, int foot)
    {
        // The view point's stone seat, worn smooth, with a rusted plate.
        c.Rect(x - 26, foot - 14, 52, 6, (px, py) => Ramp(Stone, 0.55f - ((py - foot) * 0.01f), px, py));
        c.Rect(x - 22, foot - 8, 6, 8, (px, py) => Ramp(Stone, 0.35f, px, py));
        c.Rect(x + 16, foot - 8, 6, 8, (px, py) => Ramp(Stone, 0.35f, px, py));
        c.Rect(x - 6, foot - 13, 12, 4, Rust);
        c.Line(x - 26, foot - 15, x + 26, foot - 15, Ink);
    }
}
