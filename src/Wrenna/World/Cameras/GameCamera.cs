/*
 * Drives a camera's position, angles and lens from how far its target has moved from a reference
 * point. WhenCreated stores the camera's own pose once, and WhenStarted or SwitchTarget takes the
 * reference point. From these SetDesired fills the desired fields without moving anything; _Update
 * then eases the camera towards them, while MoveCameraInstant jumps to them. Because the gradient
 * modes start from the stored pose and not from the current one, errors do not build up from frame
 * to frame. Both paths end by setting the focal distance.
 */
namespace QM;

/// <summary>
/// A fixed-rig 3D camera. Its position axes, pitch, spin and lens each follow the target's movement from a
/// reference point by a gradient along a chosen axis, with dead zones, limits, locks and easing.
/// </summary>
public class GameCamera : CursorInfluenceCamera
{
    public bool actFromDefaultPlayerStart = true;
    /// <summary>
    /// A locked quantity is left as the camera has it: SetDesired copies the current position,
    /// pitch or lens value, and a locked spin is passed over when the angles are written.
    /// </summary>
    public bool lockXLocAxis = true;
    public bool lockYLocAxis = true;
    public bool lockZLocAxis = true;
    public bool lockXRotAxis = true;
    public bool lockYRotAxis = true;
    public bool lockFOV = true;
    public CameraLocConstrainType xLocConstrainType = CameraLocConstrainType.TargetX;
    public CameraLocConstrainType yLocConstrainType = CameraLocConstrainType.TargetHeight;
    public CameraLocConstrainType zLocConstrainType = CameraLocConstrainType.TargetX;
    public CameraLocConstrainType xRotConstrainType = CameraLocConstrainType.TargetHeight;
    public CameraRotConstrainType yRotConstrainType = CameraRotConstrainType.TargetX;
    /// <summary>
    /// Gradients are camera units, degrees or lens units per unit of target movement; the offsets
    /// below are added whatever the movement.
    /// </summary>
    public float xGradient = 1f;
    public float yGradientLoc = 1f;
    public float zGradient = 1f;
    public float xGradientRot = 2f;
    public float yGradient = 2f;
    public float FOVGradient = 2f;
    public float xOffset;
    public float yOffsetLoc;
    public float zOffset;
    public float xOffsetRot;
    public float yOffset;
    public float FOVOffset;
    /// <summary>
    /// Half the width of the dead zone on each side of the camera, read by the side-scrolling type
    /// alone.
    /// </summary>
    public float xFreedom = 2f;
    public float yFreedom = 2f;
    public float zFreedom = 2f;
    public bool limitX;
    public bool limitYLoc;
    public bool limitZ;
    public bool limitXRot;
    public bool limitY;
    public bool limitFOV;
    public Vector2 constrainX;
    public Vector2 constrainYLoc;
    public Vector2 constrainZ;
    public Vector2 constrainXRot;
    public Vector2 constrainY;
    public Vector2 constrainFOV;
    /// <summary>
    /// These three shift the point looked at under LookAtTarget, along the world's axes, so they do
    /// not turn with the target.
    /// </summary>
    public float targetHeight;
    public float targetXOffset;
    public float targetZOffset;
    /// <summary>
    /// Counts as degrees when the spin follows a gradient, and as world units ahead of the target
    /// when _Update looks at it; about 0 leaves it out.
    /// </summary>
    public float directionInfluence;
    /// <summary>
    /// Share of the remaining gap closed per second: 0.9 at a frame time of 0.02 closes 1.8% of it
    /// in that frame. Zero or less makes _Update jump straight to the desired values.
    /// </summary>
    public float dampSpeed = 0.9f;
    public bool focalPointIsTarget;
    /// <summary>
    /// Desired values last between frames, since a side-scrolling axis inside its dead zone, or an
    /// axis with no target, falls back on the previous one.
    /// </summary>
    public Vector3 desiredPosition;
    public float desiredSpin;
    public float desiredPitch;
    public float desiredFOV;
    /// <summary>
    /// Zero stands for not yet taken; SetTargetOriginalPosition relies on this.
    /// </summary>
    public Vector3 originalTargetPosition;
    public Vector3 originalPosition;
    public float originalSpin;
    public float originalPitch;
    public float originalFOV;
    public bool haveSetOriginalPosition;

