/*
 * Checks Quaternion's handedness, Euler order, inversion, look and from-to rotations, and Slerp.
 * Random rotations come from MathsGen, and fixed rows cover the places where Euler angles or
 * directions become ambiguous. Results are mostly compared by what they do to vectors, through
 * SameRotation or Near, because different angles or opposite signs can describe the same rotation.
 */
using CsCheck;

namespace Stagio.Tests.Maths;

public class QuaternionTests
{
    public static TheoryData<Vector3, Vector3, Vector3> QuarterTurns => new()
    {
        // axis, from, to: a positive quarter turn about each axis.
        { Vector3.Forward, Vector3.Right, Vector3.Up },
        { Vector3.Right, Vector3.Up, Vector3.Forward },
        { Vector3.Up, Vector3.Forward, Vector3.Right },
    };

    /// <summary>
    /// Three routes to the same turn must agree. Multiplying a unit axis by 90 gives the Euler
    /// triple, so the up axis becomes (0, 90, 0).
    /// </summary>
    [Theory]
    [MemberData(nameof(QuarterTurns))]
    public void PositiveQuarterTurnsFollowTheHandedness(Vector3 axis, Vector3 from, Vector3 to)
    {
        var viaAxis = Quaternion.AngleAxis(90f, axis) * from;
        var viaEuler = Quaternion.Euler(axis * 90f) * from;
        var viaMatrix = Matrix4x4.Rotate(Quaternion.AngleAxis(90f, axis)).MultiplyVector(from);
        Assert.True(viaAxis == to, $"AngleAxis gave {viaAxis:F5}");
        Assert.True(viaEuler == to, $"Euler gave {viaEuler:F5}");
        Assert.True(viaMatrix == to, $"the matrix gave {viaMatrix:F5}");
    }

    [Fact]
    public void EulerAppliesZThenXThenY()
    {
        // The rightmost factor acts first: 50 about forward, then 30 about right, then 40 about
        // up.
        var composed = Quaternion.AngleAxis(40f, Vector3.Up) * Quaternion.AngleAxis(30f, Vector3.Right) *
            Quaternion.AngleAxis(50f, Vector3.Forward);
        Assert.True(Quaternion.Euler(30f, 40f, 50f) == composed);
    }

    /// <summary>
    /// Negative angles read back as their positive equivalent, so -10 gives 350, and whole turns
    /// such as 720 read back as 0.
    /// </summary>
    [Theory]
    [InlineData(30f, 40f, 50f, 30f, 40f, 50f)]
    [InlineData(-10f, -20f, -30f, 350f, 340f, 330f)]
    [InlineData(0f, 360f, 720f, 0f, 0f, 0f)]
    [InlineData(0f, -0.0001f, 0f, 0f, 359.9999f, 0f)]
    [InlineData(90f, 30f, 0f, 90f, 30f, 0f)]
    public void EulerAnglesReadBackInZeroTo360(float x, float y, float z, float ex, float ey, float ez)
    {
        var e = Quaternion.Euler(x, y, z).EulerAngles;
        Assert.InRange(e.X, 0f, 359.99999f);
        Assert.InRange(e.Y, 0f, 359.99999f);
        Assert.InRange(e.Z, 0f, 359.99999f);
        Assert.Equal(ex, e.X, 0.01f);
        Assert.Equal(ey, e.Y, 0.01f);
        Assert.Equal(ez, e.Z, 0.01f);
    }

    [Fact]
    public void EulerAnglesRoundTripToTheSameRotation() =>
        MathsGen.Rotation.Sample(q =>
        {
            var e = q.EulerAngles;
            // The triples themselves may differ: (100, 0, 0) and (80, 180, 180) are the same
            // rotation. So the range is checked on the angles, but equality on the rotations.
            return e.X is >= 0f and < 360f && e.Y is >= 0f and < 360f && e.Z is >= 0f and < 360f &&
                MathsGen.SameRotation(Quaternion.Euler(e), q);
        });

    /// <summary>
    /// With x at 90 or -90, y and z turn about the same line and only their combination can be
    /// recovered. The rows sit on the poles and just beside them, and compare rotations for that
    /// reason.
    /// </summary>
    [Theory]
    [InlineData(90f, 30f, 20f)]
    [InlineData(-90f, 30f, 20f)]
    [InlineData(89.99f, 200f, 45f)]
    [InlineData(89.8f, 200f, 45f)]
    [InlineData(89.9999f, 10f, 10f)]
    [InlineData(270.01f, 10f, 300f)]
    [InlineData(180f, 0f, 0f)]
    public void EulerAnglesNearTheGimbalLockStillRoundTrip(float x, float y, float z)
    {
        var q = Quaternion.Euler(x, y, z);
        Assert.True(MathsGen.SameRotation(Quaternion.Euler(q.EulerAngles), q), $"read back {q.EulerAngles:F4}");
    }

