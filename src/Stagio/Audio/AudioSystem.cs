namespace Stagio;

/// <summary>
/// The mixer: at the end of every frame it renders the real time that passed into <see cref="AudioOutput"/>, from
/// every playing source through its filter, its group and the listener, and advances the mixers' transitions.
/// </summary>
internal sealed class AudioSystem : EngineSystem
{
    private const int BlockFrames = 256;

    private static AudioSystem? instance;
    private double lastRealNow = Time.RealNow;

    private readonly List<AudioSource> sources = [];
    private readonly List<AudioMixer> transitioning = [];
    private readonly float[] mix = new float[BlockFrames * AudioOutput.Channels];
    private readonly float[] voice = new float[BlockFrames * AudioOutput.Channels];
    private AudioReverbFilter?[] filters = new AudioReverbFilter?[16];
    private double pendingFrames;
    private float lastListenerGain = -1;
    private bool warnedNoListener;

    /// <summary>
    /// This run's mixer, made when first needed; none while the engine does not run (and statics return to null
    /// when it shuts down).
    /// </summary>
    public static AudioSystem? Instance => instance ??= Register<AudioSystem>();

    internal List<AudioListener> Listeners { get; } = [];

    internal void Enlist(AudioSource source)
    {
        if (source.InMix)
        {
            return;
        }
        source.InMix = true;
        sources.Add(source);
    }

    internal void Track(AudioMixer mixer)
    {
        if (!transitioning.Contains(mixer))
        {
            transitioning.Add(mixer);
        }
    }

    protected internal override void EndFrame()
    {
        // The real clock, uncapped: a long frame still lets its whole time pass for the sound device.
        var now = Time.RealNow;
        Render(now - lastRealNow);
        lastRealNow = now;
    }

    /// <summary>Renders <paramref name="seconds"/> of real time.</summary>
    internal void Render(double seconds)
    {
        AdvanceTransitions((float)seconds);

        pendingFrames += Math.Max(0, seconds) * AudioOutput.SampleRate;
        var frames = (int)pendingFrames;
        pendingFrames -= frames;
        frames = Math.Max(frames, AudioOutput.LeadFrames - AudioOutput.BufferedFrames);
        // Past a second nobody can hear the difference, and the ring holds no more.
        frames = Math.Min(frames, AudioOutput.RingFrames);

        PrepareSources();
        var heard = Listeners.Count > 0;
        if (!heard && sources.Count > 0 && !warnedNoListener)
        {
            warnedNoListener = true;
            Log.Warning("Sounds are playing but no audio listener is enabled, so nothing is heard.");
        }
        var gain = heard ? AudioListener.Volume : 0;
        while (frames > 0)
        {
            var block = Math.Min(frames, BlockFrames);
            RenderBlock(mix.AsSpan(0, block * AudioOutput.Channels), gain);
            frames -= block;
        }
        RetireSources();
    }

    private void AdvanceTransitions(float seconds)
    {
        for (var i = transitioning.Count - 1; i >= 0; i--)
        {
            transitioning[i].Advance(seconds);
            if (!transitioning[i].IsTransitioning)
            {
                transitioning.RemoveAt(i);
            }
        }
    }

    private void PrepareSources()
    {
        if (filters.Length < sources.Count)
        {
            filters = new AudioReverbFilter?[sources.Count * 2];
        }
        for (var i = 0; i < sources.Count; i++)
        {
            // A destroyed source compares equal to null; it leaves the mix after this frame.
            filters[i] = sources[i] == null ? null : sources[i].GetComponent<AudioReverbFilter>();
        }
    }

    private void RenderBlock(Span<float> output, float listenerGain)
    {
        output.Clear();
        var pause = AudioListener.Pause;
        for (var i = 0; i < sources.Count; i++)
        {
            var source = sources[i];
            if (source == null)
            {
                continue;
            }
            var buffer = voice.AsSpan(0, output.Length);
            buffer.Clear();
            source.Render(buffer, pause, filters[i]);
            var gain = source.OutputAudioMixerGroup?.Gain ?? 1;
            Gain.Ramp(buffer, source.LastGroupGain, gain);
            source.LastGroupGain = gain;
            for (var s = 0; s < output.Length; s++)
            {
                output[s] += buffer[s];
            }
        }
        Gain.Ramp(output, lastListenerGain, listenerGain);
        lastListenerGain = listenerGain;
        for (var s = 0; s < output.Length; s++)
        {
            output[s] = Math.Clamp(output[s], -1, 1);
        }
        AudioOutput.Ring.Write(output);
    }

    private void RetireSources()
    {
        for (var i = sources.Count - 1; i >= 0; i--)
        {
            var source = sources[i];
            // A destroyed source compares equal to null.
            var gone = source == null;
            if (!gone && !source!.CanLeaveMix(i < filters.Length ? filters[i] : null))
            {
                continue;
            }
            sources.RemoveAt(i);
            source!.InMix = false;
            if (!gone && source.DestroyWhenDone)
            {
                StagioObject.Destroy(source.SceneObject);
            }
        }
    }

    protected internal override void Reset()
    {
        sources.Clear();
        transitioning.Clear();
        Listeners.Clear();
        Array.Clear(filters);
        pendingFrames = 0;
        warnedNoListener = false;
        AudioOutput.Reset();
    }
}
