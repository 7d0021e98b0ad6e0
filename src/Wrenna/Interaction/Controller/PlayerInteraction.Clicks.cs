/*
 * Decides what a click, a drop or a newly found hotspot leads to. The two click entry points take
 * the hotspot that CheckForHotspots finds, bring the shared hotspot field in line with it, and
 * then interact or offer a menu. HandleInteraction branches on the interaction method, and its
 * handlers end in ClickButton or ClickHotspotToWalk, while ClickHotspotToInteract runs what the
 * cycling index denotes. Selection comes before interaction, because the handlers work on the
 * hotspot field and not on a parameter.
 */
namespace QM;

/// <summary>What a click on a hotspot does under each interaction method, and how its interaction is chosen.</summary>
public partial class PlayerInteraction
{
    public void ContextSensitiveClick()
    {
        SettingsManager? settings = Settings;
        PlayerInput? input = InputService;
        if (settings == null || input == null)
        {
            return;
        }

        // The default interaction comes from an input button, so it is tested before the mouse
        // state. It acts on the hotspot selected earlier, and -1 picks its first enabled use
        // button.
        if (hotspot != null && hotspot.provideUseInteraction && IsInvokingDefaultInteraction())
        {
            ClickButton(InteractionType.Use, -1, -1);
            return;
        }

        if (!CanDoDoubleTap())
        {
            // The selection follows the found hotspot on every call, click or not. The tests after
            // it decide whether that hotspot is also interacted with.
            SelectionStep(false, CheckForHotspots());
            PlayerMenus? menus = ZovuDededoz.playerMenus;
            if ((menus != null && menus.IsMouseOverMenu()) || hotspot == null ||
                settings.inputMethod == InputMethod.KeyboardOrController)
            {
                return;
            }

            // A drop counts like a click, since letting go of a dragged item need not show up as
            // one of the click states.
            if (input.mouseState is not (MouseState.SingleClick or MouseState.DoubleClick or MouseState.RightClick) &&
                !IsDroppingInventory())
            {
                return;
            }

            if (settings.SelectInteractionMethod() == SelectInteractions.CyclingCursorAndClickingHotspot)
            {
                // When cycling doesn't include items, a selected item was not chosen through the
                // index, so HandleInteraction uses it directly. Otherwise the index decides, and a
                // right click does nothing here.
                if (SelectedItem != null && !settings.cycleInventoryCursors)
                {
                    HandleInteraction();
                }
                else if (input.mouseState != MouseState.RightClick)
                {
                    ClickHotspotToInteract();
                }
            }
            else
            {
                HandleInteraction();
            }
        }
        else if (input.mouseState is MouseState.SingleClick or MouseState.DoubleClick)
        {
            // The first tap on a hotspot selects it, and a tap on the one already selected
            // interacts with it. For example, tapping A, B and B again selects A, selects B and
            // then interacts with B.
            SelectionStep(true, CheckForHotspots());
        }
        else if (input.mouseState == MouseState.RightClick)
        {
            HandleInteraction();
        }
    }

    /// <summary>
    /// Brings the hotspot field in line with newHotspot; null clears the selection. With doubleTap
    /// set, finding the hotspot that is already selected runs its interaction.
    /// </summary>
    private void SelectionStep(bool doubleTap, Hotspot? newHotspot)
    {
        PlayerInput? input = InputService;
        if (newHotspot == null)
        {
            if (hotspot != null)
            {
                DeselectHotspot(false);
            }

            return;
        }

        if (input != null && input.mouseState == MouseState.HeldDown && input.dragState == DragState.Player)
        {
            DeselectHotspot(false);
        }

        // An unchanged hotspot leaves here, so its highlight and restored cycling index are not
        // set up anew on each call.
        if (newHotspot == hotspot)
        {
            if (doubleTap)
            {
                HandleInteraction();
            }

            return;
        }

        DeselectHotspot(false);
        hotspot = newHotspot;
        lastHotspot = newHotspot;
        newHotspot.Select();
        if (Settings?.SelectInteractionMethod() == SelectInteractions.CyclingCursorAndClickingHotspot)
        {
            // The restored index may name an inventory interaction, which is looked up through the
            // matching list, so the matching is done first.
            Inventory.Live()?.MatchInteractions();
            RestoreHotspotInteraction();
        }
    }

