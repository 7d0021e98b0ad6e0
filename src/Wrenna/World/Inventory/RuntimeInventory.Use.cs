/*
 * Turns clicks on carried items into action lists, selections or combinations. The hovered item,
 * set by SetHoverItem, ShowInteractions or RunInteraction, is what ClickInvItemToInteract and
 * MatchInteractions work on. An item's own list is tried first, and the unhandled lists or a
 * selection come after it. Look, Use and RunInteraction ignore items lying in crafting slots.
 * GetHotspotPrefixLabel builds the text for a held item, and MoveItemToIndex changes an item's
 * place in the list.
 */
namespace QM;

/// <summary>Putting carried items to use: examining, using, interactions, combining, and the text before a
/// hotspot's name while an item is held.</summary>
public partial class RuntimeInventory
{
    public void SetHoverItem(InvItem? item, MenuInventoryBox menuInventoryBox)
    {
        hoverItem = item;
        // Icon-only boxes show the label except in a container box while an item is held; other
        // display types follow the box's own setting.
        showHoverLabel = menuInventoryBox.displayType == ConversationDisplayType.IconOnly
            ? !(menuInventoryBox.inventoryBoxType == QM_InventoryBoxType.Container && selectedItem != null)
            : menuInventoryBox.updateHotspotLabelWhenHover;
    }

    public void SetHoverItem(InvItem? item, MenuCrafting menuCrafting)
    {
        hoverItem = item;
        showHoverLabel = menuCrafting.displayType == ConversationDisplayType.IconOnly;
    }

    public void ShowInteractions(InvItem? item)
    {
        // The hovered item is stored even when the settings keep the menus closed, so a later
        // RunInteraction by icon can still use it.
        hoverItem = item;
        SettingsManager? settings = ZovuDededoz.settingsManager;
        if (settings == null || settings.SeeInteractions != SeeInteractions.ViaScriptOnly)
        {
            ZovuDededoz.playerMenus?.EnableInteractionMenus(item);
        }
    }

    /// <summary>
    /// Relies on carried entries having recipeSlot -1, which Add sets; crafting slots are numbered
    /// from 0.
    /// </summary>
    private static bool InCraftingSlot(InvItem? item) => item != null && item.recipeSlot >= 0;

    private static void RunList(ActionListAsset? list) => DevIver.RunActionListAsset(list, -1, 0);

    public void Look(InvItem? item)
    {
        if (item == null || InCraftingSlot(item) || item.lookActionList == null)
        {
            return;
        }

        int lookIcon = ZovuDededoz.cursorManager?.lookCursor_ID ?? 0;
        ZovuDededoz.eventManager?.Call_OnUseInventory(item, lookIcon);
        // The lock is set before the list starts, and only for a list that pauses gameplay.
        if (item.lookActionList.actionListType == ActionListType.PauseGameplay)
        {
            ToggleInv.LockInvUntilControlResumed();
        }

        RunList(item.lookActionList);
    }

    public void Use(InvItem? item)
    {
        if (item == null || InCraftingSlot(item))
        {
            return;
        }

        SettingsManager? settings = ZovuDededoz.settingsManager;
        bool onController = settings != null && settings.inputMethod == InputMethod.KeyboardOrController;
        // An item marked onlyRunUseOnController runs its list only with keyboard or controller
        // input. With other input methods the code below selects it instead, if the settings allow
        // that.
        bool mayRun = !item.onlyRunUseOnController || onController;
        if (mayRun && item.useActionList != null)
        {
            // Clears the selection before the list runs, so a selection made by the list is not
            // undone here.
            SetNull();
            ZovuDededoz.eventManager?.Call_OnUseInventory(item, 0);
            RunList(item.useActionList);
        }
        else if (settings == null || settings.CanSelectItems(true))
        {
            SelectItem(item, SelectItemMode.Use);
        }
    }

