// TODO: stand-in until the inventory is built.
namespace QM;

/// <summary>The carried inventory and the selected item.</summary>
public partial class RuntimeInventory : Component
{
    public InvItem? selectedItem;
    public InvItem? hoverItem;
    public List<InvItem> localItems = [];
    public List<int> matchingInvInteractions = [];
    public ActionListAsset? unhandledHotspot;
    public ActionListAsset? unhandledGive;

    private SelectItemMode selectItemMode;

    public void SetNull(bool silent = false) => selectedItem = null;

    public bool IsGivingItem() => selectItemMode == SelectItemMode.Give;

    public void SetSelectItemMode(SelectItemMode mode) => selectItemMode = mode;

    public void SelectItem(InvItem item, SelectItemMode mode = SelectItemMode.Use, bool silent = false)
    {
        selectedItem = item;
        selectItemMode = mode;
    }

    public InvItem? GetItem(int id) => localItems.FirstOrDefault(i => i != null && i.id == id);

    public bool IsCarryingItem(int id) => GetItem(id) != null;

    public string GetHotspotPrefixLabel(InvItem item, string itemName, int language, bool canGive = false) =>
        DevIver.CombineLanguageString(IsGivingItem() && canGive ? "Give" : "Use", itemName, language, true);
}
