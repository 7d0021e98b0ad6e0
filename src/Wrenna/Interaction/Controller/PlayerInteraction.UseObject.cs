/*
 * Carries out an interaction once the hotspot and button are chosen: it sets the game state for
 * the approach, turns or walks the player, then runs the button's interaction or an unhandled
 * fallback. UseObject is an iterator that passes on the waits of Approach, WalkToMarker and
 * WalkTo, so its caller must keep enumerating it or the interaction never runs. It shares hotspot,
 * button, hotspotMovingTo and inPreInteractionCutscene with the rest of the class. It works on
 * local copies of hotspot and button, because deselection clears the hotspot field before the
 * interaction starts.
 */
namespace QM;

/// <summary>The routine that turns or walks the player to the hotspot and then runs the chosen interaction.</summary>
public partial class PlayerInteraction
{
    private const float DefaultWalkToDistance = 2f;

    /// <summary>
    /// Nothing happens at the call itself; the services and the button are read when enumeration
    /// begins. A negative selectedItemID means that no item is being used, while 0 is a valid item.
    /// </summary>
    private IEnumerable<RoutineWait> UseObject(int selectedItemID)
    {
        SettingsManager? settings = Settings;
        PlayerInput? input = InputService;
        StateHandler? state = ZovuDededoz.stateHandler;
        Player? player = ZovuDededoz.player;
        Button? chosen = button;
        bool doRun = false;
        bool doSnap = false;
        // Without an input service the player counts as free to move.
        bool allLocked = input != null && input.AllDirectionsLocked();

        // A double click counts only while the player is already walking to this same hotspot. The
        // first click sets hotspotMovingTo in SetApproachState; the second then finds it equal to
        // hotspot and may turn the walk into a run or a snap.
        if (hotspotMovingTo != null && hotspotMovingTo == hotspot && input != null && input.LastClickWasDouble())
        {
            ZovuDededoz.eventManager?.Call_OnDoubleClickHotspot(hotspot);
            doRun = hotspot!.doubleClickingHotspot == DoubleClickingHotspot.MakesPlayerRun;
            doSnap = hotspot.doubleClickingHotspot == DoubleClickingHotspot.TriggersInteractionInstantly;
        }

        // The run lock has the last word over the double click: AlwaysWalk cancels a run and
        // AlwaysRun forces one. It leaves doSnap as it is.
        if (input != null && input.runLock == PlayerMoveLock.AlwaysWalk)
        {
            doRun = false;
        }
        else if (input != null && input.runLock == PlayerMoveLock.AlwaysRun)
        {
            doRun = true;
        }

        if (player != null && state != null)
        {
            SetApproachState(state, chosen, allLocked);
        }

        // Taken before any deselection, which sets the field to null; the steps below must use
        // this copy to reach the target.
        Hotspot? _hotspot = hotspot;
        // This test depends on SetApproachState having run, as that sets inPreInteractionCutscene.
        // In a walk that does not block, the hotspot stays active until the approach is over.
        if (player == null || inPreInteractionCutscene || (chosen != null && chosen.playerAction == PlayerAction.DoNothing))
        {
            DeselectHotspot(false);
        }

        if (player != null && _hotspot != null)
        {
            if (chosen == null || chosen.playerAction == PlayerAction.DoNothing)
            {
                // Missing settings are treated as PointAndClick.
                MovementMethod method = settings?.movementMethod ?? MovementMethod.PointAndClick;
                if (method is MovementMethod.PointAndClick or MovementMethod.StraightToCursor or MovementMethod.None)
                {
                    player.StartDecelerating();
                }
                else
                {
                    player.charState = CharState.Decelerate;
                }
            }
            else
            {
                // A C# iterator cannot yield a nested sequence as a whole, so each wait is handed
                // on singly.
                foreach (RoutineWait wait in Approach(player, _hotspot, chosen, doRun, doSnap, allLocked))
                {
                    yield return wait;
                }
            }

            // Ends a path the approach may have left active, such as a WalkTo that came back after
            // its fixed 0.6 second wait.
            player.EndPath();
            hotspotMovingTo = null;
        }

        DeselectHotspot(false);
        // Cleared before the interaction runs, so the flag covers the approach alone and not the
        // cutscene that may follow.
        inPreInteractionCutscene = false;
        ZovuDededoz.playerMenus?.CloseInteractionMenus();
        player.Live()?.ClearHeadTurnTarget(false, HeadFacing.Hotspot);

        // No button leads to the unhandled fallback, even without a hotspot. A button whose
        // hotspot is gone runs nothing.
        if (chosen == null)
        {
            RunUnhandled(selectedItemID, _hotspot, settings);
        }
        else if (_hotspot != null)
        {
            RunButton(chosen, _hotspot, selectedItemID, settings);
        }

        // While button is set, UpdateInventory drops no item and TurnHeadToHotspot does not clear
        // the head target, so it is released only after the interaction has been started.
        button = null;
        if (state != null && state.IsInGameplay())
        {
            // A click in this same frame must not start a second interaction.
            preventInteractionsThisFrame = true;
            // UpdateInteraction sets the flag back to false on its way out, so it holds for this
            // one call.
            UpdateInteraction();
        }
    }

