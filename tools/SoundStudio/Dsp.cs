namespace SoundStudio;

/// <summary>A small seeded generator (xorshift), so that every sound comes out the same on every run.</summary>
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

    public float Range(float min, float max) => min + (Float() * (max - min));

    public int Range(int min, int max) => min + (int)(Next() % (uint)Math.Max(1, max - min));

    /// <summary>White noise in [-1, 1).</summary>
    public float Noise() => (Float() * 2) - 1;
}

/// <summary>A two-pole filter (the usual cookbook forms), run one sample at a time.</summary>
internal sealed class Biquad
{
    private float b0, b1, b2, a1, a2, x1, x2, y1, y2;

    public static Biquad BandPass(float hz, float q) => Make(hz, q, (_, alpha) => (alpha, 0, -alpha));

    /// <summary>Moves a band-pass to another centre, keeping what it holds, so that a sweeping band has no seams.</summary>
    public void RetuneBandPass(float hz, float q)
    {
        var fresh = BandPass(hz, q);
        (b0, b1, b2, a1, a2) = (fresh.b0, fresh.b1, fresh.b2, fresh.a1, fresh.a2);
    }

    /// <summary>A filter of given coefficients (a0 being 1).</summary>
    public static Biquad Of(float b0, float b1, float b2, float a1, float a2) =>
        new() { b0 = b0, b1 = b1, b2 = b2, a1 = a1, a2 = a2 };

    public static Biquad LowPass(float hz, float q = 0.707f) =>
        Make(hz, q, (cos, _) => ((1 - cos) / 2, 1 - cos, (1 - cos) / 2));

    public static Biquad HighPass(float hz, float q = 0.707f) =>
        Make(hz, q, (cos, _) => ((1 + cos) / 2, -(1 + cos), (1 + cos) / 2));

    private static Biquad Make(float hz, float q, Func<float, float, (float, float, float)> numerator)
    {
        float w = 2 * MathF.PI * Math.Clamp(hz, 10, Wav.Rate * 0.45f) / Wav.Rate;
        float cos = MathF.Cos(w), alpha = MathF.Sin(w) / (2 * q);
        var (n0, n1, n2) = numerator(cos, alpha);
        float a0 = 1 + alpha;
        return new Biquad
        {
            b0 = n0 / a0,
            b1 = n1 / a0,
            b2 = n2 / a0,
            a1 = -2 * cos / a0,
            a2 = (1 - alpha) / a0,
        };
    }

    public float Run(float x)
    {
        float y = (b0 * x) + (b1 * x1) + (b2 * x2) - (a1 * y1) - (a2 * y2);
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return y;
    }
}

/// <summary>Writes 16-bit PCM mono RIFF WAVE files, at the mix's own rate, so that the game plays them unresampled.</summary>
internal static class Wav
{
    public const int Rate = 48000;

    public static int Samples(float seconds) => (int)(seconds * Rate);

    /// <summary>Scales the samples so that the loudest reaches <paramref name="peak"/>.</summary>
    public static void Normalise(float[] samples, float peak)
    {
        float max = samples.Max(MathF.Abs);
        if (max > 0)
        {
            for (int i = 0; i < samples.Length; i++)
            {
                samples[i] *= peak / max;
            }
        }
    }

    public static void Write(string path, float[] samples, int rate = Rate)
    {
        using var writer = new BinaryWriter(File.Create(path));
        int bytes = samples.Length * 2;
        writer.Write("RIFF"u8);
        writer.Write(36 + bytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(rate);
        writer.Write(rate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(bytes);
        foreach (float s in samples)
        {
            writer.Write((short)MathF.Round(Math.Clamp(s, -1, 1) * 32767));
        }
    }
}
