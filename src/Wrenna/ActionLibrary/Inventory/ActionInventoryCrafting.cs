/*
 * Hands the crafting work to one of two shared objects and finishes at once: the menus evaluate
 * the ingredients, while the runtime inventory clears them. If the object needed is missing, the
 * call is skipped.
 */
namespace QM;

/// <summary>Clears the crafting ingredients, or works out what they make.</summary>
public class ActionInventoryCrafting : Action
{
    /// <summary>Whether the ingredients go back or are evaluated.</summary>
    public enum ActionCraftingMethod
    {
        ClearRecipe = 0,
        CreateRecipe = 1,
    }

    public ActionCraftingMethod craftingMethod = ActionCraftingMethod.ClearRecipe;

    public ActionInventoryCrafting()
    {
        category = ActionCategory.Inventory;
        title = "Crafting";
        description = "Either clears the current arrangement of crafting ingredients, or evaluates them to create " +
            "an appropriate result (if this is not done automatically by the recipe itself).";
    }

    public override float Run()
    {
        // CreateRecipe is the one value tested for, so any other value clears the ingredients.
        if (craftingMethod == ActionCraftingMethod.CreateRecipe)
        {
            ZovuDededoz.playerMenus?.CreateRecipe();
        }
        else
        {
            ZovuDededoz.runtimeInventory?.RemoveRecipes();
        }

        return 0f;
    }

    public static ActionInventoryCrafting CreateNew(ActionCraftingMethod craftingMethod) =>
        new() { craftingMethod = craftingMethod };
}
