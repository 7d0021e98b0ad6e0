/*
 * Tracks running lists through their records and derives the game state from them. A list enters
 * by AddToList, which replaces its old record and settles the state; it leaves by EndList, where
 * EndRecord resets the record and either starts a waiting conversation or restores the state and
 * purges. Records with resume positions, a conversation override or a place in the skip queue
 * survive that purge. Many of the questions also cover the asset manager's records.
 * UpdateActionListManager has to be called regularly, since it acts on the flags for an owed
 * autosave and a changed variable.
 */
namespace QM;

/// <summary>
/// The scene service that keeps a record of every scene list that runs, is paused or waits to be skipped; from those
/// records (and the list assets' ones) it sets the game state, skips cutscenes, owes autosaves, runs the scene's
/// variable-change list, and saves paused lists.
/// </summary>
public partial class ActionListManager : Component
{
    public bool ignoreNextConversationSkip;
    /// <summary>
    /// Raised by VariableChanged and kept up until the scene's list has started or turns out not to
    /// exist, so several changes before then lead to one run.
    /// </summary>
    public bool playCutsceneOnVarChange;
    /// <summary>
    /// An autosave asked for while gameplay was blocked; the per-frame update pays it once the
    /// block has gone.
    /// </summary>
    public bool saveAfterCutscene;
    /// <summary>
    /// Meaningful only together with noPlayerOnStartQueue: when that is true, this still holds the
    /// value of an earlier queue.
    /// </summary>
    public int playerIDOnStartQueue;
    public bool noPlayerOnStartQueue;
    public List<ActiveList> activeLists = [];

    /// <summary>How many times the variables have been backed up for skipping; what a skip may reuse from an earlier
    /// run is valid only under the same count.</summary>
    public static int skipBackups;

    /// <summary>
    /// Gives an empty sequence when there is no asset manager, so callers need no null check.
    /// </summary>
    private static IEnumerable<ActiveList> AssetRecords =>
        ZovuDededoz.actionListAssetManager is { } assets ? assets.activeLists : [];

    /// <summary>Scene records, then asset records.</summary>
    private IEnumerable<ActiveList> AllRecords => activeLists.Concat(AssetRecords);

    /// <summary>Whether a scene record or an asset record passes the test. The questions of every frame go through
    /// here rather than through <see cref="AllRecords"/>, so that asking them allocates nothing.</summary>
    private bool AnyRecord<TState>(TState state, Func<ActiveList, TState, bool> test)
    {
        // The state travels as an argument, which lets callers pass static lambdas that capture
        // nothing. The asset records are reached only if no scene record passes.
        foreach (ActiveList record in activeLists)
        {
            if (test(record, state))
            {
                return true;
            }
        }

        if (ZovuDededoz.actionListAssetManager is { } assets)
        {
            foreach (ActiveList record in assets.activeLists)
            {
                if (test(record, state))
                {
                    return true;
                }
            }
        }

        return false;
    }

    public void OnAwake() => activeLists.Clear();

    /// <summary>Whether a pausing menu is on.</summary>
    internal static bool PauseMenusOn() => ZovuDededoz.playerMenus is { } menus && menus.ArePauseMenusOn(null);

    protected override void WhenDestroyed() => activeLists.Clear();

    /// <summary>The per-frame work: an owed autosave, and the scene's variable-change list.</summary>
    public void UpdateActionListManager()
    {
        if (saveAfterCutscene && !IsGameplayBlocked())
        {
            // Lowered before the save, so that one debt gives one save.
            saveAfterCutscene = false;
            SaveSystem.SaveAutoSave();
        }

        if (playCutsceneOnVarChange && ZovuDededoz.stateHandler is { } handler)
        {
            RunVariableChangeList(handler.gameState);
        }
    }

