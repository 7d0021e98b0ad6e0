/*
 * Checks the scalar helpers of Mathf: rounding, tolerant comparison, interpolation, angle wrapping
 * and SmoothDamp. Fixed rows pin the edge cases, while one CsCheck property runs SmoothDamp over
 * random targets, smoothing times and steps. SmoothDamp keeps its state in the velocity passed by
 * ref, so each simulated motion needs its own variable, carried from step to step. Only the
 * default time step test starts a host, because it depends on Time.DeltaTime.
 */
using CsCheck;

namespace Stagio.Tests.Maths;

public class MathfTests
{
    /// <summary>
    /// An exact half goes to the even neighbour, so 0.5 gives 0 while 1.5 and 2.5 both give 2. 2.51
    /// is past the half and gives 3.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(-0.5f, 0)]
    [InlineData(-1.5f, -2)]
    [InlineData(2.51f, 3)]
    public void RoundingTakesHalvesToEven(float value, int expected)
    {
        Assert.Equal(expected, Mathf.RoundToInt(value));
        Assert.Equal(expected, Mathf.Round(value));
    }

    [Theory]
    [InlineData(-1.5f, -2, -1)]
    [InlineData(1.5f, 1, 2)]
    [InlineData(3f, 3, 3)]
    public void FloorAndCeiling(float value, int floor, int ceiling)
    {
        Assert.Equal(floor, Mathf.FloorToInt(value));
        Assert.Equal(ceiling, Mathf.CeilToInt(value));
    }

    /// <summary>
    /// The allowed gap grows with the values: 0.5 is accepted at a million, but 0.00001 is too much
    /// at 1. Two tiny values can still differ, yet 1e-44 must count as equal to 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0000009f, true)]
    [InlineData(1f, 1.00001f, false)]
    [InlineData(1e6f, 1e6f + 0.5f, true)]
    [InlineData(1e-7f, 2e-7f, false)]
    [InlineData(0f, 0f, true)]
    [InlineData(0f, 1e-44f, true)]
    public void ApproximatelyIsRelative(float a, float b, bool expected) =>
        Assert.Equal(expected, Mathf.Approximately(a, b));

    [Fact]
    public void LerpClampsAndItsUnclampedFormExtrapolates()
    {
        Assert.Equal(10f, Mathf.Lerp(0f, 10f, 2f));
        Assert.Equal(0f, Mathf.Lerp(0f, 10f, -1f));
        Assert.Equal(20f, Mathf.LerpUnclamped(0f, 10f, 2f));
        // (12.5 - 10) / (20 - 10) = 0.25.
        Assert.Equal(0.25f, Mathf.InverseLerp(10f, 20f, 12.5f));
        Assert.Equal(1f, Mathf.InverseLerp(10f, 20f, 30f));
        // An empty range must give 0, where a plain division would be 0 / 0 and give NaN.
        Assert.Equal(0f, Mathf.InverseLerp(5f, 5f, 5f));
    }

    [Theory]
    [InlineData(0f, 10f, 3f, 3f)]
    [InlineData(0f, 10f, 30f, 10f)]
    [InlineData(0f, -10f, 3f, -3f)]
    public void MoveTowardsNeverOvershoots(float current, float target, float maxDelta, float expected) =>
        Assert.Equal(expected, Mathf.MoveTowards(current, target, maxDelta));

