/*
 * Holds whole-number coordinates with component-wise arithmetic and exact comparison, where
 * Vector2 compares with a tolerance. Values pass to Vector2 implicitly and to Vector3Int by a
 * cast, so grid positions can be used directly in floating-point code.
 */
using System.Globalization;

namespace Stagio;

/// <summary>A 2D vector or grid cell of integers.</summary>
public struct Vector2Int : IEquatable<Vector2Int>
{
    public int X;
    public int Y;

    public Vector2Int(int x, int y)
    {
        X = x;
        Y = y;
    }

    public static Vector2Int Zero => new(0, 0);

    public static Vector2Int One => new(1, 1);

    public static Vector2Int Up => new(0, 1);

    public static Vector2Int Down => new(0, -1);

    public static Vector2Int Left => new(-1, 0);

    public static Vector2Int Right => new(1, 0);

    public readonly float Magnitude => MathF.Sqrt(SqrMagnitude);

    /// <summary>
    /// Computed in int, so the sum of squares must stay within int.MaxValue; one component of 46341
    /// already exceeds it. Magnitude takes its root from this value and has the same range.
    /// </summary>
    public readonly int SqrMagnitude => (X * X) + (Y * Y);

    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.X + b.X, a.Y + b.Y);

    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.X - b.X, a.Y - b.Y);

    public static Vector2Int operator -(Vector2Int a) => new(-a.X, -a.Y);

    public static Vector2Int operator *(Vector2Int a, int d) => new(a.X * d, a.Y * d);

    public static Vector2Int operator *(int d, Vector2Int a) => new(a.X * d, a.Y * d);

    public static bool operator ==(Vector2Int a, Vector2Int b) => a.Equals(b);

    public static bool operator !=(Vector2Int a, Vector2Int b) => !a.Equals(b);

    /// <summary>
    /// Components become floats, which hold whole numbers exactly only up to 16777216 in size;
    /// larger ones may be rounded.
    /// </summary>
    public static implicit operator Vector2(Vector2Int v) => new(v.X, v.Y);

    /// <summary>
    /// Places the cell in the Z = 0 plane.
    /// </summary>
    public static explicit operator Vector3Int(Vector2Int v) => new(v.X, v.Y, 0);

    public readonly bool Equals(Vector2Int other) => X == other.X && Y == other.Y;

    public override readonly bool Equals(object? obj) => obj is Vector2Int other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(X, Y);

    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"({X}, {Y})");
}
