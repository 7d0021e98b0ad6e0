/*
 * Answers questions that depend on more than one setting, so that callers need not repeat the
 * combinations. Two helpers carry much of the logic: TouchWithoutOffsetCursor decides whether
 * there is a cursor separate from the finger, and CanSelectItems decides whether inventory items
 * can be selected at all. The player lookups branch first on playerSwitching and use either the
 * single player field or the players list. Most answers are computed afresh from the fields, but
 * SavePrefix may write the save name back, and a few also read the running scene or the live
 * services.
 */
namespace QM;

// The derived questions that combine several settings.
public sealed partial class SettingsManager
{
    public int maxSaves => defaultMaxSaves;

    /// <summary>The save base name; an empty name is first taken from the application's data path.</summary>
    public string SavePrefix
    {
        get
        {
            if (string.IsNullOrEmpty(saveFileName))
            {
                // Takes the second-to-last part of the path: "/Games/Harbor/Data" gives "Harbor",
                // while a path without a slash gives an empty name. The result is stored in the
                // field, so a name once found is not derived again.
                string[] parts = Stagio.DataFolder.Path.Split('/');
                saveFileName = parts.Length >= 2 ? parts[^2] : "";
            }

            return GetSaveFileName();
        }
    }

    /// <summary>
    /// Adds "_demo" when the global Boolean variable IsDemo is true. The suffix goes only on the
    /// returned text, never into saveFileName, so repeated calls cannot pile it up. Unlike
    /// SavePrefix, this does not fill in an empty base name.
    /// </summary>
    public string GetSaveFileName()
    {
        GVar? demo = GlobalVariables.GetVariable("IsDemo");
        if (demo != null && demo.type == VariableType.Boolean && demo.BooleanValue)
        {
            return saveFileName + "_demo";
        }

        return saveFileName;
    }

    /// <summary>Whether the active scene is the configured loading scene.</summary>
    public bool IsInLoadingScene()
    {
        if (!useLoadingScreen)
        {
            return false;
        }

        string name = StagioVersionHandler.GetCurrentSceneName();
        if (string.IsNullOrEmpty(name))
        {
            return false;
        }

        // Only the field picked by loadingSceneIs is compared; the other may hold a stale value
        // without effect.
        return loadingSceneIs == ChooseSceneBy.Name
            ? name == loadingSceneName
            : StagioVersionHandler.GetCurrentSceneNumber() == loadingScene;
    }

    /// <summary>
    /// True when the finger itself is the pointer. First-person movement on a touch screen counts
    /// even if offsetTouchCursor is on.
    /// </summary>
    private bool TouchWithoutOffsetCursor =>
        inputMethod == InputMethod.TouchScreen && (!offsetTouchCursor || movementMethod == MovementMethod.FirstPerson);

    /// <summary>
    /// Without a separate cursor nothing can hover, so the authored choice is overridden with a
    /// click. Callers that read the field instead miss this.
    /// </summary>
    public SeeInteractions SeeInteractions => TouchWithoutOffsetCursor ? SeeInteractions.ClickOnHotspot : seeInteractions;

    public bool CanUseCursor() => !TouchWithoutOffsetCursor;

    /// <summary>
    /// False only when all three settings hold, since items are then part of the interaction cycle.
    /// Pass false for showError when merely asking, as the properties here do, to keep the log
    /// quiet.
    /// </summary>
    public bool CanSelectItems(bool showError)
    {
        if (interactionMethod == QM_InteractionMethod.ChooseHotspotThenInteraction &&
            selectInteractions == SelectInteractions.CyclingCursorAndClickingHotspot && cycleInventoryCursors)
        {
            if (showError)
            {
                QMDebug.LogWarning("Inventory items cannot be selected with this combination of settings - they are " +
                    "included in Interaction cycles instead.");
            }

            return false;
        }

        return true;
    }

