namespace Stagio;

/// <summary>How a control shows its state: not at all, by tinting its target graphic, or by swapping its sprite.
/// </summary>
public enum UITransition
{
    None,
    ColorTint,
    SpriteSwap,
}
