/*
 * Holds the state of one list from its start to its pause, replay or end, and turns it into save
 * text and back. The flags and resume positions decide through IsNecessary how long a manager
 * keeps the record. Reset stops the list but leaves the resume positions and the conversation
 * override, so a stopped record can still be taken up by Resume or ResumeConversationOverride. A
 * record backed by an asset can outlive its run and receive a new one, whereas a scene list's
 * record works with the list itself.
 */
using System.Globalization;

namespace QM;

/// <summary>
/// The record of a list that runs, is paused, waits at a conversation or sits in the skip queue; the running-list
/// managers keep one per list and write the paused ones into saved games.
/// </summary>
public class ActiveList
{
    /// <summary>
    /// Set alone for a scene list, and together with actionListAsset for a run of an asset. After
    /// loading, a record has one or the other.
    /// </summary>
    public ActionList? actionList;
    public ActionListAsset? actionListAsset;
    /// <summary>
    /// Where the list began, used for a replay; SetConversationOverride changes it to the
    /// conversation action's position.
    /// </summary>
    public int startIndex;
    public bool inSkipQueue;
    public bool isRunning;
    public bool isConversationOverride;
    /// <summary>
    /// Positions of the actions to take up again; an empty array means that no pause is recorded.
    /// </summary>
    public int[] resumeIndices = [];
    public Conversation? conversationOnEnd;
    /// <summary>
    /// Text loaded from a save or kept from a paused run; while it is not empty, GetSaveData
    /// prefers it to the list's live values.
    /// </summary>
    public string parameterData = "";

    /// <summary>An empty record, for loading.</summary>
    public ActiveList()
    {
    }

    public ActiveList(ActionList actionList, bool inSkipQueue, int startIndex)
    {
        this.actionList = actionList;
        if (actionList.conversation != null)
        {
            conversationOnEnd = actionList.conversation;
        }

        if (actionList is RuntimeActionList runtimeList)
        {
            actionListAsset = runtimeList.assetSource;
        }

        this.inSkipQueue = inSkipQueue;
        this.startIndex = startIndex;
        isRunning = true;
    }

    /// <summary>
    /// Both parts are required, so callers may use actionList without a null check once this is
    /// true.
    /// </summary>
    public bool IsRunning() => actionList != null && isRunning;

    public bool IsQueuedForPause() => actionList != null && actionList.pauseWhenActionFinishes;

    public bool IsConversationOverride() => isConversationOverride;

    /// <summary>
    /// Any one of these reasons keeps the record when a manager purges.
    /// </summary>
    public bool IsNecessary() => IsRunning() || isConversationOverride || inSkipQueue || resumeIndices.Length > 0;

    /// <summary>
    /// Leaves the running flag and the skip queue alone, so the record may still be necessary
    /// afterwards.
    /// </summary>
    public void ClearNecessity()
    {
        resumeIndices = [];
        isConversationOverride = false;
    }

    public void Reset(bool removeFromSkipQueue)
    {
        isRunning = false;
        if (actionList != null)
        {
            actionList.ResetList();
            if (actionList is RuntimeActionList runtimeList)
            {
                // A run exists only for its asset, so it is destroyed with the reset; a scene list
                // stays for its next use.
                runtimeList.DestroySelf();
            }
        }

        if (removeFromSkipQueue)
        {
            inSkipQueue = false;
        }
    }

    public bool CanResetSkipVars() => !isRunning && !inSkipQueue;

    public bool IsFor(ActionList? list) => list != null && list == actionList;

    public bool IsFor(ActionListAsset? asset) => asset != null && asset == actionListAsset;

    /// <summary>Replays the list from where it started, every action through its skip, at once.</summary>
    public void Skip()
    {
        if (!inSkipQueue)
        {
            return;
        }

        if (actionListAsset != null)
        {
            // The flags are put aside and written back, so that the record goes into its replay as
            // running and queued whatever destroying the asset's runs did to it.
            bool wasRunning = isRunning;
            bool wasInSkipQueue = inSkipQueue;
            ZovuDededoz.actionListAssetManager?.DestroyAssetList(actionListAsset);
            isRunning = wasRunning;
            inSkipQueue = wasInSkipQueue;
            // The replay is a new run, and the record must point to it instead of the destroyed
            // one.
            actionList = DevIver.SkipActionListAsset(actionListAsset, startIndex, conversationOnEnd);
        }
        else if (actionList != null)
        {
            actionList.Skip(startIndex);
        }
    }

