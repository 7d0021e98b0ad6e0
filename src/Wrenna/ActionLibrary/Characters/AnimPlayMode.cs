namespace QM;

/// <summary>How a custom animation plays.</summary>
public enum AnimPlayMode
{
    PlayOnce = 0,
    PlayOnceAndClamp = 1,
    Loop = 2,
}