    private bool PositionLocked => lockXLocAxis && lockYLocAxis && lockZLocAxis;

    private Vector3 LookAtPoint(Transform followed) =>
        followed.Position + new Vector3(targetXOffset, targetHeight, targetZOffset);

    /// <summary>
    /// The desired values begin at the camera's own pose, so that they are defined before any
    /// target is known. Limits touch unlocked quantities alone, and the spin limit is passed over
    /// under LookAtTarget, where the direction to the target sets the spin.
    /// </summary>
    protected override void WhenCreated()
    {
        base.WhenCreated();
        SetOriginalPosition();
        desiredPosition = originalPosition;
        desiredSpin = originalSpin;
        desiredPitch = originalPitch;
        desiredFOV = originalFOV;

        if (!lockXLocAxis && limitX)
        {
            desiredPosition.X = ConstrainAxis(desiredPosition.X, constrainX);
        }

        if (!lockYLocAxis && limitYLoc)
        {
            desiredPosition.Y = ConstrainAxis(desiredPosition.Y, constrainYLoc);
        }

        if (!lockZLocAxis && limitZ)
        {
            desiredPosition.Z = ConstrainAxis(desiredPosition.Z, constrainZ);
        }

        if (!lockXRotAxis && limitXRot)
        {
            desiredPitch = ConstrainAxis(desiredPitch, constrainXRot);
        }

        if (!lockYRotAxis && limitY && yRotConstrainType != CameraRotConstrainType.LookAtTarget)
        {
            desiredSpin = ConstrainAxis(desiredSpin, constrainY);
        }

        if (!lockFOV && limitFOV)
        {
            desiredFOV = ConstrainAxis(desiredFOV, constrainFOV);
        }
    }

    /// <summary>
    /// ResetTarget has to come first, as the reference point may be taken from the target's
    /// position.
    /// </summary>
    protected override void WhenStarted()
    {
        base.WhenStarted();
        ResetTarget();
        if (target != null)
        {
            SetTargetOriginalPosition();
        }
    }

    public override void SwitchTarget(Transform? _target)
    {
        base.SwitchTarget(_target);
        // Clearing the point makes the next call take a new one; otherwise the new target's
        // movement would be measured from the old target's reference.
        originalTargetPosition = Vector3.Zero;
        SetTargetOriginalPosition();
    }

    /// <summary>Stores the camera's own pose, the first time only.</summary>
    public void SetOriginalPosition()
    {
        // MoveCameraInstant calls this again after the camera may have moved. Storing the pose a
        // second time would shift the base that the gradients start from.
        if (haveSetOriginalPosition)
        {
            return;
        }

        Transform t = Transform;
        originalPosition = t.Position;
        originalSpin = t.EulerAngles.Y;
        originalPitch = t.EulerAngles.X;
        Camera? render = GetComponent<Camera>();
        if (render == null)
        {
            // The lens may sit on a child object, even an inactive one; with none at all,
            // originalFOV keeps its value.
            render = GetComponentInChildren<Camera>(true);
        }

        if (render != null)
        {
            originalFOV = render.FieldOfView;
        }

        haveSetOriginalPosition = true;
    }

    /// <summary>Takes the point the target's movement is measured from, unless one is already set.</summary>
    public void SetTargetOriginalPosition()
    {
        if (target == null || originalTargetPosition != Vector3.Zero)
        {
            return;
        }

        SceneSettings? settings = ZovuDededoz.sceneSettings;
        PlayerStart? start = settings != null ? settings.defaultPlayerStart : null;
        // Measured from the scene's start point, the camera's pose depends on where the target
        // stands; measured from the target, it depends on how far the target has gone since this
        // call.
        originalTargetPosition = actFromDefaultPlayerStart && start != null ? start.Transform.Position : target.Position;
    }

