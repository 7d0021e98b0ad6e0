/*
 * Stops one list, given either as a scene reference or as an asset. AssignValues resolves just the
 * reference that listSource selects, and Run hands that one to the matching manager, so values
 * have to be assigned before Run. The CreateNew overloads build the action in code and set the
 * source to suit the argument's type.
 */
namespace QM;

/// <summary>Ends a running scene list or list asset.</summary>
public class ActionStopActionList : Action
{
    public ListSource listSource = ListSource.InScene;
    public ActionList? actionList;
    public ActionList? runtimeActionList;
    public ActionListAsset? invActionList;
    public int constantID;
    public int parameterID = -1;

    /// <summary>Where the list to end lives.</summary>
    public enum ListSource
    {
        InScene = 0,
        AssetFile = 1,
    }

    public ActionStopActionList()
    {
        category = ActionCategory.ActionList;
        title = "Kill";
        description = "Instantly stops a scene or asset-based ActionList from running.";
    }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        if (listSource == ListSource.InScene)
        {
            // The result goes to a field of its own and leaves actionList as it was; the asset
            // branch overwrites invActionList itself.
            runtimeActionList = AssignFile(parameters, parameterID, constantID, actionList);
        }
        else
        {
            invActionList = AssignObject(parameters, parameterID, invActionList);
        }
    }

    public override float Run()
    {
        if (listSource == ListSource.InScene)
        {
            if (runtimeActionList != null)
            {
                ZovuDededoz.actionListManager?.EndList(runtimeActionList);
            }
        }
        else if (invActionList != null)
        {
            ZovuDededoz.actionListAssetManager?.EndAssetList(invActionList, this, false);
        }

        return 0f;
    }

    /// <summary>
    /// Run reads runtimeActionList, not the field set here, so the new action ends nothing until
    /// AssignValues has been called.
    /// </summary>
    public static ActionStopActionList CreateNew(ActionList actionList) =>
        new() { listSource = ListSource.InScene, actionList = actionList };

    public static ActionStopActionList CreateNew(ActionListAsset actionListAsset) =>
        new() { listSource = ListSource.AssetFile, invActionList = actionListAsset };
}
