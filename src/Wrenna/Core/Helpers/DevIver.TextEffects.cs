namespace QM;

// Outlined and shadowed text for the framework's own drawing pass.
public static partial class DevIver
{
    // The style that the effect's layers are drawn in, kept for the next text.
    private static PaintStyle? behindStyle;

    // The last text drawn with an effect that had colour tags, and its copy in one colour: a line on screen is drawn
    // again in every frame, the same string until it changes.
    private static OneColour? lastInOneColour;

    /// <summary>Opens a part of a text that is laid out but not seen (the rest of a line being typed out); its
    /// effect is not seen either.</summary>
    public const string HiddenTextTag = "<color=#00000000>";

    private const string ColorTag = "<color=";
    private const string BlackTag = "<color=black>";

    /// <summary>The text with each colour tag up to its '>' made black, but for the tags that hide a text
    /// (<see cref="HiddenTextTag"/>) and a "&lt;color=" with no '>' after it, which stay as they are.</summary>
    internal static string InOneColour(string text)
    {
        var result = new System.Text.StringBuilder(text.Length);
        int from = 0;
        int at = text.IndexOf(ColorTag, StringComparison.Ordinal);
        while (at >= 0)
        {
            int value = at + ColorTag.Length;
            int close = text.IndexOf('>', value);
            if (close < 0)
            {
                break;
            }

            if (string.CompareOrdinal(text, at, HiddenTextTag, 0, HiddenTextTag.Length) == 0)
            {
                at = text.IndexOf(ColorTag, at + 1, StringComparison.Ordinal);
                continue;
            }

            result.Append(text, from, at - from).Append(BlackTag);
            from = close + 1;
            at = text.IndexOf(ColorTag, from, StringComparison.Ordinal);
        }

        return result.Append(text, from, text.Length - from).ToString();
    }

    /// <summary><see cref="InOneColour"/>, made again only for a text other than the last one.</summary>
    private static string InOneColourKept(string text)
    {
        if (lastInOneColour is { } last && ReferenceEquals(last.Text, text))
        {
            return last.Result;
        }

        string result = InOneColour(text);
        lastInOneColour = new OneColour(text, result);
        return result;
    }

    private sealed record OneColour(string Text, string Result);

    /// <summary>Draws the effect behind a text, then the text.</summary>
    public static void DrawTextEffect(Rect rect, string text, PaintStyle style, Color outColor, Color inColor,
        float size, TextEffects textEffects)
    {
        MenuManager? menus = ZovuDededoz.menuManager;
        if (menus != null && menus.scaleTextEffects)
        {
            size = GetMainGameViewSize().X / 200f / size;
        }

        // The effect is drawn in one colour: rich-text colours inside it would show through.
        string effectText = text.Contains(ColorTag, StringComparison.Ordinal) ? InOneColourKept(text) : text;
        switch (textEffects)
        {
            case TextEffects.Outline:
                DrawTextOutline(rect, text, effectText, style, outColor, inColor, size);
                break;
            case TextEffects.Shadow:
                DrawTextShadow(rect, text, effectText, style, outColor, inColor, size);
                break;
            case TextEffects.OutlineAndShadow:
                DrawTextOutline(rect, text, effectText, style, outColor, inColor, size);
                DrawTextShadow(rect, text, effectText, style, outColor, inColor, size);
                break;
        }
    }

    public static void DrawTextOutline(Rect rect, string text, PaintStyle style, Color outColor, Color inColor,
        float size) => DrawTextOutline(rect, text, text, style, outColor, inColor, size);

    public static void DrawTextShadow(Rect rect, string text, PaintStyle style, Color outColor, Color inColor,
        float size) => DrawTextShadow(rect, text, text, style, outColor, inColor, size);

    private static void DrawTextOutline(Rect rect, string text, string effectText, PaintStyle style, Color outColor,
        Color inColor, float size)
    {
        float h = size / 2f;
        DrawBehind(rect, text, effectText, style, outColor, inColor,
            [(-h, 0), (-h, -h), (0, -h), (h, -h), (h, 0), (h, h), (0, h), (-h, h)]);
    }

    private static void DrawTextShadow(Rect rect, string text, string effectText, PaintStyle style, Color outColor,
        Color inColor, float size) =>
        DrawBehind(rect, text, effectText, style, outColor, inColor, [(size, 0), (size, size)]);

    private static void DrawBehind(Rect rect, string text, string effectText, PaintStyle style, Color outColor,
        Color inColor, ReadOnlySpan<(float X, float Y)> offsets)
    {
        Color colour = Paint.Color;
        PaintStyle copy = (behindStyle ??= new PaintStyle()).CopyFrom(style);
        if (style.Background.A > 0f)
        {
            Paint.Box(rect, "", style);
            copy.Background = Color.Clear;
        }

        copy.TextColor = outColor;
        foreach ((float x, float y) in offsets)
        {
            Paint.Label(new Rect(rect.X + x, rect.Y + y, rect.Width, rect.Height), effectText, copy);
        }

        copy.TextColor = inColor;
        Paint.Label(rect, text, copy);
        Paint.Color = colour;
    }
}
