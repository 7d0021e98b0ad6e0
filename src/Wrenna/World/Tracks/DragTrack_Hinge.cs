/*
 * Turns an object in place, reading its progress from the angle between the track's up axis and
 * the object's. It uses no end stops: UpdateDraggable clamps the value, clears the spin at the
 * limits and writes the pose back. It also compares the new trackValue with the previous one to
 * count whole turns, for which Connect must first have made maxRevolutions at least 1. Drags and
 * automatic travel act as torque about the object's forward axis.
 */
namespace QM;

/// <summary>
/// Keeps the object at the track's position and lets it turn about the track's forward axis through an angle, or
/// round and round, if wanted for a limited number of whole turns.
/// </summary>
public class DragTrack_Hinge : DragTrack
{
    public float maxAngle = 60f;
    public float radius = 2f;
    public bool doLoop;
    public bool limitRevolutions;
    public int maxRevolutions;
    public bool alignDragToFront;

    public float MaxAngle => Loops ? 360f : maxAngle;

    public override bool Loops => doLoop || maxAngle >= 360f;

    public override void Connect(Moveable_Drag draggable)
    {
        if (maxRevolutions <= 0)
        {
            maxRevolutions = 1;
        }

        LimitCollisions(draggable);
    }

    public override float GetDecimalAlong(Moveable_Drag draggable)
    {
        Vector3 up = draggable.Transform.Up;
        float a = Vector3.Angle(Transform.Up, up);
        // A positive turn tips the up axis towards the track's left, so a tip to the right lies
        // past 180: 10 degrees to the right reads as 350.
        if (Vector3.Dot(-Transform.Right, up) < 0f)
        {
            a = 360f - a;
        }

        // With maxAngle 60 the cut is at 210, so a reading of 350 becomes 0 instead of 5.83, which
        // would be clamped to the far end.
        if (!Loops && a > 180f + (maxAngle / 2f))
        {
            a = 0f;
        }

        return a / MaxAngle;
    }

    public override void SetPositionAlong(float proportionAlong, Moveable_Drag draggable)
    {
        draggable.Transform.Position = Transform.Position;
        draggable.SetRotation(Rot(MaxAngle * proportionAlong, Transform.Forward) * Transform.Rotation);
        draggable.trackValue = proportionAlong;
    }

    public override void SnapToTrack(Moveable_Drag draggable, bool onStart)
    {
        draggable.Transform.Position = Transform.Position;
        if (onStart)
        {
            draggable.SetRotation(Transform.Rotation);
            draggable.trackValue = 0f;
        }
    }

    public override void UpdateDraggable(Moveable_Drag draggable)
    {
        float old = draggable.trackValue;
        draggable.Transform.Position = Transform.Position;
        float value = GetDecimalAlong(draggable);
        draggable.trackValue = value;
        // Without clearing the spin, the body would go on turning against the limit.
        if (value <= 0f || value > 1f)
        {
            draggable.trackValue = Mathf.Clamp01(value);
            draggable.AngularVelocity = Vector3.Zero;
        }

        SetPositionAlong(draggable.trackValue, draggable);

        if (Loops && limitRevolutions)
        {
            // A jump between the outer tenths is a crossing of the seam: 0.95 to 0.03 adds a turn,
            // and 0.03 to 0.95 takes one off.
            if (old < 0.1f && draggable.trackValue > 0.9f)
            {
                draggable.revolutions--;
            }
            else if (old > 0.9f && draggable.trackValue < 0.1f)
            {
                draggable.revolutions++;
            }

            if (draggable.revolutions < 0)
            {
                draggable.revolutions = 0;
                SetPositionAlong(0f, draggable);
                draggable.AngularVelocity = Vector3.Zero;
            }
            else if (draggable.revolutions > maxRevolutions - 1)
            {
                // With maxRevolutions 3 the count runs from 0 to 2, and a crossing to 3 is put
                // back to 2 with trackValue 1. That pose reads as about 0 on the next update, so
                // it counts as another crossing and is pinned again.
                draggable.revolutions = maxRevolutions - 1;
                SetPositionAlong(1f, draggable);
                draggable.AngularVelocity = Vector3.Zero;
            }
        }

        if (!onlySnapOnPlayerRelease)
        {
            DoSnapCheck(draggable);
        }
    }

    /// <summary>The part of a point's offset from the hinge that lies across its axis.</summary>
    public Vector3 GetAxisOffset(Vector3 grabPosition)
    {
        Vector3 f = Transform.Forward;
        return grabPosition - (Transform.Position + (f * Vector3.Dot(grabPosition, f)));
    }

    public override void ApplyDragForce(Vector3 force, Moveable_Drag draggable)
    {
        float k;
        Vector3 offset;
        Vector3 side;
        if (alignDragToFront)
        {
            k = Vector3.Dot(force, Transform.Up);
            offset = GetAxisOffset(draggable._dragVector);
            side = Transform.Right;
        }
        else
        {
            k = Vector3.Dot(force, draggable.Transform.Up);
            offset = GetAxisOffset(draggable.GetGrabPosition());
            side = draggable.Transform.Right;
        }

        // The same upward pull turns the object one way when held on its right and the other way
        // when held on its left.
        if (Vector3.Dot(side, offset) < 0f)
        {
            k = -k;
        }

        // Held on the axis there is no lever, so no turn.
        float lever = offset.Magnitude / 0.43f;
        // Normalising keeps only the sign of k, so the strength comes from the whole force: 10 at
        // an offset of 0.86 has a lever of 2 and gives a torque of 5.
        Vector3 direction = (draggable.Transform.Forward * k).Normalized;
        if (lever == 0f || direction == Vector3.Zero)
        {
            return;
        }

        draggable.Rigidbody.Live()?.AddTorque(direction * (force.Magnitude / lever));
    }

    public override Vector3 GetForceToPosition(Moveable_Drag draggable, float targetProportionAlong) =>
        draggable.Transform.Forward * LoopedDelta(targetProportionAlong, draggable.trackValue) * 1000f;

    public override void ApplyAutoForce(float position, float speed, Moveable_Drag draggable)
    {
        // A travel asked for in the first moments of play waits until the scene has settled.
        if (Time.GameTime <= 0.2f || draggable.Rigidbody.Live() is not { } body)
        {
            return;
        }

        Vector3 turn = CappedPush(GetForceToPosition(draggable, position), speed, body.Mass, draggable.maxSpeed);
        // The torque replaces the current spin instead of adding to it, which keeps repeated calls
        // within maxSpeed.
        body.AddTorque(turn - body.AngularVelocity, ForceMode.VelocityChange);
    }

    /// <summary>
    /// The object stays in one place, so its linear velocity would not show how fast it turns.
    /// </summary>
    public override float GetMoveSoundIntensity(Moveable_Drag draggable) => draggable.AngularVelocity.Magnitude;

    public override Vector3 GetGizmoPosition(float proportionAlong) => RotatePointAroundPivot(
        Transform.Position + (Transform.Right * radius), Transform.Position,
        Rot(MaxAngle * proportionAlong, Transform.Forward));

    public override float GetScreenPointProportionAlong(Vector2 point) => ArcScreenProportion(point, MaxAngle);
}
