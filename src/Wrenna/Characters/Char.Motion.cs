/*
 * Turns a decided speed and direction into displacement and facing. MoveUpdate builds newVel from
 * moveDirection and moveSpeed, and Displace applies it through the character controller, a retro
 * path step or a validated transform write; when a rigidbody is in charge, Displace stands back
 * and MoveRigidbody uses the same newVel. Turning takes two steps in a fixed order: Turn works out
 * newRotation from lookDirection, then DoTurn applies it. FindPhysicsComponents has to run first,
 * because the components it stores choose these branches. Facing is read through TransformForward
 * and TransformRotation, which use stored values when the character's own transform must not
 * rotate.
 */
namespace QM;

/// <summary>How a character is displaced and turned once its speed and direction are decided.</summary>
public abstract partial class Char
{
    /// <summary>
    /// Velocity in units per second, kept between calls because MoveRigidbody applies what
    /// MoveUpdate last worked out.
    /// </summary>
    public Vector3 newVel;
    public float sortingMapScale = 1f;
    public float nonFacingFactor = 1f;
    public bool doWallReduction;
    public string wallLayer = "Default";
    public float wallDistance = 0.5f;
    public bool wallReductionOnlyParameter = true;
    public float wallReductionFactor = 1f;
    public Vector3 wallRayOrigin;
    public float wallRayForward;
    public bool ignoreGravity;
    public bool freezeRigidbodyWhenIdle;
    public bool useRigidbodyForMovement = true;
    public bool useRigidbody2DForMovement;
    public float originalGravityScale = 1f;
    public string currentSpriteName = "";
    public Quaternion newRotation = Quaternion.Identity;
    public float turnFloat;
    public bool tankTurning;
    public bool turn2DCharactersIn3DSpace = true;
    /// <summary>
    /// A half turn about the vertical axis. It must agree with the two vectors below: it turns
    /// forward into (0, 0, -1) and right into (-1, 0, 0).
    /// </summary>
    public Quaternion actualRotation = new(0f, 1f, 0f, 0f);
    public Vector3 actualForward = new(0f, 0f, -1f);
    public Vector3 actualRight = new(-1f, 0f, 0f);
    public float rootTurningFactor;
    public bool animatorIsOnRoot;
    public int groundCheckLayerMask = 1;

    private CharacterController? _characterController;
    private Rigidbody? _rigidbody;
    private Rigidbody2D? _rigidbody2D;
    private Collider? _collider;

    private readonly LerpUtils.FloatLerp nonFacingLerp = new();
    private readonly LerpUtils.FloatLerp wallLerp = new();
    private readonly LerpUtils.FloatLerp turnFloatLerp = new();

    private void FindPhysicsComponents()
    {
        _characterController = GetComponent<CharacterController>();
        _rigidbody = GetComponent<Rigidbody>();
        // The 3D body wins: a 2D body is looked up when there is no 3D one, so this method leaves
        // at most one of the two fields set.
        _rigidbody2D = _rigidbody == null ? GetComponent<Rigidbody2D>() : null;
        _collider = GetComponent<Collider>();
        // The wall ray starts at the centre and edge of the first shape found, in the order
        // controller, capsule, 2D circle, 2D box. With none of them the two ray fields keep the
        // values they had.
        if (_characterController != null)
        {
            wallRayOrigin = _characterController.Center;
            wallRayForward = _characterController.Radius;
        }
        else if (GetComponent<CapsuleCollider>().Live() is { } capsule)
        {
            wallRayOrigin = capsule.Center;
            wallRayForward = capsule.Radius;
        }
        else if (GetComponent<CircleCollider2D>().Live() is { } circle)
        {
            wallRayOrigin = new Vector3(circle.Offset.X, circle.Offset.Y, 0f);
            wallRayForward = circle.Radius;
        }
        else if (GetComponent<BoxCollider2D>().Live() is { } box)
        {
            wallRayOrigin = new Vector3(box.Offset.X, box.Offset.Y, 0f);
            wallRayForward = box.Size.X / 2f;
        }

        if (_rigidbody2D != null)
        {
            // PhysicsUpdate writes this value back when gravity returns, so a body that starts
            // with no gravity gets 1 instead of a scale that would leave it floating.
            originalGravityScale = _rigidbody2D.GravityScale > 0f ? _rigidbody2D.GravityScale : 1f;
        }
    }

