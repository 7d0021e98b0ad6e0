/*
 * Holds whole-number 3D coordinates with component-wise arithmetic, exact equality and a hash over
 * the same three fields. It converts implicitly to Vector3 for floating-point work, while going
 * down to Vector2Int takes a cast because a component is lost.
 */
using System.Globalization;

namespace Stagio;

/// <summary>A 3D vector or grid cell of integers.</summary>
public struct Vector3Int : IEquatable<Vector3Int>
{
    public int X;
    public int Y;
    public int Z;

    public Vector3Int(int x, int y, int z)
    {
        X = x;
        Y = y;
        Z = z;
    }

    public static Vector3Int Zero => new(0, 0, 0);

    public static Vector3Int One => new(1, 1, 1);

    public static Vector3Int Up => new(0, 1, 0);

    public static Vector3Int Down => new(0, -1, 0);

    public static Vector3Int Left => new(-1, 0, 0);

    public static Vector3Int Right => new(1, 0, 0);

    public static Vector3Int Forward => new(0, 0, 1);

    public static Vector3Int Back => new(0, 0, -1);

    /// <summary>
    /// The root is taken of an int converted to float, so large lengths are approximate.
    /// </summary>
    public readonly float Magnitude => MathF.Sqrt(SqrMagnitude);

    /// <summary>
    /// The sum is formed in int before any conversion, so all three squares together must fit
    /// within int.MaxValue: components of 30000 each would need 2700000000, which is too large.
    /// </summary>
    public readonly int SqrMagnitude => (X * X) + (Y * Y) + (Z * Z);

    public static Vector3Int operator +(Vector3Int a, Vector3Int b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    public static Vector3Int operator -(Vector3Int a, Vector3Int b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

    public static Vector3Int operator -(Vector3Int a) => new(-a.X, -a.Y, -a.Z);

    public static Vector3Int operator *(Vector3Int a, int d) => new(a.X * d, a.Y * d, a.Z * d);

    public static Vector3Int operator *(int d, Vector3Int a) => new(a.X * d, a.Y * d, a.Z * d);

    /// <summary>
    /// Exact on each component, unlike the tolerant == of Vector3.
    /// </summary>
    public static bool operator ==(Vector3Int a, Vector3Int b) => a.Equals(b);

    public static bool operator !=(Vector3Int a, Vector3Int b) => !a.Equals(b);

    public static implicit operator Vector3(Vector3Int v) => new(v.X, v.Y, v.Z);

    /// <summary>
    /// Discards Z: (4, 5, 6) becomes (4, 5).
    /// </summary>
    public static explicit operator Vector2Int(Vector3Int v) => new(v.X, v.Y);

    public readonly bool Equals(Vector3Int other) => X == other.X && Y == other.Y && Z == other.Z;

    public override readonly bool Equals(object? obj) => obj is Vector3Int other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Z);

    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"({X}, {Y}, {Z})");
}