    private void RunVariableChangeList(GameState state)
    {
        SceneSettings? settings = ZovuDededoz.sceneSettings;
        ActionList? list = null;
        ActionListAsset? asset = null;
        if (settings != null && settings.actionListSource == ActionListSource.InScene)
        {
            list = settings.cutsceneOnVarChange;
        }
        else if (settings != null)
        {
            asset = settings.actionListAssetOnVarChange;
        }

        // Neither a list nor an asset is set for the chosen source, so the request is dropped
        // rather than retried each frame.
        if (list == null && asset == null)
        {
            playCutsceneOnVarChange = false;
            return;
        }

        bool skippable = list != null ? list.IsSkippable() : asset!.IsSkippable();
        bool background = list != null
            ? list.actionListType == ActionListType.RunInBackground
            : asset!.actionListType == ActionListType.RunInBackground;
        // Returning with the flag still up means trying again at the next update. A skippable list
        // that pauses gameplay waits for the Normal state, for example until a running cutscene
        // ends; a background or unskippable one is held up by Paused alone.
        if (state == GameState.Paused || (skippable && state != GameState.Normal && !background))
        {
            return;
        }

        // Lowered before the list starts, so that a variable changed by its first actions raises a
        // new request instead of being wiped out.
        playCutsceneOnVarChange = false;
        if (list != null)
        {
            list.Interact();
        }
        else
        {
            asset!.Interact();
        }
    }

    public void AddToList(ActionList actionList, bool addToSkipQueue, int startIndex)
    {
        // Dropping the old record keeps a restarted list from having two, which would leave
        // lookups by list finding the stale one first.
        activeLists.RemoveAll(r => r.IsFor(actionList));
        // The queue is examined after the old record has gone and before the new one is in, so the
        // list cannot count itself as an existing queue.
        addToSkipQueue = CanAddToSkipQueue(actionList, addToSkipQueue);
        activeLists.Add(new ActiveList(actionList, addToSkipQueue, startIndex));
        // Under a pause menu these lists must not disturb the paused state: background lists, and
        // runs of assets that pause gameplay without unfreezing the menus.
        if (ActionListManager.PauseMenusOn() && (actionList.actionListType == ActionListType.RunInBackground ||
            (actionList is RuntimeActionList && actionList.actionListType == ActionListType.PauseGameplay &&
                !actionList.unfreezePauseMenus)))
        {
            return;
        }

        SetCorrectGameState();
    }

    public void EndList(ActionList actionList)
    {
        if (activeLists.FirstOrDefault(r => r.IsFor(actionList)) is { } record)
        {
            EndList(record);
        }
    }

    public void EndList(ActiveList activeList) => EndRecord(activeList, this);

    /// <summary>Ends a record: resets it, opens the conversation queued to follow it or restores the game state, and
    /// drops what is no longer needed. Between scenes there is no scene manager: a surviving asset's record still ends
    /// this way, and only the skip queue, which belongs to a scene, is left alone.</summary>
    internal static void EndRecord(ActiveList activeList, ActionListManager? manager)
    {
        // Comes first so that the record no longer counts as running in the tests below; otherwise
        // it could keep gameplay blocked by itself.
        activeList.Reset(true);
        // Asking for the conversation also sets the state to Cutscene. This path returns without
        // purging, so the record stays listed until a later purge.
        if (activeList.GetConversationOnEnd() != null)
        {
            manager.Live()?.ResetSkipVars(false);
            activeList.RunConversation();
            return;
        }

        bool unfreeze = activeList.actionList != null &&
            activeList.actionList.actionListType == ActionListType.PauseGameplay &&
            activeList.actionList.unfreezePauseMenus;
        bool pauseMenusOn = ActionListManager.PauseMenusOn();
        // Only an asset's record that does not unfreeze, ending under a pause menu, leaves the state alone.
        if (activeList.actionListAsset == null || unfreeze || !pauseMenusOn)
        {
            IEnumerable<ActiveList> records = manager != null ? manager.AllRecords : AssetRecords;
            // The menu is paused again only if no other running record may unfreeze it. While one
            // such remains, the last state before the pause is restored instead.
            if (pauseMenusOn && !records.Any(r => r.IsRunning() && r.CanUnfreezePauseMenus()))
            {
                SceneObject.FindObjectOfType<MainCamera>().Live()?.PauseGame(true);
            }
            else
            {
                ZovuDededoz.stateHandler?.RestoreLastNonPausedState();
            }
        }

        if (ZovuDededoz.stateHandler is { } handler)
        {
            // Read after the state has been restored. If it is still Cutscene, the skip queue and
            // its backups stay in use.
            if (handler.gameState != GameState.Cutscene)
            {
                manager.Live()?.ResetSkipVars(false);
            }
        }
        else
        {
            QMDebug.LogWarning("Could not set correct GameState!");
        }

        // The manager's own purge takes care of the asset records too, so the other branch is
        // needed only when there is no manager.
        if (manager != null)
        {
            manager.PurgeLists();
        }
        else
        {
            ZovuDededoz.actionListAssetManager?.PurgeLists();
        }
    }