    /// <summary>
    /// The speed is a multiple of walking speed unless animatorIsOnRoot is set. With walk and run
    /// scales of 2 and 6, GetTargetSpeed gives 3 for a run along a unit direction, and the product
    /// here brings it back to 6 units per second.
    /// </summary>
    public Vector3 CalculateNewVelocity(Vector3 direction, float speed)
    {
        Vector3 v = direction * speed * walkSpeedScale * sortingMapScale;
        if (isReversing)
        {
            v *= reverseSpeedFactor;
        }

        SceneSettings? scene = ZovuDededoz.sceneSettings;
        float reduction = scene != null ? scene.GetVerticalReductionFactor() : 1f;
        if (SceneSettings.IsTopDown() && v.SqrMagnitude > 0f)
        {
            // d is 0 for a sideways move and 1 for one straight along the depth axis, so the
            // factor slides from 1 to the reduction. With a reduction of 0.5 and d at 0.6, the
            // speed is scaled by 0.4 + 0.3 = 0.7.
            float d = MathF.Abs(Vector3.Dot(v.Normalized, Vector3.Forward));
            v *= (1f - d) + (d * reduction);
        }
        else if (SceneSettings.IsStagio2D())
        {
            // Depth is dropped before the length is tested, so that a direction with nothing but
            // depth gives no movement and is not normalised.
            v.Z = 0f;
            if (v.SqrMagnitude > 0f)
            {
                float d = MathF.Abs(Vector3.Dot(v.Normalized, Vector3.Up));
                v *= (1f - d) + (d * reduction);
            }
        }
        else
        {
            // The wall factor slows the real movement only when wallReductionOnlyParameter is off;
            // otherwise it shows up in GetMoveSpeed alone.
            v *= GetNonFacingReductionFactor() *
                (doWallReduction && !wallReductionOnlyParameter ? wallReductionFactor : 1f);
        }

        return v;
    }

    /// <summary>
    /// Gives the squared cosine of the angle between the facing and the path target: 1 when facing
    /// it, 0.25 at 60 degrees off, 0 at a right angle. Without a path there is nothing to compare,
    /// so the speed is left whole.
    /// </summary>
    public float GetNonFacingReductionFactor()
    {
        if (activePath == null)
        {
            return 1f;
        }

        Vector3 d = GetTargetPosition() - Transform.Position;
        // The facing lies in the x-z plane, so a 2D offset has its y moved into z. In other scenes
        // the target is levelled to the character's height, so that a slope does not count as
        // facing away.
        d = SceneSettings.IsStagio2D() ? new Vector3(d.X, 0f, d.Y) : GetSmartPosition(GetTargetPosition()) -
            Transform.Position;
        float dot = Vector3.Dot(TransformForward, d.Normalized);
        return Mathf.Clamp01(dot * dot);
    }

    public float GetMoveSpeed(bool reduceNonFacing = false)
    {
        // During the exact approach AccurateAcc writes the position itself, so no walking speed is
        // reported although moveSpeed may still be above zero.
        if (isExactLerping && charState == CharState.Decelerate)
        {
            return 0f;
        }

        if (isReversing)
        {
            // Reversing is reported as a negative speed and leaves here, before the facing and
            // wall reductions are applied.
            return -(moveSpeed * reverseSpeedFactor);
        }

        float f = 1f;
        if (reduceNonFacing)
        {
            // The eased factor is stored back in the field, so each call with reduceNonFacing
            // moves it one step further.
            nonFacingFactor = nonFacingLerp.Update(nonFacingFactor, GetNonFacingReductionFactor(), 10f);
            f = nonFacingFactor;
        }

        return moveSpeed * f * (doWallReduction ? wallReductionFactor : 1f);
    }

