/*
 * Stores parameter values per run and copies them into the parameters of a list or list asset.
 * AssignParameterValues picks the run's set through GetFromParameters and the parameter list to
 * fill, and BulkAssignParameterValues then copies entry by entry, matched by position and not by
 * ID. SyncLists rebuilds a stored set in the order of a list's parameters, which is what keeps
 * those positions in line. Values must be assigned before the list starts if that run is to use
 * them.
 */
namespace QM;

/// <summary>The base of components that fill in a list's parameters before it runs, for one run or several.
/// </summary>
public abstract class SetParametersBase : Component
{
    public GUIData initialGUIData = new([], []);
    public GUIData[] successiveGUIData = [];

    /// <summary>The values for run <paramref name="runIndex"/>: the first run's, then one set per later run. A run
    /// past the last set keeps the last values there are, with a warning.</summary>
    public GUIData GetFromParameters(int runIndex)
    {
        if (runIndex <= 0)
        {
            return initialGUIData;
        }

        // Run 1 reads entry 0, because run 0 has its own field.
        if (runIndex - 1 < successiveGUIData.Length)
        {
            return successiveGUIData[runIndex - 1];
        }

        QMDebug.LogWarning("No parameter values are set for run " + runIndex + " of " + SceneObject.Name +
            "; the last values given are used.", this);
        // With no successive sets at all, the first run's values are the last ones there are.
        return successiveGUIData.Length > 0 ? successiveGUIData[^1] : initialGUIData;
    }

    public void AssignParameterValues(ActionListAsset? asset, int runIndex = 0)
    {
        // An asset that does not use parameters is left untouched.
        if (asset != null && asset.useParameters && asset.parameters is not null)
        {
            BulkAssignParameterValues(asset.parameters, GetFromParameters(runIndex).fromParameters, false, true);
        }
    }

    public void AssignParameterValues(ActionList? list, int runIndex = 0)
    {
        if (list == null)
        {
            return;
        }

        List<ActionParameter> values = GetFromParameters(runIndex).fromParameters;
        if (list.source == ActionListSource.InScene && list.useParameters)
        {
            BulkAssignParameterValues(list.parameters, values, false, false);
        }
        else if (list.source == ActionListSource.AssetFile && list.assetFile != null && list.assetFile.useParameters)
        {
            // Synced lists write into the asset's own parameters, which everything using that
            // asset shares. Otherwise the values go into this list's parameters and the asset
            // keeps its own.
            if (list.syncParamValues)
            {
                BulkAssignParameterValues(list.assetFile.parameters, values, false, true);
            }
            else
            {
                BulkAssignParameterValues(list.parameters, values, true, false);
            }
        }
    }

    public static void BulkAssignParameterValues(List<ActionParameter> externalParameters,
        List<ActionParameter>? fromParameters, bool sendingToAsset, bool isAssetFile)
    {
        if (fromParameters is null)
        {
            return;
        }

        // Stops at the shorter list: with three parameters and two values, the third parameter
        // keeps what it had.
        for (int n = 0; n < externalParameters.Count && n < fromParameters.Count; n++)
        {
            ActionParameter target = externalParameters[n];
            ActionParameter entry = fromParameters[n];
            // The target's type decides which field is read; the entry's own type is not checked,
            // so a mismatched entry passes on whatever that field holds.
            switch (target.parameterType)
            {
                case ParameterType.String:
                    target.SetValue(entry.stringValue, entry.stringLineID, entry.shouldTranslate);
                    break;
                case ParameterType.Float:
                    target.SetValue(entry.floatValue);
                    break;
                case ParameterType.Vector3:
                    target.SetValue(entry.vector3Value);
                    break;
                case ParameterType.StagioObject:
                    target.SetValue(entry.objectValue);
                    break;
                case ParameterType.ComponentVariable:
                    target.SetValue(entry.variables, entry.intValue);
                    break;
                case ParameterType.SceneObject:
                    AssignSceneObject(target, entry, sendingToAsset, isAssetFile);
                    break;
                default:
                    // Items, documents, global and local variables, integers and Booleans are all
                    // held in intValue.
                    target.SetValue(entry.intValue);
                    break;
            }
        }
    }

    private static void AssignSceneObject(ActionParameter target, ActionParameter entry, bool sendingToAsset,
        bool isAssetFile)
    {
        SceneObject? obj = entry.sceneObject;
        if (obj == null)
        {
            // With no object linked, the entry may still name one by its constant ID, so the
            // number is passed on.
            target.SetValue(entry.intValue);
            return;
        }

        // When sendingToAsset is false the object is stored alone. When it is true the constant ID
        // is stored as well, except for an asset file whose entry refers to a template.
        bool byNumber = sendingToAsset &&
            (!isAssetFile || entry.sceneObjectParameterReferences == SceneObjectParameterReferences.ReferenceSceneInstance);
        if (!byNumber)
        {
            target.SetValue(obj);
            return;
        }

        ConstantID? constantID = obj.GetComponent<ConstantID>();
        if (constantID == null)
        {
            QMDebug.LogWarning(obj.Name + " requires a ConstantID script component!", obj);
        }

        // The object is kept even without a ConstantID component; only the number falls to 0.
        target.SetValue(obj, constantID != null ? constantID.constantID : 0);
    }

    /// <summary>
    /// Returns a new set and leaves the old lists unchanged. With parameters 2 and 0 against old
    /// values for 0 and 1, the result is a fresh entry for 2, then a copy of 0, and 1 is dropped.
    /// </summary>
    public static GUIData SyncLists(List<ActionParameter> externalParameters, GUIData oldData)
    {
        var values = new List<ActionParameter>();
        var ids = new List<int>();
        foreach (ActionParameter external in externalParameters)
        {
            // A set with no value list gives -1 here, so each parameter then gets a fresh entry.
            int index = oldData.fromParameters?.FindIndex(p => p.ID == external.ID) ?? -1;
            if (index >= 0)
            {
                values.Add(new ActionParameter(oldData.fromParameters![index], true));
                // The ID list may be missing or shorter than the values; -1 fills the gap so that
                // both new lists keep the same length.
                ids.Add(oldData.parameterIDs is { } oldIDs && index < oldIDs.Count ? oldIDs[index] : -1);
            }
            else
            {
                values.Add(new ActionParameter(external.ID));
                ids.Add(-1);
            }
        }

        return new GUIData(values, ids);
    }

    /// <summary>
    /// Collects list assets passed as engine-object values, from the first run's set and then the
    /// later ones. An asset used in several sets appears several times.
    /// </summary>
    public virtual List<ActionListAsset> GetReferencedActionListAssets()
    {
        var assets = new List<ActionListAsset>();
        foreach (GUIData data in successiveGUIData.Prepend(initialGUIData))
        {
            foreach (ActionParameter p in data.fromParameters ?? [])
            {
                if (p.parameterType == ParameterType.StagioObject && p.objectValue is ActionListAsset asset)
                {
                    assets.Add(asset);
                }
            }
        }

        return assets;
    }
}
