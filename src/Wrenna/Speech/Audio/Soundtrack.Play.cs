/*
 * Runs a queue of tracks over the single audio source that Sound drives. Entry 0 of
 * queuedSoundtrack is the current track, and HandlePlay either appends to the queue or replaces
 * it, then starts the new track directly, by a fade out and in, or by a crossfade that hands the
 * old sound to the crossfade object. FadeOutThenIn leaves the next track in the delay fields, from
 * which AfterDelay starts it. Stopping copies the queue and its position to the last queue, from
 * which ResumeLastQueue can start again.
 */
namespace QM;

// Starting, queueing and stopping tracks.
public abstract partial class Soundtrack
{
    public float Play(int trackID, bool loop, bool isQueued, float fadeTime, bool resumeIfPlayedBefore = false,
        float startFromSeconds = 0, float loopingOverlapTime = 0) =>
        HandlePlay(trackID, loop, isQueued, fadeTime, false, resumeIfPlayedBefore, startFromSeconds,
            loopingOverlapTime);

    public float Crossfade(int trackID, bool loop, bool isQueued, float fadeTime, bool resumeIfPlayedBefore = false,
        float startFromSeconds = 0, float loopingOverlapTime = 0) =>
        HandlePlay(trackID, loop, isQueued, fadeTime, true, resumeIfPlayedBefore, startFromSeconds,
            loopingOverlapTime);

    /// <summary>Plays or queues a track; returns the seconds a caller should wait.</summary>
    public float HandlePlay(int trackID, bool loop, bool isQueued, float fadeTime, bool isCrossfade,
        bool resumeIfPlayedBefore, float startFromSeconds, float loopingOverlapTime)
    {
        crossfade.Live()?.Stop();

        var track = GetSoundtrack(trackID);
        if (track == null)
        {
            return 0;
        }
        // The loaded clip is kept on the track, where AfterDelay and Resume look for it without
        // loading it themselves.
        if (track.audioClip == null && assetBundle != null)
        {
            track.audioClip = assetBundle.LoadAsset<AudioClip>(track.audioClipName);
        }
        var clip = track.audioClip;
        if (clip == null)
        {
            QMDebug.LogWarning("Cannot play " + SceneObject.Name + " - no AudioClip assigned to track " + trackID +
                               "!");
            return 0;
        }

        // Seconds become samples: at 44100 per second, 1.5 gives 66150.
        var start = (int)(clip.Frequency * startFromSeconds);
        // On an empty queue a queued request falls through and starts now.
        if (isQueued && queuedSoundtrack.Count > 0)
        {
            queuedSoundtrack.Add(new QueuedSoundtrack(trackID, loop, fadeTime, isCrossfade, resumeIfPlayedBefore,
                start, loopingOverlapTime));
            return 0;
        }

        // The current track is not restarted, and the entries behind it stay queued.
        if (queuedSoundtrack.Count > 0 && queuedSoundtrack[0].trackID == trackID)
        {
            return 0;
        }

        // Only a request that replaces the queue cancels a track waiting out a fade: a repeated or queued one
        // (and an unknown one) leaves it to start.
        delayAudioID = -1;

        EndOthers();
        var wasPlaying = queuedSoundtrack.Count > 0;
        if (wasPlaying)
        {
            // Must come before the queue is cleared, as the track is named by its index there.
            StoreSoundtrackSampleByIndex(0);
        }
        if (resumeIfPlayedBefore)
        {
            start = GetSoundtrackSample(trackID);
        }

        queuedSoundtrack.Clear();
        queuedSoundtrack.Add(loopingOverlapTime > 0 && loop
            ? new QueuedSoundtrack(trackID, true, fadeTime, false, false, 0, loopingOverlapTime)
            : new QueuedSoundtrack(trackID, loop));

        ZovuDededoz.eventManager?.Call_OnPlaySoundtrack(trackID, IsMusic, loop, fadeTime, start);

        if (!wasPlaying)
        {
            relativeVolume = track.relativeVolume;
            SetMaxVolume();
            if (fadeTime > 0)
            {
                CurrentClip = clip;
                FadeIn(fadeTime, loop, start);
                return fadeTime;
            }

            // A very short fade stands in for a plain start. In a pause it could be held at volume
            // 0, since FadeSeconds may give no step, so there Play sets the volume at once
            // instead.
            if (!IsGamePaused())
            {
                CurrentClip = clip;
                FadeIn(0.001f, loop, start);
                return 0.001f;
            }

            Play(clip, loop, start);
            return 0;
        }

        if (fadeTime <= 0)
        {
            Stop();
            relativeVolume = track.relativeVolume;
            SetMaxVolume();
            Play(clip, loop, start);
            return 0;
        }

        if (!isCrossfade)
        {
            FadeOutThenIn(track, fadeTime, loop, resumeIfPlayedBefore, start);
            // Twice the time, since the old track fades out before the new one fades in: 2 seconds
            // make a wait of 4.
            return fadeTime * 2;
        }

        // The old clip, volume and position are read from the source here, so this has to precede
        // the change of clip.
        crossfade.Live()?.FadeOut(audioSource, fadeTime);
        relativeVolume = track.relativeVolume;
        SetMaxVolume();
        CurrentClip = clip;
        FadeIn(fadeTime, loop, start);
        return fadeTime;
    }

