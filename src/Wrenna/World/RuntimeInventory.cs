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

    public InvItem? SelectedItem => null;

    public string GetHotspotPrefixLabel(InvItem item, string itemName, int language, bool canGive) => itemName;

    public void MatchInteractions()
    {
    }

    public void SetHoverItem(InvItem? item, MenuElement element) => hoverItem = item;

    public void UpdateSelectItemModeForMenu(MenuElement box, int slot)
    {
    }
}
