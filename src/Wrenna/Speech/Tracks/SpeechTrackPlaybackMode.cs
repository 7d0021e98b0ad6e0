namespace QM;

/// <summary>How long a line spoken from a sequence's speech track lasts.</summary>
public enum SpeechTrackPlaybackMode
{
    /// <summary>The line runs its own course.</summary>
    Natural = 0,

    /// <summary>The line lasts exactly as long as its clip.</summary>
    ClipDuration = 1,
}
