namespace QM;

/// <summary>The player's options of the active profile: languages, subtitles, volumes and option-linked
/// variables, kept per profile.</summary>
public sealed partial class Options : Component
{
    // TODO: stand-in members until the options are built; the save system needs the live record, the active
    // profile and its store.
    private static iOptionsFileHandler? optionsFileHandlerOverride;

    /// <summary>The live record of the active profile.</summary>
    public static OptionsData? optionsData;

    // TODO: stand-in members for speech until the options are built.
    public static int GetLanguage() => optionsData?.language ?? 0;

    public static string GetLanguageName() => LanguageName(GetLanguage());

    public static string GetVoiceLanguageName() => LanguageName(optionsData?.voiceLanguage ?? 0);

    private static string LanguageName(int index)
    {
        List<string>? languages = ZovuDededoz.speechManager?.languages;
        return languages != null && index >= 0 && index < languages.Count ? languages[index] : "";
    }

    // TODO: stand-in members until the options are built.
    /// <summary>The active profile's options-linked variables, as text.</summary>
    public string linkedVariables = "";

    /// <summary>How often the options were stored.</summary>
    public int timesSaved;

    public static iOptionsFileHandler OptionsFileHandler
    {
        get => optionsFileHandlerOverride ?? new OptionsFileHandler_PlayerPrefs();
        set => optionsFileHandlerOverride = value;
    }

    public void OnStart() => LoadActiveProfile();

    public static int GetActiveProfileID() => OptionsFileHandler.GetActiveProfile();

    /// <summary>Reads the active profile's record, or starts a default one.</summary>
    public static void LoadActiveProfile()
    {
        int id = GetActiveProfileID();
        string text = OptionsFileHandler.LoadOptions(id, false);
        optionsData = text.Length > 0 ? Serializer.DeserializeOptionsData(text) : new OptionsData(id);
        optionsData.ID = id;
    }

    public void SavePrefs(bool updateVariables = true)
    {
        _ = updateVariables;
        timesSaved++;
        optionsData ??= new OptionsData(GetActiveProfileID());
        OptionsFileHandler.SaveOptions(optionsData.ID, Serializer.SerializeObject<OptionsData>(optionsData, true),
            false);
    }

    /// <summary>Switches to a profile, creating its record when it has none, and regathers the slots.</summary>
    public static void SwitchProfileID(int profileID)
    {
        OptionsFileHandler.SetActiveProfile(profileID);
        LoadActiveProfile();
        if (!OptionsFileHandler.DoesProfileExist(profileID))
        {
            ZovuDededoz.options?.SavePrefs();
        }

        _ = ZovuDededoz.saveSystem?.GatherSaveFiles();
    }

    public static int ProfileIndexToID(int index)
    {
        if (index == -2)
        {
            return GetActiveProfileID();
        }

        if (index < 0)
        {
            return -1;
        }

        int found = -1;
        for (int id = 0; id < 100; id++)
        {
            if (OptionsFileHandler.DoesProfileExist(id) && ++found == index)
            {
                return id;
            }
        }

        return -1;
    }

    public static bool DoesProfileIDExist(int profileID) => OptionsFileHandler.DoesProfileExist(profileID);

    /// <summary>Deletes a profile's record; when it was active, the first remaining profile becomes active.</summary>
    public static void DeleteProfilePrefs(int profileID)
    {
        bool wasActive = profileID == GetActiveProfileID();
        OptionsFileHandler.DeleteOptions(profileID);
        if (wasActive)
        {
            int next = 0;
            for (int id = 0; id < 100; id++)
            {
                if (OptionsFileHandler.DoesProfileExist(id))
                {
                    next = id;
                    break;
                }
            }

            OptionsFileHandler.SetActiveProfile(next);
            LoadActiveProfile();
        }
    }
}
