/*
 * Refreshes the slots of a menu's elements and works out where menus stand on the screen.
 * UpdateElements passes over elements and slots, asks SlotIsInteractive which slot is pointed at
 * or selected, and hands that slot to UpdateHover, which records the hovered element and the
 * inventory item under it. The fields activeInventoryBox, activeCrafting and
 * activeInventoryBoxMenu written there are read back by SlotCentreOfItem when a menu has to sit on
 * an item's slot, so positions depend on an earlier hover. UpdateMenuPosition places self-drawn
 * menus in screen fractions and passes canvas menus to UpdateUIMenuPosition, which works in pixels
 * or world points.
 */
namespace QM;

public sealed partial class PlayerMenus
{
    /// <summary>Updates every slot of a menu's elements: display, hover, hotspot label, input boxes, inventory.</summary>
    public void UpdateElements(Menu menu, int languageNumber, bool justDisplay)
    {
        // A menu without a transition is skipped during any fade; one with a transition is skipped
        // only while fading out, and even then updateWhenFadeOut keeps it refreshed.
        if ((!menu.HasTransition() && menu.IsFading()) || (menu.IsFadingOut() && !menu.updateWhenFadeOut))
        {
            return;
        }

        SettingsManager? settings = ZovuDededoz.settingsManager;
        PlayerInput? input = ZovuDededoz.playerInput;
        StateHandler? state = ZovuDededoz.stateHandler;
        GameState gameState = state == null ? GameState.Normal : state.gameState;
        Vector2 invertedMouse = input == null ? Vector2.Zero : input.GetInvertedMouse();
        bool mouseInput = settings == null || settings.inputMethod == InputMethod.MouseAndKeyboard;
        // This runs for justDisplay passes too, so such a pass still records the menu under the
        // pointer. A missing settings manager counts as mouse input.
        if (mouseInput && menu.IsPointInside(invertedMouse))
        {
            mouseOverMenu = menu;
            menuIdentifier = menu.IDString;
        }

        for (int i = 0; i < menu.elements.Count; i++)
        {
            MenuElement element = menu.elements[i];
            if ((element.GetNumSlots() == 0 || !element.IsVisible) && menu.IsStagioUI())
            {
                element.HideAllUISlots();
            }

            for (int slot = 0; slot < element.GetNumSlots(); slot++)
            {
                // Forced to false in cutscenes and while paused, but only for the display and the
                // hotspot label. Hover asks SlotIsInteractive again further down, so slots can
                // still be hovered in those states.
                bool isActive = gameState is not (GameState.Cutscene or GameState.Paused) && SlotIsInteractive(menu, i, slot);
                element.PreDisplay(slot, languageNumber, isActive);
                if (justDisplay)
                {
                    continue;
                }

                if (isActive)
                {
                    EventManager? events = ZovuDededoz.eventManager;
                    // An event subscriber's label wins over the element's own. If both are empty,
                    // hotspotLabelOverride keeps whatever an earlier slot gave it.
                    string label = events == null ? "" : events.Call_OnRequestMenuElementHotspotLabel(menu, element, slot, languageNumber);
                    if (string.IsNullOrEmpty(label))
                    {
                        label = element.GetHotspotLabelOverride(slot, languageNumber);
                    }

                    if (!string.IsNullOrEmpty(label))
                    {
                        hotspotLabelOverride = label;
                    }
                }

                // Tied to slot 0 so that an element with several slots answers its shortcut button
                // once per pass, not once per slot. The press becomes a single click on slot 0,
                // wherever the pointer is.
                if (slot == 0 && menu.IsVisible() && element.IsVisible && element.isClickable &&
                    !string.IsNullOrEmpty(element.alternativeInputButton) && input != null &&
                    input.InputGetButtonDown(element.alternativeInputButton, false))
                {
                    CheckClick(menu, element, 0, MouseState.SingleClick);
                }

                if (element is MenuInput box)
                {
                    // The box is judged by its slot 0 on each turn of the loop, whichever slot is
                    // being refreshed.
                    UpdateInputBox(menu, box, SlotIsInteractive(menu, i, 0));
                }

                if (!element.IsVisible || !SlotIsInteractive(menu, i, slot))
                {
                    continue;
                }

                if (!UpdateHover(menu, element, slot, gameState, input, settings))
                {
                    // Leaves the whole pass, not just this element: the slots and elements that
                    // follow get no PreDisplay in this call.
                    return;
                }
            }
        }
    }

