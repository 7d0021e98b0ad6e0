using System.Text.RegularExpressions;

namespace QM;

// Outlined and shadowed text for the framework's own drawing pass.
public static partial class DevIver
{
    // The style that the effect's layers are drawn in, kept for the next text.
    private static PaintStyle? behindStyle;

    /// <summary>Opens a part of a text that is laid out but not seen (the rest of a line being typed out); its
    /// effect is not seen either.</summary>
    public const string HiddenTextTag = "<color=#00000000>";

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
        string effectText = text.Contains("<color=", StringComparison.Ordinal)
            ? Regex.Replace(text, "<color=(?!#00000000>)[^>]*>", "<color=black>")
            : text;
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
