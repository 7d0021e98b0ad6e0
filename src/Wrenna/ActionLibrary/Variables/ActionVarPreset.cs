/*
 * Applies a stored preset to a whole set of variables at once, either the local ones or the global
 * runtime ones. AssignValues settles which preset ID to use, and Run picks the set from location
 * and isAssetFile.
 */
namespace QM;

/// <summary>Applies a preset of variable values, global or the scene's own.</summary>
public class ActionVarPreset : Action
{
    public GlobalLocal location = GlobalLocal.Global;
    public int presetID;
    public int parameterID = -1;
    public bool ignoreOptionLinked;
    public LocalVariables? localVariables;

    public ActionVarPreset()
    {
        category = ActionCategory.Variable;
        title = "Assign preset";
        description = "Bulk-assigns all Global Variables to preset values.";
    }

    public override void AssignParentList(ActionList actionList) =>
        localVariables = ActionKit.LocalVariablesOf(actionList);

    public override void AssignValues(List<ActionParameter>? parameters) =>
        presetID = AssignVariableID(parameters, parameterID, presetID);

    public override float Run()
    {
        // A Local action held in an asset file does not enter this branch and goes on to the
        // global call below.
        if (location == GlobalLocal.Local && !isAssetFile)
        {
            LocalVariables? local = localVariables != null ? localVariables : ActionKit.LocalVariablesOf(null);
            // With no local variables to be found nothing is applied, and the return below keeps
            // the globals untouched.
            if (local != null)
            {
                local.AssignFromPreset(presetID);
            }

            return 0f;
        }

        // Only the global call takes ignoreOptionLinked.
        ZovuDededoz.runtimeVariables?.AssignFromPreset(presetID, ignoreOptionLinked);
        return 0f;
    }

    public static ActionVarPreset CreateNew_Global(int presetID) =>
        new() { location = GlobalLocal.Global, presetID = presetID };

    public static ActionVarPreset CreateNew_Local(int presetID) =>
        new() { location = GlobalLocal.Local, presetID = presetID };
}
