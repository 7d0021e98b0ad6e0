namespace Stagio;

/// <summary>What a clip does when its time runs past its end.</summary>
public enum WrapMode
{
    /// <summary>The clip's own setting (for a clip: once).</summary>
    Default = 0,

    /// <summary>Plays to the end and stops there.</summary>
    Once = 1,

    /// <summary>Starts again from the beginning.</summary>
    Loop = 2,

    /// <summary>Runs back and forth.</summary>
    PingPong = 4,

    /// <summary>Plays to the end and keeps showing the last pose for ever.</summary>
    ClampForever = 8,
}
