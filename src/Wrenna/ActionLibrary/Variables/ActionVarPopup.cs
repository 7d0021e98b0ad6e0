/*
 * Picks the next action from the current value of a pop-up variable. AssignValues resolves the
 * variable for the run, and End checks it and hands its value to the inherited ProcessResult.
 * GetVariable is a separate lookup that needs no run: the CreateNew methods use it through Sized
 * to give a new action one ending for each pop-up value.
 */
namespace QM;

/// <summary>Branches on a pop-up variable's value, one output per value.</summary>
public class ActionVarPopup : VariableBranch
{

    public ActionVarPopup()
    {
        category = ActionCategory.Variable;
        title = "Pop Up switch";
        description = "Uses the value of a Pop Up Variable to determine which Action is run next. Option " +
            "for each possible index the Variable can take will be displayed, allowing for different subsequent " +
            "Actions to run.";
    }

    /// <summary>
    /// ResolveReference also refreshes localVariables and runtimeVariables on the way.
    /// </summary>
    public override void AssignValues(List<ActionParameter>? parameters) =>
        runtimeVariable = ResolveReference(parameters);

    public override ActionEnd End(List<Action> actions)
    {
        if (runtimeVariable is null)
        {
            LogWarning("Variable: Pop Up switch Action is referencing a Variable that does not exist!");
            return GenerateStopActionEnd();
        }

        if (runtimeVariable.type != VariableType.PopUp)
        {
            LogWarning("Variable: Pop Up switch Action is referencing a Variable that is not a PopUp!");
            // Dropping the reference means that another End without a new AssignValues stops at
            // the null check above.
            runtimeVariable = null;
            return GenerateStopActionEnd();
        }

        // Both are tested because the socket count and the list of endings are held separately.
        if (numSockets <= 0 || endings.Count == 0)
        {
            LogWarning("Variable: Pop Up switch Action has no outputs!");
            return GenerateStopActionEnd();
        }

        // The value is used unchanged as a zero-based result, so 2 asks for result 2;
        // ActionVarSequence subtracts one first.
        return ProcessResult(runtimeVariable.val, actions);
    }

    /// <summary>The pop-up variable referenced, found without parameters; none when it is not a pop-up.</summary>
    public GVar? GetVariable()
    {
        GVar? variable = location switch
        {
            VariableLocation.Global => ZovuDededoz.variablesManager?.GetVariable(variableID),
            VariableLocation.Local when !isAssetFile => LocalVariables.GetVariable(variableID, localVariables),
            VariableLocation.Component => AssignFile(variablesConstantID, variables).Live() is { } component
                ? component.GetVariable(variableID)
                : null,
            _ => null,
        };
        // The pattern fails for null as well as for other types, so callers need only one null
        // test.
        return variable is { type: VariableType.PopUp } ? variable : null;
    }

    /// <summary>
    /// Needs the variable to be findable at creation time. A pop-up with three values asks for
    /// three endings; when none is found, the action is returned with its endings untouched.
    /// </summary>
    private static ActionVarPopup Sized(ActionVarPopup action)
    {
        if (action.GetVariable() is { } variable)
        {
            ActionKit.EnsureEndings(action, variable.GetNumPopUpValues());
        }

        return action;
    }

    public static ActionVarPopup CreateNew_Global(int globalVariableID) =>
        Sized(new ActionVarPopup { location = VariableLocation.Global, variableID = globalVariableID });

    public static ActionVarPopup CreateNew_Local(int localVariableID) =>
        Sized(new ActionVarPopup { location = VariableLocation.Local, variableID = localVariableID });

    public static ActionVarPopup CreateNew_Component(Variables variables, int componentVariableID) =>
        Sized(new ActionVarPopup
        {
            location = VariableLocation.Component,
            variables = variables,
            variableID = componentVariableID,
        });
}
