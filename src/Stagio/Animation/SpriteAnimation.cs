namespace Stagio;

/// <summary>
/// Plays one sprite clip on its object's sprite renderer at a speed, or shows a fixed sprite. While it is enabled
/// it owns the renderer, over any animator on the object; disabling it hands the renderer back.
/// </summary>
public sealed class SpriteAnimation : Component, IAnimated
{
    /// <summary>The clip playing, or last played.</summary>
    public AnimationClip? clip;

    /// <summary>Multiplies the clip's pace; 0 holds the frame.</summary>
    public float speed = 1f;

    private SpriteRenderer? spriteRenderer;
    private Sprite? manualSprite;
    private float time;
    private bool freshStart;

    public AnimationClip? Clip => clip;

    public float Speed
    {
        get => speed;
        set => speed = value;
    }

    /// <summary>Whether it plays a clip, rather than showing a fixed sprite.</summary>
    public bool IsAnimating => manualSprite == null && clip != null;

    /// <summary>Whether a clip plays and has not reached its end (a looping clip never does).</summary>
    public bool IsPlaying => IsAnimating && Enabled && (clip!.IsLooping || time < clip.Length);

    /// <summary>Seconds played; setting it seeks.</summary>
    public float Time
    {
        get => time;
        set
        {
            time = value;
            freshStart = false;
            Show();
        }
    }

    /// <summary>Play-throughs of the clip; setting it seeks.</summary>
    public float NormalizedTime
    {
        get => clip != null && clip.Length > 0 ? time / clip.Length : 0f;
        set => Time = clip != null ? value * clip.Length : 0f;
    }

    /// <summary>The frame shown; setting it seeks to the start of that frame, clamped to the clip's frames.</summary>
    public int Frame
    {
        get => clip?.FrameAt(clip.WrapTime(time, WrapMode.Default)) ?? -1;
        set
        {
            if (clip != null && clip.frames.Count > 0 && clip.frameRate > 0)
            {
                Time = Math.Clamp(value, 0, clip.frames.Count - 1) / clip.frameRate;
            }
        }
    }

    /// <summary>The sprite shown instead of a clip, or none.</summary>
    public Sprite? ManualSprite => manualSprite;

    /// <summary>Plays a clip from its start at a speed, enabling the component.</summary>
    public void Play(AnimationClip? animationClip, float playSpeed = 1f)
    {
        clip = animationClip;
        speed = playSpeed;
        manualSprite = null;
        time = 0f;
        freshStart = true;
        Enabled = true;
        Show();
    }

    /// <summary>Shows a fixed sprite in place of the clip, enabling the component.</summary>
    public void ShowSprite(Sprite? sprite)
    {
        manualSprite = sprite;
        Enabled = true;
        if (Renderer() is { } r)
        {
            r.Sprite = sprite;
        }
    }

    /// <summary>Stops the clip where it is; the frame stays shown.</summary>
    public void Stop() => speed = 0f;

    void IAnimated.Advance(float deltaTime, float unscaledDeltaTime)
    {
        if (manualSprite != null)
        {
            if (Renderer() is { } held)
            {
                held.Sprite = manualSprite;
            }

            return;
        }

        if (clip == null)
        {
            return;
        }

        float before = time;
        time += deltaTime * speed;
        if (!clip.IsLooping && clip.Length > 0)
        {
            time = Math.Clamp(time, 0f, clip.Length);
        }

        AnimationEvents.FireBetween(SceneObject, clip, before, time, freshStart, clip.IsLooping);
        freshStart = false;
        Show();
    }

    protected internal override void WhenEnabled() => AnimationSystem.Add(this);

    protected internal override void WhenDisabled() => AnimationSystem.Remove(this);

    private SpriteRenderer? Renderer()
    {
        if (spriteRenderer == null && SceneObject is not null)
        {
            spriteRenderer = GetComponent<SpriteRenderer>();
        }

        return spriteRenderer;
    }

    private void Show()
    {
        if (manualSprite == null && clip != null && Renderer() is { } r)
        {
            int frame = clip.FrameAt(clip.WrapTime(time, WrapMode.Default));
            if (frame >= 0)
            {
                r.Sprite = clip.frames[frame];
            }
        }
    }
}
