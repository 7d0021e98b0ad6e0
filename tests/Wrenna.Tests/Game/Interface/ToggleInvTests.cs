/*
 * Checks the bag button that opens the inventory panel, and how its state follows game states,
 * cutscenes, global variables, the input method and a selected item. Each test builds its own
 * BagWorld, changes something through the bag, the state handler or a button press, runs a few
 * frames and reads BagState, which is "closed", "open" or "disabled". The frames are needed
 * because the bag settles its look in its updates, not in the call that causes the change.
 * BagState and the panel are checked separately, since the bag can look open while the panel is
 * shut.
 */
using Wrenna.Tests.Actions;
using Wrenna.Tests.World;

namespace Wrenna.Tests.Game.Interface;

public sealed class ToggleInvTests
{
    /// <summary>
    /// Simulates one button press. The counter rises only when the wanted name is asked for,
    /// because &amp;&amp; stops at a different name; the first such query gets true and later ones
    /// false, even within the same frame. Removing the delegate afterwards keeps the press out of
    /// later frames.
    /// </summary>
    private static void Press(BagWorld world, string button)
    {
        PlayerInput input = ZovuDededoz.playerInput!;
        int frame = 0;
        input.InputGetButtonDownDelegate = name => name == button && frame++ == 0;
        world.Frames(1);
        input.InputGetButtonDownDelegate = null;
    }

    [Fact]
    public void TheBagOpensAndClosesThePanelAndStaysOpenWhileAnItemIsSelected()
    {
        // A controller player's selection stays when the panel closes (a mouse player's is dropped where he lets go).
        using BagWorld world = BagWorld.Start(input: InputMethod.KeyboardOrController);
        world.Inventory.Add(InventoryWorld.Key);
        world.Frames(2);
        Assert.Equal("closed", world.BagState);
        // A closed bag is drawn at 70 % opacity.
        Assert.Equal(0.7f, world.Bag.thisButton!.Colors.NormalColor.A);

        world.Bag.ClickInventoryToggle();
        world.Frames(2);
        Assert.True(world.Panel.IsEnabled());
        Assert.Equal("open", world.BagState);

        world.Inventory.SelectItemByID(InventoryWorld.Key);
        // Closing the panel with an item in hand leaves the bag in its open look; it turns
        // "closed" only after the selection is emptied.
        world.Bag.ClickInventoryToggle();
        world.Frames(2);
        Assert.False(world.Panel.IsEnabled());
        Assert.Equal("key", world.Inventory.SelectedItem?.label);
        Assert.Equal("open", world.BagState);

        world.Inventory.SetNull();
        world.Frames(1);
        Assert.Equal("closed", world.BagState);
    }

    [Fact]
    public void NothingOpensInAConversationNorByTheButtonWithEmptyPockets()
    {
        using BagWorld world = BagWorld.Start();
        // Nothing has been added yet, so the press must be ignored. The key is added afterwards so
        // that in the second half only the conversation can hold the panel shut.
        Press(world, "Inventory");
        Assert.False(world.Panel.IsEnabled());

        world.Inventory.Add(InventoryWorld.Key);
        world.State.gameState = GameState.DialogOptions;
        world.Bag.ClickInventoryToggle();
        world.Frames(1);
        Assert.False(world.Panel.IsEnabled());
    }

    [Theory]
    [InlineData(InputMethod.TouchScreen, false)]
    [InlineData(InputMethod.KeyboardOrController, true)]
    public void ACutsceneWithoutTheLockGreysTheBagAndOnlyAControllerKeepsTheSelection(InputMethod input,
        bool keepsSelection)
    {
        using BagWorld world = BagWorld.Start(input: input);
        world.Inventory.Add(InventoryWorld.Key);
        world.Inventory.SelectItemByID(InventoryWorld.Key);
        world.Frames(2);

        // No lock is taken before the cutscene, so the bag goes to "disabled" and its menu element
        // is hidden. The touch player loses the selected key, the controller player keeps it.
        world.State.StartCutscene();
        world.Frames(3);

        Assert.Equal("disabled", world.BagState);
        Assert.False(world.InGame.GetElementWithName("InvButton")!.IsVisible);
        Assert.Equal(keepsSelection, world.Inventory.SelectedItem != null);

        world.State.EndCutscene();
        world.Frames(3);
        Assert.True(world.InGame.GetElementWithName("InvButton")!.IsVisible);
        Assert.NotEqual("disabled", world.BagState);
    }

