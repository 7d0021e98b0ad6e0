/*
 * Finds the audio clip or lip-sync text of a line in the voice language, which Options gives apart
 * from the text language. Both getters take one of two routes: what is stored on the line itself,
 * or an asset whose path the SpeechManager builds. On the second route a held pack takes the place
 * of the Resources lookup. With fallbackAudio set, a failed search is repeated for language 0,
 * except when a pack was searched.
 */
namespace QM;

// The voice clip and lip-sync file of a line in the current voice language.
public sealed partial class RuntimeLanguages
{
    public AudioClip? GetSpeechAudioClip(int lineID, string speakerName)
    {
        SpeechManager? speech = ZovuDededoz.speechManager;
        int voice = Options.GetVoiceLanguage();
        if (speech == null)
        {
            // Without a SpeechManager no path can be built, so only a clip stored on the line can
            // be found.
            return GetLineCustomAudioClip(lineID, voice);
        }

        if (!speech.autoNameSpeechFiles)
        {
            AudioClip? own = GetLineCustomAudioClip(lineID, voice);
            // The second try needs voice above 0, because for voice 0 the first call has already
            // read the line's own clip.
            return own == null && speech.fallbackAudio && voice > 0 ? GetLineCustomAudioClip(lineID, 0) : own;
        }

        string languageName = voice > 0 ? Options.GetVoiceLanguageName() : "";
        string path = speech.GetAutoAssetPathAndName(lineID, speakerName, languageName, false);
        // An empty path ends the search with null and no warning.
        if (path.Length == 0)
        {
            return null;
        }

        if (CurrentAudioAssetBundle != null)
        {
            // The pack's answer is final: a clip it lacks gives a warning and null, with no try in
            // Resources or in language 0.
            return FromBundle<AudioClip>(CurrentAudioAssetBundle, path,
                "Cannot load audio file from AssetBundle as the AssetBundle is still being loaded.",
                name => "Audio file '" + name + "' not found in Asset Bundle '" + CurrentAudioAssetBundle.Name + "'.");
        }

        AudioClip? clip = Resources.Load<AudioClip>(path);
        if (clip == null && speech.fallbackAudio && voice > 0)
        {
            // The path is overwritten as well, so the warning below names the last place searched.
            path = speech.GetAutoAssetPathAndName(lineID, speakerName, "", false);
            clip = Resources.Load<AudioClip>(path);
        }

        if (clip == null)
        {
            QMDebug.LogWarning("Audio file 'Resources/" + path + "' not found in Resources folder.");
        }

        return clip;
    }

    /// <summary>The text of a line's lip-sync file in the current voice language, or none.</summary>
    public string? GetSpeechLipsyncFile(int lineID, string speakerName)
    {
        const string fileType = nameof(TextAsset);
        SpeechManager? speech = ZovuDededoz.speechManager;
        int voice = Options.GetVoiceLanguage();
        if (speech == null || !speech.autoNameSpeechFiles)
        {
            string? own = GetLineCustomLipsyncFile(lineID, voice);
            // Only null leads to the second try; a file stored as an empty string counts as found.
            return own == null && speech != null && speech.fallbackAudio && voice > 0
                ? GetLineCustomLipsyncFile(lineID, 0)
                : own;
        }

        string languageName = voice > 0 ? Options.GetVoiceLanguageName() : "";
        string path = speech.GetAutoAssetPathAndName(lineID, speakerName, languageName, true);
        if (path.Length == 0)
        {
            return null;
        }

        if (CurrentLipsyncAssetBundle != null)
        {
            // A null asset passes through as a null text.
            return FromBundle<TextAsset>(CurrentLipsyncAssetBundle, path,
                "Cannot load lipsync file from AssetBundle as the AssetBundle is still being loaded.",
                name => "Lipsync file '" + name + "' (" + fileType + ") not found in Asset Bundle '" +
                    CurrentLipsyncAssetBundle.Name + "'.")?.Text;
        }

        TextAsset? file = Resources.Load<TextAsset>(path);
        if (file == null && speech.fallbackAudio && voice > 0)
        {
            path = speech.GetAutoAssetPathAndName(lineID, speakerName, "", true);
            file = Resources.Load<TextAsset>(path);
        }

        if (file == null)
        {
            QMDebug.LogWarning("Lipsync file 'Resources/" + path + "' (" + fileType + ") not found in Resources folder.");
        }

        return file?.Text;
    }

    /// <summary>
    /// Loads an asset from a pack by the last part of its path. During a load the held pack is
    /// still the previous one, so the request is refused with a warning. The one flag covers both
    /// packs, so a voice pack being loaded also holds back lip-sync reads.
    /// </summary>
    private T? FromBundle<T>(AssetPack bundle, string path, string waitMessage, Func<string, string> missingMessage)
        where T : StagioObject
    {
        if (isLoadingBundle)
        {
            QMDebug.LogWarning(waitMessage);
            return null;
        }

        // "Voices/Guard12" gives "Guard12". Without a slash LastIndexOf returns -1, so the slice
        // starts at 0 and keeps the whole path.
        string name = path[(path.LastIndexOf('/') + 1)..];
        T? asset = bundle.LoadAsset<T>(name);
        if (asset == null)
        {
            QMDebug.LogWarning(missingMessage(name));
        }

        return asset;
    }

    /// <summary>
    /// With translateAudio set, language n reads customTranslationAudioClips[n - 1], or gives null
    /// when the list is too short. For language 0, or with translateAudio off, the line's own clip
    /// is used.
    /// </summary>
    public AudioClip? GetLineCustomAudioClip(int lineID, int language)
    {
        if (!speechLinesDictionary.TryGetValue(lineID, out SpeechLine? line))
        {
            return null;
        }

        SpeechManager? speech = ZovuDededoz.speechManager;
        if (language > 0 && speech != null && speech.translateAudio)
        {
            return language - 1 < line.customTranslationAudioClips.Count
                ? line.customTranslationAudioClips[language - 1]
                : null;
        }

        return line.customAudioClip;
    }

    /// <summary>
    /// Chooses by the same rule as GetLineCustomAudioClip. The two must change together, or a voice
    /// and its lip movement could come from different languages.
    /// </summary>
    public string? GetLineCustomLipsyncFile(int lineID, int language)
    {
        if (!speechLinesDictionary.TryGetValue(lineID, out SpeechLine? line))
        {
            return null;
        }

        SpeechManager? speech = ZovuDededoz.speechManager;
        if (language > 0 && speech != null && speech.translateAudio)
        {
            return language - 1 < line.customTranslationLipsyncFiles.Count
                ? line.customTranslationLipsyncFiles[language - 1]
                : null;
        }

        return line.customLipsyncFile;
    }
}
