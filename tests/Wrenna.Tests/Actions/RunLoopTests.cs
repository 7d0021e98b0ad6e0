namespace Wrenna.Tests.Actions;

public sealed class RunLoopTests
{
    [Fact]
    public void ABlockingListHoldsTheGameInACutsceneUntilTheEndOfTheFrameOfItsLastAction()
    {
        using var world = ListWorld.Start();
        Cutscene list = world.List<Cutscene>("Intro", world.Step("a"), world.Step("b"), world.Step("wait", 1f),
            world.Step("c"));

        list.Interact();

        Assert.Equal(GameState.Cutscene, world.GameState);
        Assert.Equal(["a", "b", "wait"], world.Log);
        world.Seconds(0.5);
        Assert.Equal(3, world.Log.Count);
        world.Seconds(0.6);
        Assert.Equal(["a", "b", "wait", "wait", "c"], world.Log);
        Assert.Equal(GameState.Normal, world.GameState);
        Assert.False(world.Manager.IsListRunning(list));
    }

    [Fact]
    public void ABackgroundListLeavesThePlayerInControl()
    {
        using var world = ListWorld.Start();
        Cutscene list = world.List<Cutscene>("Birds", world.Step("chirp", 1f));
        list.actionListType = ActionListType.RunInBackground;

        list.Interact();

        Assert.Equal(GameState.Normal, world.GameState);
        Assert.True(world.Manager.IsListRunning(list));
        Assert.False(world.Manager.HasSkipQueue());
    }

    [Fact]
    public void ATriggerTimeDelaysOnlyAStartFromTheFirstAction()
    {
        using var world = ListWorld.Start();
        Cutscene list = world.List<Cutscene>("Late", world.Step("a"), world.Step("b"));
        list.triggerTime = 2f;

        list.Interact();
        world.Seconds(1.5);
        Assert.Empty(world.Log);
        world.Seconds(0.6);
        Assert.Equal(["a", "b"], world.Log);

        world.Log.Clear();
        list.Interact(1, true);
        Assert.Equal(["b"], world.Log);
    }

    [Fact]
    public void AFrameWaitIsCalledOncePerFrameAndStandsStillWhileTimeDoes()
    {
        using var world = ListWorld.Start();
        var counter = new FrameCounter(3);
        Cutscene list = world.List<Cutscene>("Count", counter);

        list.Interact();
        world.Frames(2);
        Assert.Equal(3, counter.calls);
        Time.TimeScale = 0f;
        world.Frames(3);
        Assert.Equal(3, counter.calls);
        Time.TimeScale = 1f;
        world.Frames(2);
        Assert.Equal(4, counter.calls);
    }

    [Fact]
    public void ChecksBranchAndDisabledActionsArePassedOver()
    {
        using var world = ListWorld.Start();
        Probe disabled = world.Step("disabled");
        disabled.isEnabled = false;
        Probe yes = world.Step("yes");
        Probe no = world.Step("no");
        var check = new Condition { holds = false, resultActionTrue = ResultAction.Skip, skipActionTrueActual = yes };
        check.resultActionFail = ResultAction.Skip;
        check.skipActionFailActual = no;
        Cutscene list = world.List<Cutscene>("Branch", disabled, check, yes, world.Step("end", 0f), no);
        yes.endAction = ResultAction.Stop;

        list.Interact();
        Assert.Equal(["no"], world.Log);

        world.Frames(1);
        world.Log.Clear();
        check.holds = true;
        list.Interact();
        Assert.Equal(["yes"], world.Log);
        Assert.Equal(0, disabled.runs);
    }

    [Fact]
    public void AMultiWayCheckFollowsTheChosenOutputAndAMissingOneStopsTheList()
    {
        using var world = ListWorld.Start();
        Probe second = world.Step("second");
        var check = new Choice { chosen = 1 };
        check.endings = [new ActionEnd(false), new ActionEnd(second)];
        Cutscene list = world.List<Cutscene>("Choose", check, world.Step("first"), second);

        list.Interact();
        Assert.Equal(["second"], world.Log);
        Assert.Equal(2, check.endings[1].skipAction);

        world.Frames(1);
        world.Log.Clear();
        check.chosen = 5;
        list.Interact();
        Assert.Empty(world.Log);
        Assert.Contains(world.Host.Log, e => e.Message.StartsWith("Attempting to follow socket 5, but it doesn't exist!",
            StringComparison.Ordinal));
    }

