/*
 * Keeps the carried items in _localItems, a list in which null entries are holes, and changes it
 * by item ID or by entry. For a player who is not active, the same work is done on a copy of the
 * list held by the save system, which is then assigned back. The list overloads of Add and Remove
 * serve both cases: they change the list they are given and return that same instance. Units of an
 * item share one entry with a count or, with separate slots, take one entry each. ReorderItems and
 * RemoveEmptySlots decide which holes may stay.
 */
namespace QM;

/// <summary>Adding, removing and counting carried items, also for players that are not active.</summary>
public partial class RuntimeInventory
{
    /// <summary>
    /// A playerID below zero or that of the active player leads to _localItems and a change event.
    /// Another player's ID leads to the save system, where selectAfter has no effect. In the
    /// overloads with an index, 0 is the front and -1 means no wished position.
    /// </summary>
    public void Add(int _id, int amount = 1, bool selectAfter = false, int playerID = -1, bool addToFront = false)
    {
        if (playerID >= 0 && !IsActivePlayer(playerID))
        {
            AddToOtherPlayer(_id, amount, playerID, addToFront);
            return;
        }

        _localItems = Add(_id, amount, _localItems, selectAfter, addToFront ? 0 : -1);
        // Looked up after the add, so a new item's event carries the entry now in the list, the
        // first with this ID.
        RaiseChange(GetItem(_id), InventoryEventType.Add, amount);
    }

    public void AddToOtherPlayer(int invID, int amount, int playerID, bool addToFront)
    {
        SaveSystem? saveSystem = ZovuDededoz.saveSystem;
        if (saveSystem == null)
        {
            return;
        }

        List<InvItem?> items = [.. saveSystem.GetItemsFromPlayer(playerID)];
        // selectAfter is false here because SelectItem would change the selection of the active
        // player.
        items = Add(invID, amount, items, false, addToFront ? 0 : -1);
        saveSystem.AssignItemsToPlayer(items, playerID);
    }

    public List<InvItem?> Add(int _id, int amount, List<InvItem?> itemList, bool selectAfter, bool addToFront) =>
        Add(_id, amount, itemList, selectAfter, addToFront ? 0 : -1);

    /// <summary>Adds units of an item to a list: stacks them, takes separate entries, or fills holes.</summary>
    public List<InvItem?> Add(int _id, int amount, List<InvItem?> itemList, bool selectAfter, int insertIndex)
    {
        // With reordering off the holes go first, so insertIndex then counts positions in a list
        // without holes.
        itemList = ReorderItems(itemList);

        InvItem? carried = itemList.FirstOrDefault(i => i != null && i.id == _id);
        // An item already carried keeps its entry, whatever insertIndex says: adding 3 to a stack
        // of 2 gives 5, while an item that cannot be carried in multiples stays as it is. Items
        // with separate slots go on to get new entries.
        if (carried != null && !(carried.canCarryMultiple && carried.useSeparateSlots))
        {
            if (carried.canCarryMultiple)
            {
                carried.count += amount;
            }

            if (selectAfter)
            {
                SelectItem(carried, SelectItemMode.Use);
            }

            ResetBoxes();
            return itemList;
        }

        InvItem? definition = ZovuDededoz.inventoryManager?.GetItem(_id);
        if (definition == null)
        {
            QMDebug.LogWarning("Cannot add inventory with ID=" + _id.ToString(CultureInfo.InvariantCulture) +
                ", because it cannot be found in the Inventory Manager.");
            itemList = RemoveEmptySlots(itemList);
            ResetBoxes();
            return itemList;
        }

        bool separate = definition.canCarryMultiple && definition.useSeparateSlots;
        // An amount of 3 makes three entries of count 1 for separate slots, one entry of count 3
        // for an ordinary stack, and one entry of count 1 for an item that cannot be carried in
        // multiples.
        int entries = separate ? amount : 1;
        // Each separate unit is an instance of its own, as at the start, so that selecting or removing one of
        // them leaves the others alone.
        InvItem MakeCopy() => new(definition)
        {
            recipeSlot = -1,
            count = separate ? 1 : definition.canCarryMultiple ? amount : 1,
        };

        var copies = new List<InvItem>();
        for (int i = 0; i < entries; i++)
        {
            // Copies carry recipeSlot -1; with 0 or more, Look, Use and RunInteraction would take
            // them for items in a crafting slot and do nothing.
            copies.Add(MakeCopy());
        }

        InsertCopies(itemList, copies, insertIndex);

        // With separate slots and an amount of 0 there are no copies, so copies[0] would not
        // exist.
        if (selectAfter && copies.Count > 0)
        {
            SelectItem(copies[0], SelectItemMode.Use);
        }

        ResetBoxes();
        return itemList;
    }

