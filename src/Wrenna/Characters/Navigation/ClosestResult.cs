namespace QM;

/// <summary>The nearest point of a nav mesh to a target, and the polygon it lies on (none when off every one).
/// </summary>
public readonly record struct ClosestResult(Vector2 Position, PolygonCollider2D? NavMeshCollider);
