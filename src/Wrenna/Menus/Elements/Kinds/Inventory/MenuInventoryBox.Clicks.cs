/*
 * Turns clicks on an inventory box into inventory, document or container actions, and builds the
 * hover label of a slot. ProcessClick records the click and routes it by box type, with an open
 * notebook taking precedence over the inventory's own handling. HandleDefaultClick applies the
 * given interaction method to the item under the click, while ClickContainer moves items between a
 * container and the player. GetHotspotLabelOverride follows the same interaction methods to word
 * the label. In the click handlers a slot is a position on screen, and adding offset turns it into
 * a list index.
 */
namespace QM;

public sealed partial class MenuInventoryBox
{
    public override void ProcessClick(Menu menu, int slot, MouseState mouseState)
    {
        if (ZovuDededoz.stateHandler is { gameState: GameState.Cutscene })
        {
            return;
        }

        SaveLastClicked(menu, slot);
        RuntimeInventory? inventory = ZovuDededoz.runtimeInventory;
        if (mouseState == MouseState.SingleClick && inventory != null)
        {
            // Stored before the click is routed, so the custom script or inventory code that runs
            // next can already read it. An empty slot stores null.
            inventory.lastClickedItem = GetItem(slot);
        }

        if (inventoryBoxType == QM_InventoryBoxType.CustomScript)
        {
            MenuSystem.OnElementClick(menu, this, slot, (int)mouseState);
        }
        else if (IsDocuments)
        {
            if (autoOpenDocument)
            {
                ZovuDededoz.runtimeDocuments?.OpenDocument(GetDocument(slot));
            }
        }
        else if (slot < maxSlots)
        {
            // Slots at or beyond maxSlots reach neither the notebook nor the inventory.
            InvItem? item = GetItem(slot);
            // An open notebook that can ask about the item uses up the click, so the item isn't
            // also selected or used.
            if (item != null && Notebook.IsNotebookOpen() && Notebook.CanInquireInv(item))
            {
                Utility.TutorialTrigger("TutorialInvConvo");
                Notebook.InvInquiry(item);
            }
            else
            {
                inventory.Live()?.ProcessInventoryBoxClick(menu, this, slot, mouseState);
            }
        }

        base.ProcessClick(menu, slot, mouseState);
    }

    public void HandleDefaultClick(MouseState mouseState, int slot, QM_InteractionMethod interactionMethod)
    {
        RuntimeInventory? inventory = ZovuDededoz.runtimeInventory;
        SettingsManager? settings = ZovuDededoz.settingsManager;
        // While dialogue options are shown, one of two settings must permit inventory use; missing
        // settings count as no permission.
        if (IsDocuments || inventory == null ||
            (ZovuDededoz.stateHandler is { gameState: GameState.DialogOptions } &&
             !(settings != null && (settings.allowInventoryInteractionsDuringConversations ||
                                    settings.allowGameplayDuringConversations))))
        {
            return;
        }

        ZovuDededoz.playerMenus?.CloseInteractionMenus();
        inventory.HighlightItemOffInstant();
        inventory.SetFont(font, GetFontSize(), fontColor, textEffects);
        // With offset 4, a click on slot 1 refers to items[5]. An index outside the list ends the
        // click with the selection unchanged.
        int index = offset + slot;
        if (index < 0 || index >= items.Count)
        {
            return;
        }

        InvItem? item = items[index];
        InvItem? selected = inventory.SelectedItem;
        bool allowed = AllowInteractions();
        // An empty place in a default box is a drop target: the selected item moves there if
        // reordering is on, and the selection is cleared whether or not it moved.
        if (inventoryBoxType == QM_InventoryBoxType.Default && item == null)
        {
            if (selected != null && settings != null && settings.canReorderItems)
            {
                if (limitToCategory && categoryIDs.Count > 0)
                {
                    // In a box limited to categories, index counts only what the box shows, so the
                    // offset found against the wider list is added before the move: index 1 with
                    // an offset of 2 becomes 3.
                    index += LimitByCategory(GetItemList(false), index).Offset;
                }

                inventory.MoveItemToIndex(selected, index);
            }

            inventory.SetNull();
            return;
        }

        switch (interactionMethod)
        {
            case QM_InteractionMethod.ContextSensitive:
                ContextSensitiveClick(inventory, settings, mouseState, item, allowed);
                break;
            case QM_InteractionMethod.ChooseInteractionThenHotspot:
                // This method reacts to single clicks only; the other two receive the mouse state
                // and sort it out themselves.
                if (mouseState == MouseState.SingleClick)
                {
                    ChooseInteractionThenHotspotClick(inventory, settings, item, allowed);
                }

                break;
            case QM_InteractionMethod.ChooseHotspotThenInteraction:
                ChooseHotspotThenInteractionClick(inventory, mouseState, item, selected, allowed);
                break;
        }
    }

