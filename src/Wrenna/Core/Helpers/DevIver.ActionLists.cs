namespace QM;

// Starting and skipping action-list assets.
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

    /// <summary>Runs a list asset from the start, first setting its integer parameter (−1: none).</summary>
    public static RuntimeActionList? RunActionListAsset(ActionListAsset? actionListAsset, int parameterID = -1,
        int parameterValue = 0)
    {
        if (actionListAsset == null)
        {
            return null;
        }

        if (parameterID >= 0)
        {
            actionListAsset.SetParameter(parameterID, parameterValue);
        }

        return RunActionListAsset(actionListAsset, null, 0, false, true);
    }

    /// <summary>Runs a list asset from the start, first setting its first parameter to a scene object.</summary>
    public static RuntimeActionList? RunActionListAsset(ActionListAsset? actionListAsset, SceneObject? parameterValue)
    {
        if (actionListAsset == null)
        {
            return null;
        }

        // An asset without parameters just runs: there is no first parameter to warn about.
        if (actionListAsset.UsesParametersActual)
        {
            ActionParameter first = actionListAsset.parameters[0];
            if (first.parameterType == ParameterType.SceneObject)
            {
                first.SetValue(parameterValue);
            }
            else
            {
                QMDebug.LogWarning("Cannot update " + actionListAsset.Name + "'s parameter '" + first.label +
                    "' because it's value is not a SceneObject.", actionListAsset);
            }
        }

        return RunActionListAsset(actionListAsset, null, 0, false, true);
    }

    public static RuntimeActionList? SkipActionListAsset(ActionListAsset? actionListAsset) =>
        RunActionListAsset(actionListAsset, null, 0, true, false);

    public static RuntimeActionList? SkipActionListAsset(ActionListAsset? actionListAsset, int i,
        Conversation? endConversation) => RunActionListAsset(actionListAsset, endConversation, i, true, false);
}
