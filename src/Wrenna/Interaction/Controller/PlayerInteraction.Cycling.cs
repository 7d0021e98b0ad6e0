/*
 * Moves interactionIndex forwards and backwards, and remembers and restores it for each hotspot
 * and item. A hovered item is stepped through in preference to the hotspot, and the wrap-around is
 * left to their own next and previous methods. Under the cycling cursor the inventory selection
 * follows the index, so each step or restore sets the index first and then resolves it with
 * GetActiveInvButtonID. The matching list has to be up to date before that.
 */
namespace QM;

/// <summary>The cycling of the chosen interaction through a hotspot's or hovered item's interactions.</summary>
public partial class PlayerInteraction
{
    public int GetInteractionIndex() => interactionIndex;

    public void SetInteractionIndex(int index) => interactionIndex = index;

    public void SetNextInteraction() => OffsetInteraction(true);

    public void SetPreviousInteraction() => OffsetInteraction(false);

    /// <summary>
    /// Goes back to the hotspot's first enabled interaction, or to 0 for a hovered item; with
    /// neither the index stays -1. Here the hotspot comes before the hovered item.
    /// </summary>
    public void ResetInteractionIndex()
    {
        interactionIndex = -1;
        if (hotspot != null)
        {
            interactionIndex = hotspot.FindFirstEnabledInteraction();
        }
        else if (ZovuDededoz.runtimeInventory?.hoverItem != null)
        {
            interactionIndex = 0;
        }
    }

    private void OffsetInteraction(bool goForward)
    {
        SettingsManager? settings = Settings;
        RuntimeInventory? inventory = Inventory;
        if (settings == null || inventory == null)
        {
            return;
        }

        int numMatching = inventory.matchingInvInteractions.Count;
        InvItem? hovered = inventory.hoverItem;
        // Without the cycling cursor just the index moves: the selected item stays, and no last
        // index is stored on the hotspot or item.
        if (settings.SelectInteractionMethod() != SelectInteractions.CyclingCursorAndClickingHotspot)
        {
            if (hovered != null)
            {
                interactionIndex = Step(hovered, goForward, numMatching);
            }
            else if (hotspot != null)
            {
                // A count of 0 leaves the matching items out, so the steps stay within the
                // hotspot's use buttons.
                interactionIndex = Step(hotspot, goForward, settings.cycleInventoryCursors ? numMatching : 0);
            }

            return;
        }

        // Nothing can be cycled when an item is selected with nothing to use it on, or when
        // hovered items have a single interaction.
        if ((SelectedItem != null && hovered == null && hotspot == null) ||
            (hovered != null && settings.inventoryInteractions == InventoryInteractions.Single))
        {
            return;
        }

        if (hovered != null)
        {
            interactionIndex = Step(hovered, goForward, numMatching);
        }
        else if (hotspot != null)
        {
            interactionIndex = Step(hotspot, goForward, numMatching);
        }
        else
        {
            return;
        }

        // Resolved after the step, since the lookup reads the new index. A use button gives -1 and
        // drops the selected item; an item is selected just when the cursor cycles through items.
        int itemID = GetActiveInvButtonID();
        if (itemID < 0)
        {
            inventory.SetNull();
        }
        else if (settings.cycleInventoryCursors)
        {
            inventory.SelectItemByID(itemID, SelectItemMode.Use, false);
        }

        // Stored so that the restore methods below can bring the choice back.
        if (hovered != null)
        {
            hovered.lastInteractionIndex = interactionIndex;
        }
        else if (hotspot != null)
        {
            hotspot.lastInteractionIndex = interactionIndex;
        }
    }

    private int Step(InvItem item, bool goForward, int numMatching) => goForward
        ? item.GetNextInteraction(interactionIndex, numMatching)
        : item.GetPreviousInteraction(interactionIndex, numMatching);

    private int Step(Hotspot target, bool goForward, int numMatching) => goForward
        ? target.GetNextInteraction(interactionIndex, numMatching)
        : target.GetPreviousInteraction(interactionIndex, numMatching);

    /// <summary>When a hotspot becomes active under the cycling cursor: brings back the interaction last chosen on it.</summary>
    public void RestoreHotspotInteraction()
    {
        SettingsManager? settings = Settings;
        RuntimeInventory? inventory = Inventory;
        // An item selected by other means stays in hand, unless items are part of the cycling.
        if (settings == null || inventory == null || (SelectedItem != null && !settings.cycleInventoryCursors))
        {
            return;
        }

        if (settings.whenReselectHotspot == WhenReselectHotspot.ResetIcon)
        {
            // The remembered index is reset too. If use button 0 is disabled, reading the active
            // icon under the cycling cursor clears the index, and the read after that finds the
            // first enabled one.
            interactionIndex = 0;
            if (hotspot != null)
            {
                hotspot.lastInteractionIndex = 0;
            }

            return;
        }

        if (hotspot == null)
        {
            return;
        }

        // Set before the call below, which looks the item up through this field.
        interactionIndex = hotspot.lastInteractionIndex;
        RestoreItemFromIndex(settings, inventory, true);
    }

    /// <summary>When an item becomes hovered under the cycling cursor: brings back the interaction last chosen on it.</summary>
    public void RestoreInventoryInteraction()
    {
        SettingsManager? settings = Settings;
        RuntimeInventory? inventory = Inventory;
        InvItem? hovered = inventory.Live()?.hoverItem;
        // Does nothing while a selected item is in use, or outside the cycling cursor, where the
        // index belongs to the menu.
        if (settings == null || inventory == null || hovered == null ||
            (SelectedItem != null && settings.CanSelectItems(false)) ||
            settings.SelectInteractionMethod() != SelectInteractions.CyclingCursorAndClickingHotspot)
        {
            return;
        }

        if (settings.whenReselectHotspot == WhenReselectHotspot.ResetIcon)
        {
            interactionIndex = 0;
            hovered.lastInteractionIndex = 0;
            return;
        }

        interactionIndex = hovered.lastInteractionIndex;
        // The current selection is given up just if hovered items can cycle through items at all;
        // for a hotspot it is given up regardless.
        RestoreItemFromIndex(settings, inventory, settings.cycleInventoryCursors &&
            settings.inventoryInteractions == InventoryInteractions.Multiple);
    }

    // An index past the standard interactions names an item to use: select it, or drop any selection when it names none.
    private void RestoreItemFromIndex(SettingsManager settings, RuntimeInventory inventory, bool deselectWithoutItem)
    {
        int itemID = GetActiveInvButtonID();
        // When items aren't cycled, an index that names one is no valid choice and becomes unset.
        // With 2 use buttons and a remembered index of 2 that matches an item, the result is -1,
        // and the cursor starts again at the first enabled button.
        if (!settings.cycleInventoryCursors && itemID >= 0)
        {
            interactionIndex = -1;
        }
        else if (itemID < 0)
        {
            if (deselectWithoutItem)
            {
                inventory.SetNull();
            }
        }
        else
        {
            inventory.SelectItemByID(itemID, SelectItemMode.Use, false);
        }
    }
}
