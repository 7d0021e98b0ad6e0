// TODO: stand-in until input and interaction is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core calls.</summary>
public partial class Button
{

    public Interaction? interaction;
    public ActionListAsset? assetFile;

    public int iconID = -1;
    public bool isDisabled;
}
