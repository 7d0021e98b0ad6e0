/*
 * Advances the player once per frame. _Update gets the frame's fade time, steps the cross-fader,
 * counts down a delayed track, lets AdvanceQueue act on the queue, then steps the fades and raises
 * the stop event. AdvanceQueue treats entry 0 as the playing track and entry 1 as the next; it
 * starts the next when playback has stopped, or earlier when the position reaches the fade or
 * overlap point. The queue waits while delayAudioID holds a delayed track.
 */
namespace QM;

// The per-frame step: the cross-fader, a track waiting out a fade, and the queue.
public abstract partial class Soundtrack
{
    public override void _Update()
    {
        // Both players follow the music's rule under the pause, ambience included.
        if (FadeSeconds(ZovuDededoz.settingsManager is { playMusicWhilePaused: true }) is not { } dt)
        {
            return;
        }

        crossfade.Live()?._Update(dt);

        if (delayAudioID >= 0 && delayTime > 0)
        {
            delayTime -= dt;
            if (delayTime <= 0)
            {
                AfterDelay();
            }
            UpdateSound(dt);
        }

        if (queuedSoundtrack.Count > 0 && delayAudioID < 0)
        {
            AdvanceQueue();
        }

        // Run again after a delayed track's step, so the fade-out before it runs at twice the rate.
        UpdateSound(dt);

        // Read after the queue step, so a track started in this frame closes the gap and no stop
        // event is raised.
        var playing = IsPlaying();
        if (wasPlayingLastFrame && !playing)
        {
            ZovuDededoz.eventManager?.Call_OnStopSoundtrack(IsMusic, 0);
        }
        wasPlayingLastFrame = playing;
    }

    private void AdvanceQueue()
    {
        if (audioSource == null)
        {
            return;
        }

        if (!IsPlaying())
        {
            ClearSoundtrackSample(queuedSoundtrack[0].trackID);
            queuedSoundtrack.RemoveAt(0);
            if (queuedSoundtrack.Count == 0)
            {
                return;
            }
            var next = queuedSoundtrack[0];
            var nextTrack = GetSoundtrack(next.trackID);
            // A track without a clip stays at the head; the next frame still finds nothing playing
            // and drops it, so such entries are skipped one per frame.
            if (nextTrack?.audioClip == null)
            {
                return;
            }
            relativeVolume = nextTrack.relativeVolume;
            SetMaxVolume();
            Play(nextTrack.audioClip, next.trackLoop, StartOf(next));
            return;
        }

        var clip = audioSource.Clip;
        if (clip == null || clip.Length <= 0)
        {
            return;
        }

        if (queuedSoundtrack.Count == 1)
        {
            var entry = queuedSoundtrack[0];
            if (!entry.trackLoop || entry.loopingOverlapTime <= 0)
            {
                return;
            }
            if (audioSource.TimeSamples < SamplesBeforeEnd(clip, entry.loopingOverlapTime))
            {
                return;
            }
            crossfade.Live()?.FadeOut(audioSource, entry.loopingOverlapTime);
            FadeIn(entry.loopingOverlapTime, true, 0);
            return;
        }

        // This is a struct copy, so it outlives the RemoveAt below. Without a fade time the entry
        // waits until playback stops, and the branch above starts it.
        var following = queuedSoundtrack[1];
        if (following.fadeTime <= 0 || audioSource.TimeSamples < SamplesBeforeEnd(clip, following.fadeTime))
        {
            return;
        }

        var track = GetSoundtrack(following.trackID);
        ClearSoundtrackSample(queuedSoundtrack[0].trackID);
        queuedSoundtrack.RemoveAt(0);
        if (track?.audioClip == null)
        {
            return;
        }
        if (following.isCrossfade)
        {
            // Handed over while the source still has the old clip; CurrentClip is replaced only
            // afterwards.
            crossfade.Live()?.FadeOut(audioSource, following.fadeTime);
            CurrentClip = track.audioClip;
            relativeVolume = track.relativeVolume;
            SetMaxVolume();
            FadeIn(following.fadeTime, following.trackLoop, StartOf(following));
        }
        else
        {
            FadeOutThenIn(track, following.fadeTime, following.trackLoop, following.doResume,
                following.newTimeSamples);
        }
    }

    private int StartOf(QueuedSoundtrack entry) =>
        entry.doResume ? GetSoundtrackSample(entry.trackID) : entry.newTimeSamples;

    /// <summary>
    /// A 10 s clip of 441000 samples with a 2 s fade gives 8 / 10 * 441000 = 352800. A fade longer
    /// than the clip gives a negative value, so it starts at once.
    /// </summary>
    private static float SamplesBeforeEnd(AudioClip clip, float seconds) =>
        (clip.Length - seconds) / clip.Length * clip.Samples;
}
