// TODO: stand-in until the action library is built.
namespace QM;

/// <summary>Follows all of its outputs at once.</summary>
public partial class ActionParallel : ActionCheckMultiple
{
    public ActionEnd[] Ends(List<Action> actions, bool doSkip)
    {
        foreach (ActionEnd ending in endings)
        {
            if (ending.resultAction == ResultAction.Skip)
            {
                int index = ending.skipActionActual is not null ? actions.IndexOf(ending.skipActionActual) : -1;
                ending.skipAction = index >= 0 ? index : Math.Max(ending.skipAction, 0);
            }
        }

        return [.. endings];
    }
}
