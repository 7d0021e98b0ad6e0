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

    // TODO: stand-in member for conversations until the inventory is built.
    public bool IsCarryingItem(int invID) => localItems.Any(item => item != null && item.id == invID);
}
