namespace QM;

/// <summary>
/// A path that holds a draggable object: it converts between the object's placement and its position along the path
/// (0 at the start, 1 at the end), turns drags into pushes along it, puts the object back onto it each frame, places
/// the end stops and keeps the snap points at which a released object settles.
/// </summary>
public partial class DragTrack : Component
{
    public PhysicsMaterial? colliderMaterial;
    public float discSize = 0.2f;
    public Color handleColour = Color.White;
    public DragMovementCalculation dragMovementCalculation = DragMovementCalculation.DragVector;
    public bool doSnapping;
    public List<TrackSnapData> allTrackSnapData = [];
    public float snapSpeed = 100f;
    public bool onlySnapOnPlayerRelease;
    public bool preventEndToEndJumping;

    public virtual float GetDecimalAlong(Moveable_Drag draggable) => 0f;

    public virtual void SetPositionAlong(float proportionAlong, Moveable_Drag draggable) =>
        draggable.trackValue = proportionAlong;

    public virtual void Connect(Moveable_Drag draggable)
    {
    }

    public virtual void ApplyDragForce(Vector3 force, Moveable_Drag draggable)
    {
    }

    public virtual float GetScreenPointProportionAlong(Vector2 point) => 0f;

    public virtual void ApplyAutoForce(float position, float speed, Moveable_Drag draggable)
    {
    }

    public virtual void UpdateDraggable(Moveable_Drag draggable)
    {
        draggable.trackValue = GetDecimalAlong(draggable);
        if (!onlySnapOnPlayerRelease)
        {
            DoSnapCheck(draggable);
        }
    }

    public virtual void SnapToTrack(Moveable_Drag draggable, bool onStart)
    {
    }

    public virtual bool IconIsStationary => false;

    public virtual bool Loops => false;

    public virtual Vector3 GetGizmoPosition(float proportionAlong) => Transform.Position;

    public virtual Vector3 GetForceToPosition(Moveable_Drag draggable, float targetProportionAlong) => Vector3.Zero;

    public virtual bool UsesEndColliders => false;

    public virtual float GetMoveSoundIntensity(Moveable_Drag draggable) => draggable.Velocity.Magnitude;

    public void OnLetGo(Moveable_Drag draggable) => DoSnapCheck(draggable);

    public void DoSnapCheck(Moveable_Drag draggable)
    {
        if (doSnapping && !draggable.IsAutoMoving(true) && !draggable.IsHeld)
        {
            SnapToNearest(draggable);
        }
    }

    public void SnapToNearest(Moveable_Drag draggable)
    {
        TrackSnapData? best = null;
        float bestDistance = float.PositiveInfinity;
        foreach (TrackSnapData snap in allTrackSnapData)
        {
            float distance = snap.GetDistanceFrom(draggable.trackValue);
            if (distance < bestDistance)
            {
                best = snap;
                bestDistance = distance;
            }
        }

        best?.MoveTo(draggable, snapSpeed);
    }

    public TrackSnapData? GetSnapData(int id) => allTrackSnapData.FirstOrDefault(s => s.ID == id);

    public bool IsWithinSnapRegion(float trackValue, int snapID) =>
        GetSnapData(snapID) is { } snap && snap.IsWithinRegion(trackValue);

    /// <summary>The angle from a to b in degrees, signed by their cross product, where 0 counts as positive.</summary>
    public static float SignedAngle(Vector2 a, Vector2 b)
    {
        float angle = Vector2.Angle(a, b);
        float cross = (a.X * b.Y) - (a.Y * b.X);
        return cross < 0f ? -angle : angle;
    }

    public static Vector3 RotatePointAroundPivot(Vector3 point, Vector3 pivot, Quaternion rotation) =>
        (rotation * (point - pivot)) + pivot;

    /// <summary>Rot (angle, axis): positive angles turn the track's right towards its up about its forward.</summary>
    protected static Quaternion Rot(float angle, Vector3 axis) => Quaternion.AngleAxis(angle, axis);

    /// <summary>The velocity change that pulls the object towards a place along the path, capped at its top speed.</summary>
    protected static Vector3 CappedPush(Vector3 toPosition, float speed, float mass, float maxSpeed)
    {
        Vector3 push = toPosition * (speed / mass);
        if (push.Magnitude > maxSpeed)
        {
            push = push.Normalized * maxSpeed;
        }

        return push;
    }

    /// <summary>The distance still to go towards t; on a looping path it crosses the seam when that is shorter.</summary>
    protected float LoopedDelta(float target, float trackValue)
    {
        float delta = Mathf.Clamp01(target) - trackValue;
        if (Loops)
        {
            if (delta > 0.5f)
            {
                delta -= 1f;
            }
            else if (delta < -0.5f)
            {
                delta += 1f;
            }
        }

        return delta;
    }

    /// <summary>Where a point on screen lies along an arc of the given angle, measured about the track's centre.</summary>
    protected float ArcScreenProportion(Vector2 point, float maxAngle)
    {
        if (ZovuDededoz.CameraMain is not { } camera)
        {
            return 0f;
        }

        Vector2 a = Flat(camera.WorldToScreenPoint(GetGizmoPosition(0f)));
        Vector2 b = Flat(camera.WorldToScreenPoint(GetGizmoPosition(1f)));
        Vector2 c = Flat(camera.WorldToScreenPoint(Transform.Position));
        float angleToPoint = SignedAngle(a - c, point - c);
        float angleToEnd = SignedAngle(a - c, b - c);
        if (Vector3.Dot(Transform.Forward, camera.Transform.Forward) < 0f)
        {
            angleToPoint = -angleToPoint;
            angleToEnd = -angleToEnd;
        }

        if (angleToPoint < 0f)
        {
            angleToPoint += 360f;
        }

        if (angleToEnd < 0f)
        {
            angleToEnd += 360f;
        }

        float range = Loops ? 360f : angleToEnd;
        if (angleToPoint > (range / 2f) + 180f)
        {
            angleToPoint -= 360f;
        }

        return range == 0f ? 0f : angleToPoint / range;
    }

    protected static Vector2 Flat(Vector3 screenPoint) => new(screenPoint.X, screenPoint.Y);
}
