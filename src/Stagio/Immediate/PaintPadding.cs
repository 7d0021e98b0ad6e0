namespace Stagio;

/// <summary>Space kept free inside a style's rectangle, in pixels on each side.</summary>
public record struct PaintPadding(int Left, int Right, int Top, int Bottom)
{
    public readonly int Horizontal => Left + Right;

    public readonly int Vertical => Top + Bottom;
}
