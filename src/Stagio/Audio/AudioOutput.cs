namespace Stagio;

/// <summary>
/// Where the mix leaves the engine: 48 kHz interleaved stereo floats, rendered on the main thread each frame and
/// taken by the sound device's thread through <see cref="Pull"/>. Without a reader the latest second is kept, so a
/// test can read what was heard.
/// </summary>
public static class AudioOutput
{
    /// <summary>Sample frames per second of the mix.</summary>
    public const int SampleRate = 48000;

    /// <summary>Interleaved channels of the mix (left, right).</summary>
    public const int Channels = 2;

    internal const int RingFrames = SampleRate;

    // A setting of the device, which outlives engine restarts like the device does.
    [ProcessWide]
    private static int leadFrames;

    // One ring for the whole process, emptied at every shutdown: the device's thread keeps pulling from it across
    // engine restarts.
    [ProcessWide]
    private static readonly SampleRing ring = new(RingFrames * Channels);

    internal static SampleRing Ring => ring;

    /// <summary>
    /// Takes the oldest unread samples into <paramref name="buffer"/> and fills what the mixer has not produced yet
    /// with silence. Safe to call from any thread. Returns the number of floats that came from the mix.
    /// </summary>
    public static int Pull(Span<float> buffer)
    {
        var taken = Ring.Read(buffer);
        buffer[taken..].Clear();
        return taken;
    }

    /// <summary>Sample frames rendered and not yet pulled.</summary>
    public static int BufferedFrames => Ring.Count / Channels;

    /// <summary>
    /// Sample frames that the mixer keeps ready ahead of the reader (0 by default: it renders exactly the real time
    /// that passed). A device sets this to a little more than its callback asks for, so that it never runs dry
    /// between two frames.
    /// </summary>
    public static int LeadFrames
    {
        get => Volatile.Read(ref leadFrames);
        set => Volatile.Write(ref leadFrames, Math.Clamp(value, 0, RingFrames / 2));
    }

    internal static void Reset() => Ring.Clear();
}
