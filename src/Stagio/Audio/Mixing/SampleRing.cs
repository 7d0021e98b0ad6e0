namespace Stagio;

/// <summary>
/// A locked ring of interleaved samples between the main-thread mixer and the sound device's thread. When nobody
/// reads, the oldest samples are overwritten, so the ring always holds the latest stretch of the mix.
/// </summary>
internal sealed class SampleRing(int capacity)
{
    private readonly float[] buffer = new float[capacity];
    private readonly Lock gate = new();
    private int start;
    private int count;

    public int Count
    {
        get
        {
            lock (gate)
            {
                return count;
            }
        }
    }

    public int Capacity => buffer.Length;

    public void Write(ReadOnlySpan<float> samples)
    {
        lock (gate)
        {
            // Only the newest samples fit.
            if (samples.Length > buffer.Length)
            {
                samples = samples[^buffer.Length..];
            }
            var overflow = count + samples.Length - buffer.Length;
            if (overflow > 0)
            {
                start = (start + overflow) % buffer.Length;
                count -= overflow;
            }
            var end = (start + count) % buffer.Length;
            var first = Math.Min(samples.Length, buffer.Length - end);
            samples[..first].CopyTo(buffer.AsSpan(end));
            samples[first..].CopyTo(buffer);
            count += samples.Length;
        }
    }

    /// <summary>
    /// Takes up to <paramref name="target"/>'s length of the oldest samples; returns how many it took.
    /// </summary>
    public int Read(Span<float> target)
    {
        lock (gate)
        {
            var taken = Math.Min(target.Length, count);
            var first = Math.Min(taken, buffer.Length - start);
            buffer.AsSpan(start, first).CopyTo(target);
            buffer.AsSpan(0, taken - first).CopyTo(target[first..]);
            start = (start + taken) % buffer.Length;
            count -= taken;
            return taken;
        }
    }

    public void Clear()
    {
        lock (gate)
        {
            start = 0;
            count = 0;
        }
    }
}
