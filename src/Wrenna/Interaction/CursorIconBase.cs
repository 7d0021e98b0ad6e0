// TODO: stand-in until input and interaction is built.
namespace QM;

/// <summary>Stand-in: only the members that speech calls.</summary>
public partial class CursorIconBase
{
    public Texture2D? texture;

    public bool isAnimated;

    public void Copy(CursorIconBase other)
    {
        texture = other.texture;
        isAnimated = other.isAnimated;
    }

    // TODO: stand-in members until input and interaction is built.
    public void ClearSprites()
    {
    }

    public void ClearCache()
    {
    }

    // Members the menus call.
    public void Reset()
    {
    }

    public Texture2D? GetAnimatedTexture(bool canAnimate) => texture;

    public Sprite? GetAnimatedSprite(bool canAnimate) =>
        texture == null ? null : Sprite.Create(texture, new Rect(0f, 0f, texture.Width, texture.Height), new Vector2(0.5f, 0.5f));

    public void DrawAsInteraction(Rect rect, bool isActive) => Paint.Picture(rect, texture);
}
