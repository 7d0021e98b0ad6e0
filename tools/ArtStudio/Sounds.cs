namespace ArtStudio;

/// <summary>
/// Plain synthesised clips for the close-ups, written as 16-bit mono WAV files into content/sounds: short clicks and
/// ticks shaped by a decaying envelope. The same every time.
/// </summary>
internal static class Sounds
{
    public const int Rate = 44100;

    public static void Make(Studio studio)
    {
        string folder = Path.Combine(Path.GetDirectoryName(studio.ArtFolder)!, "sounds", "locks");
        Directory.CreateDirectory(folder);
        Write(folder, "wheel_click", Tone(0.05f, 1900f, 90f, 0.5f, noise: 0.35f));
        Write(folder, "tumbler_up", Tone(0.12f, 520f, 30f, 0.45f, noise: 0.1f, glide: 1.5f));
        Write(folder, "tumbler_down", Tone(0.12f, 420f, 30f, 0.45f, noise: 0.1f, glide: 0.6f));
        float[] open = Tone(0.5f, 330f, 6f, 0.5f, noise: 0.05f, glide: 2f);
        Write(folder, "lock_open", open);
    }

    // A sine that glides by a factor over its length, with a little noise, under an exponential decay.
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

    /// <summary>Writes a clip into a folder of content/sounds, making the folder when it is missing.</summary>
    public static void WriteClip(string folder, string name, float[] samples)
    {
        Directory.CreateDirectory(folder);
        Write(folder, name, samples);
    }

    private static void Write(string folder, string name, float[] samples)
    {
        string path = Path.Combine(folder, name + ".wav");
        using var stream = File.Create(path);
        using var w = new BinaryWriter(stream);
        int bytes = samples.Length * 2;
        w.Write("RIFF"u8);
        w.Write(36 + bytes);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(Rate);
        w.Write(Rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(bytes);
        foreach (float s in samples)
        {
            w.Write((short)Math.Clamp(s * 32767f, -32768f, 32767f));
        }

        Console.WriteLine($"sounds/{Path.GetFileName(folder)}/{name}.wav  {samples.Length / (float)Rate:0.00} s");
    }
}
