using System.Runtime.InteropServices;
using SkiaSharp;

namespace Stagio;

/// <summary>
/// The triangles a drawer made last time, kept for Skia: while a draw's triangles come out the same as before
/// (a text or an image that did not change), the same mesh is drawn again instead of a new copy.
/// </summary>
internal sealed class KeptMesh : IDisposable
{
    private SKPoint[] _positions = [];
    private SKPoint[] _coordinates = [];
    private SKColor[] _colors = [];
    private SKVertices? _mesh;

    /// <summary>The triangles made last.</summary>
    public SKVertices? Mesh => _mesh;

    /// <summary>The triangles of the buffer's vertices.</summary>
    public SKVertices From(TriangleBuffer buffer)
    {
        int count = buffer.Count;
        if (_mesh is not null && Same(_positions, buffer.Positions, count) &&
            Same(_coordinates, buffer.Coordinates, count) && Same(_colors, buffer.Colors, count))
        {
            return _mesh;
        }

        if (_positions.Length != count)
        {
            _positions = new SKPoint[count];
            _coordinates = new SKPoint[count];
            _colors = new SKColor[count];
        }

        buffer.Positions.AsSpan(0, count).CopyTo(_positions);
        buffer.Coordinates.AsSpan(0, count).CopyTo(_coordinates);
        buffer.Colors.AsSpan(0, count).CopyTo(_colors);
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
    }

    // Bit for bit: numbers that are equal but written differently (0 and -0) only make a new mesh.
    private static bool Same<T>(T[] kept, T[] made, int count)
        where T : unmanaged =>
        kept.Length == count &&
        MemoryMarshal.AsBytes(kept.AsSpan()).SequenceEqual(MemoryMarshal.AsBytes(made.AsSpan(0, count)));
}
