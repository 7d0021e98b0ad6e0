namespace Stagio;

/// <summary>
/// Applies a volume to a block of stereo samples, gliding from the block before's, so that volumes changed once a
/// frame (fades, snapshots) change smoothly instead of in audible steps.
/// </summary>
internal static class Gain
{
    /// <summary>Multiplies by a gain going from <paramref name="from"/> to <paramref name="to"/>; a negative
    /// <paramref name="from"/> (nothing heard before) starts at <paramref name="to"/>.</summary>
    public static void Ramp(Span<float> stereo, float from, float to)
    {
        if (from < 0 || from == to)
        {
            if (to != 1)
            {
                foreach (ref var sample in stereo)
                {
                    sample *= to;
                }
            }
            return;
        }
        var frames = stereo.Length / 2;
        var step = (to - from) / frames;
        for (var i = 0; i < frames; i++)
        {
            var gain = from + step * (i + 1);
            stereo[i * 2] *= gain;
            stereo[i * 2 + 1] *= gain;
        }
    }

    /// <summary>
    /// Places a block between the speakers, gliding from <paramref name="from"/> to <paramref name="to"/> (-1 left,
    /// 0 the middle, 1 right) at constant power, the middle unchanged; a <paramref name="from"/> below -1 (nothing
    /// heard before) starts at <paramref name="to"/>.
    /// </summary>
    public static void Pan(Span<float> stereo, float from, float to)
    {
        if (from < -1)
        {
            from = to;
        }
        if (from == 0 && to == 0)
        {
            return;
        }
        // The two ends at constant power; between them the gains glide in straight lines, which a block is too
        // short to hear.
        var (fromLeft, fromRight) = PanGains(from);
        var (toLeft, toRight) = PanGains(to);
        var frames = stereo.Length / 2;
        for (var i = 0; i < frames; i++)
        {
            var t = (i + 1) / (float)frames;
            stereo[i * 2] *= fromLeft + (toLeft - fromLeft) * t;
            stereo[i * 2 + 1] *= fromRight + (toRight - fromRight) * t;
        }
    }

    private static (float Left, float Right) PanGains(float pan)
    {
        var angle = (Math.Clamp(pan, -1, 1) + 1) * MathF.PI / 4;
        return (MathF.Sqrt(2) * MathF.Cos(angle), MathF.Sqrt(2) * MathF.Sin(angle));
    }
}
