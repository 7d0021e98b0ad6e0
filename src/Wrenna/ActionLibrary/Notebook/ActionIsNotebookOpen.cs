/*
 * Combines the notebook's open state with an optional match on the character it is open for, which
 * AssignValues must resolve before End runs.
 */
namespace Wrenna;

/// <summary>Branches on whether the notebook is open, on a given character when one is set: output 0 yes, 1 no.
/// </summary>
public class ActionIsNotebookOpen : ActionCheckMultiple
{
    public bool CheckSpecificCharacter;
    public Char? checkChar;
    public int constantID;
    public int parameterID = -1;
    public Char? runtimeChar;
    public bool bIsNumber;
    public eNote Note;
    public ePhoneNumber Number;

    public ActionIsNotebookOpen()
    {
        category = ActionCategory.Dialogue;
        title = "Notebook/Is Active";
        description = "Branches on whether the notebook is open.";
        numSockets = 2;
    }

    public override void AssignValues(List<ActionParameter>? parameters) =>
        runtimeChar = AssignFile(parameters, parameterID, constantID, checkChar);

    public override ActionEnd End(List<Action> actions)
    {
        // No resolved character means an open notebook is enough. With one set, a notebook open on
        // somebody else gives output 1, the same as a closed one.
        bool open = Notebook.IsNotebookOpen() &&
                    (runtimeChar == null || runtimeChar == Notebook.m_DialogChar);
        return ProcessResult(open ? 0 : 1, actions);
    }
}
