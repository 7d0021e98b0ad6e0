namespace QM;

/// <summary>Which hand of a character holds an object.</summary>
public enum Hand
{
    Left = 0,
    Right = 1,
}
