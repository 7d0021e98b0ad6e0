/*
 * Copies the NPC's state into an NPCData record and reads it back. SaveData fills the record it is
 * given, with SavePaths and SaveFollowing handling movement; objects are stored as constant IDs,
 * where 0 stands for none. LoadData undoes this in a fixed order: it ends the current path,
 * restores looks and speeds, sets up the following, halts, and only then puts the saved paths
 * back. The NPC's own path is stored as node data, while other paths are found again by ID.
 */
namespace QM;

// The NPC's state in its saved record; the remember component places the object before and after.
public partial class NPC
{
    /// <summary>Writes the NPC's state into its record and returns the record.</summary>
    public NPCData SaveData(NPCData npcData)
    {
        string name = SceneObject.Name;
        // Two rotations are kept apart: TransformRotation goes into the Rot fields and the
        // transform's own rotation into the Trans fields, and LoadData turns the object by the
        // second.
        Vector3 tracked = TransformRotation.EulerAngles;
        npcData.RotX = tracked.X;
        npcData.RotY = tracked.Y;
        npcData.RotZ = tracked.Z;
        Vector3 own = Transform.Rotation.EulerAngles;
        npcData.TransX = own.X;
        npcData.TransY = own.Y;
        npcData.TransZ = own.Z;
        npcData.inCustomCharState = IsInSavedCustomState();

        // When there is nothing to save, the record keeps the animation names it came with. A
        // missing idle name also keeps the record's one, while the other three are overwritten as
        // they are.
        if (SavedAnimations() is { } animations)
        {
            npcData.idleAnim = animations.Idle ?? npcData.idleAnim;
            npcData.walkAnim = animations.Walk;
            npcData.talkAnim = animations.Talk;
            npcData.runAnim = animations.Run;
        }

        npcData.walkSound = AssetLoader.GetAssetInstanceID(walkSound);
        npcData.runSound = AssetLoader.GetAssetInstanceID(runSound);
        npcData.speechLabel = GetName(0);
        npcData.displayLineID = displayLineID;
        npcData.currentExpression = GetExpressionID();
        npcData.walkSpeed = walkSpeedScale;
        npcData.runSpeed = runSpeedScale;

        // The sorting order and layer go in by ref, so the record's present values survive if the
        // callee does not set them; the out values are written on each save.
        SaveRenderLocks(out npcData.lockDirection, out npcData.spriteDirection, out npcData.lockScale,
            out npcData.spriteScale, out npcData.lockSorting, ref npcData.sortingOrder, ref npcData.sortingLayer);

        SavePaths(npcData, name);
        SaveFollowing(npcData, name);

        string prefix = "The NPC " + name;
        (npcData.isHeadTurning, npcData.headTargetID, Vector3 offset) =
            SavedHeadTarget(prefix + "'s head-turning target Transform, ");
        npcData.headTargetX = offset.X;
        npcData.headTargetY = offset.Y;
        npcData.headTargetZ = offset.Z;
        (npcData.followSortingMap, npcData.customSortingMapID) = SavedSortingMap(prefix + "'s SortingMap, ");
        return npcData;
    }

    private void SavePaths(NPCData npcData, string name)
    {
        // Cleared up front, so that an ID left in the record from an earlier save cannot bring
        // back a path the NPC no longer has.
        npcData.pathID = 0;
        npcData.lastPathID = 0;
        if (activePath != null)
        {
            npcData.targetNode = targetNode;
            npcData.prevNode = prevNode;
            npcData.isRunning = isRunning;
            npcData.pathAffectY = activePath.affectY;
            // The own path is refilled as the NPC moves, so an ID would not bring its points back;
            // its content is stored instead. Another path belongs to the scene and needs just its
            // ID and the two node numbers.
            if (activePath == ownPath)
            {
                npcData.pathData = Serializer.CreatePathData(activePath);
            }
            else
            {
                npcData.pathID = ConstantIDOf(activePath.SceneObject);
                // Without an ID the path cannot be found on loading, so the save goes on with 0
                // and a warning.
                if (npcData.pathID == 0)
                {
                    QMDebug.LogWarning("Want to save path data for " + name + " but path has no ID!", this);
                }
            }
        }

        // The previous path is stored by ID alone, even when it is the own path.
        if (lastPathActivePath != null)
        {
            npcData.lastTargetNode = lastPathTargetNode;
            npcData.lastPrevNode = lastPathPrevNode;
            npcData.lastPathID = ConstantIDOf(lastPathActivePath.SceneObject);
            if (npcData.lastPathID == 0)
            {
                QMDebug.LogWarning("Want to save previous path data for " + name + " but path has no ID!", this);
            }
        }
    }

    private void SaveFollowing(NPCData npcData, string name)
    {
        npcData.followTargetID = 0;
        // With no target the follow fields are reset one by one, since the record may still hold
        // those of an earlier save.
        if (followTarget == null)
        {
            npcData.followTargetIsPlayer = false;
            npcData.followFrequency = 0f;
            npcData.followDistance = 0f;
            npcData.followDistanceMax = 0f;
            npcData.followFaceWhenIdle = false;
            npcData.followRandomDirection = false;
            return;
        }

        // A followed player is recorded by the flag alone and its ID stays 0, so loading picks
        // whoever is the player then. Another character needs an ID to be found again.
        if (!followTargetIsPlayer)
        {
            int id = ConstantIDOf(followTarget.SceneObject);
            if (id == 0)
            {
                QMDebug.LogWarning("Want to save follow data for " + name + " but " + followTarget.SceneObject.Name +
                    " has no ID!", this);
                return;
            }

            npcData.followTargetID = id;
        }

        npcData.followTargetIsPlayer = followTargetIsPlayer;
        npcData.followFrequency = followFrequency;
        npcData.followDistance = followDistance;
        npcData.followDistanceMax = followDistanceMax;
        npcData.followFaceWhenIdle = followFaceWhenIdle;
        npcData.followRandomDirection = followRandomDirection;
    }

