namespace QM;

/// <summary>The transition of a canvas menu.</summary>
public enum UITransition
{
    None = 0,
    CanvasGroupFade = 1,
    CustomAnimation = 2,
}
