using System.Runtime.InteropServices;
using SkiaSharp;

namespace Stagio;

/// <summary>
/// The triangles a drawer made last time, kept for Skia: while a draw's triangles come out the same as before
/// (a text or an image that did not change), the same mesh is drawn again instead of a new copy.
/// </summary>
/// <remarks>
/// The copy is held in arrays of the buffer's fixed lengths, filled after the triangles as the buffer fills its
/// own (see <see cref="TriangleBuffer"/>), so that a text that grows a letter at a time, as a line being typed out
/// does, makes a new mesh but no new arrays.
/// </remarks>
internal sealed class KeptMesh : IDisposable
{
    private SKPoint[] _positions = [];
    private SKPoint[] _coordinates = [];
    private SKColor[] _colors = [];
    private int _count;
    private SKVertices? _mesh;

    /// <summary>The triangles made last.</summary>
    public SKVertices? Mesh => _mesh;

    /// <summary>The triangles of the buffer's vertices.</summary>
    public SKVertices From(TriangleBuffer buffer)
    {
        int count = buffer.Count;
        if (_mesh is not null && count == _count && Same(_positions, buffer.Positions, count) &&
            Same(_coordinates, buffer.Coordinates, count) && Same(_colors, buffer.Colors, count))
        {
            return _mesh;
        }

        // Fewer than a triangle: exactly what was given, with nothing to fill.
        int length = count < 3 ? count : TriangleBuffer.LengthFor(count);
        if (_positions.Length != length)
        {
            _positions = new SKPoint[length];
            _coordinates = new SKPoint[length];
            _colors = new SKColor[length];
        }

        buffer.Positions.AsSpan(0, count).CopyTo(_positions);
        buffer.Coordinates.AsSpan(0, count).CopyTo(_coordinates);
        buffer.Colors.AsSpan(0, count).CopyTo(_colors);
        if (count >= 3)
        {
            TriangleBuffer.FillUnused(_positions, _coordinates, _colors, count);
        }

        _count = count;
        _mesh?.Dispose();
        _mesh = SKVertices.CreateCopy(SKVertexMode.Triangles, _positions, _coordinates, _colors);
        return _mesh;
    }

    public void Dispose()
    {
        _mesh?.Dispose();
        _mesh = null;
        _positions = [];
        _coordinates = [];
        _colors = [];
        _count = 0;
    }

    // Bit for bit: numbers that are equal but written differently (0 and -0) only make a new mesh.
    private static bool Same<T>(T[] kept, T[] made, int count)
        where T : unmanaged =>
        MemoryMarshal.AsBytes(kept.AsSpan(0, count)).SequenceEqual(MemoryMarshal.AsBytes(made.AsSpan(0, count)));
}