    /// <summary>
    /// Eases the factor towards 1 in the open and towards the share of wallDistance still free when
    /// a wall is ahead. With a wallDistance of 0.5 and a hit 0.2 away, the target is 0.4.
    /// </summary>
    public void UpdateWallReductionFactor()
    {
        float target = 1f;
        int layer = LayerMask.NameToLayer(wallLayer);
        // An unknown layer name gives a negative index, which cannot be shifted into a mask. The
        // mask is then 0, both ray branches are skipped and the factor goes back towards 1.
        int mask = layer >= 0 ? 1 << layer : 0;
        Vector3 forward = TransformForward;
        if (SceneSettings.CameraPerspective != CameraPerspective.TwoD)
        {
            Vector3 origin = Transform.Position + wallRayOrigin + (forward * wallRayForward);
            if (mask != 0 && Physics.Raycast(origin, forward, out RaycastHit hit, wallDistance, mask))
            {
                target = (hit.Point - origin).Magnitude / wallDistance;
            }
        }
        else
        {
            // In this kind of 2D scene the facing's z stands for up on the screen, so it becomes
            // the ray's y; in other 2D scenes the facing's own y is used.
            Vector2 forward2 = SceneSettings.IsStagio2D() ? new Vector2(forward.X, forward.Z)
                : new Vector2(forward.X, forward.Y);
            Vector3 p = Transform.Position + wallRayOrigin;
            Vector2 origin = new Vector2(p.X, p.Y) + (forward2 * wallRayForward);
            RaycastHit2D hit = mask != 0 ? Physics2D.Raycast(origin, forward2, wallDistance, mask) : default;
            if (hit.Collider != null)
            {
                target = (hit.Point - origin).Magnitude / wallDistance;
            }
        }

        wallReductionFactor = wallLerp.Update(wallReductionFactor, target, 10f);
    }

    private void MoveUpdate()
    {
        // Without an animation engine, or when motion is not automatic, the position is left alone
        // and just the facing is brought up to date.
        if (animEngine is null || motionControl != MotionControl.Automatic)
        {
            Turn(false);
            DoTurn(false);
            return;
        }

        RootMotionType rootMotion = GetRootMotionType();
        if (Mathf.Approximately(moveSpeed, 0f))
        {
            // Clears the velocity of the last walk, which MoveRigidbody would otherwise go on
            // applying after the character has stopped.
            newVel = Vector3.Zero;
        }

        // With 3D root motion the animator displaces the character, so neither the velocity nor
        // the fall below is worked out here.
        if (rootMotion != RootMotionType.ThreeD && moveSpeed > 0f)
        {
            newVel = CalculateNewVelocity(moveDirection, moveSpeed);
            if (rootMotion == RootMotionType.TwoD)
            {
                // The axis the sprite faces along is left to the animation's root motion, and the
                // script keeps the other axis. For "L" or "R" only x is cleared; any direction
                // besides these four drops the whole velocity.
                switch (spriteDirection)
                {
                    case "L":
                    case "R":
                        newVel.X = 0f;
                        break;
                    case "U":
                    case "D":
                        newVel.Y = 0f;
                        break;
                    default:
                        newVel = Vector3.Zero;
                        break;
                }
            }
            else if (antiGlideMode && ShownSprite() is { } sprite)
            {
                // In anti-glide mode the character moves only when the shown sprite differs from
                // the last one. While it is the same, the step is skipped, but turning still has
                // to go on.
                if (sprite.Name == currentSpriteName)
                {
                    FinishMove();
                    return;
                }

                currentSpriteName = sprite.Name;
            }

            Displace();
        }
        else if (rootMotion != RootMotionType.ThreeD && _characterController != null &&
            !_characterController.IsGrounded && !ignoreGravity)
        {
            // The controller does not fall by itself, so a standing character in the air is pulled
            // down here. Gravity serves as a plain velocity, and the fall does not speed up from
            // frame to frame.
            _characterController.Move(Physics.Gravity * Time.DeltaTime);
        }

        FinishMove();
    }

