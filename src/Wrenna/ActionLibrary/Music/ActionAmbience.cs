/*
 * Points the shared soundtrack logic at the ambience player. The base AssignValues calls
 * FindPlayer, which stores the engine that Player then hands to Run, Perform and Skip; the
 * factories only fill in settings.
 */
namespace QM;

/// <summary>Plays, queues, cross-fades, stops or resumes ambience tracks.</summary>
public class ActionAmbience : ActionSoundtrack
{
    public Ambience? ambience;

    public ActionAmbience()
    {
        title = "Play ambience";
        description = "Plays or queues ambience clips.";
    }

    protected override Soundtrack? Player => ambience;

    protected override void FindPlayer()
    {
        // With no state handler the player becomes null, and the base Run then finishes at once
        // without playing anything.
        StateHandler? handler = ZovuDededoz.stateHandler;
        ambience = handler == null ? null : handler.GetAmbienceEngine();
    }

    /// <summary>
    /// Here waitUntilFinish sets willWait, so Run waits for the time the player returns, and a
    /// queued track is not waited for.
    /// </summary>
    public static ActionAmbience CreateNew_Play(int trackID, bool loop = true, bool addToQueue = false,
        float startFromSeconds = 0f, float transitionTime = 0f, bool doCrossfade = false,
        bool waitUntilFinish = false) =>
        Played(new ActionAmbience(), trackID, loop, addToQueue, startFromSeconds, transitionTime, doCrossfade,
            waitUntilFinish);

    public static ActionAmbience CreateNew_Stop(float transitionTime = 0f, bool waitUntilFinish = false) =>
        Stopped(new ActionAmbience(), transitionTime, waitUntilFinish);

    public static ActionAmbience CreateNew_ResumeLastTrack(float transitionTime = 0f, bool doRestart = false,
        bool waitUntilFinish = false) =>
        Resumed(new ActionAmbience(), transitionTime, doRestart, waitUntilFinish);
}
