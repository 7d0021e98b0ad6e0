namespace QM;

/// <summary>One entry of a container: an inventory item's ID, the units held, and the entry's own ID.</summary>
public class ContainerItem
{
    public int linkedID;
    public int count;
    public int id;

    public ContainerItem(int linkedID, int count, int id)
    {
        this.linkedID = linkedID;
        this.count = count;
        this.id = id;
    }

    /// <summary>An entry with the first entry ID not in a list of used ones (sorted ascending: the smallest free).</summary>
    public ContainerItem(int linkedID, int count, int[] idArray)
    {
        this.linkedID = linkedID;
        this.count = count;
        id = InvItem.FirstFreeID(idArray);
    }

    public ContainerItem(int linkedID, int[] idArray)
        : this(linkedID, 1, idArray)
    {
    }

    public InvItem? GetLinkedInventoryItem() => ZovuDededoz.inventoryManager?.GetItem(linkedID);
}