    [Fact]
    public void TheLockKeepsAnOpenPanelThroughACutsceneUntilItIsResetButNotThroughAPause()
    {
        using BagWorld world = BagWorld.Start();
        world.Inventory.Add(InventoryWorld.Key);
        world.Bag.ClickInventoryToggle();
        world.Frames(2);

        // The lock has to be taken before the cutscene starts, as entering the cutscene is what
        // would close the panel.
        ToggleInv.LockInvUntilControlResumed();
        world.State.StartCutscene();
        world.Frames(3);
        Assert.True(world.Panel.IsEnabled());
        Assert.Equal("open", world.BagState);

        // Giving the lock up in mid-cutscene has the effect the cutscene would have had at once:
        // the panel closes and the bag is disabled.
        ToggleInv.ResetInvLock();
        world.Frames(3);
        Assert.False(world.Panel.IsEnabled());
        Assert.Equal("disabled", world.BagState);

        world.State.EndCutscene();
        world.Frames(3);
        ToggleInv.LockInvUntilControlResumed();
        // The lock is taken anew and the pause handler called directly, without changing the game
        // state, to show that a pause overrides the lock.
        world.Bag.OnEnterGameState(GameState.Paused);
        world.Frames(3);
        Assert.Equal("disabled", world.BagState);
    }

    [Fact]
    public void AControllerPlayerStandsStillWhileThePanelIsOpenUnlessSomebodyElseStoppedHim()
    {
        using BagWorld world = BagWorld.Start(input: InputMethod.KeyboardOrController);
        world.Inventory.Add(InventoryWorld.Key);
        world.Frames(2);

        Press(world, "Inventory");
        Assert.True(world.Panel.IsEnabled());
        // Opening the panel switches movement off, and closing it must switch it back on, or the
        // player would stay stuck.
        Assert.False(world.State.GetMovementSystem());

        Press(world, "Inventory");
        world.Frames(1);
        Assert.False(world.Panel.IsEnabled());
        Assert.True(world.State.GetMovementSystem());

        // Somebody else switched movement off: the bag leaves the switch alone.
        world.State.SetMovementSystem(false);
        // One press opens and the next closes. Movement was already off before, so closing must
        // not turn it on: the bag gives back only what it took itself.
        Press(world, "Inventory");
        Press(world, "Inventory");
        world.Frames(1);
        Assert.False(world.State.GetMovementSystem());
        world.State.SetMovementSystem(true);

        // Switching to touch frees the player and drops the selection.
        Press(world, "Inventory");
        world.Inventory.SelectItemByID(InventoryWorld.Key);
        // The setting changes before the announcement so that listeners read the new method. Both
        // effects are checked without running a frame, so they must happen inside Announce.
        world.Game.World.Settings.inputMethod = InputMethod.TouchScreen;
        JoymapInputListener.Announce(InputMethod.TouchScreen);
        Assert.True(world.State.GetMovementSystem());
        Assert.Null(world.Inventory.SelectedItem);
    }

