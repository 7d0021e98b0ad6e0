using SkiaSharp;

namespace Stagio;

/// <summary>
/// Texts painted one after another as one draw for each run of glyphs on one page, kept with the triangles they
/// were last painted with: while the same texts come again at the same places and in the same colours, those
/// triangles are drawn again as they are.
/// </summary>
/// <remarks>Triangles of one draw blend in their order, as separate draws would, so an outline's passes and the
/// text over them can share a draw. A page that gains glyphs keeps its glyphs where they were, so only its
/// picture is taken again. The arrays of a run are kept while its length stays, so that a text that moves makes
/// no garbage.</remarks>
internal sealed class TextBatch : IDisposable
{
    [ThreadStatic]
    private static SKPaint? t_paint;

    [ThreadStatic]
    private static List<(GlyphPage Page, int Count)>? t_runs;

    private readonly List<(TextLayout Layout, float X, float Y, Color Tint)> _texts = [];
    private readonly List<(TextLayout Layout, float X, float Y, Color Tint)> _painted = [];
    private readonly List<Run> _runs = [];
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
                Run run = _runs[i];
                paint.Shader = run.Page!.Shader;
                canvas.DrawVertices(run.Mesh!, SKBlendMode.Modulate, paint);
            }
        }
        finally
        {
            paint.Shader = null;
        }
    }

    public void Dispose()
    {
        foreach (Run run in _runs)
        {
            run.Mesh?.Dispose();
        }

        _runs.Clear();
        _runCount = 0;
        _painted.Clear();
    }

    private void Build()
    {
        _painted.Clear();
        _painted.AddRange(_texts);

        // First the runs of glyphs on one page and their lengths, then the triangles of each.
        List<(GlyphPage Page, int Count)> lengths = t_runs ??= [];
        lengths.Clear();
        foreach (var text in _texts)
        {
            foreach (GlyphQuad quad in text.Layout.GlyphList)
            {
                if (quad.Page is null)
                {
                    continue;
                }

                if (lengths.Count > 0 && ReferenceEquals(lengths[^1].Page, quad.Page))
                {
                    lengths[^1] = (quad.Page, lengths[^1].Count + 6);
                }
                else
                {
                    lengths.Add((quad.Page, 6));
                }
            }
        }

        for (int i = lengths.Count; i < _runs.Count; i++)
        {
            _runs[i].Mesh?.Dispose();
        }

        if (_runs.Count > lengths.Count)
        {
            _runs.RemoveRange(lengths.Count, _runs.Count - lengths.Count);
        }

        while (_runs.Count < lengths.Count)
        {
            _runs.Add(new Run());
        }

        _runCount = lengths.Count;
        int index = 0;
        int filled = 0;
        Run? current = null;
        foreach (var (layout, x, y, tint) in _texts)
        {
            var origin = new Vector2(x, y);
            foreach (GlyphQuad quad in layout.GlyphList)
            {
                GlyphPage? page = quad.Page;
                if (page is null)
                {
                    continue;
                }

                if (current is null || filled == current.Positions.Length)
                {
                    current?.Finish();
                    current = _runs[index];
                    current.Begin(page, lengths[index].Count);
                    index++;
                    filled = 0;
                }

                var (topLeft, topRight, bottomRight, bottomLeft) = TextLayout.Corners(quad, origin, yUp: false);
                float width = page.Width, height = page.Height;
                var uvTopLeft = new SKPoint(quad.U0 * width, quad.V0 * height);
                var uvTopRight = new SKPoint(quad.U1 * width, quad.V0 * height);
                var uvBottomRight = new SKPoint(quad.U1 * width, quad.V1 * height);
                var uvBottomLeft = new SKPoint(quad.U0 * width, quad.V1 * height);
                current.Set(filled++, topLeft, uvTopLeft);
                current.Set(filled++, topRight, uvTopRight);
                current.Set(filled++, bottomRight, uvBottomRight);
                current.Set(filled++, bottomRight, uvBottomRight);
                current.Set(filled++, bottomLeft, uvBottomLeft);
                current.Set(filled++, topLeft, uvTopLeft);
                current.Colors.AsSpan(filled - 6, 6).Fill(TextPainter.ToSkia(quad.Color * tint));
            }
        }

        current?.Finish();
    }

    /// <summary>The triangles of one run of glyphs on one page.</summary>
    private sealed class Run
    {
        public GlyphPage? Page;
        public SKPoint[] Positions = [];
        public SKPoint[] Coordinates = [];
        public SKColor[] Colors = [];
        public SKVertices? Mesh;

        public void Begin(GlyphPage page, int count)
        {
            Page = page;
            if (Positions.Length != count)
            {
                Positions = new SKPoint[count];
                Coordinates = new SKPoint[count];
                Colors = new SKColor[count];
            }
        }

        public void Set(int index, Vector2 position, SKPoint uv)
        {
            Positions[index] = new SKPoint(position.X, position.Y);
            Coordinates[index] = uv;
        }

        public void Finish()
        {
            Mesh?.Dispose();
            Mesh = SKVertices.CreateCopy(SKVertexMode.Triangles, Positions, Coordinates, Colors);
        }
    }
}
