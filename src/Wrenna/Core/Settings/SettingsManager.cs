/*
 * Holds the authored choices as public fields, each starting from a default, and the class's query
 * members combine them into answers. The defaults describe a single-player, point-and-click game
 * played with mouse and keyboard, with context-sensitive interactions and no loading screen. Many
 * fields count only alongside others, and some have a property whose name differs just in its
 * capital letter, such as inventoryDragDrop and InventoryDragDrop. Read the property or query
 * where one exists, because the raw field ignores the settings that can overrule it.
 */
namespace QM;

/// <summary>
/// The game-wide settings asset: saving, players, movement, input, interactions, inventory, hotspots, layers, the
/// loading scene, audio, the defaults of a new options profile and the logging level.
/// </summary>
public sealed partial class SettingsManager : Asset
{
    // Saving and profiles
    public string saveFileName = "";
    public SaveTimeDisplay saveTimeDisplay = SaveTimeDisplay.DateOnly;
    /// <summary>
    /// A .NET date pattern: full month name, two-digit day, then four-digit year.
    /// </summary>
    public string customSaveFormat = "MMMM dd, yyyy";
    public bool takeSaveScreenshots;
    public bool useProfiles;
    /// <summary>
    /// This is the value that maxSaves returns; limitedMaxSaves has no part in that answer.
    /// </summary>
    public int defaultMaxSaves = 5;
    public int limitedMaxSaves = 5;
    public bool orderSavesByUpdateTime;
    public bool reloadSceneWhenLoading;
    public bool useJsonSerialization;
    public List<InvVar> sceneAttributes = [];
    public ActionListAsset? actionListOnStart;
    public bool blackOutWhenSkipping;

    // Player
    public PlayerSwitching playerSwitching = PlayerSwitching.DoNotAllow;
    /// <summary>
    /// The player used while playerSwitching is DoNotAllow, which is the default; the players list
    /// is then ignored by the lookups.
    /// </summary>
    public Player? player;
    /// <summary>
    /// Consulted only when switching is allowed. Lookups take the first match, so IDs should be
    /// unique and one entry marked as default. It starts empty rather than null, which lets the
    /// queries search it without a check.
    /// </summary>
    public List<PlayerPrefab> players = [];
    public bool shareInventory;

    // Movement
    public MovementMethod movementMethod = MovementMethod.PointAndClick;
    public Transform? clickPrefab;
    public float walkableClickRange = 0.5f;
    public NavMeshSearchDirection navMeshSearchDirection = NavMeshSearchDirection.RadiallyOutwardsFromCursor;
    public bool ignoreOffScreenNavMesh = true;
    public DoubleClickMovement doubleClickMovement = DoubleClickMovement.MakesPlayerRun;
    public bool magnitudeAffectsDirect;
    public bool directTurnsInstantly;
    public bool disableMovementWhenInterationMenusAreOpen;
    /// <summary>
    /// Matters to PlayerCanReverse only under Direct movement, where TankControls allows reversing
    /// and RelativeToCamera does not.
    /// </summary>
    public DirectMovementType directMovementType = DirectMovementType.RelativeToCamera;
    public LimitDirectMovement limitDirectMovement = LimitDirectMovement.NoLimit;
    public bool directMovementPerspective;
    /// <summary>
    /// GetDestinationThreshold subtracts this from 1, so values above 1 would make the threshold
    /// negative when no offset is given.
    /// </summary>
    public float destinationAccuracy = 0.8f;
    public bool experimentalAccuracy;
    public bool stagioUIClicksAlwaysBlocks;
    public float pathfindUpdateFrequency;
    public float verticalReductionFactor = 0.7f;
    public bool rotationsAffectedByVerticalReduction = true;
    public float jumpSpeed = 4f;
    public bool singleTapStraight;
    public bool singleTapStraightPathfind;
    public float clickHoldSeparationStraight = 0.3f;
    public bool useFPCamDuringConversations = true;
    public bool onlyInteractWhenCursorUnlocked;
    public float freeAimSmoothSpeed = 50f;

