namespace QM;

/// <summary>A category of inventory items.</summary>
public class InvBin
{
    public string label = "";
    public int id;

    public InvBin()
    {
    }

    /// <summary>A new category with the first free ID of a list of used IDs.</summary>
    public InvBin(int[] idArray)
    {
        id = InvItem.FirstFreeID(idArray);
        label = "Category " + (id + 1).ToString(CultureInfo.InvariantCulture);
    }
}
