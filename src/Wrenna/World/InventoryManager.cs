// TODO: stand-in until the cameras and inventory is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core and the save system call.</summary>
public sealed partial class InventoryManager : Asset
{
    public List<InvItem> items = [];

    public InvItem? GetItem(int id) => items.Find(i => i.id == id);
}
