/*
 * Gives the rest of the game typed access to optionsData and applies changes made by the player.
 * The getters work without a live record and then answer with language 0, subtitles off or volume
 * 1. The setters change the record first, store it with SavePrefs and only then raise the event,
 * so a listener that reads the options back gets the new value. Volume changes also refresh the
 * scene's sounds and, for three of the types, a mixer group.
 */
namespace QM;

// Reading and changing the live record.
public sealed partial class Options
{
    public static int GetLanguage() => optionsData == null ? 0 : optionsData.language;

    public static int GetVoiceLanguage()
    {
        if (optionsData == null)
        {
            return 0;
        }

        SpeechManager? speech = ZovuDededoz.speechManager;
        // Without separate voice languages the stored voiceLanguage is ignored and speech follows
        // the text language: with text 2 and voice 1 the result is 2, or 1 once they are separate.
        return speech != null && speech.separateVoiceAndTextLanguages ? optionsData.voiceLanguage : optionsData.language;
    }

    public static string GetLanguageName() => LanguageName(GetLanguage());

    public static string GetVoiceLanguageName() => LanguageName(GetVoiceLanguage());

    // An index beyond the list (a language removed since the profile was stored) has no name.
    private static string LanguageName(int index)
    {
        RuntimeLanguages? runtimeLanguages = ZovuDededoz.runtimeLanguages;
        if (runtimeLanguages == null || index < 0 || index >= runtimeLanguages.Languages.Count)
        {
            return "";
        }

        return runtimeLanguages.Languages[index];
    }

    public static bool AreSubtitlesOn() => optionsData != null && optionsData.showSubtitles;

    public static float GetSFXVolume() => optionsData == null ? 1f : optionsData.sfxVolume;

    public static float GetMusicVolume() => optionsData == null ? 1f : optionsData.musicVolume;

    public static float GetSpeechVolume() => optionsData == null ? 1f : optionsData.speechVolume;

    /// <summary>
    /// The index is stored as given. CheckLanguages compares it with the list of languages at the
    /// next load, and until then LanguageName answers with an empty name for one beyond the list.
    /// </summary>
    public void SetLanguage(int i)
    {
        if (!HasLiveRecord())
        {
            return;
        }

        optionsData!.language = i;
        SavePrefs(true);
        ZovuDededoz.eventManager?.Call_OnChangeLanguage(i);
        // Loads for the voice language and not for i: with separate languages and voice 1,
        // changing the text to 3 still loads 1. Without separation GetVoiceLanguage already
        // returns the new i.
        ZovuDededoz.runtimeLanguages?.LoadAssetBundle(GetVoiceLanguage());
    }

    public void SetVoiceLanguage(int i)
    {
        SpeechManager? speech = ZovuDededoz.speechManager;
        // With one shared language a voice change is a text change, so SetLanguage does the
        // storing and raises its own event instead of the voice one.
        if (speech == null || !speech.separateVoiceAndTextLanguages)
        {
            SetLanguage(i);
            return;
        }

        if (!HasLiveRecord())
        {
            return;
        }

        optionsData!.voiceLanguage = i;
        SavePrefs(true);
        ZovuDededoz.eventManager?.Call_OnChangeVoiceLanguage(i);
        ZovuDededoz.runtimeLanguages?.LoadAssetBundle(i);
    }

    public void SetSubtitles(bool showSubtitles)
    {
        if (!HasLiveRecord())
        {
            return;
        }

        optionsData!.showSubtitles = showSubtitles;
        SavePrefs(true);
        ZovuDededoz.eventManager?.Call_OnChangeSubtitles(showSubtitles);
    }

    /// <summary>Stores a volume (a negative one only re-applies the stored one) and refreshes the sounds.</summary>
    public void SetVolume(SoundType soundType, float volume)
    {
        // AfterLoad passes -1 for a plain refresh, which skips the storing and the event. Zero is
        // a real volume and is stored.
        if (volume >= 0f)
        {
            if (optionsData == null)
            {
                QMDebug.LogWarning("Could not find Options data!");
            }
            else
            {
                // SoundType.Other has no field in the record, so no volume changes for it, though
                // the save, the event and the refresh still follow.
                switch (soundType)
                {
                    case SoundType.SFX:
                        optionsData.sfxVolume = volume;
                        break;
                    case SoundType.Music:
                        optionsData.musicVolume = volume;
                        break;
                    case SoundType.Speech:
                        optionsData.speechVolume = volume;
                        break;
                    case SoundType.Master:
                        optionsData.masterVolume = volume;
                        break;
                }

                SavePrefs(true);
                ZovuDededoz.eventManager?.Call_OnChangeVolume(soundType, volume);
            }
        }

        foreach (Sound sound in SceneSounds())
        {
            // A master change concerns sounds of every type, while another type reaches only its
            // own sounds.
            if (soundType == SoundType.Master || sound.soundType == soundType)
            {
                sound.AfterLoading();
            }
        }

        ZovuDededoz.dialog?.UpdateSpeechVolumes();
    }

    public void SetSFXVolume(float volume)
    {
        // The record is stored and the sounds refreshed first; the mixer group then gets the same
        // number. Without a settings manager there is no group to address and only the first half
        // happens.
        SetVolume(SoundType.SFX, volume);
        SettingsManager? settings = ZovuDededoz.settingsManager;
        if (settings != null)
        {
            DevIver.SetMixerVolume(settings.sfxMixerGroup, settings.sfxAttentuationParameter, volume);
        }
    }

    public void SetMusicVolume(float volume)
    {
        SetVolume(SoundType.Music, volume);
        SettingsManager? settings = ZovuDededoz.settingsManager;
        if (settings != null)
        {
            DevIver.SetMixerVolume(settings.musicMixerGroup, settings.musicAttentuationParameter, volume);
        }
    }

    public void SetSpeechVolume(float volume)
    {
        SetVolume(SoundType.Speech, volume);
        SettingsManager? settings = ZovuDededoz.settingsManager;
        if (settings != null)
        {
            DevIver.SetMixerVolume(settings.speechMixerGroup, settings.speechAttentuationParameter, volume);
        }
    }

    public void SetMasterVolume(float volume)
    {
        // Stored and applied to the sounds in either volume mode. With mixer groups a warning
        // follows, because no group is set for the master volume.
        SetVolume(SoundType.Master, volume);
        SettingsManager? settings = ZovuDededoz.settingsManager;
        if (settings != null && settings.volumeControl == VolumeControl.AudioMixerGroups)
        {
            Stagio.Log.Warning("Unable to set master volume for mixer groups, mixer groups support not " +
                "implemented for master volume.");
        }
    }

    /// <summary>
    /// Guards the setters that write to optionsData with the null-forgiving operator; call it
    /// before any such write.
    /// </summary>
    private static bool HasLiveRecord()
    {
        if (optionsData == null)
        {
            QMDebug.LogWarning("Could not find Options data!");
            return false;
        }

        return true;
    }

    // The sounds of the open scenes, from the state handler's registry when it exists.
    private static IEnumerable<Sound> SceneSounds()
    {
        StateHandler? handler = ZovuDededoz.stateHandler;
        // The registry is copied into an array, so SetVolume's loop is not disturbed if a sound
        // joins or leaves the registry while it is being refreshed.
        return handler != null ? handler.sounds.ToArray() : SceneObject.FindObjectsOfType<Sound>();
    }
}
