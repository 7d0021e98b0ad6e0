/*
 * Moves the player once per UpdatePlayerMovement call: checks for menus, UI and hotspots come
 * first, then a switch on movementMethod picks one way of steering. For point-and-click, control
 * runs through PointControlPlayer, IsMoveAsked and ClickGround to a 2D raycast at the pointer, and
 * on to SearchNearby if that misses. A hit that may start a walk goes to ProcessHit, which checks
 * its layer, settles walk or run and hands the path to PointMovePlayer. Between calls,
 * ignoreNextTouchUp ties the lift of a finger to how its touch began, and clickPrefabInstance
 * holds the latest marker.
 */
namespace QM;

/// <summary>
/// Turns the input service's pointer and direct-movement state into movement of the player: point-and-click walks
/// to the clicked ground along a path, direct control steers with a stick or keys.
/// </summary>
public partial class PlayerMovement : Component
{
    /// <summary>
    /// Set when a touch begins where or when a walk is not allowed; IsMoveAsked then uses it up on
    /// the Ended phase instead of asking for a walk.
    /// </summary>
    public bool ignoreNextTouchUp;
    public float navMeshStopAngle;
    /// <summary>
    /// The marker ShowClick spawned last, kept so that the next call can remove it. Null until the
    /// first marker.
    /// </summary>
    public SceneObject? clickPrefabInstance;

    /// <summary>
    /// Looked up again on each access, so callers copy it to a local and check that for null.
    /// </summary>
    private static SettingsManager? Settings => ZovuDededoz.settingsManager;

    public void UpdatePlayerMovement()
    {
        SettingsManager? settings = Settings;
        Player? player = ZovuDededoz.player;
        PlayerInput? input = ZovuDededoz.playerInput;
        PlayerInteraction? interaction = ZovuDededoz.playerInteraction;
        if (settings == null || player == null || input == null || interaction == null)
        {
            return;
        }

        // Called ahead of the early returns below, so it also runs on frames where arrows are
        // active or the mouse is off the screen.
        UpdateMoveStraightToCursorTime(settings, input);
        // Active arrows stop all the movement methods, but a mouse off the screen stops
        // point-and-click alone.
        if (input.activeArrows != null ||
            (settings.movementMethod == MovementMethod.PointAndClick && !input.IsMouseOnScreen()))
        {
            return;
        }

        PlayerMenus? menus = ZovuDededoz.playerMenus;
        bool interactionMenuOn = menus != null && menus.IsInteractionMenuOn();
        StateHandler? state = ZovuDededoz.stateHandler;
        // Point-and-click is left out because PointControlPlayer tests for open menus itself. The
        // player is halted before returning, since returning alone would give no order to stop.
        if (settings.disableMovementWhenInterationMenusAreOpen && state != null && state.IsInGameplay() &&
            settings.movementMethod != MovementMethod.PointAndClick &&
            settings.interactionMethod == QM_InteractionMethod.ChooseHotspotThenInteraction &&
            settings.SelectInteractionMethod() != SelectInteractions.CyclingCursorAndClickingHotspot &&
            interactionMenuOn)
        {
            player.Halt();
            return;
        }

        if (StagioUIBlocksClick())
        {
            return;
        }

        // A single click away from menus and hotspots cancels what was selected: the held item if
        // there is one, otherwise the hotspot.
        if (input.mouseState == MouseState.SingleClick && !interactionMenuOn &&
            !(menus != null && menus.IsMouseOverMenu()) && !interaction.IsMouseOverHotspot())
        {
            if (input.IsInvItemActive() && settings.inputMethod != InputMethod.KeyboardOrController)
            {
                // On a touch screen the item is let go only while it is being dragged, so a plain
                // tap keeps it.
                if (!(settings.inputMethod == InputMethod.TouchScreen && input.dragState != DragState.Inventory))
                {
                    ZovuDededoz.runtimeInventory?.SetNull();
                    // The click is spent on letting go of the item. With mouseState back to
                    // Normal, IsMoveAsked will not take the same mouse click as a walk later in
                    // this call.
                    input.ResetMouseClick();
                }
            }
            else
            {
                interaction.StopMovingToHotspot();
                interaction.DeselectHotspot(false);
            }
        }

        // Pressing a move key takes control back from an automatic walk to a hotspot.
        if (interaction.GetHotspotMovingTo() != null && settings.movementMethod != MovementMethod.PointAndClick &&
            input.GetMoveKeys() != Vector2.Zero)
        {
            interaction.StopMovingToHotspot();
        }

        bool touch = settings.inputMethod == InputMethod.TouchScreen;
        Vector2 moveKeys = input.GetMoveKeys();
        switch (settings.movementMethod)
        {
            case MovementMethod.PointAndClick:
                PointControlPlayer(settings, player, input, interaction, menus);
                break;
            case MovementMethod.Direct:
                if (touch && settings.directTouchScreen == DirectTouchScreen.DragBased)
                {
                    DragPlayer(true, moveKeys);
                }
                else if (player.activePath != null && player.lockedPath)
                {
                    // On a locked path the keys go to the path version, so they do not steer
                    // freely.
                    DirectControlPlayerPath(moveKeys);
                }
                else
                {
                    DirectControlPlayer(false, moveKeys);
                }

                break;
            case MovementMethod.FirstPerson:
                // Aiming comes first in all first-person modes; the touch options below only
                // choose what is done in addition.
                FirstPersonControlPlayer();
                if (touch && settings.firstPersonTouchScreen ==
                    FirstPersonTouchScreen.OneTouchToTurnAndTwoTouchesToMove)
                {
                    // Exactly one finger looks around. No finger, as well as two or more, goes to
                    // DragPlayerTouch.
                    if (Input.TouchCount == 1)
                    {
                        DragPlayerLook();
                    }
                    else
                    {
                        DragPlayerTouch(moveKeys);
                    }
                }
                else if (touch && settings.firstPersonTouchScreen == FirstPersonTouchScreen.OneTouchToMoveAndTurn)
                {
                    DragPlayer(false, moveKeys);
                }
                else if (touch && settings.firstPersonTouchScreen == FirstPersonTouchScreen.TouchControlsTurningOnly)
                {
                    DragPlayerLook();
                }
                else
                {
                    DirectControlPlayer(true, moveKeys);
                }

                break;
            case MovementMethod.Drag:
                DragPlayer(true, moveKeys);
                break;
            case MovementMethod.StraightToCursor:
                MoveStraightToCursor(settings, player, input);
                break;
        }
    }

