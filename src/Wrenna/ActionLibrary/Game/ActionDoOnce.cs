/*
 * Keeps the memory of a one-time branch in an integer local variable. AssignParentList finds the
 * list's local variables, AssignValues looks the variable up in them, and End uses its value as
 * the output and stores 1. Run and Skip merely record how the action was executed, because End
 * also handles the variable's backup when skipping.
 */
namespace Wrenna;

/// <summary>Follows output 0 the first time and output 1 afterwards, remembered in a local variable.</summary>
public class ActionDoOnce : ActionCheckMultiple
{
    public int variableID = -1;
    public GVar? runtimeVariable;
    public bool bIsSkipping;

    private LocalVariables? localVariables;

    public ActionDoOnce()
    {
        category = ActionCategory.Variable;
        title = "Do Once";
        description = "Follows the first output once, and the second every time after.";
        numSockets = 2;
    }

    public override void AssignParentList(ActionList actionList) =>
        localVariables = ActionKit.LocalVariablesOf(actionList);

    /// <summary>
    /// An action in an asset file gets no variable here, and End then stops the list.
    /// </summary>
    public override void AssignValues(List<ActionParameter>? parameters) =>
        runtimeVariable = isAssetFile ? null : LocalVariables.GetVariable(variableID, localVariables);

    public override float Run()
    {
        bIsSkipping = false;
        return 0f;
    }

    public override void Skip() => bIsSkipping = true;

    public override ActionEnd End(List<Action> actions)
    {
        if (variableID == -1 || runtimeVariable is null)
        {
            return GenerateStopActionEnd();
        }

        if (runtimeVariable.type != VariableType.Integer)
        {
            LogWarning("'Variable: Do Once' Action is referencing a Variable that does not exist or is not an " +
                "Integer!");
            return GenerateStopActionEnd();
        }

        if (bIsSkipping)
        {
            runtimeVariable.RestoreBackupValue();
        }

        // Read before it is overwritten: a variable that starts at 0 gives output 0, and the
        // stored 1 gives output 1 from then on.
        int value = runtimeVariable.val;
        runtimeVariable.SetValue(1, SetVarMethod.SetValue);
        // Renews the backup, so that a restore in a later skip brings back the 1 and not the older
        // value.
        if (bIsSkipping)
        {
            runtimeVariable.BackupValue();
        }

        runtimeVariable.Upload(VariableLocation.Local);
        return ProcessResult(value, actions);
    }

    public static ActionDoOnce CreateNew(int numOutcomes, bool doLoop)
    {
        var action = new ActionDoOnce();
        ActionKit.EnsureEndings(action, numOutcomes);
        return action;
    }
}
