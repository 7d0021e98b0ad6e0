/*
 * Checks the wait, platform and timescale actions by calling them directly, with no world or list.
 * Run's return value is the time to wait before it is called again, so a waiting action is run
 * twice: once to start and once to end.
 */
namespace Wrenna.Tests.ActionLibrary;

public sealed class EngineKindTests
{
    /// <summary>
    /// A negative time such as -2 comes back as -1, the value for waiting one frame; a positive
    /// time is returned as given.
    /// </summary>
    [Theory]
    [InlineData(-2f, -1f)]
    [InlineData(1.5f, 1.5f)]
    public void WaitReturnsItsTimeOrOneFrameAndThenEnds(float time, float first)
    {
        ActionPause wait = ActionPause.CreateNew(time);
        wait.AssignValues(null);

        Assert.Equal(first, wait.Run());
        Assert.Equal(0f, wait.Run());
        Assert.False(wait.isRunning);
    }

    [Fact]
    public void WaitOfZeroEndsAtOnce()
    {
        ActionPause wait = ActionPause.CreateNew(0f);

        Assert.Equal(0f, wait.Run());
        Assert.False(wait.isRunning);
    }

    [Theory]
    [InlineData(PlatformType.Android, true)]
    [InlineData(PlatformType.TouchScreen, true)]
    [InlineData(PlatformType.iOS, false)]
    [InlineData(PlatformType.Desktop, false)]
    public void PlatformCheckIsTrueForTouchScreenAndroidOnly(PlatformType platform, bool expected) =>
        Assert.Equal(expected, ActionPlatformCheck.CreateNew(platform).CheckCondition());

    [Fact]
    public void ATimescaleParameterBelowZeroIsClampedAndRefused()
    {
        var change = ActionTimescale.CreateNew(0.5f);
        change.parameterID = 0;
        var parameter = new ActionParameter(0) { parameterType = ParameterType.Float, floatValue = -1f };

        // The parameter's -1 replaces the authored 0.5 and is clamped to 0, which Run then
        // refuses, ending at once without a wait.
        change.AssignValues([parameter]);

        Assert.Equal(0f, change.timeScale);
        Assert.Equal(0f, change.Run());
        Assert.False(change.isRunning);
    }
}
