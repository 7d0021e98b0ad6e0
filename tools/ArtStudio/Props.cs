using static ArtStudio.Palette;

namespace ArtStudio;

/// <summary>Things that appear in more than one picture: headstones, crosses, grass, lamplight, rain.</summary>
internal static class Props
{
    /// <summary>
    /// A headstone standing on the ground at (x, baseY): its shape (0 round, 1 gothic, 2 cross, 3 slab, 4 obelisk),
    /// lit from the upper left with a darker side face, weathered by noise, moss creeping up from the ground.
    /// </summary>
    public static void Headstone(Canvas c, int x, int baseY, int w, int h, int shape, uint seed, float tilt = 0,
        float light = 1f)
    {
        int side = Math.Max(2, w / 8);
        int top = baseY - h;
        bool Inside(int lx, int ly)
        {
            float u = lx - (w / 2f) + 0.5f;
            switch (shape)
            {
                case 0:
                    {
                        float r = w / 2f;
                        if (ly < r)
                        {
                            float dy = r - ly - 0.5f;
                            return (u * u) + (dy * dy) <= r * r;
                        }

                        return true;
                    }

                case 1:
                    {
                        float peak = w * 0.7f;
                        if (ly < peak)
                        {
                            // Two arcs meeting at a point.
                            float t = 1 - (ly / peak);
                            return MathF.Abs(u) <= (w / 2f) * MathF.Sqrt(1 - (t * t));
                        }

                        return true;
                    }

                case 2:
                    {
                        int arm = h / 4, bar = Math.Max(3, w / 3);
                        bool stem = MathF.Abs(u) <= bar / 2f;
                        bool cross = ly >= arm && ly < arm + bar;
                        return stem || cross;
                    }

                case 4:
                    {
                        float half = (w / 2f) * (0.55f + (0.45f * ly / h));
                        return ly < 4 ? MathF.Abs(u) <= (ly + 1) * half / 4f : MathF.Abs(u) <= half;
                    }

                default:
                    return ly >= 2 || (lx > 0 && lx < w - 1);
            }
        }

        for (int ly = 0; ly < h; ly++)
        {
            int shift = (int)MathF.Round(tilt * (h - ly) / h);
            for (int lx = -side; lx < w + side; lx++)
            {
                int px = x + lx + shift - (w / 2), py = top + ly;
                bool front = lx >= 0 && lx < w && Inside(lx, ly);
                bool sideFace = !front && lx >= w - 1 && lx < w + side && Inside(lx - side, Math.Max(0, ly - 1));
                if (!front && !sideFace)
                {
                    continue;
                }

                float n = Rng.Fractal(px, py, 5, seed);
                float level;
                if (sideFace)
                {
                    level = 0.16f + (n * 0.12f);
                }
                else
                {
                    float u = lx / (float)w;
                    bool edgeTop = ly == 0 || !Inside(lx, ly - 1);
                    bool edgeLeft = lx == 0 || !Inside(lx - 1, ly);
                    level = 0.62f - (u * 0.28f) + ((n - 0.5f) * 0.28f);
                    if (edgeTop || edgeLeft)
                    {
                        level += 0.22f;
                    }
                }

                level *= light;
                float ground = (float)ly / h;
                uint colour = Ramp(Stone, level - (ground * ground * 0.2f), px, py);

                // Moss and lichen from the ground up and in the noise's hollows.
                float moss = Rng.Noise(px, py, 3, seed + 3);
                if ((ground > 0.72f && moss > 1.25f - ground) || moss > 0.86f)
                {
                    colour = Ramp(Grass, (level * 0.9f) + 0.1f, px, py);
                }

                c.Set(px, py, colour);
            }
        }

        // A carved inscription: short dark lines with a lit lower lip.
        if (shape != 2 && h > 18 && w > 10)
        {
            var rng = new Rng(seed * 31 + 5);
            int rows = Math.Min(4, (h - (w / 2)) / 6);
            for (int r = 0; r < rows; r++)
            {
                int ly = (w / 2) + 4 + (r * 5);
                int len = rng.Range(w / 3, (w * 2 / 3) + 1);
                int lx0 = (w - len) / 2;
                for (int lx = lx0; lx < lx0 + len; lx++)
                {
                    if (rng.Chance(0.8f))
                    {
                        int shift = (int)MathF.Round(tilt * (h - ly) / h);
                        c.Set(x + lx + shift - (w / 2), top + ly, Night);
                        c.Set(x + lx + shift - (w / 2), top + ly + 1, Ramp(Stone, 0.55f * light, lx, ly));
                    }
                }
            }
        }
    }

