namespace QM;

/// <summary>Sends a named message to an object's scripts and waits until the script says it is done.</summary>
public class ActionExecuteScript : Action
{
    /// <summary>How often the action looks whether its script has finished.</summary>
    private const float PollInterval = 0.1f;

    public SceneObject? linkedObject;
    public string FuncName = "";
    public bool m_bHasRun;
    public Hotspot? m_Hotspot;

    public ActionExecuteScript()
    {
        category = ActionCategory.Custom;
        title = "Execute Script";
        description = "Sends a message to an object's scripts, which end the Action by clearing its isRunning.";
    }

    public override float Run()
    {
        if (m_bHasRun)
        {
            return PollInterval;
        }

        if (linkedObject == null)
        {
            return 0f;
        }

        m_bHasRun = true;
        isRunning = true;
        linkedObject.SendMessage(FuncName, this);
        return PollInterval;
    }

    public override void Skip()
    {
        if (linkedObject == null)
        {
            return;
        }

        linkedObject.SendMessage("OnSkip", this);
        if (!isRunning)
        {
            linkedObject.SendMessage(FuncName, this);
        }
    }

    public override ActionEnd End(List<Action> actions)
    {
        // Cleared here too, so that a list that comes back to this action runs its script again.
        m_bHasRun = false;
        return base.End(actions);
    }

    public override void Reset(ActionList actionList)
    {
        m_bHasRun = false;
        base.Reset(actionList);
    }
}
