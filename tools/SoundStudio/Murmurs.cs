namespace SoundStudio;

/// <summary>
/// The murmurs that play while a line is typed out, one short syllable for every few letters: a buzzing voice
/// through two formants, at each speaker's own pitch and vowel, and a soft paper tick for the narration.
/// </summary>
internal static class Murmurs
{
    /// <summary>The voices: clip name, pitch, the two formants, and how rough the voice is.</summary>
    private static readonly (string Name, float Pitch, float F1, float F2, float Rough)[] Voices =
    [
        ("murmur", 165, 600, 1300, 0.1f),
        ("murmur_wrenna", 215, 700, 1500, 0.05f),
        ("murmur_amos", 105, 520, 1000, 0.35f),
        ("murmur_rook", 125, 450, 1150, 0.15f),
        ("murmur_ashgrove", 98, 560, 1050, 0.2f),
        ("murmur_eileen", 195, 650, 1650, 0.1f),
        ("murmur_nurse", 235, 580, 1750, 0.05f),
        ("murmur_wade", 108, 500, 950, 0.25f),
    ];

    public static void Make(string folder)
    {
        uint seed = 300;
        foreach (var (name, pitch, f1, f2, rough) in Voices)
        {
            Write(folder, name, Syllable(new Rng(seed++), pitch, f1, f2, rough));
        }

        Write(folder, "murmur_narration", Tick(new Rng(399)));
    }

    private static void Write(string folder, string name, float[] samples)
    {
        Loudness.FitMomentary(samples, Loudness.Murmur);
        Wav.Write(Path.Combine(folder, name + ".wav"), samples);
        Console.WriteLine($"sounds/speech/{name}.wav  {samples.Length / (float)Wav.Rate:0.00} s");
    }

    /// <summary>One syllable of 60 ms and a short rest, so that a line murmurs a dozen times a second.</summary>
    private static float[] Syllable(Rng rng, float pitch, float f1, float f2, float rough)
    {
        var s = new float[Wav.Samples(0.085f)];
        int voiced = Wav.Samples(0.06f);
        var r1 = Biquad.BandPass(f1, 4);
        var r2 = Biquad.BandPass(f2, 6);
        double phase = 0;
        for (int i = 0; i < voiced; i++)
        {
            float u = i / (float)voiced;
            // The pitch falls a little through the syllable, as speech does.
            phase += 2 * Math.PI * pitch * (1.05f - (0.1f * u)) / Wav.Rate;
            float pulse = (float)(phase / (2 * Math.PI) % 1.0);
            float source = ((2 * pulse) - 1) + (rough * rng.Noise());
            float envelope = MathF.Pow(MathF.Sin(MathF.PI * u), 2);
            s[i] = (r1.Run(source) + (0.5f * r2.Run(source))) * envelope;
        }

        return s;
    }

    /// <summary>A pen's soft tick on paper: a few milliseconds of bright noise.</summary>
    private static float[] Tick(Rng rng)
    {
        var s = new float[Wav.Samples(0.07f)];
        int count = Wav.Samples(0.012f);
        var band = Biquad.BandPass(3200, 1.2f);
        for (int i = 0; i < count; i++)
        {
            float u = i / (float)count;
            s[i] = band.Run(rng.Noise()) * MathF.Sin(MathF.PI * u);
        }

        return s;
    }
}
