using V2 = System.Numerics.Vector2;

namespace Stagio;

/// <summary>
/// Queries against the enabled 2D colliders. Each takes a layer mask (by default every layer but "Ignore Raycast"),
/// includes triggers, sees every move and edit made before it, and allocates nothing except the forms that return
/// arrays. Where several colliders qualify, the nearest to the camera (smallest z) wins.
/// </summary>
public static class Physics2D
{
    /// <summary>The mask bit of layer 2, "Ignore Raycast".</summary>
    public const int IgnoreRaycastLayer = 1 << 2;

    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;

    public const int AllLayers = ~0;

    private static List<Collider2D> Enabled = [];
    private static List<Collider2D> ScratchColliders = [];
    private static List<RaycastHit2D> ScratchHits = [];
    private static List<Collider2D> Nearby = [];

    /// <summary>The acceleration of 2D bodies with a gravity scale of 1.</summary>
    public static Vector2 Gravity { get; set; } = new(0f, -9.81f);

    /// <summary>The enabled colliders, in the order they were enabled.</summary>
    internal static List<Collider2D> Colliders => Enabled;

    /// <summary>Adds an enabled collider; false when it was already known.</summary>
    internal static bool Register(Collider2D collider)
    {
        PhysicsSystem.Ensure();
        if (Enabled.Contains(collider))
        {
            return false;
        }

        Enabled.Add(collider);
        BroadPhase2D.Add(collider);
        return true;
    }

    internal static void Unregister(Collider2D collider)
    {
        if (Enabled.Remove(collider))
        {
            BroadPhase2D.Remove(collider);
        }

        PhysicsSystem.Forget2D(collider);
    }

    internal static void Reset()
    {
        BroadPhase2D.Reset();
        Enabled.Clear();
        ScratchColliders.Clear();
        ScratchHits.Clear();
        Gravity = new Vector2(0f, -9.81f);
    }

    private static bool InMask(Collider2D c, int layerMask) => (layerMask & (1 << c.Layer)) != 0;

    /// <summary>The collider that contains the point (edges included), or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = DefaultRaycastLayers)
    {
        Collider2D? best = null;
        float bestDepth = float.PositiveInfinity;
        List<Collider2D> candidates = Near(point, point);
        for (int i = 0; i < candidates.Count; i++)
        {
            Collider2D c = candidates[i];
            if (InMask(c, layerMask) && c.WorldShape.Contains(point) && c.Depth < bestDepth)
            {
                best = c;
                bestDepth = c.Depth;
            }
        }

        return best;
    }

    /// <summary>Fills <paramref name="results"/> with colliders that contain the point; returns how many.</summary>
    public static int OverlapPointNonAlloc(Vector2 point, Collider2D[] results, int layerMask = DefaultRaycastLayers)
    {
        ArgumentNullException.ThrowIfNull(results);
        int n = 0;
        for (int i = 0; i < Enabled.Count && n < results.Length; i++)
        {
            Collider2D c = Enabled[i];
            if (InMask(c, layerMask) && c.WorldShape.Contains(point))
            {
                results[n++] = c;
            }
        }

        return n;
    }

