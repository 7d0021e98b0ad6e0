namespace QM;

/// <summary>
/// What the kinds that choose an output by a variable share: the reference to the variable (global, the list
/// scene's local, or a component's, or one passed by parameter) and finding it for a run.
/// </summary>
public abstract class VariableBranch : ActionCheckMultiple
{
    public VariableLocation location = VariableLocation.Global;
    public int variableID;
    public int variableNumber;
    public int parameterID = -1;
    public Variables? variables;
    public int variablesConstantID;

    public LocalVariables? localVariables;
    public GVar? runtimeVariable;
    public Variables? runtimeVariables;

    public override void AssignParentList(ActionList actionList) =>
        localVariables = ActionKit.LocalVariablesOf(actionList);

    /// <summary>The variable referenced for this run, synchronised with its link; none when it cannot be found.
    /// </summary>
    protected GVar? ResolveReference(List<ActionParameter>? parameters)
    {
        localVariables = localVariables.Live() ?? ActionKit.LocalVariablesOf(null);
        return ActionKit.ResolveVariable(this, parameters, location, ref variableID, parameterID, variables,
            variablesConstantID, localVariables, true, out runtimeVariables);
    }
}