    /// <summary>True when engine UI clicks always block and the pointer is over the UI.</summary>
    public bool StagioUIBlocksClick()
    {
        SettingsManager? settings = Settings;
        // A touch screen is blocked whatever the movement method. With other input only the
        // methods steered by the pointer are, so Direct and FirstPerson keep moving while the
        // mouse rests on the UI.
        return settings != null && settings.stagioUIClicksAlwaysBlocks &&
               (settings.inputMethod == InputMethod.TouchScreen ||
                settings.movementMethod is MovementMethod.PointAndClick or MovementMethod.StraightToCursor
                    or MovementMethod.Drag) &&
               PlayerInput.IsPointerOverStagioUI();
    }

    private void PointControlPlayer(SettingsManager settings, Player player, PlayerInput input,
        PlayerInteraction interaction, PlayerMenus? menus)
    {
        MainCamera? mainCamera = ZovuDededoz.mainCamera;
        // Leaves the player exactly as it is, without even the slowing down at the end of this
        // method.
        if (input.IsCursorLocked() ||
            (mainCamera != null && !mainCamera.IsPointInCamera(input.GetMousePosition())))
        {
            return;
        }

        bool moveAsked = false;
        bool canClickGround = false;
        // With all directions locked both flags stay false, so the code falls through to the
        // slowing down.
        if (!input.AllDirectionsLocked())
        {
            canClickGround = (menus == null ||
                              (!menus.IsInteractionMenuOn() && !menus.IsMouseOverMenu() &&
                               !menus.IsMouseOverInventory())) &&
                             !interaction.IsMouseOverHotspot() && ZovuDededoz.playerCursor != null;
            // Asked even when the ground cannot be clicked, because IsMoveAsked must see a touch
            // that begins on a menu in order to ignore its lift later.
            moveAsked = IsMoveAsked(settings, input, canClickGround);
        }

        if (canClickGround && moveAsked)
        {
            ClickGround(settings, input);
            return;
        }

        // A walk along a path is left to finish. Only movement without a path is slowed, as
        // nothing else here would end it.
        if (player.activePath == null && player.charState == CharState.Move)
        {
            player.StartDecelerating();
        }
    }

