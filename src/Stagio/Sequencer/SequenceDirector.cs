namespace Stagio;

/// <summary>
/// Plays a <see cref="Sequence"/> on the scene: it binds the sequence's tracks to scene objects in order, and each
/// frame while playing hands every custom track's mixer its clips' weights, local times and durations.
/// </summary>
public sealed class SequenceDirector : Component
{
    /// <summary>The sequence played; swapping it lets go of the old one's mixers.</summary>
    public Sequence? sequence;

    /// <summary>The scene objects bound to the sequence's tracks, by track index.</summary>
    public List<SceneObject?> bindings = [];

    public bool playOnAwake;

    public SequenceWrapMode wrapMode = SequenceWrapMode.None;

    /// <summary>Follow real time, so that the sequence plays on behind a pause.</summary>
    public bool useUnscaledTime;

    private Sequence? built;
    private Graph[] graph = [];
    private double time;

    /// <summary>Raised when it starts or resumes playing, pauses, and stops.</summary>
    public event System.Action<SequenceDirector>? Played;

    public event System.Action<SequenceDirector>? Paused;

    public event System.Action<SequenceDirector>? Stopped;

    public Sequence? SequenceAsset
    {
        get => sequence;
        set
        {
            if (ReferenceEquals(sequence, value))
            {
                return;
            }

            TearDown();
            sequence = value;
            if (State != SequencePlayState.Stopped)
            {
                Build();
                Evaluate();
            }
        }
    }

    public SequencePlayState State { get; private set; }

    /// <summary>Seconds into the sequence; setting it seeks, and a built sequence shows that moment at once.</summary>
    public double Time
    {
        get => time;
        set
        {
            time = Math.Max(0, value);
            if (graph.Length > 0)
            {
                Evaluate();
            }
        }
    }

    public double Duration => sequence?.Duration ?? 0;

    /// <summary>The object bound to a track, or none.</summary>
    public SceneObject? GetBinding(int track) => track >= 0 && track < bindings.Count ? bindings[track] : null;

    public SceneObject? GetBinding(SequenceTrack track) => GetBinding(sequence?.tracks.IndexOf(track) ?? -1);

    /// <summary>Binds a track, by its index in the sequence, to an object.</summary>
    public void SetBinding(int track, SceneObject? target)
    {
        if (track < 0)
        {
            return;
        }

        while (bindings.Count <= track)
        {
            bindings.Add(null);
        }

        bindings[track] = target;
    }

    public void SetBinding(SequenceTrack track, SceneObject? target) =>
        SetBinding(sequence?.tracks.IndexOf(track) ?? -1, target);

    /// <summary>A scene object named by a clip asset: a bound object of that name first, then any active one.
    /// </summary>
    public SceneObject? FindReference(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }

        foreach (SceneObject? bound in bindings)
        {
            if (bound != null && bound.Name == name)
            {
                return bound;
            }
        }

