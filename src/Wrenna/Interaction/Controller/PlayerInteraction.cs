namespace QM;

/// <summary>
/// The interaction service: each frame of normal play it finds the hotspot under the pointer, makes it the active
/// hotspot, hands clicks to the click handling of the interaction method and builds the hover label.
/// </summary>
public partial class PlayerInteraction : Component
{
    public bool inPreInteractionCutscene;
    public string interactionLabel = "";
    public Hotspot? hotspotMovingTo;
    public Hotspot? hotspot;
    public Hotspot? lastHotspot;
    public Button? button;
    public int interactionIndex = -1;
    public Hotspot? manualHotspot;
    public string movingToHotspotLabel = "";
    public bool preventInteractionsThisFrame;
    public int hotspotLayerMask;

    private static SettingsManager? Settings => ZovuDededoz.settingsManager;

    private static PlayerInput? InputService => ZovuDededoz.playerInput;

    private static RuntimeInventory? Inventory => ZovuDededoz.runtimeInventory;

    private static InvItem? SelectedItem => ZovuDededoz.runtimeInventory?.selectedItem;

    public string InteractionLabel => interactionLabel;

    public string MovingToHotspotLabel => movingToHotspotLabel;

    public bool InPreInteractionCutscene => inPreInteractionCutscene;

    public int HotspotLayerMask
    {
        get => hotspotLayerMask;
        set => hotspotLayerMask = value;
    }

    public void UpdateInteraction()
    {
        SettingsManager? settings = Settings;
        PlayerInput? input = InputService;
        StateHandler? state = ZovuDededoz.stateHandler;
        if (settings == null || input == null || state == null)
        {
            preventInteractionsThisFrame = false;
            return;
        }

        int layer = LayerMask.NameToLayer(settings.hotspotLayer);
        hotspotLayerMask = layer >= 0 ? 1 << layer : 0;

        if (state.IsInGameplay())
        {
            UpdateGameplayInteraction(settings, input);
        }

        preventInteractionsThisFrame = false;
    }

    private void UpdateGameplayInteraction(SettingsManager settings, PlayerInput input)
    {
        PlayerMenus? menus = ZovuDededoz.playerMenus;
        bool overMenu = menus != null && menus.IsMouseOverMenu();
        if (input.dragState != DragState.Moveable && settings.interactionMethod != QM_InteractionMethod.CustomScript &&
            input.mouseState == MouseState.RightClick && SelectedItem != null &&
            !(overMenu && settings.inputMethod != InputMethod.KeyboardOrController))
        {
            HandleRightClickWithItem(settings, input);
        }

        if (StagioUIBlocksClick())
        {
            DeselectHotspot(true);
            return;
        }

        if (!input.IsCursorReadable())
        {
            return;
        }

        HandleInteractionMenu(settings, input, menus);
    }

    private void HandleRightClickWithItem(SettingsManager settings, PlayerInput input)
    {
        if (settings.SelectInteractionMethod() == SelectInteractions.CyclingCursorAndClickingHotspot &&
            settings.cycleInventoryCursors)
        {
            return;
        }

        // TODO: examining the item on a right click with the single-interaction inventory.
        input.mouseState = MouseState.Normal;
        Inventory?.SetNull();
    }

    private void HandleInteractionMenu(SettingsManager settings, PlayerInput input, PlayerMenus? menus)
    {
        if (settings.interactionMethod == QM_InteractionMethod.CustomScript)
        {
            return;
        }

        bool overInteractionMenu = menus != null && menus.IsMouseOverInteractionMenu();
        if (input.mouseState == MouseState.LetGo && !overInteractionMenu && settings.ReleaseClickInteractions())
        {
            menus?.SetInteractionMenus(false, null, null);
        }

        bool overMenu = menus != null && menus.IsMouseOverMenu();
        MainCamera? mainCamera = ZovuDededoz.mainCamera;
        if (!overMenu && Camera.Main != null && !input.ActiveArrowsDisablingHotspots() &&
            (mainCamera == null || mainCamera.IsPointInCamera(input.GetMousePosition())))
        {
            if (settings.interactionMethod != QM_InteractionMethod.ChooseHotspotThenInteraction ||
                settings.SelectInteractionMethod() == SelectInteractions.CyclingCursorAndClickingHotspot)
            {
                ContextSensitiveClick();
            }
            else if (!overInteractionMenu)
            {
                // TODO: the choose-hotspot-then-interaction click handling waits for the interaction menus.
                ContextSensitiveClick();
            }
        }
        else if (!(overInteractionMenu && Inventory?.hoverItem == null))
        {
            DeselectHotspot(false);
        }
    }