    private bool IsMoveAsked(SettingsManager settings, PlayerInput input, bool canClickGround)
    {
        if (settings.inputMethod != InputMethod.TouchScreen)
        {
            // A mouse acts on the click itself, while a touch acts only when the finger lifts.
            return input.mouseState is MouseState.SingleClick or MouseState.DoubleClick;
        }

        if (Input.TouchCount == 0)
        {
            // A skip tap may have set the flag outside gameplay; with no finger down it no longer applies.
            ignoreNextTouchUp = false;
            return false;
        }

        TouchPhase phase = input.InputTouchPhase(0);
        StateHandler? state = ZovuDededoz.stateHandler;
        // For example, a finger lands on a menu, slides onto the ground and lifts. The flag set
        // here at Began makes Ended return false, so the slide starts no walk.
        if (phase == TouchPhase.Began && (!canClickGround || state == null || state.gameState != GameState.Normal))
        {
            ignoreNextTouchUp = true;
        }

        if (phase != TouchPhase.Ended)
        {
            return false;
        }

        if (ignoreNextTouchUp)
        {
            // Cleared after one use, so that the next tap counts again.
            ignoreNextTouchUp = false;
            return false;
        }

        return true;
    }

    private void ClickGround(SettingsManager settings, PlayerInput input)
    {
        PlayerCursor? cursor = ZovuDededoz.playerCursor;
        // A selected cursor, index 0 or above, means the click is meant for an interaction, so the
        // player does not walk. With auto-cycling the cursor is also reset.
        if (cursor != null && cursor.selectedCursor >= 0)
        {
            if (settings.interactionMethod == QM_InteractionMethod.ChooseInteractionThenHotspot &&
                settings.autoCycleWhenInteract)
            {
                cursor.ResetSelectedCursor();
            }

            return;
        }

        bool single = input.mouseState == MouseState.SingleClick;
        // These cases refuse single clicks only; a double click still passes, even with an object
        // being moved or an item active.
        if (single && (settings.doubleClickMovement == DoubleClickMovement.RequiredToWalk ||
                       input.dragState == DragState.Moveable ||
                       (input.IsInvItemActive() && !settings.canMoveWhenActive && !settings.inventoryDisableLeft)))
        {
            return;
        }

        // Under RequiredToWalk a double click only walks; it runs only under MakesPlayerRun.
        bool run = input.mouseState == MouseState.DoubleClick &&
                   settings.doubleClickMovement == DoubleClickMovement.MakesPlayerRun;
        if (settings.interactionMethod == QM_InteractionMethod.ChooseHotspotThenInteraction)
        {
            ZovuDededoz.playerMenus?.CloseInteractionMenus();
        }

        Vector2 pointer = input.GetMousePosition();
        // A zero direction tests just the point under the pointer. True means the click was dealt
        // with, even if no walk began.
        if (SearchForNavMesh2D(pointer, Vector2.Zero, run))
        {
            return;
        }

        SearchNearby(settings, pointer, run);
    }

    /// <summary>Looks for the walkable area beside a click that missed it.</summary>
    private void SearchNearby(SettingsManager settings, Vector2 pointer, bool run)
    {
        // walkableClickRange is a share of the screen height: 0.1 on a screen 1080 high gives 108
        // pixels. A range of one pixel or less means no search, as the rings below start at radius
        // 1.
        float range = settings.walkableClickRange * Screen.Height;
        if (settings.walkableClickRange <= 0f || range <= 1f)
        {
            return;
        }

        // If the ray downwards misses, the broader searches below still get their turn.
        if (settings.navMeshSearchDirection == NavMeshSearchDirection.StraightDownFromCursor &&
            SearchForNavMesh2D(pointer, Vector2.Down, run))
        {
            return;
        }

        Vector3 world = ScreenToWorld(pointer);
        Vector2 w = new(world.X, world.Y);
        NavigationMesh? mesh = ZovuDededoz.sceneSettings?.navMesh;
        InvVar? vertical = ZovuDededoz.sceneSettings?.GetAttribute("UseVerticalNavmeshHitDetection");
        if (vertical != null && vertical.BooleanValue)
        {
            // NameToLayer gives -1 for an unknown name, and shifting by -1 would set bit 31.
            // Math.Max turns that into layer 0.
            int mask = 1 << Math.Max(0, LayerMask.NameToLayer("NavMesh"));
            RaycastHit2D down = Physics2D.Raycast(w, Vector2.Down, settings.navMeshRaycastLength, mask);
            RaycastHit2D up = Physics2D.Raycast(w, Vector2.Up, settings.navMeshRaycastLength, mask);
            // Squared distances are enough to compare. When nothing lies below, the upward result
            // is taken even if it missed too, hence the null check that follows.
            RaycastHit2D nearest = down.Collider == null ||
                                   (up.Collider != null && (up.Point - w).SqrMagnitude < (down.Point - w).SqrMagnitude)
                ? up
                : down;
            if (nearest.Collider != null)
            {
                WalkInFrom(w, nearest.Point, nearest.Collider.SceneObject, world.Z);
            }

            // With this attribute on, the search ends here whether or not a ray hit.
            return;
        }

        // A mesh with colliders can give its nearest point directly, which spares the ring search.
        if (mesh != null && mesh.HasAnyColliders())
        {
            WalkInFrom(w, mesh.ClosestPoint(w).Position, mesh.SceneObject, world.Z);
            return;
        }

        // Rings grow by a hundredth of the screen height, so the nearest area is found first. At
        // height 1080 and range 108 the radii are 1, 11.8, 22.6 and so on up to 98.2; the first
        // point that ProcessHit accepts ends the search.
        float step = Screen.Height / 100f;
        for (float r = 1f; r < range; r += step)
        {
            foreach (Vector2 offset in RingOffsets(r, settings.navMeshSearchDirection))
            {
                if (RaycastNavMesh(pointer + offset, run))
                {
                    return;
                }
            }
        }
    }

