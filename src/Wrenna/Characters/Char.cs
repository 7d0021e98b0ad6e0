namespace QM;

/// <summary>
/// A figure of the scene that stands, turns, animates and walks. The state handler drives it: <see cref="_Update"/>
/// each frame, <see cref="_LateUpdate"/> late in the frame and <see cref="_FixedUpdate"/> each physics step.
/// </summary>
public abstract partial class Char : Component
{
    public CharState charState = CharState.Idle;
    public MotionControl motionControl = MotionControl.Automatic;

    public float walkSpeedScale = 2f;
    public float runSpeedScale = 6f;
    public float reverseSpeedFactor = 1f;
    public float turnSpeed = 7f;
    public float acceleration = 6f;
    public float deceleration;
    public bool turnBeforeWalking;
    public float runDistanceThreshold = 1f;
    public bool antiGlideMode;
    public bool retroPathfinding;

    public bool isPlayer;

    protected override void WhenCreated() => _Awake();

    protected override void WhenEnabled() => Register();

    protected override void WhenStarted() => Register();

    protected override void WhenDisabled()
    {
        StateHandler? stateHandler = ZovuDededoz.stateHandler;
        if (stateHandler != null)
        {
            stateHandler.Unregister(this);
        }
    }

    private void Register()
    {
        StateHandler? stateHandler = ZovuDededoz.stateHandler;
        if (stateHandler != null)
        {
            stateHandler.Register(this);
        }
    }

    /// <summary>The creation work shared by players and NPCs.</summary>
    protected void _Awake()
    {
        newRotation = Transform.Rotation;
        actualRotation = Transform.Rotation;
        actualForward = Transform.Rotation * Vector3.Forward;
        actualRight = Transform.Rotation * Vector3.Right;
        originalScale = Transform.LocalScale;
        isTalking = false;
        exactDestination = defaultExactDestination;
        FindPhysicsComponents();
        isPlayer = this is Player;
        ownPath = GetComponent<Paths>();
        if (ownPath == null)
        {
            ownPath = SceneObject.AddComponent<Paths>();
        }

        charState = CharState.Idle;
        AwakePresentation();
        SetAntiGlideState();
    }

    public bool IsPlayer => isPlayer;

    public virtual string GetTranslatableString(int index) => speechLabel;

    public virtual int GetTranslationID(int index) => lineID;

    /// <summary>The per-frame work, in its fixed order.</summary>
    public virtual void _Update()
    {
        CalculateHeadTurn();
        UpdateWallReductionFactor();
        CalcHeightChange();
        if (spriteChild != null && ZovuDededoz.settingsManager is not null)
        {
            PrepareSpriteChild();
        }

        AnimUpdate();
        SpeedUpdate();
        PathUpdate();
        PhysicsUpdate();
        if (!antiGlideMode)
        {
            MoveUpdate();
        }
    }

    /// <summary>The late-frame work: the anti-glide step, the sprite child and the scale.</summary>
    public void _LateUpdate()
    {
        bool hasSettings = ZovuDededoz.settingsManager is not null;
        if (antiGlideMode)
        {
            MoveUpdate();
            if (spriteChild != null && hasSettings)
            {
                PrepareSpriteChild();
            }
        }

        if (spriteChild != null && hasSettings)
        {
            UpdateSpriteChild(SceneSettings.IsTopDown(), SceneSettings.IsStagio2D());
        }

        UpdateScale();
    }

    public virtual void _FixedUpdate()
    {
        MoveRigidbody();
        DoTurn(true);
    }

    private float heightChange;
    private float prevHeight;
    private float prevHeight2;

    public float GetHeightChange() => heightChange;

    private void CalcHeightChange()
    {
        float height = Transform.Position.Y;
        if (Mathf.Approximately(height, prevHeight) || Mathf.Approximately(height, prevHeight2) ||
            Mathf.Approximately(prevHeight, prevHeight2))
        {
            heightChange = 0f;
        }
        else
        {
            heightChange = height - prevHeight;
        }

        prevHeight2 = prevHeight;
        prevHeight = height;
    }
}

/// <summary>What a character is doing with its body.</summary>
public enum CharState
{
    Idle = 0,
    Custom = 1,
    Move = 2,
    Decelerate = 3,
}

/// <summary>Who moves and turns a character: the framework, only its turning, or an outside script.</summary>
public enum MotionControl
{
    Automatic = 0,
    JustTurning = 1,
    Manual = 2,
}
