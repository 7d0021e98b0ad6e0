/*
 * Turns the cycling index or a click into one interaction button, and starts the routine that runs
 * it. The index counts through a hotspot's use buttons (or a hovered item's interactions) first
 * and then through the matching inventory interactions, so a single number can name either kind.
 * Hotspot clicks come together in ClickButton, which stops the running interaction, sets the
 * shared hotspot and button fields and starts UseObject; StopInteraction clears the pending state
 * again. Reading the active icon can itself move the index, so the order of calls matters.
 */
namespace QM;

/// <summary>Which interaction button is active, and running the one that a click chose.</summary>
public partial class PlayerInteraction
{
    /// <summary>
    /// The key under which UseObject is started and stopped. StartRoutine and StopRoutine must be
    /// given the same one, or a new click would leave the earlier interaction running.
    /// </summary>
    private const string UseObjectRoutine = "UseObject";

    /// <summary>The icon ID that the cycling index denotes; -1 when none is enabled.</summary>
    public int GetActiveUseButtonIconID()
    {
        SettingsManager? settings = Settings;
        if (settings == null)
        {
            return -1;
        }

        SelectInteractions selection = settings.SelectInteractionMethod();
        InvItem? hovered = Inventory.Live()?.hoverItem;
        // A hovered item takes precedence over the hotspot, but just where items offer multiple
        // interactions. The flag also implies that hovered is not null, which the cases below rely
        // on.
        bool itemCycles = hovered != null && settings.inventoryInteractions == InventoryInteractions.Multiple;
        switch (selection)
        {
            case SelectInteractions.CyclingCursorAndClickingHotspot when itemCycles:
                // Under the cycling cursor an unset index starts at the item's first interaction,
                // and this getter stores that choice. The cycling menu further down leaves -1 as
                // it is.
                if (interactionIndex == -1)
                {
                    if (hovered!.interactions.Count == 0)
                    {
                        return -1;
                    }

                    interactionIndex = 0;
                }

                return ItemIconAt(hovered!);
            case SelectInteractions.CyclingCursorAndClickingHotspot:
                return hotspot == null ? -1 : CursorCycledIcon(hotspot);
            case SelectInteractions.CyclingMenuAndClickingHotspot when itemCycles:
                return interactionIndex == -1 ? -1 : ItemIconAt(hovered!);
            case SelectInteractions.CyclingMenuAndClickingHotspot:
                if (hotspot == null)
                {
                    return -1;
                }

                if (interactionIndex == -1)
                {
                    return FirstEnabledIcon(hotspot);
                }

                // An index past the use buttons names an inventory interaction, which
                // GetActiveInvButtonID resolves, so there is no icon for it. isDisabled is not
                // looked at here; ClickButton skips disabled buttons when it matches the icon.
                return interactionIndex < 0 || interactionIndex >= hotspot.useButtons.Count
                    ? -1
                    : hotspot.useButtons[interactionIndex].iconID;
            default:
                return -1;
        }
    }

    /// <summary>With the cursor cycling: the chosen use button's icon (a disabled one clears the choice), else the
    /// first enabled one's.</summary>
    private int CursorCycledIcon(Hotspot target)
    {
        if (interactionIndex == -1)
        {
            return FirstEnabledIcon(target);
        }

        if (interactionIndex < 0 || interactionIndex >= target.useButtons.Count)
        {
            return -1;
        }

        Button chosen = target.useButtons[interactionIndex];
        // This call reports no icon, but because the index is now -1 the next call falls back to
        // the first enabled button.
        if (chosen.isDisabled)
        {
            interactionIndex = -1;
            return -1;
        }

        return chosen.iconID;
    }

    /// <summary>The first enabled use button's icon, which the cycling index then points at; -1 without one.</summary>
    private int FirstEnabledIcon(Hotspot target)
    {
        // The first enabled interaction's icon, not its index: an index read as an icon would run another.
        Button? first = target.GetFirstUseButton();
        if (first == null)
        {
            return -1;
        }

        // Storing the index keeps it in step with the returned icon, so the next cycling step
        // starts from this button. Without an enabled button the index stays as it was.
        interactionIndex = target.FindFirstEnabledInteraction();
        return first.iconID;
    }

