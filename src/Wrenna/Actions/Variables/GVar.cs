/*
 * Holds one typed value, turns it into display text, and ties it to scripts or the options. The
 * set operations store first and then raise the change event, while the properties and
 * RestoreBackupValue write the fields with no event. Text in other languages comes from
 * runtimeTranslations, which CreateRuntimeTranslations has to fill before GetValue or
 * GetPopUpForIndex can use it. Download and Upload move the value between the variable and its
 * link; the set operations call neither, so callers must do that themselves.
 */
using System.Globalization;

namespace QM;

/// <summary>
/// A typed variable addressed by ID, living globally, in a scene, or on a scene object. Its set operations clamp
/// and raise the change event; its typed properties write directly.
/// </summary>
public class GVar : ITranslatable
{
    public string label = "Variable 1";
    public int id;
    public VariableType type = VariableType.Boolean;
    /// <summary>
    /// Serves three types: 0 or 1 for a Boolean, the number of an Integer, the label index of a
    /// PopUp.
    /// </summary>
    public int val;
    public float floatVal;
    public string textVal = "";
    public string[]? popUps;
    public Vector3 vector3Val;
    public VarLink link = VarLink.None;
    public string pmVar = "";
    public bool updateLinkOnStart;
    public bool canTranslate = true;
    /// <summary>
    /// Above 0 it picks a shared label list from the variables manager; otherwise the variable's
    /// own popUps apply.
    /// </summary>
    public int popUpID;
    public int textValLineID = -1;
    public int popUpsLineID = -1;
    public float backupFloatVal;
    public int backupVal;
    /// <summary>
    /// Index 0 belongs to language 1, because language 0 is the text held in the variable itself.
    /// For a pop-up, each entry holds the labels joined with "]".
    /// </summary>
    public string[]? runtimeTranslations;

    public GVar()
    {
    }

    /// <summary>A new variable with the lowest ID not taken, found in one pass over the given IDs.</summary>
    public GVar(int[] idArray)
    {
        // One pass suffices when the IDs come in ascending order: 0, 1, 3 moves id to 1, then to
        // 2, which 3 does not match, so the label becomes "Variable 3".
        id = 0;
        foreach (int existing in idArray)
        {
            if (existing == id)
            {
                id++;
            }
        }

        label = "Variable " + (id + 1);
    }

    /// <summary>
    /// Copies field by field, so a new field must be added here too. The popUps array is shared
    /// with the source, and runtimeTranslations stays null until CreateRuntimeTranslations runs on
    /// the copy.
    /// </summary>
    public GVar(GVar assetVar)
    {
        val = assetVar.val;
        floatVal = assetVar.floatVal;
        textVal = assetVar.textVal;
        type = assetVar.type;
        id = assetVar.id;
        label = assetVar.label;
        link = assetVar.link;
        pmVar = assetVar.pmVar;
        popUps = assetVar.popUps;
        updateLinkOnStart = assetVar.updateLinkOnStart;
        textValLineID = assetVar.textValLineID;
        popUpsLineID = assetVar.popUpsLineID;
        canTranslate = assetVar.canTranslate;
        vector3Val = assetVar.vector3Val;
        popUpID = assetVar.popUpID;
        backupVal = val;
        backupFloatVal = floatVal;
    }

    public bool BooleanValue
    {
        get => val == 1;
        set => val = value ? 1 : 0;
    }

    public int IntegerValue
    {
        get => val;
        set => val = value;
    }

    public float FloatValue
    {
        get => floatVal;
        set => floatVal = value;
    }

    public string TextValue
    {
        get => textVal;
        set => textVal = value;
    }

    public Vector3 Vector3Value
    {
        get => vector3Val;
        set => vector3Val = value;
    }

    /// <summary>
    /// Computes the new number by the given method, fits it to the type, stores it, and raises the
    /// event only if the stored number differs.
    /// </summary>
    public void SetValue(int newValue, SetVarMethod setVarMethod = SetVarMethod.SetValue)
    {
        int old = val;
        int value = setVarMethod switch
        {
            SetVarMethod.IncreaseByValue => val + newValue,
            SetVarMethod.SetAsRandom => Rng.Range(0, newValue),
            _ => newValue,
        };

        // The last valid index is the label count less one: with three labels, 5 becomes 2 and -4
        // becomes 0.
        if (type == VariableType.PopUp)
        {
            if (value < 0)
            {
                value = 0;
            }
            else if (value > GetNumPopUpValues() - 1)
            {
                value = GetNumPopUpValues() - 1;
            }
        }
        else if (type == VariableType.Boolean)
        {
            // Fitting follows the arithmetic: raising a true Boolean by 1 gives 2, stored as 1, so
            // nothing changed and no event goes out.
            value = value > 0 ? 1 : 0;
        }

        val = value;
        if (val != old)
        {
            RaiseChange();
        }
    }

