namespace QM;

/// <summary>How a 0..1 weight is eased.</summary>
public enum MoveMethod
{
    Linear = 0,
    Smooth = 1,
    Curved = 2,
    EaseIn = 3,
    EaseOut = 4,
    CustomCurve = 5,
}