    /// <summary>True only when engine UI clicks always block, detection is by pointer and the UI is under it.</summary>
    // TODO: ask the menu manager's UI event system once the menus are on the engine's canvas.
    public bool StagioUIBlocksClick() => false;

    public Hotspot? GetActiveHotspot() => hotspot;

    /// <summary>The active hotspot's icon position as a fraction of the screen, top left at (0, 0).</summary>
    public Vector2 GetHotspotScreenCentre() => ScreenCentreOf(hotspot);

    /// <summary>As <see cref="GetHotspotScreenCentre"/>, for the active hotspot or else the last one.</summary>
    public Vector2 GetLastHotspotScreenCentre() => ScreenCentreOf(GetLastOrActiveHotspot());

    private static Vector2 ScreenCentreOf(Hotspot? target)
    {
        if (target == null)
        {
            return Vector2.Zero;
        }

        Vector2 position = target.GetIconScreenPosition();
        return new Vector2(position.X / Screen.Width, 1f - (position.Y / Screen.Height));
    }

    public Hotspot? GetLastOrActiveHotspot()
    {
        if (hotspot != null)
        {
            lastHotspot = hotspot;
            return hotspot;
        }

        return lastHotspot;
    }

    public Hotspot? GetHotspotMovingTo() => hotspotMovingTo;

    public void SetActiveHotspot(Hotspot? newHotspot)
    {
        manualHotspot = newHotspot;
        hotspot = newHotspot;
        if (Settings != null && Settings.hotspotDetection != HotspotDetection.CustomScript)
        {
            QMDebug.LogWarning("The 'Hotspot detection method' setting must be set to 'Custom Script' in order " +
                "for Hotspots to be set active manually.");
        }
    }

    public void DeselectHotspot(bool isInstant = false)
    {
        if (hotspot != null)
        {
            if (isInstant)
            {
                hotspot.DeselectInstant();
            }
            else
            {
                hotspot.Deselect();
            }
        }

        hotspot = null;
    }

    /// <summary>The hotspot under the pointer, or none.</summary>
    public Hotspot? CheckForHotspots()
    {
        SettingsManager? settings = Settings;
        PlayerInput? input = InputService;
        if (settings == null || input == null || !input.mouseIsOnScreen ||
            (settings.InventoryDragDrop && input.GetMousePosition() == Vector2.Zero) ||
            input.dragState == DragState._Camera)
        {
            return null;
        }

        if (settings.hotspotDetection == HotspotDetection.CustomScript)
        {
            return manualHotspot;
        }

        // TODO: snap the pointer to the 2D camera's native grid once that camera exists.
        Hotspot? found = HotspotAt(input.GetMousePosition(), settings.hotspotRaycastLength);
        return CheckHotspotValid(found);
    }

    private Hotspot? CheckHotspotValid(Hotspot? candidate)
    {
        if (candidate == null || !candidate.PlayerIsWithinBoundary())
        {
            return null;
        }

        SettingsManager? settings = Settings;
        if (settings != null && settings.AutoDisableUnhandledHotspots && SelectedItem != null &&
            !candidate.HasInventoryInteraction(SelectedItem))
        {
            return null;
        }

        return candidate;
    }

    /// <summary>Tells a click on a hotspot from a click on the floor, with the raw pointer.</summary>
    public bool IsMouseOverHotspot()
    {
        SettingsManager? settings = Settings;
        PlayerInput? input = InputService;
        if (settings == null || input == null)
        {
            return false;
        }

        if (settings.interactionMethod == QM_InteractionMethod.ChooseInteractionThenHotspot &&
            (ZovuDededoz.playerCursor?.selectedCursor ?? -1) == -1)
        {
            return false;
        }

        return HotspotAt(input.GetMousePosition(), settings.navMeshRaycastLength) != null;
    }

    private Hotspot? HotspotAt(Vector2 screenPoint, float length)
    {
        Camera? camera = Camera.Main;
        if (camera == null)
        {
            return null;
        }

        float depth = camera.Orthographic ? 0f : -camera.Transform.Position.Z;
        Vector3 world = camera.ScreenToWorldPoint(new Vector3(screenPoint.X, screenPoint.Y, depth));
        RaycastHit2D hit = Physics2D.Raycast(new Vector2(world.X, world.Y), Vector2.Zero, length, hotspotLayerMask);
        return hit.Collider == null ? null : hit.Collider.GetComponent<Hotspot>();
    }

