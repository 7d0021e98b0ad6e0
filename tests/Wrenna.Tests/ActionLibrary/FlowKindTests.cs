/*
 * Tests actions that steer lists: branching and joining, starting, checking, stopping and pausing
 * other lists, and comments. Each test builds Cutscenes from these actions and the probe steps
 * made by world.Step, which write their name to world.Log, so the log shows which steps ran and in
 * what order. A step with a duration is logged when it starts and again when it ends. Time passes
 * only through Seconds and Frames, so assertions right after Interact see what happened in the
 * same call.
 */
using Wrenna.Tests.Actions;

namespace Wrenna.Tests.ActionLibrary;

public sealed class FlowKindTests
{
    /// <summary>
    /// The index is a position in the list that the ending belongs to, counted from 0.
    /// </summary>
    private static ActionEnd Jump(int index) => new(index) { resultAction = ResultAction.Skip };

    [Fact]
    public void WaitForPrecedingLetsOnlyTheLastOfThreeBranchesOn()
    {
        using var world = ListWorld.Start();
        // The list holds split 0, a 1, b 2, c 3, join 4 and after 5. Steps a and b jump to 4,
        // while c reaches it by simply going on.
        var split = new ActionParallel { endings = [Jump(1), Jump(2), Jump(3)] };
        Probe a = world.Step("a");
        a.endAction = ResultAction.Skip;
        a.skipAction = 4;
        Probe b = world.Step("b", 0.5f);
        b.endAction = ResultAction.Skip;
        b.skipAction = 4;
        Probe c = world.Step("c", 1f);
        var join = new ActionWaitMultiple();
        Cutscene list = world.List<Cutscene>("Join", split, a, b, c, join, world.Step("after"));

        list.Interact();
        // Step a has no duration and has already arrived, so two of the three branches are still
        // awaited.
        Assert.Equal(2, join.triggersToWait);
        world.Seconds(1.2);
        // The second b comes at 0.5 s and the second c at 1 s. Only that last arrival lets the
        // join go on, so "after" appears once.
        Assert.Equal(["a", "b", "c", "b", "c", "after"], world.Log);
        world.Frames(2);
        Assert.False(world.Manager.IsListRunning(list));

        // The list's reset counts the branches again for its next run.
        Assert.Equal(3, join.triggersToWait);
    }

    [Fact]
    public void WaitForPrecedingFirstInAListWarns()
    {
        using var world = ListWorld.Start();
        Cutscene list = world.List<Cutscene>("Bad", new ActionWaitMultiple(), world.Step("x"));

        list.Interact();

        Assert.Contains(world.Host.Log, e => e.Message.Contains("should not be first in an ActionList",
            StringComparison.Ordinal));
    }

    [Fact]
    public void RunWaitsForTheListItStartsAndEndsAtOnceWhenToldToRunItself()
    {
        using var world = ListWorld.Start();
        Cutscene other = world.List<Cutscene>("Other", world.Step("other", 1f));
        var run = ActionRunActionList.CreateNew(other);
        run.willWait = true;
        run.runInParallel = true;
        Cutscene main = world.List<Cutscene>("Main", run, world.Step("after"));

        main.Interact();
        Assert.Equal(["other"], world.Log);
        world.Seconds(0.5);
        Assert.Equal(["other"], world.Log);
        // By now 1.2 s have passed and the other list's one-second step is over, which releases
        // the waiting action.
        world.Seconds(0.7);
        Assert.Equal(["other", "other", "after"], world.Log);

        world.Frames(2);
        world.Log.Clear();
        // A list that waited for itself would never end, so the action must go straight on to
        // "on". The list is assigned after creation because it has to contain the action first.
        var self = new ActionRunActionList { willWait = true, runInParallel = true };
        Cutscene loop = world.List<Cutscene>("Self", self, world.Step("on"));
        self.actionList = loop;
        loop.Interact();
        world.Frames(1);
        Assert.Equal(["on"], world.Log);
    }

