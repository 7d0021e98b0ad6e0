/*
 * Connects an inventory box to its linked UI slots, and paints it directly when it is drawn
 * without them. LoadStagioUI links the slots and gives them press and click listeners, which pass
 * the player's action to ProcessClickUI. PreDisplay writes an item's label and fills the linked
 * slot; Display can then paint text from the same labels, so PreDisplay has to come first. Both
 * share items, labels, textures and numSlots with the class's sizing code, and both ask
 * HiddenAsSelected whether a held item leaves its slot blank. Slot numbers count from the first
 * visible place, and GetItem adds offset to reach the list position.
 */
namespace QM;

public sealed partial class MenuInventoryBox
{
    public override void LoadStagioUI(Menu menu, Canvas canvas)
    {
        if (uiSlots != null)
        {
            SettingsManager? settings = ZovuDededoz.settingsManager;
            for (int i = 0; i < uiSlots.Length; i++)
            {
                UISlot slot = uiSlots[i];
                slot.LinkUIElements(canvas, linkUIGraphic);
                // A slot without a button gets no listeners, but the loop goes on so that later
                // slots keep their own index.
                if (slot.uiButton == null)
                {
                    continue;
                }

                // The "or" joins the two box types inside the pattern, so the settings conditions
                // apply to Default and CustomScript alike.
                if (inventoryBoxType is QM_InventoryBoxType.Default or QM_InventoryBoxType.CustomScript && settings != null &&
                    (settings.interactionMethod == QM_InteractionMethod.ContextSensitive ||
                     settings.inventoryInteractions == InventoryInteractions.Single))
                {
                    // This sets the element's own field, not a local, so it must happen before
                    // CreateSlotEvent reads it, and it stays in force for the slots that follow.
                    uiPointerState = UIPointerState.PointerClick;
                }

                CreateSlotEvent(slot, menu, i);
                slot.AddClickHandler(menu, this, i);
            }
        }

        base.LoadStagioUI(menu, canvas);
    }

    // The slots whose press took the click under drag and drop, until their release comes.
    private readonly HashSet<int> pressedSlots = [];

    // Each slot has its own listener; linking again replaces the earlier one so that a click acts once.
    private void CreateSlotEvent(UISlot slot, Menu menu, int index)
    {
        if (uiPointerState == UIPointerState.PointerClick)
        {
            // With drag and drop on, an item must be taken on the press, or it is dropped again before the release
            // could pick it up; the release that follows is then no second click.
            slot.SetTriggerListener(UIPointerState.PointerDown, data =>
            {
                // A press whose click never came, for example because the pointer left the slot,
                // would leave its mark behind and swallow a later click. Each new press therefore
                // starts unmarked.
                pressedSlots.Remove(index);
                // Other buttons, and presses with drag and drop off, return unmarked, so the click
                // listener below handles them on release.
                if (data is not PointerEventData { Button: PointerButton.Left } press ||
                    ZovuDededoz.settingsManager is not { InventoryDragDrop: true } settings)
                {
                    return;
                }

                // The mark is set before the touch check, so a two-finger press is also kept from
                // acting again as a single click.
                pressedSlots.Add(index);

                // Two fingers put down together look at the item under the first, as they do in the room; the
                // second finger's press is part of that look.
                if (settings.inputMethod == InputMethod.TouchScreen && Input.TouchCount > 1)
                {
                    if (press.PointerId == Input.GetTouch(0).FingerId)
                    {
                        ProcessClickUI(menu, index, MouseState.RightClick);
                    }

                    return;
                }

                // This is read before ProcessClickUI, which can change the selection; afterwards
                // it would no longer show whether the press itself took the item.
                bool hadItem = ZovuDededoz.runtimeInventory?.selectedItem != null;
                ProcessClickUI(menu, index, MouseState.SingleClick);

                // The input service reads this press only after the canvas has handled it, and would take the
                // item for one already in hand when the press began, dropping it back on its slot once the
                // button is up. This press took it up: let go without a drag, it stays in hand.
                if (!hadItem && ZovuDededoz.playerInput is { } input &&
                    ZovuDededoz.runtimeInventory?.selectedItem is { } taken)
                {
                    input.clickSelectedItem = taken;

                    // The click just used up keeps the input service from marking where this press began, so a
                    // press held still would be measured from the last one and read as a drag: mark it here.
                    input.dragStartPosition = input.GetInvertedMouse();
                }
            });
            slot.SetClickListener(() =>
            {
                // Remove is true when the press has already acted, and it clears the mark in the
                // same step, so one press suppresses one click.
                if (pressedSlots.Remove(index))
                {
                    return;
                }

                ProcessClickUI(menu, index, MouseState.SingleClick);
            });
        }
        else
        {
            // For other pointer states the trigger is the whole action, so there is no press and
            // release pair to keep apart.
            slot.SetTriggerListener(uiPointerState, () => ProcessClickUI(menu, index, MouseState.SingleClick));
        }
    }