    // Only a visible box of a menu that is not fading out is selected, or keys would reach a closing menu.
    private void UpdateInputBox(Menu menu, MenuInput box, bool interactive)
    {
        if (selectedInputBox == null)
        {
            // A box without requireSelection takes the keys as soon as it is shown, without being
            // pointed at. As this runs only while no box is selected, the first fitting box in
            // element order gets them.
            if ((interactive || !box.requireSelection) && !menu.IsStagioUI() && box.IsVisible && menu.IsEnabled() &&
                !menu.IsFadingOut())
            {
                SelectInputBox(box);
                selectedInputBoxMenuName = menu.title;
            }
        }
        else if (selectedInputBox == box && !interactive && box.requireSelection && !menu.IsStagioUI())
        {
            // Only a box with requireSelection loses the keys when the pointer or selection leaves
            // it; any other box keeps them until DeselectInputBox is called from elsewhere.
            DeselectInputBox();
        }
    }

    /// <summary>Hover of one interactive slot; false when the whole element pass of the menu must stop.</summary>
    private bool UpdateHover(Menu menu, MenuElement element, int slot, GameState gameState, PlayerInput? input,
        SettingsManager? settings)
    {
        // True only with a non-null input, which is what the input! in the condition below relies
        // on.
        bool dragging = input != null && input.dragState != DragState.None;
        // While an interaction menu is open, other kinds of menu do not record hover. During a
        // drag, hover is recorded only if an inventory item is active and the element can take it,
        // so dragging a menu or the cursor highlights nothing.
        if ((!interactionMenuIsOn || menu.appearType == AppearType.OnInteraction) &&
            (!dragging || (input!.IsInvItemActive() && CanElementBeDroppedOnto(element))))
        {
            string identifier = menu.IDString + element.IDString + slot.ToString(CultureInfo.InvariantCulture);
            // The sound is tied to a change of slot: resting on the slot named by
            // lastElementIdentifier is silent. This method reads that field but writes only
            // elementIdentifier.
            if (identifier != lastElementIdentifier)
            {
                SceneSettings? scene = ZovuDededoz.sceneSettings;
                if (scene != null)
                {
                    // Without a default sound in the scene the hover stays silent.
                    if (scene.defaultSound != null)
                    {
                        scene.defaultSound.ChangeRelativeVolume(1f, 0f);
                    }

                    scene.PlayDefaultSound(element.GetHoverSound(slot), false);
                }
            }

            elementIdentifier = identifier;
            mouseOverElement = element;
            mouseOverElementSlot = slot;
        }

        // In a cutscene the hovered element is recorded above, but the inventory's hover item and
        // the active box stay as they were.
        if (gameState == GameState.Cutscene)
        {
            return true;
        }

        RuntimeInventory? inventory = ZovuDededoz.runtimeInventory;
        StateHandler? state = ZovuDededoz.stateHandler;
        bool gameplay = state != null && state.IsInGameplay();
        // Inventory boxes react in gameplay, while paused, and in a conversation only if one of
        // the two settings allows it. With dialogue options showing and both settings off, nothing
        // below applies and the pass goes on.
        if (element is MenuInventoryBox box && inventory != null &&
            (gameplay || gameState == GameState.Paused ||
             (gameState == GameState.DialogOptions && settings != null &&
              (settings.allowInventoryInteractionsDuringConversations || settings.allowGameplayDuringConversations))))
        {
            if (settings != null && settings.interactionMethod == QM_InteractionMethod.ChooseInteractionThenHotspot &&
                settings.inventoryInteractions == InventoryInteractions.Single && inventory.SelectedItem == null)
            {
                ZovuDededoz.playerCursor?.ResetSelectedCursor();
            }

            // A hotspot-based box sets neither the hover item nor foundMouseOverInventory; its
            // slot only adjusts the item selection mode, and not even that if the menu ignores
            // clicks.
            if (box.inventoryBoxType == QM_InventoryBoxType.HotspotBased)
            {
                if (!menu.ignoreMouseClicks)
                {
                    inventory.UpdateSelectItemModeForMenu(box, slot);
                }

                return true;
            }

            // Set before the exits below, so the pointer counts as over the inventory even when an
            // interaction menu keeps the hover item from changing.
            foundMouseOverInventory = true;
            // The pointer is on the interaction menu itself, which may lie over the box. Keeping
            // the old hover item stops that menu from switching to an item beneath it.
            if (isMouseOverInteractionMenu)
            {
                return true;
            }

            if (interactionMenuIsOn && settings != null &&
                settings.SelectInteractionMethod() == SelectInteractions.ClickingMenu && settings.CanClickOffInteractionMenu())
            {
                return false;
            }

            InvItem? item = box.GetItem(slot);
            inventory.SetHoverItem(item, box);
            // Runs only when the item differs from oldHoverItem, because it rebuilds the matching
            // interactions and closes an open interaction menu; done on each pass, it would shut
            // that menu at once.
            if (item != oldHoverItem)
            {
                inventory.MatchInteractions();
                ZovuDededoz.playerInteraction?.RestoreInventoryInteraction();
                activeInventoryBox = box;
                // The box and the crafting grid exclude each other. SlotCentreOfItem tests
                // activeCrafting first, so a leftover grid would win over the box just entered.
                activeCrafting = null;
                activeInventoryBoxMenu = menu;
                if (interactionMenuIsOn)
                {
                    SetInteractionMenus(false, null, null);
                }
            }
        }
        else if (element is MenuCrafting crafting && inventory != null && (gameplay || gameState == GameState.Paused))
        {
            InvItem? item = crafting.GetItem(slot);
            inventory.SetHoverItem(item, crafting);
            // An empty crafting slot still clears the hover item through the call above, but
            // leaves the last active container in place.
            if (item != null)
            {
                activeInventoryBox = null;
                activeCrafting = crafting;
                activeInventoryBoxMenu = menu;
            }

            foundMouseOverInventory = true;
        }

        return true;
    }

