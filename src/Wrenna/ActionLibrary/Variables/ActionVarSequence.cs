/*
 * Steps through its outputs one after another, a step for each End, then starts again or stays on
 * the last one, depending on doLoop. The position is kept either in ownVarValue, counted from 0,
 * or in an integer variable, counted from 1. AssignValues must run before End when a variable is
 * used, since End reads runtimeVariable.
 */
namespace QM;

/// <summary>Follows its outputs in turn, counting in a variable or in the action itself.</summary>
public class ActionVarSequence : VariableBranch
{
    public bool doLoop;
    public bool saveToVariable = true;
    public int ownVarValue;

    public ActionVarSequence()
    {
        category = ActionCategory.Variable;
        title = "Run sequence";
        description = "Uses the value of an integer Variable to determine which Action is run next. The value " +
            "is incremented by one each time (and reset to zero when a limit is reached), allowing for different " +
            "subsequent Actions to play each time the Action is run.";
    }

    /// <summary>
    /// Cleared when the action counts for itself, so no variable from an earlier run lingers.
    /// </summary>
    public override void AssignValues(List<ActionParameter>? parameters) =>
        runtimeVariable = saveToVariable ? ResolveReference(parameters) : null;

    public override ActionEnd End(List<Action> actions)
    {
        int count = numSockets;
        if (count <= 0)
        {
            LogWarning("Could not compute Run sequence because no outputs exist!");
            return GenerateStopActionEnd();
        }

        if (!saveToVariable)
        {
            int output = ownVarValue;
            ownVarValue++;
            // With 3 outputs the results run 0, 1, 2, and then 0 again when looping or 2 from then
            // on.
            if (ownVarValue >= count)
            {
                ownVarValue = doLoop ? 0 : count - 1;
            }

            return ProcessResult(output, actions);
        }

        if (variableID == -1 || runtimeVariable is null)
        {
            return GenerateStopActionEnd();
        }

        if (runtimeVariable.type != VariableType.Integer)
        {
            LogWarning("'Variable: Run sequence' Action is referencing a Variable that does not exist or is not an " +
                "Integer!");
            return GenerateStopActionEnd();
        }

        // Lifts an unset 0 or a negative value to 1, the first position, so the result below
        // cannot be negative.
        if (runtimeVariable.val < 1)
        {
            runtimeVariable.val = 1;
        }

        int chosen = runtimeVariable.val - 1;
        runtimeVariable.val++;
        // With 3 outputs and a value of 3, result 2 is chosen and the value becomes 4, which is
        // then brought back to 1 when looping or to 3 when not.
        if (runtimeVariable.val > count)
        {
            runtimeVariable.val = doLoop ? 1 : count;
        }

        // Written directly: stepping through a sequence is no change that other lists react to.
        runtimeVariable.Upload(location, runtimeVariables);
        return ProcessResult(chosen, actions);
    }

    /// <summary>
    /// saveToVariable stays true, so the new action counts in a variable unless the caller changes
    /// that.
    /// </summary>
    public static ActionVarSequence CreateNew(int numOutcomes, bool doLoop)
    {
        var action = new ActionVarSequence { doLoop = doLoop };
        ActionKit.EnsureEndings(action, numOutcomes);
        return action;
    }
}