    /// <summary>
    /// Places new entries by shifting, by filling a hole or by appending, depending on the reorder
    /// setting and the wished index.
    /// </summary>
    private static void InsertCopies(List<InvItem?> itemList, List<InvItem> copies, int insertIndex)
    {
        if (copies.Count == 0)
        {
            return;
        }

        SettingsManager? settings = ZovuDededoz.settingsManager;
        if (settings != null && settings.canReorderItems && itemList.Count > 0)
        {
            // A wished index shifts the later entries only if the first position is taken. With a
            // hole at the front, the code below fills that hole instead: X added at 0 to [null, A]
            // gives [X, A].
            if (insertIndex >= 0 && itemList[0] != null)
            {
                itemList.InsertRange(Math.Min(insertIndex, itemList.Count), copies);
                return;
            }

            // Only the first copy goes into the hole and the rest go to the end: X and Y added to
            // [A, null, B] give [A, X, B, Y].
            int hole = itemList.IndexOf(null);
            if (hole >= 0)
            {
                itemList[hole] = copies[0];
                itemList.AddRange(copies.Skip(1));
                return;
            }
        }

        if (insertIndex >= 0)
        {
            // Clamped because InsertRange throws for an index beyond the end of the list.
            itemList.InsertRange(Math.Min(insertIndex, itemList.Count), copies);
        }
        else
        {
            itemList.AddRange(copies);
        }
    }

    /// <summary>Adds one unit after the first entry with another ID (at the front when there is none).</summary>
    public void Insert(int _id, int afterId, bool selectAfter = false)
    {
        // FindIndex gives -1 when afterId is not carried, and the added 1 turns that into 0, the
        // front.
        int index = _localItems.FindIndex(i => i != null && i.id == afterId) + 1;
        _localItems = Add(_id, 1, _localItems, selectAfter, index);
        RaiseChange(GetItem(_id), InventoryEventType.Add, 1);
    }

    /// <summary>Puts one item in the place of another; nothing changes when the new item is already carried.</summary>
    public void Replace(int _addID, int _removeID, int addAmount = 1)
    {
        int removeIndex = -1;
        for (int i = 0; i < _localItems.Count; i++)
        {
            InvItem? item = _localItems[i];
            if (item == null)
            {
                continue;
            }

            // This check has to cover the entire list before anything is written, since the new
            // item may come after the one to be replaced.
            if (item.id == _addID)
            {
                return;
            }

            if (removeIndex < 0 && item.id == _removeID)
            {
                removeIndex = i;
            }
        }

        // With nothing to replace, the call becomes an ordinary Add, which also raises the change
        // event.
        if (removeIndex < 0)
        {
            Add(_addID, addAmount);
            return;
        }

        InvItem? definition = ZovuDededoz.inventoryManager?.GetItem(_addID);
        // An unknown ID leaves the old entry where it was.
        if (definition == null)
        {
            return;
        }

        _localItems[removeIndex] = new InvItem(definition)
        {
            count = definition.canCarryMultiple ? addAmount : 1,
        };
        ResetBoxes();
    }

    public void Remove(int _id, int amount, bool setAmount, int playerID = -1)
    {
        if (playerID >= 0 && !IsActivePlayer(playerID))
        {
            SaveSystem? saveSystem = ZovuDededoz.saveSystem;
            if (saveSystem == null)
            {
                return;
            }

            List<InvItem?> items = [.. saveSystem.GetItemsFromPlayer(playerID)];
            items = Remove(_id, amount, setAmount, items);
            saveSystem.AssignItemsToPlayer(items, playerID);
            return;
        }

        _localItems = Remove(_id, amount, setAmount, _localItems);
    }

