namespace SoundStudio;

/// <summary>
/// The churchyard's ambience: 20 seconds of wind in gusts with crickets far off. The wind's sweeps repeat a whole
/// number of times in the loop and its tail is faded over its start; the chirps wrap round the end.
/// </summary>
internal static class Nightfall
{
    public const string Name = "WindAndCrickets";

    private const float Seconds = 20;

    public static void Make(string folder) => Wav.Write(Path.Combine(folder, Name + ".wav"), Render());

    private static float[] Render()
    {
        var rng = new Rng(2027);
        int length = Wav.Samples(Seconds), overlap = Wav.Samples(1.5f);
        var wind = new float[length + overlap];
        var filter = Biquad.BandPass(400, 0.8f);
        var body = Biquad.LowPass(250);
        for (int i = 0; i < wind.Length; i++)
        {
            float cycle = 2 * MathF.PI * i / length;
            if (i % 64 == 0)
            {
                // The band wanders with the gusts; the fresh filter's empty state is lost in the noise.
                filter = Biquad.BandPass(420 + (200 * MathF.Sin(cycle * 3)) + (90 * MathF.Sin((cycle * 7) + 1)), 0.8f);
            }

            float gust = 0.55f + (0.3f * MathF.Sin((cycle * 2) + 0.5f)) + (0.15f * MathF.Sin((cycle * 5) + 2));
            float noise = rng.Noise();
            wind[i] = gust * ((0.7f * filter.Run(noise)) + (0.5f * body.Run(noise)));
        }

        var loop = new float[length];
        for (int i = 0; i < length; i++)
        {
            loop[i] = wind[i];
        }

        for (int i = 0; i < overlap; i++)
        {
            float fadeIn = i / (float)overlap;
            loop[i] = (wind[i] * fadeIn) + (wind[length + i] * (1 - fadeIn));
        }

        Wav.Normalise(loop, 0.25f);

        var crickets = new float[length];
        foreach (var (hz, every, level) in new[] { (4300f, 0.9f, 1f), (4700f, 1.3f, 0.7f), (3900f, 1.7f, 0.5f) })
        {
            for (float at = rng.Range(0, every); at < Seconds; at += every * rng.Range(0.85f, 1.15f))
            {
                Chirp(crickets, rng, hz, at, level);
            }
        }

        // Far away: the top is dulled.
        var distance = Biquad.LowPass(5000);
        for (int i = 0; i < length; i++)
        {
            crickets[i] = distance.Run(crickets[i]);
        }

        Wav.Normalise(crickets, 0.06f);
        for (int i = 0; i < length; i++)
        {
            loop[i] += crickets[i];
        }

        return loop;
    }

    /// <summary>One chirp: three or four quick pulses of a high tone.</summary>
    private static void Chirp(float[] buffer, Rng rng, float hz, float at, float level)
    {
        int pulses = rng.Range(3, 5);
        float pulse = 0.018f, gap = 0.032f;
        for (int p = 0; p < pulses; p++)
        {
            int start = Wav.Samples(at + (p * gap)), count = Wav.Samples(pulse);
            for (int i = 0; i < count; i++)
            {
                float t = i / (float)Wav.Rate;
                float envelope = MathF.Sin(MathF.PI * i / count);
                buffer[(start + i) % buffer.Length] += level * envelope * MathF.Sin(2 * MathF.PI * hz * t);
            }
        }
    }
}
