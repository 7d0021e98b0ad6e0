namespace ZarvStudios.ZarvSDK.Settings;

/// <summary>The preferences store's settings; the store keeps its own file name and does not read this one.</summary>
public sealed class PlatformPlayerPrefsSettings
{
    public string playerPrefsFileName = "UserData";

    public string PlayerPrefsFileName => playerPrefsFileName;
}
