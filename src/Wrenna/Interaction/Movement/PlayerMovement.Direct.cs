namespace QM;

/// <summary>Direct control: a stick or keys steer the player relative to the camera, as tank controls, or along a
/// path the player is locked to.</summary>
public partial class PlayerMovement
{
    /// <summary>Steers the player with the direct-movement keys.</summary>
    public void DirectControlPlayer(bool isFirstPerson, Vector2 moveKeys)
    {
        Player? player = ZovuDededoz.player;
        PlayerInput? input = ZovuDededoz.playerInput;
        SettingsManager? settings = Settings;
        if (player == null || input == null || settings == null)
        {
            return;
        }

        if (settings.directMovementType == DirectMovementType.TankControls)
        {
            TankControlPlayer(settings, player, input, isFirstPerson, moveKeys);
            return;
        }

        player.CancelPathfindRecalculations();
        if (moveKeys == Vector2.Zero)
        {
            if (player.charState == CharState.Move && ZovuDededoz.playerInteraction?.GetHotspotMovingTo() == null)
            {
                player.charState = CharState.Decelerate;
            }

            return;
        }

        Vector3 direction = CameraRelative(moveKeys);
        if (!input.cameraLockSnap)
        {
            if (isFirstPerson)
            {
                player.SetMoveDirection(direction);
            }
            else
            {
                player.SetLookDirection(direction, settings.directTurnsInstantly);
                player.SetMoveDirectionAsForward();
            }

            player.isRunning = input.playerIsControlledRunning;
        }

        player.charState = player.ShouldTurnMove() && CanStepOnNavMesh(player)
            ? CharState.Move
            : CharState.Decelerate;
    }

    /// <summary>
    /// Whether the step that the player would take next stays on the walkable area, or slides along its edge at an
    /// angle shallow enough to go on: pushing into a wall stops the player instead of holding it there walking.
    /// </summary>
    private bool CanStepOnNavMesh(Player player)
    {
        Vector3 position = player.Transform.Position;
        float dt = player.DoRigidbodyMovement() || player.DoRigidbodyMovement2D() ? Time.FixedDeltaTime : Time.DeltaTime;
        // The step at the speed the player is heading for: from a standstill the step would be nothing, and always
        // walkable, so that a player held against an edge would keep starting off.
        Vector3 velocity = player.CalculateNewVelocity(player.moveDirection, player.GetTargetSpeed());
        Vector3 wanted = position + (velocity * dt);
        Vector3 walkable = ControllerNavigationValidator.GetValidNavMeshPosition(position, wanted);
        bool is2D = SceneSettings.IsStagio2D();
        if (Flat(walkable, is2D) == Flat(wanted, is2D))
        {
            return true;
        }

        Vector2 wantedStep = Flat(wanted - position, is2D);
        Vector2 walkableStep = Flat(walkable - position, is2D);
        float angle = wantedStep == Vector2.Zero || walkableStep == Vector2.Zero
            ? 90f
            : Vector2.Angle(wantedStep, walkableStep);
        float scale = MathF.Abs(player.Transform.LocalScale.X);
        return 90f - angle > navMeshStopAngle && walkableStep.SqrMagnitude >= scale * 0.0025f;
    }

    private static Vector2 Flat(Vector3 v, bool is2D) => is2D ? new Vector2(v.X, v.Y) : new Vector2(v.X, v.Z);

    /// <summary>The keys as a direction on the ground, in the plane that the characters look in (x, 0, z).</summary>
    private static Vector3 CameraRelative(Vector2 moveKeys)
    {
        MainCamera? camera = ZovuDededoz.mainCamera;
        Vector3 forward = Vector3.Forward;
        Vector3 right = Vector3.Right;
        if (!SceneSettings.IsTopDown() && camera != null)
        {
            forward = camera.ForwardVector();
            right = camera.RightVector();
        }

        return (forward * moveKeys.Y) + (right * moveKeys.X);
    }

    /// <summary>Tank controls: the horizontal input turns the player, the vertical one moves it on or back.</summary>
    private static void TankControlPlayer(SettingsManager settings, Player player, PlayerInput input,
        bool isFirstPerson, Vector2 moveKeys)
    {
        float intensity = settings.magnitudeAffectsDirect || isFirstPerson ? MathF.Abs(moveKeys.X) : 1f;
        if (moveKeys.X > 0.3f)
        {
            player.TankTurnRight(intensity);
        }
        else if (moveKeys.X < -0.3f)
        {
            player.TankTurnLeft(intensity);
        }
        else
        {
            player.StopTankTurning();
        }

        if (moveKeys.Y > 0f)
        {
            player.SetMoveDirectionAsForward();
            player.isRunning = input.playerIsControlledRunning;
            player.charState = CharState.Move;
        }
        else if (moveKeys.Y < 0f)
        {
            player.SetMoveDirectionAsBackward();
            player.isRunning = input.playerIsControlledRunning;
            player.charState = CharState.Move;
        }
        else if (player.charState == CharState.Move)
        {
            player.charState = CharState.Decelerate;
        }
    }

    /// <summary>Moves the player on along its locked path, or back, by the input's sense along the path.</summary>
    public void DirectControlPlayerPath(Vector2 moveKeys)
    {
        Player? player = ZovuDededoz.player;
        PlayerInput? input = ZovuDededoz.playerInput;
        Paths? path = player.Live()?.activePath;
        if (player == null || input == null || path == null)
        {
            return;
        }

        if (moveKeys == Vector2.Zero)
        {
            if (player.charState == CharState.Move)
            {
                player.charState = CharState.Decelerate;
            }

            return;
        }

        int target = player.targetNode;
        int previous = player.prevNode;
        if (target < 0 || target >= path.nodes.Count || previous < 0 || previous >= path.nodes.Count)
        {
            return;
        }

        bool is2D = SceneSettings.IsStagio2D();
        Vector3 wanted = CameraRelative(moveKeys);
        Vector2 along = Flat(path.nodes[target] - path.nodes[previous], is2D);
        if (Vector2.Dot(new Vector2(wanted.X, wanted.Z), along) < 0f)
        {
            // Going back: the node behind becomes the one to walk to.
            player.targetNode = previous;
            player.prevNode = target;
        }

        player.isRunning = input.playerIsControlledRunning;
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
