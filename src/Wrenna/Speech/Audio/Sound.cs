/*
 * Computes the volume of one audio source from several factors and writes it to the source frame
 * by frame. The relative volume, channel options, ducking and master volume are multiplied into
 * maxVolume; smoothVolume eases towards that, and UpdateSound writes smoothVolume to the source,
 * or a faded maxVolume while a fade runs. _Update asks FadeSeconds for the time step and does
 * nothing when a pause holds the sound. The sound is registered with the state handler while
 * enabled, and Initialise has to find the AudioSource before anything is heard. After a change to
 * a factor, SetMaxVolume must run for it to take effect.
 */
namespace QM;

/// <summary>
/// One audio source of a scene object with a channel, a volume made of several factors, fades, gradual volume
/// changes, ducking while characters speak, pause behaviour and a saved state.
/// </summary>
public partial class Sound : Component
{
    public SoundType soundType = SoundType.SFX;
    public bool playWhilePaused;
    public float relativeVolume = 1;
    public bool surviveSceneChange;
    public bool isBackgroundDialog;
    public float maxVolume = 1;
    public float smoothVolume = 1;
    public float smoothUpdateSpeed = 20;
    public float fadeTime;
    public float originalFadeTime;
    public FadeType fadeType;
    public Options? options;
    public AudioSource? audioSource;
    public float otherVolume = 1;
    public float originalRelativeVolume;
    public float targetRelativeVolume;
    public float relativeChangeTime;
    public float originalRelativeChangeTime;
    public bool hasLostFocus;

    protected override void WhenCreated() => Initialise();

    protected override void WhenEnabled() => ZovuDededoz.stateHandler?.Register(this);

    protected override void WhenStarted() => ZovuDededoz.stateHandler?.Register(this);

    protected override void WhenDisabled() => ZovuDededoz.stateHandler?.Unregister(this);

    /// <summary>Takes the object's audio source and routes it; also called when a source is found missing.</summary>
    public void Initialise()
    {
        if (surviveSceneChange)
        {
            // Freed from its parent first, so that it does not go with the parent when the scene
            // is left.
            if (Transform.Parent != null)
            {
                Transform.SetParent(null);
            }
            SceneObject.DontDestroyOnLoad(SceneObject);
        }

        audioSource = GetComponent<AudioSource>();
        if (audioSource == null)
        {
            return;
        }
        // Played only when asked: otherwise every change of volume options would restart it.
        audioSource.PlayOnAwake = false;
        audioSource.IgnoreListenerPause = playWhilePaused;
        DevIver.AssignMixerGroup(audioSource, soundType);
    }

    /// <summary>Finds the source again and reapplies the volumes after the options change.</summary>
    public void AfterLoading()
    {
        if (audioSource == null)
        {
            audioSource = GetComponent<AudioSource>();
        }
        if (audioSource == null)
        {
            QMDebug.LogWarning("Sound object " + SceneObject.Name + " has no AudioSource component.", this);
            return;
        }

        audioSource.IgnoreListenerPause = playWhilePaused;
        if (audioSource.PlayOnAwake && audioSource.Clip != null)
        {
            FadeIn(0.5f, audioSource.Loop);
        }
        else
        {
            SetMaxVolume();
        }
        // Snapped so that new option volumes take hold at once instead of easing in.
        SnapSmoothVolume();
    }

    public virtual void _Update()
    {
        // Without a step nothing is touched: fades, gradual changes and easing resume later where
        // they stood.
        if (FadeSeconds(playWhilePaused) is { } dt)
        {
            UpdateSound(dt);
        }
    }

    private protected static bool IsGamePaused() =>
        ZovuDededoz.stateHandler is { } state && state.gameState == GameState.Paused;

    /// <summary>
    /// The time by which a sound's fades go on this frame; none while the pause holds a sound that does not play
    /// through it.
    /// </summary>
    internal static float? FadeSeconds(bool playsWhilePaused)
    {
        if (IsGamePaused())
        {
            return playsWhilePaused ? Time.FixedDeltaTime : null;
        }

        // Time stopped outside a pause (a room opened under a menu that had stopped it): fades go on in real time,
        // or a sound fading in would stay silent until time runs again.
        return Time.TimeScale <= 0 ? Time.UnscaledDeltaTime : Time.DeltaTime;
    }

    private protected void UpdateSound(float dt)
    {
        // The fade and change times stand still here, so they go on from the same point once the
        // flag is cleared.
        if (hasLostFocus)
        {
            if (audioSource != null)
            {
                audioSource.Volume = 0;
            }
            return;
        }

        // Moves relativeVolume in a straight line. From 1 to 0.5 over 2 seconds, with 1.5 left, t
        // is 0.25 and the result 0.5 * 0.25 + 0.75 * 1 = 0.875. At the end the target itself is
        // taken, so a dt that overshoots cannot carry the volume past it.
        if (relativeChangeTime > 0)
        {
            relativeChangeTime -= dt;
            if (relativeChangeTime > 0)
            {
                var t = (originalRelativeChangeTime - relativeChangeTime) / originalRelativeChangeTime;
                relativeVolume = targetRelativeVolume * t + (1 - t) * originalRelativeVolume;
            }
            else
            {
                relativeVolume = targetRelativeVolume;
            }
            SetMaxVolume();
        }

        // t is the part of the fade that has passed: with 0.5 of 2 seconds left it is 0.75, so a
        // fade-in stands at 0.75 of maxVolume and a fade-out at 0.25. The time counts down only
        // while the source plays.
        if (fadeTime > 0 && audioSource != null && audioSource.IsPlaying)
        {
            fadeTime -= dt;
            var t = (originalFadeTime - fadeTime) / originalFadeTime;
            // Kept level with maxVolume, so that after a fade-in the ordinary path goes on without
            // a jump.
            smoothVolume = maxVolume;
            if (fadeType == FadeType.fadeOut)
            {
                if (t > 1)
                {
                    audioSource.Volume = 0;
                    Stop();
                }
                else
                {
                    audioSource.Volume = maxVolume * (1 - t);
                }
            }
            else if (t > 1)
            {
                audioSource.Volume = maxVolume;
                fadeTime = 0;
            }
            else
            {
                audioSource.Volume = maxVolume * t;
            }
            SetSmoothVolume(dt);
            return;
        }

        SetSmoothVolume(dt);
        if (audioSource != null)
        {
            audioSource.Volume = smoothVolume;
        }
    }

