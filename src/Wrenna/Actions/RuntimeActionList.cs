// TODO: stand-in until the action lists are built.
namespace QM;

/// <summary>A run of an action-list asset.</summary>
public partial class RuntimeActionList
{
    private readonly ActionListAsset asset;

    public RuntimeActionList(ActionListAsset asset) => this.asset = asset;

    public ActionListAsset Asset => asset;

    public void Interact()
    {
        foreach (Action action in asset.actions)
        {
            action.Run();
        }
    }
}
