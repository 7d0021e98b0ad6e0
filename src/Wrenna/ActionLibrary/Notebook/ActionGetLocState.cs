/*
 * Reads a travel place's two flags and turns them into one of three outputs.
 */
namespace Wrenna;

/// <summary>Branches on a travel place's state: output 0 available, 1 greyed out, 2 locked.</summary>
public class ActionGetLocState : ActionCheckMultiple
{
    public int iLocation;

    public ActionGetLocState()
    {
        category = ActionCategory.Scene;
        title = "Fast Travel/Check Status";
        description = "Branches on whether a travel location is available, greyed out or locked.";
        numSockets = 3;
    }

    public override ActionEnd End(List<Action> actions)
    {
        // An index outside the list logs a warning in Place and stops the list instead of taking
        // an output.
        if (ActionLocation.Place(this, iLocation) is not { } place)
        {
            return GenerateStopActionEnd();
        }

        // Grey is tested first because ActionLocation also sets bUnlocked on a greyed-out place.
        int output = place.bGreyedOut ? 1 : place.bUnlocked ? 0 : 2;
        return ProcessResult(output, actions);
    }
}