    /// <summary>
    /// Reads the hotspot field for the walking target and its label, so it has to run before
    /// UseObject deselects.
    /// </summary>
    private void SetApproachState(StateHandler state, Button? chosen, bool allLocked)
    {
        // A missing button makes this expression null, which shares the DoNothing case.
        switch (chosen?.playerAction)
        {
            case null:
            case PlayerAction.DoNothing:
                state.gameState = GameState.Normal;
                hotspotMovingTo = null;
                break;
            case PlayerAction.WalkTo:
            case PlayerAction.WalkToMarker:
                // With every direction locked Approach stops after the turn, so no cutscene is
                // entered for a walk that will not take place.
                if (allLocked)
                {
                    state.gameState = GameState.Normal;
                    break;
                }

                // A blocking walk puts the game in a cutscene. Otherwise play goes on, and
                // hotspotMovingTo lets a second click on the hotspot be recognised.
                inPreInteractionCutscene = chosen.isBlocking;
                state.gameState = chosen.isBlocking ? GameState.Cutscene : GameState.Normal;
                hotspotMovingTo = hotspot;
                movingToHotspotLabel = chosen.GetFullLabel(hotspot, Options.GetLanguage());
                break;
            case PlayerAction.TurnToFace:
                // Turning blocks whatever isBlocking says, and hotspotMovingTo is cleared because
                // there is no walk to speed up.
                state.gameState = GameState.Cutscene;
                inPreInteractionCutscene = true;
                hotspotMovingTo = null;
                break;
        }
    }

    /// <summary>
    /// Turns the player first and walks afterwards. It may finish without a single wait, in which
    /// case UseObject goes straight on to the interaction.
    /// </summary>
    private IEnumerable<RoutineWait> Approach(
        Player player, Hotspot target, Button chosen, bool doRun, bool doSnap, bool allLocked)
    {
        Vector3 facePoint = target.centrePoint != null ? target.centrePoint.Position : target.Transform.Position;
        Vector3 lookVector = DirectionTo(player, facePoint);

        // While the notebook questions a character the player keeps facing that character.
        if (Notebook.m_DialogChar == null)
        {
            player.SetLookDirection(lookVector, false);
            SettingsManager? settings = Settings;
            // The factor 57.29578 turns radians into degrees, so the limit is 67.5 degrees to
            // either side. A difference of 1 radian is about 57.3 degrees and stops the turn; 1.2
            // radians is about 68.8 and lets it go on.
            if (chosen.playerAction == PlayerAction.TurnToFace && settings != null &&
                settings.inputMethod == InputMethod.KeyboardOrController &&
                PlayerMenus.IsMenuEnabled("ControllerAim") &&
                MathF.Abs(player.GetAngleDifference() * 57.29578f) <= 67.5f)
            {
                // Aiming with the controller, a hotspot roughly in front is not turned to.
                player.StopTurning();
            }
        }

        if (chosen.playerAction == PlayerAction.TurnToFace)
        {
            // This turn is waited for even when doSnap is set.
            while (player.IsTurning(4f))
            {
                yield return RoutineWait.NextPhysicsStep;
            }

            yield break;
        }

        if (allLocked)
        {
            yield break;
        }

        if (chosen.playerAction == PlayerAction.WalkToMarker)
        {
            foreach (RoutineWait wait in WalkToMarker(player, target, chosen, doRun, doSnap))
            {
                yield return wait;
            }
        }
        else if (chosen.playerAction == PlayerAction.WalkTo)
        {
            foreach (RoutineWait wait in WalkTo(player, target, chosen, doRun, doSnap))
            {
                yield return wait;
            }
        }
    }

