namespace Stagio;

/// <summary>Where a move event goes.</summary>
public enum MoveDirection
{
    Left,
    Up,
    Right,
    Down,
    None,
}
