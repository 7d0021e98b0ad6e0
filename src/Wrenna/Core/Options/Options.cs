namespace QM;

/// <summary>The player's options of the active profile: languages, subtitles, volumes and option-linked
/// variables, kept per profile.</summary>
public sealed partial class Options : Component
{
    public void OnStart()
    {
    }

    // TODO: stand-in members for speech until the options are built.
    public static OptionsData? optionsData;

    public static int GetLanguage() => optionsData?.language ?? 0;

    public static string GetLanguageName() => LanguageName(GetLanguage());

    public static string GetVoiceLanguageName() => LanguageName(optionsData?.voiceLanguage ?? 0);

    private static string LanguageName(int index)
    {
        List<string>? languages = ZovuDededoz.speechManager?.languages;
        return languages != null && index >= 0 && index < languages.Count ? languages[index] : "";
    }

    // TODO: stand-in members until the options are built.
    /// <summary>The active profile's options-linked variables, as text.</summary>
    public string linkedVariables = "";

    /// <summary>How often the options were stored.</summary>
    public int timesSaved;

    public void SavePrefs(bool updateVariables = true) => timesSaved++;
}
