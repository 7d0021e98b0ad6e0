/*
 * Turns method calls on the hub into invocations of its static listener lists. Most methods pass
 * their arguments straight on and do nothing when nobody listens; the others choose the event from
 * a state or flag, drop calls whose needed objects are null, or limit a fade time. The methods are
 * instance members but the lists are static, so every instance reaches the same listeners.
 * Listeners run synchronously in the order they were added, before the raiser returns, and an
 * exception in one skips the rest and reaches the caller.
 */
namespace QM;

// Raisers for saves, the player, characters, inventory, cameras, options, scenes, soundtracks and action lists.
public sealed partial class EventManager
{
    /// <summary>
    /// The state decides which arguments matter: Before and Fail pass the ID and message and ignore
    /// saveFile, while After passes only saveFile. A finished save with ID 3 therefore tells
    /// listeners that number only through the SaveFile, if at all.
    /// </summary>
    public void Call_OnSave(FileAccessState fileAccessState, int saveID, SaveFile? saveFile, string message)
    {
        // With no default case, any other state raises nothing.
        switch (fileAccessState)
        {
            case FileAccessState.Before:
                OnBeforeSaving?.Invoke(saveID, message);
                break;
            case FileAccessState.After:
                OnFinishSaving?.Invoke(saveFile);
                break;
            case FileAccessState.Fail:
                OnFailSaving?.Invoke(saveID, message);
                break;
        }
    }

    /// <summary>
    /// Differs from Call_OnSave in what it hands over: Before passes the SaveFile, After passes
    /// nothing, and only Fail uses the ID and message.
    /// </summary>
    public void Call_OnLoad(FileAccessState fileAccessState, int saveID, SaveFile? saveFile, string message)
    {
        switch (fileAccessState)
        {
            case FileAccessState.Before:
                OnBeforeLoading?.Invoke(saveFile);
                break;
            case FileAccessState.After:
                OnFinishLoading?.Invoke();
                break;
            case FileAccessState.Fail:
                OnFailLoading?.Invoke(saveID, message);
                break;
        }
    }

    /// <summary>
    /// Import listeners get no arguments, so they learn only which stage was reached.
    /// </summary>
    public void Call_OnImport(FileAccessState fileAccessState)
    {
        switch (fileAccessState)
        {
            case FileAccessState.Before:
                OnBeforeImporting?.Invoke();
                break;
            case FileAccessState.After:
                OnFinishImporting?.Invoke();
                break;
            case FileAccessState.Fail:
                OnFailImporting?.Invoke();
                break;
        }
    }

    public void Call_OnDeleteSave() => OnDeleteSave?.Invoke();

    public void Call_OnSwitchProfile(int profileID) => OnSwitchProfile?.Invoke(profileID);

    public void Call_OnRestartGame() => OnRestartGame?.Invoke();

    public void Call_OnSetPlayer(Player player) => OnSetPlayer?.Invoke(player);

    // Characters and movement

    public void Call_OnCharacterTimeline(Char? character, SequenceDirector? director, int trackIndex, bool isEntering)
    {
        // The timeline delegates declare a non-null character, so a call without one ends here
        // silently. Otherwise isEntering picks the one event to raise.
        if (character != null)
        {
            (isEntering ? OnCharacterEnterTimeline : OnCharacterExitTimeline)?.Invoke(character, director, trackIndex);
        }
    }

    public void Call_OnSetHeadTurnTarget(Char character, Transform? headTurnTarget, Vector3 targetOffset,
        bool isInstant) => OnSetHeadTurnTarget?.Invoke(character, headTurnTarget, targetOffset, isInstant);

    public void Call_OnClearHeadTurnTarget(Char character, bool isInstant) =>
        OnClearHeadTurnTarget?.Invoke(character, isInstant);

    /// <summary>
    /// A null path is passed on, so listeners must allow for it.
    /// </summary>
    public void Call_OnCharacterSetPath(Char character, Paths? path) => OnCharacterSetPath?.Invoke(character, path);

    public void Call_OnCharacterEndPath(Char character, Paths? path) => OnCharacterEndPath?.Invoke(character, path);

    public void Call_OnCharacterReachNode(Char character, Paths? path, int node) =>
        OnCharacterReachNode?.Invoke(character, path, node);

    public void Call_OnOccupyPlayerStart(Player player, PlayerStart playerStart) =>
        OnOccupyPlayerStart?.Invoke(player, playerStart);

    /// <summary>
    /// Listeners receive the caller's own array, not a copy; one that changes a point changes it
    /// for later listeners and for the caller.
    /// </summary>
    public void Call_OnPointAndClick(Vector3[] pointArray, bool run) => OnPointAndClick?.Invoke(pointArray, run);

    // Inventory, containers, crafting and draggables

    public void Call_OnChangeInventory(InvItem? invItem, InventoryEventType inventoryEventType, int amount = 1)
    {
        // Tested before the switch because all four events promise their listeners an item.
        if (invItem == null)
        {
            return;
        }

        // The amount reaches only the Add and Remove listeners, exactly as given: Remove with 3
        // passes 3, not -3, so the event itself tells the direction. Select and Deselect ignore
        // it.
        switch (inventoryEventType)
        {
            case InventoryEventType.Add:
                OnInventoryAdd?.Invoke(invItem, amount);
                break;
            case InventoryEventType.Remove:
                OnInventoryRemove?.Invoke(invItem, amount);
                break;
            case InventoryEventType.Select:
                OnInventorySelect?.Invoke(invItem);
                break;
            case InventoryEventType.Deselect:
                OnInventoryDeselect?.Invoke(invItem);
                break;
        }
    }