    private void Displace()
    {
        // An anti-glide step happens once per sprite change, so it uses the fixed time step: the
        // length of a step then does not depend on the frame rate.
        float dt = antiGlideMode ? Time.FixedDeltaTime : Time.DeltaTime;
        // The position stays put until the facing is within 16 degrees of lookDirection, and also
        // when a rigidbody does the moving, since two movers would add up.
        if (dt <= 0f || IsTurning(16f) || DoRigidbodyMovement() || DoRigidbodyMovement2D())
        {
            return;
        }

        if (_characterController != null)
        {
            if (!ignoreGravity)
            {
                if (IsGrounded(false))
                {
                    // The division cancels the time step in the Move call below, so outside
                    // anti-glide mode the character is pressed down by one step offset per frame,
                    // such as 0.3 units. This holds it to the ground on slopes and steps.
                    newVel.Y = -_characterController.StepOffset / Time.DeltaTime;
                }
                else
                {
                    newVel += Physics.Gravity;
                }
            }

            _characterController.Move(newVel * dt);
        }
        else if (retroPathfinding && activePath != null)
        {
            // Retro walks ignore newVel and step straight at the node. MoveTowards cannot
            // overshoot, which the very small arrival radius of 0.01 in NodeArrivalRadius depends
            // on.
            Vector3 toTarget = GetTargetPosition(false) - Transform.Position;
            float d = MathF.Abs(Vector2.Dot(new Vector2(toTarget.X, toTarget.Y).Normalized, Vector2.Up));
            SceneSettings? scene = ZovuDededoz.sceneSettings;
            float reduction = scene != null ? scene.GetVerticalReductionFactor() : 1f;
            float step = (isRunning ? runSpeedScale : walkSpeedScale) * sortingMapScale *
                ((1f - d) + (d * reduction)) * dt;
            Transform.Position = Vector3.MoveTowards(Transform.Position, GetTargetPosition(false), step);
        }
        else if (newVel.SqrMagnitude > 0.01f)
        {
            Vector3 old = Transform.Position;
            Transform.Position = ControllerNavigationValidator.GetValidNavMeshPosition(old, old + (newVel * dt));
        }
    }

    /// <summary>
    /// Turn must come first, because DoTurn applies the newRotation that Turn has just worked out.
    /// </summary>
    private void FinishMove()
    {
        Turn(false);
        DoTurn(false);
    }

    private Sprite? ShownSprite()
    {
        // If there is a sprite child, it alone is asked: a child without a renderer gives null,
        // and the root's renderer is not tried.
        SpriteRenderer? renderer = spriteChild != null ? spriteChild.GetComponent<SpriteRenderer>()
            : GetComponent<SpriteRenderer>();
        return renderer != null ? renderer.Sprite : null;
    }

    public RootMotionType GetRootMotionType()
    {
        Animator? animator = GetAnimator();
        if (animator == null || !animator.ApplyRootMotion)
        {
            return RootMotionType.None;
        }

        return animEngine is { isSpriteBased: true } ? RootMotionType.TwoD : RootMotionType.ThreeD;
    }

    /// <summary>
    /// The one test that decides who moves a character with a 3D body: Displace steps aside when it
    /// holds, MoveRigidbody works only then, and DoTurn uses it to pick its update. Sorting map
    /// followers and retro path walks are moved through the transform instead.
    /// </summary>
    public bool DoRigidbodyMovement() => _rigidbody != null && useRigidbodyForMovement &&
        GetComponent<FollowSortingMap>() == null && !(retroPathfinding && activePath != null);

    public bool DoRigidbodyMovement2D() => _rigidbody2D != null && !antiGlideMode && useRigidbody2DForMovement &&
        !(retroPathfinding && activePath != null);

