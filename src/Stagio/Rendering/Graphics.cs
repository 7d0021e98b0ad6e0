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
        int width = destination != null ? destination.Width : Screen.Width;
        int height = destination != null ? destination.Height : Screen.Height;
        Blit(source, new Rect(0, 0, source.Width, source.Height), destination, new Rect(0, 0, width, height), material);
    }

    /// <summary>Copies a part of <paramref name="source"/> over a part of <paramref name="destination"/> (the window
    /// picture when none), replacing the pixels there and scaling by the texture's filter mode. Both parts are in
    /// pixels with the origin at the bottom left.</summary>
    public static void Blit(Texture source, Rect sourceRect, RenderTexture? destination, Rect destinationRect,
        Material? material = null)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (!Screen.PaintPixels)
        {
            return;
        }

        int height = destination != null ? destination.Height : Screen.Height;

        // Skia counts rows from the top.
        var from = SKRect.Create(sourceRect.X, source.Height - sourceRect.Y - sourceRect.Height, sourceRect.Width,
            sourceRect.Height);
        var to = SKRect.Create(destinationRect.X, height - destinationRect.Y - destinationRect.Height,
            destinationRect.Width, destinationRect.Height);

        // The copy replaces every pixel it covers, so a clear still waiting there need not be made.
        RenderTarget? target = destination != null ? destination.Target : RenderingSystem.Current?.ScreenTarget();
        if (target != null && from.Width != 0 && from.Height != 0 && source.GetImage() != null)
        {
            target.WillCover(target.CanvasKeepingClear, to);
        }

        SKCanvas canvas = destination != null ? destination.GetCanvas() : Screen.Canvas;
        _painter ??= new TexturePainter();
        canvas.Save();
        canvas.ResetMatrix();
        _painter.Draw(canvas, source, from, to, Color.White, material ?? Material.DefaultSprite, SKBlendMode.Src);
        canvas.Restore();
        destination?.Changed();
    }
}
