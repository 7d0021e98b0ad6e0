/*
 * Provides the vector arithmetic, interpolation and damped motion for 3D floats, and also carries
 * out Vector2's SmoothDamp, which widens its arguments and calls the version here. Lengths come
 * from SqrMagnitude, and several methods compare squared lengths first so that a root is taken
 * only when needed. Near-zero lengths are caught before a division in normalising, projecting,
 * measuring angles and spherical interpolation. SmoothDamp carries its motion from call to call in
 * the caller's velocity variable. The == operator is approximate, whereas Equals and GetHashCode
 * work on exact components.
 */
using System.Globalization;

namespace Stagio;

/// <summary>
/// A 3D vector or point in single precision (x right, y up, z forward); == compares within a squared distance of 1e-10.
/// </summary>
public struct Vector3 : IEquatable<Vector3>, IFormattable
{
    public float X;
    public float Y;
    public float Z;

    public Vector3(float x, float y, float z)
    {
        X = x;
        Y = y;
        Z = z;
    }

    public Vector3(float x, float y)
    {
        X = x;
        Y = y;
        Z = 0f;
    }

    public static Vector3 Zero => new(0f, 0f, 0f);

    public static Vector3 One => new(1f, 1f, 1f);

    public static Vector3 Up => new(0f, 1f, 0f);

    public static Vector3 Down => new(0f, -1f, 0f);

    public static Vector3 Left => new(-1f, 0f, 0f);

    public static Vector3 Right => new(1f, 0f, 0f);

    public static Vector3 Forward => new(0f, 0f, 1f);

    public static Vector3 Back => new(0f, 0f, -1f);

    public static Vector3 PositiveInfinity =>
        new(float.PositiveInfinity, float.PositiveInfinity, float.PositiveInfinity);

