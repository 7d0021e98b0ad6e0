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
        float low = 0f, tick = 0f;
        for (int i = 0; i < raw.Length; i++)
        {
            float white = rng.Noise();
            low += 0.15f * (white - low);
            if (rng.Float() < 0.0018f)
            {
                tick = rng.Range(0.2f, 0.5f);
            }

            tick *= 0.985f;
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