    /// <summary>Places a menu by its position type; menus that are off are placed only when forced.</summary>
    public void UpdateMenuPosition(Menu menu, Vector2 invertedMouse, bool force = false)
    {
        if (!menu.IsEnabled() && !force)
        {
            return;
        }

        // A menu shared between speeches stays where it is when the latest line is not one it can
        // show; otherwise it would jump to a speaker whose words appear in another menu.
        if (menu.appearType == AppearType.WhenSpeechPlays && !menu.oneMenuPerSpeech &&
            ZovuDededoz.dialog?.GetLatestSpeech() is { } latest && !latest.MenuCanShow(menu))
        {
            return;
        }

        PlayerInput? input = ZovuDededoz.playerInput;
        // Zero stands for "no position given", so the pointer is read here. A real pointer at
        // exactly (0, 0) is merely read a second time.
        if (invertedMouse == Vector2.Zero && input != null)
        {
            invertedMouse = input.GetInvertedMouse();
        }

        // manualPosition is in percent, with 50 as the neutral middle: (75, 50) gives an offset of
        // (0.25, 0), a quarter of the screen to the right.
        var offset = new Vector2((menu.manualPosition.X / 100f) - 0.5f, (menu.manualPosition.Y / 100f) - 0.5f);
        // At least 1, since both sizes are used as divisors below.
        float width = Math.Max(1, Screen.Width);
        float height = Math.Max(1, Screen.Height);
        PlayerInteraction? interaction = ZovuDededoz.playerInteraction;
        if (menu.IsStagioUI())
        {
            UpdateUIMenuPosition(menu, invertedMouse, offset);
            return;
        }

        if (menu.sizeType == QM_SizeType.Automatic && menu.autoSizeEveryFrame)
        {
            menu.Recalculate();
        }

        // Position types without a case leave the menu where it stands.
        switch (menu.positionType)
        {
            case QM_PositionType.FollowCursor:
                // Pixels become fractions of the screen before the offset is added: pointer x 960
                // on a width of 1920 with offset 0.25 gives 0.75.
                menu.SetCentre(new Vector2((invertedMouse.X / width) + offset.X, (invertedMouse.Y / height) + offset.Y));
                break;
            case QM_PositionType.OnHotspot:
                if (!isMouseOverInventory)
                {
                    // The && chain is a list of fallbacks. Each move returns false if it has no
                    // hotspot, so the menu's own target is tried first, then the active hotspot,
                    // then, only with an interaction menu on, the last one. A menu aimed at an
                    // item skips them all.
                    if (menu.TargetInvItem == null &&
                        !MoveMenuToHotspot(menu, menu.TargetHotspot) &&
                        !MoveMenuToHotspot(menu, interaction == null ? null : interaction.GetActiveHotspot()) &&
                        interactionMenuIsOn)
                    {
                        MoveMenuToHotspot(menu, interaction == null ? null : interaction.GetLastOrActiveHotspot());
                    }
                }
                else if (!(menu.TargetHotspot != null && menu.TargetInvItem == null) &&
                         SlotCentreOfItem(menu) is { } centre)
                {
                    // The slot centre comes in pixels and is divided here; canvas menus take the
                    // same value undivided.
                    menu.SetCentre(new Vector2((centre.X / width) + offset.X, (centre.Y / height) + offset.Y));
                }

                break;
            case QM_PositionType.AboveSpeakingCharacter:
                Char? speaker = menu.isDuplicate && menu.speech != null ? menu.speech.GetSpeakingCharacter()
                    : ZovuDededoz.dialog?.GetSpeakingCharacter();
                // Without moveWithCharacter the menu is placed only until hasMoved is set, and
                // then stays put even if the speaker walks on.
                if (speaker != null && (menu.moveWithCharacter || !menu.hasMoved))
                {
                    Vector2 p = speaker.GetSpeechScreenPosition(menu.fitWithinScreen);
                    menu.SetCentre(new Vector2(p.X + offset.X, p.Y + offset.Y));
                }
                else
                {
                    // A narrator's line stays where the last line was, but its size is its own.
                    menu.FitMenuInsideScreen();
                }

                KeepClearOfOpenTexts(menu);
                break;
            case QM_PositionType.AbovePlayer:
                Player? player = ZovuDededoz.player;
                if (player != null)
                {
                    Vector2 p = player.GetSpeechScreenPosition(menu.fitWithinScreen);
                    menu.SetCentre(new Vector2(p.X + offset.X, p.Y + offset.Y));
                }

                break;
        }
    }

