using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Stagio;

namespace Wrenna.Desktop;

/// <summary>
/// Hands the engine's mix to the sound card: 48 kHz stereo floats, mixed on the device's own thread whenever it
/// needs more, so that a long frame of the game (a room being built) neither silences the sound nor leaves it late.
/// </summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    public const int SampleRate = AudioOutput.SampleRate;
    public const int Channels = AudioOutput.Channels;

    /// <summary>
    /// The device's period, 10 ms: a change made by the game is heard at most this much later. A whole number of
    /// milliseconds, as drivers that keep time by sleeping round it down.
    /// </summary>
    public const int PeriodFrames = 480;

    private const int ChunkFrames = 1024;

    // Filled on the device's thread only.
    private static readonly float[] Chunk = new float[ChunkFrames * Channels];
    private static bool reportedFailure;
    private static long framesPut;
    private static int mostQueued;

    private readonly SDL_AudioStream* stream;

    private SoundDevice(SDL_AudioStream* stream) => this.stream = stream;

    /// <summary>Sample frames handed to the device since the program started, for a run that measures the sound.</summary>
    public static long FramesPut => Interlocked.Read(ref framesPut);

    /// <summary>
    /// The most sample frames that the device still held from earlier mixes when it asked for more, for a run that
    /// measures the sound: what it holds is heard that much after it was mixed.
    /// </summary>
    public static int MostQueuedFrames => Volatile.Read(ref mostQueued);

    /// <summary>
    /// Opens the default output. Without a sound card it falls back to the window system's silent output, which
    /// consumes samples in real time, and gives the reason; it returns null only when not even that opens.
    /// </summary>
    public static SoundDevice? TryOpen(out string? problem)
    {
        // The sound library reports a missing card on stderr itself, line after line; the reason that matters comes
        // back from the window system, and is said once.
        AlsaMessages.Silence();
        SDL3.SDL_SetHint(SDL3.SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, PeriodFrames.ToString(CultureInfo.InvariantCulture));
        var stream = Open(out problem);
        if (stream != null)
        {
            return new SoundDevice(stream);
        }

        SDL3.SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        SDL3.SDL_SetHint(SDL3.SDL_HINT_AUDIO_DRIVER, "dummy");
        stream = Open(out _);
        return stream != null ? new SoundDevice(stream) : null;
    }

    private static SDL_AudioStream* Open(out string? problem)
    {
        if (!SDL3.SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            problem = SDL3.SDL_GetError();
            return null;
        }

        var wanted = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = Channels, freq = SampleRate };
        var stream = SDL3.SDL_OpenAudioDeviceStream(SDL3.SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &wanted, &Fill, IntPtr.Zero);
        if (stream == null)
        {
            problem = SDL3.SDL_GetError();
            return null;
        }

        problem = null;
        return stream;
    }

    /// <summary>Starts the device, once the engine renders on it.</summary>
    public void Resume() => SDL3.SDL_ResumeAudioStreamDevice(stream);

    /// <summary>Runs on the device's thread: mixes what the device asks for, now.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(IntPtr userdata, SDL_AudioStream* stream, int additionalAmount, int totalAmount)
    {
        var frames = additionalAmount / (sizeof(float) * Channels);
        var queued = (totalAmount - additionalAmount) / (sizeof(float) * Channels);
        if (queued > mostQueued)
        {
            Volatile.Write(ref mostQueued, queued);
        }
        try
        {
            while (frames > 0)
            {
                var count = Math.Min(frames, ChunkFrames);
                var span = Chunk.AsSpan(0, count * Channels);
                AudioOutput.Mix(span);
                fixed (float* data = span)
                {
                    SDL3.SDL_PutAudioStreamData(stream, (IntPtr)data, span.Length * sizeof(float));
                }

                Interlocked.Add(ref framesPut, count);

                frames -= count;
            }
        }
        catch (Exception e)
        {
            // An exception must not cross into the sound library; the device then plays silence for this period.
            if (!reportedFailure)
            {
                reportedFailure = true;
                Console.Error.WriteLine($"error: the sound device's mix failed: {e}");
            }
        }
    }

    public void Dispose() => SDL3.SDL_DestroyAudioStream(stream);
}
