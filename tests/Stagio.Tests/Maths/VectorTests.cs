/*
 * Checks the vector types: tolerant equality, normalising, signed angles, projection, limited
 * movement and conversion between dimensions. Fixed values pin the edge cases, above all zero
 * vectors, which must give zero and not NaN. The SmoothDamp test steps a motion through many
 * frames, carrying the velocity by ref.
 */
using CsCheck;

namespace Stagio.Tests.Maths;

public class VectorTests
{
    [Fact]
    public void EqualityIsWithinASquaredDistanceOf1e10()
    {
        // 9e-6 squared is 8.1e-11, below the limit of 1e-10, while 1.1e-5 squared is 1.21e-10,
        // just above it.
        Assert.True(new Vector3(1f, 2f, 3f) == new Vector3(1f, 2f, 3f + 9e-6f));
        Assert.False(new Vector3(1f, 2f, 3f) == new Vector3(1f, 2f, 3f + 1.1e-5f));
        Assert.True(new Vector2(1f, 2f) == new Vector2(1f + 9e-6f, 2f));
        Assert.True(new Vector2(1f, 2f) != new Vector2(1f + 1.1e-5f, 2f));

        // Equals is exact, so it agrees with the hash.
        Assert.False(new Vector3(1f, 2f, 3f).Equals(new Vector3(1f, 2f, 3f + 9e-6f)));
    }

    [Fact]
    public void ZeroNormalisesToZero()
    {
        Assert.Equal(Vector3.Zero, Vector3.Zero.Normalized);
        // A length of 1e-7 is treated as zero instead of being scaled up to 1.
        Assert.Equal(Vector2.Zero, new Vector2(1e-7f, 0f).Normalized);
        Assert.Equal(Vector4.Zero, Vector4.Zero.Normalized);
        var v = new Vector3(0f, 3f, 4f);
        v.Normalize();
        Assert.True(v == new Vector3(0f, 0.6f, 0.8f));
    }

    /// <summary>
    /// The third row ends just below the negative x axis, so the angle is nearly a half turn but
    /// negative. A zero vector gives 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 1f, 90f)]
    [InlineData(0f, 1f, 1f, 0f, -90f)]
    [InlineData(1f, 0f, -1f, -0.0001f, -179.994f)]
    [InlineData(1f, 0f, 0f, 0f, 0f)]
    public void SignedAngleIn2DIsPositiveCounterClockwise(float fx, float fy, float tx, float ty, float expected) =>
        Assert.Equal(expected, Vector2.SignedAngle(new Vector2(fx, fy), new Vector2(tx, ty)), 1e-2f);

    [Fact]
    public void CrossOfRightAndUpIsForward() => Assert.Equal(Vector3.Forward, Vector3.Cross(Vector3.Right, Vector3.Up));

    [Fact]
    public void ProjectionsSplitAVector()
    {
        var v = new Vector3(3f, 4f, 5f);
        // Only the direction of the second vector counts, so its length of 2 doesn't change the
        // result.
        Assert.Equal(new Vector3(0f, 4f, 0f), Vector3.Project(v, new Vector3(0f, 2f, 0f)));
        Assert.Equal(Vector3.Zero, Vector3.Project(v, Vector3.Zero));
    }

    [Fact]
    public void MovementHelpersStopAtTheirLimits()
    {
        Assert.Equal(new Vector3(0f, 0f, 2f), Vector3.MoveTowards(Vector3.Zero, new Vector3(0f, 0f, 10f), 2f));
        Assert.Equal(new Vector3(0f, 0f, 10f), Vector3.MoveTowards(Vector3.Zero, new Vector3(0f, 0f, 10f), 20f));
        Assert.Equal(new Vector3(0f, 3f, 0f), Vector3.ClampMagnitude(new Vector3(0f, 10f, 0f), 3f));
        Assert.Equal(new Vector3(0f, 1f, 0f), Vector3.ClampMagnitude(new Vector3(0f, 1f, 0f), 3f));
        // Lerp clamps 1.5 to 1 and stops at 10, while the unclamped form goes on to 15.
        Assert.Equal(new Vector2(10f, 0f), Vector2.Lerp(Vector2.Zero, new Vector2(10f, 0f), 1.5f));
        Assert.Equal(new Vector2(15f, 0f), Vector2.LerpUnclamped(Vector2.Zero, new Vector2(10f, 0f), 1.5f));
    }

    [Fact]
    public void SmoothDampReachesTheTarget()
    {
        var velocity = Vector3.Zero;
        var current = Vector3.Zero;
        var target = new Vector3(3f, -4f, 0f);
        // 200 steps of 1/60 second are about 3.3 seconds, or eleven smoothing times.
        for (int i = 0; i < 200; i++)
        {
            current = Vector3.SmoothDamp(current, target, ref velocity, 0.3f, Mathf.Infinity, 1f / 60f);
            // The target (3, -4, 0) is 5 away from the start, so any greater distance means it was
            // overshot.
            Assert.True(Vector3.Distance(current, Vector3.Zero) <= 5f + 1e-4f, "overshot");
        }

        Assert.True(Vector3.Distance(current, target) < 1e-3f);
    }

    [Fact]
    public void TwoAndThreeDimensionsConvert()
    {
        // Widening fills z with 0, and narrowing drops it.
        Vector3 v3 = new Vector2(1f, 2f);
        Vector2 v2 = new Vector3(1f, 2f, 3f);
        Vector2 fromInt = new Vector2Int(4, 5);
        Assert.Equal(new Vector3(1f, 2f, 0f), v3);
        Assert.Equal(new Vector2(1f, 2f), v2);
        Assert.Equal(new Vector2(4f, 5f), fromInt);
    }
}
