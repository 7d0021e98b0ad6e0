/*
 * Switches a sprite, an animation and a looping sound on or off together, depending on whether the
 * weather variable equals one chosen value. The base class calls Apply after a weather change or a
 * load, and Apply hands over to Play or Cancel.
 */
namespace Wrenna;

/// <summary>An animated overlay with its looping sound, such as rain, shown only in one weather.</summary>
public class WeatherEffect : WeatherComponent
{
    public Sprite? sprite;
    public int sortOrder;
    public AnimationClip? animClip;
    public AudioClip? audioClip;
    public Weather weatherCondition;
    public SpriteRenderer? spriteRend;
    public Animator? animator;
    public Sound? sound;

    protected override void WhenEnabled()
    {
        // The components are looked up before the base class subscribes, so no event can reach
        // Apply while they are unset.
        spriteRend = GetComponent<SpriteRenderer>();
        animator = GetComponent<Animator>();
        sound = GetComponent<Sound>();
        base.WhenEnabled();
    }

    protected override void WhenStarted() => React();

    protected override void Apply(GVar? weather)
    {
        // A missing variable counts as no match and switches the effect off.
        if (weather != null && weather.val == (int)weatherCondition)
        {
            Play();
        }
        else
        {
            Cancel();
        }
    }

    private void Play()
    {
        if (spriteRend != null)
        {
            spriteRend.Enabled = true;
            spriteRend.Sprite = sprite;
            spriteRend.SortingOrder = sortOrder;
        }

        if (sound != null)
        {
            sound.Play(audioClip, true, 0);
            sound.FadeIn(1f, true, 0);
        }

        if (animator != null)
        {
            animator.Enabled = true;
        }

        SpriteAnimation? animation = GetComponent<SpriteAnimation>();
        if (animation != null)
        {
            animation.Play(animClip, 1f);
            // Starts at a random point of the clip, so that several overlays with the same clip
            // don't move in step.
            animation.NormalizedTime = Rng.Value;
        }
    }

    private void Cancel()
    {
        if (animator != null)
        {
            animator.Enabled = false;
        }

        if (spriteRend != null)
        {
            spriteRend.Enabled = false;
        }

        if (sound != null)
        {
            sound.Stop();
        }
    }
}
