/*
 * Adds to the base character what a controlled player needs: jumping, tank-style turning, movement
 * locked to a path, a hotspot lock on head turning, and a link to an NPC that stands for the
 * player. WhenCreated gathers the renderers and runs the base start-up, and Initialise then sets
 * the scale and idle pose. In _Update the path, game state and movement method settle charState
 * before the base update runs. A jump is carried out in _FixedUpdate, which consumes the
 * prepareToJump request.
 */
namespace QM;

/// <summary>The character that the person playing controls.</summary>
public partial class Player : Char
{
    public AnimationClip? jumpAnim;

    /// <summary>
    /// The jump clip joins the base character's clips; the entry is null if no clip is assigned.
    /// </summary>
    protected override IEnumerable<AnimationClip?> StandardClips() => [.. base.StandardClips(), jumpAnim];

    public int ID;
    public bool lockedPath;
    /// <summary>
    /// Signed strength of the tank turn, negative to the left and positive to the right;
    /// GetTurnFloat returns it only while tankTurning is set.
    /// </summary>
    public float tankTurnFloat;
    public bool lockHotspotHeadTurning;
    /// <summary>
    /// A request for one jump, cleared by the next _FixedUpdate whether or not a body is there to
    /// push.
    /// </summary>
    public bool prepareToJump;
    public NPC? associatedNPCPrefab;
    public Transform? fpCam;
    public DetectHotspots? hotspotDetector;
    public SkinnedMeshRenderer[] skinnedMeshRenderers = [];

    protected override void WhenCreated()
    {
        // A wrong tag only gives a warning, and the start-up goes on.
        if (!SceneObject.CompareTag("Player"))
        {
            QMDebug.LogWarning("The Player '" + SceneObject.Name + "' must be tagged as Player in its Inspector.",
                this);
        }

        skinnedMeshRenderers = GetComponentsInChildren<SkinnedMeshRenderer>(true);
        _Awake();
        CheckHotspotDetector();
    }

    /// <summary>Start-up after the player is adopted: the sprite child, the scale and the idle pose.</summary>
    public void Initialise()
    {
        // The base-layer idle clip is played directly if there is a live Animation; the sprite
        // child is prepared only when there is none.
        if (GetAnimation().Live() is { } animation)
        {
            DevIver.PlayAnimClip(animation, (int)AnimLayer.Base, idleAnim, AnimationBlendMode.Blend, WrapMode.Loop,
                0f, null, false);
        }
        else if (spriteChild != null)
        {
            InitSpriteChild();
        }

        UpdateScale();
        if (animEngine is not null)
        {
            animEngine.TurnHead(Vector2.Zero);
            animEngine.PlayIdle();
        }
    }

    public override void _Update()
    {
        // Input is read first, because the landing test further down must know whether a jump
        // began in this same update.
        bool jumped = JumpFromInput();
        if (hotspotDetector != null)
        {
            hotspotDetector._Update();
        }

        if (activePath != null && !pausePath)
        {
            StateHandler? stateHandler = ZovuDededoz.stateHandler;
            SettingsManager? settings = ZovuDededoz.settingsManager;
            // Turning on the spot comes before the other cases: walking must not start or go on
            // until the turn is done, so Move slows down and Custom gives way to Idle.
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
            else if (stateHandler != null && stateHandler.gameState == GameState.Cutscene)
            {
                // A player locked to a path is not pushed into Move by a cutscene.
                if (!lockedPath)
                {
                    charState = CharState.Move;
                }
            }
            else if (settings is not null && (settings.movementMethod == MovementMethod.PointAndClick ||
                settings.movementMethod == MovementMethod.None ||
                (settings.movementMethod == MovementMethod.StraightToCursor && settings.singleTapStraight)))
            {
                // With these movement methods an active path is enough to make the player walk.
                // With the others, the player moves along it only on the way to a hotspot.
                charState = CharState.Move;
            }
            else if (IsMovingToHotspot())
            {
                charState = CharState.Move;
            }
        }
        else if (activePath == null && charState == CharState.Move)
        {
            StateHandler? stateHandler = ZovuDededoz.stateHandler;
            // Outside gameplay, a player left in Move without a path is slowed down. A paused game
            // is excepted, so the movement is still there when play resumes.
            if (stateHandler != null && !stateHandler.IsInGameplay() && stateHandler.gameState != GameState.Paused)
            {
                StartDecelerating();
            }
        }

        // The push comes only in _FixedUpdate, so the player may still touch the ground in the
        // update that starts the jump. Without the jumped test, that contact would end the jump at
        // once.
        if (isJumping && !jumped && IsGrounded(false))
        {
            isJumping = false;
        }

        base._Update();
    }

    public override void _FixedUpdate()
    {
        if (prepareToJump)
        {
            // Cleared before the push, so that one request gives one impulse even if several fixed
            // steps follow before the next update.
            prepareToJump = false;
            Rigidbody? body = GetComponent<Rigidbody>();
            SettingsManager? settings = ZovuDededoz.settingsManager;
            if (body != null && settings is not null)
            {
                body.AddForce(Vector3.Up * settings.jumpSpeed, ForceMode.Impulse);
            }
        }

        base._FixedUpdate();
    }

