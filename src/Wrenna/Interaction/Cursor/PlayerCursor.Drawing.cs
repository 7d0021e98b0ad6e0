/*
 * Chooses and draws the cursor for one pass through a chain of cases, where the first that applies
 * ends the step. After the hidden, locked and custom script cases, DrawOverTarget tries the
 * hotspot or item under the pointer; then come the wait icon, the selected item, the cycling
 * cursor and the interaction method's own cursor. The selected cursor carries the choice between
 * these steps: -2 stands for the selected item and -1 for the main cursor. canShowHardwareCursor
 * is turned on early in the pass, and cases that show items or interaction icons turn it off
 * again.
 */
namespace QM;

/// <summary>The cursor's drawing step: which cursor the moment calls for.</summary>
public sealed partial class PlayerCursor
{
    /// <summary>The drawing-pass step (and, with the system cursor, the end of the frame step).</summary>
    public void DrawCursor()
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        CursorManager? cursors = ZovuDededoz.cursorManager;
        StateHandler? state = ZovuDededoz.stateHandler;
        PlayerInput? input = ZovuDededoz.playerInput;
        if (settings == null || cursors == null || state == null || input == null)
        {
            return;
        }

        // The system cursor is cleared only on the first hidden pass; isDrawingHiddenCursor keeps
        // later passes from repeating it until the cursor shows again.
        if (!showCursor)
        {
            if (!isDrawingHiddenCursor)
            {
                activeIcon = null;
                activeLookIcon = null;
                SetHardwareCursor(null, Vector2.Zero);
                isDrawingHiddenCursor = true;
            }

            return;
        }

        isDrawingHiddenCursor = false;
        if (input.cursorIsLocked && settings.hideLockedCursor)
        {
            canShowHardwareCursor = false;
            return;
        }

        Paint.Depth = int.MinValue;
        canShowHardwareCursor = true;
        InvItem? item = ZovuDededoz.runtimeInventory?.SelectedItem;
        Hotspot? hotspot = ZovuDededoz.playerInteraction?.GetActiveHotspot();

        if (settings.interactionMethod == QM_InteractionMethod.CustomScript)
        {
            // A selected item wins over manualCursorID, and without an item a manual ID below -1
            // draws nothing.
            if (item != null)
            {
                ShowCycleCursor(-2);
            }
            else if (manualCursorID >= -1)
            {
                ShowCycleCursor(manualCursorID);
            }

            return;
        }

        RuntimeInventory? inventory = ZovuDededoz.runtimeInventory;
        InvItem? hoverItem = inventory.Live()?.hoverItem;
        bool itemActive = item != null && input.IsInvItemActive();
        // This must run before the selected-item test further down, because it may change the
        // selected cursor even when it returns false, for example to -2 for an active item.
        if (DrawOverTarget(settings, cursors, state, hotspot, hoverItem, itemActive))
        {
            return;
        }

        PlayerMenus? menus = ZovuDededoz.playerMenus;
        if (state.gameState == GameState.Cutscene && !SceneSettings.IsMenuScene() && cursors.waitIcon.texture != null)
        {
            int waitID = menus.Live()?.elementOverCursorWaitID ?? -1;
            // A menu element can name its own wait icon; a negative ID, or one that no icon has,
            // falls back to the general wait icon.
            CursorIcon? menuWait = waitID >= 0 ? cursors.GetCursorIconFromID(waitID) : null;
            DrawIcon(menuWait ?? cursors.waitIcon, false, true);
            return;
        }

        if (selectedCursor == -2 && item != null)
        {
            DrawSelectedItem(settings, cursors, input, item, hotspot, hoverItem, itemActive);
            return;
        }

        PlayerInteraction? interaction = ZovuDededoz.playerInteraction;
        if (settings.SelectInteractionMethod() == SelectInteractions.CyclingCursorAndClickingHotspot)
        {
            ShowCycleCursor(interaction.Live()?.GetActiveUseButtonIconID() ?? -1);
            return;
        }

        // From here on the main cursor must be allowed, even for the mouse-over and interaction
        // icons. Keyboard or controller input is exempt, so its cursor is drawn regardless.
        if (!cursors.allowMainCursor && settings.inputMethod != InputMethod.KeyboardOrController)
        {
            return;
        }

