namespace QM;

/// <summary>The crafting slots: items laid in them, the recipe they match, and making it.</summary>
public partial class RuntimeInventory
{
    /// <summary>Puts the items left in crafting slots back among the carried items.</summary>
    public void RemoveRecipes()
    {
    }
}
