/*
 * Drives a list through its actions as one or more chains of routines. ProcessAction starts a
 * routine for the next enabled action; RunAction runs or skips it and passes it to EndAction or
 * EndActionParallel; ProcessActionEnd then follows the ending, usually back into ProcessAction. A
 * parallel action can open several chains at once, so a chain that stops only asks
 * CheckEndCutscene whether the whole list is over. That answer rests on the actions' isRunning
 * flags and on pendingDelays, which must both be kept right for the list to end.
 */
namespace QM;

/// <summary>How a running list steps through its actions: each action runs in a routine until it is done, and its
/// endings choose what runs next (the next action, a jump, another list, or the end of the list and its cutscene).
/// </summary>
public partial class ActionList
{
    /// <summary>
    /// Starts the first enabled action at or after i. With actions 2 and 3 disabled, a call with 2
    /// starts action 4. A negative index, an index past the end or a null entry stops the search,
    /// and the chain ends there.
    /// </summary>
    protected void ProcessAction(int i)
    {
        for (; i >= 0 && i < actions.Count && actions[i] is { } action; i++)
        {
            if (action.isEnabled)
            {
                StartRoutine(RunAction(action), nameof(RunAction));
                return;
            }
        }

        CheckEndCutscene();
    }

    /// <summary>
    /// Called whenever a chain has nothing more to run. While another chain has a running action or
    /// a self-jump delay is pending it does nothing, and the last chain to finish ends the list.
    /// </summary>
    protected void CheckEndCutscene()
    {
        if (!AreActionsRunning() && pendingDelays == 0 && IsActiveAndEnabled)
        {
            StartRoutine(EndCutscene(), nameof(EndCutscene));
        }
    }

    private IEnumerable<RoutineWait> EndCutscene()
    {
        // One frame's grace, so that actions started later in this frame are seen.
        yield return RoutineWait.EndOfFrame;
        // The test is repeated because another chain may have started an action during the wait.
        if (!AreActionsRunning() && pendingDelays == 0)
        {
            Kill();
        }
    }

    /// <summary>
    /// Runs one action from start to finish and then passes on its ending. Parameter values are
    /// assigned first, since Run, Skip and End may read them.
    /// </summary>
    private IEnumerable<RoutineWait> RunAction(Action action)
    {
        action.AssignParentList(this);
        action.AssignValues(useParameters ? parameters : null);
        bool printComments = ZovuDededoz.settingsManager is { printActionCommentsInConsole: true };

        if (isSkipping)
        {
            // Counted for each skipped action, so that ProcessActionEnd can detect a list that
            // loops while skipping.
            skipIteractions++;
            action.Skip();
            // Skipping waits for no action but this exact type, whose script may need further
            // frames. A subclass of it would not be waited for.
            if (action.GetType() == typeof(ActionExecuteScript))
            {
                while (action.isRunning)
                {
                    yield return RoutineWait.NextFrame;
                }
            }

            if (printComments)
            {
                action.PrintComment(this);
            }
        }
        else
        {
            if (action is ActionRunActionList runList)
            {
                runList.isSkippable = IsSkippable();
            }

            if (isChangingScene)
            {
                QMDebug.Log("Cannot run Action while changing scene, will resume once loading is complete.", this,
                    action, this);
                while (isChangingScene)
                {
                    yield return RoutineWait.NextFrame;
                }
            }

            // Cleared so that the first Run call sees a fresh start; ActionTemplate, for one,
            // tells its first call from its second by this flag.
            action.isRunning = false;
            float waitTime = action.Run();
            if (printComments)
            {
                action.PrintComment(this);
            }

            // Run's result decides the wait: zero ends the action at once, even if it left
            // isRunning set; a negative value waits a frame; a positive value waits that many
            // seconds. After each wait Run is called again until it clears isRunning or returns to
            // a cleared flag. A parallel action is never repeated.
            if (action is not ActionParallel && !Mathf.Approximately(waitTime, 0f))
            {
                while (action.isRunning)
                {
                    bool runInRealtime = this is RuntimeActionList && runWhilePaused && ActionListManager.PauseMenusOn();
                    if (isChangingScene)
                    {
                        QMDebug.Log("Cannot continue Action while changing scene, will resume once loading is " +
                            "complete.", this, action, this);
                        while (isChangingScene)
                        {
                            yield return RoutineWait.NextFrame;
                        }
                    }

                    if (waitTime < 0f)
                    {
                        // A frame wait is repeated while the time scale is zero, which holds the
                        // action during a pause. A runtime list that may run while paused goes on
                        // after one frame.
                        do
                        {
                            yield return RoutineWait.EndOfFrame;
                        }
                        while (!runInRealtime && Time.TimeScale <= 0f);
                    }
                    else if (runInRealtime)
                    {
                        yield return RoutineWait.RealSeconds(waitTime);
                    }
                    else
                    {
                        yield return RoutineWait.Seconds(waitTime);
                    }

                    if (!action.isRunning)
                    {
                        // Reset from outside while it waited; a script that ends its own action ends only that.
                        if (action is not ActionExecuteScript)
                        {
                            ResetList();
                        }

                        break;
                    }

                    waitTime = action.Run();
                }
            }
        }

        if (action is ActionParallel parallel)
        {
            EndActionParallel(parallel);
        }
        else
        {
            EndAction(action);
        }
    }

