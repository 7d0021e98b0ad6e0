/*
 * Checks that routines which start one another without waiting finish inside the outermost
 * StartRoutine call. Link runs its step and then starts the next link from within itself, so
 * nesting grows by one per link, and the second test runs 20000 of them on a thread with the
 * engine's frame stack size.
 */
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

    [Fact]
    public void TwentyThousandNestedInstantRoutinesFitTheStackAHostGivesItsFrames()
    {
        int reached = 0;
        Exception? failure = null;
        var thread = new Thread(
            () =>
            {
                // An exception that escaped this thread would end the process, so it is carried
                // over to the test's thread.
                try
                {
                    using var host = TestHost.Start();
                    var c = new SceneObject("A").AddComponent<Chain>();
                    c.StartRoutine(c.Link(20000, () => reached++));
                }
                catch (Exception e)
                {
                    failure = e;
                }
            },
            Engine.FrameThreadStackBytes);
        thread.Start();
        thread.Join();

        Assert.Null(failure);
        Assert.Equal(20000, reached);
    }

    private sealed class Chain : Component
    {
        /// <summary>
        /// Link(3) steps, starts Link(2), which steps and starts Link(1), which steps and ends
        /// without yielding: three steps in all.
        /// </summary>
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