    /// <summary>A quantity's original value moved by the gradient times how far the target has gone along the
    /// chosen axis.</summary>
    public float GetDesiredPosition(float original, float gradient, float offset, CameraLocConstrainType type)
    {
        float delta = 0f;
        if (target != null)
        {
            Vector3 o = originalTargetPosition;
            Vector3 t = target.Position;
            // The two screen types subtract the target from the reference, the reverse of the
            // world axes, so swapping the operands would flip the camera's movement. SideScrolling
            // falls to the default and adds nothing.
            delta = type switch
            {
                CameraLocConstrainType.TargetX => t.X - o.X,
                CameraLocConstrainType.TargetZ => t.Z - o.Z,
                CameraLocConstrainType.TargetHeight => t.Y - o.Y,
                CameraLocConstrainType.TargetAcrossScreen => PositionRelativeToCamera(o).Z - PositionRelativeToCamera(t).Z,
                CameraLocConstrainType.TargetIntoScreen => PositionRelativeToCamera(o).X - PositionRelativeToCamera(t).X,
                _ => 0f,
            };
        }

        // With an original of 10, an offset of 1, a gradient of 0.5 and a target 4 units along the
        // axis, the result is 10 + 1 + 2 = 13.
        return original + offset + gradient * delta;
    }

    public bool AllLocked() => PositionLocked && lockXRotAxis && lockYRotAxis && lockFOV;

    public void SetDesired()
    {
        Transform t = Transform;
        Vector3 euler = t.EulerAngles;

        desiredPosition.X = DesiredAxis(lockXLocAxis, t.Position.X, desiredPosition.X, xLocConstrainType,
            originalPosition.X, xGradient, xOffset, TrackTarget2D_X, limitX, constrainX);
        desiredPosition.Y = DesiredAxis(lockYLocAxis, t.Position.Y, desiredPosition.Y, yLocConstrainType,
            originalPosition.Y, yGradientLoc, yOffsetLoc, TrackTarget2D_Y, limitYLoc, constrainYLoc);

        if (lockXRotAxis)
        {
            // Taking the current angle keeps the desired pitch in step with a camera that
            // something else turns.
            desiredPitch = euler.X;
        }
        else
        {
            if (target != null && xRotConstrainType != CameraLocConstrainType.SideScrolling)
            {
                desiredPitch = GetDesiredPosition(originalPitch, xGradientRot, xOffsetRot, xRotConstrainType);
            }

            if (limitXRot)
            {
                desiredPitch = ConstrainAxis(desiredPitch, constrainXRot);
            }

            // Applied after the optional limit, so that even a wide limit stops short of straight
            // up or down.
            desiredPitch = Mathf.Clamp(desiredPitch, -85f, 85f);
        }

        if (lockYRotAxis)
        {
            // A placeholder value: with the spin locked, _Update and MoveCameraInstant write back
            // the current Y angle instead.
            desiredSpin = 0f;
        }
        else
        {
            if (target != null)
            {
                // LookAtTarget has the value of SideScrolling, which adds no movement.
                desiredSpin = GetDesiredPosition(originalSpin, yGradient, yOffset,
                    (CameraLocConstrainType)yRotConstrainType);
                if (!Mathf.Approximately(directionInfluence, 0f))
                {
                    // The dot product is 1 when the target faces the camera's right and -1 when it
                    // faces left, so an influence of 10 turns the view by up to 10 degrees either
                    // way.
                    desiredSpin += directionInfluence * Vector3.Dot(TargetForward, t.Right);
                }
            }

            if (limitY)
            {
                desiredSpin = ConstrainAxis(desiredSpin, constrainY);
            }
        }

        desiredPosition.Z = DesiredAxis(lockZLocAxis, t.Position.Z, desiredPosition.Z, zLocConstrainType,
            originalPosition.Z, zGradient, zOffset, TrackTarget2D_Z, limitZ, constrainZ);

        SetDesiredFOV();
    }

