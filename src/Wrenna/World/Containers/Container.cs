namespace QM;

/// <summary>
/// Stores items outside the player's inventory (a chest, a drawer, a shop) as item IDs with counts. Opened, it
/// becomes the input service's active container, shown and filled through a container inventory box.
/// </summary>
public class Container : Component
{
    public List<ContainerItem> items = [];
    public bool limitToCategory;
    public List<int> categoryIDs = [];

    protected override void WhenCreated() => RemoveWrongItems();

    /// <summary>Drops the authored entries whose item lies outside the listed categories.</summary>
    public void RemoveWrongItems()
    {
        if (!limitToCategory || categoryIDs.Count == 0)
        {
            return;
        }

        // An entry whose item has no definition has no category to judge by; it is left alone.
        items.RemoveAll(entry =>
            entry.GetLinkedInventoryItem() is { } item && !categoryIDs.Contains(item.binID));
    }

    public void Interact()
    {
        if (ZovuDededoz.playerInput is { } input)
        {
            input.activeContainer = this;
        }
    }

    /// <summary>Adds units of an item; true only when a new entry was made.</summary>
    public bool Add(int _id, int amount)
    {
        foreach (ContainerItem entry in items)
        {
            if (entry.linkedID == _id)
            {
                if (ZovuDededoz.inventoryManager != null && ZovuDededoz.inventoryManager.CanCarryMultiple(_id))
                {
                    entry.count += amount;
                }

                ResetBoxes();
                return false;
            }
        }

        InvItem? item = ZovuDededoz.inventoryManager?.GetItem(_id);
        if (item == null)
        {
            // Nothing was added, so nothing may report that it was.
            ResetBoxes();
            return false;
        }

        if (!IsAllowed(item))
        {
            return false;
        }

        items.Add(new ContainerItem(_id, item.canCarryMultiple ? amount : 1, GetIDArray()));
        ResetBoxes();
        return true;
    }

    public void Remove(int _id, int amount)
    {
        ContainerItem? entry = items.FirstOrDefault(i => i.linkedID == _id);
        if (entry == null)
        {
            return;
        }

        if (entry.count <= 0)
        {
            items.Remove(entry);
        }
        else
        {
            entry.count -= amount;
            if (entry.count <= 0)
            {
                items.Remove(entry);
            }
        }

        ResetBoxes();
    }

    public void RemoveAll()
    {
        items.Clear();
        ResetBoxes();
    }

    public int GetCount(int _id) => items.FirstOrDefault(i => i.linkedID == _id)?.count ?? 0;

    /// <summary>Places a carried item's units at a slot; units of the same stackable item there join them.</summary>
    public ContainerItem? InsertAt(InvItem _item, int index, int count = 0)
    {
        if (!IsAllowed(_item))
        {
            return null;
        }

        var newEntry = new ContainerItem(_item.id, count > 0 ? count : _item.count, GetIDArray());
        if (index >= 0 && index < items.Count)
        {
            ContainerItem there = items[index];
            // Units of an item that cannot stack would vanish in a merged entry, so they take a slot of their own.
            if (there.linkedID == _item.id && _item.canCarryMultiple)
            {
                newEntry.count += there.count;
                items[index] = newEntry;
            }
            else
            {
                items.Insert(index, newEntry);
            }
        }
        else
        {
            items.Add(newEntry);
        }

        ResetBoxes();
        return newEntry;
    }

    public int[] GetIDArray()
    {
        int[] ids = [.. items.Select(i => i.id)];
        Array.Sort(ids);
        return ids;
    }

    private bool IsAllowed(InvItem item) => !limitToCategory || categoryIDs.Contains(item.binID);

    private static void ResetBoxes() => ZovuDededoz.playerMenus?.ResetInventoryBoxes();
}
