namespace Stagio;

/// <summary>Whether a text wraps at its rectangle's width or runs past it.</summary>
public enum HorizontalWrapMode
{
    Wrap,
    Overflow,
}
