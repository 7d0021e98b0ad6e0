/*
 * Checks the inventory the player carries while playing: stacking, separate slots, removal, holes
 * left by reordering, selection, saving and the link to the item definitions. Each test starts an
 * InventoryWorld, calls the inventory directly and compares Carried, where a hole shows as "-" and
 * a stack as its label, "x" and its count, or Events, the notes of raised events. Events is
 * cleared as the world starts, and again by tests that add items first and look only at the
 * removal.
 */
namespace Wrenna.Tests.World;

public sealed class RuntimeInventoryTests
{
    [Fact]
    public void StackableUnitsShareAnEntryAndEachSeparateUnitIsAnInstanceOfItsOwn()
    {
        using var game = InventoryWorld.Start();

        game.Inventory.Add(InventoryWorld.Coins, 2);
        game.Inventory.Add(InventoryWorld.Coins, 3);
        game.Inventory.Add(InventoryWorld.Matches, 3);

        Assert.Equal(["coinsx5", "matches", "matches", "matches"], game.Carried);
        Assert.Equal(["add coins 2", "add coins 3", "add matches 3"], game.Events);
        Assert.Equal(3, game.Inventory.GetCount(InventoryWorld.Matches));
        // The coins' entry is skipped; the other three must be different objects, not one object
        // listed three times.
        Assert.Equal(3, game.Inventory.localItems.Skip(1).Distinct().Count());

        InvItem first = game.Inventory.GetItem(InventoryWorld.Matches)!;
        game.Inventory.SelectItem(first);
        // Removing by instance takes just this unit, and since it was the selected one, the
        // selection goes with it.
        game.Inventory.Remove(first);
        Assert.Null(game.Inventory.SelectedItem);
        Assert.Equal(2, game.Inventory.GetCount(InventoryWorld.Matches));
    }

    [Fact]
    public void ANonStackableItemIsCarriedOnceYetSelectedWhenAskedAndAnUnknownIDWarns()
    {
        using var game = InventoryWorld.Start();
        game.Inventory.Add(InventoryWorld.Key);
        // The key cannot be carried more than once, so the list does not grow, but the add event
        // is raised again, after the selection's.
        game.Inventory.Add(InventoryWorld.Key, 1, selectAfter: true);

        Assert.Equal(["key"], game.Carried);
        Assert.Equal("key", game.Inventory.SelectedItem?.label);
        Assert.Equal(["add key 1", "select key", "add key 1"], game.Events);

        game.Inventory.Add(99);
        Assert.Contains(game.World.Host.Log, e => e.Message.StartsWith(
            "Cannot add inventory with ID=99, because it cannot be found in the Inventory Manager.",
            StringComparison.Ordinal));
        Assert.Equal(["key"], game.Carried);
    }

    /// <summary>
    /// The event carries the count less the amount, even below zero: 3 - 5 reports -2 and the entry
    /// goes, 7 - 5 leaves 2. Without setAmount the amount is ignored and the whole stack goes,
    /// reporting 0.
    /// </summary>
    [Theory]
    [InlineData(3, 5, true, new string[0], "remove coins -2")]
    [InlineData(7, 5, true, new[] { "coinsx2" }, "remove coins 2")]
    [InlineData(7, 1, false, new string[0], "remove coins 0")]
    public void RemovingFromAStackReportsWhatIsLeft(int carried, int amount, bool setAmount, string[] left,
        string removeEvent)
    {
        using var game = InventoryWorld.Start();
        game.Inventory.Add(InventoryWorld.Coins, carried);
        game.Events.Clear();

        game.Inventory.Remove(InventoryWorld.Coins, amount, setAmount);

        Assert.Equal(left, game.Carried);
        Assert.Equal([removeEvent], game.Events);
    }

    /// <summary>
    /// With setAmount each unit takes one slot away, 3 - 2 = 1; without it the amount of 1 is
    /// ignored and all three slots go.
    /// </summary>
    [Theory]
    [InlineData(true, 2, 1)]
    [InlineData(false, 1, 0)]
    public void UnitsInSeparateSlotsGoOnePerUnitOrAllAtOnceWithoutAnEvent(bool setAmount, int amount, int left)
    {
        using var game = InventoryWorld.Start();
        game.Inventory.Add(InventoryWorld.Matches, 3);
        game.Events.Clear();

        game.Inventory.Remove(InventoryWorld.Matches, amount, setAmount);

        Assert.Equal(left, game.Inventory.GetCount(InventoryWorld.Matches));
        Assert.Empty(game.Events);
    }

