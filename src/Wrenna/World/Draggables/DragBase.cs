/*
 * Holds the grab state of a draggable and the physics, sound, icon and layer helpers that a
 * subclass builds its motion on. WhenCreated makes the grab point child and looks up the body,
 * sounds and icon; the helpers test these for null before use, so a partly configured object still
 * runs. Enabling and disabling the object registers and unregisters it with the state handler.
 * UpdateMovement, _FixedUpdate and ApplyDragForce are empty here for the subclass to fill. Zooming
 * reads distanceToCamera, which this class doesn't set, so a subclass must store it before it
 * calls UpdateZoom or LimitZoom.
 */
namespace QM;

/// <summary>
/// A physics object of a 3D scene that the player takes hold of with the pointer: the grab point, taking hold and
/// letting go, sliding and knocking sounds, the grab icon, zooming, and switching between the interactive and the
/// inactive layer.
/// </summary>
public class DragBase : Moveable
{
    public InteractiveBoundary? interactiveBoundary;
    public bool isHeld;
    public bool invertInput;
    public float maxSpeed = 200f;
    public float playerMovementReductionFactor;
    public float playerMovementInfluence = 1f;
    public bool allowZooming;
    public float zoomSpeed = 60f;
    public float minZoom = 1f;
    public float maxZoom = 3f;
    public float rotationFactor = 1f;
    public Rigidbody? _rigidbody;
    public bool showIcon;
    public int iconID = -1;
    public AudioClip? moveSoundClip;
    public AudioClip? collideSoundClip;
    public float slideSoundThreshold = 0.03f;
    public float slidePitchFactor = 1f;
    public bool onlyPlayLowerCollisionSound;
    public bool ignoreMoveableRigidbodies;
    public bool ignorePlayerCollider;
    public bool childrenShareLayer;
    public Transform? grabPoint;
    public float distanceToCamera;
    public float speedFactor = 0.16f;
    public float originalDrag;
    public float originalAngularDrag;
    public int numCollisions;
    public CursorIconBase? icon;
    public Sound? collideSound;
    public Sound? moveSound;

    public bool IsHeld => isHeld;

    public Rigidbody? Rigidbody => _rigidbody;

    /// <summary>
    /// Without a rigid body this reads as zero and a write is dropped, so callers can use it
    /// unchecked and such an object counts as standing still.
    /// </summary>
    public Vector3 Velocity
    {
        get => _rigidbody != null ? _rigidbody.Velocity : Vector3.Zero;
        set
        {
            if (_rigidbody != null)
            {
                _rigidbody.Velocity = value;
            }
        }
    }

    public Vector3 AngularVelocity
    {
        get => _rigidbody != null ? _rigidbody.AngularVelocity : Vector3.Zero;
        set
        {
            if (_rigidbody != null)
            {
                _rigidbody.AngularVelocity = value;
            }
        }
    }

    protected override void WhenCreated()
    {
        base.WhenCreated();
        string name = SceneObject.Name;
        // The grab point is a child, so it follows the object as it moves and turns, and
        // GetGrabPosition keeps giving the spot that was taken hold of.
        var point = new SceneObject(name + " (Grab point)");
        point.Transform.SetParent(Transform, false);
        grabPoint = point.Transform;

        // Only an object with a slide clip gets a sound child; with moveSound null, PlayMoveSound
        // returns at once.
        if (moveSoundClip != null)
        {
            var soundObject = new SceneObject(name + " (Move sound)");
            soundObject.Transform.SetParent(Transform, false);
            AudioSource source = soundObject.AddComponent<AudioSource>();
            source.PlayOnAwake = false;
            moveSound = soundObject.AddComponent<Sound>();
        }

        CursorManager? cursors = ZovuDededoz.cursorManager;
        // A negative iconID means no icon, and DrawIconAt then draws nothing.
        icon = cursors == null || iconID < 0 ? null : cursors.GetCursorIconFromID(iconID);
        collideSound = GetComponent<Sound>();
        _rigidbody = GetComponent<Rigidbody>();
        if (_rigidbody == null)
        {
            QMDebug.LogWarning("A Rigidbody component is required for " + name, this);
        }
    }

    protected override void WhenEnabled() => ZovuDededoz.stateHandler?.Register(this);

