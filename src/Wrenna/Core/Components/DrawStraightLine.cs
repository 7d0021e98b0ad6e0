namespace QM;

/// <summary>Draws lines and rectangle outlines in the drawing pass.</summary>
public static class DrawStraightLine
{
    private static Texture2D? aaLineTex;
    private static Texture2D? lineTex;

    // Transparent white, white, transparent white from bottom to top: stretched across a line three times its
    // width, the outer rows soften its edges.
    private static Texture2D AntiAliasedTexture
    {
        get
        {
            if (aaLineTex == null)
            {
                aaLineTex = new Texture2D(1, 3, TextureFormat.RGBA32, true);
                aaLineTex.SetPixels([new Color(1f, 1f, 1f, 0f), Color.White, new Color(1f, 1f, 1f, 0f)]);
                aaLineTex.Apply();
            }

            return aaLineTex;
        }
    }

    private static Texture2D PlainTexture
    {
        get
        {
            if (lineTex == null)
            {
                lineTex = new Texture2D(1, 1, TextureFormat.RGBA32, true);
                lineTex.SetPixel(0, 0, Color.White);
                lineTex.Apply();
            }

            return lineTex;
        }
    }

    /// <summary>A line from a to b, centred across its width; nothing for a segment of 0.01 pixels or less.
    /// Anti-aliasing triples the width, its outer thirds fading out.</summary>
    public static void Draw(Vector2 pointA, Vector2 pointB, Color color, float width, bool antiAlias)
    {
        Vector2 along = pointB - pointA;
        float length = along.Magnitude;
        if (length <= 0.01f)
        {
            return;
        }

        Texture2D texture = PlainTexture;
        if (antiAlias)
        {
            width *= 3f;
            texture = AntiAliasedTexture;
        }

        // Laid along the x axis from a, then turned about a onto the segment (y grows downwards here).
        float angle = MathF.Atan2(along.Y, along.X) * 180f / MathF.PI;
        Color saved = Paint.Color;
        Paint.Color = color;
        Paint.Picture(new Rect(pointA.X, pointA.Y - (width / 2f), length, width), texture, FitMode.Stretch, angle,
            pointA);
        Paint.Color = saved;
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