    /// <summary>
    /// Goes by the asset's settings, so a scene list gives false even if it is set to unfreeze the
    /// menus.
    /// </summary>
    public bool CanUnfreezePauseMenus() =>
        actionListAsset != null && actionListAsset.unfreezePauseMenus &&
        actionListAsset.actionListType == ActionListType.PauseGameplay;

    public void SetConversationOverride(ActionConversation? action)
    {
        if (action is null || actionList == null || !actionList.actions.Contains(action))
        {
            return;
        }

        // Found before the reset, while the run still exists. An action at index 3 makes
        // startIndex 3, and the list later starts again from there.
        startIndex = actionList.actions.IndexOf(action);
        isConversationOverride = true;
        Reset(true);
    }

    public bool ResumeConversationOverride()
    {
        if (!isConversationOverride)
        {
            return false;
        }

        // Lowered before the list starts, so that the record no longer passes for one waiting at a
        // conversation.
        isConversationOverride = false;
        // An asset's earlier run was destroyed when the override was set, so a new one is started;
        // a scene list simply starts again.
        if (actionListAsset != null)
        {
            actionList = DevIver.RunActionListAsset(actionListAsset, startIndex, true);
        }
        else
        {
            actionList.Live()?.Interact(startIndex, true);
        }

        return true;
    }

    /// <summary>
    /// More than a getter: when a conversation is waiting, it also puts the game into the Cutscene
    /// state. With none it returns null and changes nothing.
    /// </summary>
    public Conversation? GetConversationOnEnd()
    {
        if (conversationOnEnd != null)
        {
            if (ZovuDededoz.stateHandler is { } handler)
            {
                handler.gameState = GameState.Cutscene;
            }
            else
            {
                QMDebug.LogWarning("Could not set correct GameState!");
            }

            return conversationOnEnd;
        }

        return null;
    }

    public void RunConversation()
    {
        Conversation? conversation = conversationOnEnd;
        // Cleared before the conversation starts, so that ending this record again cannot open it
        // twice.
        conversationOnEnd = null;
        if (conversation != null)
        {
            conversation.Interact();
        }
    }

    /// <summary>
    /// A caller passes a new run when the record's earlier one is gone; without it the present list
    /// is used.
    /// </summary>
    public void Resume(RuntimeActionList? list = null, bool rerunPausedActions = false)
    {
        if (list != null)
        {
            actionList = list;
        }

        actionList.Live()?.Resume(startIndex, resumeIndices, parameterData, rerunPausedActions);
    }

    /// <summary>
    /// Takes a copy, so later changes to the caller's array do not reach the record.
    /// </summary>
    public void SetResumeIndices(int[] resumeIndices) => this.resumeIndices = [.. resumeIndices];

    /// <summary>Withdraws a pause asked of a list that is still finishing its running actions.</summary>
    public void CancelPendingPause()
    {
        if (actionList != null && actionList.pauseWhenActionFinishes)
        {
            actionList.pauseWhenActionFinishes = false;
            ZovuDededoz.eventManager?.Call_OnResumeActionList(actionList);
        }
    }

    /// <summary>Its entry in the debug status window: a button named after the list's object.</summary>
    public void ShowGUI()
    {
        if (actionList != null)
        {
            Flow.Button(actionList.SceneObject.Name);
        }
    }

    /// <summary>Keeps the parameter text of a run-time list that pauses, since the list itself is destroyed.
    /// </summary>
    internal void KeepParameterData()
    {
        if (actionList != null && actionListAsset != null)
        {
            parameterData = actionList.GetParameterData();
        }
    }