    [Fact]
    public void AnInvisibleDisabledBagIsTransparentAndIgnoresTapsThenFadesBackIn()
    {
        using BagWorld world = BagWorld.Start();
        world.Inventory.Add(InventoryWorld.Key);
        // The variable changes only how a disabled bag looks; the cutscene below is what disables
        // it.
        GlobalVariables.SetBooleanValue(BagWorld.IsInvInvisibleID, true);
        world.Frames(1);
        UIButton button = world.Bag.thisButton!;

        world.State.StartCutscene();
        world.Frames(3);
        Assert.Equal(0f, button.GetComponent<CanvasGroup>()!.Alpha);
        // Zero alpha alone would still let the picture catch taps, so raycasts have to be off as
        // well.
        Assert.False(button.Image!.RaycastTarget);

        world.State.EndCutscene();
        world.Frames(2);
        // Taps work again within two frames, while the opacity needs some thirty more to climb
        // back to 1.
        Assert.True(button.Image!.RaycastTarget);
        world.Game.World.Host.RunFrames(30);
        Assert.Equal(1f, button.GetComponent<CanvasGroup>()!.Alpha, 2);
    }

    [Fact]
    public void SwitchingIsInvDisabledOnInNormalPlayDisablesTheBagAFrameLater()
    {
        using BagWorld world = BagWorld.Start();
        world.Inventory.Add(InventoryWorld.Key);
        world.Inventory.SelectItemByID(InventoryWorld.Key);
        world.Frames(2);

        GVar disabled = GlobalVariables.GetVariable(BagWorld.IsInvDisabledID)!;
        disabled.SetValue(1);
        // Upload passes the new value on. The flag and the dropped selection are there
        // immediately, whereas BagState follows in later frames.
        disabled.Upload();
        Assert.True(world.Bag.KeepInventoryDisabled);
        Assert.Null(world.Inventory.SelectedItem);
        world.Frames(2);
        Assert.Equal("disabled", world.BagState);
        // Entering normal play usually brings the bag back, as after a cutscene, but not while the
        // variable is set. Only setting it to 0 below does that.
        world.Bag.OnEnterGameState(GameState.Normal);
        world.Frames(2);
        Assert.Equal("disabled", world.BagState);

        disabled.SetValue(0);
        disabled.Upload();
        world.Frames(3);
        Assert.Equal("closed", world.BagState);
    }

    [Fact]
    public void TurningOnTheInGameMenuPlacesTheBagInTheCorner()
    {
        using BagWorld world = BagWorld.Start();
        RectTransform rect = world.Bag.thisButton!.RectTransform;

        Assert.Equal(6f, rect.OffsetMin.X);
        Assert.Equal(33f, rect.OffsetMax.X);
        // The aligner's stored x must match the corner position just given to the button; a value
        // kept from before the placement would differ here.
        Assert.Equal(rect.AnchoredPosition.X, world.Bag.thisButton.GetComponent<AutoAlignAspect>()!.m_OrgX);

        world.InGame.TurnOff(false);
        world.Frames(1);
        Assert.Equal("disabled", world.BagState);
    }

    [Theory]
    [InlineData(false, "open")]
    [InlineData(true, "disabled")]
    public void AHotspotInteractionKeepsTheBagUpThroughItsCutsceneUnlessItsButtonHidesIt(bool hides, string shown)
    {
        using BagWorld world = BagWorld.Start();
        world.Inventory.Add(InventoryWorld.Key);
        var gate = new SceneObject("Gate");
        Hotspot hotspot = gate.AddComponent<Hotspot>();
        hotspot.interactionSource = InteractionSource.AssetFile;
        // PauseGameplay turns the interaction into a cutscene, and the probe keeps it running past
        // the ten frames below, so the bag is read while it still plays.
        var cutscene = new ActionListAsset
        {
            Name = "open gate",
            actionListType = ActionListType.PauseGameplay,
            actions = [new Probe(world.Game.Ran, "open gate", 1f)],
        };
        // The test takes no lock itself. The bag can stay open only because using the hotspot
        // arranges it, and bHideInv prevents that.
        hotspot.useButtons = [new QM.Button { assetFile = cutscene, bHideInv = hides }];
        world.Bag.ClickInventoryToggle();
        world.Frames(2);

        ZovuDededoz.playerInteraction!.UseHotspot(hotspot, -1);
        world.Frames(10);

        Assert.Equal(GameState.Cutscene, world.State.gameState);
        Assert.Equal(shown, world.BagState);
    }
}
