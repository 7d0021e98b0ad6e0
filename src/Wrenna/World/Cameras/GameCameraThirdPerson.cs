/*
 * Turns spin, pitch and distance into a pose around the target once per update. UpdateTargets
 * changes those three by forced rotation, by following the target's heading or by player input,
 * and SetPose derives targetRotation and targetPosition from them. DetectCollisions then works out
 * how far to pull in, and UpdateSelf writes the sum to the transform. The delta fields carry the
 * turning and zooming speeds between frames. ForceRotation and ResetRotation only change the
 * stored angles and flags, so their effect shows at the next UpdateTargets.
 */
namespace QM;

/// <summary>
/// A camera that orbits behind its target, turned by input axes or by dragging, zoomed by the scroll wheel and
/// pulled in when something stands between it and the target.
/// </summary>
public class GameCameraThirdPerson : _Camera
{
    public RotationLock spinLock = RotationLock.Free;
    public RotationLock pitchLock = RotationLock.Locked;
    public bool canRotateDuringConversations;
    public bool canRotateDuringCutscenes;
    public float horizontalOffset;
    public float verticalOffset = 2f;
    public float distance = 2f;
    public bool allowMouseWheelZooming;
    public bool detectCollisions = true;
    public float collisionRadius = 0.3f;
    public LayerMask collisionLayerMask;
    public float minDistance = 1f;
    public float maxDistance = 3f;
    public bool focalPointIsTarget;
    public bool toggleCursor;
    /// <summary>
    /// Also caps the zoom speed in Zoom.
    /// </summary>
    public float spinSpeed = 5f;
    /// <summary>
    /// Also sets how fast the zoom reacts and how fast the camera swings behind the target, so a
    /// change here alters all three.
    /// </summary>
    public float spinAccleration = 5f;
    public float spinDeceleration = 5f;
    public string spinAxis = "";
    public string pitchAxis = "";
    public bool invertSpin;
    public bool invertPitch;
    public bool alwaysBehind;
    public bool resetSpinWhenSwitch;
    public bool resetPitchWhenSwitch;
    public float spinOffset;
    /// <summary>
    /// Limits the spin on both sides, from -maxSpin to maxSpin.
    /// </summary>
    public float maxSpin = 40f;
    public float pitchSpeed = 3f;
    public float pitchAccleration = 20f;
    public float pitchDeceleration = 20f;
    /// <summary>
    /// Doubles as the fixed pitch while pitchLock is Locked.
    /// </summary>
    public float maxPitch = 40f;
    public float minPitch = -40f;
    public bool inputAffectsSpeed;
    /// <summary>
    /// Kept apart from targetPosition, so the unobstructed pose stays available for the next
    /// collision test.
    /// </summary>
    public Vector3 actualCollisionOffset;
    public float deltaDistance;
    public float deltaSpin;
    public float deltaPitch;
    public float roll;
    public float spin;
    public float pitch;
    public float initialPitch;
    public float initialSpin;
    public Vector3 centrePosition;
    public Vector3 targetPosition;
    public Quaternion targetRotation = Quaternion.Identity;
    public bool autoControlPitch;
    public bool autoControlSpin;
    public float autoControlTime;
    public float autoControlStartTime;
    public float autoPitchAngle;
    public float autoSpinAngle;
    public MoveMethod autoMoveMethod = MoveMethod.Linear;
    public AnimationCurve? autoMoveCurve;

    protected override void WhenCreated()
    {
        base.WhenCreated();
        targetRotation = Transform.Rotation;
        // ResetRotation returns to these two angles.
        initialPitch = Transform.EulerAngles.X;
        initialSpin = Transform.EulerAngles.Y;
    }

    protected override void WhenStarted()
    {
        base.WhenStarted();
        ResetTarget();
        roll = Transform.EulerAngles.Z;
        spin = Transform.EulerAngles.Y;
        // The start pose counts as accepting input whatever the game state, and SnapMovement
        // applies it without a collision offset.
        UpdateTargets(true);
        SnapMovement();
    }

    public override void _Update()
    {
        // The order matters: the collision test measures from the targetPosition just worked out,
        // and UpdateSelf adds the offset that the test finds.
        UpdateTargets(false);
        DetectCollisions();
        UpdateSelf();
    }

