namespace Stagio;

/// <summary>Which clock an animator follows.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Game time: it stands still at time scale 0.</summary>
    Normal = 0,

    /// <summary>Real time: it plays on behind a pause.</summary>
    UnscaledTime = 2,
}
