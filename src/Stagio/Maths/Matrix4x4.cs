using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using N = System.Numerics;

namespace Stagio;

/// <summary>
/// A 4×4 transformation matrix acting on column vectors (M * v), with fields and the indexer by [row, column].
/// Projections look along +z: the near plane maps to z = -1 and the far plane to +1.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public struct Matrix4x4 : IEquatable<Matrix4x4>
{
    public float M00, M01, M02, M03;
    public float M10, M11, M12, M13;
    public float M20, M21, M22, M23;
    public float M30, M31, M32, M33;

    public static Matrix4x4 Identity => new() { M00 = 1f, M11 = 1f, M22 = 1f, M33 = 1f };

    public static Matrix4x4 Zero => default;

    // The fields lie row after row, so an element is found by its place from the first: an indexer small enough to
    // be inlined, where cameras and renderers read matrices element by element in every frame.
    public float this[int row, int column]
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        readonly get
        {
            if ((uint)row > 3u || (uint)column > 3u)
            {
                ThrowNoElement(row, column);
            }

            return Unsafe.Add(ref Unsafe.AsRef(in M00), (row * 4) + column);
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        set
        {
            if ((uint)row > 3u || (uint)column > 3u)
            {
                ThrowNoElement(row, column);
            }

            Unsafe.Add(ref M00, (row * 4) + column) = value;
        }
    }

    [DoesNotReturn]
    private static void ThrowNoElement(int row, int column) =>
        throw new IndexOutOfRangeException($"Matrix4x4 has no element [{row}, {column}].");

    /// <summary>The inverse; a singular matrix gives the zero matrix.</summary>
    public readonly Matrix4x4 Inverse =>
        N.Matrix4x4.Invert(ToNumerics(this), out var inverse) ? FromNumerics(inverse) : Zero;

    public readonly Matrix4x4 Transpose => new()
    {
        M00 = M00,
        M01 = M10,
        M02 = M20,
        M03 = M30,
        M10 = M01,
        M11 = M11,
        M12 = M21,
        M13 = M31,
        M20 = M02,
        M21 = M12,
        M22 = M22,
        M23 = M32,
        M30 = M03,
        M31 = M13,
        M32 = M23,
        M33 = M33,
    };

    public readonly float Determinant => ToNumerics(this).GetDeterminant();

    /// <summary>Translation, rotation and scale: a point is scaled, then rotated, then moved.</summary>
    public static Matrix4x4 TRS(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var m = Rotate(rotation);
        m.M00 *= scale.X;
        m.M10 *= scale.X;
        m.M20 *= scale.X;
        m.M01 *= scale.Y;
        m.M11 *= scale.Y;
        m.M21 *= scale.Y;
        m.M02 *= scale.Z;
        m.M12 *= scale.Z;
        m.M22 *= scale.Z;
        m.M03 = position.X;
        m.M13 = position.Y;
        m.M23 = position.Z;
        return m;
    }

    public static Matrix4x4 Translate(Vector3 offset)
    {
        var m = Identity;
        m.M03 = offset.X;
        m.M13 = offset.Y;
        m.M23 = offset.Z;
        return m;
    }

    public static Matrix4x4 Rotate(Quaternion q)
    {
        q = q.Normalized;
        float xx = q.X * q.X, yy = q.Y * q.Y, zz = q.Z * q.Z;
        float xy = q.X * q.Y, xz = q.X * q.Z, yz = q.Y * q.Z;
        float wx = q.W * q.X, wy = q.W * q.Y, wz = q.W * q.Z;
        return new Matrix4x4
        {
            M00 = 1f - (2f * (yy + zz)),
            M01 = 2f * (xy - wz),
            M02 = 2f * (xz + wy),
            M10 = 2f * (xy + wz),
            M11 = 1f - (2f * (xx + zz)),
            M12 = 2f * (yz - wx),
            M20 = 2f * (xz - wy),
            M21 = 2f * (yz + wx),
            M22 = 1f - (2f * (xx + yy)),
            M33 = 1f,
        };
    }

    public static Matrix4x4 Scale(Vector3 scale) => new() { M00 = scale.X, M11 = scale.Y, M22 = scale.Z, M33 = 1f };

    /// <summary>A point transformed by an affine matrix (the bottom row is ignored).</summary>
    public readonly Vector3 MultiplyPoint3x4(Vector3 p) => new(
        (M00 * p.X) + (M01 * p.Y) + (M02 * p.Z) + M03,
        (M10 * p.X) + (M11 * p.Y) + (M12 * p.Z) + M13,
        (M20 * p.X) + (M21 * p.Y) + (M22 * p.Z) + M23);

    /// <summary>A direction transformed without translation.</summary>
    public readonly Vector3 MultiplyVector(Vector3 v) => new(
        (M00 * v.X) + (M01 * v.Y) + (M02 * v.Z),
        (M10 * v.X) + (M11 * v.Y) + (M12 * v.Z),
        (M20 * v.X) + (M21 * v.Y) + (M22 * v.Z));

    /// <summary>The product: (a * b) * v equals a * (b * v).</summary>
    public static Matrix4x4 operator *(Matrix4x4 a, Matrix4x4 b) =>
        // Our matrices are the transposes of row-vector ones, so the order swaps.
        FromNumerics(ToNumerics(b) * ToNumerics(a));

    public static Vector4 operator *(Matrix4x4 m, Vector4 v) => new(
        (m.M00 * v.X) + (m.M01 * v.Y) + (m.M02 * v.Z) + (m.M03 * v.W),
        (m.M10 * v.X) + (m.M11 * v.Y) + (m.M12 * v.Z) + (m.M13 * v.W),
        (m.M20 * v.X) + (m.M21 * v.Y) + (m.M22 * v.Z) + (m.M23 * v.W),
        (m.M30 * v.X) + (m.M31 * v.Y) + (m.M32 * v.Z) + (m.M33 * v.W));

    public static bool operator ==(Matrix4x4 a, Matrix4x4 b) => a.Equals(b);

    public static bool operator !=(Matrix4x4 a, Matrix4x4 b) => !a.Equals(b);

    public readonly bool Equals(Matrix4x4 other) => ToNumerics(this).Equals(ToNumerics(other));

    public override readonly bool Equals(object? obj) => obj is Matrix4x4 other && Equals(other);

    public override readonly int GetHashCode() => ToNumerics(this).GetHashCode();

    public override readonly string ToString()
    {
        var c = CultureInfo.InvariantCulture;
        return string.Create(c, $"{M00:F5}\t{M01:F5}\t{M02:F5}\t{M03:F5}\n{M10:F5}\t{M11:F5}\t{M12:F5}\t{M13:F5}\n") +
            string.Create(c, $"{M20:F5}\t{M21:F5}\t{M22:F5}\t{M23:F5}\n{M30:F5}\t{M31:F5}\t{M32:F5}\t{M33:F5}\n");
    }

    // System.Numerics multiplies row vectors (v * M), so its matrix is the transpose of ours.
    private static N.Matrix4x4 ToNumerics(Matrix4x4 m) => new(
        m.M00, m.M10, m.M20, m.M30,
        m.M01, m.M11, m.M21, m.M31,
        m.M02, m.M12, m.M22, m.M32,
        m.M03, m.M13, m.M23, m.M33);

    private static Matrix4x4 FromNumerics(N.Matrix4x4 n) => new()
    {
        M00 = n.M11,
        M01 = n.M21,
        M02 = n.M31,
        M03 = n.M41,
        M10 = n.M12,
        M11 = n.M22,
        M12 = n.M32,
        M13 = n.M42,
        M20 = n.M13,
        M21 = n.M23,
        M22 = n.M33,
        M23 = n.M43,
        M30 = n.M14,
        M31 = n.M24,
        M32 = n.M34,
        M33 = n.M44,
    };
}
