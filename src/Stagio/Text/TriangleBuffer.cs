using SkiaSharp;

namespace Stagio;

/// <summary>
/// Position, texture-coordinate and colour arrays for one batch of triangles, kept from draw to draw.
/// </summary>
/// <remarks>
/// Skia takes a batch as whole arrays, so the arrays come in a few fixed lengths (whole triangles, each length
/// twice the one before) and the part a batch does not use is filled with triangles of no area at its first
/// corner: they cover no pixel and leave the batch's bounds as they are.
/// </remarks>
internal sealed class TriangleBuffer
{
    private const int Smallest = 96;

    private readonly Dictionary<int, (SKPoint[] Positions, SKPoint[] Coordinates, SKColor[] Colors)> _byLength = [];

    /// <summary>The arrays of the batch being filled; valid from <see cref="Begin"/> until the next one.</summary>
    public SKPoint[] Positions { get; private set; } = [];

    public SKPoint[] Coordinates { get; private set; } = [];

    public SKColor[] Colors { get; private set; } = [];

    /// <summary>The number of vertices the batch uses (those given to <see cref="Begin"/>, or fewer).</summary>
    public int Count { get; set; }

    /// <summary>Makes room for <paramref name="count"/> vertices, to be written from index 0.</summary>
    public void Begin(int count)
    {
        int length = Smallest;
        while (length < count)
        {
            length *= 2;
        }
        if (!_byLength.TryGetValue(length, out var arrays))
        {
            arrays = (new SKPoint[length], new SKPoint[length], new SKColor[length]);
            _byLength[length] = arrays;
        }

        (Positions, Coordinates, Colors) = arrays;
        Count = count;
    }

    /// <summary>Draws the batch's triangles, coloured by their vertices' colours times the paint's shader.</summary>
    public void Draw(SKCanvas canvas, SKPaint paint)
    {
        if (Count < 3)
        {
            return;
        }

        SKPoint corner = Positions[0];
        Positions.AsSpan(Count).Fill(corner);
        Coordinates.AsSpan(Count).Clear();
        Colors.AsSpan(Count).Clear();
        using var mesh = SKVertices.CreateCopy(SKVertexMode.Triangles, Positions, Coordinates, Colors);
        canvas.DrawVertices(mesh, SKBlendMode.Modulate, paint);
    }
}
