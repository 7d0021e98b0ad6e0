/*
 * Keeps the play position as a clip index plus seconds into that clip, while the "IsPlaying"
 * variable holds whether the tape runs. Button clicks, the slider and an action list's Run change
 * both through PlayFrom, SkipTo, Pause and Stop. EachFrame moves on to the next clip when the
 * audio source falls silent, then publishes the position in seconds to the "PlayPosition" variable
 * and the waveform. ChangeRecord has to come before a SkipTo into the new recording, because it
 * rewinds to the first clip.
 */
namespace Wrenna;

/// <summary>
/// Plays a tape recording clip after clip, with its subtitles, position slider and scrolling waveform; an action
/// list can run it and wait until it stops playing.
/// </summary>
public sealed class RecordingPlayer : WaitableScript
{
    public Variables? variables;
    public AudioSource? audioSource;
    public CustomSlider? timeSlider;
    public UIText? subtitles;
    public WaveformScroller? waveformScroller;
    public CallAL? playingStateChanged;

    public GVar? playPosition;
    public ClickInteractions? interactions;
    public int clipIndex;
    public float clipPausePosition;
    public bool hasStoppedAtEnd;

    /// <summary>The recording in the player, read by the word catalogue.</summary>
    public Record? CurrentRecord;

    public bool IsPlayingRecording
    {
        // A missing variable reads as not playing, which also makes IsFinished true.
        get => Variable("IsPlaying") is { } playing && playing.BooleanValue;
        set
        {
            if (Variable("IsPlaying") is { } playing)
            {
                playing.BooleanValue = value;
            }

            // The call goes out on each assignment, even when the value stays the same, as when
            // Stop is used on a stopped tape.
            if (playingStateChanged != null)
            {
                playingStateChanged.Call("Recordplayer state changed");
            }
        }
    }

    private int ClipCount => CurrentRecord == null ? 0 : CurrentRecord.Clips.Count;

    protected override void WhenCreated() => playPosition = Variable("PlayPosition");

    protected override void WhenStarted()
    {
        if (timeSlider != null)
        {
            timeSlider.OnValueChanged.AddListener(Seek);
        }
    }

    protected override void WhenEnabled()
    {
        interactions = new ClickInteractions("AudioAnalysis");
        interactions.Add("PlayPause", PlayPause);
        interactions.Add("Stop", Stop);
        interactions.Register();
    }

    protected override void WhenDisabled() => interactions?.Unregister();

    /// <summary>
    /// Toggles: run on a tape that is already playing, it pauses the tape, and IsFinished is then
    /// true at once.
    /// </summary>
    public override void Run() => PlayPause();

    public override void Skip()
    {
        Stop();
        if (playPosition != null)
        {
            playPosition.FloatValue = 0f;
        }
    }

    public override bool IsFinished() => !IsPlayingRecording;

    public void PlayPause()
    {
        if (IsPlayingRecording)
        {
            Pause();
        }
        else if (!hasStoppedAtEnd)
        {
            PlayFrom(clipIndex, clipPausePosition);
        }
        else
        {
            clipIndex = 0;
            clipPausePosition = 0f;
            PlayFrom(0, 0f);
        }
    }

    public void Pause()
    {
        if (!IsPlayingRecording)
        {
            return;
        }

        IsPlayingRecording = false;
        // Read while the source still holds its place; PlayPause resumes from this clip and time.
        clipPausePosition = audioSource == null ? 0f : audioSource.Time;
        SetSubtitle("");
        audioSource.Live()?.Pause();
    }

    public void Stop()
    {
        IsPlayingRecording = false;
        clipIndex = 0;
        clipPausePosition = 0f;
        SetSubtitle("");
        audioSource.Live()?.Stop();
    }

    public void ChangeRecord(Record? record)
    {
        CurrentRecord = record;
        Stop();
        if (playPosition != null)
        {
            playPosition.floatVal = 0f;
        }

        if (Variable("PlayPosition_Max") is { } max)
        {
            max.floatVal = record == null ? 0f : record.Length;
        }
    }

