/*
 * Decides what an inventory box lists and which part of that list is visible. RecalculateSize is
 * the main entry: it asks GetItemList, or the collected documents, for the full list, then sets
 * numSlots, pulls offset back into range and creates the labels for the visible slots. GetItemList
 * gathers items by box type, pads the list, takes out items used in a recipe and finally filters
 * by category. Lookups such as GetItem and GetDocument add offset to a slot number, so they are
 * valid only for the list and offset of the moment. CanBeShifted and Shift page through the same
 * list.
 */
namespace QM;

/// <summary>Shows inventory items in slots and turns clicks on them into the inventory's operations.</summary>
public sealed partial class MenuInventoryBox : MenuElement
{
    public UISlot[]? uiSlots;
    public UIPointerState uiPointerState = UIPointerState.PointerClick;
    public TextEffects textEffects = TextEffects.None;
    public TextAnchor anchor = TextAnchor.MiddleCenter;
    public float outlineSize = 2f;
    public QM_InventoryBoxType inventoryBoxType = QM_InventoryBoxType.Default;
    public int maxSlots = 10;
    /// <summary>
    /// Takes effect only when categoryIDs has entries or documents are listed, and
    /// CanBeLimitedByCategory must allow it for items.
    /// </summary>
    public bool limitToCategory;
    public bool limitToDefinedInteractions = true;
    /// <summary>
    /// A single category, where -1 means none. Filtering reads categoryIDs alone, so
    /// CopyInventoryBox moves this value into that list.
    /// </summary>
    public int categoryID = -1;
    public List<int> categoryIDs = [];
    public LinkUIGraphic linkUIGraphic = LinkUIGraphic.ImageComponent;
    /// <summary>
    /// Counts only for Default and Container boxes; see AllowInteractions.
    /// </summary>
    public bool preventInteractions;
    /// <summary>
    /// When false, AddExtraNulls fills the list up to whole pages of maxSlots, so the last page can
    /// be scrolled to in full.
    /// </summary>
    public bool limitMaxScroll = true;
    public bool dontShowHotspotLabel;
    public bool updateHotspotLabelWhenHover;
    public bool hoverSoundOverEmptySlots = true;
    /// <summary>
    /// The full list after filtering, not just the visible part. A null entry is an empty place and
    /// keeps its position, so callers must expect it.
    /// </summary>
    public List<InvItem?> items = [];
    public bool selectItemsAfterTaking = true;
    public ConversationDisplayType displayType = ConversationDisplayType.IconOnly;
    public UIHideStyle uiHideStyle = UIHideStyle.DisableObject;
    public bool autoOpenDocument = true;
    public Container? overrideContainer;
    /// <summary>
    /// Indexed by visible slot, not by list position; RecalculateSize recreates it with numSlots
    /// entries.
    /// </summary>
    public string[] labels = [];
    /// <summary>
    /// The count of all documents found, including those scrolled out of view, which paging needs.
    /// </summary>
    public int numDocuments;
    /// <summary>
    /// Filled for documents only and indexed by visible slot, like labels; an entry is null when
    /// the document has no texture.
    /// </summary>
    public Texture2D?[] textures = [];

    /// <summary>The items left after limiting by category, and how many were removed up to a given index.</summary>
    public readonly record struct LimitedItemList(List<InvItem?> LimitedItems, int Offset);

    public Container? OverrideContainer
    {
        get => overrideContainer;
        set => overrideContainer = value;
    }

    private bool IsDocuments => inventoryBoxType == QM_InventoryBoxType.CollectedDocuments;

