namespace QM;

/// <summary>
/// The persistent service that keeps the records of the run-time lists of list assets, in the same form as the
/// scene's running-list manager keeps those of scene lists.
/// </summary>
public class ActionListAssetManager : Component
{
    /// <summary>The template that each run of a list asset is made from.</summary>
    public const string RuntimeListTemplate = "RuntimeActionList";

    public List<ActiveList> activeLists = [];

    protected override void WhenCreated() => activeLists.Clear();

    protected override void WhenDestroyed() => activeLists.Clear();

    /// <summary>Makes the object for a new run of an asset, named after it, with the count of its running
    /// instances appended when there are any.</summary>
    public static RuntimeActionList CreateRuntimeList(ActionListAsset asset)
    {
        ActionListAssetManager? manager = ZovuDededoz.actionListAssetManager;
        int running = manager == null ? 0 : manager.activeLists.Count(r => r.IsFor(asset) && r.IsRunning());
        SceneObject? template = Resources.Load<SceneObject>(RuntimeListTemplate);
        SceneObject obj = template != null ? Instantiate(template) : new SceneObject(RuntimeListTemplate);
        obj.Name = running > 0 ? asset.Name + " " + running : asset.Name;
        RuntimeActionList? list = obj.GetComponent<RuntimeActionList>();
        return list != null ? list : obj.AddComponent<RuntimeActionList>();
    }

    public void AddToList(RuntimeActionList list, ActionListAsset? asset, bool addToSkipQueue, int startIndex,
        bool removeMultipleInstances)
    {
        if (asset != null && (!asset.canRunMultipleInstances || removeMultipleInstances))
        {
            foreach (ActiveList record in activeLists.Where(r => r.IsFor(asset)).ToList())
            {
                activeLists.Remove(record);
                // A list left running on the asset's shared actions would never end: reset it, unless it is the
                // one being added.
                if (!record.IsFor(list))
                {
                    record.Reset(false);
                }
            }
        }

        ActionListManager? sceneManager = ZovuDededoz.actionListManager;
        addToSkipQueue = sceneManager != null && sceneManager.CanAddToSkipQueue(list, addToSkipQueue);
        activeLists.Add(new ActiveList(list, addToSkipQueue, startIndex));
        if (ActionListManager.PauseMenusOn() && (list.actionListType == ActionListType.RunInBackground ||
            !list.unfreezePauseMenus))
        {
            return;
        }

        sceneManager.Live()?.SetCorrectGameState();
    }

    public bool IsListRunning(ActionListAsset? asset) => activeLists.Any(r => r.IsFor(asset) && r.IsRunning());

    public bool IsListQueuedForPause(ActionListAsset? asset) =>
        activeLists.Any(r => r.IsFor(asset) && r.IsQueuedForPause());

    /// <summary>Ends the asset's runs that do not hold the given action; without forceEndAll, only one of several
    /// instances ends.</summary>
    public int EndAssetList(ActionListAsset? asset, Action? action, bool forceEndAll)
    {
        int count = 0;
        ActionListManager? sceneManager = ZovuDededoz.actionListManager;
        for (int i = 0; i < activeLists.Count; i++)
        {
            ActiveList record = activeLists[i];
            if (!record.IsFor(asset) ||
                (action is not null && record.actionList != null && record.actionList.actions.Contains(action)))
            {
                continue;
            }

            int before = activeLists.Count;
            record.ClearNecessity();
            ActionListManager.EndRecord(record, sceneManager);
            if (activeLists.Count >= before)
            {
                QMDebug.LogWarning("Ended asset " + asset!.Name + ", but ActiveList data is retained.", asset);
                continue;
            }

            count++;
            if (asset!.canRunMultipleInstances && !forceEndAll)
            {
                return count;
            }

            i = -1;
        }

        return count;
    }

    public void EndAssetList(RuntimeActionList list)
    {
        if (activeLists.FirstOrDefault(r => r.IsFor(list)) is { } record)
        {
            ActionListManager.EndRecord(record, ZovuDededoz.actionListManager);
        }
    }

    public void DestroyAssetList(ActionListAsset asset)
    {
        foreach (ActiveList record in activeLists.Where(r => r.IsFor(asset)).ToList())
        {
            record.Reset(true);
        }
    }

    public void AssignResumeIndices(ActionListAsset asset, int[] resumeIndices)
    {
        foreach (ActiveList record in activeLists.Where(r => r.IsFor(asset)))
        {
            record.SetResumeIndices(resumeIndices);
        }
    }

    /// <summary>Gives the indices to the record of the run that paused alone, and keeps its parameter values.
    /// </summary>
    public void AssignResumeIndices(RuntimeActionList list, int[] resumeIndices)
    {
        if (activeLists.FirstOrDefault(r => r.IsFor(list)) is { } record)
        {
            record.SetResumeIndices(resumeIndices);
            record.KeepParameterData();
        }
    }

    public RuntimeActionList[] Pause(ActionListAsset asset)
    {
        var lists = new List<RuntimeActionList>();
        foreach (ActiveList record in activeLists.Where(r => r.IsFor(asset)).ToList())
        {
            if (record.actionList is RuntimeActionList list && list != null)
            {
                list.Pause();
                lists.Add(list);
            }
        }

        return [.. lists];
    }

    public void Resume(ActionListAsset asset, bool rerunPausedActions)
    {
        if (activeLists.Any(r => r.IsFor(asset) && r.IsRunning()) && !asset.canRunMultipleInstances &&
            !activeLists.Any(r => r.IsFor(asset) && r.IsQueuedForPause()))
        {
            return;
        }

        // A run told to pause is still running its last actions: resuming it withdraws the pause, so it goes on
        // as if never paused, rather than being paused for good or started a second time.
        ActiveList[] pending = [.. activeLists.Where(r => r.IsFor(asset) && r.IsRunning() && r.IsQueuedForPause())];
        foreach (ActiveList record in pending)
        {
            record.CancelPendingPause();
        }

        if (pending.Length > 0 && !asset.canRunMultipleInstances)
        {
            return;
        }

        // A copy: each resumed run replaces its paused record with a fresh one.
        List<ActiveList> paused = [.. activeLists.Where(r => r.IsFor(asset) && !r.IsRunning())];
        if (paused.Count == 0 && !activeLists.Any(r => r.IsFor(asset)))
        {
            QMDebug.LogWarning("No resume data found for '" + asset.Name + "' - running from start.", asset);
            DevIver.RunActionListAsset(asset);
            return;
        }

        foreach (ActiveList record in paused)
        {
            RuntimeActionList list = CreateRuntimeList(asset);
            Conversation? conversation = record.GetConversationOnEnd();
            activeLists.Remove(record);
            list.DownloadActions(asset, conversation, record.startIndex, false, record.inSkipQueue, true);
            record.Resume(list, rerunPausedActions);
            if (!asset.canRunMultipleInstances)
            {
                break;
            }
        }
    }

    public void PurgeLists() => activeLists.RemoveAll(r => !r.IsNecessary());

    public string GetSaveData()
    {
        PurgeLists();
        return ActionListManager.JoinRecords(activeLists, null);
    }

    public void LoadData(string dataString)
    {
        activeLists.Clear();
        if (string.IsNullOrEmpty(dataString))
        {
            return;
        }

        foreach (string part in dataString.Split('|'))
        {
            var record = new ActiveList();
            if (record.LoadData(part))
            {
                activeLists.Add(record);
            }
        }
    }
}
