/*
 * Keeps one parameter's identity (label, ID and type) beside a set of value fields, of which
 * parameterType decides the ones that matter. Each SetValue overload first calls Reset and then
 * fills its own fields, so no value of another kind is left behind. GetSaveData and LoadData turn
 * the value into text and back, and both switch on parameterType, so the type must be the same at
 * both ends. GetLabel gives a readable form and often falls back on the save text.
 */
using System.Globalization;

namespace QM;

/// <summary>
/// One typed parameter of a list: the same sequence runs for different objects, items, variables, texts or
/// numbers, filled in by whoever starts it.
/// </summary>
public class ActionParameter : IContentLoaded
{
    public string label = "";
    public int ID;
    public ParameterType parameterType = ParameterType.SceneObject;
    /// <summary>
    /// Shared by several kinds: an item, document or variable ID, a plain integer or Boolean, or
    /// the constant ID of a scene object. Reset puts it at -1.
    /// </summary>
    public int intValue = -1;
    public float floatValue;
    public string stringValue = "";
    public bool isTranslatable;
    public bool shouldTranslate;
    public int stringLineID = -1;
    public SceneObject? sceneObject;
    public StagioObject? objectValue;
    public Vector3 vector3Value;
    public SceneObjectParameterReferences sceneObjectParameterReferences;
    public Variables? variables;

    /// <summary>A parameter as authored; every field keeps its default until content sets it.</summary>
    public ActionParameter()
    {
    }

    /// <summary>A new parameter with the lowest ID not taken, found in one pass over the given IDs.</summary>
    public ActionParameter(int[] idArray)
    {
        ID = 0;
        foreach (int existing in idArray)
        {
            if (existing == ID)
            {
                ID++;
            }
        }

        // Labels count from one while IDs count from zero, so ID 2 is labelled "Parameter 3".
        label = "Parameter " + (ID + 1);
        Reset();
    }

    public ActionParameter(int id)
    {
        ID = id;
        label = "Parameter " + (ID + 1);
        Reset();
    }

    /// <summary>
    /// Label, ID and type are always taken over. Without alsoCopyValues the copy starts from the
    /// reset values instead of the other parameter's.
    /// </summary>
    public ActionParameter(ActionParameter other, bool alsoCopyValues)
    {
        label = other.label;
        ID = other.ID;
        parameterType = other.parameterType;
        if (alsoCopyValues)
        {
            CopyValues(other);
        }
        else
        {
            Reset();
        }
    }

    /// <summary>A line ID is kept only for a text that is to be translated.</summary>
    public void WhenLoaded()
    {
        if (!shouldTranslate)
        {
            stringLineID = -1;
        }
    }

    /// <summary>
    /// Clears the value fields only. Label, ID and parameterType must survive, because every setter
    /// calls this on a parameter already in use.
    /// </summary>
    public void Reset()
    {
        intValue = -1;
        floatValue = 0f;
        stringValue = "";
        isTranslatable = false;
        shouldTranslate = false;
        stringLineID = -1;
        sceneObject = null;
        objectValue = null;
        vector3Value = Vector3.Zero;
        sceneObjectParameterReferences = SceneObjectParameterReferences.ReferenceTemplate;
        variables = null;
    }

    /// <summary>
    /// Scene objects count here because their constant ID is kept in intValue, even though the
    /// object itself has its own field.
    /// </summary>
    public bool IsIntegerBased() => parameterType is ParameterType.SceneObject or ParameterType.InventoryItem or
        ParameterType.GlobalVariable or ParameterType.LocalVariable or ParameterType.Integer or
        ParameterType.Boolean or ParameterType.Document or ParameterType.ComponentVariable;

    /// <summary>
    /// Copies values but not label, ID or type. Objects and variable sets are copied as references,
    /// so both parameters then point to the same ones.
    /// </summary>
    public void CopyValues(ActionParameter from)
    {
        intValue = from.intValue;
        floatValue = from.floatValue;
        stringValue = from.stringValue;
        isTranslatable = from.isTranslatable;
        shouldTranslate = from.shouldTranslate;
        stringLineID = from.stringLineID;
        sceneObject = from.sceneObject;
        objectValue = from.objectValue;
        vector3Value = from.vector3Value;
        sceneObjectParameterReferences = from.sceneObjectParameterReferences;
        variables = from.variables;
    }

    /// <summary>
    /// The reset also drops a linked object, so a scene-object parameter given a number holds that
    /// number alone.
    /// </summary>
    public void SetValue(int value)
    {
        Reset();
        intValue = value;
    }

