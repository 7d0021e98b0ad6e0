namespace Wrenna;

/// <summary>A UI image that can keep its sprite at the sprite's own pixel size, centred in its rectangle and moved by
/// an offset, however the rectangle is sized.</summary>
public class CustomImage : UIImage
{
    public bool RetainSpriteSize;

    /// <summary>In UI units.</summary>
    public Vector2 Offset;

    protected override void OnPopulateMesh(List<UIVertex> vertices)
    {
        Sprite? sprite = ActiveSprite;
        if (!RetainSpriteSize || sprite == null)
        {
            base.OnPopulateMesh(vertices);
            return;
        }

        Rect rect = RectTransform.Rect;
        Vector2 size = sprite.Rect.Size;
        float x = rect.X + MathF.Round((rect.Width - size.X) * 0.5f) + Offset.X;
        float y = rect.Y + MathF.Round((rect.Height - size.Y) * 0.5f) + Offset.Y;
        AddQuad(vertices, new Rect(x, y, size.X, size.Y), OuterUv(sprite), Color);
    }
}
