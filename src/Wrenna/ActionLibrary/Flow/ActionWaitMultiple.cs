/*
 * Joins several branches of a list into one. Reset counts the other actions that can lead here,
 * each arrival takes one off in Run, and End stops that branch while any are outstanding. The
 * arrival that uses up the count continues through the base End, so Reset has to come before the
 * first arrival.
 */
namespace QM;

/// <summary>Goes on only once every action that leads to it has run.</summary>
public class ActionWaitMultiple : Action
{
    /// <summary>What a spent join counts, so that no later arrival passes before the list resets.</summary>
    private const int Spent = 100;

    public int triggersToWait;

    public ActionWaitMultiple()
    {
        category = ActionCategory.ActionList;
        title = "Wait for preceding";
        description = "This Action will only trigger its 'On finish' option once all Actions that can run it " +
            "have been run.";
    }

    public override void Reset(ActionList actionList)
    {
        triggersToWait = 0;
        int own = actionList.actions.IndexOf(this);
        if (own == 0)
        {
            LogWarning("The Action '" + category + ": " + title + "' should not be first in an ActionList, as it " +
                "will prevent others from running!");
            return;
        }

        for (int i = 0; i < actionList.actions.Count; i++)
        {
            Action? other = actionList.actions[i];
            // LeadsHere gives a bool, so a check whose two outcomes both come here still adds 1,
            // not 2.
            if (i != own && other is not null && LeadsHere(other, i, own))
            {
                triggersToWait++;
            }
        }

        base.Reset(actionList);
    }

    private static bool LeadsHere(Action action, int index, int own) => action switch
    {
        ActionCheck check => Reaches(check.resultActionFail, check.skipActionFail, index, own) ||
            Reaches(check.resultActionTrue, check.skipActionTrue, index, own),
        ActionCheckMultiple multiple => multiple.endings.Any(e => Reaches(e.resultAction, e.skipAction, index, own)),
        _ => Reaches(action.endAction, action.skipAction, index, own),
    };

    /// <summary>
    /// Continue means the following index, so an action at 3 reaches a join at 4; Skip compares the
    /// stored target index.
    /// </summary>
    private static bool Reaches(ResultAction result, int skipAction, int index, int own) =>
        (result == ResultAction.Continue && index + 1 == own) || (result == ResultAction.Skip && skipAction == own);

    public override float Run()
    {
        triggersToWait--;
        return 0f;
    }

    public override ActionEnd End(List<Action> actions)
    {
        // With three leads, the first two arrivals leave 2 and 1 and stop here; the third leaves 0
        // and goes on.
        if (triggersToWait > 0)
        {
            return GenerateStopActionEnd();
        }

        triggersToWait = Spent;
        return base.End(actions);
    }
}
