/*
 * Holds the hub's subscriber lists, which the Call_ methods of this class raise. The lists are
 * static, so they belong to the class and not to a hub instance: a listener stays referenced, and
 * goes on being called, until it is removed. Members marked as events let outside code only add or
 * remove listeners, while the plain delegate fields can also be assigned or invoked from outside.
 * Each member is null while nobody listens, which is why raisers use a null-conditional call.
 * Several members share one delegate type, so the member, not the signature, tells a listener what
 * happened.
 */
namespace QM;

// The hub's 103 events: those with add and remove operations are events, the others plain listener lists.
public sealed partial class EventManager
{
    /// <summary>
    /// Carries the speaker, text and line ID beside the speech; the speaker may be null, so
    /// listeners must check it.
    /// </summary>
    public static event Delegate_StartSpeech? OnStartSpeech;

    /// <summary>
    /// Needs its own delegate type because it passes the Speech object alone; a handler written for
    /// OnStartSpeech does not fit here.
    /// </summary>
    public static event Delegate_Speech? OnStartSpeech_Alt;

    public static event Delegate_StopSpeech? OnStopSpeech;

    public static event Delegate_Speech? OnStopSpeech_Alt;

    public static event Delegate_StartSpeech? OnStartSpeechScroll;

    public static event Delegate_Speech? OnStartSpeechScroll_Alt;

    public static event Delegate_StartSpeech? OnEndSpeechScroll;

    public static event Delegate_Speech? OnEndSpeechScroll_Alt;

    public static event Delegate_StartSpeech? OnCompleteSpeechScroll;

    public static event Delegate_Speech? OnCompleteSpeechScroll_Alt;

    /// <summary>
    /// Identifies the line by speaker and line ID, where OnSpeechToken_Alt passes the Speech object
    /// instead.
    /// </summary>
    public static event Delegate_SpeechToken? OnSpeechToken;

    public static event Delegate_SpeechTokenAlt? OnSpeechToken_Alt;

    /// <summary>
    /// Listeners return a string. With several subscribed, an ordinary invocation runs them all but
    /// yields only the last one's result, so replacements do not build on each other.
    /// </summary>
    public static event Delegate_OnRequestSpeechTokenReplacement? OnRequestSpeechTokenReplacement;

    public static event Delegate_OnRequestTextTokenReplacement? OnRequestTextTokenReplacement;

    public static event Delegate_ChangeGameState? OnExitGameState;

    public static event Delegate_ChangeGameState? OnEnterGameState;

    public static event Delegate_Conversation? OnStartConversation;

    public static event Delegate_ConversationChoice? OnClickConversation;

    /// <summary>
    /// A plain delegate field from here on: subscribe with +=, because a simple = from any class
    /// replaces the listeners already there.
    /// </summary>
    public static Delegate_ChangeHotspot? OnHotspotSelect;

    public static Delegate_ChangeHotspot? OnHotspotDeselect;

    public static Delegate_InteractHotspot? OnHotspotInteract;

    public static Delegate_ChangeHotspot? OnDoubleClickHotspot;

    public static Delegate_ChangeHotspot? OnHotspotTurnOn;

    public static Delegate_ChangeHotspot? OnHotspotTurnOff;

    public static Delegate_ChangeHotspot? OnHotspotStopMovingTo;

    /// <summary>
    /// Each listener is handed the same list object, and a direct call yields only the last
    /// listener's returned list. Changes made to the list in place are seen by later listeners,
    /// while a new list returned by an earlier one is lost.
    /// </summary>
    public static Delegate_HotspotCollection? OnModifyHotspotDetectorCollection;

    public static Delegate_ChangeHotspot? OnRegisterHotspot;

    public static Delegate_ChangeHotspot? OnUnregisterHotspot;

    public static Delegate_OnRunTrigger? OnRunTrigger;

    public static Delegate_OnVariableChange? OnVariableChange;

    public static Delegate_OnVariableUpload? OnUploadVariable;

    public static Delegate_OnVariableUpload? OnDownloadVariable;

    public static Delegate_OnMenuElementClick? OnMenuElementClick;

    public static Delegate_OnMouseOverMenu? OnMouseOverMenu;

    public static Delegate_OnMenuElementVisiblity? OnMenuElementShow;

    public static Delegate_OnMenuElementVisiblity? OnMenuElementHide;

    public static Delegate_OnMenuElementShift? OnMenuElementShift;

    public static Delegate_Generic? OnGenerateMenus;

    public static Delegate_OnMenuTurnOn? OnMenuTurnOn;

    public static Delegate_OnMenuTurnOn? OnMenuTurnOff;

    public static Delegate_OnUpdateDragLine? OnUpdateDragLine;

    /// <summary>
    /// Both the hotspot and the item may be null, so a listener must test each before use.
    /// </summary>
    public static Delegate_OnEnableInteractionMenus? OnEnableInteractionMenus;

    public static Delegate_OnModifyJournalPage? OnJournalPageAdd;

    public static Delegate_OnModifyJournalPage? OnJournalPageRemove;

    /// <summary>
    /// Returns a label, so with several listeners only the last one's string comes back from a
    /// direct call.
    /// </summary>
    public static Delegate_OnRequestMenuElementHotspotLabel? OnRequestMenuElementHotspotLabel;