    /// <summary>
    /// The authored choice survives only if items can be selected and are not dragged.
    /// Context-sensitive mode then returns it directly; the other modes also need single inventory
    /// interactions, and ChooseInteractionThenHotspot needs cycleInventoryCursors off. Otherwise a
    /// right click does nothing.
    /// </summary>
    public RightClickInventory RightClickInventory
    {
        get
        {
            if (!CanSelectItems(false) || inventoryDragDrop)
            {
                return RightClickInventory.DoesNothing;
            }

            if (interactionMethod == QM_InteractionMethod.ContextSensitive)
            {
                return rightClickInventory;
            }

            if (inventoryInteractions != InventoryInteractions.Single)
            {
                return RightClickInventory.DoesNothing;
            }

            return interactionMethod == QM_InteractionMethod.ChooseInteractionThenHotspot && cycleInventoryCursors
                ? RightClickInventory.DoesNothing
                : rightClickInventory;
        }
    }

    public SelectInteractions SelectInteractionMethod() =>
        interactionMethod == QM_InteractionMethod.ChooseHotspotThenInteraction &&
        inputMethod != InputMethod.TouchScreen
            ? selectInteractions
            : SelectInteractions.ClickingMenu;

    public bool PlayerCanReverse() =>
        (movementMethod == MovementMethod.Direct && directMovementType == DirectMovementType.TankControls) ||
        movementMethod == MovementMethod.FirstPerson;

    public bool IsFirstPersonDragRotation() => IsFirstPersonTouch(FirstPersonTouchScreen.TouchControlsTurningOnly);

    public bool IsFirstPersonDragMovement() => IsFirstPersonTouch(FirstPersonTouchScreen.OneTouchToMoveAndTurn);

    public bool IsFirstPersonDragComplex() =>
        IsFirstPersonTouch(FirstPersonTouchScreen.OneTouchToTurnAndTwoTouchesToMove);

    private bool IsFirstPersonTouch(FirstPersonTouchScreen scheme) =>
        movementMethod == MovementMethod.FirstPerson && inputMethod == InputMethod.TouchScreen &&
        firstPersonTouchScreen == scheme;

    /// <summary>
    /// Sorts a new array, so the authored order of the players list is untouched; duplicate IDs
    /// stay in the result.
    /// </summary>
    public int[] GetPlayerIDArray()
    {
        int[] ids = players.Select(p => p.ID).ToArray();
        Array.Sort(ids);
        return ids;
    }

    /// <summary>
    /// Zero is also the fallback when no entry is marked as default, so it does not prove that such
    /// a player exists.
    /// </summary>
    public int GetDefaultPlayerID()
    {
        if (playerSwitching == PlayerSwitching.DoNotAllow)
        {
            return 0;
        }

        return players.FirstOrDefault(p => p.isDefault)?.ID ?? 0;
    }

    /// <summary>
    /// Gives the ID of the first entry without a player template, or 0 if every entry has one.
    /// </summary>
    public int GetEmptyPlayerID()
    {
        if (playerSwitching == PlayerSwitching.DoNotAllow)
        {
            return 0;
        }

        return players.FirstOrDefault(p => p.playerOb == null)?.ID ?? 0;
    }

    /// <summary>
    /// With switching disallowed the ID is ignored and the single player is returned. Otherwise the
    /// first entry with that ID wins, and null means either no such entry or an entry without a
    /// template.
    /// </summary>
    public Player? GetPlayer(int ID)
    {
        if (playerSwitching == PlayerSwitching.DoNotAllow)
        {
            return player;
        }

        PlayerPrefab? entry = players.FirstOrDefault(p => p.ID == ID);
        return entry == null ? null : entry.playerOb;
    }

    public PlayerPrefab? GetPlayerPrefab(int ID) =>
        playerSwitching == PlayerSwitching.DoNotAllow ? null : players.FirstOrDefault(p => p.ID == ID);

