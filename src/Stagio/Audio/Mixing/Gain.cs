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
}
