/*
 * Finds live global variables by ID or label and reads or writes them for callers that hold no
 * GVar. Getters can first download from the variable's link, and setters can upload to it after
 * writing; both do so unless synchronise is passed as false. A missing variable never throws:
 * getters return a default and log a warning, while setters do nothing. The variables belong to
 * RuntimeVariables, so until that service exists each lookup comes back empty.
 */
namespace QM;

/// <summary>
/// Static access to the live global variables. Its setters write directly: no clamping and no change event.
/// </summary>
public static class GlobalVariables
{
    /// <summary>
    /// Without the runtime service this yields a new empty list on each call, so anything added to
    /// that list is lost.
    /// </summary>
    private static List<GVar> Live => ZovuDededoz.runtimeVariables is { } runtime ? runtime.globalVars : [];

    /// <summary>
    /// Hands out the service's own list, not a copy: adding or removing entries changes the live
    /// set.
    /// </summary>
    public static List<GVar> GetAllVars() => Live;

    /// <summary>
    /// The first match in list order wins if two variables share an ID. Synchronising is off by
    /// default here, unlike in the typed getters.
    /// </summary>
    public static GVar? GetVariable(int id, bool synchronise = false)
    {
        GVar? variable = Live.FirstOrDefault(v => v.id == id);
        if (variable is not null && synchronise)
        {
            variable.Download(VariableLocation.Global);
        }

        return variable;
    }

    public static GVar? GetVariable(string label) => Live.FirstOrDefault(v => v.label == label);

    /// <summary>
    /// -1 stands for an unknown label, so it can be passed on to the ID lookups, which then find
    /// nothing as long as no variable uses a negative ID.
    /// </summary>
    public static int GetVarIDFromLabel(string label) => GetVariable(label)?.id ?? -1;

    /// <summary>
    /// The typed getters go through here to get the warning; the setters call GetVariable and stay
    /// silent.
    /// </summary>
    private static GVar? Found(int id, bool synchronise)
    {
        GVar? variable = GetVariable(id, synchronise);
        if (variable is null)
        {
            QMDebug.LogWarning("Variable with ID=" + id + " not found!");
        }

        return variable;
    }

    /// <summary>
    /// Reads val whatever the variable's type, so a pop-up gives its index and a Boolean gives 0 or
    /// 1.
    /// </summary>
    public static int GetIntegerValue(int id, bool synchronise = true) => Found(id, synchronise)?.val ?? 0;

    public static bool GetBooleanValue(int id, bool synchronise = true) => Found(id, synchronise)?.val == 1;

    public static float GetFloatValue(int id, bool synchronise = true) => Found(id, synchronise)?.floatVal ?? 0f;

    public static Vector3 GetVector3Value(int id, bool synchronise = true) =>
        Found(id, synchronise)?.vector3Val ?? Vector3.Zero;

    public static string GetStringValue(int id, bool synchronise = true, int languageNumber = 0) =>
        Found(id, synchronise)?.GetValue(languageNumber) ?? "";

    /// <summary>
    /// Treats val as a label index without checking the type; GetStringValue instead formats the
    /// value by its type.
    /// </summary>
    public static string GetPopupValue(int id, bool synchronise = true, int languageNumber = 0) =>
        Found(id, synchronise) is { } v ? v.GetPopUpForIndex(v.val, languageNumber) : "";

    /// <summary>
    /// Label getters resolve to an ID first and then share the ID path. An unknown label therefore
    /// ends in a warning that names ID -1, and in the default value.
    /// </summary>
    public static int GetIntegerValue(string label, bool synchronise = true) =>
        GetIntegerValue(GetVarIDFromLabel(label), synchronise);

    public static bool GetBooleanValue(string label, bool synchronise = true) =>
        GetBooleanValue(GetVarIDFromLabel(label), synchronise);

    public static float GetFloatValue(string label, bool synchronise = true) =>
        GetFloatValue(GetVarIDFromLabel(label), synchronise);

    public static Vector3 GetVector3Value(string label, bool synchronise = true) =>
        GetVector3Value(GetVarIDFromLabel(label), synchronise);

    public static string GetStringValue(string label, bool synchronise = true, int languageNumber = 0) =>
        GetStringValue(GetVarIDFromLabel(label), synchronise, languageNumber);

    public static string GetPopupValue(string label, bool synchronise = true, int languageNumber = 0) =>
        GetPopupValue(GetVarIDFromLabel(label), synchronise, languageNumber);

    /// <summary>
    /// The write comes before the upload, because the link must receive the new value and not the
    /// previous one.
    /// </summary>
    private static void Write(GVar? variable, System.Action<GVar> write, bool synchronise)
    {
        if (variable is null)
        {
            return;
        }

        write(variable);
        if (synchronise)
        {
            variable.Upload(VariableLocation.Global);
        }
    }

    public static void SetIntegerValue(int id, int value, bool synchronise = true) =>
        Write(GetVariable(id), v => v.val = value, synchronise);

    public static void SetBooleanValue(int id, bool value, bool synchronise = true) =>
        Write(GetVariable(id), v => v.val = value ? 1 : 0, synchronise);

    /// <summary>
    /// Touches textVal only; GVar.SetStringValue is the route that also settles the line ID and the
    /// translations.
    /// </summary>
    public static void SetStringValue(int id, string value, bool synchronise = true) =>
        Write(GetVariable(id), v => v.textVal = value, synchronise);

    public static void SetFloatValue(int id, float value, bool synchronise = true) =>
        Write(GetVariable(id), v => v.floatVal = value, synchronise);

    public static void SetVector3Value(int id, Vector3 value, bool synchronise = true) =>
        Write(GetVariable(id), v => v.vector3Val = value, synchronise);

    /// <summary>
    /// The index is not fitted to the label count: with three labels, 7 is stored as 7 and then
    /// shows as an empty text.
    /// </summary>
    public static void SetPopupValue(int id, int value, bool synchronise = true) =>
        SetIntegerValue(id, value, synchronise);

    public static void SetIntegerValue(string label, int value, bool synchronise = true) =>
        Write(GetVariable(label), v => v.val = value, synchronise);

    public static void SetBooleanValue(string label, bool value, bool synchronise = true) =>
        Write(GetVariable(label), v => v.val = value ? 1 : 0, synchronise);

    public static void SetStringValue(string label, string value, bool synchronise = true) =>
        Write(GetVariable(label), v => v.textVal = value, synchronise);

    public static void SetFloatValue(string label, float value, bool synchronise = true) =>
        Write(GetVariable(label), v => v.floatVal = value, synchronise);

    public static void SetVector3Value(string label, Vector3 value, bool synchronise = true) =>
        Write(GetVariable(label), v => v.vector3Val = value, synchronise);

    public static void SetPopupValue(string label, int value, bool synchronise = true) =>
        SetIntegerValue(label, value, synchronise);

    /// <summary>
    /// The loop runs over the live list itself, so an observer called by Upload must not add or
    /// remove global variables: the enumeration would throw. The same holds for DownloadAll.
    /// </summary>
    public static void UploadAll()
    {
        foreach (GVar variable in Live)
        {
            variable.Upload(VariableLocation.Global);
        }
    }

    public static void DownloadAll()
    {
        foreach (GVar variable in Live)
        {
            variable.Download(VariableLocation.Global);
        }
    }

    public static void BackupAll()
    {
        foreach (GVar variable in Live)
        {
            variable.BackupValue();
        }
    }
}
