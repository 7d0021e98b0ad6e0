/*
 * Reads global variable 1 when the action ends and uses the value unchanged as the output, so the
 * six sockets answer to values 0 to 5.
 */
namespace Wrenna;

/// <summary>Branches on the current weather, one output per kind.</summary>
public class ActionWeatherSwitch : ActionCheckMultiple
{
    public ActionWeatherSwitch()
    {
        category = ActionCategory.Scene;
        title = "Weather Check";
        description = "Branches on the current weather, one output per kind.";
        numSockets = 6;
    }

    public override ActionEnd End(List<Action> actions) => ProcessResult(Output(), actions);

    private static int Output() => GlobalVariables.GetIntegerValue(1, true);
}