    public static Vector3 NegativeInfinity =>
        new(float.NegativeInfinity, float.NegativeInfinity, float.NegativeInfinity);

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => X,
            1 => Y,
            2 => Z,
            _ => throw new IndexOutOfRangeException($"Vector3 has no component {index}."),
        };
        set
        {
            switch (index)
            {
                case 0: X = value; break;
                case 1: Y = value; break;
                case 2: Z = value; break;
                default: throw new IndexOutOfRangeException($"Vector3 has no component {index}.");
            }
        }
    }

    public readonly float Magnitude => MathF.Sqrt(SqrMagnitude);

    public readonly float SqrMagnitude => (X * X) + (Y * Y) + (Z * Z);

    /// <summary>This vector scaled to length 1, or zero when it is (nearly) zero.</summary>
    public readonly Vector3 Normalized
    {
        get
        {
            // Normalize overwrites the instance it is called on, so it runs on a copy and this
            // readonly getter leaves the vector unchanged.
            var v = this;
            v.Normalize();
            return v;
        }
    }

    /// <summary>Scales this vector to length 1; a (nearly) zero vector becomes zero.</summary>
    public void Normalize()
    {
        float m = Magnitude;
        // The threshold applies to the length, not its square. A NaN length fails the comparison
        // too and yields Zero.
        this = m > 1e-5f ? this / m : Zero;
    }

    public static float Dot(Vector3 a, Vector3 b) => (a.X * b.X) + (a.Y * b.Y) + (a.Z * b.Z);

    /// <summary>The cross product; in our left-handed frame Cross(Right, Up) is Forward.</summary>
    public static Vector3 Cross(Vector3 a, Vector3 b) =>
        new((a.Y * b.Z) - (a.Z * b.Y), (a.Z * b.X) - (a.X * b.Z), (a.X * b.Y) - (a.Y * b.X));

    public static float Distance(Vector3 a, Vector3 b) => (a - b).Magnitude;

    /// <summary>
    /// Clamping t to [0, 1] keeps the result between a and b; LerpUnclamped extrapolates outside
    /// that range.
    /// </summary>
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    public static Vector3 LerpUnclamped(Vector3 a, Vector3 b, float t) =>
        new(a.X + ((b.X - a.X) * t), a.Y + ((b.Y - a.Y) * t), a.Z + ((b.Z - a.Z) * t));

    /// <summary>Moves current towards target by at most maxDistanceDelta, never overshooting.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta)
    {
        var delta = target - current;
        float sqr = delta.SqrMagnitude;
        // The zero test prevents a division by zero below. The sign test matters because squaring
        // would make a negative step look long enough to arrive; such a step instead moves away
        // from target. From 0 to 10 along X, a step of 3 gives 3 and a step of -3 gives -3.
        if (sqr == 0f || (maxDistanceDelta >= 0f && sqr <= maxDistanceDelta * maxDistanceDelta))
        {
            return target;
        }

        return current + (delta / MathF.Sqrt(sqr) * maxDistanceDelta);
    }

    /// <summary>The unsigned angle between two vectors in degrees, in [0, 180]; 0 if either is zero.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        // One root of the product of squared lengths equals the product of both lengths.
        float denominator = MathF.Sqrt(from.SqrMagnitude * to.SqrMagnitude);
        if (denominator < 1e-15f)
        {
            return 0f;
        }

        // Rounding can push the cosine slightly outside [-1, 1], where Acos returns NaN, hence the
        // clamp.
        return MathF.Acos(Mathf.Clamp(Dot(from, to) / denominator, -1f, 1f)) * Mathf.Rad2Deg;
    }

    /// <summary>The part of vector along onNormal; zero when onNormal is zero.</summary>
    public static Vector3 Project(Vector3 vector, Vector3 onNormal)
    {
        float sqr = onNormal.SqrMagnitude;
        // Dividing by the squared length means onNormal need not have length 1: projecting (3, 4,
        // 0) onto (2, 0, 0) scales it by 6 / 4 = 1.5, giving (3, 0, 0).
        return sqr < 1e-15f ? Zero : onNormal * (Dot(vector, onNormal) / sqr);
    }

    public static Vector3 Scale(Vector3 a, Vector3 b) => new(a.X * b.X, a.Y * b.Y, a.Z * b.Z);

    public static Vector3 Min(Vector3 a, Vector3 b) =>
        new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Min(a.Z, b.Z));

    public static Vector3 Max(Vector3 a, Vector3 b) =>
        new(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y), MathF.Max(a.Z, b.Z));

    /// <summary>The vector shortened to at most maxLength, direction kept.</summary>
    public static Vector3 ClampMagnitude(Vector3 vector, float maxLength)
    {
        float sqr = vector.SqrMagnitude;
        // A zero vector is never greater than the squared limit, so it skips the division. For (3,
        // 4, 0) and a limit of 2, 25 > 4 holds and the result is (1.2, 1.6, 0).
        return sqr > maxLength * maxLength ? vector / MathF.Sqrt(sqr) * maxLength : vector;
    }

    /// <summary>
    /// Interpolates direction and length separately: the direction turns by the fraction t of the
    /// angle between a and b, while the length changes linearly. From (1, 0, 0) to (0, 3, 0) at t
    /// 0.5, it turns 45 of the 90 degrees and has length 2. Values of t outside [0, 1] continue the
    /// turn and the length change beyond the ends.
    /// </summary>
    public static Vector3 SlerpUnclamped(Vector3 a, Vector3 b, float t)
    {
        float lengthA = a.Magnitude;
        float lengthB = b.Magnitude;
        // A vector this short has no usable direction to turn from or to, so a straight blend
        // replaces the rotation.
        if (lengthA < 1e-6f || lengthB < 1e-6f)
        {
            return LerpUnclamped(a, b, t);
        }

        var fromDir = a / lengthA;
        var toDir = b / lengthB;
        float length = lengthA + ((lengthB - lengthA) * t);
        float dot = Mathf.Clamp(Dot(fromDir, toDir), -1f, 1f);
        float theta = MathF.Acos(dot);
        // Nearly equal directions have a cross product too short to normalise into an axis.
        // Blending them linearly and restoring the length avoids needing one.
        if (theta < 1e-5f)
        {
            return LerpUnclamped(fromDir, toDir, t).Normalized * length;
        }

        Vector3 axis;
        // Near 180 degrees the cross product also shrinks towards zero, and Normalized would
        // return Zero as the axis. Right is the helper unless fromDir lies close to the X axis, in
        // which case Up is used, so the two are never parallel.
        if (MathF.PI - theta < 1e-5f)
        {
            // Opposite directions: any perpendicular axis will do.
            axis = Cross(fromDir, MathF.Abs(fromDir.X) < 0.9f ? Right : Up).Normalized;
        }
        else
        {
            axis = Cross(fromDir, toDir).Normalized;
        }

        // Evaluated left to right: the unit direction is rotated first, then scaled. Theta is in
        // radians and is converted to degrees for AngleAxis.
        return Quaternion.AngleAxis(theta * t * Mathf.Rad2Deg, axis) * fromDir * length;
    }

    /// <summary>Like the form with a time step, stepping by this frame's <see cref="Time.DeltaTime"/>.</summary>
    public static Vector3 SmoothDamp(
        Vector3 current, Vector3 target, ref Vector3 currentVelocity, float smoothTime, float maxSpeed = Mathf.Infinity) =>
        SmoothDamp(current, target, ref currentVelocity, smoothTime, maxSpeed, Time.DeltaTime);

    /// <summary>
    /// Moves current towards target like a critically damped spring; see <see cref="Mathf.SmoothDamp(float, float, ref
    /// float, float, float, float)"/>.
    /// </summary>
    public static Vector3 SmoothDamp(
        Vector3 current, Vector3 target, ref Vector3 currentVelocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        // The lower bound keeps the division in the next step finite when smoothTime is zero or
        // negative.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        // Approximates e^-x with a polynomial: smoothTime 1 and deltaTime 0.1 give x 0.2 and about
        // 0.819. A zero deltaTime gives exactly 1, leaving position and velocity unchanged apart
        // from rounding.
        float exp = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        // Limiting the gap limits the speed, since the spring's pull grows with distance. The gap
        // runs from target to current.
        var change = ClampMagnitude(current - target, maxSpeed * smoothTime);
        var originalTarget = target;
        // Shifts the working target to match the shortened gap; the real one was saved for the
        // overshoot test.
        target = current - change;
        var temp = (currentVelocity + (omega * change)) * deltaTime;
        // Must follow temp, which needs the old velocity. The caller has to pass the same variable
        // on the next call for the motion to continue smoothly.
        currentVelocity = (currentVelocity - (omega * temp)) * exp;
        // With current 0, target 10, no velocity, smoothTime 1 and deltaTime 0.1, change is -10
        // and temp is -2, so this gives 10 - 12 * 0.819, about 0.17, and the velocity becomes
        // about 3.28.
        var output = target + ((change + temp) * exp);

        // Never overshoot the target.
        if (Dot(originalTarget - current, output - originalTarget) > 0f)
        {
            output = originalTarget;
            // Any speed kept here would carry the next call beyond the target just reached.
            currentVelocity = Zero;
        }

        return output;
    }

    public static Vector3 operator +(Vector3 a, Vector3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    public static Vector3 operator -(Vector3 a, Vector3 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

    public static Vector3 operator -(Vector3 a) => new(-a.X, -a.Y, -a.Z);

    public static Vector3 operator *(Vector3 a, float d) => new(a.X * d, a.Y * d, a.Z * d);

    public static Vector3 operator *(float d, Vector3 a) => new(a.X * d, a.Y * d, a.Z * d);

    public static Vector3 operator /(Vector3 a, float d) => new(a.X / d, a.Y / d, a.Z / d);

    /// <summary>True when the two points lie within a squared distance of 1e-10.</summary>
    public static bool operator ==(Vector3 a, Vector3 b) => (a - b).SqrMagnitude < 1e-10f;

    /// <summary>
    /// Negating == makes a vector with a NaN component unequal even to itself here, while Equals
    /// treats matching NaN components as equal.
    /// </summary>
    public static bool operator !=(Vector3 a, Vector3 b) => !(a == b);

    public static implicit operator Vector3(System.Numerics.Vector3 v) => new(v.X, v.Y, v.Z);

    public static implicit operator System.Numerics.Vector3(Vector3 v) => new(v.X, v.Y, v.Z);

    /// <summary>Exact equality, consistent with <see cref="GetHashCode"/>; use == for the approximate test.</summary>
    public readonly bool Equals(Vector3 other) => X.Equals(other.X) && Y.Equals(other.Y) && Z.Equals(other.Z);

    public override readonly bool Equals(object? obj) => obj is Vector3 other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Z);

    public override readonly string ToString() => ToString("F2", CultureInfo.InvariantCulture);

    public readonly string ToString(string? format, IFormatProvider? formatProvider = null)
    {
        // Without a provider the decimal separator is a point whatever the current culture, so (1,
        // 2.5, 0) prints as (1.00, 2.50, 0.00) under F2.
        formatProvider ??= CultureInfo.InvariantCulture;
        string F(float value) => value.ToString(format, formatProvider);
        return $"({F(X)}, {F(Y)}, {F(Z)})";
    }
}
