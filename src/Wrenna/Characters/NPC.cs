/*
 * Lets an NPC follow another character and step aside for the player, by planning points with the
 * navigation engine and walking them. FollowAssign stores the target and starts FollowUpdate,
 * which calls FollowMove and then schedules itself again after followFrequency. Between those
 * calls _Update checks the distance each frame, ending the path when the target is near and
 * planning again when walking should become running or the reverse. _Update also chooses charState
 * before the base class does its frame work. FollowStop must run before followTarget is cleared.
 */
namespace QM;

/// <summary>A character that the person playing does not steer: it can follow another character and step out of
/// the player's way.</summary>
public partial class NPC : Char
{
    public bool moveOutOfPlayersWay;
    /// <summary>
    /// Also sizes the step aside: at 1 the NPC aims 1.2 away and rejects a route that ends less
    /// than 0.6 from where it stands.
    /// </summary>
    public float minPlayerDistance = 1f;
    public Char? followTarget;
    public bool followTargetIsPlayer;
    /// <summary>
    /// The delay between two follow moves; FollowAssign refuses zero or less.
    /// </summary>
    public float followFrequency;
    /// <summary>
    /// With this at 2 and followDistanceMax at 4, a target 1.5 away lets the NPC stand, one 3 away
    /// makes it walk and one 5 away makes it run.
    /// </summary>
    public float followDistance;
    public float followDistanceMax;
    public bool followFaceWhenIdle;
    public bool followRandomDirection;
    public int LayerOn;
    public int LayerOff;

    protected override void WhenCreated()
    {
        // Without settings both layer numbers stay 0.
        if (ZovuDededoz.settingsManager is { } settings)
        {
            LayerOn = LayerMask.NameToLayer(settings.hotspotLayer);
            LayerOff = LayerMask.NameToLayer(settings.deactivatedLayer);
        }

        _Awake();
    }

    public override void _Update()
    {
        // Only an idle NPC with no path, or a paused one, steps aside, so a walk under way is not
        // broken off.
        if (moveOutOfPlayersWay && charState == CharState.Idle && (activePath == null || pausePath))
        {
            StayAwayFromPlayer();
        }

        if (activePath != null && followTarget != null)
        {
            FollowCheckDistance();
            FollowCheckDistanceMax();
        }

        // Tested afresh because the distance checks above may have ended or replaced the path.
        if (activePath != null && !pausePath)
        {
            // While it still has to turn on the spot, a moving NPC slows down and a custom state
            // drops to idle; once turned, it is put into Move on each frame.
            if (IsTurningBeforeWalking())
            {
                if (charState == CharState.Custom)
                {
                    charState = CharState.Idle;
                }
                else if (charState == CharState.Move)
                {
                    StartDecelerating();
                }
            }
            else
            {
                charState = CharState.Move;
            }
        }

        // Runs last so that animation, speed and path work already see the state chosen above.
        base._Update();
    }

    private void StayAwayFromPlayer()
    {
        Player? player = ZovuDededoz.player;
        if (followTarget != null || player == null ||
            Vector3.Distance(Transform.Position, player.Transform.Position) >= minPlayerDistance)
        {
            return;
        }

        Vector3 away = Transform.Position - player.Transform.Position;
        Vector3 up = Transform.Up;
        // Tries directly away first, then one side, the other side, and last the way past the
        // player. For up (0, 1, 0) and away (0, 0, 1) the first cross product is (1, 0, 0), the
        // second its opposite.
        if (TryNavPoint(away) is { } points)
        {
            MoveAlongPoints(points, false, true);
        }
        else if (TryNavPoint(Vector3.Cross(up, away).Normalized) is { } side)
        {
            MoveToPoint(side[^1], false, false);
        }
        else if (TryNavPoint(Vector3.Cross(-up, away).Normalized) is { } otherSide)
        {
            MoveToPoint(otherSide[^1], false, false);
        }
        else if (TryNavPoint(player.Transform.Position - Transform.Position) is { } through)
        {
            MoveToPoint(through[^1], false, false);
        }
    }

    private Vector3[]? TryNavPoint(Vector3 direction)
    {
        NavigationManager? manager = ZovuDededoz.navigationManager;
        if (manager == null || manager.navigationEngine is null)
        {
            return null;
        }

        // Aims a fifth beyond the wanted distance, so that arriving clears the limit that
        // triggered the move.
        Vector3 goal = Transform.Position + (direction.Normalized * minPlayerDistance * 1.2f);
        if (SceneSettings.ActInScreenSpace())
        {
            goal = DevIver.GetScreenNavMesh(goal);
        }
        else if (SceneSettings.CameraPerspective == CameraPerspective.ThreeD)
        {
            // Keeps the goal at the NPC's own height, as a player standing higher or lower would
            // tilt the direction.
            goal.Y = Transform.Position.Y;
        }

        Vector3[] points = manager.navigationEngine.GetPointsArray(Transform.Position, goal, this);
        // A route that ends too close, as beside a wall, counts as none and lets the caller try
        // another direction. A result that is not null has at least one point, which the caller's
        // [^1] relies on.
        if (points.Length == 0 || Vector3.Distance(points[^1], Transform.Position) < minPlayerDistance * 0.6f)
        {
            return null;
        }

        return points;
    }

