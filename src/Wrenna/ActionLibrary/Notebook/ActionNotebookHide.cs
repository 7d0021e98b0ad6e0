namespace Wrenna;

/// <summary>Closes the notebook, running the questioned character's closing sequences when asked.</summary>
public class ActionNotebookHide : NotebookMenuAction
{
    public bool runActionList;

    public ActionNotebookHide()
    {
        category = ActionCategory.Dialogue;
        title = "Notebook/Close Notebook";
        description = "Closes the notebook.";
    }

    protected override void Act(Notebook? notebook) => notebook.Live()?.Hide(runActionList);

    protected override bool IsDone(Menu menu) => menu.IsOff();
}
