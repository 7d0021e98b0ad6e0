namespace Stagio;

/// <summary>
/// A track of a sequence: its clips in time order and the scene object bound to it by the director. A custom
/// track makes a mixer that receives its clips' weights each frame.
/// </summary>
public abstract class SequenceTrack : Asset
{
    public List<SequenceClip> clips = [];

    /// <summary>A muted track is not evaluated.</summary>
    public bool muted;

    /// <summary>Makes the track's mixer when the director builds the sequence; none for a track without one.
    /// </summary>
    public virtual SequenceMixer? CreateMixer(SequenceDirector director, int inputCount) => null;
}
