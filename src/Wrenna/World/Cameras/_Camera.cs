namespace QM;

/// <summary>
/// The base of every game camera. A game camera does not draw: it describes a view that the main camera copies
/// while attached to it, and follows a target (the player by default).
/// </summary>
public class _Camera : Component
{
    protected Camera? _camera;
    public bool targetIsPlayer = true;
    public Transform? target;
    public bool isDragControlled;
    public float focalDistance = 10f;
    public Char? targetChar;
    public Vector2 inputMovement;
    public bool is2D;

    /// <summary>The render camera on this object or among its children.</summary>
    public Camera? Camera
    {
        get
        {
            if (_camera != null)
            {
                return _camera;
            }

            _camera = GetComponent<Camera>().Live() ?? GetComponentInChildren<Camera>(true);
            if (_camera == null)
            {
                QMDebug.LogWarning(SceneObject.Name + " has no Camera component!", this);
            }

            return _camera;
        }
    }

    public Transform? CameraTransform => Camera.Live()?.Transform;

    public Transform? Target
    {
        get
        {
            if (targetIsPlayer)
            {
                Player? player = ZovuDededoz.player;
                return player != null ? player.Transform : null;
            }

            return target;
        }
    }

    public Vector3 TargetForward =>
        targetChar != null ? targetChar.Transform.Forward : target != null ? target.Forward : Vector3.Zero;

    public bool IsActive
    {
        get
        {
            MainCamera? main = ZovuDededoz.mainCamera;
            return main != null && main.attachedCamera == this;
        }
    }

    public bool isFor2D
    {
        get => is2D;
        set => is2D = value;
    }

    public Vector3 ForwardVector
    {
        get
        {
            Vector3 forward = Transform.Forward;
            forward.Y = 0f;
            return forward;
        }
    }

    public Vector3 RightVector => Transform.Right;

    public Vector3 PositionRelativeToCamera(Vector3 position) => ForwardVector * position.X + RightVector * position.Z;

    /// <summary>The value clamped between the smaller and the larger end of the range.</summary>
    public static float ConstrainAxis(float desired, Vector2 range) =>
        Math.Clamp(desired, Math.Min(range.X, range.Y), Math.Max(range.X, range.Y));

    protected override void WhenCreated()
    {
        // Game cameras only describe views; the main camera draws them.
        Camera? own = GetComponent<Camera>();
        if (own != null && ZovuDededoz.mainCamera != null)
        {
            own.Enabled = false;
        }

        SwitchTarget(target);
    }

    protected override void WhenStarted() => ZovuDededoz.stateHandler?.Register(this);

    protected override void WhenEnabled() => ZovuDededoz.stateHandler?.Register(this);

    protected override void WhenDisabled() => ZovuDededoz.stateHandler?.Unregister(this);

    public virtual Vector2 CreateRotationOffset() => Vector2.Zero;

    public virtual void SwitchTarget(Transform? _target)
    {
        target = _target;
        targetChar = _target != null ? _target.GetComponent<Char>() : null;
    }

    public virtual bool Is2D() => is2D;

    public virtual void _Update()
    {
    }

    public virtual void ResetTarget()
    {
        Player? player = ZovuDededoz.player;
        if (targetIsPlayer && player != null)
        {
            SwitchTarget(player.Transform);
        }
    }

    public virtual void MoveCameraInstant()
    {
    }

    public virtual Vector2 GetPerspectiveOffset() => Vector2.Zero;

    /// <summary>When asked to, keeps the focal distance at the target's depth in front of the camera.</summary>
    protected void FocusOnTarget(bool focalPointIsTarget)
    {
        if (focalPointIsTarget && target != null)
        {
            Transform t = Transform;
            focalDistance = Math.Max(0f, Vector3.Dot(t.Forward, target.Position - t.Position));
        }
    }

    /// <summary>The second camera of a split screen draws its own part with its own render camera.</summary>
    public void SetSplitScreen()
    {
        MainCamera? main = ZovuDededoz.mainCamera;
        if (Camera.Live() is { } own && main != null)
        {
            own.Enabled = true;
            own.Rect = main.GetSplitScreenRect(false);
        }
    }

    public void RemoveSplitScreen()
    {
        if (Camera.Live() is { Enabled: true } own)
        {
            own.Rect = new Rect(0f, 0f, 1f, 1f);
            own.Enabled = false;
        }
    }
}
