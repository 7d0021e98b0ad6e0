// TODO: stand-in until the inventory is built.
namespace QM;

/// <summary>The inventory settings asset.</summary>
public partial class InventoryManager : Asset
{
    public bool passUnhandledHotspotAsParameter;
}
