namespace QM;

/// <summary>How an element lays out its slots.</summary>
public enum ElementOrientation
{
    Horizontal = 0,
    Vertical = 1,
    Grid = 2,
}