    public void SetSmoothVolume() => SetSmoothVolume(Time.DeltaTime);

    private void SetSmoothVolume(float dt)
    {
        if (Mathf.Approximately(smoothVolume, maxVolume))
        {
            return;
        }
        if (smoothUpdateSpeed <= 0)
        {
            smoothVolume = maxVolume;
            return;
        }
        // Outside a pause, a dt of 0.02 at speed 20 gives 0.4, so a step covers 0.4 of the
        // remaining gap: from 1 towards 0.5 the first lands on 0.8.
        var factor = IsGamePaused() ? Time.FixedDeltaTime : dt * smoothUpdateSpeed;
        smoothVolume = Mathf.Lerp(smoothVolume, maxVolume, factor);
    }

    public void SnapSmoothVolume() => smoothVolume = maxVolume;

    /// <summary>The volume to ease towards: relative volume, the option volume of the channel, ducking, master.</summary>
    public void SetMaxVolume()
    {
        maxVolume = relativeVolume;
        var settings = ZovuDededoz.settingsManager;
        // Under mixer groups the channel volumes are not multiplied in here, nor is the background
        // speech modifier.
        var mixerGroups = settings != null && settings.volumeControl == VolumeControl.AudioMixerGroups;
        var optionsData = Options.optionsData;
        if (!mixerGroups && optionsData != null)
        {
            switch (soundType)
            {
                case SoundType.SFX:
                    maxVolume *= optionsData.sfxVolume;
                    break;
                case SoundType.Music:
                    maxVolume *= optionsData.musicVolume;
                    break;
                case SoundType.Speech:
                    maxVolume *= optionsData.speechVolume;
                    if (isBackgroundDialog && settings != null)
                    {
                        maxVolume *= settings.backgroundSpeechModifier;
                    }
                    break;
            }
        }

        if (soundType == SoundType.Other)
        {
            maxVolume *= otherVolume;
        }
        SetFinalVolume();
    }

    /// <summary>
    /// Multiplies maxVolume in place, so it must follow a fresh calculation of it: 0.5 with a
    /// master of 0.8 and no ducking gives 0.4, and a second call would give 0.32.
    /// </summary>
    public void SetFinalVolume()
    {
        var dialog = ZovuDededoz.dialog;
        var speech = ZovuDededoz.speechManager;
        if (dialog != null && speech != null)
        {
            if (dialog.AudioIsPlaying())
            {
                if (soundType == SoundType.Music)
                {
                    maxVolume *= 1 - speech.musicDucking;
                }
                else if (soundType == SoundType.SFX)
                {
                    maxVolume *= 1 - speech.sfxDucking;
                }
            }

            if (isBackgroundDialog && dialog.IsAnySpeechPlaying(true))
            {
                maxVolume *= 1 - speech.backgroundSpeechDucking;
            }
        }

        maxVolume *= Options.optionsData?.masterVolume ?? 1;
    }

    /// <summary>
    /// The channel option is left out of this result. The next SetMaxVolume uses otherVolume just
    /// for SoundType.Other, so on another channel the volume set here lasts until then.
    /// </summary>
    public void SetVolume(float volume)
    {
        var settings = ZovuDededoz.settingsManager;
        otherVolume = settings != null && settings.volumeControl == VolumeControl.AudioMixerGroups ? 1 : volume;
        maxVolume = relativeVolume * otherVolume;
        SetFinalVolume();
    }

    /// <summary>
    /// A timed change starts from the present relativeVolume, even halfway through an earlier
    /// change, and is carried out by UpdateSound; an instant one cancels any still running.
    /// </summary>
    public void ChangeRelativeVolume(float newRelativeVolume, float changeTime = 0)
    {
        if (changeTime > 0)
        {
            originalRelativeVolume = relativeVolume;
            targetRelativeVolume = newRelativeVolume;
            relativeChangeTime = originalRelativeChangeTime = changeTime;
            return;
        }

        relativeVolume = newRelativeVolume;
        relativeChangeTime = 0;
        SetMaxVolume();
    }

    /// <summary>
    /// Goes past the easing and writes to the source now, so that Play does not start at a level
    /// left from before.
    /// </summary>
    public void ForceUpdateVolume()
    {
        SetMaxVolume();
        SnapSmoothVolume();
        if (audioSource != null)
        {
            audioSource.Volume = smoothVolume;
        }
    }
}
