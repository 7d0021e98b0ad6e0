// TODO: stand-in until the save system is built.
namespace QM;

/// <summary>Finds scene objects by constant ID.</summary>
public static partial class Serializer
{
    public static T? returnComponent<T>(int constantID, SceneObject? sceneObject = null)
        where T : Component
    {
        if (constantID == 0)
        {
            return null;
        }

        IEnumerable<T> candidates = sceneObject != null
            ? sceneObject.Scene.FindObjectsOfType<T>(true)
            : SceneObject.FindObjectsOfType<T>(true);
        foreach (T candidate in candidates)
        {
            foreach (ConstantID id in candidate.SceneObject.GetComponents<ConstantID>())
            {
                if (id.constantID == constantID)
                {
                    return candidate;
                }
            }
        }

        return null;
    }

    public static ConstantID? returnConstantID(int constantID) =>
        constantID == 0 ? null : SceneObject.FindObjectsOfType<ConstantID>(true)
            .FirstOrDefault(c => c.constantID == constantID);

    public static int GetConstantID(SceneObject sceneObject)
    {
        ConstantID? id = sceneObject.GetComponent<ConstantID>();
        if (id == null)
        {
            QMDebug.LogWarning("GameObject " + sceneObject.Name + " was not saved because it does not have a 'Constant ID' script - please exit Play mode and attach one to it.", sceneObject);
            return 0;
        }

        if (id.constantID == 0)
        {
            QMDebug.LogWarning("GameObject " + sceneObject.Name + " was not saved because it does not have a Constant ID number.", sceneObject);
            return 0;
        }

        return id.constantID;
    }

    public static int GetConstantID(Transform transform) => GetConstantID(transform.SceneObject);

    /// <summary>A path's nodes as "x:y:z" records joined by "|".</summary>
    public static string CreatePathData(Paths path) => string.Join("|", path.nodes.Select(n =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{n.X:R}:{n.Y:R}:{n.Z:R}")));

    public static Paths RestorePathData(Paths path, string? pathData)
    {
        path.nodePause = 0;
        path.affectY = true;
        path.pathType = QM_PathType.ForwardOnly;
        path.nodes = [];
        if (string.IsNullOrEmpty(pathData))
        {
            return path;
        }

        foreach (string record in pathData.Split('|'))
        {
            string[] pieces = record.Split(':');
            if (pieces.Length >= 3 && TryParse(pieces[0], out float x) && TryParse(pieces[1], out float y) &&
                TryParse(pieces[2], out float z))
            {
                path.nodes.Add(new Vector3(x, y, z));
            }
        }

        return path;
    }

    private static bool TryParse(string text, out float value) => float.TryParse(text,
        System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out value);
}