    /// <summary>
    /// Works out where the chain goes after an action, records that result for later skips and
    /// follows it. The flag is cleared first, because the end-of-list test would otherwise count
    /// this action as still running.
    /// </summary>
    protected void EndAction(Action action)
    {
        action.isRunning = false;
        // A copy, so that rewriting it below leaves a multi-way kind's stored ending alone.
        var ending = new ActionEnd(action.End(actions));
        switch (ending.resultAction)
        {
            // A linked list starts from its first action unless ConvertEndToCutscene chooses
            // another index.
            case ResultAction.RunCutscene:
                ending.skipAction = 0;
                break;
            case ResultAction.Skip when ending.skipActionActual is ActionRunActionList runList:
                ConvertEndToCutscene(ending, runList);
                break;
        }

        if (isSkipping && action is ActionCheck or ActionCheckMultiple &&
            action.lastResult.skipAction != Action.NotRunYet)
        {
            // A skipped check follows the branch it took when it last ran.
            ending = new ActionEnd(action.lastResult);
        }
        else
        {
            // Stored as a copy of its own, so a later skip can repeat this branch. ResetSkips
            // marks the record as not run, which makes the check decide afresh.
            action.SetLastResult(new ActionEnd(ending));
        }

        int i = actions.IndexOf(action);
        // A check at index 3 whose ending skips to 3 would start itself again within the same call
        // chain, so it is sent through a delay. Other jumps go on directly.
        bool jumpsToItself = action is ActionCheck or ActionCheckMultiple &&
            ending.resultAction == ResultAction.Skip && ending.skipAction == i;
        ProcessActionEnd(ending, i, jumpsToItself);
    }

    /// <summary>Turns a jump to an action that only runs another list and stops into a direct start of that list,
    /// so that a skip passes straight into the next cutscene.</summary>
    private void ConvertEndToCutscene(ActionEnd ending, ActionRunActionList runAction)
    {
        // The jump can be replaced only if the target action would do nothing but start the other
        // list: it is enabled, stops afterwards, does not wait and no parameters are in play on
        // this list. Otherwise the ending stays an ordinary skip.
        if (!runAction.isEnabled || runAction.endAction != ResultAction.Stop || UsesParametersActual ||
            runAction.willWait)
        {
            return;
        }

        List<Action> targetActions;
        if (runAction.isAssetFile)
        {
            ActionListAsset? asset = runAction.invActionList;
            if (asset == null || !asset.IsSkippable() || asset.UsesParametersActual)
            {
                return;
            }

            ending.resultAction = ResultAction.RunCutscene;
            ending.linkedAsset = asset;
            targetActions = asset.actions;
        }
        else
        {
            if (runAction.actionList is not Cutscene cutscene || cutscene == null || !cutscene.IsSkippable() ||
                cutscene.UsesParametersActual)
            {
                return;
            }

            ending.resultAction = ResultAction.RunCutscene;
            ending.linkedCutscene = cutscene;
            targetActions = cutscene.actions;
        }

        // The start index is looked up in the target list's actions, not in this list's.
        ending.skipAction = runAction.runFromStart ? 0 : runAction.GetSkipIndex(targetActions);
    }