    public static Delegate_OnChangeCursorMode? OnChangeCursorMode;

    public static Delegate_OnSetHardwareCursor? OnSetHardwareCursor;

    /// <summary>
    /// Gets the save ID and message, whereas OnFinishSaving gets a SaveFile that may be null.
    /// </summary>
    public static Delegate_SaveID? OnBeforeSaving;

    public static Delegate_SaveFile? OnFinishSaving;

    public static Delegate_SaveID? OnFailSaving;

    /// <summary>
    /// Gets a SaveFile that may be null, not an ID as OnBeforeSaving does; OnFinishLoading carries
    /// nothing at all.
    /// </summary>
    public static Delegate_SaveFile? OnBeforeLoading;

    public static Delegate_Generic? OnFinishLoading;

    public static Delegate_SaveID? OnFailLoading;

    public static Delegate_Generic? OnBeforeImporting;

    public static Delegate_Generic? OnFinishImporting;

    public static Delegate_Generic? OnFailImporting;

    public static Delegate_Generic? OnDeleteSave;

    public static Delegate_OnSwitchProfile? OnSwitchProfile;

    public static Delegate_Generic? OnRestartGame;

    public static Delegate_SetPlayer? OnSetPlayer;

    /// <summary>
    /// Call_OnCharacterTimeline drops calls without a character, but the director can still be
    /// null.
    /// </summary>
    public static Delegate_OnCharacterTimeline? OnCharacterEnterTimeline;

    public static Delegate_OnCharacterTimeline? OnCharacterExitTimeline;

    public static Delegate_SetHeadTurnTarget? OnSetHeadTurnTarget;

    public static Delegate_ClearHeadTurnTarget? OnClearHeadTurnTarget;

    public static Delegate_OnCharacterSetPath? OnCharacterSetPath;

    public static Delegate_OnCharacterEndPath? OnCharacterEndPath;

    public static Delegate_OnCharacterReachNode? OnCharacterReachNode;

    public static Delegate_OnOccupyPlayerStart? OnOccupyPlayerStart;

    public static Delegate_OnPointAndClick? OnPointAndClick;

    public static Delegate_ChangeInventory? OnInventoryAdd;

    public static Delegate_ChangeInventory? OnInventoryRemove;

    public static Delegate_Inventory? OnInventorySelect;

    public static Delegate_Inventory? OnInventoryDeselect;

    /// <summary>
    /// Raised by Call_OnUseInventory in place of OnInventoryInteract when a second item is given,
    /// so one use never raises both.
    /// </summary>
    public static Delegate_CombineInventory? OnInventoryCombine;

    public static Delegate_InteractInventory? OnInventoryInteract;

    public static Delegate_Container? OnContainerAdd;

    public static Delegate_Container? OnContainerRemove;

    public static Delegate_Container? OnContainerRemoveFail;

    public static Delegate_Crafting? OnCraftingSucceed;

    /// <summary>
    /// Declared as an event again, so outside code can no longer raise or overwrite it.
    /// </summary>
    public static event Delegate_OnMoveable? OnGrabMoveable;

    public static event Delegate_OnMoveable? OnDropMoveable;

    public static event Delegate_OnDraggableSnap? OnDraggableSnap;

    /// <summary>
    /// Either camera may be null, so listeners must check both ends of the switch.
    /// </summary>
    public static event Delegate_OnSwitchCamera? OnSwitchCamera;

    public static event Delegate_OnShakeCamera? OnShakeCamera;

    public static event Delegate_OnChangeLanguage? OnChangeLanguage;

    public static event Delegate_OnChangeLanguage? OnChangeVoiceLanguage;

    public static event Delegate_OnChangeVolume? OnChangeVolume;

    public static event Delegate_OnChangeSubtitles? OnChangeSubtitles;

    public static event Delegate_NoParameters? OnBeforeChangeScene;

    public static event Delegate_AfterSceneChange? OnAfterChangeScene;

    public static event Delegate_NoParameters? OnStartScene;

    public static event Delegate_OnCompleteScenePreload? OnCompleteScenePreload;

    public static event Delegate_HandleDocument? OnOpenDocument;

    public static event Delegate_HandleDocument? OnCloseDocument;

    /// <summary>
    /// Call_OnPlaySoundtrack raises either this or OnPlayAmbience, with any negative fade time
    /// already turned into 0.
    /// </summary>
    public static event Delegate_OnPlaySoundtrack? OnPlayMusic;

    public static event Delegate_OnPlaySoundtrack? OnPlayAmbience;

    public static event Delegate_OnStopSoundtrack? OnStopMusic;

    public static event Delegate_OnStopSoundtrack? OnStopAmbience;

    /// <summary>
    /// Both the list and the asset may be null, so a listener should test whichever it reads.
    /// </summary>
    public static event Delegate_OnBeginActionList? OnBeginActionList;

    public static event Delegate_OnEndActionList? OnEndActionList;

    public static event Delegate_OnPauseActionList? OnPauseActionList;

    public static event Delegate_OnPauseActionList? OnResumeActionList;

    public static Delegate_OnNavigationOrderChanged? OnNavigationOrderChanged;
}
