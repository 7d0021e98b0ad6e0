// TODO: stand-in until input and interaction is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core calls.</summary>
public partial class Button
{

    public Interaction? interaction;
    public ActionListAsset? assetFile;

    // Members the inventory calls.
    public int invID;
    public bool isDisabled;
    public SelectItemMode selectItemMode = SelectItemMode.Use;
}
