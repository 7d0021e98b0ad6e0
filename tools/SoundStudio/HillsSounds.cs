namespace SoundStudio;

/// <summary>
/// Tolland Peak's sounds: the rumble of the wall letting go, the crack of a rock on the path, the clack of a
/// small stone from the overhang, and the metal detector's steady tick, whose pitch the game raises as metal nears.
/// </summary>
internal static class HillsSounds
{
    public static void Make(string folder)
    {
        Write(folder, "rumble", Rumble());
        Write(folder, "rock_impact", Impact());
        Write(folder, "detector_tick", Tick());
        Write(folder, "stone_clack", Clack());
    }

    private static float[] Rumble()
    {
        // Low, rolling noise that swells and dies, with a few stones clattering in it.
        var s = new float[Wav.Samples(1.6f)];
        var low = Biquad.LowPass(120f);
        var rng = new Random(7);
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Wav.Rate;
            float env = MathF.Sin(MathF.PI * MathF.Min(1, t / 1.6f));
            s[i] = low.Run((float)((rng.NextDouble() * 2) - 1)) * env * 3f;
        }

        return s;
    }

    private static float[] Impact()
    {
        // A crack: a short burst of band-limited noise with a quick fall, over a thud.
        var s = new float[Wav.Samples(0.45f)];
        var band = Biquad.BandPass(900f, 1.2f);
        var rng = new Random(11);
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Wav.Rate;
            float noise = band.Run((float)((rng.NextDouble() * 2) - 1));
            s[i] = (noise * MathF.Exp(-t * 30) * 2f) + (MathF.Sin(2 * MathF.PI * 70 * t) * MathF.Exp(-t * 14) * 0.6f);
        }

        return s;
    }

    private static float[] Clack()
    {
        // A small stone: a bright, dry clack and two quick bounces, with no weight under it.
        var s = new float[Wav.Samples(0.35f)];
        var band = Biquad.BandPass(2400f, 2f);
        var rng = new Random(13);
        float[] hits = [0f, 0.11f, 0.19f];
        float[] levels = [1f, 0.45f, 0.2f];
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Wav.Rate, env = 0;
            for (int k = 0; k < hits.Length; k++)
            {
                env += t >= hits[k] ? levels[k] * MathF.Exp(-(t - hits[k]) * 70) : 0;
            }

            s[i] = band.Run((float)((rng.NextDouble() * 2) - 1)) * env * 3f;
        }

        return s;
    }

    private static float[] Tick()
    {
        // One tick a quarter-second apart: looped, it is the detector's pulse.
        var s = new float[Wav.Samples(0.25f)];
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Wav.Rate;
            s[i] = t < 0.04f ? 0.3f * MathF.Sin(2 * MathF.PI * 880 * t) * (1 - (t / 0.04f)) : 0;
        }

        return s;
    }

    private static void Write(string folder, string name, float[] samples)
    {
        Loudness.FitMomentary(samples, Loudness.Effect);
        Wav.Write(Path.Combine(folder, name + ".wav"), samples);
        Console.WriteLine($"{name}.wav  {samples.Length / (float)Wav.Rate:0.00} s");
    }
}
