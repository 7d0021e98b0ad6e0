namespace Stagio;

/// <summary>The sprite of each state of a control for a sprite-swap transition; none keeps the image's own.</summary>
public record struct SpriteState
{
    public Sprite? HighlightedSprite { get; set; }

    public Sprite? PressedSprite { get; set; }

    public Sprite? SelectedSprite { get; set; }

    public Sprite? DisabledSprite { get; set; }
}
