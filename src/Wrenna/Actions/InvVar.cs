// TODO: stand-in until the action lists and variables is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core calls.</summary>
public sealed partial class InvVar
{
    public int id;

    public string label = "";
}