    /// <summary>
    /// Without a marker nothing is done, not even the facing step, and the interaction runs from
    /// where the player stands.
    /// </summary>
    private IEnumerable<RoutineWait> WalkToMarker(Player player, Hotspot target, Button chosen, bool doRun, bool doSnap)
    {
        Marker? marker = target.walkToMarker;
        if (marker == null)
        {
            yield break;
        }

        float threshold = Settings?.GetDestinationThreshold(0.1f) ?? 0.3f;
        NavigationManager? navigation = ZovuDededoz.navigationManager;
        Vector3 markerPosition = SceneSettings.ActInScreenSpace()
            ? DevIver.GetScreenNavMesh(marker.Transform.Position)
            : marker.Transform.Position;
        // A player already within the threshold skips the walk but still gets the facing step
        // below.
        if (Vector3.Distance(player.Transform.Position, markerPosition) > threshold && navigation != null)
        {
            Vector3 targetPos;
            // Three outcomes are possible. No engine gives an array holding just the marker, a
            // direct line; an empty array means no path was found; otherwise the last point is
            // where the walk ends, which a snap uses as its target.
            Vector3[] points = navigation.navigationEngine?.GetPointsArray(
                player.Transform.Position, markerPosition, player) ?? [markerPosition];
            if (points.Length == 0)
            {
                QMDebug.LogWarning("Cannot calculate path to Hotspot " + target.Name +
                    "'s marker.  Moving without pathfinding!", marker);
                player.MoveToPoint(markerPosition, doRun, false);
                targetPos = markerPosition;
            }
            else
            {
                player.MoveAlongPoints(points, doRun, true);
                targetPos = points[^1];
            }

            // The move has already been started at this point; after a teleport, EndPath in the
            // facing step or in UseObject finishes it.
            if (doSnap)
            {
                player.Teleport(targetPos, false);
            }
            else
            {
                // Waits for the path to be gone rather than for a position, so a path ended early
                // also lets the interaction go on.
                while (player.activePath != null)
                {
                    yield return RoutineWait.NextPhysicsStep;
                }
            }
        }

        if (chosen.faceAfter)
        {
            // The player takes on the marker's own direction here, whereas WalkTo faces the
            // hotspot's icon.
            Vector3 lookVector = Flatten(marker.Transform.Forward);
            player.EndPath();
            player.SetLookDirection(lookVector, doSnap);
            while (!doSnap && player.IsTurning(4f))
            {
                yield return RoutineWait.NextFrame;
            }
        }
    }

    /// <summary>
    /// Brings the player near the hotspot, with the marker as the goal if there is one. Unlike
    /// WalkToMarker it does not require a marker.
    /// </summary>
    private IEnumerable<RoutineWait> WalkTo(Player player, Hotspot target, Button chosen, bool doRun, bool doSnap)
    {
        Vector3 goal = target.walkToMarker != null ? target.walkToMarker.Transform.Position : target.Transform.Position;
        if (SceneSettings.ActInScreenSpace())
        {
            goal = DevIver.GetScreenNavMesh(goal);
        }

        // Decides whether a walk starts at all. Without setProximity a player 1.5 units away is
        // inside the default 2 and gets no path, yet the 0.6 second wait below still applies
        // unless doSnap is set.
        float stoppingDistance = chosen.setProximity ? chosen.proximity : DefaultWalkToDistance;
        // Starting from the player's own position makes the distance below zero when there is no
        // path, so the loop ends at once.
        Vector3 targetPos = player.Transform.Position;
        NavigationManager? navigation = ZovuDededoz.navigationManager;
        if (Vector3.Distance(player.Transform.Position, goal) > stoppingDistance && navigation != null)
        {
            Vector3[] points = navigation.navigationEngine?.GetPointsArray(player.Transform.Position, goal, player) ?? [goal];
            player.MoveAlongPoints(points, doRun, true);
            if (points.Length > 0)
            {
                targetPos = points[^1];
            }
        }

        // A stored proximity of 0.4 still decides above whether the walk starts, then becomes 1
        // for the loop and for later uses of this button.
        if (chosen.setProximity)
        {
            // The raised proximity is written back into the interaction.
            chosen.proximity = Math.Max(chosen.proximity, 1f);
            targetPos.Z = player.Transform.Position.Z;
            // The activePath test matters when the player is stopped short of the target, since
            // the distance alone would then keep the loop waiting.
            while (Vector3.Distance(player.Transform.Position, targetPos) > chosen.proximity &&
                   player.activePath != null && !doSnap)
            {
                yield return RoutineWait.NextPhysicsStep;
            }
        }
        else if (!doSnap)
        {
            // Arrival is not checked without a proximity: the interaction follows after this time
            // even if the walk is unfinished.
            yield return RoutineWait.Seconds(0.6f);
        }

        if (chosen.faceAfter)
        {
            // Worked out after the walk, because the direction depends on where the player has
            // come to stand.
            Vector3 lookVector = DirectionTo(player, target.GetIconPosition(false));
            player.EndPath();
            player.SetLookDirection(lookVector, doSnap);
            while (!doSnap && player.IsTurning(4f))
            {
                yield return RoutineWait.NextFrame;
            }
        }
    }

