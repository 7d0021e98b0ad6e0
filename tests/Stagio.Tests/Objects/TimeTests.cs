/*
 * Steps a TestHost by chosen amounts and checks how real time turns into game time and into
 * physics steps.
 */
namespace Stagio.Tests.Objects;

public sealed class TimeTests
{
    [Fact]
    public void GameTimeIsZeroInTheFirstFrameAndAFramesTimeIsCapped()
    {
        using var host = TestHost.Start();
        host.Step(0.5);
        Assert.Equal(0f, Time.GameTime);
        Assert.Equal(1, Time.FrameCount);

        host.Step(5);
        Assert.Equal(Time.MaximumDeltaTime, Time.DeltaTime);
        Assert.Equal(Time.MaximumDeltaTime, Time.GameTime, 5);
        // Real time is not capped: 0.5 + 5 gives 5.5, though game time grew by just one maximum
        // delta.
        Assert.Equal(5.5, Time.RealNow, 5);
    }

    [Fact]
    public void PhysicsStepsFollowGameTimeAndSeeTheStepAsTheFrameTime()
    {
        using var host = TestHost.Start();
        var counter = new SceneObject("c").AddComponent<StepCounter>();
        // Uses up the first frame, which adds no game time, so that the next 0.1 counts in full.
        host.RunFrames(1);

        host.Step(0.1);
        // 0.1 of game time holds five steps of 0.02.
        Assert.Equal(5, counter.Steps);
        Assert.Equal(0.02f, counter.SeenDelta);

        Time.TimeScale = 0f;
        host.Step(0.1);
        Assert.Equal(5, counter.Steps);
    }

    private sealed class StepCounter : Component
    {
        public int Steps;
        public float SeenDelta;

        protected internal override void PhysicsStep()
        {
            Steps++;
            SeenDelta = Time.DeltaTime;
        }
    }
}
