namespace QM;

// The listener types of the event hub's events.

/// <summary>Listens to the hub's events of this kind.</summary>
public delegate void Delegate_StartSpeech(Speech speech, Char? speakingCharacter, string speechText, int lineID);

/// <summary>Listens to the hub's events of this kind.</summary>
public delegate void Delegate_Speech(Speech speech);

/// <summary>Listens to the hub's events of this kind.</summary>
public delegate void Delegate_StopSpeech(Char? speakingCharacter);

/// <summary>Listens to the hub's events of this kind.</summary>
public delegate void Delegate_SpeechToken(Char? speakingCharacter, int lineID, string tokenKey, string tokenValue);

/// <summary>Listens to the hub's events of this kind.</summary>
public delegate void Delegate_SpeechTokenAlt(Speech speech, string tokenKey, string tokenValue);

/// <summary>Listens to the hub's events of this kind.</summary>
public delegate string Delegate_OnRequestSpeechTokenReplacement(Speech speech, string tokenKey, string tokenValue);

/// <summary>Listens to the hub's events of this kind.</summary>
public delegate string Delegate_OnRequestTextTokenReplacement(string tokenKey, string tokenValue);

/// <summary>Listens to the hub's events of this kind.</summary>
public delegate void Delegate_ChangeGameState(GameState gameState);

/// <summary>Listens to the hub's events of this kind.</summary>
public delegate void Delegate_Conversation(Conversation conversation);

/// <summary>Listens to the hub's events of this kind.</summary>
public delegate void Delegate_ConversationChoice(Conversation conversation, int optionID);

/// <summary>Listens to the hub's events of this kind.</summary>
public delegate void Delegate_ChangeHotspot(Hotspot hotspot);

/// <summary>Listens to the hub's events of this kind.</summary>
public delegate void Delegate_InteractHotspot(Hotspot hotspot, Button? button);

/// <summary>Listens to the hub's events of this kind.</summary>
public delegate List<Hotspot> Delegate_HotspotCollection(DetectHotspots hotspotDetector, List<Hotspot> hotspots);

/// <summary>Listens to the hub's events of this kind.</summary>
public delegate void Delegate_OnRunTrigger(QM_Trigger trigger, SceneObject collidingObject);

/// <summary>Listens to the hub's events of this kind.</summary>
public delegate void Delegate_OnVariableChange(GVar variable);

/// <summary>Listens to the hub's events of this kind.</summary>
public delegate void Delegate_OnVariableUpload(GVar variable, Variables? variables);

/// <summary>Listens to the hub's events of this kind.</summary>
public delegate void Delegate_OnMenuElementClick(Menu menu, MenuElement element, int slot, int buttonPressed);

/// <summary>Listens to the hub's events of this kind.</summary>
public delegate void Delegate_OnMouseOverMenu(Menu menu, MenuElement element, int slot);

/// <summary>Listens to the hub's events of this kind.</summary>
public delegate void Delegate_OnMenuElementVisiblity(MenuElement element);

/// <summary>Listens to the hub's events of this kind.</summary>
public delegate void Delegate_OnMenuElementShift(MenuElement element, QM_ShiftInventory shiftType);

/// <summary>Listens to the hub's events of this kind.</summary>
public delegate void Delegate_Generic();

/// <summary>Listens to the hub's events of this kind.</summary>
public delegate void Delegate_OnMenuTurnOn(Menu menu, bool isInstant);

/// <summary>Listens to the hub's events of this kind.</summary>
public delegate void Delegate_OnUpdateDragLine(Vector2 startScreenPosition, Vector2 endScreenPosition);

/// <summary>Listens to the hub's events of this kind.</summary>
public delegate void Delegate_OnEnableInteractionMenus(Hotspot? hotspot, InvItem? invItem);

/// <summary>Listens to the hub's events of this kind.</summary>
public delegate void Delegate_OnModifyJournalPage(MenuJournal journal, JournalPage page, int index);

/// <summary>Listens to the hub's events of this kind.</summary>
public delegate string Delegate_OnRequestMenuElementHotspotLabel(Menu menu, MenuElement element, int slot, int language);

/// <summary>Listens to the hub's events of this kind.</summary>
public delegate void Delegate_OnChangeCursorMode(int cursorID);

/// <summary>Listens to the hub's events of this kind.</summary>
public delegate void Delegate_OnSetHardwareCursor(Texture? cursorTexture, Vector2 clickOffset);

/// <summary>Listens to the hub's events of this kind.</summary>
public delegate void Delegate_SaveID(int saveID, string message);

/// <summary>Listens to the hub's events of this kind.</summary>
public delegate void Delegate_SaveFile(SaveFile? saveFile);

/// <summary>Listens to the hub's events of this kind.</summary>
public delegate void Delegate_OnSwitchProfile(int profileID);