        pulseDirection = 0;
        DrawForInteractionMethod(settings, cursors, hotspot, hoverItem, menus);
    }

    /// <summary>
    /// The cursor that the interaction method gives over a hotspot or an item: true when that is the cursor drawn,
    /// false when the general cursor follows (perhaps with the selected cursor changed).
    /// </summary>
    private bool DrawOverTarget(SettingsManager settings, CursorManager cursors, StateHandler state, Hotspot? hotspot,
        InvItem? hoverItem, bool itemActive)
    {
        // An active item claims the cursor but the method still returns false, so the wait icon of
        // a cutscene can come first and DrawSelectedItem draws the item otherwise.
        if (itemActive)
        {
            SelectedCursor = -2;
            canShowHardwareCursor = false;
        }
        else if (settings.interactionMethod == QM_InteractionMethod.ContextSensitive)
        {
            if (cursors.allowInteractionCursorForInventory && state.gameState != GameState.Paused &&
                hoverItem != null)
            {
                ShowContextIcons(hoverItem);
                return true;
            }

            if (hotspot != null && state.IsInGameplay() && (hotspot.HasContextUse() || hotspot.HasContextLook()))
            {
                Button? first = hotspot.GetFirstUseButton();
                // When there is no use button to take an icon from, 0 is selected.
                SelectedCursor = first?.iconID ?? 0;
                // Without interaction cursors the mouse-over icon marks the hotspot, or the main
                // cursor if that icon has no texture. The result is true either way, so that no
                // later case draws a second cursor.
                if (!cursors.allowInteractionCursor)
                {
                    if (cursors.mouseOverIcon.texture != null)
                    {
                        DrawIcon(cursors.mouseOverIcon, false, true);
                    }
                    else
                    {
                        DrawMainCursor();
                    }
                }
                else
                {
                    canShowHardwareCursor = false;
                    ShowContextIcons(hotspot);
                }

                return true;
            }

            // With no usable target, -1 replaces the value left by the last hotspot and lets the
            // general path draw the main cursor.
            SelectedCursor = -1;
        }
        else if (settings.interactionMethod == QM_InteractionMethod.ChooseInteractionThenHotspot)
        {
            if (state.gameState is GameState.DialogOptions or GameState.Paused)
            {
                SelectedCursor = -1;
            }
            else if (hotspot != null && !hotspot.IsSingleInteraction() && !cursors.allowInteractionCursor &&
                     cursors.mouseOverIcon.texture != null)
            {
                DrawIcon(cursors.mouseOverIcon, false, true);
                return true;
            }
        }

        return false;
    }

    /// <summary>The interaction method's own cursor, once no wait, item or cycling cursor is drawn.</summary>
    private void DrawForInteractionMethod(SettingsManager settings, CursorManager cursors, Hotspot? hotspot,
        InvItem? hoverItem, PlayerMenus? menus)
    {
        switch (settings.interactionMethod)
        {
            case QM_InteractionMethod.ChooseHotspotThenInteraction:
                // The hotspot must offer a choice and no item may lie under the pointer. An open
                // interaction menu rules the icon out, unless clicking the hotspot is what cycles
                // that menu; without PlayerMenus, no menu counts as open.
                bool overMany = hotspot != null && !hotspot.IsSingleInteraction() && hoverItem == null &&
                                (menus == null || !menus.IsInteractionMenuOn() ||
                                 settings.SelectInteractionMethod() == SelectInteractions.CyclingMenuAndClickingHotspot);
                if (overMany && cursors.mouseOverIcon.texture != null)
                {
                    DrawIcon(cursors.mouseOverIcon, false, true);
                }
                else
                {
                    DrawMainCursor();
                }

                break;

            case QM_InteractionMethod.ChooseInteractionThenHotspot:
                // Tested before the selected cursor, so the icon the player has chosen is not
                // drawn over a hotspot that offers no choice.
                if (hotspot != null && hotspot.IsSingleInteraction())
                {
                    if (!cursors.allowInteractionCursor)
                    {
                        DrawIcon(cursors.mouseOverIcon, false, true);
                    }
                }
                else if (selectedCursor == -1)
                {
                    DrawMainCursor();
                }
                else if (selectedCursor >= 0 && selectedCursor < cursors.cursorIcons.Count)
                {
                    // Here selectedCursor is a position in cursorIcons, not an ID; a value of -2
                    // or past the end fails the test above and draws nothing.
                    if (!cursors.allowInteractionCursor)
                    {
                        DrawMainCursor();
                    }
                    else
                    {
                        canShowHardwareCursor = false;
                        bool animate = !cursors.onlyAnimateOverHotspots || hotspot != null;
                        DrawIcon(cursors.cursorIcons[selectedCursor], false, animate);
                    }
                }

                break;

            case QM_InteractionMethod.ContextSensitive:
                // DrawOverTarget has already drawn the icons for a usable target, so only the main
                // cursor is left for this method.
                if (selectedCursor == -1)
                {
                    DrawMainCursor();
                }

                break;
        }
    }

    /// <summary>The cursor while an inventory item is selected: its active look, its own cursor, and its count.</summary>
    private void DrawSelectedItem(SettingsManager settings, CursorManager cursors, PlayerInput input, InvItem item,
        Hotspot? hotspot, InvItem? hoverItem, bool itemActive)
    {
        canShowHardwareCursor = false;
        PlayerInteraction? interaction = ZovuDededoz.playerInteraction;
        // An index of 0 or more means that cycling still holds a choice. Once the pointer is over
        // neither a hotspot nor an item, that choice and the selected item are both dropped, and
        // this pass draws nothing.
        if (settings.SelectInteractionMethod() == SelectInteractions.CyclingCursorAndClickingHotspot &&
            settings.cycleInventoryCursors && hotspot == null && hoverItem == null && interaction != null &&
            interaction.interactionIndex >= 0)
        {
            interaction.ResetInteractionIndex();
            ZovuDededoz.runtimeInventory?.SetNull();
            return;
        }

        if (settings.InventoryDragDrop && !itemActive)
        {
            DrawMainCursor();
        }
        else if (settings.inventoryActiveEffect != InventoryActiveEffect.None && item.CanBeAnimated() &&
                 !string.IsNullOrEmpty(ZovuDededoz.playerMenus?.GetHotspotLabel()) &&
                 MatchesActiveItem(settings, item, hotspot, hoverItem))
        {
            // The active look needs an effect, an item that can be animated, a hotspot label with
            // text and a matching target. If the item is to change just the label, the main cursor
            // stays even then.
            if (cursors.inventoryHandling == InventoryHandling.ChangeHotspotLabel)
            {
                DrawMainCursor();
            }
            else
            {
                DrawActiveInventoryCursor();
            }
        }
        else if (!item.useCustomDragVisuals && cursors.inventoryHandling != InventoryHandling.ChangeHotspotLabel)
        {
            if (item.HasCursorIcon())
            {
                DrawInventoryCursor(item);
            }
            else
            {
                QMDebug.LogWarning("Cannot change cursor to display the selected Inventory item because the item '" +
                    item.label + "' has no associated graphic.");
                // An item without a graphic must not leave the player without a cursor, so another
                // one stands in.
                DrawFallbackCursor(settings, cursors, hotspot);
            }
        }

        // This follows whichever cursor was drawn above, so the count can also accompany the main
        // cursor.
        if (item.canCarryMultiple && !item.CanSelectSingle())
        {
            ZovuDededoz.runtimeInventory?.DrawInventoryCount(input.GetMousePosition(), cursors.inventoryCursorSize,
                item.count);
        }
    }

    /// <summary>Whether the pointer is over something the selected item would be used on.</summary>
    private static bool MatchesActiveItem(SettingsManager settings, InvItem item, Hotspot? hotspot, InvItem? hoverItem)
    {
        // In this mode another item under the pointer is enough, even if the two have no
        // interaction; the selected item held over itself does not count.
        if (settings.activeWhenUnhandled)
        {
            return (hotspot != null && hotspot.HasInventoryInteraction(item)) || (hoverItem != null && hoverItem != item);
        }

        // The pattern fails for a missing button as well as for a disabled one, so neither makes
        // the item look active.
        bool hotspotHandles = hotspot != null && hotspot.provideInvInteraction &&
                              hotspot.GetInvButton(item.id) is { isDisabled: false };
        return hotspotHandles || (hoverItem != null && hoverItem.DoesHaveInventoryInteraction(item));
    }

    /// <summary>
    /// Goes from the most specific cursor to the least: the hotspot's own icons, the mouse-over
    /// icon, then the main cursor. Without a hotspot it is always the main cursor.
    /// </summary>
    private void DrawFallbackCursor(SettingsManager settings, CursorManager cursors, Hotspot? hotspot)
    {
        if (hotspot != null && settings.interactionMethod == QM_InteractionMethod.ContextSensitive &&
            cursors.allowInteractionCursor)
        {
            ShowContextIcons(hotspot);
        }
        else if (hotspot != null && cursors.mouseOverIcon.texture != null)
        {
            DrawIcon(cursors.mouseOverIcon, false, true);
        }
        else
        {
            DrawMainCursor();
        }
    }
}
