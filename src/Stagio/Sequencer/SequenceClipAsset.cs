namespace Stagio;

/// <summary>
/// The content of a clip of a custom track (a line of speech, a camera shot): it makes the behaviour that runs
/// while the clip plays.
/// </summary>
public abstract class SequenceClipAsset : Asset
{
    /// <summary>Makes the clip's run-time behaviour when the director builds its sequence; none for a clip without
    /// one.</summary>
    public virtual SequenceBehaviour? CreateBehaviour(SequenceDirector director) => null;
}
