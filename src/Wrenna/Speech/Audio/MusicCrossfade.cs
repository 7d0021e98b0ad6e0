namespace QM;

/// <summary>Plays the tail of the old track, fading it out, while a soundtrack player starts the new one.</summary>
public sealed class MusicCrossfade : Component
{
    public AudioSource? _audioSource;
    public bool isFadingOut;
    public float fadeTime;
    public float originalFadeTime;
    public float originalVolume;
    public bool isPlaying;

    protected override void WhenCreated()
    {
        _audioSource = GetComponent<AudioSource>();
        if (_audioSource != null)
        {
            _audioSource.PlayOnAwake = false;
            _audioSource.IgnoreListenerPause = ZovuDededoz.settingsManager is { playMusicWhilePaused: true };
        }
    }

    /// <summary>Takes over what <paramref name="audioSourceToCopy"/> plays and fades it to silence.</summary>
    public void FadeOut(AudioSource? audioSourceToCopy, float fadeTime)
    {
        Stop();
        if (audioSourceToCopy == null || audioSourceToCopy.Clip == null || fadeTime <= 0 || _audioSource == null)
        {
            return;
        }

        _audioSource.Clip = audioSourceToCopy.Clip;
        _audioSource.OutputAudioMixerGroup = audioSourceToCopy.OutputAudioMixerGroup;
        _audioSource.Volume = audioSourceToCopy.Volume;
        _audioSource.TimeSamples = audioSourceToCopy.TimeSamples;
        _audioSource.Loop = false;
        _audioSource.Play();

        originalVolume = audioSourceToCopy.Volume;
        this.fadeTime = originalFadeTime = fadeTime;
        isFadingOut = true;
        isPlaying = true;
    }

    /// <summary>Fades on by <paramref name="seconds"/>, as its soundtrack player's own fades do.</summary>
    public void _Update(float seconds)
    {
        if (!isFadingOut || _audioSource == null)
        {
            return;
        }
        _audioSource.Volume = originalVolume * fadeTime / originalFadeTime;
        fadeTime -= Time.GameTime <= 0 ? Time.FixedDeltaTime : seconds;
        if (fadeTime <= 0)
        {
            Stop();
        }
    }

    public void Stop()
    {
        isFadingOut = false;
        isPlaying = false;
        if (_audioSource != null)
        {
            _audioSource.Stop();
        }
    }

    public bool IsPlaying() => isPlaying;
}
