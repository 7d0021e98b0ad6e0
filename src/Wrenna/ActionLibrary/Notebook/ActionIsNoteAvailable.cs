/*
 * Turns a lookup of either a phone number or a topic, chosen by bIsNumber, into a two-way branch.
 */
namespace Wrenna;

/// <summary>Branches on whether the notebook holds a topic or contact: output 0 yes, output 1 no.</summary>
public class ActionIsNoteAvailable : ActionCheckMultiple
{
    public bool bIsNumber;
    public eNote Note;
    public ePhoneNumber Number;

    public ActionIsNoteAvailable()
    {
        category = ActionCategory.Dialogue;
        title = "Notebook/Is Note In Notebook";
        description = "Branches on whether a note or phone number is in the notebook.";
        numSockets = 2;
    }

    public override ActionEnd End(List<Action> actions)
    {
        // Without a notebook the lookup is not reached and the answer is no, output 1.
        bool held = Notebook.GetInstance() != null &&
                    (bIsNumber ? Notebook.IsNoteAvailable(Number) : Notebook.IsNoteAvailable(Note));
        return ProcessResult(held ? 0 : 1, actions);
    }
}
