// TODO: stand-in until the framework core is built.
namespace QM;

/// <summary>The framework's shared static helpers: running list assets, text tokens, save-safe strings.</summary>
public static partial class DevIver
{
    private static References? references;

    public static References? GetReferences()
    {
        if (references == null)
        {
            references = Resources.Load<References>("References");
        }

        return references == null ? null : references;
    }

    public static RuntimeActionList? RunActionListAsset(ActionListAsset? actionListAsset,
        Conversation? endConversation, int i, bool doSkip, bool addToSkipQueue)
    {
        if (actionListAsset == null || actionListAsset.actions.Count == 0)
        {
            return null;
        }

        RuntimeActionList list = ActionListAssetManager.CreateRuntimeList(actionListAsset);
        list.DownloadActions(actionListAsset, endConversation, i, doSkip, addToSkipQueue, false);
        return list;
    }

    public static RuntimeActionList? RunActionListAsset(ActionListAsset? actionListAsset, int i,
        bool addToSkipQueue) => RunActionListAsset(actionListAsset, null, i, false, addToSkipQueue);

    public static RuntimeActionList? RunActionListAsset(ActionListAsset? actionListAsset,
        Conversation? endConversation = null) => RunActionListAsset(actionListAsset, endConversation, 0, false, true);

    public static RuntimeActionList? RunActionListAsset(ActionListAsset? actionListAsset, int parameterID,
        int parameterValue)
    {
        if (actionListAsset != null && parameterID >= 0 && actionListAsset.UsesParametersActual &&
            actionListAsset.GetParameter(parameterID) is { } parameter)
        {
            if (parameter.IsIntegerBased())
            {
                parameter.intValue = parameterValue;
            }
            else
            {
                QMDebug.LogWarning("Cannot update " + actionListAsset.Name + "'s parameter '" + parameter.label +
                    "' because it's value is not integer-based.", actionListAsset);
            }
        }

        return RunActionListAsset(actionListAsset, null, 0, false, true);
    }

    public static RuntimeActionList? SkipActionListAsset(ActionListAsset? actionListAsset) =>
        RunActionListAsset(actionListAsset, null, 0, true, false);

    public static RuntimeActionList? SkipActionListAsset(ActionListAsset? actionListAsset, int i,
        Conversation? endConversation) => RunActionListAsset(actionListAsset, endConversation, i, true, false);

    public static string ConvertTokens(string text) => ConvertTokens(text, 0, null, null);

    public static string ConvertTokens(string text, int languageNumber, LocalVariables? localVariables,
        List<ActionParameter>? parameters)
    {
        // TODO: the core's token pass; only the custom tokens are replaced here.
        RuntimeVariables? runtimeVariables = ZovuDededoz.runtimeVariables;
        return runtimeVariables == null ? text : runtimeVariables.ConvertCustomTokens(text);
    }

    public static string PrepareStringForSaving(string text) =>
        text.Replace("|", "*PIPE*", StringComparison.Ordinal).Replace(":", "*COLON*", StringComparison.Ordinal);

    public static string PrepareStringForLoading(string text) =>
        text.Replace("*PIPE*", "|", StringComparison.Ordinal).Replace("*COLON*", ":", StringComparison.Ordinal);
}