    public void Call_OnUseInventory(InvItem? invItem, int iconID, InvItem? combineItem = null)
    {
        if (invItem == null)
        {
            return;
        }

        // A second item takes precedence: the call becomes a combination and iconID is dropped.
        // Without one, the same call reports an interaction with that icon.
        if (combineItem != null)
        {
            OnInventoryCombine?.Invoke(invItem, combineItem);
        }
        else
        {
            OnInventoryInteract?.Invoke(invItem, iconID);
        }
    }

    public void Call_OnUseContainer(bool transferringToContainer, Container? container, ContainerItem? containerItem)
    {
        // Both objects must be present, since the listeners take them as non-null; the flag then
        // chooses between adding and removing.
        if (container != null && containerItem != null)
        {
            (transferringToContainer ? OnContainerAdd : OnContainerRemove)?.Invoke(container, containerItem);
        }
    }

    /// <summary>
    /// Reports a failed removal through its own event, so OnContainerRemove listeners are not told
    /// of it. The null rule is the same as in Call_OnUseContainer.
    /// </summary>
    public void Call_OnUseContainerFail(Container? container, ContainerItem? containerItem)
    {
        if (container != null && containerItem != null)
        {
            OnContainerRemoveFail?.Invoke(container, containerItem);
        }
    }

    public void Call_OnCraftingSucceed(Recipe recipe) => OnCraftingSucceed?.Invoke(recipe);

    public void Call_OnGrabMoveable(DragBase dragBase) => OnGrabMoveable?.Invoke(dragBase);

    public void Call_OnDropMoveable(DragBase dragBase) => OnDropMoveable?.Invoke(dragBase);

    /// <summary>
    /// The track and snap data may be null and are passed on unchecked.
    /// </summary>
    public void Call_OnDraggableSnap(DragBase dragBase, DragTrack? track, TrackSnapData? trackSnapData) =>
        OnDraggableSnap?.Invoke(dragBase, track, trackSnapData);

    // Camera, options, scenes, documents, soundtracks, action lists and navigation

    public void Call_OnSwitchCamera(_Camera? fromCamera, _Camera? toCamera, float transitionTime) =>
        OnSwitchCamera?.Invoke(fromCamera, toCamera, transitionTime);

    public void Call_OnShakeCamera(float intensity, float duration) => OnShakeCamera?.Invoke(intensity, duration);

    public void Call_OnChangeLanguage(int language) => OnChangeLanguage?.Invoke(language);

    public void Call_OnChangeVoiceLanguage(int voiceLanguage) => OnChangeVoiceLanguage?.Invoke(voiceLanguage);

    public void Call_OnChangeVolume(SoundType soundType, float volume) => OnChangeVolume?.Invoke(soundType, volume);

    public void Call_OnChangeSubtitles(bool showSubtitles) => OnChangeSubtitles?.Invoke(showSubtitles);

    public void Call_OnBeforeChangeScene() => OnBeforeChangeScene?.Invoke();

    public void Call_OnAfterChangeScene(LoadingGame loadingGame) => OnAfterChangeScene?.Invoke(loadingGame);

    public void Call_OnStartScene() => OnStartScene?.Invoke();

    public void Call_OnCompleteScenePreload(SceneInfo preloadedSceneInfo) =>
        OnCompleteScenePreload?.Invoke(preloadedSceneInfo);

    /// <summary>
    /// One flag chooses between two events of the same type, so listeners must subscribe to both to
    /// follow a document from opening to closing.
    /// </summary>
    public void Call_OnHandleDocument(Document document, bool isOpening) =>
        (isOpening ? OnOpenDocument : OnCloseDocument)?.Invoke(document);

    public void Call_OnPlaySoundtrack(int trackID, bool isMusic, bool loop, float fadeTime, int startingSample)
    {
        // Keeps negative fade times from the listeners: -0.5 and 0 both become 0, while 2 stays 2.
        // The starting sample and track ID are not adjusted.
        float fade = fadeTime <= 0f ? 0f : fadeTime;
        (isMusic ? OnPlayMusic : OnPlayAmbience)?.Invoke(trackID, loop, fade, startingSample);
    }

    public void Call_OnStopSoundtrack(bool isMusic, float fadeTime)
    {
        // Applies the same lower limit as Call_OnPlaySoundtrack, so start and stop listeners can
        // rely on one rule.
        float fade = fadeTime <= 0f ? 0f : fadeTime;
        (isMusic ? OnStopMusic : OnStopAmbience)?.Invoke(fade);
    }

    /// <summary>
    /// Passes both sources on as they are, either of which may be null; nothing here checks that
    /// one is set.
    /// </summary>
    public void Call_OnBeginActionList(ActionList? actionList, ActionListAsset? actionListAsset, int startingIndex,
        bool isSkipping) => OnBeginActionList?.Invoke(actionList, actionListAsset, startingIndex, isSkipping);

    public void Call_OnEndActionList(ActionList? actionList, ActionListAsset? actionListAsset, bool isSkipping) =>
        OnEndActionList?.Invoke(actionList, actionListAsset, isSkipping);

    public void Call_OnPauseActionList(ActionList actionList) => OnPauseActionList?.Invoke(actionList);

    public void Call_OnResumeActionList(ActionList actionList) => OnResumeActionList?.Invoke(actionList);

    /// <summary>
    /// Raises a plain delegate field, which outside code can also invoke directly, so listeners may
    /// be called without passing through here.
    /// </summary>
    public void Call_OnNavigationOrderChanged(int newNavigationOrder) =>
        OnNavigationOrderChanged?.Invoke(newNavigationOrder);
}