    /// <summary>Works out the orbit angles from input or a forced rotation, and the pose they give.</summary>
    public void UpdateTargets(bool onStart)
    {
        if (target == null)
        {
            // Without a target the last pose is kept.
            return;
        }

        // A forced rotation on either axis shuts out input for both, and zooming as well.
        if (autoControlPitch || autoControlSpin)
        {
            RunForcedRotation();
        }
        else if (!AcceptsRotation(onStart))
        {
            if (spinLock == RotationLock.Locked && alwaysBehind)
            {
                SpinBehindTarget();
            }
        }
        else
        {
            Zoom();
            PlayerInput? input = ZovuDededoz.playerInput;
            // With toggleCursor set, turning needs a locked cursor, while zooming above works
            // either way.
            if (!toggleCursor || input == null || input.cursorIsLocked)
            {
                inputMovement = ReadInput(input);
                TurnByInput(inputMovement);
            }
        }

        SetPose();
    }

    private void RunForcedRotation()
    {
        if (Time.GameTime <= autoControlStartTime + autoControlTime)
        {
            // Each frame blends from the angle reached so far, not from a stored start: going from
            // 0 to 40, a weight of 0.25 gives 10 and a following 0.5 gives 25. Angles are blended
            // as plain numbers, so going from 350 to 10 runs down through 180.
            float w = DevIver.Interpolate(autoControlStartTime, autoControlTime, autoMoveMethod, autoMoveCurve);
            if (autoControlPitch)
            {
                pitch = Mathf.Lerp(pitch, autoPitchAngle, w);
            }

            if (autoControlSpin)
            {
                spin = Mathf.Lerp(spin, autoSpinAngle, w);
            }

            return;
        }

        // The last eased frame may fall a little short of the angle asked for; the rotation ends on it exactly.
        if (autoControlPitch)
        {
            pitch = autoPitchAngle;
        }

        if (autoControlSpin)
        {
            spin = autoSpinAngle;
        }

        autoControlPitch = false;
        autoControlSpin = false;
    }

    private bool AcceptsRotation(bool onStart)
    {
        StateHandler? state = ZovuDededoz.stateHandler;
        if (onStart || state == null)
        {
            // The first pose, or a scene without a state handler, has no game state to consult.
            return true;
        }

        return state.gameState switch
        {
            GameState.Normal => true,
            GameState.Cutscene => canRotateDuringCutscenes,
            GameState.DialogOptions => canRotateDuringConversations,
            _ => false,
        };
    }

    /// <summary>
    /// LerpAngle takes the short way round past 360. With spinAccleration 5 and a frame of 0.02 s,
    /// a tenth of the gap closes per frame. The caller must have checked that target is set.
    /// </summary>
    private void SpinBehindTarget() =>
        spin = Mathf.LerpAngle(spin, target!.EulerAngles.Y + spinOffset, spinAccleration * Time.DeltaTime);

    private void Zoom()
    {
        if (!allowMouseWheelZooming || minDistance >= maxDistance)
        {
            return;
        }

        float dt = Time.DeltaTime;
        float wheel = Input.GetAxis("Mouse ScrollWheel");
        if (wheel < 0f)
        {
            // Scrolling back moves the camera out. The speed aimed for is never more than the room
            // left: at distance 2 with maxDistance 3 and spinSpeed 5 it is 1, and a frame of 0.02
            // s with spinAccleration 5 takes deltaDistance from 0 to 0.02.
            deltaDistance = Mathf.Lerp(deltaDistance, Math.Min(spinSpeed, maxDistance - distance),
                spinAccleration / 5f * dt);
        }
        else if (wheel > 0f)
        {
            deltaDistance = Mathf.Lerp(deltaDistance, -Math.Min(spinSpeed, distance - minDistance),
                spinAccleration / 5f * dt);
        }
        else
        {
            // Without the wheel the zoom glides to rest, with five times the weight used while
            // scrolling.
            deltaDistance = Mathf.Lerp(deltaDistance, 0f, spinAccleration * dt);
        }

        distance = Mathf.Clamp(distance + deltaDistance, minDistance, maxDistance);
    }

