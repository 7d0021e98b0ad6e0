/*
 * Keeps the notebook's lists, open page and current character in statics, and steers the menu from
 * a check made each frame. Enabling subscribes to the loading, language and input events;
 * disabling undoes that, clears the open page and character, and settles a pending return of the
 * notebook item. In normal play a frame first carries out a postponed show, then follows the
 * selection, then answers the cancel button, and last returns the item. Work is requested by
 * setting m_State or bAddNotebook, which the next suitable frame consumes.
 */
namespace Wrenna;

/// <summary>
/// The detective's notebook of topics and telephone contacts, through which characters are questioned. Its lists
/// live in statics, so they survive scene changes; the component of the scene's "GameEngine" object holds the
/// references into the menus "Notebook" and "Portraits".
/// </summary>
public sealed partial class Notebook : Component, ITranslatable
{
    public enum eNotebookPage
    {
        ePageContacts = 0,
        ePageNotes = 1,
    }

    public enum eNotebookState
    {
        eStateIdle = 0,
        eStateShowAfterCutscene = 1,
        eStateAdding = 2,
        eStateRemoving = 3,
        eStateRowShift = 4,
        eStateReplacing = 5,
        eStateNone = 6,
    }

    public const int NumTopics = (int)eNote.TOTAL_NUM_NOTES;
    public const int NotebookItemID = 0;
    /// <summary>
    /// Topics and contacts share one index range for translation: 0 to 23 are topics and 24 to 29
    /// are contacts, 30 in all.
    /// </summary>
    private const int TranslatableCount = NumTopics + (int)ePhoneNumber.NUM_PHONE_NUMBERS;

    public static List<eNote> m_lNotes = [];
    public static List<ePhoneNumber> m_lPhoneNumbers = [];
    public static List<eNote> m_lRemovedNotes = [];
    public static List<ePhoneNumber> m_lRemovedPhoneNumbers = [];
    public static List<SerializableTuple<int, bool[]>> m_lGreyedOut = [];
    public static eNotebookPage? CurrentPage;
    public static int m_SubPage;
    public static Char? m_DialogChar;
    public static int characterIDToLoad = -1;
    /// <summary>
    /// Static like the lists, so it outlasts the component until WhenDisabled sets it back to idle.
    /// Setting eStateShowAfterCutscene asks EachFrame to open the menu once normal play is running.
    /// </summary>
    public static eNotebookState m_State = eNotebookState.eStateIdle;
    public static string? LoadedLeftPortraitName;
    public static string? LoadedRightPortraitName;
    /// <summary>
    /// Holds one ID per index of GetTranslatableString, so the contact Dave (4) has its ID at 24 +
    /// 4 = 28.
    /// </summary>
    public static int[] m_lTranslationIDs = new int[TranslatableCount];

    public Menu? m_NotebookUI;

    /// <summary>The selection for which the rows were last coloured.</summary>
    private SceneObject? m_RowsColouredFor;
    public List<MenuButton> m_lMenuButtons = [];
    public MenuButton? m_CloseButton;
    public MenuButton? m_BoundaryCloseButton;
    public MenuButton? m_LeftButton;
    public MenuButton? m_RightButton;
    public Menu? m_PortraitUI;
    public Portraits? m_Portraits;
    public ActionListAsset? m_ContactsActionList;
    public ActionListAsset? EditNoteActionList;
    public MenuButton? ChangedNote;
    public Variables? notebookVariables;
    public eNotebookPage? lastPage;
    public Char? lastChar;
    public bool isListeningToClicks;
    /// <summary>
    /// A request to give the player the notebook item, met by the next EachFrame in normal play, or
    /// by WhenDisabled if that comes first.
    /// </summary>
    public bool bAddNotebook;
    public Color32 normalColor = new(56, 104, 160, 255);
    public Color greyedOutColor = new(0.2f, 0.2f, 0.2f, 0.4f);
    public Font? fontRegular;
    public Font? fontBig;
    public int noteOffsetYRegular;
    public int noteOffsetYBig;
    public int noteOffsetYChinese;
    public Vector2 noteCellSizeRegular;
    public Vector2 noteCellSizeBig;
    public Sprite? noteBGRegular;
    public Sprite? noteBGBig;
    public Sprite? arrowSpriteRegular;
    public Sprite? arrowSpriteBig;
    public Sprite? xSpriteRegular;
    public Sprite? xSpriteBig;
    public Vector2 arrowbtnLeft = new(5f, 13f);
    public Vector2 arrowbtnLeftBig = new(7f, 19f);
    public Vector2 arrowbtnRight = new(1f, 13f);
    public Vector2 arrowbtnRightBig = new(-2f, 19f);
    public Vector2 arrowImgLeft = new(-1f, -1f);
    public Vector2 arrowImgLeftBig = new(0f, 0f);
    public Vector2 arrowImgRight = new(0f, -1f);
    public Vector2 arrowImgRightBig = new(0f, 0f);
    public AudioClip? scrollClip;

