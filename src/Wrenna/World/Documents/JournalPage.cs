namespace QM;

/// <summary>One page of a document or a journal: its text and the line ID that translates it.</summary>
public class JournalPage
{
    public int lineID = -1;
    public string text = "";

    public JournalPage()
    {
    }

    public JournalPage(JournalPage journalPage)
    {
        lineID = journalPage.lineID;
        text = journalPage.text;
    }

    public JournalPage(int lineID, string text)
    {
        this.lineID = lineID;
        this.text = text;
    }
}