    /// <summary>
    /// Drops the height but does not normalise: (3, 5, 4) becomes (3, 0, 4).
    /// </summary>
    private static Vector3 Flatten(Vector3 direction) => new(direction.X, 0f, direction.Z);

    /// <summary>
    /// The direction from the player to a point as the player looks: on the screen where the scene acts in screen
    /// space (up the screen is the characters' forward), else on the ground.
    /// </summary>
    private static Vector3 DirectionTo(Player player, Vector3 point) => SceneSettings.ActInScreenSpace()
        ? DevIver.GetScreenDirection(player.Transform.Position, point)
        : Flatten(point - player.Transform.Position);

    /// <summary>
    /// Picks the first fallback that fits: the item's own list, then the general list for giving,
    /// then the one for hotspots. When giving with no unhandledGive list, unhandledHotspot is not
    /// tried and the last branch is taken.
    /// </summary>
    private void RunUnhandled(int selectedItemID, Hotspot? target, SettingsManager? settings)
    {
        RuntimeInventory? inventory = Inventory;
        bool passHotspot = ZovuDededoz.inventoryManager?.passUnhandledHotspotAsParameter ?? false;
        InvItem? item = selectedItemID >= 0 ? inventory.Live()?.GetItem(selectedItemID) : null;
        if (item != null && item.unhandledActionList != null)
        {
            RunUnhandledHotspotInteraction(item.unhandledActionList, target, passHotspot);
        }
        else if (inventory != null && inventory.unhandledGive != null && inventory.IsGivingItem())
        {
            RunUnhandledHotspotInteraction(inventory.unhandledGive, target, passHotspot);
        }
        else if (inventory != null && inventory.unhandledHotspot != null && !inventory.IsGivingItem())
        {
            RunUnhandledHotspotInteraction(inventory.unhandledHotspot, target, passHotspot);
        }
        else
        {
            // No list starts here, so the game state has to be settled directly.
            ZovuDededoz.actionListManager?.SetCorrectGameState();
            if (settings != null && settings.InventoryDragDrop)
            {
                inventory.Live()?.SetNull();
            }
        }
    }

