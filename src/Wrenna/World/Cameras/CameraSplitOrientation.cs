namespace QM;

/// <summary>How split screen divides the picture: one part above the other, side by side, or a box overlay.</summary>
public enum CameraSplitOrientation
{
    Horizontal = 0,
    Vertical = 1,
    Overlay = 2,
}
