using System.Globalization;

namespace Wrenna.Tests.Actions;

public sealed class SavedListTests
{
    [Fact]
    public void APausedListIsSavedInTheSevenFieldFormAndResumesAfterLoadingWithItsValues()
    {
        string saved;
        using (var world = ListWorld.Start(w => BuildPausable(w)))
        {
            Cutscene list = SceneObject.Find("Pausable")!.GetComponent<Cutscene>()!;
            list.parameters[0].SetValue(7);
            list.Interact();
            list.Pause();
            world.Seconds(1.1);

            saved = world.Manager.GetSaveData();
            Assert.Equal("1234:1:0:0:0::7", saved);
            Assert.Equal(["first", "wait", "wait"], world.Log);
        }

        using (var world = ListWorld.Start(w => BuildPausable(w)))
        {
            Cutscene list = SceneObject.Find("Pausable")!.GetComponent<Cutscene>()!;
            world.Manager.LoadData(saved);
            world.Manager.Resume(list, false);

            Assert.Equal(["read 7"], world.Log);
        }
    }

    private static void BuildPausable(ListWorld world)
    {
        Cutscene list = world.List<Cutscene>("Pausable", world.Step("first"), world.Step("wait", 1f),
            new ReadParameter(world.Log, 0));
        list.SceneObject.AddComponent<ConstantID>().constantID = 1234;
        list.useParameters = true;
        list.parameters = [new ActionParameter(0) { parameterType = ParameterType.Integer }];
    }

    [Theory]
    [InlineData("3]x]-1]4", new[] { 3, 4 })]
    [InlineData("", new int[0])]
    public void ResumeIndicesThatDoNotReadAreDropped(string field, int[] expected)
    {
        using var world = ListWorld.Start(w => BuildPausable(w));
        var record = new ActiveList();

        Assert.True(record.LoadData("1234:" + field + ":0:0:0::"));
        Assert.Equal(expected, record.resumeIndices);
    }

    [Fact]
    public void ParameterValuesComeBackUnchangedWhateverTheCultureAndTheirText()
    {
        CultureInfo before = CultureInfo.CurrentCulture;
        var decimalComma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        decimalComma.NumberFormat.NumberDecimalSeparator = ",";
        CultureInfo.CurrentCulture = decimalComma;
        try
        {
            ActionParameter[] parameters =
            [
                new(0) { parameterType = ParameterType.Float, floatValue = 2.5f },
                new(1) { parameterType = ParameterType.Vector3, vector3Value = new Vector3(1.5f, -2, 0.25f) },
                new(2) { parameterType = ParameterType.String, stringValue = "Yes, a: b | c", isTranslatable = true },
            ];
            var copies = parameters.Select(p => new ActionParameter(p, false)).ToArray();

            for (int i = 0; i < parameters.Length; i++)
            {
                copies[i].LoadData(parameters[i].GetSaveData());
            }

            Assert.Equal("2.5", parameters[0].GetSaveData());
            Assert.Equal(2.5f, copies[0].floatValue);
            Assert.Equal(new Vector3(1.5f, -2, 0.25f), copies[1].vector3Value);
            Assert.Equal("Yes, a: b | c", copies[2].stringValue);
            Assert.True(copies[2].isTranslatable);
            Assert.False(copies[2].shouldTranslate);
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void CustomTokensKeepTheirOrderAndTextThroughTheSaveText()
    {
        using var world = ListWorld.Start();
        world.Runtime.SetCustomToken(3, "a");
        world.Runtime.SetCustomToken(1, "x|y:z");
        world.Runtime.SetCustomToken(2, "");
        world.Runtime.SetCustomToken(3, "b");

        string text = world.Runtime.GetCustomTokensAsString();
        world.Runtime.AssignCustomTokensFromString(text + "|9");

        Assert.Equal("1:x*PIPE*y*COLON*z|2:|3:b", text);
        Assert.Equal([(1, "x|y:z"), (2, ""), (3, "b")], world.Runtime.customTokens.Select(t => (t.ID, t.replacementText)));
        Assert.Equal("b and [token:7]", world.Runtime.ConvertCustomTokens("[token:3] and [token:7]"));
    }
}
