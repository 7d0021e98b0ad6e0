/*
 * Turns the frame's mouse state into clicks on menu elements, and keeps track of which UI object
 * and which input box hold the selection. CheckForInput goes through the enabled menus,
 * CheckClicks through their slots, and CheckSlot decides what the press means before CheckClick
 * passes it to the element. SlotIsInteractive is the shared test for the slot in use, by pointer
 * or by controller depending on the input method and game state. The navigation methods keep
 * currentNavigationOrder, which FindFirstSelectedElement uses to choose the menu that gets
 * controller focus; the selection itself arrives a frame later through a routine.
 */
namespace QM;

public sealed partial class PlayerMenus
{
    /// <summary>Hands the frame's click to the menus, later ones in each list first.</summary>
    public void CheckForInput()
    {
        // No clicks are taken until the game clock has started to run.
        if (Time.GameTime <= 0f)
        {
            return;
        }

        // Custom menus come before the built-in list. CheckSlot reads the mouse state afresh for
        // each slot, so a click used up by an earlier menu is no longer there for a later one.
        for (int i = customMenus.Count - 1; i >= 0; i--)
        {
            if (customMenus[i].IsEnabled() && !customMenus[i].ignoreMouseClicks)
            {
                CheckClicks(customMenus[i]);
            }
        }

        for (int i = menus.Count - 1; i >= 0; i--)
        {
            if (menus[i].IsEnabled() && !menus[i].ignoreMouseClicks)
            {
                CheckClicks(menus[i]);
            }
        }
    }

    public void CheckClicks(Menu menu)
    {
        // Only a menu without a transition is closed to clicks during a fade; one with a
        // transition still takes them here, even while fading out.
        if (!menu.HasTransition() && menu.IsFading())
        {
            return;
        }

        SettingsManager? settings = ZovuDededoz.settingsManager;
        PlayerInput? input = ZovuDededoz.playerInput;
        if (input == null)
        {
            return;
        }

        InputMethod method = settings == null ? InputMethod.MouseAndKeyboard : settings.inputMethod;
        if (method == InputMethod.MouseAndKeyboard && menu.IsPointInside(input.GetInvertedMouse()))
        {
            mouseOverMenu = menu;
            // Entering the menu clears the element, so that a pointer over its bare background
            // leaves no stale one behind. UpdateHover fills it in again for an interactive slot.
            mouseOverElement = null;
            mouseOverElementSlot = 0;
            menuIdentifier = menu.IDString;
        }

        RuntimeInventory? inventory = ZovuDededoz.runtimeInventory;
        for (int i = 0; i < menu.elements.Count; i++)
        {
            MenuElement element = menu.elements[i];
            if (!element.IsVisible)
            {
                continue;
            }

            for (int slot = 0; slot < element.GetNumSlots(); slot++)
            {
                if (!SlotIsInteractive(menu, i, slot))
                {
                    continue;
                }

                CheckSlot(menu, element, slot, input, settings, inventory);
            }
        }
    }

    /// <summary>What the frame's press does to one interactive slot: a click or hold on a menu drawn here, the start
    /// of an item drag from an inventory box, or the drop of a dragged item.</summary>
    private void CheckSlot(Menu menu, MenuElement element, int slot, PlayerInput input, SettingsManager? settings,
        RuntimeInventory? inventory)
    {
        MouseState state = input.mouseState;
        bool ownDrawn = !menu.IsStagioUI();
        // Self-drawn menus only, and only with no drag or a menu drag under way; a press during an
        // item drag falls through to the drop handling below.
        if (ownDrawn && state != MouseState.Normal && input.dragState is DragState.None or DragState.Menu)
        {
            if (state is MouseState.SingleClick or MouseState.LetGo or MouseState.RightClick)
            {
                // A click on anything but an input box takes the keys away from the selected box
                // before the element reacts.
                if (element is not MenuInput)
                {
                    DeselectInputBox();
                }

                CheckClick(menu, element, slot, state);
            }
            else if (state == MouseState.HeldDown)
            {
                CheckContinuousClick(menu, element, slot, state);
            }
        }
        else if (ownDrawn && (inventory == null || inventory.SelectedItem == null) && settings != null &&
                 settings.InventoryDragDrop && state == MouseState.HeldDown && input.dragState == DragState.None &&
                 !input.pressBeganWithItem && element is MenuInventoryBox or MenuCrafting)
        {
            DeselectInputBox();
            CheckClick(menu, element, slot, MouseState.SingleClick);
        }
        else if (ZovuDededoz.playerInteraction is { } interaction && interaction.IsDroppingInventory() &&
                 CanElementBeDroppedOnto(element))
        {
            // Unlike CheckClick, this path calls ProcessClick directly, so it neither resets the
            // mouse click nor the inventory boxes. Buttons that CanElementBeDroppedOnto accepts
            // are filtered out here.
            if (menu.IsStagioUI() && settings != null && settings.InventoryDragDrop)
            {
                // A canvas takes a dropped item only in its inventory boxes and crafting grids.
                if (element is MenuInventoryBox or MenuCrafting)
                {
                    element.ProcessClick(menu, slot, MouseState.SingleClick);
                }
            }
            else if (ownDrawn)
            {
                DeselectInputBox();
                CheckClick(menu, element, slot, MouseState.SingleClick);
            }
        }
        else if (!ownDrawn && state == MouseState.HeldDown)
        {
            // For canvas menus a held press is passed on; other mouse states do nothing in this
            // method unless an item is being dropped.
            CheckContinuousClick(menu, element, slot, state);
        }
    }

