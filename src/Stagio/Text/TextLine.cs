namespace Stagio;

/// <summary>One line of a laid-out text.</summary>
/// <param name="StartIndex">Position in the string of the line's first character.</param>
/// <param name="Length">Characters of the string on the line, tags included.</param>
/// <param name="FirstGlyph">Index of the line's first quad in <see cref="TextLayout.Glyphs"/>.</param>
/// <param name="GlyphCount">Quads on the line.</param>
/// <param name="X">Left of the line from the box's left edge.</param>
/// <param name="Y">Top of the line from the box's top edge.</param>
/// <param name="Width">Sum of the advances on the line.</param>
/// <param name="Height">Height of the line's tallest face.</param>
/// <param name="Ascent">From the line's top to its baseline.</param>
public readonly record struct TextLine(
    int StartIndex, int Length, int FirstGlyph, int GlyphCount, float X, float Y, float Width, int Height, int Ascent);
