/*
 * Copies the value of one variable into another as one step of an action list. AssignValues turns
 * the two references into oldRuntimeVariable and newRuntimeVariable, and Run works only on those,
 * so it needs AssignValues to have run first. Run changes the target in place, reports the change
 * to the action list manager, then uploads the target to where it lives.
 */
namespace QM;

/// <summary>Copies one variable's value into another.</summary>
public class ActionVarCopy : Action
{
    public VariableLocation oldLocation = VariableLocation.Global;
    public int oldVariableID;
    public int oldParameterID = -1;
    public Variables? oldVariables;
    public int oldVariablesConstantID;
    public VariableLocation newLocation = VariableLocation.Global;
    public int newVariableID;
    public int newParameterID = -1;
    public Variables? newVariables;
    public int newVariablesConstantID;

    public LocalVariables? localVariables;
    public GVar? oldRuntimeVariable;
    public GVar? newRuntimeVariable;
    public Variables? newRuntimeVariables;

    public ActionVarCopy()
    {
        category = ActionCategory.Variable;
        title = "Copy";
        description = "Copies the value of one Variable to another. This can be between Global and Local " +
            "Variables, but only of those with the same type, such as Integer or Float.";
    }

    public override void AssignParentList(ActionList actionList) =>
        localVariables = ActionKit.LocalVariablesOf(actionList);

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        // Keeps the local variables given by AssignParentList as long as Live() still yields them,
        // and otherwise looks them up without a list.
        localVariables = localVariables.Live() ?? ActionKit.LocalVariablesOf(null);
        // The source's owning Variables is discarded because the source is only read; the target's
        // is kept for the Upload in Run.
        oldRuntimeVariable = ActionKit.ResolveVariable(this, parameters, oldLocation, ref oldVariableID,
            oldParameterID, oldVariables, oldVariablesConstantID, localVariables, false, out _);
        newRuntimeVariable = ActionKit.ResolveVariable(this, parameters, newLocation, ref newVariableID,
            newParameterID, newVariables, newVariablesConstantID, localVariables, true, out newRuntimeVariables);
    }

    public override float Run()
    {
        // Nothing is written when either side is missing. The return value is the same 0 as after
        // a copy, so only the warning tells them apart.
        if (oldRuntimeVariable is null || newRuntimeVariable is null)
        {
            LogWarning("Cannot copy variable since it cannot be found!");
            return 0f;
        }

        newRuntimeVariable.CopyFromVariable(oldRuntimeVariable, oldLocation);
        ZovuDededoz.actionListManager?.VariableChanged();
        // Comes after the copy so that the new value is what gets uploaded.
        newRuntimeVariable.Upload(newLocation, newRuntimeVariables);
        return 0f;
    }

    public static ActionVarCopy CreateNew(VariableLocation fromVariableLocation, Variables? fromVariables,
        int fromVariableID, VariableLocation toVariableLocation, Variables? toVariables, int toVariableID) => new()
        {
            oldLocation = fromVariableLocation,
            oldVariables = fromVariables,
            oldVariableID = fromVariableID,
            newLocation = toVariableLocation,
            newVariables = toVariables,
            newVariableID = toVariableID,
        };
}
