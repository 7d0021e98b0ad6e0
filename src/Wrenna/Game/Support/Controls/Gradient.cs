namespace Wrenna;

/// <summary>
/// Colours a UI text from one colour to another: across its whole width, or from the top to the bottom of each of
/// its lines separately.
/// </summary>
public class Gradient : Component, IMeshModifier
{
    public enum Type
    {
        Vertical = 0,
        Horizontal = 1,
    }

    /// <summary>A glyph whose top lies further than this from the line's top starts a new line.</summary>
    public const float minLineHeight = 8.0f;

    public Type GradientType = Type.Vertical;
    public float Offset;
    public Color32 StartColor = new(255, 255, 255, 255);
    public Color32 EndColor = new(0, 0, 0, 255);

    public void ModifyMesh(List<UIVertex> vertices)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        if (!IsActiveAndEnabled || vertices.Count < 3)
        {
            return;
        }

        if (GradientType == Type.Horizontal)
        {
            ColourAcross(vertices);
        }
        else
        {
            ColourLines(vertices);
        }
    }

    private void ColourAcross(List<UIVertex> vertices)
    {
        float left = float.MaxValue;
        float right = float.MinValue;
        foreach (UIVertex v in vertices)
        {
            left = Math.Min(left, v.Position.X);
            right = Math.Max(right, v.Position.X);
        }

        float width = right - left;
        if (width <= 0f)
        {
            return;
        }

        for (int i = 0; i < vertices.Count; i++)
        {
            UIVertex v = vertices[i];
            v.Color = Color32.Lerp(StartColor, EndColor, ((v.Position.X - left) / width) - Offset);
            vertices[i] = v;
        }
    }

    /// <summary>Quads of six vertices: the first at the top, the third at the bottom. A quad far below the line's top
    /// begins the next line.</summary>
    private void ColourLines(List<UIVertex> vertices)
    {
        int lineStart = 0;
        float top = Math.Max(vertices[0].Position.Y, vertices[2].Position.Y + minLineHeight);
        float bottom = vertices[2].Position.Y;
        for (int quad = 6; quad + 2 < vertices.Count; quad += 6)
        {
            float quadTop = vertices[quad].Position.Y;
            float quadBottom = vertices[quad + 2].Position.Y;
            if (Math.Abs(quadTop - top) > minLineHeight)
            {
                ColourLine(vertices, lineStart, quad, top, bottom);
                lineStart = quad;
                top = Math.Max(quadTop, quadBottom + minLineHeight);
                bottom = quadBottom;
            }
            else
            {
                top = Math.Max(top, quadTop);
                bottom = Math.Min(bottom, quadBottom);
            }
        }

        ColourLine(vertices, lineStart, vertices.Count, top, bottom);
    }

    private void ColourLine(List<UIVertex> vertices, int from, int to, float top, float bottom)
    {
        float height = top - bottom;
        if (height <= 0f)
        {
            return;
        }

        for (int i = from; i < to; i++)
        {
            UIVertex v = vertices[i];
            v.Color = Color32.Lerp(EndColor, StartColor, ((v.Position.Y - bottom) / height) - Offset);
            vertices[i] = v;
        }
    }
}
