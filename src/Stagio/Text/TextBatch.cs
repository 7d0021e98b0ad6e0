using SkiaSharp;

namespace Stagio;

/// <summary>
/// Texts painted one after another as one draw for each run of glyphs on one page, kept with the triangles they
/// were last painted with: while the same texts come again at the same places and in the same colours, those
/// triangles are drawn again as they are.
/// </summary>
/// <remarks>Triangles of one draw blend in their order, as separate draws would, so an outline's passes and the
/// text over them can share a draw. A page that gains glyphs keeps its glyphs where they were, so only its
/// picture is taken again.</remarks>
internal sealed class TextBatch : IDisposable
{
    [ThreadStatic]
    private static SKPaint? t_paint;

    [ThreadStatic]
    private static TriangleBuffer? t_buffer;

    private readonly List<(TextLayout Layout, float X, float Y, Color Tint)> _texts = [];
    private readonly List<(TextLayout Layout, float X, float Y, Color Tint)> _painted = [];
    private readonly List<(GlyphPage Page, KeptMesh Mesh)> _runs = [];
    private int _runCount;

    /// <summary>Begins the texts of the next paint.</summary>
    public void Clear() => _texts.Clear();

    /// <summary>Adds a layout with its box's top left corner at (x, y), every colour times the tint.</summary>
    public void Add(TextLayout layout, float x, float y, Color tint) => _texts.Add((layout, x, y, tint));

    /// <summary>Paints the texts added since <see cref="Clear"/>, later ones over earlier ones.</summary>
    public void Draw(SKCanvas canvas)
    {
        if (!_texts.SequenceEqual(_painted))
        {
            Build();
        }

        SKPaint paint = t_paint ??= new SKPaint { IsAntialias = false };
        try
        {
            for (int i = 0; i < _runCount; i++)
            {
                var (page, mesh) = _runs[i];
                paint.Shader = page.Shader;
                canvas.DrawVertices(mesh.Mesh!, SKBlendMode.Modulate, paint);
            }
        }
        finally
        {
            paint.Shader = null;
        }
    }

    public void Dispose()
    {
        foreach (var (_, mesh) in _runs)
        {
            mesh.Dispose();
        }

        _runs.Clear();
        _runCount = 0;
        _painted.Clear();
    }

    private void Build()
    {
        _painted.Clear();
        _painted.AddRange(_texts);
        int glyphs = 0;
        foreach (var text in _texts)
        {
            glyphs += text.Layout.GlyphList.Count;
        }

        // Each run on one page is written from the start of the buffer and copied out when it ends.
        TriangleBuffer buffer = t_buffer ??= new TriangleBuffer();
        buffer.Begin(glyphs * 6);
        SKPoint[] positions = buffer.Positions, coordinates = buffer.Coordinates;
        SKColor[] colors = buffer.Colors;
        _runCount = 0;
        GlyphPage? page = null;
        int count = 0;
        foreach (var (layout, x, y, tint) in _texts)
        {
            var origin = new Vector2(x, y);
            foreach (GlyphQuad quad in layout.GlyphList)
            {
                // A clear glyph (the part of a line still to be typed out) leaves every pixel as it was: it is not
                // drawn at all, which with an outline's passes is most of such a line's triangles.
                SKColor color = TextPainter.ToSkia(quad.Color * tint);
                if (quad.Page is null || color.Alpha == 0)
                {
                    continue;
                }

                if (!ReferenceEquals(quad.Page, page))
                {
                    EndRun(buffer, page, count);
                    page = quad.Page;
                    count = 0;
                }

                var (topLeft, topRight, bottomRight, bottomLeft) = TextLayout.Corners(quad, origin, yUp: false);
                float width = page.Width, height = page.Height;
                var uvTopLeft = new SKPoint(quad.U0 * width, quad.V0 * height);
                var uvBottomRight = new SKPoint(quad.U1 * width, quad.V1 * height);
                positions[count] = new SKPoint(topLeft.X, topLeft.Y);
                positions[count + 1] = new SKPoint(topRight.X, topRight.Y);
                positions[count + 2] = new SKPoint(bottomRight.X, bottomRight.Y);
                positions[count + 3] = positions[count + 2];
                positions[count + 4] = new SKPoint(bottomLeft.X, bottomLeft.Y);
                positions[count + 5] = positions[count];
                coordinates[count] = uvTopLeft;
                coordinates[count + 1] = new SKPoint(uvBottomRight.X, uvTopLeft.Y);
                coordinates[count + 2] = uvBottomRight;
                coordinates[count + 3] = uvBottomRight;
                coordinates[count + 4] = new SKPoint(uvTopLeft.X, uvBottomRight.Y);
                coordinates[count + 5] = uvTopLeft;
                colors.AsSpan(count, 6).Fill(color);
                count += 6;
            }
        }

        EndRun(buffer, page, count);
        for (int i = _runCount; i < _runs.Count; i++)
        {
            _runs[i].Mesh.Dispose();
        }

        _runs.RemoveRange(_runCount, _runs.Count - _runCount);
    }

    private void EndRun(TriangleBuffer buffer, GlyphPage? page, int count)
    {
        if (page is null || count < 3)
        {
            return;
        }

        if (_runCount == _runs.Count)
        {
            _runs.Add((page, new KeptMesh()));
        }

        KeptMesh mesh = _runs[_runCount].Mesh;
        _runs[_runCount++] = (page, mesh);
        buffer.Count = count;
        mesh.From(buffer);
    }
}
