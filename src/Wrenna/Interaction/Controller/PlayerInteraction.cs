/*
 * Works out which hotspot the pointer rests on, decides whether the current input may act on it,
 * and supplies the hover label and the rules for dropping the selected item. UpdateInteraction
 * refreshes the layer mask, goes through UpdateGameplayInteraction and HandleInteractionMenu to
 * the click handling, and turns the player's head last. CheckForHotspots finds its answer with
 * HotspotAt, which relies on that mask, and filters it with CheckHotspotValid. The fields hotspot,
 * button and interactionIndex link these steps with the labels and with UseObject. Services are
 * looked up when needed and may be null, which gives a neutral result such as null, false or an
 * empty label.
 */
namespace QM;

/// <summary>
/// The interaction service: each frame of normal play it finds the hotspot under the pointer, makes it the active
/// hotspot, hands clicks to the click handling of the interaction method and builds the hover label.
/// </summary>
public partial class PlayerInteraction : Component
{
    /// <summary>
    /// SetApproachState sets this for a turn or a blocking walk, and UseObject clears it once the
    /// approach is over.
    /// </summary>
    public bool inPreInteractionCutscene;
    public string interactionLabel = "";
    /// <summary>
    /// The target of a walk in progress. UseObject compares it with hotspot to recognise a double
    /// click and clears it after the approach.
    /// </summary>
    public Hotspot? hotspotMovingTo;
    public Hotspot? hotspot;
    /// <summary>
    /// Refreshed when GetLastOrActiveHotspot is called with a hotspot active, not on deselection,
    /// so it can be older than the hotspot that was active last.
    /// </summary>
    public Hotspot? lastHotspot;
    /// <summary>
    /// The chosen interaction, held until UseObject has started it. While it is set, no item is
    /// dropped by UpdateInventory and the head target is not cleared.
    /// </summary>
    public Button? button;
    /// <summary>
    /// Counts through the use interactions first and then through the matching inventory
    /// interactions; negative means none. With two use buttons, index 1 is the second use button
    /// and index 2 the first matching inventory entry.
    /// </summary>
    public int interactionIndex = -1;
    /// <summary>
    /// CheckForHotspots returns this only when detection is set to CustomScript.
    /// </summary>
    public Hotspot? manualHotspot;
    public string movingToHotspotLabel = "";
    public bool preventInteractionsThisFrame;
    /// <summary>
    /// A bit mask, not a layer number. Hotspot raycasts use it as it stands, so UpdateInteraction
    /// or the setter has to fill it before they can hit anything.
    /// </summary>
    public int hotspotLayerMask;

    private static SettingsManager? Settings => ZovuDededoz.settingsManager;

    private static PlayerInput? InputService => ZovuDededoz.playerInput;

    private static RuntimeInventory? Inventory => ZovuDededoz.runtimeInventory;

    /// <summary>
    /// Null both when no item is selected and when there is no inventory service.
    /// </summary>
    private static InvItem? SelectedItem => ZovuDededoz.runtimeInventory?.selectedItem;

    public string InteractionLabel => interactionLabel;

    public string MovingToHotspotLabel => movingToHotspotLabel;

    public bool InPreInteractionCutscene => inPreInteractionCutscene;

    public int HotspotLayerMask
    {
        get => hotspotLayerMask;
        set => hotspotLayerMask = value;
    }

    /// <summary>
    /// Also called by UseObject at the end of an interaction. Each way out clears
    /// preventInteractionsThisFrame, so the flag never outlives a single call.
    /// </summary>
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
        // NameToLayer gives -1 for an unknown name, and in C# 1 << -1 would select bit 31; the
        // guard gives 0 instead, which matches no layer. Layer 8 gives 256.
        hotspotLayerMask = layer >= 0 ? 1 << layer : 0;

