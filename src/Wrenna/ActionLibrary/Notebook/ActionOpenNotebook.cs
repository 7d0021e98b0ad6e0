namespace Wrenna;

/// <summary>Opens the notebook on the notes page for a character, on the contacts page, or where it was last.
/// </summary>
public class ActionOpenNotebook : NotebookMenuAction
{
    public bool m_bShowContacts;
    public bool m_bOpenLast;
    public Char? m_DialogChar;

    public ActionOpenNotebook()
    {
        category = ActionCategory.Dialogue;
        title = "Notebook/Open Notebook";
        description = "Opens the notebook.";
    }

    protected override void Act(Notebook? notebook)
    {
        if (notebook == null)
        {
            return;
        }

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

    protected override bool IsDone(Menu menu) => menu.IsOn();
}
