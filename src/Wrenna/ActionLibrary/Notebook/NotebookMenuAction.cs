namespace Wrenna;

/// <summary>What the kinds that open and close the notebook share: acting once a run, then waiting, when asked,
/// until the menu "Notebook" has finished turning on or off.</summary>
public abstract class NotebookMenuAction : Action
{
    public bool hasStarted;

    /// <summary>Opens or closes the notebook.</summary>
    protected abstract void Act(Notebook? notebook);

    /// <summary>Whether the menu is where this kind leaves it.</summary>
    protected abstract bool IsDone(Menu menu);

    public override float Run()
    {
        Notebook? notebook = Notebook.GetInstance();
        if (!hasStarted)
        {
            Act(notebook);
            hasStarted = true;
        }

        // Without a notebook nothing opens or closes, so there is nothing to wait for.
        if (willWait && notebook != null && PlayerMenus.GetMenuWithName("Notebook") is { } menu && !IsDone(menu))
        {
            isRunning = true;
            return -1f;
        }

        // Done: a list that comes back to this action acts again.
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
