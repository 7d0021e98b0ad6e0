namespace Wrenna;

/// <summary>Brings a hotspot back when a particular item is put away.</summary>
public sealed class ItemInHotspot : Component
{
    private const int ItemCategory = 1;

    /// <summary>The index among the item definitions of category 1.</summary>
    public int itemID;

    protected override void WhenEnabled() => EventManager.OnInventoryDeselect += OnDeselect;

    protected override void WhenDisabled() => EventManager.OnInventoryDeselect -= OnDeselect;

    private void OnDeselect(InvItem item)
    {
        InvItem[] definitions = ZovuDededoz.inventoryManager?.GetItemsInCategory(ItemCategory) ?? [];
        if (itemID < 0 || itemID >= definitions.Length || definitions[itemID].id != item.id)
        {
            return;
        }

        GetComponentInParent<Hotspot>().Live()?.TurnOn();
    }
}