    /// <summary>Whether this frame's input should drop the selected item.</summary>
    public bool IsDroppingInventory()
    {
        SettingsManager? settings = Settings;
        PlayerInput? input = InputService;
        StateHandler? state = ZovuDededoz.stateHandler;
        RuntimeInventory? inventory = Inventory;
        if (settings == null || input == null || state == null || inventory == null ||
            !settings.CanSelectItems(false) ||
            state.gameState is GameState.Cutscene or GameState.DialogOptions ||
            inventory.selectedItem == null || !inventory.localItems.Contains(inventory.selectedItem))
        {
            return false;
        }

        // An item taken by a click waits for the next click instead of dropping once the button is up.
        if (settings.InventoryDragDrop && input.mouseState == MouseState.Normal &&
            (input.dragState == DragState.Inventory ||
             (input.dragState == DragState.None && input.clickTime <= 0f && !input.IsItemHeldByClick())))
        {
            return true;
        }

        if (input.mouseState == MouseState.SingleClick && settings.inventoryDisableLeft)
        {
            return true;
        }

        return input.mouseState == MouseState.RightClick &&
               (settings.interactionMethod == QM_InteractionMethod.ContextSensitive ||
                settings.inventoryInteractions == InventoryInteractions.Single ||
                (settings.interactionMethod == QM_InteractionMethod.ChooseInteractionThenHotspot &&
                 settings.cycleInventoryCursors));
    }

    public void UpdateInventory()
    {
        if (hotspot == null && button == null && IsDroppingInventory() &&
            Settings?.inputMethod != InputMethod.KeyboardOrController)
        {
            Inventory?.SetNull();
        }
    }

    public void UpdateInteractionLabel() => interactionLabel = GetInteractionLabel(0);

    public string GetInteractionLabel(int language)
    {
        StateHandler? state = ZovuDededoz.stateHandler;
        SettingsManager? settings = Settings;
        if (state == null || settings == null)
        {
            return "";
        }

        if ((state.gameState == GameState.DialogOptions && !settings.allowInventoryInteractionsDuringConversations &&
             !settings.allowGameplayDuringConversations) || state.IsInCutscene())
        {
            return "";
        }

        if (hotspot != null)
        {
            return hotspot.GetFullLabel(language, -1);
        }

        InvItem? selected = SelectedItem;
        if (selected != null && Inventory != null)
        {
            return Inventory.GetHotspotPrefixLabel(selected, selected.GetLabel(language), language, false);
        }

        // TODO: the chosen cursor icon's label and the walk prefix.
        return "";
    }

    /// <summary>The part of a hotspot's or item's label before its name.</summary>
    public string GetLabelPrefix(Hotspot? forHotspot, InvItem? invItem, int language, int cursorID = -1)
    {
        SettingsManager? settings = Settings;
        CursorManager? cursors = ZovuDededoz.cursorManager;
        if (settings == null)
        {
            return "";
        }

        InvItem? selected = SelectedItem;
        if (selected != null && settings.inputMethod != InputMethod.KeyboardOrController && Inventory != null)
        {
            return Inventory.GetHotspotPrefixLabel(selected, selected.GetLabel(language), language, true);
        }

        if (cursors == null || !cursors.addHotspotPrefix)
        {
            return "";
        }

        int iconID = cursorID;
        if (cursorID == -1 && forHotspot != null && forHotspot.IsSingleInteraction() &&
            settings.interactionMethod != QM_InteractionMethod.ContextSensitive)
        {
            iconID = forHotspot.GetFirstUseIcon();
        }
        else if (cursorID < 0)
        {
            iconID = ZovuDededoz.playerCursor?.GetSelectedCursorID() ?? -1;
        }

        if (settings.interactionMethod == QM_InteractionMethod.ContextSensitive)
        {
            Button? first = forHotspot?.GetFirstUseButton();
            return forHotspot != null && invItem == null && forHotspot.provideUseInteraction && first != null
                ? cursors.GetLabelFromID(first.iconID, language)
                : "";
        }

        // TODO: the cycling-menu prefixes of the choose-hotspot-then-interaction method.
        return cursors.GetLabelFromID(iconID, language);
    }
}