    /// <summary>
    /// Sets the same defaults as the field initialisers, so a changed default must be changed in
    /// both places. DuplicateSelf relies on it to give the copy a known state before the source's
    /// values go in.
    /// </summary>
    public override void Declare()
    {
        base.Declare();
        uiSlots = null;
        uiPointerState = UIPointerState.PointerClick;
        textEffects = TextEffects.None;
        anchor = TextAnchor.MiddleCenter;
        outlineSize = 2f;
        inventoryBoxType = QM_InventoryBoxType.Default;
        maxSlots = 10;
        limitToCategory = false;
        limitToDefinedInteractions = true;
        categoryID = -1;
        categoryIDs = [];
        linkUIGraphic = LinkUIGraphic.ImageComponent;
        preventInteractions = false;
        limitMaxScroll = true;
        dontShowHotspotLabel = false;
        updateHotspotLabelWhenHover = false;
        hoverSoundOverEmptySlots = true;
        items = [];
        selectItemsAfterTaking = true;
        displayType = ConversationDisplayType.IconOnly;
        uiHideStyle = UIHideStyle.DisableObject;
        autoOpenDocument = true;
        numSlots = 0;
        isVisible = true;
        isClickable = true;
        slotSize = new Vector2(6f, 10f);
    }

    public override MenuElement DuplicateSelf(bool fromEditor, bool ignoreUnityUI)
    {
        var copy = new MenuInventoryBox();
        copy.Declare();
        copy.CopyInventoryBox(this, ignoreUnityUI);
        return copy;
    }

    private void CopyInventoryBox(MenuInventoryBox source, bool ignoreUnityUI)
    {
        // Without the linked UI the copy has null slots, which the other methods treat as a box
        // that has no UI to fill.
        uiSlots = ignoreUnityUI || source.uiSlots == null ? null : UISlot.CopyAll(source.uiSlots);
        uiPointerState = source.uiPointerState;
        isClickable = source.isClickable;
        textEffects = source.textEffects;
        outlineSize = source.outlineSize;
        anchor = source.anchor;
        inventoryBoxType = source.inventoryBoxType;
        numSlots = source.numSlots;
        maxSlots = source.maxSlots;
        limitToCategory = source.limitToCategory;
        limitToDefinedInteractions = source.limitToDefinedInteractions;
        categoryID = source.categoryID;
        selectItemsAfterTaking = source.selectItemsAfterTaking;
        displayType = source.displayType;
        uiHideStyle = source.uiHideStyle;
        categoryIDs = source.categoryIDs;
        linkUIGraphic = source.linkUIGraphic;
        autoOpenDocument = source.autoOpenDocument;
        updateHotspotLabelWhenHover = source.updateHotspotLabelWhenHover;
        hoverSoundOverEmptySlots = source.hoverSoundOverEmptySlots;
        preventInteractions = source.preventInteractions;
        limitMaxScroll = source.limitMaxScroll;
        dontShowHotspotLabel = source.dontShowHotspotLabel;
        // GetItemList reads the type, category, maxSlots and scroll settings, so this must follow
        // their assignment. It gives an empty list when the engine is not running.
        items = GetItemList(true);
        Copy(source);
        // While running, the alternative button survives only on a HotspotBased box with one slot.
        // This must come after Copy, which brings in the base settings.
        if (Engine.IsRunning && !(inventoryBoxType == QM_InventoryBoxType.HotspotBased && maxSlots == 1))
        {
            alternativeInputButton = "";
        }

        // Moves a single category into the list that the filter reads. Setting categoryID to -1
        // keeps this copy from adding it again when it is duplicated in turn.
        if (limitToCategory && categoryID >= 0)
        {
            categoryIDs.Add(categoryID);
            categoryID = -1;
            if (Engine.IsRunning)
            {
                QMDebug.Log("The inventory box element '" + title +
                            "' has been upgraded - please view it in the Menu Manager and Save.");
            }
        }
    }

    public override int MaxSlots => maxSlots;

    public void ResetOffset() => offset = 0;

    /// <summary>
    /// Null means either an empty place or a slot outside the list. With offset 3, slot 2 reads
    /// items[5].
    /// </summary>
    public InvItem? GetItem(int slot)
    {
        int index = offset + slot;
        return index >= 0 && index < items.Count ? items[index] : null;
    }

