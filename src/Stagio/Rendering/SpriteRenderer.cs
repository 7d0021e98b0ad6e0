namespace Stagio;

/// <summary>Draws a sprite at its object's transform, tinted by a colour and optionally mirrored.</summary>
public sealed class SpriteRenderer : Renderer
{
    private readonly TexturePainter _painter = new();

    /// <summary>The sprite drawn, or none to draw nothing.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Multiplies the sprite's pixels; alpha fades it.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Mirrors the sprite left to right about its pivot.</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirrors the sprite top to bottom about its pivot.</summary>
    public bool FlipY { get; set; }

    /// <inheritdoc/>
    public override Bounds LocalBounds => Sprite != null ? Sprite.Bounds : new Bounds(Vector3.Zero, Vector3.Zero);

    /// <inheritdoc/>
    protected override void Draw(CameraDrawContext context)
    {
        Sprite? sprite = Sprite;
        if (sprite == null || !context.PaintsPixels)
        {
            return;
        }

        context.Canvas.SetMatrix(context.GetCanvasMatrix(Transform.LocalToWorldMatrix));
        sprite.Draw(context.Canvas, _painter, Color, SharedMaterial, FlipX, FlipY);
    }
}
