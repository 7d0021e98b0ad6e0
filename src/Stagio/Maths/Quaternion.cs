using System.Globalization;
using N = System.Numerics;

namespace Stagio;

/// <summary>
/// A rotation in single precision. A positive angle about forward takes right to up, about right takes up to forward,
/// and about up takes forward to right.
/// </summary>
public struct Quaternion : IEquatable<Quaternion>, IFormattable
{
    public float X;
    public float Y;
    public float Z;
    public float W;

    public Quaternion(float x, float y, float z, float w)
    {
        X = x;
        Y = y;
        Z = z;
        W = w;
    }

    public static Quaternion Identity => new(0f, 0f, 0f, 1f);

    /// <summary>
    /// The rotation as Euler degrees (about x, y and z), each read back in [0, 360); setting it is <see
    /// cref="Euler(Vector3)"/>.
    /// </summary>
    public Vector3 EulerAngles
    {
        readonly get => ToEuler(this);
        set => this = Euler(value);
    }

    public readonly Quaternion Normalized
    {
        get
        {
            float m = MathF.Sqrt((X * X) + (Y * Y) + (Z * Z) + (W * W));
            return m < 1e-10f ? Identity : new Quaternion(X / m, Y / m, Z / m, W / m);
        }
    }

    /// <summary>The rotation by z degrees about forward, then x about right, then y about up.</summary>
    public static Quaternion Euler(float x, float y, float z)
    {
        // Applied right to left: roll (z) first, then pitch (x), then yaw (y).
        var q = N.Quaternion.CreateFromYawPitchRoll(y * Mathf.Deg2Rad, x * Mathf.Deg2Rad, z * Mathf.Deg2Rad);
        return q;
    }

    public static Quaternion Euler(Vector3 euler) => Euler(euler.X, euler.Y, euler.Z);

    /// <summary>The rotation by angle degrees about axis; a zero axis gives the identity.</summary>
    public static Quaternion AngleAxis(float angle, Vector3 axis)
    {
        var n = axis.Normalized;
        if (n.SqrMagnitude == 0f)
        {
            return Identity;
        }

        return N.Quaternion.CreateFromAxisAngle(n, angle * Mathf.Deg2Rad);
    }

    /// <summary>
    /// The rotation that turns forward to the given direction, with up as close to upwards as it can be. A zero forward
    /// gives the identity.
    /// </summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 upwards)
    {
        var f = forward.Normalized;
        if (f.SqrMagnitude == 0f)
        {
            return Identity;
        }

        var r = Vector3.Cross(upwards, f);
        if (r.SqrMagnitude < 1e-12f)
        {
            // Up is parallel to forward: turn up onto forward's direction by the shortest way instead.
            return FromToRotation(Vector3.Forward, f);
        }

        r.Normalize();
        var u = Vector3.Cross(f, r);
        return FromBasis(r, u, f);
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.Up);

    /// <summary>The shortest rotation that turns fromDirection onto toDirection.</summary>
    public static Quaternion FromToRotation(Vector3 fromDirection, Vector3 toDirection)
    {
        var a = fromDirection.Normalized;
        var b = toDirection.Normalized;
        if (a.SqrMagnitude == 0f || b.SqrMagnitude == 0f)
        {
            return Identity;
        }

        // The angle from atan2 stays precise for directions that are nearly the same or nearly opposite.
        var c = Vector3.Cross(a, b);
        float sine = c.Magnitude;
        float dot = Vector3.Dot(a, b);
        if (sine < 1e-7f)
        {
            if (dot > 0f)
            {
                return Identity;
            }

            // Opposite: half a turn about any axis perpendicular to a.
            var axis = Vector3.Cross(a, MathF.Abs(a.X) < 0.9f ? Vector3.Right : Vector3.Up).Normalized;
            return new Quaternion(axis.X, axis.Y, axis.Z, 0f);
        }

        return N.Quaternion.CreateFromAxisAngle(c / sine, MathF.Atan2(sine, dot));
    }

    /// <summary>The inverse rotation (the conjugate, for unit quaternions).</summary>
    public static Quaternion Inverse(Quaternion rotation) => N.Quaternion.Inverse(rotation);

    public static float Dot(Quaternion a, Quaternion b) => (a.X * b.X) + (a.Y * b.Y) + (a.Z * b.Z) + (a.W * b.W);

