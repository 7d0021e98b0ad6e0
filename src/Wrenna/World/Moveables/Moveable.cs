/*
 * Runs timed changes of position, rotation and scale side by side on one object. Each kind has a
 * start value, an end value, a start time and a duration, and a duration above zero is what marks
 * it as running. Move records these and EachFrame writes the blended value until time is up, then
 * writes the exact end and zeroes the duration. Requests with no duration, or already at their
 * target, are carried out at once. SaveData stores the ends of running moves rather than their
 * midway state, and LoadData cancels whatever was running.
 */
namespace QM;

/// <summary>
/// Moves, turns and scales its object over time toward a position, an orientation or a size (or a marker's
/// transform). The three kinds run independently, each with its own timing, easing and space.
/// </summary>
public class Moveable : Component
{
    /// <summary>
    /// Length of the move, and also its running flag: zero means no position move. The rotation and
    /// scale durations work the same way.
    /// </summary>
    public float positionChangeTime;
    public float positionStartTime;
    public AnimationCurve? positionTimeCurve;
    public MoveMethod positionMethod = MoveMethod.Linear;
    public Vector3 startPosition;
    public Vector3 endPosition;
    /// <summary>
    /// The space named by the latest request or load, which SaveData reads. Running moves use their
    /// own per-kind flags instead.
    /// </summary>
    public bool inWorldSpace;
    public float rotateChangeTime;
    public float rotateStartTime;
    public AnimationCurve? rotateTimeCurve;
    public MoveMethod rotateMethod = MoveMethod.Linear;
    /// <summary>
    /// Chooses which pair of ends drives a turn, the Euler angles or the quaternions. A timed
    /// rotation through Move fills both pairs, but a timed marker move fills only the quaternions,
    /// so this must be false there.
    /// </summary>
    public bool doEulerRotation;
    public Vector3 startEulerRotation;
    public Vector3 endEulerRotation;
    public Quaternion startRotation = Quaternion.Identity;
    public Quaternion endRotation = Quaternion.Identity;
    public float scaleChangeTime;
    public float scaleStartTime;
    public AnimationCurve? scaleTimeCurve;
    public MoveMethod scaleMethod = MoveMethod.Linear;
    public Vector3 startScale;
    public Vector3 endScale;
    public Char? character;

    // A move started in one space must not jump when a later move of another kind names the other space.
    private bool positionInWorldSpace;
    private bool rotateInWorldSpace;

    protected override void WhenCreated() => character = GetComponent<Char>();

    protected override void EachFrame()
    {
        float now = Time.GameTime;
        if (positionChangeTime > 0f)
        {
            // A move started at 10 that lasts 2 is blended while the time is below 12. From 12 on
            // the end value itself is written, so the object lands exactly even if a frame comes
            // late or a custom curve does not finish at 1.
            if (now < positionStartTime + positionChangeTime)
            {
                float weight = DevIver.Interpolate(positionStartTime, positionChangeTime, positionMethod, positionTimeCurve);
                SetPosition(Blend(startPosition, endPosition, weight, positionMethod), positionInWorldSpace);
            }
            else
            {
                SetPosition(endPosition, positionInWorldSpace);
                // Ends the move; without it the end position would be written again on every frame
                // and hold the object there.
                positionChangeTime = 0f;
            }
        }

        if (rotateChangeTime > 0f)
        {
            if (now < rotateStartTime + rotateChangeTime)
            {
                float weight = DevIver.Interpolate(rotateStartTime, rotateChangeTime, rotateMethod, rotateTimeCurve);
                if (doEulerRotation)
                {
                    SetEuler(Blend(startEulerRotation, endEulerRotation, weight, rotateMethod), rotateInWorldSpace);
                }
                else
                {
                    // The curved method uses the unclamped form, so a weight outside 0 to 1
                    // carries the turn past its ends.
                    SetRotation(rotateMethod == MoveMethod.Curved
                        ? Quaternion.SlerpUnclamped(startRotation, endRotation, weight)
                        : DevIver.Lerp(startRotation, endRotation, weight), rotateInWorldSpace);
                }
            }
            else
            {
                if (doEulerRotation)
                {
                    SetEuler(endEulerRotation, rotateInWorldSpace);
                }
                else
                {
                    SetRotation(endRotation, rotateInWorldSpace);
                }

                rotateChangeTime = 0f;
                // A character keeps a look direction of its own, so it is given the heading just
                // reached and its own turning is stopped.
                if (character != null)
                {
                    character.SetLookDirection(character.TransformRotation * Vector3.Forward, true);
                    character.StopTurning();
                }
            }
        }

        if (scaleChangeTime > 0f)
        {
            if (now < scaleStartTime + scaleChangeTime)
            {
                float weight = DevIver.Interpolate(scaleStartTime, scaleChangeTime, scaleMethod, scaleTimeCurve);
                Transform.LocalScale = Blend(startScale, endScale, weight, scaleMethod);
            }
            else
            {
                Transform.LocalScale = endScale;
                scaleChangeTime = 0f;
            }
        }
    }

