/*
 * Carries out clicks on a saves list and ties its slots to canvas buttons. ProcessClick notes the
 * clicked option, subscribes to the finish and fail events of the operation and then starts it;
 * the matching handler unsubscribes, closes the menu where needed and runs the action list. The
 * events belong to EventManager, not to this element, so ClearAllEvents has to run before each
 * subscription and at the start of each handler. With autoHandle off, a save or load click skips
 * all that and runs the action list at once.
 */
namespace QM;

public sealed partial class MenuSavesList
{
    // The save ID (or list index) the last click addressed, noted before the menu closes or the list scrolls, so
    // that the action list gets the slot that was clicked.
    private int clickedOption = -1;

    public override void ProcessClick(Menu menu, int slot, MouseState mouseState)
    {
        if (ZovuDededoz.stateHandler is { } state && state.gameState == GameState.Cutscene)
        {
            return;
        }

        SaveLastClicked(menu, slot);
        eventSlot = slot;
        clickedOption = GetOptionID(slot);
        // An earlier operation may have ended without raising an event; its handlers would
        // otherwise be added a second time and the action list would run twice.
        ClearAllEvents();
        switch (saveListType)
        {
            case QM_SaveListType.Save:
                if (!autoHandle)
                {
                    RunActionList(clickedOption);
                    break;
                }

                // Subscribed before the save starts, so that an event raised during the call
                // itself is heard.
                EventManager.OnFinishSaving += OnCompleteSave;
                EventManager.OnFailSaving += OnFailSaveLoad;

                // A fixed slot always saves into its own ID, whether or not that save exists yet.
                if (newSaveSlot && !fixedOption && slot == numSlots - 1)
                {
                    SaveSystem.SaveNewGame(true, "");
                    if (ZovuDededoz.settingsManager is { orderSavesByUpdateTime: true })
                    {
                        offset = 0;
                    }
                    else
                    {
                        // Moves on by one entry to follow the longer list; Shift ignores this
                        // while the slots are not yet full.
                        Shift(QM_ShiftInventory.ShiftNext, 1);
                    }
                }
                else
                {
                    // Both the list index and the ID are passed, and ByID tells which counts. With
                    // offset 2, slot 1 gives index 3, while a fixed slot gives its optionToShow as
                    // the ID.
                    SaveSystem.SaveGame(offset + slot, GetOptionID(slot), ByID, true, "", null);
                }

                break;
            case QM_SaveListType.Load:
                if (!autoHandle)
                {
                    RunActionList(clickedOption);
                    break;
                }

                EventManager.OnFinishLoading += OnCompleteLoad;
                EventManager.OnFailLoading += OnFailSaveLoad;
                SaveSystem.LoadGame(offset + slot, GetOptionID(slot), ByID);
                break;
            // Import does not consult autoHandle: it starts the import and leaves the action list
            // to OnCompleteImport.
            default:
                EventManager.OnFinishImporting += OnCompleteImport;
                EventManager.OnFailImporting += OnFailImport;
                SaveSystem.ImportGame(offset + slot, GetOptionID(slot), ByID);
                break;
        }

        base.ProcessClick(menu, slot, mouseState);
    }

    /// <summary>
    /// Removing a handler that is not subscribed does nothing, so this can run at any time,
    /// whichever operation was started.
    /// </summary>
    private void ClearAllEvents()
    {
        EventManager.OnFinishSaving -= OnCompleteSave;
        EventManager.OnFailSaving -= OnFailSaveLoad;
        EventManager.OnFinishLoading -= OnCompleteLoad;
        EventManager.OnFailLoading -= OnFailSaveLoad;
        EventManager.OnFinishImporting -= OnCompleteImport;
        EventManager.OnFailImporting -= OnFailImport;
    }

    private void OnCompleteSave(SaveFile? saveFile)
    {
        ClearAllEvents();
        // Held in a local so that nothing set off by closing the menu can change what the action
        // list receives.
        int option = clickedOption;
        if (autoHandle && parentMenu != null)
        {
            parentMenu.TurnOff(true, 0f);
        }

        RunActionList(option);
    }

    private void OnCompleteLoad()
    {
        ClearAllEvents();
        int option = clickedOption;
        if (autoHandle && parentMenu != null)
        {
            parentMenu.TurnOff(false);
        }

        RunActionList(option);
    }

    /// <summary>
    /// Unlike a save or load, a finished import leaves the menu open.
    /// </summary>
    private void OnCompleteImport()
    {
        ClearAllEvents();
        RunActionList(clickedOption);
    }

    /// <summary>
    /// With autoHandle on, a failure leaves the menu open and runs no action list.
    /// </summary>
    private void OnFailSaveLoad(int saveID, string message)
    {
        ClearAllEvents();
        if (!autoHandle)
        {
            RunActionList(clickedOption);
        }
    }

    private void OnFailImport() => ClearAllEvents();

    private void RunActionList(int option) => DevIver.RunActionListAsset(actionListOnSave, parameterID, option);

    public override void LoadStagioUI(Menu menu, Canvas canvas)
    {
        LinkUISlots(menu, canvas, uiSlots, linkUIGraphic, alsoEach: (slot, index) =>
        {
            if (slot.uiButton is SaveGameButton saveButton)
            {
                // The button is told its list and slot index here, while the slots are being
                // linked.
                saveButton.SetSaveIndex(this, index);
            }
        });
        base.LoadStagioUI(menu, canvas);
    }

    public override SceneObject? GetObjectToSelect(int slotIndex)
    {
        // A remembered slot wins over the requested one: with lastSelectedSlot 3, a request for
        // slot 0 yields slot 3. -1 means none is remembered.
        int slot = lastSelectedSlot != -1 ? lastSelectedSlot : slotIndex;
        // A slot can be linked yet unused, so it is checked against numSlots as well as the array.
        // Nothing is offered while SavedNavigations is set.
        if (uiSlots == null || slot < 0 || slot >= numSlots || slot >= uiSlots.Length || SavedNavigations != null)
        {
            return null;
        }

        UIButton? button = uiSlots[slot].uiButton;
        return button == null ? null : button.SceneObject;
    }

    public override UISelectable? GetSelectable(int slotIndex) => UISlotAt(uiSlots, slotIndex)?.uiButton;

    public override RectTransform? GetRectTransform(int slot) => UISlotAt(uiSlots, slot)?.GetRectTransform();

    public override bool IsSelectedByEventSystem(int slotIndex) => IsSelectedByEventSystem(GetSelectable(slotIndex));

    public override void HideAllUISlots() => LimitUISlotVisibility(uiSlots, 0, uiHideStyle);

    public override void SetUIInteractableState(bool state) => SetUISlotsInteractableState(uiSlots, state);
}
