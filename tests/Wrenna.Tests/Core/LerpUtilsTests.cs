/*
 * Checks how the lerp helpers move a value frame by frame, on a host that advances time in
 * half-second steps. With that fixed delta a run at speed 1 covers a quarter of its time per
 * Update, so the expected values can be worked out by hand.
 */
using Stagio.Testing;

namespace Wrenna.Tests.Core;

public sealed class LerpUtilsTests
{
    private static TestHost HalfSecondFrames()
    {
        TestHost host = TestHost.Start();
        Time.MaximumDeltaTime = 1f;
        host.Step(0.5).Step(0.5);
        return host;
    }

    /// <summary>
    /// After a quarter of the time the linear run stands at 10 × 0.25 = 2.5, the other at 10 × (1 −
    /// 0.75²) = 4.375.
    /// </summary>
    [Theory]
    [InlineData(true, 2.5f)]
    [InlineData(false, 4.375f)]
    public void ARunAtSpeedOneLastsTwoSecondsAndEndsOnTheTarget(bool linear, float first)
    {
        using TestHost host = HalfSecondFrames();
        var lerp = new LerpUtils.FloatLerp(linear);

        float value = lerp.Update(0f, 10f, 1f);
        Assert.Equal(first, value, 4);
        for (int frame = 2; frame <= 4; frame++)
        {
            host.Step(0.5);
            value = lerp.Update(value, 10f, 1f);
        }

        Assert.Equal(10f, value);
        Assert.False(lerp.isRunning);
    }

    [Fact]
    public void ANewTargetOrSpeedRestartsFromTheValuePassedIn()
    {
        using TestHost host = HalfSecondFrames();
        var lerp = new LerpUtils.FloatLerp(true);
        lerp.Update(0f, 10f, 1f);

        Assert.Equal(7.5f, lerp.Update(5f, 15f, 1f), 4);
        // Speed 2 halves the duration to one second, so one frame covers half the way from 5 to
        // 15.
        Assert.Equal(10f, lerp.Update(5f, 15f, 2f), 4);
        Assert.Equal(15f, lerp.Update(15f, 15f, 2f));
        Assert.Equal(3f, lerp.End(3f, 9f));
    }

    [Fact]
    public void ASpeedOfZeroNeverLeavesTheStart()
    {
        using TestHost host = HalfSecondFrames();
        var lerp = new LerpUtils.Vector3Lerp(true);

        Assert.Equal(Vector3.Zero, lerp.Update(Vector3.Zero, Vector3.One, 0f));
        host.Step(0.5);
        Assert.Equal(Vector3.Zero, lerp.Update(Vector3.Zero, Vector3.One, 0f));
    }
}