    // Input
    public InputMethod inputMethod = InputMethod.MouseAndKeyboard;
    public bool scaleCursorSpeedWithScreen = true;
    public bool lockCursorOnStart;
    public bool hideLockedCursor;
    public bool disableFreeAimWhenDragging;
    public bool runConversationsWithKeys;
    public bool defaultMouseClicks = true;
    public bool assumeInputsDefined;
    public List<ActiveInput> activeInputs = [];
    public float freeAimTouchSpeed = 0.01f;
    public float dragWalkThreshold = 5f;
    public float dragRunThreshold = 20f;
    public bool drawDragLine;
    public float dragLineWidth = 3f;
    public Color dragLineColor = Color.White;
    /// <summary>
    /// Gives touch input a cursor apart from the finger, which CanDragCursor and CanUseCursor rely
    /// on. It has no effect on them in first-person movement, nor with other input methods.
    /// </summary>
    public bool offsetTouchCursor;
    public bool doubleTapHotspots = true;
    /// <summary>
    /// Selects which one of the three first-person drag queries can be true, and only with
    /// first-person movement on a touch screen. CustomInput makes all three false.
    /// </summary>
    public FirstPersonTouchScreen firstPersonTouchScreen = FirstPersonTouchScreen.OneTouchToMoveAndTurn;
    public DirectTouchScreen directTouchScreen = DirectTouchScreen.DragBased;
    public bool touchUpWhenPaused;

    // Interactions
    public QM_InteractionMethod interactionMethod = QM_InteractionMethod.ContextSensitive;
    /// <summary>
    /// SelectInteractionMethod honours this only for ChooseHotspotThenInteraction off a touch
    /// screen, and reports ClickingMenu in every other case. CanSelectItems and
    /// ReleaseClickInteractions read the field itself.
    /// </summary>
    public SelectInteractions selectInteractions = SelectInteractions.ClickingMenu;
    public bool autoHideInteractionIcons = true;
    /// <summary>
    /// CanClickOffInteractionMenu is true for ClickOffMenu, but also for touch input without an
    /// offset cursor, whatever is chosen here.
    /// </summary>
    public CancelInteractions cancelInteractions = CancelInteractions.CursorLeavesMenuOrHotspot;
    /// <summary>
    /// The SeeInteractions property replaces this with ClickOnHotspot when touch input has no
    /// separate cursor.
    /// </summary>
    public SeeInteractions seeInteractions = SeeInteractions.ClickOnHotspot;
    /// <summary>
    /// Read by ShouldCloseInteractionMenu for touch input only, when a hotspot is active or an item
    /// is hovered.
    /// </summary>
    public bool closeInteractionMenuIfTapHotspot = true;
    public bool stopPlayerOnClickHotspot;
    /// <summary>
    /// With ChooseHotspotThenInteraction and CyclingCursorAndClickingHotspot, leaving this on makes
    /// items unselectable. That in turn switches off dragging, giving, right-click actions and the
    /// automatic disabling of unhandled hotspots.
    /// </summary>
    public bool cycleInventoryCursors = true;
    public bool autoCycleWhenInteract;
    /// <summary>
    /// Has effect through its query only under ChooseInteractionThenHotspot.
    /// </summary>
    public bool showHoverInteractionInHotspotLabel;
    public bool allowDefaultinteractions;
    public WhenReselectHotspot whenReselectHotspot = WhenReselectHotspot.RestoreHotspotIcon;
    public bool clickUpInteractions;
    public bool allowGameplayDuringConversations;

    // Inventory
    public bool inventoryDragDrop;
    public float dragDropThreshold;
    public bool allowInventoryInteractionsDuringConversations;
    public bool inventoryDropLook;
    /// <summary>
    /// Multiple makes the RightClickInventory property answer DoesNothing in every mode except
    /// ContextSensitive.
    /// </summary>
    public InventoryInteractions inventoryInteractions = InventoryInteractions.Single;
    public bool inventoryDisableLeft = true;
    public bool allowDefaultInventoryInteractions;
    public bool inventoryDisableUnhandled = true;
    public bool inventoryDisableDefined = true;
    public bool activeWhenHover;
    public InventoryActiveEffect inventoryActiveEffect = InventoryActiveEffect.Simple;
    public float inventoryPulseSpeed = 1f;
    public bool activeWhenUnhandled = true;
    public bool canReorderItems;
    public SelectInventoryDisplay selectInventoryDisplay = SelectInventoryDisplay.NoChange;
    /// <summary>
    /// The authored wish only; the property of the same name returns DoesNothing when items are
    /// dragged or cannot be selected.
    /// </summary>
    public RightClickInventory rightClickInventory = RightClickInventory.DeselectsItem;
    public bool reverseInventoryCombinations;
    public bool canMoveWhenActive = true;
    public bool selectInvWithUnhandled;
    public bool giveInvWithUnhandled;
    public int selectInvWithIconID;
    public int giveInvWithIconID;
    /// <summary>
    /// Takes effect through AutoDisableUnhandledHotspots, which also requires that items can be
    /// selected.
    /// </summary>
    public bool autoDisableUnhandledHotspots;