    /// <summary>
    /// Walks to a point found beside a click, a further 0.1 units away from the click, so that the walk ends inside
    /// the area rather than on its edge.
    /// </summary>
    private void WalkInFrom(Vector2 clicked, Vector2 found, SceneObject hitObject, float z)
    {
        // For a click at (0,0) and a found point at (3,0), the difference is cut to (0.1,0) and
        // the target is (3.1,0). A gap under 0.1 is added at its own length, so a point 0.04 away
        // gives a target 0.08 away.
        Vector2 target = found + Vector2.ClampMagnitude(found - clicked, 0.1f);
        // Asks for a walk even after a double click; only an AlwaysRun lock in ProcessHit can
        // still make it a run.
        ProcessHit(new Vector3(target.X, target.Y, z), hitObject, false);
    }

    /// <summary>Walks to a point of the walkable area; false when the object is not walkable.</summary>
    public bool ProcessHit(Vector3 hitPoint, SceneObject hitObject, bool run)
    {
        SettingsManager? settings = Settings;
        Player? player = ZovuDededoz.player;
        // False tells the searching callers to keep looking.
        if (settings == null || player == null || hitObject.Layer != LayerMask.NameToLayer(settings.navMeshLayer))
        {
            return false;
        }

        // The player is already there. Returning true without a walk stops the callers from
        // searching for another point.
        if (Vector3.Distance(player.Transform.Position, hitPoint) < settings.GetDestinationThreshold(0.1f))
        {
            return true;
        }

        // Tested before the run lock is applied, so the marker follows what was asked for: a walk
        // that AlwaysRun turns into a run still shows it.
        if (!run)
        {
            ShowClick(hitPoint);
        }

        PlayerInput? input = ZovuDededoz.playerInput;
        // Without an input service the lock counts as Free.
        PlayerMoveLock runLock = input.Live()?.runLock ?? PlayerMoveLock.Free;
        if (runLock == PlayerMoveLock.AlwaysRun)
        {
            // AlwaysRun is checked first and so beats the distance rule. Otherwise short trips are
            // walked: with a runDistanceThreshold of 2, a run to a point 1.5 away becomes a walk.
            run = true;
        }
        else if (runLock == PlayerMoveLock.AlwaysWalk ||
                 Vector3.Distance(player.Transform.Position, hitPoint) < player.runDistanceThreshold)
        {
            run = false;
        }

        NavigationManager? navigation = ZovuDededoz.navigationManager;
        // Without a navigation manager, an engine or a path from it, the path is the single point
        // hitPoint, which means a straight line.
        Vector3[] points = navigation != null
            ? navigation.navigationEngine?.GetPointsArray(player.Transform.Position, hitPoint, player) ?? [hitPoint]
            : [hitPoint];
        PointMovePlayer(points, run);
        return true;
    }

    /// <summary>
    /// The event is raised before the player is told to move, and even when there is no player.
    /// Both receive the same array and the final run value.
    /// </summary>
    public void PointMovePlayer(Vector3[] points, bool run)
    {
        ZovuDededoz.eventManager?.Call_OnPointAndClick(points, run);
        ZovuDededoz.player?.MoveAlongPoints(points, run);
    }