    /// <summary>Hands one click to an element; the click is used up, so only one element gets it.</summary>
    public void CheckClick(Menu? menu, MenuElement? element, int slot, MouseState state)
    {
        if (menu == null || element == null)
        {
            return;
        }

        // Reset before the checks below, so a release that turns out not to count is used up as
        // well.
        ZovuDededoz.playerInput?.ResetMouseClick();
        if (state == MouseState.Normal)
        {
            return;
        }

        if (state == MouseState.LetGo)
        {
            SettingsManager? settings = ZovuDededoz.settingsManager;
            RuntimeInventory? inventory = ZovuDededoz.runtimeInventory;
            bool noItem = inventory == null || inventory.SelectedItem == null;
            // A release counts on an interaction menu if releasing is the way to choose, and
            // elsewhere only on a touch screen outside inventory boxes and crafting grids. Both
            // need an undraggable cursor and no selected item. Lifting a finger from a button thus
            // clicks it; lifting it from an inventory box does not.
            bool counts = settings != null && (menu.appearType == AppearType.OnInteraction
                ? settings.ReleaseClickInteractions() && !settings.CanDragCursor() && noItem
                : settings.inputMethod == InputMethod.TouchScreen && !settings.CanDragCursor() && noItem &&
                  element is not (MenuInventoryBox or MenuCrafting));
            if (!counts)
            {
                return;
            }

            // Elements see an accepted release as an ordinary single click and need no case of
            // their own for it.
            state = MouseState.SingleClick;
        }

        element.ProcessClick(menu, slot, state);
        ResetInventoryBoxes();
    }

    /// <summary>
    /// Held presses go to the element as a whole: the slot is not passed on. Unlike CheckClick,
    /// this leaves the mouse click in place, so the hold can go on in the next frame.
    /// </summary>
    public void CheckContinuousClick(Menu menu, MenuElement element, int slot, MouseState state)
    {
        if (menu.IsClickable())
        {
            element.ProcessContinuousClick(menu, state);
        }
    }

    /// <summary>
    /// Clicks by name without asking SlotIsInteractive, so the pointer may be anywhere. An unknown
    /// menu does nothing, and a null element is turned away by CheckClick.
    /// </summary>
    public static void SimulateClick(string menuName, string elementName, int slot)
    {
        if (ZovuDededoz.playerMenus is { } service && GetMenuWithName(menuName) is { } menu)
        {
            service.CheckClick(menu, menu.GetElementWithName(elementName), slot, MouseState.SingleClick);
        }
    }

    /// <summary>
    /// Takes the element itself and does not check that it belongs to the named menu.
    /// </summary>
    public static void SimulateClick(string menuName, MenuElement element, int slot)
    {
        if (ZovuDededoz.playerMenus is { } service && GetMenuWithName(menuName) is { } menu)
        {
            service.CheckClick(menu, element, slot, MouseState.SingleClick);
        }
    }

