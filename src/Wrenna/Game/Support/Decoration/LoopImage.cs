namespace Wrenna;

/// <summary>Repeats its texture vertically, one texel per unit, however tall its rectangle is.</summary>
public class LoopImage : Component
{
    public UIRawImage? image;
    public RectTransform? rect;

    protected override void WhenCreated()
    {
        image = GetComponent<UIRawImage>();
        rect = GetComponent<RectTransform>();
    }

    // The drawing pass serves as a late layout step, after the rectangle has its final size.
    protected override void DrawPass()
    {
        if (image == null || rect == null || image.Texture == null || image.Texture.Height == 0)
        {
            return;
        }

        Rect uv = image.UvRect;
        image.UvRect = new Rect(uv.X, uv.Y, uv.Width, rect.Rect.Height / image.Texture.Height);
    }
}
