namespace QM;

/// <summary>The cursor service: which interaction icon is selected, whether a cursor shows, and drawing it.</summary>
public sealed class PlayerCursor : Component
{
    /// <summary>An index into the icon list, -1 for none, -2 while an item is the cursor; an ID with CustomScript.</summary>
    public int selectedCursor = -10;
    public bool showCursor;
    public bool canShowHardwareCursor;
    public float pulse;
    public int pulseDirection;
    public CursorIconBase? activeIcon;
    public CursorIconBase? activeLookIcon;
    public string lastCursorName = "";
    public Texture2D? currentCursorTexture2D;
    public Texture? currentCursorTexture;
    public bool contextCycleExamine;
    public int manualCursorID = -1;
    public bool isDrawingHiddenCursor;
    public bool forceOffCursor;
    public int lastCursorID = -1;

    public int SelectedCursor
    {
        set
        {
            if (selectedCursor != value)
            {
                selectedCursor = value;
                ZovuDededoz.eventManager?.Call_OnChangeCursorMode(value);
            }
        }
    }

    public bool ForceOffCursor
    {
        set => forceOffCursor = value;
    }

    public bool ContextCycleExamine => contextCycleExamine;

    protected override void WhenStarted()
    {
        CursorManager? cursors = ZovuDededoz.cursorManager;
        if (cursors != null && cursors.cursorDisplay != CursorDisplay.Never && cursors.allowMainCursor &&
            (cursors.pointerIcon == null || cursors.pointerIcon.texture == null))
        {
            QMDebug.LogWarning("Main cursor has no texture - please assign one in the Cursor Manager.");
        }

        ResetSelectedCursor();
    }

    public int GetSelectedCursor() => selectedCursor;

    /// <summary>The selected icon's ID; -1 when none is selected or the value names no icon of the list.</summary>
    public int GetSelectedCursorID()
    {
        CursorManager? cursors = ZovuDededoz.cursorManager;
        if (cursors == null || selectedCursor < 0 || selectedCursor >= cursors.cursorIcons.Count)
        {
            return -1;
        }

        return cursors.cursorIcons[selectedCursor].id;
    }

    public void ResetSelectedCursor() => SelectedCursor = -1;

    public void SetCursor(CursorIcon icon)
    {
        CursorManager? cursors = ZovuDededoz.cursorManager;
        if (cursors == null)
        {
            return;
        }

        ZovuDededoz.runtimeInventory?.SetNull();
        SelectedCursor = cursors.cursorIcons.IndexOf(icon);
    }

    public void SetCursorFromID(int ID)
    {
        CursorManager? cursors = ZovuDededoz.cursorManager;
        if (cursors == null)
        {
            return;
        }

        foreach (CursorIcon icon in cursors.cursorIcons.Where(c => c.id == ID).ToList())
        {
            SetCursor(icon);
        }
    }

    public void SetSelectedCursorID(int ID)
    {
        if (ZovuDededoz.settingsManager?.interactionMethod == QM_InteractionMethod.CustomScript)
        {
            manualCursorID = ID;
        }
        else
        {
            QMDebug.LogWarning(
                "The cursor ID can only be set manually if the 'Interaction method' is set to 'Custom Script'");
        }
    }

    public Texture? GetCurrentCursorTexture() => currentCursorTexture;

    /// <summary>The per-frame step: the system cursor's visibility, whether a cursor shows, and cycling.</summary>
    public void UpdateCursor()
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        CursorManager? cursors = ZovuDededoz.cursorManager;
        StateHandler? state = ZovuDededoz.stateHandler;
        PlayerInput? input = ZovuDededoz.playerInput;
        InvItem? item = ZovuDededoz.runtimeInventory?.SelectedItem;

        if (cursors == null)
        {
            StagioVersionHandler.SetCursorVisibility(false);
        }
        else if (cursors.cursorRendering == CursorRendering.Software && settings != null)
        {
            bool dragging = input != null && input.GetDragState() == DragState.Moveable;
            StagioVersionHandler.SetCursorVisibility(canShowHardwareCursor && !dragging &&
                (!cursors.allowMainCursor || cursors.pointerIcon.texture == null) &&
                (item == null || cursors.inventoryHandling == InventoryHandling.ChangeHotspotLabel) &&
                settings.inputMethod == InputMethod.MouseAndKeyboard &&
                (state == null || state.gameState != GameState.Cutscene));
        }

