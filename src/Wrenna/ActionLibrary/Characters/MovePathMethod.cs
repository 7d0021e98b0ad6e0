namespace QM;

/// <summary>What "Move along path" does.</summary>
public enum MovePathMethod
{
    MoveOnNewPath = 0,
    StopMoving = 1,
    ResumeLastSetPath = 2,
}
