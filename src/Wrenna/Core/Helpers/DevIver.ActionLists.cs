// TODO: stand-in members until the framework core's helpers have them.
namespace QM;

/// <summary>Starting and skipping list assets, and the text-token pass.</summary>
public static partial class DevIver
{
    /// <summary>Runs a list asset as a new run-time list, named after it (with the count of its running instances
    /// appended when there are any).</summary>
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
        Conversation? endConversation) => RunActionListAsset(actionListAsset, endConversation, 0, false, true);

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
}
