namespace QM;

/// <summary>How two numbers are compared.</summary>
public enum IntCondition
{
    EqualTo = 0,
    NotEqualTo = 1,
    LessThan = 2,
    MoreThan = 3,
}
