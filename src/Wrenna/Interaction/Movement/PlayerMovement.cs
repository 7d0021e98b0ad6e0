namespace QM;

/// <summary>
/// Turns the input service's pointer and direct-movement state into movement of the player: point-and-click walks
/// to the clicked ground along a path, direct control steers with a stick or keys.
/// </summary>
public partial class PlayerMovement : Component
{
    public bool ignoreNextTouchUp;
    public float navMeshStopAngle;
    public SceneObject? clickPrefabInstance;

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

        if (settings.movementMethod == MovementMethod.PointAndClick && !input.IsMouseOnScreen())
        {
            return;
        }

        PlayerMenus? menus = ZovuDededoz.playerMenus;
        bool interactionMenuOn = menus != null && menus.IsInteractionMenuOn();
        if (StagioUIBlocksClick())
        {
            return;
        }

        if (input.mouseState == MouseState.SingleClick && !interactionMenuOn &&
            !(menus != null && menus.IsMouseOverMenu()) && !interaction.IsMouseOverHotspot())
        {
            if (input.IsInvItemActive() && settings.inputMethod != InputMethod.KeyboardOrController)
            {
                if (!(settings.inputMethod == InputMethod.TouchScreen && input.dragState != DragState.Inventory))
                {
                    ZovuDededoz.runtimeInventory?.SetNull();
                    input.ResetMouseClick();
                }
            }
            else
            {
                interaction.StopMovingToHotspot();
                interaction.DeselectHotspot(false);
            }
        }

        if (interaction.GetHotspotMovingTo() != null && settings.movementMethod != MovementMethod.PointAndClick &&
            input.GetMoveKeys() != Vector2.Zero)
        {
            interaction.StopMovingToHotspot();
        }

