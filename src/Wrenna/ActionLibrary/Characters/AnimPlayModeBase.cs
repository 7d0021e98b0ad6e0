namespace QM;

/// <summary>How a custom animation on the base layer plays.</summary>
public enum AnimPlayModeBase
{
    PlayOnceAndClamp = 1,
    Loop = 2,
}