    /// <summary>The notebook of the scene's "GameEngine" object; none when the scene has no such object.</summary>
    public static Notebook? GetInstance()
    {
        SceneObject? engine = SceneObject.Find("GameEngine");
        return engine == null ? null : engine.GetComponent<Notebook>();
    }

    protected override void WhenEnabled()
    {
        // Each subscription here needs its counterpart in WhenDisabled; otherwise the event would
        // go on calling a disabled component, and enabling it again would run the handler twice.
        EventManager.OnFinishLoading += OnFinishLoading;
        EventManager.OnChangeLanguage += OnChangeLanguage;
        JoymapInputListener.InputMethodChanged += OnInputMethodChanged;
    }

    protected override void WhenDisabled()
    {
        EventManager.OnFinishLoading -= OnFinishLoading;
        EventManager.OnChangeLanguage -= OnChangeLanguage;
        JoymapInputListener.InputMethodChanged -= OnInputMethodChanged;
        StopListeningToClicks();

        // Show took the notebook item when it opened on a character; a scene change must not lose it.
        if (m_DialogChar != null)
        {
            bAddNotebook = true;
        }

        // These statics would otherwise carry an open page or character into the next scene. A
        // show still waiting for its cutscene is dropped with them.
        m_DialogChar = null;
        CurrentPage = null;
        m_State = eNotebookState.eStateIdle;
        // EachFrame no longer runs once the component is disabled, so a pending request is met
        // here. This must follow the check of m_DialogChar above, which may have just raised it.
        if (bAddNotebook)
        {
            bAddNotebook = false;
            AddNotebookItem();
        }
    }

    protected override void EachFrame()
    {
        StateHandler? state = ZovuDededoz.stateHandler;
        // Outside normal play nothing is consumed: a postponed show and a requested item both wait
        // until the game state returns to Normal.
        if (state == null || state.gameState != GameState.Normal)
        {
            return;
        }

        // Going back to idle makes this run once per request. Portraits appear only for a
        // conversation with someone other than the player's own character.
        if (m_State == eNotebookState.eStateShowAfterCutscene)
        {
            Initialize();
            m_NotebookUI?.TurnOn();
            m_State = eNotebookState.eStateIdle;
            if (m_DialogChar != null && !m_DialogChar.IsPlayer)
            {
                DisplayPortraits();
            }
        }

        FollowSelection();
        // While a controller has an inventory item selected, the cancel button is left to the
        // inventory and the notebook stays open. With no inventory at all, cancel hides the
        // notebook.
        if (ZovuDededoz.playerInput is { } input && input.InputGetButtonDown("UICancel") &&
            !(ZovuDededoz.runtimeInventory is { } inventory && inventory.HasControllerSelectedInventory()))
        {
            Hide(true);
        }

        // Coming last, this also meets a request raised earlier in the same frame.
        if (bAddNotebook)
        {
            bAddNotebook = false;
            AddNotebookItem();
        }
    }

    /// <summary>Empties the five lists, as a restarted game begins.</summary>
    public static void ResetLists()
    {
        // The lists are emptied in place rather than replaced, so code holding a reference to one
        // still sees the live list. The open page, character and state are left alone.
        m_lNotes.Clear();
        m_lPhoneNumbers.Clear();
        m_lRemovedNotes.Clear();
        m_lRemovedPhoneNumbers.Clear();
        m_lGreyedOut.Clear();
    }

    /// <summary>
    /// Indices below 24 are topics and the rest contacts: 5 gives ArtCollector, while 25 gives
    /// contact 25 - 24 = 1, McConnellAFB.
    /// </summary>
    public string GetTranslatableString(int index) => index < NumTopics
        ? GetLabel((eNote)index)
        : GetLabel((ePhoneNumber)(index - NumTopics));

    /// <summary>
    /// Takes the same index as GetTranslatableString; anything outside 0 to 29 throws.
    /// </summary>
    public int GetTranslationID(int index) => m_lTranslationIDs[index];

    private static void AddNotebookItem()
    {
        RuntimeInventory? inventory = ZovuDededoz.runtimeInventory;
        // Checking first keeps repeated requests from adding a second notebook. Without an
        // inventory the call does nothing.
        if (inventory != null && !inventory.IsCarryingItem(NotebookItemID))
        {
            inventory.Add(NotebookItemID, 1, false, -1, true);
        }
    }

    private void OnChangeLanguage(int language) => RefreshUISize();

    private void OnInputMethodChanged(InputMethod method)
    {
        RefreshUISize();
        RefreshNoteLabels();
    }
}
