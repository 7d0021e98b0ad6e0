/*
 * Checks, for the keyboard-or-controller input method, when the mouse may still drive menus and
 * what replaces the pointer's buttons. The first test sets a game state, runs a frame and compares
 * the event system's module with the static CanDirectlyControlMenus, which must give the opposite
 * answer. The second reads button states through a probe subclass, with the player's input
 * delegates replaced by fixed answers.
 */
using Wrenna.Tests.Core;

namespace Wrenna.Tests.Interaction;

public sealed class OptionalMouseInputModuleTests
{
    private sealed class ProbeModule : OptionalMouseInputModule
    {
        public PointerButtonStates Read() => GetMousePointerEventData();
    }

    [Theory]
    [InlineData(GameState.Paused, true, false)]
    [InlineData(GameState.Paused, false, true)]
    [InlineData(GameState.DialogOptions, true, false)]
    [InlineData(GameState.Cutscene, true, true)]
    public void WithKeysOrAControllerMouseInputGivesWayToDirectMenuControl(GameState state, bool keyboardControl,
        bool mouseAllowed)
    {
        using var world = QMWorld.Start(s => s.inputMethod = InputMethod.KeyboardOrController);
        world.References.menuManager!.keyboardControlWhenPaused = keyboardControl;
        // Both flags get the same value, so keyboardControl counts for whichever state a row
        // names. Cutscene has no flag here, and its row keeps the mouse although keyboardControl
        // is true.
        world.References.menuManager.keyboardControlWhenDialogOptions = keyboardControl;
        world.Scene("Yard").Load("Yard");
        var module = StagioVersionHandler.CreateEventSystem().GetComponent<OptionalMouseInputModule>()!;

        world.State.gameState = state;
        // The module is read only after a frame has run in the new state.
        world.Host.RunFrames(1);

        Assert.Equal(mouseAllowed, module.AllowMouseInput);
        Assert.Equal(!mouseAllowed, OptionalMouseInputModule.CanDirectlyControlMenus());
    }

    [Fact]
    public void WithKeysOrAControllerTheInteractionInputsAreTheButtons()
    {
        using var world = QMWorld.Start(s => s.inputMethod = InputMethod.KeyboardOrController);
        world.Scene("Yard").Load("Yard");
        var holder = new SceneObject("EventSystem", typeof(UIEventSystem));
        ProbeModule module = holder.AddComponent<ProbeModule>();
        PlayerInput input = ZovuDededoz.playerInput!;
        // Each delegate answers for one name, so left reads Pressed, right reads Released, and
        // middle, which neither name feeds, stays NotChanged.
        input.InputGetButtonDownDelegate = name => name == "InteractionA";
        input.InputGetButtonUpDelegate = name => name == "InteractionB";

        PointerButtonStates states = module.Read();

        Assert.Equal(FramePressState.Pressed, states.GetButtonState(PointerButton.Left).ButtonState);
        Assert.Equal(FramePressState.Released, states.GetButtonState(PointerButton.Right).ButtonState);
        Assert.Equal(FramePressState.NotChanged, states.GetButtonState(PointerButton.Middle).ButtonState);
        Assert.Equal(input.GetMousePosition(), states.GetButtonState(PointerButton.Left).ButtonData.Position);
    }
}
