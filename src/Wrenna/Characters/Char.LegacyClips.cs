namespace QM;

/// <summary>The clips a character plays through the simple clip player, and the upkeep of that player's list.
/// </summary>
public abstract partial class Char
{
    public AnimationClip? idleAnim;
    public AnimationClip? walkAnim;
    public AnimationClip? runAnim;
    public AnimationClip? talkAnim;
    public AnimationClip? turnLeftAnim;
    public AnimationClip? turnRightAnim;
    public AnimationClip? headLookLeftAnim;
    public AnimationClip? headLookRightAnim;
    public AnimationClip? headLookUpAnim;
    public AnimationClip? headLookDownAnim;

    private Animation? _animation;

    /// <summary>The clip player on the character, found once.</summary>
    public Animation? GetAnimation()
    {
        if (_animation == null)
        {
            _animation = GetComponent<Animation>();
        }

        return _animation;
    }

    /// <summary>The clips the character plays by itself; a player adds its jump clip.</summary>
    protected virtual IEnumerable<AnimationClip?> StandardClips() =>
        [idleAnim, walkAnim, runAnim, talkAnim, turnLeftAnim, turnRightAnim, headLookLeftAnim, headLookRightAnim,
            headLookUpAnim, headLookDownAnim];

    /// <summary>Removes every clip that is not one of the standard clips from the clip players on the root and the
    /// sprite child, so that clips added for a custom animation do not pile up.</summary>
    public void ResetBaseClips()
    {
        var keep = new HashSet<string>(StringComparer.Ordinal);
        foreach (AnimationClip? clip in StandardClips())
        {
            if (clip != null)
            {
                keep.Add(clip.Name);
            }
        }

        Animation? childAnimation = spriteChild != null ? spriteChild.GetComponent<Animation>() : null;
        foreach (Animation? animation in new[] { GetComponent<Animation>(), childAnimation })
        {
            if (animation == null)
            {
                continue;
            }

            foreach (AnimationState state in animation.States.ToArray())
            {
                if (!keep.Contains(state.Name))
                {
                    animation.RemoveClip(state.Name);
                }
            }
        }
    }
}
