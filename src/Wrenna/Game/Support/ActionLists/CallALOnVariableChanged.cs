/*
 * Looks the variable up on each enabling and compares it with the one that an OnVariableChange
 * event carries, using the inherited Call on a match.
 */
namespace Wrenna;

/// <summary>Runs its asset whenever one component variable changes through its setters.</summary>
public class CallALOnVariableChanged : CallAL
{
    public Variables? Variables;
    public string VariableName = "";
    public GVar? variable;

    protected override void WhenEnabled()
    {
        variable = Variables == null ? null : Variables.GetVariable(VariableName);
        EventManager.OnVariableChange += OnVariableChange;
    }

    protected override void WhenDisabled() => EventManager.OnVariableChange -= OnVariableChange;

    private void OnVariableChange(GVar changed)
    {
        // With no variable found, changes are ignored.
        if (variable != null && changed == variable)
        {
            Call("Variable changed");
        }
    }
}
