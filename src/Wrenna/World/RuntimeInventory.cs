// TODO: stand-in until the cameras and inventory is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core calls.</summary>
public sealed partial class RuntimeInventory : Component
{
    public List<InvItem> localItems = [];

    public InvItem? hoverItem;

    public void OnStart()
    {
    }

    public void SetNull()
    {
    }

    public void RemoveRecipes()
    {
    }

    public InvItem? selectedItem;

    /// <summary>Adds items into a list: stacks of carry-multiple items merge, an ID without a definition is refused.
    /// </summary>
    public List<InvItem?> Add(int id, int amount, List<InvItem?> itemList, bool selectAfter, int insertIndex)
    {
        _ = selectAfter;
        _ = insertIndex;
        InvItem? definition = ZovuDededoz.inventoryManager?.GetItem(id);
        if (definition is null)
        {
            QMDebug.LogWarning("Cannot add inventory with ID=" + id + ", because it cannot be found in the Inventory Manager.");
            return itemList;
        }

        InvItem? held = itemList.Find(i => i != null && i.id == id);
        if (held != null && definition.canCarryMultiple)
        {
            held.count += amount;
            return itemList;
        }

        itemList.Add(new InvItem(definition) { count = Math.Max(1, amount) });
        return itemList;
    }

    public MainData SaveMainData(MainData mainData)
    {
        mainData.selectedInventoryID = selectedItem?.id ?? -1;
        return mainData;
    }

    public void LoadMainData()
    {
    }

    // TODO: stand-in member for conversations until the inventory is built.
    public bool IsCarryingItem(int invID) => localItems.Any(item => item != null && item.id == invID);
}
