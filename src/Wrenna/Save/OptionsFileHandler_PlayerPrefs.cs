// TODO: stand-in until the save system is built.
namespace QM;

/// <summary>The default options storage: one text key per profile in the engine's preferences store, and the
/// active profile's ID under its own key.</summary>
public sealed class OptionsFileHandler_PlayerPrefs : iOptionsFileHandler
{
    /// <summary>
    /// Cannot clash with a profile's key, because those end in an underscore and the profile
    /// number.
    /// </summary>
    public const string activeProfileKey = "QM_ActiveProfile";

    public void SaveOptions(int profileID, string dataString, bool showLog)
    {
        string key = GetPrefKeyName(profileID);
        Prefs.SetString(key, dataString);
        if (showLog)
        {
            QMDebug.Log("PlayerPrefs Key '" + key + "' saved");
        }
    }

    /// <summary>
    /// Gives an empty text for a profile that was never saved, and logs only when there was
    /// something to load. DoesProfileExist tells a missing key from an empty one.
    /// </summary>
    public string LoadOptions(int profileID, bool showLog)
    {
        string key = GetPrefKeyName(profileID);
        string text = Prefs.GetString(key, "");
        if (showLog && text.Length > 0)
        {
            QMDebug.Log("PlayerPrefs Key '" + key + "' loaded");
        }

        return text;
    }

    /// <summary>
    /// Leaves the active profile key alone, even when it names the deleted profile.
    /// </summary>
    public void DeleteOptions(int profileID)
    {
        string key = GetPrefKeyName(profileID);
        if (Prefs.HasKey(key))
        {
            Prefs.DeleteKey(key);
            QMDebug.Log("PlayerPrefs Key '" + key + "' deleted");
        }
    }

    public int GetActiveProfile() => Prefs.GetInt(activeProfileKey, 0);

    public void SetActiveProfile(int profileID) => Prefs.SetInt(activeProfileKey, profileID);

    public bool DoesProfileExist(int profileID) => Prefs.HasKey(GetPrefKeyName(profileID));

    /// <summary>
    /// The save file name is part of the key, so changing it makes options stored earlier
    /// unreachable. Name "My Game" and profile 2 give QM_My_Game_2; without settings or a name the
    /// key is QM_Profile_2.
    /// </summary>
    private static string GetPrefKeyName(int profileID)
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        string name = settings == null ? "" : settings.GetSaveFileName().Replace(" ", "_", StringComparison.Ordinal);
        if (name.Length == 0)
        {
            name = "Profile";
        }

        return "QM_" + name + "_" + profileID.ToString(CultureInfo.InvariantCulture);
    }
}
