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

    /// <summary>A snapshot of the page as it is now.</summary>
    public SKImage Image
    {
        get
        {
            if (_image is null || _imageVersion != Version)
            {
                _image?.Dispose();
                _image = SKImage.FromBitmap(Bitmap);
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
}
