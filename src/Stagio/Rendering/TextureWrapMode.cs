namespace Stagio;

/// <summary>What a texture shows outside its 0..1 coordinates.</summary>
public enum TextureWrapMode
{
    /// <summary>The texture tiles.</summary>
    Repeat,

    /// <summary>The edge pixels stretch outwards.</summary>
    Clamp,

    /// <summary>The texture tiles, every other copy mirrored.</summary>
    Mirror,
}
