namespace QM;

/// <summary>Gives the path of a line's voice or lip-sync file in place of the framework's own naming rule.</summary>
public delegate string GetAutoAssetPathAndNameDelegate(SpeechLine speechLine, string language, bool forLipSync);

/// <summary>
/// The speech settings: how lines scroll, last, are skipped and ducked, where voice and lip-sync files lie, the
/// languages, the lip-sync mode, and the catalogue of every translatable text by line ID.
/// </summary>
public partial class SpeechManager : Asset
{
    public bool scrollSubtitles = true;
    public bool scrollNarration;
    public float textScrollSpeed = 50;
    public AudioClip? textScrollCLip;
    public AudioClip? narrationTextScrollCLip;
    public bool playScrollAudioEveryCharacter = true;
    public bool displayForever;
    public bool displayNarrationForever;
    public bool playAnimationForever = true;
    public bool canSkipWithMouseClicks = true;
    public float minimumDisplayTime = 1;
    public float screenTimeFactor = 0.1f;
    public bool allowSpeechSkipping;
    public bool allowGameplaySpeechSkipping;
    public float skipThresholdTime;
    public bool endScrollBeforeSkip;
    public bool scrollingTextFactorsLength;
    public bool syncSubtitlesToAudio;
    public bool useAssetBundles;
    public bool searchAudioFiles = true;
    public bool autoNameSpeechFiles = true;
    public string autoSpeechFolder = "Speech";
    public string autoLipsyncFolder = "Lipsync";
    public bool forceSubtitles = true;
    public bool translateAudio = true;
    public bool separateVoiceAndTextLanguages;
    public bool fallbackAudio;
    public bool keepTextInBuffer;
    public bool relegateBackgroundSpeechAudio;
    public bool usePlayerRealName;
    public bool separateSharedPlayerAudio;
    public bool placeAudioInSubfolders;
    public bool separateLines;
    public float separateLinePause = 1;
    public bool resetExpressionsEachLine = true;
    public List<SpeechLine> lines = [];
    public List<string> languages = [];
    public List<bool> languageIsRightToLeft = [];
    public List<string> languageAudioAssetBundles = [];
    public List<string> languageLipsyncAssetBundles = [];
    public List<Font?> languageFonts = [];
    public bool ignoreOriginalText;
    public float sfxDucking;
    public float musicDucking;
    public float backgroundSpeechDucking;
    public LipSyncMode lipSyncMode = LipSyncMode.Off;
    public LipSyncOutput lipSyncOutput = LipSyncOutput.Portrait;
    public List<string> phonemes = [];
    public float lipSyncSpeed = 1;

    /// <summary>Replaces the framework's voice and lip-sync file rule; none to use it.</summary>
    public GetAutoAssetPathAndNameDelegate? GetAutoAssetPathAndNameOverride;

    public string AutoSpeechFolder => WithSlash(autoSpeechFolder);

    public string AutoLipsyncFolder => WithSlash(autoLipsyncFolder);

    private static string WithSlash(string folder) =>
        string.IsNullOrEmpty(folder) ? "" : folder.EndsWith('/') ? folder : folder + "/";

    public SpeechLine? GetLine(int lineID)
    {
        foreach (var line in lines)
        {
            if (line.lineID == lineID)
            {
                return line;
            }
        }
        return null;
    }

    /// <summary>The first line whose text is exactly <paramref name="text"/>.</summary>
    public SpeechLine? GetLine(string text)
    {
        foreach (var line in lines)
        {
            if (line.text == text)
            {
                return line;
            }
        }
        return null;
    }

    public string GetLineFilename(int lineID, string speakerName = "") =>
        GetLine(lineID) is { } line ? line.GetFilename(speakerName) : "";

    /// <summary>The resources path of a line's voice clip or lip-sync file; "" for an unknown line.</summary>
    public string GetAutoAssetPathAndName(int lineID, string speakerName, string language, bool forLipsync)
    {
        var line = GetLine(lineID);
        if (line == null)
        {
            return "";
        }
        if (GetAutoAssetPathAndNameOverride != null)
        {
            return GetAutoAssetPathAndNameOverride(line, language, forLipsync);
        }
        return line.GetAutoAssetPathAndName(language, forLipsync, speakerName ?? "");
    }

    /// <summary>True for the modes that read a file exported by a phoneme tool.</summary>
    public bool UseFileBasedLipSyncing() => lipSyncMode is LipSyncMode.ReadPamelaFile or LipSyncMode.ReadSapiFile
        or LipSyncMode.ReadPapagayoFile or LipSyncMode.RogoLipSync;

    /// <summary>Makes every per-language list exactly as long as the language list.</summary>
    public void SyncLanguageData()
    {
        Resize(languageIsRightToLeft, languages.Count, false);
        Resize(languageFonts, languages.Count, null);
        Resize(languageAudioAssetBundles, languages.Count, "");
        Resize(languageLipsyncAssetBundles, languages.Count, "");
    }

    internal static void Resize<T>(List<T> list, int count, T filler)
    {
        if (list.Count > count)
        {
            list.RemoveRange(count, list.Count - count);
        }
        while (list.Count < count)
        {
            list.Add(filler);
        }
    }
}