    /// <summary>
    /// Finds the centre of the slot that holds the menu's target item or, failing that, the hovered
    /// item. Null means that there is no item, or that no menu or container has been recorded by
    /// UpdateHover, and callers then leave the menu in place.
    /// </summary>
    private Vector2? SlotCentreOfItem(Menu menu)
    {
        RuntimeInventory? inventory = ZovuDededoz.runtimeInventory;
        InvItem? item = menu.TargetInvItem ?? (inventory == null ? null : inventory.hoverItem);
        if (item == null || activeInventoryBoxMenu == null)
        {
            return null;
        }

        if (activeCrafting != null)
        {
            return activeInventoryBoxMenu.GetSlotCentre(activeCrafting, activeCrafting.GetItemSlot(item.id));
        }

        if (activeInventoryBox != null)
        {
            return activeInventoryBoxMenu.GetSlotCentre(activeInventoryBox, activeInventoryBox.GetItemSlot(item.id));
        }

        return null;
    }

    private void UpdateUIMenuPosition(Menu menu, Vector2 invertedMouse, Vector2 offset)
    {
        _ = offset;
        PlayerInteraction? interaction = ZovuDededoz.playerInteraction;
        float width = Math.Max(1, Screen.Width);
        float height = Math.Max(1, Screen.Height);
        Canvas? canvas = menu.RuntimeCanvas;
        // False also when there is no canvas, so such a menu takes the screen-space paths.
        bool worldSpace = canvas != null && canvas.RenderMode == CanvasRenderMode.WorldSpace;
        switch (menu.uiPositionType)
        {
            case UIPositionType.FollowCursor:
                if (worldSpace)
                {
                    Camera? camera = canvas!.WorldCamera;
                    if (camera != null)
                    {
                        // The inverted pointer counts down from the top while the camera expects y
                        // from the bottom, so y is flipped: on a height of 1080, 300 becomes 781.
                        // The 10 is the depth in front of the camera.
                        menu.SetCentre3D(camera.ScreenToWorldPoint(
                            new Vector3(invertedMouse.X, height + 1f - invertedMouse.Y, 10f)));
                    }
                }
                else if (StagioUICursor.GetCursorRect().Live() is { } cursor)
                {
                    // The software cursor lives in the picture's UI space, centred on the screen.
                    Vector3 c = cursor.LocalPosition;
                    float uiWidth = AspectHelper.IsAspect16by9() ? 428f
                        : CustomCamera2D.GetAspectRatio(false) * CustomCamera2D.NativeResY;
                    // The shift of one unit is reduced by InvClickOffsetX only for an OnHotspot
                    // menu while an inventory item is active.
                    float k = menu.appearType == AppearType.OnHotspot && ZovuDededoz.playerInput is { } input &&
                              input.IsInvItemActive()
                        ? 1f - StagioUICursor.InvClickOffsetX
                        : 1f;
                    // Scales UI units to pixels, then moves the origin from the centre to the
                    // corner. With uiWidth 428, width 1712, k 1 and c.X 106, this is 107 * 4 + 856
                    // = 1284.
                    menu.SetCentre(new Vector2(((k + c.X) * width / uiWidth) + (width / 2f),
                        (c.Y * height / CustomCamera2D.NativeResY) + (height / 2f)));
                }

                break;
            case UIPositionType.OnHotspot:
                // Under the pointer or keyboard control the menu follows an item's slot; otherwise
                // it goes through the same hotspot fallbacks as a self-drawn menu. A menu aimed at
                // a hotspot and no item is not moved by the slot branch.
                if (isMouseOverMenu || canKeyboardControl)
                {
                    if (!(menu.TargetHotspot != null && menu.TargetInvItem == null) && SlotCentreOfItem(menu) is { } centre)
                    {
                        menu.SetCentre(centre);
                    }
                }
                else if (menu.TargetInvItem == null &&
                         !MoveUIMenuToHotspot(menu, menu.TargetHotspot) &&
                         !MoveUIMenuToHotspot(menu, interaction == null ? null : interaction.GetActiveHotspot()) &&
                         interactionMenuIsOn)
                {
                    MoveUIMenuToHotspot(menu, interaction == null ? null : interaction.GetLastOrActiveHotspot());
                }

                break;
            case UIPositionType.AboveSpeakingCharacter:
                Char? speaker = menu.isDuplicate && menu.speech != null ? menu.speech.GetSpeakingCharacter()
                    : ZovuDededoz.dialog?.GetSpeakingCharacter();
                if (speaker != null && (menu.moveWithCharacter || !menu.hasMoved))
                {
                    PlaceAboveCharacter(menu, speaker, worldSpace, width, height, true);
                }

                break;
            case UIPositionType.AbovePlayer:
                if (ZovuDededoz.player is { } player && player != null && (menu.moveWithCharacter || !menu.hasMoved))
                {
                    PlaceAboveCharacter(menu, player, worldSpace, width, height, false);
                }

                break;
        }
    }

