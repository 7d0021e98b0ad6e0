/*
 * Adds travel without the player's hand and the running of action lists to the track draggable.
 * AutoMoveAlongTrack stores an AutoMoveTrackData in activeAutoMove; _FixedUpdate then has it push
 * the object through the track, and UpdateMovement asks CheckForEnd whether it has arrived and
 * calls StopAutoMove. A blocking collision or a new grab ends the travel early, without the jump
 * to the target. RunInteraction is shared by moving and dropping, and picks the list and parameter
 * for each.
 */
namespace QM;

public partial class Moveable_Drag
{
    /// <summary>
    /// A mask value of 1 has only the bit of layer 0 set, so by default only objects on that layer
    /// block the travel; -1 means that no snap point is aimed at.
    /// </summary>
    public void AutoMoveAlongTrack(float targetValue, float speed, bool removePlayerControl) =>
        AutoMoveAlongTrack(targetValue, speed, removePlayerControl, 1, -1);

    public void AutoMoveAlongTrack(float targetValue, float speed, bool removePlayerControl, LayerMask layerMask,
        int snapID = -1)
    {
        if (!OnTrack)
        {
            QMDebug.LogWarning("Cannot move " + SceneObject.Name + " along a track, because no track has been " +
                "assigned to it", this);
            return;
        }

        // A travel that aims at no snap point re-arms the snap event. One that does aim at a snap
        // point leaves the flag alone, so its event goes out only if the flag is still set.
        if (snapID < 0)
        {
            canCallSnapEvents = true;
        }

        // Zero or negative speed means an immediate placement: any running travel is dropped
        // first, so it can't pull the object away again.
        if (speed <= 0f)
        {
            activeAutoMove = null;
            track!.SetPositionAlong(targetValue, this);
            return;
        }

        if (removePlayerControl)
        {
            // Only the flag is cleared; LetGo is not called, so no drop list or drop event runs.
            isHeld = false;
        }

        // Scales the caller's speed down to the small values that ApplyAutoForce is given: 60
        // becomes 0.01.
        activeAutoMove = new AutoMoveTrackData(targetValue, speed / 6000f, layerMask, snapID);
    }

    public bool IsAutoMoving(bool beAccurate = true)
    {
        if (activeAutoMove == null)
        {
            return false;
        }

        // The loose answer turns false once the object is within 0.01 of the target, though the
        // travel is still active. CheckForEnd can send the snap event, so asking this way may
        // trigger it.
        return beAccurate || !activeAutoMove.CheckForEnd(this, false);
    }

    public void StopAutoMove(bool snapToTarget = true)
    {
        if (activeAutoMove == null)
        {
            return;
        }

        if (track != null)
        {
            activeAutoMove.Stop(track, this, snapToTarget);
        }

        activeAutoMove = null;
        // Clears what motion the travel left in the body, which would otherwise carry it past the
        // stopping place.
        Velocity = Vector3.Zero;
        AngularVelocity = Vector3.Zero;
    }

