/*
 * Exercises an inventory box through scrolling, clicks, padding and containers. Bar builds the
 * item catalogue and the menu inside InventoryWorld.Start, then fills the player's inventory and
 * turns the menu on; tests adapt it through two callbacks that run before the game starts. Clicks
 * go straight to ProcessClick with a slot number, which counts from the first visible slot and not
 * from the start of the item list. The returned InventoryWorld must be disposed, so each test
 * binds it to a using variable.
 */
using Wrenna.Tests.Core;
using Wrenna.Tests.World;

namespace Wrenna.Tests.Menus;

public sealed class MenuInventoryBoxTests
{
    private const int Rope = 4;
    private const int Map = 5;
    /// <summary>
    /// In the catalogue under the label "button", but Bar never puts it in the player's inventory.
    /// </summary>
    private const int Coin2 = 6;

    /// <summary>
    /// The button finds its box by title, so "Items" here must match the title that Bar gives the
    /// box. With onlyShowWhenEffective the button disappears when a shift in its direction would
    /// change nothing.
    /// </summary>
    private static MenuButton Scroller(int id, QM_ShiftInventory direction)
    {
        var button = new MenuButton();
        button.Declare();
        button.ID = id;
        button.title = direction.ToString();
        button.buttonClickType = QM_ButtonClickType.OffsetElementSlot;
        button.inventoryBoxTitle = "Items";
        button.shiftInventory = direction;
        button.shiftAmount = 1;
        button.onlyShowWhenEffective = true;
        return button;
    }

    /// <summary>An own-drawn inventory bar of five slots between two scroll buttons, with seven items carried.</summary>
    private static (InventoryWorld Game, Menu Menu, MenuInventoryBox Box) Bar(Action<MenuInventoryBox>? configure = null,
        Action<InventoryManager, InventoryWorld>? items = null)
    {
        var box = new MenuInventoryBox();
        box.Declare();
        box.ID = 0;
        box.title = "Items";
        box.maxSlots = 5;
        // Runs after the defaults, so a test can override them, and before the menu is registered.
        configure?.Invoke(box);
        InventoryWorld game = InventoryWorld.Start((asset, world) =>
        {
            asset.items.Add(new InvItem(Rope) { label = "rope", altLabel = "rope" });
            asset.items.Add(new InvItem(Map) { label = "map", altLabel = "map" });
            asset.items.Add(new InvItem(Coin2) { label = "button", altLabel = "button" });
            // Runs once the catalogue is complete, so the callback can look up items by ID and
            // change them.
            items?.Invoke(asset, world);
            var menu = QMWorld.SizedMenu("Inventory", 0, AppearType.Manual, new Vector2(80f, 20f));
            // The order matters: the return value takes the box from elements[1], and the
            // scrolling test takes the two buttons from elements[0] and elements[2].
            menu.elements.Add(Scroller(1, QM_ShiftInventory.ShiftPrevious));
            menu.elements.Add(box);
            menu.elements.Add(Scroller(2, QM_ShiftInventory.ShiftNext));
            world.World.References.menuManager!.menus.Add(menu);
        });
        game.Inventory.Add(InventoryWorld.Key);
        game.Inventory.Add(InventoryWorld.Coins, 3);
        game.Inventory.Add(InventoryWorld.Matches);
        // Two matches take two slots while three coins share one, which makes seven slots: key,
        // coins, matches, matches, lamp, rope, map.
        game.Inventory.Add(InventoryWorld.Matches);
        game.Inventory.Add(InventoryWorld.Lamp);
        game.Inventory.Add(Rope);
        game.Inventory.Add(Map);
        Menu live = PlayerMenus.GetMenuWithName("Inventory")!;
        live.TurnOn(false);
        game.World.Host.RunFrames(2);
        return (game, live, (MenuInventoryBox)live.elements[1]);
    }

