/*
 * Turns an object's place in the scene into a TransformData record and applies it again.
 * SaveTransformData fills the record and leaves the parent to SaveParent, which tells a
 * character's hand from an ordinary parent; LoadTransformData restores parent, placement and
 * active state in that order. Objects are linked through Constant IDs, where 0 means none. OnSpawn
 * gives a copy made from a template a free ID, so its records cannot be mixed up with those of
 * another object.
 */
namespace QM;

/// <summary>
/// Remembers where an object is, who holds it, whether it is active and, with <see cref="saveScenePresence"/>,
/// whether it exists at all: a removed object is deleted again on return, a spawned one re-created.
/// </summary>
public class RememberTransform : ConstantID
{
    public bool saveParent;
    public bool saveScenePresence;
    public int linkedPrefabID;
    public bool savePrevented;

    public bool SavePrevented
    {
        get => savePrevented;
        set => savePrevented = value;
    }

    public TransformData SaveTransformData()
    {
        Transform transform = Transform;

        // A character's facing is its tracked rotation: a sprite-based one never turns its object.
        Char? character = SceneObject.GetComponent<Char>();
        RecordedPlacement placement = RecordedPlacement.Of(transform);
        if (character != null)
        {
            placement = placement with { Rotation = character.TransformRotation.EulerAngles };
        }

        // The prefab link is stored only when presence is saved; otherwise it is 0.
        var data = new TransformData
        {
            objectID = constantID,
            savePrevented = savePrevented,
            Placement = placement,
            bringBack = saveScenePresence,
            linkedPrefabID = saveScenePresence ? linkedPrefabID : 0,
            bEnabled = SceneObject.ActiveSelf,
        };

        if (saveParent && transform.Parent != null)
        {
            SaveParent(data, transform.Parent);
        }

        return data;
    }

    private void SaveParent(TransformData data, Transform parent)
    {
        // The search for a holder starts one level above the parent, because the parent itself may
        // be the hand bone.
        Char? holder = parent.Parent == null ? null : parent.Parent.SceneObject.GetComponentInParent<Char>(true);
        // A hand counts only if its holder can be found again on load: a Player through the active
        // player, anyone else through a non-zero Constant ID. If not, the bone is treated as an
        // ordinary parent below.
        if (holder != null && (holder is Player || NonZeroID(holder.SceneObject) != 0) &&
            (parent == holder.leftHandBone || parent == holder.rightHandBone))
        {
            if (holder.IsPlayer)
            {
                data.parentIsPlayer = true;
                data.parentID = 0;
            }
            else
            {
                data.parentIsNPC = true;
                data.parentID = NonZeroID(holder.SceneObject);
            }

            data.heldHand = parent == holder.leftHandBone ? Hand.Left : Hand.Right;
            return;
        }

        int parentID = NonZeroID(parent.SceneObject);
        if (parentID != 0)
        {
            data.parentID = parentID;
        }
        else
        {
            QMDebug.LogWarning("Could not save " + SceneObject.Name + "'s parent since it has no Constant ID");
        }
    }

    private static int NonZeroID(SceneObject sceneObject) =>
        sceneObject.GetComponent<ConstantID>().Live() is { } id ? id.constantID : 0;

    public void LoadTransformData(TransformData data)
    {
        // The flag itself is restored even when it stops everything else from being applied.
        SavePrevented = data.savePrevented;
        if (data.savePrevented)
        {
            return;
        }

        // The parent comes first, because changing it after the placement was applied would shift
        // the object's local or world values.
        LoadParent(data);
        data.Placement.ApplyTo(Transform);
        SceneObject.SetActive(data.bEnabled);
    }

    private void LoadParent(TransformData data)
    {
        if (data.parentIsPlayer)
        {
            // The hand of whichever player is active now; without one the parent stays as it is.
            Player? player = ZovuDededoz.player;
            if (player != null && HandBone(player, data.heldHand).Live() is { } bone)
            {
                Transform.SetParent(bone);
            }

            return;
        }

        if (data.parentID != 0)
        {
            ConstantID? parent = Serializer.returnComponent<ConstantID>(data.parentID, SceneObject);
            // If the saved parent is not found in the scene, the current one is kept.
            if (parent == null)
            {
                return;
            }

            Transform target = parent.Transform;
            // If the holder or its hand bone cannot be resolved, the object is attached to the
            // found parent's own transform.
            if (data.parentIsNPC && parent.SceneObject.GetComponent<Char>().Live() is { IsPlayer: false } npc && npc != null &&
                HandBone(npc, data.heldHand).Live() is { } hand)
            {
                target = hand;
            }

            Transform.SetParent(target);
        }
        else if (saveParent)
        {
            // A record without a parent ID detaches the object, but only where parents are saved
            // at all.
            Transform.SetParent(null);
        }
    }

    private static Transform? HandBone(Char character, Hand hand)
    {
        Transform? bone = hand == Hand.Left ? character.leftHandBone : character.rightHandBone;
        return bone == null ? null : bone;
    }

    /// <summary>Gives a copy spawned from a template an ID of its own, that no object or stored record has.</summary>
    public void OnSpawn()
    {
        if (linkedPrefabID == 0)
        {
            return;
        }

        // Starts from the instance ID without its sign and counts up to the first free number:
        // -1204 gives 1204, and if 1204 and 1205 are taken the result is 1206.
        int id = Math.Abs(SceneObject.InstanceId);
        while (id == 0 || IsTaken(id))
        {
            id++;
        }

        // The object's ConstantID components all get the same number, so their separate records
        // point to one object.
        foreach (ConstantID constant in SceneObject.GetComponents<ConstantID>())
        {
            constant.constantID = id;
        }

        QMDebug.Log("Spawned new instance of " + SceneObject.Name + ", given new ID: " + id);
    }

    private bool IsTaken(int id)
    {
        foreach (ConstantID other in SceneObject.FindObjectsOfType<ConstantID>(true))
        {
            // Inactive objects count too, but components on this object do not block its own ID.
            if (other.constantID == id && other.SceneObject != SceneObject)
            {
                return true;
            }
        }

        // Stored scene records are searched as well, since an ID may belong to an object whose
        // scene is not open.
        foreach (SingleLevelData level in ZovuDededoz.levelStorage?.allLevelData ?? [])
        {
            if (level.allTransformData.Exists(t => t.objectID == id) || level.allScriptData.Exists(s => s.objectID == id))
            {
                return true;
            }
        }

        return false;
    }
}