    private void RunInteraction(bool onMove)
    {
        int id = onMove ? moveParameterID : dropParameterID;
        SettingsManager? settings = ZovuDededoz.settingsManager;
        // An object that has been switched to the inactive layer runs neither its move list nor
        // its drop list.
        if (settings != null && SceneObject.Layer == LayerMask.NameToLayer(settings.deactivatedLayer))
        {
            return;
        }

        if (actionListSource == ActionListSource.InScene)
        {
            Interaction? list = onMove ? interactionOnMove : interactionOnDrop;
            // UpdateMovement calls this on each update in which the object moves, so a move list
            // that is still running must not be started again. A drop happens once and has no such
            // test.
            if (list == null || (onMove && ZovuDededoz.actionListManager is { } lists && lists.IsListRunning(list)))
            {
                return;
            }

            if (id >= 0 && list.GetParameter(id) is { parameterType: ParameterType.SceneObject } parameter)
            {
                parameter.sceneObject = SceneObject;
            }

            list.Interact();
            return;
        }

        ActionListAsset? asset = onMove ? actionListAssetOnMove : actionListAssetOnDrop;
        if (asset == null ||
            (onMove && ZovuDededoz.actionListAssetManager is { } assets && assets.IsListRunning(asset)))
        {
            return;
        }

        if (id >= 0 && asset.GetParameter(id) is { parameterType: ParameterType.SceneObject } assetParameter)
        {
            assetParameter.sceneObject = SceneObject;
            // An asset's parameter also gets the constant ID as a number beside the object itself;
            // without that component only the object is passed, and a warning is logged.
            if (GetComponent<ConstantID>().Live() is { } constantID)
            {
                assetParameter.intValue = constantID.constantID;
            }
            else
            {
                QMDebug.LogWarning("Cannot set the value of parameter " + id + " ('" + assetParameter.label + "') as " +
                    SceneObject.Name + " has no Constant ID component.", this);
            }
        }

        asset.Interact();
    }

    /// <summary>The world placement of one direct child, to put back after the parent has been moved onto its track.</summary>
    public sealed class ChildTransformData(Transform transform)
    {
        /// <summary>
        /// The values are read when the instance is made, so it must be created before the parent
        /// moves.
        /// </summary>
        public Vector3 worldPosition = transform.Position;
        public Quaternion worldRotation = transform.Rotation;

        public void UpdateTransform(Transform transform)
        {
            transform.Position = worldPosition;
            transform.Rotation = worldRotation;
        }
    }

    /// <summary>One automatic travel along the track towards a place, perhaps a snap point.</summary>
    public sealed class AutoMoveTrackData(float targetValue, float speed, LayerMask blockLayerMask, int snapID = -1)
    {
        public float targetValue = targetValue;
        public float speed = speed;
        public LayerMask blockLayerMask = blockLayerMask;
        public int snapID = snapID;

        public void Update(DragTrack track, Moveable_Drag draggable) =>
            track.ApplyAutoForce(targetValue, speed, draggable);

        public bool CheckForEnd(Moveable_Drag draggable, bool beAccurate)
        {
            float current = draggable.trackValue;
            // On a looping track the ends meet, so the difference is taken the short way round.
            // With a target of 0.999 and a current value of 0.001, the current value becomes 1.001
            // and the difference is 0.002 instead of 0.998.
            if (draggable.track.Live() is { Loops: true })
            {
                if (targetValue - current > 0.5f)
                {
                    current += 1f;
                }
                else if (current - targetValue > 0.5f)
                {
                    current -= 1f;
                }
            }

            float diff = MathF.Abs(targetValue - current);
            if (diff >= 0.01f)
            {
                return false;
            }

            // The event goes out at the loose distance of 0.01, before the accurate end at 0.001,
            // and clearing the flag keeps later checks from sending it again.
            if (draggable.canCallSnapEvents && snapID >= 0)
            {
                ZovuDededoz.eventManager?.Call_OnDraggableSnap(draggable, draggable.track,
                    draggable.track.Live()?.GetSnapData(snapID));
                draggable.canCallSnapEvents = false;
            }

            return !beAccurate || diff < 0.001f;
        }

        public void Stop(DragTrack track, Moveable_Drag draggable, bool snapToTarget)
        {
            if (snapToTarget)
            {
                track.SetPositionAlong(targetValue, draggable);
            }
        }

        public void ProcessCollision(Collision collision, Moveable_Drag draggable)
        {
            // Layer n is bit n of the mask: layer 3 is 8, so a mask of 9 blocks on layers 0 and 3.
            // The stop leaves the object where it was hit.
            if ((blockLayerMask.Value & (1 << collision.SceneObject.Layer)) != 0)
            {
                draggable.StopAutoMove(false);
            }
        }
    }
}
