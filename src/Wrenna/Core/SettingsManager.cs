// TODO: stand-in until the framework core is built.
namespace QM;

/// <summary>The settings asset: how the game plays.</summary>
public partial class SettingsManager : Asset
{
    public bool blackOutWhenSkipping;
    public PlayerSwitching playerSwitching = PlayerSwitching.DoNotAllow;
    public string hotspotLayer = "Default";
    public string deactivatedLayer = "Ignore Raycast";
    public bool printActionCommentsInConsole;
    public ShowDebugLogs showDebugLogs = ShowDebugLogs.Always;
}
