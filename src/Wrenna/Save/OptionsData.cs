// TODO: stand-in until the save system is built.
namespace QM;

/// <summary>One options profile: languages, subtitles, volumes, the option-linked variables and the profile's label.
/// </summary>
public class OptionsData
{
    public int language;
    public int voiceLanguage;
    public bool showSubtitles;
    public float masterVolume = 1f;
    public float sfxVolume = 0.9f;
    public float musicVolume = 0.6f;
    public float speechVolume = 1f;
    public string linkedVariables = "";
    public string saveFileNames = "";
    public int lastSaveID = -1;
    public string label = "Profile 1";
    public int ID;

    public OptionsData()
    {
    }

    public OptionsData(int id)
    {
        ID = id;
        label = "Profile " + (id + 1);
    }

    public OptionsData(int language, int voiceLanguage, bool showSubtitles, float masterVolume, float sfxVolume,
        float musicVolume, float speechVolume, int id)
        : this(id)
    {
        this.language = language;
        this.voiceLanguage = voiceLanguage;
        this.showSubtitles = showSubtitles;
        this.masterVolume = masterVolume;
        this.sfxVolume = sfxVolume;
        this.musicVolume = musicVolume;
        this.speechVolume = speechVolume;
    }

    public OptionsData(OptionsData other, int id)
        : this(other.language, other.voiceLanguage, other.showSubtitles, other.masterVolume, other.sfxVolume,
            other.musicVolume, other.speechVolume, id)
    {
        linkedVariables = other.linkedVariables;
    }
}
