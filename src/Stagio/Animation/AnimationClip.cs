namespace Stagio;

/// <summary>
/// Authored motion: sprite frames shown at a frame rate, property curves and keyed events, over a length in
/// seconds. Played by the <see cref="Animator"/>, the <see cref="SpriteAnimation"/> and the simple
/// <see cref="Animation"/> player.
/// </summary>
public sealed class AnimationClip : Asset
{
    /// <summary>Frames per second of <see cref="frames"/>.</summary>
    public float frameRate = 12f;

    /// <summary>The sprites shown in turn by the sprite renderer at <see cref="spritePath"/>, one per frame.</summary>
    public List<Sprite?> frames = [];

    /// <summary>The descendant whose sprite renderer shows the frames; empty for the animated object itself.</summary>
    public string spritePath = "";

    public List<AnimationCurveBinding> curves = [];

    public List<AnimationEvent> events = [];

    public WrapMode wrapMode = WrapMode.Once;

    /// <summary>The clip's length in seconds; 0 or less takes it from the frames, curves and events.</summary>
    public float length;

    /// <summary>Seconds from start to end: the authored length, else the frames' length, else the last key.</summary>
    public float Length
    {
        get
        {
            if (length > 0)
            {
                return length;
            }

            float end = frames.Count > 0 && frameRate > 0 ? frames.Count / frameRate : 0f;
            foreach (AnimationCurveBinding binding in curves)
            {
                int count = binding.curve.Length;
                if (count > 0)
                {
                    end = MathF.Max(end, binding.curve[count - 1].Time);
                }
            }

            foreach (AnimationEvent e in events)
            {
                end = MathF.Max(end, e.time);
            }

            return end;
        }
    }

    /// <summary>Whether the clip starts again at its end (it loops or runs back and forth).</summary>
    public bool IsLooping => wrapMode is WrapMode.Loop or WrapMode.PingPong;

    /// <summary>The frame shown at a time within the clip (already wrapped), clamped to the frames there are.</summary>
    public int FrameAt(float clipTime)
    {
        if (frames.Count == 0)
        {
            return -1;
        }

        // A hair of slack, so that a time computed as n / frameRate shows frame n and not n - 1.
        int frame = (int)MathF.Floor((clipTime * frameRate) + 1e-4f);
        return Math.Clamp(frame, 0, frames.Count - 1);
    }

    /// <summary>Time within the clip for a playing time that may run past the end, by a wrap mode.</summary>
    public float WrapTime(float time, WrapMode mode)
    {
        float len = Length;
        if (len <= 0)
        {
            return 0;
        }

        mode = mode == WrapMode.Default ? wrapMode : mode;
        switch (mode)
        {
            case WrapMode.Loop:
                float t = time % len;
                return t < 0 ? t + len : t;
            case WrapMode.PingPong:
                float p = time % (2 * len);
                p = p < 0 ? p + (2 * len) : p;
                return p <= len ? p : (2 * len) - p;
            default:
                return Math.Clamp(time, 0, len);
        }
    }

    /// <summary>Adds an event, keeping the list in order of time.</summary>
    public void AddEvent(AnimationEvent animationEvent)
    {
        ArgumentNullException.ThrowIfNull(animationEvent);
        int at = events.FindLastIndex(e => e.time <= animationEvent.time) + 1;
        events.Insert(at, animationEvent);
    }

    /// <inheritdoc/>
    protected internal override void WhenLoaded() => events.Sort((a, b) => a.time.CompareTo(b.time));
}
