/*
 * Plays pointer clicks on a hotspot, the gate at room point (4, 2), through the engine's frame
 * loop and checks what the interaction code makes of them. RoomFixture.Start builds a room with a
 * player and the gate; a test then adjusts the gate's button, the settings or the inventory,
 * clicks or moves the mouse, and steps the host until the outcome can be read. Outcomes are read
 * from three places: the controller's active and walked-to hotspot, the game state, and the run
 * counts of recording actions. Because frames advance only when a test asks, the number of frames
 * run before an assertion is part of what it checks.
 */
namespace Wrenna.Tests.Interaction;

public sealed class HotspotClickTests
{
    [Fact]
    public void AClickOnAMarkerHotspotWalksThereInACutsceneAndThenRunsItsListWithTheHotspot()
    {
        using var room = RoomFixture.Start();
        var interacted = new List<Hotspot>();
        // Attached before the click because the event is expected during it: the assertion
        // straight after Click already wants the gate in the list, with no further frames run.
        EventManager.OnHotspotInteract += (h, _) => interacted.Add(h);

        room.Click(4f, 2f);

        // These four checks catch the moment between click and arrival: the event has fired and
        // the game is in a cutscene, but the gate's list must wait for the walk to end.
        Assert.Equal([room.Gate], interacted);
        Assert.Equal(GameState.Cutscene, room.State.gameState);
        Assert.Equal(room.Gate, room.Controller.GetHotspotMovingTo());
        Assert.Equal(0, room.OpenGateAction.Runs);

        room.Host.RunUntil(() => room.OpenGateAction.Runs > 0);
        // The player ends at (3, -2), not at the clicked point (4, 2), so the destination comes
        // from the hotspot's marker and not from the pointer.
        RoomFixture.AssertArrived(3f, room.Player.Transform.Position.X);
        RoomFixture.AssertArrived(-2f, room.Player.Transform.Position.Y);
        // The list receives the clicked hotspot's scene object as its parameter, and by the time
        // it runs the controller has let go of both the walk target and the active hotspot.
        Assert.Same(room.Gate.SceneObject, room.OpenGateAction.ParameterObject);
        Assert.Null(room.Controller.GetHotspotMovingTo());
        Assert.Null(room.Controller.GetActiveHotspot());
    }

    [Fact]
    public void TurningToFaceAHotspotUpTheScreenTurnsThePlayerUpTheScreenToo()
    {
        using var room = RoomFixture.Start();
        room.Gate.useButtons[0].playerAction = PlayerAction.TurnToFace;

        // The gate is 9 units right of the player and 5 up: in a 2D room the look is (x, 0, y) of the screen.
        room.Click(4f, 2f);
        // The list runs after the turn, so its first run marks the moment when the facing can be
        // read.
        room.Host.RunUntil(() => room.OpenGateAction.Runs > 0);

        // Up the screen is forward (z); a ground direction would have lost it.
        Vector3 facing = room.Player.TransformForward;
        // Both components must pass 0.5, so a look along one axis fails: (1, 0, 0) satisfies the
        // first check but not the second.
        Assert.True(facing.X > 0.5f);
        Assert.True(facing.Z > 0.5f);
    }

    [Fact]
    public void AGroundClickOnTheWayCancelsTheInteraction()
    {
        using var room = RoomFixture.Start();
        // A blocking walk would put the game in a cutscene; without blocking, play stays normal
        // and the ground click on the way can still be taken.
        room.Gate.useButtons[0].isBlocking = false;

        room.Click(4f, 2f);
        room.Host.RunFrames(5);
        // Half a second keeps the second click from counting as a double click with the first, and
        // gives the walk time to get under way.
        room.Host.Step(0.5);
        room.Click(-3f, -3f);
        room.Host.RunUntil(() => !room.Player.IsMovingAlongPath());
        // Runs on after the player has stopped, so that an interaction that was only delayed, not
        // cancelled, would still show up in the count.
        room.Host.RunFrames(30);

        Assert.Equal(0, room.OpenGateAction.Runs);
        RoomFixture.AssertArrived(-3f, room.Player.Transform.Position.X);
        Assert.Null(room.Controller.GetHotspotMovingTo());
    }

