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
        Vector3 position = transform.Position;
        Vector3 rotation = transform.EulerAngles;
        Vector3 scale = transform.LocalScale;
        var data = new TransformData
        {
            objectID = constantID,
            savePrevented = savePrevented,
            LocX = position.X,
            LocY = position.Y,
            LocZ = position.Z,
            RotX = rotation.X,
            RotY = rotation.Y,
            RotZ = rotation.Z,
            ScaleX = scale.X,
            ScaleY = scale.Y,
            ScaleZ = scale.Z,
            bringBack = saveScenePresence,
            linkedPrefabID = saveScenePresence ? linkedPrefabID : 0,
            bEnabled = SceneObject.ActiveSelf,
        };

        if (saveParent && transform.Parent != null)
        {
            // TODO: held objects in a character's hand once characters have hand bones.
            ConstantID? parentID = transform.Parent.SceneObject.GetComponent<ConstantID>();
            if (parentID != null && parentID.constantID != 0)
            {
                data.parentID = parentID.constantID;
            }
            else
            {
                QMDebug.LogWarning("Could not save " + SceneObject.Name + "'s parent since it has no Constant ID");
            }
        }

        return data;
    }

    public void LoadTransformData(TransformData data)
    {
        SavePrevented = data.savePrevented;
        if (data.savePrevented)
        {
            return;
        }

        if (data.parentID != 0)
        {
            ConstantID? parent = Serializer.returnComponent<ConstantID>(data.parentID, SceneObject);
            if (parent != null)
            {
                Transform.SetParent(parent.Transform);
            }
        }
        else if (saveParent)
        {
            Transform.SetParent(null);
        }

        Transform.Position = new Vector3(data.LocX, data.LocY, data.LocZ);
        Transform.EulerAngles = new Vector3(data.RotX, data.RotY, data.RotZ);
        Transform.LocalScale = new Vector3(data.ScaleX, data.ScaleY, data.ScaleZ);
        SceneObject.SetActive(data.bEnabled);
    }

    /// <summary>Gives a copy spawned from a template an ID of its own, that no object or stored record has.</summary>
    public void OnSpawn()
    {
        if (linkedPrefabID == 0)
        {
            return;
        }

        int id = Math.Abs(SceneObject.InstanceId);
        while (id == 0 || IsTaken(id))
        {
            id++;
        }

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
            if (other.constantID == id && other.SceneObject != SceneObject)
            {
                return true;
            }
        }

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