        switch (settings.movementMethod)
        {
            case MovementMethod.PointAndClick:
                PointControlPlayer(settings, player, input, interaction, menus);
                break;
            case MovementMethod.Direct:
                DirectControlPlayer(false, input.GetMoveKeys());
                break;

                // TODO: drag, straight-to-cursor and first-person movement.
        }
    }

    /// <summary>True when engine UI clicks always block and the pointer is over the UI.</summary>
    public bool StagioUIBlocksClick()
    {
        SettingsManager? settings = Settings;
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
        if (input.IsCursorLocked() ||
            (mainCamera != null && !mainCamera.IsPointInCamera(input.GetMousePosition())))
        {
            return;
        }

        bool moveAsked = false;
        bool canClickGround = false;
        if (!input.AllDirectionsLocked())
        {
            canClickGround = (menus == null ||
                              (!menus.IsInteractionMenuOn() && !menus.IsMouseOverMenu() &&
                               !menus.IsMouseOverInventory())) &&
                             !interaction.IsMouseOverHotspot() && ZovuDededoz.playerCursor != null;
            moveAsked = IsMoveAsked(settings, input, canClickGround);
        }

        if (canClickGround && moveAsked)
        {
            ClickGround(settings, input);
            return;
        }

        if (player.activePath == null && player.charState == CharState.Move)
        {
            player.StartDecelerating();
        }
    }

    private bool IsMoveAsked(SettingsManager settings, PlayerInput input, bool canClickGround)
    {
        if (settings.inputMethod != InputMethod.TouchScreen)
        {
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
            ignoreNextTouchUp = false;
            return false;
        }

        return true;
    }

    private void ClickGround(SettingsManager settings, PlayerInput input)
    {
        PlayerCursor? cursor = ZovuDededoz.playerCursor;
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
        if (single && (settings.doubleClickMovement == DoubleClickMovement.RequiredToWalk ||
                       input.dragState == DragState.Moveable ||
                       (input.IsInvItemActive() && !settings.canMoveWhenActive && !settings.inventoryDisableLeft)))
        {
            return;
        }

        bool run = input.mouseState == MouseState.DoubleClick &&
                   settings.doubleClickMovement == DoubleClickMovement.MakesPlayerRun;
        if (settings.interactionMethod == QM_InteractionMethod.ChooseHotspotThenInteraction)
        {
            ZovuDededoz.playerMenus?.CloseInteractionMenus();
        }

        Vector2 pointer = input.GetMousePosition();
        if (SearchForNavMesh2D(pointer, Vector2.Zero, run))
        {
            return;
        }

        SearchNearby(settings, pointer, run);
    }

    /// <summary>Looks for the walkable area beside a click that missed it.</summary>
    private void SearchNearby(SettingsManager settings, Vector2 pointer, bool run)
    {
        float range = settings.walkableClickRange * Screen.Height;
        if (settings.walkableClickRange <= 0f || range <= 1f)
        {
            return;
        }

        if (settings.navMeshSearchDirection == NavMeshSearchDirection.StraightDownFromCursor &&
            SearchForNavMesh2D(pointer, Vector2.Down, run))
        {
            return;
        }

        Vector3 world = ScreenToWorld(pointer);
        NavigationMesh? mesh = ZovuDededoz.sceneSettings?.navMesh;
        if (mesh != null && mesh.HasAnyColliders())
        {
            Vector2 w = new(world.X, world.Y);
            Vector2 found = mesh.ClosestPoint(w).Position;

            // A further 0.1 units in, so that the walk ends inside the area rather than on its edge.
            Vector2 target = found + Vector2.ClampMagnitude(found - w, 0.1f);
            ProcessHit(new Vector3(target.X, target.Y, world.Z), mesh.SceneObject, false);
            return;
        }

        float step = Screen.Height / 100f;
        for (float r = 1f; r < range; r += step)
        {
            Vector2[] offsets =
            [
                new(0f, r), new(0f, -r), new(-r, 0f), new(r, 0f), new(-r, -r), new(r, -r), new(-r, r), new(r, r),
            ];
            foreach (Vector2 offset in offsets)
            {
                if (offset.Y < 0f && offset.X == 0f &&
                    settings.navMeshSearchDirection != NavMeshSearchDirection.RadiallyOutwardsFromCursor)
                {
                    continue;
                }

                if (RaycastNavMesh(pointer + offset, run))
                {
                    return;
                }
            }
        }
    }

    /// <summary>Walks to a point of the walkable area; false when the object is not walkable.</summary>
    public bool ProcessHit(Vector3 hitPoint, SceneObject hitObject, bool run)
    {
        SettingsManager? settings = Settings;
        Player? player = ZovuDededoz.player;
        if (settings == null || player == null || hitObject.Layer != LayerMask.NameToLayer(settings.navMeshLayer))
        {
            return false;
        }

        if (Vector3.Distance(player.Transform.Position, hitPoint) < settings.GetDestinationThreshold())
        {
            return true;
        }

        if (!run)
        {
            ShowClick(hitPoint);
        }

        PlayerInput? input = ZovuDededoz.playerInput;
        PlayerMoveLock runLock = input?.runLock ?? PlayerMoveLock.Free;
        if (runLock == PlayerMoveLock.AlwaysRun)
        {
            run = true;
        }
        else if (runLock == PlayerMoveLock.AlwaysWalk ||
                 Vector3.Distance(player.Transform.Position, hitPoint) < player.runDistanceThreshold)
        {
            run = false;
        }

        NavigationManager? navigation = ZovuDededoz.navigationManager;
        Vector3[] points = navigation != null
            ? navigation.navigationEngine?.GetPointsArray(player.Transform.Position, hitPoint, player) ?? [hitPoint]
            : [hitPoint];
        PointMovePlayer(points, run);
        return true;
    }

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
        if (settings == null || layer < 0)
        {
            return false;
        }

        Vector3 world = ScreenToWorld(screenPoint);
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
            return new Vector3(screenPoint.X, screenPoint.Y, 0f);
        }

        Player? player = ZovuDededoz.player;
        float depth = camera.Orthographic || player == null ? 0f : camera.DistanceOf(player.Transform.Position);
        Vector3 world = camera.ScreenToWorldPoint(new Vector3(screenPoint.X, screenPoint.Y, depth));
        return new Vector3(world.X, world.Y, player != null ? player.Transform.Position.Z : 0f);
    }

    /// <summary>Steers the player with the direct-movement keys, relative to the camera.</summary>
    public void DirectControlPlayer(bool isFirstPerson, Vector2 moveKeys)
    {
        Player? player = ZovuDededoz.player;
        PlayerInteraction? interaction = ZovuDededoz.playerInteraction;
        PlayerInput? input = ZovuDededoz.playerInput;
        if (player == null || input == null)
        {
            return;
        }

        if (moveKeys == Vector2.Zero)
        {
            if (player.charState == CharState.Move && interaction?.GetHotspotMovingTo() == null)
            {
                player.charState = CharState.Decelerate;
            }

            return;
        }

        // In a 2D scene the camera's up is the stick's forward.
        Vector3 direction = (Vector3.Up * moveKeys.Y) + (Vector3.Right * moveKeys.X);
        player.SetLookDirection(direction, false);
        player.isRunning = input.playerIsControlledRunning;
        float speed = player.isRunning ? player.runSpeedScale : player.walkSpeedScale;
        Vector3 wanted = player.Transform.Position + (direction.Normalized * speed * Time.DeltaTime);

        // TODO: the game's controller navigation check keeps the step inside the walkable area.
        player.Transform.Position = wanted;
        player.charState = CharState.Move;
    }

    public void StopPlayerMovement()
    {
        if (Settings?.movementMethod == MovementMethod.Direct)
        {
            ZovuDededoz.player?.EndPath();
            DirectControlPlayer(false, Vector2.Zero);
        }
    }
}