    private void PhysicsUpdate()
    {
        if (motionControl != MotionControl.Automatic)
        {
            return;
        }

        // Gravity would fight a path that sets the height itself, and would drag down a character
        // standing in a custom animation, so both cases switch it off. The choice is made afresh
        // on each call, so gravity comes back when the case ends.
        bool noGravity = ignoreGravity || (charState == CharState.Custom && moveSpeed < 0.01f) ||
            (activePath != null && activePath.affectY);
        if (_rigidbody != null)
        {
            _rigidbody.UseGravity = !noGravity;
        }
        else if (_rigidbody2D != null)
        {
            _rigidbody2D.GravityScale = noGravity ? 0f : originalGravityScale;
        }
    }

    private void MoveRigidbody()
    {
        if (motionControl != MotionControl.Automatic || GetRootMotionType() != RootMotionType.None)
        {
            return;
        }

        bool still = charState == CharState.Idle || charState == CharState.Custom;
        if (DoRigidbodyMovement() && _rigidbody != null)
        {
            // Forces have no effect on a kinematic body, so it is given a position; a dynamic one
            // is pushed towards newVel.
            if (_rigidbody.IsKinematic)
            {
                _rigidbody.MovePosition(Transform.Position + (newVel * Time.DeltaTime));
            }
            else
            {
                // Passing the body's own vertical speed cancels it inside CalcForce, so a fall or
                // jump is not braked and just newVel.Y acts vertically.
                _rigidbody.AddForce(CalcForce(newVel, _rigidbody.Velocity.Y, _rigidbody.Mass, _rigidbody.Velocity));
            }

            if (freezeRigidbodyWhenIdle)
            {
                _rigidbody.Constraints = !isJumping && still ? RigidbodyConstraints.FreezeAll
                    : RigidbodyConstraints.FreezeRotation;
            }
            else
            {
                // Keeps whatever position axes were already frozen and drops the other flags
                // before adding the full rotation freeze.
                _rigidbody.Constraints = (_rigidbody.Constraints & RigidbodyConstraints.FreezePosition) |
                    RigidbodyConstraints.FreezeRotation;
            }
        }
        else if (DoRigidbodyMovement2D() && _rigidbody2D != null)
        {
            if (_rigidbody2D.IsKinematic)
            {
                Vector3 to = Transform.Position + (newVel * Time.DeltaTime);
                _rigidbody2D.MovePosition(new Vector2(to.X, to.Y));
            }
            else
            {
                Vector2 v = _rigidbody2D.Velocity;
                // The vertical speed is 0 here, so y is steered towards newVel.Y just as x is,
                // instead of being left to gravity.
                Vector3 force = CalcForce(newVel, 0f, _rigidbody2D.Mass, new Vector3(v.X, v.Y, 0f));
                _rigidbody2D.AddForce(new Vector2(force.X, force.Y));
            }

            if (freezeRigidbodyWhenIdle)
            {
                _rigidbody2D.Constraints = !isJumping && still ? RigidbodyConstraints2D.FreezeAll
                    : RigidbodyConstraints2D.FreezeRotation;
            }
            else
            {
                _rigidbody2D.Constraints = (_rigidbody2D.Constraints & RigidbodyConstraints2D.FreezePosition) |
                    RigidbodyConstraints2D.FreezeRotation;
            }
        }
    }

    /// <summary>
    /// The force that closes the gap between the wanted and the present velocity, as mass times
    /// change over time. With mass 2, both time steps 0.02, a target of (3, 0, 0), a vertical speed
    /// of -2 and a body at (1, -2, 0), the gap is (2, 0, 0) and the force 200 along x.
    /// Time.DeltaTime must not be zero.
    /// </summary>
    public static Vector3 CalcForce(Vector3 targetVelocity, float verticalSpeed, float mass, Vector3 bodyVelocity) =>
        (new Vector3(targetVelocity.X, targetVelocity.Y + verticalSpeed, targetVelocity.Z) - bodyVelocity) * mass /
        Time.DeltaTime * Time.FixedDeltaTime / 0.02f;

