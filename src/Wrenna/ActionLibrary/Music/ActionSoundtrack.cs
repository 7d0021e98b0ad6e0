namespace QM;

/// <summary>
/// What the music and ambience kinds share: they play, cross-fade, queue, stop and resume tracks by ID on one of
/// the two soundtrack players, and can wait for a fade or for a track to end.
/// </summary>
public abstract class ActionSoundtrack : Action
{
    public int trackID;
    public int trackIDParameterID = -1;
    public float startFromSeconds;
    public int startFromParameterID = -1;
    public float fadeTime;
    public int fadeTimeParameterID = -1;
    public bool loop;
    public bool isQueued;
    public bool resumeFromStart = true;
    public bool resumeIfPlayedBefore;
    public bool willWaitComplete;
    public MusicAction musicAction = MusicAction.Play;
    public float loopingOverlapTime;

    protected ActionSoundtrack()
    {
        category = ActionCategory.Sound;
    }

    /// <summary>The player this kind addresses, once prepared.</summary>
    protected abstract Soundtrack? Player { get; }

    /// <summary>Finds (or creates) the player through the state handler.</summary>
    protected abstract void FindPlayer();

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        trackID = AssignInteger(parameters, trackIDParameterID, trackID);
        startFromSeconds = AssignFloat(parameters, startFromParameterID, startFromSeconds);
        fadeTime = AssignFloat(parameters, fadeTimeParameterID, fadeTime);
        FindPlayer();
    }

    public float Perform(float fadeTime)
    {
        Soundtrack? player = Player;
        if (player == null)
        {
            return 0f;
        }

        return musicAction switch
        {
            MusicAction.Play => player.Play(trackID, loop, isQueued, fadeTime, resumeIfPlayedBefore,
                startFromSeconds, loopingOverlapTime),
            MusicAction.Crossfade => player.Crossfade(trackID, loop, isQueued, fadeTime, resumeIfPlayedBefore,
                startFromSeconds, loopingOverlapTime),
            MusicAction.Stop => player.StopAll(fadeTime, true),
            MusicAction.ResumeLastStopped => player.ResumeLastQueue(fadeTime, resumeFromStart),
            _ => 0f,
        };
    }

    public bool CanWaitComplete() =>
        !loop && !isQueued && musicAction is MusicAction.Play or MusicAction.Crossfade;

    public override float Run()
    {
        Soundtrack? player = Player;
        if (player == null)
        {
            isRunning = false;
            return 0f;
        }

        bool waitsForTrack = CanWaitComplete() && willWaitComplete;
        if (!isRunning)
        {
            isRunning = true;
            float wait = Perform(fadeTime);
            if (waitsForTrack)
            {
                return defaultPauseTime;
            }

            if (wait > 0f && willWait && !isQueued)
            {
                return wait;
            }

            isRunning = false;
            return 0f;
        }

        if (waitsForTrack && player.GetCurrentTrackID() == trackID && player.IsPlaying())
        {
            return defaultPauseTime;
        }

        isRunning = false;
        return 0f;
    }

    public override void Skip()
    {
        if (Player != null)
        {
            Perform(0f);
        }
    }

    /// <summary>Fills in a Play or Crossfade.</summary>
    protected static T Played<T>(T action, int trackID, bool loop, bool addToQueue, float startFromSeconds,
        float transitionTime, bool doCrossfade, bool waitUntilFinish)
        where T : ActionSoundtrack
    {
        action.trackID = trackID;
        action.loop = loop;
        action.isQueued = addToQueue;
        action.startFromSeconds = startFromSeconds;
        action.fadeTime = transitionTime;
        action.musicAction = doCrossfade ? MusicAction.Crossfade : MusicAction.Play;
        action.willWait = waitUntilFinish;
        return action;
    }

    /// <summary>Fills in a Stop.</summary>
    protected static T Stopped<T>(T action, float transitionTime, bool waitUntilFinish)
        where T : ActionSoundtrack
    {
        action.musicAction = MusicAction.Stop;
        action.fadeTime = transitionTime;
        action.willWait = waitUntilFinish;
        return action;
    }

    // Waiting for a track's end never applies to a resume, so the wait is also stored as waiting for the fade;
    // otherwise the factory's argument would have no effect.
    protected static T Resumed<T>(T action, float transitionTime, bool doRestart, bool waitUntilFinish)
        where T : ActionSoundtrack
    {
        action.musicAction = MusicAction.ResumeLastStopped;
        action.fadeTime = transitionTime;
        action.resumeFromStart = doRestart;
        action.willWaitComplete = waitUntilFinish;
        action.willWait = waitUntilFinish;
        return action;
    }
}
