namespace Stagio;

/// <summary>
/// A clip bound to the object it animates: its sprite renderer and its curves' targets, found once, and sampled at
/// a time with a weight.
/// </summary>
internal sealed class ClipBinding
{
    private readonly SpriteRenderer? spriteRenderer;
    private readonly PropertyChannel?[] channels;

    public ClipBinding(AnimationClip clip, SceneObject root)
    {
        Clip = clip;
        if (clip.frames.Count > 0)
        {
            Transform? at = string.IsNullOrEmpty(clip.spritePath) ? root.Transform : root.Transform.Find(clip.spritePath);
            spriteRenderer = at?.SceneObject.GetComponent<SpriteRenderer>();
        }

        channels = new PropertyChannel?[clip.curves.Count];
        for (int i = 0; i < channels.Length; i++)
        {
            channels[i] = PropertyChannel.Bind(root, clip.curves[i]);
        }
    }

    public AnimationClip Clip { get; }

    /// <summary>Poses the targets at a time within the clip; a weight below 1 blends from what they show.</summary>
    public void Sample(float clipTime, float weight)
    {
        if (weight <= 0f)
        {
            return;
        }

        if (spriteRenderer != null && weight >= 0.5f)
        {
            int frame = Clip.FrameAt(clipTime);
            if (frame >= 0 && frame < Clip.frames.Count)
            {
                spriteRenderer.Sprite = Clip.frames[frame];
            }
        }

        for (int i = 0; i < channels.Length; i++)
        {
            PropertyChannel? channel = channels[i];
            if (channel is not null && channel.IsAlive)
            {
                channel.Apply(Clip.curves[i].curve.Evaluate(clipTime), weight);
            }
        }
    }
}
