namespace Stagio;

/// <summary>A corner of a glyph's two triangles, as mesh effects see and change it.</summary>
public struct TextVertex
{
    public Vector2 Position;
    public Color Color;

    /// <summary>The point on the glyph page, as fractions of its size (V grows downwards).</summary>
    public Vector2 Uv;

    public GlyphPage Page;
}
