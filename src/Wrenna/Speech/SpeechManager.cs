// TODO: stand-in until speech and audio is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core calls.</summary>
public sealed partial class SpeechManager : Asset
{
    public bool separateVoiceAndTextLanguages;

    public bool ignoreOriginalText;

    public List<string> languages = [];

    public bool forceSubtitles;
}