    private static void ChooseHotspotThenInteractionClick(RuntimeInventory inventory, MouseState mouseState,
        InvItem? item, InvItem? selected, bool allowed)
    {
        // With nothing selected the mouse state isn't checked, so a right click opens the
        // interactions or selects the item just as a single click does.
        if (selected == null)
        {
            if (allowed)
            {
                inventory.ShowInteractions(item);
            }
            else
            {
                inventory.SelectItem(item, SelectItemMode.Use);
            }
        }
        else if (mouseState == MouseState.RightClick)
        {
            inventory.SetNull();
        }
        else if (mouseState == MouseState.SingleClick)
        {
            if (allowed)
            {
                // When interactions are allowed, a click on the selected item itself also goes to
                // Combine. When they aren't, that click drops the item and a click on another item
                // does nothing.
                inventory.Combine(selected, item, false);
            }
            else if (selected == item)
            {
                inventory.SetNull();
            }
        }
    }

    private static void ContextSensitiveClick(RuntimeInventory inventory, SettingsManager? settings, MouseState mouseState,
                                              InvItem? item, bool allowed)
    {
        // Keyboard or controller input swaps the two buttons: a single click leads to the use row
        // with a mouse, but to the look row with a controller. Missing settings count as a mouse.
        bool controller = settings != null && settings.inputMethod == InputMethod.KeyboardOrController;
        bool useRow;
        if (mouseState == MouseState.SingleClick)
        {
            useRow = !controller;
        }
        else if (mouseState == MouseState.RightClick)
        {
            useRow = controller;
        }
        else
        {
            return;
        }

        InvItem? selected = inventory.SelectedItem;
        bool cyclesModes = ZovuDededoz.cursorManager is { lookUseCursorAction: LookUseCursorAction.RightClickCyclesModes };
        if (useRow)
        {
            if (selected == null)
            {
                // Without permission to interact, the item can still be picked up as the selected
                // one, but not used or examined.
                if (!allowed)
                {
                    inventory.SelectItem(item, SelectItemMode.Use);
                }
                else if (cyclesModes && ZovuDededoz.playerCursor is { contextCycleExamine: true })
                {
                    // When right clicks cycle the cursor mode, the use row serves both purposes,
                    // and contextCycleExamine decides between looking and using.
                    inventory.Look(item);
                }
                else
                {
                    inventory.Use(item);
                }
            }
            else if (allowed)
            {
                inventory.Combine(selected, item, false);
            }
        }
        else if (selected != null)
        {
            inventory.Combine(selected, item, false);
        }
        else if (!cyclesModes && allowed)
        {
            // Looking from this row is left out when right clicks cycle modes, because the use row
            // already covers it then.
            inventory.Look(item);
        }
    }

    private static void ChooseInteractionThenHotspotClick(RuntimeInventory inventory, SettingsManager? settings,
                                                          InvItem? item, bool allowed)
    {
        PlayerCursor? cursor = ZovuDededoz.playerCursor;
        int mode = cursor == null ? -1 : cursor.selectedCursor;
        InvItem? selected = inventory.SelectedItem;
        // A missing cursor also counts as -1, so it leads to plain selection unless
        // selectInvWithUnhandled is on.
        if (mode == -1 && !(settings != null && settings.selectInvWithUnhandled))
        {
            inventory.SelectItem(item, SelectItemMode.Use);
            return;
        }

        // This case ends here whatever happens: if a different item is clicked while interactions
        // aren't allowed, nothing changes.
        if (mode == -2 && selected != null)
        {
            if (item == selected)
            {
                inventory.SelectItem(item, SelectItemMode.Use);
            }
            else if (allowed)
            {
                inventory.Combine(selected, item, false);
            }

            return;
        }

        if (!allowed)
        {
            inventory.SelectItem(item, SelectItemMode.Use);
            return;
        }

        int iconID = cursor == null ? -1 : cursor.GetSelectedCursorID();
        // A negative icon ID, which a missing cursor also gives, runs no interaction.
        if (iconID >= 0)
        {
            inventory.RunInteraction(item, iconID);
        }
    }

