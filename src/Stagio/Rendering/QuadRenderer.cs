using SkiaSharp;

namespace Stagio;

/// <summary>Draws its material's main texture ("_MainTex") on a one-unit square centred on its object, as a mesh
/// quad does; the way to show a render texture in the world.</summary>
public sealed class QuadRenderer : Renderer
{
    private static readonly SKRect Quad = SKRect.Create(-0.5f, -0.5f, 1f, 1f);
    private readonly TexturePainter _painter = new();

    /// <inheritdoc/>
    public override Bounds LocalBounds => new(Vector3.Zero, new Vector3(1f, 1f, 0f));

    /// <inheritdoc/>
    protected override void Draw(CameraDrawContext context)
    {
        Material? material = SharedMaterial;
        Texture? texture = material?.MainTexture;
        if (texture == null || !context.PaintsPixels)
        {
            return;
        }

        SKCanvas canvas = context.Canvas;
        canvas.SetMatrix(context.GetCanvasMatrix(Transform.LocalToWorldMatrix));

        // Local y grows upwards; the texture's top row goes to the top of the quad.
        canvas.Scale(1f, -1f);
        _painter.Draw(canvas, texture, new SKRect(0, 0, texture.Width, texture.Height), Quad, Color.White, material);
    }
}