    public Player? GetDefaultPlayer(bool showError = true)
    {
        if (playerSwitching == PlayerSwitching.DoNotAllow)
        {
            return player;
        }

        PlayerPrefab? entry = players.FirstOrDefault(p => p.isDefault);
        if (entry == null)
        {
            if (showError)
            {
                QMDebug.LogWarning("Cannot find default player!");
            }

            return null;
        }

        if (entry.playerOb == null)
        {
            if (showError)
            {
                QMDebug.LogWarning("Default Player has no prefab!");
            }

            return null;
        }

        return entry.playerOb;
    }

    public bool CanClickOffInteractionMenu() =>
        cancelInteractions == CancelInteractions.ClickOffMenu || TouchWithoutOffsetCursor;

    public bool MouseOverForInteractionMenu() =>
        seeInteractions == SeeInteractions.CursorOverHotspot &&
        (inputMethod != InputMethod.TouchScreen ||
         (offsetTouchCursor && movementMethod != MovementMethod.FirstPerson));

    /// <summary>
    /// Off a touch screen the answer is always true. On one, closeInteractionMenuIfTapHotspot
    /// decides only while a hotspot is active or an item is hovered; with neither, the menu closes.
    /// </summary>
    public bool ShouldCloseInteractionMenu()
    {
        if (inputMethod != InputMethod.TouchScreen)
        {
            return true;
        }

        PlayerInteraction? interaction = ZovuDededoz.playerInteraction;
        RuntimeInventory? inventory = ZovuDededoz.runtimeInventory;
        bool hasHotspot = interaction != null && interaction.GetActiveHotspot() != null;
        bool hasHoverItem = inventory != null && inventory.hoverItem != null;
        return hasHotspot || hasHoverItem ? closeInteractionMenuIfTapHotspot : true;
    }

    public bool CanDragCursor() =>
        offsetTouchCursor && inputMethod == InputMethod.TouchScreen && movementMethod != MovementMethod.FirstPerson;

    public bool ShowHoverInteractionInHotspotLabel() =>
        interactionMethod == QM_InteractionMethod.ChooseInteractionThenHotspot && showHoverInteractionInHotspotLabel;

    /// <summary>
    /// Also true under other movement methods while the main camera is attached to the player's own
    /// first-person camera.
    /// </summary>
    public bool IsInFirstPerson()
    {
        if (movementMethod == MovementMethod.FirstPerson)
        {
            return true;
        }

        Player? current = ZovuDededoz.player;
        MainCamera? camera = ZovuDededoz.mainCamera;
        return current != null && current.fpCam != null && camera != null && camera.attachedCamera != null &&
            camera.attachedCamera.Transform == current.fpCam;
    }

    public bool CanGiveItems() =>
        interactionMethod != QM_InteractionMethod.ContextSensitive && CanSelectItems(false);

    /// <summary>
    /// On touch screens clickUpInteractions decides alone; with other input it counts only for
    /// menus clicked after choosing a hotspot.
    /// </summary>
    public bool ReleaseClickInteractions()
    {
        if (inputMethod == InputMethod.TouchScreen)
        {
            return clickUpInteractions;
        }

        return interactionMethod == QM_InteractionMethod.ChooseHotspotThenInteraction &&
            selectInteractions == SelectInteractions.ClickingMenu && clickUpInteractions;
    }

    /// <summary>
    /// Higher accuracy gives a smaller threshold: the default 0.8 gives 0.2, an offset of 0.1
    /// raises that to 0.3, and accuracy 1 leaves only the offset.
    /// </summary>
    public float GetDestinationThreshold(float offset = 0f) => offset + 1f - destinationAccuracy;

    /// <summary>
    /// Dragging needs selectable items, so this can be false while the field of nearly the same
    /// name is true.
    /// </summary>
    public bool InventoryDragDrop => CanSelectItems(false) && inventoryDragDrop;

    public bool AutoDisableUnhandledHotspots => CanSelectItems(false) && autoDisableUnhandledHotspots;
}
