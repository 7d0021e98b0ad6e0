/*
 * Ties the base class's play, stop and resume logic to the music engine. FindPlayer refreshes the
 * stored engine each time the base AssignValues runs, so that call must come before Run or Skip.
 */
namespace QM;

/// <summary>Plays, queues, cross-fades, stops or resumes music tracks.</summary>
public class ActionMusic : ActionSoundtrack
{
    public Music? music;

    public ActionMusic()
    {
        title = "Play music";
        description = "Plays or queues music clips.";
    }

    protected override Soundtrack? Player => music;

    protected override void FindPlayer()
    {
        // Overwrites any earlier engine, even with null, in which case Run and Skip do nothing.
        StateHandler? handler = ZovuDededoz.stateHandler;
        music = handler == null ? null : handler.GetMusicEngine();
    }

    public static ActionMusic CreateNew_Play(int trackID, bool loop = true, bool addToQueue = false,
        float startFromSeconds = 0f, float transitionTime = 0f, bool doCrossfade = false,
        bool waitUntilFinish = false) =>
        Played(new ActionMusic(), trackID, loop, addToQueue, startFromSeconds, transitionTime, doCrossfade,
            waitUntilFinish);

    public static ActionMusic CreateNew_Stop(float transitionTime = 0f, bool waitUntilFinish = false) =>
        Stopped(new ActionMusic(), transitionTime, waitUntilFinish);

    /// <summary>
    /// Unlike a directly built action, whose resumeFromStart is true, this one resumes without a
    /// restart unless doRestart is passed.
    /// </summary>
    public static ActionMusic CreateNew_ResumeLastTrack(float transitionTime = 0f, bool doRestart = false,
        bool waitUntilFinish = false) =>
        Resumed(new ActionMusic(), transitionTime, doRestart, waitUntilFinish);
}
