/*
 * Turns animation events into calls on the objects around the animated sprite. Sound, mirroring
 * and footsteps go through the parent, shadows are searched below this object, and action lists
 * and cutscenes come from the event's own argument. Targets are looked up afresh on each call, so
 * no state is kept between events. A missing target is passed over quietly, except that a sound
 * without a channel logs a warning.
 */
namespace Wrenna;

/// <summary>
/// The targets of events keyed into the animations of a character's or prop's sprite object: sounds on the parent's
/// sound channel, action lists and cutscenes, mirroring, footsteps, shadows and switching itself off.
/// </summary>
public class AnimEvents : Component
{
    private Transform? Parent => Transform.Parent;

    public void DebugPrint(string text) =>
        Stagio.Log.Info("AnimEvent: \"" + text + "\" called at: " +
                        Time.GameTime.ToString(CultureInfo.InvariantCulture));

    public void PlaySound(AudioClip clip) => Play(clip, 1f);

    /// <summary>Plays the clip as loud as the parent is wide, so that a prop drawn smaller sounds quieter.</summary>
    public void PlaySoundScaled(AudioClip clip) => Play(clip, Parent != null ? Parent.LocalScale.X : 1f);

    public void ActionList(StagioObject? list)
    {
        // Null or an object of another type is ignored; only an action list asset can run from
        // here.
        if (list is ActionListAsset asset)
        {
            asset.Interact();
        }
    }

    public void Cutscene(string objectName)
    {
        SceneObject? holder = SceneObject.Find(objectName);
        QM.Cutscene? cutscene = holder == null ? null : holder.GetComponent<QM.Cutscene>();
        cutscene.Live()?.Interact();
    }

    public void FlipX(int value)
    {
        SpriteRenderer? renderer = ParentSprite();
        if (renderer != null)
        {
            // Only 1 mirrors; 0 or another number turns the mirroring off, so an event sets the
            // state rather than toggling it.
            renderer.FlipX = value == 1;
        }
    }

    public void FlipY(int value)
    {
        SpriteRenderer? renderer = ParentSprite();
        if (renderer != null)
        {
            renderer.FlipY = value == 1;
        }
    }

    public void Footstep()
    {
        FootstepSounds? footsteps = Parent == null ? null : Parent.SceneObject.GetComponentInChildren<FootstepSounds>();
        footsteps.Live()?.PlayFootstep();
    }

    public void HideShadow() => SetShadows(false);

    public void ShowShadow() => SetShadows(true);

    public void DisableObject() => SceneObject.SetActive(false);

    private SpriteRenderer? ParentSprite() =>
        Parent == null ? null : Parent.SceneObject.GetComponentInChildren<SpriteRenderer>();

    private void SetShadows(bool visible)
    {
        foreach (SpriteRenderer renderer in GetComponentsInChildren<SpriteRenderer>(true))
        {
            // The name has to match in full, though not in case: "shadow" is switched, "Shadow2"
            // is not. Only the renderer changes, so its object stays active.
            if (string.Equals(renderer.SceneObject.Name, "Shadow", StringComparison.OrdinalIgnoreCase))
            {
                renderer.Enabled = visible;
            }
        }
    }

    private void Play(AudioClip? clip, float factor)
    {
        if (clip == null)
        {
            return;
        }

        Sound? channel = Parent == null
            ? null
            : Parent.SceneObject.GetComponentsInChildren<Sound>().FirstOrDefault(s => s.soundType == SoundType.SFX);
        if (channel == null)
        {
            Stagio.Log.Warning("ERROR: Tried playing sound " + clip.Name + " on non-existent AudioReceiver for " +
                               SceneObject.Name);
            return;
        }

        // The volume is set before each play, so the factor of the previous clip does not linger
        // on the channel. A clip listed at 0.5 under a scale factor of 0.8 gets 0.4; an unlisted
        // one counts as 1 and gets 0.8.
        channel.ChangeRelativeVolume(Volumes.list.GetValueOrDefault(clip.Name, 1f) * factor, 0f);
        channel.Play(clip, false, 0);
    }
}