    /// <summary>
    /// 350 - 10 = 340 is the long way round, so the answer is 340 - 360 = -20. An exact half turn
    /// comes back as +180, not -180.
    /// </summary>
    [Theory]
    [InlineData(10f, 350f, -20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(0f, 540f, 180f)]
    [InlineData(-720f, 90f, 90f)]
    public void DeltaAngleTakesTheShorterWay(float current, float target, float expected) =>
        Assert.Equal(expected, Mathf.DeltaAngle(current, target), 1e-3f);

    [Fact]
    public void AnglesInterpolateAndMoveTheShorterWay()
    {
        // The result isn't wrapped: 350 plus half of the 20 degree gap is 360, not 0.
        Assert.Equal(360f, Mathf.LerpAngle(350f, 10f, 0.5f), 1e-3f);
        Assert.Equal(355f, Mathf.MoveTowardsAngle(350f, 10f, 5f), 1e-3f);
        // The step of 50 exceeds the remaining 20, so the target comes back as given, 10 and not
        // 370.
        Assert.Equal(10f, Mathf.MoveTowardsAngle(350f, 10f, 50f), 1e-3f);
    }

    /// <summary>
    /// Negative input wraps upwards, so -1 in a length of 5 gives 4. A zero length gives 0 instead
    /// of NaN.
    /// </summary>
    [Theory]
    [InlineData(7f, 5f, 2f)]
    [InlineData(-1f, 5f, 4f)]
    [InlineData(10f, 5f, 0f)]
    [InlineData(3f, 0f, 0f)]
    public void RepeatWraps(float t, float length, float expected) =>
        Assert.Equal(expected, Mathf.Repeat(t, length), 1e-5f);

    [Fact]
    public void SignOfZeroIsOne()
    {
        Assert.Equal(1f, Mathf.Sign(0f));
        Assert.Equal(-1f, Mathf.Sign(-0.001f));
    }

    [Fact]
    public void SmoothDampSettlesOnTheTargetWithoutOvershooting()
    {
        var cases = Gen.Select(Gen.Float[-100f, 100f], Gen.Float[0.05f, 2f], Gen.Float[0.001f, 0.1f]);
        cases.Sample((target, smoothTime, dt) =>
        {
            float current = 0f, velocity = 0f;
            bool overshot = false;
            // Ten smoothing times must be enough to settle. With a smoothing time of 0.05 and a
            // step of 0.1, that is only about five steps.
            for (float time = 0f; time < 10f * smoothTime; time += dt)
            {
                current = Mathf.SmoothDamp(current, target, ref velocity, smoothTime, Mathf.Infinity, dt);
                // The motion starts at 0, so overshooting means passing the target on the side
                // away from 0, which depends on its sign.
                overshot |= target >= 0f ? current > target : current < target;
            }

            return !overshot && MathF.Abs(current - target) < 0.05f;
        });
    }

    [Fact]
    public void SmoothDampStandsStillWhenNoTimePasses()
    {
        float velocity = 0f;
        // Dividing a change by a zero time step would give NaN or infinity, so both the value and
        // the velocity must stay as they were.
        Assert.Equal(3f, Mathf.SmoothDamp(3f, 3f, ref velocity, 0.2f, Mathf.Infinity, 0f));
        Assert.Equal(0f, velocity);
        velocity = 2f;
        Assert.Equal(1f, Mathf.SmoothDamp(1f, 3f, ref velocity, 0.2f, Mathf.Infinity, 0f));
        Assert.Equal(2f, velocity);
        var velocity3 = Vector3.Zero;
        var settled = Vector3.SmoothDamp(Vector3.One, Vector3.One, ref velocity3, 0.2f, Mathf.Infinity, 0f);
        Assert.Equal(Vector3.One, settled);
        Assert.Equal(Vector3.Zero, velocity3);
    }

    [Fact]
    public void SmoothDampStepsByTheFrameTimeByDefault()
    {
        using var host = TestHost.Start();
        host.RunFrames(2);
        // With a zero step neither scalar call would move, and the comparison below would prove
        // nothing.
        Assert.True(Time.DeltaTime > 0f);
        float explicitVelocity = 0f, frameVelocity = 0f;
        float expected = Mathf.SmoothDamp(0f, 10f, ref explicitVelocity, 0.3f, Mathf.Infinity, Time.DeltaTime);
        Assert.Equal(expected, Mathf.SmoothDamp(0f, 10f, ref frameVelocity, 0.3f));
        Assert.Equal(explicitVelocity, frameVelocity);
        var velocity = Vector2.Zero;
        Assert.NotEqual(Vector2.Zero, Vector2.SmoothDamp(Vector2.Zero, Vector2.One, ref velocity, 0.3f));
    }

    [Fact]
    public void SmoothDampHonoursTheSpeedLimit()
    {
        float velocity = 0f;
        // A limit of 5 per second over 0.1 seconds allows a move of at most 0.5.
        float current = Mathf.SmoothDamp(0f, 100f, ref velocity, 0.1f, 5f, 0.1f);
        Assert.InRange(current, 0f, 0.5f + 1e-4f);
    }
}
