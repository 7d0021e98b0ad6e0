namespace ArtStudio;

/// <summary>A small seeded generator (xorshift), so that every picture comes out the same on every run.</summary>
internal sealed class Rng(uint seed)
{
    private uint state = seed == 0 ? 0x9E3779B9u : seed;

    public uint Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state;
    }

    /// <summary>A number in [0, 1).</summary>
    public float Float() => (Next() & 0xFFFFFF) / 16777216f;

    /// <summary>A whole number in [min, max).</summary>
    public int Range(int min, int max) => min + (int)(Next() % (uint)Math.Max(1, max - min));

    public float Range(float min, float max) => min + (Float() * (max - min));

    public bool Chance(float p) => Float() < p;

    /// <summary>Hash noise in [0, 1) for a lattice point: the same point always gives the same value.</summary>
    public static float Hash(int x, int y, uint seed)
    {
        uint h = (uint)x * 374761393u + (uint)y * 668265263u + seed * 2246822519u;
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / 16777216f;
    }

    /// <summary>Smooth value noise in [0, 1) at a scale in pixels.</summary>
    public static float Noise(float x, float y, float scale, uint seed)
    {
        float fx = x / scale, fy = y / scale;
        int ix = (int)MathF.Floor(fx), iy = (int)MathF.Floor(fy);
        float tx = fx - ix, ty = fy - iy;
        tx = tx * tx * (3 - (2 * tx));
        ty = ty * ty * (3 - (2 * ty));
        float a = Hash(ix, iy, seed), b = Hash(ix + 1, iy, seed);
        float c = Hash(ix, iy + 1, seed), d = Hash(ix + 1, iy + 1, seed);
        return Lerp(Lerp(a, b, tx), Lerp(c, d, tx), ty);
    }

    /// <summary>Two octaves of value noise, for stone, bark and cloud.</summary>
    public static float Fractal(float x, float y, float scale, uint seed) =>
        (Noise(x, y, scale, seed) * 0.65f) + (Noise(x, y, scale / 2.5f, seed + 7) * 0.35f);

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}
