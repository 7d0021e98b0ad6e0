namespace QM;

/// <summary>How an element is placed in its menu.</summary>
public enum QM_PositionType2
{
    Aligned = 0,
    AbsolutePixels = 1,
    RelativeToMenuSize = 2,
}