    /// <summary>
    /// Turns the visible slots into labels, with "-" for a slot that holds no item, so that a whole
    /// page can be compared at once.
    /// </summary>
    private static string[] Shown(MenuInventoryBox box) =>
        [.. Enumerable.Range(0, box.numSlots).Select(s => box.GetItem(s)?.label ?? "-")];

    [Fact]
    public void FiveSlotsOfSevenItemsScrollByButtonsThatVanishAtTheEndsAndShowCountsFromTwoUp()
    {
        (InventoryWorld game, Menu menu, MenuInventoryBox box) = Bar();
        using InventoryWorld owner = game;
        MenuElement previous = menu.elements[0];
        MenuElement next = menu.elements[2];

        Assert.Equal(["key", "coins", "matches", "matches", "lamp"], Shown(box));
        Assert.False(previous.isVisible);
        Assert.True(next.isVisible);
        // Only the coins show a number; a slot with a single item has an empty label, and each of
        // the matches counts as single.
        Assert.Equal(["", "3", "", "", ""], box.labels);

        // Each click shifts by one, so the offset goes from 0 to 2. Five slots from there cover
        // items 2 to 6, the last of the seven, and the next button has nothing left to do.
        next.ProcessClick(menu, 0, MouseState.SingleClick);
        next.ProcessClick(menu, 0, MouseState.SingleClick);
        game.World.Host.RunFrames(1);
        Assert.Equal(["matches", "matches", "lamp", "rope", "map"], Shown(box));
        Assert.False(next.isVisible);
        Assert.True(previous.isVisible);

        // Back at offset 1 the slots end at item 5, so the map is out of view again and the next
        // button returns.
        previous.ProcessClick(menu, 0, MouseState.SingleClick);
        game.World.Host.RunFrames(1);
        Assert.Equal(1, box.offset);
        Assert.True(next.isVisible);
    }

    [Fact]
    public void AClickSelectsExaminesOrCombinesByTheMouseButtonAndTheSelection()
    {
        (InventoryWorld game, Menu menu, MenuInventoryBox box) = Bar(items: (asset, world) =>
        {
            InvItem key = asset.GetItem(InventoryWorld.Key)!;
            key.lookActionList = world.List("look at key");
            key.useActionList = world.List("use key");
            InvItem lamp = asset.GetItem(InventoryWorld.Lamp)!;
            // The combination is defined on the lamp with the key as partner, so it is tested by
            // clicking the lamp while the key is selected.
            lamp.combineID.Add(InventoryWorld.Key);
            lamp.combineActionList.Add(world.List("key on lamp"));
        });
        using InventoryWorld owner = game;

        box.ProcessClick(menu, 0, MouseState.RightClick);
        box.ProcessClick(menu, 0, MouseState.SingleClick);
        game.World.Host.RunFrames(2);
        Assert.Equal(["look at key", "use key"], game.Ran);

        // With a use list the click uses the key; without one it is picked up, and then combined.
        game.Asset.GetItem(InventoryWorld.Key)!.useActionList = null;
        // The list is cleared on the carried item as well as on the catalogue entry, so the click
        // finds none whichever of the two it reads.
        game.Inventory.GetItem(InventoryWorld.Key)!.useActionList = null;
        box.ProcessClick(menu, 0, MouseState.SingleClick);
        Assert.Equal("key", game.Inventory.SelectedItem?.label);
        // Slot 4 is the lamp, as the box has not been scrolled. Combining also has to drop the
        // selection, which is checked last.
        box.ProcessClick(menu, 4, MouseState.SingleClick);
        game.World.Host.RunFrames(2);
        Assert.Equal(["look at key", "use key", "key on lamp"], game.Ran);
        Assert.Null(game.Inventory.SelectedItem);
    }

