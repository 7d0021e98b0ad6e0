/*
 * Changes the notebook once, then holds the action list until the notebook has finished showing
 * the edit. Run is called repeatedly: hasStarted separates the call that makes the change from
 * those that only check IsEditingNote. Skip makes the same change instantly and does not wait.
 * Derived actions replace RunNoteAction and keep this start, wait and finish sequence.
 */
namespace Wrenna;

/// <summary>Adds a topic or contact to the notebook, waiting while the notebook shows it being written.</summary>
public class ActionAddNote : Action
{
    public bool bIsNumber;
    public eNote Note;
    public ePhoneNumber Number;
    public bool bShow;
    public bool bKeepOpen;
    public bool bChangingMoreNotes;
    public Char? conversationCharacter;
    public int conversationCharacterID;
    /// <summary>
    /// True from the moment the change is issued until it completes, so repeated Run calls don't
    /// issue it twice.
    /// </summary>
    public bool hasStarted;
    public Notebook? notebook;

    public ActionAddNote()
    {
        category = ActionCategory.Dialogue;
        title = "Notebook/Add Note";
        description = "Adds a note or phone number to the notebook.";
    }

    public override float Run()
    {
        if (!hasStarted)
        {
            SetNotebook();
            if (notebook != null)
            {
                RunNoteAction(false);
            }

            // Set even when no notebook was found; the action then falls through and finishes in
            // this same call.
            hasStarted = true;
        }

        if (notebook != null && notebook.IsEditingNote)
        {
            isRunning = true;
            return -1f;
        }

        notebook.Live()?.EditCompleted();
        // Done: a list that comes back to this action changes the note again.
        hasStarted = false;
        isRunning = false;
        return 0f;
    }

    public override void Skip()
    {
        // If Run had already issued the change, only the completion step below is left to do.
        if (!hasStarted)
        {
            SetNotebook();
            if (notebook != null)
            {
                RunNoteAction(true);
            }

            hasStarted = true;
        }

        notebook.Live()?.EditCompleted();
        hasStarted = false;
    }

    /// <summary>
    /// Drops a half-finished edit's state, so the next Run looks up the notebook and issues the
    /// change again.
    /// </summary>
    public override void Reset(ActionList actionList)
    {
        hasStarted = false;
        notebook = null;
        base.Reset(actionList);
    }

    public Notebook.NotePresentation PresentationData(bool instant) => new()
    {
        ShowAndWait = bShow,
        Instant = instant,
        KeepOpen = bKeepOpen,
        ChangingMoreNotes = bChangingMoreNotes,
        ConversationCharacter = conversationCharacter,
    };

    /// <summary>
    /// Both callers check notebook for null first, which the null-forgiving operator relies on;
    /// overrides can do the same.
    /// </summary>
    protected virtual void RunNoteAction(bool instant)
    {
        if (bIsNumber)
        {
            notebook!.MakeNoteAvailable(Number, PresentationData(instant));
        }
        else
        {
            notebook!.MakeNoteAvailable(Note, PresentationData(instant));
        }
    }

    protected void SetNotebook()
    {
        notebook = Notebook.GetInstance();
        if (notebook == null)
        {
            Stagio.Log.Error("Unable to retrieve notebook in ActionAddNote");
        }
    }
}
