namespace Wrenna;

/// <summary>Puts a new topic in an old one's row of the notebook.</summary>
public class ActionReplaceNote : ActionAddNote
{
    public eNote NoteOld;
    public eNote NoteNew;

    public ActionReplaceNote()
    {
        title = "Notebook/Replace Note";
        description = "Replaces a note of the notebook with another.";
    }

    protected override void RunNoteAction(bool instant) => notebook!.ReplaceNote(NoteOld, NoteNew, PresentationData(instant));
}
