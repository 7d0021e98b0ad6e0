namespace QM;

/// <summary>
/// The player's own eyes, as a game camera. It owns the head's tilt, a head bob and a scroll-wheel zoom; the spin
/// belongs to the player's body.
/// </summary>
public class FirstPersonCamera : _Camera
{
    public Vector2 sensitivity = new(15f, 15f);
    public float minY = -60f;
    public float maxY = 60f;
    public bool allowMouseWheelZooming;
    public float minimumZoom = 13f;
    public float maximumZoom = 65f;
    public bool headBob = true;
    public FirstPersonHeadBobMethod headBobMethod = FirstPersonHeadBobMethod.BuiltIn;
    public float builtInSpeedFactor = 1f;
    public float bobbingAmount = 0.2f;
    public Animator? headBobAnimator;
    public string headBobSpeedParameter = "";
    public float targetTilt;
    public float actualTilt;
    public float bobTimer;
    public float height;
    public float deltaHeight;
    public Player? player;
    private LerpUtils.FloatLerp tiltLerp = new();

    // The eyes stay a camera that draws: the base step, which leaves drawing to the main camera, is not run.
    protected override void WhenCreated()
    {
        height = Transform.LocalPosition.Y;
        player = GetComponentInParent<Player>();
        headBobAnimator = GetComponent<Animator>();
    }

    /// <summary>After a saved game has been restored, the camera finds its player and height again.</summary>
    public void AfterLoad() => WhenCreated();

    /// <summary>Eases the tilt, bobs the head and zooms; the player's first-person movement calls it each frame.
    /// </summary>
    public void _UpdateFPCamera()
    {
        if (actualTilt != targetTilt)
        {
            actualTilt = tiltLerp.Update(actualTilt, targetTilt, player != null ? player.turnSpeed : 7f);
        }

        if (headBob)
        {
            BobHead();
        }

        Zoom();
    }

    private void BobHead()
    {
        if (headBobMethod == FirstPersonHeadBobMethod.BuiltIn)
        {
            BobBuiltIn();
        }
        else if (headBobMethod == FirstPersonHeadBobMethod.CustomAnimation && headBobAnimator != null &&
                 !string.IsNullOrEmpty(headBobSpeedParameter))
        {
            headBobAnimator.SetFloat(headBobSpeedParameter, GetHeadBobSpeed());
        }
    }

    // The head rises and falls on a sine wave whose pace follows the walk; standing still it stays at rest.
    private void BobBuiltIn()
    {
        deltaHeight = 0f;
        float speed = GetHeadBobSpeed();
        float s = MathF.Sin(bobTimer);
        float walking = player != null ? Math.Abs(player.GetMoveSpeed(false)) : 0f;
        bobTimer += walking * Time.DeltaTime * 5f * builtInSpeedFactor;
        if (bobTimer >= MathF.PI * 2f)
        {
            bobTimer -= MathF.PI * 2f;
        }

        deltaHeight = s * Mathf.Clamp(speed, 0f, 1f) * bobbingAmount;
        Vector3 local = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(local.X, height + deltaHeight, local.Z);
    }

    private void Zoom()
    {
        StateHandler? state = ZovuDededoz.stateHandler;
        PlayerInput? input = ZovuDededoz.playerInput;
        if (!allowMouseWheelZooming || state == null || state.gameState != GameState.Normal || input == null)
        {
            return;
        }

        Camera? render = Camera;
        if (render == null)
        {
            return;
        }

        float wheel = input.InputGetAxis("Mouse ScrollWheel");
        if (wheel > 0f)
        {
            render.FieldOfView = Math.Max(render.FieldOfView - 3f, minimumZoom);
        }
        else if (wheel < 0f)
        {
            render.FieldOfView = Math.Min(render.FieldOfView + 3f, maximumZoom);
        }
    }

    // The tilt is kept in range and applied at the physics rate.
    protected override void PhysicsStep()
    {
        actualTilt = Mathf.Clamp(actualTilt, minY, maxY);
        Transform.LocalEulerAngles = new Vector3(actualTilt, 0f, 0f);
    }

    /// <summary>How fast the grounded player walks, which sets the pace of the bob; 0 otherwise.</summary>
    public float GetHeadBobSpeed() =>
        player != null && player.IsGrounded(true) ? Math.Abs(player.GetMoveSpeed(false)) : 0f;

    /// <summary>Sets the head's tilt to reach; at once when <paramref name="isInstant"/>.</summary>
    public void SetPitch(float angle, bool isInstant)
    {
        targetTilt = angle;
        if (isInstant)
        {
            actualTilt = angle;
        }
    }

    /// <summary>Tilts the head at once by the input times the vertical sensitivity.</summary>
    public void IncreasePitch(float increase)
    {
        actualTilt += sensitivity.Y * increase;
        targetTilt = actualTilt;
    }

    public bool IsTilting() => actualTilt != 0f;

    public float GetTilt() => actualTilt;
}
