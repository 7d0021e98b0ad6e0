namespace Stagio;

/// <summary>
/// The simple clip player: clips added under names, each with its own layer, weight, speed, wrap mode and time,
/// played, cross-faded and blended by name. It poses its object (its transform, say) through the clips' curves.
/// </summary>
public sealed class Animation : Component, IAnimated
{
    /// <summary>The clip played by <see cref="Play()"/> and, with <see cref="playAutomatically"/>, on start.</summary>
    public AnimationClip? clip;

    /// <summary>Clips known from the start, each under its own name.</summary>
    public List<AnimationClip> clips = [];

    public bool playAutomatically = true;

    private readonly List<AnimationState> states = [];
    private Dictionary<AnimationClip, ClipBinding>? bindings;
    private bool seeded;

    /// <summary>Whether any state plays.</summary>
    public bool IsPlaying()
    {
        Seed();
        return states.Exists(s => s.Enabled);
    }

    public IReadOnlyList<AnimationState> States
    {
        get
        {
            Seed();
            return states;
        }
    }

    /// <summary>The state of a clip by name, or none.</summary>
    public AnimationState? this[string name]
    {
        get
        {
            Seed();
            return states.Find(s => s.Name == name);
        }
    }

    /// <summary>Adds a clip under a name, replacing a clip of that name.</summary>
    public void AddClip(AnimationClip newClip, string name)
    {
        ArgumentNullException.ThrowIfNull(newClip);
        Seed();
        states.RemoveAll(s => s.Name == name);
        states.Add(new AnimationState(name, newClip));
    }

    public void RemoveClip(string name)
    {
        Seed();
        states.RemoveAll(s => s.Name == name);
    }

    public bool IsPlaying(string name) => this[name] is { Enabled: true };

    /// <summary>Plays the default clip.</summary>
    public bool Play() => clip != null && Play(clip.Name);

    /// <summary>Plays a state from its start at full weight, stopping the others of its layer; false when there is
    /// no state of that name.</summary>
    public bool Play(string name)
    {
        if (this[name] is not { } state)
        {
            return false;
        }

        foreach (AnimationState other in states)
        {
            if (other != state && other.Layer == state.Layer)
            {
                Halt(other);
            }
        }

        Start(state);
        state.Weight = state.TargetWeight = 1f;
        return true;
    }

    /// <summary>Fades a state in to full weight over <paramref name="fadeLength"/> seconds and the others of its
    /// layer out.</summary>
    public void CrossFade(string name, float fadeLength = 0.3f)
    {
        if (this[name] is not { } state)
        {
            return;
        }

        if (fadeLength <= 0f)
        {
            Play(name);
            return;
        }

        foreach (AnimationState other in states)
        {
            if (other != state && other.Layer == state.Layer && other.Enabled)
            {
                FadeTo(other, 0f, fadeLength);
            }
        }

        if (!state.Enabled)
        {
            Start(state);
            state.Weight = 0f;
        }

        FadeTo(state, 1f, fadeLength);
    }

    /// <summary>Fades a state's weight towards a target, playing it if it does not play.</summary>
    public void Blend(string name, float targetWeight = 1f, float fadeLength = 0.3f)
    {
        if (this[name] is not { } state)
        {
            return;
        }

        if (!state.Enabled)
        {
            Start(state);
            state.Weight = 0f;
        }

        if (fadeLength <= 0f)
        {
            state.Weight = state.TargetWeight = targetWeight;
        }
        else
        {
            FadeTo(state, targetWeight, fadeLength);
        }
    }

    public void Stop()
    {
        foreach (AnimationState state in States)
        {
            Halt(state);
        }
    }

    public void Stop(string name)
    {
        if (this[name] is { } state)
        {
            Halt(state);
        }
    }

    /// <summary>Poses the object as the playing states stand, without advancing them.</summary>
    public void Sample()
    {
        Seed();
        int top = states.Count == 0 ? 0 : states.Max(s => s.Layer);
        for (int layer = states.Count == 0 ? 1 : states.Min(s => s.Layer); layer <= top; layer++)
        {
            foreach (AnimationState state in states)
            {
                if (state.Enabled && state.Layer == layer && state.Weight > 0f)
                {
                    Binding(state.Clip).Sample(state.Clip.WrapTime(state.Time, state.WrapMode), state.Weight);
                }
            }
        }
    }

    void IAnimated.Advance(float deltaTime, float unscaledDeltaTime)
    {
        Seed();
        bool any = false;
        for (int i = 0; i < states.Count; i++)
        {
            AnimationState state = states[i];
            if (!state.Enabled)
            {
                continue;
            }

            any = true;
            float before = state.Time;
            state.Time += deltaTime * state.Speed;
            AnimationEvents.FireBetween(SceneObject, state.Clip, before, state.Time, state.FreshStart, state.Loops);
            state.FreshStart = false;
            if (state.FadeSpeed > 0f)
            {
                state.Weight = Mathf.MoveTowards(state.Weight, state.TargetWeight, state.FadeSpeed * deltaTime);
                if (state.Weight == state.TargetWeight)
                {
                    state.FadeSpeed = 0f;
                }
            }
        }

        if (!any)
        {
            return;
        }

        Sample();
        foreach (AnimationState state in states)
        {
            // A clip played once stops and rewinds at its end; one faded out stops too.
            bool ended = state.WrapMode is WrapMode.Once or WrapMode.Default && !state.Loops &&
                state.Time >= state.Length;
            if (state.Enabled && (ended || (state.TargetWeight <= 0f && state.Weight <= 0f && state.FadeSpeed == 0f)))
            {
                Halt(state);
            }
        }
    }

    protected internal override void WhenEnabled() => AnimationSystem.Add(this);

    protected internal override void WhenStarted()
    {
        if (playAutomatically)
        {
            Play();
        }
    }

    protected internal override void WhenDisabled() => AnimationSystem.Remove(this);

    private static void Start(AnimationState state)
    {
        state.Enabled = true;
        state.Time = 0f;
        state.FreshStart = true;
        state.FadeSpeed = 0f;
        state.TargetWeight = 1f;
    }

    private static void Halt(AnimationState state)
    {
        state.Enabled = false;
        state.Time = 0f;
        state.Weight = 0f;
        state.TargetWeight = 0f;
        state.FadeSpeed = 0f;
    }

    private static void FadeTo(AnimationState state, float weight, float seconds)
    {
        state.TargetWeight = weight;
        state.FadeSpeed = MathF.Abs(weight - state.Weight) / seconds;
        if (state.FadeSpeed == 0f)
        {
            state.Weight = weight;
        }
    }

    private ClipBinding Binding(AnimationClip c)
    {
        bindings ??= [];
        if (!bindings.TryGetValue(c, out ClipBinding? binding))
        {
            binding = new ClipBinding(c, SceneObject);
            bindings[c] = binding;
        }

        return binding;
    }

    private void Seed()
    {
        if (seeded)
        {
            return;
        }

        seeded = true;
        foreach (AnimationClip? c in clips.Append(clip))
        {
            if (c != null && !states.Exists(s => s.Clip == c))
            {
                states.Add(new AnimationState(c.Name, c));
            }
        }
    }
}
