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
    public static bool Mix(ClipSamples samples, int channels, ref double position, double step, bool loop, float gain,
        Span<float> stereo)
    {
        lock (samples)
        {
            return Mix(samples, samples.Length / channels, channels, ref position, step, loop, gain, stereo);
        }
    }

    private static bool Mix(ClipSamples samples, int frames, int channels, ref double position, double step, bool loop,
        float gain, Span<float> stereo)
    {
        if (frames == 0)
        {
            return false;
        }
        var right = channels > 1 ? 1 : 0;
        gain *= Pcm16.Scale;
        ReadOnlySpan<short> window = default;
        var start = 0;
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
            if (a < start || a - start >= window.Length)
            {
                window = samples.Window(a, out start);
            }
            short leftA = window[a - start], rightA = window[a + right - start];
            if (b < start || b - start >= window.Length)
            {
                window = samples.Window(b, out start);
            }
            short leftB = window[b - start], rightB = window[b + right - start];
            var left = leftA + (leftB - leftA) * fraction;
            var rightValue = rightA + (rightB - rightA) * fraction;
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