    /// <summary>Whether a slot is the one being pointed at, or, with a controller, the one selected.</summary>
    public bool SlotIsInteractive(Menu menu, int elementIndex, int slotIndex)
    {
        // elementIndex must lie within menu.elements; there is no range check.
        MenuElement element = menu.elements[elementIndex];
        if (!menu.IsVisible() || !element.isClickable || !element.IsVisible)
        {
            return false;
        }

        SettingsManager? settings = ZovuDededoz.settingsManager;
        PlayerInput? input = ZovuDededoz.playerInput;
        InputMethod method = settings == null ? InputMethod.MouseAndKeyboard : settings.inputMethod;
        // A local function, so the pointer is tested only in the branches that need it. A slot
        // hidden beneath another menu does not count as pointed at.
        bool Pointer() => input != null && menu.IsPointerOverSlot(element, slotIndex, input.GetInvertedMouse())
            && !IsCoveredByMenuAbove(menu, input.GetInvertedMouse());
        bool Selection() => menu.selected_element == element && menu.selected_slot == slotIndex;
        if (method != InputMethod.KeyboardOrController)
        {
            return Pointer();
        }

        // For canvas menus under a controller the event system holds the selection;
        // selected_element and selected_slot are not consulted.
        if (menu.IsStagioUI())
        {
            return menu.IsElementSelectedByEventSystem(elementIndex, slotIndex);
        }

        StateHandler? state = ZovuDededoz.stateHandler;
        MenuManager? manager = ZovuDededoz.menuManager;

        // Gameplay comes first: a conversation that leaves gameplay running counts as gameplay here.
        if (state == null || state.IsInGameplay())
        {
            bool keyboardMenus = input != null && input.canKeyboardControlMenusDuringGameplay;
            // With keyboard control off in gameplay, the pointer still works although the input
            // method is a controller.
            if (!keyboardMenus && Pointer())
            {
                return true;
            }

            // Keyboard control in gameplay reaches only menus that pass CanPause and do not
            // themselves pause the game.
            return keyboardMenus && menu.CanPause() && !menu.pauseWhenEnabled && Selection();
        }

        // Outside gameplay each state has its own rule: a cutscene needs a menu that allows
        // clicks, while conversations and pause use the selection or the pointer according to the
        // menu manager. Other states give false.
        return state.gameState switch
        {
            GameState.Cutscene => menu.CanClickInCutscenes() && Selection(),
            GameState.DialogOptions => manager != null && manager.keyboardControlWhenDialogOptions
                ? Selection()
                : Pointer(),
            GameState.Paused => manager != null && manager.keyboardControlWhenPaused ? Selection() : Pointer(),
            _ => false,
        };
    }

    /// <summary>
    /// Decides both which slots take a dropped item and which ones show hover during an item drag.
    /// A crafting grid takes items as ingredients only, and a button only if it shifts an element's
    /// slots.
    /// </summary>
    public static bool CanElementBeDroppedOnto(MenuElement element) => element switch
    {
        MenuInventoryBox box => box.inventoryBoxType is QM_InventoryBoxType.Default or QM_InventoryBoxType.CustomScript
            or QM_InventoryBoxType.Container,
        MenuCrafting crafting => crafting.craftingType == CraftingElementType.Ingredients,
        MenuButton button => button.buttonClickType == QM_ButtonClickType.OffsetElementSlot,
        _ => false,
    };

    public void FindFirstSelectedElement(Menu? menuToIgnore = null)
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        StateHandler? state = ZovuDededoz.stateHandler;
        PlayerInput? input = ZovuDededoz.playerInput;
        if (eventSystem != null && menus.Count > 0 && settings != null &&
            settings.inputMethod == InputMethod.KeyboardOrController &&
            (state == null || state.gameState != GameState.Cutscene) && (input == null || !input.IsShowingHotspots))
        {
            // From the end of the list, so among fitting menus the later one wins.
            for (int i = menus.Count - 1; i >= 0; i--)
            {
                Menu menu = menus[i];
                // Menus below the current order are passed over: with an order of 2, a menu of
                // order 1 gets no focus even if it is the last in the list. menuToIgnore lets a
                // caller leave one menu out.
                if (menu == menuToIgnore || !menu.IsEnabled() ||
                    menu.GetNavigationOrderWithChildren() < currentNavigationOrder)
                {
                    continue;
                }

                if (menu.GetObjectToSelect().Live() is { } toSelect)
                {
                    // Selecting the same object again would clear the focus for a frame, since
                    // SelectUIElement goes through an empty selection.
                    if (eventSystem.CurrentSelectedObject != toSelect)
                    {
                        SelectUIElement(toSelect);
                    }

                    return;
                }
            }
        }