    public void StopMoving()
    {
        // Leaves the object where it stands, even midway; the stored start and end values remain
        // but are no longer used.
        positionChangeTime = rotateChangeTime = scaleChangeTime = 0f;
    }

    public void Kill() => StopMoving();

    /// <summary>Finishes every running move at once.</summary>
    public void EndMovement()
    {
        // The durations tell which kinds are running, so the end values must be written before
        // StopMoving zeroes them. Kinds that are idle are skipped, since their stored ends may be
        // left over from an old move.
        if (positionChangeTime > 0f)
        {
            SetPosition(endPosition, positionInWorldSpace);
        }

        if (rotateChangeTime > 0f)
        {
            if (doEulerRotation)
            {
                SetEuler(endEulerRotation, rotateInWorldSpace);
            }
            else
            {
                SetRotation(endRotation, rotateInWorldSpace);
            }
        }

        if (scaleChangeTime > 0f)
        {
            Transform.LocalScale = endScale;
        }

        StopMoving();
    }

    /// <summary>
    /// A timed marker move starts all three kinds with one duration, so the position alone answers
    /// for CopyMarker. That answer is also true for a plain position move.
    /// </summary>
    public bool IsMoving(TransformType transformType) => transformType switch
    {
        TransformType.Translate or TransformType.CopyMarker => positionChangeTime > 0f,
        TransformType.Rotate => rotateChangeTime > 0f,
        TransformType.Scale => scaleChangeTime > 0f,
        _ => false,
    };

    /// <summary>
    /// Starts a change of one kind. The vector is a position, Euler angles or a scale, depending on
    /// the transform type. A running move of the same kind is replaced from the object's present
    /// state; clearExisting decides whether the other kinds stop as well.
    /// </summary>
    public void Move(Vector3 _newVector, MoveMethod _moveMethod, bool _inWorldSpace, float _transitionTime,
        TransformType _transformType, bool _doEulerRotation, AnimationCurve? _timeCurve, bool clearExisting)
    {
        BeginMove(_inWorldSpace);
        // A zero or negative time means now; nothing is left for EachFrame to do for this kind.
        if (_transitionTime <= 0f)
        {
            MoveInstant(_newVector, _inWorldSpace, _transformType, clearExisting);
            return;
        }

        // The curve counts only for the CustomCurve method; for the others it is dropped.
        AnimationCurve? curve = _moveMethod == MoveMethod.CustomCurve ? _timeCurve : null;
        float now = Time.GameTime;
        bool done;
        switch (_transformType)
        {
            case TransformType.Scale:
                if (_inWorldSpace)
                {
                    // Only a warning: the change still runs, on the local scale.
                    QMDebug.LogWarning("Cannot change the world-space scale value of " + SceneObject.Name + " over time.", this);
                }

                startScale = Transform.LocalScale;
                endScale = _newVector;
                (scaleMethod, scaleChangeTime, scaleStartTime, scaleTimeCurve) = (_moveMethod, _transitionTime, now, curve);
                // True when the object is already at its target. The duration set just above is
                // then zeroed again by MoveInstant, so IsMoving does not report a move with
                // nothing to do.
                done = startScale == endScale;
                break;
            case TransformType.Rotate:
                // The start is read in the space the target is given in; mixing the two would make
                // the object jump on the first frame under a turned parent.
                startEulerRotation = _inWorldSpace ? Transform.EulerAngles : Transform.LocalEulerAngles;
                startRotation = _inWorldSpace ? Transform.Rotation : Transform.LocalRotation;
                endRotation = Quaternion.Euler(_newVector);
                endEulerRotation = _newVector;
                doEulerRotation = _doEulerRotation;
                rotateInWorldSpace = _inWorldSpace;
                (rotateMethod, rotateChangeTime, rotateStartTime, rotateTimeCurve) = (_moveMethod, _transitionTime, now, curve);
                // Compares in the form that will drive the turn. Angles of 0 and 360 differ as
                // Euler values, so a full turn still runs when Euler rotation is asked for.
                done = doEulerRotation ? startEulerRotation == endEulerRotation : startRotation == endRotation;
                break;
            case TransformType.Translate:
                startPosition = _inWorldSpace ? Transform.Position : Transform.LocalPosition;
                endPosition = _newVector;
                positionInWorldSpace = _inWorldSpace;
                (positionMethod, positionChangeTime, positionStartTime, positionTimeCurve) =
                    (_moveMethod, _transitionTime, now, curve);
                done = startPosition == endPosition;
                break;
            default:
                // Other types, such as CopyMarker, start nothing here, though BeginMove has
                // already stopped the body and recorded the space.
                return;
        }

        if (done)
        {
            MoveInstant(_newVector, _inWorldSpace, _transformType, clearExisting);
            return;
        }

        // With clearExisting false, a turn can start while a slide goes on. The kind just started
        // is spared in each test, as its duration was set above.
        if (clearExisting)
        {
            if (_transformType != TransformType.Translate)
            {
                positionChangeTime = 0f;
            }

            if (_transformType != TransformType.Rotate)
            {
                rotateChangeTime = 0f;
            }

            if (_transformType != TransformType.Scale)
            {
                scaleChangeTime = 0f;
            }
        }
    }

