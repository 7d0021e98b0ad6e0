/*
 * Checks what a click in a hotspot-based inventory box does, and how a highlighted item's pulse
 * changes as it is drawn. Start sets up the lamp so that combining the key with it runs an action
 * list, adds a manual menu with such a box, and returns the running menu and box with the key on
 * offer. The click tests count the lists that ran; the highlight tests read the pulse and state
 * from the inventory.
 */
namespace Wrenna.Tests.World;

public sealed class InventoryBoxClickTests
{
    private static (InventoryWorld Game, Menu Menu, MenuInventoryBox Box) Start(QM_InteractionMethod method)
    {
        InventoryWorld game = InventoryWorld.Start((asset, world) =>
        {
            InvItem lamp = asset.GetItem(InventoryWorld.Lamp)!;
            lamp.combineID.Add(InventoryWorld.Key);
            lamp.combineActionList.Add(world.List("key on lamp"));
            var box = new MenuInventoryBox();
            box.Declare();
            box.title = "Offered";
            box.inventoryBoxType = QM_InventoryBoxType.HotspotBased;
            var menu = new Menu { title = "Offer", ID = 0, appearType = AppearType.Manual };
            menu.elements.Add(box);
            world.World.References.menuManager!.menus.Add(menu);
        }, settings => settings.interactionMethod = method);
        game.Inventory.Add(InventoryWorld.Key);
        game.Inventory.Add(InventoryWorld.Lamp);
        // The menu is looked up by name once the game is running, so the test works on the one
        // PlayerMenus uses.
        Menu live = PlayerMenus.GetMenuWithName("Offer")!;
        var offered = (MenuInventoryBox)live.elements[0];
        // The box is filled by hand, so slot 0 is certain to hold the key when the test clicks it.
        offered.items = [game.Inventory.GetItem(InventoryWorld.Key)];
        return (game, live, offered);
    }

    [Fact]
    public void AHotspotBasedBoxCombinesWithTheItemItWasOpenedForUnderItsOwnMethodOnly()
    {
        (InventoryWorld game, Menu menu, MenuInventoryBox box) = Start(QM_InteractionMethod.ChooseHotspotThenInteraction);
        using InventoryWorld owner = game;
        // The menu's item is the other half of the combination: clicking the key now means using
        // it on the lamp.
        menu.forItem = game.Inventory.GetItem(InventoryWorld.Lamp);

        game.Inventory.ProcessInventoryBoxClick(menu, box, 0, MouseState.SingleClick);
        game.World.Host.RunFrames(2);
        Assert.Equal(["key on lamp"], game.Ran);

        // Opened for neither an item nor a hotspot, or under another method, the click does nothing.
        menu.forItem = null;
        game.Inventory.ProcessInventoryBoxClick(menu, box, 0, MouseState.SingleClick);
        // The lamp is set again below, so the interaction method is the only thing left that can
        // stop the click.
        game.World.Settings.interactionMethod = QM_InteractionMethod.ContextSensitive;
        menu.forItem = game.Inventory.GetItem(InventoryWorld.Lamp);
        game.Inventory.ProcessInventoryBoxClick(menu, box, 0, MouseState.SingleClick);
        game.World.Host.RunFrames(2);
        // The list still has its single entry from the first click, so neither later click ran
        // anything.
        Assert.Equal(["key on lamp"], game.Ran);
    }

    /// <summary>
    /// The pulse moves by 24 / 60 = 0.4 a frame and is held between 0 and 1. Enable rises to 1 and
    /// ends there with state None; PulseOnce falls back to 0 before it ends; PulseContinually turns
    /// round at 0 and climbs to 0.4 again.
    /// </summary>
    [Theory]
    [InlineData(HighlightType.Enable, new[] { 0.4f, 0.8f, 1f, 1f }, new[] { "Normal", "Normal", "None", "None" })]
    [InlineData(HighlightType.PulseOnce, new[] { 0.4f, 0.8f, 1f, 0.6f, 0.2f, 0f },
        new[] { "Flash", "Flash", "Flash", "Flash", "Flash", "None" })]
    [InlineData(HighlightType.PulseContinually, new[] { 0.4f, 0.8f, 1f, 0.6f, 0.2f, 0f, 0.4f },
        new[] { "Pulse", "Pulse", "Pulse", "Pulse", "Pulse", "Pulse", "Pulse" })]
    public void AHighlightFadesInOncePulsesOnceOrPulsesOnAsItIsDrawn(HighlightType type, float[] pulses,
        string[] states)
    {
        using InventoryWorld game = InventoryWorld.Start(asset =>
            asset.GetItem(InventoryWorld.Key)!.activeTex = new Texture2D(2, 2) { Name = "keyActive" });
        game.Inventory.Add(InventoryWorld.Key);
        game.World.Settings.inventoryPulseSpeed = 24f;
        game.Inventory.HighlightItem(InventoryWorld.Key, type);

        var seen = new List<(float, string)>();
        for (int i = 0; i < pulses.Length; i++)
        {
            // One frame and one draw make up each sample, matching one expected value.
            game.World.Host.RunFrames(1);
            game.Inventory.DrawHighlighted(new Rect(0, 0, 10, 10));
            // Rounding removes the small float error that builds up over repeated steps of 0.4.
            seen.Add((MathF.Round(game.Inventory.pulse, 1), game.Inventory.highlightState.ToString()));
        }

        Assert.Equal(pulses.Zip(states), seen);
    }

    [Fact]
    public void AnInstantHighlightShowsFullyUntilSwitchedOff()
    {
        using InventoryWorld game = InventoryWorld.Start();
        game.Inventory.Add(InventoryWorld.Key);
        game.Inventory.HighlightItemOnInstant(InventoryWorld.Key);
        // There is no fade to wait for: the pulse is full and the state is None before anything is
        // drawn.
        Assert.Equal((1f, HighlightState.None), (game.Inventory.pulse, game.Inventory.highlightState));
        Assert.Equal("key", game.Inventory.highlightItem?.label);
        // The lamp isn't carried, so asking to highlight it leaves no item highlighted, and the
        // key loses its highlight too.
        game.Inventory.HighlightItem(InventoryWorld.Lamp, HighlightType.Enable);
        Assert.Null(game.Inventory.highlightItem);
    }
}
