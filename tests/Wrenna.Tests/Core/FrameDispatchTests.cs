/*
 * Replaces the usual occupants of the state handler's registries with probes that write their name
 * to one shared list when visited. Open builds the world, creates the probes, lets them settle for
 * two frames and then empties the list. A test then changes the state or a switch, runs exactly
 * one frame and compares the list. Since whole sequences are compared, the order counts as well as
 * the presence of each name.
 */
namespace Wrenna.Tests.Core;

/// <summary>Probes in the state handler's registries show the order of the frame's steps and what each switch
/// silences.</summary>
public sealed class FrameDispatchTests
{
    /// <summary>
    /// Static because the engine creates the probes, which leaves no way to hand them a list. Open
    /// replaces it for each test.
    /// </summary>
    private static List<string> calls = [];

    private sealed class ProbeHighlight : Highlight
    {
        public override void _Update() => calls.Add("highlight");
    }

    private sealed class ProbeTrigger : QM_Trigger
    {
        public override void _Update() => calls.Add("trigger");
    }

    private sealed class ProbeDrag : DragBase
    {
        public override void UpdateMovement() => calls.Add("drag");
    }

    private sealed class ProbeLimit : LimitVisibility
    {
        public override void _Update() => calls.Add("limit");
    }

    private sealed class ProbeSound : Sound
    {
        public override void _Update() => calls.Add("sound");
    }

    /// <summary>
    /// One class serves both roles, since a player is an NPC with isPlayer set. The name is chosen
    /// at the time of the visit.
    /// </summary>
    private sealed class ProbeCharacter : NPC
    {
        public override void _Update() => calls.Add(isPlayer ? "player" : "npc");
    }

    private sealed class ProbeCamera : _Camera
    {
        public override void _Update() => calls.Add("camera");
    }

    private static QMWorld Open()
    {
        QMWorld world = QMWorld.Start();
        world.Scene("Yard").Load("Yard");
        new SceneObject("Probes", typeof(ProbeHighlight), typeof(ProbeTrigger), typeof(ProbeDrag),
            typeof(ProbeLimit), typeof(ProbeSound), typeof(ProbeCamera));
        new SceneObject("Npc", typeof(ProbeCharacter));
        var playerProbe = new SceneObject("PlayerProbe");
        // The flag can be set only after the component exists. The frames run below let the
        // handler take the probe for a player before a test looks.
        playerProbe.AddComponent<ProbeCharacter>().isPlayer = true;
        // The lambda looks up the static field when it runs, so it writes to the new list even
        // though it was added before the swap.
        EventManager.OnEnterGameState += state => calls.Add("enter " + state);
        world.Host.RunFrames(2);
        // Must come last: the settling frames have already visited the probes and would otherwise
        // appear in the results.
        calls = [];
        return world;
    }

    [Fact]
    public void TheRegistriesAreVisitedInTheOrderOfTheStepsAndAStateChangeIsRaisedLast()
    {
        using QMWorld world = Open();

        // Setting the state raises nothing yet. The handler notices the change at the end of the
        // next frame, so "enter Paused" follows the camera.
        world.State.gameState = GameState.Paused;
        world.Host.RunFrames(1);

        Assert.Equal(
            ["highlight", "trigger", "drag", "limit", "sound", "npc", "player", "camera", "enter Paused"], calls);
    }

    /// <summary>
    /// An empty second value means that the switch silences none of the probes: cursor, input and
    /// menus have no probe here. Interaction takes away only the highlight, while the trigger has a
    /// switch of its own.
    /// </summary>
    [Theory]
    [InlineData("cursor", "")]
    [InlineData("input", "")]
    [InlineData("menu", "")]
    [InlineData("interaction", "highlight")]
    [InlineData("trigger", "trigger")]
    [InlineData("movement", "drag")]
    [InlineData("camera", "camera")]
    [InlineData("player", "player")]
    public void EachSwitchSilencesOnlyItsShare(string system, string silenced)
    {
        using QMWorld world = Open();
        StateHandler state = world.State;
        switch (system)
        {
            case "cursor": state.SetCursorSystem(false); break;
            case "input": state.SetInputSystem(false); break;
            case "menu": state.SetMenuSystem(false); break;
            case "interaction": state.SetInteractionSystem(false); break;
            case "trigger": state.SetTriggerSystem(false); break;
            case "movement": state.SetMovementSystem(false); break;
            case "camera": state.SetCameraSystem(false); break;
            default: state.SetPlayerSystem(false); break;
        }

        // Exactly one frame, as a second would put every name in the list twice.
        world.Host.RunFrames(1);

        string[] all = ["highlight", "trigger", "drag", "limit", "sound", "npc", "player", "camera"];
        // Filtering the full list keeps its order, so this also shows that the other steps do not
        // move when one is off.
        Assert.Equal(all.Where(p => p != silenced), calls);
    }

    [Fact]
    public void WithTheFrameworkOffNothingIsVisited()
    {
        using QMWorld world = Open();

        // The main switch also stops the steps that no single switch silences, such as limit,
        // sound and the NPCs.
        world.State.SetQMState(false);
        world.Host.RunFrames(1);

        Assert.Empty(calls);
    }
}
