using System.Runtime.InteropServices;
using SDL;
using Stagio;

namespace Wrenna.Desktop;

/// <summary>Hands the engine's mix to the sound card: 48 kHz stereo floats, kept a little ahead of what is heard.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    public const int SampleRate = AudioOutput.SampleRate;
    public const int Channels = AudioOutput.Channels;

    /// <summary>50 ms queued at the device: enough to ride over a late frame, little enough not to lag the picture.</summary>
    public const int QueuedFrames = 2400;

    /// <summary>What the mixer keeps ready beyond that: two frames' worth, so that a slow frame still finds samples.</summary>
    public const int MixerLeadFrames = 1600;

    private readonly SDL_AudioStream* stream;
    private readonly float[] buffer = new float[QueuedFrames * Channels];

    private SoundDevice(SDL_AudioStream* stream) => this.stream = stream;

    /// <summary>
    /// Opens the default output. Without a sound card it falls back to the window system's silent output, which
    /// consumes samples in real time, and gives the reason; it returns null only when not even that opens.
    /// </summary>
    public static SoundDevice? TryOpen(out string? problem)
    {
        // The sound library reports a missing card on stderr itself, line after line; the reason that matters comes
        // back from the window system, and is said once.
        AlsaMessages.Silence();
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
        var stream = SDL3.SDL_OpenAudioDeviceStream(SDL3.SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &wanted, null, IntPtr.Zero);
        if (stream == null)
        {
            problem = SDL3.SDL_GetError();
            return null;
        }

        SDL3.SDL_ResumeAudioStreamDevice(stream);
        problem = null;
        return stream;
    }

    /// <summary>Tops the device's queue up from <paramref name="pull"/>, which fills a span with interleaved samples.</summary>
    public void Feed(SamplePuller pull)
    {
        var queuedFrames = SDL3.SDL_GetAudioStreamQueued(stream) / (sizeof(float) * Channels);
        var wanted = QueuedFrames - queuedFrames;
        if (wanted <= 0)
        {
            return;
        }

        var span = buffer.AsSpan(0, wanted * Channels);
        pull(span);
        fixed (float* data = span)
        {
            SDL3.SDL_PutAudioStreamData(stream, (IntPtr)data, span.Length * sizeof(float));
        }
    }

    public void Dispose() => SDL3.SDL_DestroyAudioStream(stream);
}

/// <summary>Fills the span with the next interleaved stereo samples of the mix (silence where there are none).</summary>
internal delegate void SamplePuller(Span<float> buffer);
