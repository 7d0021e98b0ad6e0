/*
 * Turns the current selection, hotspot, item or menu request into a picture at the pointer. The
 * methods that choose a picture end in one of the DrawIcon overloads: one takes an icon object,
 * the other a plain texture with a rectangle. Software rendering paints on each call, so these
 * must be called every frame; hardware rendering raises an event, and for icon objects only when
 * the picture changes. That comparison rests on activeIcon, activeLookIcon and lastCursorName,
 * which the overloads share and must keep in step with what was last announced.
 */
namespace QM;

/// <summary>The cursor's pictures: context and cycle icons, the item cursors, and the software or system
/// cursor.</summary>
public sealed partial class PlayerCursor
{
    /// <summary>
    /// A selected item takes priority over the ID. With no item, -1 means the main cursor, while
    /// any lower ID draws nothing and leaves the selection as it was.
    /// </summary>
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
            // With ChangeHotspotLabel the selection still becomes -2, but no item picture is drawn
            // here.
            if (cursors.inventoryHandling != InventoryHandling.ChangeHotspotLabel)
            {
                DrawActiveInventoryCursor();
            }
        }
        else if (useCursorID >= 0)
        {
            // The ID itself is stored here, whereas SetCursor and CycleCursors store an index into
            // cursorIcons.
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
        // Stays null without a use button; DrawIcon then returns without drawing.
        CursorIcon? use = first != null ? cursors.GetCursorIconFromID(first.iconID) : null;
        if (hotspot.HasContextUse() && hotspot.HasContextLook() && CanDisplayIconsSideBySide())
        {
            DrawSideBySide(use, look);
        }
        else if (hotspot.HasContextLook() &&
                 (!hotspot.HasContextUse() || (CanCycleContextSensitiveMode() && contextCycleExamine)))
        {
            // Reached when look is the only interaction, or when both exist and a right click has
            // switched contextCycleExamine on.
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
        // Interactions take precedence: useIconID counts only when the item's interaction list is
        // empty.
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

    /// <summary>
    /// Each icon moves sideways by half its width, size being a fraction of the screen width: size
    /// 0.05 on a 1920 wide screen gives -48 for use and +48 for look. These offsets replace the
    /// icons' own clickOffset. If one icon is null, the other is still drawn off centre.
    /// </summary>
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
        int menuCursorID = menus.Live()?.elementOverCursorID ?? -1;
        // -1 means no request. If one call sees 4 and the next two see -1, the second still draws
        // 4 and clears lastCursorID, and the third goes on to the walk or pointer icon.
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
            // A menu request ends the method even if its ID finds no icon, so neither walk nor
            // pointer icon replaces it.
            DrawIcon(cursors.GetCursorIconFromID(menuCursorID), false, true);
            return;
        }

        // The ground test stands last so that ClickPoint runs only after the cheaper conditions
        // have passed.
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
            // The icon animates only when the active effect is None; missing settings also leave
            // it still.
            bool animate = ZovuDededoz.settingsManager?.inventoryActiveEffect == InventoryActiveEffect.None;
            DrawIcon(item.cursorIcon, false, animate);
        }
        else if (item.tex != null)
        {
            DrawIcon(DevIver.GUIBox(input.GetMousePosition(), cursors.inventoryCursorSize), item.tex);
        }

        // Zero makes AdvancePulse start again from 0 the next time the item is over a target.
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

        // An item with its own cursor icon looks the same over a target; activeTex and the pulse
        // apply only to items without one.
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
            // The active graphic is blended over the plain one: alpha 0.8 with pulse 0.5 gives
            // 0.4. Paint.Color is put back afterwards, or later painting would inherit the faded
            // alpha.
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

        // At speed 2 and a frame of 0.1 seconds the step is 0.2. Rising from 0.9 gives 1.1, which
        // is clamped to 1 and turned, so the next frame gives 0.8.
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
        // A zero vector from ClickPoint is taken as no ground found. A missing movement or input
        // service also gives false, which leads to the pointer icon.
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
        // Look and use icons are remembered separately because both can be drawn in one pass. With
        // a single field each would displace the other and count as new every time.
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
            // The offset parameter matters only here; the hardware paths below pass on the icon's
            // own clickOffset.
            RecordCursorTexture(icon.Draw(input.GetMousePosition() + offset, canAnimate));
            return;
        }

        if (icon.isAnimated)
        {
            icon.GetAnimatedRect();
            Texture2D? frame = icon.GetAnimatedTexture(canAnimate);
            // An animated icon remains the same object while its frames change, so its name, not
            // newlyActive, decides whether a picture is announced.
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
            // Forgetting the previous icon makes the next one count as new. Otherwise, going back
            // to the same icon would announce nothing and this texture would stay as the system
            // cursor.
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

    /// <summary>
    /// Null is ignored, so the last real picture stays on record after drawing stops. A texture
    /// that is not a Texture2D updates only currentCursorTexture, and the two fields can then
    /// differ.
    /// </summary>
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
}