    public void ClickContainer(MouseState mouseState, int slot)
    {
        // A container set on the box wins over the one the player has open.
        Container? container = overrideContainer != null ? overrideContainer : ZovuDededoz.playerInput?.activeContainer;
        RuntimeInventory? inventory = ZovuDededoz.runtimeInventory;
        if (container == null || inventory == null)
        {
            return;
        }

        inventory.SetFont(font, GetFontSize(), fontColor, textEffects);
        if (mouseState == MouseState.RightClick)
        {
            // A right click only drops the selected item; it never takes from the container.
            if (inventory.SelectedItem != null)
            {
                inventory.SetNull();
            }

            return;
        }

        if (mouseState != MouseState.SingleClick)
        {
            return;
        }

        InvItem? selected = inventory.SelectedItem;
        int index = offset + slot;
        // An empty hand takes from the clicked place; a selected item is put there instead.
        if (selected == null)
        {
            TakeFromContainer(container, inventory, index);
            return;
        }

        // The same amount goes to InsertAt and Remove, so both sides of the transfer work from one
        // figure.
        int amount = selected.CanSelectSingle() ? 1 : 0;
        ContainerItem? entry = container.InsertAt(selected, index, amount);
        // A null entry means the container took nothing, so the item stays with the player and no
        // event is raised.
        if (entry != null)
        {
            inventory.Remove(selected, amount);
            ZovuDededoz.eventManager?.Call_OnUseContainer(true, container, entry);
        }
    }

    private void TakeFromContainer(Container container, RuntimeInventory inventory, int index)
    {
        if (index < 0 || index >= container.items.Count)
        {
            return;
        }

        ContainerItem entry = container.items[index];
        if (entry.count <= 0)
        {
            return;
        }

        InvItem? definition = entry.GetLinkedInventoryItem();
        // An item already carried that can't be held more than once stays in the container and
        // raises the failure event. An entry without a definition is treated the same way.
        if (inventory.IsCarryingItem(entry.linkedID) && !(definition != null && definition.canCarryMultiple))
        {
            ZovuDededoz.eventManager?.Call_OnUseContainerFail(container, entry);
            return;
        }

        // Raised before the transfer, so listeners still see the entry in the container with its
        // full count.
        ZovuDededoz.eventManager?.Call_OnUseContainer(false, container, entry);
        // Taking singly from a stack of three adds one and leaves two; otherwise the three go over
        // together and the entry is removed.
        if (definition != null && definition.CanSelectSingle(entry.count))
        {
            inventory.Add(entry.linkedID, 1, selectItemsAfterTaking, -1);
            entry.count--;
        }
        else
        {
            inventory.Add(entry.linkedID, entry.count, selectItemsAfterTaking, -1);
            container.items.Remove(entry);
        }
    }

