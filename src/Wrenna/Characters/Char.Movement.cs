/*
 * Keeps a character's speed, state and place on a path, and moves them on step by step.
 * SpeedUpdate eases moveSpeed as charState demands, while PathUpdate steers at targetNode and, on
 * arrival, runs a node command, pauses, or takes the next node until EndPath. Walks to points are
 * written into ownPath and started through SetPath, so they follow the same route as any other
 * path. The results, moveSpeed, moveDirection and lookDirection, are what the displacement and
 * turning code works from. For a precise stop, exactDestination and lastDist carry the goal and
 * the last measured distance between calls.
 */
namespace QM;

/// <summary>The movement core: speed, path following, walks to points and teleporting.</summary>
public abstract partial class Char
{
    /// <summary>
    /// Marks that there is no exact destination. AccurateDestination compares against this value,
    /// so a reset must assign exactly this and not zero, which is a valid place.
    /// </summary>
    public static Vector3 defaultExactDestination => new(0f, 0f, 1234.5f);

    public float moveSpeed;
    public bool isRunning;
    public Vector3 moveDirection;
    public Vector3 lookDirection = new(0f, 0f, -1f);
    public bool isReversing;
    public bool isJumping;
    public Paths? activePath;
    public int targetNode;
    public int prevNode;
    public Paths? ownPath;
    /// <summary>
    /// What ResumeLastPath goes back to. Ending or halting a walk on ownPath does not record it
    /// here, because that path's nodes are rebuilt for each walk.
    /// </summary>
    public Paths? lastPathActivePath;
    public int lastPathTargetNode;
    public int lastPathPrevNode;
    public bool pausePath;
    public float pausePathTime;
    public ActionList? nodeActionList;
    /// <summary>
    /// Seconds until the walk is planned again. PathUpdate counts it down only while it is above
    /// zero, and a negative value also keeps RecalculateActivePathfind from doing anything.
    /// </summary>
    public float pathfindUpdateTime;
    public Vector3 exactDestination = defaultExactDestination;
    /// <summary>
    /// Infinity means that nothing has been measured yet, so the first distance counts as coming
    /// nearer and not as an overshoot.
    /// </summary>
    public float lastDist = float.PositiveInfinity;
    public bool isExactLerping;
    public bool isTurningBeforeWalking;

    private readonly LerpUtils.FloatLerp moveSpeedLerp = new();
    private readonly LerpUtils.Vector3Lerp exactPositionLerp = new();

    /// <summary>
    /// Walks to points live in ownPath, so being on it is what tells them from a walk on a path in
    /// the scene.
    /// </summary>
    public bool IsPathfinding() => activePath != null && activePath == ownPath;

    public bool IsMovingAlongPath() => activePath != null && !pausePath;

    public bool WillStopAtNextNode() => activePath != null && activePath.WillStopAtNextNode(targetNode);

    public Paths? GetPath() => activePath;

    public int GetTargetNode() => targetNode;

    public int GetPreviousNode() => prevNode;

    public Paths? GetLastPath() => lastPathActivePath;

    public int GetLastTargetNode() => lastPathTargetNode;

    public int GetLastPrevNode() => lastPathPrevNode;

    public Vector3 GetMoveDirection() => moveDirection;

    public bool IsReversing() => isReversing;

    public Vector3 GetTargetPosition(bool wantFinalDestination = false)
    {
        if (activePath != null)
        {
            if (wantFinalDestination && activePath.nodes.Count > 0)
            {
                return activePath.nodes[^1];
            }

            if (targetNode >= 0 && targetNode < activePath.nodes.Count)
            {
                return activePath.nodes[targetNode];
            }
        }

        // Without a usable target the character's own position is given, so callers that subtract
        // the two get a zero offset.
        return Transform.Position;
    }

    public float GetTargetDistance()
    {
        if (activePath != null && targetNode >= 0 && targetNode < activePath.nodes.Count)
        {
            return Vector3.Distance(activePath.nodes[targetNode], Transform.Position);
        }

        return 0f;
    }

