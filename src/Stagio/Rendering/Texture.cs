using SkiaSharp;

namespace Stagio;

/// <summary>A picture that renderers, materials and the UI can draw: a <see cref="Texture2D"/> or a
/// <see cref="RenderTexture"/>.</summary>
public abstract class Texture : StagioObject
{
    private FilterMode _filterMode = FilterMode.Bilinear;
    private TextureWrapMode _wrapMode = TextureWrapMode.Clamp;

    /// <summary>Width in pixels. Setting it resizes the texture (a <see cref="Texture2D"/> loses its pixels).</summary>
    public int Width
    {
        get => PixelWidth;
        set => Resize(value, PixelHeight);
    }

    /// <summary>Height in pixels. Setting it resizes the texture (a <see cref="Texture2D"/> loses its pixels).</summary>
    public int Height
    {
        get => PixelHeight;
        set => Resize(PixelWidth, value);
    }

    /// <summary>How the texture is sampled when drawn scaled.</summary>
    public FilterMode FilterMode
    {
        get => _filterMode;
        set
        {
            _filterMode = value;
            Version++;
        }
    }

    /// <summary>What the texture shows outside its 0..1 coordinates (a repeating raw image, for one).</summary>
    public TextureWrapMode WrapMode
    {
        get => _wrapMode;
        set
        {
            _wrapMode = value;
            Version++;
        }
    }

    /// <summary>The size of one pixel in texture coordinates (1 / width, 1 / height).</summary>
    public Vector2 TexelSize => new(1f / Width, 1f / Height);

    /// <summary>Grows whenever the pixels or the sampling change, so that drawers can keep what they built.</summary>
    internal int Version { get; set; }

    /// <summary>Skia's sampling for this texture's filter mode.</summary>
    internal SKSamplingOptions Sampling => FilterMode == FilterMode.Point
        ? new SKSamplingOptions(SKFilterMode.Nearest, SKMipmapMode.None)
        : new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None);

    /// <summary>Skia's tiling for this texture's wrap mode.</summary>
    internal SKShaderTileMode TileMode => WrapMode switch
    {
        TextureWrapMode.Repeat => SKShaderTileMode.Repeat,
        TextureWrapMode.Mirror => SKShaderTileMode.Mirror,
        _ => SKShaderTileMode.Clamp,
    };

    /// <summary>The stored width.</summary>
    protected abstract int PixelWidth { get; }

    /// <summary>The stored height.</summary>
    protected abstract int PixelHeight { get; }

    /// <summary>The current pixels as an image for drawing (rows top-down, as Skia keeps them), or none when the
    /// texture has no pixels yet.</summary>
    internal abstract SKImage? GetImage();

    /// <summary>Changes the size in pixels.</summary>
    protected abstract void Resize(int width, int height);

    /// <summary>Checks a size given from outside: a texture is at least one pixel wide and high.</summary>
    protected static void CheckSize(int width, int height)
    {
        if (width < 1 || height < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture needs a size of at least 1 × 1, not {width} × {height}.");
        }
    }
}