    private int ItemIconAt(InvItem item) => interactionIndex >= 0 && interactionIndex < item.interactions.Count
        ? item.interactions[interactionIndex].icon.id
        : -1;

    /// <summary>The inventory item ID that the cycling index denotes, -1 for none.</summary>
    public int GetActiveInvButtonID()
    {
        RuntimeInventory? inventory = Inventory;
        SettingsManager? settings = Settings;
        if (inventory == null || settings == null)
        {
            return -1;
        }

        // The entries are positions in the hovered item's combineID or the hotspot's invButtons,
        // not item IDs, hence the second lookup and its range checks.
        List<int> matching = inventory.matchingInvInteractions;
        InvItem? hovered = inventory.hoverItem;
        if (hovered != null && settings.inventoryInteractions == InventoryInteractions.Multiple)
        {
            int c = hovered.interactions.Count;
            // The item's own interactions come first in the index. With 2 interactions and
            // matching positions [3, 0], index 3 gives j = 1, so the result is combineID[0]; index
            // 1 is below c and gives -1.
            int j = interactionIndex - c;
            return interactionIndex < c || j >= matching.Count || matching[j] < 0 ||
                   matching[j] >= hovered.combineID.Count
                ? -1
                : hovered.combineID[matching[j]];
        }

        if (hotspot == null)
        {
            return -1;
        }

        // The use buttons come first in the index. With 3 use buttons and matching positions [2,
        // 0], index 4 gives k = 1 and so the item of invButtons[0]; index 2 gives k = -1 and so no
        // item.
        int k = interactionIndex - hotspot.useButtons.Count;
        if (k < 0 || k >= matching.Count || matching[k] < 0 || matching[k] >= hotspot.invButtons.Count)
        {
            return -1;
        }

        return hotspot.invButtons[matching[k]].invID;
    }

    /// <summary>
    /// A cursorID of -1 asks for the first enabled use button instead of a particular icon.
    /// </summary>
    public void UseHotspot(Hotspot? target, int cursorID) => ClickButton(InteractionType.Use, cursorID, -1, target);

    public void ExamineHotspot(Hotspot? target) => ClickButton(InteractionType.Examine, -1, -1, target);

    public void UseInventoryOnHotspot(Hotspot? target, int itemID, bool requireCarry = false)
    {
        // The carry check applies just under the CustomScript method and when the caller asks for
        // it. A missing inventory then counts as not carrying the item.
        if (Settings != null && Settings.interactionMethod == QM_InteractionMethod.CustomScript && requireCarry &&
            (Inventory == null || !Inventory.IsCarryingItem(itemID)))
        {
            QMDebug.Log("Cannot use item with ID " + itemID + " as the player is not carrying it.");
            return;
        }

        ClickButton(InteractionType.Inventory, -1, itemID, target);
    }

    public bool CanDoDoubleTap()
    {
        SettingsManager? settings = Settings;
        // With drag and drop, a selected item turns double tapping off, so that the callers take
        // their single-click path, where a drop is handled.
        if (settings == null || (SelectedItem != null && settings.InventoryDragDrop))
        {
            return false;
        }

        return settings.inputMethod == InputMethod.TouchScreen && settings.doubleTapHotspots;
    }

    public bool IsInvokingDefaultInteraction()
    {
        SettingsManager? settings = Settings;
        PlayerInput? input = InputService;
        // This does not depend on the mouse state, so ContextSensitiveClick can test it before it
        // looks at clicks.
        return settings != null && input != null &&
               settings.interactionMethod == QM_InteractionMethod.ChooseInteractionThenHotspot &&
               settings.allowDefaultinteractions && input.InputGetButtonDown("DefaultInteraction") &&
               SelectedItem == null;
    }

