// TODO: stand-in until the cameras and inventory is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core calls.</summary>
public sealed partial class ContainerItem
{

    public int linkedID;
    public int count;
    public int id;

    public ContainerItem(int linkedID, int count, int id)
    {
        this.linkedID = linkedID;
        this.count = count;
        this.id = id;
    }
}