    /// <summary>
    /// Zero is returned for a missing item, so it cannot be told from a find in the first slot. The
    /// result can lie outside the visible range: position 1 with offset 3 gives -2.
    /// </summary>
    public int GetItemSlot(int itemID)
    {
        int index = items.FindIndex(i => i != null && i.id == itemID);
        return index < 0 ? 0 : index - offset;
    }

    public UIButton? GetUIButtonWithItem(int itemID)
    {
        int index = items.FindIndex(i => i != null && i.id == itemID);
        return index >= 0 && uiSlots != null && index < uiSlots.Length ? uiSlots[index].uiButton : null;
    }

    /// <summary>
    /// Empty below two, so single items show no number. When one unit of a stack is in hand the
    /// rest is shown: a stack of 3 gives "2", and a stack of 2 gives "1".
    /// </summary>
    public string GetCount(int slot)
    {
        InvItem? item = GetItem(slot);
        if (item == null || item.count < 2)
        {
            return "";
        }

        RuntimeInventory? inventory = ZovuDededoz.runtimeInventory;
        int count = inventory != null && inventory.SelectedItem == item && item.CanSelectSingle() ? item.count - 1 : item.count;
        return count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// With drag and drop on, being the inventory's selected item is not enough: the input must
    /// also report the item as active, and without an input service the answer is false.
    /// </summary>
    public bool ItemIsSelected(InvItem item)
    {
        RuntimeInventory? inventory = ZovuDededoz.runtimeInventory;
        SettingsManager? settings = ZovuDededoz.settingsManager;
        PlayerInput? input = ZovuDededoz.playerInput;
        return inventory != null && inventory.SelectedItem == item &&
               (settings == null || !settings.InventoryDragDrop || (input != null && input.IsInvItemActive()));
    }

    /// <summary>
    /// Selection comes before hover. Missing settings and other display modes fall back to the
    /// plain picture. The result may be null when the item lacks that graphic, so callers
    /// substitute item.tex.
    /// </summary>
    public Texture2D? GetTexture(InvItem item, bool isActive)
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        if (ItemIsSelected(item))
        {
            return settings?.selectInventoryDisplay switch
            {
                SelectInventoryDisplay.ShowHoverGraphic => item.activeTex,
                SelectInventoryDisplay.ShowSelectedGraphic => item.selectedTex,
                _ => item.tex,
            };
        }

        return isActive && settings != null && settings.activeWhenHover ? item.activeTex : item.tex;
    }

    public override string GetLabel(int slot, int languageNumber)
    {
        if (IsDocuments)
        {
            return slot >= 0 && slot < labels.Length ? labels[slot] : "";
        }

        // This asks the item itself, so the text has no count, unlike the labels PreDisplay
        // builds.
        return GetItem(slot)?.GetLabel(languageNumber) ?? "";
    }

    public override AudioClip? GetHoverSound(int slot) =>
        hoverSoundOverEmptySlots || GetItem(slot) != null ? hoverSound : null;

    private int[] CollectedDocumentIDs()
    {
        RuntimeDocuments? documents = ZovuDededoz.runtimeDocuments;
        if (documents == null)
        {
            return [];
        }

        // Null asks for documents of every category, while an array limits them to its IDs.
        return documents.GetCollectedDocumentIDs(limitToCategory ? [.. categoryIDs] : null);
    }

    /// <summary>
    /// Looks up the collected IDs afresh on each call, then applies offset as GetItem does. Null is
    /// returned for other box types and for slots past the end.
    /// </summary>
    public Document? GetDocument(int slot)
    {
        if (!IsDocuments)
        {
            return null;
        }

        int[] ids = CollectedDocumentIDs();
        int index = offset + slot;
        return index >= 0 && index < ids.Length ? ZovuDededoz.inventoryManager?.GetDocument(ids[index]) : null;
    }

    /// <summary>
    /// The "or" is part of the type pattern, so the flag blocks Default and Container boxes, and
    /// other types answer true whatever it says.
    /// </summary>
    public bool AllowInteractions() =>
        !(preventInteractions && inventoryBoxType is QM_InventoryBoxType.Default or QM_InventoryBoxType.Container);

