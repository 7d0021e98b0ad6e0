/*
 * Checks how a Container stacks, refuses, removes and inserts items, and how an InventoryStash
 * takes the player's items away and gives them back. Each test starts an InventoryWorld before it
 * makes a container or stash, and disposes it at the end. The chest tests compare entries as item
 * ID, count and entry ID, so a change in list order or ID choice fails them just as a wrong count
 * does.
 */
namespace Wrenna.Tests.World;

public sealed class ContainerTests
{
    private static Container Chest(params ContainerItem[] items)
    {
        // Entries go straight into the list, bypassing Add, so they keep the entry IDs given by
        // the test, gaps included.
        var chest = new SceneObject("Chest").AddComponent<Container>();
        chest.items.AddRange(items);
        return chest;
    }

    [Fact]
    public void AddingStacksKnownItemsAndRefusesWhatItCannotHold()
    {
        using var game = InventoryWorld.Start();
        Container chest = Chest(new ContainerItem(InventoryWorld.Coins, 2, 0), new ContainerItem(InventoryWorld.Key, 1, 1),
            new ContainerItem(InventoryWorld.Lamp, 1, 3));

        // A false result doesn't mean nothing happened: the coins are stacked from 2 to 5 and
        // still report false. Only the matches, which need a new entry, report true.
        Assert.False(chest.Add(InventoryWorld.Coins, 3));
        Assert.False(chest.Add(InventoryWorld.Key, 1));
        Assert.False(chest.Add(99, 1));
        Assert.True(chest.Add(InventoryWorld.Matches, 4));

        // The matches land at the end of the list but take entry ID 2, the lowest one free beside
        // 0, 1 and 3.
        Assert.Equal(["1x5:0", "0x1:1", "3x1:3", "2x4:2"], chest.items.Select(i => $"{i.linkedID}x{i.count}:{i.id}"));
        Assert.Equal(5, chest.GetCount(InventoryWorld.Coins));
        Assert.Equal(0, chest.GetCount(99));
    }

    /// <summary>
    /// Taking 5 from 3 stops at zero and drops the entry; taking 5 from 7 leaves 2 in the same
    /// single entry.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 0)]
    [InlineData(7, 5, 2)]
    public void RemovingTakesUnitsAndTheEntryWhenNoneAreLeft(int held, int taken, int left)
    {
        using var game = InventoryWorld.Start();
        Container chest = Chest(new ContainerItem(InventoryWorld.Coins, held, 0));

        chest.Remove(InventoryWorld.Coins, taken);
        // The chest holds no key, so this call must change nothing.
        chest.Remove(InventoryWorld.Key, 1);

        Assert.Equal(left, chest.GetCount(InventoryWorld.Coins));
        Assert.Equal(left == 0 ? 0 : 1, chest.items.Count);
    }

    [Fact]
    public void InsertingMergesOnlyStackableUnitsOfTheSameItem()
    {
        using var game = InventoryWorld.Start();
        Container chest = Chest(new ContainerItem(InventoryWorld.Coins, 2, 0), new ContainerItem(InventoryWorld.Key, 1, 1));
        InvItem coins = new(game.Asset.GetItem(InventoryWorld.Coins)!) { count = 4 };
        InvItem key = new(game.Asset.GetItem(InventoryWorld.Key)!) { count = 1 };

        // Only one of the 4 coins is asked for, so the stack becomes 3. The merged entry gets ID
        // 2, because 0 and 1 are still in use at that moment; this frees 0 for the key inserted
        // next.
        ContainerItem merged = chest.InsertAt(coins, 0, 1)!;
        ContainerItem second = chest.InsertAt(key, 1)!;

        Assert.Equal(["1x3:2", "0x1:0", "0x1:1"], chest.items.Select(i => $"{i.linkedID}x{i.count}:{i.id}"));
        Assert.Same(merged, chest.items[0]);
        Assert.Same(second, chest.items[1]);
        // Keys don't stack, so removing one unit drops one of the two entries and leaves the
        // other.
        chest.Remove(InventoryWorld.Key, 1);
        Assert.Equal(1, chest.GetCount(InventoryWorld.Key));
    }

    [Fact]
    public void ACategoryLimitWithNoCategoriesAcceptsNothingButKeepsTheAuthoredEntries()
    {
        using var game = InventoryWorld.Start(asset => asset.items[1].binID = 1);
        var shelf = new SceneObject("Shelf");
        // The shelf sleeps while it is filled, so the limit and the entries are already there when
        // the container wakes.
        shelf.SetActive(false);
        Container limited = shelf.AddComponent<Container>();
        limited.limitToCategory = true;
        limited.items.Add(new ContainerItem(InventoryWorld.Key, 1, 0));
        limited.items.Add(new ContainerItem(InventoryWorld.Coins, 1, 1));
        limited.items.Add(new ContainerItem(99, 1, 2));
        shelf.SetActive(true);

        Assert.Equal(3, limited.items.Count);
        Assert.False(limited.Add(InventoryWorld.Lamp, 1));
        Assert.Null(limited.InsertAt(new InvItem(game.Asset.GetItem(InventoryWorld.Lamp)!), 0));

        limited.categoryIDs.Add(1);
        // With category 1 allowed, the key goes and the coins stay. Entry 99 matches no known item
        // and is kept.
        limited.RemoveWrongItems();
        Assert.Equal([InventoryWorld.Coins, 99], limited.items.Select(i => i.linkedID));
    }

    [Fact]
    public void AStashedInventoryComesBackWholeAndWhatWasGainedMeanwhileIsDropped()
    {
        using var game = InventoryWorld.Start();
        game.Inventory.Add(InventoryWorld.Coins, 3);
        game.Inventory.Add(InventoryWorld.Matches, 2);
        game.Inventory.Add(InventoryWorld.Key);
        // An empty slot in the middle must not upset the stash or its saved text.
        game.Inventory.localItems.Insert(1, null);
        var stash = new SceneObject("Stash").AddComponent<InventoryStash>();

        stash.StashInventory();
        Assert.Empty(game.Carried);
        game.Inventory.Add(InventoryWorld.Lamp);
        // The stash is already full, so a second call neither overwrites it nor takes the lamp.
        stash.StashInventory();
        Assert.Equal(["lamp"], game.Carried);

        var copy = new SceneObject("Copy").AddComponent<InventoryStash>();
        copy.LoadData(stash.SaveData());
        copy.RetrieveInventory();

        Assert.Equal(["coinsx3", "matches", "matches", "key"], game.Carried);
    }

    [Fact]
    public void RetrievingFromAStashThatHoldsNothingLeavesTheInventoryAlone()
    {
        using var game = InventoryWorld.Start();
        var stash = new SceneObject("Stash").AddComponent<InventoryStash>();
        // Stashing an empty inventory stores nothing, so a later retrieval, direct or after a save
        // and load, must not wipe the key.
        stash.StashInventory();
        var saved = new SceneObject("Saved").AddComponent<InventoryStash>();
        saved.LoadData(stash.SaveData());
        game.Inventory.Add(InventoryWorld.Key);

        stash.RetrieveInventory();
        saved.RetrieveInventory();

        Assert.Equal(["key"], game.Carried);
    }
}