    [Fact]
    public void ARightClickExaminesAndTheHotspotOffIsNotFound()
    {
        using var room = RoomFixture.Start();
        var look = new RecordingAction();
        // The look button gets a list of its own, so a run of this action can come only from
        // examining and not from the gate's use button.
        QM.Interaction lookList = new SceneObject("LookGate").AddComponent<QM.Interaction>();
        lookList.actions.Add(look);
        room.Gate.provideLookInteraction = true;
        room.Gate.lookButton = new Button { interaction = lookList };

        room.Click(4f, 2f, mouseButton: 1);
        // Two frames are enough because examining here involves no walk to wait for.
        room.Host.RunFrames(2);
        Assert.Equal(1, look.Runs);

        // The same click is repeated with the hotspot off. The count must stay at 1, since a
        // second run would mean that a switched-off hotspot is still found under the pointer.
        room.Gate.TurnOff();
        room.Click(4f, 2f, mouseButton: 1);
        room.Host.RunFrames(2);
        Assert.Equal(1, look.Runs);
        Assert.False(room.Gate.IsOn());
    }

    [Fact]
    public void AllFourLocksRunTheInteractionWhereThePlayerStandsInNormalPlay()
    {
        using var room = RoomFixture.Start();
        // With the four directions locked the player cannot walk to the marker, so the interaction
        // is expected to run on the spot. The button keeps the setting that causes a cutscene in
        // the first test, yet the state must stay Normal and the player must still be at x = -5.
        room.Input.SetUpLock(true);
        room.Input.SetDownLock(true);
        room.Input.SetLeftLock(true);
        room.Input.SetRightLock(true);

        room.Click(4f, 2f);
        room.Host.RunFrames(2);

        Assert.Equal(1, room.OpenGateAction.Runs);
        Assert.Equal(-5f, room.Player.Transform.Position.X, 2);
        Assert.Equal(GameState.Normal, room.State.gameState);
    }

    [Fact]
    public void ACustomScriptInteractionAfterABlockingWalkLeavesTheCutsceneBeforeItsMessage()
    {
        using var room = RoomFixture.Start();
        room.Gate.interactionSource = InteractionSource.CustomScript;
        Button use = room.Gate.useButtons[0];
        use.interaction = null;
        // Nothing on this object handles the message, so the test cannot look for its effect and
        // judges by the game state instead.
        use.customScriptObject = new SceneObject("NoReceiver");
        use.customScriptFunction = "OpenUp";

        room.Click(4f, 2f);
        Assert.Equal(GameState.Cutscene, room.State.gameState);
        // The walk target becomes null when the walk is over; two more frames then leave room for
        // the state to return to Normal.
        room.Host.RunUntil(() => room.Controller.GetHotspotMovingTo() == null);
        room.Host.RunFrames(2);

        Assert.Equal(GameState.Normal, room.State.gameState);
    }

    [Fact]
    public void AnItemWithoutItsOwnInteractionRunsItsUnhandledListBeforeTheInventorys()
    {
        using var room = RoomFixture.Start();
        var itemList = new RecordingAction();
        var inventoryList = new RecordingAction();
        var key = new InvItem { id = 3, label = "Key" };
        key.unhandledActionList = new ActionListAsset { Name = "KeyUnhandled" };
        key.unhandledActionList.actions.Add(itemList);
        // Both fallback lists are filled so that their precedence shows: the item's own unhandled
        // list runs, and the inventory's, which covers items in general, must not.
        room.Inventory.unhandledHotspot = new ActionListAsset { Name = "Unhandled" };
        room.Inventory.unhandledHotspot.actions.Add(inventoryList);
        room.Inventory.localItems.Add(key);
        room.Gate.useButtons[0].isBlocking = false;

        // The item has to be selected before the click, which then means using the key on the
        // gate. Nothing in this test gives the gate a button for item 3, so the use goes
        // unhandled, and afterwards the item is no longer selected.
        room.Inventory.SelectItem(key);
        room.Click(4f, 2f);
        room.Host.RunFrames(2);

        Assert.Equal(1, itemList.Runs);
        Assert.Equal(0, inventoryList.Runs);
        Assert.Null(room.Inventory.selectedItem);
    }

