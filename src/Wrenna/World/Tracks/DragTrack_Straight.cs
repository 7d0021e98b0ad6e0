/*
 * Keeps an object on a segment of maxDistance units along the track's up direction and turns it to
 * match how far it has moved. Positions are passed as a proportion, 0 at the track's own position
 * and 1 at the far end. UpdateDraggable puts the object back on the rail, stores its proportion in
 * trackValue and derives the rotation from that; GetForceToPosition later reads the stored value.
 * ApplyDragForce and ApplyAutoForce only push the rigidbody and leave the correction to
 * UpdateDraggable.
 */
namespace QM;

/// <summary>
/// A straight rail from the track's position along its up direction; the object can roll about the track's forward
/// axis or screw about the rail as it moves.
/// </summary>
public class DragTrack_Straight : DragTrack
{
    public DragRotationType rotationType = DragRotationType.None;
    /// <summary>
    /// Must be above zero, because positions are divided by it to give the proportion.
    /// </summary>
    public float maxDistance = 2f;
    public bool dragMustScrew;
    /// <summary>
    /// Multiplies the turn of a screw, while its square root divides the drag push: a value of 4
    /// turns the object four times as far and halves the push.
    /// </summary>
    public float screwThread = 1f;
    public bool generateColliders = true;

    public override bool UsesEndColliders => generateColliders;

    public override bool IconIsStationary =>
        dragMovementCalculation == DragMovementCalculation.CursorPosition || rotationType == DragRotationType.Roll ||
        (rotationType == DragRotationType.Screw && !dragMustScrew);

    public override void AssignColliders(Moveable_Drag draggable)
    {
        if (UsesEndColliders)
        {
            Vector3 p = Transform.Position;
            Vector3 u = Transform.Up;
            // A stop already assigned is kept. New ones sit one collider width beyond each end and
            // face inwards: with maxDistance 2 and ColliderWidth 0.25 they stand at 2.25 and -0.25
            // along the rail.
            if (draggable.maxCollider == null)
            {
                draggable.maxCollider = CreateEndStop();
                draggable.maxCollider.Transform.Position = p + (u * maxDistance) + (u * draggable.ColliderWidth);
                draggable.maxCollider.Transform.Up = -u;
            }

            if (draggable.minCollider == null)
            {
                draggable.minCollider = CreateEndStop();
                draggable.minCollider.Transform.Position = p - (u * draggable.ColliderWidth);
                draggable.minCollider.Transform.Up = u;
            }
        }

        base.AssignColliders(draggable);
    }

    public override void Connect(Moveable_Drag draggable) => AssignColliders(draggable);

    public override float GetDecimalAlong(Moveable_Drag draggable) =>
        (draggable.Transform.Position - Transform.Position).Magnitude / maxDistance;

    public override void SetPositionAlong(float proportionAlong, Moveable_Drag draggable)
    {
        draggable.Transform.Position = Transform.Position + (Transform.Up * proportionAlong * maxDistance);
        if (rotationType != DragRotationType.None)
        {
            SetRotation(draggable, proportionAlong);
        }

        draggable.trackValue = proportionAlong;
    }

    public void SetRotation(Moveable_Drag draggable, float proportionAlong)
    {
        // The turn is the distance rolled over the object's radius: without a radius there is nothing to roll on,
        // and dividing by it would leave the object with no valid rotation at all.
        if (draggable.ColliderWidth <= 0f)
        {
            return;
        }

        // Distance over radius gives radians, halved here and turned into degrees: halfway along a
        // rail of 2 with ColliderWidth 0.25, 1 / 0.25 * 0.5 is 2 radians, about 114.6 degrees. The
        // result is applied to the track's rotation, not the object's, so repeated calls don't add
        // up.
        float angle = proportionAlong * maxDistance / draggable.ColliderWidth * 0.5f * 57.29578f;
        if (rotationType == DragRotationType.Roll)
        {
            draggable.SetRotation(Rot(angle, Transform.Forward) * Transform.Rotation);
        }
        else if (rotationType == DragRotationType.Screw)
        {
            draggable.SetRotation(Rot(angle * screwThread, Transform.Up) * Transform.Rotation);
        }
    }

