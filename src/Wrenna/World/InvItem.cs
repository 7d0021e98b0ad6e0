// TODO: stand-in until the inventory is built.
namespace QM;

/// <summary>An inventory item.</summary>
public partial class InvItem
{
    public int id;
    public string label = "";
    public string altLabel = "";
    public int binID;
    public ActionListAsset? unhandledActionList;

    public string GetLabel(int language) => string.IsNullOrEmpty(altLabel) ? label : altLabel;
}
