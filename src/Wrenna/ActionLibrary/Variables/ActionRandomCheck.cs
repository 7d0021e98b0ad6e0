/*
 * Branches an action list by a random number drawn when End is called. AssignValues looks up the
 * variable that may hold the last pick. End draws a number, draws again if it repeats and that is
 * disallowed, and gives the result to ProcessResult to choose the output.
 */
namespace QM;

/// <summary>Picks one of its outputs at random, optionally never the same twice running.</summary>
public class ActionRandomCheck : VariableBranch
{
    public bool disallowSuccessive;
    public bool saveToVariable = true;
    /// <summary>
    /// The last pick when repeats are disallowed. The starting -1 equals no output number, so the
    /// first draw is not turned down.
    /// </summary>
    public int ownVarValue = -1;

    public ActionRandomCheck()
    {
        category = ActionCategory.Variable;
        title = "Check random number";
        description = "Picks a number at random between zero and a specified integer – the value of which " +
            "determine which subsequent Action is run next.";
    }

    public override void AssignValues(List<ActionParameter>? parameters) =>
        runtimeVariable = saveToVariable ? ResolveReference(parameters) : null;

    public override ActionEnd End(List<Action> actions)
    {
        int count = numSockets;
        if (count <= 0)
        {
            LogWarning("Could not compute Random check because no values were possible!");
            return GenerateStopActionEnd();
        }

        int picked = Rng.Range(0, count);
        // With a single output there is no other number to draw, and the loop below would not end.
        if (count > 1 && disallowSuccessive)
        {
            bool counted = saveToVariable && runtimeVariable is { type: VariableType.Integer };
            if (saveToVariable)
            {
                if (counted)
                {
                    // The variable's value replaces the action's own memory, so a change made to
                    // it elsewhere decides which number is barred.
                    ownVarValue = runtimeVariable!.val;
                }
                else
                {
                    LogWarning("No Integer variable found!");
                }
            }

            // With 3 outputs and a last pick of 2, draws of 2 are thrown away until 0 or 1 comes
            // up.
            while (picked == ownVarValue)
            {
                picked = Rng.Range(0, count);
            }

            ownVarValue = picked;
            if (counted)
            {
                // Not uploaded: the pick only needs to be remembered here.
                runtimeVariable!.SetValue(picked, SetVarMethod.SetValue);
            }
        }

        return ProcessResult(picked, actions);
    }

    public static ActionRandomCheck CreateNew(int numOutcomes, bool disallowSuccessive)
    {
        var action = new ActionRandomCheck { disallowSuccessive = disallowSuccessive };
        ActionKit.EnsureEndings(action, numOutcomes);
        return action;
    }
}