    /// <summary>
    /// Asks the most exact source the character has and stops at the first that can answer:
    /// controller, enabled collider, vertical speed of the body, then the jump flag for sprites. If
    /// none can answer, the result is false.
    /// </summary>
    public bool IsGrounded(bool reportError = false)
    {
        if (_characterController != null)
        {
            return _characterController.IsGrounded;
        }

        if (_collider != null && _collider.Enabled)
        {
            Bounds bounds = _collider.Bounds;
            float width = bounds.Size.X;
            float height = bounds.Size.Y;
            Vector3 p = Transform.Position;
            // For bounds 1 wide and 2 high the sphere centres lie at 1.5 and 0.25 with a radius of
            // 0.45, so the check reaches 0.2 below the character's position and finds ground it
            // nearly touches.
            return Physics.CheckCapsule(p + new Vector3(0f, height - (width / 2f), 0f), p + new Vector3(0f, width / 4f,
                0f), 0.45f * width, groundCheckLayerMask);
        }

        if (_rigidbody != null && MathF.Abs(_rigidbody.Velocity.Y) > 0.1f)
        {
            return false;
        }

        if (spriteChild != null && animEngine is { isSpriteBased: true })
        {
            return !isJumping;
        }

        if (reportError)
        {
            QMDebug.LogWarning("Cannot determine if character '" + SceneObject.Name +
                "' is grounded - consider adding a Capsule Collider component to them.", this);
        }

        return false;
    }

    private void SetAntiGlideState()
    {
        // Moving on sprite changes needs a sprite-based engine and no root motion, so the mode is
        // switched off before the body check below reads it.
        if (animEngine is null || !animEngine.isSpriteBased || GetRootMotionType() != RootMotionType.None)
        {
            antiGlideMode = false;
        }

        if (_rigidbody2D != null && _rigidbody == null)
        {
            if (SceneSettings.CameraPerspective != CameraPerspective.TwoD)
            {
                QMDebug.LogWarning("In order to move a sprite-based character (" + SceneObject.Name +
                    ") in 3D, there must not be a Rigidbody2D component on the base.", this);
            }
            else if (antiGlideMode)
            {
                // Anti-glide steps write the position directly, so the 2D body is made kinematic
                // to keep physics from moving the character in between.
                _rigidbody2D.IsKinematic = true;
                useRigidbody2DForMovement = false;
                QMDebug.LogWarning("The use of character " + SceneObject.Name + "'s Rigidbody2D component is " +
                    "disabled as it conflicts with the 'Only move when sprite changes feature.", this);
            }
        }
    }

    public void SetLookDirection(Vector3 direction, bool isInstant)
    {
        lookDirection = new Vector3(direction.X, 0f, direction.Z);
        SettingsManager? settings = ZovuDededoz.settingsManager;
        SceneSettings? scene = ZovuDededoz.sceneSettings;
        if (settings is not null && settings.rotationsAffectedByVerticalReduction && SceneSettings.IsStagio2D() &&
            settings.movementMethod == MovementMethod.PointAndClick && lookDirection != TransformForward &&
            scene != null)
        {
            // Undoes the squeeze of vertical distances for the facing: with a reduction factor of
            // 0.5, a z of 1 becomes 2.
            lookDirection.Z /= scene.GetVerticalReductionFactor();
        }

        if (isInstant)
        {
            Turn(true);
        }
    }

    public void SetMoveDirection(Vector3 direction)
    {
        // A zero direction is ignored, so the last heading survives and the character can slow
        // down along it.
        if (direction != Vector3.Zero)
        {
            moveDirection = direction.Normalized;
        }
    }

    public void SetMoveDirectionAsForward()
    {
        isReversing = false;
        Vector3 forward = TransformForward;
        moveDirection = SceneSettings.IsStagio2D() ? new Vector3(forward.X, forward.Z, 0f).Normalized : forward.Normalized;
    }

    public void SetMoveDirectionAsBackward()
    {
        isReversing = true;
        Vector3 forward = TransformForward;
        moveDirection = -(SceneSettings.IsStagio2D() ? new Vector3(forward.X, forward.Z, 0f).Normalized
            : forward.Normalized);
    }