        return SceneObject.Find(name);
    }

    /// <summary>Plays from the current time (the start, after a stop at the end), building the sequence first.
    /// </summary>
    public void Play()
    {
        if (sequence == null || State == SequencePlayState.Playing)
        {
            return;
        }

        bool starting = graph.Length == 0 || !ReferenceEquals(built, sequence);
        if (starting)
        {
            Build();
        }

        State = SequencePlayState.Playing;
        SequencerSystem.Add(this);
        if (starting)
        {
            foreach (Graph g in graph)
            {
                g.Mixer?.WhenGraphStart();
            }
        }

        Evaluate();
        Played?.Invoke(this);
    }

    public void Play(Sequence newSequence)
    {
        SequenceAsset = newSequence;
        Play();
    }

    public void Pause()
    {
        if (State != SequencePlayState.Playing)
        {
            return;
        }

        State = SequencePlayState.Paused;
        Evaluate();
        Paused?.Invoke(this);
    }

    public void Resume() => Play();

    /// <summary>Stops: the clips playing are told, the mixers are told and let go of; the time stays.</summary>
    public void Stop()
    {
        if (State == SequencePlayState.Stopped && graph.Length == 0)
        {
            return;
        }

        State = SequencePlayState.Stopped;
        TearDown();
        Stopped?.Invoke(this);
    }

    /// <summary>Shows the current time at once, building the sequence if need be.</summary>
    public void Evaluate()
    {
        if (sequence == null)
        {
            return;
        }

        if (graph.Length == 0)
        {
            Build();
        }

        for (int t = 0; t < graph.Length; t++)
        {
            EvaluateTrack(graph[t], GetBinding(t));
        }
    }

    internal void Advance(float deltaTime)
    {
        if (State != SequencePlayState.Playing || sequence == null)
        {
            return;
        }

        double duration = Duration;
        time += deltaTime;
        if (time >= duration)
        {
            switch (wrapMode)
            {
                case SequenceWrapMode.Loop:
                    time = duration > 0 ? time % duration : 0;
                    break;
                case SequenceWrapMode.Hold:
                    time = duration;
                    break;
                default:
                    time = duration;
                    Evaluate();
                    Stop();
                    return;
            }
        }

        Evaluate();
    }

    protected internal override void WhenStarted()
    {
        if (playOnAwake)
        {
            Play();
        }
    }

    protected internal override void WhenEnabled()
    {
        if (State == SequencePlayState.Playing)
        {
            SequencerSystem.Add(this);
        }
    }

    protected internal override void WhenDisabled() => SequencerSystem.Remove(this);

    protected internal override void WhenDestroyed()
    {
        State = SequencePlayState.Stopped;
        TearDown();
    }

    private void Build()
    {
        built = sequence;
        if (sequence == null)
        {
            graph = [];
            return;
        }

        graph = new Graph[sequence.tracks.Count];
        for (int t = 0; t < graph.Length; t++)
        {
            SequenceTrack track = sequence.tracks[t];
            var behaviours = new SequenceBehaviour?[track.clips.Count];
            for (int c = 0; c < behaviours.Length; c++)
            {
                behaviours[c] = track.clips[c].asset?.CreateBehaviour(this);
            }

            SequenceMixer? mixer = track.CreateMixer(this, behaviours.Length);
            mixer?.Attach(this, track, behaviours);
            graph[t] = new Graph(track, mixer, behaviours, new bool[behaviours.Length]);
        }
    }

    private void TearDown()
    {
        Graph[] old = graph;
        graph = [];
        built = null;
        foreach (Graph g in old)
        {
            for (int c = 0; c < g.Behaviours.Length; c++)
            {
                if (g.Playing[c] && g.Mixer is not null)
                {
                    g.Behaviours[c]?.WhenPause(g.Mixer);
                }
            }

            if (g.Mixer is not null)
            {
                g.Mixer.PlayState = SequencePlayState.Stopped;
                g.Mixer.WhenGraphStop();
            }
        }
    }

    private void EvaluateTrack(Graph g, SceneObject? binding)
    {
        if (g.Track.muted)
        {
            return;
        }

        List<SequenceClip> clips = g.Track.clips;
        SequenceMixer? mixer = g.Mixer;
        if (mixer is not null)
        {
            mixer.PlayState = State == SequencePlayState.Playing ? SequencePlayState.Playing : SequencePlayState.Paused;
        }

        for (int c = 0; c < clips.Count; c++)
        {
            SequenceClip clip = clips[c];
            float weight = State == SequencePlayState.Playing || State == SequencePlayState.Paused
                ? Weight(clips, c, time)
                : 0f;
            bool inside = time >= clip.start && (time < clip.End || (time == clip.End && time >= Duration));
            double local = ((Math.Clamp(time, clip.start, clip.End) - clip.start) * clip.timeScale) + clip.clipIn;
            mixer?.SetInput(c, inside ? weight : 0f, local, clip.duration);

            bool playing = inside && State == SequencePlayState.Playing;
            SequenceBehaviour? behaviour = g.Behaviours[c];
            if (behaviour is not null && mixer is not null)
            {
                if (playing && !g.Playing[c])
                {
                    behaviour.WhenPlay(mixer);
                }
                else if (!playing && g.Playing[c])
                {
                    behaviour.WhenPause(mixer);
                }

                if (playing)
                {
                    behaviour.ProcessFrame(mixer, binding);
                }
            }

            g.Playing[c] = playing;
        }

        mixer?.ProcessFrame(binding);
    }

    /// <summary>A clip's weight at a time: its ease in and out, widened to any overlap with its neighbours, so that
    /// two overlapping clips cross-fade.</summary>
    private static float Weight(List<SequenceClip> clips, int index, double at)
    {
        SequenceClip clip = clips[index];
        if (at < clip.start || at > clip.End)
        {
            return 0f;
        }

        double easeIn = clip.easeIn;
        double easeOut = clip.easeOut;
        for (int i = 0; i < clips.Count; i++)
        {
            SequenceClip other = clips[i];
            if (i == index)
            {
                continue;
            }

            if (other.start < clip.start && other.End > clip.start)
            {
                easeIn = Math.Max(easeIn, Math.Min(other.End, clip.End) - clip.start);
            }

            if (other.start > clip.start && other.start < clip.End)
            {
                easeOut = Math.Max(easeOut, clip.End - other.start);
            }
        }

        double w = 1;
        if (easeIn > 0 && at < clip.start + easeIn)
        {
            w = Math.Min(w, (at - clip.start) / easeIn);
        }

        if (easeOut > 0 && at > clip.End - easeOut)
        {
            w = Math.Min(w, (clip.End - at) / easeOut);
        }

        return (float)Math.Clamp(w, 0, 1);
    }

    private sealed record Graph(SequenceTrack Track, SequenceMixer? Mixer, SequenceBehaviour?[] Behaviours,
        bool[] Playing);
}
