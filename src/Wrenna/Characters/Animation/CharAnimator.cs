namespace QM;

/// <summary>
/// A state-machine animator for sprite characters: named states of sprite frames on layers, played, cross-faded
/// and sought by normalised time, with float, integer, bool and trigger parameters. It shows the frames of layer 0
/// on the object's sprite renderer.
/// </summary>
// TODO: an adapter until the engine's animator lands; the sprite engines then drive that one instead.
public class CharAnimator : Component
{
    public List<CharAnimatorState> states = [];
    public float speed = 1f;
    public bool applyRootMotion;

    private readonly Dictionary<int, LayerPlayback> layers = [];
    private readonly Dictionary<string, float> floats = [];
    private readonly Dictionary<string, int> integers = [];
    private readonly Dictionary<string, bool> bools = [];
    private readonly HashSet<string> triggers = [];

    public bool HasController => states.Count > 0;

    /// <summary>Plays a state; playing the current state again without a time does not restart it. Unknown states
    /// are ignored.</summary>
    public void Play(string stateName, int layer = 0, float normalizedTime = float.NegativeInfinity)
    {
        CharAnimatorState? state = FindState(stateName);
        if (state is null)
        {
            return;
        }

        LayerPlayback playback = Layer(layer);
        if (playback.state == state && float.IsNegativeInfinity(normalizedTime))
        {
            return;
        }

        playback.state = state;
        playback.time = float.IsNegativeInfinity(normalizedTime) ? 0f : normalizedTime * state.Length;
        Show();
    }

    /// <summary>Switches to a state; sprite frames do not blend, so the fade only delays nothing.</summary>
    public void CrossFade(string stateName, float fadeTime, int layer = 0)
    {
        _ = fadeTime;
        CharAnimatorState? state = FindState(stateName);
        if (state is null)
        {
            return;
        }

        LayerPlayback playback = Layer(layer);
        if (playback.state == state)
        {
            return;
        }

        playback.state = state;
        playback.time = 0f;
        Show();
    }

    public string GetCurrentStateName(int layer = 0) => Layer(layer).state?.name ?? "";

    /// <summary>The state queued to follow the current one; cross-fades here switch at once, so none.</summary>
    public string GetNextStateName(int layer = 0)
    {
        _ = layer;
        return "";
    }

    public float GetNormalizedTime(int layer = 0)
    {
        LayerPlayback playback = Layer(layer);
        return playback.state is { } state && state.Length > 0f ? playback.time / state.Length : 0f;
    }

    public float GetStateLength(int layer = 0) => Layer(layer).state?.Length ?? 0f;

    /// <summary>The name of the current state's clip.</summary>
    public string GetCurrentClipName(int layer = 0) => Layer(layer).state is { } state
        ? (string.IsNullOrEmpty(state.clipName) ? state.name : state.clipName) : "";

    public float GetCurrentClipFrameRate(int layer = 0) => Layer(layer).state?.frameRate ?? 0f;

    public void SetFloat(string name, float value) => floats[name] = value;

    public void SetInteger(string name, int value) => integers[name] = value;

    public void SetBool(string name, bool value) => bools[name] = value;

    public void SetTrigger(string name) => triggers.Add(name);

    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    public int GetInteger(string name) => integers.GetValueOrDefault(name);

    public bool GetBool(string name) => bools.GetValueOrDefault(name);

    public bool IsTriggerSet(string name) => triggers.Contains(name);

    /// <summary>The sprite that layer 0 shows now.</summary>
    public Sprite? CurrentSprite
    {
        get
        {
            LayerPlayback playback = Layer(0);
            return playback.state is { } state ? state.FrameAt(playback.time) : null;
        }
    }

    protected override void LateFrame()
    {
        float dt = Time.DeltaTime * speed;
        foreach (LayerPlayback playback in layers.Values)
        {
            playback.time += dt;
        }

        Show();
    }

    private void Show()
    {
        SpriteRenderer? renderer = GetComponent<SpriteRenderer>();
        Sprite? sprite = CurrentSprite;
        if (renderer != null && sprite != null)
        {
            renderer.Sprite = sprite;
        }
    }

    private CharAnimatorState? FindState(string stateName)
    {
        foreach (CharAnimatorState state in states)
        {
            if (state.name == stateName)
            {
                return state;
            }
        }

        return null;
    }

    private LayerPlayback Layer(int layer)
    {
        if (!layers.TryGetValue(layer, out LayerPlayback? playback))
        {
            playback = new LayerPlayback();
            layers[layer] = playback;
        }

        return playback;
    }

    private sealed class LayerPlayback
    {
        public CharAnimatorState? state;
        public float time;
    }
}

/// <summary>One named state of a sprite animator: its frames, rate and whether it loops.</summary>
public sealed class CharAnimatorState
{
    public string name = "";
    public string clipName = "";
    public List<Sprite> frames = [];
    public float frameRate = 12f;
    public bool loop = true;

    public float Length => frameRate > 0f && frames.Count > 0 ? frames.Count / frameRate : 0f;

    /// <summary>The frame shown at a time since the state began; a state that does not loop holds its last frame.
    /// </summary>
    public Sprite? FrameAt(float time)
    {
        if (frames.Count == 0)
        {
            return null;
        }

        int index = frameRate > 0f ? (int)MathF.Floor(time * frameRate) : 0;
        index = loop ? ((index % frames.Count) + frames.Count) % frames.Count : Math.Clamp(index, 0, frames.Count - 1);
        return frames[index];
    }
}
