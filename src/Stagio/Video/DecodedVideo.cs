using SkiaSharp;

namespace Stagio;

/// <summary>A film's frames in memory, with the time at which each begins (and the end after the last).</summary>
internal sealed record DecodedVideo(int Width, int Height, SKImage[] Frames, double[] Starts)
{
    public double Length => Starts[^1];

    /// <summary>The frame shown at a time within the film.</summary>
    public int FrameAt(double time)
    {
        int index = Array.BinarySearch(Starts, 0, Frames.Length, time);
        index = index >= 0 ? index : ~index - 1;
        return Math.Clamp(index, 0, Frames.Length - 1);
    }
}
