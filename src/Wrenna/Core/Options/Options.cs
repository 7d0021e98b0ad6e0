namespace QM;

/// <summary>The player's options of the active profile: languages, subtitles, volumes and option-linked
/// variables, kept per profile.</summary>
public sealed partial class Options : Component
{
    public void OnStart()
    {
    }

    // TODO: stand-in members until the options are built.
    /// <summary>The active profile's options-linked variables, as text.</summary>
    public string linkedVariables = "";

    /// <summary>How often the options were stored.</summary>
    public int timesSaved;

    public void SavePrefs(bool updateVariables = true) => timesSaved++;

    /// <summary>The options record of the active profile; none before it is loaded.</summary>
    public OptionsData? optionsData;

    /// <summary>The text language of the active profile, 0 being the language as written.</summary>
    public static int GetLanguage()
    {
        Options? options = ZovuDededoz.options;
        return options == null || options.optionsData == null ? 0 : options.optionsData.language;
    }
}
