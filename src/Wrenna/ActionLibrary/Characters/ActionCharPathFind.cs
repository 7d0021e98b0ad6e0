/*
 * Moves a character to a marker, along navigation points or in a straight line, and can turn it to
 * the marker's facing afterwards. AssignValues resolves the inputs, and the first Run passes to
 * Start, which issues the walk. While waiting, later Runs go through two stages, first the walk
 * and then the optional turn, with isFacingAfter telling them apart. Skip jumps to the end result,
 * and is also what Run calls when the time limit is set to teleport.
 */
namespace QM;

/// <summary>Walks or runs a character to a marker, optionally by pathfinding and with a time limit.</summary>
public class ActionCharPathFind : Action
{
    public int charToMoveID;
    public int charToMoveParameterID = -1;
    public Char? charToMove;
    public int markerID;
    public int markerParameterID = -1;
    public Marker? marker;
    public bool isPlayer;
    public PathSpeed speed = PathSpeed.Walk;
    public bool pathFind = true;
    public bool doFloat;
    public bool doTimeLimit;
    public float maxTime = 10f;
    public int maxTimeParameterID = -1;
    public OnReachTimeLimit onReachTimeLimit = OnReachTimeLimit.TeleportToDestination;
    public bool faceAfter;
    public float currentTimer;
    public bool isFacingAfter;
    public Char? runtimeChar;
    public Marker? runtimeMarker;

    public ActionCharPathFind()
    {
        category = ActionCategory.Character;
        title = "Move to point";
        description = "Moves a character to a given Marker object. By default, the character will attempt to " +
            "pathfind their way to the marker, but can optionally just move in a straight line.";
    }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        runtimeChar = ActionKit.ResolveChar(this, parameters, isPlayer, charToMoveParameterID, charToMoveID,
            charToMove);
        runtimeMarker = AssignFile(parameters, markerParameterID, markerID, marker);
        maxTime = AssignFloat(parameters, maxTimeParameterID, maxTime);
    }

    public override float Run()
    {
        if (runtimeChar == null || runtimeMarker == null)
        {
            isRunning = false;
            return 0f;
        }

        if (!isRunning)
        {
            return Start(runtimeChar, runtimeMarker);
        }

        // A current path means the character is still walking; the final turn is considered only
        // once there is none.
        if (runtimeChar.GetPath() != null)
        {
            if (doTimeLimit)
            {
                currentTimer -= Time.DeltaTime;
                if (currentTimer <= 0f)
                {
                    // Teleporting goes through Skip, which also applies the final facing. Merely
                    // ending the path leaves the character where it is, without the turn.
                    if (onReachTimeLimit == OnReachTimeLimit.TeleportToDestination)
                    {
                        Skip();
                    }
                    else
                    {
                        runtimeChar.EndPath();
                    }

                    isRunning = false;
                    return 0f;
                }
            }

            return defaultPauseTime;
        }

        if (faceAfter)
        {
            // The turn is ordered once, on the first Run after the walk. Without the flag each
            // poll would order it again instead of checking whether it is done.
            if (!isFacingAfter)
            {
                isFacingAfter = true;
                runtimeChar.SetLookDirection(MarkerForward(runtimeMarker), false);
                return defaultPauseTime;
            }

            if (runtimeChar.IsTurning(4f))
            {
                return defaultPauseTime;
            }
        }

        isRunning = false;
        isFacingAfter = false;
        return 0f;
    }

    private float Start(Char character, Marker target)
    {
        // A run starts afresh: an earlier run's turn at the end is not this one's.
        isFacingAfter = false;
        // Returning here leaves isRunning false, so the action finishes without moving the
        // character.
        if (character.ownPath == null)
        {
            LogWarning("Cannot move a character with no Paths component", character);
            return 0f;
        }

        if (character is NPC npc)
        {
            npc.StopFollowing();
        }

        Vector3 point = Target(target);
        SettingsManager? settings = ZovuDededoz.settingsManager;
        // Falls back to 0.1 when there is no settings manager. At that threshold, a character 0.05
        // away counts as having arrived.
        float threshold = settings is not null ? settings.GetDestinationThreshold(0.1f) : 0.1f;
        if (Vector3.Distance(character.Transform.Position, point) <= threshold)
        {
            // Already at the marker, so no walk is ordered. With faceAfter set the code carries
            // on, and a waiting action then does the turn in the next Runs.
            if (!faceAfter)
            {
                return 0f;
            }
        }
        else
        {
            character.MoveAlongPoints(Points(character, point), speed == PathSpeed.Run, pathFind);
        }

        // The full limit is restored for each run, since the countdown changes currentTimer and
        // not maxTime.
        currentTimer = maxTime;
        if (willWait)
        {
            isRunning = true;
            return defaultPauseTime;
        }

        return 0f;
    }

    public override void Skip()
    {
        if (runtimeChar == null || runtimeMarker == null)
        {
            return;
        }

        runtimeChar.EndPath();
        if (runtimeChar is NPC npc)
        {
            npc.StopFollowing();
        }

        // The points are worked out from where the character stands, so this has to come before
        // the teleport.
        Vector3[] points = Points(runtimeChar, Target(runtimeMarker));
        // The last navigation point is preferred to the marker, as that is where the walk would
        // have led. An empty result falls back to the marker.
        Vector3 last = points.Length > 0 ? points[^1] : Target(runtimeMarker);
        runtimeChar.Teleport(last);
        if (faceAfter)
        {
            runtimeChar.SetLookDirection(MarkerForward(runtimeMarker), true);
        }
        else if (points.Length > 1)
        {
            // Faces along the final leg, as if the character had walked it: points (0, 0, 3) and
            // (2, 0, 3) at the end give (2, 0, 0). A single point has no leg, so the facing stays
            // as it was.
            Vector3 segment = points[^1] - points[^2];
            runtimeChar.SetLookDirection(SceneSettings.ActInScreenSpace() ? CharLook.Ground(segment) : segment,
                true);
        }

        isFacingAfter = false;
    }

    /// <summary>
    /// Without pathfinding, or with no navigation engine available, the route is just the
    /// destination itself.
    /// </summary>
    private Vector3[] Points(Char character, Vector3 point)
    {
        if (pathFind && ZovuDededoz.navigationManager is { } navigation && navigation != null &&
            navigation.navigationEngine is { } engine)
        {
            return engine.GetPointsArray(character.Transform.Position, point, character);
        }

        return [point];
    }

    // In a screen-space scene the marker counts where it meets the walkable area.
    private static Vector3 Target(Marker target) => SceneSettings.ActInScreenSpace()
        ? DevIver.GetScreenNavMesh(target.Transform.Position)
        : target.Transform.Position;

    /// <summary>
    /// In screen space the marker's up axis gives its facing, converted to the ground plane;
    /// elsewhere its forward axis does.
    /// </summary>
    private static Vector3 MarkerForward(Marker target) => SceneSettings.ActInScreenSpace()
        ? CharLook.Ground(target.Transform.Up)
        : target.Transform.Forward;

    /// <summary>
    /// Waits for the walk by default and sets no time limit, as doTimeLimit keeps its initial
    /// false.
    /// </summary>
    public static ActionCharPathFind CreateNew(Char charToMove, Marker marker, PathSpeed pathSpeed = PathSpeed.Walk,
        bool usePathfinding = true, bool waitUntilFinish = true, bool turnToFaceAfter = false) => new()
        {
            charToMove = charToMove,
            marker = marker,
            speed = pathSpeed,
            pathFind = usePathfinding,
            willWait = waitUntilFinish,
            faceAfter = turnToFaceAfter,
        };
}
