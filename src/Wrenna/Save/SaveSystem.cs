namespace QM;

/// <summary>
/// Turns the running game into one save text and back: saving collects every service's and every open scene's
/// state, loading restores it, changes scene when needed and returns the game to play.
/// </summary>
public sealed partial class SaveSystem : Component
{
    public static SaveVersion CurrentSaveVersion => new(1, 1);

    private static iSaveFileHandler? saveFileHandlerOverride;
    private static iFileFormatHandler? fileFormatHandlerOverride;

    public static bool HasLoadedSaveFiles { get; private set; }

    public LoadingGame loadingGame = LoadingGame.No;
    public List<SaveFile> foundSaveFiles = [];
    public List<SaveFile> foundImportFiles = [];
    public float gameplayInvokeTime = 0.01f;
    public SaveData saveData = new();
    public SelectiveLoad activeSelectiveLoad = new();
    public bool isTakingSaveScreenshot;
    public bool loadedInitialScene;

    private SaveFile? requestedLoad;
    private SaveFile? requestedImport;
    private SaveFile? requestedSave;

    // Step 4 of the scene-loaded handling runs once per load, however many scenes a load opens.
    private bool loadApplied;

    // Set once the game quits: no later frame comes to run a routine that an answer starts.
    private bool quitting;

    public bool HideAutoSaves { get; set; }

    public bool IsGatheringSaveFiles { get; private set; }

    public bool IsTakingSaveScreenshot => isTakingSaveScreenshot;

    /// <summary>The installed back end, else a new file back end on each read.</summary>
    public static iSaveFileHandler SaveFileHandler
    {
        get => saveFileHandlerOverride ?? new SaveFileHandler_SystemFile();
        set => saveFileHandlerOverride = value;
    }

    /// <summary>The installed text format, else Json when the settings ask for it, else Binary.</summary>
    public static iFileFormatHandler FileFormatHandler
    {
        get
        {
            if (fileFormatHandlerOverride != null)
            {
                return fileFormatHandlerOverride;
            }

            return ZovuDededoz.settingsManager is { useJsonSerialization: true }
                ? new FileFormatHandler_Json()
                : new FileFormatHandler_Binary();
        }
        set => fileFormatHandlerOverride = value;
    }

    public static string GetSaveExtension() => FileFormatHandler.GetSaveExtension();

    /// <summary>"_" + save ID, and "_" + profile ID when the settings use profiles (−1: the active one).</summary>
    public static string GenerateSaveSuffix(int saveID, int profileID = -1)
    {
        string suffix = "_" + saveID.ToString(CultureInfo.InvariantCulture);
        if (ZovuDededoz.settingsManager is { useProfiles: true })
        {
            int id = profileID == -1 ? Options.GetActiveProfileID() : profileID;
            suffix += "_" + id.ToString(CultureInfo.InvariantCulture);
        }

        return suffix;
    }

    protected override void WhenCreated() => SceneLoader.SceneLoaded += OnSceneLoaded;

    protected override void WhenDestroyed() => SceneLoader.SceneLoaded -= OnSceneLoaded;

    public void SetSelectiveLoadOptions(SelectiveLoad selectiveLoad) => activeSelectiveLoad = selectiveLoad;

    public void SetGameplayReturnTime(float value) => gameplayInvokeTime = value;

    public void ClearAllData() => saveData = new SaveData();

    /// <summary>Ends all running lists and stops every moving object of the open scenes.</summary>
    public void KillActionLists()
    {
        ZovuDededoz.actionListManager?.KillAllLists();
        foreach (Moveable moveable in SceneObject.FindObjectsOfType<Moveable>())
        {
            moveable.StopMoving();
        }
    }

    /// <summary>Fills a slot from a save text's header; a text without a readable header marks it incompatible.
    /// </summary>
    public static void CopyMetaData(string saveFileText, SaveFile saveFile)
    {
        string[] sections = SaveText.Sections(saveFileText ?? "");
        SaveMetaData? header = null;
        if (sections.Length == 3)
        {
            try
            {
                header = Serializer.DeserializeObject<SaveMetaData>(sections[0]);
            }
            catch (SaveFormatException)
            {
                header = null;
            }
        }

        if (header != null && DateTime.TryParseExact(header.DateTime, SaveMetaData.DateTimeFormat,
                CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTime dateTime))
        {
            saveFile.version = new SaveVersion(header.Version);
            saveFile.SetSafeLabel(header.Label);
            saveFile.dateTime = dateTime;
            saveFile.ingameDay = header.InGameDay;
            saveFile.incompatibleVersion = saveFile.version.IsNewerThan(CurrentSaveVersion);
            return;
        }

        saveFile.label = "Save";
        saveFile.dateTime = DateTime.MinValue;
        saveFile.incompatibleVersion = true;
    }

    private static void RaiseSave(FileAccessState state, int saveID, SaveFile? saveFile = null, string message = "")
    {
        EventManager? events = ZovuDededoz.eventManager;
        if (events != null)
        {
            events.Call_OnSave(state, saveID, saveFile, message);
        }
    }

    private static void RaiseLoad(FileAccessState state, int saveID, SaveFile? saveFile = null, string message = "")
    {
        EventManager? events = ZovuDededoz.eventManager;
        if (events != null)
        {
            events.Call_OnLoad(state, saveID, saveFile, message);
        }
    }

    private static List<ISave> EngineSaveHooks()
    {
        SceneObject? engine = ZovuDededoz.PersistentEngine;
        return engine == null ? [] : [.. engine.GetComponents<Component>().OfType<ISave>()];
    }
}
