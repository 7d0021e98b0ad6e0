namespace QM;

/// <summary>What a selected inventory item changes: the cursor, the hotspot label, or both.</summary>
public enum InventoryHandling
{
    ChangeCursor = 0,
    ChangeHotspotLabel = 1,
    ChangeCursorAndHotspotLabel = 2,
}
