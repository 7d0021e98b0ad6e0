/*
 * Checks the actions that set, count through, randomise, compare and copy global variables. Each
 * test starts a ListWorld with the two variables from Vars and creates its actions in code. Only
 * the skip test runs a real list; the others call AssignValues first, so that the action finds its
 * variable, and then read the outcome from End, CheckCondition or the host log.
 */
using Wrenna.Tests.Actions;

namespace Wrenna.Tests.ActionLibrary;

public sealed class VariableKindTests
{
    private static VariablesManager Vars() => new()
    {
        vars =
        [
            new GVar { id = 0, label = "Counter", type = VariableType.Integer },
            new GVar { id = 1, label = "Name", type = VariableType.String, textVal = "Key" },
        ],
    };

    /// <summary>
    /// Looks the variable up again on each read, so the assertions see its current value.
    /// </summary>
    private static GVar Counter => GlobalVariables.GetVariable(0)!;

    [Fact]
    public void AnIncreaseSkippedAfterItRanIsAppliedOnce()
    {
        using var world = ListWorld.Start(variables: Vars());
        ActionVarSet increase = ActionVarSet.CreateNew_Global(0, 5);
        increase.setVarMethod = SetVarMethod.IncreaseByValue;
        // The 5 s step keeps the list running after the increase is done, so EndCutscene has
        // something to skip. Applying the increase again during the skip would give 10 instead of
        // 5.
        Cutscene list = world.List<Cutscene>("Cut", increase, world.Step("long", 5f));

        list.Interact();
        Assert.Equal(5, Counter.val);
        world.Manager.EndCutscene();
        world.Frames(2);

        Assert.Equal(5, Counter.val);
        Assert.False(world.Manager.IsListRunning(list));
    }

    /// <summary>
    /// The variable stores the next output counted from one, and its starting 0 is taken as the
    /// first. Output 0 leaves 2 and output 1 leaves 3. Output 2 then leaves 1 when looping, so
    /// output 0 follows, or stays at 3 without looping, so output 2 repeats.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 0, 1, 2, 0 }, new[] { 2, 3, 1, 2 })]
    [InlineData(false, new[] { 0, 1, 2, 2 }, new[] { 2, 3, 3, 3 })]
    public void RunSequenceStepsThroughItsOutputsCountingInTheVariable(bool doLoop, int[] outputs, int[] values)
    {
        using var world = ListWorld.Start(variables: Vars());
        ActionVarSequence sequence = ActionVarSequence.CreateNew(3, doLoop);
        var actions = new List<Action> { sequence };
        for (int i = 0; i < 3; i++)
        {
            // Ending i skips to action i, so skipAction tells which output was picked.
            sequence.endings[i] = new ActionEnd(i) { resultAction = ResultAction.Skip };
        }

        for (int run = 0; run < outputs.Length; run++)
        {
            sequence.AssignValues(null);
            Assert.Equal(outputs[run], sequence.End(actions).skipAction);
            Assert.Equal(values[run], Counter.val);
        }
    }

    [Fact]
    public void RandomCheckWithoutSuccessiveRepeatsAlternatesBetweenTwoOutputs()
    {
        using var world = ListWorld.Start(variables: Vars());
        ActionRandomCheck random = ActionRandomCheck.CreateNew(2, true);
        random.endings = [new ActionEnd(0) { resultAction = ResultAction.Skip },
            new ActionEnd(1) { resultAction = ResultAction.Skip }];
        var actions = new List<Action> { random };

        // No output is -1, so the first draw is free. After that, two outputs without repeats must
        // alternate; independent even draws would pass all eight rounds only once in 128.
        int last = -1;
        for (int i = 0; i < 8; i++)
        {
            random.AssignValues(null);
            int output = random.End(actions).skipAction;
            Assert.NotEqual(last, output);
            last = output;
        }
    }

    /// <summary>
    /// The variable holds "Key" and is compared with "key", so they differ only when case counts.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void CheckComparesTextWithOrWithoutCase(bool checkCase, bool expected)
    {
        using var world = ListWorld.Start(variables: Vars());
        ActionVarCheck check = ActionVarCheck.CreateNew_Global(1, "key");
        check.checkCase = checkCase;

        check.AssignValues(null);

        Assert.Equal(expected, check.CheckCondition());
    }

    [Fact]
    public void CheckAndPopUpSwitchStopTheListWhenTheVariableIsMissing()
    {
        using var world = ListWorld.Start(variables: Vars());
        // ID 9 is not among the variables, and ID 0 exists but is an Integer, not a PopUp. The
        // check and the popup must both end in Stop, while the copy only logs its message.
        ActionVarCheck check = ActionVarCheck.CreateNew_Global(9, 1);
        ActionVarPopup popup = ActionVarPopup.CreateNew_Global(0);
        ActionVarCopy copy = ActionVarCopy.CreateNew(VariableLocation.Global, null, 9, VariableLocation.Global,
            null, 0);

        check.AssignValues(null);
        popup.AssignValues(null);
        copy.AssignValues(null);
        copy.Run();

        Assert.Equal(ResultAction.Stop, check.End([check]).resultAction);
        Assert.Equal(ResultAction.Stop, popup.End([popup]).resultAction);
        Assert.Contains(world.Host.Log, e => e.Message.StartsWith("Cannot copy variable", StringComparison.Ordinal));
        Assert.Contains(world.Host.Log, e => e.Message.Contains("is not a PopUp", StringComparison.Ordinal));
    }
}
