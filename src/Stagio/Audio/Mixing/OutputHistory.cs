namespace Stagio;

/// <summary>The latest stretch of a source's stereo output, for reading back its samples and spectrum.</summary>
internal sealed class OutputHistory
{
    public const int Frames = 8192;
    private readonly float[] left = new float[Frames];
    private readonly float[] right = new float[Frames];
    private int next;

    public void Write(ReadOnlySpan<float> stereo)
    {
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            left[next] = stereo[i];
            right[next] = stereo[i + 1];
            next = (next + 1) % Frames;
        }
    }

    /// <summary>Fills <paramref name="target"/> with the channel's latest samples, oldest first.</summary>
    public void Read(Span<float> target, int channel)
    {
        var source = channel == 0 ? left : right;
        var count = Math.Min(target.Length, Frames);
        // A request longer than the history gets silence at its old end.
        target[..^count].Clear();
        var start = (next - count + Frames) % Frames;
        for (var i = 0; i < count; i++)
        {
            target[target.Length - count + i] = source[(start + i) % Frames];
        }
    }

    public void Clear()
    {
        Array.Clear(left);
        Array.Clear(right);
        next = 0;
    }
}
