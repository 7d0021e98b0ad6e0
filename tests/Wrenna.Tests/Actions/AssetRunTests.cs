/*
 * Checks how action list assets behave when paused, skipped, run as several instances or carried
 * across a scene change, and how local variables are read, written and translated. The asset tests
 * start lists through DevIver.RunActionListAsset and follow them by the names their steps write to
 * world.Log. A step with a duration writes its name twice, once when it starts and once when its
 * time is up. The parameter and local variable tests run no list and call the components directly.
 */
namespace Wrenna.Tests.Actions;

public sealed class AssetRunTests
{
    [Fact]
    public void ResumingAnAssetWhosePauseIsStillPendingLetsItGoOn()
    {
        using var world = ListWorld.Start();
        var asset = new ActionListAsset { Name = "Walk" };
        asset.actions = [world.Step("start"), world.Step("wait", 1f), world.Step("after")];

        DevIver.RunActionListAsset(asset);
        // Pause and Resume come with no time between them, so the pause is only queued. Resume has
        // to cancel it; otherwise the list would halt and "after" would not be logged within the
        // 1.5 s.
        world.AssetManager.Pause(asset);
        world.AssetManager.Resume(asset, false);
        world.Seconds(1.5);

        Assert.Equal(["start", "wait", "wait", "after"], world.Log);
        Assert.False(world.AssetManager.IsListQueuedForPause(asset));
    }

    [Fact]
    public void InstancesOfAMultiInstanceAssetSkipWithRecordsOfTheirOwn()
    {
        using var world = ListWorld.Start();
        var asset = new ActionListAsset { Name = "Echo", canRunMultipleInstances = true, isSkippable = true };
        Probe step = world.Step("step");
        asset.actions = [step];
        // The template action gets a result before any run. If the instances shared this object,
        // skipping one would write into the record of the other and of the asset, which is why the
        // references are compared below.
        step.lastResult = new ActionEnd(0) { resultAction = ResultAction.Continue };

        RuntimeActionList first = DevIver.RunActionListAsset(asset)!;
        RuntimeActionList second = DevIver.RunActionListAsset(asset)!;
        first.Skip();
        second.Skip();

        Assert.NotSame(first.actions[0].lastResult, second.actions[0].lastResult);
        Assert.NotSame(step.lastResult, first.actions[0].lastResult);
    }

    [Fact]
    public void ARunPastTheLastSetOfParameterValuesKeepsTheLastValues()
    {
        using var world = ListWorld.Start();
        var setter = new SceneObject("Setter").AddComponent<SetParametersProbe>();
        setter.initialGUIData = new GUIData([new ActionParameter(0) { parameterType = ParameterType.Integer, intValue = 1 }], [0]);
        setter.successiveGUIData = [new GUIData([new ActionParameter(0) { parameterType = ParameterType.Integer, intValue = 2 }], [0])];

        // Run 0 takes initialGUIData and run 1 the first entry of successiveGUIData. Run 5 is past
        // the end, so the last set is used again and a message is logged.
        Assert.Equal(1, setter.GetFromParameters(0).fromParameters[0].intValue);
        Assert.Equal(2, setter.GetFromParameters(1).fromParameters[0].intValue);
        Assert.Equal(2, setter.GetFromParameters(5).fromParameters[0].intValue);
        Assert.Contains(world.Host.Log, e => e.Message.Contains("No parameter values are set for run 5",
            StringComparison.Ordinal));
    }

    [Fact]
    public void ASurvivingAssetThatEndsInARoomWithoutAListManagerGivesControlBack()
    {
        using var world = ListWorld.Start();
        // The new scene holds nothing but a floor, so no scene list manager exists when the asset
        // ends there.
        world.Host.RegisterScene("Hall", _ => new SceneObject("Floor"));
        var asset = new ActionListAsset { Name = "Escort", isSkippable = false, canSurviveSceneChanges = true };
        asset.actions = [world.Step("start"), world.Step("walk", 1f), world.Step("after")];

        DevIver.RunActionListAsset(asset);
        Assert.Equal(GameState.Cutscene, world.GameState);
        // The scene changes during the 1 s walk. The second "walk" and "after" in the log show
        // that the list went on in the new room, and the Normal state shows that control returned
        // without a scene manager.
        world.Host.LoadScene("Hall");
        world.Seconds(1.5);

        Assert.Null(ZovuDededoz.actionListManager);
        Assert.Equal(["start", "walk", "walk", "after"], world.Log);
        Assert.Empty(world.AssetManager.activeLists);
        Assert.Equal(GameState.Normal, world.GameState);
    }

    /// <summary>
    /// Adds nothing to its base; it gives the test a type it can attach to a scene object.
    /// </summary>
    private sealed class SetParametersProbe : SetParametersBase
    {
    }
}

public sealed class LocalVariableTests
{
    [Fact]
    public void LocalVariablesAreReadAndWrittenByLabelAndTranslateLikeGlobals()
    {
        using var world = ListWorld.Start();
        ZovuDededoz.localVariables!.localVars =
            [
                new GVar { id = 0, label = "Spot", type = VariableType.Vector3 },
                new GVar { id = 1, label = "Mood", type = VariableType.PopUp, popUps = ["calm", "cross"], popUpsLineID = 9 },
                new GVar { id = 2, label = "Name", type = VariableType.String, textValLineID = 4 },
            ];

        LocalVariables.SetVector3Value("Spot", new Vector3(1f, 2f, 3f));
        LocalVariables.SetPopupValue("Mood", 1);
        LocalVariables.SetStringValue("Name", "Wren");
        // No variable has this label, and the call must pass without an exception.
        LocalVariables.SetBooleanValue("Nobody", true);

        Assert.Equal(new Vector3(1f, 2f, 3f), LocalVariables.GetVector3Value("Spot"));
        Assert.Equal("cross", LocalVariables.GetPopupValue("Mood"));
        ITranslatable locals = ZovuDededoz.localVariables!;
        // A PopUp's options are joined with "]" into one string under popUpsLineID, while a String
        // offers its current value under textValLineID. Number 7 matches nothing and gives an
        // empty string with ID -1.
        Assert.Equal(("calm]cross", 9), (locals.GetTranslatableString(1), locals.GetTranslationID(1)));
        Assert.Equal(("Wren", 4), (locals.GetTranslatableString(2), locals.GetTranslationID(2)));
        Assert.Equal(("", -1), (locals.GetTranslatableString(7), locals.GetTranslationID(7)));
    }
}