    [Fact]
    public void RunInItsOlderFormStopsItsOwnListAfterStartingTheOther()
    {
        using var world = ListWorld.Start();
        Cutscene other = world.List<Cutscene>("Other", world.Step("other"));
        // Neither willWait nor runInParallel is set here. Running the action turns runInParallel
        // on and makes its ending Stop, so "never" is not reached.
        var run = ActionRunActionList.CreateNew(other);
        Cutscene main = world.List<Cutscene>("Main", run, world.Step("never"));

        main.Interact();

        Assert.Equal(["other"], world.Log);
        Assert.True(run.runInParallel);
        Assert.Equal(ResultAction.Stop, run.endAction);
    }

    [Fact]
    public void CheckRunningAnswersWhetherTheTargetRunsAndWhetherItsOwnListIsSkipping()
    {
        using var world = ListWorld.Start();
        Cutscene other = world.List<Cutscene>("Other", world.Step("long", 5f));
        var check = ActionCheckActionList.CreateNew_CheckOther(other);
        var self = ActionCheckActionList.CreateNew_CheckSelfIsSkipping();
        Cutscene main = world.List<Cutscene>("Main", check, world.Step("yes"));
        main.isSkippable = false;
        // A false answer would stop the list, so "yes" in the log proves the check found the other
        // list running. That list must therefore be started first.
        check.resultActionFail = ResultAction.Stop;

        other.Interact();
        main.Interact();
        Assert.Equal(["long", "yes"], world.Log);

        // The check is not in main's actions, so it has to be told which list counts as its own.
        self.AssignParentList(main);
        Assert.False(self.CheckCondition());
        main.isSkipping = true;
        Assert.True(self.CheckCondition());
        self.SetLastResult(new ActionEnd(2));
        // The result handed in is not kept, so the last result still reads as not run yet.
        Assert.Equal(Action.NotRunYet, self.lastResult.skipAction);
    }

    [Fact]
    public void KillEndsTheTargetAndPauseWithNothingToPauseGoesOn()
    {
        using var world = ListWorld.Start();
        Cutscene other = world.List<Cutscene>("Other", world.Step("long", 5f), world.Step("never"));
        Cutscene main = world.List<Cutscene>("Main", ActionStopActionList.CreateNew(other), world.Step("done"));
        other.actionListType = ActionListType.RunInBackground;
        // This asset is never started, so the pause has nothing to act on and must not hold up the
        // list although it is told to wait.
        var asset = new ActionListAsset { actions = [world.Step("asset")] };
        ActionPauseActionList pause = ActionPauseActionList.CreateNew_Pause(asset, true);
        // Inserted before Interact, between the kill and "done", so "done" is reached only if the
        // pause lets go.
        main.actions.Insert(1, pause);

        other.Interact();
        main.Interact();
        // Six seconds outlast the five of "long"; had it survived, the log would hold a second
        // "long" and then "never".
        world.Seconds(6);

        Assert.Equal(["long", "done"], world.Log);
        Assert.False(world.Manager.IsListRunning(other));
    }

    /// <summary>
    /// A level without text and text without a level both log nothing; only the case with both
    /// does.
    /// </summary>
    [Theory]
    [InlineData(ActionComment.QMLogType.No, "note", false)]
    [InlineData(ActionComment.QMLogType.AsInfo, "", false)]
    [InlineData(ActionComment.QMLogType.AsWarning, "note", true)]
    public void ACommentLogsOnlyWithALevelAndAText(ActionComment.QMLogType level, string text, bool logged)
    {
        using var world = ListWorld.Start();
        var comment = new ActionComment { commentText = text, qmLogType = level };
        int before = world.Host.Log.Count;

        comment.AssignValues(null);
        comment.Run();

        Assert.Equal(logged, world.Host.Log.Skip(before).Any(e => e.Message.StartsWith("note",
            StringComparison.Ordinal)));
    }
}
