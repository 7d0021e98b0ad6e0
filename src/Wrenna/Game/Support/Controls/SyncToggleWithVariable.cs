namespace Wrenna;

/// <summary>Keeps a toggle showing a global Boolean variable; the click list of the toggle ignores the change once.
/// </summary>
public class SyncToggleWithVariable : Component
{
    public int VariableId;
    public UIToggle? toggle;
    public GVar? variable;

    protected override void WhenStarted()
    {
        toggle = GetComponent<UIToggle>();
        variable = GlobalVariables.GetVariable(VariableId);
    }

    protected override void EachFrame()
    {
        if (toggle == null || variable == null || toggle.IsOn == variable.BooleanValue)
        {
            return;
        }

        CallALOnClick.IgnoreOnceFor = SceneObject.Name;
        toggle.IsOn = variable.BooleanValue;
    }
}
