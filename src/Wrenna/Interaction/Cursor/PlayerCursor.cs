/*
 * Keeps the icon selection and decides frame by frame whether a cursor shows. UpdateCursor drives
 * this: it sets the system cursor's visibility, stores the answer of DecideShowCursor in
 * showCursor, lets UpdateCycling react to clicks and buttons, and with hardware rendering then
 * calls DrawCursor. The order matters because DrawMainCursor reads showCursor. Selection changes
 * go through the SelectedCursor setter, which raises the change event, so writing the field
 * directly would leave listeners uninformed.
 */
namespace QM;

/// <summary>The cursor service: which interaction icon is selected, whether a cursor shows, and drawing it.</summary>
public sealed partial class PlayerCursor : Component
{
    /// <summary>An index into the icon list, -1 for none, -2 while an item is the cursor; an ID with CustomScript.</summary>
    public int selectedCursor = -10;
    /// <summary>
    /// Keeps its previous value in a frame where UpdateCursor finds one of its managers missing.
    /// </summary>
    public bool showCursor;
    /// <summary>
    /// With software rendering, the system cursor stays hidden while this is false.
    /// </summary>
    public bool canShowHardwareCursor;
    /// <summary>
    /// Factor from 0 to 1 on the alpha of an item's active graphic.
    /// </summary>
    public float pulse;
    /// <summary>
    /// 1 while the pulse rises, -1 while it falls, 0 to restart it from nothing.
    /// </summary>
    public int pulseDirection;
    public CursorIconBase? activeIcon;
    public CursorIconBase? activeLookIcon;
    public string lastCursorName = "";
    public Texture2D? currentCursorTexture2D;
    public Texture? currentCursorTexture;
    /// <summary>
    /// When true, a hotspot or item with both interactions shows its look icon instead of its use
    /// icon. It has that effect only while CanCycleContextSensitiveMode holds.
    /// </summary>
    public bool contextCycleExamine;
    /// <summary>
    /// Set through SetSelectedCursorID, which leaves selectedCursor alone.
    /// </summary>
    public int manualCursorID = -1;
    public bool isDrawingHiddenCursor;
    public bool forceOffCursor;
    /// <summary>
    /// The menu cursor ID that DrawMainCursor saw last, kept to bridge one call without a request;
    /// -1 when there is none.
    /// </summary>
    public int lastCursorID = -1;

    /// <summary>
    /// Assigning the present value raises no event. The field is written first, so a listener that
    /// reads it back sees the new value.
    /// </summary>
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
        // The warning is limited to setups that could show a main cursor; with display Never or
        // the main cursor disallowed, a missing texture is acceptable.
        if (cursors != null && cursors.cursorDisplay != CursorDisplay.Never && cursors.allowMainCursor &&
            (cursors.pointerIcon == null || cursors.pointerIcon.texture == null))
        {
            QMDebug.LogWarning("Main cursor has no texture - please assign one in the Cursor Manager.");
        }

        // The field starts at -10, so unless it was set earlier, this counts as a change and
        // listeners are told of -1.
        ResetSelectedCursor();
    }

    public int GetSelectedCursor() => selectedCursor;

    /// <summary>The selected icon's ID; -1 when none is selected or the value names no icon of the list.</summary>
    public int GetSelectedCursorID()
    {
        CursorManager? cursors = ZovuDededoz.cursorManager;
        // The negative markers and indexes past the end share one answer: with three icons, -2 and
        // 3 both give -1.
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
        // IndexOf gives -1 for an icon outside the list, which is the same as selecting none.
        SelectedCursor = cursors.cursorIcons.IndexOf(icon);
    }

    public void SetCursorFromID(int ID)
    {
        CursorManager? cursors = ZovuDededoz.cursorManager;
        if (cursors == null)
        {
            return;
        }

        // ToList takes a copy first, so a listener that alters cursorIcons during the loop does
        // not break the enumeration. An unknown ID changes nothing, and the selected item is kept.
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
            // The system cursor appears only if every condition holds: among them, there is no
            // usable pointer icon, no item standing in as the cursor, no moveable being dragged
            // and no cutscene. Hardware rendering leaves visibility untouched here.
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

        // With icons 0, 1 and 2, where 1 is marked dontCycle, the selection runs 0, 2, -1 and then
        // 0 again.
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

        // Read before the setter overwrites it. Only running off the end from a real icon brings
        // back the last item; starting from no selection with nothing to cycle to does not.
        bool hadSelection = selectedCursor >= 0;
        SelectedCursor = -1;
        SettingsManager? settings = ZovuDededoz.settingsManager;
        if (hadSelection && settings != null && settings.cycleInventoryCursors)
        {
            ZovuDededoz.runtimeInventory?.ReselectLastItem();
            ZovuDededoz.playerInput?.ResetMouseClick();
        }
    }

    public bool CanDisplayIconsSideBySide()
    {
        CursorManager? cursors = ZovuDededoz.cursorManager;
        // Requires software rendering because the pair needs two pictures at once, while the
        // system cursor holds one.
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
        // The method is static, so it reads the force-off flag through the registered cursor. The
        // checks run in order of priority and the first that applies decides; force-off comes
        // before everything.
        PlayerCursor? self = ZovuDededoz.playerCursor;
        if (self != null && self.forceOffCursor)
        {
            return false;
        }

        // On a touch screen only an active selected item can show a cursor, and even then the
        // checks below still apply.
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
            // Outside normal play, keyboard or controller users get a cursor only where keyboard
            // control of that state's menus is turned off. Missing menu settings count as no
            // cursor.
            return (state.gameState == GameState.Paused && menuSettings is { keyboardControlWhenPaused: false }) ||
                   (state.gameState == GameState.DialogOptions &&
                    menuSettings is { keyboardControlWhenDialogOptions: false });
        }

        // Stands before the drag check, so a paused game shows its cursor even during a drag.
        if (state.gameState == GameState.Paused &&
            cursors.cursorDisplay is CursorDisplay.Always or CursorDisplay.OnlyWhenPaused)
        {
            return true;
        }

        if (input.GetDragState() == DragState.Moveable)
        {
            return false;
        }

        // The display mode Never is not tested here; DrawMainCursor checks it for itself.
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
            // The button cycles regardless of settings, while a right click does so only with
            // cycleCursors on.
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

            // If both buttons go down in one frame, forward wins. Going back has no mouse
            // equivalent.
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
            // The hovered item counts only with no active hotspot and no item selected. It needs
            // just a look action, whereas a hotspot needs both use and look.
            bool overLookableItem = hotspot == null && inventory != null && inventory.SelectedItem == null &&
                                    inventory.hoverItem is { lookActionList: not null };
            if ((hotspot != null && hotspot.HasContextUse() && hotspot.HasContextLook()) || overLookableItem)
            {
                // The click is used up by the switch, which happens only over something that can
                // be looked at; elsewhere the right click is left for other handling.
                input.ResetMouseClick();
                contextCycleExamine = !contextCycleExamine;
            }
        }
    }
}