    public void SetFloatValue(float newValue, SetVarMethod setVarMethod = SetVarMethod.SetValue)
    {
        float old = floatVal;
        floatVal = setVarMethod switch
        {
            SetVarMethod.IncreaseByValue => floatVal + newValue,
            SetVarMethod.SetAsRandom => Rng.Range(0f, newValue),
            _ => newValue,
        };

        // The comparison is approximate but floatVal is already stored, so a tiny step changes the
        // value without an event.
        if (!Mathf.Approximately(old, floatVal))
        {
            RaiseChange();
        }
    }

    /// <summary>Stores a text. A new text without a line ID drops the old one's translations, so that no language
    /// shows the old text.</summary>
    public void SetStringValue(string newValue, int lineID = -1)
    {
        bool changed = textVal != newValue;
        textVal = newValue;
        // Translations are settled before the event, so observers asking for another language get
        // the new line. An unchanged text without a line ID takes neither branch and keeps its
        // translations.
        if (lineID >= 0 && type == VariableType.String)
        {
            textValLineID = lineID;
            CreateRuntimeTranslations();
        }
        else if (changed && lineID < 0)
        {
            textValLineID = -1;
            runtimeTranslations = null;
        }

        if (changed)
        {
            RaiseChange();
        }
    }

    public void SetVector3Value(Vector3 newValue)
    {
        bool changed = vector3Val != newValue;
        vector3Val = newValue;
        if (changed)
        {
            RaiseChange();
        }
    }

    private void RaiseChange() => ZovuDededoz.eventManager?.Call_OnVariableChange(this);

    /// <summary>The value as display text in a language; every number in the invariant culture.</summary>
    public string GetValue(int languageNumber = 0)
    {
        if (!canTranslate)
        {
            languageNumber = 0;
        }

        switch (type)
        {
            case VariableType.Boolean:
                return val != 0 ? "True" : "False";
            case VariableType.Integer:
                return val.ToString(CultureInfo.InvariantCulture);
            case VariableType.Float:
                return floatVal.ToString(CultureInfo.InvariantCulture);
            case VariableType.String:
                return Translation(languageNumber) ?? textVal;
            case VariableType.PopUp:
                return GetPopUpForIndex(val, languageNumber);
            case VariableType.Vector3:
                return "(" + vector3Val.X.ToString(CultureInfo.InvariantCulture) + ", " +
                    vector3Val.Y.ToString(CultureInfo.InvariantCulture) + ", " +
                    vector3Val.Z.ToString(CultureInfo.InvariantCulture) + ")";
            default:
                return "";
        }
    }

    /// <summary>
    /// Null sends the caller back to the source text: for language 0, for no loaded translations,
    /// or for a language beyond the array. Language 2 reads index 1.
    /// </summary>
    private string? Translation(int languageNumber) =>
        languageNumber > 0 && runtimeTranslations is { } translations && languageNumber - 1 < translations.Length
            ? translations[languageNumber - 1]
            : null;

    public int GetNumPopUpValues()
    {
        if (popUpID > 0)
        {
            return SharedLabels() is { } shared ? shared.Length : 0;
        }

        return popUps?.Length ?? 0;
    }

    /// <summary>
    /// Prefers the translated labels over the shared or own ones. Index 1 of "Rot]Blau" gives
    /// "Blau"; an index past the end gives an empty text, without falling back to the source label.
    /// </summary>
    public string GetPopUpForIndex(int index, int languageNumber = 0)
    {
        if (index < 0)
        {
            return "";
        }

        if (Translation(languageNumber) is { } translated)
        {
            string[] parts = translated.Split(']');
            return index < parts.Length ? parts[index] : "";
        }

        string[]? labels = popUpID < 1 ? popUps : SharedLabels()?.labels;
        return labels is not null && index < labels.Length ? labels[index] : "";
    }

    public string GetPopUpsString()
    {
        if (popUpID > 0)
        {
            return SharedLabels()?.GetPopUpsString() ?? "";
        }

        return popUps is null ? "" : string.Join("]", popUps);
    }

    private PopUpLabelData? SharedLabels()
    {
        VariablesManager? manager = ZovuDededoz.variablesManager;
        return manager == null ? null : manager.GetPopUpLabelData(popUpID);
    }

    /// <summary>
    /// The type pattern is evaluated as a whole before the &amp;&amp;, so canTranslate is required
    /// of pop-ups as well as strings.
    /// </summary>
    public bool HasTranslations() => type is VariableType.PopUp or VariableType.String && canTranslate;

    public string[]? GetTranslations() => runtimeTranslations;

