/*
 * Runs the parameter actions on their own, outside a running list. Each test builds
 * ActionParameter objects by hand, hands them over through AssignValues, and then calls Run,
 * CheckCondition or End directly. AssignValues has to come first, because it resolves the
 * parameter by its ID in the list it receives. Tests that add scene objects start a QMWorld
 * beforehand and dispose it through the using declaration.
 */
using Wrenna.Tests.Core;

namespace Wrenna.Tests.ActionLibrary;

public sealed class ParameterKindTests
{
    private static List<ActionParameter> Parameters(params ActionParameter[] parameters) => [.. parameters];

    [Fact]
    public void ARandomIntegerStaysWithinBothBounds()
    {
        var target = new ActionParameter { ID = 0, parameterType = ParameterType.Integer, intValue = 0 };
        var set = new ActionParamSet
        {
            changeOwn = true,
            parameterID = 0,
            setParamMethod = SetParamMethod.Random,
            intValue = 2,
            intValueMax = 4,
        };
        var seen = new HashSet<int>();
        // With three equally likely results, the chance that 200 draws miss one is about 3 ×
        // (2/3)^200, so the randomness does not make the test flaky.
        for (int i = 0; i < 200; i++)
        {
            set.AssignValues(Parameters(target));
            set.Run();
            seen.Add(target.intValue);
        }

        // Sorting the distinct values removes the draw order. The comparison fails on a value
        // outside 2 to 4 and also on a bound that never comes up, so intValueMax is inclusive.
        Assert.Equal([2, 3, 4], seen.Order());
    }

    /// <summary>
    /// Differing case passes only while checkCase is off. The third row shows that turning it on
    /// still accepts identical text.
    /// </summary>
    [Theory]
    [InlineData("Key", "key", false, true)]
    [InlineData("Key", "key", true, false)]
    [InlineData("Key", "Key", true, true)]
    public void AStringParameterComparesWithOrWithoutCase(string value, string check, bool checkCase, bool expected)
    {
        using QMWorld world = QMWorld.Start();
        var parameter = new ActionParameter { ID = 0, parameterType = ParameterType.String, stringValue = value };
        ActionParamCheck action = ActionParamCheck.CreateNew(0, check);
        action.checkCase = checkCase;

        action.AssignValues(Parameters(parameter));

        Assert.Equal(expected, action.CheckCondition(null, null, null));
    }

    [Fact]
    public void AComparisonWithTheTestedParameterItselfUsesTheEnteredValue()
    {
        var parameter = new ActionParameter { ID = 3, parameterType = ParameterType.Integer, intValue = 7 };
        ActionParamCheck action = ActionParamCheck.CreateNew(3, 5, IntCondition.EqualTo);
        // This is the ID of the tested parameter. Comparing it with itself would give 7 == 7 and
        // pass whatever was entered, so the entered 5 is used and 7 == 5 fails.
        action.compareParameterID = 3;

        action.AssignValues(Parameters(parameter));

        Assert.Null(action._compareParameter);
        Assert.False(action.CheckCondition(null, null, null));
    }

    /// <summary>
    /// The vector (3, 4, 0) has length √(9 + 16) = 5. A limit of 4 passes, and a limit of 5 fails
    /// because the comparison is strict.
    /// </summary>
    [Theory]
    [InlineData(4f, true)]
    [InlineData(5f, false)]
    public void AVectorPassesAMagnitudeTestOnlyWhenLonger(float limit, bool expected)
    {
        var parameter = new ActionParameter
        {
            ID = 0,
            parameterType = ParameterType.Vector3,
            vector3Value = new Vector3(3f, 4f, 0f),
        };
        ActionParamCheck action = ActionParamCheck.CreateNew(0, Vector3.Zero, VectorCondition.MagnitudeGreaterThan);
        // The magnitude limit is read from floatValue, not from the vector given to the factory.
        action.floatValue = limit;

        action.AssignValues(Parameters(parameter));

        Assert.Equal(expected, action.CheckCondition(null, null, null));
    }

    [Fact]
    public void AMissingParameterStopsTheCheckAndOnlyWarnsOnSet()
    {
        using QMWorld world = QMWorld.Start();
        ActionParamCheck check = ActionParamCheck.CreateNew(9, 1);
        check.AssignValues(Parameters());
        ActionParamSet set = ActionParamSet.CreateNew(9, 1);
        set.AssignValues(Parameters());

        // ID 9 is not in the empty list. The check answers with Stop, while the set action returns
        // 0, which asks for no wait.
        Assert.Equal(ResultAction.Stop, check.End([check]).resultAction);
        Assert.Equal(0f, set.Run());
    }

    [Fact]
    public void SettingASceneListsParameterWritesIntoItsSynchronisedAsset()
    {
        using QMWorld world = QMWorld.Start();
        world.Scene("Room").Load("Room");
        var asset = new ActionListAsset { useParameters = true };
        asset.parameters.Add(new ActionParameter { ID = 1, parameterType = ParameterType.Integer, intValue = 0 });
        Cutscene list = new SceneObject("Intro").AddComponent<Cutscene>();
        list.source = ActionListSource.AssetFile;
        list.assetFile = asset;
        list.syncParamValues = true;

        ActionParamSet set = ActionParamSet.CreateNew(list, 1, 42);
        // The action gets no parameters of its own here; its target is found through the cutscene
        // passed to the factory.
        set.AssignValues(null);
        set.Run();

        Assert.Equal(42, asset.parameters[0].intValue);
    }

    [Fact]
    public void AnObjectPassedInByParameterIsStoredWithItsOwnConstantID()
    {
        using QMWorld world = QMWorld.Start();
        world.Scene("Room").Load("Room");
        var authored = new SceneObject("Lamp");
        authored.AddComponent<ConstantID>().constantID = 11;
        var passed = new SceneObject("Candle");
        passed.AddComponent<ConstantID>().constantID = 22;
        var target = new ActionParameter { ID = 0, parameterType = ParameterType.SceneObject };
        var own = new ActionParameter { ID = 1, parameterType = ParameterType.SceneObject };
        own.SetValue(passed, 22);
        ActionParamSet set = ActionParamSet.CreateNew(0, authored);
        // 11 is the authored lamp's ID. Parameter 1 replaces the lamp with the candle, so storing
        // 11 would pair the new object with the old object's ID.
        set.gameObjectConstantID = 11;
        set.ownParamID = 1;

        set.AssignValues(Parameters(target, own));
        set.Run();

        Assert.Same(passed, target.sceneObject);
        // A SceneObject parameter keeps the constant ID in intValue, beside the object reference.
        Assert.Equal(22, target.intValue);
    }
}
