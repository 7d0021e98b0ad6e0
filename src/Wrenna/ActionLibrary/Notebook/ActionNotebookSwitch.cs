namespace Wrenna;

/// <summary>Branches by which of the listed notes a value is; one past the last for none of them.</summary>
public class ActionNotebookSwitch : ActionCheckMultiple
{
    public int Note;
    public List<int> lNotes = [];
    public bool bPhoneNumber;
    public int parameterID = -1;

    public ActionNotebookSwitch()
    {
        category = ActionCategory.Dialogue;
        title = "Notebook/Branch All";
        description = "Branches by a note's value.";
        numSockets = 1;
    }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        if (parameters is { Count: > 0 })
        {
            Note = parameters[0].intValue;
        }
    }

    public override ActionEnd End(List<Action> actions)
    {
        int index = lNotes.IndexOf(Note);
        return ProcessResult(index < 0 ? lNotes.Count : index, actions);
    }
}
