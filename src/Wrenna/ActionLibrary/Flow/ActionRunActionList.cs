/*
 * Starts another list, from a scene or an asset, and can wait for it to end. AssignValues resolves
 * the target and refreshes the local parameter values. The first Run call then ends a running copy
 * where needed, sends the parameters and starts the target; later calls poll IsTargetRunning. Skip
 * sends the same parameters but skips the target, or runs it normally if it cannot be skipped.
 * Sending goes through SyncLists, which first lines up localParameters and parameterIDs with the
 * target's own parameters.
 */
namespace QM;

/// <summary>Runs a scene list or a list asset, optionally with parameters and from a chosen action.</summary>
public class ActionRunActionList : Action, ITranslatable
{
    public ActionListSource listSource = ActionListSource.InScene;
    public ActionList? actionList;
    public int constantID;
    public int parameterID = -1;
    public ActionListAsset? invActionList;
    public int assetParameterID = -1;
    /// <summary>
    /// While true, both jumpToAction and jumpToActionActual are ignored and the target starts at
    /// index 0.
    /// </summary>
    public bool runFromStart = true;
    public int jumpToAction;
    public int jumpToActionParameterID = -1;
    /// <summary>
    /// Preferred over the jumpToAction number when found in the target, so the jump still lands on
    /// the right action after the list is reordered.
    /// </summary>
    public Action? jumpToActionActual;
    /// <summary>
    /// Doubles as the mark that Upgrade has been done; once true, Upgrade changes nothing.
    /// </summary>
    public bool runInParallel;
    public bool isSkippable;
    public bool setParameters;
    /// <summary>
    /// Paired by position with parameterIDs: entry i is the value to send, and parameterIDs[i]
    /// names the incoming parameter that can supply it.
    /// </summary>
    public List<ActionParameter> localParameters = [];
    public List<int> parameterIDs = [];
    public bool hasUpgradedAgain;
    /// <summary>
    /// Set only for asset targets. It identifies the one instance this action started, which
    /// matters when the asset can run several times at once.
    /// </summary>
    public RuntimeActionList? runtimeActionList;

    // Whether the last Run started anything: a list told to run itself is left alone, and nothing is waited for.
    private bool startedTarget;

    public ActionRunActionList()
    {
        category = ActionCategory.ActionList;
        title = "Run";
        description = "Runs any ActionList (either scene-based like Cutscenes, Triggers and Interactions, or " +
            "ActionList assets). If the new ActionList takes parameters, this Action can be used to set them.";
    }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        if (listSource == ActionListSource.InScene)
        {
            actionList = AssignFile(parameters, parameterID, constantID, actionList);
            // A parameter can supply the jump index only for scene lists; an asset uses the stored
            // number.
            jumpToAction = AssignInteger(parameters, jumpToActionParameterID, jumpToAction);
        }
        else
        {
            invActionList = AssignObject(parameters, assetParameterID, invActionList);
        }

        // These settings are changed on the target itself, not on a copy, and nothing in this
        // class sets them back.
        if (endAction != ResultAction.Stop && isSkippable && willWait)
        {
            // A waited-for list inside a skippable cutscene must be skippable with it.
            if (listSource == ActionListSource.InScene && actionList != null)
            {
                actionList.isSkippable = true;
                actionList.actionListType = ActionListType.PauseGameplay;
            }
            else if (listSource == ActionListSource.AssetFile && invActionList != null)
            {
                invActionList.isSkippable = true;
                invActionList.actionListType = ActionListType.PauseGameplay;
            }
        }

        if (parameters is null || parameters.Count == 0)
        {
            return;
        }

