using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Stagio;

/// <summary>
/// A clip's interleaved 16-bit samples, read a window at a time: held whole in memory, or read from the clip's file as
/// it plays. Callers lock the instance while they read a window and use it.
/// </summary>
internal abstract class ClipSamples
{
    /// <summary>The number of samples (all channels).</summary>
    public abstract int Length { get; }

    /// <summary>
    /// Samples from <paramref name="start"/> on, a stretch that holds sample <paramref name="sample"/> and, with it,
    /// the rest of its sample frame. Valid until the next call.
    /// </summary>
    public abstract ReadOnlySpan<short> Window(int sample, out int start);
}

/// <summary>Samples held whole in memory.</summary>
internal sealed class HeldSamples(short[] samples) : ClipSamples
{
    public override int Length => samples.Length;

    public override ReadOnlySpan<short> Window(int sample, out int start)
    {
        start = 0;
        return samples;
    }
}

/// <summary>
/// The samples of a 16-bit PCM file, read from it as they are needed: two windows of a third of a second or so are
/// kept, so that a loop's end and start, or two sources a little apart, do not read the file at every block. A file
/// no longer than a window is read whole the first time it is needed, and then held as if it had been decoded. What
/// cannot be read is silence, and said once.
/// </summary>
internal sealed class StreamedSamples : ClipSamples
{
    private const int WindowFrames = 16384;

    private readonly string path;
    private readonly long offset;
    private readonly int length;
    private readonly int windowLength;
    private readonly short[]?[] windows = new short[2][];
    private readonly int[] starts = [-1, -1];
    private int newer;
    private bool failed;

    /// <param name="path">The file.</param>
    /// <param name="offset">Where its first sample lies in it, in bytes.</param>
    /// <param name="length">The number of samples (all channels).</param>
    /// <param name="channels">Channels a frame: a window holds whole frames.</param>
    public StreamedSamples(string path, long offset, int length, int channels)
    {
        this.path = path;
        this.offset = offset;
        this.length = length;
        windowLength = WindowFrames * channels;
    }

    public override int Length => length;

    public override ReadOnlySpan<short> Window(int sample, out int start)
    {
        start = sample / windowLength * windowLength;
        for (var i = 0; i < 2; i++)
        {
            if (starts[i] == start)
            {
                newer = i;
                return windows[i].AsSpan(0, Math.Min(windowLength, length - start));
            }
        }

        // The older window makes way.
        var slot = 1 - newer;
        var window = windows[slot] ??= new short[Math.Min(windowLength, length)];
        var count = Math.Min(windowLength, length - start);
        Fill(window.AsSpan(0, count), start);
        starts[slot] = start;
        newer = slot;
        return window.AsSpan(0, count);
    }

    private void Fill(Span<short> window, int start)
    {
        var bytes = MemoryMarshal.AsBytes(window);
        try
        {
            using var file = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            var at = offset + ((long)start * sizeof(short));
            var read = 0;
            while (read < bytes.Length)
            {
                var n = RandomAccess.Read(file, bytes[read..], at + read);
                if (n == 0)
                {
                    throw new EndOfStreamException("the file is shorter than when it was opened");
                }
                read += n;
            }
            if (!BitConverter.IsLittleEndian)
            {
                BinaryPrimitives.ReverseEndianness(window, window);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            window.Clear();
            if (!failed)
            {
                failed = true;
                Log.Error($"Cannot read the sound file '{path}' as it plays: {e.Message}");
            }
        }
    }
}
