namespace QM;

/// <summary>Follows all of its outputs at once.</summary>
public class ActionParallel : ActionCheckMultiple
{
    public ActionParallel()
    {
        category = ActionCategory.ActionList;
        title = "Run in parallel";
        description = "Runs any subsequent Actions (whether in the same list or in a new one) in parallel.";
        numSockets = 2;
    }

    /// <summary>Every ending, a jump first aimed at its target's present position in the list.</summary>
    public ActionEnd[] Ends(List<Action> actions, bool doSkip)
    {
        // An output never given an ending continues, as it shows; without this the list would wait for ever.
        ActionKit.EnsureEndings(this, Math.Max(numSockets, endings.Count));
        foreach (ActionEnd ending in endings)
        {
            if (ending.resultAction == ResultAction.Skip)
            {
                ending.skipAction = SkipIndex(ending.skipAction, ending.skipActionActual, actions);
            }
        }

        return [.. endings];
    }

    public static ActionParallel CreateNew(ActionEnd[] actionEnds)
    {
        var action = new ActionParallel();
        action.SetOutputs(actionEnds);
        action.numSockets = actionEnds.Length;
        return action;
    }
}
