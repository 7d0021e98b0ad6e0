namespace QM;

/// <summary>What makes a character's footstep player sound a step.</summary>
public enum FootstepPlayMethod
{
    /// <summary>A timer, while the character moves.</summary>
    Automatically = 0,

    /// <summary>The character's animations call for each step.</summary>
    ViaAnimationEvents = 1,
}
