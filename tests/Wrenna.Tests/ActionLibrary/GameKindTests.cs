/*
 * Tests actions that choose a branch from a variable, and one that waits for a script. Some tests
 * call End directly and read the ending it picks; others run a whole Cutscene in a ListWorld and
 * compare the log of its probe steps. The variables involved are set up on the world first, since
 * the actions look them up by ID when they run. ScriptReceiver plays the script whose end a test
 * decides.
 */
using Wrenna.Tests.Actions;

namespace Wrenna.Tests.ActionLibrary;

public sealed class GameKindTests
{
    private static VariablesManager Day() => new()
    {
        vars = [new GVar { id = 0, label = "Day", type = VariableType.Integer }],
    };

    private static ActionEnd Jump(int index) => new(index) { resultAction = ResultAction.Skip };

    /// <summary>
    /// Days count from 1 and endings from 0, so day 3 picks endings[2], which jumps to 2. With five
    /// endings, 0 and 6 are both outside the range.
    /// </summary>
    [Theory]
    [InlineData(3, ResultAction.Skip)]
    [InlineData(6, ResultAction.Stop)]
    [InlineData(0, ResultAction.Stop)]
    public void DayCheckFollowsTheDaysOutputAndStopsOutsideThem(int day, ResultAction expected)
    {
        using var world = ListWorld.Start(variables: Day());
        GlobalVariables.GetVariable(0)!.val = day;
        var check = new ActionDaySwitch { endings = [Jump(0), Jump(1), Jump(2), Jump(3), Jump(4)] };

        ActionEnd ending = check.End([check]);

        Assert.Equal(expected, ending.resultAction);
        if (expected == ResultAction.Skip)
        {
            Assert.Equal(2, ending.skipAction);
        }
    }

    [Fact]
    public void DoOnceTakesItsFirstBranchOnceAlsoWhenSkippedTwice()
    {
        using var world = ListWorld.Start(build: _ => { });
        LocalVariables local = ZovuDededoz.localVariables!;
        local.localVars.Add(new GVar { id = 4, label = "Once", type = VariableType.Integer });
        var once = new ActionDoOnce { variableID = 4, endings = [Jump(1), Jump(2)] };
        Cutscene list = world.List<Cutscene>("Door", once, world.Step("first"), world.Step("again"));
        // Without this stop, the first run would carry on into "again" and the two branches could
        // not be told apart.
        list.actions[1].endAction = ResultAction.Stop;

        list.Interact();
        world.Frames(2);
        list.Interact();
        world.Frames(2);

        Assert.Equal(["first", "again"], world.Log);

        // An action in an asset file cannot use the scene's local variable, so it stops instead of
        // taking either branch.
        var inAsset = new ActionDoOnce { variableID = 4, isAssetFile = true, endings = [Jump(0), Jump(1)] };
        inAsset.AssignValues(null);
        Assert.Equal(ResultAction.Stop, inAsset.End([inAsset]).resultAction);
    }

    [Fact]
    public void AScriptThatEndsItsActionLetsTheListsOtherBranchesRunOn()
    {
        using var world = ListWorld.Start();
        var target = new SceneObject("Machine", typeof(ScriptReceiver));
        var script = new ActionExecuteScript { linkedObject = target, FuncName = "Begin" };
        // The script's Stop must end only its own branch, not the list, while the slow branch is
        // still under way.
        script.endAction = ResultAction.Stop;
        Probe slow = world.Step("slow", 1f);
        var split = new ActionParallel { endings = [Jump(1), Jump(2)] };
        Cutscene list = world.List<Cutscene>("Both", split, script, slow, world.Step("after slow"));

        list.Interact();
        // The script action is left waiting for 0.3 s; the next second brings the total to 1.3 s,
        // past the end of the slow step.
        world.Seconds(0.3);
        target.GetComponent<ScriptReceiver>()!.Finish();
        world.Seconds(1);

        Assert.Equal(["slow", "slow", "after slow"], world.Log);
        Assert.False(script.m_bHasRun);
    }
}

/// <summary>A script that an "Execute Script" action starts and a test finishes.</summary>
public sealed class ScriptReceiver : Component
{
    /// <summary>
    /// Stays null until Begin is called, or if Begin is given something that is not an Action.
    /// </summary>
    private Action? running;

    public void Begin(object? action) => running = action as Action;

    /// <summary>
    /// Clearing isRunning is what tells the waiting action that its script is done. Calling this
    /// before Begin does nothing.
    /// </summary>
    public void Finish()
    {
        if (running is not null)
        {
            running.isRunning = false;
        }
    }
}
