using SkiaSharp;

namespace Stagio;

/// <summary>Whole-picture copies between textures, through a material when one is given: the tool of image effects
/// (<see cref="IImageEffect"/>).</summary>
public static class Graphics
{
    private static TexturePainter? _painter;

    /// <summary>Copies the whole of <paramref name="source"/> over the whole of <paramref name="destination"/> (the
    /// window picture when none), replacing its pixels; a material shades every pixel on the way.</summary>
    public static void Blit(Texture source, RenderTexture? destination, Material? material = null)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (!Screen.PaintPixels)
        {
            return;
        }

        SKCanvas canvas = destination != null ? destination.GetCanvas() : Screen.Canvas;
        int width = destination != null ? destination.Width : Screen.Width;
        int height = destination != null ? destination.Height : Screen.Height;
        _painter ??= new TexturePainter();
        canvas.Save();
        canvas.ResetMatrix();
        _painter.Draw(canvas, source, new SKRect(0, 0, source.Width, source.Height), new SKRect(0, 0, width, height),
            Color.White, material ?? Material.DefaultSprite, SKBlendMode.Src);
        canvas.Restore();
        destination?.Changed();
    }
}