    public void SkipTo(int index, float time)
    {
        clipIndex = index;
        if (audioSource != null)
        {
            // The clip goes in first, since the time counts within it. Without a recording the
            // clip is null, yet the index and time are still stored.
            audioSource.Clip = CurrentRecord?.AudioClip(index);
            audioSource.Time = time;
        }

        clipPausePosition = time;
        hasStoppedAtEnd = false;
    }

    protected override void EachFrame()
    {
        // Pausing comes before the silence test below: it clears the playing flag, so a source
        // that was paused is not taken for a clip that ran out.
        if (ZovuDededoz.stateHandler is { } state && state.gameState == GameState.Paused)
        {
            Pause();
        }

        if (IsPlayingRecording && audioSource != null && !audioSource.IsPlaying)
        {
            if (clipIndex < ClipCount - 1)
            {
                PlayFrom(clipIndex + 1, 0f);
            }
            else
            {
                StopAtEnd();
            }
        }

        float now = CurrentTime();
        if (playPosition != null)
        {
            playPosition.floatVal = now;
        }

        float length = CurrentRecord == null ? 0f : CurrentRecord.Length;
        // An empty recording stays at the start.
        waveformScroller.Live()?.ScrollTo(length > 0f ? now / length : 0f);
    }

    /// <summary>Seconds from the recording's start to the play position.</summary>
    public float CurrentTime()
    {
        float time = 0f;
        // Adds up the clips before the current one: with clips of 4 and 6 seconds, index 1 and 2.5
        // seconds in, the result is 4 + 2.5 = 6.5.
        for (int i = 0; i < clipIndex && i < ClipCount; i++)
        {
            time += Record.ClipLength(CurrentRecord!.Clips[i]);
        }

        return time + (IsPlayingRecording && audioSource != null ? audioSource.Time : clipPausePosition);
    }

    private void PlayFrom(int index, float time)
    {
        // No such clip, as with an empty or missing recording: playing does not start, so a list
        // waiting on IsFinished goes on.
        if (index >= ClipCount)
        {
            hasStoppedAtEnd = true;
            return;
        }

        SkipTo(index, time);
        audioSource.Live()?.Play();
        SetSubtitle(CurrentRecord!.Dialogue(clipIndex));
        IsPlayingRecording = true;
    }

    // The position shows the end, and the next play starts again from the beginning.
    private void StopAtEnd()
    {
        // Comes first because Pause stores the source's time in clipPausePosition, which is
        // replaced below with the last clip's full length. CurrentTime then gives the whole
        // recording.
        Pause();
        clipIndex = Math.Max(0, ClipCount - 1);
        clipPausePosition = ClipCount == 0 ? 0f : Record.ClipLength(CurrentRecord!.Clips[clipIndex]);
        hasStoppedAtEnd = true;
    }

    private void Seek(float seconds)
    {
        int index = 0;
        float rest = seconds;
        // With clips of 4 and 6 seconds, 7 gives clip 1 at 3 seconds; exactly 4 gives clip 1 at 0,
        // and 10 passes both clips and counts as the end.
        while (index < ClipCount && rest >= Record.ClipLength(CurrentRecord!.Clips[index]))
        {
            rest -= Record.ClipLength(CurrentRecord.Clips[index]);
            index++;
        }

        if (index >= ClipCount)
        {
            // Past the last clip: the tape has run out, playing or not.
            StopAtEnd();
            return;
        }

        if (IsPlayingRecording)
        {
            PlayFrom(index, rest);
        }
        else
        {
            SkipTo(index, rest);
        }
    }

    private void SetSubtitle(string text)
    {
        if (subtitles != null)
        {
            subtitles.Text = text;
        }
    }

    private GVar? Variable(string label) => variables == null ? null : variables.GetVariable(label);
}
