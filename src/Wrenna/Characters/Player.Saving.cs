/*
 * Copies a player's placement, speeds, animations, sounds, expression, name, paths, head target
 * and sorting between the live character and a PlayerData record. SavePlayerData fills the record,
 * with SavePaths for the path part, and LoadPlayerData and LoadPaths put it back, so a field
 * changed in one direction must change in the other. Loading depends on order: charState is set
 * before the steps that test it to decide whether to halt the player. For a player that is not
 * local, the level storage gets the record last in both directions.
 */
namespace QM;

// The player's state in a saved game's player record.
public partial class Player
{
    /// <summary>Writes the player's state into its record and returns the record.</summary>
    public PlayerData SavePlayerData(PlayerData playerData)
    {
        playerData.playerID = ID;
        Vector3 position = Transform.Position;
        playerData.playerLocX = position.X;
        playerData.playerLocY = position.Y;
        playerData.playerLocZ = position.Z;
        // Only the turn about the vertical axis is kept, and LoadPlayerData hands that one angle
        // back to SetRotation.
        playerData.playerRotY = TransformRotation.EulerAngles.Y;
        playerData.inCustomCharState = IsInSavedCustomState();
        playerData.playerWalkSpeed = walkSpeedScale;
        playerData.playerRunSpeed = runSpeedScale;

        if (SavedAnimations() is { } animations)
        {
            // A missing idle clip name keeps what the record already held, while the other three
            // names are overwritten even when they are null.
            playerData.playerIdleAnim = animations.Idle ?? playerData.playerIdleAnim;
            playerData.playerWalkAnim = animations.Walk;
            playerData.playerTalkAnim = animations.Talk;
            playerData.playerRunAnim = animations.Run;
        }

        playerData.playerWalkSound = AssetLoader.GetAssetInstanceID(walkSound);
        playerData.playerRunSound = AssetLoader.GetAssetInstanceID(runSound);

        // No expression is saved as the "none" ID: 0 is a real expression and would be shown again on load.
        playerData.currentExpression = currentExpression is null ? Expression.NoneID : GetExpressionID();
        playerData.playerSpeechLabel = GetName(0);
        playerData.playerDisplayLineID = displayLineID;

        // The sorting order and layer go by ref, so SaveRenderLocks receives the values already in
        // the record and may leave them; the out values are assigned on every call.
        SaveRenderLocks(out playerData.playerLockDirection, out playerData.playerSpriteDirection,
            out playerData.playerLockScale, out playerData.playerSpriteScale, out playerData.playerLockSorting,
            ref playerData.playerSortingOrder, ref playerData.playerSortingLayer);

        SavePaths(playerData);

        playerData.playerIgnoreGravity = ignoreGravity;
        playerData.playerLockHotspotHeadTurning = lockHotspotHeadTurning;
        (playerData.isHeadTurning, playerData.headTargetID, Vector3 offset) = SavedHeadTarget("The Player's head-turning target Transform, ");
        playerData.headTargetX = offset.X;
        playerData.headTargetY = offset.Y;
        playerData.headTargetZ = offset.Z;
        (playerData.followSortingMap, playerData.customSortingMapID) = SavedSortingMap("The Player's SortingMap, ");

        if (!IsLocalPlayer() && ZovuDededoz.levelStorage is { } storage && storage != null)
        {
            // The storage may hand back a different record, so callers must go on with the
            // returned one and not with the one they passed in.
            playerData = storage.SavePlayerData(this, playerData);
        }

        return playerData;
    }

    /// <summary>
    /// Writes the active path in one of two forms. The player's own path is stored as text, and
    /// another path is stored as the constant ID of its scene object. LoadPaths tells the forms
    /// apart by whether the text is empty, so the branches must keep setting it that way.
    /// </summary>
    private void SavePaths(PlayerData playerData)
    {
        // Both IDs are zeroed first, so that a record used before does not keep the ID of a path
        // the player has since left.
        playerData.playerActivePath = 0;
        playerData.lastPlayerActivePath = 0;
        if (activePath != null)
        {
            playerData.playerTargetNode = targetNode;
            playerData.playerPrevNode = prevNode;
            playerData.playerIsRunning = isRunning;
            playerData.playerPathAffectY = activePath.affectY;
            if (activePath == ownPath)
            {
                playerData.playerPathData = Serializer.CreatePathData(activePath);
                playerData.playerLockedPath = false;
            }
            else
            {
                playerData.playerPathData = "";
                playerData.playerActivePath = ConstantIDOf(activePath.SceneObject);
                playerData.playerLockedPath = lockedPath;
            }
        }

        // The last path is saved whether or not a path is active now, and only as an ID with its
        // two nodes.
        if (lastPathActivePath != null)
        {
            playerData.lastPlayerTargetNode = lastPathTargetNode;
            playerData.lastPlayerPrevNode = lastPathPrevNode;
            playerData.lastPlayerActivePath = ConstantIDOf(lastPathActivePath.SceneObject);
        }
    }

