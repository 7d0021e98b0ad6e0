/*
 * Starts a script and, when willWait is set, polls it until it reports that it has finished.
 * HasRun tells the first Run call, which resets and starts the script, from the polls that follow.
 * Both normal ends clear it, so the next use starts afresh.
 */
namespace Wrenna;

/// <summary>Runs a waitable script, optionally waiting until it has finished.</summary>
public class ActionExecuteWaitableScript : Action
{
    /// <summary>How often the action looks whether its script has finished.</summary>
    private const float PollInterval = 0.01f;

    public WaitableScript? WaitableScript;
    public int ScriptID;
    public bool HasRun;
    public string ScriptName = "";

    public ActionExecuteWaitableScript()
    {
        category = ActionCategory.Custom;
        title = "Execute Waitable Script";
        description = "Runs a waitable script and, optionally, waits for it to finish.";
    }

    public override void AssignValues(List<ActionParameter>? parameters) =>
        WaitableScript = AssignFile(ScriptID, WaitableScript);

    public override float Run()
    {
        if (WaitableScript == null)
        {
            return ActionKit.Missing(this, "waitable script");
        }

        if (!HasRun)
        {
            WaitableScript.Reset();
            WaitableScript.Run();
            HasRun = true;
        }
        else if (WaitableScript.RunRepeatedly)
        {
            // A script without RunRepeatedly is started once and then merely watched.
            WaitableScript.Run();
        }

        if (!willWait)
        {
            isRunning = false;
            HasRun = false;
            return 0f;
        }

        // Checked straight after the script has run, so one that finishes within its first call
        // causes no wait.
        isRunning = !WaitableScript.IsFinished();
        if (isRunning)
        {
            return PollInterval;
        }

        HasRun = false;
        return 0f;
    }

    public override void Skip()
    {
        if (WaitableScript != null)
        {
            WaitableScript.Skip();
        }
    }

    public override void Reset(ActionList actionList)
    {
        // A list stopped in mid-wait leaves this set; uncleared, the next run would take itself
        // for a poll and not start the script.
        HasRun = false;
        base.Reset(actionList);
    }
}
