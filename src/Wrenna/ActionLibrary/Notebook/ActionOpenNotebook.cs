namespace Wrenna;

/// <summary>Opens the notebook on the notes page for a character, on the contacts page, or where it was last.
/// </summary>
public class ActionOpenNotebook : Action
{
    public bool m_bShowContacts;
    public bool m_bOpenLast;
    public Char? m_DialogChar;
    public bool hasStarted;

    public ActionOpenNotebook()
    {
        category = ActionCategory.Dialogue;
        title = "Notebook/Open Notebook";
        description = "Opens the notebook.";
    }

    public override float Run()
    {
        Notebook? notebook = Notebook.GetInstance();
        if (!hasStarted)
        {
            if (notebook != null)
            {
                if (m_bOpenLast)
                {
                    notebook.ShowLast();
                }
                else if (m_bShowContacts)
                {
                    notebook.Show(Notebook.eNotebookPage.ePageContacts, null);
                }
                else
                {
                    notebook.Show(Notebook.eNotebookPage.ePageNotes, m_DialogChar);
                }
            }

            hasStarted = true;
        }

        // Without a notebook nothing opens, so there is nothing to wait for.
        if (willWait && notebook != null && PlayerMenus.GetMenuWithName("Notebook") is { } menu && !menu.IsOn())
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