    /// <summary>
    /// The click handling of the choose-hotspot-then-interaction method with a menu: the hotspot is selected, and
    /// a click opens its interaction menu, or runs the interaction that the menu's cycling has chosen.
    /// </summary>
    public void ChooseHotspotThenInteractionClick()
    {
        PlayerInput? input = InputService;
        if (input == null)
        {
            return;
        }

        if (!CanDoDoubleTap())
        {
            // False means that a click may act on a newly found hotspot at once. In double-tap
            // mode the call below passes true, and the other mouse states do nothing.
            ChooseHotspotThenInteractionClick(false);
        }
        else if (input.mouseState == MouseState.SingleClick)
        {
            ChooseHotspotThenInteractionClick(true);
        }
    }

    private void ChooseHotspotThenInteractionClick(bool doubleTap)
    {
        SettingsManager? settings = Settings;
        PlayerInput? input = InputService;
        if (settings == null || input == null)
        {
            return;
        }

        Hotspot? found = CheckForHotspots();
        if (found == null)
        {
            if (hotspot != null)
            {
                DeselectHotspot(false);
            }

            return;
        }

        // With a single interaction there is nothing to choose from a menu, so the
        // context-sensitive path selects the hotspot and runs it.
        if (found.IsSingleInteraction())
        {
            ContextSensitiveClick();
            return;
        }

        if (input.mouseState == MouseState.HeldDown && input.dragState == DragState.Player)
        {
            DeselectHotspot(false);
            return;
        }

        PlayerMenus? menus = ZovuDededoz.playerMenus;
        RuntimeInventory? inventory = Inventory;
        // Records that the hotspot became active in this very call. That lets a hover-opened menu
        // appear once on arrival, and marks the first tap of a double tap.
        bool changed = false;
        if (found != hotspot)
        {
            SwitchToHotspot(found, settings, input, menus);
            changed = true;
        }

        if (hotspot == null)
        {
            return;
        }

        InvItem? hovered = inventory.Live()?.hoverItem;
        InvItem? selected = SelectedItem;
        if (input.mouseState != MouseState.SingleClick)
        {
            // Without a single click there are two ways on: dropping a dragged item, or arriving
            // at a new hotspot when menus open on hover and no item is hovered, selected or
            // dropped.
            bool goesOn = (settings.InventoryDragDrop && IsDroppingInventory()) ||
                          (changed && settings.MouseOverForInteractionMenu() && hovered == null && selected == null &&
                           !IsDroppingInventory());
            if (!goesOn)
            {
                if (input.mouseState == MouseState.RightClick)
                {
                    // Only the highlight goes: the hotspot stays the active one.
                    hotspot.Deselect();
                }

                return;
            }
        }

        // In this mode hovering has opened the menu, so a click on the hotspot is ignored instead
        // of offering it again. ClickOffMenu is the exception, where the click goes on.
        if (hovered == null && input.mouseState == MouseState.SingleClick && settings.MouseOverForInteractionMenu() &&
            selected == null && settings.SelectInteractionMethod() == SelectInteractions.ClickingMenu &&
            settings.cancelInteractions != CancelInteractions.ClickOffMenu)
        {
            return;
        }

        if (selected != null)
        {
            // The first tap of a double tap just selects the hotspot and leaves the item unused.
            // With drag and drop there is no second tap to wait for, so the item is used at once.
            if (!(changed && doubleTap && !settings.InventoryDragDrop))
            {
                HandleInteraction();
            }

            return;
        }

        OfferInteractions(hotspot, settings, input, menus, inventory, changed && doubleTap);
    }

    /// <summary>Makes <paramref name="found"/> the selected hotspot: the old one loses its highlight and its hotspot
    /// menus, and the interaction menus close where the settings let a new hotspot cancel them.</summary>
    private void SwitchToHotspot(Hotspot found, SettingsManager settings, PlayerInput input, PlayerMenus? menus)
    {
        Hotspot? old = hotspot;
        if (old != null)
        {
            old.Deselect();
        }

        menus.Live()?.DisableHotspotMenus();
        // Three things must hold: the settings don't leave closing to scripts, the switch came by
        // a click or menus can't be clicked off, and there was an old hotspot. On a touch screen
        // the last isn't needed, so a first hotspot closes them too.
        if (settings.cancelInteractions != CancelInteractions.ViaScriptOnly &&
            (input.mouseState == MouseState.SingleClick || !settings.CanClickOffInteractionMenu()) &&
            (old != null || settings.inputMethod == InputMethod.TouchScreen))
        {
            menus.Live()?.SetInteractionMenus(false, null, null);
        }

        hotspot = found;
        lastHotspot = found;
        found.Select();
    }

