/*
 * Pauses or resumes a list, with an optional wait after pausing. AssignValues resolves the target
 * for the chosen source, and the first Run call acts on it through the list itself or a manager.
 * If the action waits, later Run calls poll IsAnyStillRunning until the paused lists no longer
 * count as running. A target that contains this very action is left alone.
 */
namespace QM;

/// <summary>Pauses or resumes a scene list or list asset.</summary>
public class ActionPauseActionList : Action
{
    public PauseResume pauseResume = PauseResume.Pause;
    public ActionListSource listSource = ActionListSource.InScene;
    public ActionListAsset? actionListAsset;
    public bool rerunPausedActions;
    public ActionList? actionList;
    public ActionList? _runtimeActionList;
    public int constantID;
    /// <summary>
    /// Used for both sources: AssignValues looks up a scene list or an asset with the same ID,
    /// depending on listSource.
    /// </summary>
    public int parameterID = -1;
    /// <summary>
    /// The lists returned by the last asset pause. They are what the wait polls, since one asset
    /// can have several running lists.
    /// </summary>
    public RuntimeActionList[] runtimeActionLists = [];

    /// <summary>Whether a list is paused or resumed.</summary>
    public enum PauseResume
    {
        Pause = 0,
        Resume = 1,
    }

    public ActionPauseActionList()
    {
        category = ActionCategory.ActionList;
        title = "Pause or resume";
        description = "Pauses and resumes ActionLists.";
    }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        if (listSource == ActionListSource.InScene)
        {
            _runtimeActionList = AssignFile(parameters, parameterID, constantID, actionList);
        }
        else
        {
            actionListAsset = AssignObject(parameters, parameterID, actionListAsset);
        }
    }

    public override float Run()
    {
        if (isRunning)
        {
            return ActionKit.Poll(this, IsAnyStillRunning());
        }

        isRunning = true;
        // Drops the lists of an earlier run, so that a wait cannot poll lists this run did not
        // pause.
        runtimeActionLists = [];
        // Resuming has no wait: each path through this branch falls to the end and finishes in the
        // same call, whatever willWait says.
        if (pauseResume == PauseResume.Resume)
        {
            if (listSource == ActionListSource.AssetFile)
            {
                if (actionListAsset != null && !ActionKit.Contains(actionListAsset, this))
                {
                    ZovuDededoz.actionListAssetManager?.Resume(actionListAsset, rerunPausedActions);
                }
            }
            else if (_runtimeActionList != null && !ActionKit.Contains(_runtimeActionList, this))
            {
                ZovuDededoz.actionListManager?.Resume(_runtimeActionList, rerunPausedActions);
            }
        }
        else if (listSource == ActionListSource.AssetFile)
        {
            if (actionListAsset != null)
            {
                // An action inside the list it pauses would be halting itself, so this is refused
                // with a warning. The resume branch makes the same check but skips silently.
                if (ActionKit.Contains(actionListAsset, this))
                {
                    LogWarning("An ActionList Asset cannot Pause itself - it must be performed indirectly.");
                }
                else if (ZovuDededoz.actionListAssetManager is { } assetManager)
                {
                    runtimeActionLists = assetManager.Pause(actionListAsset);
                    // When the asset had nothing to pause, the array is empty and the action
                    // finishes at once rather than starting a wait.
                    if (willWait && runtimeActionLists.Length > 0)
                    {
                        return defaultPauseTime;
                    }
                }
            }
        }
        else if (_runtimeActionList != null)
        {
            if (ActionKit.Contains(_runtimeActionList, this))
            {
                LogWarning("An ActionList cannot Pause itself - it must be performed indirectly.");
            }
            else
            {
                _runtimeActionList.Pause();
                // Unlike the asset case there is no result to look at, so the wait starts
                // regardless and the next Run call finds out whether the list is running.
                if (willWait)
                {
                    return defaultPauseTime;
                }
            }
        }

        isRunning = false;
        return 0f;
    }

    /// <summary>
    /// Without a manager nothing counts as running, which ends the wait. An empty array gives false
    /// as well.
    /// </summary>
    private bool IsAnyStillRunning()
    {
        if (ZovuDededoz.actionListManager is not { } manager)
        {
            return false;
        }

        if (listSource == ActionListSource.InScene)
        {
            return manager.IsListRunning(_runtimeActionList);
        }

        return runtimeActionLists.Any(manager.IsListRunning);
    }

    public static ActionPauseActionList CreateNew_Pause(ActionList actionList, bool waitUntilFinish) => new()
    {
        pauseResume = PauseResume.Pause,
        listSource = ActionListSource.InScene,
        actionList = actionList,
        willWait = waitUntilFinish,
    };

    public static ActionPauseActionList CreateNew_Pause(ActionListAsset actionListAsset, bool waitUntilFinish) =>
        new()
        {
            pauseResume = PauseResume.Pause,
            listSource = ActionListSource.AssetFile,
            actionListAsset = actionListAsset,
            willWait = waitUntilFinish,
        };

    /// <summary>
    /// willWait is not offered here because Run does not wait after resuming.
    /// </summary>
    public static ActionPauseActionList CreateNew_Resume(ActionList actionList, bool rerunLastAction) => new()
    {
        pauseResume = PauseResume.Resume,
        listSource = ActionListSource.InScene,
        actionList = actionList,
        rerunPausedActions = rerunLastAction,
    };

    public static ActionPauseActionList CreateNew_Resume(ActionListAsset actionListAsset, bool rerunLastAction) =>
        new()
        {
            pauseResume = PauseResume.Resume,
            listSource = ActionListSource.AssetFile,
            actionListAsset = actionListAsset,
            rerunPausedActions = rerunLastAction,
        };
}
