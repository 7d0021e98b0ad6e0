/*
 * Reads global variable 0 when the action ends and takes one off, so values 1 to 5 lead to outputs
 * 0 to 4.
 */
namespace Wrenna;

/// <summary>Branches on the in-game day, one output per day.</summary>
public class ActionDaySwitch : ActionCheckMultiple
{
    public ActionDaySwitch()
    {
        category = ActionCategory.Scene;
        title = "Day Check";
        description = "Branches on the in-game day, one output per day.";
        numSockets = 5;
    }

    public override ActionEnd End(List<Action> actions) => ProcessResult(Output(), actions);

    private static int Output() => GlobalVariables.GetIntegerValue(0, true) - 1;
}
