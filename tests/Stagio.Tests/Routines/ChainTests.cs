namespace Stagio.Tests.Routines;

public sealed class ChainTests
{
    [Fact]
    public void ALongChainOfInstantRoutinesRunsInsideOneCall()
    {
        using var host = TestHost.Start();
        var c = new SceneObject("A").AddComponent<Chain>();
        int reached = 0;

        c.StartRoutine(c.Link(3000, () => reached++));

        Assert.Equal(3000, reached);
    }

    private sealed class Chain : Component
    {
        public IEnumerable<RoutineWait> Link(int left, System.Action step)
        {
            step();
            if (left > 1)
            {
                yield return StartRoutine(Link(left - 1, step));
            }
        }
    }
}
