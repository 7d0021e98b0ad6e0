/*
 * Checks when routines, named timers and awaited delays start, resume and end. Each test starts a
 * host, attaches a Runner to a scene object and moves time on by running frames. The iterators at
 * the bottom write to the static Journal, whose lines show what ran and in which order. The
 * constructor clears it, because it outlives a single test.
 */
using Stagio.Tests.Objects;

namespace Stagio.Tests.Routines;

public sealed class RoutineTests
{
    public RoutineTests() => Journal.Clear();

    [Fact]
    public void StartingARoutineRunsItAtOnceUpToItsFirstWait()
    {
        using var host = TestHost.Start();
        var c = new SceneObject("A").AddComponent<Runner>();

        Routine r = c.StartRoutine(Steps("a", RoutineWait.NextFrame, "b"));

        Assert.Equal(["a"], Journal.Lines);
        Assert.True(r.IsRunning);
        host.RunFrames(1);
        Assert.Equal(["a", "b"], Journal.Lines);
        Assert.False(r.IsRunning);
    }

    /// <summary>
    /// Stopping cannot interrupt an iterator in the middle: it runs on to its next yield and is not
    /// resumed, so "never" stays unwritten. The child is started after StopAllRoutines and so is
    /// not among those stopped.
    /// </summary>
    [Fact]
    public void ARoutineThatStopsItselfRunsOnToItsNextWaitAndWhatItStartedLives()
    {
        using var host = TestHost.Start();
        var c = new SceneObject("A").AddComponent<Runner>();

        Routine r = c.StartRoutine(StopsAll(c));

        Assert.Equal(["before", "after stop", "child 1"], Journal.Lines);
        Assert.False(r.IsRunning);
        host.RunFrames(2);
        Assert.Equal(["before", "after stop", "child 1", "child 2"], Journal.Lines);
    }

    [Fact]
    public void ARoutineEndsWithItsObjectsActivityNotWithItsComponentsFlag()
    {
        using var host = TestHost.Start();
        var obj = new SceneObject("A");
        var c = obj.AddComponent<Runner>();
        Routine r = c.StartRoutine(Forever());

        // Disabling the component leaves the routine running; deactivating the object ends it at
        // once.
        c.Enabled = false;
        host.RunFrames(2);
        Assert.True(r.IsRunning);

        obj.SetActive(false);
        Assert.False(r.IsRunning);
        int ticks = Journal.Lines.Count;
        obj.SetActive(true);
        host.RunFrames(2);
        // Reactivating the object does not revive the routine, so no ticks are added.
        Assert.Equal(ticks, Journal.Lines.Count);
    }

    [Fact]
    public void ARoutineCannotStartOnAnInactiveObject()
    {
        using var host = TestHost.Start();
        host.ExpectError("inactive");
        var obj = new SceneObject("A");
        var c = obj.AddComponent<Runner>();
        obj.SetActive(false);

        // A routine object comes back even when the start is refused; it is not running, and not
        // even its first step was taken.
        Routine r = c.StartRoutine(Steps("never"));

        Assert.False(r.IsRunning);
        Assert.Empty(Journal.Lines);
    }

    [Fact]
    public void RoutinesStopByHandleByNameAndAllTogether()
    {
        using var host = TestHost.Start();
        var c = new SceneObject("A").AddComponent<Runner>();
        Routine a = c.StartRoutine(Forever(), "a");
        Routine b = c.StartRoutine(Forever(), "b");
        Routine b2 = c.StartRoutine(Forever(), "b");
        Routine d = c.StartRoutine(Forever());

        // Two routines share the name "b", and stopping by name ends both while "a" and the
        // unnamed one go on.
        c.StopRoutine("b");
        Assert.Equal([true, false, false, true], new[] { a.IsRunning, b.IsRunning, b2.IsRunning, d.IsRunning });
        a.Stop();
        Assert.False(a.IsRunning);
        c.StopAllRoutines();
        Assert.False(d.IsRunning);
    }

    [Fact]
    public void AnEndOfFrameWaitBegunAtTheFramesEndEndsInTheNextFrame()
    {
        using var host = TestHost.Start();
        var c = new SceneObject("A").AddComponent<Runner>();
        c.StartRoutine(EndOfFrames());

        // After "end 1" the iterator waits for a frame's end again while still in that phase. The
        // new wait must not be met by the same frame, or both lines would appear here.
        host.RunFrames(1);
        Assert.Equal(["end 1"], Journal.Lines);
        host.RunFrames(1);
        Assert.Equal(["end 1", "end 2"], Journal.Lines);
    }

    [Fact]
    public void GameSecondsStandStillAtTimeScaleZeroWhileRealSecondsGoOn()
    {
        using var host = TestHost.Start();
        var c = new SceneObject("A").AddComponent<Runner>();
        host.RunFrames(1);
        Time.TimeScale = 0f;

        // Both waits are begun with the time scale at zero, so only the real-time one can run out
        // in the 30 frames.
        c.StartRoutine(Steps("game", RoutineWait.Seconds(0.1f), "game done"));
        c.StartRoutine(Steps("real", RoutineWait.RealSeconds(0.1f), "real done"));
        host.RunFrames(30);

        Assert.Equal(["game", "real", "real done"], Journal.Lines);
        Time.TimeScale = 1f;
        // The game-time wait was held, not lost: it ends once the scale is back at 1.
        host.RunFrames(10);
        Assert.Contains("game done", Journal.Lines);
    }

    [Fact]
    public void AWaitShorterThanAFrameLastsOneFrame()
    {
        using var host = TestHost.Start();
        var c = new SceneObject("A").AddComponent<Runner>();
        host.RunFrames(1);

        // Even a wait of zero seconds does not resume inside StartRoutine; it takes the next
        // frame.
        c.StartRoutine(Steps("a", RoutineWait.Seconds(0f), "b"));
        Assert.Equal(["a"], Journal.Lines);
        host.RunFrames(1);
        Assert.Equal(["a", "b"], Journal.Lines);
    }