    [Fact]
    public void EulerAnglesAroundBothPolesRoundTrip() =>
        Gen.Select(Gen.Float[-1f, 1f], Gen.Bool, MathsGen.Angle, MathsGen.Angle).Sample((offset, north, y, z) =>
        {
            // Stays within one degree of either pole, where reading the angles back is least
            // stable.
            var q = Quaternion.Euler((north ? 90f : -90f) + offset, y, z);
            return MathsGen.SameRotation(Quaternion.Euler(q.EulerAngles), q);
        });

    [Fact]
    public void ARotationTimesItsInverseIsTheIdentity() =>
        Gen.Select(MathsGen.Rotation, MathsGen.Point).Sample((q, p) =>
            MathsGen.SameRotation(q * Quaternion.Inverse(q), Quaternion.Identity) &&
            MathsGen.Near(Quaternion.Inverse(q) * (q * p), p));

    [Fact]
    public void RotationsKeepLengthsAndComposeInOrder() =>
        Gen.Select(MathsGen.Rotation, MathsGen.Rotation, MathsGen.Point).Sample((a, b, p) =>
            MathF.Abs((a * p).Magnitude - p.Magnitude) < 1e-3f && MathsGen.Near((a * b) * p, a * (b * p)));

    [Fact]
    public void LookRotationPointsForwardWithUpKeptUpward() =>
        MathsGen.Point.Where(p => p.Magnitude > 0.1f && Vector3.Angle(p, Vector3.Up) is > 1f and < 179f).Sample(dir =>
        {
            var q = Quaternion.LookRotation(dir, Vector3.Up);
            var up = q * Vector3.Up;
            var right = q * Vector3.Right;
            // A level right vector means there is no roll, and a positive up.Y rules out the
            // upside-down solution.
            return MathsGen.Near(q * Vector3.Forward, dir.Normalized) && MathF.Abs(right.Y) < 1e-4f && up.Y > 0f;
        });

    [Fact]
    public void FromToRotationTurnsOneDirectionOntoTheOther()
    {
        Gen.Select(MathsGen.Point, MathsGen.Point).Where((a, b) => a.Magnitude > 0.1f && b.Magnitude > 0.1f)
            .Sample((a, b) => MathsGen.Near(Quaternion.FromToRotation(a, b) * a.Normalized, b.Normalized));

        // Opposite and nearly opposite directions still turn exactly onto each other.
        Assert.True(Quaternion.FromToRotation(Vector3.Right, Vector3.Left) * Vector3.Right == Vector3.Left);
        // This is about 0.006 degrees from exactly opposite. The cross product of the two
        // directions is tiny there, so an axis taken from it is easily spoilt by rounding.
        var nearlyOpposite = new Vector3(1e-4f, 0f, 1f).Normalized;
        Assert.True(Quaternion.FromToRotation(Vector3.Back, nearlyOpposite) * Vector3.Back == nearlyOpposite);
    }

    [Fact]
    public void DegenerateInputsGiveTheIdentity()
    {
        Assert.Equal(Quaternion.Identity, Quaternion.AngleAxis(45f, Vector3.Zero));
        Assert.Equal(Quaternion.Identity, Quaternion.LookRotation(Vector3.Zero));
        Assert.Equal(Quaternion.Identity, Quaternion.FromToRotation(Vector3.Zero, Vector3.Up));
        // Forward and up coincide, so up can't settle the roll. Only the forward direction is
        // checked.
        Assert.True(Quaternion.LookRotation(Vector3.Up, Vector3.Up) * Vector3.Forward == Vector3.Up);
    }

    [Fact]
    public void SlerpTravelsTheShorterArcWithoutOvershooting()
    {
        var from = Quaternion.Euler(0f, 10f, 0f);
        var to = Quaternion.Euler(0f, 350f, 0f);
        // From 10 to 350 the short way is 20 degrees through 0, so the midpoint is 10 degrees
        // away.
        Assert.Equal(10f, Quaternion.Angle(from, Quaternion.Slerp(from, to, 0.5f)), 0.01f);
        Assert.True(Quaternion.Slerp(from, to, 2f) == to);
        Assert.Equal(20f, Quaternion.Angle(from, to), 0.01f);
        // The cosine of half this angle is only about 1e-7 below 1, close to the spacing of floats
        // there. An arccosine of it would miss the tolerance.
        Assert.Equal(0.05f, Quaternion.Angle(Quaternion.Identity, Quaternion.Euler(0f, 0f, 0.05f)), 1e-4f);
        Assert.Equal(180f, Quaternion.Angle(Quaternion.Identity, Quaternion.Euler(0f, 180f, 0f)), 1e-3f);
    }
}
