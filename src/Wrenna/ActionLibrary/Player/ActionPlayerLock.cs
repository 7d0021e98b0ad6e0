/*
 * Changes which controls the player may use. Run works on two separate targets: LockInput writes
 * the lock flags held by the player input, then, if a player exists, LockPath and two direct flag
 * changes act on the player itself. The LockType settings other than the cursor's pass through
 * Apply, where NoChange leaves the current flag as it was, so one action can change a single lock
 * and keep the rest. Everything happens within one call to Run.
 */
namespace QM;

/// <summary>Locks or frees parts of the player's control, and can bind the player to a path.</summary>
public class ActionPlayerLock : Action
{
    public LockType doUpLock = LockType.NoChange;
    public LockType doDownLock = LockType.NoChange;
    public LockType doLeftLock = LockType.NoChange;
    public LockType doRightLock = LockType.NoChange;
    public PlayerMoveLock doRunLock = PlayerMoveLock.NoChange;
    public LockType doJumpLock = LockType.NoChange;
    public LockType freeAimLock = LockType.NoChange;
    public LockType cursorState = LockType.NoChange;
    public LockType doGravityLock = LockType.NoChange;
    public LockType doHotspotHeadTurnLock = LockType.NoChange;
    public Paths? movePath;

    public ActionPlayerLock()
    {
        category = ActionCategory.Player;
        title = "Constrain";
        description = "Locks and unlocks various aspects of Player control. When using Direct or First Person " +
            "control, can also be used to specify a Path object to restrict movement to.";
    }

    public override float Run()
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        // The pattern covers all three methods and the null test guards them together, so missing
        // settings give false and the four directions keep their own locks.
        bool singleLock = settings != null && settings.movementMethod is MovementMethod.PointAndClick
            or MovementMethod.Drag or MovementMethod.StraightToCursor;
        if (ZovuDededoz.playerInput is { } input && input != null)
        {
            LockInput(input, settings, singleLock);
        }

        Player? player = ZovuDededoz.player;
        if (player == null)
        {
            // Without a player the input locks above have still been applied; only path, gravity
            // and head turning are skipped.
            return 0f;
        }

        LockPath(player, singleLock);
        Apply(doGravityLock, ref player.ignoreGravity);
        SceneSettings? scene = ZovuDededoz.sceneSettings;
        // The scene's own perspective decides, even against the settings: a 2D scene in a 3D game
        // leaves head turning alone. The settings count only when there are no scene settings.
        bool twoD = scene != null ? scene.cameraPerspective == CameraPerspective.TwoD
            : settings != null && settings.cameraPerspective == CameraPerspective.TwoD;
        if (!twoD && settings != null && settings.playerFacesHotspots)
        {
            Apply(doHotspotHeadTurnLock, ref player.lockHotspotHeadTurning);
        }

        return 0f;
    }

    /// <summary>The direction, jump, aim, cursor and run locks; with one movement lock, up stands for all four
    /// directions.</summary>
    private void LockInput(PlayerInput input, SettingsManager? settings, bool singleLock)
    {
        if (singleLock)
        {
            // This overwrites the action's own fields, so the three other directions no longer
            // hold their authored values after a run.
            doDownLock = doUpLock;
            doLeftLock = doUpLock;
            doRightLock = doUpLock;
        }

        Apply(doUpLock, ref input.isUpLocked);
        Apply(doDownLock, ref input.isDownLocked);
        Apply(doLeftLock, ref input.isLeftLocked);
        Apply(doRightLock, ref input.isRightLocked);
        // Missing settings count as a method that allows jumping, so the jump lock is then
        // applied; the free aim lock below needs settings to be present.
        if (settings == null || settings.movementMethod != MovementMethod.PointAndClick)
        {
            Apply(doJumpLock, ref input.isJumpLocked);
        }

        if (settings != null && settings.IsInFirstPerson())
        {
            Apply(freeAimLock, ref input.freeAimLock);
        }

        // Unlike the other locks, Enabled here switches the cursor lock on.
        if (cursorState != LockType.NoChange)
        {
            input.toggleCursorOn = cursorState == LockType.Enabled;
        }

        if (doRunLock != PlayerMoveLock.NoChange)
        {
            input.runLock = doRunLock;
        }
    }

    /// <summary>Limits the player to the chosen path, or decides what becomes of the path it walks now.</summary>
    private void LockPath(Player player, bool singleLock)
    {
        // A chosen path wins: the tests below, which may end the active path, are not reached.
        if (movePath != null)
        {
            player.SetLockedPath(movePath);
            player.SetMoveDirectionAsForward();
            return;
        }

        if (player.activePath == null)
        {
            return;
        }

        // With a single lock only up counts, because LockInput copies it to the others only when
        // there is an input. Example: up NoChange and left Disabled give false with a single lock
        // left uncopied, but true with separate locks.
        bool movementChanges = !(doUpLock == LockType.NoChange && (singleLock ||
            (doDownLock == LockType.NoChange && doLeftLock == LockType.NoChange &&
            doRightLock == LockType.NoChange)));
        // The current path survives only if the player is pathfinding, no direction lock changes
        // and the run lock forces walking or running; its speed is then changed on the way. A run
        // lock of NoChange falls to the last branch and ends the path.
        if (!player.IsPathfinding() || movementChanges)
        {
            player.EndPath();
        }
        else if (doRunLock == PlayerMoveLock.AlwaysWalk)
        {
            player.activePath.pathSpeed = PathSpeed.Walk;
            player.isRunning = false;
        }
        else if (doRunLock == PlayerMoveLock.AlwaysRun)
        {
            player.activePath.pathSpeed = PathSpeed.Run;
            player.isRunning = true;
        }
        else
        {
            player.EndPath();
        }
    }

    public static ActionPlayerLock CreateNew(LockType movementLock, LockType jumpLock = LockType.NoChange,
        LockType freeAimLock = LockType.NoChange, LockType cursorLock = LockType.NoChange,
        PlayerMoveLock movementSpeedLock = PlayerMoveLock.NoChange, LockType gravityLock = LockType.NoChange,
        LockType hotspotHeadTurnLock = LockType.NoChange, Paths? limitToPath = null) =>
        CreateNew(movementLock, movementLock, movementLock, movementLock, jumpLock, freeAimLock, cursorLock,
            movementSpeedLock, gravityLock, hotspotHeadTurnLock, limitToPath);

    public static ActionPlayerLock CreateNew(LockType upMovementLock, LockType downMovementLock,
        LockType leftMovementLock, LockType rightMovementLock, LockType jumpLock, LockType freeAimLock,
        LockType cursorLock, PlayerMoveLock movementSpeedLock, LockType gravityLock, LockType hotspotHeadTurnLock,
        Paths? limitToPath) => new()
        {
            doUpLock = upMovementLock,
            doDownLock = downMovementLock,
            doLeftLock = leftMovementLock,
            doRightLock = rightMovementLock,
            doJumpLock = jumpLock,
            freeAimLock = freeAimLock,
            cursorState = cursorLock,
            doRunLock = movementSpeedLock,
            doGravityLock = gravityLock,
            doHotspotHeadTurnLock = hotspotHeadTurnLock,
            movePath = limitToPath,
        };

    // Enabled allows the feature (clears the lock); Disabled locks it.
    private static void Apply(LockType lockType, ref bool locked)
    {
        if (lockType != LockType.NoChange)
        {
            locked = lockType == LockType.Disabled;
        }
    }
}
