/*
 * Hands the chosen flag's numeric value to PuzzleFlags and finishes at once, so renumbering
 * ePuzzleFlag would change which puzzle is marked.
 */
namespace Wrenna;

/// <summary>Marks a puzzle as solved.</summary>
public class ActionSetPuzzleFlag : Action
{
    public ePuzzleFlag PuzzleFlag;

    public ActionSetPuzzleFlag()
    {
        category = ActionCategory.Variable;
        title = "Puzzles/Set Solved";
        description = "Marks a puzzle flag as solved.";
    }

    public override float Run()
    {
        PuzzleFlags.SetSolved((int)PuzzleFlag);
        return 0f;
    }
}
