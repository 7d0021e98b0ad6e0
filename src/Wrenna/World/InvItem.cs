// TODO: stand-in until the cameras and inventory is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core and the save system call.</summary>
public sealed partial class InvItem
{
    public int id;

    public string label = "";

    public string altLabel = "";

    public int lineID = -1;

    public int count = 1;

    public bool canCarryMultiple;

    public InvItem()
    {
    }

    public InvItem(InvItem assetItem)
    {
        id = assetItem.id;
        label = assetItem.label;
        altLabel = assetItem.altLabel;
        lineID = assetItem.lineID;
        count = assetItem.count;
        canCarryMultiple = assetItem.canCarryMultiple;
    }
}
