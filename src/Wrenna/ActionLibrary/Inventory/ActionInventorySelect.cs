/*
 * Changes the runtime inventory's selection in a single pass. AssignValues first settles the item
 * ID from a parameter; Run then clears the selection or, if the settings allow items to be
 * selected, optionally adds the item and selects it by ID.
 */
namespace QM;

/// <summary>Selects an item as though the player had clicked it, or clears the selection.</summary>
public class ActionInventorySelect : Action
{
    /// <summary>Whether an item is selected or the selection cleared.</summary>
    public enum InventorySelectType
    {
        SelectItem = 0,
        DeselectActive = 1,
    }

    public InventorySelectType selectType = InventorySelectType.SelectItem;
    public SelectItemMode selectItemMode = SelectItemMode.Use;
    public bool silentSelect;
    public bool giveToPlayer;
    public int parameterID = -1;
    public int invID;

    public ActionInventorySelect()
    {
        category = ActionCategory.Inventory;
        title = "Select";
        description = "Selects a chosen inventory item, as though the player clicked on it in the Inventory menu. " +
            "Will optionally add the specified item to the inventory if it is not currently held.";
    }

    public override void AssignValues(List<ActionParameter>? parameters) =>
        invID = AssignInvItemID(parameters, parameterID, invID);

    public override float Run()
    {
        RuntimeInventory? inventory = ZovuDededoz.runtimeInventory;
        if (inventory == null)
        {
            return 0f;
        }

        // Clearing comes before the settings test, so a selection can be dropped even where
        // CanSelectItems returns false.
        if (selectType == InventorySelectType.DeselectActive)
        {
            inventory.SetNull(silentSelect);
        }
        else if (ZovuDededoz.settingsManager is { } settings && settings.CanSelectItems(true))
        {
            if (giveToPlayer)
            {
                // The item is added before it is selected, so that SelectItemByID can find it in
                // the inventory. One is added, and the player argument of -1 means the current
                // inventory.
                inventory.Add(invID, 1, false, -1, false);
            }

            inventory.SelectItemByID(invID, selectItemMode, silentSelect);
        }

        return 0f;
    }

    /// <summary>
    /// Neither factory sets silentSelect, so it stays false unless the caller changes it.
    /// </summary>
    public static ActionInventorySelect CreateNew_Select(int itemID, bool addIfNotCarrying = false,
        SelectItemMode selectItemMode = SelectItemMode.Use) => new()
        {
            selectType = InventorySelectType.SelectItem,
            invID = itemID,
            giveToPlayer = addIfNotCarrying,
            selectItemMode = selectItemMode,
        };

    public static ActionInventorySelect CreateNew_DeselectActive() =>
        new() { selectType = InventorySelectType.DeselectActive };
}