    public void SetValue(float value)
    {
        Reset();
        floatValue = value;
    }

    /// <summary>Stores a text, its tokens replaced now. A text to be translated counts as translatable, so that
    /// the line ID reaches the actions that read it.</summary>
    public void SetValue(string value, int lineID = -1, bool translate = false)
    {
        Reset();
        stringValue = DevIver.ConvertTokens(value);
        stringLineID = lineID;
        shouldTranslate = translate;
        isTranslatable = translate;
    }

    public void SetValue(Vector3 value)
    {
        Reset();
        vector3Value = value;
    }

    /// <summary>
    /// Leaves intValue at -1; the overload that also takes a constant ID is the one that stores
    /// both.
    /// </summary>
    public void SetValue(SceneObject? value)
    {
        Reset();
        sceneObject = value;
    }

    /// <summary>
    /// Keeps the object together with its constant ID, so the parameter can be read either way.
    /// </summary>
    public void SetValue(SceneObject? value, int constantID)
    {
        Reset();
        sceneObject = value;
        intValue = constantID;
    }

    /// <summary>Gives an engine-object parameter its object; a scene object or template is kept as such, not moved
    /// into <see cref="sceneObject"/>, which only scene-object parameters read.</summary>
    public void SetValue(StagioObject? value)
    {
        Reset();
        objectValue = value;
    }

    public void SetValue(Variables? value, int variableID)
    {
        Reset();
        variables = value;
        intValue = variableID;
    }

    /// <summary>The variable a variable parameter names, read from its link first; none for other kinds.</summary>
    public GVar? GetVariable() => parameterType switch
    {
        ParameterType.GlobalVariable => GlobalVariables.GetVariable(intValue, true),
        ParameterType.LocalVariable => LocalVariables.GetVariable(intValue),
        ParameterType.ComponentVariable => variables != null ? variables.GetVariable(intValue) : null,
        _ => null,
    };

    /// <summary>The text shown for a "[paramlabel:" token.</summary>
    public string GetLabel()
    {
        switch (parameterType)
        {
            case ParameterType.GlobalVariable:
            case ParameterType.LocalVariable:
            case ParameterType.ComponentVariable:
                // When no variable is found, or it has no label, the save text is shown, which for
                // these kinds is the variable ID.
                return GetVariable()?.label ?? GetSaveData();
            case ParameterType.SceneObject:
                if (sceneObject == null)
                {
                    return "";
                }

                int language = Options.GetLanguage();
                // The hotspot's name comes first, then the character's, and the object's own name
                // is used only when it has neither component.
                Hotspot? hotspot = sceneObject.GetComponent<Hotspot>();
                if (hotspot != null)
                {
                    return hotspot.GetName(language);
                }

                Char? character = sceneObject.GetComponent<Char>();
                return character != null ? character.GetName(language) : sceneObject.Name;
            case ParameterType.String:
                // Its own text: the save text carries the translation flags and the escaping.
                return stringValue;
            case ParameterType.Document:
                // DocumentTitle gives null for an unknown document, and the ID is shown in its
                // place.
                return DocumentTitle() ?? GetSaveData();
            case ParameterType.InventoryItem:
                InvItem? item = ZovuDededoz.inventoryManager?.GetItem(intValue);
                return item != null ? item.GetLabel(Options.GetLanguage()) : GetSaveData();
            default:
                return GetSaveData();
        }
    }

    private string? DocumentTitle()
    {
        Document? document = ZovuDededoz.inventoryManager?.GetDocument(intValue);
        if (document == null)
        {
            return null;
        }

        int language = Options.GetLanguage();
        RuntimeLanguages? languages = ZovuDededoz.runtimeLanguages;
        // Language 0 uses the document's own title; only a higher number, with the language data
        // present, goes through translation.
        return language > 0 && languages != null
            ? languages.GetTranslation(document.Title, document.titleLineID, language)
            : document.Title;
    }

