/*
 * Starts, fades and stops a sound's audio source and carries its state into and out of SoundData.
 * The Play overloads set up the source and end in the plain Play, which cancels a fade and applies
 * the volume at once. FadeIn and FadeOut set the fade fields and the source's starting state;
 * UpdateSound then moves the volume frame by frame, so a fade needs those updates to go on. Stop
 * clears the fade as well as halting the source. TryDestroy and AfterLoad remove sounds that are
 * silent when a scene is left or doubled after a load.
 */
namespace QM;

// Playing, fading, stopping, pruning and the saved record.
public partial class Sound
{
    public AudioClip? CurrentClip
    {
        get => audioSource == null ? null : audioSource.Clip;
        set
        {
            if (audioSource != null)
            {
                audioSource.Clip = value;
            }
        }
    }

    /// <summary>
    /// The fade is cleared first, or UpdateSound would go on overriding the volume set here.
    /// </summary>
    public void Play()
    {
        if (audioSource == null)
        {
            return;
        }
        fadeTime = 0;
        ForceUpdateVolume();
        audioSource.Play();
    }

    public void Play(bool loop)
    {
        if (audioSource == null)
        {
            return;
        }
        audioSource.Loop = loop;
        audioSource.TimeSamples = 0;
        Play();
    }

    public void Play(AudioClip? clip, bool loop, int timeSamples = 0)
    {
        if (audioSource == null)
        {
            return;
        }
        audioSource.Clip = clip;
        audioSource.Loop = loop;
        audioSource.TimeSamples = timeSamples;
        Play();
    }

    public void PlayAtPoint(bool loop, int samplePoint)
    {
        if (audioSource == null)
        {
            return;
        }
        audioSource.Loop = loop;
        audioSource.TimeSamples = samplePoint;
        Play();
    }

    /// <summary>
    /// Unlike Play, this leaves the source's volume alone: the new maxVolume is reached by easing
    /// in UpdateSound.
    /// </summary>
    public void Interact()
    {
        fadeTime = 0;
        SetMaxVolume();
        if (audioSource != null)
        {
            audioSource.Play();
        }
    }

    public void TurnOn()
    {
        if (audioSource != null)
        {
            audioSource.TimeSamples = 0;
        }
        Play();
    }

    public void TurnOff() => FadeOut(0.2f);

    public void Kill() => Stop();

    public void Stop()
    {
        fadeTime = 0;
        if (audioSource != null)
        {
            audioSource.Stop();
        }
    }

    /// <summary>
    /// Volume 0 is written after SetMaxVolume, so maxVolume holds the level to reach while the
    /// source starts silent. Without a clip nothing changes, not even a running fade.
    /// </summary>
    public void FadeIn(float fadeTime, bool loop, int timeSamples = 0)
    {
        if (audioSource == null || audioSource.Clip == null)
        {
            return;
        }
        audioSource.Loop = loop;
        fadeType = FadeType.fadeIn;
        this.fadeTime = originalFadeTime = fadeTime;
        SetMaxVolume();
        audioSource.Volume = 0;
        audioSource.TimeSamples = timeSamples;
        audioSource.Play();
    }

    /// <summary>
    /// A source that is not playing has nothing to fade, so it is stopped at once, as for a time of
    /// 0 or less.
    /// </summary>
    public void FadeOut(float fadeTime)
    {
        if (fadeTime > 0 && audioSource != null && audioSource.IsPlaying)
        {
            fadeType = FadeType.fadeOut;
            this.fadeTime = originalFadeTime = fadeTime;
            SetMaxVolume();
        }
        else
        {
            Stop();
        }
    }

    /// <summary>
    /// A sound already fading out is passed over: a new FadeOut would reset the time and lift the
    /// volume back to maxVolume.
    /// </summary>
    public void EndOld(SoundType type, Sound? ignoreSound)
    {
        if (soundType == type && audioSource != null && audioSource.IsPlaying && this != ignoreSound &&
            !IsFadingOut())
        {
            FadeOut(0.1f);
        }
    }

    public bool IsFading() => fadeTime > 0;

    public bool IsFadingOut() => fadeTime > 0 && fadeType == FadeType.fadeOut;

    public bool IsPlaying()
    {
        if (audioSource == null)
        {
            Initialise();
        }
        if (audioSource == null)
        {
            return false;
        }
        // A sound held by the pause is judged by its position: past the start it counts as
        // playing. Held at sample 22050 gives true, at 0 false.
        if (IsGamePaused() && !playWhilePaused)
        {
            return audioSource.TimeSamples > 0;
        }
        return audioSource.IsPlaying;
    }

