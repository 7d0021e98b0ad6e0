/*
 * Moves option records between memory and the storage behind OptionsFileHandler, as serialized
 * text under a profile ID. SavePrefs writes the live record to the active profile by way of
 * SavePrefsToID, and LoadPrefsFromID turns stored text back into a record or builds one from the
 * settings' defaults. LoadPrefs calls LoadPrefsFromID once the global variables are ready. With
 * profiles turned off, the active ID and the existence check both fall back to ID 0.
 */
namespace QM;

// Reading and writing profiles through the storage.
public sealed partial class Options
{
    public static int GetActiveProfileID()
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        return settings != null && settings.useProfiles ? OptionsFileHandler.GetActiveProfile() : 0;
    }

    public static void SetActiveProfileID(int profileID) => OptionsFileHandler.SetActiveProfile(profileID);

    /// <summary>
    /// With profiles off, the given ID is ignored and profile 0 is checked, so asking for 7 answers
    /// whether 0 exists.
    /// </summary>
    public static bool DoesProfileIDExist(int profileID)
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        bool useProfiles = settings != null && settings.useProfiles;
        return OptionsFileHandler.DoesProfileExist(useProfiles ? profileID : 0);
    }

    /// <summary>Writes a record (the live one when null) under a profile ID.</summary>
    public static void SavePrefsToID(int profileID, OptionsData? data = null, bool showLog = false)
    {
        data ??= optionsData;
        if (data == null)
        {
            return;
        }

        // A null record or an empty serialization leaves the stored profile untouched.
        string text = Serializer.SerializeObject<OptionsData>(data, true);
        if (!string.IsNullOrEmpty(text))
        {
            OptionsFileHandler.SaveOptions(profileID, text, showLog);
        }
    }

    public static void SaveDefaultPrefs(OptionsData? data = null) => SavePrefsToID(0, data, false);

    /// <summary>Writes the live record under the active profile, with the current option-linked variables.
    /// </summary>
    public void SavePrefs(bool updateVariables = true)
    {
        // While the load waits, the live record holds constructor defaults, not the stored profile.
        if (isWaitingToLoad || optionsData == null)
        {
            return;
        }

        // CheckLanguages passes false here because it saves before the loaded variables are
        // assigned. Rebuilding the text at that point would replace the stored values with the
        // ones still in memory.
        if (updateVariables && ZovuDededoz.runtimeVariables is { } runtimeVariables && runtimeVariables != null)
        {
            GlobalVariables.DownloadAll();
            optionsData.linkedVariables =
                SaveSystem.CreateVariablesData(runtimeVariables.globalVars, true, VariableLocation.Global);
        }

        SavePrefsToID(GetActiveProfileID(), optionsData, true);
        foreach (ISaveOptions hook in GetComponents<ISaveOptions>())
        {
            hook.PreSaveOptions();
        }
    }

    /// <summary>
    /// Returns the stored record, a rebuilt one when reading throws, or fresh defaults when the
    /// profile is missing or its text is empty. Null comes back only in that last case and only
    /// without a settings manager.
    /// </summary>
    public static OptionsData? LoadPrefsFromID(int profileID, bool showLog, bool doSave)
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        if (DoesProfileIDExist(profileID))
        {
            try
            {
                string text = OptionsFileHandler.LoadOptions(profileID, showLog);
                if (!string.IsNullOrEmpty(text))
                {
                    return Serializer.DeserializeOptionsData(text);
                }
            }
            catch (Exception e)
            {
                QMDebug.LogWarning("Error retrieving OptionsData for profile #" + profileID +
                    " - rebuilding..\nException: " + e.Message);
                // The rebuilt record is written at once, even when doSave is false, so it takes
                // the place of the unreadable text.
                OptionsData rebuilt = settings == null ? new OptionsData(profileID) : DefaultRecord(settings, profileID);
                SavePrefsToID(profileID, rebuilt, false);
                return rebuilt;
            }
        }

        if (settings == null)
        {
            return null;
        }

        OptionsData fresh = DefaultRecord(settings, profileID);
        if (doSave)
        {
            // The fresh record must become the live one first, since SavePrefs writes optionsData
            // and not an argument. It is stored under the active ID, whatever profileID was
            // passed.
            optionsData = fresh;
            ZovuDededoz.options?.SavePrefs(true);
        }

        return fresh;
    }

    public static OptionsData? LoadDefaultPrefs() => LoadPrefsFromID(0, false, false);

    /// <summary>Deletes a profile's options; when it was the active one, switches to the lowest remaining one.
    /// </summary>
    public static void DeleteProfilePrefs(int profileID)
    {
        // Read before the delete, so the answer does not depend on what the storage does with its
        // active ID.
        bool wasActive = profileID == GetActiveProfileID();
        OptionsFileHandler.DeleteOptions(profileID);
        if (!wasActive)
        {
            return;
        }

        // IDs may have gaps: with 3 and 7 left, the search stops at 3 and switches there.
        int next = 0;
        for (int id = 0; id < maxProfiles; id++)
        {
            if (DoesProfileIDExist(id))
            {
                next = id;
                break;
            }
        }

        ZovuDededoz.options?.SwitchProfileID(next);
    }

    public static void DeleteDefaultProfile() => DeleteProfilePrefs(0);

    // Named, so that the record's volume parameters are matched by meaning.
    private static OptionsData DefaultRecord(SettingsManager settings, int profileID) => new(
        language: settings.defaultLanguage, voiceLanguage: settings.defaultVoiceLanguage,
        showSubtitles: settings.defaultShowSubtitles, masterVolume: settings.defaultMasterVolume,
        sfxVolume: settings.defaultSfxVolume, musicVolume: settings.defaultMusicVolume,
        speechVolume: settings.defaultSpeechVolume, id: profileID);
}
