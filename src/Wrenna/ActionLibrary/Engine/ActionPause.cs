/*
 * Holds the list for a set time by being called twice. The first Run sets isRunning and returns
 * the time to wait; the second clears it and returns 0. With timeToPause 2.5 the results are 2.5,
 * then 0.
 */
namespace QM;

/// <summary>Waits a number of seconds; a negative time waits one frame.</summary>
public class ActionPause : Action
{
    public int parameterID = -1;
    public float timeToPause;

    public ActionPause()
    {
        category = ActionCategory.Engine;
        title = "Wait";
        description = "Waits a set time before continuing.";
    }

    public override void AssignValues(List<ActionParameter>? parameters) =>
        timeToPause = AssignFloat(parameters, parameterID, timeToPause);

    public override float Run()
    {
        if (isRunning)
        {
            isRunning = false;
            return 0f;
        }

        // Zero ends in the first call without setting isRunning, so no second call is needed.
        if (timeToPause == 0f)
        {
            return 0f;
        }

        isRunning = true;
        return timeToPause < 0f ? defaultPauseTime : timeToPause;
    }

    public static ActionPause CreateNew(float waitTime) => new() { timeToPause = waitTime };
}
