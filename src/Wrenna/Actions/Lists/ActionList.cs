/*
 * Holds the state of an action list and the ways to start and stop it. Interact and Skip clear old
 * run state and go through BeginActionList, which registers the list with the manager and starts
 * the first action. Pause only sets a flag: the running actions finish, their indices gather in
 * resumeIndices, and FinishPause hands these to the manager for a later Resume. ResetList must
 * come before a new run, since it stops the old routines and clears isSkipping. Actions and
 * parameters come from the scene list or from an asset, as source and syncParamValues decide.
 */
namespace QM;

/// <summary>
/// A scene component that holds an ordered list of actions and runs them, each in a routine of its own, routing
/// on by each action's ending. Hotspot interactions, conversation options, cutscenes and list assets all run here.
/// Starting, skipping, pausing and resuming a list are here; running its actions and following their endings are in
/// ActionList.Running.
/// </summary>
public partial class ActionList : Component
{
    public const string parameterSeparator = "{PARAM_SEP}";

    /// <summary>A check that jumps to itself runs again after this many seconds, so a waiting loop does not
    /// recurse within one frame.</summary>
    private const float SelfJumpDelay = 0.05f;

    public List<Action> actions = [];
    public bool isSkippable = true;
    public float triggerTime;
    public bool autosaveAfter;
    public ActionListType actionListType = ActionListType.PauseGameplay;
    public Conversation? conversation;
    public ActionListAsset? assetFile;
    public ActionListSource source = ActionListSource.InScene;
    public bool unfreezePauseMenus;
    public bool runWhilePaused;
    public bool useParameters;
    public List<ActionParameter> parameters = [];
    public int tagID;
    public bool syncParamValues = true;
    public bool isSkipping;
    public int LayerHotspot;
    public int LayerOff = LayerMask.IgnoreRaycast;
    /// <summary>
    /// Indices of the actions that finished while the list was pausing, one for each chain to take
    /// up again.
    /// </summary>
    public List<int> resumeIndices = [];
    public bool pauseWhenActionFinishes;
    public bool isChangingScene;
    /// <summary>
    /// Number of actions skipped since the last Skip call, used to break off endless loops.
    /// </summary>
    public int skipIteractions;

    /// <summary>Self-jump delays that have not yet run on; while any is pending the list is not over.</summary>
    private int pendingDelays;

    public bool UsesParametersActual => useParameters && parameters.Count > 0;

    protected override void WhenCreated()
    {
        if (ZovuDededoz.settingsManager is { } settings)
        {
            LayerHotspot = LayerMask.NameToLayer(settings.hotspotLayer);
            LayerOff = LayerMask.NameToLayer(settings.deactivatedLayer);
        }

        // The asset's actions and parameters are taken before the reset below, so the reset acts
        // on the parameters this list will use.
        if (source == ActionListSource.AssetFile)
        {
            TakeActionsFromAsset();
        }

        if (useParameters)
        {
            foreach (ActionParameter parameter in parameters)
            {
                parameter.Reset();
            }
        }
    }

    /// <summary>
    /// Fills the list with the asset's own action objects, not copies, so changes to them are
    /// shared until CopyScriptable is called. Null entries are kept, because jumps go by index and
    /// dropping one would shift all later actions.
    /// </summary>
    private void TakeActionsFromAsset()
    {
        actions.Clear();
        if (assetFile == null || assetFile.actions.Count == 0)
        {
            return;
        }

        foreach (Action? action in assetFile.actions)
        {
            actions.Add(action!);
            if (action is not null)
            {
                action.isAssetFile = false;
            }
        }

        // With 3 parameters on both sides the list keeps its values; with 3 against 4 it takes
        // fresh copies of the asset's.
        if (!syncParamValues && useParameters && assetFile.useParameters &&
            parameters.Count == assetFile.parameters.Count)
        {
            // The list keeps its own values.
            return;
        }

        useParameters = assetFile.useParameters;
        if (syncParamValues)
        {
            // This is the asset's own list, so a value changed here also changes there.
            parameters = assetFile.parameters;
        }
        else
        {
            parameters = [.. assetFile.parameters.Select(p => new ActionParameter(p, false))];
        }
    }

    /// <summary>Runs the list from its first action, adding it to the skip queue.</summary>
    public virtual void Interact() => Interact(0, true);

    public void RunFromIndex(int i) => Interact(i, true);

