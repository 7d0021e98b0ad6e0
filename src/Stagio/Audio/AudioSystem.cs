namespace Stagio;

/// <summary>
/// The mixer: renders every playing source through its filter, its group, its place beside the listener and the
/// listener's volume, and advances the mixers' transitions by the time rendered. With a sound device it renders on
/// the device's thread, as much as the device asks for; without one, at the end of every frame, the real time that
/// passed, into <see cref="AudioOutput"/>'s ring.
/// </summary>
internal sealed class AudioSystem : EngineSystem
{
    private const int BlockFrames = 256;

    // Half the picture's width in world units (428 pixels at 20 to the unit): a sound placed at the screen's edge
    // is heard mostly from that side, never from that side alone.
    private const float PanHalfWidth = 10.7f;
    private const float PanReach = 0.8f;

    private static AudioSystem? instance;
    private double lastRealNow = Time.RealNow;

    private readonly List<AudioSource> sources = [];
    private readonly List<AudioSource> finished = [];
    private readonly List<AudioMixer> transitioning = [];
    private readonly float[] voice = new float[BlockFrames * AudioOutput.Channels];
    private readonly float[] block = new float[BlockFrames * AudioOutput.Channels];
    private double pendingFrames;
    private float listenerGain;
    private float lastListenerGain = -1;
    private bool warnedNoListener;

    public AudioSystem() => AudioOutput.Attach(this);

    /// <summary>
    /// This run's mixer, made when first needed; none while the engine does not run (and statics return to null
    /// when it shuts down).
    /// </summary>
    public static AudioSystem? Instance => instance ??= Register<AudioSystem>();

    /// <summary>The enabled listeners; changed only under <see cref="AudioOutput.Gate"/>.</summary>
    internal List<AudioListener> Listeners { get; } = [];

    /// <summary>Adds a source to the mix; the caller holds <see cref="AudioOutput.Gate"/>.</summary>
    internal void Enlist(AudioSource source)
    {
        if (source.InMix)
        {
            return;
        }
        source.InMix = true;
        source.Filter = source.GetComponent<AudioReverbFilter>();
        source.PanTarget = PanOf(source);
        sources.Add(source);
    }

    /// <summary>Has a mixer's transition advance with the mix; the caller holds <see cref="AudioOutput.Gate"/>.</summary>
    internal void Track(AudioMixer mixer)
    {
        if (!transitioning.Contains(mixer))
        {
            transitioning.Add(mixer);
        }
    }

    protected internal override void EndFrame()
    {
        // The real clock, uncapped: a long frame still lets its whole time pass.
        var now = Time.RealNow;
        var seconds = now - lastRealNow;
        lastRealNow = now;
        lock (AudioOutput.Gate)
        {
            PrepareSources();
            if (!AudioOutput.OnDevice)
            {
                Render(seconds);
            }
            RetireSources();
        }
        foreach (var source in finished)
        {
            StagioObject.Destroy(source.SceneObject);
        }
        finished.Clear();
    }

    /// <summary>Renders <paramref name="seconds"/> of real time into the ring; the caller holds the gate.</summary>
    private void Render(double seconds)
    {
        pendingFrames += Math.Max(0, seconds) * AudioOutput.SampleRate;
        var frames = (int)pendingFrames;
        pendingFrames -= frames;
        // Past a second nobody can hear the difference, and the ring holds no more.
        frames = Math.Min(frames, AudioOutput.RingFrames);
        AdvanceTransitions((float)(frames / (double)AudioOutput.SampleRate));
        while (frames > 0)
        {
            var count = Math.Min(frames, BlockFrames);
            var output = block.AsSpan(0, count * AudioOutput.Channels);
            RenderBlock(output);
            AudioOutput.Ring.Write(output);
            frames -= count;
        }
    }

    /// <summary>Renders the next stretch of the mix into <paramref name="output"/>; the caller holds the gate.</summary>
    internal void Mix(Span<float> output)
    {
        AdvanceTransitions((float)(output.Length / AudioOutput.Channels / (double)AudioOutput.SampleRate));
        for (var start = 0; start < output.Length; start += BlockFrames * AudioOutput.Channels)
        {
            RenderBlock(output.Slice(start, Math.Min(BlockFrames * AudioOutput.Channels, output.Length - start)));
        }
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

    /// <summary>What the game's thread settles once a frame for the renderer: filters, places and the volume.</summary>
    private void PrepareSources()
    {
        var heard = Listeners.Count > 0;
        if (!heard && sources.Count > 0 && !warnedNoListener)
        {
            warnedNoListener = true;
            Log.Warning("Sounds are playing but no audio listener is enabled, so nothing is heard.");
        }
        listenerGain = heard ? AudioListener.Volume : 0;
        foreach (var source in sources)
        {
            // A destroyed source compares equal to null; it leaves the mix after this frame.
            if (source == null)
            {
                continue;
            }
            source.Filter = source.GetComponent<AudioReverbFilter>();
            source.PanTarget = PanOf(source);
        }
    }

    /// <summary>
    /// Where a placed source is heard, from -1 (left) to 1 (right), by its distance from the listener across the
    /// picture; a flat one is heard in the middle.
    /// </summary>
    private float PanOf(AudioSource source)
    {
        if (source.SpatialBlend <= 0 || Listeners.Count == 0)
        {
            return 0;
        }
        var across = source.SceneObject.Transform.Position.X - Listeners[0].SceneObject.Transform.Position.X;
        return source.SpatialBlend * PanReach * Math.Clamp(across / PanHalfWidth, -1, 1);
    }

    private void RenderBlock(Span<float> output)
    {
        output.Clear();
        var pause = AudioListener.Pause;
        foreach (var source in sources)
        {
            // A destroyed source compares equal to null; it still plays out the fade of what it was heard playing.
            if (source == null && !source!.FadingOut)
            {
                continue;
            }
            var buffer = voice.AsSpan(0, output.Length);
            buffer.Clear();
            source.Render(buffer, pause);
            var gain = source.OutputAudioMixerGroup?.Gain ?? 1;
            Gain.Ramp(buffer, source.LastGroupGain, gain);
            source.LastGroupGain = gain;
            Gain.Pan(buffer, source.LastPan, source.PanTarget);
            source.LastPan = source.PanTarget;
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
    }

    /// <summary>Takes out the sources that are done; those made for one clip are destroyed after the gate.</summary>
    private void RetireSources()
    {
        for (var i = sources.Count - 1; i >= 0; i--)
        {
            var source = sources[i];
            // A destroyed source compares equal to null; it leaves once its last fade is played out.
            var gone = source == null;
            if (gone ? source!.FadingOut : !source!.CanLeaveMix)
            {
                continue;
            }
            sources.RemoveAt(i);
            source!.InMix = false;
            if (!gone && source.DestroyWhenDone)
            {
                finished.Add(source);
            }
        }
    }

    protected internal override void Reset()
    {
        lock (AudioOutput.Gate)
        {
            sources.Clear();
            finished.Clear();
            transitioning.Clear();
            Listeners.Clear();
            pendingFrames = 0;
            warnedNoListener = false;
            AudioOutput.Attach(null);
            AudioOutput.Reset();
        }
    }
}
