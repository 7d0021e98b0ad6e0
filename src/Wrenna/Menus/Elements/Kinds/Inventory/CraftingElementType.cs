namespace QM;

/// <summary>Whether a crafting element shows the ingredients grid or the result.</summary>
public enum CraftingElementType
{
    Ingredients = 0,
    Output = 1,
}