    /// <summary>
    /// Moves position, rotation and scale together to match a marker, replacing every running move.
    /// In local space the marker's local values are copied as plain numbers, so a marker under a
    /// different parent can lead to a different place in the world.
    /// </summary>
    public void Move(Marker _marker, MoveMethod _moveMethod, bool _inWorldSpace, float _transitionTime,
        AnimationCurve? _timeCurve)
    {
        BeginMove(_inWorldSpace);
        Transform marker = _marker.Transform;
        if (_transitionTime > 0f)
        {
            doEulerRotation = false;
            positionMethod = rotateMethod = scaleMethod = _moveMethod;
            startPosition = _inWorldSpace ? Transform.Position : Transform.LocalPosition;
            startRotation = _inWorldSpace ? Transform.Rotation : Transform.LocalRotation;
            startScale = Transform.LocalScale;
            endPosition = _inWorldSpace ? marker.Position : marker.LocalPosition;
            endRotation = _inWorldSpace ? marker.Rotation : marker.LocalRotation;
            endScale = marker.LocalScale;
            // One difference is enough to start all three kinds on the same clock, so they finish
            // together. If nothing differs, control falls through to the instant copy below.
            if (startPosition != endPosition || startRotation != endRotation || startScale != endScale)
            {
                positionInWorldSpace = rotateInWorldSpace = _inWorldSpace;
                positionChangeTime = rotateChangeTime = scaleChangeTime = _transitionTime;
                positionStartTime = rotateStartTime = scaleStartTime = Time.GameTime;
                positionTimeCurve = rotateTimeCurve = scaleTimeCurve =
                    _moveMethod == MoveMethod.CustomCurve ? _timeCurve : null;
                return;
            }
        }

        // Reached when no time was given or the object already matches. Earlier moves must be
        // stopped, or the next frame would overwrite the values set here.
        StopMoving();
        if (_inWorldSpace)
        {
            Transform? parent = Transform.Parent;
            // Without a parent the local scale is the world scale, so the object is detached while
            // the marker's overall size is written and then put back under its parent.
            Transform.SetParent(null, true);
            Transform.LocalScale = marker.LossyScale;
            Transform.Position = marker.Position;
            Transform.Rotation = marker.Rotation;
            Transform.SetParent(parent, true);
        }
        else
        {
            Transform.LocalPosition = marker.LocalPosition;
            Transform.LocalEulerAngles = marker.LocalEulerAngles;
            Transform.LocalScale = marker.LocalScale;
        }
    }

    /// <summary>Writes the running moves' end values into the record, in world space, so a load shows them done.</summary>
    public MoveableData SaveData(MoveableData saveData)
    {
        bool converted = false;
        // Only running moves write to the record. For an idle kind, the position, rotation or
        // scale values the caller put there stay as they are.
        if (positionChangeTime > 0f)
        {
            Vector3 end = WorldPosition(endPosition, positionInWorldSpace);
            // Notes that a local end was turned into a world one, so that the record is marked as
            // world space below.
            converted |= !positionInWorldSpace;
            (saveData.LocX, saveData.LocY, saveData.LocZ) = (end.X, end.Y, end.Z);
        }

        if (rotateChangeTime > 0f)
        {
            saveData.doEulerRotation = doEulerRotation;
            if (doEulerRotation)
            {
                // Angles given relative to the parent can only be carried over as the world angles they come to.
                Vector3 end = rotateInWorldSpace ? endEulerRotation : WorldRotation(Quaternion.Euler(endEulerRotation), false).EulerAngles;
                (saveData.RotX, saveData.RotY, saveData.RotZ) = (end.X, end.Y, end.Z);
            }
            else
            {
                // Written in world space whatever the move's own space, so the record must say so even when a
                // later move of another kind named the local space.
                Quaternion end = WorldRotation(endRotation, rotateInWorldSpace);
                (saveData.RotW, saveData.RotX, saveData.RotY, saveData.RotZ) = (end.W, end.X, end.Y, end.Z);
                converted = true;
            }
        }
        else
        {
            // No turn is running, so the quaternion fields are not filled here. The flag makes
            // LoadData leave the rotation alone.
            saveData.doEulerRotation = true;
        }

        if (scaleChangeTime > 0f)
        {
            (saveData.ScaleX, saveData.ScaleY, saveData.ScaleZ) = (endScale.X, endScale.Y, endScale.Z);
        }

        // One flag covers the whole record, so a single converted value is enough to mark it as
        // world space, even if the latest request was local.
        saveData.inWorldSpace = inWorldSpace || converted;
        return saveData;
    }

