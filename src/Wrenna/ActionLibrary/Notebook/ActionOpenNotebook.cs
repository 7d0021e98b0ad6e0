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
        if (!hasStarted)
        {
            if (Notebook.GetInstance() is { } notebook)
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

        if (willWait && PlayerMenus.GetMenuWithName("Notebook") is { } menu && !menu.IsOn())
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