    /// <summary>
    /// relativeVolume is left as it is, so the old track fades at its own level until AfterDelay
    /// takes the new one's.
    /// </summary>
    public void FadeOutThenIn(MusicStorage track, float fadeTime, bool loop, bool resume, int timeSamples)
    {
        FadeOut(fadeTime);
        delayTime = fadeTime;
        delayFadeTime = fadeTime;
        delayLoop = loop;
        delayResumeIfPlayedBefore = resume;
        delayAudioID = track.ID;
        delayNewTrackTimeSamples = timeSamples;
    }

    public void AfterDelay()
    {
        delayTime = 0;
        var track = GetSoundtrack(delayAudioID);
        if (track?.audioClip != null)
        {
            var position = delayResumeIfPlayedBefore ? GetSoundtrackSample(track.ID) : delayNewTrackTimeSamples;
            Log.Info("Playing after delay " + track.audioClip.Name);
            CurrentClip = track.audioClip;
            relativeVolume = track.relativeVolume;
            SetMaxVolume();
            FadeIn(delayFadeTime, delayLoop, position);
        }
        delayAudioID = -1;
    }

    /// <summary>Plays entry 0 of the queue from a position, fading in when asked.</summary>
    public void Resume(int timeSamples, float fadeTime = 0)
    {
        if (queuedSoundtrack.Count == 0)
        {
            return;
        }
        var entry = queuedSoundtrack[0];
        var track = GetSoundtrack(entry.trackID);
        if (track?.audioClip == null)
        {
            return;
        }
        CurrentClip = track.audioClip;
        relativeVolume = track.relativeVolume;
        SetMaxVolume();
        Play(track.audioClip, entry.trackLoop, timeSamples);
        // Comes after Play, which would clear the fade; the track starts over from the same
        // position, silent.
        if (fadeTime > 0)
        {
            FadeIn(fadeTime, entry.trackLoop, timeSamples);
        }
    }

    /// <summary>
    /// The position is read while the source still plays entry 0's clip; otherwise it is stored as
    /// 0. A second call in a row would replace the last queue with an empty one.
    /// </summary>
    public void ClearSoundtrackQueue()
    {
        var playingClip = queuedSoundtrack.Count > 0 ? GetSoundtrack(queuedSoundtrack[0].trackID)?.audioClip : null;
        lastTimeSamples = playingClip != null && audioSource != null && audioSource.Clip == playingClip &&
                          audioSource.IsPlaying
            ? audioSource.TimeSamples
            : 0;
        lastQueuedSoundtrack = [.. queuedSoundtrack.Select(q => new QueuedSoundtrack(q))];
        queuedSoundtrack.Clear();
    }

    public float StopAll(float fadeTime, bool storeCurrentIndex = false)
    {
        var audible = (audioSource != null && audioSource.IsPlaying) || (crossfade != null && crossfade.IsPlaying());
        // With nothing to stop, returning here keeps the last queue from being overwritten by an
        // empty one.
        if (queuedSoundtrack.Count == 0 && !audible)
        {
            return 0;
        }
        return ForceStopAll(fadeTime, storeCurrentIndex);
    }

    public float ForceStopAll(float fadeTime, bool storeCurrentIndex = false)
    {
        if (fadeTime <= 0)
        {
            crossfade.Live()?.Stop();
        }
        if (storeCurrentIndex)
        {
            StoreSoundtrackSampleByIndex(0);
        }
        delayAudioID = -1;
        // Done before the source is stopped or faded, so that its position can still be read.
        ClearSoundtrackQueue();
        wasPlayingLastFrame = false;
        ZovuDededoz.eventManager?.Call_OnStopSoundtrack(IsMusic, fadeTime);

        if (fadeTime <= 0 || audioSource == null || !audioSource.IsPlaying)
        {
            Stop();
            return 0;
        }

        FadeOut(fadeTime);
        return fadeTime;
    }

    public float ResumeLastQueue(float fadeTime, bool playFromStart)
    {
        if (lastQueuedSoundtrack.Count == 0)
        {
            QMDebug.LogWarning("Can't resume track - nothing in the queue!", this);
            return 0;
        }

        // A track still fading out counts as playing, so the call is refused until the fade is
        // over.
        if (audioSource != null && audioSource.IsPlaying)
        {
            QMDebug.LogWarning("Can't resume last stopped track, as a track is already playing.");
            return 0;
        }

        // Copied, so that changes to the running queue do not reach the last one.
        queuedSoundtrack = [.. lastQueuedSoundtrack.Select(q => new QueuedSoundtrack(q))];
        Resume(playFromStart ? 0 : lastTimeSamples, fadeTime);
        return fadeTime;
    }
}