    public bool DoesHotspotHaveInventoryInteraction()
    {
        InvItem? item = SelectedItem;
        // Looks for an enabled button made for the selected item; the hotspot's unhandledInvButton
        // does not count.
        return hotspot != null && item != null &&
               hotspot.invButtons.Any(b => b != null && b.invID == item.id && !b.isDisabled);
    }

    /// <summary>
    /// Stops the running interaction, finds the button for the type and IDs, and starts UseObject
    /// with it. An ID of -1 means none was given. Without clickedHotspot, the hotspot that is
    /// already set is used.
    /// </summary>
    public void ClickButton(InteractionType type, int selectedCursorID, int selectedItemID,
        Hotspot? clickedHotspot = null)
    {
        // Checked before any state changes, so an interaction that is already running goes on
        // undisturbed.
        if (preventInteractionsThisFrame)
        {
            return;
        }

        inPreInteractionCutscene = false;
        // One interaction runs at a time. The old one is stopped before the hotspot check, so a
        // call that ends in the warning below has still cancelled it.
        StopRoutine(UseObjectRoutine);
        if (clickedHotspot != null)
        {
            hotspot = clickedHotspot;
            lastHotspot = clickedHotspot;
        }

        if (hotspot == null)
        {
            QMDebug.LogWarning("Cannot process Hotspot interaction, because no Hotspot was set!");
            return;
        }

        Player? player = ZovuDededoz.player;
        if (player != null)
        {
            player.EndPath();
        }

        SettingsManager? settings = Settings;
        // The icon and item IDs arrived as arguments, so moving the index here prepares the next
        // click and does not alter this one.
        if (settings != null && settings.interactionMethod == QM_InteractionMethod.ChooseHotspotThenInteraction &&
            settings.selectInteractions == SelectInteractions.CyclingCursorAndClickingHotspot)
        {
            if (settings.autoCycleWhenInteract)
            {
                OffsetInteraction(true);
            }
            else
            {
                ResetInteractionIndex();
            }
        }
        else if (settings != null &&
                 settings.interactionMethod == QM_InteractionMethod.ChooseInteractionThenHotspot &&
                 settings.autoCycleWhenInteract)
        {
            ZovuDededoz.playerCursor?.ResetSelectedCursor();
        }

        PlayerInput? input = InputService;
        if (input != null)
        {
            input.ResetMouseClick();
            input.ResetClick();
        }

        // Cleared first so that a button from an earlier click can't be reused. When nothing below
        // matches, UseObject starts with no button set.
        button = null;
        Hotspot active = hotspot;
        switch (type)
        {
            case InteractionType.Inventory when selectedItemID >= 0:
                button = FindInventoryButton(active, selectedItemID, settings);
                // The inventory is locked when the found button does not hide it. A missing
                // button, or one with bHideInv, leads to the notebook check instead.
                if (button != null && !button.bHideInv)
                {
                    ToggleInv.LockInvUntilControlResumed();
                }
                else if (Notebook.IsInDialog)
                {
                    // The questioned character's answer plays without the notebook, which comes back after it.
                    Notebook.GetInstance().Live()?.HideUntilCutsceneFinished();
                }

                // FindInventoryButton filters out disabled item buttons, so a disabled one here is
                // the hotspot's unhandledInvButton. The click still goes on, without a button.
                if (button != null && button.isDisabled)
                {
                    button = null;
                }

                break;
            case InteractionType.Examine:
                button = active.lookButton;
                break;
            case InteractionType.Use:
                if (selectedCursorID == -1)
                {
                    button = active.GetFirstUseButton();
                }
                else
                {
                    button = active.useButtons.FirstOrDefault(b =>
                        b != null && b.iconID == selectedCursorID && !b.isDisabled);
                    CursorManager? cursors = ZovuDededoz.cursorManager;
                    // An icon without an enabled button can have a general response. It replaces
                    // the interaction entirely: the return skips both the interaction event and
                    // UseObject.
                    if (button == null && cursors != null && cursors.AllowUnhandledIcons())
                    {
                        RunUnhandledHotspotInteraction(cursors.GetUnhandledInteraction(selectedCursorID),
                            clickedHotspot, cursors.passUnhandledHotspotAsParameter);
                        Inventory.Live()?.SetNull();
                        player.Live()?.ClearHeadTurnTarget(false, HeadFacing.Hotspot);
                        return;
                    }
                }

                break;
        }

        // A disabled button ends a use or examine click here, while a missing one passes on to the
        // event and UseObject with null.
        if (type is InteractionType.Use or InteractionType.Examine && button != null && button.isDisabled)
        {
            button = null;
            player.Live()?.ClearHeadTurnTarget(false, HeadFacing.Hotspot);
            return;
        }

        ZovuDededoz.eventManager?.Call_OnInteractHotspot(active, button);
        StartRoutine(UseObject(selectedItemID), UseObjectRoutine);
    }

