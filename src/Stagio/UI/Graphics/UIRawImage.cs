namespace Stagio;

/// <summary>A whole texture (a render texture, a photo) in a rectangle; a texture rectangle larger than 0..1
/// repeats it.</summary>
public class UIRawImage : UIGraphic
{
    public Texture? Texture { get; set; }

    /// <summary>The part of the texture shown, as fractions (v up); beyond 0..1 it repeats.</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    public override Texture? MainTexture => Texture;

    /// <summary>Sizes the rectangle to the texture's pixels times the shown part.</summary>
    public override void SetNativeSize()
    {
        if (Texture is null)
        {
            return;
        }

        RectTransform rect = RectTransform;
        rect.AnchorMax = rect.AnchorMin;
        rect.SizeDelta = new Vector2(Texture.Width * UvRect.Width, Texture.Height * UvRect.Height);
    }

    protected internal override void OnPopulateMesh(List<UIVertex> vertices) =>
        AddQuad(vertices, RectTransform.Rect, UvRect, Color);
}
