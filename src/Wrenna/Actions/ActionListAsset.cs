// TODO: stand-in until the action lists are built.
namespace QM;

/// <summary>An action list kept as an asset, run through a run-time list made for it.</summary>
public partial class ActionListAsset : Asset
{
}
