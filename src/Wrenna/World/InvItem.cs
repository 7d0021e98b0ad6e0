// TODO: stand-in until the cameras and inventory is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core and the interaction call.</summary>
public sealed partial class InvItem
{
    public int id;
    public string label = "";
    public string altLabel = "";
    public int binID;
    public ActionListAsset? unhandledActionList;

    public string GetLabel(int language) => string.IsNullOrEmpty(altLabel) ? label : altLabel;
}