    public bool CanPhysicallyRotate => animEngine is null || !animEngine.isSpriteBased || turn2DCharactersIn3DSpace ||
        motionControl == MotionControl.Manual;

    /// <summary>
    /// The stored rotation and its two vectors are updated on each write, even when the transform
    /// turns as well, so that they are right if CanPhysicallyRotate changes later.
    /// </summary>
    public Quaternion TransformRotation
    {
        get => CanPhysicallyRotate ? Transform.Rotation : actualRotation;
        set
        {
            if (CanPhysicallyRotate)
            {
                Transform.Rotation = value;
            }

            actualRotation = value;
            actualForward = value * Vector3.Forward;
            actualRight = value * Vector3.Right;
        }
    }

    public Vector3 TransformForward => CanPhysicallyRotate ? Transform.Forward : actualForward;

    public Vector3 TransformRight => CanPhysicallyRotate ? Transform.Right : actualRight;

    /// <summary>
    /// A look rotation needs a direction, so Turn and IsTurning test lookDirection for zero before
    /// they ask for this.
    /// </summary>
    public Quaternion GetTargetRotation() => Quaternion.LookRotation(lookDirection, Vector3.Up);

    public Quaternion GetFrameRotation() => newRotation;

    public MotionControl GetMotionControl() => motionControl;

    /// <summary>
    /// The share of turning left to the script: with root motion and a rootTurningFactor of 0.25 it
    /// is 0.75, without root motion it is 1.
    /// </summary>
    public float GetScriptTurningFactor()
    {
        Animator? animator = GetAnimator();
        return animator != null && animator.ApplyRootMotion ? 1f - rootTurningFactor : 1f;
    }

    public bool IsTurning(float angle)
    {
        if (lookDirection == Vector3.Zero)
        {
            return false;
        }

        return Quaternion.Angle(GetTargetRotation(), TransformRotation) >= angle;
    }

    public bool ShouldTurnMove() => !IsTurning(16f);

    public float GetAngleDifference() => MathF.Atan2(lookDirection.X, lookDirection.Z) -
        MathF.Atan2(TransformForward.X, TransformForward.Z);

    public void Turn(bool isInstant)
    {
        if (lookDirection == Vector3.Zero)
        {
            return;
        }

        // A negative turnSpeed means that the character snaps to its new facing. So does a retro
        // walk, except while it turns on the spot before setting off.
        bool instant = isInstant || turnSpeed < 0f;
        if (retroPathfinding && activePath != null && !isTurningBeforeWalking)
        {
            instant = true;
        }

        if (instant)
        {
            turnFloat = 0f;
            Quaternion look = GetTargetRotation();
            // Under manual control the transform belongs to someone else, so the result is only
            // offered through newRotation.
            if (motionControl != MotionControl.Manual)
            {
                TransformRotation = look;
            }

            newRotation = look;
            if (spriteChild != null)
            {
                PrepareSpriteChild();
            }

            SendMessage("OnSnapRotate");
            return;
        }

        Vector3 forward = TransformForward;
        float actual = MathF.Atan2(forward.X, forward.Z);
        float wanted = MathF.Atan2(lookDirection.X, lookDirection.Z);
        float diff = wanted - actual;
        if (Mathf.Approximately(diff, 0f))
        {
            turnFloat = turnFloatLerp.Update(turnFloat, 0f, turnSpeed);
            newRotation = TransformRotation;
            return;
        }

        // Takes the short way round. From 170 to -170 degrees the difference is -340; adding a
        // full turn makes the wanted angle 190 and the difference 20.
        if (diff < -MathF.PI)
        {
            wanted += 2f * MathF.PI;
            diff += 2f * MathF.PI;
        }
        else if (diff > MathF.PI)
        {
            wanted -= 2f * MathF.PI;
            diff -= 2f * MathF.PI;
        }

        // Changes the sign of the turn value but not the facing, which is worked out from wanted.
        // From 60 to -60 degrees the difference of -120 becomes 240, so turnFloat goes positive.
        if (retroPathfinding && isTurningBeforeWalking && SceneSettings.IsStagio2D() &&
            MathF.Sign(actual) != MathF.Sign(wanted) && MathF.Abs(diff) > MathF.PI / 2f)
        {
            diff += actual >= 0f ? 2f * MathF.PI : -2f * MathF.PI;
        }

        // Half the angle in radians, held between -1 and 1: a difference of 1 gives 0.5, and from
        // 2 radians (about 115 degrees) the value is full.
        float target = diff > 0f ? MathF.Min(diff * 0.5f, 1f) : diff < 0f ? MathF.Max(diff * 0.5f, -1f) : 0f;
        turnFloat = turnFloatLerp.Update(turnFloat, target * turnSpeed, turnSpeed);

        // The facing itself turns at a fixed 400 degrees a second; turnSpeed only shapes the turn value.
        float newAngle = Mathf.MoveTowardsAngle(actual * Mathf.Rad2Deg, wanted * Mathf.Rad2Deg, 400f * Time.DeltaTime);
        newRotation = Quaternion.AngleAxis(newAngle, Vector3.Up);
    }