    /// <summary>The record's save text: seven fields joined by ":"; empty for a running record.</summary>
    public string GetSaveData(SubScene? subScene)
    {
        if (IsRunning())
        {
            return "";
        }

        string id;
        if (actionListAsset != null)
        {
            id = DevIver.PrepareStringForSaving(actionListAsset.Name);
        }
        else if (actionList != null)
        {
            // A scene list is identified by its constant ID, which must be present and not zero;
            // otherwise it is left out with a warning.
            ConstantID? constantID = actionList.GetComponent<ConstantID>();
            if (constantID == null || constantID.constantID == 0)
            {
                QMDebug.LogWarning("Data for the ActionList '" + actionList.SceneObject.Name + "' was not saved " +
                    "because it has no Constant ID.", actionList);
                return "";
            }

            // Each scene saves its own lists: without a sub-scene the list must be in the active
            // scene, otherwise in the sub-scene's. A list from elsewhere gives empty text.
            Scene own = actionList.SceneObject.Scene;
            bool inOwnScene = subScene == null ? own == SceneLoader.ActiveScene : own == subScene.SceneObject.Scene;
            if (!inOwnScene)
            {
                return "";
            }

            id = constantID.constantID.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            id = "";
        }

        string conversationID = "";
        // A conversation without a usable constant ID leaves its field empty and so is not
        // restored on loading.
        if (conversationOnEnd != null && conversationOnEnd.GetComponent<ConstantID>().Live() is { } c &&
            c.constantID != 0)
        {
            conversationID = c.constantID.ToString(CultureInfo.InvariantCulture);
        }

        // A record that holds a parameter text (a loaded one, or a paused asset's) saves that text; a scene list
        // keeps its live values.
        string parameters = parameterData.Length > 0 || actionList == null
            ? parameterData
            : actionList.GetParameterData();

        // For example, "12:3]5:0:0:0::" is list 12, to be resumed at actions 3 and 5, started at
        // 0, neither queued nor running, with no conversation and no parameters. LoadData reads
        // the fields by position, so their order must match there.
        return string.Join(":",
            id,
            string.Join("]", resumeIndices.Select(i => i.ToString(CultureInfo.InvariantCulture))),
            startIndex.ToString(CultureInfo.InvariantCulture),
            inSkipQueue ? "1" : "0",
            isRunning ? "1" : "0",
            conversationID,
            parameters);
    }

    /// <summary>
    /// True means that a list or an asset was found and the record can be kept. On false some
    /// fields may already be filled, so the caller must discard the record.
    /// </summary>
    public bool LoadData(string dataString, SubScene? subScene = null)
    {
        if (string.IsNullOrEmpty(dataString))
        {
            return false;
        }

        string[] fields = dataString.Split(':');
        if (fields.Length < 7)
        {
            return false;
        }

        string id = DevIver.PrepareStringForLoading(fields[0]);
        // Parts that are not numbers become -1 and are dropped with the negative ones: "3]x]5"
        // gives 3 and 5, and an empty field gives an empty array.
        resumeIndices = [.. fields[1].Split(']')
            .Select(p => int.TryParse(p, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : -1)
            .Where(n => n >= 0)];
        // Text that cannot be read leaves startIndex at 0, the beginning of the list.
        _ = int.TryParse(fields[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out startIndex);
        inSkipQueue = fields[3] == "1";
        isRunning = fields[4] == "1";
        SceneObject? within = subScene == null ? null : subScene.SceneObject;
        if (int.TryParse(fields[5], NumberStyles.Integer, CultureInfo.InvariantCulture, out int conversationID) &&
            conversationID != 0)
        {
            conversationOnEnd = Serializer.returnComponent<Conversation>(conversationID, within);
        }

        parameterData = fields[6];

        // A numeric id is tried as a scene list's constant ID before it is tried as an asset's
        // name.
        if (int.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out int constantID) &&
            Serializer.returnComponent<ActionList>(constantID, within).Live() is { } list)
        {
            actionList = list;
            return true;
        }

        // A name of digits alone may still be an asset's.
        ActionListAsset? asset = AssetLoader.RetrieveAsset<ActionListAsset>(null, id);
        if (asset != null)
        {
            actionListAsset = asset;
            return true;
        }

        // A number that matches nothing is dropped silently; only an id that must be a name earns
        // the warning below.
        if (int.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
        {
            return false;
        }

        QMDebug.LogWarning("Could not restore data related to the ActionList asset '" + id + "' - to restore it " +
            "correctly, the asset must be placed in a folder named Resources.");
        return false;
    }
}
