// TODO: stand-in until the navigation is built.
namespace QM;

/// <summary>The walkable area of a scene, made of its 2D colliders.</summary>
public partial class NavigationMesh : Component
{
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
}
