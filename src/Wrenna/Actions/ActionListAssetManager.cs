// TODO: stand-in until the action lists and variables is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core calls.</summary>
public sealed partial class ActionListAssetManager : Component
{

    // TODO: stand-in member for conversations until the action lists are built.
    public bool IsListRunning(ActionListAsset actionListAsset) => false;
}
