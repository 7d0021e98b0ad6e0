using SkiaSharp;

namespace Stagio;

/// <summary>Paints laid-out text, or glyph vertices that mesh effects changed, onto a Skia canvas.</summary>
/// <remarks>Glyphs of one page go out in one batch of triangles that sample the page without smoothing, so pixel
/// glyphs stay crisp at any whole scale of the canvas.</remarks>
public static class TextPainter
{
    [ThreadStatic]
    private static List<TextVertex>? t_vertices;

    [ThreadStatic]
    private static TriangleBuffer? t_buffer;

    [ThreadStatic]
    private static SKPaint? t_paint;

    /// <summary>Paints a layout with its box's top left corner at (x, y) of the canvas, every colour times the tint.</summary>
    public static void Draw(SKCanvas canvas, TextLayout layout, float x, float y, Color tint)
    {
        var vertices = t_vertices ??= [];
        vertices.Clear();
        layout.AppendVertices(vertices, new Vector2(x, y));
        DrawVertices(canvas, vertices, tint);
    }

    public static void Draw(SKCanvas canvas, TextLayout layout, float x, float y) =>
        Draw(canvas, layout, x, y, Color.White);

    /// <summary>Paints glyph triangles (six vertices per glyph, y down in canvas units).</summary>
    public static void DrawVertices(SKCanvas canvas, IReadOnlyList<TextVertex> vertices, Color tint)
    {
        int start = 0;
        while (start + 2 < vertices.Count)
        {
            var page = vertices[start].Page;
            int end = start;
            while (end + 2 < vertices.Count && vertices[end].Page == page)
            {
                end += 3;
            }

            if (page is not null)
            {
                DrawBatch(canvas, vertices, start, end, page, tint);
            }

            start = end == start ? start + 3 : end;
        }
    }

    private static void DrawBatch(SKCanvas canvas, IReadOnlyList<TextVertex> vertices, int start, int end,
        GlyphPage page, Color tint)
    {
        int count = end - start;
        TriangleBuffer buffer = t_buffer ??= new TriangleBuffer();
        buffer.Begin(count);
        SKPoint[] positions = buffer.Positions, coordinates = buffer.Coordinates;
        SKColor[] colors = buffer.Colors;
        float width = page.Width, height = page.Height;
        for (int i = 0; i < count; i++)
        {
            var vertex = vertices[start + i];
            positions[i] = new SKPoint(vertex.Position.X, vertex.Position.Y);
            coordinates[i] = new SKPoint(vertex.Uv.X * width, vertex.Uv.Y * height);
            colors[i] = ToSkia(vertex.Color * tint);
        }

        SKPaint paint = t_paint ??= new SKPaint { IsAntialias = false };
        paint.Shader = page.Shader;
        try
        {
            buffer.Draw(canvas, paint);
        }
        finally
        {
            paint.Shader = null;
        }
    }

    internal static SKColor ToSkia(Color color) => new(
        (byte)(Math.Clamp(color.R, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(color.G, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(color.B, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(color.A, 0f, 1f) * 255f + 0.5f));
}