    /// <summary>Removes units of an item from a list; without setAmount every unit goes.</summary>
    public List<InvItem?> Remove(int _id, int amount, bool setAmount, List<InvItem?> itemList)
    {
        // An amount below 1 removes nothing, even when setAmount is false, so a caller that wants
        // every unit gone still has to pass at least 1.
        if (amount < 1)
        {
            return itemList;
        }

        int left = amount;
        for (int i = 0; i < itemList.Count; i++)
        {
            InvItem? item = itemList[i];
            if (item == null || item.id != _id)
            {
                continue;
            }

            if (item.canCarryMultiple && item.useSeparateSlots)
            {
                // Units in separate slots: each entry is one unit; all of them go unless an amount is set.
                itemList[i] = null;
                // Units are counted down only when setAmount is true: for an amount of 2, left
                // goes to 1 and then 0, which ends the loop. Entries are set to null rather than
                // taken out, so i keeps its meaning meanwhile.
                if (setAmount && --left <= 0)
                {
                    break;
                }

                continue;
            }

            int eventValue = 0;
            if (item.canCarryMultiple && setAmount)
            {
                if (item.count < 1)
                {
                    itemList[i] = null;
                }
                else
                {
                    // Taking more than the stack holds also empties the entry: 2 minus 5 gives -3,
                    // and that value goes into the event.
                    item.count -= amount;
                    eventValue = item.count;
                    if (item.count <= 0)
                    {
                        itemList[i] = null;
                    }
                }
            }
            else
            {
                itemList[i] = null;
            }

            // Tidied before the event, so a handler that reads the list no longer finds the
            // removed entry in its last position. The loop ends here because Add keeps an item
            // without separate slots in one entry.
            itemList = ReorderItems(itemList);
            itemList = RemoveEmptySlots(itemList);
            RaiseChange(item, InventoryEventType.Remove, eventValue);
            break;
        }

        // Needed for separate slots, whose entries were only set to null in the loop.
        itemList = ReorderItems(itemList);
        itemList = RemoveEmptySlots(itemList);
        ResetBoxes();
        return itemList;
    }

    /// <summary>Takes units from one carried entry; the whole entry goes when nothing would be left.</summary>
    public void Remove(InvItem? _item, int amount = 0)
    {
        if (_item == null || !_localItems.Contains(_item))
        {
            return;
        }

        // Deselecting comes before the removal because SetNull checks whether the selected item is
        // still in _localItems when it decides on the Deselect event.
        if (_item == selectedItem)
        {
            SetNull();
        }

        // From a stack of 5, an amount of 2 leaves 3. An amount of 5, or the default 0, goes on to
        // remove the whole entry.
        if (amount >= 1 && _item.canCarryMultiple && _item.count - amount > 0)
        {
            _item.count -= amount;
            ResetBoxes();
            return;
        }

        int index = _localItems.IndexOf(_item);
        _localItems[index] = null;
        _localItems = ReorderItems(_localItems);
        _localItems = RemoveEmptySlots(_localItems);
        RaiseChange(_item, InventoryEventType.Remove, 1);
        ResetBoxes();
    }

    public void RemoveAll()
    {
        for (int i = _localItems.Count - 1; i >= 0; i--)
        {
            // One removal can shorten the list by several positions, so the index is checked
            // again. With reordering on, removing B from [A, null, B] leaves [A], and index 1 is
            // then skipped.
            if (i < _localItems.Count && _localItems[i] is { } item)
            {
                Remove(item, 0);
            }
        }
    }

    public void RemoveAllInCategory(int categoryID)
    {
        bool removed = true;
        while (removed)
        {
            removed = false;
            // Remove changes the list being enumerated, and going on with this foreach would
            // throw. The loop is therefore left after each removal and started again until a pass
            // finds nothing.
            foreach (InvItem? item in _localItems)
            {
                if (item != null && item.binID == categoryID)
                {
                    Remove(item, 0);
                    removed = true;
                    break;
                }
            }
        }
    }

    /// <summary>Drops the empty entries at the end of a list; holes before the last item stay.</summary>
    public List<InvItem?> RemoveEmptySlots(List<InvItem?> itemList)
    {
        // Works on the given instance. EmptyCarriedEntry ignores the returned list and relies on
        // that, for this method and for ReorderItems.
        for (int i = itemList.Count - 1; i >= 0 && itemList[i] == null; i--)
        {
            itemList.RemoveAt(i);
        }

        return itemList;
    }