    /// <summary>The collider that a disc touches or overlaps, or null.</summary>
    public static Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = DefaultRaycastLayers)
    {
        Collider2D? best = null;
        float bestDepth = float.PositiveInfinity;
        V2 reach = new(MathF.Max(radius, 0f));
        List<Collider2D> candidates = Near((V2)point - reach, (V2)point + reach);
        for (int i = 0; i < candidates.Count; i++)
        {
            Collider2D c = candidates[i];
            if (InMask(c, layerMask) && c.WorldShape.OverlapsCircle(point, radius) && c.Depth < bestDepth)
            {
                best = c;
                bestDepth = c.Depth;
            }
        }

        return best;
    }

    /// <summary>Fills <paramref name="results"/> with colliders that a disc touches; returns how many.</summary>
    public static int OverlapCircleNonAlloc(Vector2 point, float radius, Collider2D[] results,
        int layerMask = DefaultRaycastLayers)
    {
        ArgumentNullException.ThrowIfNull(results);
        int n = 0;
        for (int i = 0; i < Enabled.Count && n < results.Length; i++)
        {
            Collider2D c = Enabled[i];
            if (InMask(c, layerMask) && c.WorldShape.OverlapsCircle(point, radius))
            {
                results[n++] = c;
            }
        }

        return n;
    }

    /// <summary>
    /// Whether a disc of <paramref name="radius"/> at each point start + direction × t, for t = 0, step, 2 × step, ...
    /// while t stays below <paramref name="length"/>, touches a collider: the answer of asking
    /// <see cref="OverlapCircleNonAlloc"/> at each of those points in turn, stopping at the first that touches none.
    /// A point that lies well inside a filled outline vouches for the points after it up to where the line comes near
    /// one of that outline's edges, so a long line across open floor asks only a few of its points.
    /// </summary>
    public static bool OverlapCirclesAlong(Vector2 start, Vector2 direction, float step, float length, float radius,
        int layerMask = DefaultRaycastLayers)
    {
        if (!(step > 0f))
        {
            // The points would never move on: only the first one is ever asked.
            return !(0f < length) || OverlapCircle(start, radius, layerMask) != null;
        }

        List<Collider2D> masked = ScratchColliders;
        masked.Clear();
        for (int i = 0; i < Enabled.Count; i++)
        {
            if (InMask(Enabled[i], layerMask))
            {
                masked.Add(Enabled[i]);
            }
        }

        double scale = Math.Sqrt(((double)direction.X * direction.X) + ((double)direction.Y * direction.Y));
        double dx = direction.X / scale;
        double dy = direction.Y / scale;
        double vouchedTo = double.NegativeInfinity;
        int wait = 0;
        int backOff = 1;
        for (float t = 0f; t < length; t += step)
        {
            if (t < vouchedTo)
            {
                continue;
            }

            Vector2 sample = start + (direction * t);
            Collider2D? touched = null;
            for (int i = 0; i < masked.Count; i++)
            {
                if (masked[i].WorldShape.OverlapsCircle(sample, radius))
                {
                    touched = masked[i];
                    break;
                }
            }

            if (touched is null)
            {
                return false;
            }

            if (wait > 0)
            {
                wait--;
                continue;
            }

            Shape2D shape = touched.WorldShape;
            if (!shape.FillContains(sample))
            {
                continue;
            }

            // Far from the outline's edges the float sums of the points and of the even-odd count cannot tip the
            // answer; the margin grows with the size of the numbers.
            double size = Math.Max(Math.Max(Math.Abs(sample.X), Math.Abs(sample.Y)),
                Math.Max(Math.Max(Math.Abs(shape.Min.X), Math.Abs(shape.Min.Y)),
                    Math.Max(Math.Abs(shape.Max.X), Math.Abs(shape.Max.Y))));
            double margin = 1e-3 * Math.Max(1.0, size / 100.0);
            double run = shape.FillRun(sample, dx, dy, ((length - t) * scale) + margin, margin) - margin;
            if (run > step * scale)
            {
                vouchedTo = t + (run / scale);
                backOff = 1;
            }
            else
            {
                // Along an edge the line keeps touching it: ask again only after a few points, then fewer.
                wait = backOff;
                backOff = Math.Min(backOff * 2, 16);
            }
        }

        return true;
    }

    /// <summary>Fills <paramref name="results"/> with the colliders that overlap <paramref name="collider"/>.</summary>
    public static int OverlapCollider(Collider2D collider, ContactFilter2D filter, Collider2D[] results)
    {
        ArgumentNullException.ThrowIfNull(results);
        if (collider == null || !collider.IsActiveAndEnabled)
        {
            return 0;
        }

        Shape2D own = collider.WorldShape;
        int n = 0;
        for (int i = 0; i < Enabled.Count && n < results.Length; i++)
        {
            Collider2D c = Enabled[i];
            if (!ReferenceEquals(c, collider) && filter.Passes(c.Layer) && Shape2D.Overlap(own, c.WorldShape))
            {
                results[n++] = c;
            }
        }

        return n;
    }

    /// <summary>Replaces the contents of <paramref name="results"/> with the colliders overlapping this one.</summary>
    public static int OverlapCollider(Collider2D collider, ContactFilter2D filter, List<Collider2D> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        if (collider == null || !collider.IsActiveAndEnabled)
        {
            return 0;
        }

        Shape2D own = collider.WorldShape;
        for (int i = 0; i < Enabled.Count; i++)
        {
            Collider2D c = Enabled[i];
            if (!ReferenceEquals(c, collider) && filter.Passes(c.Layer) && Shape2D.Overlap(own, c.WorldShape))
            {
                results.Add(c);
            }
        }

        return results.Count;
    }

    /// <summary>The signed distance between two colliders, with the normal from <paramref name="a"/> towards
    /// <paramref name="b"/>.</summary>
    public static ColliderDistance2D Distance(Collider2D a, Collider2D b)
    {
        var result = default(ColliderDistance2D);
        if (a == null || b == null || ReferenceEquals(a, b) || !a.IsActiveAndEnabled || !b.IsActiveAndEnabled)
        {
            return result;
        }

        Shape2D sa = a.WorldShape;
        Shape2D sb = b.WorldShape;
        if (sa.IsEmpty || sb.IsEmpty)
        {
            return result;
        }

        result.Distance = Shape2D.Distance(sa, sb, out V2 normal, out V2 pa, out V2 pb);
        result.Normal = normal;
        result.PointA = pa;
        result.PointB = pb;
        result.IsValid = true;
        return result;
    }

    /// <summary>
    /// The nearest hit of a ray of <paramref name="distance"/> (unbounded by default). A zero direction or distance
    /// asks what contains the origin; a ray that starts inside a collider hits it at once.
    /// </summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers)
    {
        RaycastHit2D best = default;
        float bestDepth = float.PositiveInfinity;
        RaycastHit2D hit = default;
        List<Collider2D> candidates = AlongRay(origin, direction, distance);
        for (int i = 0; i < candidates.Count; i++)
        {
            Collider2D c = candidates[i];
            if (InMask(c, layerMask) && CastOne(c, origin, direction, distance, ref hit) &&
                (best.Collider == null || IsBefore(hit, c.Depth, best, bestDepth)))
            {
                best = hit;
                bestDepth = c.Depth;
            }
        }

        return best;
    }

    /// <summary>Every hit of the ray, nearest first.</summary>
    public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers)
    {
        ScratchHits.Clear();
        RaycastHit2D hit = default;
        for (int i = 0; i < Enabled.Count; i++)
        {
            Collider2D c = Enabled[i];
            if (InMask(c, layerMask) && CastOne(c, origin, direction, distance, ref hit))
            {
                int at = ScratchHits.Count;
                while (at > 0 && IsBefore(hit, c.Depth, ScratchHits[at - 1], ScratchHits[at - 1].Collider!.Depth))
                {
                    at--;
                }

                ScratchHits.Insert(at, hit);
            }
        }

        return [.. ScratchHits];
    }

    /// <summary>Fills <paramref name="results"/> with the nearest hits of the ray, nearest first.</summary>
    public static int RaycastNonAlloc(Vector2 origin, Vector2 direction, RaycastHit2D[] results,
        float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        ArgumentNullException.ThrowIfNull(results);
        int n = 0;
        RaycastHit2D hit = default;
        for (int i = 0; i < Enabled.Count && results.Length > 0; i++)
        {
            Collider2D c = Enabled[i];
            if (!InMask(c, layerMask) || !CastOne(c, origin, direction, distance, ref hit))
            {
                continue;
            }

            int at = n;
            while (at > 0 && IsBefore(hit, c.Depth, results[at - 1], results[at - 1].Collider!.Depth))
            {
                at--;
            }

            if (at >= results.Length)
            {
                continue;
            }

            int last = Math.Min(n, results.Length - 1);
            for (int k = last; k > at; k--)
            {
                results[k] = results[k - 1];
            }

            results[at] = hit;
            n = Math.Min(n + 1, results.Length);
        }

        return n;
    }

    /// <summary>
    /// The enabled colliders whose boxes may meet the box from <paramref name="min"/> to <paramref name="max"/>, in
    /// enabled order: those near it when the grid can tell, else all of them.
    /// </summary>
    private static List<Collider2D> Near(V2 min, V2 max) =>
        BroadPhase2D.Candidates(min, max, Nearby) ? Nearby : Enabled;

    /// <summary>The candidates for a ray, with the same reading of its direction and distance as a cast.</summary>
    private static List<Collider2D> AlongRay(V2 origin, V2 direction, float distance)
    {
        float length = direction.Length();
        if (distance <= 0f || length <= 0f || float.IsNaN(distance))
        {
            return Near(origin, origin);
        }

        if (float.IsPositiveInfinity(distance))
        {
            return Enabled;
        }

        V2 end = origin + (direction / length * distance);
        return Near(V2.Min(origin, end), V2.Max(origin, end));
    }

    private static bool IsBefore(in RaycastHit2D a, float depthA, in RaycastHit2D b, float depthB)
    {
        if (MathF.Abs(a.Distance - b.Distance) > 1e-6f)
        {
            return a.Distance < b.Distance;
        }

        return depthA < depthB;
    }

    /// <summary>One collider against a ray, with the conventions of <see cref="Raycast"/>.</summary>
    internal static bool CastOne(Collider2D c, Vector2 origin, Vector2 direction, float distance,
        ref RaycastHit2D hit)
    {
        Shape2D shape = c.WorldShape;
        V2 o = origin;
        V2 d = direction;
        float length = d.Length();
        if (distance <= 0f || length <= 0f || float.IsNaN(distance))
        {
            if (!shape.Contains(o))
            {
                return false;
            }

            hit = new RaycastHit2D { Collider = c, Point = origin, Normal = -(d.Length() > 0 ? V2.Normalize(d) : d) };
            return true;
        }

        V2 dir = d / length;
        float reach = float.IsPositiveInfinity(distance) ? float.MaxValue : distance;
        if (!shape.Raycast(o, dir, reach, out float t, out V2 normal))
        {
            return false;
        }

        hit = new RaycastHit2D
        {
            Collider = c,
            Point = o + (dir * t),
            Normal = normal,
            Distance = t,
            Fraction = float.IsPositiveInfinity(distance) ? 0f : t / distance,
        };
        return true;
    }
}
