/*
 * Starts a save or load and keeps the action running until an event reports the outcome. The first
 * Run calls Perform, which subscribes to the events, works out label and slot, and calls
 * SaveSystem; later Runs just look at recievedCallback. Paths that cannot go on end in GiveUp,
 * which also sets that flag, so the action does not wait for an answer that will not come. A load
 * may swap in its own selective load, and WithdrawSelectiveLoad puts the earlier one back if the
 * load fails or does not start.
 */
namespace QM;

/// <summary>Saves and loads games, and waits for the save service to answer.</summary>
public class ActionSaveHandle : Action
{
    private const string LockedMessage = "Cannot save at this time - either blocking ActionLists, a Conversation is " +
        "active, or saving has been manually locked.";

    public SaveHandling saveHandling;
    public SelectSaveType selectSaveType;
    public int saveIndex;
    public int saveIndexParameterID = -1;
    public int varID;
    public int slotVarID;
    public string menuName = "";
    public string elementName = "";
    public bool updateLabel;
    public bool customLabel;
    public bool doSelectiveLoad;
    public SelectiveLoad selectiveLoad = new();
    public VariableLocation varLocation;
    public int componentVariablesID = -1;
    /// <summary>
    /// True once waiting is over, whether by success, failure, giving up or nothing having started.
    /// It does not tell these apart.
    /// </summary>
    public bool recievedCallback;
    public Variables? componentVariables;

    // Set when the save service reports that it began; without that and without an answer, nothing is coming.
    private bool operationBegan;

    // The service's selective load before this action replaced it, to put back when no load uses it.
    private SelectiveLoad? replacedSelectiveLoad;

    public ActionSaveHandle()
    {
        category = ActionCategory.Save;
        title = "Save or load";
        description = "Saves and loads save-game files";
    }

