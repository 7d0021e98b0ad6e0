namespace QM;

/// <summary>One ingredient of a recipe: an item, how many units, and the crafting slot it must lie in.</summary>
public class Ingredient
{
    public int itemID;
    public int amount = 1;

    /// <summary>Counted from 1: the crafting slot index is one less.</summary>
    public int slotNumber = 1;
}