    public void FollowAssign(Char? target, bool targetIsPlayer, float frequency, float distance, float distanceMax,
        bool faceWhenIdle = false, bool randomDirection = false)
    {
        if (targetIsPlayer)
        {
            target = ZovuDededoz.player;
        }

        // Zero or negative values are refused like a missing target: any present following stops
        // and is cleared. The warning names the first condition that failed.
        if (target == null || frequency <= 0f || distance <= 0f || distanceMax <= 0f)
        {
            FollowStop();
            followTarget = null;
            followTargetIsPlayer = false;
            followFrequency = 0f;
            followDistance = 0f;
            string name = SceneObject.Name;
            QMDebug.LogWarning(target == null ? "NPC " + name + " cannot follow because no target was set."
                : frequency <= 0f ? "NPC " + name + " cannot follow because frequency was zero."
                : distance <= 0f ? "NPC " + name + " cannot follow because distance was zero."
                : "NPC " + name + " cannot follow because max distance was zero.", this);
            return;
        }

        followTarget = target;
        followTargetIsPlayer = targetIsPlayer;
        followFrequency = frequency;
        followDistance = distance;
        followDistanceMax = distanceMax;
        followFaceWhenIdle = faceWhenIdle;
        followRandomDirection = randomDirection;

        // Only one timer chain per follower: a pending call from an earlier follow would start a second.
        CancelInvoke("FollowUpdate");
        // Moves at once instead of waiting for the first delay, and starts the timer chain.
        FollowUpdate();
    }

    private void FollowUpdate()
    {
        // The chain ends here once the target is gone, because nothing is scheduled again.
        if (followTarget == null)
        {
            return;
        }

        FollowMove();
        Invoke(nameof(FollowUpdate), followFrequency);
    }

    private void FollowMove()
    {
        if (followTarget == null)
        {
            return;
        }

        // The check may itself end the path or turn the NPC, besides giving the distance.
        float d = FollowCheckDistance();
        if (d <= followDistance)
        {
            return;
        }

        if (ownPath == null)
        {
            QMDebug.LogWarning("Cannot move a character with no Paths component", SceneObject);
            return;
        }

        ownPath.pathType = QM_PathType.ForwardOnly;
        ownPath.affectY = true;
        Vector3 goal = followTarget.Transform.Position;
        if (SceneSettings.ActInScreenSpace())
        {
            goal = DevIver.GetScreenNavMesh(goal);
        }

        Vector3[] points;
        NavigationManager? manager = ZovuDededoz.navigationManager;
        if (manager != null && manager.navigationEngine is not null)
        {
            if (followRandomDirection)
            {
                // Picks a point between the two follow distances around the target, so the NPC
                // does not head for the target itself.
                goal = manager.navigationEngine.GetPointNear(goal, followDistance, followDistanceMax);
            }

            points = manager.navigationEngine.GetPointsArray(Transform.Position, goal, this);
        }
        else
        {
            // A manager without an engine cannot plan: the follower walks straight.
            points = [goal];
        }

        MoveAlongPoints(points, d > followDistanceMax, true);
    }

    private float FollowCheckDistance()
    {
        if (followTarget == null)
        {
            return 0f;
        }

        float d = Vector3.Distance(followTarget.Transform.Position, Transform.Position);
        if (d < followDistance)
        {
            // With random directions the chosen point is walked to its end even when the target
            // comes near; otherwise the NPC stops at once. It turns to the target only when no
            // path is left.
            if (!followRandomDirection)
            {
                EndPath();
            }

            if (activePath == null && followFaceWhenIdle)
            {
                SetLookDirection(followTarget.Transform.Position - Transform.Position, false);
            }
        }

        return d;
    }

    private void FollowCheckDistanceMax()
    {
        if (followTarget == null)
        {
            return;
        }

        float d = FollowCheckDistance();
        // Plans again only when the gait no longer fits: with a maximum of 4, walking at 5 changes
        // to running and running at 3 changes to walking.
        if ((d > followDistanceMax && !isRunning) || (d <= followDistanceMax && isRunning))
        {
            FollowMove();
        }
    }

    private void FollowStop()
    {
        CancelInvoke("FollowUpdate");
        // The path ends only while a target is set, so that a path unrelated to following is left
        // alone. Callers therefore clear followTarget afterwards.
        if (followTarget != null)
        {
            EndPath();
        }
    }

    public void StopFollowing()
    {
        FollowStop();
        followTarget = null;
        followTargetIsPlayer = false;
        followFrequency = 0f;
        followDistance = 0f;
    }

    public Char? GetFollowTarget() => followTarget;

    public void TurnOn() => SceneObject.Layer = LayerOn;

    public void TurnOff() => SceneObject.Layer = LayerOff;

    public void HideFromView(Player? player = null)
    {
        // Halted first, so that it does not walk on from the new place. The offset is relative:
        // from (5, 0, 5) it lands at (105, -100, 105), and a second call moves it further.
        Halt(true);
        Teleport(Transform.Position + new Vector3(100f, -100f, 100f), false);
        // The player serves only the log message; the move happens with or without one.
        if (player != null)
        {
            QMDebug.Log("NPC '" + GetName() + "' was moved out of the way to make way for the associated Player '" +
                player.GetName() + "'.", this);
        }
    }
}
