using System.Text;

namespace QM;

/// <summary>
/// The bridge between the save system's records and texts, in the active format; and the lookups of scene objects by
/// Constant ID.
/// </summary>
public static class Serializer
{
    private static string[] formatNames = ["Binary", "Json", "XML"];

    /// <summary>A record as text in the active format, with the format's name in front when asked.</summary>
    public static string SerializeObject<T>(object dataObject, bool addMethodName = false)
    {
        iFileFormatHandler format = SaveSystem.FileFormatHandler;
        string text = format.SerializeObject<T>(dataObject);
        return text.Length > 0 && addMethodName ? format.GetSaveMethod() + text : text;
    }

    /// <summary>
    /// Reads a record of the asked type. A text that begins with "XML" or "&lt;?xml" is read as XML, whatever the
    /// active format; any other goes to the active format. Errors of the Binary and Json formats are thrown.
    /// </summary>
    public static T? DeserializeObject<T>(string? dataString)
        where T : class
    {
        if (string.IsNullOrEmpty(dataString))
        {
            return null;
        }

        iFileFormatHandler format = IsXml(dataString) ? new FileFormatHandler_Xml() : SaveSystem.FileFormatHandler;
        return format.DeserializeObject<T>(WithoutName(dataString, format.GetSaveMethod()));
    }

    /// <summary>Whether a text is XML by its start: a typed label that merely mentions XML is no reason.</summary>
    public static bool IsXml(string text) =>
        text.StartsWith("XML", StringComparison.Ordinal) || text.StartsWith("<?xml", StringComparison.Ordinal);

    public static string SaveScriptData<T>(object dataObject)
        where T : RememberData => SerializeObject<T>(dataObject, false);

    /// <summary>A component record in the active format; none for a text of another kind or one that cannot be read.
    /// </summary>
    public static T? LoadScriptData<T>(string? dataString)
        where T : RememberData
    {
        if (string.IsNullOrEmpty(dataString))
        {
            return null;
        }

        iFileFormatHandler format = SaveSystem.FileFormatHandler;
        return format.LoadScriptData<T>(WithoutName(dataString, format.GetSaveMethod()));
    }

    /// <summary>Options in the active format; options stored in another format give a default record.</summary>
    public static OptionsData DeserializeOptionsData(string? dataString)
    {
        if (string.IsNullOrEmpty(dataString))
        {
            return new OptionsData();
        }

        iFileFormatHandler format = SaveSystem.FileFormatHandler;
        string method = format.GetSaveMethod();
        if (dataString.StartsWith(method, StringComparison.Ordinal))
        {
            return format.DeserializeObject<OptionsData>(dataString[method.Length..]) ?? new OptionsData();
        }

        if (formatNames.Any(n => dataString.StartsWith(n, StringComparison.Ordinal)))
        {
            return new OptionsData();
        }

        return DeserializeObject<OptionsData>(dataString) ?? new OptionsData();
    }

    private static string WithoutName(string text, string method) =>
        text.StartsWith(method, StringComparison.Ordinal) ? text[method.Length..] : text;

    /// <summary>The registered Constant ID component with that ID; none for 0.</summary>
    public static ConstantID? returnConstantID(int constantID)
    {
        if (constantID == 0 || ZovuDededoz.stateHandler is not { } stateHandler)
        {
            return null;
        }

        foreach (ConstantID id in stateHandler.ConstantIDs)
        {
            if (id != null && id.constantID == constantID)
            {
                return id;
            }
        }

        return null;
    }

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

    /// <summary>The first component of the kind, in the scene of <paramref name="sceneObject"/> (or the active scene
    /// and the kept objects), whose object carries that Constant ID; inactive ones included.</summary>
    public static T? returnComponent<T>(int constantID, SceneObject? sceneObject = null)
        where T : Component
    {
        if (constantID == 0)
        {
            return null;
        }

        foreach (T candidate in StagioVersionHandler.GetOwnSceneComponents<T>(sceneObject))
        {
            if (Carries(candidate.SceneObject, constantID))
            {
                return candidate;
            }
        }

        return null;
    }

    public static T[]? returnComponents<T>(int constantID, SceneObject? sceneObject = null)
        where T : Component
    {
        if (constantID == 0)
        {
            return null;
        }

        var found = new List<T>();
        foreach (T candidate in StagioVersionHandler.GetOwnSceneComponents<T>(sceneObject))
        {
            if (Carries(candidate.SceneObject, constantID) && !found.Contains(candidate))
            {
                found.Add(candidate);
            }
        }

        return [.. found];
    }

    /// <summary>The component of the kind on that one object, when the object carries that Constant ID.</summary>
    public static T? returnComponent<T>(int constantID, object? onObject, bool onlyThisObject)
        where T : Component
    {
        _ = onlyThisObject;
        if (constantID == 0 || onObject is not SceneObject sceneObject || sceneObject == null)
        {
            return null;
        }

        return Carries(sceneObject, constantID) ? sceneObject.GetComponent<T>() : null;
    }

    private static bool Carries(SceneObject sceneObject, int constantID)
    {
        foreach (ConstantID id in sceneObject.GetComponents<ConstantID>())
        {
            if (id.constantID == constantID)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A path's nodes as "x:y:z" records joined by "|".</summary>
    public static string CreatePathData(Paths path)
    {
        var text = new StringBuilder();
        foreach (Vector3 node in path.nodes)
        {
            if (text.Length > 0)
            {
                text.Append('|');
            }

            text.Append(SaveText.Number(node.X)).Append(':').Append(SaveText.Number(node.Y)).Append(':')
                .Append(SaveText.Number(node.Z));
        }

        return text.ToString();
    }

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
            if (pieces.Length < 3)
            {
                continue;
            }

            path.nodes.Add(new Vector3(SaveText.ParseFloat(pieces[0]), SaveText.ParseFloat(pieces[1]),
                SaveText.ParseFloat(pieces[2])));
        }

        return path;
    }
}
