namespace QM;

/// <summary>How a count is compared with a number.</summary>
public enum IntCondition
{
    EqualTo = 0,
    NotEqualTo = 1,
    LessThan = 2,
    MoreThan = 3,
}