    private static Button? FindInventoryButton(Hotspot active, int itemID, SettingsManager? settings)
    {
        RuntimeInventory? inventory = Inventory;
        bool giving = inventory != null && inventory.IsGivingItem();
        // Where items can't be given, a button's mode is ignored. Otherwise it must fit: with a
        // Use and a Give button for the same item, giving it picks the Give one.
        bool anyMode = settings == null || !settings.CanGiveItems();
        Button? found = active.invButtons.FirstOrDefault(b =>
            b != null && b.invID == itemID && !b.isDisabled &&
            (anyMode || (giving ? b.selectItemMode == SelectItemMode.Give : b.selectItemMode == SelectItemMode.Use)));
        if (found == null && active.provideUnhandledInvInteraction)
        {
            found = active.unhandledInvButton;
        }

        return found;
    }

    public void RunUnhandledHotspotInteraction(ActionListAsset? asset, Hotspot? target, bool passHotspot)
    {
        SettingsManager? settings = Settings;
        // Comes before the asset check, so the item is deselected even when there is no action
        // list to run.
        if (settings != null && settings.inventoryDisableUnhandled)
        {
            Inventory.Live()?.SetNull();
        }

        if (asset == null)
        {
            return;
        }

        if (passHotspot && target != null)
        {
            DevIver.RunActionListAsset(asset, target.SceneObject);
        }
        else
        {
            DevIver.RunActionListAsset(asset, -1, 0);
        }
    }

    public void StopInteraction()
    {
        button = null;
        inPreInteractionCutscene = false;
        StopRoutine(UseObjectRoutine);
        hotspotMovingTo = null;
    }

    public void StopMovingToHotspot()
    {
        Player? player = ZovuDededoz.player;
        if (player != null)
        {
            player.EndPath();
            player.ClearHeadTurnTarget(false, HeadFacing.Hotspot);
        }

        // The event needs hotspotMovingTo, which StopInteraction sets to null, so it has to be
        // raised first.
        ZovuDededoz.eventManager?.Call_OnHotspotStopMovingTo(hotspotMovingTo);
        StopInteraction();
    }

    /// <summary>Walks the player to a hotspot's marker without an interaction.</summary>
    public void ClickHotspotToWalk(Transform walkToMarker)
    {
        // Ends the earlier walk and its pending interaction, even if the lack of a player or
        // navigation manager then prevents a new walk.
        StopMovingToHotspot();
        InputService.Live()?.ResetMouseClick();
        Player? player = ZovuDededoz.player;
        NavigationManager? navigation = ZovuDededoz.navigationManager;
        if (player == null || navigation == null)
        {
            return;
        }

        // Without a navigation engine, or when it returns null, the path is the marker's position
        // alone.
        Vector3[] points = navigation.navigationEngine?.GetPointsArray(
            player.Transform.Position, walkToMarker.Position, player) ?? [walkToMarker.Position];
        player.MoveAlongPoints(points, false);
    }
}
