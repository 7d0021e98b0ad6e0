/*
 * Turns pointer drags into motion for one of three drag modes. Grab records where the object was
 * taken hold of, ApplyDragForce converts each pointer force into a track push, a torque or an
 * off-centre force, and LetGo runs the drop list and tells the track. On a track, the track object
 * does the actual placing, while UpdateMovement refreshes it, runs the move list, ends automatic
 * travel and plays sounds. trackValue is the shared position along the track that both dragging
 * and automatic travel work from.
 */
namespace QM;

/// <summary>
/// A draggable that is locked to a track and moves only along it, turns in place about its centre, or slides freely
/// in a plane. It runs a list while it moves and another when dropped, and can be sent along its track by itself.
/// </summary>
public partial class Moveable_Drag : DragBase
{
    public DragMode dragMode = DragMode.LockToTrack;
    public DragTrack? track;
    public bool retainOriginalTransform;
    public bool setOnStart = true;
    public float trackValueOnStart;
    public ActionListSource actionListSource = ActionListSource.InScene;
    public Interaction? interactionOnMove;
    public Interaction? interactionOnDrop;
    public ActionListAsset? actionListAssetOnMove;
    public ActionListAsset? actionListAssetOnDrop;
    public int moveParameterID = -1;
    public int dropParameterID = -1;
    public AlignDragMovement alignMovement = AlignDragMovement.AlignToCamera;
    public Transform? plane;
    public bool noGravityWhenHeld = true;
    public Vector3 grabPositionRelative;
    public float colliderRadius = 0.5f;
    public float grabDistance = 0.5f;
    public float trackValue;
    public Vector3 _dragVector;
    public Collider? maxCollider;
    public Collider? minCollider;
    /// <summary>
    /// Whole turns of a hinge, which GetPositionAlong adds to trackValue.
    /// </summary>
    public int revolutions;
    /// <summary>
    /// Armed while a hinge is well away from its ends and cleared by the knock, so a resting hinge
    /// knocks only once.
    /// </summary>
    public bool canPlayCollideSound;
    /// <summary>
    /// Added to the pointer's place on the track, so that the object doesn't jump to the pointer
    /// when it is grabbed.
    /// </summary>
    public float screenToWorldOffset;
    public float lastFrameTotalCursorPositionAlong;
    public bool endLocked;
    public AutoMoveTrackData? activeAutoMove;
    public bool canCallSnapEvents = true;

    public float ColliderWidth => colliderRadius;

    /// <summary>
    /// Guards the uses of track with a null-forgiving mark below; LockToTrack without a track
    /// counts as not being on one.
    /// </summary>
    private bool OnTrack => dragMode == DragMode.LockToTrack && track != null;

    protected override void WhenCreated()
    {
        // Must run first, because it finds the rigid body that the gravity and constraint steps
        // use.
        base.WhenCreated();
        string name = SceneObject.Name;
        if (_rigidbody != null)
        {
            SetGravity(true);
            RigidbodyConstraints frozen = _rigidbody.Constraints;
            if (dragMode == DragMode.RotateOnly && frozen is RigidbodyConstraints.FreezeRotation or
                RigidbodyConstraints.FreezeRotationX or RigidbodyConstraints.FreezeRotationY or
                RigidbodyConstraints.FreezeRotationZ)
            {
                QMDebug.LogWarning("Draggable " + name + " has a Drag Mode of 'RotateOnly', but its rigidbody rotation " +
                    "is constrained. This may lead to inconsistent behaviour, and using a HingeTrack is advised instead.",
                    this);
            }
        }

        if (GetComponent<SphereCollider>().Live() is { } sphere)
        {
            // Follows the X scale only: a radius of 0.5 on an object scaled to 2 gives 1. Without
            // a sphere the preset value stays.
            colliderRadius = sphere.Radius * Transform.LocalScale.X;
        }
        else if (dragMode == DragMode.LockToTrack && track != null && track.UsesEndColliders)
        {
            QMDebug.LogWarning("Cannot calculate collider radius for Draggable object '" + name +
                "' - it should have either a SphereCollider attached, even if it's disabled.", this);
        }

        if (dragMode == DragMode.LockToTrack)
        {
            StartRoutine(InitToTrack());
        }
    }

    private IEnumerable<RoutineWait> InitToTrack()
    {
        if (track == null)
        {
            yield break;
        }

        // The children are recorded before the track touches the parent, since moving the parent
        // carries them along.
        ChildTransformData[] children = GetChildTransforms();
        track.Connect(this);
        if (retainOriginalTransform)
        {
            track.SnapToTrack(this, true);
            // Puts the children back in their world places after the snap. The placing below comes
            // after this and a wait to the end of the frame, so it moves the children with the
            // parent.
            SetChildTransforms(children);
            yield return RoutineWait.EndOfFrame;
        }

        if (setOnStart)
        {
            track.SetPositionAlong(trackValueOnStart, this);
        }
        else
        {
            track.SnapToTrack(this, true);
        }

        // Read last, so it reflects the placement just made rather than the serialised value.
        trackValue = track.GetDecimalAlong(this);
    }

