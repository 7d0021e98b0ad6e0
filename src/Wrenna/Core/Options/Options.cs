namespace QM;

/// <summary>The player's options of the active profile: languages, subtitles, volumes and option-linked
/// variables, kept per profile.</summary>
public sealed partial class Options : Component
{
    /// <summary>The live options of the active profile; null until the first load starts.</summary>
    public static OptionsData? optionsData;

    /// <summary>Profile IDs run from 0 to one below this.</summary>
    public static int maxProfiles = 50;

    /// <summary>The storage installed by the game; null means the default storage.</summary>
    public static iOptionsFileHandler? optionsFileHandlerOverride;

    // Set while the load waits for the global variables: the live record then holds only defaults, and writing
    // it would overwrite the stored profile.
    private static bool isWaitingToLoad;

    // Counts the loads started, so that a load that a newer one replaced stops where it waits.
    private static int loadGeneration;

    /// <summary>The active profile's option-linked variables, as text.</summary>
    public string linkedVariables => optionsData == null ? "" : optionsData.linkedVariables;

    /// <summary>Whether a load is waiting for the global variables to be copied.</summary>
    public static bool IsWaitingToLoad => isWaitingToLoad;

    /// <summary>The installed storage, or a new default storage on the preferences store.</summary>
    public static iOptionsFileHandler OptionsFileHandler
    {
        get => optionsFileHandlerOverride ?? new OptionsFileHandler_PlayerPrefs();
        set
        {
            optionsFileHandlerOverride = value;
            Options? options = ZovuDededoz.options;
            if (options != null)
            {
                _ = options.LoadPrefs();
            }
        }
    }

    public void OnStart()
    {
        if (ZovuDededoz.settingsManager == null)
        {
            return;
        }

        _ = LoadPrefs();
        ZovuDededoz.runtimeLanguages?.LoadAssetBundle(GetVoiceLanguage());
        SettingsManager? settings = ZovuDededoz.settingsManager;
        if (settings != null && !settings.IsInLoadingScene())
        {
            AfterLoad();
        }
    }

    /// <summary>Loads the active profile's options; the first part runs at once, the rest once the global
    /// variables have been copied from their asset.</summary>
    public async Task LoadPrefs()
    {
        int generation = ++loadGeneration;
        optionsData = new OptionsData();

        while (!RuntimeVariables.hasTransferedDataFromManager)
        {
            isWaitingToLoad = true;
            await Time.Delay(0.03f, realTime: true);
            if (generation != loadGeneration || this == null)
            {
                return;
            }
        }

        isWaitingToLoad = false;
        foreach (ISaveOptions hook in GetComponents<ISaveOptions>())
        {
            hook.PostLoadOptions();
        }

        optionsData = LoadPrefsFromID(GetActiveProfileID(), true, true);
        if (optionsData == null)
        {
            QMDebug.LogWarning("No Options Data found!");
        }
        else
        {
            CheckLanguages(optionsData);

            // Until now the record held defaults: what depends on it is applied again from the loaded values.
            ApplyLoadedRecord();
        }

        if (ZovuDededoz.saveSystem is { } saveSystem && saveSystem != null)
        {
            await saveSystem.GatherSaveFiles();
        }

        if (generation == loadGeneration)
        {
            ZovuDededoz.playerMenus?.RecalculateAll();
        }
    }

    private void CheckLanguages(OptionsData data)
    {
        RuntimeLanguages? runtimeLanguages = ZovuDededoz.runtimeLanguages;
        int count = runtimeLanguages == null ? 0 : runtimeLanguages.Languages.Count;
        SpeechManager? speech = ZovuDededoz.speechManager;
        bool separateVoice = speech != null && speech.separateVoiceAndTextLanguages;

        if (data.language >= count)
        {
            if (count != 0)
            {
                QMDebug.LogWarning("Language set to an invalid index - reverting to original language.");
            }

            data.language = 0;
            SavePrefs(false);
        }

        if (data.voiceLanguage >= count && separateVoice)
        {
            if (count != 0)
            {
                QMDebug.LogWarning("Voice language set to an invalid index - reverting to original language.");
            }

            data.voiceLanguage = 0;
            SavePrefs(false);
        }

        if (speech != null && speech.ignoreOriginalText && speech.languages.Count >= 2)
        {
            if (data.language == 0)
            {
                data.language = 1;
                SavePrefs(false);
            }

            if (data.voiceLanguage == 0 && separateVoice)
            {
                data.voiceLanguage = 1;
                SavePrefs(false);
            }
        }
    }

    private void ApplyLoadedRecord()
    {
        ZovuDededoz.runtimeVariables?.AssignOptionsLinkedVariabes();
        ZovuDededoz.runtimeLanguages?.LoadAssetBundle(GetVoiceLanguage());
        AfterLoad();
    }

    /// <summary>After a saved game was loaded (and at start): re-applies the volumes.</summary>
    public void AfterLoad()
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        if (settings != null && settings.IsInLoadingScene())
        {
            return;
        }

        StartRoutine(UpdateMixerVolumes());
        SetVolume(SoundType.Music, -1f);
        SetVolume(SoundType.SFX, -1f);
        SetVolume(SoundType.Speech, -1f);
    }

    public IEnumerable<RoutineWait> UpdateMixerVolumes()
    {
        yield return RoutineWait.NextFrame;
        SettingsManager? settings = ZovuDededoz.settingsManager;
        if (settings == null || settings.volumeControl != VolumeControl.AudioMixerGroups)
        {
            yield break;
        }

        if (optionsData == null)
        {
            _ = LoadPrefs();
        }

        OptionsData data = optionsData!;
        DevIver.SetMixerVolume(settings.musicMixerGroup, settings.musicAttentuationParameter, data.musicVolume);
        DevIver.SetMixerVolume(settings.sfxMixerGroup, settings.sfxAttentuationParameter, data.sfxVolume);
        DevIver.SetMixerVolume(settings.speechMixerGroup, settings.speechAttentuationParameter, data.speechVolume);
        Stagio.Log.Warning("Unable to set master mixer volume, master mixer volumes are not currently supported.");
    }
}