    /// <summary>
    /// Registers once more at start, which catches the case where no state handler existed yet when
    /// the object was enabled.
    /// </summary>
    protected override void WhenStarted() => ZovuDededoz.stateHandler?.Register(this);

    protected override void WhenDisabled() => ZovuDededoz.stateHandler?.Unregister(this);

    public virtual void UpdateMovement()
    {
    }

    public virtual void _FixedUpdate()
    {
    }

    public virtual bool CanToggleCursor() => false;

    public virtual void DrawGrabIcon()
    {
        if (isHeld && showIcon && icon != null && grabPoint != null)
        {
            DrawIconAt(grabPoint.Position);
        }
    }

    protected void DrawIconAt(Vector3 world)
    {
        // The depth test uses the object's own position, not the point to draw at: a Z of zero or
        // less means that the object is not in front of the camera, where a projected point would
        // be misleading.
        if (ZovuDededoz.CameraMain is not { } camera || icon == null ||
            camera.WorldToScreenPoint(Transform.Position).Z <= 0f)
        {
            return;
        }

        Vector3 screen = camera.WorldToScreenPoint(world);
        icon.Draw(new Vector2(screen.X, screen.Y), true);
    }

    public virtual void Grab(Vector3 grabPosition)
    {
        isHeld = true;
        if (grabPoint != null)
        {
            grabPoint.Position = grabPosition;
        }

        if (_rigidbody != null)
        {
            // The old damping values are read before they are overwritten, so a subclass can still
            // get at them while the object is heavily damped in the hand.
            originalDrag = _rigidbody.Drag;
            originalAngularDrag = _rigidbody.AngularDrag;
            _rigidbody.Drag = 20f;
            _rigidbody.AngularDrag = 20f;
        }
    }

    public virtual void LetGo(bool ignoreEvents = false)
    {
        isHeld = false;
        // With ignoreEvents the hold ends silently: isHeld is cleared, but no drop event goes out.
        if (!ignoreEvents)
        {
            ZovuDededoz.eventManager?.Call_OnDropMoveable(this);
        }
    }

    public virtual void ApplyDragForce(Vector3 force, Vector3 mousePosition, float _distanceToCamera)
    {
    }

    public void TurnOn() => PlaceOnLayer(LayerNamed(s => s.hotspotLayer));

    public void TurnOff() => PlaceOnLayer(LayerNamed(s => s.deactivatedLayer));

    /// <summary>
    /// Falls back to layer 0 when there is no settings manager, so TurnOn and TurnOff then put the
    /// object on the same layer.
    /// </summary>
    private static int LayerNamed(Func<SettingsManager, string> pick) =>
        ZovuDededoz.settingsManager is { } settings ? LayerMask.NameToLayer(pick(settings)) : 0;

    public void PlaceOnLayer(int layer)
    {
        SceneObject.Layer = layer;
        // Reaches direct children only; deeper descendants keep the layer they have.
        if (childrenShareLayer)
        {
            for (int i = 0; i < Transform.ChildCount; i++)
            {
                Transform.GetChild(i).SceneObject.Layer = layer;
            }
        }
    }

    public Vector3 GetGrabPosition() => grabPoint != null ? grabPoint.Position : Transform.Position;

    public bool IsOnScreen()
    {
        if (ZovuDededoz.CameraMain is not { } camera)
        {
            return false;
        }

        // Tests the grab point rather than the object's centre, and a point exactly on the edge of
        // the view counts as on screen.
        Vector3 screen = camera.WorldToScreenPoint(GetGrabPosition());
        Vector2 size = DevIver.GetMainGameViewSize(false);
        return screen.X >= 0f && screen.X <= size.X && screen.Y >= 0f && screen.Y <= size.Y;
    }

    public bool IsCloseToCamera(float maxDistance) => ZovuDededoz.CameraMain is { } camera &&
        Vector3.Distance(GetGrabPosition(), camera.Transform.Position) < maxDistance;

    /// <summary>
    /// A missing boundary or a missing player places no restriction, so the answer is then true.
    /// </summary>
    public bool PlayerIsWithinBoundary() =>
        interactiveBoundary == null || ZovuDededoz.player == null || interactiveBoundary.PlayerIsPresent;