        PlayerMenus? menus = ZovuDededoz.playerMenus;
        if (!state.IsInGameplay())
        {
            // A pausing interaction menu still takes its clicks while the game stands still behind it.
            if (state.gameState == GameState.Paused &&
                settings.interactionMethod == QM_InteractionMethod.ChooseHotspotThenInteraction &&
                settings.SelectInteractionMethod() != SelectInteractions.CyclingCursorAndClickingHotspot &&
                menus != null && menus.IsPausingInteractionMenuOn())
            {
                HandleInteractionMenu(settings, input, menus);
            }
        }
        else if (UpdateGameplayInteraction(settings, input, menus))
        {
            TurnHeadToHotspot(settings);
        }

        preventInteractionsThisFrame = false;
    }

    /// <summary>The step in play; false when it ended early and the head is left as it is.</summary>
    private bool UpdateGameplayInteraction(SettingsManager settings, PlayerInput input, PlayerMenus? menus)
    {
        bool overMenu = menus != null && menus.IsMouseOverMenu();
        // Handled before the early exits below, so a right click can still act on the held item
        // when the cursor is locked or engine UI blocks hotspots. Over a menu it is ignored,
        // except with keyboard or controller input.
        if (input.dragState != DragState.Moveable && settings.interactionMethod != QM_InteractionMethod.CustomScript &&
            input.mouseState == MouseState.RightClick && SelectedItem != null &&
            !(overMenu && settings.inputMethod != InputMethod.KeyboardOrController))
        {
            HandleRightClickWithItem(settings, input);
        }

        // Here the pointer must not keep a hotspot active, so it is deselected instantly.
        if ((input.cursorIsLocked && settings.onlyInteractWhenCursorUnlocked && settings.IsInFirstPerson()) ||
            StagioUIBlocksClick())
        {
            DeselectHotspot(true);
            return false;
        }

        // Unlike the exit above, this one leaves the active hotspot as it is. On a touch screen
        // with vicinity detection the detector is still called to highlight.
        if (!input.IsCursorReadable())
        {
            Player? player = ZovuDededoz.player;
            if (settings.hotspotDetection == HotspotDetection.PlayerVicinity &&
                settings.inputMethod == InputMethod.TouchScreen && player != null && player.hotspotDetector != null)
            {
                player.hotspotDetector.HighlightAll();
            }

            return false;
        }

        HandleInteractionMenu(settings, input, menus);
        return true;
    }

    /// <summary>
    /// Runs after the click handling, so it sees the hotspot and button as this frame has left
    /// them.
    /// </summary>
    private void TurnHeadToHotspot(SettingsManager settings)
    {
        Player? player = ZovuDededoz.player;
        if (!settings.playerFacesHotspots || player == null)
        {
            return;
        }

        // In this mode the method sets no head target. It only clears one, and only when no
        // button, hotspot or interaction menu is left that the player could be looking at.
        if (settings.interactionMethod == QM_InteractionMethod.ChooseHotspotThenInteraction &&
            settings.onlyFaceHotspotOnSelect)
        {
            PlayerMenus? menus = ZovuDededoz.playerMenus;
            if (button == null && hotspot == null && !(menus != null && menus.IsInteractionMenuOn()))
            {
                player.ClearHeadTurnTarget(false, HeadFacing.Hotspot);
            }

            return;
        }

        // A hotspot with playerTurnsHead off is treated like no hotspot: the head target is
        // cleared unless a button is still pending.
        if (hotspot != null && hotspot.playerTurnsHead)
        {
            player.SetHeadTurnTarget(hotspot.Transform, hotspot.GetIconPosition(true), false, HeadFacing.Hotspot);
        }
        else if (button == null)
        {
            player.ClearHeadTurnTarget(false, HeadFacing.Hotspot);
        }
    }

    /// <summary>
    /// The order of the cases matters, as the first match decides. Cases that use the click set
    /// mouseState to Normal, so that code reading it afterwards does not act on the same right
    /// click again; the others leave it as it was.
    /// </summary>
    private void HandleRightClickWithItem(SettingsManager settings, PlayerInput input)
    {
        // Here the right click is left untouched and the item stays selected.
        if (settings.SelectInteractionMethod() == SelectInteractions.CyclingCursorAndClickingHotspot &&
            settings.cycleInventoryCursors)
        {
            return;
        }

        if (settings.interactionMethod == QM_InteractionMethod.ChooseInteractionThenHotspot &&
            settings.cycleInventoryCursors)
        {
            input.mouseState = MouseState.Normal;
            Inventory.Live()?.SetNull();
            return;
        }

        RightClickInventory rightClick = settings.RightClickInventory;
        // Within this block the item stays selected. It is examined only under ExaminesItem, and
        // not when right clicks cycle the cursor modes; otherwise the click passes on unused.
        if (settings.inventoryInteractions == InventoryInteractions.Single &&
            rightClick != RightClickInventory.DeselectsItem)
        {
            CursorManager? cursors = ZovuDededoz.cursorManager;
            if (rightClick == RightClickInventory.ExaminesItem &&
                (cursors == null || cursors.lookUseCursorAction != LookUseCursorAction.RightClickCyclesModes))
            {
                input.mouseState = MouseState.Normal;
                InvItem? selected = SelectedItem;
                if (selected != null)
                {
                    Inventory.Live()?.Look(selected);
                }
            }

            return;
        }

        // Reached when the inventory interactions are not Single, or when the right click is set
        // to deselect.
        input.mouseState = MouseState.Normal;
        Inventory.Live()?.SetNull();
    }

    /// <summary>
    /// Called in normal play and also while a pausing interaction menu is on, so it must not assume
    /// that the game is running.
    /// </summary>
    private void HandleInteractionMenu(SettingsManager settings, PlayerInput input, PlayerMenus? menus)
    {
        if (settings.interactionMethod == QM_InteractionMethod.CustomScript)
        {
            return;
        }

        bool overInteractionMenu = menus != null && menus.IsMouseOverInteractionMenu();
        // Releasing the button outside the interaction menu closes it. This comes before the
        // overMenu test, which is made anew below.
        if (input.mouseState == MouseState.LetGo && !overInteractionMenu && settings.ReleaseClickInteractions())
        {
            menus.Live()?.SetInteractionMenus(false, null, null);
        }

        bool overMenu = menus != null && menus.IsMouseOverMenu();
        MainCamera? mainCamera = ZovuDededoz.mainCamera;
        // A missing MainCamera service counts as the pointer being inside the view, but without
        // Camera.Main no click is handled.
        if (!overMenu && Camera.Main != null && !input.ActiveArrowsDisablingHotspots() &&
            (mainCamera == null || mainCamera.IsPointInCamera(input.GetMousePosition())))
        {
            // The cycling cursor mode takes the context-sensitive path although its method is
            // ChooseHotspotThenInteraction, because there the click falls on the hotspot and not
            // on a menu.
            if (settings.interactionMethod != QM_InteractionMethod.ChooseHotspotThenInteraction ||
                settings.SelectInteractionMethod() == SelectInteractions.CyclingCursorAndClickingHotspot)
            {
                ContextSensitiveClick();
            }
            else if (!overInteractionMenu)
            {
                ChooseHotspotThenInteractionClick();
            }
        }
        else if (!(overInteractionMenu && Inventory.Live()?.hoverItem == null))
        {
            DeselectHotspot(false);
        }
    }

    /// <summary>True only when engine UI clicks always block, detection is by pointer and the UI is under it.</summary>
    public bool StagioUIBlocksClick()
    {
        SettingsManager? settings = Settings;
        return settings != null && settings.stagioUIClicksAlwaysBlocks &&
               settings.hotspotDetection == HotspotDetection.MouseOver && PlayerInput.IsPointerOverStagioUI();
    }

    public Hotspot? GetActiveHotspot() => hotspot;

    /// <summary>The active hotspot's icon position as a fraction of the screen, top left at (0, 0).</summary>
    public Vector2 GetHotspotScreenCentre() => ScreenCentreOf(hotspot);

    /// <summary>As <see cref="GetHotspotScreenCentre"/>, for the active hotspot or else the last one.</summary>
    public Vector2 GetLastHotspotScreenCentre() => ScreenCentreOf(GetLastOrActiveHotspot());

    private static Vector2 ScreenCentreOf(Hotspot? target)
    {
        // No hotspot also gives (0, 0), the same value as the top left corner, so the result alone
        // does not tell the two apart.
        if (target == null)
        {
            return Vector2.Zero;
        }

        Vector2 position = target.GetIconScreenPosition();
        // Screen positions grow upwards, so Y is turned over. On a 1920 by 1080 screen, (480, 810)
        // becomes (0.25, 0.25).
        return new Vector2(position.X / Screen.Width, 1f - (position.Y / Screen.Height));
    }

    /// <summary>
    /// Not a plain getter: a call with an active hotspot also stores it in lastHotspot for later
    /// calls.
    /// </summary>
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

    /// <summary>
    /// Setting both fields makes the change count now and at the next CheckForHotspots. With
    /// another detection setting the value is still stored, but CheckForHotspots will not return
    /// it.
    /// </summary>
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

    /// <summary>
    /// May be called with no hotspot active. It leaves button, hotspotMovingTo and lastHotspot
    /// alone, so a pending interaction goes on.
    /// </summary>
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
        // With drag and drop, a pointer at exactly (0, 0) counts as no pointer. Nothing is found
        // either while the camera is being dragged.
        if (settings == null || input == null || !input.mouseIsOnScreen ||
            (settings.InventoryDragDrop && input.GetMousePosition() == Vector2.Zero) ||
            input.dragState == DragState._Camera)
        {
            return null;
        }

        // The manual hotspot is returned as it is, without the boundary and item checks of
        // CheckHotspotValid.
        if (settings.hotspotDetection == HotspotDetection.CustomScript)
        {
            return manualHotspot;
        }

        bool byVicinity = false;
        if (settings.hotspotDetection == HotspotDetection.PlayerVicinity)
        {
            Player? player = ZovuDededoz.player;
            DetectHotspots? detector = player != null ? player.hotspotDetector : null;
            // Without a detector the search goes on by pointer alone, since byVicinity stays false
            // and the trigger test below is skipped.
            if (detector == null)
            {
                QMDebug.LogWarning("Both a Player and a Hotspot Detector on that Player are required for Hotspots " +
                    "to be detected by 'Player Vicinity'");
            }
            else
            {
                // With direct movement or in first person the detector's own selection is the
                // answer and the pointer is not consulted, unless ShowAll is set.
                if ((settings.movementMethod == MovementMethod.Direct || settings.IsInFirstPerson()) &&
                    settings.hotspotsInVicinity != HotspotsInVicinity.ShowAll)
                {
                    return CheckHotspotValid(detector.GetSelected());
                }

                detector.HighlightAll();
                byVicinity = true;
            }
        }

        Camera? camera = Camera.Main;
        Vector2 pointer = input.GetMousePosition();
        // Only an orthographic view is snapped to the native grid; otherwise the pointer is used
        // unrounded.
        if (camera != null && camera.Orthographic)
        {
            pointer = SnapToNativeGrid(pointer);
        }

        Hotspot? found = HotspotAt(pointer, settings.hotspotRaycastLength);
        if (byVicinity)
        {
            // In vicinity mode both tests must pass: the hotspot lies under the pointer and inside
            // the detector's trigger.
            DetectHotspots? detector = ZovuDededoz.player?.hotspotDetector;
            if (found != null && (detector == null || !detector.IsHotspotInTrigger(found)))
            {
                found = null;
            }
        }

        return CheckHotspotValid(found);
    }

    /// <summary>
    /// Puts a screen point on the native pixel grid that the 2D camera renders, so that a hotspot's edge is found
    /// where its pixels are drawn.
    /// </summary>
    public static Vector2 SnapToNativeGrid(Vector2 pointer)
    {
        float aspect = CustomCamera2D.GetAspectRatio(false);
        float nativeY = CustomCamera2D.NativeResY;
        float width = AspectHelper.IsAspect16by9() ? CustomCamera2D.NativeResX : aspect * nativeY;
        // A view wider than the native width would make this negative, so it is held at zero.
        float margin = MathF.Max(0f, CustomCamera2D.NativeResX - width);
        // ToEven sends halves to the even neighbour: 16.5 becomes 16 and 17.5 becomes 18. With a
        // native grid of 320 by 180 on a 1920 by 1080 screen, the point (100, 100) gives 16.67 and
        // so 17 on both axes, and the result is (108, 99).
        float px = MathF.Round((width * pointer.X / Screen.Width) + (margin * 0.5f), MidpointRounding.ToEven);
        float py = MathF.Round(pointer.Y / Screen.Height * nativeY, MidpointRounding.ToEven);
        return new Vector2((px + 1f) * Screen.Width / width, (py - 0.5f) * Screen.Height / nativeY);
    }

    /// <summary>
    /// The last filter for a found hotspot; a failed check reads as no hotspot at all, so neither
    /// label nor click can reach it.
    /// </summary>
    private Hotspot? CheckHotspotValid(Hotspot? candidate)
    {
        if (candidate == null || !candidate.PlayerIsWithinBoundary())
        {
            return null;
        }

        SettingsManager? settings = Settings;
        // With this setting a held item makes hotspots that have no interaction for it
        // undetectable. With no item selected the check does not apply.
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

        // With no interaction cursor chosen, -1, hotspots do not count in this method and the
        // click is treated as one on the floor. A missing cursor service is read the same way.
        if (settings.interactionMethod == QM_InteractionMethod.ChooseInteractionThenHotspot &&
            (ZovuDededoz.playerCursor?.selectedCursor ?? -1) == -1)
        {
            return false;
        }

        if (!SceneSettings.IsStagio2D())
        {
            // In 3D a draggable object under the pointer counts too, so that grabbing it moves no one.
            Camera? camera = Camera.Main;
            // The second raycast is given no hotspot mask and has its own length, so a draggable
            // object is found even off the hotspot layer, but not behind another collider that is
            // hit first.
            return HotspotAt(input.GetMousePosition(), settings.hotspotRaycastLength) != null ||
                   (camera != null &&
                    Physics.Raycast(camera.ScreenPointToRay(PointerRayPoint(input.GetMousePosition())),
                        out RaycastHit hit, settings.moveableRaycastLength) &&
                    hit.Collider != null && hit.Collider.GetComponent<DragBase>() != null);
        }

        // In 2D the reach is that of the navigation mesh raycast rather than the hotspot one.
        return HotspotAt(input.GetMousePosition(), settings.navMeshRaycastLength) != null;
    }

    private static Vector3 PointerRayPoint(Vector2 screenPoint) => new(screenPoint.X, screenPoint.Y, 0f);

    /// <summary>
    /// Looks at one hit only. If that collider carries no Hotspot the result is null, even when a
    /// hotspot lies behind it.
    /// </summary>
    private Hotspot? HotspotAt(Vector2 screenPoint, float length)
    {
        Camera? camera = Camera.Main;
        if (camera == null)
        {
            return null;
        }

        if (!SceneSettings.IsStagio2D())
        {
            return Physics.Raycast(camera.ScreenPointToRay(PointerRayPoint(screenPoint)), out RaycastHit hit3D,
                       length, hotspotLayerMask) && hit3D.Collider != null
                ? hit3D.Collider.GetComponent<Hotspot>()
                : null;
        }

        // A perspective camera needs the distance to the plane where the point is wanted: a camera
        // at Z -10 gives depth 10, which reaches Z 0.
        float depth = camera.Orthographic ? 0f : -camera.Transform.Position.Z;
        Vector3 world = camera.ScreenToWorldPoint(new Vector3(screenPoint.X, screenPoint.Y, depth));
        // A zero direction makes the ray a test of the point itself, so it finds a collider that
        // covers the point.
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
        // Nothing is dropped in cutscenes or conversations, nor when the selected item is not
        // among localItems.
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

        // DeselectsItem takes effect only with ContextSensitive or with Single inventory
        // interactions. ChooseInteractionThenHotspot with cycled inventory cursors drops the item
        // whatever the right click setting is.
        return input.mouseState == MouseState.RightClick &&
               ((settings.RightClickInventory == RightClickInventory.DeselectsItem &&
                 (settings.interactionMethod == QM_InteractionMethod.ContextSensitive ||
                  settings.inventoryInteractions == InventoryInteractions.Single)) ||
                (settings.interactionMethod == QM_InteractionMethod.ChooseInteractionThenHotspot &&
                 settings.cycleInventoryCursors));
    }

    public void UpdateInventory()
    {
        // An active hotspot or a pending button keeps the item, since the same click may be using
        // the item on it. With keyboard or controller input this method never drops it.
        if (hotspot == null && button == null && IsDroppingInventory() &&
            Settings?.inputMethod != InputMethod.KeyboardOrController)
        {
            Inventory.Live()?.SetNull();
        }
    }

    public void UpdateInteractionLabel() => interactionLabel = GetInteractionLabel(Options.GetLanguage());

    /// <summary>
    /// The first source that applies gives the label: the active hotspot, then the selected item,
    /// then the chosen cursor, then the walk prefix. An empty string means that nothing is to be
    /// shown.
    /// </summary>
    public string GetInteractionLabel(int language)
    {
        StateHandler? state = ZovuDededoz.stateHandler;
        SettingsManager? settings = Settings;
        if (state == null || settings == null)
        {
            return "";
        }

        // A conversation silences the label unless one of the two settings allows inventory use or
        // play during it; a cutscene silences it regardless.
        if ((state.gameState == GameState.DialogOptions && !settings.allowInventoryInteractionsDuringConversations &&
             !settings.allowGameplayDuringConversations) || state.IsInCutscene())
        {
            return "";
        }

        if (hotspot != null)
        {
            return hotspot.GetFullLabel(language, -1);
        }

        CursorManager? cursors = ZovuDededoz.cursorManager;
        InvItem? selected = SelectedItem;
        if (selected == null)
        {
            PlayerCursor? cursor = ZovuDededoz.playerCursor;
            if (settings.interactionMethod == QM_InteractionMethod.ChooseInteractionThenHotspot && cursor != null &&
                cursor.GetSelectedCursorID() >= 0)
            {
                return cursors != null ? cursors.GetLabelFromID(cursor.GetSelectedCursorID(), language) : "";
            }

            // The walk prefix appears only when no cursor is chosen, or when there is no cursor
            // service at all.
            return cursors != null && (cursor == null || cursor.selectedCursor == -1) && cursors.addWalkPrefix
                ? cursors.walkPrefix.GetLabel(language)
                : "";
        }

        // No hotspot is active at this point, so a label meant only for use over hotspots is left
        // out. It is also left out when the cursor itself changes to show the item.
        if ((cursors != null && (cursors.onlyShowInventoryLabelOverHotspots ||
                                 cursors.inventoryHandling == InventoryHandling.ChangeCursor)) || Inventory == null)
        {
            return "";
        }

        return Inventory.GetHotspotPrefixLabel(selected, selected.GetLabel(language), language, false);
    }

    /// <summary>The part of a hotspot's or item's label before its name; the hotspot is ignored for an item.</summary>
    public string GetLabelPrefix(Hotspot? forHotspot, InvItem? invItem, int language, int cursorID = -1)
    {
        SettingsManager? settings = Settings;
        CursorManager? cursors = ZovuDededoz.cursorManager;
        RuntimeInventory? inventory = Inventory;
        if (settings == null || cursors == null)
        {
            return "";
        }

        // Clearing the hotspot keeps the hotspot branches below from running when both are passed.
        if (invItem != null)
        {
            forHotspot = null;
        }

        InvItem? selected = SelectedItem;
        int iconID = cursorID;
        // A cursorID of 0 or more is kept as given. For -1, a hotspot with a single interaction
        // supplies its own icon when no item is selected; failing that, the current cursor is
        // used, or -1 without one.
        if (cursorID == -1 && forHotspot != null && forHotspot.IsSingleInteraction() && selected == null &&
            settings.interactionMethod != QM_InteractionMethod.ContextSensitive)
        {
            iconID = forHotspot.GetFirstUseIcon();
        }
        else if (cursorID < 0)
        {
            iconID = ZovuDededoz.playerCursor?.GetSelectedCursorID() ?? -1;
        }

        // A selected item decides the prefix alone and ends the method here, before the menu index
        // and the walk prefix are considered.
        if (selected != null && cursors.inventoryHandling != InventoryHandling.ChangeCursor &&
            settings.inputMethod != InputMethod.KeyboardOrController && inventory != null)
        {
            return inventory.GetHotspotPrefixLabel(selected, selected.GetLabel(language), language, true);
        }

        PlayerMenus? menus = ZovuDededoz.playerMenus;
        bool menuOn = menus != null && menus.IsInteractionMenuOn();
        bool cyclingMenu = settings.interactionMethod == QM_InteractionMethod.ChooseHotspotThenInteraction &&
                           settings.SelectInteractionMethod() == SelectInteractions.CyclingMenuAndClickingHotspot;
        // The index may still hold an old value after the menu has closed, so it counts only while
        // the menu is on.
        bool indexShown = interactionIndex >= 0 && menuOn;

        // The chosen inventory interaction sets whether the item is used or given, so that the click does the same.
        Button? chosenButton = null;
        InvItem? chosenItem = cyclingMenu && invItem == null && forHotspot != null && indexShown
            ? ChosenHotspotItem(forHotspot, out chosenButton)
            : null;
        if (chosenItem != null)
        {
            // chosenButton cannot be null here, because ChosenHotspotItem returns an item only
            // after it has found the button.
            inventory.Live()?.SetSelectItemMode(chosenButton!.selectItemMode);
        }

        string prefix = "";
        if (cursors.addHotspotPrefix)
        {
            prefix = PrefixByMethod(settings, cursors, forHotspot, invItem, selected, iconID, cyclingMenu, indexShown,
                chosenItem, language);
        }

        // A hotspot with a use button keeps its own prefix in this mode, even when that is empty,
        // and is not given the walk prefix.
        bool contextUse = settings.interactionMethod == QM_InteractionMethod.ContextSensitive &&
                          forHotspot != null && forHotspot.GetFirstUseButton() != null;
        // Replaces any prefix found so far, so each condition excludes a case in which the click
        // would do something other than walk.
        if (iconID == -1 && cursorID < 0 && selected == null && cursors.addWalkPrefix && !menuOn && invItem == null &&
            !contextUse)
        {
            prefix = cursors.walkPrefix.GetLabel(language);
        }

        return prefix;
    }

    /// <summary>
    /// Expects iconID and chosenItem as GetLabelPrefix has worked them out. The methods named in
    /// the switch return from it; ChooseHotspotThenInteraction goes on below it.
    /// </summary>
    private string PrefixByMethod(SettingsManager settings, CursorManager cursors, Hotspot? forHotspot,
        InvItem? invItem, InvItem? selected, int iconID, bool cyclingMenu, bool indexShown, InvItem? chosenItem,
        int language)
    {
        switch (settings.interactionMethod)
        {
            case QM_InteractionMethod.ContextSensitive:
                Button? first = forHotspot.Live()?.GetFirstUseButton();
                return forHotspot != null && forHotspot.provideUseInteraction && selected == null && first != null
                    ? cursors.GetLabelFromID(first.iconID, language)
                    : "";
            case QM_InteractionMethod.ChooseInteractionThenHotspot:
            case QM_InteractionMethod.CustomScript:
                return cursors.GetLabelFromID(iconID, language);
        }

        if (!cyclingMenu)
        {
            return cursors.GetLabelFromID(iconID, language);
        }

        RuntimeInventory? inventory = Inventory;
        if (invItem == null)
        {
            if (forHotspot != null && indexShown)
            {
                // An index below the count of use buttons names one of them; from there on it
                // refers to the inventory interactions, already resolved in chosenItem. If neither
                // fits, the first use button below is tried.
                if (interactionIndex < forHotspot.useButtons.Count)
                {
                    return cursors.GetLabelFromID(forHotspot.useButtons[interactionIndex].iconID, language);
                }

                if (chosenItem != null && inventory != null)
                {
                    return inventory.GetHotspotPrefixLabel(chosenItem, chosenItem.GetLabel(language), language, true);
                }
            }

            // Used when no index applies. It requires a single interaction, as otherwise it would
            // not be clear which label the click stands for.
            Button? firstUse = forHotspot.Live()?.GetFirstUseButton();
            return forHotspot != null && forHotspot.IsSingleInteraction() && forHotspot.provideUseInteraction &&
                   selected == null && firstUse != null
                ? cursors.GetLabelFromID(firstUse.iconID, language)
                : "";
        }

        if (!indexShown)
        {
            return "";
        }

        if (interactionIndex < invItem.interactions.Count)
        {
            return cursors.GetLabelFromID(invItem.interactions[interactionIndex].icon.id, language);
        }

        // Indices past the item's own interactions count through the matching ones. With three
        // interactions, index 4 gives k = 1, and if matching[1] is 2, the label comes from
        // combineID[2].
        int k = interactionIndex - invItem.interactions.Count;
        List<int> matching = inventory.Live()?.matchingInvInteractions ?? [];
        // Both steps are checked against their lists, so an index that has run past the end gives
        // an empty prefix instead of an exception.
        if (k < matching.Count && matching[k] >= 0 && matching[k] < invItem.combineID.Count && inventory != null)
        {
            InvItem? combined = ZovuDededoz.inventoryManager?.GetItem(invItem.combineID[matching[k]]);
            if (combined != null)
            {
                return inventory.GetHotspotPrefixLabel(combined, combined.GetLabel(language), language, false);
            }
        }

        return "";
    }

    /// <summary>
    /// The item of the inventory interaction that the cycling index denotes on a hotspot, taken through the matching
    /// interactions as the click takes it; none for a use interaction or an item that does not exist.
    /// </summary>
    private InvItem? ChosenHotspotItem(Hotspot forHotspot, out Button? chosen)
    {
        // Set first, because an out parameter needs a value on each way out, including the early
        // one.
        chosen = null;
        // With two use buttons, index 1 gives k = -1, a use interaction, and returns null. Index 3
        // gives k = 1, and if matching[1] is 4, the button is invButtons[4].
        int k = interactionIndex - forHotspot.useButtons.Count;
        List<int> matching = Inventory.Live()?.matchingInvInteractions ?? [];
        if (k < 0 || k >= matching.Count || matching[k] < 0 || matching[k] >= forHotspot.invButtons.Count)
        {
            return null;
        }

        chosen = forHotspot.invButtons[matching[k]];
        // The item can be null while chosen is set, when no item with that ID is found, so the
        // caller has to test the item and not the button.
        return chosen == null ? null : ZovuDededoz.inventoryManager?.GetItem(chosen.invID);
    }
}
