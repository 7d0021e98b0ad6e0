/*
 * Decides which colliders a dragged object may hit and prepares the stops that block it at the
 * ends of its path. AssignColliders works on stops already stored in the draggable's maxCollider
 * and minCollider, then calls LimitCollisions, which a track without stops can call directly.
 * CreateEndStop only makes a stop; its caller must place and store it first.
 */
namespace QM;

public partial class DragTrack
{
    /// <summary>Sets up the end stops of the object, then the rules for which colliders it meets.</summary>
    public virtual void AssignColliders(Moveable_Drag draggable)
    {
        if (UsesEndColliders && draggable.maxCollider != null && draggable.minCollider != null)
        {
            foreach (Collider stop in new[] { draggable.maxCollider, draggable.minCollider })
            {
                Transform stopTransform = stop.Transform;
                // DragTrack_Curved points the stop's up axis along the path. This quarter turn
                // brings the Z axis onto that line, so the thin side of the box from CreateEndStop
                // lies along the path and its broad face blocks the way.
                stopTransform.Rotation = Rot(90f, stopTransform.Right) * stopTransform.Rotation;
                if (colliderMaterial != null)
                {
                    stop.Material = colliderMaterial;
                }

                // As children of the track, the stops stay at the ends of the path while the
                // object moves.
                stopTransform.SetParent(Transform);
            }

            draggable.maxCollider.SceneObject.Name = draggable.SceneObject.Name + "_UpperLimit";
            draggable.minCollider.SceneObject.Name = draggable.SceneObject.Name + "_LowerLimit";
        }

        LimitCollisions(draggable);
    }

    /// <summary>
    /// A tracked object passes through the static scene and meets only its own end stops, other rigid bodies (not
    /// moveables, when so set) and, unless so set, the player.
    /// </summary>
    public void LimitCollisions(Moveable_Drag draggable)
    {
        Collider[] sceneColliders = SceneObject.FindObjectsOfType<Collider>();
        Collider[] own = draggable.GetComponentsInChildren<Collider>();
        Collider? max = draggable.maxCollider;
        Collider? min = draggable.minCollider;
        bool hasStops = max != null && min != null;
        Collider[] stops = hasStops ? [max!, min!] : [];

        if (hasStops)
        {
            // The stops first ignore the enabled scene colliders, the object's own included; the
            // last pass restores those.
            foreach (Collider collider in sceneColliders)
            {
                foreach (Collider stop in stops)
                {
                    if (collider.Enabled && stop.Enabled && collider != stop)
                    {
                        Physics.IgnoreCollision(collider, stop);
                    }
                }
            }
        }

        foreach (Collider collider in sceneColliders)
        {
            // A trigger without a rigid body would otherwise reach the last case and be ignored.
            if (collider.GetComponent<QM_Trigger>() != null)
            {
                continue;
            }

            bool ignore;
            // The first matching case wins, so a player with a rigid body still follows
            // ignorePlayerCollider. A wall without a rigid body is ignored, while a loose crate
            // that has one is met.
            if (collider == max || collider == min)
            {
                ignore = false;
            }
            else if (collider.SceneObject.CompareTag(Tags.player))
            {
                ignore = draggable.ignorePlayerCollider;
            }
            else if (collider.AttachedRigidbody != null)
            {
                ignore = collider.SceneObject == draggable.SceneObject ||
                    (collider.GetComponent<Moveable>() != null && draggable.ignoreMoveableRigidbodies);
            }
            else
            {
                ignore = true;
            }

            foreach (Collider mine in own)
            {
                if (mine != collider && mine.Enabled && collider.Enabled)
                {
                    Physics.IgnoreCollision(collider, mine, ignore);
                }
            }
        }

        if (hasStops)
        {
            // The loop above skips a stop that carries QM_Trigger, which would stay ignored from
            // the first pass without this step.
            foreach (Collider mine in own)
            {
                foreach (Collider stop in stops)
                {
                    if (mine.Enabled && stop.Enabled)
                    {
                        Physics.IgnoreCollision(mine, stop, false);
                    }
                }
            }
        }
    }

    /// <summary>An end stop made from the project's stop collider, or a thin box across the path when there is none.</summary>
    protected static Collider CreateEndStop()
    {
        if (Resources.Load<SceneObject>(Resource.dragCollider).Live() is { } template &&
            Instantiate(template).GetComponent<Collider>().Live() is { } collider)
        {
            return collider;
        }

        var stop = new SceneObject(Resource.dragCollider, typeof(BoxCollider));
        BoxCollider box = stop.GetComponent<BoxCollider>()!;
        box.Size = new Vector3(4f, 4f, 0.02f);
        return box;
    }
}
