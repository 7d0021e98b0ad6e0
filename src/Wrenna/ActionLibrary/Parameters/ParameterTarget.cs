namespace QM;

/// <summary>Finds the parameters that the parameter kinds act on: the running list's, an asset's or a scene list's.
/// </summary>
internal static class ParameterTarget
{
    public static List<ActionParameter>? Find(Action action, List<ActionParameter>? own, bool useOwn,
        ActionListSource source, ref ActionList? actionList, int actionListConstantID, ActionListAsset? asset)
    {
        if (useOwn)
        {
            return own;
        }

        if (source == ActionListSource.AssetFile)
        {
            return asset != null ? asset.parameters : null;
        }

        actionList = action.AssignFile(actionListConstantID, actionList);
        if (actionList == null)
        {
            return null;
        }

        if (actionList.source == ActionListSource.AssetFile && actionList.assetFile != null)
        {
            return actionList.assetFile.useParameters && actionList.syncParamValues
                ? actionList.assetFile.parameters
                : actionList.parameters;
        }

        return actionList.useParameters ? actionList.parameters : null;
    }

    /// <summary>Whether a value set through these parameters crosses from a scene into an asset.</summary>
    public static bool CrossesIntoAsset(Action action, bool useOwn, ActionListSource source) =>
        useOwn ? action.isAssetFile : source == ActionListSource.AssetFile;
}
