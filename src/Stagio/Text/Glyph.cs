namespace Stagio;

/// <summary>How one character is drawn at one size: where its picture is on a page and where it goes on the line.</summary>
/// <param name="Page">The page that holds the picture.</param>
/// <param name="SourceX">Left of the picture on the page, in page pixels.</param>
/// <param name="SourceY">Top of the picture on the page, in page pixels.</param>
/// <param name="SourceWidth">Width of the picture on the page.</param>
/// <param name="SourceHeight">Height of the picture on the page.</param>
/// <param name="Left">Offset of the drawn picture from the pen, in pixels.</param>
/// <param name="Top">Distance from the baseline up to the drawn picture's top, in pixels.</param>
/// <param name="Width">Drawn width in pixels (a pixel font is drawn at whole multiples of its painted size).</param>
/// <param name="Height">Drawn height in pixels.</param>
/// <param name="Advance">How far the pen moves on, in pixels.</param>
public readonly record struct Glyph(
    GlyphPage? Page, int SourceX, int SourceY, int SourceWidth, int SourceHeight,
    int Left, int Top, int Width, int Height, int Advance)
{
    /// <summary>Whether the glyph draws anything (spaces only move the pen).</summary>
    public bool HasInk => Page is not null && Width > 0 && Height > 0;
}
