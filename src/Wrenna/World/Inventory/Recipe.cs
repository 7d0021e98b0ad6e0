namespace QM;

/// <summary>A crafting recipe: the ingredients that make an item.</summary>
public class Recipe
{
    public string label = "";
    public int id;
    public bool autoCreate = true;
    public List<Ingredient> ingredients = [];
    public int resultID;
    public bool useSpecificSlots;
    public OnCreateRecipe onCreateRecipe = OnCreateRecipe.JustMoveToInventory;
    public ActionListAsset? invActionList;
    public ActionListAsset? actionListOnCreate;

    public Recipe()
    {
    }

    /// <summary>A new recipe with the first free ID of a list of used IDs.</summary>
    public Recipe(int[] idArray)
    {
        id = InvItem.FirstFreeID(idArray);
        label = "Recipe " + (id + 1).ToString(CultureInfo.InvariantCulture);
    }
}
