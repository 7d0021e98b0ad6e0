// TODO: stand-in until the framework core is built.
namespace QM;

/// <summary>The asset through which the manager assets are found.</summary>
public partial class References : Asset
{
    public ActionsManager? actionsManager;
    public SettingsManager? settingsManager;
    public VariablesManager? variablesManager;
}