    [Fact]
    public void ASelfJumpingCheckPollsEveryTwentiethOfASecondWhileAnotherChainEnds()
    {
        using var world = ListWorld.Start();
        var check = new Condition { resultActionFail = ResultAction.Skip, skipActionFail = 1 };
        check.resultActionTrue = ResultAction.Continue;
        var split = new ActionParallel { endings = [new ActionEnd(1), new ActionEnd(3)] };
        split.endings[0].resultAction = ResultAction.Skip;
        split.endings[1].resultAction = ResultAction.Skip;
        Cutscene list = world.List<Cutscene>("Poll", split, check, world.Step("after check"), world.Step("other"));
        list.actions[2].endAction = ResultAction.Stop;
        list.actions[3].endAction = ResultAction.Stop;

        list.Interact();
        Assert.Equal(1, check.evaluations);
        world.Host.FrameSeconds = 0.02;
        world.Frames(10);
        // The other chain ended long ago; the polling keeps the list alive.
        Assert.True(world.Manager.IsListRunning(list));
        Assert.InRange(check.evaluations, 3, 5);

        check.holds = true;
        world.Frames(4);
        Assert.Equal(["other", "after check"], world.Log);
        world.Frames(1);
        Assert.False(world.Manager.IsListRunning(list));
    }

    [Fact]
    public void AListWithParallelChainsEndsOnlyAfterTheLast()
    {
        using var world = ListWorld.Start();
        var split = new ActionParallel { endings = [new ActionEnd(1), new ActionEnd(2)] };
        split.endings[0].resultAction = ResultAction.Skip;
        split.endings[1].resultAction = ResultAction.Skip;
        Probe quick = world.Step("quick");
        quick.endAction = ResultAction.Stop;
        Cutscene list = world.List<Cutscene>("Both", split, quick, world.Step("slow", 1f));

        list.Interact();
        world.Frames(3);
        Assert.True(world.Manager.IsListRunning(list));
        Assert.Equal(GameState.Cutscene, world.GameState);
        world.Seconds(1.1);
        Assert.False(world.Manager.IsListRunning(list));
        Assert.Equal(GameState.Normal, world.GameState);
    }

    [Fact]
    public void AnActionWhoseRunningFlagIsClearedFromOutsideEndsNormally()
    {
        using var world = ListWorld.Start();
        Probe wait = world.Step("wait", 5f);
        Cutscene list = world.List<Cutscene>("Interrupted", wait, world.Step("next"));

        list.Interact();
        wait.isRunning = false;
        world.Seconds(5.1);

        Assert.Equal(["wait", "next"], world.Log);
    }

    [Fact]
    public void AnInactiveListDoesNotRunAndAnEmptyOneEndsAtOnce()
    {
        using var world = ListWorld.Start();
        Cutscene hidden = world.List<Cutscene>("Hidden", world.Step("a"));
        hidden.SceneObject.SetActive(false);
        var ended = new List<ActionList>();
        EventManager.OnEndActionList += (list, _, _) => ended.Add(list!);

        hidden.Interact();
        Cutscene empty = world.List<Cutscene>("Empty");
        empty.Interact();

        Assert.Empty(world.Log);
        Assert.Contains(world.Host.Log, e => e.Message.StartsWith(
            "Cannot run ActionList 'Hidden' because its GameObject is disabled!", StringComparison.Ordinal));
        Assert.Equal([empty], ended);
    }

    /// <summary>Waits frame by frame, <c>frames</c> times, then finishes.</summary>
    private sealed class FrameCounter(int frames) : Action
    {
        public int calls;

        public override float Run()
        {
            calls++;
            isRunning = calls <= frames;
            return isRunning ? defaultPauseTime : 0f;
        }
    }

    private sealed class Choice : ActionCheckMultiple
    {
        public int chosen;

        public override ActionEnd End(List<Action> actions) => ProcessResult(chosen, actions);
    }
}