    [Fact]
    public void TheHoverLabelNamesTheHotspotAndIsEmptyInACutscene()
    {
        using var room = RoomFixture.Start();
        (float wx, float wy) = RoomFixture.Window(4f, 2f);
        // Only a move is posted, no press: hovering alone has to make the gate active and give it
        // a label.
        Engine.Post(DeviceEvent.MouseMoved(wx, wy));
        room.Host.RunFrames(2);

        Assert.Equal(room.Gate, room.Controller.GetActiveHotspot());
        Assert.Equal("Gate", room.Controller.GetInteractionLabel(0));

        // No frame runs between this change and the next read, so the label must be worked out
        // from the state at the time of the call.
        room.State.gameState = GameState.Cutscene;
        Assert.Equal("", room.Controller.GetInteractionLabel(0));
    }

    [Fact]
    public void TheHotspotsScreenCentreIsAFractionOfTheScreenFromTheTopLeftAndOutlivesTheHover()
    {
        using var room = RoomFixture.Start();
        Vector2 gate = RoomFixture.ScreenOf(4f, 2f);
        // ScreenOf measures y from the bottom, while the controller reports it from the top, hence
        // the flip: a point three quarters of the way up the screen becomes 0.25.
        var expected = new Vector2(gate.X / Screen.Width, 1f - (gate.Y / Screen.Height));

        (float wx, float wy) = RoomFixture.Window(4f, 2f);
        Engine.Post(DeviceEvent.MouseMoved(wx, wy));
        room.Host.RunFrames(2);
        Assert.Equal(expected.X, room.Controller.GetHotspotScreenCentre().X, 3);
        Assert.Equal(expected.Y, room.Controller.GetHotspotScreenCentre().Y, 3);

        (float ax, float ay) = RoomFixture.Window(-2f, 2f);
        // The pointer moves off the gate. The current centre falls back to zero, while the last
        // centre keeps the value from the earlier hover.
        Engine.Post(DeviceEvent.MouseMoved(ax, ay));
        room.Host.RunFrames(2);
        Assert.Equal(Vector2.Zero, room.Controller.GetHotspotScreenCentre());
        Assert.Equal(expected.Y, room.Controller.GetLastHotspotScreenCentre().Y, 3);
    }

    [Fact]
    public void VicinityDetectionWithoutADetectorWarnsAndFindsTheHotspotByPointer()
    {
        // The game sets the detection for the input method at the start.
        using var room = RoomFixture.Start();
        room.Settings.hotspotDetection = HotspotDetection.PlayerVicinity;
        // The precondition of the test: with no detector on the player, vicinity detection has
        // nothing to ask and must fall back to the pointer.
        Assert.Null(room.Player.hotspotDetector);

        (float wx, float wy) = RoomFixture.Window(4f, 2f);
        Engine.Post(DeviceEvent.MouseMoved(wx, wy));
        room.Host.RunFrames(2);

        Assert.Equal(room.Gate, room.Controller.GetActiveHotspot());
        Assert.Contains(room.Host.Log, e => e.Message.StartsWith(
            "Both a Player and a Hotspot Detector on that Player are required", StringComparison.Ordinal));
    }

    /// <summary>
    /// The columns are the setting, the expected runs of the item's look list and whether the key
    /// stays selected. DoesNothing differs from ExaminesItem only in the look count, and from
    /// DeselectsItem only in the selection.
    /// </summary>
    [Theory]
    [InlineData(RightClickInventory.DeselectsItem, 0, false)]
    [InlineData(RightClickInventory.ExaminesItem, 1, true)]
    [InlineData(RightClickInventory.DoesNothing, 0, true)]
    public void ARightClickWithAnItemSelectedFollowsTheRightClickSetting(RightClickInventory rule, int looks,
        bool stillSelected)
    {
        // The game sets the inventory options for the input method at the start.
        using var room = RoomFixture.Start();
        room.Settings.inventoryInteractions = InventoryInteractions.Single;
        room.Settings.rightClickInventory = rule;
        room.Settings.inventoryDragDrop = false;
        var look = new RecordingAction();
        var key = new InvItem { id = 3, label = "Key", lookActionList = new ActionListAsset { Name = "LookAtKey" } };
        key.lookActionList.actions.Add(look);
        room.Inventory.localItems.Add(key);
        room.Inventory.SelectItem(key);

        // The click lands away from the gate, so the right-click setting decides the outcome and
        // not a hotspot's own look button.
        room.Click(-2f, -3f, mouseButton: 1);
        room.Host.RunFrames(3);

        Assert.Equal(looks, look.Runs);
        Assert.Equal(stillSelected, room.Inventory.selectedItem == key);
    }
}