    /// <summary>
    /// Works out one position axis. The tracker comes as a function, not as a value, because it
    /// reads the target and may run only after the null check here. The limit is applied last, so
    /// offset and gradient cannot push past it.
    /// </summary>
    private float DesiredAxis(bool locked, float current, float previous, CameraLocConstrainType type,
        float original, float gradient, float offset, Func<float> track, bool limit, Vector2 range)
    {
        if (locked)
        {
            return current;
        }

        float desired = previous;
        if (target != null)
        {
            desired = type == CameraLocConstrainType.SideScrolling
                ? track()
                : GetDesiredPosition(original, gradient, offset, type);
        }

        return limit ? ConstrainAxis(desired, range) : desired;
    }

    public void SetDesiredFOV()
    {
        Camera? render = Camera;
        if (render == null)
        {
            return;
        }

        if (lockFOV)
        {
            // The one field holds either lens measure, so it must be read and written according to
            // the projection in use.
            desiredFOV = render.Orthographic ? render.OrthographicSize : render.FieldOfView;
            return;
        }

        if (target != null)
        {
            desiredFOV = GetDesiredPosition(originalFOV, FOVGradient, FOVOffset,
                CameraLocConstrainType.TargetIntoScreen);
        }

        if (limitFOV)
        {
            desiredFOV = ConstrainAxis(desiredFOV, constrainFOV);
        }
    }

    // A side-scrolling axis follows only once the target leaves the freedom round the camera. Its offset shifts the
    // point followed, so that a steady target inside the freedom leaves the camera still.
    public float TrackTarget2D_X() =>
        DeadZone(target!.Position.X + xOffset, Transform.Position.X, xFreedom, desiredPosition.X);

    /// <summary>
    /// Like the X and Z trackers, it needs a target and does not check for one.
    /// </summary>
    public float TrackTarget2D_Y() =>
        DeadZone(target!.Position.Y + yOffsetLoc, Transform.Position.Y, yFreedom, desiredPosition.Y);

    public float TrackTarget2D_Z() =>
        DeadZone(target!.Position.Z + zOffset, Transform.Position.Z, zFreedom, desiredPosition.Z);

    /// <summary>
    /// Leaves the target on the edge of the freedom, not in the centre. With the camera at 10 and a
    /// freedom of 2, a target at 13 gives 11, while one at 11 or exactly 12 returns the desired
    /// value passed in.
    /// </summary>
    private static float DeadZone(float t, float c, float freedom, float desired)
    {
        if (t < c - freedom)
        {
            return t + freedom;
        }

        return t > c + freedom ? t - freedom : desired;
    }

