// TODO: stand-in until the save system is built.
namespace QM;

/// <summary>Saves which holes a 2D nav mesh has.</summary>
public partial class RememberNavMesh2D : Component
{
}
