namespace QM;

/// <summary>The crafting slots: items laid in them, the recipe they match, and making it.</summary>
public partial class RuntimeInventory
{
    /// <summary>Puts a carried item, or one unit of a stack that gives single units, into a crafting slot.</summary>
    public void TransferLocalToCrafting(InvItem? _item, int _slot)
    {
        if (_item == null || !_localItems.Contains(_item))
        {
            return;
        }

        for (int i = 0; i < craftingItems.Count; i++)
        {
            InvItem? entry = craftingItems[i];
            if (entry == null || entry.recipeSlot != _slot)
            {
                continue;
            }

            if (entry.id == _item.id && _item.canCarryMultiple)
            {
                if (_item.CanSelectSingle())
                {
                    entry.count++;
                    _item.count--;
                }
                else
                {
                    entry.count += _item.count;
                    EmptyCarriedEntry(_item);
                }

                SetNull();
                return;
            }

            // The occupant goes back first; the list shifted, so the same index is looked at again.
            TransferCraftingToLocal(_slot, false, true);
            i--;
        }

        var copy = new InvItem(_item) { recipeSlot = _slot };
        if (_item.CanSelectSingle())
        {
            copy.count = 1;
            _item.count--;
        }
        else
        {
            copy.count = _item.count;
            EmptyCarriedEntry(_item);
        }

        craftingItems.Add(copy);
        SetNull();
    }

    /// <summary>Takes a slot's entry (or one unit of it) back among the carried items and selects it.</summary>
    public void TransferCraftingToLocal(int _recipeSlot, bool selectAfter, bool forceAll = false)
    {
        InvItem? entry = craftingItems.FirstOrDefault(i => i != null && i.recipeSlot == _recipeSlot);
        if (entry == null)
        {
            return;
        }

        if (!forceAll && entry.CanSelectSingle())
        {
            entry.count--;
            Add(entry.id, 1, selectAfter, -1, false);
        }
        else
        {
            craftingItems.Remove(entry);
            Add(entry.id, entry.count, selectAfter, -1, false);
        }

        SelectItemByID(entry.id, SelectItemMode.Use, false);
    }

    /// <summary>Puts the items left in crafting slots back among the carried items.</summary>
    public void RemoveRecipes()
    {
        while (craftingItems.Count > 0)
        {
            InvItem? entry = craftingItems[0];
            craftingItems.RemoveAt(0);
            if (entry != null)
            {
                Add(entry.id, entry.count, false, -1, false);
            }
        }

        ZovuDededoz.playerMenus?.ResetInventoryBoxes();
    }

    /// <summary>The first recipe the slots now match; with <paramref name="autoCreateMatch"/> only automatic ones.</summary>
    public Recipe? CalculateRecipe(bool autoCreateMatch)
    {
        InventoryManager? inventory = ZovuDededoz.inventoryManager;
        if (inventory == null)
        {
            return null;
        }

        foreach (Recipe recipe in inventory.recipes)
        {
            // A manual recipe is not what an automatic match looks for, but later automatic ones still are.
            if (recipe == null || (autoCreateMatch && !recipe.autoCreate))
            {
                continue;
            }

            if (recipe.ingredients.Count == 0 || IsRecipeInvalid(recipe))
            {
                continue;
            }

            if (recipe.ingredients.All(ingredient => IngredientIsLaid(recipe, ingredient)))
            {
                return recipe;
            }
        }

        return null;
    }

    private bool IngredientIsLaid(Recipe recipe, Ingredient ingredient)
    {
        InvItem? entry = GetCraftingItem(ingredient.itemID);
        if (entry == null)
        {
            return false;
        }

        if (recipe.useSpecificSlots && entry.recipeSlot != ingredient.slotNumber - 1)
        {
            return false;
        }

        return !entry.canCarryMultiple || ingredient.amount <= GetCraftingItemCount(ingredient.itemID);
    }

    /// <summary>Whether a slot holds an item that no ingredient of the recipe names.</summary>
    public bool IsRecipeInvalid(Recipe recipe) =>
        craftingItems.Any(entry => entry != null && recipe.ingredients.All(ingredient => ingredient.itemID != entry.id));

    /// <summary>Consumes the ingredients' amounts from the slots and gives one unit of the result.</summary>
    public void PerformCrafting(Recipe recipe, bool selectAfter)
    {
        foreach (Ingredient ingredient in recipe.ingredients)
        {
            int owed = ingredient.amount;
            foreach (InvItem? entry in craftingItems.ToArray())
            {
                if (entry == null || entry.id != ingredient.itemID || entry.count <= 0)
                {
                    continue;
                }

                if (!entry.canCarryMultiple || ingredient.amount < 1)
                {
                    // A whole entry is one unit of what is owed.
                    entry.count = 0;
                    owed--;
                }
                else if (entry.count < owed)
                {
                    owed -= entry.count;
                    entry.count = 0;
                }
                else
                {
                    entry.count -= owed;
                    owed = 0;
                }

                if (owed <= 0)
                {
                    break;
                }
            }
        }

        craftingItems.RemoveAll(entry => entry == null || entry.count <= 0);
        Add(recipe.resultID, 1, selectAfter, -1, false);
    }

    public InvItem? GetCraftingItem(int _id) => craftingItems.FirstOrDefault(i => i != null && i.id == _id);

    public int GetCraftingItemCount(int _id) =>
        craftingItems.Where(i => i != null && i.id == _id).Sum(i => i!.canCarryMultiple ? i.count : 1);

    private void EmptyCarriedEntry(InvItem carried)
    {
        int index = _localItems.IndexOf(carried);
        if (index >= 0)
        {
            _localItems[index] = null;
        }

        ReorderItems(_localItems);
        RemoveEmptySlots(_localItems);
    }
}
