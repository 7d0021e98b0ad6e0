namespace Stagio;

/// <summary>What a scroll view does at its content's edges.</summary>
public enum ScrollMovementType
{
    Unrestricted,
    Elastic,
    Clamped,
}
