/*
 * Moves an object round a rim by converting between an angle about the track's forward axis and a
 * proportion of MaxAngle. Connect must run first, because SetPositionAlong and the end stops are
 * worked out from the startPosition it records. UpdateDraggable then reads the object's place,
 * pulls it back onto the rim, chooses the active stop and may start a snap. Pushes act along the
 * object's up axis, which SnapToTrack keeps on the arc's tangent.
 */
namespace QM;

/// <summary>
/// An arc of a circle about the track's position, in the plane of its right and up directions, starting on its right
/// side and running first towards its up side. The object rides on the rim and turns with the arc.
/// </summary>
public class DragTrack_Curved : DragTrack
{
    public float maxAngle = 60f;
    public float radius = 2f;
    public bool doLoop;
    public Vector3 startPosition;
    public bool generateColliders = true;

    /// <summary>
    /// The degrees covered by a proportion of 1. With doLoop set and maxAngle 60, a proportion of
    /// 0.25 is 90 degrees, not 15.
    /// </summary>
    public float MaxAngle => Loops ? 360f : maxAngle;

    public override bool Loops => doLoop || maxAngle == 360f;

    public override bool UsesEndColliders => !Loops && generateColliders;

    public override void AssignColliders(Moveable_Drag draggable)
    {
        if (UsesEndColliders)
        {
            Vector3 p = Transform.Position;
            Vector3 f = Transform.Forward;
            // Each stop sits beyond its end by this angle, leaving room for the object, so
            // ColliderWidth must not exceed radius. A width of 0.5 on radius 2 gives about 14.5
            // degrees, which puts the stops of a 60 degree arc at about 74.5 and -14.5.
            float theta = Mathf.Asin(draggable.ColliderWidth / radius) * Mathf.Rad2Deg;
            if (draggable.maxCollider == null)
            {
                draggable.maxCollider = CreateEndStop();
                PlaceStop(draggable.maxCollider.Transform, -Transform.Up, Rot(theta + maxAngle, f), p);
            }

            if (draggable.minCollider == null)
            {
                draggable.minCollider = CreateEndStop();
                PlaceStop(draggable.minCollider.Transform, Transform.Up, Rot(-theta, f), p);
            }
        }

        base.AssignColliders(draggable);
    }

    /// <summary>
    /// At startPosition the tangent is the track's up, so the upper stop gets -Up and the lower one
    /// Up. Once turned about the pivot, both up axes point along the rim towards the object between
    /// them.
    /// </summary>
    private void PlaceStop(Transform stop, Vector3 up, Quaternion turn, Vector3 pivot)
    {
        stop.Position = startPosition;
        stop.Up = up;
        stop.Position = RotatePointAroundPivot(stop.Position, pivot, turn);
        stop.Rotation = turn * stop.Rotation;
    }

    public override void Connect(Moveable_Drag draggable)
    {
        startPosition = Transform.Position + (Transform.Right * radius);
        AssignColliders(draggable);
    }

    public override float GetDecimalAlong(Moveable_Drag draggable)
    {
        Vector3 offset = draggable.Transform.Position - Transform.Position;
        float a = Vector3.Angle(-Transform.Right, offset);
        if (a < 180f && Vector3.Dot(offset, Transform.Up) < 0f)
        {
            a = -a;
        }

        // 0 at the start, 90 at the top, 180 opposite the start and 270 at the bottom.
        float s = 180f - a;
        // The gap of an open arc is split at its middle, 210 degrees when maxAngle is 60. At 215
        // the object counts as at the start, while 200 gives about 3.33, which SnapToTrack clamps
        // to the end.
        if (!Loops && s > 180f + (maxAngle / 2f))
        {
            return 0f;
        }

        return s / MaxAngle;
    }

    public override void SetPositionAlong(float proportionAlong, Moveable_Drag draggable)
    {
        Quaternion turn = Rot(MaxAngle * proportionAlong, Transform.Forward);
        draggable.Transform.Position = RotatePointAroundPivot(startPosition, Transform.Position, turn);
        draggable.SetRotation(turn * Transform.Rotation);
        if (UsesEndColliders)
        {
            UpdateColliders(proportionAlong, draggable);
        }

        draggable.trackValue = proportionAlong;
    }

    public override void SnapToTrack(Moveable_Drag draggable, bool onStart)
    {
        Vector3 up = draggable.Transform.Up;
        draggable.Velocity = up * Vector3.Dot(draggable.Velocity, up);
        float p = Mathf.Clamp01(GetDecimalAlong(draggable));
        // The order matters: the proportion comes from the old position, the rotation from the
        // proportion, and the new position from the rotated right axis.
        draggable.SetRotation(Rot(p * MaxAngle, Transform.Forward) * Transform.Rotation);
        draggable.Transform.Position = Transform.Position + (draggable.Transform.Right * radius);
        if (onStart)
        {
            SetPositionAlong(p, draggable);
        }
    }

    public override void UpdateDraggable(Moveable_Drag draggable)
    {
        draggable.trackValue = GetDecimalAlong(draggable);
        SnapToTrack(draggable, false);
        if (UsesEndColliders)
        {
            UpdateColliders(draggable.trackValue, draggable);
        }

        if (!onlySnapOnPlayerRelease)
        {
            DoSnapCheck(draggable);
        }
    }

    /// <summary>Only the stop at the end nearer the object is active, so that on a nearly closed arc the far one cannot block it.</summary>
    public void UpdateColliders(float trackValue, Moveable_Drag draggable)
    {
        if (trackValue > 1f || draggable.minCollider == null)
        {
            return;
        }

        bool nearUpper = trackValue > 0.5f;
        draggable.minCollider.Enabled = !nearUpper;
        if (draggable.maxCollider != null)
        {
            draggable.maxCollider.Enabled = nearUpper;
        }
    }

    public override void ApplyDragForce(Vector3 force, Moveable_Drag draggable)
    {
        Vector3 up = draggable.Transform.Up;
        draggable.Rigidbody.Live()?.AddForce(up * Vector3.Dot(force, up));
    }

    /// <summary>
    /// From 0.9 to 0.1 a loop pushes 200 forwards over the seam, where an open arc pushes 800
    /// backwards.
    /// </summary>
    public override Vector3 GetForceToPosition(Moveable_Drag draggable, float targetProportionAlong) =>
        draggable.Transform.Up * LoopedDelta(targetProportionAlong, draggable.trackValue) * 1000f;

    public override void ApplyAutoForce(float position, float speed, Moveable_Drag draggable)
    {
        if (draggable.Rigidbody.Live() is not { } body)
        {
            return;
        }

        Vector3 push = CappedPush(GetForceToPosition(draggable, position), speed, body.Mass, draggable.maxSpeed);
        // Subtracting the current velocity makes the push replace it, so repeated calls don't add
        // up beyond maxSpeed.
        body.AddForce(push - body.Velocity, ForceMode.VelocityChange);
    }

    public override Vector3 GetGizmoPosition(float proportionAlong) => RotatePointAroundPivot(
        Transform.Position + (Transform.Right * radius), Transform.Position,
        Rot(MaxAngle * proportionAlong, Transform.Forward));

    public override float GetScreenPointProportionAlong(Vector2 point) => ArcScreenProportion(point, MaxAngle);
}
