/*
 * Holds which carried item is selected, in Use or Give mode, and keeps the last selected one apart
 * so that it can be selected again. Selecting goes through SelectItem, which toggles, or
 * SelectItemByID, which does not; SetNull clears the selection. Saved games store item IDs, so the
 * carried items have to be in place before LoadMainData looks them up.
 */
namespace QM;

/// <summary>Selecting and deselecting carried items, and the selection in a saved game.</summary>
public partial class RuntimeInventory
{
    public void SetNull(bool silent = false)
    {
        // Raised before the fields are cleared, and only for an item that is still carried or has
        // binID 1. lastSelectedItem is left alone for ReselectLastItem.
        if (!silent && selectedItem != null && (_localItems.Contains(selectedItem) || selectedItem.binID == 1))
        {
            RaiseChange(selectedItem, InventoryEventType.Deselect, 1);
        }

        selectedItem = null;
        highlightItem = null;
        lastClickedItem = null;
        ResetBoxes();
    }

    /// <summary>Selects an item; selecting the selected item again deselects it.</summary>
    public void SelectItem(InvItem? item, SelectItemMode _mode = SelectItemMode.Use, bool silent = false)
    {
        if (item == null)
        {
            SetNull();
            return;
        }

        if (selectedItem == item)
        {
            SetNull();
            ZovuDededoz.playerCursor?.ResetSelectedCursor();
            return;
        }

        SetSelectItemMode(_mode);
        selectedItem = item;
        lastSelectedItem = item;
        if (!silent)
        {
            RaiseChange(item, InventoryEventType.Select, 1);
        }

        ResetBoxes();
    }

    public void SelectItemByID(int _id, SelectItemMode _mode = SelectItemMode.Use, bool silent = false)
    {
        // -1 is what SaveMainData writes when nothing is selected.
        if (_id == -1)
        {
            SetNull();
            return;
        }

        InvItem? item = GetItem(_id);
        if (item == null)
        {
            SetNull();
            string label = ZovuDededoz.inventoryManager?.GetLabel(_id) ?? "";
            QMDebug.LogWarning("Want to select inventory item " + label + " but player is not carrying it.");
            return;
        }

        // Unlike SelectItem, this keeps an item selected when it already was.
        // TransferCraftingToLocal depends on that, as its Add may have selected the item just
        // before.
        SetSelectItemMode(_mode);
        selectedItem = item;
        lastSelectedItem = item;
        ResetBoxes();
        if (!silent)
        {
            RaiseChange(item, InventoryEventType.Select, 1);
        }
    }

    public void SetSelectItemMode(SelectItemMode _mode)
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        // Give holds only if the settings allow giving; otherwise, or without settings, the mode
        // falls back to Use.
        selectItemMode = _mode == SelectItemMode.Give && settings != null && settings.CanGiveItems()
            ? SelectItemMode.Give
            : SelectItemMode.Use;
    }

    public bool IsGivingItem() => selectItemMode == SelectItemMode.Give;

    public void ReselectLastItem()
    {
        if (lastSelectedItem != null && _localItems.Contains(lastSelectedItem))
        {
            SelectItem(lastSelectedItem, selectItemMode);
        }
    }

    public void UpdateSelectItemModeForMenu(MenuInventoryBox? inventoryBox, int _slot)
    {
        if (inventoryBox == null || selectedItem != null)
        {
            return;
        }

        // Position in the list filled by MatchInteractions: an offset of 4 and slot 2 read entry
        // 6. An index outside the list leaves the mode unchanged.
        int index = inventoryBox.offset + _slot;
        if (index >= 0 && index < matchingItemModes.Count)
        {
            SetSelectItemMode(matchingItemModes[index]);
        }
    }

    public void SetSelectedAnimating(bool isAnimating) => isAnimatingSelected = isAnimating;

    public bool HasControllerSelectedInventory()
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        MenuElement? button = PlayerMenus.GetElementWithName("InGame", "InvButton");
        if (settings != null && settings.inputMethod == InputMethod.KeyboardOrController && button != null &&
            button.IsVisible)
        {
            // The animating flag keeps this true after the selection itself has been cleared.
            return selectedItem != null || isAnimatingSelected;
        }

        return false;
    }

    public MainData SaveMainData(MainData mainData)
    {
        mainData.selectedInventoryID = selectedItem?.id ?? -1;
        if (selectedItem != null)
        {
            mainData.isGivingItem = IsGivingItem();
        }

        mainData.lastSelectedInventoryID = lastSelectedItem?.id ?? -1;
        return mainData;
    }

    public void LoadMainData(MainData mainData)
    {
        if (mainData.selectedInventoryID >= 0)
        {
            SelectItemByID(mainData.selectedInventoryID,
                mainData.isGivingItem ? SelectItemMode.Give : SelectItemMode.Use);
        }
        else
        {
            SetNull();
        }

        // Has to follow the selection above, because SelectItemByID overwrites lastSelectedItem.
        if (mainData.lastSelectedInventoryID >= 0)
        {
            lastSelectedItem = GetItem(mainData.lastSelectedInventoryID);
        }
    }
}