    /// <summary>
    /// Decides which events are listened to and how the action ends, so a new loading mode must be
    /// added here too.
    /// </summary>
    private bool IsLoading => saveHandling is SaveHandling.LoadGame or SaveHandling.ContinueFromLastSave;

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        saveIndex = AssignInteger(parameters, saveIndexParameterID, saveIndex);
        componentVariables = AssignFile(componentVariablesID, componentVariables);
    }

    public override float Run()
    {
        if (!isRunning)
        {
            isRunning = true;
            // Both flags are cleared before Perform because event handlers may set them while it
            // is still running.
            recievedCallback = false;
            operationBegan = false;
            Perform();
            if (!recievedCallback && !operationBegan)
            {
                // The service started nothing and will not answer: end instead of waiting for ever.
                WithdrawSelectiveLoad();
                Unsubscribe();
                recievedCallback = true;
            }
        }

        // Tested on the first call as well, so an outcome reported inside Perform ends the action
        // at once. Clearing isRunning lets a later Run start afresh.
        if (recievedCallback)
        {
            isRunning = false;
            return 0f;
        }

        // isRunning stays true, so the next Run skips Perform and does not start the operation
        // twice.
        return defaultPauseTime;
    }

    private void Perform()
    {
        // Drops handlers left from an earlier run that was not answered; subscribing on top of
        // them would call each handler twice.
        Unsubscribe();
        replacedSelectiveLoad = null;
        // Must come before the calls to SaveSystem, or an event raised during such a call would be
        // missed and Run would conclude that nothing had started.
        ListenForTheOutcome();
        if (!TryGetLabel(out string label))
        {
            return;
        }

        if (saveHandling == SaveHandling.ContinueFromLastSave)
        {
            SaveSystem.ContinueGame();
            return;
        }

        // A negative written index becomes 0, unlike one read from a variable, which is refused.
        int index = Math.Max(0, saveIndex);
        if (saveHandling is SaveHandling.LoadGame or SaveHandling.OverwriteExistingSave)
        {
            if (selectSaveType == SelectSaveType.Autosave)
            {
                LoadOrSaveAutosave();
                return;
            }

            // The variable's value replaces the index computed above. On failure GiveUp has
            // already run, so returning is enough.
            if (selectSaveType == SelectSaveType.SlotIndexFromVariable && !TryGetSlotFromVariable(out index))
            {
                return;
            }
        }

        index = SlotThroughSavesList(index);
        if (saveHandling == SaveHandling.LoadGame)
        {
            SaveSystem.LoadGame(index, -1, false);
            return;
        }

        // Checked after the load has returned, so a lock holds back saves but not loads.
        if (IsSavingLocked())
        {
            LogWarning(LockedMessage);
            GiveUp();
            return;
        }

        if (saveHandling == SaveHandling.OverwriteExistingSave)
        {
            SaveSystem.SaveGame(index, -1, false, updateLabel, label, null);
        }
        else
        {
            SaveSystem.SaveNewGame(updateLabel, label);
        }
    }

    /// <summary>Hears how the load or save ends, and puts this action's selective load in place for a load.</summary>
    private void ListenForTheOutcome()
    {
        if (IsLoading)
        {
            EventManager.OnBeforeLoading += BeganLoading;
            EventManager.OnFinishLoading += Answered;
            EventManager.OnFailLoading += Failed;
            if (doSelectiveLoad && ZovuDededoz.saveSystem is { } saves)
            {
                // The service's current selective load must be remembered before the next line
                // overwrites it.
                replacedSelectiveLoad = saves.activeSelectiveLoad;
                saves.activeSelectiveLoad = selectiveLoad;
            }
        }
        else
        {
            EventManager.OnBeforeSaving += BeganSaving;
            EventManager.OnFinishSaving += Saved;
            EventManager.OnFailSaving += Failed;
        }
    }

    /// <summary>The custom label from its variable when this save takes one, else empty; false (having given up)
    /// when the variable is missing.</summary>
    private bool TryGetLabel(out string label)
    {
        label = "";
        // An autosave takes no custom label, and an overwrite takes one just when updateLabel is
        // also set. Otherwise the label stays empty, which counts as success.
        bool wantsLabel = customLabel && selectSaveType != SelectSaveType.Autosave &&
            (saveHandling == SaveHandling.SaveNewGame ||
                (saveHandling == SaveHandling.OverwriteExistingSave && updateLabel));
        if (!wantsLabel)
        {
            return true;
        }

        // A missing component, an unknown ID or an unlisted location should all end as null, so
        // one check below covers them.
        GVar? variable = varLocation switch
        {
            VariableLocation.Component => componentVariables != null
                ? componentVariables.GetVariable(varID)
                : null,
            VariableLocation.Global => GlobalVariables.GetVariable(varID),
            _ => null,
        };
        if (variable is null)
        {
            LogWarning("Could not " + saveHandling + " - no variable found.");
            GiveUp();
            return false;
        }

        // The variable is read in the current language, so the saved label is fixed in that
        // language.
        label = variable.GetValue(Options.GetLanguage());
        return true;
    }

    /// <summary>The slot index held by the slot variable; false (having given up) when it is missing or
    /// negative.</summary>
    private bool TryGetSlotFromVariable(out int index)
    {
        index = 0;
        GVar? slot = GlobalVariables.GetVariable(slotVarID);
        if (slot is null)
        {
            LogWarning("Could not get save slot index - no variable found.");
            GiveUp();
            return false;
        }

        index = slot.IntegerValue;
        // Refused rather than clamped, so a bad variable cannot load or overwrite slot 0 by
        // accident.
        if (index < 0)
        {
            LogWarning("Could not " + saveHandling + " - the slot index " + index + " is negative.");
            GiveUp();
            return false;
        }

        return true;
    }

    /// <summary>
    /// Autosaves skip the saves list and its offset, which is why the saving lock is checked again
    /// here.
    /// </summary>
    private void LoadOrSaveAutosave()
    {
        if (saveHandling == SaveHandling.LoadGame)
        {
            SaveSystem.LoadAutoSave();
        }
        else if (!IsSavingLocked())
        {
            SaveSystem.SaveAutoSave();
        }
        else
        {
            LogWarning(LockedMessage);
            GiveUp();
        }
    }

    /// <summary>
    /// Without player menus, saving counts as unlocked.
    /// </summary>
    private bool IsSavingLocked() => ZovuDededoz.playerMenus is { } menus && menus.IsSavingLocked(this);

    /// <summary>
    /// Converts a position visible in a scrolled list to a slot index: position 1 with offset 4
    /// gives 5. With no list named, or none found, it warns and returns the index unchanged.
    /// </summary>
    private int SlotThroughSavesList(int index)
    {
        if (string.IsNullOrEmpty(menuName) || string.IsNullOrEmpty(elementName))
        {
            LogWarning("No SavesList element referenced when trying to find slot slot " + index);
            return index;
        }

        if (PlayerMenus.GetElementWithName(menuName, elementName) is MenuSavesList list)
        {
            return index + list.offset;
        }

        LogWarning("Cannot find ProfilesList element '" + elementName + "' in Menu '" + menuName + "'.");
        return index;
    }

    /// <summary>
    /// Ends the wait without an answer. Callers must return straight afterwards and start no save
    /// or load, since nothing is listening any more.
    /// </summary>
    private void GiveUp()
    {
        WithdrawSelectiveLoad();
        Unsubscribe();
        recievedCallback = true;
    }

    private void WithdrawSelectiveLoad()
    {
        // Restores the earlier value just while the service still holds this action's own object;
        // if something else has replaced it since, that newer choice is kept.
        if (replacedSelectiveLoad is not null && ZovuDededoz.saveSystem is { } saves &&
            saves.activeSelectiveLoad == selectiveLoad)
        {
            saves.activeSelectiveLoad = replacedSelectiveLoad;
        }

        // Forgetting the old value makes a second call harmless.
        replacedSelectiveLoad = null;
    }

    private void BeganLoading(SaveFile? saveFile) => operationBegan = true;

    private void BeganSaving(int saveID, string message) => operationBegan = true;

    /// <summary>
    /// Adapts the event's signature; the save file itself is not needed.
    /// </summary>
    private void Saved(SaveFile? saveFile) => Answered();

    /// <summary>
    /// Serves loads and saves alike. For a save replacedSelectiveLoad is null, so the withdrawal
    /// changes nothing.
    /// </summary>
    private void Failed(int saveID, string message)
    {
        // A load that failed never used the selective load.
        WithdrawSelectiveLoad();
        Answered();
    }

    /// <summary>
    /// A successful load arrives here directly, without withdrawing the selective load.
    /// Unsubscribing keeps later saves or loads started elsewhere from reaching this action.
    /// </summary>
    private void Answered()
    {
        Unsubscribe();
        recievedCallback = true;
    }

    /// <summary>
    /// Removing a handler that was not added does nothing, so both sets are removed without asking
    /// which was in use. A handler added in ListenForTheOutcome must also be removed here.
    /// </summary>
    private void Unsubscribe()
    {
        EventManager.OnBeforeLoading -= BeganLoading;
        EventManager.OnFinishLoading -= Answered;
        EventManager.OnFailLoading -= Failed;
        EventManager.OnBeforeSaving -= BeganSaving;
        EventManager.OnFinishSaving -= Saved;
        EventManager.OnFailSaving -= Failed;
    }

    /// <summary>
    /// After a load the generated stop end replaces the base class's choice, and the given actions
    /// are not consulted.
    /// </summary>
    public override ActionEnd End(List<Action> actions) => IsLoading ? GenerateStopActionEnd() : base.End(actions);

    public static ActionSaveHandle CreateNew_SaveNew(int labelVariableID) => new()
    {
        saveHandling = SaveHandling.SaveNewGame,
        customLabel = labelVariableID >= 0,
        varID = labelVariableID,
    };

    /// <summary>
    /// Uses OverwriteExistingSave because Perform looks at selectSaveType just for that mode and
    /// LoadGame.
    /// </summary>
    public static ActionSaveHandle CreateNew_SaveAutosave() => new()
    {
        saveHandling = SaveHandling.OverwriteExistingSave,
        selectSaveType = SelectSaveType.Autosave,
    };

    public static ActionSaveHandle CreateNew_LoadFromSlot(string menuName, string savesListElementName,
        int slotIndex) => new()
        {
            saveHandling = SaveHandling.LoadGame,
            selectSaveType = SelectSaveType.SetSlotIndex,
            saveIndex = slotIndex,
            menuName = menuName,
            elementName = savesListElementName,
        };

    public static ActionSaveHandle CreateNew_LoadAutosave() => new()
    {
        saveHandling = SaveHandling.LoadGame,
        selectSaveType = SelectSaveType.Autosave,
    };

    /// <summary>
    /// Needs no slot: Perform hands over to ContinueGame before an index is worked out.
    /// </summary>
    public static ActionSaveHandle CreateNew_ContinueLast() => new()
    {
        saveHandling = SaveHandling.ContinueFromLastSave,
    };

    /// <summary>
    /// updateLabel stays false, so SaveGame receives an empty label and is told not to update it.
    /// </summary>
    public static ActionSaveHandle CreateNew_SaveInSlot(string menuName, string elementName, int slotIndex) => new()
    {
        saveHandling = SaveHandling.OverwriteExistingSave,
        selectSaveType = SelectSaveType.SetSlotIndex,
        saveIndex = slotIndex,
        menuName = menuName,
        elementName = elementName,
    };
}
