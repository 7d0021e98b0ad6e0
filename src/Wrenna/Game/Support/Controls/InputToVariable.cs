namespace Wrenna;

/// <summary>
/// Keeps a text field of the game's menus and a string variable in step: the field shows the variable when it starts
/// and after a load, and each edit goes into the variable, with an action list after the edit.
/// </summary>
public class InputToVariable : Component
{
    public VariableLocation VariableLocation = VariableLocation.Global;
    public int GlobalVariableId;
    public Variables? ComponentVariables;
    public int ComponentVariableID = -1;

    /// <summary>Called after an edit; on the virtual keyboard, once when it closes.</summary>
    public CallAL? CallOnEdit;
    public CustomInputField? inputField;
    public bool ignoreCallbacks;

    private bool hasStarted;

    protected override void WhenStarted()
    {
        inputField = GetComponent<CustomInputField>();
        if (inputField != null)
        {
            inputField.OnValueChanged.AddListener(InputUpdate);
            inputField.VirtualKeyboardClosed += InputUpdate;
        }

        EventManager.OnFinishLoading += LoadText;
        hasStarted = true;
        LoadText();
    }

    protected override void WhenEnabled()
    {
        if (hasStarted)
        {
            LoadText();
        }
    }

    protected override void WhenDestroyed()
    {
        if (inputField != null)
        {
            inputField.OnValueChanged.RemoveListener(InputUpdate);
            inputField.VirtualKeyboardClosed -= InputUpdate;
        }

        EventManager.OnFinishLoading -= LoadText;
    }

    /// <summary>Shows the variable's text without counting it as an edit.</summary>
    public void LoadText()
    {
        if (inputField == null)
        {
            return;
        }

        string text = VariableLocation switch
        {
            VariableLocation.Global => GlobalVariables.GetStringValue(GlobalVariableId, true, 0),
            VariableLocation.Component => ComponentVariable()?.textVal ?? "",
            _ => "",
        };
        ignoreCallbacks = true;
        try
        {
            inputField.Text = text;
        }
        finally
        {
            ignoreCallbacks = false;
        }
    }

    private void InputUpdate(string text) => InputUpdate();

    private void InputUpdate()
    {
        if (inputField == null)
        {
            return;
        }

        string text = inputField.Text;
        switch (VariableLocation)
        {
            case VariableLocation.Global:
                GlobalVariables.SetStringValue(GlobalVariableId, text, true);
                break;
            case VariableLocation.Component:
                ComponentVariable()?.SetStringValue(text, -1);
                break;
        }

        if (CallOnEdit != null && !ignoreCallbacks && !inputField.IsShowingVirtualKeyboard)
        {
            CallOnEdit.Call("Input changed");
        }
    }

    private GVar? ComponentVariable() =>
        ComponentVariables == null ? null : ComponentVariables.GetVariable(ComponentVariableID);
}
