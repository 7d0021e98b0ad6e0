namespace QM;

/// <summary>How an own-drawn slider shows its value: a bar filled up to it, or a block that moves along.</summary>
public enum SliderDisplayType
{
    FillBar = 0,
    MoveableBlock = 1,
}
