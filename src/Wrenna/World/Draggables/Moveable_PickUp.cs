/*
 * Holds a grabbed object by joining its rigidbody to a frozen carrier body that follows the
 * pointer. Grab places the carrier and records the camera distance; after that, EachFrame reads
 * the throw, rotate and zoom buttons, LateFrame works out the pointer's world position, and
 * ApplyDragForce either moves the carrier or, in rotation mode, applies torque. LetGo detaches the
 * body and gives it a push from the recent movement, while ReleaseThrow calls LetGo first and then
 * adds the charged force. The methods share inRotationMode, isChargingThrow, fixedJointOffset and
 * originalDistanceToCamera, so a change to one of these reaches several steps.
 */
namespace QM;

/// <summary>
/// A draggable the player picks up: it hangs under the pointer from a fixed joint on a hidden carrier body, can be
/// turned, brought nearer or farther, and thrown with a charge that grows while the throw button is held.
/// </summary>
public class Moveable_PickUp : DragBase
{
    public bool allowRotation;
    public float breakForce = 300f;
    public bool allowThrow;
    public float chargeTime = 0.5f;
    public float pullbackDistance = 0.6f;
    public float throwForce = 400f;
    public Interaction? interactionOnGrab;
    public float initialLift = 0.05f;
    public bool isChargingThrow;
    /// <summary>
    /// Runs from 0 to 1. It scales the throw force and also how far the object is drawn back
    /// towards the camera.
    /// </summary>
    public float throwCharge;
    public float chargeStartTime;
    public bool inRotationMode;
    public FixedJoint? fixedJoint;
    /// <summary>
    /// Straight-line distance from camera to grab point, not depth along the view. Zooming changes
    /// it while the object is held.
    /// </summary>
    public float originalDistanceToCamera;
    public Vector3 worldMousePosition;
    /// <summary>
    /// Smoothed gap between the pointer target and the carrier, scaled up by 100. LetGo turns it
    /// into the release push.
    /// </summary>
    public Vector3 deltaMovement;
    public LerpUtils.Vector3Lerp fixedJointLerp = new(false);
    /// <summary>
    /// Pointer position minus carrier position at the moment rotation mode ended. Subtracting it
    /// from the pointer keeps the object where it was instead of letting it jump to the cursor.
    /// </summary>
    public Vector3 fixedJointOffset;

    private Transform? Carrier => fixedJoint != null ? fixedJoint.Transform : null;

    protected override void WhenStarted()
    {
        LimitCollisions();
        base.WhenStarted();
    }

    protected override void WhenDestroyed()
    {
        if (fixedJoint != null)
        {
            // The carrier is a scene object of its own, not a child of this one, so it has to be
            // destroyed explicitly.
            Destroy(fixedJoint.SceneObject);
        }

        base.WhenDestroyed();
    }

    public void LimitCollisions()
    {
        Collider[] own = GetComponentsInChildren<Collider>(true);
        for (int i = 0; i < own.Length; i++)
        {
            // Starting at i + 1 visits each pair once and never pairs a collider with itself:
            // three colliders give the pairs 0-1, 0-2 and 1-2.
            for (int j = i + 1; j < own.Length; j++)
            {
                Physics.IgnoreCollision(own[i], own[j]);
            }
        }

        if (ignorePlayerCollider && ZovuDededoz.player is { } player)
        {
            foreach (Collider playerCollider in player.GetComponentsInChildren<Collider>(true))
            {
                foreach (Collider collider in own)
                {
                    Physics.IgnoreCollision(collider, playerCollider);
                }
            }
        }
    }

    public void CreateFixedJoint()
    {
        var carrier = new SceneObject(SceneObject.Name + " (Joint)");
        Rigidbody body = carrier.AddComponent<Rigidbody>();
        // Frozen and without gravity, the carrier stays where UpdateFixedJoint puts it, whatever
        // the weight of the object hanging from it.
        body.Constraints = RigidbodyConstraints.FreezeAll;
        body.UseGravity = false;
        fixedJoint = carrier.AddComponent<FixedJoint>();
        fixedJoint.BreakForce = breakForce;
        fixedJoint.BreakTorque = breakForce;
        carrier.AddComponent<JointBreaker>();
    }

    public override void Grab(Vector3 grabPosition)
    {
        inRotationMode = false;
        isChargingThrow = false;
        throwCharge = 0f;
        // The joint is kept between grabs and built again only when there is none, for example
        // after UnsetFixedJoint.
        if (fixedJoint == null)
        {
            CreateFixedJoint();
        }

        // The carrier is placed before the body is connected, because a fixed joint holds the two
        // bodies in the relative pose they have on connection. The connection itself is made
        // later, in UpdateFixedJoint.
        Carrier!.Position = grabPosition;
        fixedJointOffset = Vector3.Zero;
        deltaMovement = Vector3.Zero;
        AngularVelocity = Vector3.Zero;
        Velocity = Vector3.Zero;
        originalDistanceToCamera = ZovuDededoz.CameraMain is { } camera
            ? (grabPosition - camera.Transform.Position).Magnitude
            : 0f;
        base.Grab(grabPosition);
        if (interactionOnGrab != null)
        {
            interactionOnGrab.Interact();
        }
    }

