/*
 * Provides four-component float arithmetic in which W is treated like the other components, in
 * lengths and dot products as well as in sums. Dot supplies SqrMagnitude, which in turn serves
 * Magnitude, Normalized and the tolerant == operator. Conversions to and from Vector3 add or drop
 * W, and those with System.Numerics copy all four components.
 */
using System.Globalization;

namespace Stagio;

/// <summary>A 4D vector in single precision; == compares within a squared distance of 1e-10.</summary>
public struct Vector4 : IEquatable<Vector4>, IFormattable
{
    public float X;
    public float Y;
    public float Z;
    public float W;

    public Vector4(float x, float y, float z, float w)
    {
        X = x;
        Y = y;
        Z = z;
        W = w;
    }

    public static Vector4 Zero => new(0f, 0f, 0f, 0f);

    public static Vector4 One => new(1f, 1f, 1f, 1f);

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => X,
            1 => Y,
            2 => Z,
            3 => W,
            _ => throw new IndexOutOfRangeException($"Vector4 has no component {index}."),
        };
        // Writes one component in place; an index outside 0 to 3 throws and changes nothing.
        set
        {
            switch (index)
            {
                case 0: X = value; break;
                case 1: Y = value; break;
                case 2: Z = value; break;
                case 3: W = value; break;
                default: throw new IndexOutOfRangeException($"Vector4 has no component {index}.");
            }
        }
    }

    public readonly float Magnitude => MathF.Sqrt(SqrMagnitude);

    /// <summary>
    /// A vector's dot product with itself is its squared length, W included: (1, 2, 2, 4) gives 25,
    /// so Magnitude is 5.
    /// </summary>
    public readonly float SqrMagnitude => Dot(this, this);

    /// <summary>This vector scaled to length 1, or zero when it is (nearly) zero.</summary>
    public readonly Vector4 Normalized
    {
        get
        {
            float m = Magnitude;
            // The length test keeps tiny vectors from being divided by almost nothing; a NaN
            // length also fails it and gives Zero.
            return m > 1e-5f ? this / m : Zero;
        }
    }

    public static float Dot(Vector4 a, Vector4 b) => (a.X * b.X) + (a.Y * b.Y) + (a.Z * b.Z) + (a.W * b.W);

    public static Vector4 operator +(Vector4 a, Vector4 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z, a.W + b.W);

    public static Vector4 operator -(Vector4 a, Vector4 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z, a.W - b.W);

    public static Vector4 operator -(Vector4 a) => new(-a.X, -a.Y, -a.Z, -a.W);

    public static Vector4 operator *(Vector4 a, float d) => new(a.X * d, a.Y * d, a.Z * d, a.W * d);

    public static Vector4 operator *(float d, Vector4 a) => a * d;

    public static Vector4 operator /(Vector4 a, float d) => new(a.X / d, a.Y / d, a.Z / d, a.W / d);

    /// <summary>True when the two lie within a squared distance of 1e-10.</summary>
    public static bool operator ==(Vector4 a, Vector4 b) => (a - b).SqrMagnitude < 1e-10f;

    /// <summary>
    /// Written as the negation of ==, so the tolerance applies here too and a NaN component makes
    /// two vectors unequal.
    /// </summary>
    public static bool operator !=(Vector4 a, Vector4 b) => !(a == b);

    /// <summary>W is 0.</summary>
    public static implicit operator Vector4(Vector3 v) => new(v.X, v.Y, v.Z, 0f);

    /// <summary>
    /// Drops W without dividing by it: (2, 4, 6, 2) becomes (2, 4, 6). Homogeneous coordinates need
    /// that division done separately.
    /// </summary>
    public static implicit operator Vector3(Vector4 v) => new(v.X, v.Y, v.Z);

    public static implicit operator Vector4(System.Numerics.Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    public static implicit operator System.Numerics.Vector4(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    /// <summary>Exact equality, consistent with <see cref="GetHashCode"/>; use == for the approximate test.</summary>
    public readonly bool Equals(Vector4 other) =>
        X.Equals(other.X) && Y.Equals(other.Y) && Z.Equals(other.Z) && W.Equals(other.W);

    public override readonly bool Equals(object? obj) => obj is Vector4 other && Equals(other);

    /// <summary>
    /// Hashes the exact components, so two vectors that == accepts as close can still have
    /// different hashes and act as separate dictionary keys.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Z, W);

    public override readonly string ToString() => ToString("F2", CultureInfo.InvariantCulture);

    public readonly string ToString(string? format, IFormatProvider? formatProvider = null)
    {
        // A missing provider means invariant formatting, which keeps the decimal point distinct
        // from the commas between components.
        formatProvider ??= CultureInfo.InvariantCulture;
        string F(float value) => value.ToString(format, formatProvider);
        return $"({F(X)}, {F(Y)}, {F(Z)}, {F(W)})";
    }
}