    private void RunButton(Button chosen, Hotspot target, int selectedItemID, SettingsManager? settings)
    {
        // Deselecting here does not lose the item for the interaction, because selectedItemID
        // still carries it to the parameters and the script message.
        if (settings != null && (settings.InventoryDragDrop || settings.inventoryDisableDefined ||
                                 (chosen.bHideInv && settings.inputMethod == InputMethod.KeyboardOrController)))
        {
            Inventory.Live()?.SetNull();
        }

        // The bag stays usable through the interaction's cutscene unless the button asks to hide it.
        if (!chosen.bHideInv)
        {
            ToggleInv.LockInvUntilControlResumed();
        }

        ActionListManager? lists = ZovuDededoz.actionListManager;
        switch (target.interactionSource)
        {
            case InteractionSource.InScene:
                // A turn or a blocking walk has left the game in a cutscene. With no list to run,
                // SetCorrectGameState has to settle the state before returning.
                if (chosen.interaction == null)
                {
                    lists.Live()?.SetCorrectGameState();
                    return;
                }

                // The parameters must be filled before Interact, so that the list starts with this
                // hotspot and item.
                FillSceneParameters(chosen, target, selectedItemID);
                chosen.interaction.Interact();
                break;
            case InteractionSource.AssetFile:
                if (chosen.assetFile == null)
                {
                    lists.Live()?.SetCorrectGameState();
                    return;
                }

                FillAssetParameters(chosen, target, selectedItemID);
                DevIver.RunActionListAsset(chosen.assetFile, -1, 0);
                break;
            case InteractionSource.CustomScript:
                // The approach may have left a cutscene; the script's message must not leave the game stuck in it.
                lists.Live()?.SetCorrectGameState();
                if (chosen.customScriptObject != null && !string.IsNullOrEmpty(chosen.customScriptFunction))
                {
                    if (selectedItemID >= 0)
                    {
                        chosen.customScriptObject.SendMessage(chosen.customScriptFunction, selectedItemID);
                    }
                    else
                    {
                        chosen.customScriptObject.SendMessage(chosen.customScriptFunction);
                    }
                }

                break;
        }
    }

    /// <summary>
    /// Requires chosen.interaction to be set, which RunButton checks. A negative parameter ID means
    /// that nothing is passed for it.
    /// </summary>
    private static void FillSceneParameters(Button chosen, Hotspot target, int selectedItemID)
    {
        Interaction list = chosen.interaction!;
        if (chosen.parameterID >= 0 && list.GetParameter(chosen.parameterID) is { } hotspotParameter)
        {
            // A variable parameter gets the hotspot's Variables component and keeps its own
            // intValue.
            if (hotspotParameter.parameterType == ParameterType.ComponentVariable)
            {
                hotspotParameter.SetValue(target.GetComponent<Variables>(), hotspotParameter.intValue);
            }
            else
            {
                hotspotParameter.SetValue(target.SceneObject);
            }
        }

        // A parameter of another type is left untouched, so a wrongly matched ID does not
        // overwrite its number.
        if (chosen.invParameterID >= 0 && list.GetParameter(chosen.invParameterID) is { } itemParameter &&
            itemParameter.parameterType == ParameterType.InventoryItem)
        {
            itemParameter.intValue = selectedItemID;
        }
    }

    /// <summary>
    /// Requires chosen.assetFile to be set, which RunButton checks. Here a negative ID is ruled out
    /// after the lookup, so a parameter that happens to match it is still ignored.
    /// </summary>
    private static void FillAssetParameters(Button chosen, Hotspot target, int selectedItemID)
    {
        ActionListAsset asset = chosen.assetFile!;
        ActionParameter? itemParameter = asset.parameters.FirstOrDefault(p => p.ID == chosen.invParameterID);
        if (chosen.invParameterID >= 0 && itemParameter != null &&
            itemParameter.parameterType == ParameterType.InventoryItem)
        {
            itemParameter.intValue = selectedItemID;
        }

        ActionParameter? hotspotParameter = asset.parameters.FirstOrDefault(p => p.ID == chosen.parameterID);
        if (chosen.parameterID >= 0 && hotspotParameter != null)
        {
            ConstantID? id = target.GetComponent<ConstantID>();
            // The variable case comes first and needs no ConstantID. Otherwise the hotspot's
            // constant ID goes along with the object if it has one; if not, the object is set
            // alone and a warning is logged.
            if (hotspotParameter.parameterType == ParameterType.ComponentVariable)
            {
                hotspotParameter.SetValue(target.GetComponent<Variables>(), hotspotParameter.intValue);
            }
            else if (id == null)
            {
                hotspotParameter.SetValue(target.SceneObject);
                QMDebug.LogWarning("Cannot set the value of parameter " + chosen.parameterID + " ('" +
                    hotspotParameter.label + "') as " + target.SceneObject.Name + " has no Constant ID component.",
                    target);
            }
            else
            {
                hotspotParameter.SetValue(target.SceneObject, id.constantID);
            }
        }
    }
}