    private Vector2 ReadInput(PlayerInput? input)
    {
        if (input == null)
        {
            return Vector2.Zero;
        }

        if (isDragControlled)
        {
            // A drag that belongs to something else must not turn the camera.
            if (input.dragState != DragState._Camera)
            {
                return Vector2.Zero;
            }

            return input.cursorIsLocked ? input.freeAim : input.GetDragVector();
        }

        return new Vector2(input.InputGetAxis(spinAxis), input.InputGetAxis(pitchAxis));
    }

    private void TurnByInput(Vector2 input)
    {
        float dt = Time.DeltaTime;
        if (spinLock == RotationLock.Locked)
        {
            if (alwaysBehind)
            {
                SpinBehindTarget();
            }
        }
        else
        {
            deltaSpin = Accelerate(deltaSpin, input.X, spinSpeed, spinAccleration, spinDeceleration, dt);
            float change = invertSpin ? deltaSpin : -deltaSpin;
            if (spinLock == RotationLock.Limited)
            {
                // With maxSpin 40 and spin 38, a positive change has 2 degrees of room, so the
                // speed is scaled by 2 / 5 = 0.4; a negative change has 78 and is left alone. No
                // change gets unlimited room, which skips the scaling.
                float room = change > 0f ? maxSpin - spin : change < 0f ? maxSpin + spin : float.MaxValue;
                if (room < 5f)
                {
                    deltaSpin *= room / 5f;
                    // The change is taken again from the reduced speed, which also carries into
                    // the next frame.
                    change = invertSpin ? deltaSpin : -deltaSpin;
                }
            }

            spin += change;
            if (spinLock == RotationLock.Limited)
            {
                spin = Mathf.Clamp(spin, -maxSpin, maxSpin);
            }
        }

        if (pitchLock == RotationLock.Locked)
        {
            // SetPose supplies the pitch when it is locked.
            return;
        }

        deltaPitch = Accelerate(deltaPitch, input.Y, pitchSpeed, pitchAccleration, pitchDeceleration, dt);
        float pitchChange = invertPitch ? deltaPitch : -deltaPitch;
        if (pitchLock == RotationLock.Limited)
        {
            if (pitchChange > 0f && maxPitch - pitch < 5f)
            {
                deltaPitch *= (maxPitch - pitch) / 5f;
            }
            else if (pitchChange < 0f && minPitch - pitch > -5f)
            {
                // Both terms are negative near the lower limit: with minPitch -40 and pitch -38
                // the factor is -2 / -5 = 0.4.
                deltaPitch *= (minPitch - pitch) / -5f;
            }

            pitchChange = invertPitch ? deltaPitch : -deltaPitch;
        }

        pitch += pitchChange;
        if (pitchLock == RotationLock.Limited)
        {
            pitch = Mathf.Clamp(pitch, minPitch, maxPitch);
        }
    }

    // The turn speed grows towards its top by the input's size and dies away without input.
    private float Accelerate(float speed, float input, float top, float acceleration, float deceleration, float dt)
    {
        if (Mathf.Approximately(input, 0f))
        {
            return Mathf.Lerp(speed, 0f, deceleration * dt);
        }

        float f = 1f;
        if (inputAffectsSpeed)
        {
            // Drag input is scaled down by 1000 before it sets the top speed; axis input is used
            // as it is.
            f = isDragControlled ? Math.Abs(input) / 1000f : Math.Abs(input);
        }

        // Input size also scales the weight: input 0.5, acceleration 5 and a frame of 0.02 s give
        // 0.05, so with a top of 5 the speed goes from 0 to 0.25, or to 0.125 when
        // inputAffectsSpeed halves the top.
        return input > 0f
            ? Mathf.Lerp(speed, f * top, acceleration * dt * input)
            : Mathf.Lerp(speed, -f * top, acceleration * dt * -input);
    }