    // Screen and perspective
    public bool forceAspectRatio;
    public float wantedAspectRatio = 1.5f;
    public bool landscapeModeOnly = true;
    public CameraPerspective cameraPerspective = CameraPerspective.ThreeD;
    public bool cacheCameraMain;
    public int cameraPerspective_int;
    public MovingTurning movingTurning = MovingTurning.Stagio2D;

    // Hotspots
    public HotspotDetection hotspotDetection = HotspotDetection.MouseOver;
    public bool closeInteractionMenusIfPlayerLeavesVicinity;
    public bool placeDistantHotspotsOnSeparateLayer = true;
    public HotspotsInVicinity hotspotsInVicinity = HotspotsInVicinity.NearestOnly;
    public HotspotIconDisplay hotspotIconDisplay = HotspotIconDisplay.Never;
    public HotspotIcon hotspotIcon = HotspotIcon.Texture;

    public Texture2D? hotspotIconTexture;
    public float hotspotIconSize = 0.04f;
    public bool playerFacesHotspots;
    public bool onlyFaceHotspotOnSelect;
    public bool scaleHighlightWithMouseProximity;
    public float highlightProximityFactor = 4f;
    public bool occludeIcons;
    public bool hideIconUnderInteractionMenu;
    public ScreenWorld hotspotDrawing = ScreenWorld.ScreenSpace;
    public bool hideUnhandledHotspots;

    // Raycasts and layers
    public float navMeshRaycastLength = 100f;
    public float hotspotRaycastLength = 100f;
    public float moveableRaycastLength = 30f;
    public string hotspotLayer = "Default";
    public string distantHotspotLayer = "DistantHotspot";
    public string navMeshLayer = "NavMesh";
    public string backgroundImageLayer = "BackgroundImage";
    public string deactivatedLayer = "Ignore Raycast";

    // Loading scene
    public bool useLoadingScreen;
    /// <summary>
    /// Chooses which of the next two fields identifies the loading scene: Name compares
    /// loadingSceneName, Number compares loadingScene with the current scene's number.
    /// </summary>
    public ChooseSceneBy loadingSceneIs = ChooseSceneBy.Number;
    public string loadingSceneName = "";
    /// <summary>
    /// The default 0 is a real build index, so turning on useLoadingScreen without setting this
    /// makes the first scene in the build count as the loading scene.
    /// </summary>
    public int loadingScene;
    public bool useAsyncLoading;
    public float loadingDelay;

    // Audio and option defaults
    public bool playMusicWhilePaused;
    public List<MusicStorage> musicStorages = [];
    public List<MusicStorage> ambienceStorages = [];
    public VolumeControl volumeControl = VolumeControl.AudioSources;

    public AudioMixerGroup? musicMixerGroup;
    public AudioMixerGroup? sfxMixerGroup;
    public AudioMixerGroup? speechMixerGroup;
    public string musicAttentuationParameter = "musicVolume";
    public string sfxAttentuationParameter = "sfxVolume";
    public string speechAttentuationParameter = "speechVolume";
    public int defaultLanguage;
    public int defaultVoiceLanguage;
    public bool defaultShowSubtitles = true;
    public float defaultMasterVolume = 1f;
    public float defaultSfxVolume = 0.9f;
    public float defaultMusicVolume = 0.6f;
    public float defaultSpeechVolume = 1f;
    public float backgroundSpeechModifier = 1f;

    // Debugging
    public ShowDebugLogs showDebugLogs = ShowDebugLogs.Always;
    public bool printActionCommentsInConsole;
    public DebugWindowDisplays showActiveActionLists = DebugWindowDisplays.Never;
}
