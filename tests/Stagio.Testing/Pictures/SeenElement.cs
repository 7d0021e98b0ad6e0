namespace Stagio.Testing;

/// <summary>One element of a frame's picture as the check looks at it (see <see cref="PictureRules"/>).</summary>
/// <param name="Kind">What it is to the player.</param>
/// <param name="Name">What drew it, to name it in a fault: an object's path, or a menu and its element.</param>
/// <param name="Rect">Where it lies, in the game picture's pixels, origin top left.</param>
/// <param name="Text">The words, for a text.</param>
/// <param name="Menu">The menu, close-up or screen that holds it; none for the world and the cursor.</param>
/// <param name="Panel">The panel of that menu, where all of the menu's texts and controls belong.</param>
/// <param name="Clip">The area that shows it, where a mask, a list or a group cuts it; none for the whole picture.
/// </param>
/// <param name="Alpha">How opaque it is drawn, 0 to 1.</param>
public sealed record SeenElement(SeenKind Kind, string Name, Rect Rect, string? Text = null, string? Menu = null,
    Rect? Panel = null, Rect? Clip = null, float Alpha = 1f)
{
    public override string ToString()
    {
        string text = Text is null ? "" : $" \"{Shorten(Text)}\"";
        string menu = Menu is null ? "" : $" in {Menu}";
        return $"{Kind} {Name}{text}{menu} at {PictureRules.Describe(Rect)}";
    }

    private static string Shorten(string text)
    {
        string line = text.ReplaceLineEndings(" ");
        return line.Length <= 60 ? line : line[..57] + "...";
    }
}
