/*
 * Each frame, hands the character's current target point and pace to the NavAgent on the same
 * object, while the character still owns the path. Creation caches both components and the agent's
 * speed, and start chooses who controls motion. EachFrame then either switches the agent off and
 * returns motion to the character, or drives it through SetCharacterPosition. OnTeleport is the
 * separate entry for sudden moves.
 */
namespace QM;

/// <summary>
/// Lets the engine's navigation agent on the same object walk a character to the point that the character's own
/// path aims for; the character keeps its animation and, if asked, its turning.
/// </summary>
public class NavMeshAgentIntegration : Component
{
    public bool useQMForSpeedValues;
    public float runSpeedFactor = 2f;
    public bool useQMForTurning = true;
    public float originalSpeed;
    public NavAgent? navMeshAgent;
    public bool disableDuringGameplay;
    public Vector3 targetPosition;

    private Char? _char;

    protected override void WhenCreated()
    {
        navMeshAgent = GetComponent<NavAgent>();
        if (navMeshAgent != null)
        {
            // Read before SetCharacterPosition overwrites the agent's speed. Running speed is
            // computed from this base, so it does not compound over frames: 3 with a factor of 2
            // gives 6 every frame.
            originalSpeed = navMeshAgent.Speed;
        }

        _char = GetComponent<Char>();
    }

    protected override void WhenStarted()
    {
        if (_char == null)
        {
            QMDebug.LogWarning("A 'Player' or 'NPC' component must be attached to " + SceneObject.Name +
                " for the NavMeshAgentIntegration script to work.", this);
            return;
        }

        _char.motionControl = AgentMotionControl;
        if (_char.IsPlayer && ZovuDededoz.settingsManager is { } settings &&
            settings.movementMethod != MovementMethod.PointAndClick)
        {
            // Players steered directly walk by themselves; the agent only takes over in cutscenes.
            disableDuringGameplay = true;
        }

        if (ZovuDededoz.sceneSettings is { } scene && scene != null &&
            scene.navigationMethod != QM_NavigationMethod.StagioNavigation)
        {
            QMDebug.LogWarning("For the NavMeshAgentIntegration script to work, your scene's pathfinding method " +
                "must be set to 'Stagio Navigation'", this);
        }
    }

    /// <summary>
    /// Evaluated again each frame, so a change to useQMForTurning takes effect while the scene
    /// runs.
    /// </summary>
    private MotionControl AgentMotionControl => useQMForTurning ? MotionControl.JustTurning : MotionControl.Manual;

    protected override void EachFrame()
    {
        if (_char == null || navMeshAgent == null)
        {
            return;
        }

        StateHandler? state = ZovuDededoz.stateHandler;
        // A missing state handler counts as gameplay, so the agent stays off then too.
        if (disableDuringGameplay && (state == null || !state.IsInCutscene()))
        {
            navMeshAgent.Enabled = false;
            _char.motionControl = MotionControl.Automatic;
            return;
        }

        navMeshAgent.Enabled = true;
        _char.motionControl = AgentMotionControl;
        SetCharacterPosition();
    }

    /// <summary>Called by the character after it was moved at once.</summary>
    public void OnTeleport()
    {
        if (_char == null || navMeshAgent == null)
        {
            return;
        }

        targetPosition = _char.GetTargetPosition();
        navMeshAgent.Warp(_char.Transform.Position);
    }

    private void SetCharacterPosition()
    {
        // While the character turns on the spot, the agent keeps its previous speed and
        // destination.
        if (_char!.IsTurningBeforeWalking())
        {
            return;
        }

        targetPosition = _char.GetTargetPosition();
        // Only the path's last node ends a run; corners on the way do not. Clearing the flag here,
        // before the speed is chosen, makes this same frame use walking speed.
        if (_char.isRunning && _char.activePath != null &&
            _char.GetTargetNode() == _char.activePath.nodes.Count - 1 &&
            Vector3.Distance(Transform.Position, targetPosition) < navMeshAgent!.StoppingDistance)
        {
            _char.isRunning = false;
        }

        navMeshAgent!.Speed = useQMForSpeedValues
            ? (_char.isRunning ? _char.runSpeedScale : _char.walkSpeedScale)
            : _char.isRunning ? originalSpeed * runSpeedFactor : originalSpeed;

        if (navMeshAgent.IsOnNavMesh)
        {
            navMeshAgent.SetDestination(targetPosition);
        }
    }
}