    public override void UpdateMovement()
    {
        if (OnTrack)
        {
            // The track is updated before the steps below, which read the object's motion and
            // trackValue.
            track!.UpdateDraggable(this);
            if (Velocity != Vector3.Zero || AngularVelocity != Vector3.Zero)
            {
                RunInteraction(true);
            }

            // Uses the accurate test, so the final snap covers less than 0.001 of the track.
            if (activeAutoMove != null && activeAutoMove.CheckForEnd(this, true))
            {
                StopAutoMove(true);
            }

            if (collideSound != null && collideSoundClip != null && track is DragTrack_Hinge)
            {
                // Between the ends the knock is armed; at an end it sounds once. A value such as
                // 0.02 does neither, so small wobbles near the stop stay silent.
                // onlyPlayLowerCollisionSound mutes the end at 1.
                if (trackValue > 0.05f && trackValue < 0.95f)
                {
                    canPlayCollideSound = true;
                }
                else if ((Mathf.Approximately(trackValue, 0f) ||
                    (Mathf.Approximately(trackValue, 1f) && !onlyPlayLowerCollisionSound)) && canPlayCollideSound)
                {
                    canPlayCollideSound = false;
                    collideSound.Play(collideSoundClip, false, 0);
                }
            }
        }
        else if (isHeld && dragMode == DragMode.RotateOnly && allowZooming && distanceToCamera > 0f)
        {
            // The caller's test for a distance above zero matters, because LimitZoom divides by a
            // ratio made from it and no distance is known until ApplyDragForce has run.
            LimitZoom();
        }

        if (moveSoundClip != null && moveSound != null)
        {
            float speed = OnTrack ? track!.GetMoveSoundIntensity(this) : Velocity.Magnitude;
            PlayMoveSound(speed, trackValue);
        }
    }

    public override void _FixedUpdate()
    {
        if (activeAutoMove != null && track != null)
        {
            // The push belongs to the fixed step, while the check for arrival is made in
            // UpdateMovement.
            activeAutoMove.Update(track, this);
        }
    }

    public override void DrawGrabIcon()
    {
        if (isHeld && showIcon && icon != null && OnTrack && track!.IconIsStationary)
        {
            // For a stationary icon the offset stored at the grab is used without turning it, so
            // the icon doesn't swing round with the object as the grab point child would.
            DrawIconAt(Transform.Position + grabPositionRelative);
            return;
        }

        base.DrawGrabIcon();
    }

    public override void Grab(Vector3 grabPosition)
    {
        // This replaces the base version without calling it, so the body's damping is left as it
        // was.
        isHeld = true;
        if (grabPoint != null)
        {
            grabPoint.Position = grabPosition;
        }

        grabPositionRelative = grabPosition - Transform.Position;
        grabDistance = grabPositionRelative.Magnitude;

        if (OnTrack)
        {
            // Taking hold cancels automatic travel without a jump to its target, and it must come
            // before the offset is measured.
            StopAutoMove(false);
            if (track!.dragMovementCalculation == DragMovementCalculation.CursorPosition)
            {
                Vector2 pointer = ZovuDededoz.playerInput?.GetMousePosition() ?? Vector2.Zero;
                // With the object at 0.4 and the pointer at 0.3 the offset is 0.1, and
                // ApplyDragForce adds it back, so the first drag asks for 0.4 again.
                screenToWorldOffset = trackValue - track.GetScreenPointProportionAlong(pointer);
                endLocked = false;
                if (track.Loops)
                {
                    // Near the seam of a loop the plain difference goes the long way round. With
                    // the object at 0.1 and the pointer at 0.9 it is -0.8, which becomes 0.2.
                    if (trackValue < 0.5f && screenToWorldOffset < -0.5f)
                    {
                        screenToWorldOffset += 1f;
                    }
                    else if (trackValue > 0.5f && screenToWorldOffset > 0.5f)
                    {
                        screenToWorldOffset -= 1f;
                    }
                }
            }

            if (track is DragTrack_Straight)
            {
                UpdateScrewVector();
            }
            else if (track is DragTrack_Hinge)
            {
                _dragVector = grabPosition;
            }
        }

        SetGravity(false);
        if (dragMode == DragMode.RotateOnly)
        {
            Velocity = Vector3.Zero;
        }
    }

    public override void LetGo(bool ignoreEvents = false)
    {
        canCallSnapEvents = true;
        SetGravity(true);
        if (dragMode == DragMode.RotateOnly)
        {
            Velocity = Vector3.Zero;
        }

        if (!ignoreEvents)
        {
            // The drop list starts while isHeld is still true; the base call then clears it and
            // sends the drop event, and the track is told last, even when events are ignored.
            RunInteraction(false);
        }

        base.LetGo(ignoreEvents);
        if (OnTrack)
        {
            track!.OnLetGo(this);
        }
    }

