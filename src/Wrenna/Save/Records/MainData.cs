/*
 * Holds the part of a saved game that is kept once, beside the list of per-player records in
 * SaveData. It is plain data: the fields carry no checks and do not keep each other in step. The
 * texts start empty and the arrays start null, so a reader must expect null arrays in a record
 * that was never filled.
 */
namespace QM;

/// <summary>The services' state in a saved game: switches, variables, menus, music, inventory selection, notebook
/// and travel.</summary>
public sealed class MainData
{
    public int currentPlayerID;
    /// <summary>
    /// A new record holds 0 here, not 1, so the writer has to set it.
    /// </summary>
    public float timeScale;
    public string runtimeVariablesData = "";
    public string customTokenData = "";
    public string menuLockData = "";
    public string menuVisibilityData = "";
    public string menuElementVisibilityData = "";
    public string menuJournalData = "";
    public int activeArrows;
    public int activeConversation;
    public int selectedInventoryID;
    public int lastSelectedInventoryID;
    public bool isGivingItem;
    public bool cursorIsOff;
    public bool inputIsOff;
    public bool interactionIsOff;
    public bool menuIsOff;
    public bool movementIsOff;
    public bool cameraIsOff;
    public bool triggerIsOff;
    public bool playerIsOff;
    public bool canKeyboardControlMenusDuringGameplay;
    public int toggleCursorState;
    public string musicQueueData = "";
    public string lastMusicQueueData = "";
    public int musicTimeSamples;
    public int lastMusicTimeSamples;
    public string oldMusicTimeSamples = "";
    public string ambienceQueueData = "";
    public string lastAmbienceQueueData = "";
    public int ambienceTimeSamples;
    public int lastAmbienceTimeSamples;
    public string oldAmbienceTimeSamples = "";
    public int movementMethod;
    public string activeAssetLists = "";
    public string activeInputsData = "";
    public byte[]? m_lNotes;
    public byte[]? m_lPhoneNumbers;
    public bool[]? m_bLocationsAdded;
    public bool[]? m_bLocationsGreyedOut;
    public byte[]? m_lRemovedNotes;
    public byte[]? m_lRemovedPhoneNumbers;
    /// <summary>
    /// Each element pairs an int with its own bool array, in a type the save formats can write.
    /// </summary>
    public SerializableTuple<int, bool[]>[]? m_lGreyedOutNotes;
    public bool isNotebookOpen;
    public int notebookPage;
    /// <summary>
    /// Starts at -1, unlike the other integers here, which start at 0.
    /// </summary>
    public int dialogCharacterID = -1;
    public string leftPortraitName = "";
    public string rightPortraitName = "";
}
