namespace SoundStudio;

/// <summary>
/// The burning woods: a loop of fire, a low roar under the snap and pop of burning brush.
/// </summary>
internal static class WoodsFireSounds
{
    public static void Make(string folder)
    {
        float[] samples = Crackle();
        Loudness.FitLoop(samples, Loudness.Effect);
        Wav.Write(Path.Combine(folder, "fire_crackle.wav"), samples);
        Console.WriteLine($"fire_crackle.wav  {samples.Length / (float)Wav.Rate:0.00} s");
    }

    private static float[] Crackle()
    {
        // Four seconds that loop: the roar keeps one level, so the seam does not show; the pops are spread through it.
        var s = new float[Wav.Samples(4f)];
        var roar = Biquad.LowPass(260f);
        var rng = new Random(41);
        for (int i = 0; i < s.Length; i++)
        {
            s[i] = roar.Run((float)((rng.NextDouble() * 2) - 1)) * 1.6f;
        }

        for (int pop = 0; pop < 70; pop++)
        {
            // A filter of its own for each pop, so that two that overlap do not share one's ringing.
            var snap = Biquad.BandPass(2400f, 1.5f);
            int start = rng.Next(0, s.Length - Wav.Samples(0.05f));
            float loud = (float)(0.3 + (rng.NextDouble() * 0.9));
            float fall = 120f + (float)(rng.NextDouble() * 200);
            for (int k = 0; k < Wav.Samples(0.05f); k++)
            {
                float t = k / (float)Wav.Rate;
                // A snap, not a click: it takes most of a millisecond to come up.
                float attack = 1 - MathF.Exp(-t / 0.0007f);
                s[start + k] += snap.Run((float)((rng.NextDouble() * 2) - 1)) * loud * attack * MathF.Exp(-t * fall) * 3f;
            }
        }

        return s;
    }
}
