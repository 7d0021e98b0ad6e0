// TODO: stand-in until the action lists are built.
namespace QM;

/// <summary>The action list that a hotspot's interaction runs.</summary>
public partial class Interaction : ActionList
{
}
