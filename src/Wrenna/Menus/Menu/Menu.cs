/*
 * Holds the settings and live state of one menu and answers questions about them, such as whether
 * it is on, fading, pausing the game or open to clicks. The state answers come from isLocked,
 * isEnabled, isFading and fadeType, which the turn-on and turn-off methods set, so during a fade
 * they differ: a menu fading out is still enabled, yet neither on nor off. The appear type decides
 * which menus may pause the game, take clicks in cutscenes or count as manually controlled. The
 * fields are public, so code that writes them directly has to keep them consistent itself.
 */
namespace QM;

/// <summary>
/// One menu: an authored definition in the menu settings, and once copied by the menu service a run-time menu
/// with its elements, placement, state and transition.
/// </summary>
public partial class Menu
{
    public MenuSource menuSource = MenuSource.Quillmere;
    public Canvas? canvas;
    public Canvas? runtimeCanvas;
    public int canvasID;
    public RectTransform? rectTransform;
    public int rectTransformID;
    public UITransition uiTransitionType = UITransition.None;
    public UIPositionType uiPositionType = UIPositionType.Manual;
    public int navigationOrder;
    public string lastSelectedElement = "";
    public bool rememberLastSelectedWhenClosed;
    /// <summary>
    /// A locked menu counts as off, and neither TurnOn nor TurnOff changes its enabled state.
    /// </summary>
    public bool isLocked;
    public bool hidesRoomHotspotHighlights = true;
    public int id;
    public string title = "";
    public Vector2 manualSize = Vector2.Zero;
    public QM_PositionType positionType = QM_PositionType.Centred;
    public Vector2 manualPosition = Vector2.Zero;
    public bool positionSmoothing;
    public TextAnchor alignment = TextAnchor.MiddleCenter;
    public string toggleKey = "";
    public bool ignoreMouseClicks;
    public bool pauseWhenEnabled;
    public bool showWhenPaused;
    public bool canClickInCutscene;
    public bool enabledOnStart;
    public ActionListAsset? actionListOnTurnOn;
    public ActionListAsset? actionListOnTurnOff;
    public bool updateWhenFadeOut = true;
    public bool hideDuringSaveScreenshots = true;
    public bool fitWithinScreen = true;
    public Texture2D? backgroundTexture;
    public List<MenuElement> visibleElements = [];
    /// <summary>
    /// Runs from 0 (hidden) to 1 (fully shown), and survives a reversed fade so that the new one
    /// starts where the old one stood.
    /// </summary>
    public float transitionProgress;
    public AppearType appearType = AppearType.Manual;
    public SpeechMenuType speechMenuType = SpeechMenuType.All;
    public SpeechMenuLimit speechMenuLimit = SpeechMenuLimit.All;
    public string limitToCharacters = "";
    public bool forceSubtitles;
    public bool moveWithCharacter = true;
    public MenuElement? selected_element;
    public int selected_slot;
    public bool autoSelectFirstVisibleElement;
    public string firstSelectedElement = "";
    public List<MenuElement> elements = [];
    public float spacing;
    public QM_SizeType sizeType = QM_SizeType.Automatic;
    public bool autoSizeEveryFrame;
    public MenuOrientation orientation = MenuOrientation.Vertical;
    public MenuTransition transitionType = MenuTransition.None;
    public PanDirection panDirection = PanDirection.Up;
    public PanMovement panMovement = PanMovement.Linear;
    public AnimationCurve timeCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public float panDistance = 0.5f;
    /// <summary>
    /// How long a full fade takes on the real clock; at 0 the menu switches at once, whatever its
    /// transition type.
    /// </summary>
    public float fadeSpeed;
    /// <summary>
    /// Holds the authored fadeSpeed while a caller's own fade time is in use, and is null
    /// otherwise.
    /// </summary>
    public float? overridenFadeSpeed;
    public TextAnchor zoomAnchor = TextAnchor.MiddleCenter;
    public bool zoomElements;
    public bool oneMenuPerSpeech;
    public SpeechProximityLimit speechProximityLimit = SpeechProximityLimit.NoLimit;
    public float speechProximityDistance = 10f;
    public bool isDuplicate;
    public Vector2 defaultRectTransformLocalPosition = Vector2.Zero;
    public bool hasMoved;
    public bool deleteUIWhenTurnOff;
    public bool isReturning;
    public Speech? speech;
    public bool isRunningLongOperation;
    public InvItem? forItem;
    public Hotspot? forHotspot;
    public CanvasScaler? canvasScaler;
    public CanvasGroup? canvasGroup;

    public Animator? canvasAnimator;
    /// <summary>
    /// May lie before the moment the fade began, because a fade that starts part-way is dated back
    /// to match its progress.
    /// </summary>
    public float fadeStartTime;
    public bool isFading;
    public FadeType fadeType = FadeType.fadeIn;
    public Vector2 panOffset = Vector2.Zero;
    public Vector2 dragOffset = Vector2.Zero;
    public float zoomAmount = 1f;
    public GameState gameStateWhenTurnedOn;
    public bool isEnabled;
    public bool isDisabledForScreenshot;
    public string idString = "0";
    public bool canDoSmoothing;
    public Vector2 biggestElementSize;
    public Rect rect;

