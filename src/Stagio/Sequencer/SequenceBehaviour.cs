namespace Stagio;

/// <summary>The run-time object of one clip, told when its clip starts and stops playing and called every frame
/// while it plays.</summary>
public abstract class SequenceBehaviour
{
    /// <summary>The clip's start is reached (or the director resumes inside it).</summary>
    public virtual void WhenPlay(SequenceMixer mixer)
    {
    }

    /// <summary>The clip is left, or the director pauses or stops inside it.</summary>
    public virtual void WhenPause(SequenceMixer mixer)
    {
    }

    /// <summary>Each evaluated frame inside the clip, before the track's mixer.</summary>
    public virtual void ProcessFrame(SequenceMixer mixer, SceneObject? binding)
    {
    }
}