    /// <summary>
    /// A deceleration of zero or less means that none was set, and the acceleration serves for
    /// both.
    /// </summary>
    public float GetDeceleration() => deceleration > 0f ? deceleration : acceleration;

    public float GetTargetSpeed()
    {
        // With the animator on the root the speed is the plain scale. Otherwise it is a multiple
        // of walking, which CalculateNewVelocity multiplies by walkSpeedScale again: scales of 2
        // and 6 give 3 for a run.
        if (animatorIsOnRoot)
        {
            return isRunning ? runSpeedScale : walkSpeedScale;
        }

        float length = moveDirection.Magnitude;
        return isRunning ? length * runSpeedScale / walkSpeedScale : length;
    }

    private void SpeedUpdate()
    {
        switch (charState)
        {
            case CharState.Idle:
                if (moveSpeed > 0f)
                {
                    lastDist = float.PositiveInfinity;
                    moveSpeed = 0f;
                }

                isExactLerping = false;
                break;
            case CharState.Custom:
                // A retro character keeps its moveSpeed in the custom state; others slow down
                // there but stay in that state.
                if (!retroPathfinding)
                {
                    Decelerate();
                }

                break;
            case CharState.Move:
                lastDist = float.PositiveInfinity;
                Accelerate();
                break;
            case CharState.Decelerate:
                Decelerate();
                break;
        }
    }

    protected virtual void Accelerate()
    {
        // The precise approach matters just for the node where the walk ends; at nodes passed on
        // the way the character eases to full speed.
        if (AccurateDestination() && WillStopAtNextNode())
        {
            AccurateAcc(GetTargetSpeed(), false);
        }
        else
        {
            moveSpeed = moveSpeedLerp.Update(moveSpeed, GetTargetSpeed(), acceleration);
        }
    }

    /// <summary>Eases the speed toward a target at a rate, for the derived kinds' own acceleration.</summary>
    protected void EaseMoveSpeed(float target, float rate) => moveSpeed = moveSpeedLerp.Update(moveSpeed, target, rate);

    private void Decelerate()
    {
        // Linear turning brakes at three times the normal rate and skips the precise stop
        // altogether.
        if (animEngine is not null && animEngine.turningStyle == TurningStyle.Linear)
        {
            moveSpeed = moveSpeedLerp.Update(moveSpeed, 0f, GetDeceleration() * 3f);
        }
        else if (AccurateDestination() && !CanBeDirectControlled() && charState == CharState.Decelerate)
        {
            AccurateAcc(moveSpeed, true);
        }
        else
        {
            // A plain slowdown gives up the exact destination, so that a later stop is not drawn
            // to a point the character no longer heads for.
            exactDestination = defaultExactDestination;
            moveSpeed = moveSpeedLerp.Update(moveSpeed, 0f, GetDeceleration());
        }

        if (moveSpeed <= 0f)
        {
            moveSpeed = 0f;
            // The custom state is kept at zero speed, since it ends by other means than coming to
            // rest.
            if (charState != CharState.Custom)
            {
                charState = CharState.Idle;
            }
        }
    }

    public void StartDecelerating()
    {
        // Retro characters have no slowing phase: they stop dead, and a custom state is left as it
        // is.
        if (retroPathfinding)
        {
            moveSpeed = 0f;
            exactDestination = defaultExactDestination;
            if (charState == CharState.Move || charState == CharState.Decelerate)
            {
                charState = CharState.Idle;
            }
        }
        else
        {
            charState = CharState.Decelerate;
        }
    }

