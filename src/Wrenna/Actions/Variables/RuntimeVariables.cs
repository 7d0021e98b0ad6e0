/*
 * Builds the working copies of the global variables at start, and later saves them and applies
 * presets to them. OnStart copies the definitions, lays the options' stored values over them, and
 * then synchronises linked variables; each step relies on the one before. Custom tokens are kept
 * in a list that is written to and read from a single string, and ConvertCustomTokens puts their
 * texts into displayed text. GlobalVariables reads and writes the same globalVars list.
 */
using System.Globalization;

namespace QM;

/// <summary>
/// The persistent service that holds the live global variables, the custom text tokens and the speech log.
/// </summary>
public class RuntimeVariables : Component
{
    /// <summary>Set once the global variables have been copied from their asset; the options wait for it.</summary>
    public static bool hasTransferedDataFromManager;

    public List<GVar> globalVars = [];
    public List<CustomToken> customTokens = [];
    public List<SpeechLog> speechLines = [];
    public string[] textEventTokenKeys = [];

    /// <summary>The keys of "[key:value]" tokens that observers of the text-token request replace.</summary>
    public string[] TextEventTokenKeys
    {
        get => textEventTokenKeys;
        // Null becomes an empty array, so readers of the property can loop without a check.
        set => textEventTokenKeys = value ?? [];
    }

    public void OnStart()
    {
        TransferFromManager();
        AssignOptionsLinkedVariabes();
        LinkAllValues();
    }

    /// <summary>
    /// Works on copies, so that changes during play do not reach the manager's definitions. Without
    /// references or a manager the present list is kept, yet the flag is still set, so code waiting
    /// for it can go on.
    /// </summary>
    public void TransferFromManager()
    {
        if (DevIver.GetReferences() != null && ZovuDededoz.variablesManager is { } manager && manager != null)
        {
            globalVars.Clear();
            foreach (GVar definition in manager.vars)
            {
                var copy = new GVar(definition);
                // The copy constructor leaves translations out, so they are built here before the
                // variable becomes reachable.
                copy.CreateRuntimeTranslations();
                globalVars.Add(copy);
            }
        }

        hasTransferedDataFromManager = true;
    }

    public void AssignOptionsLinkedVariabes()
    {
        if (ZovuDededoz.variablesManager != null && SceneObject.FindObjectOfType<Options>().Live() is { } options &&
            options.linkedVariables.Length > 0)
        {
            SaveSystem.AssignVariables(options.linkedVariables, true);
        }
    }

    public void LinkAllValues()
    {
        foreach (GVar variable in globalVars)
        {
            // Options-linked variables are left out: the step before has already filled them, and
            // uploading them would save the preferences.
            if (variable.link is not (VarLink.PlaymakerVariable or VarLink.CustomScript))
            {
                continue;
            }

            // Chooses which side wins at start: true takes the link's value, false sends the
            // variable's value to the link.
            if (variable.updateLinkOnStart)
            {
                variable.Download(VariableLocation.Global);
            }
            else
            {
                variable.Upload(VariableLocation.Global);
            }
        }
    }

    public void ClearSpeechLog() => speechLines.Clear();

    public void AddToSpeechLog(SpeechLog log)
    {
        // A repeated line moves to the end: a log of 4, 7 that gets 4 again becomes 7, 4. Lines
        // with a negative ID cannot be told apart, so they are all kept.
        if (log.lineID >= 0)
        {
            int index = speechLines.FindIndex(l => l.lineID == log.lineID);
            if (index >= 0)
            {
                speechLines.RemoveAt(index);
            }
        }

        speechLines.Add(log);
    }

    public SpeechLog[] GetSpeechLog() => [.. speechLines];

    public MainData SaveMainData(MainData mainData)
    {
        // Linked values are fetched first, or the save would hold what they were at the last
        // synchronisation.
        GlobalVariables.DownloadAll();
        mainData.runtimeVariablesData = SaveSystem.CreateVariablesData(globalVars, false, VariableLocation.Global);
        mainData.customTokenData = GetCustomTokensAsString();
        return mainData;
    }

    /// <summary>Puts a preset's values into the global variables, without clamping or events, then passes each
    /// on to its link.</summary>
    public void AssignFromPreset(VarPreset preset, bool ignoreOptionLinked = false)
    {
        foreach (GVar variable in globalVars)
        {
            foreach (PresetValue value in preset.presetValues.Where(p => p.id == variable.id))
            {
                // Checked before ApplyTo, so a skipped variable keeps its value and its upload
                // does not save the preferences.
                if (ignoreOptionLinked && variable.link == VarLink.OptionsData)
                {
                    continue;
                }

                value.ApplyTo(variable);
                variable.Upload(VariableLocation.Global);
            }
        }
    }

    public void AssignFromPreset(int presetID, bool ignoreOptionLinked = false)
    {
        if (GetPreset(presetID) is { } preset)
        {
            AssignFromPreset(preset, ignoreOptionLinked);
        }
    }

    public VarPreset? GetPreset(int presetID)
    {
        VariablesManager? manager = ZovuDededoz.variablesManager;
        return manager == null ? null : manager.varPresets?.FirstOrDefault(p => p.ID == presetID);
    }

    /// <summary>
    /// CustomToken is a struct, so the entry is replaced and not edited. The new one goes to the
    /// end, which matters for the order in ConvertCustomTokens.
    /// </summary>
    public void SetCustomToken(int id, string replacementText)
    {
        int index = customTokens.FindIndex(t => t.ID == id);
        if (index >= 0)
        {
            customTokens.RemoveAt(index);
        }

        customTokens.Add(new CustomToken(id, replacementText));
    }

    public void ClearCustomTokens() => customTokens.Clear();

    public string ConvertCustomTokens(string text)
    {
        if (!text.Contains("[token:", StringComparison.Ordinal))
        {
            return text;
        }

        // Replaces in list order, so a token's text may itself hold a later token: if 1 gives "Hi
        // [token:2]" and 2 gives "all", the result is "Hi all". In the reverse order "[token:2]"
        // would remain.
        foreach (CustomToken token in customTokens)
        {
            string key = "[token:" + token.ID.ToString(CultureInfo.InvariantCulture) + "]";
            if (text.Contains(key, StringComparison.Ordinal))
            {
                text = text.Replace(key, token.replacementText, StringComparison.Ordinal);
            }
        }

        return text;
    }

    /// <summary>
    /// Gives records such as "3:sword|5:key". The reader splits on "|" and ":", so the prepared
    /// text must not contain either.
    /// </summary>
    public string GetCustomTokensAsString() => string.Join("|",
        customTokens.Select(t => t.ID.ToString(CultureInfo.InvariantCulture) + ":" + t.GetSafeReplacementText()));

    public void AssignCustomTokensFromString(string? tokenData)
    {
        // Empty data returns before the clearing, so the present tokens stay.
        if (string.IsNullOrEmpty(tokenData))
        {
            return;
        }

        customTokens.Clear();
        foreach (string record in tokenData.Split('|'))
        {
            string[] pieces = record.Split(':');
            if (pieces.Length < 2)
            {
                // A record without its text was never written: passed over.
                continue;
            }

            // An unreadable number leaves id at 0, and the record is still added.
            _ = int.TryParse(pieces[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int id);
            var token = new CustomToken(id, "");
            // The text must be set before Add, because the list stores a copy of the struct.
            token.SetSafeReplacementText(pieces[1]);
            customTokens.Add(token);
        }
    }
}