    public bool IsPlaying(AudioClip clip) =>
        audioSource != null && audioSource.Clip == clip && audioSource.IsPlaying;

    /// <summary>Called before a scene is left: a surviving sound that is silent goes with it.</summary>
    public void TryDestroy()
    {
        if (this is Soundtrack)
        {
            return;
        }
        // A sound within a Player's hierarchy is kept, silent or not, because destroying its
        // object could take away the player or a part of it.
        if (surviveSceneChange && !IsPlaying() && GetComponentInParent<Player>() == null &&
            GetComponentInChildren<Player>() == null)
        {
            QMDebug.Log("Deleting Sound object '" + SceneObject.Name + "' as it is not currently playing any sound.",
                SceneObject);
            Destroy(SceneObject);
        }
    }

    /// <summary>After a load, of two sounds with one constant ID the one that plays stays.</summary>
    public void AfterLoad()
    {
        if (SceneObject == null || destroyedByDuplicate)
        {
            return;
        }
        var id = GetComponent<ConstantID>();
        // An ID of 0 counts as none; otherwise sounds without an ID of their own would pass for
        // duplicates of one another.
        if (id == null || id.constantID == 0)
        {
            return;
        }

        foreach (var other in SceneObject.FindObjectsOfType<Sound>())
        {
            if (other == this || other.destroyedByDuplicate)
            {
                continue;
            }
            var otherID = other.GetComponent<ConstantID>();
            if (otherID == null || otherID.constantID != id.constantID)
            {
                continue;
            }

            // The one destroyed is marked, so that its own call does not take the survivor too.
            var loser = other.IsPlaying() ? this : other;
            loser.destroyedByDuplicate = true;
            Destroy(loser.SceneObject);
            return;
        }
    }

    private bool destroyedByDuplicate;

    public SoundData GetSaveData(SoundData data)
    {
        // Asks IsPlaying rather than the source, so that a sound held by a pause is saved as
        // playing.
        data.isPlaying = IsPlaying();
        if (audioSource != null)
        {
            data.isLooping = audioSource.Loop;
            data.samplePoint = audioSource.TimeSamples;
            if (audioSource.Clip != null)
            {
                data.clipID = AssetLoader.GetAssetInstanceID(audioSource.Clip);
            }
        }

        data.relativeVolume = relativeVolume;
        data.maxVolume = maxVolume;
        data.smoothVolume = smoothVolume;
        data.fadeTime = fadeTime;
        data.originalFadeTime = originalFadeTime;
        data.fadeType = (int)fadeType;
        data.otherVolume = otherVolume;
        data.targetRelativeVolume = targetRelativeVolume;
        data.originalRelativeVolume = originalRelativeVolume;
        data.relativeChangeTime = relativeChangeTime;
        data.originalRelativeChangeTime = originalRelativeChangeTime;
        return data;
    }

    public void LoadData(SoundData data)
    {
        if (data.isPlaying)
        {
            if (audioSource != null)
            {
                audioSource.Clip = AssetLoader.RetrieveAsset(audioSource.Clip, data.clipID);
            }
            PlayAtPoint(data.isLooping, data.samplePoint);
        }
        else
        {
            Stop();
        }

        // The fields come after the playback calls, as both PlayAtPoint and Stop set fadeTime to 0
        // and the former recomputes maxVolume and smoothVolume. A sound saved with 0.5 of 2
        // seconds left thus goes on fading from there instead of playing on at full volume.
        relativeVolume = data.relativeVolume;
        maxVolume = data.maxVolume;
        smoothVolume = data.smoothVolume;
        fadeTime = data.fadeTime;
        originalFadeTime = data.originalFadeTime;
        fadeType = (FadeType)data.fadeType;
        otherVolume = data.otherVolume;
        targetRelativeVolume = data.targetRelativeVolume;
        originalRelativeVolume = data.originalRelativeVolume;
        relativeChangeTime = data.relativeChangeTime;
        originalRelativeChangeTime = data.originalRelativeChangeTime;
    }

    /// <summary>Silences the sound while the application is in the background.</summary>
    public void PauseOnLostFocus(bool gameFocused) => hasLostFocus = !gameFocused;

    /// <summary>
    /// Focus and pause write the same flag, so the later of the two events decides.
    /// </summary>
    protected override void WhenFocusChanged(bool focused) => PauseOnLostFocus(focused);

    protected override void WhenPaused(bool paused) => hasLostFocus = paused;
}
