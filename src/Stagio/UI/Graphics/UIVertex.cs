namespace Stagio;

/// <summary>A corner of a graphic's triangles, in the space of its rectangle (y up), as mesh effects see it.
/// </summary>
public struct UIVertex
{
    public Vector3 Position;
    public Color Color;

    /// <summary>The point on the graphic's texture (or glyph page) as fractions of its size, v up.</summary>
    public Vector2 Uv;

    /// <summary>The glyph page of a text vertex; none for the graphic's own texture.</summary>
    internal GlyphPage? Page;
}
