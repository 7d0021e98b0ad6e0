namespace QM;

/// <summary>Whether a steered camera's axis turns freely, not at all, or within limits.</summary>
public enum RotationLock
{
    Free = 0,
    Locked = 1,
    Limited = 2,
}