        if (settings != null && cursors != null && state != null && input != null)
        {
            showCursor = DecideShowCursor(settings, cursors, state, input, item);
            UpdateCycling(settings, cursors, state, input);
        }

        if (cursors != null && cursors.cursorRendering == CursorRendering.Hardware)
        {
            DrawCursor();
        }
    }

    /// <summary>Next icon not marked dontCycle; past the last one the selection becomes -1.</summary>
    public void CycleCursors()
    {
        CursorManager? cursors = ZovuDededoz.cursorManager;
        Hotspot? hotspot = ZovuDededoz.playerInteraction?.GetActiveHotspot();
        if (cursors == null || (hotspot != null && hotspot.IsSingleInteraction()))
        {
            return;
        }

        int next = selectedCursor < 0 ? 0 : selectedCursor + 1;
        while (next < cursors.cursorIcons.Count && cursors.cursorIcons[next].dontCycle)
        {
            next++;
        }

        if (next < cursors.cursorIcons.Count)
        {
            SelectedCursor = next;
            return;
        }

        bool hadSelection = selectedCursor >= 0;
        SelectedCursor = -1;
        SettingsManager? settings = ZovuDededoz.settingsManager;
        if (hadSelection && settings != null && settings.cycleInventoryCursors)
        {
            ZovuDededoz.runtimeInventory?.ReselectLastItem();
            ZovuDededoz.playerInput?.ResetMouseClick();
        }
    }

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
        InvItem? hoverItem = inventory?.hoverItem;
        bool itemActive = item != null && input.IsInvItemActive();
        if (DrawOverTarget(settings, cursors, state, hotspot, hoverItem, itemActive))
        {
            return;
        }

        PlayerMenus? menus = ZovuDededoz.playerMenus;
        if (state.gameState == GameState.Cutscene && !SceneSettings.IsMenuScene() && cursors.waitIcon.texture != null)
        {
            int waitID = menus?.elementOverCursorWaitID ?? -1;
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
            ShowCycleCursor(interaction?.GetActiveUseButtonIconID() ?? -1);
            return;
        }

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
                SelectedCursor = first?.iconID ?? 0;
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
                DrawFallbackCursor(settings, cursors, hotspot);
            }
        }

        if (item.canCarryMultiple && !item.CanSelectSingle())
        {
            ZovuDededoz.runtimeInventory?.DrawInventoryCount(input.GetMousePosition(), cursors.inventoryCursorSize,
                item.count);
        }
    }

    /// <summary>Whether the pointer is over something the selected item would be used on.</summary>
    private static bool MatchesActiveItem(SettingsManager settings, InvItem item, Hotspot? hotspot, InvItem? hoverItem)
    {
        if (settings.activeWhenUnhandled)
        {
            return (hotspot != null && hotspot.HasInventoryInteraction(item)) || (hoverItem != null && hoverItem != item);
        }

        bool hotspotHandles = hotspot != null && hotspot.provideInvInteraction &&
                              hotspot.GetInvButton(item.id) is { isDisabled: false };
        return hotspotHandles || (hoverItem != null && hoverItem.DoesHaveInventoryInteraction(item));
    }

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

    public void ShowCycleCursor(int useCursorID)
    {
        CursorManager? cursors = ZovuDededoz.cursorManager;
        InvItem? item = ZovuDededoz.runtimeInventory?.SelectedItem;
        if (cursors == null)
        {
            return;
        }

        if (item != null)
        {
            SelectedCursor = -2;
            if (cursors.inventoryHandling != InventoryHandling.ChangeHotspotLabel)
            {
                DrawActiveInventoryCursor();
            }
        }
        else if (useCursorID >= 0)
        {
            SelectedCursor = useCursorID;
            DrawIcon(cursors.GetCursorIconFromID(useCursorID), false, true);
        }
        else if (useCursorID == -1)
        {
            SelectedCursor = -1;
            DrawMainCursor();
        }
    }

    /// <summary>The hotspot's use icon, or its look icon, or both side by side.</summary>
    public void ShowContextIcons(Hotspot hotspot)
    {
        CursorManager? cursors = ZovuDededoz.cursorManager;
        if (cursors == null)
        {
            return;
        }

        CursorIcon? look = cursors.GetCursorIconFromID(cursors.lookCursor_ID);
        Button? first = hotspot.GetFirstUseButton();
        CursorIcon? use = first != null ? cursors.GetCursorIconFromID(first.iconID) : null;
        if (hotspot.HasContextUse() && hotspot.HasContextLook() && CanDisplayIconsSideBySide())
        {
            DrawSideBySide(use, look);
        }
        else if (hotspot.HasContextLook() &&
                 (!hotspot.HasContextUse() || (CanCycleContextSensitiveMode() && contextCycleExamine)))
        {
            DrawIcon(look, true, true);
        }
        else
        {
            DrawIcon(use, false, true);
        }
    }

    /// <summary>The use and look icons of an inventory item under the pointer.</summary>
    public void ShowContextIcons(InvItem item)
    {
        CursorManager? cursors = ZovuDededoz.cursorManager;
        if (cursors == null)
        {
            return;
        }

        bool hasUse = item.useActionList != null || item.interactions.Count > 0;
        bool hasLook = item.lookActionList != null;
        CursorIcon? look = cursors.GetCursorIconFromID(cursors.lookCursor_ID);
        int useID = item.interactions.Count > 0 ? item.GetFirstStandardIcon() : item.useIconID;
        CursorIcon? use = cursors.GetCursorIconFromID(useID);
        if (hasUse && hasLook && CanDisplayIconsSideBySide())
        {
            DrawSideBySide(use, look);
        }
        else if (hasLook && (!hasUse || (CanCycleContextSensitiveMode() && contextCycleExamine)))
        {
            DrawIcon(look, true, true);
        }
        else
        {
            DrawIcon(use, false, true);
        }
    }

    private void DrawSideBySide(CursorIcon? use, CursorIcon? look)
    {
        if (use != null)
        {
            DrawIcon(new Vector2(-use.size * Screen.Width / 2f, 0f), use, false, true);
        }

        if (look != null)
        {
            DrawIcon(new Vector2(look.size * Screen.Width / 2f, 0f), look, true, true);
        }
    }

    /// <summary>The walk icon over walkable ground, else the pointer icon.</summary>
    public void DrawMainCursor()
    {
        CursorManager? cursors = ZovuDededoz.cursorManager;
        StateHandler? state = ZovuDededoz.stateHandler;
        if (!showCursor || cursors == null || state == null || cursors.cursorDisplay == CursorDisplay.Never ||
            !cursors.allowMainCursor || state.gameState == GameState.Cutscene ||
            (cursors.cursorDisplay == CursorDisplay.OnlyWhenPaused && state.gameState != GameState.Paused))
        {
            return;
        }

        PlayerMenus? menus = ZovuDededoz.playerMenus;
        int menuCursorID = menus?.elementOverCursorID ?? -1;
        if (menuCursorID < 0 && lastCursorID >= 0)
        {
            // The menus clear the request at the start of their drawing, so it is kept for one more frame.
            menuCursorID = lastCursorID;
            lastCursorID = -1;
        }
        else
        {
            lastCursorID = menuCursorID;
        }

        if (menuCursorID >= 0)
        {
            DrawIcon(cursors.GetCursorIconFromID(menuCursorID), false, true);
            return;
        }

        if (cursors.allowWalkCursor && (menus == null || !menus.IsMouseOverMenu()) &&
            (menus == null || !menus.IsInteractionMenuOn()) && state.IsInGameplay() &&
            cursors.walkIcon.texture != null && IsOverWalkableGround(cursors))
        {
            DrawIcon(cursors.walkIcon, false, true);
        }
        else if (cursors.pointerIcon.texture != null)
        {
            DrawIcon(cursors.pointerIcon, false, true);
        }
    }

    /// <summary>The selected item's cursor icon, or its graphic in the inventory cursor square.</summary>
    public void DrawInventoryCursor(InvItem item)
    {
        CursorManager? cursors = ZovuDededoz.cursorManager;
        PlayerInput? input = ZovuDededoz.playerInput;
        if (cursors == null || input == null)
        {
            return;
        }

        if (item.cursorIcon.texture != null)
        {
            bool animate = ZovuDededoz.settingsManager?.inventoryActiveEffect == InventoryActiveEffect.None;
            DrawIcon(item.cursorIcon, false, animate);
        }
        else if (item.tex != null)
        {
            DrawIcon(DevIver.GUIBox(input.GetMousePosition(), cursors.inventoryCursorSize), item.tex);
        }

        pulseDirection = 0;
    }

    /// <summary>The selected item as it looks over something it can be used on: its active graphic, or a pulse.</summary>
    public void DrawActiveInventoryCursor()
    {
        CursorManager? cursors = ZovuDededoz.cursorManager;
        SettingsManager? settings = ZovuDededoz.settingsManager;
        PlayerInput? input = ZovuDededoz.playerInput;
        InvItem? item = ZovuDededoz.runtimeInventory?.SelectedItem;
        if (cursors == null || settings == null || input == null || item == null)
        {
            return;
        }

        if (item.cursorIcon.texture != null)
        {
            DrawInventoryCursor(item);
            return;
        }

        Rect square = DevIver.GUIBox(input.GetMousePosition(), cursors.inventoryCursorSize);
        if (item.activeTex == null)
        {
            DrawIcon(square, item.tex);
        }
        else if (settings.inventoryActiveEffect == InventoryActiveEffect.Pulse && item.tex != null)
        {
            AdvancePulse(settings.inventoryPulseSpeed);
            DrawIcon(square, item.tex);
            Color before = Paint.Color;
            Paint.Color = new Color(before.R, before.G, before.B, before.A * pulse);
            DrawIcon(square, item.activeTex);
            Paint.Color = before;
        }
        else
        {
            DrawIcon(square, item.activeTex);
        }
    }

    /// <summary>Moves the pulse between 0 and 1 at the given rate per second, turning at either end.</summary>
    private void AdvancePulse(float speed)
    {
        if (pulseDirection == 0)
        {
            pulse = 0f;
            pulseDirection = 1;
        }

        pulse += speed * Time.DeltaTime * pulseDirection;
        if (pulse >= 1f)
        {
            pulse = 1f;
            pulseDirection = -1;
        }
        else if (pulse <= 0f)
        {
            pulse = 0f;
            pulseDirection = 1;
        }
    }

    private static bool IsOverWalkableGround(CursorManager cursors)
    {
        if (!cursors.onlyWalkWhenOverNavMesh)
        {
            return true;
        }

        PlayerMovement? movement = ZovuDededoz.playerMovement;
        PlayerInput? input = ZovuDededoz.playerInput;
        return movement != null && input != null && movement.ClickPoint(input.GetMousePosition(), true) != Vector3.Zero;
    }

    public void DrawIcon(CursorIconBase? icon, bool isLook, bool canAnimate) =>
        DrawIcon(icon != null ? icon.clickOffset : Vector2.Zero, icon, isLook, canAnimate);

    /// <summary>Draws an icon at the pointer, or hands it to the system cursor with hardware rendering.</summary>
    public void DrawIcon(Vector2 offset, CursorIconBase? icon, bool isLook, bool canAnimate)
    {
        CursorManager? cursors = ZovuDededoz.cursorManager;
        PlayerInput? input = ZovuDededoz.playerInput;
        if (icon == null || cursors == null || input == null)
        {
            return;
        }

        bool newlyActive;
        if (isLook)
        {
            newlyActive = activeLookIcon != icon;
            if (newlyActive)
            {
                icon.Reset();
            }

            activeLookIcon = icon;
        }
        else
        {
            newlyActive = activeIcon != icon;
            activeIcon = icon;
        }

        if (cursors.cursorRendering == CursorRendering.Software)
        {
            RecordCursorTexture(icon.Draw(input.GetMousePosition() + offset, canAnimate));
            return;
        }

        if (icon.isAnimated)
        {
            icon.GetAnimatedRect();
            Texture2D? frame = icon.GetAnimatedTexture(canAnimate);
            if (icon.GetName() != lastCursorName)
            {
                lastCursorName = icon.GetName();
                RecordCursorTexture(frame);
                SetHardwareCursor(frame, icon.clickOffset);
            }
        }
        else if (newlyActive)
        {
            RecordCursorTexture(icon.texture);
            SetHardwareCursor(icon.texture, icon.clickOffset);
        }
    }

    /// <summary>Draws a texture into a rectangle, or makes it the system cursor with hardware rendering.</summary>
    public void DrawIcon(Rect rect, Texture? texture)
    {
        if (texture == null)
        {
            return;
        }

        RecordCursorTexture(texture);
        if (ZovuDededoz.cursorManager?.cursorRendering == CursorRendering.Hardware)
        {
            activeIcon = null;
            activeLookIcon = null;
            lastCursorName = "";
            SetHardwareCursor(texture, Vector2.Zero);
        }
        else
        {
            Paint.Picture(rect, texture);
        }
    }

    /// <summary>Announces the system cursor's picture; a listener applies it.</summary>
    public void SetHardwareCursor(Texture? texture, Vector2 clickOffset) =>
        ZovuDededoz.eventManager?.Call_OnSetHardwareCursor(texture, clickOffset);

    public void RecordCursorTexture(Texture? texture)
    {
        if (texture != null && texture != currentCursorTexture)
        {
            currentCursorTexture = texture;
            if (texture is Texture2D texture2D)
            {
                currentCursorTexture2D = texture2D;
            }
        }
    }

    public bool CanDisplayIconsSideBySide()
    {
        CursorManager? cursors = ZovuDededoz.cursorManager;
        return cursors != null && cursors.lookUseCursorAction == LookUseCursorAction.DisplayBothSideBySide &&
               cursors.cursorRendering == CursorRendering.Software &&
               ZovuDededoz.settingsManager?.interactionMethod == QM_InteractionMethod.ContextSensitive;
    }

    public bool CanCycleContextSensitiveMode()
    {
        CursorManager? cursors = ZovuDededoz.cursorManager;
        return cursors != null && cursors.lookUseCursorAction == LookUseCursorAction.RightClickCyclesModes &&
               ZovuDededoz.settingsManager?.interactionMethod == QM_InteractionMethod.ContextSensitive;
    }

    private static bool DecideShowCursor(SettingsManager settings, CursorManager cursors, StateHandler state,
        PlayerInput input, InvItem? item)
    {
        PlayerCursor? self = ZovuDededoz.playerCursor;
        if (self != null && self.forceOffCursor)
        {
            return false;
        }

        if (settings.inputMethod == InputMethod.TouchScreen && (item == null || !input.IsInvItemActive()))
        {
            return false;
        }

        if (state.gameState == GameState.Cutscene)
        {
            return cursors.waitIcon.texture != null;
        }

        MenuManager? menuSettings = ZovuDededoz.menuManager;
        if (state.gameState != GameState.Normal && settings.inputMethod == InputMethod.KeyboardOrController)
        {
            return (state.gameState == GameState.Paused && menuSettings is { keyboardControlWhenPaused: false }) ||
                   (state.gameState == GameState.DialogOptions &&
                    menuSettings is { keyboardControlWhenDialogOptions: false });
        }

        if (state.gameState == GameState.Paused &&
            cursors.cursorDisplay is CursorDisplay.Always or CursorDisplay.OnlyWhenPaused)
        {
            return true;
        }

        if (input.GetDragState() == DragState.Moveable)
        {
            return false;
        }

        return state.IsInGameplay() || state.gameState == GameState.DialogOptions;
    }

    private void UpdateCycling(SettingsManager settings, CursorManager cursors, StateHandler state, PlayerInput input)
    {
        if (settings.interactionMethod == QM_InteractionMethod.CustomScript || !state.IsInGameplay())
        {
            return;
        }

        bool rightClick = input.GetMouseState() == MouseState.RightClick;
        if (settings.interactionMethod == QM_InteractionMethod.ChooseInteractionThenHotspot)
        {
            if (input.InputGetButtonDown("CycleCursors") || (rightClick && cursors.cycleCursors))
            {
                CycleCursors();
            }
        }
        else if (settings.SelectInteractionMethod() == SelectInteractions.CyclingCursorAndClickingHotspot)
        {
            PlayerInteraction? interaction = ZovuDededoz.playerInteraction;
            if (interaction == null)
            {
                return;
            }

            if (rightClick || input.InputGetButtonDown("CycleCursors"))
            {
                interaction.SetNextInteraction();
            }
            else if (input.InputGetButtonDown("CycleCursorsBack"))
            {
                interaction.SetPreviousInteraction();
            }
        }
        else if (CanCycleContextSensitiveMode() && rightClick)
        {
            Hotspot? hotspot = ZovuDededoz.playerInteraction?.GetActiveHotspot();
            RuntimeInventory? inventory = ZovuDededoz.runtimeInventory;
            bool overLookableItem = hotspot == null && inventory != null && inventory.SelectedItem == null &&
                                    inventory.hoverItem is { lookActionList: not null };
            if ((hotspot != null && hotspot.HasContextUse() && hotspot.HasContextLook()) || overLookableItem)
            {
                input.ResetMouseClick();
                contextCycleExamine = !contextCycleExamine;
            }
        }
    }
}
