namespace QM;

/// <summary>The direction in which a menu stacks its elements.</summary>
public enum MenuOrientation
{
    Horizontal = 0,
    Vertical = 1,
}
