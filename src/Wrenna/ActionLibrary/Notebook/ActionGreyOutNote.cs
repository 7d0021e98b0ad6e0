/*
 * Sets or clears a topic's grey mark for the character given by ConstantID, in a single call with
 * no waiting.
 */
namespace Wrenna;

/// <summary>Marks a topic as asked (greyed out) for a character, or makes it normal again.</summary>
public class ActionGreyOutNote : Action
{
    public eNote Note;
    public bool Refresh;
    public int ConstantID = -1;
    public Char? NoteChar;
    public bool bUseDialogChar;
    public Notebook? notebook;

    public ActionGreyOutNote()
    {
        category = ActionCategory.Dialogue;
        title = "Notebook/Grey Out Note";
        description = "Greys a note out for a character, or makes it normal again.";
    }

    public override float Run()
    {
        // The change below is a static call; this lookup serves as a check that a notebook exists.
        notebook = Notebook.GetInstance();
        if (notebook == null)
        {
            Stagio.Log.Error("Unable to retrieve notebook in ActionGreyOutNote");
            return 0f;
        }

        // Refresh false greys the note, true restores it.
        Notebook.SetGreyedOut(Note, ConstantID, !Refresh);
        return 0f;
    }
}
