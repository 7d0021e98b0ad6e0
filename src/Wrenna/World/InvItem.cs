// TODO: stand-in until the cameras and inventory is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core calls.</summary>
public sealed partial class InvItem
{
    // TODO: stand-in member for conversations until the inventory is built.
    public int id;
}
