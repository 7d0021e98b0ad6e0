namespace Stagio;

/// <summary>One drawn character of a laid-out text: a rectangle in the text's box (y down) and its picture.</summary>
public struct GlyphQuad
{
    /// <summary>Left of the glyph from the box's left edge, in pixels.</summary>
    public float X;

    /// <summary>Top of the glyph from the box's top edge, in pixels (y grows downwards).</summary>
    public float Y;

    public float Width;
    public float Height;

    /// <summary>How far the top edge leans to the right of the bottom edge (italic), in pixels.</summary>
    public float Slant;

    public Color Color;
    public GlyphPage Page;

    /// <summary>The picture on the page, as fractions of the page's size (V grows downwards).</summary>
    public float U0, V0, U1, V1;

    /// <summary>The position of the character in the string that was laid out.</summary>
    public int CharacterIndex;

    public int Line;
}
