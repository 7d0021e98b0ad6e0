namespace Stagio;

/// <summary>The tint of each state of a control, and how it fades between them; a copyable value.</summary>
public record struct ColorBlock
{
    public ColorBlock()
    {
    }

    public static ColorBlock DefaultColorBlock => new();

    public Color NormalColor { get; set; } = Color.White;

    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f, 1f);

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);

    public Color SelectedColor { get; set; } = new(0.96f, 0.96f, 0.96f, 1f);

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Multiplies every state's colour.</summary>
    public float ColorMultiplier { get; set; } = 1f;

    public float FadeDuration { get; set; } = 0.1f;
}
