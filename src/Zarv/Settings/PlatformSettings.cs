namespace ZarvStudios.ZarvSDK.Settings;

/// <summary>All of the SDK's configuration: the shared record, the preferences store's and one per back end.</summary>
public sealed class PlatformSettings : Asset
{
    public const string MAIN_ASSET_NAME = "MainGamePlatformSettings";

    public SharedPlatformSettings shared = new();
    public PlatformPlayerPrefsSettings playerPrefs = new();
    public StandalonePlatformSettings standalone = new();
    public NintendoSwitchPlatformSettings nintendoSwitch = new();
    public Playstation4PlatformSettings playstation4 = new();
    public GameCorePlatformSettings gameCore = new();
    public SteamPlatformSettings steam = new();
    public GogPlatformSettings gog = new();
    public iOSPlatformSettings ios = new();
    public AndroidPlatformSettings android = new();
}
