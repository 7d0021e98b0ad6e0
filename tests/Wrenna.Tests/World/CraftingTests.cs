/*
 * Checks moving items between the inventory and the crafting slots, finding the recipe that fits
 * them, and crafting it. Start adds a torch item and the given recipes to the world's assets
 * before the game begins, and TorchRecipe builds variants of one recipe: a lamp plus some coins.
 * The tests move items with the Transfer methods, ask CalculateRecipe for a match, and then
 * compare what is carried with what is left in the slots.
 */
namespace Wrenna.Tests.World;

public sealed class CraftingTests
{
    private const int Torch = 4;

    private static InventoryWorld Start(params Recipe[] recipes) =>
        InventoryWorld.Start(asset =>
        {
            // Single selection is what makes each transfer of coins move one unit instead of the
            // whole stack.
            asset.items[InventoryWorld.Coins].selectSingle = true;
            asset.items.Add(new InvItem(Torch) { label = "torch", altLabel = "torch" });
            asset.recipes.AddRange(recipes);
        });

    /// <summary>
    /// Ingredient slots count from 1 while the transfer methods count from 0, so slotNumber 2 is
    /// met by coins placed in slot 1.
    /// </summary>
    private static Recipe TorchRecipe(int id, bool autoCreate, int coins, bool specific = false) => new()
    {
        id = id,
        autoCreate = autoCreate,
        resultID = Torch,
        useSpecificSlots = specific,
        ingredients =
        [
            new Ingredient { itemID = InventoryWorld.Lamp, slotNumber = 1 },
            new Ingredient { itemID = InventoryWorld.Coins, amount = coins, slotNumber = 2 },
        ],
    };

    [Fact]
    public void SingleUnitsMoveOneAtATimeAndAnOccupantIsSentBack()
    {
        using var game = Start();
        game.Inventory.Add(InventoryWorld.Coins, 4);
        game.Inventory.Add(InventoryWorld.Key);
        InvItem coins = game.Inventory.GetItem(InventoryWorld.Coins)!;

        game.Inventory.TransferLocalToCrafting(coins, 0);
        Assert.Equal(["coinsx3", "key"], game.Carried);
        game.Inventory.TransferLocalToCrafting(coins, 0);
        Assert.Equal(2, game.Inventory.GetCraftingItemCount(InventoryWorld.Coins));

        // One of the two coins comes back and rejoins the carried stack: 2 carried becomes 3, and
        // 1 stays in the slot.
        game.Inventory.TransferCraftingToLocal(0, true);
        Assert.Equal(1, game.Inventory.GetCraftingItemCount(InventoryWorld.Coins));
        Assert.Equal(["coinsx3", "key"], game.Carried);

        game.Inventory.SelectItem(game.Inventory.GetItem(InventoryWorld.Key));
        // Slot 0 still holds a coin. The key takes its place, the coin returns to make 4, and the
        // key stops being the selected item.
        game.Inventory.TransferLocalToCrafting(game.Inventory.GetItem(InventoryWorld.Key), 0);
        Assert.Equal(["coinsx4"], game.Carried);
        Assert.Equal("key", game.Inventory.craftingItems.Single()!.label);
        Assert.Null(game.Inventory.SelectedItem);
    }

    [Fact]
    public void AMatchNeedsTheAmountsAndSlotsAndTakingItConsumesExactlyThem()
    {
        using var game = Start(TorchRecipe(0, true, 3, specific: true));
        game.Inventory.Add(InventoryWorld.Coins, 5);
        game.Inventory.Add(InventoryWorld.Lamp);
        InvItem coins = game.Inventory.GetItem(InventoryWorld.Coins)!;
        game.Inventory.TransferLocalToCrafting(game.Inventory.GetItem(InventoryWorld.Lamp), 0);
        game.Inventory.TransferLocalToCrafting(coins, 1);
        game.Inventory.TransferLocalToCrafting(coins, 1);
        // The lamp and two coins are in the right slots, but the recipe asks for three coins.
        Assert.Null(game.Inventory.CalculateRecipe(true));

        game.Inventory.TransferLocalToCrafting(coins, 1);
        game.Inventory.TransferLocalToCrafting(coins, 1);
        // Four coins satisfy a need for three, since a surplus doesn't prevent a match. Crafting
        // then uses the lamp and exactly three coins, leaving one in the slot and one carried.
        Recipe recipe = game.Inventory.CalculateRecipe(true)!;
        game.Inventory.PerformCrafting(recipe, false);

        Assert.Equal(["coins", "torch"], game.Carried);
        Assert.Equal(1, game.Inventory.GetCraftingItemCount(InventoryWorld.Coins));
        Assert.Null(game.Inventory.GetCraftingItem(InventoryWorld.Lamp));
        // Clearing the slots returns the leftover coin to the inventory, so 1 carried becomes 2.
        game.Inventory.RemoveRecipes();
        Assert.Equal(["coinsx2", "torch"], game.Carried);
        Assert.Empty(game.Inventory.craftingItems);
    }

    [Fact]
    public void AnAutomaticMatchLooksPastManualRecipesAndAStrayItemSpoilsEveryRecipe()
    {
        using var game = Start(TorchRecipe(0, false, 1), TorchRecipe(1, true, 1));
        game.Inventory.Add(InventoryWorld.Coins);
        game.Inventory.Add(InventoryWorld.Lamp);
        game.Inventory.Add(InventoryWorld.Key);
        game.Inventory.TransferLocalToCrafting(game.Inventory.GetItem(InventoryWorld.Lamp), 3);
        game.Inventory.TransferLocalToCrafting(game.Inventory.GetItem(InventoryWorld.Coins), 4);

        // Both recipes fit the same items. Asking for automatic ones skips recipe 0 and finds 1;
        // asking without that filter returns the first in the list.
        Assert.Equal(1, game.Inventory.CalculateRecipe(true)?.id);
        Assert.Equal(0, game.Inventory.CalculateRecipe(false)?.id);

        // The key belongs to neither recipe, and its mere presence in a slot rules both out.
        game.Inventory.TransferLocalToCrafting(game.Inventory.GetItem(InventoryWorld.Key), 5);
        Assert.Null(game.Inventory.CalculateRecipe(false));
    }
}
