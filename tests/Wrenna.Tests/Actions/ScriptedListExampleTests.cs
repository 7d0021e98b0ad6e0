using Wrenna.Tests.Core;

namespace Wrenna.Tests.Actions;

public sealed class ScriptedListExampleTests
{
    [Theory]
    [InlineData(1, "The bool variable is currently True!", "The bool variable is currently False!")]
    [InlineData(0, "The bool variable is currently False!", "The bool variable is currently True!")]
    public void TheSecondExampleBranchesOnTheVariableAndStopsAfterItsComment(int value, string shown, string hidden)
    {
        using QMWorld world = QMWorld.Start();
        world.References.variablesManager!.vars.Add(new GVar
        {
            id = 4,
            label = "Open",
            type = VariableType.Boolean,
            val = value,
        });
        world.Scene("Yard").Load("Yard");
        var holder = new SceneObject("Scripted");
        ScriptedActionListExample example = holder.AddComponent<ScriptedActionListExample>();
        example.globalBoolVariableID = 4;

        example.RunExampleTwo();
        world.Host.RunFrames(3);

        Assert.NotNull(holder.GetComponent<ActionList>());
        Assert.Contains(world.Host.Log, e => e.Message.StartsWith(shown, StringComparison.Ordinal));
        Assert.DoesNotContain(world.Host.Log, e => e.Message.StartsWith(hidden, StringComparison.Ordinal));
    }

    [Fact]
    public void NothingRunsOutsideGameplayAndTheLineIsTranslatable()
    {
        using QMWorld world = QMWorld.Start();
        world.Scene("Yard").Load("Yard");
        var holder = new SceneObject("Scripted");
        ScriptedActionListExample example = holder.AddComponent<ScriptedActionListExample>();
        example.playerSpeechTranslationID = 8;
        world.State.gameState = GameState.Paused;

        example.RunExampleOne();

        Assert.Contains(world.Host.Log, e => e.Message.StartsWith("Cannot run Actions at this time",
            StringComparison.Ordinal));
        Assert.Empty(holder.GetComponent<ActionList>()!.actions);
        Assert.Equal(("This is a scripted ActionList!", 8),
            (example.GetTranslatableString(3), example.GetTranslationID(3)));
    }
}
