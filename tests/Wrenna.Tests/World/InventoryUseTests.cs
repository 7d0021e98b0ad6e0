/*
 * Checks which action list runs when one carried item is used on another, and what the hover text
 * says while an item is being used or given. Each test starts an InventoryWorld; its lists note
 * their names in Ran when they run, so the choice is read from there after a few frames. Setup
 * made in the callback is in place before the room loads.
 */
namespace Wrenna.Tests.World;

public sealed class InventoryUseTests
{
    [Theory]
    [InlineData(true, true, "matches on lamp")]
    [InlineData(false, true, "lamp unhandled")]
    [InlineData(false, false, "global unhandled")]
    public void OneItemOnAnotherRunsTheSecondsListElseItsUnhandledListElseTheGlobalOne(bool defined,
        bool ownUnhandled, string ran)
    {
        using var game = InventoryWorld.Start((asset, world) =>
        {
            InvItem lamp = asset.GetItem(InventoryWorld.Lamp)!;
            // The matches' own list for the lamp is never the one used: the lamp's list runs.
            asset.GetItem(InventoryWorld.Matches)!.combineID.Add(InventoryWorld.Lamp);
            if (defined)
            {
                lamp.combineID.Add(InventoryWorld.Key);
                // IDs and lists pair up by position: the matches are second here, so the second
                // list added below is theirs.
                lamp.combineID.Add(InventoryWorld.Matches);
                // The list of the key's entry is missing: a shorter list has nothing for it.
                lamp.combineActionList.Add(null);
                lamp.combineActionList.Add(world.List("matches on lamp"));
            }

            if (ownUnhandled)
            {
                lamp.unhandledCombineActionList = world.List("lamp unhandled");
            }

            asset.unhandledCombine = world.List("global unhandled");
        });
        game.Inventory.Add(InventoryWorld.Matches, 1);
        game.Inventory.Add(InventoryWorld.Lamp);
        InvItem matches = game.Inventory.GetItem(InventoryWorld.Matches)!;
        game.Inventory.SelectItem(matches);

        // The second argument owns the list that is looked up, and the first is the ID searched
        // for in it.
        game.Inventory.Combine(matches, game.Inventory.GetItem(InventoryWorld.Lamp));
        game.World.Host.RunFrames(3);

        Assert.Equal([ran], game.Ran);
        // The selection is dropped in all three cases, handled or not.
        Assert.Null(game.Inventory.SelectedItem);
    }

    [Fact]
    public void TheHoverTextBeforeAHotspotNamesTheItemBetweenItsPrefixes()
    {
        using var game = InventoryWorld.Start(settings: s => s.interactionMethod = QM_InteractionMethod.ChooseInteractionThenHotspot);
        game.Inventory.Add(InventoryWorld.Key);
        InvItem key = game.Inventory.GetItem(InventoryWorld.Key)!;

        Assert.Equal("Use key on", game.Inventory.GetHotspotPrefixLabel(key, "key", 0));

        game.Inventory.SelectItem(key, SelectItemMode.Give);
        // Both the Give selection and canGive are set here; the call further down leaves canGive
        // out.
        Assert.Equal("Give key to", game.Inventory.GetHotspotPrefixLabel(key, "key", 0, canGive: true));
        key.overrideUseSyntax = true;
        // A blank first prefix adds nothing: the label starts with the item's name, without a
        // leading space.
        key.hotspotPrefix1 = new HotspotPrefix(" ");
        key.hotspotPrefix2 = new HotspotPrefix("is stuck");
        Assert.Equal("key is stuck", game.Inventory.GetHotspotPrefixLabel(key, "key", 0));
    }
}
