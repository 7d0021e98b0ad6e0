/*
 * Turns calls from the rest of the framework into static events, invoked on the spot, so listeners
 * have finished before the caller goes on. With no listener a call raises nothing, and one that
 * returns a value falls back on a default. Speech moments raise a detailed event and then an _Alt
 * one that hands over the Speech itself; where a flag or a property picks between two opposite
 * events, a single call raises just one of them. No state is kept here: the arguments, and for a
 * few events the object or state handler being reported on, must be up to date before the call.
 */
namespace QM;

/// <summary>
/// The framework's notice board: raises its static events for whoever listens. Listeners run in the order they were
/// added; a raiser with a result returns the last listener's value, and a listener's exception reaches the raiser's
/// caller.
/// </summary>
public sealed partial class EventManager : Component
{
    // Speech

    public void Call_OnStartSpeech(Speech speech, Char? speakingCharacter, string speechText, int lineID)
    {
        // The detailed event goes first, so an exception from one of its listeners also keeps the
        // _Alt listeners from being called.
        OnStartSpeech?.Invoke(speech, speakingCharacter, speechText, lineID);
        OnStartSpeech_Alt?.Invoke(speech);
    }

    public void Call_OnStopSpeech(Speech speech, Char? speakingCharacter)
    {
        // Listeners here get only the character, which may be null; one that needs the speech
        // itself has to use the _Alt event.
        OnStopSpeech?.Invoke(speakingCharacter);
        OnStopSpeech_Alt?.Invoke(speech);
    }

    public void Call_OnStartSpeechScroll(Speech speech, Char? speakingCharacter, string speechText, int lineID)
    {
        OnStartSpeechScroll?.Invoke(speech, speakingCharacter, speechText, lineID);
        OnStartSpeechScroll_Alt?.Invoke(speech);
    }

    public void Call_OnEndSpeechScroll(Speech speech, Char? speakingCharacter, string speechText, int lineID)
    {
        OnEndSpeechScroll?.Invoke(speech, speakingCharacter, speechText, lineID);
        OnEndSpeechScroll_Alt?.Invoke(speech);
    }

    public void Call_OnCompleteSpeechScroll(Speech speech, Char? speakingCharacter, string speechText, int lineID)
    {
        OnCompleteSpeechScroll?.Invoke(speech, speakingCharacter, speechText, lineID);
        OnCompleteSpeechScroll_Alt?.Invoke(speech);
    }

    public void Call_OnSpeechToken(Speech speech, string tokenKey, string tokenValue)
    {
        // The character and line come from the speech, not from the caller, and are read only when
        // this event has a listener.
        OnSpeechToken?.Invoke(speech.GetSpeakingCharacter(), speech.LineID, tokenKey, tokenValue);
        OnSpeechToken_Alt?.Invoke(speech, tokenKey, tokenValue);
    }

    /// <summary>
    /// An empty result can mean no listener, a null answer or an empty answer; the caller cannot
    /// tell these apart.
    /// </summary>
    public string Call_OnRequestSpeechTokenReplacement(Speech speech, string tokenKey, string tokenValue) =>
        OnRequestSpeechTokenReplacement?.Invoke(speech, tokenKey, tokenValue) ?? "";

    public string Call_OnRequestTextTokenReplacement(string tokenKey, string tokenValue) =>
        OnRequestTextTokenReplacement?.Invoke(tokenKey, tokenValue) ?? "";

    // Game state, conversations, hotspots and triggers

    public void Call_OnChangeGameState(GameState oldGameState)
    {
        // Exit listeners get the state passed in, while enter listeners get the handler's state,
        // read after the exit listeners have run. For Normal to Cutscene, the handler must already
        // hold Cutscene when this is called with Normal.
        OnExitGameState?.Invoke(oldGameState);
        if (OnEnterGameState is { } enter)
        {
            enter(ZovuDededoz.stateHandler!.gameState);
        }
    }

    public void Call_OnStartConversation(Conversation conversation) => OnStartConversation?.Invoke(conversation);

    public void Call_OnClickConversation(Conversation conversation, int optionID) =>
        OnClickConversation?.Invoke(conversation, optionID);

    /// <summary>
    /// Moving from one hotspot to another takes two calls: false with the old one, true with the
    /// new one.
    /// </summary>
    public void Call_OnChangeHotspot(Hotspot? hotspot, bool wasSelected)
    {
        if (hotspot == null)
        {
            return;
        }

        (wasSelected ? OnHotspotSelect : OnHotspotDeselect)?.Invoke(hotspot);
    }

    public void Call_OnInteractHotspot(Hotspot? hotspot, Button? button)
    {
        if (hotspot != null)
        {
            // Only the hotspot is checked; a null button is passed on, so listeners must allow for
            // it.
            OnHotspotInteract?.Invoke(hotspot, button);
        }
    }

