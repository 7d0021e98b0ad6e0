namespace Stagio;

/// <summary>The kinds of an animator's parameters.</summary>
public enum AnimatorControllerParameterType
{
    Float = 1,
    Int = 3,
    Bool = 4,

    /// <summary>A bool that a transition resets when it uses it.</summary>
    Trigger = 9,
}
