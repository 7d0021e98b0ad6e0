namespace Stagio;

/// <summary>
/// Queries against the enabled 3D colliders, and the 3D world's settings. Queries take a layer mask (by default
/// every layer but "Ignore Raycast") and include triggers; 2D colliders are never seen.
/// </summary>
public static class Physics
{
    public const int IgnoreRaycastLayer = 1 << 2;

    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;

    public const int AllLayers = ~0;

    private static List<Collider> Found = [];

    public static Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers) =>
        PhysicsWorld3D.Raycast(origin, direction, maxDistance, layerMask, out _);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        PhysicsWorld3D.Raycast(origin, direction, maxDistance, layerMask, out hit);

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers) =>
        PhysicsWorld3D.Raycast(ray.Origin, ray.Direction, maxDistance, layerMask, out hit);

    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers) =>
        PhysicsWorld3D.Raycast(ray.Origin, ray.Direction, maxDistance, layerMask, out _);

    /// <summary>The first collider a ball of <paramref name="radius"/> meets as it moves; what it starts in is ignored.</summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        PhysicsWorld3D.SphereCast(origin, radius, direction, maxDistance, layerMask, out hit);

    public static bool SphereCast(Ray ray, float radius, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers) =>
        PhysicsWorld3D.SphereCast(ray.Origin, radius, ray.Direction, maxDistance, layerMask, out hit);

    /// <summary>The colliders that touch the capsule between two cap centres.</summary>
    public static Collider[] OverlapCapsule(Vector3 point0, Vector3 point1, float radius,
        int layerMask = AllLayers)
    {
        PhysicsWorld3D.OverlapCapsule(point0, point1, radius, layerMask, Found);
        Collider[] result = [.. Found];
        Found.Clear();
        return result;
    }

    /// <summary>Whether anything touches the capsule between two cap centres.</summary>
    public static bool CheckCapsule(Vector3 point0, Vector3 point1, float radius, int layerMask = DefaultRaycastLayers)
    {
        PhysicsWorld3D.OverlapCapsule(point0, point1, radius, layerMask, Found);
        bool any = Found.Count > 0;
        Found.Clear();
        return any;
    }

    /// <summary>Makes two colliders pass through each other (or collide again).</summary>
    public static void IgnoreCollision(Collider collider1, Collider collider2, bool ignore = true)
    {
        ArgumentNullException.ThrowIfNull(collider1);
        ArgumentNullException.ThrowIfNull(collider2);
        PhysicsWorld3D.SetIgnored(collider1, collider2, ignore);
    }

    public static bool GetIgnoreCollision(Collider collider1, Collider collider2) =>
        collider1 != null && collider2 != null && PhysicsWorld3D.IsIgnored(collider1, collider2);
}
