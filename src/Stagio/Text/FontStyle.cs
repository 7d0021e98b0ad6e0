namespace Stagio;

/// <summary>The weight and slant a text starts with, before its tags change them.</summary>
public enum FontStyle
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
    BoldAndItalic = 3,
}
