namespace QM;

/// <summary>How a vector is compared: with another, or by its length.</summary>
public enum VectorCondition
{
    EqualTo = 0,
    MagnitudeGreaterThan = 1,
}
