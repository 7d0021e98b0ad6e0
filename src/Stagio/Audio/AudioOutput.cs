namespace Stagio;

/// <summary>
/// Where the mix leaves the engine: 48 kHz interleaved stereo floats. A sound device mixes on its own thread through
/// <see cref="Mix"/>, so that the sound goes on through a long frame and never falls behind the device. Without a
/// device the engine renders the real time that passed at each frame's end into a ring that keeps the latest second,
/// where <see cref="Pull"/> reads what was heard.
/// </summary>
public static class AudioOutput
{
    /// <summary>Sample frames per second of the mix.</summary>
    public const int SampleRate = 48000;

    /// <summary>Interleaved channels of the mix (left, right).</summary>
    public const int Channels = 2;

    internal const int RingFrames = SampleRate;

    // The mix's state is shared between the game's thread, which changes sources, and the device's thread, which
    // renders them: both hold this lock while they touch it. Process-wide, as the device outlives engine restarts.
    [ProcessWide]
    private static readonly Lock gate = new();

    [ProcessWide]
    private static bool onDevice;

    // The running engine's mixer, for the device's thread to find; none while no engine runs.
    [ProcessWide]
    private static AudioSystem? mixer;

    // One ring for the whole process, emptied at every shutdown.
    [ProcessWide]
    private static readonly SampleRing ring = new(RingFrames * Channels);

    internal static SampleRing Ring => ring;

    internal static Lock Gate => gate;

    /// <summary>
    /// Whether a sound device renders the mix through <see cref="Mix"/> (set by the host before the engine starts).
    /// Off, as without a device, each frame's end renders the real time that passed into the ring.
    /// </summary>
    public static bool OnDevice
    {
        get => Volatile.Read(ref onDevice);
        set => Volatile.Write(ref onDevice, value);
    }

    /// <summary>
    /// Renders the next stretch of the mix, as long as <paramref name="buffer"/>, straight into it: called from the
    /// sound device's own thread whenever it needs samples. Every source advances by exactly what is rendered.
    /// Silence while no engine runs.
    /// </summary>
    public static void Mix(Span<float> buffer)
    {
        lock (gate)
        {
            if (mixer == null)
            {
                buffer.Clear();
            }
            else
            {
                mixer.Mix(buffer);
            }
        }
    }

    /// <summary>
    /// Takes the oldest unread samples of the ring into <paramref name="buffer"/> and fills the rest with silence.
    /// Returns the number of floats that came from the mix.
    /// </summary>
    public static int Pull(Span<float> buffer)
    {
        var taken = Ring.Read(buffer);
        buffer[taken..].Clear();
        return taken;
    }

    /// <summary>Sample frames in the ring, rendered and not yet pulled.</summary>
    public static int BufferedFrames => Ring.Count / Channels;

    internal static void Attach(AudioSystem? system)
    {
        lock (gate)
        {
            mixer = system;
        }
    }

    internal static void Reset() => Ring.Clear();
}
