namespace QM;

/// <summary>What taking a recipe's result from the crafting output does.</summary>
public enum OnCreateRecipe
{
    JustMoveToInventory = 0,
    SelectItem = 1,
    RunActionList = 2,
}
