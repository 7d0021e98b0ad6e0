using SkiaSharp;

namespace Stagio;

/// <summary>Paints laid-out text, or glyph vertices that mesh effects changed, onto a Skia canvas.</summary>
/// <remarks>Glyphs of one page go out in one batch of triangles that sample the page without smoothing, so pixel
/// glyphs stay crisp at any whole scale of the canvas.</remarks>
public static class TextPainter
{
    [ThreadStatic]
    private static List<TextVertex>? t_vertices;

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
        var positions = new SKPoint[count];
        var coordinates = new SKPoint[count];
        var colors = new SKColor[count];
        for (int i = 0; i < count; i++)
        {
            var vertex = vertices[start + i];
            positions[i] = new SKPoint(vertex.Position.X, vertex.Position.Y);
            coordinates[i] = new SKPoint(vertex.Uv.X * page.Width, vertex.Uv.Y * page.Height);
            colors[i] = ToSkia(vertex.Color * tint);
        }

        var sampling = page.Smooth ? new SKSamplingOptions(SKFilterMode.Linear) : new SKSamplingOptions(SKFilterMode.Nearest);
        using var shader = page.Image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, sampling);
        using var paint = new SKPaint { Shader = shader, IsAntialias = false };
        using var mesh = SKVertices.CreateCopy(SKVertexMode.Triangles, positions, coordinates, colors);
        canvas.DrawVertices(mesh, SKBlendMode.Modulate, paint);
    }

    internal static SKColor ToSkia(Color color) => new(
        (byte)(Math.Clamp(color.R, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(color.G, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(color.B, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(color.A, 0f, 1f) * 255f + 0.5f));
}
