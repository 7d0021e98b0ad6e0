/*
 * Turns movement into footstep audio by two routes that meet in PlayFootstep: EachFrame calls it
 * when delayTime runs out, or an animation event calls it directly. PlayFootstep decides whether a
 * step may sound and which list fits, one PlaySound picks a clip, and the other applies variance
 * and plays it. WhenCreated must run first, because it finds the audio source and character that
 * the rest depends on.
 */
namespace QM;

/// <summary>
/// Plays a character's footsteps: a random clip of its walking or running list, never the same one twice in a row,
/// on a timer while it moves or whenever an animation asks.
/// </summary>
public class FootstepSounds : Component
{
    public AudioClip?[] footstepSounds = [];
    public AudioClip?[] runSounds = [];
    public Sound? soundToPlayFrom;
    public FootstepPlayMethod footstepPlayMethod = FootstepPlayMethod.ViaAnimationEvents;
    public Char? character;
    public bool doGroundedCheck;
    public float pitchVariance;
    public float volumeVariance;
    public float walkSeparationTime = 0.5f;
    public float runSeparationTime = 0.25f;
    public float originalRelativeSound = 1;
    public int lastIndex;
    public AudioSource? audioSource;
    public float delayTime;

    protected override void WhenCreated()
    {
        audioSource = soundToPlayFrom != null ? soundToPlayFrom.GetComponent<AudioSource>() : GetComponent<AudioSource>();
        if (character == null)
        {
            character = GetComponent<Char>();
        }

        delayTime = walkSeparationTime * 0.5f;
        if (soundToPlayFrom != null)
        {
            // The starting relative volume is kept as a fixed base, so that random changes are
            // worked out from it and do not build up step after step.
            originalRelativeSound = soundToPlayFrom.relativeVolume;
        }
    }

    protected override void EachFrame()
    {
        if (character == null || footstepPlayMethod != FootstepPlayMethod.Automatically)
        {
            return;
        }

        if (character.charState == CharState.Move && !character.isJumping)
        {
            delayTime -= Time.DeltaTime;
            if (delayTime <= 0f)
            {
                // With the default times, walking gives a step each 0.5 seconds and running one
                // each 0.25; a change of pace takes effect once the current wait is over.
                delayTime = character.isRunning ? runSeparationTime : walkSeparationTime;
                PlayFootstep();
            }
        }
        else
        {
            // The first step after setting off comes half an interval later.
            delayTime = walkSeparationTime * 0.5f;
        }
    }

    /// <summary>Plays one step of the list that fits the character's pace; animation events call this too.</summary>
    public void PlayFootstep()
    {
        // Animation events meet these conditions too. An empty walking list silences running as
        // well, even when runSounds has clips.
        if (audioSource == null || footstepSounds.Length == 0 || character == null ||
            character.charState != CharState.Move)
        {
            return;
        }

        if (doGroundedCheck && !character.IsGrounded())
        {
            return;
        }

        // A character without running clips runs to its walking ones.
        bool running = character.isRunning && runSounds.Length > 0;
        PlaySound(running ? runSounds : footstepSounds);
    }

    public void PlaySound(AudioClip?[] clips)
    {
        if (clips.Length == 1)
        {
            PlaySound(clips[0]);
            return;
        }

        if (clips.Length == 0)
        {
            return;
        }

        int index = Rng.Range(0, clips.Length - 1);
        // Moving to the next position, and from the last back to 0, avoids a repeat: in a list of
        // four, drawing 3 after 3 gives 0. Both lists share lastIndex, so the position is also
        // avoided on a change of pace.
        if (index == lastIndex)
        {
            index++;
            if (index >= clips.Length)
            {
                index = 0;
            }
        }

        PlaySound(clips[index]);
        lastIndex = index;
    }

    public void PlaySound(AudioClip? clip)
    {
        if (clip == null || audioSource == null)
        {
            return;
        }

        audioSource.Clip = clip;
        if (pitchVariance > 0f)
        {
            audioSource.Pitch = 1f + Rng.Range(-pitchVariance, pitchVariance);
        }

        if (volumeVariance > 0f)
        {
            float variance = Rng.Range(0f, volumeVariance);
            if (soundToPlayFrom != null)
            {
                float scale = character != null ? character.Transform.LocalScale.X : 1f;
                // The variance only lowers the volume: with a base of 0.8, a variance of 0.25 and
                // a scale of 1, the result lies between 0.6 and 0.8.
                soundToPlayFrom.ChangeRelativeVolume((1f - variance) * originalRelativeSound * scale);
            }
            else
            {
                audioSource.Volume = 1f - variance;
            }
        }

        if (soundToPlayFrom != null)
        {
            soundToPlayFrom.Play(false);
        }
        else
        {
            audioSource.Loop = false;
            audioSource.Play();
        }
    }
}
