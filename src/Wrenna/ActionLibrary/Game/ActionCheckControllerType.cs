/*
 * Turns the controller name that ControllerMapping reports into an output number, asking afresh
 * each time the action ends.
 */
namespace Wrenna;

/// <summary>Branches on the connected controller's family: Xbox, Playstation or another.</summary>
public class ActionCheckControllerType : ActionCheckMultiple
{
    public ActionCheckControllerType()
    {
        category = ActionCategory.Engine;
        title = "Check Controller Type";
        description = "Branches on the connected controller's family: Xbox, Playstation or another.";
        numSockets = 3;
    }

    public override ActionEnd End(List<Action> actions) => ProcessResult(Output(), actions);

    /// <summary>
    /// The names match exactly, letter case included; any other result falls to output 2.
    /// </summary>
    private static int Output() => ControllerMapping.GetControllerType() switch
    {
        "Xbox" => 0,
        "Playstation" => 1,
        _ => 2,
    };
}
