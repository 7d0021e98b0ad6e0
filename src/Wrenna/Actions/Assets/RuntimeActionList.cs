namespace QM;

/// <summary>The scene-held list that runs one run of a list asset, on a copy of the asset's settings.</summary>
public class RuntimeActionList : ActionList
{
    public ActionListAsset? assetSource;

    /// <summary>Takes the asset's settings, parameters and actions, and starts unless told to hold back.</summary>
    public void DownloadActions(ActionListAsset actionListAsset, Conversation? endConversation, int i, bool doSkip,
        bool addToSkipQueue, bool dontRun = false)
    {
        assetSource = actionListAsset;
        useParameters = actionListAsset.useParameters;
        parameters = useParameters ? [.. actionListAsset.parameters.Select(p => new ActionParameter(p, true))] : [];
        unfreezePauseMenus = actionListAsset.unfreezePauseMenus;
        runWhilePaused = actionListAsset.runWhilePaused;
        actionListType = actionListAsset.actionListType;
        isSkippable = actionListAsset.actionListType == ActionListType.PauseGameplay && actionListAsset.isSkippable;
        conversation = endConversation;

        actions.Clear();
        foreach (Action? assetAction in actionListAsset.actions)
        {
            if (assetAction is null)
            {
                actions.Add(null!);
                continue;
            }

            // Single runs share the asset's own actions, so that a later skip can read their last results.
            Action action = actionListAsset.canRunMultipleInstances ? assetAction.Copy() : assetAction;
            if (doSkip && !ReferenceEquals(action, assetAction))
            {
                // A copy follows the branch recorded on the asset's action, in a record of its own: clearing the
                // copy's skips must not clear the asset's, nor another instance's.
                action.lastResult = new ActionEnd(assetAction.lastResult);
            }

            actions.Add(action);
        }

        if (!dontRun)
        {
            if (doSkip)
            {
                Skip(i);
            }
            else
            {
                Interact(i, addToSkipQueue);
            }
        }

        if (actionListAsset.canSurviveSceneChanges && !actionListAsset.IsSkippable())
        {
            SceneObject.DontDestroyOnLoad(SceneObject);
        }
    }

    protected override void BeginActionList(int i, bool addToSkipQueue)
    {
        ZovuDededoz.eventManager?.Call_OnBeginActionList(this, assetSource, i, isSkipping);
        if (ZovuDededoz.actionListAssetManager is { } manager)
        {
            manager.AddToList(this, assetSource, addToSkipQueue, i, isSkipping);
            ProcessAction(i);
        }
        else
        {
            QMDebug.LogWarning("Cannot run " + Name + " because no ActionListManager was found.", this);
        }
    }

    public override void Kill()
    {
        StopAllRoutines();
        ZovuDededoz.eventManager?.Call_OnEndActionList(this, assetSource, isSkipping);
        ZovuDededoz.actionListAssetManager?.EndAssetList(this);
    }

    protected override void FinishPause()
    {
        // Only this run's record takes the indices (and keeps the values, since this list will be destroyed).
        ZovuDededoz.actionListAssetManager?.AssignResumeIndices(this, [.. resumeIndices]);
        CheckEndCutscene();
    }

    protected override bool HasManager() => ZovuDededoz.actionListAssetManager != null;

    protected override void AddResumeToManager(int startIndex)
    {
        if (ZovuDededoz.actionListAssetManager is { } manager)
        {
            manager.AddToList(this, assetSource, true, startIndex, false);
        }
        else
        {
            QMDebug.LogWarning("Cannot run " + Name + " because no ActionListAssetManager was found.", this);
        }
    }

    public void DestroySelf() => Destroy(SceneObject);

    protected override void WhenEnabled()
    {
        EventManager.OnBeforeChangeScene += OnBeforeChangeScene;
        EventManager.OnAfterChangeScene += OnAfterChangeScene;
    }

    protected override void WhenDisabled()
    {
        EventManager.OnBeforeChangeScene -= OnBeforeChangeScene;
        EventManager.OnAfterChangeScene -= OnAfterChangeScene;
    }

    private void OnBeforeChangeScene()
    {
        if (assetSource != null && assetSource.canSurviveSceneChanges && !assetSource.IsSkippable())
        {
            isChangingScene = true;
        }
    }

    private void OnAfterChangeScene(LoadingGame loadingGame) => isChangingScene = false;
}
