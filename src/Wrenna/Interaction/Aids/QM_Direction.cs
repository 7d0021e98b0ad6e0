namespace QM;

/// <summary>One of the four arrow directions, or none.</summary>
public enum QM_Direction
{
    None = 0,
    Up = 1,
    Down = 2,
    Left = 3,
    Right = 4,
}
