namespace Stagio;

/// <summary>How a texture is sampled between its pixels when it is drawn scaled.</summary>
public enum FilterMode
{
    /// <summary>The nearest pixel: crisp when scaled up.</summary>
    Point,

    /// <summary>A blend of the four nearest pixels.</summary>
    Bilinear,

    /// <summary>Drawn as <see cref="Bilinear"/>; the engine keeps no mipmaps.</summary>
    Trilinear,
}
