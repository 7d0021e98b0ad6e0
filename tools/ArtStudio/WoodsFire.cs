using static ArtStudio.Palette;

namespace ArtStudio;

/// <summary>
/// Aldwick Woods on fire: three heaps of burning brush that bar a path, and the pall of smoke that gathers in a corner
/// of the screen the deeper Wrenna goes.
/// </summary>
internal static class WoodsFire
{
    private const uint Seed = 4301;
    private const int FireW = 44, FireH = 56;

    public static void Paint(Studio studio)
    {
        var c = new Canvas(FireW * 3, FireH);
        var sheet = new SheetWriter(c.Height);
        sheet.Note("Burning brush across Aldwick Woods' paths. Each heap stands on the middle of its foot.");
        for (int i = 0; i < 3; i++)
        {
            var fire = new Canvas(FireW, FireH);
            Heap(fire, i);
            c.Blit(fire, i * FireW, 0);
            sheet.Add($"fire{i}", i * FireW, 0, FireW, FireH);
        }

        studio.Save(c, "woods/woods_fire");
        studio.SaveSheet(sheet, "woods/woods_fire");

        var smoke = new Canvas(160, 96);
        Pall(smoke);
        studio.Save(smoke, "woods/smoke");
    }

    /// <summary>Sticks and dry needles in a low heap, with tongues of flame licking up out of it.</summary>
    private static void Heap(Canvas c, int v)
    {
        uint seed = Seed + (uint)(v * 31);
        var rng = new Rng(seed);
        int foot = FireH - 2, mid = FireW / 2;

        // The glow on the ground under the heap.
        c.Ellipse(mid, foot - 2, 20, 4, (x, y) => Ramp([Umber1, Rust, Ember], 0.9f - (MathF.Abs(x - mid) / 22f), x, y));

        // Flames: tall tongues in the middle, short ones at the sides, each hotter at its root.
        int tongues = 5 + v;
        for (int t = 0; t < tongues; t++)
        {
            float fx = mid + rng.Range(-14f, 14f);
            float height = (30f - (MathF.Abs(fx - mid) * 1.2f)) * rng.Range(0.7f, 1.1f);
            float width = rng.Range(4f, 7f);
            float lean = rng.Range(-4f, 4f);
            var points = new List<(float X, float Y)>
            {
                (fx - width, foot - 6),
                (fx - (width * 0.6f) + (lean * 0.3f), foot - 6 - (height * 0.5f)),
                (fx + lean, foot - 6 - height),
                (fx + (width * 0.6f) + (lean * 0.5f), foot - 6 - (height * 0.45f)),
                (fx + width, foot - 6),
            };
            float top = foot - 6 - height;
            c.Polygon(points, (x, y) =>
                Ramp(Fire, 0.15f + ((y - top) / height * 0.75f) - (MathF.Abs(x - fx) / width * 0.35f) +
                    (Rng.Noise(x, y, 3, seed + 5) * 0.15f), x, y));
        }

        // The brush itself: dark sticks criss-crossed over the flames' roots.
        for (int s = 0; s < 9; s++)
        {
            float x0 = mid + rng.Range(-19f, 4f), x1 = mid + rng.Range(-4f, 19f);
            float y0 = foot - rng.Range(0f, 9f), y1 = foot - rng.Range(0f, 9f);
            c.Stroke(x0, y0, x1, y1, rng.Range(1.5f, 2.6f), (x, y) =>
                Ramp([Ink, Umber0, Umber1, Rust], 0.2f + (Rng.Noise(x, y, 2, seed + 9) * 0.5f), x, y));
        }

        // Sparks above.
        for (int k = 0; k < 6; k++)
        {
            int sx = mid + rng.Range(-14, 15), sy = rng.Range(2, 18);
            c.Put(sx, sy, k % 2 == 0 ? Lamp : Flame);
        }

        c.Outline(Ink);
    }

    /// <summary>A soft, round bank of smoke with a few embers in it, thicker at its heart, so that it sits well in
    /// whichever corner the screen puts it.</summary>
    private static void Pall(Canvas c)
    {
        float cx = c.Width / 2f, cy = c.Height / 2f;
        c.Fill((x, y) =>
        {
            float dx = (x - cx) / cx, dy = (y - cy) / cy;
            float d = MathF.Sqrt((dx * dx) + (dy * dy));
            float body = 1.05f - d + ((Rng.Fractal(x, y, 14, Seed + 50) - 0.5f) * 0.7f);
            if (body <= 0f || Threshold(x, y) > body * 2.2f)
            {
                return Clear;
            }

            return Ramp([Night, Dusk1, Dusk2, Dusk3, Mauve], 0.25f + (Rng.Fractal(x, y, 9, Seed + 51) * 0.6f), x, y);
        });
        var rng = new Rng(Seed + 52);
        for (int k = 0; k < 14; k++)
        {
            int ex = (int)(cx + rng.Range(-50f, 50f)), ey = (int)(cy + rng.Range(-28f, 28f));
            if (c.Get(ex, ey) != Clear)
            {
                c.Put(ex, ey, k % 3 == 0 ? Lamp : Ember);
            }
        }
    }
}