    public override UISelectable? GetSelectable(int slotIndex) => UISlotAt(uiSlots, slotIndex)?.uiButton;

    public override RectTransform? GetRectTransform(int slot) => UISlotAt(uiSlots, slot)?.GetRectTransform();

    /// <summary>
    /// A slot must be within numSlots and within the linked array, since the two can differ: with
    /// 10 linked slots and numSlots 3, slot 5 is refused although its UI exists.
    /// </summary>
    public override bool IsSelectable(int slotIndex) =>
        slotIndex < numSlots && uiSlots != null && slotIndex >= 0 && slotIndex < uiSlots.Length &&
        uiSlots[slotIndex].IsSelectable();

    public override bool IsSelectedByEventSystem(int slotIndex) => IsSelectedByEventSystem(GetSelectable(slotIndex));

    /// <summary>
    /// The remembered slot wins over the requested one unless it is -1. If the chosen slot cannot
    /// be selected, slot 0 is tried, and null is returned when that fails too. With
    /// lastSelectedSlot 4 and numSlots 3, slot 4 is refused and slot 0 is used.
    /// </summary>
    public override SceneObject? GetObjectToSelect(int slotIndex)
    {
        int slot = lastSelectedSlot != -1 ? lastSelectedSlot : slotIndex;
        if (!IsSelectable(slot))
        {
            if (!IsSelectable(0))
            {
                return null;
            }

            slot = 0;
        }

        // IsSelectable has passed for this slot, which proves that uiSlots is not null and the
        // index is in range.
        UIButton? button = uiSlots![slot].uiButton;
        // Nothing is offered for selection while SavedNavigations is set.
        return button == null || SavedNavigations != null ? null : button.SceneObject;
    }

    public override void HideAllUISlots() => LimitUISlotVisibility(uiSlots, 0, uiHideStyle);

    public override void SetUIInteractableState(bool state) => SetUISlotsInteractableState(uiSlots, state);

