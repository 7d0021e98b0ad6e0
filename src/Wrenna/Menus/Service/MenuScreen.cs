namespace QM;

/// <summary>The game view's size and the drawing helpers that the own-drawn menus share.</summary>
public static class MenuScreen
{
    // TODO: take the game view and its forced aspect from the core's helpers once they exist.
    public static Vector2 GameViewSize(bool forceAspectRatio) => new(Math.Max(1, Screen.Width), Math.Max(1, Screen.Height));

    public static bool IsAspect16by9() => Math.Abs((Screen.Width / (float)Math.Max(1, Screen.Height)) - (16f / 9f)) < 0.01f;

    /// <summary>Draws a text with an outline, a shadow or both, then the text itself.</summary>
    public static void DrawTextEffect(Rect rect, string text, PaintStyle style, Color outColor, Color inColor,
        float size, TextEffects effects)
    {
        var back = new PaintStyle(style) { TextColor = outColor, Background = Color.Clear, BackgroundImage = null };
        if (effects is TextEffects.Outline or TextEffects.OutlineAndShadow)
        {
            foreach ((float dx, float dy) in new[] { (-size, 0f), (size, 0f), (0f, -size), (0f, size) })
            {
                Paint.Label(new Rect(rect.X + dx, rect.Y + dy, rect.Width, rect.Height), text, back);
            }
        }

        if (effects is TextEffects.Shadow or TextEffects.OutlineAndShadow)
        {
            Paint.Label(new Rect(rect.X + size, rect.Y + size, rect.Width, rect.Height), text, back);
        }

        Paint.Label(rect, text, new PaintStyle(style) { TextColor = inColor });
    }
}
