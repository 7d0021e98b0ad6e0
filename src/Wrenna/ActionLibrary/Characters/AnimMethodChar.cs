namespace QM;

/// <summary>What a character animation action does.</summary>
public enum AnimMethodChar
{
    PlayCustom = 0,
    StopCustom = 1,
    ResetToIdle = 2,
    SetStandard = 3,
}
