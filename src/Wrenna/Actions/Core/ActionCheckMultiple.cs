/*
 * Base for actions that branch to one of several stored endings: a subclass's End picks an index
 * and hands it to ProcessResult, which returns the ending at that place. The End here passes -1,
 * which matches no ending, so it logs the warning and returns what GenerateStopActionEnd builds.
 */
namespace QM;

/// <summary>An action with any number of outcomes, one per output socket.</summary>
public abstract class ActionCheckMultiple : Action
{
    public List<ActionEnd> endings = [];

    protected ActionCheckMultiple()
    {
        numSockets = 2;
    }

    /// <summary>Kinds override this and pass the index of the chosen output.</summary>
    public override ActionEnd End(List<Action> actions) => ProcessResult(-1, actions);

    public ActionEnd ProcessResult(int index, List<Action> actions)
    {
        if (index >= 0 && index < endings.Count && endings[index] is { } ending)
        {
            if (ending.resultAction == ResultAction.Skip)
            {
                // The resolved index is written into the stored ending itself, so the caller
                // receives the same object that the list holds.
                ending.skipAction = SkipIndex(ending.skipAction, ending.skipActionActual, actions);
            }

            return ending;
        }

        LogWarning("Attempting to follow socket " + index + ", but it doesn't exist! (" + category + ": " + title +
            ")");
        return GenerateStopActionEnd();
    }

    public void SetOutputs(ActionEnd[] actionEnds) => endings = [.. actionEnds.Select(e => new ActionEnd(e))];

    protected override void CopyOwnState() => endings = [.. endings.Select(e => new ActionEnd(e))];
}
