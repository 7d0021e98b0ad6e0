namespace SoundStudio;

/// <summary>
/// The lock close-ups' clips: short clicks and ticks, a sine gliding under a decaying envelope with a little noise.
/// They are made at the mix's own rate, which keeps their quick attacks.
/// </summary>
internal static class LockSounds
{
    private const int Rate = Wav.Rate;

    public static void Make(string folder)
    {
        Write(folder, "wheel_click", Tone(0.05f, 1900f, 90f, 0.5f, noise: 0.35f));
        Write(folder, "tumbler_up", Tone(0.12f, 520f, 30f, 0.45f, noise: 0.1f, glide: 1.5f));
        Write(folder, "tumbler_down", Tone(0.12f, 420f, 30f, 0.45f, noise: 0.1f, glide: 0.6f));
        Write(folder, "lock_open", Tone(0.5f, 330f, 6f, 0.5f, noise: 0.05f, glide: 2f));
    }

    // A sine that glides by a factor over its length, with noise from its own seed, under an exponential decay.
    private static float[] Tone(float seconds, float hz, float decay, float gain, float noise = 0f, float glide = 1f)
    {
        var samples = new float[(int)(seconds * Rate)];
        uint seed = 12345;
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = (float)i / Rate;
            float f = hz * MathF.Pow(glide, t / seconds);
            phase += 2 * Math.PI * f / Rate;
            seed = (seed * 1664525) + 1013904223;
            float n = ((seed >> 8) / 16777216f * 2f) - 1f;
            float envelope = MathF.Exp(-decay * t) * MathF.Min(1f, i / 40f);
            samples[i] = gain * envelope * (((1 - noise) * (float)Math.Sin(phase)) + (noise * n));
        }

        return samples;
    }

    private static void Write(string folder, string name, float[] samples)
    {
        Loudness.FitMomentary(samples, Loudness.Effect);
        Wav.Write(Path.Combine(folder, name + ".wav"), samples, Rate);
        Console.WriteLine($"sounds/locks/{name}.wav  {samples.Length / (float)Rate:0.00} s");
    }
}
