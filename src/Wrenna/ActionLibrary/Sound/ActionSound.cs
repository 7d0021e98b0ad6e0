/*
 * Plays, fades in, fades out or stops a Sound. AssignValues settles the clip and the target; Run's
 * first call acts on them, and when waiting is requested later calls poll until playback ends or a
 * fade-out's time has passed. PrepareToStart installs the clip and ends competing music before
 * playback starts. Subclasses can adjust this through PlaysWithoutClip and WhenClipSet, and Skip
 * reuses Run for the effects that must outlast a skipped list.
 */
namespace QM;

/// <summary>Plays, fades or stops a sound object, optionally with a new clip.</summary>
public class ActionSound : Action
{
    public int constantID;
    public int parameterID = -1;
    public Sound? soundObject;
    public AudioClip? audioClip;
    public int audioClipParameterID = -1;
    public float fadeTime;
    public bool loop;
    public bool ignoreIfPlaying;
    public SoundAction soundAction = SoundAction.Play;
    public bool affectChildren;
    public Sound? runtimeSound;

    public ActionSound()
    {
        category = ActionCategory.Sound;
        title = "Play";
        description = "Triggers a Sound object to start playing. Can be used to fade sounds in or out.";
    }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        // The clip has to be resolved first, because the fallback to the default sound depends on
        // it.
        audioClip = AssignObject(parameters, audioClipParameterID, audioClip);
        runtimeSound = AssignFile(parameters, parameterID, constantID, soundObject);
        // The scene's default sound steps in just when there is a clip to play on it; without a
        // clip the action is left with no target and Run ends.
        if (runtimeSound == null && audioClip != null)
        {
            SceneSettings? settings = ZovuDededoz.sceneSettings;
            runtimeSound = settings != null && settings.defaultSound != null ? settings.defaultSound : null;
        }
    }

    public override float Run()
    {
        if (runtimeSound == null)
        {
            isRunning = false;
            return 0f;
        }

        // Later calls arrive here. Playback is polled until it stops, whereas a fade-out has
        // already waited its full length in one pause.
        if (isRunning)
        {
            if (soundAction != SoundAction.FadeOut && runtimeSound.IsPlaying())
            {
                return defaultPauseTime;
            }

            isRunning = false;
            return 0f;
        }

        isRunning = true;
        bool starts = soundAction is SoundAction.Play or SoundAction.FadeIn;
        // With a clip assigned, the question is whether that clip is playing; a sound busy with a
        // different clip does not block the action. Without one, any playback does.
        if (starts && ignoreIfPlaying &&
            (audioClip != null ? runtimeSound.IsPlaying(audioClip) : runtimeSound.IsPlaying()))
        {
            isRunning = false;
            return 0f;
        }

        // The clip must be in place before Play or FadeIn below starts the source.
        if (starts)
        {
            PrepareToStart(runtimeSound);
        }

        switch (soundAction)
        {
            case SoundAction.Play:
                // A subclass can require a clip of its own by overriding PlaysWithoutClip; here
                // the check lets the sound's current clip play.
                if (!PlaysWithoutClip && audioClip == null)
                {
                    isRunning = false;
                    return 0f;
                }

                runtimeSound.Play(loop);
                break;
            case SoundAction.FadeIn:
                // A fade of zero or less becomes a plain start, and the action ends without
                // waiting even when willWait is set.
                if (fadeTime <= 0f)
                {
                    runtimeSound.Play(loop);
                    isRunning = false;
                    return 0f;
                }

                runtimeSound.FadeIn(fadeTime, loop, 0);
                break;
            case SoundAction.FadeOut:
                if (fadeTime <= 0f)
                {
                    runtimeSound.Stop();
                    isRunning = false;
                    return 0f;
                }

                runtimeSound.FadeOut(fadeTime);
                // For a fade of 2 with willWait, the list pauses for 2 and the next call finds
                // isRunning set and finishes.
                if (willWait)
                {
                    return fadeTime;
                }

                isRunning = false;
                return 0f;
            case SoundAction.Stop:
                StopWithChildren(runtimeSound);
                isRunning = false;
                return 0f;
        }

        // A looping sound is not waited for, since it would keep the list polling until something
        // else stopped it.
        if (!loop && willWait)
        {
            return defaultPauseTime;
        }

        isRunning = false;
        return 0f;
    }

    /// <summary>Gives the sound this action's clip, if any, and ends the other music when it is music.</summary>
    private void PrepareToStart(Sound sound)
    {
        if (audioClip != null && sound.audioSource != null)
        {
            // The hook runs after the assignment, so an override sees the new clip on the source.
            sound.audioSource.Clip = audioClip;
            WhenClipSet(sound);
        }

        // Music gives way to music: each Sound found is told which one is taking over. Other sound
        // types leave what is playing alone.
        if (sound.soundType == SoundType.Music)
        {
            foreach (Sound other in SceneObject.FindObjectsOfType<Sound>())
            {
                other.EndOld(SoundType.Music, sound);
            }
        }
    }

    /// <summary>Stops the sound and, when this action affects children, the sounds on its child objects.</summary>
    private void StopWithChildren(Sound sound)
    {
        sound.Stop();
        if (!affectChildren)
        {
            return;
        }

        // Walks the direct children; sounds nested deeper are not stopped.
        foreach (Transform child in sound.Transform)
        {
            Sound? childSound = child.SceneObject.GetComponent<Sound>();
            if (childSound != null)
            {
                childSound.Stop();
            }
        }
    }

    /// <summary>Whether Play goes ahead without a clip of its own (the sound object's current clip).</summary>
    protected virtual bool PlaysWithoutClip => true;

    /// <summary>Called once the sound object's source holds the new clip.</summary>
    protected virtual void WhenClipSet(Sound sound)
    {
    }

    // A one-time sound is not heard when a list is skipped; a looping one must end up playing.
    public override void Skip()
    {
        // Looping starts, fade-outs and stops are carried out; a non-looping Play or FadeIn is
        // dropped. isRunning is cleared beforehand because Run would otherwise take its polling
        // branch and do nothing new, and afterwards because a waiting fade-out leaves it set.
        if (soundAction is SoundAction.FadeOut or SoundAction.Stop || loop)
        {
            isRunning = false;
            Run();
            isRunning = false;
        }
    }

    /// <summary>
    /// The duration picks the kind of start: 1.5 gives FadeIn, while 0 or less gives Play.
    /// </summary>
    public static ActionSound CreateNew_Play(Sound sound, AudioClip? newClip, float fadeDuration = 0f,
        bool doLoop = false, bool ignoreIfAlreadyPlaying = false, bool waitUntilFinish = false) => new()
        {
            soundObject = sound,
            audioClip = newClip,
            fadeTime = fadeDuration,
            loop = doLoop,
            ignoreIfPlaying = ignoreIfAlreadyPlaying,
            soundAction = fadeDuration > 0f ? SoundAction.FadeIn : SoundAction.Play,
            willWait = waitUntilFinish,
        };

    /// <summary>
    /// A positive duration fades the sound out; otherwise it is stopped at once, and
    /// waitUntilFinish then has no effect.
    /// </summary>
    public static ActionSound CreateNew_Stop(Sound sound, float fadeDuration = 0f, bool waitUntilFinish = false) =>
        new()
        {
            soundObject = sound,
            fadeTime = fadeDuration,
            soundAction = fadeDuration > 0f ? SoundAction.FadeOut : SoundAction.Stop,
            willWait = waitUntilFinish,
        };
}
