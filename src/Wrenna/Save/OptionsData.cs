// TODO: stand-in until the save system is built.
namespace QM;

/// <summary>Stand-in: only the members that speech and sound read.</summary>
public partial class OptionsData
{
    public int language;
    public int voiceLanguage;
    public bool showSubtitles;
    public float sfxVolume = 0.9f;
    public float musicVolume = 0.6f;
    public float speechVolume = 1f;
    public float masterVolume = 1f;
}
