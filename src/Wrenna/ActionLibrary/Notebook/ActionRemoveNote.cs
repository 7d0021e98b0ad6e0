namespace Wrenna;

/// <summary>Removes a topic or contact from the notebook, waiting while the notebook shows it being erased.</summary>
public class ActionRemoveNote : ActionAddNote
{
    public ActionRemoveNote()
    {
        title = "Notebook/Remove Note";
        description = "Removes a note or phone number from the notebook.";
    }

    protected override void RunNoteAction(bool instant)
    {
        if (bIsNumber)
        {
            notebook!.RemoveNote(Number, PresentationData(instant));
        }
        else
        {
            notebook!.RemoveNote(Note, PresentationData(instant));
        }
    }
}
