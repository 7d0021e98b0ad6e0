namespace QM;

/// <summary>The outcome of the current or last quick-time event.</summary>
public enum QTEState
{
    None = 0,
    Win = 1,
    Lose = 2,
}
