/*
 * Checks crafting through two menu elements that share the inventory's crafting slots: a grid that
 * takes ingredients and an output that shows and hands over the result. The helper registers a
 * torch recipe and the menu while the game starts, then gives the player a lamp, a key and three
 * coins and opens the menu. The tests drive the elements with ProcessClick or move items through
 * the inventory, and run a frame before reading labels or the result. Each test disposes the game
 * it receives.
 */
using Wrenna.Tests.Core;
using Wrenna.Tests.World;

namespace Wrenna.Tests.Menus;

public sealed class MenuCraftingTests
{
    /// <summary>
    /// Ties together the item, the recipe's result and the checks for what the player carries.
    /// </summary>
    private const int Torch = 4;

    /// <summary>An own-drawn crafting menu: a grid of ingredients and the output, for a torch of a lamp and a key.</summary>
    private static (InventoryWorld Game, Menu Menu, MenuCrafting Grid, MenuCrafting Output) Bench()
    {
        InventoryWorld game = InventoryWorld.Start((asset, world) =>
        {
            asset.items.Add(new InvItem(Torch) { label = "torch", altLabel = "torch" });
            asset.recipes.Add(new Recipe
            {
                resultID = Torch,
                ingredients =
                [
                    new Ingredient { itemID = InventoryWorld.Lamp, slotNumber = 1 },
                    new Ingredient { itemID = InventoryWorld.Key, slotNumber = 2 },
                ],
            });
            var grid = new MenuCrafting();
            grid.Declare();
            grid.ID = 0;
            grid.title = "Grid";
            grid.displayType = ConversationDisplayType.TextOnly;
            var output = new MenuCrafting();
            output.Declare();
            output.ID = 1;
            output.title = "Output";
            output.craftingType = CraftingElementType.Output;
            output.numSlots = 1;
            var menu = QMWorld.SizedMenu("Crafting", 0, AppearType.Manual, new Vector2(60f, 30f));
            menu.elements.Add(grid);
            menu.elements.Add(output);
            world.World.References.menuManager!.menus.Add(menu);
        });
        game.Inventory.Add(InventoryWorld.Lamp);
        game.Inventory.Add(InventoryWorld.Key);
        game.Inventory.Add(InventoryWorld.Coins, 3);
        Menu live = PlayerMenus.GetMenuWithName("Crafting")!;
        live.TurnOn(false);
        game.World.Host.RunFrames(2);
        // Elements are taken from the live menu by position, so the grid must be added to the
        // definition before the output.
        return (game, live, (MenuCrafting)live.elements[0], (MenuCrafting)live.elements[1]);
    }

    [Fact]
    public void ItemsGoThroughTheGridToTheResult()
    {
        (InventoryWorld game, Menu menu, MenuCrafting grid, MenuCrafting output) = Bench();
        using InventoryWorld owner = game;

        // Placing works on the selected item: the click moves the lamp into slot 2 and clears the
        // selection.
        game.Inventory.SelectItem(game.Inventory.GetItem(InventoryWorld.Lamp));
        grid.ProcessClick(menu, 2, MouseState.SingleClick);
        Assert.Equal("lamp", grid.GetItem(2)?.label);
        Assert.Null(game.Inventory.SelectedItem);

        // Taking it back out selects it; a right click only deselects.
        grid.ProcessClick(menu, 2, MouseState.SingleClick);
        Assert.Null(grid.GetItem(2));
        Assert.Equal("lamp", game.Inventory.SelectedItem?.label);
        grid.ProcessClick(menu, 1, MouseState.RightClick);
        Assert.Null(game.Inventory.SelectedItem);
        // Deselecting must not lose the lamp that came back out of the grid.
        Assert.True(game.Inventory.IsCarryingItem(InventoryWorld.Lamp));

        // Lamp and key go into slots 0 and 1, the first two places, matching the recipe's slot
        // numbers 1 and 2.
        game.Inventory.SelectItem(game.Inventory.GetItem(InventoryWorld.Lamp));
        grid.ProcessClick(menu, 0, MouseState.SingleClick);
        game.Inventory.SelectItem(game.Inventory.GetItem(InventoryWorld.Key));
        grid.ProcessClick(menu, 1, MouseState.SingleClick);
        // The frame lets the output work out its result and the grid rebuild its labels.
        game.World.Host.RunFrames(1);
        Assert.Equal("torch", output.GetItem(0)?.label);
        // Four labels for two items: empty slots give an empty string and are not left out.
        Assert.Equal(["lamp", "key", "", ""], grid.labels);

        // With an item selected the output only refreshes.
        game.Inventory.SelectItem(game.Inventory.GetItem(InventoryWorld.Coins));
        output.ProcessClick(menu, 0, MouseState.SingleClick);
        Assert.False(game.Inventory.IsCarryingItem(Torch));
        // Repeats the same click with nothing selected, which now hands over the torch and uses up
        // the ingredients.
        game.Inventory.SetNull();
        output.ProcessClick(menu, 0, MouseState.SingleClick);
        Assert.True(game.Inventory.IsCarryingItem(Torch));
        Assert.Null(output.GetItem(0));
        // OfType skips null entries, so slots that are merely emptied do not count as items.
        Assert.Empty(game.Inventory.craftingItems.OfType<InvItem>());
    }

    [Theory]
    [InlineData(ConversationDisplayType.TextOnly, "coins (3)")]
    [InlineData(ConversationDisplayType.IconOnly, "3")]
    public void AStackShowsItsCountByTheDisplayType(ConversationDisplayType display, string expected)
    {
        (InventoryWorld game, Menu menu, MenuCrafting grid, _) = Bench();
        using InventoryWorld owner = game;
        grid.displayType = display;
        InvItem coins = game.Inventory.GetItem(InventoryWorld.Coins)!;
        // Three transfers into the same slot must add up to one stack, shown as "coins (3)" with
        // text and as "3" beside an icon.
        game.Inventory.TransferLocalToCrafting(coins, 0);
        game.Inventory.TransferLocalToCrafting(coins, 0);
        game.Inventory.TransferLocalToCrafting(coins, 0);
        // The display type was changed after the menu opened, so the labels have to be rebuilt.
        menu.Recalculate();
        game.World.Host.RunFrames(1);
        Assert.Equal(expected, grid.labels[0]);
    }
}
