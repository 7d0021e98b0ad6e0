namespace QM;

/// <summary>What a music or ambience kind does to its player.</summary>
public enum MusicAction
{
    Play = 0,
    Stop = 1,
    Crossfade = 2,
    ResumeLastStopped = 3,
}
