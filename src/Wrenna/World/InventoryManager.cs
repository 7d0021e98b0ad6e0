// TODO: stand-in until the cameras and inventory is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core and the interaction call.</summary>
public sealed partial class InventoryManager : Asset
{
    public bool passUnhandledHotspotAsParameter;

    public List<InvItem> items = [];

    public InvItem? GetItem(int id) => items.Find(i => i.id == id);
}