    /// <summary>
    /// Starts the list at index i. An empty list or an index past the end counts as already
    /// finished and goes to Kill, which raises the end event and closes the manager's record. An
    /// inactive scene object gives only a warning.
    /// </summary>
    public void Interact(int i, bool addToSkipQueue)
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            QMDebug.LogWarning("Cannot run ActionList '" + Name + "' because its GameObject is disabled!", this);
            return;
        }

        if (actions.Count == 0 || i >= actions.Count)
        {
            Kill();
            return;
        }

        // The trigger delay applies only to a start from the top; RunFromIndex(2) begins at once.
        if (i == 0 && triggerTime > 0f)
        {
            StartRoutine(PauseUntilStart(addToSkipQueue), nameof(PauseUntilStart));
            return;
        }

        ResetList();
        ResetSkips();
        BeginActionList(i, addToSkipQueue);
    }

    private IEnumerable<RoutineWait> PauseUntilStart(bool addToSkipQueue)
    {
        if (triggerTime > 0f)
        {
            yield return RoutineWait.Seconds(triggerTime);
        }

        ResetList();
        ResetSkips();
        BeginActionList(0, addToSkipQueue);
    }

    /// <summary>
    /// The common last step of a normal, delayed or skipping start. The list is registered before
    /// ProcessAction, so the manager has its record by the time the first action runs. Without a
    /// manager nothing is started.
    /// </summary>
    protected virtual void BeginActionList(int i, bool addToSkipQueue)
    {
        pauseWhenActionFinishes = false;
        unfreezePauseMenus = false;
        ActionListManager? manager = ZovuDededoz.actionListManager;
        if (manager == null)
        {
            QMDebug.LogWarning("Cannot run " + Name + " because no ActionListManager was found.", SceneObject);
            return;
        }

        ZovuDededoz.eventManager?.Call_OnBeginActionList(this, null, i, isSkipping);
        manager.AddToList(this, addToSkipQueue, i);
        ProcessAction(i);
    }

    public void Skip() => Skip(0);

    /// <summary>
    /// Runs the list in skipping mode from index i. A background list runs normally instead and is
    /// kept out of the skip queue, and a call while already skipping changes nothing but the
    /// counter.
    /// </summary>
    public void Skip(int i)
    {
        skipIteractions = 0;
        if (actionListType == ActionListType.RunInBackground)
        {
            Interact(i, false);
            return;
        }

        if (i < 0 || i >= actions.Count)
        {
            return;
        }

        if (!isSkippable)
        {
            Interact();
            return;
        }

        if (isSkipping)
        {
            return;
        }

        ResetList();
        ActionListManager? manager = ZovuDededoz.actionListManager;
        // If the manager refuses the reset, the checks keep their last results, and EndAction
        // follows the branches they took before.
        if (manager == null || manager.CanResetSkipVars(this))
        {
            ResetSkips();
        }

        // Must follow ResetList, which clears this flag.
        isSkipping = true;
        BeginActionList(i, false);
    }

    /// <summary>Pauses the list once its running actions have finished.</summary>
    public void Pause()
    {
        resumeIndices.Clear();
        pauseWhenActionFinishes = true;
        ZovuDededoz.eventManager?.Call_OnPauseActionList(this);
    }

    /// <summary>
    /// Reached when no action is running any more. The manager gets its own copy of the indices
    /// before the end check leads to Kill, which closes the list's record.
    /// </summary>
    protected virtual void FinishPause()
    {
        ZovuDededoz.actionListManager?.AssignResumeIndices(this, [.. resumeIndices]);
        CheckEndCutscene();
    }

    /// <summary>Continues a paused or loaded list after the actions it had finished.</summary>
    public void Resume(int startIndex, int[] resumeIndices, string parameterData, bool rerunPreviousAction = false)
    {
        // The parameter hides the field of the same name, so the field needs "this". No indices
        // means there is no point to continue from, and the list starts over.
        this.resumeIndices = [.. resumeIndices];
        if (this.resumeIndices.Count == 0)
        {
            Kill();
            Interact();
            return;
        }

        ResetList();
        ResetSkips();
        SetParameterData(parameterData);
        pauseWhenActionFinishes = false;
        if (!HasManager())
        {
            QMDebug.LogWarning("Cannot run " + Name + " because no ActionListManager was found.", SceneObject);
            return;
        }

        AddResumeToManager(startIndex);
        ZovuDededoz.eventManager?.Call_OnResumeActionList(this);
        // Loops over a copy, because an ending followed here can add to the field if the list is
        // paused again, and changing a list during foreach throws.
        foreach (int index in this.resumeIndices.ToArray())
        {
            if (index < 0 || index >= actions.Count || actions[index] is not { } action)
            {
                continue;
            }

            if (rerunPreviousAction)
            {
                ProcessAction(index);
            }
            else
            {
                // RunAction is bypassed for an action that had already finished, so its parameter
                // values are assigned here before its ending is worked out.
                action.AssignValues(useParameters ? parameters : null);
                if (action is ActionParallel parallel)
                {
                    EndActionParallel(parallel);
                }
                else
                {
                    EndAction(action);
                }
            }
        }
    }

    protected virtual bool HasManager() => ZovuDededoz.actionListManager != null;

    protected virtual void AddResumeToManager(int startIndex) =>
        ZovuDededoz.actionListManager?.AddToList(this, true, startIndex);

    /// <summary>Stops every chain, raises the end event and ends the list's record.</summary>
    public virtual void Kill()
    {
        StopAllRoutines();
        ZovuDededoz.eventManager?.Call_OnEndActionList(this, null, isSkipping);
        ZovuDededoz.actionListManager?.EndList(this);
    }

    public void ResetList()
    {
        isSkipping = false;
        StopAllRoutines();
        foreach (Action? action in actions)
        {
            action?.Reset(this);
        }
    }

    /// <summary>
    /// Forgets which branch each action took. EndAction treats NotRunYet as no record and uses the
    /// new result, even while skipping.
    /// </summary>
    public void ResetSkips()
    {
        foreach (Action? action in actions)
        {
            if (action is not null)
            {
                action.lastResult.skipAction = Action.NotRunYet;
            }
        }
    }

    public bool AreActionsRunning() => actions.Any(a => a is { isRunning: true });

    /// <summary>
    /// Background lists are never skippable, whatever isSkippable says.
    /// </summary>
    public bool IsSkippable() => isSkippable && actionListType == ActionListType.PauseGameplay;

    public List<Action> GetActions()
    {
        if (source == ActionListSource.AssetFile)
        {
            return assetFile == null ? [] : assetFile.actions;
        }

        return actions;
    }

    public ActionParameter? GetParameter(int id) => FindParameter(p => p.ID == id);

    public ActionParameter? GetParameter(string label) => FindParameter(p => p.label == label);

    /// <summary>
    /// A scene list searches its own parameters. An asset list searches the asset's when values are
    /// synced and its own otherwise, and finds nothing if the asset has parameters switched off.
    /// </summary>
    private ActionParameter? FindParameter(Func<ActionParameter, bool> match)
    {
        if (!useParameters)
        {
            return null;
        }

        if (source == ActionListSource.InScene)
        {
            return parameters.FirstOrDefault(match);
        }

        if (assetFile == null || !assetFile.useParameters)
        {
            return null;
        }

        return (syncParamValues ? assetFile.parameters : parameters).FirstOrDefault(match);
    }

    public static ActionParameter? GetParameter(int id, List<ActionParameter>? parameters) =>
        parameters?.FirstOrDefault(p => p.ID == id);

    public static ActionParameter? GetParameter(string label, List<ActionParameter>? parameters) =>
        parameters?.FirstOrDefault(p => p.label == label);

    /// <summary>The parameters' save texts, joined by <see cref="parameterSeparator"/>.</summary>
    public string GetParameterData()
    {
        if (!useParameters)
        {
            return "";
        }

        return string.Join(parameterSeparator, parameters.Select(p => p.GetSaveData()));
    }

    /// <summary>
    /// Parts are matched to parameters by position, so the order must be the one GetParameterData
    /// wrote. Two parts for three parameters load the first two and leave the third alone; surplus
    /// parts are ignored.
    /// </summary>
    public void SetParameterData(string dataString)
    {
        if (!useParameters || string.IsNullOrEmpty(dataString))
        {
            return;
        }

        string[] parts = dataString.Split(parameterSeparator);
        for (int i = 0; i < parts.Length && i < parameters.Count; i++)
        {
            parameters[i].LoadData(parts[i]);
        }
    }

    public void TurnOn() => SceneObject.Layer = LayerHotspot;

    public void TurnOff() => SceneObject.Layer = LayerOff;

    /// <summary>
    /// Gives this list its own copies, so running it no longer changes actions shared with an
    /// asset. Nulls are dropped, which shifts later indices: in A, null, B the last moves from 2 to
    /// 1.
    /// </summary>
    public void CopyScriptable()
    {
        if (actions.Count > 0)
        {
            actions = [.. actions.Where(a => a is not null).Select(a => a.Copy())];
        }
    }

    public void Initialise()
    {
        actions.Clear();
        if (GetDefaultAction() is { } action)
        {
            actions.Add(action);
        }
    }

    public Action? GetDefaultAction()
    {
        if (ZovuDededoz.actionsManager == null)
        {
            QMDebug.LogError("Cannot create Action - no Actions Manager found.");
            return null;
        }

        string className = ActionsManager.GetDefaultAction();
        // The class is looked up by name in the assembly that holds Action. An unknown name gives
        // null instead of throwing, and the test below also rejects abstract classes and types
        // that are not actions.
        Type? type = className.Length == 0 ? null : typeof(Action).Assembly.GetType("QM." + className, false);
        return type is not null && typeof(Action).IsAssignableFrom(type) && !type.IsAbstract
            ? (Action?)Activator.CreateInstance(type)
            : null;
    }
}