    /// <summary>
    /// Without a target nothing is computed or moved, so the camera rests where it is.
    /// </summary>
    public override void _Update()
    {
        if (target == null)
        {
            return;
        }

        SetDesired();
        Transform t = Transform;
        float step = Time.DeltaTime * dampSpeed;
        if (!PositionLocked)
        {
            // The whole vector can be written even when one or two axes are locked, since their
            // desired value is the current one.
            t.Position = dampSpeed > 0f ? Vector3.Lerp(t.Position, desiredPosition, step) : desiredPosition;
        }

        Camera? render = Camera;
        if (!lockFOV && render != null)
        {
            if (render.Orthographic)
            {
                render.OrthographicSize = dampSpeed > 0f
                    ? Mathf.Lerp(render.OrthographicSize, desiredFOV, step)
                    : desiredFOV;
            }
            else
            {
                render.FieldOfView = dampSpeed > 0f ? Mathf.Lerp(render.FieldOfView, desiredFOV, step) : desiredFOV;
            }
        }

        Vector3 euler = t.EulerAngles;
        float pitch = euler.X;
        if (!lockXRotAxis)
        {
            // Brings the angle into the signed range that desiredPitch uses. A pitch of 350
            // becomes -10, so easing to 5 crosses 15 degrees and not 345.
            float current = pitch > 180f ? pitch - 360f : pitch;
            pitch = dampSpeed > 0f ? Mathf.Lerp(current, desiredPitch, step) : desiredPitch;
        }

        if (lockYRotAxis)
        {
            t.EulerAngles = new Vector3(pitch, euler.Y, euler.Z);
        }
        else if (yRotConstrainType == CameraRotConstrainType.LookAtTarget)
        {
            // The look rotation replaces all three angles, so a free pitch has no say here; the
            // warning repeats on each update while both settings are on.
            if (!lockXRotAxis)
            {
                QMDebug.LogWarning(SceneObject.Name +
                    " cannot obey Pitch rotation, since Spin rotation's 'Look At Target' is overriding.", this);
            }

            Vector3 direction = LookAtPoint(target) - t.Position;
            if (!Mathf.Approximately(directionInfluence, 0f))
            {
                // Moves the aim ahead of the target, in the direction it faces.
                direction += TargetForward * directionInfluence;
            }

            Quaternion look = Quaternion.LookRotation(direction, Vector3.Up);
            t.Rotation = dampSpeed > 0f ? Quaternion.Slerp(t.Rotation, look, step) : look;
        }
        else
        {
            float spin = euler.Y;
            // Takes a full turn off whichever angle is larger, so that easing goes the short way
            // round. From 10 to 350 the goal becomes -10; from 350 to 10 the start becomes -10.
            // Either way the camera turns 20 degrees.
            if (desiredSpin > spin + 180f)
            {
                desiredSpin -= 360f;
            }
            else if (spin > desiredSpin + 180f)
            {
                spin -= 360f;
            }

            spin = dampSpeed > 0f ? Mathf.Lerp(spin, desiredSpin, step) : desiredSpin;
            t.EulerAngles = new Vector3(pitch, spin, euler.Z);
        }

        SetFocalPoint();
    }

    public override void MoveCameraInstant()
    {
        Player? player = ZovuDededoz.player;
        if (targetIsPlayer && player != null)
        {
            // Sets the field directly and not through SwitchTarget, so the reference point stays
            // as it was.
            target = player.Transform;
        }

        // SetDesired builds on the stored pose, so the pose must exist even if this runs before
        // WhenCreated.
        SetOriginalPosition();
        SetDesired();
        Transform t = Transform;
        if (!PositionLocked)
        {
            t.Position = desiredPosition;
        }

        Vector3 euler = t.EulerAngles;
        float pitch = lockXRotAxis ? euler.X : desiredPitch;
        if (lockYRotAxis)
        {
            t.EulerAngles = new Vector3(pitch, euler.Y, euler.Z);
        }
        else if (yRotConstrainType == CameraRotConstrainType.LookAtTarget && target != null)
        {
            // The position was written above, so the direction runs from the new place and not
            // from the old one.
            t.Rotation = Quaternion.LookRotation(LookAtPoint(target) - t.Position, Vector3.Up);
        }
        else
        {
            // LookAtTarget without a target also ends here, with the last desired spin.
            t.EulerAngles = new Vector3(pitch, desiredSpin, euler.Z);
        }

        // SetDesired did this from the old pose; the into-screen distance goes through the
        // camera's own frame, so it is taken again after the move.
        SetDesiredFOV();
        Camera? render = Camera;
        if (!lockFOV && render != null)
        {
            render.FieldOfView = desiredFOV;
        }

        SetFocalPoint();
    }

    /// <summary>Keeps the focal distance at the target's depth, when asked to.</summary>
    public void SetFocalPoint() => FocusOnTarget(focalPointIsTarget);
}
