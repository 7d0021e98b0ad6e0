namespace QM;

/// <summary>Whether two values must match or differ.</summary>
public enum BoolCondition
{
    EqualTo = 0,
    NotEqualTo = 1,
}
