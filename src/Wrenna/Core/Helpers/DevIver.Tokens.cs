namespace QM;

// Text tokens: "[line:", "[param:", "[var:", "[localvar:", "[compvar:", "[paramlabel:", registered keys and custom
// "[token:" replaced by their values.
public static partial class DevIver
{
    // Stands for a token inside its own replacement until the end, so that the passes do not find it again.
    private const char ShelfOpen = '\uE000';
    private const char ShelfClose = '\uE001';

    // Values that name each other in a ring ("[var:1]" holding "[var:2]" and back) would be replaced for ever.
    private const int MaxPasses = 256;

    /// <summary>Replaces the tokens for the current language, with the scene's local variables and no parameters.
    /// </summary>
    public static string ConvertTokens(string text) => ConvertTokens(text, Options.GetLanguage(), null, null);

    public static string ConvertTokens(string text, int languageNumber, LocalVariables? localVariables = null,
        List<ActionParameter>? parameters = null)
    {
        if (localVariables == null)
        {
            localVariables = ZovuDededoz.localVariables;
        }

        // Every token opens with a bracket: a text without one is the same text, and most labels are asked for
        // every frame.
        if (string.IsNullOrEmpty(text) || !text.Contains('['))
        {
            return text;
        }

        return ReplaceTokens(text, languageNumber, localVariables, parameters);
    }

    // Apart from the check above, since the look-ups' captures would be made on entry, for every text.
    private static string ReplaceTokens(string text, int languageNumber, LocalVariables? localVariables,
        List<ActionParameter>? parameters)
    {
        RuntimeVariables? runtimeVariables =
            ZovuDededoz.runtimeVariables is { } found && found != null ? found : null;

        var shelved = new List<string>();
        text = ReplaceRegisteredKeys(text, runtimeVariables, shelved);

        bool replaced = true;
        for (int pass = 0; replaced && pass < MaxPasses; pass++)
        {
            replaced = false;
            replaced |= ReplaceFirst(ref text, "[line:", shelved, id =>
            {
                RuntimeLanguages? languages = ZovuDededoz.runtimeLanguages;
                string line = languages == null ? "" : languages.GetCurrentLanguageText(id);
                return line.Length > 0 ? line : null;
            });

            if (parameters != null)
            {
                replaced |= ReplaceFirst(ref text, "[param:", shelved, id => ParameterText(parameters, id, false));
            }

            replaced |= ReplaceFirst(ref text, "[var:", shelved,
                id => GlobalVariables.GetVariable(id, true)?.GetValue(languageNumber));
            replaced |= ReplaceFirst(ref text, "[Var:", shelved,
                id => GlobalVariables.GetVariable(id, true)?.GetValue(languageNumber));
            replaced |= ReplaceFirst(ref text, "[localvar:", shelved,
                id => LocalVariables.GetVariable(id, localVariables)?.GetValue(languageNumber));
            replaced |= ReplaceComponentVariable(ref text, languageNumber, shelved);

            if (parameters != null)
            {
                replaced |= ReplaceFirst(ref text, "[paramlabel:", shelved, id => ParameterText(parameters, id, true));
            }
        }

        if (runtimeVariables != null)
        {
            text = runtimeVariables.ConvertCustomTokens(text);
        }

        return Unshelve(text, shelved);
    }

    private static string ReplaceRegisteredKeys(string text, RuntimeVariables? runtimeVariables, List<string> shelved)
    {
        EventManager? events = ZovuDededoz.eventManager;
        if (runtimeVariables == null || events == null)
        {
            return text;
        }

        foreach (string key in runtimeVariables.TextEventTokenKeys)
        {
            if (string.IsNullOrEmpty(key))
            {
                continue;
            }

            string opening = "[" + key + ":";
            if (!TryReadValue(text, opening, out string value))
            {
                continue;
            }

            string token = opening + value + "]";
            text = ReplaceToken(text, token, events.Call_OnRequestTextTokenReplacement(key, value), shelved);
        }

        return text;
    }

    // Examines the first token of a kind; a value of null leaves it unreplaced.
    private static bool ReplaceFirst(ref string text, string keyword, List<string> shelved, Func<int, string?> lookUp)
    {
        if (!TryReadValue(text, keyword, out string value) || !TryParseID(value, out int id))
        {
            return false;
        }

        string? replacement = lookUp(id);
        if (replacement == null)
        {
            return false;
        }

        text = ReplaceToken(text, keyword + value + "]", replacement, shelved);
        return true;
    }

    private static bool ReplaceComponentVariable(ref string text, int languageNumber, List<string> shelved)
    {
        const string keyword = "[compvar:";
        int start = text.IndexOf(keyword, StringComparison.Ordinal);
        if (start < 0)
        {
            return false;
        }

        int valueStart = start + keyword.Length;
        int colon = text.IndexOf(':', valueStart);
        if (colon <= valueStart || !TryParseID(text[valueStart..colon], out int constantID) || constantID == 0)
        {
            return false;
        }

        Variables? variables = Serializer.returnComponent<Variables>(constantID);
        if (variables == null)
        {
            return false;
        }

        int close = text.IndexOf(']', colon + 1);
        if (close <= colon + 1 || !TryParseID(text[(colon + 1)..close], out int variableID))
        {
            return false;
        }

        GVar? variable = variables.GetVariable(variableID);
        if (variable is null)
        {
            return false;
        }

        text = ReplaceToken(text, text[start..(close + 1)], variable.GetValue(languageNumber), shelved);
        return true;
    }

    // A String parameter shows its own text: its save text carries the translation flags and the escaping.
    private static string? ParameterText(List<ActionParameter> parameters, int id, bool label)
    {
        ActionParameter? parameter = parameters.FirstOrDefault(p => p.ID == id);
        if (parameter is null)
        {
            return null;
        }

        if (parameter.parameterType == ParameterType.String)
        {
            return parameter.stringValue;
        }

        return label ? parameter.GetLabel() : parameter.GetSaveData();
    }

    private static bool TryReadValue(string text, string keyword, out string value)
    {
        value = "";
        int start = text.IndexOf(keyword, StringComparison.Ordinal);
        if (start < 0)
        {
            return false;
        }

        int valueStart = start + keyword.Length;
        int close = text.IndexOf(']', valueStart);
        if (close <= valueStart)
        {
            return false;
        }

        value = text[valueStart..close];
        return true;
    }

    private static bool TryParseID(string value, out int id) =>
        int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out id);

    // Every copy of the token is replaced; a copy of the token inside the replacement is shelved, so that a value
    // holding its own token (a player can type one into a String variable) does not loop for ever.
    private static string ReplaceToken(string text, string token, string replacement, List<string> shelved)
    {
        if (replacement.Contains(token, StringComparison.Ordinal))
        {
            int index = shelved.IndexOf(token);
            if (index < 0)
            {
                index = shelved.Count;
                shelved.Add(token);
            }

            replacement = replacement.Replace(token,
                ShelfOpen + index.ToString(CultureInfo.InvariantCulture) + ShelfClose, StringComparison.Ordinal);
        }

        return text.Replace(token, replacement, StringComparison.Ordinal);
    }

    private static string Unshelve(string text, List<string> shelved)
    {
        for (int i = 0; i < shelved.Count; i++)
        {
            text = text.Replace(ShelfOpen + i.ToString(CultureInfo.InvariantCulture) + ShelfClose, shelved[i],
                StringComparison.Ordinal);
        }

        return text;
    }
}
