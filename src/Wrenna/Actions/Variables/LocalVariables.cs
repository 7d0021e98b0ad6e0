/*
 * Keeps a scene's variables and gives static access to them by ID or label. The static methods
 * work on the component in ZovuDededoz.localVariables, though GetVariable also accepts a
 * particular one. Translations are built once at start, and a preset can then overwrite the values
 * of the variables it names. Missing variables are passed over: getters give a default and setters
 * do nothing.
 */
namespace QM;

/// <summary>
/// The scene's own variables and presets. Its static getters and setters read and write directly, without
/// synchronising or logging.
/// </summary>
public class LocalVariables : Component, ITranslatable
{
    public List<GVar> localVars = [];
    public List<VarPreset> varPresets = [];

    /// <summary>Every scene builds its variables' translations when it starts, not only the first of a run.
    /// </summary>
    protected override void WhenStarted() => OnStart();

    /// <summary>
    /// Until this has run, GetValue gives the source text in every language for variables whose
    /// runtimeTranslations are still null.
    /// </summary>
    public void OnStart()
    {
        foreach (GVar variable in localVars)
        {
            variable.CreateRuntimeTranslations();
        }
    }

    /// <summary>
    /// A given component wins over the current scene's. With neither, the result is a new empty
    /// list, so lookups find nothing instead of failing.
    /// </summary>
    private static List<GVar> Live(LocalVariables? component)
    {
        LocalVariables? holder = component != null ? component : ZovuDededoz.localVariables;
        return holder != null ? holder.localVars : [];
    }

    /// <summary>
    /// Returns the component's own list, so changes to it take effect in the scene.
    /// </summary>
    public static List<GVar> GetAllVars() => Live(null);

    public static GVar? GetVariable(int id, LocalVariables? localVariables = null) =>
        Live(localVariables).FirstOrDefault(v => v.id == id);

    /// <summary>
    /// Labels need not be unique for this to work, but just the first match in list order can be
    /// reached.
    /// </summary>
    public static GVar? GetVariable(string label, LocalVariables? localVariables = null) =>
        Live(localVariables).FirstOrDefault(v => v.label == label);

    public static int GetVarIDFromLabel(string label) => GetVariable(label)?.id ?? -1;

    public static int GetIntegerValue(int id) => GetVariable(id)?.val ?? 0;

    /// <summary>
    /// Only 1 counts as true; a missing variable compares null with 1 and gives false.
    /// </summary>
    public static bool GetBooleanValue(int id) => GetVariable(id)?.val == 1;

    public static float GetFloatValue(int id) => GetVariable(id)?.floatVal ?? 0f;

    public static Vector3 GetVector3Value(int id) => GetVariable(id)?.vector3Val ?? Vector3.Zero;

    /// <summary>
    /// Formats by the variable's type, so an Integer of 5 gives "5"; a missing variable gives an
    /// empty text.
    /// </summary>
    public static string GetStringValue(int id, int languageNumber = 0) =>
        GetVariable(id)?.GetValue(languageNumber) ?? "";

    /// <summary>
    /// Uses val as the index whatever the type, and an index without a label gives an empty text.
    /// </summary>
    public static string GetPopupValue(int id, int languageNumber = 0) =>
        GetVariable(id) is { } v ? v.GetPopUpForIndex(v.val, languageNumber) : "";

    public static int GetIntegerValue(string label) => GetVariable(label)?.val ?? 0;

    public static bool GetBooleanValue(string label) => GetVariable(label)?.val == 1;

    public static float GetFloatValue(string label) => GetVariable(label)?.floatVal ?? 0f;

    public static string GetStringValue(string label, int languageNumber = 0) =>
        GetVariable(label)?.GetValue(languageNumber) ?? "";

    public static Vector3 GetVector3Value(string label) => GetVariable(label)?.vector3Val ?? Vector3.Zero;

    public static string GetPopupValue(string label, int languageNumber = 0) =>
        GetVariable(label) is { } v ? v.GetPopUpForIndex(v.val, languageNumber) : "";

