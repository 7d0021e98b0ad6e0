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

    internal static void Reset()
    {
        Gravity = new Vector3(0f, -9.81f, 0f);
        Found.Clear();
    }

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

    /// <summary>Every collider the ray meets, each once, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers) =>
        [.. PhysicsWorld3D.RaycastAll(ray.Origin, ray.Direction, maxDistance, layerMask)];

    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers) =>
        [.. PhysicsWorld3D.RaycastAll(origin, direction, maxDistance, layerMask)];

    /// <summary>Fills <paramref name="results"/> with the nearest hits, nearest first; returns how many.</summary>
    public static int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers)
    {
        ArgumentNullException.ThrowIfNull(results);
        List<RaycastHit> hits = PhysicsWorld3D.RaycastAll(ray.Origin, ray.Direction, maxDistance, layerMask);
        int n = Math.Min(hits.Count, results.Length);
        for (int i = 0; i < n; i++)
        {
            results[i] = hits[i];
        }

        return n;
    }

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

    public static int OverlapCapsuleNonAlloc(Vector3 point0, Vector3 point1, float radius, Collider[] results,
        int layerMask = AllLayers)
    {
        ArgumentNullException.ThrowIfNull(results);
        PhysicsWorld3D.OverlapCapsule(point0, point1, radius, layerMask, Found);
        int n = Math.Min(Found.Count, results.Length);
        Found.CopyTo(0, results, 0, n);
        Found.Clear();
        return n;
    }

    /// <summary>Whether anything touches the capsule between two cap centres.</summary>
    public static bool CheckCapsule(Vector3 point0, Vector3 point1, float radius, int layerMask = DefaultRaycastLayers)
    {
        PhysicsWorld3D.OverlapCapsule(point0, point1, radius, layerMask, Found);
        bool any = Found.Count > 0;
        Found.Clear();
        return any;
    }

    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers) =>
        OverlapCapsule(position, position, radius, layerMask);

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
