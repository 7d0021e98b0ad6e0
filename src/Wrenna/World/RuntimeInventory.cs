// TODO: stand-in until the cameras and inventory is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core and the interaction call.</summary>
public sealed partial class RuntimeInventory : Component
{
    public List<InvItem> localItems = [];

    public InvItem? hoverItem;
    public InvItem? selectedItem;
    public List<int> matchingInvInteractions = [];
    public ActionListAsset? unhandledHotspot;
    public ActionListAsset? unhandledGive;

    private SelectItemMode selectItemMode;

    public void OnStart()
    {
    }

    public void SetNull(bool silent = false) => selectedItem = null;

    public void RemoveRecipes()
    {
    }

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

}