    /// <summary>Blades of grass along a line of ground, from a ramp, leaning a little with the wind.</summary>
    public static void GrassTufts(Canvas c, int x0, int x1, Func<int, int> groundY, uint seed, float density,
        int height, float light = 1f)
    {
        var rng = new Rng(seed);
        for (int x = x0; x < x1; x++)
        {
            if (!rng.Chance(density))
            {
                continue;
            }

            int gy = groundY(x);
            int bh = rng.Range(height / 3, height + 1);
            float lean = rng.Range(-0.5f, 0.9f);
            for (int i = 0; i < bh; i++)
            {
                int px = x + (int)MathF.Round(lean * i * i / (float)Math.Max(1, bh));
                float level = (0.25f + (0.6f * i / bh)) * light;
                c.Set(px, gy - i, Ramp(Grass, level, px, gy - i));
            }
        }
    }

    /// <summary>A rock's outline: corners round a middle, each at a radius drawn between two fractions of r.</summary>
    public static List<(float X, float Y)> RockOutline(float cx, float cy, float r, int corners, float least, Rng rng)
    {
        var points = new List<(float X, float Y)>();
        for (int k = 0; k < corners; k++)
        {
            float a = k * MathF.PI * 2 / corners, rr = r * rng.Range(least, 1.1f);
            points.Add((cx + (MathF.Cos(a) * rr), cy + (MathF.Sin(a) * rr)));
        }

        return points;
    }

    /// <summary>Rain over a whole picture, seeded: five hundred drops of mist, each with a fainter one below and to
    /// its left.</summary>
    public static void Rain(Canvas c, uint seed)
    {
        var rng = new Rng(seed);
        for (int i = 0; i < 500; i++)
        {
            int x = rng.Range(0, c.Width), y = rng.Range(0, c.Height);
            c.Set(x, y, Mist);
            c.Set(x - 1, y + 2, Mix(c.Get(x - 1, y + 2), Mist, 0.5f, x, y));
        }
    }

    /// <summary>A soft pool of light: a ramp laid over whatever is below, by distance, dithered.</summary>
    public static void Glow(Canvas c, float cx, float cy, float rx, float ry, float strength,
        Func<uint, uint> brighten)
    {
        for (int y = (int)(cy - ry); y <= (int)(cy + ry); y++)
        {
            for (int x = (int)(cx - rx); x <= (int)(cx + rx); x++)
            {
                float dx = (x - cx) / rx, dy = (y - cy) / ry;
                float d = MathF.Sqrt((dx * dx) + (dy * dy));
                if (d >= 1 || c.Get(x, y) == Clear)
                {
                    continue;
                }

                float t = (1 - d) * strength;
                if (t > Threshold(x, y))
                {
                    c.Set(x, y, brighten(c.Get(x, y)));
                }
            }
        }
    }

    /// <summary>Warms a colour one step towards lamplight: the glow's usual brightening.</summary>
    public static uint Warm(uint colour) => colour switch
    {
        Ink => Umber0,
        Night or Navy or Moss0 or Umber0 => Umber1,
        Dusk1 or Slate or Moss1 or Umber1 => Umber2,
        Dusk2 or Steel or Moss2 or Umber2 => Umber3,
        Dusk3 or Mauve or Moss3 or Umber3 or Rust => Ember,
        Mist or Lichen or Tan or Rose or Ember or Skin1 => Lamp,
        Pale or Peach or Lamp or Skin2 or Palette.Glow => Flame,
        _ => colour,
    };
}