    /// <summary>With no item selected, the player turns to the selected hotspot and its interactions are offered:
    /// a click on it while the cycling menu is open interacts, else the interaction menus open on it (not on the
    /// first tap of a double tap).</summary>
    private void OfferInteractions(Hotspot selectedHotspot, SettingsManager settings, PlayerInput input,
        PlayerMenus? menus, RuntimeInventory? inventory, bool firstOfDoubleTap)
    {
        Player? player = ZovuDededoz.player;
        if (settings.playerFacesHotspots && settings.onlyFaceHotspotOnSelect && player != null &&
            selectedHotspot.playerTurnsHead)
        {
            player.SetHeadTurnTarget(selectedHotspot.Transform, selectedHotspot.GetIconPosition(true), false,
                HeadFacing.Hotspot);
        }

        // With the menu open, the cycling index already holds the choice, so the click runs it
        // instead of opening the menu again.
        if (menus != null && menus.IsInteractionMenuOn() &&
            settings.SelectInteractionMethod() == SelectInteractions.CyclingMenuAndClickingHotspot &&
            input.mouseState == MouseState.SingleClick)
        {
            ClickHotspotToInteract();
            return;
        }

        if (firstOfDoubleTap || settings.SeeInteractions == SeeInteractions.ViaScriptOnly)
        {
            return;
        }

        menus.Live()?.SetInteractionMenus(true, selectedHotspot, null);
        // Opening the menu by a click replaces what was under way: the pending interaction is
        // stopped and the selected item dropped. A menu that opened on hover leaves both alone.
        if (settings.SeeInteractions == SeeInteractions.ClickOnHotspot)
        {
            if (settings.stopPlayerOnClickHotspot && player != null)
            {
                player.EndPath();
            }

            StopInteraction();
            inventory.Live()?.SetNull();
        }
    }

    public void HandleInteraction()
    {
        PlayerInput? input = InputService;
        SettingsManager? settings = Settings;
        if (hotspot == null || input == null)
        {
            return;
        }

        // Missing settings count as ContextSensitive. The other two methods can therefore be
        // reached just with settings present, which is what makes their settings! valid.
        QM_InteractionMethod method = settings?.interactionMethod ?? QM_InteractionMethod.ContextSensitive;
        switch (method)
        {
            case QM_InteractionMethod.ContextSensitive:
                HandleContextSensitive(settings, input);
                break;
            case QM_InteractionMethod.ChooseInteractionThenHotspot:
                HandleChooseInteractionThenHotspot(settings!, input);
                break;
            case QM_InteractionMethod.ChooseHotspotThenInteraction:
                HandleChooseHotspotThenInteraction(settings!, input);
                break;
        }
    }

    /// <summary>
    /// Left clicks use, examine or walk, or apply the selected item; right clicks examine; letting
    /// go of a dragged item applies it. HandleInteraction has checked that hotspot is not null.
    /// </summary>
    private void HandleContextSensitive(SettingsManager? settings, PlayerInput input)
    {
        Hotspot active = hotspot!;
        InvItem? item = SelectedItem;
        CursorManager? cursors = ZovuDededoz.cursorManager;
        if (input.mouseState is MouseState.SingleClick or MouseState.DoubleClick)
        {
            if (item == null)
            {
                // Where right clicks switch modes, the left click does what the cursor's mode
                // says. Examine mode falls back to use when the hotspot can't be examined, and
                // there is no walking to the marker in this branch.
                if (cursors != null && cursors.lookUseCursorAction == LookUseCursorAction.RightClickCyclesModes)
                {
                    PlayerCursor? cursor = ZovuDededoz.playerCursor;
                    if (cursor != null && cursor.contextCycleExamine && active.HasContextLook())
                    {
                        ClickButton(InteractionType.Examine, -1, -1);
                    }
                    else if (active.HasContextUse())
                    {
                        ClickButton(InteractionType.Use, -1, -1);
                    }
                }
                else if (active.HasContextUse())
                {
                    ClickButton(InteractionType.Use, -1, -1);
                }
                else if (active.HasContextLook() && cursors != null && cursors.leftClickExamine)
                {
                    ClickButton(InteractionType.Examine, -1, -1);
                }
                else if (active.walkToMarker != null)
                {
                    ClickHotspotToWalk(active.walkToMarker.Transform);
                }
            }
            else
            {
                // The selection is cleared after ClickButton, which still asks the inventory
                // whether an item is being given while it looks for the button.
                ClickButton(InteractionType.Inventory, -1, item.id);
                if (settings != null && settings.inventoryDisableLeft)
                {
                    Inventory.Live()?.SetNull();
                }
            }
        }
        else if (input.mouseState == MouseState.RightClick)
        {
            // Right clicks that switch modes are excluded here, or one click would both switch the
            // mode and examine.
            if (item == null && active.HasContextLook() &&
                (cursors == null || cursors.lookUseCursorAction != LookUseCursorAction.RightClickCyclesModes))
            {
                ClickButton(InteractionType.Examine, -1, -1);
            }
        }
        else if (settings != null && settings.InventoryDragDrop && IsDroppingInventory() && item != null)
        {
            // A drop ends the drag, so the item is deselected whatever inventoryDisableLeft says.
            ClickButton(InteractionType.Inventory, -1, item.id);
            Inventory.Live()?.SetNull();
        }
    }

