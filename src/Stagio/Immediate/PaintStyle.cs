namespace Stagio;

/// <summary>How the drawing pass draws a label, box, button or field: text settings, background and padding.</summary>
/// <remarks>Styles are mutable and shared: the presets are what the calls use when given none, and a caller may
/// change them or copy one (<see cref="PaintStyle(PaintStyle)"/>) to change only its own.</remarks>
public sealed class PaintStyle
{
    public PaintStyle()
    {
    }

    public PaintStyle(PaintStyle other) => CopyFrom(other);

    // What a new style holds; never changed.
    private static PaintStyle s_defaults = new();

    /// <summary>Back to the settings of a new style; returns this one.</summary>
    public PaintStyle Reset() => CopyFrom(s_defaults);

    /// <summary>Takes every setting of another style; returns this one.</summary>
    public PaintStyle CopyFrom(PaintStyle other)
    {
        ArgumentNullException.ThrowIfNull(other);
        Font = other.Font;
        FontSize = other.FontSize;
        FontStyle = other.FontStyle;
        TextColor = other.TextColor;
        HoverTextColor = other.HoverTextColor;
        Alignment = other.Alignment;
        WordWrap = other.WordWrap;
        RichText = other.RichText;
        Background = other.Background;
        HoverBackground = other.HoverBackground;
        PressedBackground = other.PressedBackground;
        BackgroundImage = other.BackgroundImage;
        Padding = other.Padding;
        ClipText = other.ClipText;
        return this;
    }

    public static PaintStyle Label { get; private set; } = CreateLabel();

    public static PaintStyle Box { get; private set; } = CreateBox();

    public static PaintStyle Button { get; private set; } = CreateButton();

    public static PaintStyle TextField { get; private set; } = CreateTextField();

    public static PaintStyle Window { get; private set; } = CreateWindow();

    /// <summary>The font, or null for the game's pixel font.</summary>
    public Font? Font { get; set; }

    /// <summary>Text size in pixels; 0 uses the font's own size.</summary>
    public int FontSize { get; set; }

    public FontStyle FontStyle { get; set; }

    public Color TextColor { get; set; } = Color.White;

    /// <summary>The text colour while the pointer is over a button; null keeps <see cref="TextColor"/>.</summary>
    public Color? HoverTextColor { get; set; }

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    public bool WordWrap { get; set; }

    public bool RichText { get; set; } = true;

    /// <summary>A colour filled behind the content; clear draws none.</summary>
    public Color Background { get; set; } = Color.Clear;

    public Color? HoverBackground { get; set; }

    public Color? PressedBackground { get; set; }

    /// <summary>A picture stretched behind the content, over <see cref="Background"/>: a texture, or none.</summary>
    public object? BackgroundImage { get; set; }

    public PaintPadding Padding { get; set; }

    /// <summary>Whether text that does not fit is cut at the rectangle's edge.</summary>
    public bool ClipText { get; set; }

    /// <summary>Whether anything is drawn behind the content.</summary>
    public bool HasBackground => Background.A > 0f || BackgroundImage is not null;

    public TextSettings TextSettings => new()
    {
        Font = Font,
        FontSize = FontSize > 0 ? FontSize : 12,
        FontStyle = FontStyle,
        Color = TextColor,
        Alignment = Alignment,
        Wrap = WordWrap,
        RichText = RichText,
    };

    /// <summary>The size the content takes on one line (without wrapping), padding included.</summary>
    public Vector2 Measure(string text)
    {
        var size = TextLayout.PreferredSize(text ?? "", TextSettings with { Wrap = false });
        float height = Math.Max(size.Y, (TextSettings.ResolvedFont).GetMetrics(TextSettings.FontSize).LineHeight);
        return new Vector2(size.X + Padding.Horizontal, height + Padding.Vertical);
    }

    /// <summary>The height the content takes in the given width (wrapped when the style wraps), padding included.</summary>
    public float MeasureHeight(string text, float width)
    {
        float inner = Math.Max(1f, width - Padding.Horizontal);
        float height = TextLayout.PreferredHeight(text ?? "", TextSettings, inner);
        float line = TextSettings.ResolvedFont.GetMetrics(TextSettings.FontSize).LineHeight;
        return Math.Max(height, line) + Padding.Vertical;
    }

    /// <summary>Back to the presets that the engine starts with.</summary>
    internal static void ResetPresets()
    {
        Label = CreateLabel();
        Box = CreateBox();
        Button = CreateButton();
        TextField = CreateTextField();
        Window = CreateWindow();
    }

    private static PaintStyle CreateLabel() => new() { Padding = new PaintPadding(2, 2, 1, 1) };

    private static PaintStyle CreateBox() => new()
    {
        Background = new Color(0.1f, 0.1f, 0.12f, 0.85f),
        Alignment = TextAnchor.UpperCenter,
        Padding = new PaintPadding(4, 4, 4, 4),
    };

    private static PaintStyle CreateButton() => new()
    {
        Background = new Color(0.25f, 0.25f, 0.3f, 1f),
        HoverBackground = new Color(0.35f, 0.35f, 0.42f, 1f),
        PressedBackground = new Color(0.15f, 0.15f, 0.2f, 1f),
        Alignment = TextAnchor.MiddleCenter,
        Padding = new PaintPadding(4, 4, 2, 2),
    };

    private static PaintStyle CreateTextField() => new()
    {
        Background = new Color(0.05f, 0.05f, 0.06f, 1f),
        Alignment = TextAnchor.MiddleLeft,
        Padding = new PaintPadding(3, 3, 2, 2),
        ClipText = true,
    };

    private static PaintStyle CreateWindow() => new()
    {
        Background = new Color(0.12f, 0.12f, 0.15f, 0.92f),
        Alignment = TextAnchor.UpperCenter,
        Padding = new PaintPadding(6, 6, 16, 6),
    };
}