    /// <summary>Raised each time the menu's transition is handled.</summary>
    public event System.Action<Menu>? OnHandleTransition;

    /// <summary>
    /// Assign through this property rather than the id field, since only the setter keeps idString
    /// in step. The invariant culture makes the text the same under every system language.
    /// </summary>
    public int ID
    {
        get => id;
        set
        {
            id = value;
            idString = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public string IDString => idString;

    public InvItem? TargetInvItem => forItem;

    public Hotspot? TargetHotspot => forHotspot;

    public int NumElements => elements.Count;

    public bool HasMoved => hasMoved;

    public Canvas? RuntimeCanvas => runtimeCanvas;

    /// <summary>
    /// A locked menu still counts as enabled while it fades out, so one that is locked during its
    /// closing is not taken for closed too early.
    /// </summary>
    public bool IsEnabled() =>
        isLocked ? isEnabled && isFading && fadeType == FadeType.fadeOut : isEnabled;

    /// <summary>
    /// False during a fade in either direction, so callers that need a settled menu can go by it.
    /// </summary>
    public bool IsOn() => !isLocked && isEnabled && !isFading;

    /// <summary>
    /// Not the opposite of IsOn: an unlocked menu that is fading is neither on nor off.
    /// </summary>
    public bool IsOff() => isLocked || !isEnabled;

    /// <summary>
    /// An ordinary menu counts as visible only once its progress has reached 1, so not at 0.9. A
    /// canvas with its own animation counts from the moment it is enabled.
    /// </summary>
    public bool IsVisible() =>
        isEnabled && (transitionProgress >= 1f || (IsStagioUI() && uiTransitionType == UITransition.CustomAnimation));

    public bool IsFading() => isFading;

    public bool IsFadingIn() => isFading && fadeType == FadeType.fadeIn;

    public bool IsFadingOut() => isFading && fadeType == FadeType.fadeOut;

    public bool HasTransition() =>
        fadeSpeed > 0f && (IsStagioUI() ? uiTransitionType != UITransition.None : transitionType != MenuTransition.None);

    public bool CanPause() => appearType is AppearType.Manual or AppearType.MouseOver or AppearType.OnInputKey
        or AppearType.OnInteraction or AppearType.OnContainer or AppearType.OnViewDocument;

    /// <summary>
    /// Both halves are needed: pauseWhenEnabled has no effect on a menu whose appear type cannot
    /// pause, such as a subtitle menu.
    /// </summary>
    public bool IsBlocking() => pauseWhenEnabled && CanPause();

    /// <summary>
    /// Outside a cutscene only ignoreMouseClicks matters. During one, the menu must also allow
    /// clicks and have an appear type for which that option counts.
    /// </summary>
    public bool IsClickable()
    {
        if (ignoreMouseClicks)
        {
            return false;
        }

        StateHandler? state = ZovuDededoz.stateHandler;
        if (state != null && state.gameState == GameState.Cutscene)
        {
            return canClickInCutscene && ShowClickInCutscenesOption();
        }

        return true;
    }

    /// <summary>
    /// Answers from the settings alone, whatever the present game state, unlike IsClickable.
    /// </summary>
    public bool CanClickInCutscenes() => ShowClickInCutscenesOption() && !ignoreMouseClicks && canClickInCutscene;

    public bool ShowClickInCutscenesOption() => appearType is AppearType.Manual or AppearType.DuringConversation
        or AppearType.WhenSpeechPlays or AppearType.DuringCutscene;

    public bool IsManualControlled() => appearType is AppearType.Manual or AppearType.OnInputKey
        or AppearType.OnContainer or AppearType.OnViewDocument;

    public GameState GetGameStateWhenTurnedOn() => gameStateWhenTurnedOn;

    /// <summary>
    /// Returns the first element whose title matches exactly, including case, or null when none
    /// does; with duplicate titles the later ones cannot be reached by name.
    /// </summary>
    public MenuElement? GetElementWithName(string menuElementName)
    {
        foreach (MenuElement element in elements)
        {
            if (element.title == menuElementName)
            {
                return element;
            }
        }

        return null;
    }

    /// <summary>
    /// Two menus are picked by their fixed titles, so renaming one changes the answer. Others
    /// qualify when they are manually controlled and contain a list of saves.
    /// </summary>
    public bool ShouldTurnOffWhenLoading()
    {
        if (title is "Pause" or "SavesLoadWait")
        {
            return true;
        }

        return IsManualControlled() && elements.Exists(e => e is MenuSavesList);
    }

    /// <summary>
    /// The oneMenuPerSpeech setting counts only together with the WhenSpeechPlays appear type.
    /// </summary>
    public bool GetsDuplicated() => oneMenuPerSpeech && appearType == AppearType.WhenSpeechPlays;

    public bool IsStagioUI() => menuSource is MenuSource.StagioUiPrefab or MenuSource.StagioUiInScene;

    internal void RaiseHandleTransition() => OnHandleTransition?.Invoke(this);

    /// <summary>
    /// Lets HandleTransition skip the raise when nobody has subscribed.
    /// </summary>
    internal bool HasTransitionListeners => OnHandleTransition is not null;
}
