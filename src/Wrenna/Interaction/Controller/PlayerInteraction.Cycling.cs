namespace QM;

/// <summary>The cycling of the chosen interaction through a hotspot's or hovered item's interactions.</summary>
public partial class PlayerInteraction
{
    public int GetInteractionIndex() => interactionIndex;

    public void SetInteractionIndex(int index) => interactionIndex = index;

    public void SetNextInteraction() => OffsetInteraction(true);

    public void SetPreviousInteraction() => OffsetInteraction(false);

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
        if (settings.SelectInteractionMethod() != SelectInteractions.CyclingCursorAndClickingHotspot)
        {
            if (hovered != null)
            {
                interactionIndex = Step(hovered, goForward, numMatching);
            }
            else if (hotspot != null)
            {
                interactionIndex = Step(hotspot, goForward, settings.cycleInventoryCursors ? numMatching : 0);
            }

            return;
        }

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

        int itemID = GetActiveInvButtonID();
        if (itemID < 0)
        {
            inventory.SetNull();
        }
        else if (settings.cycleInventoryCursors)
        {
            inventory.SelectItemByID(itemID, SelectItemMode.Use, false);
        }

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

    public void RestoreInventoryInteraction()
    {
    }
}
