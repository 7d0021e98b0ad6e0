/*
 * Covers the actions that switch scenes, restart the game, check scene attributes, lock systems
 * and play timelines. Where the effect on a list matters, the action sits in a cutscene before a
 * step that logs "after", so an empty log means the list stopped. The remaining tests call Run or
 * End directly and read the shared state through ZovuDededoz and the world.
 */
using Wrenna.Tests.Actions;
using Wrenna.Tests.Core;

namespace Wrenna.Tests.ActionLibrary;

public sealed class SceneKindTests
{
    [Fact]
    public void ASwitchToSceneMinusOneByNumberChangesNothingAndStopsTheList()
    {
        using var world = ListWorld.Start();
        var change = new ActionScene { chooseSceneBy = ChooseSceneBy.Number, sceneNumber = -1 };
        Cutscene list = world.List<Cutscene>("Go", change, world.Step("after"));

        list.Interact();
        // Several frames pass so that a delayed switch or a late step would have time to show.
        world.Frames(3);

        Assert.Empty(world.Log);
        Assert.Equal("Room", StagioVersionHandler.GetCurrentSceneName());
    }

    [Fact]
    public void ASwitchBehindTheLastFrameWaitsForFocusThenTakesTwoCalls()
    {
        using var world = QMWorld.Start();
        world.Scene("Study").Scene("Hall");
        SceneLoader.SetBuildScenes(["Study", "Hall"]);
        world.Load("Study");
        // With assignScreenOverlay on, the switch is spread over frames instead of happening in
        // the call that starts it.
        var change = new ActionScene { chooseSceneBy = ChooseSceneBy.Name, sceneName = "Hall", assignScreenOverlay = true };
        var list = new SceneObject("Go").AddComponent<Cutscene>();
        list.actions = [change];

        // Focus is lost before the list starts, and one frame is run so that the engine handles
        // the event first.
        Engine.Post(DeviceEvent.FocusLost());
        world.Host.RunFrames(1);
        list.Interact();
        world.Host.RunFrames(3);
        Assert.Equal("Study", SceneLoader.ActiveScene.Name);
        // The action is still waiting after three frames without focus; it has neither switched
        // nor given up.
        Assert.True(change.isRunning);

        Engine.Post(DeviceEvent.FocusGained());
        // One frame after focus returns the scene is still Study, because the action needs a
        // second call to switch. The three frames that follow leave room for it.
        world.Host.RunFrames(1);
        Assert.Equal("Study", SceneLoader.ActiveScene.Name);
        world.Host.RunFrames(3);
        Assert.Equal("Hall", SceneLoader.ActiveScene.Name);
    }

    [Fact]
    public void SwitchingToThePreviousSceneInTheFirstSceneWarnsAndStopsTheList()
    {
        using var world = ListWorld.Start();
        Cutscene list = world.List<Cutscene>("Back", new ActionSceneSwitchPrevious(), world.Step("after"));

        list.Interact();
        world.Frames(2);

        Assert.Empty(world.Log);
        Assert.Contains(world.Host.Log, e => e.Message.Contains("is this the first scene in the game?",
            StringComparison.Ordinal));
    }

    /// <summary>
    /// The attribute holds "Door" and the check asks for "door", so the result depends on checkCase
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AStringAttributeComparesWithOrWithoutCase(bool checkCase, bool expected)
    {
        using var world = ListWorld.Start();
        ZovuDededoz.sceneSettings!.attributes.Add(new InvVar { id = 3, type = VariableType.String, textVal = "Door" });
        ActionSceneCheckAttribute check = ActionSceneCheckAttribute.CreateNew(3, "door", checkCase);
        // The check is used outside a list, so it is given a null parent before End is called.
        check.AssignParentList(null!);

        // A factory-made check continues when it passes and stops when it fails.
        Assert.Equal(expected ? ResultAction.Continue : ResultAction.Stop, check.End([check]).resultAction);
    }

