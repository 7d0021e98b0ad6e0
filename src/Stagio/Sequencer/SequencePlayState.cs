namespace Stagio;

/// <summary>Whether a sequence director, or a mixer inside it, is playing, paused or stopped.</summary>
public enum SequencePlayState
{
    Stopped = 0,
    Playing = 1,
    Paused = 2,
}
