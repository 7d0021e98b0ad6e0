namespace QM;

/// <summary>A true-or-false value as authored in actions.</summary>
public enum BoolValue
{
    False = 0,
    True = 1,
}
