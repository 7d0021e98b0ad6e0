namespace SoundStudio;

/// <summary>
/// Loudness as the broadcast standard weighs it (K-weighting, LUFS) at the studio's 48 kHz, so that effects can be
/// set to sit with the music instead of by their peaks: a square beep and a soft thud of one peak differ by 20 LU.
/// </summary>
internal static class Loudness
{
    /// <summary>An effect's loudest 400 ms, a few LU under the music's loudness in its file, since the game plays
    /// music quieter than effects by default.</summary>
    public const float Effect = -27.5f;

    /// <summary>A footstep: heard under the music and the room, as a player expects steps to be.</summary>
    public const float Footstep = -31f;

    /// <summary>The murmur of a line being typed out, which plays for every few letters.</summary>
    public const float Murmur = -32f;

    private static readonly int Window = Wav.Samples(0.4f);
    private static readonly int Hop = Wav.Samples(0.1f);

    /// <summary>The loudest 400 ms (momentary loudness), as a short sound is heard.</summary>
    public static float MomentaryMax(float[] samples)
    {
        double[] power = WeightedPower(samples);
        double loudest = 0;
        for (int start = 0; start == 0 || start + Window <= power.Length; start += Hop)
        {
            double sum = 0;
            int end = Math.Min(power.Length, start + Window);
            for (int i = start; i < end; i++)
            {
                sum += power[i];
            }

            loudest = Math.Max(loudest, sum / Window);
        }

        return Lufs(loudest);
    }

    /// <summary>
    /// Scales a short sound so that its loudest 400 ms reach <paramref name="lufs"/>, or less where its peak would
    /// pass 0.9.
    /// </summary>
    public static void FitMomentary(float[] samples, float lufs)
    {
        float gain = MathF.Pow(10, (lufs - MomentaryMax(samples)) / 20);
        float peak = samples.Max(MathF.Abs);
        if (peak * gain > 0.9f)
        {
            gain = 0.9f / peak;
        }

        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }

    /// <summary>Scales a loop so that its loudness over its whole length is <paramref name="lufs"/>.</summary>
    public static void FitLoop(float[] samples, float lufs)
    {
        double mean = WeightedPower(samples).Average();
        float gain = MathF.Pow(10, (lufs - Lufs(mean)) / 20);
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }

    private static float Lufs(double meanSquare) => meanSquare > 0 ? (float)(-0.691 + (10 * Math.Log10(meanSquare))) : -120;

    private static double[] WeightedPower(float[] samples)
    {
        // The standard's two stages at 48 kHz: a high shelf for the head, then a high pass.
        var shelf = Biquad.Of(1.53512486f, -2.69169619f, 1.19839281f, -1.69065929f, 0.73248077f);
        var highPass = Biquad.Of(1, -2, 1, -1.99004745f, 0.99007225f);
        var power = new double[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            double y = highPass.Run(shelf.Run(samples[i]));
            power[i] = y * y;
        }

        return power;
    }
}
