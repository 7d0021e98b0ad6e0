namespace QM;

/// <summary>The run-time translations: the language list and every line's translations.</summary>
public sealed partial class RuntimeLanguages : Component
{
    public void OnAwake()
    {
    }

    // TODO: stand-in members for speech until the run-time languages are built.
    public bool LanguageReadsRightToLeft(string languageName)
    {
        SpeechManager? speech = ZovuDededoz.speechManager;
        if (speech == null)
        {
            return false;
        }

        int index = speech.languages.IndexOf(languageName);
        return index >= 0 && index < speech.languageIsRightToLeft.Count && speech.languageIsRightToLeft[index];
    }

    public AudioClip? GetSpeechAudioClip(int lineID, string speakerName)
    {
        SpeechManager? speech = ZovuDededoz.speechManager;
        if (speech == null)
        {
            return null;
        }

        string path = speech.GetAutoAssetPathAndName(lineID, speakerName, "", false);
        return path.Length == 0 ? null : Resources.Load<AudioClip>(path);
    }

    /// <summary>Lip-sync texts by path, as the lip-sync files would be read from the resources.</summary>
    public Dictionary<string, string> lipsyncFiles = new(StringComparer.Ordinal);

    public string? GetSpeechLipsyncFile(int lineID, string speakerName)
    {
        SpeechManager? speech = ZovuDededoz.speechManager;
        if (speech == null)
        {
            return null;
        }

        string path = speech.GetAutoAssetPathAndName(lineID, speakerName, "", true);
        return lipsyncFiles.TryGetValue(path, out string? text) ? text : null;
    }

    public string GetTranslation(string originalText, int lineID, int language)
    {
        if (language <= 0 || lineID < 0)
        {
            return originalText;
        }

        SpeechLine? line = ZovuDededoz.speechManager?.GetLine(lineID);
        return line != null && language - 1 < line.translationText.Count ? line.translationText[language - 1] : originalText;
    }

    // TODO: stand-in members until the translations are built.
    /// <summary>The texts of a line in every language after the first.</summary>
    public string[] GetTranslations(int lineID) => [];

}