        for (int i = 0; i < localParameters.Count && i < parameterIDs.Count; i++)
        {
            // A negative ID means that no incoming parameter is linked and the local value stands.
            // With IDs 4 and -1, the first entry takes its values from parameter 4 and the second
            // keeps its own.
            if (parameterIDs[i] >= 0 && GetParameterWithID(parameters, parameterIDs[i]) is { } source)
            {
                localParameters[i].CopyValues(source);
            }
        }
    }

    /// <summary>Converts the older form once: a list that only started another one now stops after it.</summary>
    public void Upgrade()
    {
        if (!runInParallel)
        {
            numSockets = 1;
            runInParallel = true;
            endAction = ResultAction.Stop;
        }
    }

    public override float Run()
    {
        if (!isRunning)
        {
            Upgrade();
            isRunning = true;
            runtimeActionList = null;
            startedTarget = false;

            if (listSource == ActionListSource.InScene)
            {
                // A list that contains this action is not started, since ending it first would end
                // the list that is running this action.
                if (actionList != null && !ActionKit.Contains(actionList, this))
                {
                    // A copy already running is ended before the parameters are sent and the list
                    // is started again, so the new values are not set under a running copy.
                    ZovuDededoz.actionListManager?.EndList(actionList);
                    SendSceneParameters(actionList);
                    int index = runFromStart ? 0 : GetSkipIndex(actionList.actions);
                    actionList.Interact(index, actionList.IsSkippable());
                    startedTarget = true;
                }
            }
            else if (invActionList != null && !ActionKit.Contains(invActionList, this))
            {
                // Only an asset limited to one instance has its running copy ended; otherwise the
                // new instance runs beside the others.
                if (!invActionList.canRunMultipleInstances)
                {
                    ZovuDededoz.actionListAssetManager?.EndAssetList(invActionList, null, false);
                }

                // Values are written to the asset's own parameters, so this has to happen before
                // the asset is started below.
                if (invActionList.UsesParametersActual)
                {
                    SendParameters(invActionList.parameters, true);
                }

                int index = runFromStart ? 0 : GetSkipIndex(invActionList.actions);
                runtimeActionList = DevIver.RunActionListAsset(invActionList, index, invActionList.IsSkippable());
                startedTarget = true;
            }

            // With no target, or one that contains this action, startedTarget is false and the
            // action finishes even if willWait is set.
            if (willWait && startedTarget)
            {
                return defaultPauseTime;
            }

            isRunning = false;
            return 0f;
        }

        return ActionKit.Poll(this, IsTargetRunning());
    }

    private bool IsTargetRunning()
    {
        if (listSource == ActionListSource.InScene)
        {
            return ZovuDededoz.actionListManager is { } manager && manager.IsListRunning(actionList);
        }

        if (invActionList == null)
        {
            return false;
        }

        // When several instances are allowed, only the one started here is watched. Asking about
        // the asset as a whole could keep this action waiting for somebody else's copy.
        if (invActionList.canRunMultipleInstances)
        {
            return runtimeActionList != null && ZovuDededoz.actionListManager is { } sceneManager &&
                sceneManager.IsListRunning(runtimeActionList);
        }

        return ZovuDededoz.actionListAssetManager is { } assetManager && assetManager.IsListRunning(invActionList);
    }

    public override void Skip()
    {
        if (listSource == ActionListSource.InScene)
        {
            if (actionList == null || ActionKit.Contains(actionList, this))
            {
                return;
            }

            SendSceneParameters(actionList);
            // A target that cannot be skipped still has to happen, so it is run normally and the
            // flag is cleared so that nothing waits for it. If this action was already waiting,
            // Run only polls, and the target is not started twice.
            if (!actionList.IsSkippable())
            {
                Run();
                isRunning = false;
            }
            else if (runFromStart)
            {
                actionList.Skip();
            }
            else
            {
                actionList.Skip(GetSkipIndex(actionList.actions));
            }

            return;
        }

        if (invActionList == null || ActionKit.Contains(invActionList, this))
        {
            return;
        }

        if (invActionList.UsesParametersActual)
        {
            SendParameters(invActionList.parameters, true);
        }

        if (!invActionList.IsSkippable())
        {
            Run();
            isRunning = false;
            return;
        }

        // The instance from an earlier Run is ended first; otherwise it would go on running beside
        // the skipped one.
        if (runtimeActionList != null && ZovuDededoz.actionListManager is { } manager &&
            manager.IsListRunning(runtimeActionList))
        {
            ZovuDededoz.actionListAssetManager?.EndAssetList(runtimeActionList);
        }

        runtimeActionList = runFromStart
            ? DevIver.SkipActionListAsset(invActionList)
            : DevIver.SkipActionListAsset(invActionList, GetSkipIndex(invActionList.actions), null);
    }

    /// <summary>
    /// Picks where the values go. A scene list backed by an asset receives them in the asset's
    /// parameters if it syncs with them, and otherwise in its own. A plain scene list receives them
    /// in its own. A target that does not use parameters is sent nothing.
    /// </summary>
    private void SendSceneParameters(ActionList list)
    {
        if (list.source == ActionListSource.AssetFile && list.assetFile != null)
        {
            if (list.assetFile.UsesParametersActual)
            {
                if (list.syncParamValues)
                {
                    SendParameters(list.assetFile.parameters, true);
                }
                else
                {
                    SendParameters(list.parameters, false);
                }
            }
        }
        else if (list.source == ActionListSource.InScene && list.UsesParametersActual)
        {
            SendParameters(list.parameters, false);
        }
    }

    public void SendParameters(List<ActionParameter> externalParameters, bool sendingToAsset)
    {
        // With setParameters off, the target keeps the parameter values it already has.
        if (!setParameters)
        {
            return;
        }

        // Must come before the assignment, because it can replace the localParameters list that
        // the next call reads.
        SyncLists(externalParameters, localParameters);
        SetParametersBase.BulkAssignParameterValues(externalParameters, localParameters, sendingToAsset,
            isAssetFile);
    }

    /// <summary>
    /// The second argument serves only the one-time step below; the regular sync works on the
    /// localParameters and parameterIDs fields.
    /// </summary>
    public void SyncLists(List<ActionParameter>? externalParameters, List<ActionParameter>? oldLocalParameters)
    {
        if (!hasUpgradedAgain)
        {
            if (externalParameters is not null && oldLocalParameters is { Count: > 0 } &&
                externalParameters.Count != oldLocalParameters.Count)
            {
                LogWarning("Parameter mismatch detected - please check the 'ActionList: Run' Action for its " +
                    "parameter values.");
            }

            if (externalParameters is not null && oldLocalParameters is not null)
            {
                // Older data is matched by position: if the target's IDs are 3 and 7, the first
                // two local entries take those IDs. The loop stops at the shorter list, so a count
                // mismatch only causes the warning above.
                for (int i = 0; i < externalParameters.Count && i < oldLocalParameters.Count; i++)
                {
                    oldLocalParameters[i].ID = externalParameters[i].ID;
                }
            }

            hasUpgradedAgain = true;
        }

        if (externalParameters is null)
        {
            return;
        }

        // Both lists are replaced together, which keeps each parameter ID beside its value.
        GUIData synced = SetParametersBase.SyncLists(externalParameters, new GUIData(localParameters, parameterIDs));
        localParameters = synced.fromParameters;
        parameterIDs = synced.parameterIDs;
    }

    public int GetSkipIndex(List<Action> actions)
    {
        // IndexOf gives -1 when the action is not in this list, and the stored number is used
        // instead. An action found at 3 wins over a jumpToAction of 2.
        if (jumpToActionActual is not null && actions.IndexOf(jumpToActionActual) is var index and > 0)
        {
            return index;
        }

        return jumpToAction;
    }

    /// <summary>
    /// The index used by the methods below counts only translatable parameters. If entries 0 and 2
    /// of localParameters are translatable, index 1 means entry 2.
    /// </summary>
    public List<ActionParameter> GetTranslatableParameters() => [.. localParameters.Where(p => p.shouldTranslate)];

    public ActionParameter? GetTranslatableParameter(int index) =>
        GetTranslatableParameters() is var list && index >= 0 && index < list.Count ? list[index] : null;

    public string GetTranslatableString(int index) => GetTranslatableParameter(index)?.stringValue ?? "";

    /// <summary>
    /// An index out of range gives -1, as it gives an empty text in the method above, so callers
    /// need not check the count first.
    /// </summary>
    public int GetTranslationID(int index) => GetTranslatableParameter(index)?.stringLineID ?? -1;

    /// <summary>
    /// New parameter objects and a new ID list are needed because AssignValues and SyncLists change
    /// them in place; shared ones would carry those changes over to another action.
    /// </summary>
    protected override void CopyOwnState()
    {
        localParameters = [.. localParameters.Select(p => new ActionParameter(p, true))];
        parameterIDs = [.. parameterIDs];
    }

    /// <summary>
    /// An index of 0 or less means starting from the beginning, while 2 sets runFromStart to false
    /// and jumps to action 2.
    /// </summary>
    public static ActionRunActionList CreateNew(ActionList actionList, int startingActionIndex = 0) => new()
    {
        listSource = ActionListSource.InScene,
        actionList = actionList,
        jumpToAction = startingActionIndex,
        runFromStart = startingActionIndex < 1,
    };

    public static ActionRunActionList CreateNew(ActionListAsset actionListAsset, int startingActionIndex = 0) =>
        new()
        {
            listSource = ActionListSource.AssetFile,
            invActionList = actionListAsset,
            jumpToAction = startingActionIndex,
            runFromStart = startingActionIndex < 1,
        };
}
