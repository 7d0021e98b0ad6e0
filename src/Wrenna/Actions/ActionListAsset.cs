// TODO: stand-in until the action lists are built.
namespace QM;

/// <summary>An action list stored as an asset.</summary>
public partial class ActionListAsset : Asset
{
    public List<Action> actions = [];
    public List<ActionParameter> parameters = [];
}