    /// <summary>The angle in degrees between two rotations, in [0, 180].</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        // The half angle of the rotation from a to b, by atan2 so that small angles stay precise.
        var d = Inverse(a.Normalized) * b.Normalized;
        float sine = MathF.Sqrt((d.X * d.X) + (d.Y * d.Y) + (d.Z * d.Z));
        return 2f * MathF.Atan2(sine, MathF.Abs(d.W)) * Mathf.Rad2Deg;
    }

    /// <summary>Spherical interpolation along the shorter arc; t is clamped.</summary>
    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => SlerpUnclamped(a, b, Mathf.Clamp01(t));

    public static Quaternion SlerpUnclamped(Quaternion a, Quaternion b, float t) =>
        ((Quaternion)N.Quaternion.Slerp(a, b, t)).Normalized;

    /// <summary>Normalised linear interpolation along the shorter arc; t is clamped.</summary>
    public static Quaternion Lerp(Quaternion a, Quaternion b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    public static Quaternion LerpUnclamped(Quaternion a, Quaternion b, float t) =>
        ((Quaternion)N.Quaternion.Lerp(a, b, t)).Normalized;

    public static Quaternion operator *(Quaternion lhs, Quaternion rhs) =>
        new(
            (lhs.W * rhs.X) + (lhs.X * rhs.W) + (lhs.Y * rhs.Z) - (lhs.Z * rhs.Y),
            (lhs.W * rhs.Y) + (lhs.Y * rhs.W) + (lhs.Z * rhs.X) - (lhs.X * rhs.Z),
            (lhs.W * rhs.Z) + (lhs.Z * rhs.W) + (lhs.X * rhs.Y) - (lhs.Y * rhs.X),
            (lhs.W * rhs.W) - (lhs.X * rhs.X) - (lhs.Y * rhs.Y) - (lhs.Z * rhs.Z));

    /// <summary>The point rotated by this rotation.</summary>
    public static Vector3 operator *(Quaternion rotation, Vector3 point) =>
        N.Vector3.Transform(point, (N.Quaternion)rotation);

    /// <summary>True when the two rotations are (nearly) the same, whatever their sign.</summary>
    public static bool operator ==(Quaternion a, Quaternion b) => MathF.Abs(Dot(a, b)) > 0.999999f;

    public static bool operator !=(Quaternion a, Quaternion b) => !(a == b);

    public static implicit operator Quaternion(N.Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static implicit operator N.Quaternion(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    /// <summary>Exact equality, consistent with <see cref="GetHashCode"/>; use == for the approximate test.</summary>
    public readonly bool Equals(Quaternion other) =>
        X.Equals(other.X) && Y.Equals(other.Y) && Z.Equals(other.Z) && W.Equals(other.W);

    public override readonly bool Equals(object? obj) => obj is Quaternion other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Z, W);

    public override readonly string ToString() => ToString("F5", CultureInfo.InvariantCulture);

    public readonly string ToString(string? format, IFormatProvider? formatProvider = null)
    {
        formatProvider ??= CultureInfo.InvariantCulture;
        string F(float value) => value.ToString(format, formatProvider);
        return $"({F(X)}, {F(Y)}, {F(Z)}, {F(W)})";
    }

    /// <summary>The rotation whose columns are the given orthonormal right, up and forward axes.</summary>
    internal static Quaternion FromBasis(Vector3 r, Vector3 u, Vector3 f)
    {
        // Rotation matrix with columns r, u, f: m[row, col].
        float m00 = r.X, m01 = u.X, m02 = f.X;
        float m10 = r.Y, m11 = u.Y, m12 = f.Y;
        float m20 = r.Z, m21 = u.Z, m22 = f.Z;
        float trace = m00 + m11 + m22;
        Quaternion q;
        if (trace > 0f)
        {
            float s = MathF.Sqrt(trace + 1f) * 2f;
            q = new Quaternion((m21 - m12) / s, (m02 - m20) / s, (m10 - m01) / s, 0.25f * s);
        }
        else if (m00 > m11 && m00 > m22)
        {
            float s = MathF.Sqrt(1f + m00 - m11 - m22) * 2f;
            q = new Quaternion(0.25f * s, (m01 + m10) / s, (m02 + m20) / s, (m21 - m12) / s);
        }
        else if (m11 > m22)
        {
            float s = MathF.Sqrt(1f + m11 - m00 - m22) * 2f;
            q = new Quaternion((m01 + m10) / s, 0.25f * s, (m12 + m21) / s, (m02 - m20) / s);
        }
        else
        {
            float s = MathF.Sqrt(1f + m22 - m00 - m11) * 2f;
            q = new Quaternion((m02 + m20) / s, (m12 + m21) / s, 0.25f * s, (m10 - m01) / s);
        }

        return q.Normalized;
    }

    private static Vector3 ToEuler(Quaternion q)
    {
        q = q.Normalized;

        // With q = qy * qx * qz and x in [-90°, 90°], the half angles give y + z and y - z directly:
        // tan((y + z) / 2) = (qy + qz) / (qw - qx) and tan((y - z) / 2) = (qy - qz) / (qw + qx).
        // Near x = ±90° one of the two is ill-conditioned, but then it hardly moves the rotation, so the
        // result stays precise where reading the angles off the rotation matrix would not.
        float m10 = 2f * ((q.X * q.Y) + (q.W * q.Z));
        float m11 = 1f - (2f * ((q.X * q.X) + (q.Z * q.Z)));
        float sinX = 2f * ((q.W * q.X) - (q.Y * q.Z));
        float cosX = MathF.Sqrt((m10 * m10) + (m11 * m11));
        float x = MathF.Atan2(sinX, cosX);
        float sum = 2f * MathF.Atan2(q.Y + q.Z, q.W - q.X);
        float difference = 2f * MathF.Atan2(q.Y - q.Z, q.W + q.X);
        float y, z;
        if (cosX < 1e-5f)
        {
            // Gimbal lock: only y - z (x = 90°) or y + z (x = -90°) is known; put it all in y.
            y = sinX > 0f ? difference : sum;
            z = 0f;
        }
        else
        {
            y = (sum + difference) / 2f;
            z = (sum - difference) / 2f;
        }

        return new Vector3(Wrap(x * Mathf.Rad2Deg), Wrap(y * Mathf.Rad2Deg), Wrap(z * Mathf.Rad2Deg));
    }

    private static float Wrap(float degrees)
    {
        degrees %= 360f;
        if (degrees < 0f)
        {
            degrees += 360f;
        }

        // -0.00001 % 360 + 360 rounds to 360 in single precision.
        return degrees >= 360f ? 0f : degrees;
    }
}
