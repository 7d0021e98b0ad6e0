using System.Globalization;

namespace Stagio;

/// <summary>A 2D vector or point in single precision; == compares within a squared distance of 1e-10.</summary>
public struct Vector2 : IEquatable<Vector2>, IFormattable
{
    public float X;
    public float Y;

    public Vector2(float x, float y)
    {
        X = x;
        Y = y;
    }

    public static Vector2 Zero => new(0f, 0f);

    public static Vector2 One => new(1f, 1f);

    public static Vector2 Up => new(0f, 1f);

    public static Vector2 Down => new(0f, -1f);

    public static Vector2 Left => new(-1f, 0f);

    public static Vector2 Right => new(1f, 0f);

    public static Vector2 PositiveInfinity => new(float.PositiveInfinity, float.PositiveInfinity);

    public static Vector2 NegativeInfinity => new(float.NegativeInfinity, float.NegativeInfinity);

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => X,
            1 => Y,
            _ => throw new IndexOutOfRangeException($"Vector2 has no component {index}."),
        };
        set
        {
            switch (index)
            {
                case 0: X = value; break;
                case 1: Y = value; break;
                default: throw new IndexOutOfRangeException($"Vector2 has no component {index}.");
            }
        }
    }

    public readonly float Magnitude => MathF.Sqrt((X * X) + (Y * Y));

    public readonly float SqrMagnitude => (X * X) + (Y * Y);

    /// <summary>This vector scaled to length 1, or zero when it is (nearly) zero.</summary>
    public readonly Vector2 Normalized
    {
        get
        {
            var v = this;
            v.Normalize();
            return v;
        }
    }

    /// <summary>Scales this vector to length 1; a (nearly) zero vector becomes zero.</summary>
    public void Normalize()
    {
        float m = Magnitude;
        this = m > 1e-5f ? this / m : Zero;
    }

    public static float Dot(Vector2 a, Vector2 b) => (a.X * b.X) + (a.Y * b.Y);

    public static float Distance(Vector2 a, Vector2 b) => (a - b).Magnitude;

    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    public static Vector2 LerpUnclamped(Vector2 a, Vector2 b, float t) =>
        new(a.X + ((b.X - a.X) * t), a.Y + ((b.Y - a.Y) * t));

    /// <summary>The unsigned angle between two vectors in degrees, in [0, 180]; 0 if either is zero.</summary>
    public static float Angle(Vector2 from, Vector2 to)
    {
        float denominator = MathF.Sqrt(from.SqrMagnitude * to.SqrMagnitude);
        if (denominator < 1e-15f)
        {
            return 0f;
        }

        return MathF.Acos(Mathf.Clamp(Dot(from, to) / denominator, -1f, 1f)) * Mathf.Rad2Deg;
    }

    /// <summary>The angle from one vector to another in degrees, positive counter-clockwise, in [-180, 180].</summary>
    public static float SignedAngle(Vector2 from, Vector2 to)
    {
        float sign = ((from.X * to.Y) - (from.Y * to.X)) >= 0f ? 1f : -1f;
        return Angle(from, to) * sign;
    }

    public static Vector2 Scale(Vector2 a, Vector2 b) => new(a.X * b.X, a.Y * b.Y);

    /// <summary>The vector shortened to at most maxLength, direction kept.</summary>
    public static Vector2 ClampMagnitude(Vector2 vector, float maxLength)
    {
        float sqr = vector.SqrMagnitude;
        return sqr > maxLength * maxLength ? vector / MathF.Sqrt(sqr) * maxLength : vector;
    }

    /// <summary>Like the form with a time step, stepping by this frame's <see cref="Time.DeltaTime"/>.</summary>
    public static Vector2 SmoothDamp(
        Vector2 current, Vector2 target, ref Vector2 currentVelocity, float smoothTime, float maxSpeed = Mathf.Infinity) =>
        SmoothDamp(current, target, ref currentVelocity, smoothTime, maxSpeed, Time.DeltaTime);

    /// <summary>
    /// Moves current towards target like a critically damped spring; see <see cref="Mathf.SmoothDamp(float, float, ref
    /// float, float, float, float)"/>.
    /// </summary>
    public static Vector2 SmoothDamp(
        Vector2 current, Vector2 target, ref Vector2 currentVelocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        Vector3 velocity = currentVelocity;
        Vector3 result = Vector3.SmoothDamp(current, target, ref velocity, smoothTime, maxSpeed, deltaTime);
        currentVelocity = velocity;
        return result;
    }

    public static Vector2 operator +(Vector2 a, Vector2 b) => new(a.X + b.X, a.Y + b.Y);

    public static Vector2 operator -(Vector2 a, Vector2 b) => new(a.X - b.X, a.Y - b.Y);

    public static Vector2 operator -(Vector2 a) => new(-a.X, -a.Y);

    public static Vector2 operator *(Vector2 a, float d) => new(a.X * d, a.Y * d);

    public static Vector2 operator *(float d, Vector2 a) => new(a.X * d, a.Y * d);

    public static Vector2 operator *(Vector2 a, Vector2 b) => new(a.X * b.X, a.Y * b.Y);

    public static Vector2 operator /(Vector2 a, float d) => new(a.X / d, a.Y / d);

    public static Vector2 operator /(Vector2 a, Vector2 b) => new(a.X / b.X, a.Y / b.Y);

    /// <summary>True when the two points lie within a squared distance of 1e-10.</summary>
    public static bool operator ==(Vector2 a, Vector2 b) => (a - b).SqrMagnitude < 1e-10f;

    public static bool operator !=(Vector2 a, Vector2 b) => !(a == b);

    public static implicit operator Vector2(Vector3 v) => new(v.X, v.Y);

    public static implicit operator Vector3(Vector2 v) => new(v.X, v.Y, 0f);

    public static implicit operator Vector2(System.Numerics.Vector2 v) => new(v.X, v.Y);

    public static implicit operator System.Numerics.Vector2(Vector2 v) => new(v.X, v.Y);

    /// <summary>Exact equality, consistent with <see cref="GetHashCode"/>; use == for the approximate test.</summary>
    public readonly bool Equals(Vector2 other) => X.Equals(other.X) && Y.Equals(other.Y);

    public override readonly bool Equals(object? obj) => obj is Vector2 other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(X, Y);

    public override readonly string ToString() => ToString("F2", CultureInfo.InvariantCulture);

    public readonly string ToString(string? format, IFormatProvider? formatProvider = null)
    {
        formatProvider ??= CultureInfo.InvariantCulture;
        string F(float value) => value.ToString(format, formatProvider);
        return $"({F(X)}, {F(Y)})";
    }
}