    /// <summary>Reads the NPC's state back from its record, after the remember component has placed it.</summary>
    public void LoadData(NPCData npcData)
    {
        string name = SceneObject.Name;
        charState = npcData.inCustomCharState ? CharState.Custom : CharState.Idle;
        Transform.EulerAngles = new Vector3(npcData.TransX, npcData.TransY, npcData.TransZ);
        // The path walked before the load ends here, before the speeds and the follow target
        // change.
        EndPath();

        RestoreAnimations(npcData.idleAnim, npcData.walkAnim, npcData.talkAnim, npcData.runAnim);
        RestoreSounds(npcData.walkSound, npcData.runSound);
        // An empty saved label leaves the present name and its line ID alone.
        if (!string.IsNullOrEmpty(npcData.speechLabel))
        {
            SetName(npcData.speechLabel, npcData.displayLineID);
        }

        ClearExpression();
        walkSpeedScale = npcData.walkSpeed;
        runSpeedScale = npcData.runSpeed;
        RestoreRenderLocks(npcData.lockDirection, npcData.spriteDirection, npcData.lockScale, npcData.spriteScale,
            npcData.lockSorting, npcData.sortingOrder, npcData.sortingLayer);

        // The order matters: FollowAssign makes a follow move at once and may start a path. The
        // halt stops that one, and LoadPaths then sets the saved path, so the NPC resumes where
        // the record says.
        LoadFollowing(npcData);
        Halt(true);
        LoadPaths(npcData, name);

        RestoreHeadTarget(npcData.isHeadTurning, npcData.headTargetID,
            new Vector3(npcData.headTargetX, npcData.headTargetY, npcData.headTargetZ));
        RestoreSortingMaps(npcData.followSortingMap, npcData.customSortingMapID, false);
    }

    private void LoadFollowing(NPCData npcData)
    {
        // An NPC target is found by its ID. A followed player has none, so the lookup is followed
        // by a test of the flag.
        Char? target = Serializer.returnComponent<Char>(npcData.followTargetID);
        if (target != null)
        {
            FollowAssign(target, npcData.followTargetIsPlayer, npcData.followFrequency, npcData.followDistance,
                npcData.followDistanceMax, npcData.followFaceWhenIdle, npcData.followRandomDirection);
        }
        else if (npcData.followTargetIsPlayer && ZovuDededoz.player != null)
        {
            // The null target is replaced by the current player inside FollowAssign. The player is
            // tested beforehand because a missing target would make FollowAssign log a warning.
            FollowAssign(null, true, npcData.followFrequency, npcData.followDistance, npcData.followDistanceMax,
                npcData.followFaceWhenIdle, npcData.followRandomDirection);
        }
        else
        {
            // Called while followTarget is still set, because FollowStop ends the path only then.
            FollowStop();
            followTarget = null;
            followTargetIsPlayer = false;
            followFrequency = 0f;
            followDistance = 0f;
        }
    }

    private void LoadPaths(NPCData npcData, string name)
    {
        // Stored node data wins over a path ID. The nodes have to be restored before SetPath,
        // since targetNode and prevNode are numbers within them: with 3 and 2 the NPC goes on
        // towards node 3.
        if (!string.IsNullOrEmpty(npcData.pathData) && ownPath != null)
        {
            Serializer.RestorePathData(ownPath, npcData.pathData);
            SetPath(ownPath, npcData.targetNode, npcData.prevNode, npcData.pathAffectY);
            // Written after SetPath so that the saved value is the one that stands.
            isRunning = npcData.isRunning;
        }
        else if (npcData.pathID != 0)
        {
            Paths? path = Serializer.returnComponent<Paths>(npcData.pathID);
            if (path != null)
            {
                SetPath(path, npcData.targetNode, npcData.prevNode);
            }
            else
            {
                QMDebug.LogWarning("Trying to assign a path for NPC " + name +
                    ", but the path was not found - was it deleted?", this);
            }
        }

        // A load without a last path forgets the one the halt above remembered.
        Paths? lastPath = null;
        // An ID of 0 means no previous path was saved, so nothing is looked up or warned about. A
        // path that is not found gets a warning and is then treated as none.
        if (npcData.lastPathID != 0)
        {
            lastPath = Serializer.returnComponent<Paths>(npcData.lastPathID);
            if (lastPath == null)
            {
                QMDebug.LogWarning("Trying to assign the previous path for NPC " + name +
                    ", but the path was not found - was it deleted?", this);
            }
        }

        if (lastPath != null)
        {
            SetLastPath(lastPath, npcData.lastTargetNode, npcData.lastPrevNode);
        }
        else
        {
            SetLastPath(null, 0, 0);
        }
    }
}