    public void RunInteraction(int iconID, InvItem? clickedItem = null)
    {
        if (clickedItem != null)
        {
            hoverItem = clickedItem;
        }

        RunInteraction(hoverItem, iconID);
    }

    public void RunInteraction(InvItem? invItem, int iconID)
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        StateHandler? state = ZovuDededoz.stateHandler;
        // During a conversation nothing runs unless one of the two settings allows it.
        if (state != null && state.gameState == GameState.DialogOptions && settings != null &&
            !settings.allowInventoryInteractionsDuringConversations && !settings.allowGameplayDuringConversations)
        {
            return;
        }

        if (invItem == null || InCraftingSlot(invItem))
        {
            return;
        }

        // Only the first interaction with this icon is looked at; if it has no list, the icon
        // counts as unhandled.
        InvInteraction? interaction = invItem.interactions.FirstOrDefault(i => i != null && i.icon.id == iconID);
        if (interaction?.actionList != null)
        {
            ZovuDededoz.eventManager?.Call_OnUseInventory(invItem, iconID);
            RunList(interaction.actionList);
            return;
        }

        // An unhandled icon may select the item instead of running a list. If both settings name
        // the same icon, selecting for use wins because it is checked first.
        if (settings != null && settings.interactionMethod != QM_InteractionMethod.ContextSensitive &&
            settings.inventoryInteractions == InventoryInteractions.Multiple && settings.CanSelectItems(false))
        {
            if (settings.selectInvWithUnhandled && iconID == settings.selectInvWithIconID)
            {
                SelectItem(invItem, SelectItemMode.Use);
                return;
            }

            if (settings.giveInvWithUnhandled && iconID == settings.giveInvWithIconID)
            {
                SelectItem(invItem, SelectItemMode.Give);
                return;
            }
        }