    public override string GetHotspotLabelOverride(int slot, int languageNumber)
    {
        if (dontShowHotspotLabel)
        {
            return "";
        }

        if (IsDocuments)
        {
            // Document titles come from the cached labels. A box that already shows the title
            // gives no hover text unless updateHotspotLabelWhenHover is set.
            return slot < labels.Length && (displayType == ConversationDisplayType.IconOnly || updateHotspotLabelWhenHover)
                ? labels[slot]
                : "";
        }

        InvItem? item = GetItem(slot);
        RuntimeInventory? inventory = ZovuDededoz.runtimeInventory;
        SettingsManager? settings = ZovuDededoz.settingsManager;
        if (item == null || inventory == null || settings == null)
        {
            return "";
        }

        string label = item.GetLabel(languageNumber);
        CursorManager? cursors = ZovuDededoz.cursorManager;
        bool addPrefix = cursors != null && cursors.addHotspotPrefix;
        // Handled before the selection is looked at, because the label here names the menu's
        // target, with the box's item supplying only the prefix.
        if (inventoryBoxType == QM_InventoryBoxType.HotspotBased)
        {
            return HotspotBasedLabel(inventory, settings, item, label, addPrefix, languageNumber);
        }

        InvItem? selected = inventory.SelectedItem;
        switch (settings.interactionMethod)
        {
            case QM_InteractionMethod.ContextSensitive:
                if (selected == null)
                {
                    return label;
                }

                // An item with custom drag visuals suppresses the text while it is selected.
                return selected.useCustomDragVisuals ? "" : SelectedItemLabel(inventory, item, selected, label, languageNumber);
            case QM_InteractionMethod.ChooseInteractionThenHotspot:
            case QM_InteractionMethod.ChooseHotspotThenInteraction:
                if (selected != null)
                {
                    return SelectedItemLabel(inventory, item, selected, label, languageNumber);
                }

                if (!addPrefix)
                {
                    return label;
                }

                // Here the prefix comes from the player's current interaction rather than from the
                // cursor; if one of these conditions fails, the cursor's label is tried next.
                if (settings.interactionMethod == QM_InteractionMethod.ChooseHotspotThenInteraction &&
                    settings.SelectInteractionMethod() != SelectInteractions.ClickingMenu &&
                    settings.inventoryInteractions == InventoryInteractions.Multiple &&
                    ZovuDededoz.playerInteraction is { } interaction)
                {
                    return DevIver.CombineLanguageString(interaction.GetLabelPrefix(null, item, languageNumber, -1), label,
                                                         languageNumber, true);
                }

                PlayerCursor? cursor = ZovuDededoz.playerCursor;
                // Only a selected cursor numbered 0 or higher supplies a prefix; otherwise the
                // item's name stands alone.
                return cursor != null && cursor.selectedCursor >= 0 && cursors != null
                    ? DevIver.CombineLanguageString(cursors.GetLabelFromID(cursor.GetSelectedCursorID(), languageNumber),
                                                    label, languageNumber, true)
                    : label;
            default:
                return "";
        }
    }

    private static string SelectedItemLabel(RuntimeInventory inventory, InvItem item, InvItem selected, string label,
                                            int languageNumber)
    {
        // When the cursor itself changes to show the selected item, the text needn't mention it,
        // so the hovered item keeps its plain label.
        if (ZovuDededoz.cursorManager is not { } cursors || cursors.inventoryHandling == InventoryHandling.ChangeCursor)
        {
            return label;
        }

        // An item is never paired with itself in the text: it shows its own name, or nothing while
        // it is being dragged.
        if (item == selected)
        {
            return ZovuDededoz.playerInput is { dragState: DragState.Inventory } ? "" : label;
        }

        string prefix = inventory.GetHotspotPrefixLabel(selected, selected.GetLabel(languageNumber), languageNumber, false);
        return DevIver.CombineLanguageString(prefix, label, languageNumber, true);
    }

    private string HotspotBasedLabel(RuntimeInventory inventory, SettingsManager settings, InvItem item, string label,
                                     bool addPrefix, int languageNumber)
    {
        if (settings.interactionMethod == QM_InteractionMethod.ChooseHotspotThenInteraction &&
            settings.SelectInteractionMethod() != SelectInteractions.ClickingMenu)
        {
            return "";
        }

        Menu? menu = parentMenu;
        if (!addPrefix)
        {
            return menu?.forItem?.GetLabel(languageNumber) ?? "";
        }

        // The item the menu was opened for takes precedence over a hotspot.
        string target = menu?.forItem != null
            ? menu.forItem.GetLabel(languageNumber)
            : menu != null && menu.forHotspot != null ? menu.forHotspot.GetName(languageNumber) : "";
        // Without a target name the prefix would be left dangling, so the whole label is dropped.
        if (target.Length == 0)
        {
            return "";
        }

        string prefix = inventory.GetHotspotPrefixLabel(item, label, languageNumber, false);
        return DevIver.CombineLanguageString(prefix, target, languageNumber, true);
    }
}