    public void DoTurn(bool fromFixedUpdate)
    {
        // The last test lets one of the two updates through: the fixed one for a character moved
        // by its rigidbody, the normal one for the rest. Turning in both would apply it twice.
        if (motionControl == MotionControl.Manual || lookDirection == Vector3.Zero ||
            DoRigidbodyMovement() != fromFixedUpdate)
        {
            return;
        }

        float f = GetScriptTurningFactor();
        if (f <= 0f)
        {
            return;
        }

        // The body is turned through physics when the script owns the whole turn; if root motion
        // has a share, the transform is written instead.
        if (fromFixedUpdate && f >= 1f && _rigidbody != null)
        {
            _rigidbody.MoveRotation(newRotation);
        }
        else
        {
            TransformRotation = newRotation;
        }
    }

    public void StopTurning()
    {
        // Making the present facing the wanted one leaves nothing to turn to; otherwise the next
        // Turn would carry on towards the old direction.
        SetLookDirection(TransformForward, true);
        newRotation = TransformRotation;
        StopTankTurning();
    }

    public virtual void StopTankTurning()
    {
    }

    public virtual bool CanBeDirectControlled() => false;

    public virtual float GetTurnFloat() => turnFloat;

    public void SetRotation(Quaternion rotation)
    {
        TransformRotation = rotation;
        SetLookDirection(TransformForward, true);
    }

    public void SetRotation(float angle) => SetRotation(Quaternion.AngleAxis(angle, Vector3.Up));

    public void TurnBeforeWalking()
    {
        if (activePath == null || activePath.nodes.Count < 2)
        {
            return;
        }

        Vector3 d = activePath.nodes[1] - Transform.Position;
        Vector3 look = SceneSettings.IsStagio2D() ? new Vector3(d.X, 0f, d.Y) : new Vector3(d.X, 0f, d.Z);
        SetLookDirection(look, false);
        // The character turns on the spot only if the new heading shows a different sprite
        // direction from the present one; smaller changes are made while walking.
        string suffix = spriteDirectionData.GetDirectionalSuffix(CalculateSpriteAngle(look));
        if (suffix != spriteDirection)
        {
            if (retroPathfinding && (charState == CharState.Move || charState == CharState.Decelerate))
            {
                charState = CharState.Idle;
            }

            isTurningBeforeWalking = true;
            Turn(false);
        }
    }

    /// <summary>
    /// Asking also changes state: once the facing is within 4 degrees, or turnSpeed is about zero,
    /// the flag is cleared and stays so until TurnBeforeWalking sets it again.
    /// </summary>
    public bool IsTurningBeforeWalking()
    {
        if (IsTurning(4f) && isTurningBeforeWalking && !Mathf.Approximately(turnSpeed, 0f))
        {
            return true;
        }

        isTurningBeforeWalking = false;
        return false;
    }
}

/// <summary>Where root motion comes from, if any.</summary>
public enum RootMotionType
{
    None = 0,
    TwoD = 1,
    ThreeD = 2,
}
