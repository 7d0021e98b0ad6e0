/*
 * Keeps one profile's settings, with constructors that chain down to the one taking an ID, so ID
 * and label are set in one place.
 */
namespace QM;

/// <summary>One options profile: languages, subtitles, volumes, options-linked variables, last save and label.
/// </summary>
public sealed class OptionsData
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

    /// <summary>
    /// Gives profile 0, whose label comes out as "Profile 1".
    /// </summary>
    public OptionsData()
        : this(0)
    {
    }

    public OptionsData(int id)
    {
        ID = id;
        // IDs count from 0 and labels from 1, so ID 2 is labelled "Profile 3".
        label = "Profile " + (id + 1);
    }

    public OptionsData(int language, int voiceLanguage, bool showSubtitles, float sfxVolume, float musicVolume,
        float speechVolume, float masterVolume, int id)
        : this(id)
    {
        this.language = language;
        this.voiceLanguage = voiceLanguage;
        this.showSubtitles = showSubtitles;
        this.sfxVolume = sfxVolume;
        this.musicVolume = musicVolume;
        this.speechVolume = speechVolume;
        this.masterVolume = masterVolume;
    }

    /// <summary>
    /// Copies the settings under a new ID; saveFileNames stays empty, lastSaveID stays -1 and the
    /// label follows the new ID.
    /// </summary>
    public OptionsData(OptionsData other, int id)
        : this(other.language, other.voiceLanguage, other.showSubtitles, other.sfxVolume, other.musicVolume,
            other.speechVolume, other.masterVolume, id)
    {
        // Copied here because the chained constructor does not take it.
        linkedVariables = other.linkedVariables;
    }
}