    /// <summary>
    /// A run of an asset is sought among the asset records first; the scene records are then
    /// searched for any kind of list. Null gives false.
    /// </summary>
    public bool IsListRunning(ActionList? actionList)
    {
        if (actionList == null)
        {
            return false;
        }

        if (actionList is RuntimeActionList && AssetRecords.Any(r => r.IsFor(actionList) && r.IsRunning()))
        {
            return true;
        }

        return activeLists.Any(r => r.IsFor(actionList) && r.IsRunning());
    }

    public bool IsListQueuedForPause(ActionList? actionList)
    {
        if (actionList == null)
        {
            return false;
        }

        if (actionList is RuntimeActionList && AssetRecords.Any(r => r.IsFor(actionList) && r.IsQueuedForPause()))
        {
            return true;
        }

        return activeLists.Any(r => r.IsFor(actionList) && r.IsQueuedForPause());
    }

    public bool IsGameplayBlocked(Action? actionToIgnore = null)
    {
        if (ZovuDededoz.stateHandler is { inScriptedCutscene: true })
        {
            return true;
        }

        // IsRunning has to be tested first, as it guarantees the actionList used after it. A list
        // holding the ignored action does not count: if the only blocking list contains it, the
        // answer is false.
        return AnyRecord(actionToIgnore, static (r, ignored) => r.IsRunning() &&
            r.actionList!.actionListType == ActionListType.PauseGameplay &&
            (ignored is null || !r.actionList.actions.Contains(ignored)));
    }

    public bool IsGameplayBlockedAndUnfrozen() =>
        AnyRecord(0, static (r, _) => r.IsRunning() && r.CanUnfreezePauseMenus());

    /// <summary>
    /// Being skippable is not enough: gameplay must be blocked, so a skippable background list
    /// running alone gives false.
    /// </summary>
    public bool IsInSkippableCutscene()
    {
        if (!IsGameplayBlocked())
        {
            return false;
        }

        return HasSkipQueue() ||
            activeLists.Any(r => r.IsRunning() && r.actionList!.IsSkippable()) ||
            AssetRecords.Any(r => r.IsRunning() && r.actionListAsset != null && r.actionListAsset.IsSkippable());
    }

    /// <summary>
    /// A queued record that has stopped running does not keep the queue alive, although inSkipQueue
    /// still saves it from the purge.
    /// </summary>
    public bool HasSkipQueue() => AnyRecord(0, static (r, _) => r.IsRunning() && r.inSkipQueue);

    public bool IsOverrideConversationRunning() =>
        ZovuDededoz.playerInput is { } input && input.IsInConversation(false) &&
        AnyRecord(0, static (r, _) => r.IsConversationOverride());

    /// <summary>
    /// The order of the tests is the order of precedence: a conversation wins over a blocking list,
    /// that over a pause menu, and Normal is what remains.
    /// </summary>
    public void SetCorrectGameState()
    {
        StateHandler? handler = ZovuDededoz.stateHandler;
        if (handler == null)
        {
            QMDebug.LogWarning("Could not set correct GameState!");
            return;
        }

        if (ZovuDededoz.playerInput is { } input && input.IsInConversation(true))
        {
            handler.gameState = GameState.DialogOptions;
        }
        else if (IsGameplayBlocked())
        {
            // Backups are taken only on the way into a cutscene. A second blocking list that
            // starts during it leaves them alone, so a skip can still go back to the values at the
            // beginning.
            if (handler.gameState != GameState.Cutscene)
            {
                // The list that blocks is already queued to be skipped: only the backups are taken.
                BackupVariables();
            }

            handler.gameState = GameState.Cutscene;
            if (IsGameplayBlockedAndUnfrozen())
            {
                ZovuDededoz.sceneSettings?.UnpauseGame();
            }
        }
        else if (ActionListManager.PauseMenusOn())
        {
            ZovuDededoz.sceneSettings?.PauseGame();
        }
        else
        {
            handler.gameState = GameState.Normal;
        }
    }

