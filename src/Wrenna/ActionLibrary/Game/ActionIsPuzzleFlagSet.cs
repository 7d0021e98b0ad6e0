namespace Wrenna;

/// <summary>Branches on whether a puzzle is solved: output 0 yes, output 1 no.</summary>
public class ActionIsPuzzleFlagSet : ActionCheckMultiple
{
    public ePuzzleFlag PuzzleFlag;

    public ActionIsPuzzleFlagSet()
    {
        category = ActionCategory.Variable;
        title = "Puzzles/Has Solved?";
        description = "Branches on whether a puzzle flag is set.";
        numSockets = 2;
    }

    public override ActionEnd End(List<Action> actions) =>
        ProcessResult(PuzzleFlags.IsSolved((int)PuzzleFlag) ? 0 : 1, actions);
}