    /// <summary>Without reordering the list keeps no holes at all.</summary>
    public List<InvItem?> ReorderItems(List<InvItem?> invItems)
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        // Missing settings count as reordering switched off.
        if (settings == null || !settings.canReorderItems)
        {
            invItems.RemoveAll(i => i == null);
        }

        return invItems;
    }

    /// <summary>
    /// With separate slots several entries can share an ID; this gives the first.
    /// </summary>
    public InvItem? GetItem(int _id) => _localItems.FirstOrDefault(i => i != null && i.id == _id);

    public bool IsCarryingItem(int _id) => GetItem(_id) != null;

    public bool IsItemCarried(InvItem? _item) => _item != null && _localItems.Contains(_item);

    /// <summary>The units carried of an item, over all its entries.</summary>
    public int GetCount(int _invID) => CountIn(_localItems, _invID);

    public int GetCount(int _invID, int _playerID)
    {
        // The active player is counted from _localItems, the others from the save system's list,
        // and without a save system the result is 0.
        if (IsActivePlayer(_playerID))
        {
            return GetCount(_invID);
        }

        SaveSystem? saveSystem = ZovuDededoz.saveSystem;
        return saveSystem == null ? 0 : CountIn([.. saveSystem.GetItemsFromPlayer(_playerID)], _invID);
    }

    private static int CountIn(List<InvItem?> items, int id) => items.Where(i => i != null && i.id == id).Sum(i => i!.count);

    public int GetNumberOfItemsCarried() => GetNumberOfItemsCarriedInCategory(-1);

    public int GetNumberOfItemsCarried(int playerID) => GetNumberOfItemsCarriedInCategory(-1, playerID);

    /// <summary>
    /// Counts entries, not units: a stack of 5 counts as 1 here and as 5 in GetCount. A negative
    /// category takes in all of them.
    /// </summary>
    public int GetNumberOfItemsCarriedInCategory(int categoryID) => EntriesIn(_localItems, categoryID).Count();

    public int GetNumberOfItemsCarriedInCategory(int categoryID, int playerID)
    {
        if (IsActivePlayer(playerID))
        {
            return GetNumberOfItemsCarriedInCategory(categoryID);
        }

        SaveSystem? saveSystem = ZovuDededoz.saveSystem;
        return saveSystem == null ? 0 : EntriesIn([.. saveSystem.GetItemsFromPlayer(playerID)], categoryID).Count();
    }

    public InvItem[] GetItemsInCategory(int categoryID) =>
        _localItems.Where(i => i != null && i.binID == categoryID).Select(i => i!).ToArray();

    private static IEnumerable<InvItem> EntriesIn(List<InvItem?> items, int categoryID) =>
        items.Where(i => i != null && (categoryID < 0 || i.binID == categoryID)).Select(i => i!);

    public string GetLabel(InvItem item, int languageNumber) => item.GetLabel(languageNumber);

    public int GetTotalIntProperty(int ID) => GetTotalIntProperty([.. _localItems.Where(i => i != null).Select(i => i!)], ID);

    /// <summary>
    /// Each entry adds its value once, whatever its count, and adds 0 when it has no integer
    /// property with this ID.
    /// </summary>
    public int GetTotalIntProperty(InvItem[] items, int ID) =>
        items.Sum(i => i?.vars.FirstOrDefault(v => v.id == ID && v.type == VariableType.Integer)?.val ?? 0);

    public float GetTotalFloatProperty(int ID) =>
        GetTotalFloatProperty([.. _localItems.Where(i => i != null).Select(i => i!)], ID);

    public float GetTotalFloatProperty(InvItem[] items, int ID) =>
        items.Sum(i => i?.vars.FirstOrDefault(v => v.id == ID && v.type == VariableType.Float)?.floatVal ?? 0f);

    /// <summary>A property record holding the integer and float sums of one property over every entry.</summary>
    public InvVar GetPropertyTotals(int ID)
    {
        var totals = new InvVar { id = ID };
        foreach (InvItem? item in _localItems)
        {
            // The type is not checked here, so both number fields of the property go into the
            // totals, once per entry.
            InvVar? property = item?.GetProperty(ID);
            if (property != null)
            {
                totals.val += property.val;
                totals.floatVal += property.floatVal;
            }
        }

        return totals;
    }
}
