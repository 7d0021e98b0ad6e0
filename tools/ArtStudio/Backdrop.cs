using static ArtStudio.Palette;

namespace ArtStudio;

/// <summary>The dusk sky and the far hills, shared by the graveyard and the title pictures.</summary>
internal static class Backdrop
{
    /// <summary>A dusk sky: night above, a rose and peach horizon, streaks of cloud lit from below, stars, a moon.</summary>
    public static void Dusk(Canvas c, int horizon, float sunX, (float X, float Y)? moon, uint seed)
    {
        for (int y = 0; y < c.Height; y++)
        {
            for (int x = 0; x < c.Width; x++)
            {
                float t = Math.Clamp(y / (float)horizon, 0, 1.2f);
                float sun = MathF.Exp(-(((x - sunX) / 160f) * ((x - sunX) / 160f))) * t * t * 0.3f;
                float level = (MathF.Pow(t, 1.7f) * 0.9f) + sun;

                // Clouds: noise stretched sideways, thick in a band over the horizon.
                float band = MathF.Exp(-MathF.Pow((y - (horizon * 0.62f)) / (horizon * 0.28f), 2));
                float n = Rng.Fractal(x * 0.22f, y, 9, seed);
                float cloud = (n * band) - 0.36f;
                if (cloud > 0)
                {
                    float below = (Rng.Fractal(x * 0.22f, y + 3, 9, seed) * band) - 0.36f;
                    level -= 0.18f + (cloud * 0.8f);
                    if (below < cloud * 0.4f)
                    {
                        // The underside catches the sun that has gone.
                        level += 0.32f + (sun * 1.5f);
                    }
                }

                c.Set(x, y, Ramp(Palette.Sky, level, x, y));
            }
        }

        // Stars only where the sky is dark enough to show them.
        for (int y = 0; y < horizon / 2; y++)
        {
            for (int x = 0; x < c.Width; x++)
            {
                float h = Rng.Hash(x, y, seed + 99);
                if (h > 0.9965f && (c.Get(x, y) == Night || c.Get(x, y) == Dusk1))
                {
                    c.Set(x, y, h > 0.9992f ? White : Mist);
                }
            }
        }

        if (moon is { } m)
        {
            // A faint halo, then a crescent: the disc less a disc nudged towards the sun.
            Props.Glow(c, m.X, m.Y, 22, 22, 0.45f, colour => Step(Palette.Sky, colour, 1));
            for (int y = (int)m.Y - 8; y <= m.Y + 8; y++)
            {
                for (int x = (int)m.X - 8; x <= m.X + 8; x++)
                {
                    float ox = x + 0.5f - m.X, oy = y + 0.5f - m.Y;
                    float dx = ox + 3.2f, dy = oy + 1.6f;
                    if ((ox * ox) + (oy * oy) <= 49 && (dx * dx) + (dy * dy) > 42)
                    {
                        c.Set(x, y, (ox * ox) + (oy * oy) > 28 && ox > 3 ? Pale : Bone);
                    }
                }
            }
        }
    }

    /// <summary>Two ridges of far hills with a village on the nearer and a line of trees, hazy with distance.</summary>
    public static void Hills(Canvas c, int horizon, uint seed, bool village)
    {
        int w = c.Width;
        int Far(int x) => horizon - 26 - (int)(18 * Rng.Fractal(x, 0, 70, seed)) + (int)(6 * MathF.Sin(x / 60f));
        int Near(int x) => horizon - 8 - (int)(14 * Rng.Fractal(x, 0, 45, seed + 1));
        for (int x = 0; x < w; x++)
        {
            for (int y = Far(x); y < c.Height; y++)
            {
                float t = (y - Far(x)) / 30f;
                c.Set(x, y, Mix(Mauve, Dusk3, Math.Clamp(t, 0, 1), x, y));
            }
        }

        // A tree line along the near ridge: round crowns and the odd spire of a pine.
        var rng = new Rng(seed + 2);
        for (int x = 0; x < w; x += rng.Range(3, 7))
        {
            int gy = Near(x);
            if (rng.Chance(0.18f))
            {
                int th = rng.Range(10, 18);
                c.Polygon([(x - 3f, gy), (x + 0.5f, gy - th), (x + 4f, gy)], Dusk2);
            }
            else
            {
                float r = rng.Range(3f, 6.5f);
                c.Ellipse(x, gy - r + 2, r, r * 0.9f, (px, py) => Mix(Dusk2, Dusk3, py < gy - (r * 1.3f) ? 0.5f : 0, px, py));
            }
        }

        for (int x = 0; x < w; x++)
        {
            for (int y = Near(x); y < c.Height; y++)
            {
                c.Set(x, y, Mix(Dusk2, Dusk1, Math.Clamp((y - Near(x)) / 14f, 0, 1), x, y));
            }
        }

        if (!village)
        {
            return;
        }

        // A village on the far ridge: roofs, a steeple and a few lit windows.
        int vx = w * 2 / 3;
        for (int i = 0; i < 9; i++)
        {
            int hx = vx + (i * 11) + rng.Range(-2, 3), hw = rng.Range(6, 10), hh = rng.Range(5, 9);
            int gy = Math.Min(Far(hx), Far(hx + hw)) + 6;
            c.Rect(hx, gy - hh, hw, hh + 8, Dusk2);
            c.Polygon([(hx - 1f, gy - hh), (hx + (hw / 2f), gy - hh - 4), (hx + hw + 1f, gy - hh)], Dusk2);
            if (rng.Chance(0.6f))
            {
                c.Set(hx + rng.Range(1, hw - 1), gy - hh + 2, rng.Chance(0.5f) ? Lamp : Ember);
            }
        }

        int sx = vx + 52, sy = Far(sx) + 2;
        c.Rect(sx, sy - 16, 5, 22, Dusk2);
        c.Polygon([(sx - 0.5f, sy - 16f), (sx + 2.5f, sy - 30f), (sx + 5.5f, sy - 16f)], Dusk2);
    }
}
