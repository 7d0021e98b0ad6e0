namespace QM;

/// <summary>The shape of a menu transition's progress.</summary>
public enum PanMovement
{
    Linear = 0,
    Smooth = 1,
    CustomCurve = 2,
}
