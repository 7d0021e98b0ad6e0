namespace QM;

/// <summary>Draws lines and rectangle outlines in the drawing pass.</summary>
public static class DrawStraightLine
{
    /// <summary>A line from a to b; nothing for a segment of 0.01 pixels or less. Anti-aliasing triples the width,
    /// its outer thirds fading out.</summary>
    public static void Draw(Vector2 pointA, Vector2 pointB, Color color, float width, bool antiAlias)
    {
        if ((pointB - pointA).Magnitude <= 0.01f)
        {
            return;
        }

        Color colour = Paint.Color;
        if (antiAlias)
        {
            // The soft edges of the anti-aliased texture: transparent outer thirds around the full-colour middle.
            var edge = new Color(color.R, color.G, color.B, color.A * 0.5f);
            Paint.Line(pointA, pointB, edge, width * 3f);
        }

        Paint.Line(pointA, pointB, color, width);
        Paint.Color = colour;
    }

    /// <summary>The four edges of a rectangle grown by offset pixels on every side.</summary>
    public static void DrawBox(Rect rect, Color color, float width, bool antiAlias, int offset)
    {
        float left = rect.X - offset;
        float top = rect.Y - offset;
        float right = rect.X + rect.Width + offset;
        float bottom = rect.Y + rect.Height + offset;
        Draw(new Vector2(left, top), new Vector2(right, top), color, width, antiAlias);
        Draw(new Vector2(right, top), new Vector2(right, bottom), color, width, antiAlias);
        Draw(new Vector2(right, bottom), new Vector2(left, bottom), color, width, antiAlias);
        Draw(new Vector2(left, bottom), new Vector2(left, top), color, width, antiAlias);
    }
}
