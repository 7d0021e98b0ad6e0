namespace Stagio.Testing;

/// <summary>A frame's picture as the check looks at it: what was drawn, in drawing order, the menus on, and where
/// the pointer is.</summary>
public sealed class SeenFrame
{
    /// <summary>The frame's number.</summary>
    public int Number { get; init; }

    /// <summary>The part of the game picture that the window shows, in its pixels, origin top left.</summary>
    public Rect Picture { get; init; }

    /// <summary>What was drawn, in drawing order: a later element lies over an earlier one.</summary>
    public List<SeenElement> Elements { get; } = [];

    /// <summary>The titles of the menus that are on.</summary>
    public List<string> MenusOn { get; } = [];

    /// <summary>Where the pointer is in the game picture while it is shown; none while it is hidden (touch, pad).
    /// </summary>
    public Vector2? Pointer { get; init; }
}
