namespace QM;

/// <summary>The direction from which a panning menu slides in.</summary>
public enum PanDirection
{
    Up = 0,
    Down = 1,
    Left = 2,
    Right = 3,
}
