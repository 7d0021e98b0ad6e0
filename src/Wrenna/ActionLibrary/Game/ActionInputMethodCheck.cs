namespace Wrenna;

/// <summary>Branches on the input method: mouse, keyboard or controller, or touch.</summary>
public class ActionInputMethodCheck : ActionCheckMultiple
{
    public ActionInputMethodCheck()
    {
        category = ActionCategory.Input;
        title = "Input Method";
        description = "Branches on the input method: mouse, keyboard or controller, or touch.";
        numSockets = 3;
    }

    public override ActionEnd End(List<Action> actions) => ProcessResult(Output(), actions);

    private static int Output() => GetInputNumber();

    /// <summary>The output for the settings' input method.</summary>
    public static int GetInputNumber() => ZovuDededoz.settingsManager?.inputMethod switch
    {
        InputMethod.KeyboardOrController => 1,
        InputMethod.TouchScreen => 2,
        _ => 0,
    };
}