    public override void ApplyDragForce(Vector3 force, Vector3 mousePosition, float _distanceToCamera)
    {
        // Kept for zooming, which has no other source for the distance.
        distanceToCamera = _distanceToCamera;
        // The push grows with distance: a force of 1000 at distance 5 with speedFactor 0.16
        // becomes 16. The cap at maxSpeed shortens the vector but keeps its direction.
        force = force * speedFactor * _distanceToCamera / 50f;
        if (force.Magnitude > maxSpeed)
        {
            force = force.Normalized * maxSpeed;
        }

        if (dragMode == DragMode.LockToTrack)
        {
            if (track == null)
            {
                return;
            }

            if (track.dragMovementCalculation == DragMovementCalculation.DragVector)
            {
                track.ApplyDragForce(force, this);
                return;
            }

            float along = track.GetScreenPointProportionAlong(new Vector2(mousePosition.X, mousePosition.Y)) +
                screenToWorldOffset;
            if (track.preventEndToEndJumping)
            {
                // Once the pointer asks for a place at or past an end of an open track, the last
                // place inside is used again: after 0.97, a request for 1.2 still gives 0.97.
                // Loops take the new value as it is.
                bool atEnd = along >= 1f || along <= 0f;
                endLocked = atEnd;
                if (!track.Loops && endLocked)
                {
                    along = lastFrameTotalCursorPositionAlong;
                }
                else
                {
                    lastFrameTotalCursorPositionAlong = along;
                }
            }

            track.ApplyAutoForce(along, speedFactor / 10f, this);
            return;
        }

        if (ZovuDededoz.CameraMain is not { } camera || _rigidbody == null)
        {
            return;
        }

        Vector3 cameraForward = camera.Transform.Forward;
        // Perpendicular to both the pull and the view direction, this is the axis about which the
        // pull would roll the object.
        Vector3 axis = Vector3.Cross(force, cameraForward);
        if (dragMode == DragMode.RotateOnly)
        {
            // The divisor grows with the square root of the grab distance: 0.25 gives 0.5 * 2.4 =
            // 1.2 at a rotationFactor of 1. A larger rotationFactor therefore turns the object
            // more slowly.
            float lever = MathF.Sqrt((GetGrabPosition() - Transform.Position).Magnitude) * 2.4f * rotationFactor;
            // Held at the centre there is no lever to turn it by.
            if (lever != 0f)
            {
                _rigidbody.AddTorque(axis / lever);
            }

            if (allowZooming)
            {
                UpdateZoom();
            }
        }
        else if (alignMovement == AlignDragMovement.AlignToPlane)
        {
            if (plane == null)
            {
                QMDebug.LogWarning("No alignment plane assigned to " + SceneObject.Name, this);
                return;
            }

            // The second cross product is perpendicular to plane.Up, so the force has no part that
            // lifts the object off the plane.
            _rigidbody.AddForceAtPosition(Vector3.Cross(axis, plane.Up), Transform.Position + (plane.Up * grabDistance));
        }
        else
        {
            // Applied on the camera's side of the centre rather than at it, so a sideways pull
            // also turns the object.
            _rigidbody.AddForceAtPosition(force, Transform.Position - (cameraForward * grabDistance));
        }
    }

    protected override void WhenCollisionEnter(Collision collision)
    {
        // Goes before the shared step and has no player test, so the player can block automatic
        // travel if the mask includes that layer.
        activeAutoMove?.ProcessCollision(collision, this);
        BaseOnCollisionEnter(collision);
    }

    /// <summary>
    /// A hinge at 0.25 after two full turns gives 2.25; other tracks give the plain track value.
    /// </summary>
    public float GetPositionAlong() => track is DragTrack_Hinge ? trackValue + revolutions : trackValue;

    public void SetGravity(bool on)
    {
        // Does nothing for a track-locked object, whose gravity setting is therefore not touched
        // by grabbing or dropping.
        if (dragMode != DragMode.LockToTrack && noGravityWhenHeld && _rigidbody != null)
        {
            _rigidbody.UseGravity = on;
        }
    }

    public void UpdateScrewVector()
    {
        Vector3 r = GetGrabPosition() - Transform.Position;
        // Turns the grab offset a quarter turn about the object's up axis and drops its part along
        // that axis: an offset of 0.3 to the right becomes 0.3 backwards.
        _dragVector = (Transform.Forward * -Vector3.Dot(r, Transform.Right)) +
            (Transform.Right * Vector3.Dot(r, Transform.Forward));
    }

    public ChildTransformData[] GetChildTransforms()
    {
        var data = new ChildTransformData[Transform.ChildCount];
        for (int i = 0; i < data.Length; i++)
        {
            data[i] = new ChildTransformData(Transform.GetChild(i));
        }

        return data;
    }

    public void SetChildTransforms(ChildTransformData[] data)
    {
        // Entries are matched by child index, so the children must keep their order between the
        // two calls; if their number has changed, only the shared range is restored.
        for (int i = 0; i < data.Length && i < Transform.ChildCount; i++)
        {
            data[i].UpdateTransform(Transform.GetChild(i));
        }
    }
}