/// <summary>Listens to the hub's events of this kind.</summary>
public delegate void Delegate_SetPlayer(Player player);

/// <summary>Listens to the hub's events of this kind.</summary>
public delegate void Delegate_OnCharacterTimeline(Char character, SequenceDirector? director, int trackIndex);

/// <summary>Listens to the hub's events of this kind.</summary>
public delegate void Delegate_SetHeadTurnTarget(Char character, Transform? headTurnTarget, Vector3 targetOffset, bool isInstant);

/// <summary>Listens to the hub's events of this kind.</summary>
public delegate void Delegate_ClearHeadTurnTarget(Char character, bool isInstant);

/// <summary>Listens to the hub's events of this kind.</summary>
public delegate void Delegate_OnCharacterSetPath(Char character, Paths? path);

/// <summary>Listens to the hub's events of this kind.</summary>
public delegate void Delegate_OnCharacterEndPath(Char character, Paths? path);

/// <summary>Listens to the hub's events of this kind.</summary>
public delegate void Delegate_OnCharacterReachNode(Char character, Paths? path, int node);

/// <summary>Listens to the hub's events of this kind.</summary>
public delegate void Delegate_OnOccupyPlayerStart(Player player, PlayerStart playerStart);

/// <summary>Listens to the hub's events of this kind.</summary>
public delegate void Delegate_OnPointAndClick(Vector3[] pointArray, bool run);

/// <summary>Listens to the hub's events of this kind.</summary>
public delegate void Delegate_ChangeInventory(InvItem invItem, int amount);

/// <summary>Listens to the hub's events of this kind.</summary>
public delegate void Delegate_Inventory(InvItem invItem);

/// <summary>Listens to the hub's events of this kind.</summary>
public delegate void Delegate_CombineInventory(InvItem invItem, InvItem combineItem);

/// <summary>Listens to the hub's events of this kind.</summary>
public delegate void Delegate_InteractInventory(InvItem invItem, int iconID);

/// <summary>Listens to the hub's events of this kind.</summary>
public delegate void Delegate_Container(Container container, ContainerItem containerItem);

/// <summary>Listens to the hub's events of this kind.</summary>
public delegate void Delegate_Crafting(Recipe recipe);

/// <summary>Listens to the hub's events of this kind.</summary>
public delegate void Delegate_OnMoveable(DragBase dragBase);

/// <summary>Listens to the hub's events of this kind.</summary>
public delegate void Delegate_OnDraggableSnap(DragBase dragBase, DragTrack? track, TrackSnapData? trackSnapData);

/// <summary>Listens to the hub's events of this kind.</summary>
public delegate void Delegate_OnSwitchCamera(_Camera? fromCamera, _Camera? toCamera, float transitionTime);

/// <summary>Listens to the hub's events of this kind.</summary>
public delegate void Delegate_OnShakeCamera(float intensity, float duration);

/// <summary>Listens to the hub's events of this kind.</summary>
public delegate void Delegate_OnChangeLanguage(int language);

/// <summary>Listens to the hub's events of this kind.</summary>
public delegate void Delegate_OnChangeVolume(SoundType soundType, float volume);

/// <summary>Listens to the hub's events of this kind.</summary>
public delegate void Delegate_OnChangeSubtitles(bool showSubtitles);

/// <summary>Listens to the hub's events of this kind.</summary>
public delegate void Delegate_NoParameters();

/// <summary>Listens to the hub's events of this kind.</summary>
public delegate void Delegate_AfterSceneChange(LoadingGame loadingGame);

/// <summary>Listens to the hub's events of this kind.</summary>
public delegate void Delegate_OnCompleteScenePreload(SceneInfo preloadedSceneInfo);

/// <summary>Listens to the hub's events of this kind.</summary>
public delegate void Delegate_HandleDocument(Document document);

/// <summary>Listens to the hub's events of this kind.</summary>
public delegate void Delegate_OnPlaySoundtrack(int trackID, bool loop, float fadeTime, int startingSample);

/// <summary>Listens to the hub's events of this kind.</summary>
public delegate void Delegate_OnStopSoundtrack(float fadeTime);

/// <summary>Listens to the hub's events of this kind.</summary>
public delegate void Delegate_OnBeginActionList(ActionList? actionList, ActionListAsset? actionListAsset, int startingIndex, bool isSkipping);

/// <summary>Listens to the hub's events of this kind.</summary>
public delegate void Delegate_OnEndActionList(ActionList? actionList, ActionListAsset? actionListAsset, bool isSkipping);

/// <summary>Listens to the hub's events of this kind.</summary>
public delegate void Delegate_OnPauseActionList(ActionList actionList);

/// <summary>Listens to the hub's events of this kind.</summary>
public delegate void Delegate_OnNavigationOrderChanged(int newNavigationOrder);