    protected void ProcessActionEnd(ActionEnd ending, int i, bool doStackOverflowDelay)
    {
        // With 4 actions the limit is 12, so the ending of the 13th skipped action stops the
        // chain. Skip(int) sets the count back to zero.
        if (isSkipping && skipIteractions > actions.Count * 3)
        {
            QMDebug.LogWarning("Looping ActionList '" + SceneObject.Name + "' detected while skipping - ending " +
                "prematurely to avoid a StackOverflow exception.", SceneObject);
            CheckEndCutscene();
            return;
        }

        // While pausing, no ending is followed. The finished action's index is kept so that Resume
        // can take up its ending, and the last running action to finish completes the pause.
        if (pauseWhenActionFinishes)
        {
            resumeIndices.Add(i);
            if (!AreActionsRunning())
            {
                FinishPause();
            }

            return;
        }

        switch (ending.resultAction)
        {
            case ResultAction.Continue:
                ProcessAction(i + 1);
                break;
            case ResultAction.Stop:
                CheckEndCutscene();
                break;
            case ResultAction.Skip:
                if (doStackOverflowDelay)
                {
                    // Raised before the routine starts, so that an end check made during the delay
                    // does not close the list.
                    pendingDelays++;
                    StartRoutine(DelayProcessAction(ending.skipAction), nameof(DelayProcessAction));
                }
                else
                {
                    ProcessAction(ending.skipAction);
                }

                break;
            case ResultAction.RunCutscene:
                RunLinkedList(ending);
                break;
        }
    }

    private void RunLinkedList(ActionEnd ending)
    {
        if (ending.linkedAsset != null)
        {
            DevIver.RunActionListAsset(ending.linkedAsset, ending.skipAction, ending.linkedAsset.IsSkippable());
            CheckEndCutscene();
        }
        else if (ending.linkedCutscene != null && ending.linkedCutscene != this)
        {
            ending.linkedCutscene.Interact(ending.skipAction, ending.linkedCutscene.IsSkippable());
            CheckEndCutscene();
        }
        else if (ending.linkedCutscene != null)
        {
            if (triggerTime > 0f)
            {
                // Kill stops every routine of this list, so the delayed restart has to be started
                // after it.
                Kill();
                StartRoutine(PauseUntilStart(IsSkippable()), nameof(PauseUntilStart));
            }
            else
            {
                ProcessAction(0);
            }
        }
        else
        {
            CheckEndCutscene();
        }
    }

    private IEnumerable<RoutineWait> DelayProcessAction(int i)
    {
        try
        {
            yield return RoutineWait.Seconds(SelfJumpDelay);
        }
        finally
        {
            // Lowered before ProcessAction runs, since its end check would otherwise still see a
            // pending delay. The finally block also lowers it if the iterator is disposed during
            // the wait.
            pendingDelays--;
        }

        ProcessAction(i);
    }

    /// <summary>
    /// Follows each ending from the same index, so one parallel action can start several chains.
    /// With no endings at all, nothing here starts or closes a chain.
    /// </summary>
    protected void EndActionParallel(ActionParallel action)
    {
        action.isRunning = false;
        int i = actions.IndexOf(action);
        foreach (ActionEnd ending in action.Ends(actions, isSkipping))
        {
            ProcessActionEnd(ending, i, false);
        }
    }
}
