using SkiaSharp;

namespace Stagio;

/// <summary>One picture that holds many glyphs: a font's atlas, or a page that system-font glyphs are drawn into.</summary>
/// <remarks>Glyphs are white; the text's colour tints them. <see cref="Version"/> grows when glyphs are added, so that
/// whoever keeps a copy of the picture (a texture on the graphics card) knows to refresh it.</remarks>
public sealed class GlyphPage
{
    private SKImage? _image;
    private int _imageVersion = -1;
    private SKShader? _shader;
    private SKImage? _shaderImage;

    internal GlyphPage(SKBitmap bitmap, bool smooth)
    {
        Bitmap = bitmap;
        Smooth = smooth;

        // A bitmap's size never changes, and asking it for its size makes a colour-space object each time.
        Width = bitmap.Width;
        Height = bitmap.Height;
    }

    internal SKBitmap Bitmap { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Whether the glyphs have soft edges (a system font) rather than whole pixels.</summary>
    public bool Smooth { get; }

    public int Version { get; private set; }

    internal void Touch() => Version++;

    /// <summary>A snapshot of the page as it is now. A page of whole pixels, sampled as such, whose pixels are each
    /// either clear or solid, is marked as having colours not multiplied by their alpha, as the pictures drawn
    /// beside it are: it comes out the same either way, and the GPU's driver then draws both with one program.
    /// </summary>
    public SKImage Image
    {
        get
        {
            if (_image is null || _imageVersion != Version)
            {
                _image?.Dispose();
                _image = !Smooth && HasWholeAlpha(Bitmap)
                    ? SKImage.FromPixelCopy(Bitmap.Info.WithAlphaType(SKAlphaType.Unpremul), Bitmap.GetPixels(),
                        Bitmap.RowBytes)
                    : SKImage.FromBitmap(Bitmap);
                _imageVersion = Version;
            }

            return _image;
        }
    }

    /// <summary>The snapshot as a shader in the page's pixels, sampled as its glyphs want (smooth or whole pixels);
    /// made again once the page has changed.</summary>
    internal SKShader Shader
    {
        get
        {
            SKImage image = Image;
            if (_shader is null || !ReferenceEquals(_shaderImage, image))
            {
                _shader?.Dispose();
                var sampling = Smooth ? new SKSamplingOptions(SKFilterMode.Linear) : new SKSamplingOptions(SKFilterMode.Nearest);
                _shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, sampling);
                _shaderImage = image;
            }

            return _shader;
        }
    }

    /// <summary>Whether every pixel of a page with premultiplied colours is fully clear or fully solid: then its
    /// colours are the same multiplied by their alpha or not.</summary>
    private static bool HasWholeAlpha(SKBitmap bitmap)
    {
        if (bitmap.AlphaType != SKAlphaType.Premul || bitmap.BytesPerPixel != 4
            || bitmap.ColorType is not (SKColorType.Rgba8888 or SKColorType.Bgra8888))
        {
            return false;
        }

        ReadOnlySpan<byte> pixels = bitmap.GetPixelSpan();
        int rowBytes = bitmap.RowBytes;
        int width = bitmap.Width * 4;
        for (int row = 0; row < bitmap.Height; row++)
        {
            ReadOnlySpan<byte> line = pixels.Slice(row * rowBytes, width);
            for (int i = 3; i < line.Length; i += 4)
            {
                if (line[i] is not (0 or 255))
                {
                    return false;
                }
            }
        }

        return true;
    }
}
