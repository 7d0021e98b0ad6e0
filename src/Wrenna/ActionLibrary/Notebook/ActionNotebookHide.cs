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
        Notebook? notebook = Notebook.GetInstance();
        if (!hasStarted)
        {
            notebook?.Hide(runActionList);
            hasStarted = true;
        }

        // Without a notebook nothing closes, so there is nothing to wait for.
        if (willWait && notebook != null && PlayerMenus.GetMenuWithName("Notebook") is { } menu && !menu.IsOff())
        {
            isRunning = true;
            return -1f;
        }

        hasStarted = false;
        isRunning = false;
        return 0f;
    }

    public override void Reset(ActionList actionList)
    {
        hasStarted = false;
        base.Reset(actionList);
    }
}