    [Fact]
    public void WaitingForAnotherRoutineResumesAtOnceWhenItIsAlreadyOver()
    {
        using var host = TestHost.Start();
        var c = new SceneObject("A").AddComponent<Runner>();

        // The inner routine has no wait and is over before it is yielded, so the outer one goes on
        // without a frame being run.
        c.StartRoutine(Waits(c));
        Assert.Equal(["outer", "inner", "after inner"], Journal.Lines);
    }

    [Fact]
    public void APhysicsStepWaitResumesAfterTheNextStep()
    {
        using var host = TestHost.Start();
        var c = new SceneObject("A").AddComponent<Runner>();
        host.RunFrames(1);
        c.StartRoutine(Steps("a", RoutineWait.NextPhysicsStep, "b"));

        // The first 0.01 seconds bring a frame but leave the routine waiting, so a frame alone
        // does not resume it; the second brings the physics step it waits for.
        host.Step(0.01);
        Assert.Equal(["a"], Journal.Lines);
        host.Step(0.01);
        Assert.Equal(["a", "b"], Journal.Lines);
    }

    [Fact]
    public void AnExceptionInARoutineIsLoggedAndEndsThatRoutine()
    {
        using var host = TestHost.Start();
        host.ExpectError("broken routine");
        var c = new SceneObject("A").AddComponent<Runner>();

        // The exception is logged and does not reach the caller of StartRoutine.
        Routine r = c.StartRoutine(Throws());

        Assert.False(r.IsRunning);
    }

    [Fact]
    public void NamedTimersFireByNameAndAreCancelledByNameOrPerComponent()
    {
        using var host = TestHost.Start();
        var c = new SceneObject("A").AddComponent<Runner>();
        host.RunFrames(1);

        // The names refer to private methods of Runner, which are found by their text, so renaming
        // them there means changing these strings.
        c.Invoke("Ping", 0.1f);
        c.InvokeRepeating("Tick", 0f, 0.05f);
        Assert.True(c.IsInvoking("Ping"));
        host.RunFrames(12);

        Assert.Single(Journal.Lines, "ping");
        // A range, because the number of repeats in 12 frames depends on how the 0.05 second
        // interval falls on frame boundaries.
        Assert.InRange(Journal.Lines.Count(l => l == "tick"), 3, 5);
        c.CancelInvoke("Tick");
        int ticks = Journal.Lines.Count;
        host.RunFrames(6);
        Assert.Equal(ticks, Journal.Lines.Count);
        // "Ping" has fired its single time and "Tick" is cancelled, so no timer is left pending.
        Assert.False(c.IsInvoking());
    }

    [Fact]
    public async Task AsyncContinuationsResumeOnTheMainThreadOnTheEnginesClock()
    {
        using var host = TestHost.Start();
        Thread main = Thread.CurrentThread;
        Thread? resumedOn = null;
        bool done = false;

        async Task Wait()
        {
            await Time.Delay(0.1f);
            resumedOn = Thread.CurrentThread;
            done = true;
        }

        // Runs up to the delay at once; the rest needs the host's frames, and three are too few
        // for 0.1 seconds.
        Task waiting = Wait();
        host.RunFrames(3);
        Assert.False(done);
        host.RunUntil(() => done, 20);
        Assert.Same(main, resumedOn);
        // Already complete here; awaiting it would surface an exception thrown inside Wait.
        await waiting;
    }

    /// <summary>
    /// Yields each RoutineWait and writes each string, so a test can spell out a routine as a list.
    /// Strings in a row are written without a pause, and an argument of another type fails the
    /// cast.
    /// </summary>
    private static IEnumerable<RoutineWait> Steps(params object[] steps)
    {
        foreach (object step in steps)
        {
            if (step is RoutineWait wait)
            {
                yield return wait;
            }
            else
            {
                Journal.Write((string)step);
            }
        }
    }

    /// <summary>
    /// Writes one tick when started and one each time it resumes, so an unchanged line count proves
    /// that it has stopped.
    /// </summary>
    private static IEnumerable<RoutineWait> Forever()
    {
        while (true)
        {
            Journal.Write("tick");
            yield return RoutineWait.NextFrame;
        }
    }

    private static IEnumerable<RoutineWait> StopsAll(Runner c)
    {
        Journal.Write("before");
        c.StopAllRoutines();
        Journal.Write("after stop");
        c.StartRoutine(Steps("child 1", RoutineWait.NextFrame, "child 2"));
        yield return RoutineWait.NextFrame;
        Journal.Write("never");
    }

    private static IEnumerable<RoutineWait> EndOfFrames()
    {
        yield return RoutineWait.EndOfFrame;
        Journal.Write("end 1");
        yield return RoutineWait.EndOfFrame;
        Journal.Write("end 2");
    }

    private static IEnumerable<RoutineWait> Waits(Runner c)
    {
        Journal.Write("outer");
        yield return c.StartRoutine(Steps("inner"));
        Journal.Write("after inner");
    }

    private static IEnumerable<RoutineWait> Throws()
    {
        // Equals(null) is false, so this throws. The yield makes the method an iterator, which
        // delays the exception until the routine runs instead of raising it when Throws is called.
        yield return RoutineWait.EndOfFrame.Equals(null) ? RoutineWait.NextFrame : throw new InvalidOperationException(
            "broken routine");
    }

    private sealed class Runner : Component
    {
        private void Ping() => Journal.Write("ping");

        private void Tick() => Journal.Write("tick");
    }
}