    public void TankTurnLeft(float intensity = 1f)
    {
        // Blends the facing with the sideways direction. An intensity of 0.25 looks along 0.75
        // forward and 0.25 left, with a turn value of -0.25; 1 looks fully left. The value is not
        // clamped, so callers should keep it within 0 to 1.
        lookDirection = (-intensity * TransformRight) + ((1f - intensity) * TransformForward);
        tankTurning = true;
        turnFloat = tankTurnFloat = -intensity;
    }

    public void TankTurnRight(float intensity = 1f)
    {
        lookDirection = (intensity * TransformRight) + ((1f - intensity) * TransformForward);
        tankTurning = true;
        turnFloat = tankTurnFloat = intensity;
    }

    public override void StopTankTurning()
    {
        // Looking straight ahead leaves no turn to finish. The turn values are not reset, and
        // GetTurnFloat goes back to reading turnFloat.
        lookDirection = TransformForward;
        tankTurning = false;
    }

    public override float GetTurnFloat() => tankTurning ? tankTurnFloat : turnFloat;

    public void ForceTurnFloat(float value) => turnFloat = value;

    public void CancelPathfindRecalculations() => pathfindUpdateTime = 0f;

    public bool IsLockedToPath() => lockedPath;

    /// <summary>
    /// Local players have IDs of -2 and below; -1 does not count as one.
    /// </summary>
    public bool IsLocalPlayer() => ID < -1;

    /// <summary>
    /// Puts the player at the path's start and restricts movement to it. Without settings, or with
    /// a movement method other than Direct, it returns before changing anything.
    /// </summary>
    public void SetLockedPath(Paths path)
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        if (settings is null)
        {
            return;
        }

        if (settings.movementMethod != MovementMethod.Direct)
        {
            QMDebug.LogWarning("Path-constrained player movement is only available with Direct control.", this);
            return;
        }

        lockedPath = true;
        isRunning = path.pathSpeed == PathSpeed.Run;
        Vector3 start = path.Transform.Position;
        // The path's height is used only if the path affects Y. With a path at (2, 5, 3) and a
        // player at height 1, the player otherwise lands at (2, 1, 3).
        Transform.Position = path.affectY ? start : new Vector3(start.X, Transform.Position.Y, start.Z);
        activePath = path;
        // The player already stands at the start, so the next node to reach is number 1.
        targetNode = 1;
        charState = CharState.Idle;
    }

    /// <summary>Ends the path for outside callers, unlocking a locked one.</summary>
    public new void EndPath()
    {
        // This method hides the base one rather than overriding it, so a call made through a Char
        // reference does not reach it and does not clear the lock here.
        lockedPath = false;
        EndPath(null);
    }

    public override void SetHeadTurnTarget(Transform target, Vector3 offset, bool isInstant,
        HeadFacing _headFacing = HeadFacing.Manual)
    {
        // While the lock is on, a hotspot target is refused and a hotspot turn already under way
        // is cleared. Targets of other kinds still pass through.
        if (_headFacing == HeadFacing.Hotspot && lockHotspotHeadTurning)
        {
            ClearHeadTurnTarget(false, HeadFacing.Hotspot);
            return;
        }

        base.SetHeadTurnTarget(target, offset, isInstant, _headFacing);
    }

    public void SetHotspotHeadTurnLock(bool state) => lockHotspotHeadTurning = state;

    public void Hide()
    {
        // The renderers are searched for anew, inactive children included, so meshes attached
        // after creation are covered too.
        foreach (SkinnedMeshRenderer renderer in GetComponentsInChildren<SkinnedMeshRenderer>(true))
        {
            renderer.Enabled = false;
        }
    }

    public void Show()
    {
        foreach (SkinnedMeshRenderer renderer in GetComponentsInChildren<SkinnedMeshRenderer>(true))
        {
            renderer.Enabled = true;
        }
    }

    /// <summary>The scene's live NPC that stands for this player, found by its template's constant ID.</summary>
    public NPC? GetRuntimeAssociatedNPC()
    {
        if (associatedNPCPrefab == null)
        {
            return null;
        }

        int id = Serializer.GetConstantID(associatedNPCPrefab.SceneObject);
        // An ID of 0 counts as having none, so no search is made with it. An NPC that is found but
        // inactive in the scene is also reported as null.
        NPC? npc = id != 0 ? Serializer.returnComponent<NPC>(id) : null;
        return npc != null && npc.SceneObject.ActiveInHierarchy ? npc : null;
    }

    public void RepositionToTransform(Transform other)
    {
        Teleport(other.Position, false);
        NPC? npc = other.GetComponent<NPC>();
        // An NPC's facing is taken from its TransformRotation, and that of other objects from the
        // transform itself.
        SetRotation(npc != null ? npc.TransformRotation : other.Rotation);
        Transform.LocalScale = other.LocalScale;
    }
}
