namespace QM;

/// <summary>What an object animation does: play or stop a custom animation, or change a blend shape.</summary>
public enum AnimMethod
{
    PlayCustom = 0,
    StopCustom = 1,
    BlendShape = 2,
}

/// <summary>What an object animation does on a state-machine animator.</summary>
public enum AnimMethodKinetra
{
    ChangeParameterValue = 0,
    PlayCustom = 1,
    BlendShape = 2,
}

/// <summary>How a sprite clip wraps.</summary>
public enum WrapMode2D
{
    Once = 0,
    Loop = 1,
    PingPong = 2,
}
