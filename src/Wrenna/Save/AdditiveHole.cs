// TODO: stand-in until the save system is built.
namespace QM;

/// <summary>Marks a hole that adds walkable area: a step into it is allowed.</summary>
public partial class AdditiveHole : Component
{
}