    /// <summary>
    /// An item held as a single unit out of its stack stays visible, because the rest of the stack
    /// is still in the box; GetCount lowers the number shown instead.
    /// </summary>
    private bool HiddenAsSelected(InvItem item)
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        RuntimeInventory? inventory = ZovuDededoz.runtimeInventory;
        return settings != null && settings.selectInventoryDisplay == SelectInventoryDisplay.HideFromMenu &&
               inventory != null && inventory.SelectedItem == item && !item.CanSelectSingle();
    }

    public override void PreDisplay(int slot, int languageNumber, bool isActive)
    {
        // Null here means there is no linked slot to fill, and for items the label is still
        // computed for Display to paint. The slot must not be negative, as only the upper bound is
        // checked.
        UISlot? uiSlot = Engine.IsRunning && uiSlots != null && slot < uiSlots.Length ? uiSlots[slot] : null;
        if (IsDocuments)
        {
            if (uiSlot != null)
            {
                // Document labels and textures were already built by RecalculateSize, so they are
                // only copied to the slot here.
                LimitUISlotVisibility(uiSlots, numSlots, uiHideStyle);
                if (displayType != ConversationDisplayType.TextOnly && slot < textures.Length)
                {
                    uiSlot.SetImage(textures[slot]);
                }

                if (displayType != ConversationDisplayType.IconOnly && slot < labels.Length)
                {
                    uiSlot.SetText(labels[slot]);
                }
            }

            return;
        }

        InvItem? item = GetItem(slot);
        if (item != null && slot < labels.Length)
        {
            string count = GetCount(slot);
            // GetCount gives an empty string below two, so brackets appear for stacks alone: three
            // of an item labelled "Coin" give "Coin (3)", one gives "Coin", and IconOnly shows
            // just "3" or nothing.
            labels[slot] = displayType == ConversationDisplayType.IconOnly
                ? count
                : (ZovuDededoz.runtimeInventory?.GetLabel(item, languageNumber) ?? item.GetLabel(languageNumber)) +
                  (count.Length > 0 ? " (" + count + ")" : "");
        }

        if (uiSlot != null)
        {
            LimitUISlotVisibility(uiSlots, numSlots, uiHideStyle);
            uiSlot.SetText(slot < labels.Length ? labels[slot] : "");
            if (displayType != ConversationDisplayType.TextOnly)
            {
                if (item == null)
                {
                    uiSlot.SetImage(null);
                }
                else if (HiddenAsSelected(item))
                {
                    // Picture and text are both cleared, as the label written above still holds
                    // the hidden item's text. Returning here also skips the cycling selection.
                    uiSlot.SetImage(null);
                    uiSlot.SetText("");
                    return;
                }
                else
                {
                    // The two selected-item boxes use the plain picture. GetTexture would see the
                    // item as selected and could answer with its highlighted or selected graphic.
                    Texture2D? texture = inventoryBoxType is QM_InventoryBoxType.DisplaySelected or
                        QM_InventoryBoxType.DisplayLastSelected ? item.tex : GetTexture(item, isActive);
                    uiSlot.SetImage(texture ?? item.tex);
                }
            }
        }

        SelectActiveCyclingSlot();
    }

    // A cycling interaction menu follows the active inventory interaction with its selection.
    private void SelectActiveCyclingSlot()
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        if (inventoryBoxType != QM_InventoryBoxType.HotspotBased || settings == null ||
            settings.SelectInteractionMethod() != SelectInteractions.CyclingMenuAndClickingHotspot ||
            ZovuDededoz.playerInteraction is not { } interaction)
        {
            return;
        }

        int itemID = interaction.GetActiveInvButtonID();
        // The list position becomes a visible slot by taking off offset: position 7 with offset 5
        // is slot 2. An item not in the list gives -1 minus offset, which is negative.
        int index = items.FindIndex(i => i != null && i.id == itemID) - offset;
        if (GetSelectable(index).Live() is { } button)
        {
            ZovuDededoz.playerMenus?.SelectUIElement(button.SceneObject);
        }
    }

    public override void Display(PaintStyle style, int slot, float zoom, bool isActive)
    {
        base.Display(style, slot, zoom, isActive);
        PaintStyle drawStyle = DrawStyle(style);
        drawStyle.WordWrap = true;
        if (displayType == ConversationDisplayType.TextOnly)
        {
            drawStyle.Alignment = anchor;
        }

        Rect r = ZoomRect(GetSlotRectRelative(slot), zoom);
        if (IsDocuments)
        {
            // The font only shrinks with the zoom and is cut to a whole number: size 15 at zoom
            // 0.5 becomes 7. At zoom 1 or more it is left alone.
            if (zoom < 1f)
            {
                drawStyle.FontSize = (int)(drawStyle.FontSize * zoom);
            }

            if (displayType == ConversationDisplayType.TextOnly)
            {
                DrawText(r, slot < labels.Length ? labels[slot] : "", drawStyle, textEffects, outlineSize);
            }
            else
            {
                if (Engine.IsRunning && slot < textures.Length && textures[slot] is { } texture)
                {
                    Paint.Picture(r, texture);
                }

                Paint.Box(r, "", drawStyle);
            }

            return;
        }

        InvItem? item = GetItem(slot);
        if (item == null || HiddenAsSelected(item))
        {
            return;
        }

        if (displayType == ConversationDisplayType.IconOnly)
        {
            Paint.Box(r, "", drawStyle);
            DrawTexture(r, item, isActive);
            // The box has been painted already, so the background is cleared before the count is
            // drawn; otherwise the text could cover the icon with it.
            drawStyle.Background = Color.Clear;
            DrawText(r, GetCount(slot), drawStyle, textEffects, outlineSize);
        }
        else if (displayType == ConversationDisplayType.TextOnly)
        {
            DrawText(r, slot < labels.Length ? labels[slot] : "", drawStyle, textEffects, outlineSize);
        }
    }

    private void DrawTexture(Rect rect, InvItem item, bool isActive)
    {
        RuntimeInventory? inventory = ZovuDededoz.runtimeInventory;
        // A highlighted item with an active picture is drawn by the inventory itself, which ends
        // the method. DisplaySelected is excluded and goes on to the plain picture.
        if (Engine.IsRunning && inventoryBoxType != QM_InventoryBoxType.DisplaySelected && inventory != null &&
            inventory.highlightItem == item && item.activeTex != null)
        {
            inventory.DrawHighlighted(rect);
            return;
        }

        // Null stands for "use the plain picture", and the next step also covers a null answer
        // from GetTexture. If item.tex is null as well, nothing is painted.
        Texture2D? texture = inventoryBoxType is QM_InventoryBoxType.DisplaySelected or
            QM_InventoryBoxType.DisplayLastSelected ? null : GetTexture(item, isActive);
        texture ??= item.tex;
        if (texture != null)
        {
            Paint.Picture(rect, texture);
        }
    }
}