    private void SetPose()
    {
        Transform followed = target!;
        if (pitchLock == RotationLock.Locked)
        {
            // Replaces any pitch that input or a forced rotation has written.
            pitch = maxPitch;
        }

        // The target's heading is added to copies, because adding it to the fields would build it
        // up frame after frame.
        float p = pitch;
        float s = spin;
        Vector3 heading = followed.EulerAngles;
        if (alwaysBehind && spinLock == RotationLock.Limited)
        {
            s += heading.Y;
        }
        else if (!targetIsPlayer)
        {
            if (spinLock != RotationLock.Locked)
            {
                s += heading.Y;
            }

            if (pitchLock != RotationLock.Locked)
            {
                p += heading.X;
            }
        }

        targetRotation = Quaternion.Euler(p, s, roll);
        // The height is measured along the world's up axis, the sideways offset along the camera's
        // own right.
        centrePosition = followed.Position + Vector3.Up * verticalOffset + targetRotation * Vector3.Right * horizontalOffset;
        // With the target at the origin, all angles 0, verticalOffset 2, horizontalOffset 0 and
        // distance 2, the centre is (0, 2, 0) and the camera stands at (0, 2, -2).
        targetPosition = centrePosition - targetRotation * Vector3.Forward * distance;
        SetFocalPoint();
    }

    /// <summary>Pulls the camera in towards the target when something blocks the way, never nearer than
    /// <see cref="minDistance"/>.</summary>
    public void DetectCollisions()
    {
        if (!detectCollisions || target == null)
        {
            return;
        }

        Vector3 origin = target.Position + new Vector3(0f, verticalOffset, 0f);
        Vector3 d = origin - targetPosition;
        float length = d.Magnitude;
        Vector3 direction = d.Normalized;
        // The sphere is swept from the raised target point out to the camera. A zero length has no
        // direction to sweep in.
        if (length > 0f &&
            Physics.SphereCast(origin, collisionRadius, -direction, out RaycastHit hit, length, collisionLayerMask))
        {
            // The camera ends up at the hit distance or at minDistance from the raised point,
            // whichever is larger: with length 3 and minDistance 1, a hit at 1.5 pulls it in by
            // 1.5 and a hit at 0.5 by only 2.
            actualCollisionOffset = direction * Math.Min(length - hit.Distance, length - minDistance);
        }
        else
        {
            actualCollisionOffset = Vector3.Zero;
        }
    }

    public void UpdateSelf()
    {
        Transform.Rotation = targetRotation;
        Transform.Position = targetPosition + actualCollisionOffset;
    }

    public void SnapMovement()
    {
        Transform.Rotation = targetRotation;
        Transform.Position = targetPosition;
        SetFocalPoint();
    }

    public void SetFocalPoint() => FocusOnTarget(focalPointIsTarget);

    /// <summary>Puts the orbit back at the angles it was authored with, as far as they may turn.</summary>
    public virtual void ResetRotation()
    {
        if (pitchLock != RotationLock.Locked && resetPitchWhenSwitch)
        {
            pitch = initialPitch;
        }

        if (spinLock != RotationLock.Locked && resetSpinWhenSwitch)
        {
            spin = initialSpin;
        }

        // A forced rotation still running would turn the orbit away from the restored angles.
        autoControlPitch = false;
        autoControlSpin = false;
    }

    /// <summary>Turns the orbit to the given angles, at once or eased over a time, during which input is ignored.
    /// </summary>
    public virtual void ForceRotation(bool controlPitch, float newPitchAngle, bool controlSpin, float newSpinAngle,
        float transitionTime = 0f, MoveMethod moveMethod = MoveMethod.Linear, AnimationCurve? timeCurve = null)
    {
        autoControlPitch = false;
        if (!controlPitch && !controlSpin)
        {
            return;
        }

        if (transitionTime <= 0f)
        {
            if (controlPitch)
            {
                pitch = newPitchAngle;
            }

            if (controlSpin)
            {
                spin = newSpinAngle;
                // An instant spin ends a forced spin still running, which would otherwise turn it back.
                autoControlSpin = false;
            }

            return;
        }

        // Both flags are replaced below, so a timed turn of one axis stops a forced turn of the
        // other where it stands. No start angle is stored, since RunForcedRotation eases from the
        // current ones.
        autoPitchAngle = newPitchAngle;
        autoSpinAngle = newSpinAngle;
        autoMoveMethod = moveMethod;
        autoControlPitch = controlPitch;
        autoControlSpin = controlSpin;
        autoControlTime = transitionTime;
        autoControlStartTime = Time.GameTime;
        autoMoveCurve = timeCurve;
    }
}
