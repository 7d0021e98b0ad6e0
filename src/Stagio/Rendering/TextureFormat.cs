namespace Stagio;

/// <summary>The pixel layout a texture is asked for; every format is stored as 8-bit RGBA.</summary>
public enum TextureFormat
{
    /// <summary>Red, green, blue and alpha, 8 bits each.</summary>
    RGBA32,

    /// <summary>Red, green and blue; alpha reads as 1.</summary>
    RGB24,

    /// <summary>Alpha, red, green and blue, 8 bits each.</summary>
    ARGB32,
}