        // Reached when no menu offers an object, and also with another input method, in a cutscene
        // or while hotspots are shown; in all these cases a leftover selection is dropped.
        if (eventSystem != null && eventSystem.CurrentSelectedObject != null)
        {
            eventSystem.SetSelectedObject(null);
        }
    }

    /// <summary>Selects a UI object a frame later, so that the event system has seen it appear.</summary>
    public void SelectUIElement(SceneObject? objectToSelect)
    {
        // Stops the pending routine, or its older object could be selected after the newer one.
        if (selectRoutine != null)
        {
            StopRoutine(selectRoutine);
        }

        selectRoutine = StartRoutine(SelectUIElementLater(objectToSelect));
    }

    private IEnumerable<RoutineWait> SelectUIElementLater(SceneObject? objectToSelect)
    {
        // Held during the one-frame gap so that IsEventSystemSelectingObject already answers true
        // for the object.
        queuedSelection = objectToSelect;
        eventSystem.Live()?.SetSelectedObject(null);
        yield return RoutineWait.NextFrame;
        // The event system is looked up again after the wait, as it may have gone in the meantime.
        eventSystem.Live()?.SetSelectedObject(objectToSelect);

        // Once made, the selection is the event system's alone; a queued copy would count as a second one.
        queuedSelection = null;
        selectRoutine = null;
    }

    public bool IsEventSystemSelectingObject(SceneObject? candidate) =>
        eventSystem != null && candidate != null &&
        (eventSystem.CurrentSelectedObject == candidate || queuedSelection == candidate);

    public bool IsEventSystemSelectingObject() =>
        eventSystem != null && (eventSystem.CurrentSelectedObject != null || queuedSelection != null);

    /// <summary>
    /// Clears the selection only if it lies within this menu's canvas, so closing one menu does not
    /// take focus from another. Returns whether anything was cleared.
    /// </summary>
    public bool DeselectEventSystemMenu(Menu menu)
    {
        SceneObject? selected = eventSystem == null ? null : eventSystem.CurrentSelectedObject;
        if (selected == null || menu.RuntimeCanvas == null || !selected.Transform.IsChildOf(menu.RuntimeCanvas.Transform))
        {
            return false;
        }

        eventSystem!.SetSelectedObject(null);
        return true;
    }

    public UIEventSystem? EventSystem => eventSystem;

    /// <summary>
    /// The order is the highest among enabled menus and never below 0: enabled menus of 1 and 2
    /// beside a disabled one of 3 give 2, and no enabled menu gives 0.
    /// </summary>
    public void UpdateNavigationOrder()
    {
        int order = 0;
        foreach (Menu menu in menus)
        {
            if (menu.IsEnabled())
            {
                order = Math.Max(order, menu.GetNavigationOrderWithChildren());
            }
        }

        SetNavigationOrder(order);
    }

    /// <summary>
    /// Element navigation is set again even when the order is unchanged, because the input method
    /// may have changed instead; OnInputChanged relies on that.
    /// </summary>
    public void SetNavigationOrder(int order)
    {
        bool changed = order != currentNavigationOrder;
        currentNavigationOrder = order;
        SettingsManager? settings = ZovuDededoz.settingsManager;
        bool controller = settings != null && settings.inputMethod == InputMethod.KeyboardOrController;
        foreach (Menu menu in menus)
        {
            foreach (MenuElement element in menu.elements)
            {
                if (controller && element.IsNavigateable)
                {
                    element.EnableNavigation();
                }
                else
                {
                    element.DisableNavigation();
                }
            }
        }

        if (changed)
        {
            // Needs currentNavigationOrder to be stored already, as the search reads it.
            // Subscribers are told afterwards, and only of a real change.
            FindFirstSelectedElement(null);
            ZovuDededoz.eventManager?.Call_OnNavigationOrderChanged(order);
        }
    }

    /// <summary>
    /// Makes the box the receiver of typed keys and opens the device keyboard, with a number pad
    /// for numeric boxes. UpdateInputBox calls it only while no box is selected; the method does
    /// not itself deselect an earlier one.
    /// </summary>
    public void SelectInputBox(MenuInput box)
    {
        selectedInputBox = box;
        keyboard = DeviceKeyboard.Open(box.label,
            box.inputType == QM_InputType.NumbericOnly ? DeviceKeyboardType.NumberPad : DeviceKeyboardType.Default,
            false, false, false, false, "");
        keyboard.CharacterLimit = box.characterLimit;
    }

    /// <summary>
    /// Does nothing without a selected box, so callers need not check first. The box, the field and
    /// the keyboard are released together, which keeps keyboard from outliving its box.
    /// </summary>
    public void DeselectInputBox()
    {
        if (selectedInputBox == null)
        {
            return;
        }

        selectedInputBox.Deselect();
        selectedInputBox = null;
        if (keyboard != null)
        {
            keyboard.Active = false;
            keyboard = null;
        }
    }

    /// <summary>
    /// Lets go only if this very element holds the keys; another selected box is untouched.
    /// </summary>
    public void DeselectInputBox(MenuElement element)
    {
        if (selectedInputBox == element)
        {
            DeselectInputBox();
        }
    }

    /// <summary>
    /// Without this a closed menu's box would go on receiving keys.
    /// </summary>
    public void OnTurnOffMenu(Menu menu)
    {
        if (selectedInputBox != null && menu.elements.Contains(selectedInputBox))
        {
            DeselectInputBox();
        }
    }

    public void OnInputChanged(InputMethod method)
    {
        UpdateNavigationOrder();
        if (method == InputMethod.KeyboardOrController)
        {
            // Called even though the update above may already have done so: that happens only when
            // the order changes, and a switch to the controller needs a focus either way.
            FindFirstSelectedElement(null);
        }
        else
        {
            eventSystem.Live()?.SetSelectedObject(null);
        }
    }
}
