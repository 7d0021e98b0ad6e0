namespace Stagio;

/// <summary>
/// Plays a clip into the mix, with looping, volume, pitch (which resamples) and overlapping one-shots, through an
/// optional mixer group and the reverb filter beside it, placed between the speakers by its position when it has
/// a spatial blend. Its position runs on real time, with or without a device. The mix may render on the sound
/// device's thread: whatever it reads is changed under <see cref="AudioOutput.Gate"/>.
/// </summary>
public sealed class AudioSource : Component
{
    // A room keeps ringing after its sound has ended.
    private const int ReverbTailFrames = 3 * AudioOutput.SampleRate;

    /// <summary>The group gain of the last block, from which the mixer ramps to the next.</summary>
    internal float LastGroupGain = -1;
    internal bool DestroyWhenDone;
    internal bool InMix;

    /// <summary>The reverb filter beside the source, as found on the game's thread.</summary>
    internal AudioReverbFilter? Filter;

    /// <summary>Where the source is heard (-1 left to 1 right), and where its last block was.</summary>
    internal float PanTarget;
    internal float LastPan = -2;

    private readonly List<OneShot> oneShots = [];
    private int framesSinceSound;
    private double position;
    private bool playing;
    private bool paused;
    private bool seekedSincePlay;
    private OutputHistory? history;
    private float lastGain = -1;

    // A source that stops, pauses or jumps while it is heard fades out what it was playing over a few milliseconds,
    // rather than breaking off mid-wave, which clicks.
    private const int TailFrames = 256;
    private float[]? tail;
    private int tailFrom = TailFrames;

    private struct OneShot
    {
        public AudioClip Clip;
        public double Position;
        public float Volume;
    }