    public override void SnapToTrack(Moveable_Drag draggable, bool onStart)
    {
        Vector3 u = Transform.Up;
        // The projection drops any sideways offset and the clamp stops at the ends: 3 units along
        // a rail of 2 gives 1.5, held to 1.
        float p = Mathf.Clamp01(Vector3.Dot(draggable.Transform.Position - Transform.Position, u) / maxDistance);
        if (onStart)
        {
            if (rotationType != DragRotationType.None)
            {
                SetRotation(draggable, p);
            }

            draggable.AngularVelocity = Vector3.Zero;
            draggable.Velocity = Vector3.Zero;
        }

        draggable.Transform.Position = Transform.Position + (u * p * maxDistance);
        // Only the velocity along the rail survives, so the object doesn't drift off sideways.
        draggable.Velocity = u * Vector3.Dot(draggable.Velocity, u);
    }

    public override void UpdateDraggable(Moveable_Drag draggable)
    {
        // Snapping comes first because GetDecimalAlong measures a plain distance without a sign:
        // an object behind the start would otherwise read as being ahead of it.
        SnapToTrack(draggable, false);
        draggable.trackValue = GetDecimalAlong(draggable);
        if (rotationType != DragRotationType.None)
        {
            SetRotation(draggable, draggable.trackValue);
        }

        if (!onlySnapOnPlayerRelease)
        {
            DoSnapCheck(draggable);
        }
    }

    public override void ApplyDragForce(Vector3 force, Moveable_Drag draggable)
    {
        Vector3 u = Transform.Up;
        bool screw = rotationType == DragRotationType.Screw;
        float k;
        if (screw)
        {
            if (dragMustScrew)
            {
                // Refreshes the drag vector before the dot product below reads it.
                draggable.UpdateScrewVector();
            }

            k = Vector3.Dot(force, draggable._dragVector);
        }
        else
        {
            k = Vector3.Dot(force, u);
        }

        Vector3 push = u * k;
        if (screw && dragMustScrew)
        {
            float lever = MathF.Sqrt((draggable.GetGrabPosition() - draggable.Transform.Position).Magnitude) / 0.4f;
            if (lever == 0f)
            {
                // Held at the centre there is no lever to turn the screw with.
                return;
            }

            // Normalizing leaves only the direction of the push, up or down the rail; its size now
            // comes from the whole force and the lever.
            push = push.Normalized * (force.Magnitude / lever);
        }

        if (screw)
        {
            push /= MathF.Sqrt(screwThread);
        }

        draggable.Rigidbody.Live()?.AddForce(push);
    }

    /// <summary>
    /// The sign gives the direction: from trackValue 0.25 to a target of 0.75 the force is 500
    /// along up, and the way back gives -500.
    /// </summary>
    public override Vector3 GetForceToPosition(Moveable_Drag draggable, float targetProportionAlong) =>
        Transform.Up * (Mathf.Clamp01(targetProportionAlong) - draggable.trackValue) * 1000f;

    public override void ApplyAutoForce(float position, float speed, Moveable_Drag draggable)
    {
        if (draggable.Rigidbody.Live() is not { } body)
        {
            return;
        }

        Vector3 push = CappedPush(GetForceToPosition(draggable, position), speed, body.Mass, draggable.maxSpeed);
        // Taking off the current velocity makes the body end up at the capped push instead of
        // adding to its speed on each call.
        body.AddForce(push - body.Velocity, ForceMode.VelocityChange);
    }

    public override float GetScreenPointProportionAlong(Vector2 point)
    {
        if (ZovuDededoz.CameraMain is not { } camera)
        {
            return 0f;
        }

        Vector2 start = Flat(camera.WorldToScreenPoint(Transform.Position));
        Vector2 end = Flat(camera.WorldToScreenPoint(Transform.Position + (Transform.Up * maxDistance)));
        Vector2 a = start - end;
        Vector2 b = point - end;
        if (a.Magnitude == 0f)
        {
            return 0f;
        }

        // Projects the point onto the rail as seen on screen, measured from the end. With start
        // (0,0), end (100,0) and point (25,40) the projection is 75 of 100, so the result is 0.25.
        // It isn't clamped: a point at (150,0) gives 1.5.
        return 1f - (MathF.Cos(Vector2.Angle(a, b) * Mathf.Deg2Rad) * b.Magnitude / a.Magnitude);
    }

    public override Vector3 GetGizmoPosition(float proportionAlong) =>
        Transform.Position + (Transform.Up * proportionAlong * maxDistance);
}
