/*
 * Compares the inventory's selection with an item ID, a category ID or nothing at all.
 * AssignValues takes the item from a parameter and calls Upgrade, so older data has its method set
 * before CheckCondition switches on it. The item and category tests can look at the last selected
 * item in place of the current one.
 */
namespace QM;

/// <summary>Tests which item is selected, or that none is.</summary>
public class ActionInventoryCheckSelected : ActionCheck
{
    /// <summary>What the selection is compared with.</summary>
    public enum SelectedCheckMethod
    {
        SpecificItem = 0,
        InSpecificCategory = 1,
        NoneSelected = 2,
    }

    public int parameterID = -1;
    public int invID;
    public int binID;
    public bool checkNothing;
    public bool includeLast;
    public SelectedCheckMethod selectedCheckMethod = SelectedCheckMethod.SpecificItem;

    public ActionInventoryCheckSelected()
    {
        category = ActionCategory.Inventory;
        title = "Check selected";
        description = "Queries whether or not the chosen item, or no item, is currently selected.";
    }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        invID = AssignInvItemID(parameters, parameterID, invID);
        Upgrade();
    }

    /// <summary>Older lists stored "nothing selected" as a flag of its own.</summary>
    public void Upgrade()
    {
        if (checkNothing)
        {
            // The flag is cleared once converted, so a later call leaves alone a method chosen
            // since then.
            selectedCheckMethod = SelectedCheckMethod.NoneSelected;
            checkNothing = false;
        }
    }

    public override bool CheckCondition()
    {
        RuntimeInventory? inventory = ZovuDededoz.runtimeInventory;
        // No inventory gives false, even for NoneSelected.
        if (inventory == null)
        {
            return false;
        }

        switch (selectedCheckMethod)
        {
            case SelectedCheckMethod.SpecificItem:
            case SelectedCheckMethod.InSpecificCategory:
                // With includeLast set, lastSelectedItem is read without a look at selectedItem; a
                // null item fails both tests.
                InvItem? item = includeLast ? inventory.lastSelectedItem : inventory.selectedItem;
                if (item == null)
                {
                    return false;
                }

                // Two kinds of ID are compared: the item's own id with invID, or its binID with
                // the category chosen here.
                return selectedCheckMethod == SelectedCheckMethod.SpecificItem ? item.id == invID
                    : item.binID == binID;
            case SelectedCheckMethod.NoneSelected:
                // includeLast has no bearing here: the current selection decides, even if an item
                // was selected earlier.
                return inventory.selectedItem == null;
            default:
                return false;
        }
    }

    public static ActionInventoryCheckSelected CreateNew_SpecificItem(int itemID, bool includeLastSelected = false) =>
        new() { selectedCheckMethod = SelectedCheckMethod.SpecificItem, invID = itemID, includeLast = includeLastSelected };

    public static ActionInventoryCheckSelected CreateNew_InSpecificCategory(int categoryID,
        bool includeLastSelected = false) => new()
        {
            selectedCheckMethod = SelectedCheckMethod.InSpecificCategory,
            binID = categoryID,
            includeLast = includeLastSelected,
        };

    public static ActionInventoryCheckSelected CreateNew_NoneSelected() =>
        new() { selectedCheckMethod = SelectedCheckMethod.NoneSelected };
}
