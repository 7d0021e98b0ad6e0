namespace QM;

/// <summary>What a "Face direction" turn is measured against.</summary>
public enum RelativeTo
{
    Camera = 0,
    Character = 1,
}
