/*
 * Checks small components that scenes carry to adjust the running managers: the subtitle option
 * applied at scene start, the player's speed and the vertical reduction switch. Each test places
 * the components in a scene, loads it and reads the result from ZovuDededoz.
 */
using Wrenna.Tests.Core;
using Wrenna.Tests.Interaction;

namespace Wrenna.Tests.Game.Support;

public sealed class SceneComponentTests
{
    /// <summary>
    /// A stored option overrides the speech manager's own value, as false over true shows. In the
    /// null case no variable is declared, and the manager keeps what it had.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(null, false)]
    public void TheSubtitleOptionHoldsFromTheStartOfEachScene(bool? option, bool before)
    {
        using QMWorld world = QMWorld.Start();
        if (option is { } value)
        {
            world.References.variablesManager!.vars.Add(new GVar
            {
                id = 12,
                label = "NoSpeechTimeout",
                type = VariableType.Boolean,
                val = value ? 1 : 0,
            });
        }

        world.References.speechManager!.displayForever = before;
        world.Scene("Porch", _ => new SceneObject("Adjust", typeof(RuntimeManagerAdjustments))).Load("Porch");

        Assert.Equal(option ?? before, ZovuDededoz.speechManager!.displayForever);
    }

    [Fact]
    public void SequencesCanSpeedThePlayerUpAndSwitchTheScenesVerticalReduction()
    {
        using QMWorld world = QMWorld.Start();
        world.Scene("Porch", _ => new SceneObject("Tools", typeof(WrennaSpeedChange), typeof(SetVerticalMovementFactor)))
            .Load("Porch");
        SceneObject tools = SceneObject.Find("Tools")!;

        // The methods are found by name at run time, so renaming one is not caught by the
        // compiler.
        tools.SendMessage("ActivateHighSpeedMovement");
        tools.SendMessage("TurnOn");
        Assert.Equal(20f, ZovuDededoz.player!.walkSpeedScale);
        Assert.True(ZovuDededoz.sceneSettings!.overrideVerticalReductionFactor);
        tools.SendMessage("TurnOff");
        world.Host.RunFrames(3);
        Assert.False(ZovuDededoz.sceneSettings!.overrideVerticalReductionFactor);
        // Switching the reduction off, and the frames run since, must leave the player's speed
        // alone.
        Assert.Equal(20f, ZovuDededoz.player!.walkSpeedScale);
    }
}