    /// <summary>The contact step shared by all draggables: counts open contacts and knocks.</summary>
    protected void BaseOnCollisionEnter(Collision collision)
    {
        if (collision.SceneObject.CompareTag(Tags.player))
        {
            return;
        }

        // Contacts with the player are skipped here and in WhenCollisionExit alike; both must keep
        // the same test, or the count would drift.
        numCollisions++;
        // Contacts made while the game time is still zero are counted but make no noise, so
        // objects that start out touching stay quiet.
        if (collideSound != null && collideSoundClip != null && Time.GameTime > 0f)
        {
            collideSound.Play(collideSoundClip, false, 0);
        }
    }

    protected override void WhenCollisionExit(Collision collision)
    {
        if (!collision.SceneObject.CompareTag(Tags.player))
        {
            numCollisions--;
        }
    }

    public void PlayMoveSound(float speed, float trackValue)
    {
        if (moveSound == null)
        {
            return;
        }

        float threshold = slideSoundThreshold;
        if (speed > threshold)
        {
            // The volume is the excess over the threshold: at a speed of 0.5 and a threshold of
            // 0.03 it is 0.47, so the sound swells from nothing instead of starting abruptly.
            moveSound.relativeVolume = speed - threshold;
            moveSound.SetMaxVolume();
            // A positive slidePitchFactor switches on the pitch change, which eases towards the
            // speed, capped at 1, by a share of 5 times the frame time.
            if (slidePitchFactor > 0f && moveSound.audioSource.Live() is { } source)
            {
                source.Pitch = Mathf.Lerp(source.Pitch, MathF.Min(1f, speed), 5f * Time.DeltaTime);
            }

            if (!moveSound.IsPlaying())
            {
                moveSound.relativeVolume = speed - threshold;
                moveSound.Play(moveSoundClip, true, 0);
            }
        }
        else if (moveSound.IsPlaying() && !moveSound.IsFading())
        {
            // Checking for a running fade keeps the 0.2 fade from being started again on each slow
            // frame.
            moveSound.FadeOut(0.2f);
        }
    }

    public void UpdateZoom()
    {
        if (ZovuDededoz.CameraMain is not { } camera || _rigidbody == null)
        {
            return;
        }

        float axis = Input.GetAxis("ZoomMoveable");
        Vector3 direction = (Transform.Position - camera.Transform.Position).Normalized;
        float d = distanceToCamera;
        // Within one unit of a limit the push shrinks with the distance left. With minZoom 1, a
        // distance of 1.4 and an axis of -1, the factor is 0.4, so a zoomSpeed of 60 gives a force
        // of 24 towards the camera.
        if (axis < 0f && d - minZoom < 1f)
        {
            direction *= d - minZoom;
        }
        else if (axis > 0f && maxZoom - d < 1f)
        {
            direction *= maxZoom - d;
        }

        if ((axis < 0f && d < minZoom) || (axis > 0f && d > maxZoom))
        {
            _rigidbody.AddForce(-direction * axis * zoomSpeed);
            _rigidbody.Velocity = Vector3.Zero;
        }
        else
        {
            _rigidbody.AddForce(direction * axis * zoomSpeed);
        }
    }

    public void LimitZoom()
    {
        if (ZovuDededoz.CameraMain is not { } camera)
        {
            return;
        }

        Vector3 cameraPosition = camera.Transform.Position;
        float d = distanceToCamera;
        // Scales the offset from the camera, so the direction of view is kept. At a distance of 4
        // with maxZoom 3 the offset is divided by 4/3, which brings it to length 3. The distance
        // must not be zero, as the offset is divided by a ratio made from it; UpdateMovement in
        // Moveable_Drag checks this before calling.
        if (d < minZoom)
        {
            Transform.Position = cameraPosition + ((Transform.Position - cameraPosition) / (d / minZoom));
        }
        else if (d > maxZoom)
        {
            Transform.Position = cameraPosition + ((Transform.Position - cameraPosition) / (d / maxZoom));
        }
    }

    /// <summary>Turns the object, through its rigid body when it has one.</summary>
    public void SetRotation(Quaternion rotation)
    {
        if (_rigidbody != null)
        {
            _rigidbody.Rotation = rotation;
        }
        else
        {
            Transform.Rotation = rotation;
        }
    }
}
