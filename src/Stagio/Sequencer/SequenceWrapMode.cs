namespace Stagio;

/// <summary>What a director does when its sequence reaches the end.</summary>
public enum SequenceWrapMode
{
    /// <summary>Stays on the last frame, still playing.</summary>
    Hold = 0,

    /// <summary>Starts again from the beginning.</summary>
    Loop = 1,

    /// <summary>Stops.</summary>
    None = 2,
}
