namespace SoundStudio;

/// <summary>
/// The churchyard at the end: a spade filling a grave, four scoops, each the blade biting into the heap of clay and
/// the clay falling onto the box below.
/// </summary>
internal static class ChurchyardSounds
{
    public static void Make(string folder)
    {
        float[] samples = Filling();
        Loudness.FitMomentary(samples, Loudness.Effect);
        Wav.Write(Path.Combine(folder, "spade_fill.wav"), samples);
        Console.WriteLine($"spade_fill.wav  {samples.Length / (float)Wav.Rate:0.00} s");
    }

    private static float[] Filling()
    {
        var s = new float[Wav.Samples(4.2f)];
        var rng = new Random(53);
        float[] scoops = [0.1f, 1.15f, 2.1f, 3.1f];
        foreach (float start in scoops)
        {
            // The bite: a gritty scrape that rises as the blade goes in and stops when it is full.
            var grit = Biquad.BandPass(1500f, 1.1f);
            int at = Wav.Samples(start);
            int bite = Wav.Samples(0.22f);
            for (int k = 0; k < bite && at + k < s.Length; k++)
            {
                float u = k / (float)bite;
                s[at + k] += grit.Run((float)((rng.NextDouble() * 2) - 1)) * u * (1 - (u * u)) * 1.8f;
            }

            // The fall: a soft, heavy rush of clay, low and quick to die, a little after the swing.
            var clay = Biquad.LowPass(320f);
            int fall = at + Wav.Samples(0.45f + (float)(rng.NextDouble() * 0.08));
            int length = Wav.Samples(0.4f);
            for (int k = 0; k < length && fall + k < s.Length; k++)
            {
                float t = k / (float)Wav.Rate;
                float attack = 1 - MathF.Exp(-t / 0.004f);
                s[fall + k] += clay.Run((float)((rng.NextDouble() * 2) - 1)) * attack * MathF.Exp(-t * 11) * 3.2f;
            }
        }

        return s;
    }
}