    [Fact]
    public void ABoxThatOnlySelectsPicksTheItemUpAndAnEmptySlotPutsItDown()
    {
        (InventoryWorld game, Menu menu, MenuInventoryBox box) = Bar(b =>
        {
            b.preventInteractions = true;
            b.limitMaxScroll = false;
            b.uiHideStyle = UIHideStyle.ClearContent;
        });
        using InventoryWorld owner = game;
        // Moves a whole page in one call, from offset 0 to 5, without going through the scroll
        // buttons.
        box.Shift(QM_ShiftInventory.ShiftNext, 5);
        game.World.Host.RunFrames(1);
        // Seven items padded to ten: the second page ends in three empty slots.
        Assert.Equal(10, box.items.Count);
        Assert.Equal(["rope", "map", "-", "-", "-"], Shown(box));

        box.ProcessClick(menu, 0, MouseState.SingleClick);
        Assert.Equal("rope", game.Inventory.SelectedItem?.label);
        // Slot 3 at offset 5 is index 8 of the padded list, one of the empty places.
        box.ProcessClick(menu, 3, MouseState.SingleClick);
        Assert.Null(game.Inventory.SelectedItem);
        // Picking up and putting down must not remove anything. Nulls are skipped, so only real
        // items are counted.
        Assert.Equal(7, game.Inventory.localItems.Count(i => i != null));
    }

    [Fact]
    public void AHotspotBasedBoxPadsItsOwnCopyAndNeverThePlayersInventory()
    {
        (InventoryWorld game, _, MenuInventoryBox box) = Bar(b =>
        {
            b.inventoryBoxType = QM_InventoryBoxType.HotspotBased;
            b.limitToDefinedInteractions = false;
            b.limitMaxScroll = false;
        });
        using InventoryWorld owner = game;

        // Seven items are padded to ten, two full pages of five. The next checks need this call
        // first, since it is the padding that could leak nulls into the player's list.
        Assert.Equal(10, box.GetItemList(true).Count);
        Assert.DoesNotContain(null, game.Inventory.localItems);
        Assert.Equal(7, game.Inventory.localItems.Count);
    }

    [Fact]
    public void AContainerBoxTakesOneUnitAtATimeAndStoresTheSelectedItem()
    {
        (InventoryWorld game, Menu menu, MenuInventoryBox box) = Bar(b => b.inventoryBoxType = QM_InventoryBoxType.Container,
            (asset, _) => asset.GetItem(InventoryWorld.Coins)!.selectSingle = true);
        using InventoryWorld owner = game;
        SceneObject chest = new("Chest");
        var container = chest.AddComponent<Container>();
        container.items.Add(new ContainerItem(InventoryWorld.Coins, 2, 0));
        box.OverrideContainer = container;
        // Clears the player's coins and key, so that the counts below come only from what the
        // clicks move.
        game.Inventory.Remove(InventoryWorld.Coins, 3, false);
        game.Inventory.Remove(InventoryWorld.Key, 1, false);
        // The container was assigned after the menu had been turned on, so the menu is
        // recalculated before its first slot is clicked.
        menu.Recalculate();

        box.ProcessClick(menu, 0, MouseState.SingleClick);
        // Of the two coins in the chest, one click moves just one, because the coin item has
        // selectSingle set.
        Assert.Equal(1, container.GetCount(InventoryWorld.Coins));
        Assert.Equal(1, game.Inventory.GetCount(InventoryWorld.Coins));

        // Clears the selection, so that the key is the item in hand for the second click.
        game.Inventory.SetNull();
        game.Inventory.Add(InventoryWorld.Key);
        game.Inventory.SelectItem(game.Inventory.GetItem(InventoryWorld.Key));
        // The remaining coin fills slot 0, so slot 1 is empty and the click stores the key there.
        // Storing moves it: the chest gains it and the player loses it.
        box.ProcessClick(menu, 1, MouseState.SingleClick);
        Assert.Equal(1, container.GetCount(InventoryWorld.Key));
        Assert.False(game.Inventory.IsCarryingItem(InventoryWorld.Key));
    }
}
