namespace Wrenna;

/// <summary>
/// Keeps the skip queue to the list that just began when nothing running started it, so that a skip ends only
/// that list and what follows it, not lists that ran before.
/// </summary>
public class SkipLoneActionLists : Component
{
    protected override void WhenEnabled() => EventManager.OnBeginActionList += OnBeginActionList;

    protected override void WhenDisabled() => EventManager.OnBeginActionList -= OnBeginActionList;

    private static void OnBeginActionList(ActionList? actionList, ActionListAsset? actionListAsset, int startingIndex,
        bool isSkipping)
    {
        if (ZovuDededoz.stateHandler is { gameState: GameState.Paused } || isSkipping ||
            (actionList != null && !actionList.IsSkippable()) ||
            (actionListAsset != null && !actionListAsset.IsSkippable()) || actionList is DialogueOption)
        {
            return;
        }

        if (IsStartedByRunningList(ZovuDededoz.actionListManager?.activeLists, actionList, actionListAsset) ||
            IsStartedByRunningList(ZovuDededoz.actionListAssetManager?.activeLists, actionList, actionListAsset))
        {
            return;
        }

        ZovuDededoz.actionListManager?.ResetSkippableData();
    }

    private static bool IsStartedByRunningList(List<ActiveList>? running, ActionList? actionList,
        ActionListAsset? actionListAsset)
    {
        if (running == null)
        {
            return false;
        }

        foreach (ActiveList active in running)
        {
            if (active.actionList == null)
            {
                continue;
            }

            foreach (Action action in active.actionList.actions)
            {
                // Only a reference that is set can name the new list; two absent ones say nothing.
                if (action is ActionRunActionList run &&
                    ((run.actionList != null && run.actionList == actionList) ||
                     (run.invActionList != null && run.invActionList == actionListAsset)))
                {
                    return true;
                }
            }
        }

        return false;
    }
}