    /// <summary>
    /// Clears first, so that an early return leaves no stale translations. A negative line ID or a
    /// missing RuntimeLanguages object also leaves null, and readers then show the source text.
    /// </summary>
    public void CreateRuntimeTranslations()
    {
        runtimeTranslations = null;
        if (!HasTranslations())
        {
            return;
        }

        int lineID;
        if (type == VariableType.String)
        {
            lineID = textValLineID;
        }
        else if (popUpID < 1)
        {
            lineID = popUpsLineID;
        }
        else if (SharedLabels() is { } shared && shared.CanTranslate())
        {
            lineID = shared.lineID;
            canTranslate = true;
        }
        else
        {
            lineID = -1;
        }

        RuntimeLanguages? languages = SceneObject.FindObjectOfType<RuntimeLanguages>();
        if (lineID >= 0 && languages != null)
        {
            runtimeTranslations = languages.GetTranslations(lineID);
        }
    }

    /// <summary>Reads the value from what the variable is linked to; a local variable is never linked.</summary>
    public void Download(VariableLocation location = VariableLocation.Global, Variables? variables = null)
    {
        if (location == VariableLocation.Local)
        {
            return;
        }

        if (link == VarLink.CustomScript)
        {
            ZovuDededoz.eventManager?.Call_OnDownloadVariable(this, variables);
        }
    }

    /// <summary>Passes the value on to what the variable is linked to; a local variable is never linked.</summary>
    public void Upload(VariableLocation location = VariableLocation.Global, Variables? variables = null)
    {
        if (location == VariableLocation.Local)
        {
            return;
        }

        switch (link)
        {
            case VarLink.CustomScript:
                ZovuDededoz.eventManager?.Call_OnUploadVariable(this, variables);
                break;
            case VarLink.OptionsData:
                SceneObject.FindObjectOfType<Options>().Live()?.SavePrefs(true);
                break;
        }
    }

    /// <summary>
    /// Keeps val and floatVal alone, so RestoreBackupValue leaves text and vector values as they
    /// are.
    /// </summary>
    public void BackupValue()
    {
        backupVal = val;
        backupFloatVal = floatVal;
    }

    public void RestoreBackupValue()
    {
        val = backupVal;
        floatVal = backupFloatVal;
    }

    /// <summary>
    /// Converts the other's value to this variable's type, which itself stays. Numbers go through
    /// SetValue or SetFloatValue, so they are fitted and raise the event; text and vectors are
    /// stored directly without one.
    /// </summary>
    public void CopyFromVariable(GVar other, VariableLocation otherLocation)
    {
        // A linked global source is refreshed first, so that the copy takes its current value.
        if (otherLocation == VariableLocation.Global)
        {
            other.Download(otherLocation);
        }

        bool otherTranslates = other.type is VariableType.PopUp or VariableType.String && other.HasTranslations() &&
            other.runtimeTranslations is not null;
        switch (type)
        {
            case VariableType.Boolean:
            case VariableType.Integer:
            case VariableType.PopUp:
                // The cast cuts towards zero: 2.9 gives 2, and the text "3.7" gives 3. Text that
                // is no number gives 0.
                int number = other.type switch
                {
                    VariableType.Float => (int)other.floatVal,
                    VariableType.String => (int)ReadFloat(other.textVal),
                    _ => other.val,
                };
                // A pop-up set from a number keeps its own translations.
                if (type == VariableType.PopUp && otherTranslates)
                {
                    runtimeTranslations = other.runtimeTranslations;
                }

                SetValue(number, SetVarMethod.SetValue);
                break;
            case VariableType.String:
                textVal = other.GetValue(0);
                runtimeTranslations = otherTranslates ? TranslationsOfValue(other) : null;
                break;
            case VariableType.Float:
                float value = other.type switch
                {
                    VariableType.Float => other.floatVal,
                    VariableType.String => ReadFloat(other.textVal),
                    _ => other.val,
                };
                SetFloatValue(value, SetVarMethod.SetValue);
                break;
            case VariableType.Vector3:
                vector3Val = other.vector3Val;
                break;
        }
    }

    /// <summary>The other's translations of its shown value: for a pop-up, only the chosen label of each.</summary>
    private static string[]? TranslationsOfValue(GVar other)
    {
        if (other.type != VariableType.PopUp || other.runtimeTranslations is null)
        {
            return other.runtimeTranslations;
        }

        // With val 1, "Red]Green]Blue" becomes "Green", which matches the single label that the
        // receiving text variable now holds.
        return [.. other.runtimeTranslations.Select(t =>
        {
            string[] labels = t.Split(']');
            return other.val >= 0 && other.val < labels.Length ? labels[other.val] : "";
        })];
    }

    /// <summary>
    /// Expects a point as the decimal sign whatever the system's culture: "1.5" is read, while
    /// "1,5", empty text and null give 0.
    /// </summary>
    private static float ReadFloat(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) ? value : 0f;

    /// <summary>
    /// GVar defines no equality of its own, so Contains compares references: a copy with the same
    /// ID does not count.
    /// </summary>
    public bool IsGlobalVariable() => GlobalVariables.GetAllVars().Contains(this);

    public string GetTranslatableString(int index) => type == VariableType.String ? textVal : GetPopUpsString();

    public int GetTranslationID(int index) => type == VariableType.String ? textValLineID : popUpsLineID;
}
