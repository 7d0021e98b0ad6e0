/*
 * Pins how DevIver.ConvertTokens replaces bracketed tokens in a text with variable values,
 * parameters, listeners' answers and custom tokens. Open builds a world with three global
 * variables and one component variable, and the tests then change those values and convert a text.
 * Tokens that cannot be resolved are expected to come back unchanged, and values that contain
 * tokens must not make the conversion run for ever.
 */
namespace Wrenna.Tests.Core;

public sealed class TokenTests
{
    private static QMWorld Open()
    {
        QMWorld world = QMWorld.Start(_ =>
        {
            List<GVar> vars = ZovuDededoz.variablesManager!.vars;
            vars.Add(new GVar { id = 1, type = VariableType.Integer, val = 4 });
            vars.Add(new GVar { id = 2, type = VariableType.String, textVal = "Bob" });
            vars.Add(new GVar { id = 3, type = VariableType.Boolean, val = 1 });
        });
        world.Scene("Yard", engine =>
        {
            var shed = new SceneObject("Shed", typeof(ConstantID), typeof(Variables));
            // The first number of a compvar token is this constant ID and the second is the
            // variable's ID, so [compvar:77:5] shows 9.
            shed.GetComponent<ConstantID>()!.constantID = 77;
            shed.GetComponent<Variables>()!.vars.Add(new GVar { id = 5, type = VariableType.Integer, val = 9 });
        }).Load("Yard");
        return world;
    }

    private static GVar Global(int id) => GlobalVariables.GetVariable(id)!;

    /// <summary>
    /// Letter case and spaces round the number do not matter. An unknown ID leaves its token
    /// standing, and in the third row the unreadable [var:x] also keeps the valid [var:1] after it
    /// from being replaced.
    /// </summary>
    [Theory]
    [InlineData("[var:1] and [Var:2]", "4 and Bob")]
    [InlineData("[var:1][var:1]", "44")]
    [InlineData("[var:x] [var:1]", "[var:x] [var:1]")]
    [InlineData("[var:] [var:99]", "[var:] [var:99]")]
    [InlineData("[compvar:77:5] [compvar:0:5] [compvar:78:5]", "9 [compvar:0:5] [compvar:78:5]")]
    [InlineData("[var: 3 ]", "True")]
    public void TokensShowLiveValuesAndUnknownOnesStay(string text, string expected)
    {
        using QMWorld world = Open();
        Assert.Equal(expected, DevIver.ConvertTokens(text));
    }

    [Fact]
    public void AValueHoldingItsOwnTokenStaysAsText()
    {
        using QMWorld world = Open();
        Global(2).textVal = "I am [var:2]!";

        // The value is put in once and its own token is not expanded again; the outer brackets
        // show that the text around it survives.
        Assert.Equal("<I am [var:2]!>", DevIver.ConvertTokens("<[var:2]>"));
    }

    [Fact]
    public void ValuesNamingEachOtherInARingStillEnd()
    {
        using QMWorld world = Open();
        Global(2).textVal = "[var:1]";
        Global(1).type = VariableType.String;
        Global(1).textVal = "[var:2]";

        string result = DevIver.ConvertTokens("[var:2]");

        // The test asks that the conversion ends with one of the two tokens left, and does not fix
        // which.
        Assert.StartsWith("[var:", result, StringComparison.Ordinal);
    }

    [Fact]
    public void AStringParameterShowsItsPlainTextAndOthersTheirSaveText()
    {
        using QMWorld world = Open();
        var name = new ActionParameter(0) { parameterType = ParameterType.String, stringValue = "Bob: the|one" };
        var count = new ActionParameter(1) { parameterType = ParameterType.Integer, intValue = 3 };
        var parameters = new List<ActionParameter> { name, count };

        Assert.Equal("Bob: the|one / 3 / Bob: the|one", DevIver.ConvertTokens("[param:0] / [param:1] / [paramlabel:0]",
            0, null, parameters));
        // With no parameter list given, the token has nothing to refer to and stays.
        Assert.Equal("[param:0]", DevIver.ConvertTokens("[param:0]"));
        Assert.Equal("Bob: the|one", name.GetLabel());
    }

    [Fact]
    public void RegisteredKeysAskTheListenersAndCustomTokensComeLast()
    {
        using QMWorld world = Open();
        RuntimeVariables runtime = ZovuDededoz.runtimeVariables!;
        runtime.TextEventTokenKeys = ["clue"];
        runtime.SetCustomToken(4, "[var:1]");
        EventManager.OnRequestTextTokenReplacement += (key, value) => key + "=" + value;

        // The listener receives "clue" and "knife" as key and value. The custom token's text
        // [var:1] is not turned into 4, because variables have already been replaced by the time
        // it is put in.
        Assert.Equal("clue=knife, [var:1]", DevIver.ConvertTokens("[clue:knife], [token:4]"));
    }
}
