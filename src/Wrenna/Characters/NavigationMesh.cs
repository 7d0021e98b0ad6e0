// TODO: stand-in until the characters is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core calls.</summary>
public sealed partial class NavigationMesh : NavMeshBase
{
    public void TurnOn()
    {
    }

    public void TurnOff()
    {
    }

    public List<PolygonCollider2D> polygonColliderHoles = [];

    public void AddHole(PolygonCollider2D newHole)
    {
        if (!polygonColliderHoles.Contains(newHole))
        {
            polygonColliderHoles.Add(newHole);
        }
    }

    public void ResetHoles()
    {
    }
}
