/*
 * Saves the holes of a navigation mesh as the Constant IDs of their colliders, joined into one
 * string. Loading empties the mesh's hole list and adds back each collider that can be found by
 * its ID.
 */
namespace QM;

/// <summary>Remembers which holes a 2D navigation mesh has.</summary>
public partial class RememberNavMesh2D : Remember
{
    public override string SaveData()
    {
        NavMesh2DData data = NewRecord<NavMesh2DData>();
        var ids = new List<int>();
        if (GetComponent<NavigationMesh>().Live() is { } mesh)
        {
            foreach (PolygonCollider2D hole in mesh.polygonColliderHoles)
            {
                if (hole == null)
                {
                    continue;
                }

                ConstantID? id = hole.GetComponent<ConstantID>();
                // An ID of 0 counts as none, so such a hole is left out of the record with a
                // warning while the others are still saved.
                if (id != null && id.constantID != 0)
                {
                    ids.Add(id.constantID);
                }
                else
                {
                    QMDebug.LogWarning("Cannot save " + SceneObject.Name + "'s holes because " + hole.SceneObject.Name + " has no Constant ID!");
                }
            }
        }

        data._linkedIDs = ArrayToString(ids.ToArray());
        return Serializer.SaveScriptData<NavMesh2DData>(data);
    }

    public override void LoadData(string stringData)
    {
        NavMesh2DData? data = LoadRecord<NavMesh2DData>(stringData);
        if (data == null || GetComponent<NavigationMesh>().Live() is not { } mesh)
        {
            return;
        }

        // Present holes go first, so the result holds the saved ones and not a mixture of both.
        mesh.polygonColliderHoles.Clear();
        mesh.ResetHoles();
        foreach (int id in StringToIntArray(data._linkedIDs) ?? [])
        {
            // A hole whose collider is not in the scene is skipped.
            if (Serializer.returnComponent<PolygonCollider2D>(id).Live() is { } hole)
            {
                mesh.AddHole(hole);
            }
        }
    }
}
