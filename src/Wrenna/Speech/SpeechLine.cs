// TODO: stand-in until speech and audio is built.
namespace QM;

/// <summary>Stand-in: one line of the speech catalogue, with its translations and voice files.</summary>
public sealed partial class SpeechLine
{
    public int lineID = -1;
    public string text = "";
    public List<string> translationText = [];
    public AudioClip? customAudioClip;
    public StagioObject? customLipsyncFile;
    public List<AudioClip?> customTranslationAudioClips = [];
    public List<StagioObject?> customTranslationLipsyncFiles = [];

    public SpeechLine()
    {
    }

    /// <summary>A copy of a catalogue line for one voice language; the translations stay the catalogue's list.
    /// </summary>
    public SpeechLine(SpeechLine line, int voiceLanguage)
    {
        lineID = line.lineID;
        text = line.text;
        translationText = line.translationText;
        SpeechManager? speech = ZovuDededoz.speechManager;
        if (voiceLanguage == 0 || (speech != null && speech.fallbackAudio))
        {
            customAudioClip = line.customAudioClip;
            customLipsyncFile = line.customLipsyncFile;
        }

        customTranslationAudioClips = line.customTranslationAudioClips;
        customTranslationLipsyncFiles = line.customTranslationLipsyncFiles;
    }
}
