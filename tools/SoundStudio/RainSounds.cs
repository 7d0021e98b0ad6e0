namespace SoundStudio;

/// <summary>
/// The rain's loop: low, smoothed noise with scattered drop ticks, its ends cross-faded so that it loops without a
/// seam.
/// </summary>
internal static class RainSounds
{
    public static void Make(string folder)
    {
        const float Seconds = 6f;
        int n = Wav.Samples(Seconds);
        int fade = Wav.Rate / 2;
        var raw = new float[n + fade];
        var rng = new Rng(90210);
        // Tuned at 22050 Hz: the smoothing, the drops' chance and their decay per sample follow the rate.
        float perSample = 22050f / Wav.Rate;
        float smoothing = 1 - MathF.Pow(0.85f, perSample), decay = MathF.Pow(0.985f, perSample);
        float low = 0f, tick = 0f;
        for (int i = 0; i < raw.Length; i++)
        {
            float white = rng.Noise();
            low += smoothing * (white - low);
            if (rng.Float() < 0.0018f * perSample)
            {
                tick = rng.Range(0.2f, 0.5f);
            }

            tick *= decay;
            raw[i] = (0.55f * low) + (0.12f * white) + (tick * white);
        }

        var loop = new float[n];
        for (int i = 0; i < n; i++)
        {
            float t = i < fade ? i / (float)fade : 1f;
            loop[i] = 0.6f * ((raw[i] * t) + (i < fade ? raw[n + i] * (1f - t) : 0f));
        }

        Wav.Write(Path.Combine(folder, "rain_loop.wav"), loop);
        Console.WriteLine($"sounds/weather/rain_loop.wav  {Seconds:0.00} s");
    }
}