    /// <summary>Reads the player's state back from its record; with <paramref name="justAnimationData"/> the
    /// placement and the path state are left as they are.</summary>
    public void LoadPlayerData(PlayerData playerData, bool justAnimationData = false)
    {
        if (!justAnimationData)
        {
            // Only Custom survives as a state of its own. A player saved while moving comes back
            // as Idle, and its movement is taken up again through LoadPaths.
            charState = playerData.inCustomCharState ? CharState.Custom : CharState.Idle;
            Teleport(new Vector3(playerData.playerLocX, playerData.playerLocY, playerData.playerLocZ), false);
            SetRotation(playerData.playerRotY);
            SetMoveDirectionAsForward();
        }

        walkSpeedScale = playerData.playerWalkSpeed;
        runSpeedScale = playerData.playerRunSpeed;
        RestoreAnimations(playerData.playerIdleAnim, playerData.playerWalkAnim, playerData.playerTalkAnim,
            playerData.playerRunAnim);
        RestoreSounds(playerData.playerWalkSound, playerData.playerRunSound);

        // The current expression is cleared before the saved ID is set, so nothing of the one
        // shown before the load is carried over.
        ClearExpression();
        SetExpression(playerData.currentExpression);

        if (!string.IsNullOrEmpty(playerData.playerSpeechLabel))
        {
            SetName(playerData.playerSpeechLabel, playerData.playerDisplayLineID);
        }

        // Assigned even when the label is empty and SetName was skipped, so that speechLabel
        // matches the record.
        speechLabel = playerData.playerSpeechLabel;

        RestoreRenderLocks(playerData.playerLockDirection, playerData.playerSpriteDirection,
            playerData.playerLockScale, playerData.playerSpriteScale, playerData.playerLockSorting,
            playerData.playerSortingOrder, playerData.playerSortingLayer);

        // Movement from before the load is stopped here, ahead of LoadPaths, which may start the
        // saved path. A player in the Custom state is left alone, so its pose is not replaced by
        // idle.
        if (!justAnimationData && charState != CharState.Custom)
        {
            Halt(true);
            ForceIdle();
        }

        LoadPaths(playerData);

        lockHotspotHeadTurning = playerData.playerLockHotspotHeadTurning;
        RestoreHeadTarget(playerData.isHeadTurning, playerData.headTargetID,
            new Vector3(playerData.headTargetX, playerData.headTargetY, playerData.headTargetZ));
        ignoreGravity = playerData.playerIgnoreGravity;
        RestoreSortingMaps(playerData.followSortingMap, playerData.customSortingMapID, true);

        // Runs after the other values are restored, so whatever the storage sets on the player is
        // what remains.
        if (!IsLocalPlayer() && ZovuDededoz.levelStorage is { } storage && storage != null)
        {
            storage.LoadPlayerData(this, playerData);
        }
    }

    private void LoadPaths(PlayerData playerData)
    {
        // The saved text is usable only if there is an own path to receive it; otherwise the path
        // is looked up by its ID.
        if (string.IsNullOrEmpty(playerData.playerPathData) || ownPath == null)
        {
            Paths? path = Serializer.returnComponent<Paths>(playerData.playerActivePath);
            if (path != null)
            {
                lockedPath = playerData.playerLockedPath;
                if (lockedPath)
                {
                    // Locking places the player at the path's start: the saved place and nodes go back after it.
                    Vector3 saved = Transform.Position;
                    SetLockedPath(path);
                    Transform.Position = saved;
                    // SetLockedPath sets the target node to 1, so the saved nodes must be written
                    // after it.
                    targetNode = playerData.playerTargetNode;
                    prevNode = playerData.playerPrevNode;
                }
                else
                {
                    SetPath(path, playerData.playerTargetNode, playerData.playerPrevNode);
                }
            }
            else if (charState != CharState.Custom)
            {
                // With neither path text nor a path found by ID, the player has nothing to follow
                // and stands idle, unless a custom state is in charge.
                Halt(true);
                ForceIdle();
            }
        }
        else
        {
            // The saved data has to be in the own path before SetPath starts the player along it
            // at the saved nodes.
            Serializer.RestorePathData(ownPath, playerData.playerPathData);
            SetPath(ownPath, playerData.playerTargetNode, playerData.playerPrevNode, playerData.playerPathAffectY);
            // An own path is saved as not locked, so the lock is cleared here to match. The
            // running flag is written after SetPath, which leaves the saved value as the final
            // one.
            lockedPath = false;
            isRunning = playerData.playerIsRunning;
        }

        // A load without a last path forgets the one the halts above remembered.
        Paths? lastPath = Serializer.returnComponent<Paths>(playerData.lastPlayerActivePath);
        if (lastPath != null)
        {
            SetLastPath(lastPath, playerData.lastPlayerTargetNode, playerData.lastPlayerPrevNode);
        }
        else
        {
            SetLastPath(null, 0, 0);
        }
    }
}