    public void VariableChanged() => playCutsceneOnVarChange = true;

    /// <summary>
    /// A record given at least one index counts as necessary, which is what carries a paused list
    /// through the purge.
    /// </summary>
    public void AssignResumeIndices(ActionList actionList, int[] resumeIndices)
    {
        foreach (ActiveList record in activeLists.Where(r => r.IsFor(actionList)))
        {
            record.SetResumeIndices(resumeIndices);
        }
    }

    public void Resume(ActionList actionList, bool rerunPausedActions)
    {
        // A running list is left alone unless it has been asked to pause; in that case its record
        // goes on to Resume.
        if (IsListRunning(actionList) && !IsListQueuedForPause(actionList))
        {
            return;
        }

        if (activeLists.FirstOrDefault(r => r.IsFor(actionList)) is { } record)
        {
            record.Resume(null, rerunPausedActions);
        }
        else
        {
            // With no record there is no position to return to, so the list starts as if newly
            // called.
            actionList.Interact();
        }
    }

    public void SetConversationPoint(ActionConversation? actionConversation)
    {
        // Works on a copy, because a matching record resets itself and may destroy its run while
        // the loop goes on.
        foreach (ActiveList record in AllRecords.ToList())
        {
            record.SetConversationOverride(actionConversation);
        }
    }

    /// <summary>
    /// The first record waiting at a conversation is resumed and ends the search; false tells the
    /// caller that none was waiting.
    /// </summary>
    public bool OverrideConversation(int optionIndex)
    {
        foreach (ActiveList record in AllRecords.ToList())
        {
            if (record.ResumeConversationOverride())
            {
                return true;
            }
        }

        return false;
    }

    public void OnEndConversation()
    {
        EndOverrides(activeLists);
        if (ZovuDededoz.actionListAssetManager is { } assets)
        {
            EndOverrides(assets.activeLists);
        }
    }

    private static void EndOverrides(List<ActiveList> records)
    {
        // The matches are copied before any is removed, since removing from a list while
        // enumerating it throws. The records are removed here directly, so their override flag
        // cannot keep them.
        foreach (ActiveList record in records.Where(r => r.IsConversationOverride()).ToList())
        {
            record.Reset(true);
            records.Remove(record);
        }
    }

    /// <summary>Drops the records that no longer matter, and makes or owes an autosave a list asked for.</summary>
    public void PurgeLists()
    {
        bool autosave = false;
        for (int i = 0; i < activeLists.Count; i++)
        {
            if (!activeLists[i].IsNecessary())
            {
                // Several finished lists share one autosave, and none is added when one is already
                // owed.
                if (!autosave && !saveAfterCutscene && activeLists[i].actionList.Live() is { autosaveAfter: true } list &&
                    list != null)
                {
                    autosave = true;
                }

                activeLists.RemoveAt(i);
                // Steps back because the next record moves into the gap: after removing index 2, i
                // becomes 1 and the loop returns to 2.
                i--;
            }
        }

        ZovuDededoz.actionListAssetManager?.PurgeLists();

        if (autosave)
        {
            // Tested after the purge, so only lists still running can postpone the save.
            if (IsGameplayBlocked())
            {
                saveAfterCutscene = true;
            }
            else
            {
                SaveSystem.SaveAutoSave();
            }
        }
    }

    /// <summary>
    /// Resets the records but does not remove them; those that are no longer necessary go at the
    /// next purge.
    /// </summary>
    public void KillAllLists()
    {
        foreach (ActiveList record in activeLists.ToList())
        {
            record.Reset(true);
        }

        foreach (ActiveList record in AssetRecords.ToList())
        {
            record.Reset(true);
        }
    }

    public static void KillAll() => ZovuDededoz.actionListManager?.KillAllLists();

    public void KillAllFromScene(SceneInfo sceneInfo)
    {
        foreach (ActiveList record in activeLists.ToList())
        {
            // Runs of assets are passed over, so they outlive the scene being closed.
            if (record.actionList != null && record.actionList is not RuntimeActionList &&
                sceneInfo.Matches(StagioVersionHandler.GetSceneInfoFromGameObject(record.actionList.SceneObject)))
            {
                record.Reset(true);
            }
        }
    }
}
