/*
 * Looks up an active input by ID in the settings manager's list when it runs and sets its
 * IsEnabled flag; a missing list or ID gives a warning and changes nothing.
 */
namespace QM;

/// <summary>Switches one active input on or off.</summary>
public class ActionInputActive : Action
{
    public int activeInputID;
    public bool newState;

    public ActionInputActive()
    {
        category = ActionCategory.Input;
        title = "Toggle active";
        description = "Enables or disables an Active Input";
    }

    public override float Run()
    {
        List<ActiveInput>? activeInputs = ZovuDededoz.settingsManager?.activeInputs;
        if (activeInputs == null)
        {
            LogWarning("No Active Inputs found! Is the Settings Manager assigned properly?");
            return 0f;
        }

        // Null entries in the list are skipped, and if an ID occurs twice the first match alone is
        // switched.
        ActiveInput? found = activeInputs.FirstOrDefault(input => input != null && input.ID == activeInputID);
        if (found == null)
        {
            LogWarning("Couldn't find the Active Input with ID=" + activeInputID);
            return 0f;
        }

        found.IsEnabled = newState;
        return 0f;
    }

    public static ActionInputActive CreateNew(int activeInputID, ChangeType changeType) => new()
    {
        activeInputID = activeInputID,
        newState = changeType == ChangeType.Enable,
    };
}