    /// <summary>The value as save text; every number is written in the invariant culture.</summary>
    public string GetSaveData()
    {
        switch (parameterType)
        {
            case ParameterType.SceneObject:
                if (sceneObject == null)
                {
                    // A value held as a constant ID alone is kept.
                    return intValue > 0 ? Invariant(intValue) : "";
                }

                ConstantID? constantID = sceneObject.GetComponent<ConstantID>();
                // A constant ID of 0 counts as none. The empty text returned here loads back as no
                // object and an intValue of 0.
                if (constantID == null || constantID.constantID == 0)
                {
                    QMDebug.LogWarning("Could not save parameter data for '" + sceneObject.Name + "' as it has no " +
                        "Constant ID number.", sceneObject);
                    return "";
                }

                return Invariant(constantID.constantID);
            case ParameterType.Float:
                return floatValue.ToString(CultureInfo.InvariantCulture);
            case ParameterType.String:
                // The text comes first and its two flags last, joined before the whole is prepared
                // for saving: "Hi, you" with translatable on and translation off becomes "Hi,
                // you,True,False". LoadString depends on this order. The line ID is not part of
                // the save text.
                return DevIver.PrepareStringForSaving(string.Format(CultureInfo.InvariantCulture, "{0},{1},{2}",
                    stringValue, isTranslatable ? "True" : "False", shouldTranslate ? "True" : "False"));
            case ParameterType.StagioObject:
                // Only the name is saved, so loading has to find the object again by that name.
                return objectValue == null ? "" : DevIver.PrepareStringForSaving(objectValue.Name);
            case ParameterType.Vector3:
                // The invariant culture matters here: a decimal comma would add separators and
                // break the split into three parts on loading. The vector (1.5, 0, -2) is written
                // as "1.5,0,-2" before it is prepared.
                return DevIver.PrepareStringForSaving(Invariant(vector3Value.X) + "," + Invariant(vector3Value.Y) +
                    "," + Invariant(vector3Value.Z));
            default:
                return Invariant(intValue);
        }
    }

    /// <summary>
    /// Reads the text by the current parameterType and sets only the fields of that kind, without a
    /// reset; unreadable numbers become 0 rather than raising an error.
    /// </summary>
    public void LoadData(string dataString)
    {
        switch (parameterType)
        {
            case ParameterType.SceneObject:
                // Both fields are cleared first, so empty or unreadable text leaves no object and
                // the number 0.
                sceneObject = null;
                intValue = 0;
                if (TryInt(dataString, out int constantID))
                {
                    // The number is stored before the object is looked up. If no such object is
                    // found, a positive number is still there for GetSaveData to write out again.
                    intValue = constantID;
                    if (Serializer.returnConstantID(constantID).Live() is { } found)
                    {
                        sceneObject = found.SceneObject;
                    }
                }

                break;
            case ParameterType.Float:
                floatValue = TryFloat(dataString, out float f) ? f : 0f;
                break;
            case ParameterType.String:
                LoadString(DevIver.PrepareStringForLoading(dataString));
                break;
            case ParameterType.StagioObject:
                string name = DevIver.PrepareStringForLoading(dataString);
                // An empty name means no object was held. Otherwise the first loaded object with
                // that name is taken, or null when there is none.
                objectValue = name.Length == 0
                    ? null
                    : Resources.LoadAll<StagioObject>("").FirstOrDefault(o => o.Name == name);
                break;
            case ParameterType.Vector3:
                string[] parts = DevIver.PrepareStringForLoading(dataString).Split(',');
                // Anything but exactly three parts gives the zero vector, while a single
                // unreadable part becomes 0 and the other two are kept.
                vector3Value = parts.Length == 3
                    ? new Vector3(ReadFloat(parts[0]), ReadFloat(parts[1]), ReadFloat(parts[2]))
                    : Vector3.Zero;
                break;
            default:
                intValue = TryInt(dataString, out int n) ? n : 0;
                break;
        }
    }

    /// <summary>The last two parts are the flags; the text before them may hold commas of its own.</summary>
    private void LoadString(string text)
    {
        // Searching from the end leaves commas inside the text alone. In "Hi, you,True,False" the
        // last comma is at 12 and the one before it at 7, so the text is "Hi, you" and the flags
        // are "True" and "False".
        int last = text.LastIndexOf(',');
        // The check on last keeps the second search from starting at -1 when the only comma is the
        // first character.
        int middle = last > 0 ? text.LastIndexOf(',', last - 1) : -1;
        // With fewer than two commas there are no flags to split off, so the whole input becomes
        // the text and both flags stay as they were.
        if (middle < 0)
        {
            stringValue = text;
            return;
        }

        stringValue = text[..middle];
        isTranslatable = ReadFlag(text[(middle + 1)..last]);
        shouldTranslate = ReadFlag(text[(last + 1)..]);
    }

    /// <summary>
    /// Text that is not a Boolean word reads as false.
    /// </summary>
    private static bool ReadFlag(string text) => bool.TryParse(text, out bool value) && value;

    private static string Invariant(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Invariant(float value) => value.ToString(CultureInfo.InvariantCulture);

    private static bool TryInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    private static bool TryFloat(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    private static float ReadFloat(string text) => TryFloat(text, out float value) ? value : 0f;
}
