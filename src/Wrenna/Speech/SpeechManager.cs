// TODO: stand-in until speech and audio is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core calls.</summary>
public sealed partial class SpeechManager : Asset
{
    public bool separateVoiceAndTextLanguages;

    public bool ignoreOriginalText;

    public List<string> languages = [];

    public List<bool> languageIsRightToLeft = [];

    public List<string> languageAudioAssetBundles = [];

    public List<string> languageLipsyncAssetBundles = [];

    public List<SpeechLine> lines = [];

    public bool useAssetBundles;

    public bool autoNameSpeechFiles;

    public bool translateAudio = true;

    public bool fallbackAudio;

    /// <summary>The game's own rule for voice-file paths, when it installs one.</summary>
    public Func<int, string, string, bool, string>? autoAssetPathAndNameOverride;

    /// <summary>The resources path of a line's voice or lip-sync file for a language name.</summary>
    public string GetAutoAssetPathAndName(int lineID, string speakerName, string language, bool forLipsync)
    {
        if (autoAssetPathAndNameOverride != null)
        {
            return autoAssetPathAndNameOverride(lineID, speakerName, language, forLipsync);
        }

        if (lines.All(l => l.lineID != lineID))
        {
            return "";
        }

        string folder = forLipsync ? "Lipsync/" : "Speech/";
        string languagePart = language.Length > 0 ? language + "/" : "";
        return folder + languagePart + speakerName + lineID.ToString(CultureInfo.InvariantCulture);
    }

    public SpeechLine? GetLine(string text) => lines.FirstOrDefault(l => l.text == text);
}