    public static void SetIntegerValue(string label, int value) => Set(GetVariable(label), v => v.val = value);

    /// <summary>
    /// Stores 1 or 0, the form that GetBooleanValue tests for.
    /// </summary>
    public static void SetBooleanValue(string label, bool value) =>
        Set(GetVariable(label), v => v.val = value ? 1 : 0);

    public static void SetStringValue(string label, string value) => Set(GetVariable(label), v => v.textVal = value);

    public static void SetFloatValue(string label, float value) => Set(GetVariable(label), v => v.floatVal = value);

    public static void SetVector3Value(string label, Vector3 value) =>
        Set(GetVariable(label), v => v.vector3Val = value);

    public static void SetPopupValue(string label, int value) => SetIntegerValue(label, value);

    /// <summary>
    /// Holds the null check for the label setters, so an unknown label leaves everything unchanged
    /// and the lambda never runs.
    /// </summary>
    private static void Set(GVar? variable, System.Action<GVar> write)
    {
        if (variable is not null)
        {
            write(variable);
        }
    }

    public static void SetIntegerValue(int id, int value)
    {
        if (GetVariable(id) is { } v)
        {
            v.val = value;
        }
    }

    public static void SetBooleanValue(int id, bool value)
    {
        if (GetVariable(id) is { } v)
        {
            v.val = value ? 1 : 0;
        }
    }

    public static void SetStringValue(int id, string value)
    {
        if (GetVariable(id) is { } v)
        {
            v.textVal = value;
        }
    }

    public static void SetFloatValue(int id, float value)
    {
        if (GetVariable(id) is { } v)
        {
            v.floatVal = value;
        }
    }

    /// <summary>
    /// Raises no change event, unlike GVar.SetVector3Value; callers whose observers must hear of
    /// the change need that method.
    /// </summary>
    public static void SetVector3Value(int id, Vector3 value)
    {
        if (GetVariable(id) is { } v)
        {
            v.vector3Val = value;
        }
    }

    /// <summary>
    /// Stores the index as given, without fitting it to the number of labels as GVar.SetValue does.
    /// </summary>
    public static void SetPopupValue(int id, int value) => SetIntegerValue(id, value);

    /// <summary>
    /// Covers what GVar.BackupValue covers, the whole and float numbers, and replaces any earlier
    /// backup.
    /// </summary>
    public void BackupAllValues()
    {
        foreach (GVar variable in localVars)
        {
            variable.BackupValue();
        }
    }

    /// <summary>
    /// Matches by ID: a variable the preset does not name keeps its values, and preset entries
    /// without a variable are ignored. If the preset holds an ID twice, the later entry wins.
    /// Nothing is uploaded, as local variables are never linked.
    /// </summary>
    public void AssignFromPreset(VarPreset preset)
    {
        foreach (GVar variable in localVars)
        {
            foreach (PresetValue value in preset.presetValues.Where(p => p.id == variable.id))
            {
                value.ApplyTo(variable);
            }
        }
    }

    /// <summary>
    /// An unknown preset ID changes nothing.
    /// </summary>
    public void AssignFromPreset(int presetID)
    {
        if (GetPreset(presetID) is { } preset)
        {
            AssignFromPreset(preset);
        }
    }

    public VarPreset? GetPreset(int presetID) => varPresets.FirstOrDefault(p => p.ID == presetID);

    // The variable at the index answers; an index outside the list has no text.
    public string GetTranslatableString(int index) =>
        index >= 0 && index < localVars.Count ? localVars[index].GetTranslatableString(index) : "";

    /// <summary>
    /// The index is a place in localVars, not a variable ID. Outside the list it gives -1, the
    /// value that also marks a variable without a line.
    /// </summary>
    public int GetTranslationID(int index) =>
        index >= 0 && index < localVars.Count ? localVars[index].GetTranslationID(index) : -1;
}