    /// <summary>
    /// A HotspotBased box can be filtered only when it lists everything carried. When it lists
    /// matching interactions, those already decide its content. Container boxes are not filtered.
    /// </summary>
    public bool CanBeLimitedByCategory() => inventoryBoxType switch
    {
        QM_InventoryBoxType.Default or QM_InventoryBoxType.CustomScript or QM_InventoryBoxType.DisplaySelected or
            QM_InventoryBoxType.DisplayLastSelected or QM_InventoryBoxType.CollectedDocuments => true,
        QM_InventoryBoxType.HotspotBased => !limitToDefinedInteractions && !ForceLimitByReference(),
        _ => false,
    };

    /// <summary>
    /// True only when hotspots are chosen first, inventory cursors are cycled and one of the two
    /// cycling modes is set. GetItemList then lists matching interactions even if
    /// limitToDefinedInteractions is off.
    /// </summary>
    public static bool ForceLimitByReference()
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        return settings != null && settings.interactionMethod == QM_InteractionMethod.ChooseHotspotThenInteraction &&
               settings.cycleInventoryCursors &&
               settings.selectInteractions is SelectInteractions.CyclingMenuAndClickingHotspot
                   or SelectInteractions.CyclingCursorAndClickingHotspot;
    }

    public override bool CanBeShifted(QM_ShiftInventory shiftType)
    {
        int length;
        if (IsDocuments)
        {
            if (numSlots == 0)
            {
                return false;
            }

            length = numDocuments;
        }
        else
        {
            if (items.Count == 0)
            {
                return false;
            }

            length = items.Count;
        }

        // Forward needs something beyond the current page, back needs a nonzero offset. With 12
        // entries and maxSlots 5, offset 5 can go on (10 < 12) but offset 10 cannot (15 is past
        // the end).
        return shiftType == QM_ShiftInventory.ShiftNext ? offset + maxSlots < length : offset != 0;
    }

    public override void Shift(QM_ShiftInventory shiftType, int amount)
    {
        // Fewer visible slots than maxSlots means the list does not fill a page, so there is
        // nothing to scroll to.
        if (numSlots >= maxSlots)
        {
            Shift(shiftType, maxSlots, IsDocuments ? numDocuments : items.Count, amount);
        }
    }

    /// <summary>What the box lists, by its type; a padded or filtered list is always a copy of the carried one.</summary>
    public List<InvItem?> GetItemList(bool limit)
    {
        var list = new List<InvItem?>();
        // There is no inventory to read outside a running game, so the list is empty rather than
        // null.
        if (!Engine.IsRunning)
        {
            return list;
        }

        RuntimeInventory? inventory = ZovuDededoz.runtimeInventory;
        switch (inventoryBoxType)
        {
            case QM_InventoryBoxType.HotspotBased:
                if (limitToDefinedInteractions || ForceLimitByReference())
                {
                    list = inventory == null ? [] : [.. inventory.MatchInteractions()];
                }
                else if (inventory != null)
                {
                    // A copy, so that the padding below never reaches the player's own list.
                    list = [.. inventory._localItems];
                }

                break;
            case QM_InventoryBoxType.DisplaySelected:
                if (inventory != null && inventory.SelectedItem != null)
                {
                    list.Add(inventory.SelectedItem);
                }

                break;
            case QM_InventoryBoxType.DisplayLastSelected:
                // The last selected item may have been used up or given away since, so it is
                // listed only while still carried.
                if (inventory != null && inventory.LastSelectedItem != null && inventory.IsItemCarried(inventory.LastSelectedItem))
                {
                    list.Add(inventory.LastSelectedItem);
                }

                break;
            case QM_InventoryBoxType.Container:
                // A container set on this box takes precedence over the one the player has open;
                // with neither, the list stays empty.
                Container? container = overrideContainer != null ? overrideContainer : ZovuDededoz.playerInput?.activeContainer;
                if (container != null)
                {
                    list = GetItemsFromContainer(container);
                }

                break;
            // Default and CustomScript boxes end here, and so do CollectedDocuments boxes, whose
            // display works from document IDs instead.
            default:
                if (inventory != null)
                {
                    list = [.. inventory._localItems];
                }

                break;
        }

        list = AddExtraNulls(list);
        if (inventoryBoxType is QM_InventoryBoxType.Default or QM_InventoryBoxType.CustomScript)
        {
            bool reorder = ZovuDededoz.settingsManager is { canReorderItems: true };
            // Items placed in a recipe leave the box. With reordering on, a null keeps the gap so
            // the others stay put: A, B, C with B in a recipe becomes A, null, C; otherwise it
            // becomes A, C. Each pass removes one match, so the loop ends, and its condition
            // guarantees that FindIndex finds one.
            while (AreAnyItemsInRecipe(list))
            {
                int index = list.FindIndex(i => i != null && i.recipeSlot >= 0);
                if (reorder)
                {
                    list[index] = null;
                }
                else
                {
                    list.RemoveAt(index);
                }
            }
        }

        if (limit && CanBeLimitedByCategory())
        {
            // Only the filtered list is needed here, so the index passed has no bearing on the
            // result.
            list = LimitByCategory(list, 0).LimitedItems;
        }

        return list;
    }

    public static bool AreAnyItemsInRecipe(List<InvItem?> list) => list.Exists(i => i != null && i.recipeSlot >= 0);

    /// <summary>
    /// Pads to a multiple of maxSlots: 7 items with maxSlots 5 become 10 entries. It adds to the
    /// list it is given and returns that same list, so callers must pass one of their own. An empty
    /// list stays empty, and the maxSlots check prevents a division by zero.
    /// </summary>
    public List<InvItem?> AddExtraNulls(List<InvItem?> list)
    {
        if (inventoryBoxType is QM_InventoryBoxType.DisplaySelected or QM_InventoryBoxType.DisplayLastSelected ||
            limitMaxScroll || list.Count == 0 || maxSlots <= 0)
        {
            return list;
        }

        while (list.Count % maxSlots != 0)
        {
            list.Add(null);
        }

        return list;
    }

    public static List<InvItem?> GetItemsFromContainer(Container container)
    {
        var list = new List<InvItem?>();
        foreach (ContainerItem entry in container.items)
        {
            InvItem? definition = ZovuDededoz.inventoryManager?.GetItem(entry.linkedID);
            // Entries whose ID has no definition are left out, so positions in the result can
            // differ from those in container.items.
            if (definition != null)
            {
                // A new item is made from the definition, so setting the count does not change the
                // definition itself.
                list.Add(new InvItem(definition) { count = entry.count });
            }
        }

        return list;
    }

    /// <summary>
    /// reverseItemIndex is a position in the filtered list; adding the returned offset leads back
    /// to the unfiltered one. Say A and C fit but B and D do not, in A, B, C, D, with index 1. B
    /// goes at position 1 and is counted, D then goes at position 2 and is not. The offset is 1,
    /// and 1 + 1 = 2 is where C stood.
    /// </summary>
    public LimitedItemList LimitByCategory(List<InvItem?> itemsToLimit, int reverseItemIndex)
    {
        var list = new List<InvItem?>(itemsToLimit);
        if (!limitToCategory || categoryIDs.Count == 0)
        {
            return new LimitedItemList(list, 0);
        }

        int removed = 0;
        for (int i = 0; i < list.Count; i++)
        {
            InvItem? item = list[i];
            // Empty places have no category and pass this test; they are dealt with after the
            // loop.
            if (item != null && !categoryIDs.Contains(item.binID))
            {
                list.RemoveAt(i);
                if (i <= reverseItemIndex)
                {
                    removed++;
                }

                // The loop's increment makes this 0, so the scan starts over and the entry that
                // slid into the gap is not skipped.
                i = -1;
            }
        }

        if (Engine.IsRunning && ZovuDededoz.runtimeInventory is { } inventory)
        {
            list = inventory.RemoveEmptySlots(list);
        }

        // Filtering has changed the length, so any earlier padding no longer fits and is worked
        // out again.
        return new LimitedItemList(AddExtraNulls(list), removed);
    }

    /// <summary>
    /// Keeps the last page full when the list has become shorter: with 12 entries, 5 slots and
    /// offset 10, offset becomes 7. A list shorter than the slots would give a negative result, 3 -
    /// 5 = -2, so the second check must follow and brings it to 0.
    /// </summary>
    private void PullBackOffset(int length)
    {
        if (offset + numSlots > length)
        {
            offset = length - numSlots;
        }

        if (offset < 0)
        {
            offset = 0;
        }
    }

    public override void RecalculateSize(MenuSource source)
    {
        if (IsDocuments)
        {
            if (Engine.IsRunning)
            {
                int[] ids = CollectedDocumentIDs();
                numDocuments = ids.Length;
                numSlots = Math.Min(numDocuments, maxSlots);
                // This must come before the loop: it ensures that offset + i stays inside ids
                // after documents have gone.
                PullBackOffset(numDocuments);
                labels = new string[numSlots];
                textures = new Texture2D?[numSlots];
                int language = Options.GetLanguage();
                for (int i = 0; i < numSlots; i++)
                {
                    Document? document = ZovuDededoz.inventoryManager?.GetDocument(ids[offset + i]);
                    // A missing document leaves an empty label, and a missing language service
                    // leaves the untranslated title.
                    labels[i] = document == null ? "" : ZovuDededoz.runtimeLanguages?.GetTranslation(
                        document.title, document.titleLineID, language) ?? document.title;
                    textures[i] = document?.texture;
                }
            }
        }
        else
        {
            items = GetItemList(true);
            // A HotspotBased box has only as many slots as items, up to maxSlots; others start
            // with all of maxSlots, so empty slots can show.
            numSlots = inventoryBoxType == QM_InventoryBoxType.HotspotBased
                ? Math.Clamp(items.Count, 0, maxSlots)
                : maxSlots;
            // When unused slots are to be disabled, the box shrinks to its items: 3 items with
            // maxSlots 10 give 3 slots. All of them then fit, so scrolling goes back to the start.
            if (uiHideStyle == UIHideStyle.DisableObject && items.Count < numSlots)
            {
                offset = 0;
                numSlots = items.Count;
            }

            PullBackOffset(items.Count);
            labels = new string[numSlots];
            // A new string array holds nulls, and PreDisplay writes labels only for slots that
            // have an item, so empty slots need their text here.
            Array.Fill(labels, "");
            if (Engine.IsRunning && uiSlots != null)
            {
                ClearSpriteCache(uiSlots);
            }
        }

        if (!isVisible)
        {
            HideAllUISlots();
        }

        // The base call comes last, when numSlots and offset have their new values.
        base.RecalculateSize(source);
    }

    /// <summary>
    /// The first entry stands for all in sizing the box, so it does not adapt to a longer label
    /// further on. An empty list, or one whose first place is null, falls through to sizing by
    /// empty text.
    /// </summary>
    public override void AutoSize()
    {
        if (IsDocuments)
        {
            if (numSlots > 0 && displayType == ConversationDisplayType.IconOnly && textures.Length > 0)
            {
                AutoSize(textures[0]);
                return;
            }

            if (numSlots > 0 && labels.Length > 0)
            {
                AutoSize(labels[0]);
                return;
            }
        }
        else if (items.Count > 0 && items[0] is { } first)
        {
            if (displayType == ConversationDisplayType.TextOnly)
            {
                AutoSize(first.GetLabel(Options.GetLanguage()));
                return;
            }

            if (displayType == ConversationDisplayType.IconOnly)
            {
                AutoSize(first.tex);
                return;
            }

            // With both icon and text, no automatic size is set and the current one is kept.
            if (displayType == ConversationDisplayType.IconAndText)
            {
                return;
            }
        }

        AutoSize("");
    }
}