    public float GetAlignedDistance(Vector2 screenMousePosition)
    {
        if (ZovuDededoz.CameraMain is not { } camera)
        {
            return originalDistanceToCamera;
        }

        Vector3 cameraPosition = camera.Transform.Position;
        Vector3 toPoint = camera.ScreenToWorldPoint(new Vector3(screenMousePosition.X, screenMousePosition.Y, 1f)) -
            cameraPosition;
        float angle = Vector3.Angle(camera.Transform.Forward, toPoint);
        // ScreenToWorldPoint takes a depth along the camera's forward axis, so the straight-line
        // distance is projected onto that axis. At distance 2 and 60 degrees off centre the depth
        // is 2 * 0.5 = 1, which keeps the object 2 away from the camera instead of letting it
        // drift outwards near the screen edges.
        return originalDistanceToCamera * MathF.Cos(angle * Mathf.Deg2Rad);
    }

    public Vector3 GetWorldMousePosition()
    {
        Vector2 screen = ZovuDededoz.playerInput is { } input ? input.GetMousePosition() : Input.MousePosition;
        // Charging draws the object nearer: with an aligned distance of 2, a full charge and a
        // pullback of 0.6 the depth is 1.4.
        float depth = GetAlignedDistance(screen) - (throwCharge * pullbackDistance);
        Vector3 point = ZovuDededoz.CameraMain is { } camera
            ? camera.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, depth))
            : Transform.Position;
        return point + (Vector3.Up * initialLift);
    }

    public void UpdateFixedJoint()
    {
        if (fixedJoint == null)
        {
            return;
        }

        Transform carrier = fixedJoint.Transform;
        carrier.Position = fixedJointLerp.Update(carrier.Position, worldMousePosition - fixedJointOffset, 10f);
        // Connects the body on the first update after a grab and again after rotation mode, which
        // disconnects it. The carrier has already been moved at this point.
        if (!inRotationMode && fixedJoint.ConnectedBody != _rigidbody)
        {
            fixedJoint.ConnectedBody = _rigidbody;
        }
    }

    public override void ApplyDragForce(Vector3 force, Vector3 mousePosition, float _distanceToCamera)
    {
        distanceToCamera = _distanceToCamera;
        if (!inRotationMode)
        {
            UpdateFixedJoint();
            return;
        }

        if (_rigidbody == null || ZovuDededoz.CameraMain is not { } camera)
        {
            return;
        }

        force = force * speedFactor * _rigidbody.Drag * _distanceToCamera * Time.DeltaTime;
        // Caps the length and keeps the direction, so a fast pointer movement cannot spin the
        // object without limit.
        if (force.Magnitude > maxSpeed)
        {
            force = force.Normalized * maxSpeed;
        }

        // Dividing by this softens the turn the farther from the centre the object is held. With a
        // grab point 0.25 away and a rotationFactor of 1 it is 0.5 * 2.4 = 1.2.
        float lever = MathF.Sqrt((GetGrabPosition() - Transform.Position).Magnitude) * 2.4f * rotationFactor;
        // Held at the centre there is no lever to turn it by.
        if (lever != 0f)
        {
            // The axis is perpendicular to both the drag and the view direction, so a sideways
            // drag turns the object about the camera's vertical axis.
            _rigidbody.AddTorque(Vector3.Cross(force, camera.Transform.Forward) / lever);
        }
    }

    protected override void EachFrame()
    {
        if (!isHeld)
        {
            return;
        }

        PlayerInput? input = ZovuDededoz.playerInput;
        if (allowThrow && input != null)
        {
            if (input.InputGetButton("ThrowMoveable"))
            {
                ChargeThrow();
            }
            else if (isChargingThrow)
            {
                // The button is up but a charge was begun, so this is the frame of release.
                ReleaseThrow();
            }
        }

        if (allowRotation && input != null)
        {
            if (input.InputGetButton("RotateMoveable"))
            {
                // Called on each frame the button is down. That keeps the velocity at zero, while
                // the joint and cursor changes run only when the mode really switches.
                SetRotationMode(true);
            }
            else if (input.InputGetButtonUp("RotateMoveable"))
            {
                SetRotationMode(false);
                // Skips zooming for this frame, so the distance used to take fixedJointOffset is
                // not altered straight afterwards.
                return;
            }

            if (input.InputGetButtonDown("RotateMoveableToggle"))
            {
                SetRotationMode(!inRotationMode);
                if (!inRotationMode)
                {
                    return;
                }
            }
        }

        if (allowZooming)
        {
            UpdatePickUpZoom();
        }
    }

    protected override void LateFrame()
    {
        if (!isHeld || inRotationMode)
        {
            return;
        }

        worldMousePosition = GetWorldMousePosition();
        Vector3 carrier = Carrier != null ? Carrier.Position : Transform.Position;
        // Moves a fraction of the way to the current gap, 0.12 for a frame of 0.02 seconds, so the
        // release push reflects recent movement and not one frame's jitter.
        deltaMovement = Vector3.Lerp(deltaMovement, (worldMousePosition - fixedJointOffset - carrier) * 100f,
            Time.DeltaTime * 6f);
    }

    /// <summary>Moves the holding distance with the zoom axis, within the zoom limits.</summary>
    public void UpdatePickUpZoom()
    {
        float axis = ZovuDededoz.playerInput is { } input ? input.InputGetAxis("ZoomMoveable") : 0f;
        if (!(axis < 0f && originalDistanceToCamera <= minZoom) && !(axis > 0f && originalDistanceToCamera >= maxZoom))
        {
            originalDistanceToCamera += Time.DeltaTime * axis * zoomSpeed / 10f;
        }

        // Still needed after the check above, since a step can overshoot a limit and a grab can
        // begin outside the range.
        originalDistanceToCamera = Mathf.Clamp(originalDistanceToCamera, minZoom, maxZoom);
    }

    public void ChargeThrow()
    {
        if (!isChargingThrow)
        {
            isChargingThrow = true;
            chargeStartTime = Time.GameTime;
            throwCharge = 0f;
        }
        else if (throwCharge < 1f)
        {
            // The first call only starts the clock, and later ones measure from it: 0.25 seconds
            // into a chargeTime of 0.5 gives 0.5.
            throwCharge = MathF.Min(1f, (Time.GameTime - chargeStartTime) / chargeTime);
        }
    }

    public void ReleaseThrow()
    {
        // isChargingThrow is still true here, which makes LetGo leave out its own release push, so
        // the two forces do not add up.
        LetGo(false);
        if (_rigidbody == null)
        {
            return;
        }

        _rigidbody.UseGravity = true;
        _rigidbody.Drag = originalDrag;
        _rigidbody.AngularDrag = originalAngularDrag;
        Vector3 direction = ZovuDededoz.CameraMain is { } camera
            ? (Transform.Position - camera.Transform.Position).Normalized
            : Transform.Forward;
        // Pushes away from the camera in proportion to the charge: half a charge at a throwForce
        // of 400 gives 200.
        _rigidbody.AddForce(direction * throwForce * throwCharge);
    }

    public void SetRotationMode(bool on)
    {
        Velocity = Vector3.Zero;
        if (_rigidbody != null)
        {
            _rigidbody.UseGravity = !on;
        }

        PlayerInput? input = ZovuDededoz.playerInput;
        if (on != inRotationMode)
        {
            if (on)
            {
                if (input != null)
                {
                    input.forceGameplayCursor = ForceGameplayCursor.KeepUnlocked;
                }

                if (fixedJoint != null)
                {
                    // With the joint attached the frozen carrier would resist the torque, so the
                    // body is freed while it is being turned.
                    fixedJoint.ConnectedBody = null;
                }
            }
            else
            {
                if (input != null)
                {
                    input.forceGameplayCursor = ForceGameplayCursor.None;
                }

                if (input == null || !input.toggleCursorOn)
                {
                    Vector3 carrier = Carrier != null ? Carrier.Position : Transform.Position;
                    // Makes the pointer target equal the carrier's present position. The drag
                    // history is cleared with it, so a release right after turning gives no push.
                    fixedJointOffset = GetWorldMousePosition() - carrier;
                    deltaMovement = Vector3.Zero;
                }
            }
        }

        inRotationMode = on;
    }

    public void UnsetFixedJoint()
    {
        fixedJoint = null;
        isHeld = false;
    }

    public override bool CanToggleCursor() => !isChargingThrow && !inRotationMode;

    public override void LetGo(bool ignoreEvents = false)
    {
        // Leaves rotation mode first, while the joint still exists, so that the forced cursor is
        // undone and the gap behind the release push is cleared.
        if (inRotationMode)
        {
            SetRotationMode(false);
        }

        if (fixedJoint != null && fixedJoint.ConnectedBody != null)
        {
            fixedJoint.ConnectedBody = null;
        }

        if (_rigidbody != null)
        {
            _rigidbody.Drag = originalDrag;
            _rigidbody.AngularDrag = originalAngularDrag;
            if (!isChargingThrow && !ignoreEvents)
            {
                // A force acts for one physics step, so dividing by the step length keeps the push
                // from depending on it.
                _rigidbody.AddForce(deltaMovement * Time.DeltaTime / Time.FixedDeltaTime * 7f);
            }

            _rigidbody.UseGravity = true;
        }

        base.LetGo(ignoreEvents);
    }

    public override void UpdateMovement()
    {
        if (moveSound == null || moveSoundClip == null || inRotationMode)
        {
            return;
        }

        if (numCollisions >= 1)
        {
            PlayMoveSound(Velocity.Magnitude, 0.5f);
        }
        else if (moveSound.IsPlaying())
        {
            moveSound.Stop();
        }
    }

    protected override void WhenCollisionEnter(Collision collision) => BaseOnCollisionEnter(collision);
}