    /// <summary>
    /// Takes from the record the space and, when it was saved as a quaternion, the rotation. The
    /// position, scale and Euler angles in the record are not applied by this method.
    /// </summary>
    public void LoadData(MoveableData saveData)
    {
        inWorldSpace = saveData.inWorldSpace;
        if (!saveData.doEulerRotation)
        {
            var rotation = new Quaternion(saveData.RotX, saveData.RotY, saveData.RotZ, saveData.RotW);
            if (inWorldSpace)
            {
                Transform.Rotation = rotation;
            }
            else
            {
                Transform.LocalRotation = rotation;
            }
        }

        // A move begun before the load would otherwise go on and pull the object away from its
        // loaded state.
        StopMoving();
    }

    private void BeginMove(bool _inWorldSpace)
    {
        // A body driven by physics loses its speed and spin first, so that momentum from before
        // does not work against the move. Kinematic bodies and objects without a body skip this.
        if (GetComponent<Rigidbody>().Live() is { IsKinematic: false } body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }

        inWorldSpace = _inWorldSpace;
    }

    /// <summary>
    /// Applies a change in one step, for Move calls without a duration or already at their target.
    /// </summary>
    private void MoveInstant(Vector3 _newVector, bool _inWorldSpace, TransformType _transformType, bool clearExisting)
    {
        if (clearExisting)
        {
            StopMoving();
        }

        switch (_transformType)
        {
            case TransformType.Scale:
                if (_inWorldSpace)
                {
                    // Detached from its parent, the object takes the vector as its world scale.
                    // Under a parent of scale 2, a request for 3 ends as a local scale of 1.5 once
                    // it is attached again.
                    Transform? parent = Transform.Parent;
                    Transform.SetParent(null, true);
                    Transform.LocalScale = _newVector;
                    Transform.SetParent(parent, true);
                }
                else
                {
                    Transform.LocalScale = _newVector;
                }

                scaleChangeTime = 0f;
                break;
            case TransformType.Rotate:
                SetEuler(_newVector, _inWorldSpace);
                // Zeroed even when clearExisting is false, because an older turn still running
                // would overwrite this one on the next frame. The scale and position cases do the
                // same.
                rotateChangeTime = 0f;
                break;
            case TransformType.Translate:
                SetPosition(_newVector, _inWorldSpace);
                positionChangeTime = 0f;
                break;
        }
    }

    /// <summary>
    /// The curved method swings the vector round the origin of its space instead of along a
    /// straight line, and its weight may go beyond 0 to 1.
    /// </summary>
    private static Vector3 Blend(Vector3 from, Vector3 to, float weight, MoveMethod method) =>
        method == MoveMethod.Curved ? Vector3.SlerpUnclamped(from, to, weight) : DevIver.Lerp(from, to, weight);

    /// <summary>
    /// Without a living parent, local and world values are the same. Under an unturned, unscaled
    /// parent at (10, 0, 0), a local (1, 0, 0) becomes (11, 0, 0).
    /// </summary>
    private Vector3 WorldPosition(Vector3 value, bool world) =>
        world || Transform.Parent.Live() is not { } parent ? value : parent.TransformPoint(value);

    /// <summary>
    /// The parent's rotation goes on the left, as the order of a quaternion product matters. A
    /// parent turned 90 about Y and a local turn of 30 about Y give 120.
    /// </summary>
    private Quaternion WorldRotation(Quaternion value, bool world) =>
        world || Transform.Parent.Live() is not { } parent ? value : parent.Rotation * value;

    /// <summary>
    /// Running moves pass the flag stored for their own kind, not inWorldSpace, which a later
    /// request may have changed. SetEuler and SetRotation follow the same rule.
    /// </summary>
    private void SetPosition(Vector3 value, bool world)
    {
        if (world)
        {
            Transform.Position = value;
        }
        else
        {
            Transform.LocalPosition = value;
        }
    }

    private void SetEuler(Vector3 value, bool world)
    {
        if (world)
        {
            Transform.EulerAngles = value;
        }
        else
        {
            Transform.LocalEulerAngles = value;
        }
    }

    private void SetRotation(Quaternion value, bool world)
    {
        if (world)
        {
            Transform.Rotation = value;
        }
        else
        {
            Transform.LocalRotation = value;
        }
    }
}
