// TODO: stand-in until the characters is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core and the interaction call.</summary>
public sealed partial class NavigationMesh : NavMeshBase
{
    public void TurnOn()
    {
    }

    public void TurnOff()
    {
    }

    public bool HasAnyColliders() => GetComponents<Collider2D>().Any(c => c.IsActiveAndEnabled);

    /// <summary>The point of the mesh's colliders nearest the target.</summary>
    public Vector2 ClosestPoint(Vector2 target)
    {
        Vector2 best = target;
        float bestDistance = float.PositiveInfinity;
        foreach (Collider2D collider in GetComponents<Collider2D>())
        {
            if (!collider.IsActiveAndEnabled)
            {
                continue;
            }

            Vector2 point = collider.ClosestPoint(target);
            float distance = (point - target).SqrMagnitude;
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = point;
            }
        }

        return best;
    }

    /// <summary>The nearest to the origin of the hotspot's own position and the mesh points closest to its walk-to
    /// marker and its highlight.</summary>
    public Vector2 GetClosestNavMeshPointToTarget(Hotspot hotspot, Vector2 origin)
    {
        Vector3 own = hotspot.Transform.Position;
        Vector2 best = new(own.X, own.Y);
        if (hotspot.GetWalkToMarkerPointIfUsed() is { } marker)
        {
            best = Nearer(origin, best, ClosestPoint(marker));
        }

        if (hotspot.highlight != null)
        {
            Vector3 lit = hotspot.highlight.Transform.Position;
            best = Nearer(origin, best, ClosestPoint(new Vector2(lit.X, lit.Y)));
        }

        return best;
    }

    private static Vector2 Nearer(Vector2 origin, Vector2 a, Vector2 b) =>
        (b - origin).SqrMagnitude < (a - origin).SqrMagnitude ? b : a;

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
