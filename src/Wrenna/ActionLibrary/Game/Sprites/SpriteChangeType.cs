namespace Wrenna;

/// <summary>What "Set sprite" changes: the sprite shown, or its mirroring.</summary>
public enum SpriteChangeType
{
    SetSprite = 0,
    FlipSprite = 1,
}