    /// <summary>Shows the click marker at the destination, replacing the last one.</summary>
    public void ShowClick(Vector3 point)
    {
        Transform? template = Settings?.clickPrefab;
        if (template == null)
        {
            return;
        }

        // Only a marker that is still active is removed; an inactive one is just replaced in the
        // field.
        if (clickPrefabInstance != null && clickPrefabInstance.ActiveInHierarchy)
        {
            SceneChanger? changer = ZovuDededoz.sceneChanger;
            if (changer != null)
            {
                changer.ScheduleForDeletion(clickPrefabInstance);
            }
            else
            {
                StagioObject.Destroy(clickPrefabInstance);
            }
        }

        clickPrefabInstance = StagioObject.Instantiate(template.SceneObject);
        clickPrefabInstance.Transform.Position = point;
        clickPrefabInstance.Transform.Rotation = Quaternion.Identity;
    }

    /// <summary>
    /// Tests a single screen point, for the ring search. Unlike SearchForNavMesh2D it can refuse
    /// points off the screen, which the ring offsets may reach near its borders.
    /// </summary>
    public bool RaycastNavMesh(Vector2 screenPoint, bool run)
    {
        SettingsManager? settings = Settings;
        if (settings == null ||
            (settings.ignoreOffScreenNavMesh &&
             (screenPoint.X < 0f || screenPoint.Y < 0f || screenPoint.X > Screen.Width ||
              screenPoint.Y > Screen.Height)))
        {
            return false;
        }

        Vector3 world = ScreenToWorld(screenPoint);
        RaycastHit2D hit = Physics2D.Raycast(new Vector2(world.X, world.Y), Vector2.Zero,
            settings.navMeshRaycastLength, 1 << Math.Max(0, LayerMask.NameToLayer(settings.navMeshLayer)));
        return hit.Collider != null &&
               ProcessHit(new Vector3(hit.Point.X, hit.Point.Y, world.Z), hit.Collider.SceneObject, run);
    }

    public bool SearchForNavMesh2D(Vector2 screenPoint, Vector2 direction, bool run)
    {
        SettingsManager? settings = Settings;
        int layer = settings == null ? -1 : LayerMask.NameToLayer(settings.navMeshLayer);
        // An unknown layer name gives -1 and ends the search before it is used as a shift.
        if (settings == null || layer < 0)
        {
            return false;
        }

        Vector3 world = ScreenToWorld(screenPoint);
        // The ray stops at the first collider on that layer, so Vector2.Down finds the nearest
        // area below the point.
        RaycastHit2D hit = Physics2D.Raycast(new Vector2(world.X, world.Y), direction,
            settings.navMeshRaycastLength, 1 << layer);
        return hit.Collider != null &&
               ProcessHit(new Vector3(hit.Point.X, hit.Point.Y, world.Z), hit.Collider.SceneObject, run);
    }

    /// <summary>The world point under a screen position, (0,0,0) when nothing is hit.</summary>
    public Vector3 ClickPoint(Vector2 screenPosition, bool onNavMesh = false)
    {
        SettingsManager? settings = Settings;
        if (settings == null)
        {
            return Vector3.Zero;
        }

        Vector3 world = ScreenToWorld(screenPosition);
        // Only reports a point and moves nobody. Without onNavMesh a collider on any layer counts.
        int mask = onNavMesh ? 1 << Math.Max(0, LayerMask.NameToLayer(settings.navMeshLayer)) : Physics2D.AllLayers;
        RaycastHit2D hit = Physics2D.Raycast(new Vector2(world.X, world.Y), Vector2.Zero,
            settings.navMeshRaycastLength, mask);
        return hit.Collider != null ? new Vector3(hit.Point.X, hit.Point.Y, world.Z) : Vector3.Zero;
    }

    private static Vector3 ScreenToWorld(Vector2 screenPoint)
    {
        Camera? camera = Camera.Main;
        if (camera == null)
        {
            // With no camera the pixel coordinates are used as world coordinates.
            return new Vector3(screenPoint.X, screenPoint.Y, 0f);
        }

        Player? player = ZovuDededoz.player;
        // A perspective camera needs a depth to place the point, so the player's distance is used.
        // An orthographic one gives the same X and Y at any depth.
        float depth = camera.Orthographic || player == null ? 0f : camera.DistanceOf(player.Transform.Position);
        Vector3 world = camera.ScreenToWorldPoint(new Vector3(screenPoint.X, screenPoint.Y, depth));
        // Taking the player's Z keeps depth out of the distance checks in ProcessHit, which then
        // measure X and Y alone.
        return new Vector3(world.X, world.Y, player != null ? player.Transform.Position.Z : 0f);
    }
}
