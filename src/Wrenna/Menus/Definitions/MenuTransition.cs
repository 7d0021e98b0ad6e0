namespace QM;

/// <summary>The transition of an own-drawn menu.</summary>
public enum MenuTransition
{
    Fade = 0,
    Pan = 1,
    FadeAndPan = 2,
    Zoom = 3,
    None = 4,
}
