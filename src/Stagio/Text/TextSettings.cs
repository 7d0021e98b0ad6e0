namespace Stagio;

/// <summary>Everything that decides how a string is laid out, apart from the string and its box.</summary>
public record struct TextSettings
{
    public TextSettings()
    {
    }

    /// <summary>The font, or null for the game's pixel font.</summary>
    public Font? Font { get; set; } = null;

    /// <summary>The size in pixels: for the pixel font the height of a line (it is drawn at the nearest whole scale).</summary>
    public int FontSize { get; set; } = 12;

    public FontStyle FontStyle { get; set; } = FontStyle.Normal;

    /// <summary>The colour of text outside colour tags.</summary>
    public Color Color { get; set; } = Color.White;

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Whether lines break at word boundaries to stay inside the box's width.</summary>
    public bool Wrap { get; set; } = false;

    /// <summary>The distance between lines as a multiple of the line height.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Whether the tags b, i, size and color are read as styling rather than shown.</summary>
    public bool RichText { get; set; } = true;

    internal readonly Font ResolvedFont => Font ?? Stagio.Font.Default;
}
