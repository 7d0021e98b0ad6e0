// TODO: stand-in until speech is built.
namespace QM;

/// <summary>Stand-in: the speaker's portrait as the menus show it.</summary>
public partial class Speech
{
    public Sprite? GetPortraitSprite() => GetPortrait() is { } texture
        ? Sprite.Create(texture, new Rect(0f, 0f, texture.Width, texture.Height), new Vector2(0.5f, 0.5f))
        : null;

    /// <summary>The portrait's current frame, in texture coordinates.</summary>
    public Rect GetAnimatedRect() => new(0f, 0f, 1f, 1f);
}