    protected bool AccurateDestination()
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        // All of these must hold, the last being that a destination is set. An NPC qualifies under
        // any movement method; others do not when they walk straight to the cursor.
        return !retroPathfinding && motionControl == MotionControl.Automatic && settings is not null &&
            settings.experimentalAccuracy && settings.destinationAccuracy >= 1f &&
            (this is NPC || settings.movementMethod != MovementMethod.StraightToCursor) &&
            exactDestination != defaultExactDestination;
    }

    /// <summary>
    /// Swaps the point's depth or height for the character's own, so that the distance to it can
    /// really shrink to zero while walking.
    /// </summary>
    public Vector3 GetSmartPosition(Vector3 point)
    {
        Vector3 own = Transform.Position;
        return SceneSettings.IsStagio2D() ? new Vector3(point.X, point.Y, own.Z) : new Vector3(point.X, own.Y, point.Z);
    }

    /// <summary>
    /// Scales the speed by the distance left and, when canStop is set, draws the character onto the
    /// exact point. Accelerate calls it without canStop, so only a decelerating character can end
    /// its walk here.
    /// </summary>
    protected void AccurateAcc(float targetSpeed, bool canStop)
    {
        if (IsTurningBeforeWalking())
        {
            return;
        }

        float runRatio = isRunning ? runSpeedScale / walkSpeedScale : 1f;
        float decel = GetDeceleration();
        Vector3 point = GetSmartPosition(exactDestination);
        float dist = Vector3.Distance(Transform.Position, point);
        if (dist <= 0f && canStop)
        {
            charState = CharState.Idle;
            Transform.Position = point;
            moveSpeed = 0f;
            isExactLerping = false;
            exactDestination = defaultExactDestination;
            return;
        }

        // The distance in which to brake: 0.5 units at a deceleration of 6, and 1 unit when
        // running is twice as fast as walking.
        float brakeDist = runRatio * 3f / decel;
        // In the last quarter of the braking distance, or once the distance has grown because the
        // point was passed, speed alone would miss the goal, so the position itself is eased onto
        // it.
        if (canStop && (dist < brakeDist * 0.25f || dist > lastDist))
        {
            isExactLerping = true;
            Transform.Position = exactPositionLerp.Update(Transform.Position, point, decel);
        }
        else
        {
            isExactLerping = false;
        }

        if (dist < lastDist)
        {
            float factor = 1f;
            if (dist < brakeDist)
            {
                // The speed falls in step with the distance: at 0.25 of a 0.5 braking distance the
                // target is half. Clearing isRunning also shortens the braking distance for the
                // next call.
                factor = dist / brakeDist;
                isRunning = false;
            }

            moveSpeed = moveSpeedLerp.Update(moveSpeed, factor * targetSpeed, canStop ? decel : acceleration);
        }

        if (canStop)
        {
            // Taken after any exact easing above, so the direction starts from the new position;
            // lastDist lets the next call notice an overshoot.
            moveDirection = point - Transform.Position;
            lastDist = dist;
        }
    }

    public void SetPath(Paths path, PathSpeed speed, int _targetNode, int _prevNode)
    {
        // Setting the same path again keeps a pause or a running node list; another path must not
        // inherit them.
        if (path != activePath)
        {
            pausePath = false;
            nodeActionList = null;
        }

        activePath = path;
        targetNode = _targetNode;
        prevNode = _prevNode;
        if (path.nodes.Count > 0)
        {
            // A reversed path is walked back to its beginning, so its end is the path's own
            // position and not the last node.
            exactDestination = path.pathType == QM_PathType.ReverseOnly ? path.Transform.Position : path.nodes[^1];
        }

        // Has to follow the assignments above, because the test reads activePath and targetNode.
        if (CanTurnBeforeMoving())
        {
            TurnBeforeWalking();
        }

        isRunning = speed == PathSpeed.Run;
        if (charState == CharState.Custom)
        {
            charState = CharState.Idle;
        }

        // Stops any replanning countdown from the last walk. MoveAlongPoints relies on this order
        // and sets its own value after the call.
        pathfindUpdateTime = 0f;
        EventManager? events = ZovuDededoz.eventManager;
        if (events != null)
        {
            events.Call_OnCharacterSetPath(this, path);
        }
    }

    public void SetPath(Paths path, PathSpeed speed)
    {
        // A single node at the character's position is no walk at all, so the present path is left
        // as it is.
        if (path.nodes.Count == 1 && path.nodes[0] == Transform.Position)
        {
            return;
        }

        // On ownPath the walk starts at node 1, the same node TurnBeforeWalking faces; other paths
        // are joined at node 0.
        int start = path == ownPath && path.nodes.Count > 0 ? 1 : 0;
        SetPath(path, speed, start, 0);
    }

    public void SetPath(Paths? path)
    {
        if (path == null)
        {
            return;
        }

        if (path.pathType == QM_PathType.ReverseOnly)
        {
            // A path walked in reverse begins at its last node and counts down from there.
            SetPath(path, path.pathSpeed, path.nodes.Count - 1, 0);
        }
        else
        {
            SetPath(path, path.pathSpeed);
        }
    }

    public void SetPath(Paths path, int _targetNode, int _prevNode) => SetPath(path, path.pathSpeed, _targetNode, _prevNode);

    public void SetPath(Paths path, int _targetNode, int _prevNode, bool affectY)
    {
        SetPath(path, path.pathSpeed, _targetNode, _prevNode);
        // The flag is written to the path itself, so it stays in force for whoever follows that
        // path next.
        path.affectY = affectY;
    }

    /// <summary>
    /// Holds just at the start of a walk to points, where the target is still node 0 or 1; later
    /// nodes are turned to on the move.
    /// </summary>
    public bool CanTurnBeforeMoving() => turnBeforeWalking && activePath != null && activePath == ownPath &&
        targetNode <= 1 && activePath.nodes.Count > 1;

    private void PathUpdate()
    {
        Paths? path = activePath;
        if (path == null || path.nodes.Count == 0)
        {
            return;
        }

        if (pausePath)
        {
            ResumePausedPath();
            return;
        }

        if (!IsValidTarget(path))
        {
            return;
        }

        if (pathfindUpdateTime > 0f)
        {
            pathfindUpdateTime -= Time.DeltaTime;
            if (pathfindUpdateTime <= 0f)
            {
                pathfindUpdateTime = 0f;
                // Replanning goes through SetPath and can change the nodes, the target and the
                // path itself, so all of them are read and checked again before steering.
                RecalculateActivePathfind();
                path = activePath;
                if (path == null || !IsValidTarget(path))
                {
                    return;
                }
            }
        }

        float distance = SteerTowardsTargetNode(path);
        // Near the last stop a run becomes a walk, which leaves less speed to lose on arrival.
        if (isRunning && distance > 0f && distance < runDistanceThreshold && WillStopAtNextNode())
        {
            isRunning = false;
        }

        if (distance >= NodeArrivalRadius())
        {
            return;
        }

        ReachTargetNode(path);
    }

    /// <summary>Goes on along a paused path once the node's list has ended, or its pause has run out.</summary>
    private void ResumePausedPath()
    {
        // While a node list is known, its end alone decides and the time is ignored. The time
        // counts for plain pauses and while a delayed list has yet to start.
        if (nodeActionList != null)
        {
            ActionListManager? manager = ZovuDededoz.actionListManager;
            if (manager == null || !manager.IsListRunning(nodeActionList))
            {
                SetNextNodes(true);
            }
        }
        else if (Time.GameTime >= pausePathTime)
        {
            SetNextNodes(true);
        }
    }

    /// <summary>Turns and moves the character towards the path's target node; gives the distance left to it.</summary>
    private float SteerTowardsTargetNode(Paths path)
    {
        Vector3 direction = path.nodes[targetNode] - Transform.Position;
        bool is2D = SceneSettings.IsStagio2D();
        if (is2D)
        {
            SetMoveDirection(new Vector3(direction.X, direction.Y, 0f));
            SetLookDirection(new Vector3(direction.X, 0f, direction.Y), false);
        }
        else if (path.affectY)
        {
            SetMoveDirection(direction);
            SetLookDirection(new Vector3(direction.X, 0f, direction.Z), false);
        }
        else
        {
            // Moves along the present facing rather than straight at the node, so the character
            // walks a curve while it is still turning. This call also ends any reversing.
            SetLookDirection(new Vector3(direction.X, 0f, direction.Z), false);
            SetMoveDirectionAsForward();
        }

        // A 2D walk never changes depth, so a node at another depth is reached in x and y alone.
        return is2D ? new Vector2(direction.X, direction.Y).Magnitude
            : path.affectY ? direction.Magnitude
            : new Vector3(direction.X, 0f, direction.Z).Magnitude;
    }

    /// <summary>How near a node counts as reached: the settings' threshold, widened while running by how hard the
    /// character decelerates, and a hair's breadth for retro pathfinding.</summary>
    private float NodeArrivalRadius()
    {
        float radius = ZovuDededoz.settingsManager is { } settings ? settings.GetDestinationThreshold(0.1f) : 0.3f;
        if (isRunning && motionControl == MotionControl.Automatic)
        {
            float q = runSpeedScale / walkSpeedScale;
            // With scales of 2 and 6, q is 3: a deceleration of 1 widens the radius 2.9 times,
            // while 20 or more leaves it as it is. A runner that brakes badly thus counts as
            // arrived sooner and does not circle the node.
            radius *= q + ((1f - q) * Mathf.Clamp(GetDeceleration(), 1f, 20f) / 20f);
        }

        return retroPathfinding ? 0.01f : radius;
    }

    /// <summary>At the target node: tells the events, runs a node command that pauses the character, else pauses
    /// for the path's node pause or goes on to the next node.</summary>
    private void ReachTargetNode(Paths path)
    {
        EventManager? events = ZovuDededoz.eventManager;
        if (events != null)
        {
            // Raised before the command and before targetNode moves on, so listeners get the index
            // of the node just reached.
            events.Call_OnCharacterReachNode(this, path, targetNode);
        }

        if (targetNode >= 0 && targetNode < path.nodeCommands.Count)
        {
            NodeCommand command = path.nodeCommands[targetNode];
            // The parameter is set before the command is started, and also for commands that do
            // not pause the character.
            command.SetParameter(path.commandSource, SceneObject);
            if (path.commandSource == ActionListSource.InScene && command.cutscene != null && command.pausesCharacter)
            {
                PausePath(path.nodePause, command.cutscene);
                return;
            }

            if (path.commandSource == ActionListSource.AssetFile && command.actionListAsset is not null &&
                command.pausesCharacter)
            {
                PausePath(path.nodePause, command.actionListAsset);
                return;
            }
        }

        if (path.nodePause > 0f)
        {
            PausePath(path.nodePause);
        }
        else
        {
            SetNextNodes(false);
        }
    }

    private bool IsValidTarget(Paths path)
    {
        // Node -1 is the mark for the end of a path, and an index past the end can be left over
        // when a path has lost nodes; neither can be steered at.
        if (targetNode == -1 || targetNode >= path.nodes.Count)
        {
            QMDebug.LogWarning("Invalid node target - cannot update pathfinding on " + SceneObject.Name, this);

            // The character stands still until its path is changed, rather than walk on forever.
            moveSpeed = 0f;
            if (charState == CharState.Move || charState == CharState.Decelerate)
            {
                charState = CharState.Idle;
            }

            return false;
        }

        return true;
    }

    private void SetNextNodes(bool justResumedPath)
    {
        // Goes round again just for a loop that jumps to its start: node 0 has then been reached
        // by the teleport, so the node after it is needed at once.
        while (true)
        {
            lastDist = float.PositiveInfinity;
            pausePath = false;
            nodeActionList = null;
            Paths? path = activePath;
            if (path == null)
            {
                return;
            }

            StateHandler? stateHandler = ZovuDededoz.stateHandler;
            bool playerControlled = isPlayer && stateHandler != null && stateHandler.IsInGameplay();
            int oldTarget = targetNode;
            targetNode = path.GetNextNode(targetNode, prevNode, playerControlled);
            // GetNextNode needs both indices to tell which way the path is being walked, so the
            // old target becomes the previous node only after the call.
            prevNode = oldTarget;
            if (targetNode == -1)
            {
                EndPath();
                return;
            }

            if (targetNode == 0 && path.pathType == QM_PathType.Loop && path.teleportToStart)
            {
                Teleport(path.Transform.Position, false);
                if (path.nodes.Count >= 2)
                {
                    // The jump snaps the facing along the first stretch, which is why
                    // justResumedPath is cleared next: there is nothing left to turn to.
                    SetLookDirection(path.nodes[1] - path.nodes[0], true);
                }

                justResumedPath = false;
                continue;
            }

            if (justResumedPath && turnBeforeWalking)
            {
                TurnBeforeWalking();
            }

            return;
        }
    }

    public void PausePath(float wait)
    {
        StartDecelerating();
        pausePath = true;
        pausePathTime = Time.GameTime + wait;
        nodeActionList = null;
    }

    public void PausePath(float wait, Cutscene cutscene)
    {
        StartDecelerating();
        pausePath = true;
        if (wait > 0f)
        {
            // The deadline lies one second past the wait, so that ResumePausedPath does not walk
            // on by the clock before the routine has started the cutscene and set nodeActionList.
            pausePathTime = Time.GameTime + wait + 1f;
            StartRoutine(DelayPathCutscene(wait, cutscene));
        }
        else
        {
            // With no wait the list starts now, and nodeActionList takes over from the clock as
            // the thing that ends the pause.
            pausePathTime = 0f;
            cutscene.Interact();
            nodeActionList = cutscene;
        }
    }

    public void PausePath(float wait, ActionListAsset asset)
    {
        StartDecelerating();
        pausePath = true;
        if (wait > 0f)
        {
            pausePathTime = Time.GameTime + wait + 1f;
            StartRoutine(DelayPathActionList(wait, asset));
        }
        else
        {
            pausePathTime = 0f;
            nodeActionList = DevIver.RunActionListAsset(asset, -1, 0);
        }
    }

    private IEnumerable<RoutineWait> DelayPathCutscene(float wait, Cutscene cutscene)
    {
        yield return RoutineWait.Seconds(wait);
        // From here the pause ends with the list, so the deadline set by PausePath has done its
        // work.
        pausePathTime = 0f;
        cutscene.Interact();
        nodeActionList = cutscene;
    }

    private IEnumerable<RoutineWait> DelayPathActionList(float wait, ActionListAsset asset)
    {
        yield return RoutineWait.Seconds(wait);
        pausePathTime = 0f;
        nodeActionList = DevIver.RunActionListAsset(asset, -1, 0);
    }

    public void EndPath() => EndPath(null);

    public void EndPath(Paths? optionalPath)
    {
        Paths? path = activePath;
        // A caller may name the path it means to end; if the character has moved on to another,
        // nothing happens.
        if (path == null || (optionalPath != null && optionalPath != path))
        {
            return;
        }

        // Turning is stopped and the event raised while activePath is still set, so listeners see
        // the character on the path that is ending.
        StopTurning();
        EventManager? events = ZovuDededoz.eventManager;
        if (events != null)
        {
            events.Call_OnCharacterEndPath(this, path);
        }

        if (path == ownPath)
        {
            // Empties the path for the next walk, which is also why it is not remembered for
            // resuming.
            path.nodes.Clear();
        }
        else
        {
            lastPathActivePath = path;
            lastPathTargetNode = targetNode;
            lastPathPrevNode = prevNode;
        }

        activePath = null;
        targetNode = 0;
        pathfindUpdateTime = 0f;
        if (charState == CharState.Move)
        {
            if (retroPathfinding)
            {
                // activePath is already null here, so Halt does not overwrite the last path stored
                // above.
                Halt(true);
            }
            else
            {
                charState = CharState.Decelerate;
            }
        }
    }

    /// <summary>
    /// Stops at once, without the slowing phase or the end event that EndPath gives. A custom state
    /// is left alone; moving and decelerating become idle.
    /// </summary>
    public void Halt(bool haltTurning = true)
    {
        // Without a path there is nothing to remember: keep the last one, so that it can still be resumed.
        if (activePath != null && activePath != ownPath)
        {
            lastPathActivePath = activePath;
            lastPathTargetNode = targetNode;
            lastPathPrevNode = prevNode;
        }

        activePath = null;
        targetNode = 0;
        moveSpeed = 0f;
        if (haltTurning)
        {
            StopTurning();
        }

        exactDestination = defaultExactDestination;
        if (charState == CharState.Move || charState == CharState.Decelerate)
        {
            charState = CharState.Idle;
        }
    }

    public void ResumeLastPath()
    {
        if (lastPathActivePath != null)
        {
            // The path's own pathSpeed is used, so whether the character was running when it
            // stopped is not restored.
            SetPath(lastPathActivePath, lastPathTargetNode, lastPathPrevNode);
        }
    }

    public void SetLastPath(Paths? path, int _targetNode, int _prevNode)
    {
        lastPathActivePath = path;
        lastPathTargetNode = _targetNode;
        lastPathPrevNode = _prevNode;
    }

    /// <summary>
    /// Swapping the two indices sends the character back to the node it came from, and GetNextNode
    /// then carries on in that direction.
    /// </summary>
    public void ReverseDirection() => (targetNode, prevNode) = (prevNode, targetNode);

    public void ForceIdle() => charState = CharState.Idle;

    public void MoveToPoint(Vector3 point, bool run = false, bool usePathfinding = false)
    {
        NavigationManager? manager = ZovuDededoz.navigationManager;
        // A manager without an engine cannot plan: the walk goes straight to the point.
        if (usePathfinding && manager != null && manager.navigationEngine is not null)
        {
            MoveAlongPoints(manager.navigationEngine.GetPointsArray(Transform.Position, point, this), run, true);
        }
        else
        {
            // A straight walk has a single point and no planning, so updating is turned off;
            // replanning would route it through the navigation engine.
            MoveAlongPoints([point], run, false);
        }
    }

    public void MoveAlongPoints(Vector3[] pointData, bool run, bool allowUpdating = true)
    {
        if (pointData.Length == 0)
        {
            return;
        }

        if (ownPath == null)
        {
            QMDebug.LogWarning(SceneObject.Name + " cannot pathfind without a Paths component", this);
            return;
        }

        ownPath.BuildNavPath(pointData);
        SetPath(ownPath, run ? PathSpeed.Run : PathSpeed.Walk);
        SettingsManager? settings = ZovuDededoz.settingsManager;
        // Must come after SetPath, which sets the countdown to zero. A frequency of 0 means no
        // timed replanning, though Teleport may still ask for it; -1 rules out both.
        pathfindUpdateTime = allowUpdating ? MathF.Max(0f, settings is not null ? settings.pathfindUpdateFrequency : 0f)
            : -1f;
    }

    public void RecalculateActivePathfind()
    {
        if (ownPath != null && IsPathfinding() && !pausePath && pathfindUpdateTime >= 0f && ownPath.nodes.Count > 0)
        {
            // Plans afresh from the present position to the same last node, keeping the present
            // gait. It reads that node before MoveAlongPoints rebuilds the list.
            MoveToPoint(ownPath.nodes[^1], isRunning, true);
        }
    }

    public void Teleport(Vector3 position, bool recalculateActivePathFind = false)
    {
        bool controllerWasOn = _characterController != null && _characterController.Enabled;
        // An enabled character controller can put its own position back over the one written, so
        // it is switched off for the write, and on again only if it was on before.
        if (controllerWasOn)
        {
            _characterController!.Enabled = false;
        }

        Transform.Position = position;
        if (controllerWasOn)
        {
            _characterController!.Enabled = true;
        }

        // Comes after the move, because the new route is planned from the character's position.
        if (recalculateActivePathFind)
        {
            RecalculateActivePathfind();
        }

        SendMessage("OnTeleport");
    }
}
