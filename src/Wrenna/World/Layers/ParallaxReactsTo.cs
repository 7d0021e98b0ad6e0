namespace QM;

/// <summary>What moves a parallax layer: the camera's position or the pointer's.</summary>
public enum ParallaxReactsTo
{
    Camera = 0,
    Cursor = 1,
}
