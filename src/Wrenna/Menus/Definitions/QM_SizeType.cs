namespace QM;

/// <summary>How a menu or element is sized: from content, in percent of the game view, or in pixels.</summary>
public enum QM_SizeType
{
    Automatic = 0,
    Manual = 1,
    AbsolutePixels = 2,
}
