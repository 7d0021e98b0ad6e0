namespace Stagio;

/// <summary>
/// Reads a clip's interleaved 16-bit samples at any speed into the stereo mix, by linear interpolation between sample
/// frames. Mono goes to both sides; of more than two channels the first two are heard.
/// </summary>
internal static class ClipReader
{
    /// <summary>
    /// Adds the clip from <paramref name="position"/> (in clip frames) into <paramref name="stereo"/>, moving
    /// <paramref name="step"/> clip frames per output frame. Returns false when a clip that does not loop ran out;
    /// the position is then past its end (or before its start when playing backwards).
    /// </summary>
    public static bool Mix(short[] samples, int channels, ref double position, double step, bool loop, float gain,
        Span<float> stereo)
    {
        var frames = samples.Length / channels;
        if (frames == 0)
        {
            return false;
        }
        var right = channels > 1 ? 1 : 0;
        gain *= Pcm16.Scale;
        for (var o = 0; o + 1 < stereo.Length; o += 2)
        {
            if (position >= frames || position < 0)
            {
                if (!loop)
                {
                    return false;
                }
                position %= frames;
                if (position < 0)
                {
                    position += frames;
                }
            }
            var index = (int)position;
            var fraction = (float)(position - index);
            var next = index + 1;
            if (next >= frames)
            {
                next = loop ? 0 : index;
            }
            int a = index * channels, b = next * channels;
            var left = samples[a] + (samples[b] - samples[a]) * fraction;
            var rightValue = samples[a + right] + (samples[b + right] - samples[a + right]) * fraction;
            stereo[o] += left * gain;
            stereo[o + 1] += rightValue * gain;
            position += step;
        }
        if (!loop && (position >= frames || position < 0))
        {
            return false;
        }
        return true;
    }
}
