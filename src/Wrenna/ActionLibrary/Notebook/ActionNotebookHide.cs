namespace Wrenna;

/// <summary>Closes the notebook, running the questioned character's closing sequences when asked.</summary>
public class ActionNotebookHide : Action
{
    public bool runActionList;
    public bool hasStarted;

    public ActionNotebookHide()
    {
        category = ActionCategory.Dialogue;
        title = "Notebook/Close Notebook";
        description = "Closes the notebook.";
    }

    public override float Run()
    {
        if (!hasStarted)
        {
            Notebook.GetInstance()?.Hide(runActionList);
            hasStarted = true;
        }

        if (willWait && PlayerMenus.GetMenuWithName("Notebook") is { } menu && !menu.IsOff())
        {
            isRunning = true;
            return -1f;
        }

        isRunning = false;
        return 0f;
    }

    public override void Reset(ActionList actionList)
    {
        hasStarted = false;
        base.Reset(actionList);
    }
}