    private void HandleChooseInteractionThenHotspot(SettingsManager settings, PlayerInput input)
    {
        PlayerCursor? cursor = ZovuDededoz.playerCursor;
        Hotspot active = hotspot!;
        InvItem? item = SelectedItem;
        if (cursor == null || ZovuDededoz.cursorManager == null)
        {
            return;
        }

        // A double click is not handled as a click by this method; apart from a single click, just
        // a drop gets through.
        if (input.mouseState != MouseState.SingleClick)
        {
            if (settings.InventoryDragDrop && IsDroppingInventory() && item != null)
            {
                ClickButton(InteractionType.Inventory, -1, item.id);
            }
        }
        else if (item == null)
        {
            // A hotspot with one interaction ignores the chosen cursor and runs its first enabled
            // use button.
            if (active.provideUseInteraction && active.IsSingleInteraction())
            {
                ClickButton(InteractionType.Use, -1, -1);
            }
            else if (cursor.selectedCursor >= 0)
            {
                // The hotspot is passed along here because ClickButton hands its clickedHotspot
                // argument, not the field, to an unhandled icon's action list.
                ClickButton(InteractionType.Use, cursor.GetSelectedCursorID(), -1, active);
            }
            else if (ZovuDededoz.cursorManager is { allowWalkCursor: true } && active.walkToMarker != null)
            {
                ClickHotspotToWalk(active.walkToMarker.Transform);
            }
        }
        else if (cursor.selectedCursor == -2)
        {
            cursor.ResetSelectedCursor();
            ClickButton(InteractionType.Inventory, -1, item.id);
            if (settings.inventoryDisableLeft)
            {
                Inventory.Live()?.SetNull();
            }
        }
    }

    /// <summary>
    /// Handles what needs no menu: a selected item, and a hotspot with a single interaction. A
    /// selected item that the settings don't let the player select fits neither branch, so nothing
    /// happens.
    /// </summary>
    private void HandleChooseHotspotThenInteraction(SettingsManager settings, PlayerInput input)
    {
        Hotspot active = hotspot!;
        InvItem? item = SelectedItem;
        if (item != null && settings.CanSelectItems(false))
        {
            if (input.mouseState is MouseState.SingleClick or MouseState.DoubleClick)
            {
                ClickButton(InteractionType.Inventory, -1, item.id);
                if (settings.inventoryDisableLeft)
                {
                    Inventory.Live()?.SetNull();
                }
            }
            else if (settings.InventoryDragDrop && IsDroppingInventory())
            {
                ClickButton(InteractionType.Inventory, -1, item.id);
                Inventory.Live()?.SetNull();
            }
        }
        else if (item == null && active.IsSingleInteraction())
        {
            ClickButton(InteractionType.Use, -1, -1);
            if (settings.inventoryDisableLeft)
            {
                Inventory.Live()?.SetNull();
            }
        }
    }

    public void ClickHotspotToInteract()
    {
        // The item lookup comes first because an index past the use buttons names an item. With 2
        // use buttons, index 1 gives -1 here and runs that button's icon, while index 2 runs the
        // first matching item. If no icon is found either, the -1 makes ClickButton take the first
        // enabled use button.
        int itemID = GetActiveInvButtonID();
        if (itemID == -1)
        {
            ClickButton(InteractionType.Use, GetActiveUseButtonIconID(), -1);
        }
        else
        {
            ClickButton(InteractionType.Inventory, -1, itemID);
        }
    }
}
