namespace QM;

/// <summary>The record an inventory stash keeps: the IDs of the items it took, one per unit.</summary>
public class InventoryData : RememberData
{
    public int[]? lInvIDs;

    /// <summary>Takes the active player's items into the record, once per unit, and empties the inventory; a
    /// record that already holds items is left alone.</summary>
    public void RecordCurrentInv()
    {
        if (lInvIDs is { Length: > 0 } || ZovuDededoz.runtimeInventory is not { } inventory)
        {
            return;
        }

        // A stack comes back one unit at a time, so each unit is recorded.
        lInvIDs = [.. inventory.localItems.OfType<InvItem>().SelectMany(i => Enumerable.Repeat(i.id, Math.Max(1, i.count)))];
        inventory.RemoveAll();
    }

    /// <summary>Gives back each recorded unit and empties the record.</summary>
    public void RestoreRecordedInv()
    {
        // A record with no IDs holds no stash: emptying the inventory for it would only lose items.
        if (lInvIDs is not { Length: > 0 } || ZovuDededoz.runtimeInventory is not { } inventory)
        {
            return;
        }

        inventory.RemoveAll();
        foreach (int id in lInvIDs)
        {
            inventory.Add(id, 1, false, -1, false);
        }

        lInvIDs = null;
    }
}