    // Settings are auto-properties (with "field") so that copies of a template keep them.
    /// <summary>The clip that <see cref="Play"/> plays. Changing it stops the source and rewinds it.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            lock (AudioOutput.Gate)
            {
                if (ReferenceEquals(field, value))
                {
                    return;
                }
                FadeOutWhatIsHeard();
                playing = false;
                paused = false;
                position = 0;
                field = value;
            }
        }
    }

    /// <summary>Starts again from the beginning at the clip's end.</summary>
    public bool Loop { get; set; }

    /// <summary>Loudness, 0 to 1.</summary>
    public float Volume
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    } = 1;

    /// <summary>Playback speed, which also shifts the pitch: 2 is an octave up and twice as fast; -3 to 3.</summary>
    public float Pitch
    {
        get;
        set => field = float.IsFinite(value) ? Math.Clamp(value, -3, 3) : 1;
    } = 1;

    /// <summary>Silences the source without stopping it.</summary>
    public bool Mute { get; set; }

    /// <summary>Starts playing when the component is enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>
    /// How far the sound is placed in the world (1) or heard flat (0): a placed sound is heard from the side of the
    /// picture where it stands.
    /// </summary>
    public float SpatialBlend
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    }

    /// <summary>Plays on through <see cref="AudioListener.Pause"/>.</summary>
    public bool IgnoreListenerPause { get; set; }

    /// <summary>The mixer group that the source is heard through; none to go straight to the listener.</summary>
    public AudioMixerGroup? OutputAudioMixerGroup { get; set; }

    /// <summary>
    /// True from <see cref="Play"/> until the clip ends, the source is stopped, or it pauses itself; it stays true
    /// under the global pause. One-shots count too.
    /// </summary>
    public bool IsPlaying
    {
        get
        {
            lock (AudioOutput.Gate)
            {
                return !paused && (playing || oneShots.Count > 0);
            }
        }
    }

    /// <summary>
    /// The play position in sample frames of the clip. Set before <see cref="Play"/>, it is where play starts.
    /// </summary>
    public int TimeSamples
    {
        get
        {
            lock (AudioOutput.Gate)
            {
                return (int)position;
            }
        }
        set => Seek(value);
    }

    /// <summary>The play position in seconds.</summary>
    public float Time
    {
        get
        {
            lock (AudioOutput.Gate)
            {
                return Clip == null ? 0 : (float)(position / Clip.Frequency);
            }
        }
        set
        {
            if (Clip != null)
            {
                Seek(value * (double)Clip.Frequency);
            }
        }
    }

    internal bool IsDone => !playing && oneShots.Count == 0;

    /// <summary>Nothing left to play, and no reverb tail still sounding.</summary>
    internal bool CanLeaveMix =>
        IsDone && !FadingOut && (Filter == null || !Filter.IsActiveAndEnabled || framesSinceSound >= ReverbTailFrames);

    /// <summary>
    /// Plays the clip: from the position set since the last play, from where it paused, or from the start.
    /// Playing a source that already plays starts it again.
    /// </summary>
    public void Play()
    {
        if (!IsActiveAndEnabled)
        {
            Log.Warning($"Cannot play the disabled audio source on '{SceneObject.Name}'.", this);
            return;
        }
        lock (AudioOutput.Gate)
        {
            if (Clip == null)
            {
                return;
            }
            if (playing && !paused && !seekedSincePlay)
            {
                FadeOutWhatIsHeard();
                position = 0;
            }
            // Played backwards, a clip starts from its end.
            if (Pitch < 0 && position == 0)
            {
                position = Clip.Samples - 1;
            }
            if (!playing || paused)
            {
                FadeIn();
            }
            playing = true;
            paused = false;
            seekedSincePlay = false;
            AudioSystem.Instance?.Enlist(this);
        }
    }

    /// <summary>Holds the source where it is; <see cref="IsPlaying"/> turns false.</summary>
    public void Pause()
    {
        lock (AudioOutput.Gate)
        {
            if (playing || oneShots.Count > 0)
            {
                FadeOutWhatIsHeard();
                paused = true;
            }
        }
    }

    /// <summary>Resumes a paused source.</summary>
    public void UnPause()
    {
        lock (AudioOutput.Gate)
        {
            if (paused)
            {
                FadeIn();
            }
            paused = false;
        }
    }

    /// <summary>
    /// Has the next block glide up from silence: a clip rarely starts (and never resumes) at a zero sample, and
    /// one heard at once from there steps, which clicks.
    /// </summary>
    private void FadeIn()
    {
        if (oneShots.Count == 0)
        {
            lastGain = 0;
        }
    }

    /// <summary>Stops the clip and every one-shot, and rewinds.</summary>
    public void Stop()
    {
        lock (AudioOutput.Gate)
        {
            FadeOutWhatIsHeard();
            playing = false;
            paused = false;
            position = 0;
            oneShots.Clear();
            history?.Clear();
        }
    }

    /// <summary>
    /// Plays a clip once over whatever else the source plays, at its volume times <paramref name="volumeScale"/>.
    /// </summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1)
    {
        if (clip == null)
        {
            Log.Warning($"A one-shot without a clip was asked of the audio source on '{SceneObject.Name}'.", this);
            return;
        }
        if (!IsActiveAndEnabled)
        {
            Log.Warning($"Cannot play the disabled audio source on '{SceneObject.Name}'.", this);
            return;
        }
        var start = Pitch < 0 ? clip.Samples - 1 : 0;
        lock (AudioOutput.Gate)
        {
            oneShots.Add(new OneShot { Clip = clip, Position = start, Volume = Math.Max(0, volumeScale) });
            AudioSystem.Instance?.Enlist(this);
        }
    }

    /// <summary>
    /// Plays a clip once at a point through a temporary object named "One shot audio", which is destroyed when the
    /// clip has ended.
    /// </summary>
    public static AudioSource PlayClipAtPoint(AudioClip clip, Vector3 position, float volume = 1)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var holder = new SceneObject("One shot audio");
        holder.Transform.Position = position;
        var source = holder.AddComponent<AudioSource>();
        source.Clip = clip;
        source.SpatialBlend = 1;
        source.Volume = volume;
        source.DestroyWhenDone = true;
        source.Play();
        return source;
    }

    /// <summary>
    /// Fills <paramref name="samples"/> with the channel's latest output (0 left, 1 right), oldest first.
    /// </summary>
    public void GetOutputData(Span<float> samples, int channel)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(channel);
        lock (AudioOutput.Gate)
        {
            if (history == null)
            {
                samples.Clear();
            }
            else
            {
                history.Read(samples, Math.Min(channel, 1));
            }
        }
    }

    /// <summary>
    /// Fills <paramref name="samples"/> (a power of two from 64 to 4096 long) with the magnitudes of the spectrum of
    /// the channel's latest output, from 0 Hz up to half the mix rate; a full-scale sine reads about 1 at its band.
    /// </summary>
    public void GetSpectrumData(Span<float> samples, int channel, FftWindow window)
    {
        var bands = samples.Length;
        if (bands is < 64 or > OutputHistory.Frames / 2 || (bands & (bands - 1)) != 0)
        {
            throw new ArgumentException(
                $"The spectrum takes a power of two from 64 to {OutputHistory.Frames / 2} bands, not {bands}.",
                nameof(samples));
        }
        var size = bands * 2;
        var re = new float[size];
        var im = new float[size];
        GetOutputData(re, channel);
        var windowSum = 0f;
        for (var i = 0; i < size; i++)
        {
            var w = Fft.Window(window, i, size);
            re[i] *= w;
            windowSum += w;
        }
        Fft.Transform(re, im);
        var scale = windowSum > 0 ? 2 / windowSum : 0;
        for (var k = 0; k < bands; k++)
        {
            samples[k] = MathF.Sqrt(re[k] * re[k] + im[k] * im[k]) * scale;
        }
    }

    protected internal override void WhenEnabled()
    {
        if (PlayOnAwake && Clip != null)
        {
            Play();
        }
    }

    protected internal override void WhenDisabled() => Stop();

    /// <summary>
    /// Writes the source's output for one block into <paramref name="stereo"/>, which arrives silent.
    /// </summary>
    internal void Render(Span<float> stereo, bool globalPause)
    {
        var heard = !paused && (!globalPause || IgnoreListenerPause);
        if (heard)
        {
            framesSinceSound = IsDone ? framesSinceSound + stereo.Length / 2 : 0;
            // A clip destroyed while it played ends its playing.
            if (playing && Clip == null)
            {
                playing = false;
            }
            if (playing && Clip != null)
            {
                var step = Pitch * (double)Clip.Frequency / AudioOutput.SampleRate;
                if (!ClipReader.Mix(Clip.Data, Clip.Channels, ref position, step, Loop, 1, stereo))
                {
                    playing = false;
                    position = 0;
                }
            }
            for (var i = oneShots.Count - 1; i >= 0; i--)
            {
                var shot = oneShots[i];
                var step = Pitch * (double)shot.Clip.Frequency / AudioOutput.SampleRate;
                var going = ClipReader.Mix(shot.Clip.Data, shot.Clip.Channels, ref shot.Position, step, false,
                    shot.Volume, stereo);
                if (going)
                {
                    oneShots[i] = shot;
                }
                else
                {
                    oneShots.RemoveAt(i);
                }
            }
            var gain = Mute ? 0 : Volume;
            Gain.Ramp(stereo, lastGain, gain);
            lastGain = gain;
            AddTail(stereo);
            if (Filter != null && Filter.IsActiveAndEnabled)
            {
                Filter.Process(stereo);
            }
        }
        else if (paused && FadingOut)
        {
            // Paused by itself: what it was playing fades out while it holds its place.
            AddTail(stereo);
        }
        (history ??= new OutputHistory()).Write(stereo);
    }

    /// <summary>Whether the fade of what was last heard is still to be played out.</summary>
    internal bool FadingOut => tailFrom < TailFrames;

    /// <summary>
    /// Renders the next few milliseconds of what the source plays now, fading to silence, to be heard in place of
    /// an abrupt end; the caller holds <see cref="AudioOutput.Gate"/>. Nothing when nothing is heard.
    /// </summary>
    private void FadeOutWhatIsHeard()
    {
        if (!InMix || paused || lastGain <= 0 || (!playing && oneShots.Count == 0))
        {
            return;
        }
        tail ??= new float[TailFrames * AudioOutput.Channels];
        tail.AsSpan().Clear();
        if (playing && Clip != null)
        {
            var at = position;
            ClipReader.Mix(Clip.Data, Clip.Channels, ref at, Pitch * (double)Clip.Frequency / AudioOutput.SampleRate,
                Loop, 1, tail);
        }
        foreach (var shot in oneShots)
        {
            var at = shot.Position;
            ClipReader.Mix(shot.Clip.Data, shot.Clip.Channels, ref at,
                Pitch * (double)shot.Clip.Frequency / AudioOutput.SampleRate, false, shot.Volume, tail);
        }
        for (var i = 0; i < TailFrames; i++)
        {
            var gain = lastGain * (1 - (i + 1) / (float)TailFrames);
            tail[i * 2] *= gain;
            tail[i * 2 + 1] *= gain;
        }
        tailFrom = 0;
    }

    private void AddTail(Span<float> stereo)
    {
        if (tail == null)
        {
            return;
        }
        var frames = Math.Min(TailFrames - tailFrom, stereo.Length / 2);
        for (var i = 0; i < frames * 2; i++)
        {
            stereo[i] += tail[tailFrom * 2 + i];
        }
        tailFrom += frames;
    }

    private void Seek(double frames)
    {
        lock (AudioOutput.Gate)
        {
            var length = Clip?.Samples ?? 0;
            position = double.IsFinite(frames) ? Math.Clamp(frames, 0, Math.Max(0, length - 1)) : 0;
            seekedSincePlay = true;
        }
    }
}
