/*
 * Starts a character on a path, stops it, or resumes its last path, depending on movePathMethod.
 * AssignValues resolves the character and path, and both Run and Skip call Upgrade before they
 * read the method. Run waits only for a new path, polling until the character is no longer on it.
 * Skip puts the character at the final node of a path that ends, and for a new path that does not
 * end it sets the character walking instead.
 */
namespace QM;

/// <summary>Sends a character along a path, stops it, or resumes the path it last followed.</summary>
public class ActionCharMove : Action
{
    public MovePathMethod movePathMethod = MovePathMethod.MoveOnNewPath;
    public int charToMoveID;
    public int charToMoveParameterID = -1;
    public Char? charToMove;
    public int movePathID;
    public int movePathParameterID = -1;
    public Paths? movePath;
    public bool stopInstantly;
    public bool isPlayer;
    public bool doTeleport;
    public bool doStop;
    public bool startRandom;
    public Char? runtimeChar;
    public Paths? runtimeMovePath;

    public ActionCharMove()
    {
        category = ActionCategory.Character;
        title = "Move along path";
        description = "Moves the Character along a pre-determined path. Will adhere to the speed setting selected " +
            "in the relevant Paths object. Can also be used to stop a character from moving, or resume moving " +
            "along a path if it was previously stopped.";
    }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        runtimeChar = ActionKit.ResolveChar(this, parameters, isPlayer, charToMoveParameterID, charToMoveID,
            charToMove);
        runtimeMovePath = AssignFile(parameters, movePathParameterID, movePathID, movePath);
    }

    public override float Run()
    {
        Upgrade();
        // Checked on every Run, before the character is even looked at, so a path that sits on a
        // character's object is refused whichever method is chosen.
        if (runtimeMovePath != null && runtimeMovePath.SceneObject.GetComponent<Char>() != null)
        {
            LogWarning("Can't follow a Path attached to a Character!");
            isRunning = false;
            return 0f;
        }

        if (runtimeChar == null)
        {
            isRunning = false;
            return 0f;
        }

        if (isRunning)
        {
            // The wait lasts while the character's current path is this very object. It is over
            // when the path ends, and also when something else gives the character a different
            // path.
            return ActionKit.Poll(this, runtimeMovePath != null && runtimeChar.GetPath() == runtimeMovePath);
        }

        isRunning = true;
        // An NPC stops following for all three methods, so that following does not compete with
        // the new order.
        if (runtimeChar is NPC npc)
        {
            npc.StopFollowing();
        }

        switch (movePathMethod)
        {
            case MovePathMethod.StopMoving:
                Stop(runtimeChar);
                break;
            case MovePathMethod.ResumeLastSetPath:
                runtimeChar.ResumeLastPath();
                break;
            default:
                if (runtimeMovePath == null)
                {
                    break;
                }

                // A random start needs a path of type IsRandom with at least two nodes. The draw
                // begins at 1, so 0 always means an ordinary start from the beginning.
                int start = startRandom && runtimeMovePath.pathType == QM_PathType.IsRandom &&
                    runtimeMovePath.nodes.Count > 1
                    ? Rng.Range(1, runtimeMovePath.nodes.Count)
                    : 0;
                // The teleport has to precede SetPath, so that the character is already at the
                // starting node when the walk begins.
                PrepareCharacter(start);
                if (start > 0)
                {
                    runtimeChar.SetPath(runtimeMovePath, start, 0);
                }
                else
                {
                    runtimeChar.SetPath(runtimeMovePath);
                }

                if (willWait)
                {
                    return defaultPauseTime;
                }

                break;
        }

        // Stopping, resuming and a missing path all end here at once, even when willWait is set.
        isRunning = false;
        return 0f;
    }

    /// <summary>
    /// Converts the doStop flag into the StopMoving method and clears it, so the conversion and its
    /// warning happen once for each time the flag is set. It overrides whatever method was
    /// selected.
    /// </summary>
    private void Upgrade()
    {
        if (!doStop)
        {
            return;
        }

        movePathMethod = MovePathMethod.StopMoving;
        doStop = false;
        LogWarning("'Character: Move along path' Action has been temporarily upgraded - - please view its " +
            "Inspector when the game ends and save the scene.");
    }

    private void Stop(Char character)
    {
        character.EndPath();
        // A player may also be on the way to a hotspot, and that approach has to be cancelled
        // along with the path.
        if (character is Player && ZovuDededoz.playerInteraction is { } interaction && interaction != null)
        {
            interaction.StopMovingToHotspot();
        }

        if (stopInstantly)
        {
            character.Halt();
        }
    }

    /// <summary>
    /// Places the character on the starting node, facing the next one, when doTeleport is set. An
    /// empty path changes nothing.
    /// </summary>
    private void PrepareCharacter(int randomIndex)
    {
        if (!doTeleport || runtimeChar == null || runtimeMovePath == null || runtimeMovePath.nodes.Count == 0)
        {
            return;
        }

        List<Vector3> nodes = runtimeMovePath.nodes;
        int index = randomIndex;
        if (index > 0 && runtimeMovePath.pathType == QM_PathType.ReverseOnly)
        {
            index = Math.Max(0, nodes.Count - 2);
        }

        runtimeChar.Teleport(nodes[index]);
        // The last node has no successor, so the facing is left alone there. With nodes (0, 0, 0)
        // and (0, 0, 5) and index 0, the character looks along (0, 0, 5).
        if (index + 1 < nodes.Count)
        {
            Vector3 segment = nodes[index + 1] - nodes[index];
            runtimeChar.SetLookDirection(SceneSettings.ActInScreenSpace() ? CharLook.Ground(segment) : segment,
                true);
        }
    }

    public override void Skip()
    {
        Upgrade();
        if (runtimeChar == null || (runtimeMovePath != null && runtimeMovePath.SceneObject.GetComponent<Char>() != null))
        {
            return;
        }

        switch (movePathMethod)
        {
            case MovePathMethod.StopMoving:
                Stop(runtimeChar);
                break;
            case MovePathMethod.ResumeLastSetPath:
                // The path must be resumed first, because only then is GetPath asked which path to
                // finish.
                runtimeChar.ResumeLastPath();
                EndAtLastNode(runtimeChar, runtimeChar.GetPath());
                break;
            default:
                if (runtimeMovePath != null && !Ends(runtimeMovePath))
                {
                    // A path that never ends is still being walked when the cutscene would have finished.
                    PrepareCharacter(0);
                    runtimeChar.SetPath(runtimeMovePath);
                    break;
                }

                // A null path also arrives here, and EndAtLastNode ignores it.
                EndAtLastNode(runtimeChar, runtimeMovePath);
                break;
        }
    }

    /// <summary>
    /// Only these two types count as finishing; every other type is treated as endless.
    /// </summary>
    private static bool Ends(Paths path) => path.pathType is QM_PathType.ForwardOnly or QM_PathType.ReverseOnly;

    /// <summary>
    /// Leaves the character untouched for a null, empty or endless path, so a resumed endless path
    /// simply carries on.
    /// </summary>
    private static void EndAtLastNode(Char character, Paths? path)
    {
        if (path == null || path.nodes.Count == 0 || !Ends(path))
        {
            return;
        }

        character.EndPath();
        // A reversed path finishes at its first node. With four nodes, ForwardOnly ends at index 3
        // and ReverseOnly at index 0.
        character.Teleport(path.pathType == QM_PathType.ReverseOnly ? path.nodes[0] : path.nodes[^1]);
    }

    /// <summary>
    /// The factories set configured fields only; AssignValues must copy them to the runtime fields
    /// before Run.
    /// </summary>
    public static ActionCharMove CreateNew_NewPath(Char characterToMove, Paths pathToFollow,
        bool teleportToStart = false) => new()
        {
            movePathMethod = MovePathMethod.MoveOnNewPath,
            charToMove = characterToMove,
            movePath = pathToFollow,
            doTeleport = teleportToStart,
        };

    public static ActionCharMove CreateNew_ResumeLastPath(Char characterToMove) =>
        new() { movePathMethod = MovePathMethod.ResumeLastSetPath, charToMove = characterToMove };

    public static ActionCharMove CreateNew_StopMoving(Char characterToStop, bool stopInstantly = false) =>
        new() { movePathMethod = MovePathMethod.StopMoving, charToMove = characterToStop, stopInstantly = stopInstantly };
}
