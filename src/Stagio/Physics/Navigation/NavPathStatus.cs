namespace Stagio;

/// <summary>Whether a navigation path reaches its target.</summary>
public enum NavPathStatus
{
    Complete = 0,
    Partial = 1,
    Invalid = 2,
}