        ZovuDededoz.eventManager?.Call_OnUseInventory(invItem, iconID);
        RunList(ZovuDededoz.cursorManager?.GetUnhandledInteraction(iconID));
    }

    /// <summary>
    /// If no item with this ID is carried, GetItem gives null and nothing happens.
    /// </summary>
    public void Combine(InvItem? item1, int item2ID) => Combine(item1, GetItem(item2ID), false);

    /// <summary>Uses one item on another: the pair's own list, else the unhandled lists.</summary>
    public void Combine(InvItem? item1, InvItem? item2, bool allowSelfCombining = false)
    {
        if (item1 == null || item2 == null || InCraftingSlot(item2))
        {
            return;
        }

        SettingsManager? settings = ZovuDededoz.settingsManager;
        // With allowSelfCombining, the pair goes on as a normal combination, and the item's list
        // is searched for its own ID.
        if (item2 == item1 && !allowSelfCombining)
        {
            CombineWithItself(item2, settings);
            return;
        }

        // b is the item whose combinations are searched first. With a key selected and used on a
        // box, a is the key and b the box. With nothing selected the roles swap, so in a call from
        // ClickInvItemToInteract the hovered item becomes b. This has to be settled before
        // RunCombination, which may clear selectedItem.
        InvItem a = selectedItem != null ? item1 : item2;
        InvItem b = selectedItem != null ? item2 : item1;
        // One item asking for its own category is enough to bar a partner with another binID.
        if ((a.onlyCombineInCategory || b.onlyCombineInCategory) && a.binID != b.binID)
        {
            return;
        }

        // Raised before any list is found, so it also goes out for pairs that define no
        // combination.
        ZovuDededoz.eventManager?.Call_OnUseInventory(a, 0, b);

        if (RunCombination(b, a, settings))
        {
            return;
        }

        bool reverse = settings != null && (settings.reverseInventoryCombinations ||
            (settings.SelectInteractionMethod() == SelectInteractions.CyclingCursorAndClickingHotspot &&
             settings.inventoryInteractions == InventoryInteractions.Multiple));
        // The held item's own combinations are tried only as a second step, and only if the
        // settings ask for it.
        if (reverse && RunCombination(a, b, settings))
        {
            return;
        }

        if (settings == null || settings.inventoryDisableUnhandled)
        {
            SetNull();
        }

        // The target's own unhandled list goes before the shared one; with neither, only the
        // cursor is reset.
        ActionListAsset? unhandled = b.unhandledCombineActionList ?? unhandledCombine;
        if (unhandled != null)
        {
            ToggleInv.LockInvUntilControlResumed();
            RunList(unhandled);
        }

        ZovuDededoz.playerCursor?.ResetSelectedCursor();
    }

    /// <summary>Runs the owner's list for a combination with the other item, when it defines one.</summary>
    private bool RunCombination(InvItem owner, InvItem other, SettingsManager? settings)
    {
        for (int i = 0; i < owner.combineID.Count; i++)
        {
            if (owner.combineID[i] != other.id)
            {
                continue;
            }

            // A list shorter than the IDs has nothing for this combination.
            ActionListAsset? list = i < owner.combineActionList.Count ? owner.combineActionList[i] : null;
            // The search goes on, because a later entry may name the same ID and have a list.
            if (list == null)
            {
                continue;
            }

            if (settings == null || settings.inventoryDisableDefined)
            {
                SetNull();
            }

            // The selection is cleared and the inventory locked before the list starts, so neither
            // step can undo what the list does.
            ToggleInv.LockInvUntilControlResumed();
            RunList(list);
            return true;
        }

        return false;
    }

    private void CombineWithItself(InvItem item, SettingsManager? settings)
    {
        PlayerInput? input = ZovuDededoz.playerInput;
        // Dropping a dragged item on itself can count as looking at it. That takes drag and drop
        // with inventoryDropLook, an input method other than keyboard or controller, and no
        // inventory drag still in progress, except on a touch screen. The selection is cleared
        // afterwards in any case.
        if (settings != null &&
            (settings.interactionMethod != QM_InteractionMethod.ChooseHotspotThenInteraction ||
             settings.inventoryInteractions == InventoryInteractions.Single) &&
            settings.InventoryDragDrop && settings.inventoryDropLook &&
            settings.inputMethod != InputMethod.KeyboardOrController &&
            !(input != null && input.dragState == DragState.Inventory && settings.inputMethod != InputMethod.TouchScreen))
        {
            Look(item);
        }

        SetNull();
        ZovuDededoz.eventManager?.Call_OnUseInventory(item, 0, item);
        ZovuDededoz.playerCursor?.ResetSelectedCursor();
    }

    public void ClickInvItemToInteract()
    {
        PlayerInteraction? interaction = ZovuDededoz.playerInteraction;
        if (interaction == null)
        {
            return;
        }

        // -1 means that no inventory button is active; the active use button's icon then decides.
        int invButtonID = interaction.GetActiveInvButtonID();
        if (invButtonID != -1)
        {
            Combine(hoverItem, GetItem(invButtonID), false);
        }
        else
        {
            RunInteraction(hoverItem, interaction.GetActiveUseButtonIconID());
        }
    }

    /// <summary>The items that the cursor may cycle through: the hovered item's combinations, else the hotspot's
    /// inventory buttons.</summary>
    public List<InvItem> MatchInteractions()
    {
        // The result and these two lists run in parallel, one entry per match. The two are emptied
        // before any return, so UpdateSelectItemModeForMenu cannot read modes from an earlier
        // call.
        matchingInvInteractions = [];
        matchingItemModes = [];
        var items = new List<InvItem>();
        SettingsManager? settings = ZovuDededoz.settingsManager;
        if (settings == null || !settings.cycleInventoryCursors)
        {
            return items;
        }

        // A hovered item goes first; the hotspot's buttons are considered only without one.
        if (hoverItem != null)
        {
            return MatchInteractionsFromItem(items, hoverItem);
        }

        Hotspot? hotspot = ZovuDededoz.playerInteraction?.GetActiveHotspot();
        if (hotspot != null)
        {
            for (int i = 0; i < hotspot.invButtons.Count; i++)
            {
                Button button = hotspot.invButtons[i];
                if (button != null && !button.isDisabled && GetItem(button.invID) is { } match)
                {
                    items.Add(match);
                    // Stores the button's index in invButtons, not the place in the result: if
                    // button 0 is disabled and button 1 matches, items[0] belongs to index 1.
                    matchingInvInteractions.Add(i);
                    matchingItemModes.Add(button.selectItemMode);
                }
            }
        }

        return items;
    }

    /// <summary>The words round a hotspot's name while an item is held: "Use key on", "Give key to".</summary>
    public string GetHotspotPrefixLabel(InvItem item, string itemName, int languageNumber, bool canGive = false)
    {
        // The words stay in these two fields after the call, and each call overwrites them.
        prefix1 = "";
        prefix2 = "";
        CursorManager? cursors = ZovuDededoz.cursorManager;
        HotspotPrefix? first;
        HotspotPrefix? second;
        // Giving goes before the item's own words: overrideUseSyntax counts only when the item is
        // not being given.
        if (canGive && IsGivingItem())
        {
            first = cursors?.hotspotPrefix3 ?? new HotspotPrefix("Give");
            second = cursors?.hotspotPrefix4 ?? new HotspotPrefix("to");
        }
        else if (item.overrideUseSyntax)
        {
            first = item.hotspotPrefix1;
            second = item.hotspotPrefix2;
        }
        else
        {
            first = cursors?.hotspotPrefix1 ?? new HotspotPrefix("Use");
            second = cursors?.hotspotPrefix2 ?? new HotspotPrefix("on");
        }

        prefix1 = first?.GetLabel(languageNumber) ?? "";
        prefix2 = second?.GetLabel(languageNumber) ?? "";

        if (prefix1.Length == 0 && prefix2.Length > 0)
        {
            return prefix2;
        }

        if (prefix1.Length > 0 && prefix2.Length == 0)
        {
            return DevIver.CombineLanguageString(prefix1, itemName, languageNumber);
        }

        // A first word of one space leaves only the name and the second word: " " and "on" with
        // "key" join "key" to "on".
        if (prefix1 == " " && prefix2.Length > 0)
        {
            return DevIver.CombineLanguageString(itemName, prefix2, languageNumber);
        }

        RuntimeLanguages? languages = ZovuDededoz.runtimeLanguages;
        // For a right-to-left language the parts are joined in reverse order.
        return languages != null && languages.LanguageReadsRightToLeft(languageNumber)
            ? prefix2 + " " + itemName + " " + prefix1
            : prefix1 + " " + itemName + " " + prefix2;
    }

    /// <summary>Moves a carried item to a slot, filling the list with empty entries up to it.</summary>
    public void MoveItemToIndex(InvItem item, int index) => _localItems = MoveItemToIndex(item, _localItems, index);

    public List<InvItem?> MoveItemToIndex(InvItem? item, List<InvItem?> items, int index)
    {
        if (item == null || !items.Contains(item) || index < 0)
        {
            return items;
        }

        int old = items.IndexOf(item);
        // Pads up to and including the target, so items[index] can be read. Moving A to 3 in [A,
        // B] first gives [A, B, null, null] and then [null, B, null, A].
        while (items.Count <= Math.Max(index, old))
        {
            items.Add(null);
        }

        if (items[index] != null)
        {
            // The old place is emptied before the insert, since inserting at or before it would
            // shift the item away from old. Moving C to 0 in [A, B, C] gives [C, A, B, null], and
            // the end is then trimmed.
            items[old] = null;
            items.Insert(index, item);
        }
        else
        {
            items[index] = item;
            items[old] = null;
        }

        // A move also drops the selection, whichever item was selected.
        SetNull();
        return RemoveEmptySlots(items);
    }
}
