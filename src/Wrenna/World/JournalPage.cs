// TODO: stand-in until the cameras and inventory is built.
namespace QM;

/// <summary>Stand-in: one page of a journal or document: its catalogue line and its text.</summary>
public sealed partial class JournalPage
{
    public int lineID = -1;
    public string text = "";

    public JournalPage()
    {
    }

    public JournalPage(JournalPage other)
    {
        lineID = other.lineID;
        text = other.text;
    }

    public JournalPage(int lineID, string text)
    {
        this.lineID = lineID;
        this.text = text;
    }
}