    /// <summary>Places a canvas menu over a character's head; subtitles follow the wide room's scroll camera and
    /// take the character's own alignment.</summary>
    private static void PlaceAboveCharacter(Menu menu, Char character, bool worldSpace, float width, float height,
        bool asSubtitles)
    {
        if (worldSpace)
        {
            menu.SetCentre3D(character.GetSpeechWorldPosition());
            return;
        }

        Vector2 p = character.GetSpeechScreenPosition(menu.fitWithinScreen);
        float scale = width;
        if (asSubtitles && Wrenna.Cameras.GetCamScroll().Live() is { } scroll)
        {
            float a = scroll.OrthographicSize * scroll.Aspect;
            float b = scroll.OrthographicSize * CustomCamera2D.GetAspectRatio(false);
            // Guards the two divisions below; with a zero size or aspect the plain screen fraction
            // is used.
            if (a > 0f && b > 0f)
            {
                // a is half the width of the whole scrolled view, b half the width that fits the
                // screen. With a = 4 and b = 2, 0.25 is taken off and the scale doubles: 0.5 stays
                // in the middle, 0.25 lands on the left edge and 0.75 on the right.
                p.X -= (a - b) / (2f * a);
                scale = width * a / b;
            }
        }

        // The fraction counts down from the top, the canvas position up from the bottom, hence 1 -
        // p.Y.
        menu.SetCentre(new Vector2(scale * p.X, (1f - p.Y) * height), true);
        if (asSubtitles && (menu.GetElementWithName("SubsLineLabel") as MenuLabel)?.uiText.Live() is { } text)
        {
            text.Alignment = character.overrideSpeechalignment ? character.bgSpeechAlignment : TextAnchor.LowerCenter;
        }
    }