    [Fact]
    public void WithReorderingHolesAreFilledFirstAndOnlyTrailingHolesAreTrimmed()
    {
        using var game = InventoryWorld.Start(settings: s => s.canReorderItems = true);
        game.Inventory.Add(InventoryWorld.Key);
        game.Inventory.Add(InventoryWorld.Lamp);
        // Moving past the end pads the list with holes, and the lamp's old slot becomes a hole as
        // well.
        game.Inventory.MoveItemToIndex(game.Inventory.GetItem(InventoryWorld.Lamp)!, 3);
        Assert.Equal(["key", "-", "-", "lamp"], game.Carried);

        game.Inventory.Add(InventoryWorld.Matches, 3);
        // The first unit takes the hole at index 1; the other two go to the end, and the hole at
        // index 2 stays.
        Assert.Equal(["key", "matches", "-", "lamp", "matches", "matches"], game.Carried);

        game.Inventory.Remove(InventoryWorld.Matches, 3, false);
        // The matches leave indices 1, 4 and 5. The last two slots trail the lamp and are cut off,
        // while 1 and 2 stay empty so that the lamp keeps its place.
        Assert.Equal(["key", "-", "-", "lamp"], game.Carried);
    }

    [Fact]
    public void ASecondSelectionDeselectsAndASelectionSurvivesSavingAsItsID()
    {
        using var game = InventoryWorld.Start(settings: s => s.interactionMethod = QM_InteractionMethod.ChooseInteractionThenHotspot);
        game.Inventory.Add(InventoryWorld.Key);
        InvItem key = game.Inventory.GetItem(InventoryWorld.Key)!;

        game.Inventory.SelectItem(key, SelectItemMode.Give);
        // Selecting the item that is already selected drops it, whatever mode it was picked up in.
        game.Inventory.SelectItem(key);
        Assert.Null(game.Inventory.SelectedItem);
        Assert.Equal(["add key 1", "select key", "deselect key"], game.Events);

        game.Inventory.SelectItem(key, SelectItemMode.Give);
        MainData saved = game.Inventory.SaveMainData(new MainData());
        // The selection is cleared in between, so that both the item and its Give mode must come
        // back from the saved data.
        game.Inventory.SetNull();
        game.Inventory.LoadMainData(saved);
        Assert.Same(key, game.Inventory.SelectedItem);
        Assert.True(game.Inventory.IsGivingItem());

        game.Inventory.SelectItemByID(InventoryWorld.Lamp);
        // A failed request is not without effect: the key selected before is dropped too.
        Assert.Null(game.Inventory.SelectedItem);
        Assert.Contains(game.World.Host.Log, e => e.Message.StartsWith(
            "Want to select inventory item lamp but player is not carrying it.", StringComparison.Ordinal));
    }

    [Fact]
    public void ItemsCarriedAtTheStartTakeTheFirstCategoryAndShareTheirPropertiesWithTheDefinition()
    {
        using var game = InventoryWorld.Start(asset =>
        {
            asset.bins.Add(new InvBin { id = 4, label = "Tools" });
            asset.invVars.Add(new InvVar { id = 7, type = VariableType.Integer });
            InvItem matches = asset.GetItem(InventoryWorld.Matches)!;
            matches.carryOnStart = true;
            // Because matches use separate slots, a starting count of 2 becomes two carried
            // instances instead of one stack.
            matches.count = 2;
            matches.vars.Add(new InvVar { id = 7, type = VariableType.Integer, val = 5 });
        });

        Assert.Equal(["matches", "matches"], game.Carried);
        InvItem first = game.Inventory.localItems[0]!;
        Assert.NotSame(first, game.Inventory.localItems[1]);
        // The definition was given no category here, so the unit takes the first one in the asset,
        // whose ID is 4.
        Assert.Equal(4, first.binID);

        // Carried units and the definition share the same property object, so a write through one
        // unit is seen by all of them: the total below is 6 + 6 = 12, not 6 + 5.
        first.GetProperty(7)!.val = 6;
        Assert.Equal(6, game.Asset.GetItem(InventoryWorld.Matches)!.GetProperty(7)!.val);
        Assert.Equal(12, game.Inventory.GetTotalIntProperty(7));
        Assert.Equal(1, game.Inventory.GetNumberOfItemsCarriedInCategory(4) / 2);
    }
}
