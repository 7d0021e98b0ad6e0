/*
 * Maps a profile number to a preferences key through GetPrefKeyName, which saving, loading,
 * deleting and the existence test share, so they agree on where a profile lives. The active
 * profile's number sits under its own fixed key and reads as 0 until one is set.
 */
namespace QM;

/// <summary>Keeps each options profile as one text of the preferences store, and the active profile as an integer.
/// </summary>
public sealed class OptionsFileHandler_PlayerPrefs : iOptionsFileHandler
{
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
    /// A missing profile gives the empty text, just as a stored empty text does; DoesProfileExist
    /// tells the two apart.
    /// </summary>
    public string LoadOptions(int profileID, bool showLog)
    {
        string key = GetPrefKeyName(profileID);
        string data = Prefs.GetString(key, "");
        if (showLog && data.Length > 0)
        {
            QMDebug.Log("PlayerPrefs Key '" + key + "' loaded");
        }

        return data;
    }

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

    public static string GetPrefKeyName(int profileID)
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        string name = settings != null ? settings.GetSaveFileName() : "";
        // A name "My Game" with profile 2 gives "QM_My_Game_2"; without settings or a name it is
        // "QM_Profile_2". A changed name leads to different keys, so options stored earlier are no
        // longer found.
        name = name.Length > 0 ? name.Replace(' ', '_') : "Profile";
        return "QM_" + name + "_" + profileID.ToString(CultureInfo.InvariantCulture);
    }
}