    [Fact]
    public void AnUnknownAttributeFollowsTheFailEndingAndNoAttributeStopsTheList()
    {
        using var world = ListWorld.Start();
        ActionSceneCheckAttribute unknown = ActionSceneCheckAttribute.CreateNew(9, true);
        // Skip is chosen for the failed ending because it differs from Stop. It shows that an
        // unknown attribute counts as false and follows that ending, while a check with no
        // attribute set stops outright.
        unknown.resultActionFail = ResultAction.Skip;
        unknown.skipActionFail = 0;
        var none = new ActionSceneCheckAttribute();
        unknown.AssignParentList(null!);

        Assert.Equal(ResultAction.Skip, unknown.End([unknown]).resultAction);
        Assert.Equal(ResultAction.Stop, none.End([none]).resultAction);
        Assert.Contains(world.Host.Log, e => e.Message.Contains("with an ID of 9, defaulting to false",
            StringComparison.Ordinal));
    }

    [Fact]
    public void ARestartThatStaysInTheSceneResetsTheVariablesAndTheSystemsAndGoesOn()
    {
        using var world = ListWorld.Start(variables: ListWorld.OneCounter());
        // The counter, both systems and the save lock are all moved away from their starting
        // state, so each assertion below depends on the restart putting one back.
        GlobalVariables.SetIntegerValue(0, 5);
        world.State.SetCursorSystem(false);
        world.State.SetMovementSystem(false);
        ZovuDededoz.playerMenus!.lockSave = true;
        // No scene name is given, so the restart stays in Room and the list lives on to reach its
        // next step.
        var restart = new ActionEndGame { endGameType = QM_EndGameType.RestartGame, chooseSceneBy = ChooseSceneBy.Name };
        Cutscene list = world.List<Cutscene>("Again", restart, world.Step("after"));

        list.Interact();
        world.Frames(2);

        Assert.Equal(["after"], world.Log);
        Assert.Equal("Room", StagioVersionHandler.GetCurrentSceneName());
        Assert.Equal(0, GlobalVariables.GetIntegerValue(0));
        Assert.True(world.State.GetCursorSystem() && world.State.GetMovementSystem());
        Assert.False(ZovuDededoz.playerMenus!.lockSave);
    }

    [Fact]
    public void ManageSystemsSwitchesOnlyTheNamedSystems()
    {
        using var world = ListWorld.Start();
        // The ten locks are told apart only by position. The first, fifth and ninth are Disabled,
        // for the three systems asserted as locked below; shifting one argument would lock a
        // different system.
        ActionSystemLock locks = ActionSystemLock.CreateNew(LockType.Disabled, LockType.NoChange, LockType.NoChange,
            LockType.NoChange, LockType.Disabled, LockType.NoChange, LockType.NoChange, LockType.NoChange,
            LockType.Disabled, LockType.NoChange);

        locks.Run();

        Assert.False(world.State.GetCursorSystem());
        Assert.False(world.State.GetMovementSystem());
        Assert.True(world.State.GetInputSystem());
        // Disabling saving is stored as lockSave being true, the reverse of the system flags
        // above.
        Assert.True(ZovuDededoz.playerMenus!.lockSave);
    }

    [Fact]
    public void PlayingAWaitedSequenceFromTheStartWaitsItsLengthAndHandsBoundCharactersToIt()
    {
        using var world = ListWorld.Start();
        SequenceDirector director = new SceneObject("Director").AddComponent<SequenceDirector>();
        NPC npc = new SceneObject("Ada").AddComponent<NPC>();
        var sequence = new Sequence { tracks = { new SpeechTrack() }, duration = 5 };
        ActionTimeline play = ActionTimeline.CreateNew_Play(director, sequence, true, false, true);
        play.updateBindings = true;
        // There is one binding for the sequence's single track, and it hands over the NPC's scene
        // object.
        play.newBindings = [new ActionTimeline.BindingData { gameObject = npc.SceneObject }];

        play.AssignValues(null);

        // The first Run starts the sequence and returns its duration of 5 as the wait. The second
        // ends the action, returns 0 and releases the NPC from timeline control.
        Assert.Equal(5f, play.Run(), 3);
        Assert.True(npc.isUnderTimelineControl);
        Assert.Equal(0f, play.Run());
        Assert.False(npc.isUnderTimelineControl);
    }
}
