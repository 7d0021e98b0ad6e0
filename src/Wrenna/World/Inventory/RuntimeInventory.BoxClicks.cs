/*
 * Handles clicks on inventory menu slots, finds the items another item combines with, and draws
 * the held count and the highlighted item. ProcessInventoryBoxClick picks a handler by box type,
 * and the handlers then choose between running an interaction, combining and the box's own default
 * click, depending on the settings and on selectedItem. The highlight is a small state machine:
 * HighlightItem and the two instant methods set highlightItem, highlightState, pulse and
 * pulseDirection, and DrawHighlighted advances them as it draws. It therefore moves by one frame's
 * time per call and should be drawn once a frame.
 */
namespace QM;

public partial class RuntimeInventory
{
    /// <summary>A click on an inventory menu slot, handled as the box's type and the interaction method ask.</summary>
    public void ProcessInventoryBoxClick(Menu? menu, MenuInventoryBox inventoryBox, int slot, MouseState mouseState)
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        // Box types without a case here ignore the click. The menu is recalculated after the
        // default and container clicks, which may change what the slots hold.
        switch (inventoryBox.inventoryBoxType)
        {
            case QM_InventoryBoxType.Default:
            case QM_InventoryBoxType.DisplayLastSelected:
                ClickDefaultBox(settings, inventoryBox, slot, mouseState);
                menu?.Recalculate();
                break;
            case QM_InventoryBoxType.HotspotBased:
                ClickHotspotBasedBox(settings, menu, inventoryBox, slot);
                break;
            case QM_InventoryBoxType.Container:
                inventoryBox.ClickContainer(mouseState, slot);
                menu?.Recalculate();
                break;
        }
    }

    private void ClickDefaultBox(SettingsManager? settings, MenuInventoryBox box, int slot, MouseState mouseState)
    {
        PlayerMenus? menus = ZovuDededoz.playerMenus;
        // Without settings the click is treated as context sensitive, and multiple below is false,
        // so the method falls through to the plain default click.
        QM_InteractionMethod method = settings?.interactionMethod ?? QM_InteractionMethod.ContextSensitive;
        bool multiple = settings is { inventoryInteractions: InventoryInteractions.Multiple };
        // Comes before the other choices: while an interaction menu is open, the click goes to
        // that menu's item, and the slot is not looked at.
        if (multiple && menus.Live() is { interactionMenuIsOn: true } open)
        {
            open.CloseInteractionMenus();
            ClickInvItemToInteract();
            return;
        }

        // The null-forgiving mark holds because multiple can be true only when settings exists.
        if (multiple && settings!.SelectInteractionMethod() == SelectInteractions.CyclingCursorAndClickingHotspot)
        {
            ClickWhileCycling(settings, box, slot, mouseState);
            return;
        }

        if (method != QM_InteractionMethod.ContextSensitive && settings is { inventoryInteractions: InventoryInteractions.Single })
        {
            // With single inventory interactions the box acts as context sensitive, whichever
            // method the rest of the game uses.
            box.HandleDefaultClick(mouseState, slot, QM_InteractionMethod.ContextSensitive);
            return;
        }

        box.HandleDefaultClick(mouseState, slot, method);
        // Tested after the click, so selectedItem shows its outcome: the cursor is reset only if
        // the click left no item in hand.
        if (settings is { autoCycleWhenInteract: true } && method == QM_InteractionMethod.ChooseInteractionThenHotspot &&
            multiple && selectedItem == null)
        {
            ZovuDededoz.playerCursor?.ResetSelectedCursor();
        }
    }

    private void ClickWhileCycling(SettingsManager settings, MenuInventoryBox box, int slot, MouseState mouseState)
    {
        PlayerInteraction? interaction = ZovuDededoz.playerInteraction;
        // Limited to single clicks, so a right click neither advances the cycle nor restores it at
        // the end.
        bool autoCycle = mouseState == MouseState.SingleClick && settings.autoCycleWhenInteract;
        if (autoCycle && (selectedItem == null || settings.cycleInventoryCursors) && interaction != null)
        {
            // Cycle to the next interaction only to run it; the cursor keeps showing the current one.
            int index = interaction.interactionIndex;
            interaction.SetNextInteraction();
            interaction.interactionIndex = index;
        }

        // A held item that is not part of the cursor cycle gets the box's normal click. In the
        // remaining cases the current interaction is run, except on a right click, which does
        // nothing here.
        if (!settings.cycleInventoryCursors && selectedItem != null)
        {
            box.HandleDefaultClick(mouseState, slot, settings.interactionMethod);
        }
        else if (mouseState != MouseState.RightClick)
        {
            ZovuDededoz.playerMenus?.CloseInteractionMenus();
            ClickInvItemToInteract();
        }

        if (autoCycle)
        {
            // Comes last, because the click above has to run with the interaction chosen by
            // SetNextInteraction.
            interaction.Live()?.RestoreInventoryInteraction();
        }
    }

    private void ClickHotspotBasedBox(SettingsManager? settings, Menu? menu, MenuInventoryBox box, int slot)
    {
        if (settings is not { interactionMethod: QM_InteractionMethod.ChooseHotspotThenInteraction })
        {
            QMDebug.LogWarning(
                "This type of InventoryBox only works with the Choose Hotspot Then Interaction method of interaction.");
            return;
        }

        // The offset is how far the box is scrolled: offset 4 and slot 2 give items[6]. A slot
        // beyond the list yields null, meaning an empty slot.
        int index = box.offset + slot;
        InvItem? clicked = index >= 0 && index < box.items.Count ? box.items[index] : null;
        // A menu opened for an item takes precedence over one opened for a hotspot. For a hotspot
        // an empty slot does nothing, and the menu stays open.
        if (menu?.forItem != null)
        {
            Combine(menu.forItem, clicked, true);
        }
        else if (menu?.forHotspot != null)
        {
            if (clicked != null)
            {
                menu.TurnOff(false);
                ZovuDededoz.playerInteraction?.UseInventoryOnHotspot(menu.forHotspot, clicked.id, true);
                ZovuDededoz.playerCursor?.ResetSelectedCursor();
            }
        }
        else
        {
            QMDebug.LogWarning("Cannot handle inventory click since there is no active Hotspot.");
        }
    }

    /// <summary>Appends, in the item's own order, the carried items that it combines with.</summary>
    public List<InvItem> MatchInteractionsFromItem(List<InvItem> items, InvItem item)
    {
        // Records the position in combineID, not the item's ID. If combineID is 7, 3, 9 and only 7
        // and 9 are carried, positions 0 and 2 are added. The three lists grow together, one entry
        // per match, and are not cleared here, so stale entries would put them out of step.
        for (int i = 0; i < item.combineID.Count; i++)
        {
            if (GetItem(item.combineID[i]) is { } match)
            {
                items.Add(match);
                matchingInvInteractions.Add(i);
                matchingItemModes.Add(SelectItemMode.Use);
            }
        }

        return items;
    }

    public void SetFont(Font? font, int size, Color color, TextEffects textEffects)
    {
        countStyle = new PaintStyle { Font = font, FontSize = size, TextColor = color, Alignment = TextAnchor.MiddleCenter };
        countTextEffects = textEffects;
    }

    /// <summary>Draws how many of the held item there are beside the cursor, from two up.</summary>
    public void DrawInventoryCount(Vector2 cursorPosition, float cursorSize, int count)
    {
        if (count < 2)
        {
            return;
        }

        string text = count.ToString(CultureInfo.InvariantCulture);
        Rect rect = DevIver.GUIBox(cursorPosition, cursorSize);
        // Until SetFont has been called, a plain centred style is used.
        PaintStyle style = countStyle ?? new PaintStyle { Alignment = TextAnchor.MiddleCenter };
        if (countTextEffects != TextEffects.None)
        {
            DevIver.DrawTextEffect(rect, text, style, Color.Black, style.TextColor, 2f, countTextEffects);
        }
        else
        {
            Paint.Label(rect, text, style);
        }
    }

    public void HighlightItem(int id, HighlightType type)
    {
        // An ID that is not found clears the highlight, and the state and pulse keep their old
        // values.
        highlightItem = GetItem(id);
        if (highlightItem == null)
        {
            return;
        }

        switch (type)
        {
            case HighlightType.Enable:
                // Pulse is not reset for Enable or Disable, so a fade that is reversed halfway
                // continues from its present strength instead of jumping.
                highlightState = HighlightState.Normal;
                pulseDirection = 1;
                break;
            case HighlightType.Disable:
                highlightState = HighlightState.Normal;
                pulseDirection = -1;
                break;
            case HighlightType.PulseOnce:
                // Flash and Pulse both start from nothing and rise; they differ in
                // DrawHighlighted, when the pulse gets back to 0.
                highlightState = HighlightState.Flash;
                pulse = 0f;
                pulseDirection = 1;
                break;
            case HighlightType.PulseContinually:
                highlightState = HighlightState.Pulse;
                pulse = 0f;
                pulseDirection = 1;
                break;
        }
    }

    public void HighlightItemOnInstant(int id)
    {
        highlightItem = GetItem(id);
        highlightState = HighlightState.None;
        // The state None with an item set means fully lit. A pulse of 1 lets a later Disable fade
        // down from full strength.
        pulse = 1f;
    }

    public void HighlightItemOffInstant()
    {
        highlightItem = null;
        highlightState = HighlightState.None;
        pulse = 0f;
    }

    /// <summary>Draws the highlighted item into its slot, advancing its fade or pulse by the frame's time.</summary>
    public void DrawHighlighted(Rect rect)
    {
        InvItem? item = highlightItem;
        // Covers both no highlighted item and an item without an active picture; nothing is drawn
        // and the pulse does not advance.
        if (item?.activeTex == null)
        {
            return;
        }

        if (highlightState == HighlightState.None)
        {
            Paint.Picture(rect, item.activeTex, FitMode.Fit);
            return;
        }

        if (pulseDirection == 0)
        {
            pulse = 0f;
            pulseDirection = 1;
        }

        float speed = ZovuDededoz.settingsManager?.inventoryPulseSpeed ?? 1f;
        // A speed of 1 takes one second for a full rise or fall: a frame of 0.02 seconds moves the
        // pulse by 0.02.
        pulse += speed * Time.DeltaTime * pulseDirection;
        if (pulse > 1f)
        {
            pulse = 1f;
            if (highlightState == HighlightState.Normal)
            {
                // A finished fade-in settles in None, and later calls draw the active picture
                // without computing a pulse.
                highlightState = HighlightState.None;
                Paint.Picture(rect, item.activeTex, FitMode.Fit);
                return;
            }

            // Flash and Pulse turn round at the top and begin to fall.
            pulseDirection = -1;
        }
        else if (pulse < 0f)
        {
            pulse = 0f;
            if (highlightState == HighlightState.Pulse)
            {
                pulseDirection = 1;
            }
            else
            {
                // A flash or a fade-out ends here: the plain picture is drawn once more and the
                // item is let go, so later calls return at the top.
                highlightState = HighlightState.None;
                Paint.Picture(rect, item.tex, FitMode.Fit);
                highlightItem = null;
                return;
            }
        }

        Color colour = Paint.Color;
        // Paint.Color is shared drawing state. The alpha is set for the active picture alone and
        // then put back, so that the plain picture and whatever is drawn next are not faded.
        Paint.Color = colour with { A = pulse };
        Paint.Picture(rect, item.activeTex, FitMode.Fit);
        Paint.Color = colour;
        Paint.Picture(rect, item.tex, FitMode.Fit);
    }
}