    public void Call_OnDoubleClickHotspot(Hotspot? hotspot)
    {
        if (hotspot != null)
        {
            OnDoubleClickHotspot?.Invoke(hotspot);
        }
    }

    public void Call_OnTurnHotspot(Hotspot? hotspot, bool isOn)
    {
        if (hotspot != null)
        {
            (isOn ? OnHotspotTurnOn : OnHotspotTurnOff)?.Invoke(hotspot);
        }
    }

    public void Call_OnHotspotStopMovingTo(Hotspot? hotspot)
    {
        if (hotspot != null)
        {
            OnHotspotStopMovingTo?.Invoke(hotspot);
        }
    }

    public List<Hotspot>? Call_OnModifyHotspotDetectorCollection(DetectHotspots hotspotDetector,
        List<Hotspot>? hotspots)
    {
        // A null list comes back as null without asking the listeners.
        if (hotspots is null)
        {
            return null;
        }

        // Listeners all receive the same list, not each other's results. If the first returns a
        // new list without hotspot A and the second returns the list it was given, A stays; edits
        // made in place do add up. A null answer is returned as it is.
        return OnModifyHotspotDetectorCollection is { } modify ? modify(hotspotDetector, hotspots) : hotspots;
    }

    public void Call_OnRegisterHotspot(Hotspot hotspot, bool wasRegistered) =>
        (wasRegistered ? OnRegisterHotspot : OnUnregisterHotspot)?.Invoke(hotspot);

    public void Call_OnRunTrigger(QM_Trigger? trigger, SceneObject? collidingObject)
    {
        // Both objects are required: a trigger run without a colliding object raises nothing.
        if (trigger != null && collidingObject != null)
        {
            OnRunTrigger?.Invoke(trigger, collidingObject);
        }
    }

    // Variables, menus and cursor

    public void Call_OnVariableChange(GVar variable) => OnVariableChange?.Invoke(variable);

    public void Call_OnUploadVariable(GVar variable, Variables? variables) =>
        OnUploadVariable?.Invoke(variable, variables);

    public void Call_OnDownloadVariable(GVar variable, Variables? variables) =>
        OnDownloadVariable?.Invoke(variable, variables);

    public void Call_OnMenuElementClick(Menu menu, MenuElement element, int slot, int buttonPressed) =>
        OnMenuElementClick?.Invoke(menu, element, slot, buttonPressed);

    /// <summary>
    /// The event's name is shorter than the method's: listeners subscribe to OnMouseOverMenu.
    /// </summary>
    public void Call_OnMouseOverMenuElement(Menu menu, MenuElement element, int slot) =>
        OnMouseOverMenu?.Invoke(menu, element, slot);

    /// <summary>
    /// The event is chosen by the element's current visibility, so change IsVisible before calling;
    /// calling first would announce the old state.
    /// </summary>
    public void Call_OnMenuElementChangeVisibility(MenuElement element) =>
        (element.IsVisible ? OnMenuElementShow : OnMenuElementHide)?.Invoke(element);

    public void Call_OnMenuElementShift(MenuElement element, QM_ShiftInventory shiftType) =>
        OnMenuElementShift?.Invoke(element, shiftType);

    public void Call_OnGenerateMenus() => OnGenerateMenus?.Invoke();

    public void Call_OnMenuTurnOn(Menu menu, bool isInstant) => OnMenuTurnOn?.Invoke(menu, isInstant);

    public void Call_OnMenuTurnOff(Menu menu, bool isInstant) => OnMenuTurnOff?.Invoke(menu, isInstant);

    public void Call_OnUpdateDragLine(Vector2 startScreenPosition, Vector2 endScreenPosition) =>
        OnUpdateDragLine?.Invoke(startScreenPosition, endScreenPosition);

    /// <summary>
    /// Neither argument is checked, so listeners may get null for the hotspot, the item or both.
    /// </summary>
    public void Call_OnEnableInteractionMenus(Hotspot? hotspot, InvItem? invItem) =>
        OnEnableInteractionMenus?.Invoke(hotspot, invItem);

    public void Call_OnModifyJournalPage(MenuJournal journal, JournalPage page, int index, bool wasAdded) =>
        (wasAdded ? OnJournalPageAdd : OnJournalPageRemove)?.Invoke(journal, page, index);

    /// <summary>
    /// Gives an empty text, not null, when no listener supplies a label.
    /// </summary>
    public string Call_OnRequestMenuElementHotspotLabel(Menu menu, MenuElement element, int slot, int language) =>
        OnRequestMenuElementHotspotLabel?.Invoke(menu, element, slot, language) ?? "";

    public void Call_OnChangeCursorMode(int cursorID) => OnChangeCursorMode?.Invoke(cursorID);

    /// <summary>
    /// A null texture is still announced, so listeners must handle it.
    /// </summary>
    public void Call_OnSetHardwareCursor(Texture? cursorTexture, Vector2 clickOffset) =>
        OnSetHardwareCursor?.Invoke(cursorTexture, clickOffset);
}