    /// <summary>
    /// Returns whether the menu was moved, so that callers can chain several candidate hotspots; a
    /// null hotspot is a plain false, not an error.
    /// </summary>
    public bool MoveMenuToHotspot(Menu menu, Hotspot? hotspot)
    {
        if (hotspot == null)
        {
            return false;
        }

        Vector2 screen = hotspot.GetIconScreenPosition();
        var offset = new Vector2((menu.manualPosition.X / 100f) - 0.5f, (menu.manualPosition.Y / 100f) - 0.5f);
        // Screen y counts from the bottom and menu fractions from the top: a hotspot at y 270 on a
        // height of 1080 ends up at 0.75.
        menu.SetCentre(new Vector2((screen.X / Math.Max(1, Screen.Width)) + offset.X,
            1f - (screen.Y / Math.Max(1, Screen.Height)) + offset.Y));
        return true;
    }

    /// <summary>
    /// Canvas counterpart of MoveMenuToHotspot: it passes pixels on without dividing, flipping or
    /// adding manualPosition. Without a canvas it logs a warning and returns false, which sends the
    /// caller on to its next hotspot.
    /// </summary>
    public bool MoveUIMenuToHotspot(Menu menu, Hotspot? hotspot)
    {
        if (hotspot == null)
        {
            return false;
        }

        if (menu.RuntimeCanvas == null)
        {
            QMDebug.LogWarning("Cannot move UI menu " + menu.title + " as no Canvas is assigned!");
            return false;
        }

        if (menu.RuntimeCanvas.RenderMode == CanvasRenderMode.WorldSpace)
        {
            menu.SetCentre3D(hotspot.GetIconPosition(false));
        }
        else
        {
            menu.SetCentre(hotspot.GetIconScreenPosition());
        }

        return true;
    }

    public void UpdateLoadingMenus()
    {
        int language = Options.GetLanguage();
        foreach (Menu menu in menus)
        {
            if (menu.appearType == AppearType.WhileLoading)
            {
                UpdateMenu(menu, language, false, menu.IsEnabled());
            }
        }
    }
}
