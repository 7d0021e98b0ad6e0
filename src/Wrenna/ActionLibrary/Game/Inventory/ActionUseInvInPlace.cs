/*
 * Selects an item that lies in the scene. The first Run call just waits for Delay and the second
 * makes the selection; Skip makes it without the wait. The item is found through an ItemInHotspot
 * on the hotspot or above it, whose itemID points into the items of category 1.
 */
namespace Wrenna;

/// <summary>
/// Puts the item a hotspot holds into the player's hand, selected for use but never added to the inventory; the
/// hotspot hides until the item is put away.
/// </summary>
public class ActionUseInvInPlace : Action
{
    public const float Delay = 0.2f;

    public int constantID;
    public Hotspot? hotspot;
    public Hotspot? runtimeHotspot;

    public ActionUseInvInPlace()
    {
        category = ActionCategory.Inventory;
        title = "Use item in Hotspot";
        description = "Select an inventory item and use it immediately without adding it to the inventory.";
    }

    public override void AssignValues(List<ActionParameter>? parameters) =>
        runtimeHotspot = AssignFile(constantID, hotspot);

    public override float Run()
    {
        if (!isRunning)
        {
            isRunning = true;
            return Delay;
        }

        SelectHotspotInventoryItem();
        isRunning = false;
        return 0f;
    }

    public override void Skip() => SelectHotspotInventoryItem();

    public void SelectHotspotInventoryItem()
    {
        if (runtimeHotspot != null && runtimeHotspot.GetComponentInParent<ItemInHotspot>().Live() is { } holder &&
            holder != null)
        {
            InvItem[] items = ZovuDededoz.inventoryManager?.GetItemsInCategory(1) ?? [];
            // A position in the category's array, not an inventory ID: with five items, 0 to 4 can
            // select one and other values select nothing.
            if (holder.itemID >= 0 && holder.itemID < items.Length && items[holder.itemID] is { } item)
            {
                runtimeHotspot.TurnOff();
                ZovuDededoz.runtimeInventory?.SelectItem(item, SelectItemMode.Use, false);
                if (PlayerMenus.GetMenuWithName("Hotspot") is { } menu)
                {
                    // The menu may still show the hotspot that was just turned off, so it closes
                    // at once and the label is worked out again.
                    menu.ForceOff(true);
                    ZovuDededoz.playerInteraction?.UpdateInteractionLabel();
                }
            }
        }

        // Reached even when nothing was selected, so the cursor is redrawn in either case.
        ZovuDededoz.playerCursor?.DrawCursor();
    }
}
