/*
 * Answers queries on a walkable triangle mesh: a path between two points, the nearest point, and
 * where a straight walk is stopped. The static queries start in Locate, which asks the enabled
 * surfaces through LocateOn for the triangle at a point. LocateOn calls Build, which refreshes the
 * world corners and neighbour table after the mesh or its transform changed. CalculatePath then
 * runs Search and Funnel, SamplePosition reads the triangle's normal, and Raycast runs Walk. These
 * helpers use the cached arrays without checking them, so LocateOn must come first.
 */
namespace Stagio;

/// <summary>
/// The engine's own navigation mesh: authored triangles (in the object's local space) over which paths are found,
/// points are placed and lines are tested. Walking is planar in x and z; heights come from the triangles.
/// </summary>
public sealed class NavSurface : Component
{
    /// <summary>
    /// Kept by WhenEnabled and WhenDisabled. Its order settles ties in Locate: the surface enabled
    /// earlier wins.
    /// </summary>
    private static List<NavSurface> enabledSurfaces = [];
    /// <summary>
    /// Shared by all surfaces and cleared at the start of Search, so two searches must not overlap.
    /// </summary>
    private static List<int> openList = [];

    private Vector3[] vertices = [];
    private int[] triangles = [];
    private int edits;
    /// <summary>
    /// Differs from the initial edits of 0, so the first query builds even if nothing was assigned.
    /// </summary>
    private int builtEdits = -1;
    private int builtVersion = -1;
    private Vector3[] world = [];
    /// <summary>
    /// Slot 3 * t + k stands for the edge of triangle t from corner k to corner (k + 1) % 3. It
    /// holds the triangle across that edge, or -1 at the rim.
    /// </summary>
    private int[] neighbours = [];
    private float[] cost = [];
    /// <summary>
    /// The triangle from which Search reached each triangle, or -1; valid until the next search on
    /// this surface.
    /// </summary>
    private int[] cameFrom = [];

    /// <summary>
    /// The getter hands out the array itself, and writing to an element does not raise edits.
    /// Assign the array again to have a change picked up; null becomes an empty array.
    /// </summary>
    public Vector3[] Vertices
    {
        get => vertices;
        set
        {
            vertices = value ?? [];
            edits++;
        }
    }

    /// <summary>Three vertex indices per triangle; triangles that share two corners are joined.</summary>
    public int[] Triangles
    {
        get => triangles;
        set
        {
            triangles = value ?? [];
            edits++;
        }
    }

    /// <summary>
    /// One or two leftover indices form no triangle: 7 indices give 2.
    /// </summary>
    public int TriangleCount => triangles.Length / 3;

    /// <summary>
    /// Finds the corners of a path from <paramref name="source"/> to <paramref name="target"/> over the enabled
    /// surfaces; both ends are first placed on the surface (within 1 unit). False when there is no such path.
    /// </summary>
    public static bool CalculatePath(Vector3 source, Vector3 target, NavPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        // Cleared before any early return, so a failed call leaves no corners and the status
        // Invalid.
        path.ClearCorners();
        // The target is looked up on the surface that took the source. Points on two different
        // surfaces therefore give no path, even where the surfaces touch.
        if (!Locate(source, 1f, out NavSurface? surface, out int from, out Vector3 start) ||
            !surface!.LocateOn(target, 1f, out int to, out Vector3 end))
        {
            return false;
        }

        if (!surface.Search(from, to))
        {
            return false;
        }

        surface.Funnel(from, to, start, end, path.Editable);
        path.Status = NavPathStatus.Complete;
        return true;
    }

    /// <summary>The point of the enabled surfaces nearest to <paramref name="position"/>, within a distance.</summary>
    public static bool SamplePosition(Vector3 position, out NavHit hit, float maxDistance)
    {
        hit = default;
        if (!Locate(position, maxDistance, out NavSurface? surface, out int triangle, out Vector3 point))
        {
            return false;
        }

        // Distance is the full 3D distance, whereas LocateOn shrinks height before testing the
        // limit. A point 5 units above a floor passes a maxDistance of 1 and reports 5.
        hit = new NavHit
        {
            Position = point,
            Normal = surface!.NormalOf(triangle),
            Distance = Vector3.Distance(position, point),
            Hit = true,
        };
        return true;
    }

    /// <summary>
    /// Walks the straight line from <paramref name="source"/> towards <paramref name="target"/> over the surface;
    /// true when an edge blocks it, with the blocking point in <paramref name="hit"/>.
    /// </summary>
    public static bool Raycast(Vector3 source, Vector3 target, out NavHit hit)
    {
        // A source off the mesh counts as blocked on the spot, with distance 0 and a zero normal.
        // Since LocateOn scales height by a thousandth, the limit of 0.001 still accepts a source
        // about 1 unit above or below a triangle.
        hit = new NavHit { Position = source, Hit = true };
        if (!Locate(source, 0.001f, out NavSurface? surface, out int triangle, out Vector3 start))
        {
            return true;
        }

        return surface!.Walk(triangle, start, target, out hit);
    }

    /// <summary>Finds the surface and triangle under a point, or the nearest within a distance.</summary>
    private static bool Locate(Vector3 p, float maxDistance, out NavSurface? surface, out int triangle,
        out Vector3 point)
    {
        surface = null;
        triangle = -1;
        point = p;
        float best = float.PositiveInfinity;
        foreach (NavSurface s in enabledSurfaces)
        {
            // Surfaces are compared by true distance, not by LocateOn's scaled one, so of two
            // stacked floors on separate surfaces the closer in height wins.
            if (s.LocateOn(p, maxDistance, out int t, out Vector3 q) && Vector3.Distance(p, q) < best)
            {
                best = Vector3.Distance(p, q);
                surface = s;
                triangle = t;
                point = q;
            }
        }

        return surface is not null;
    }

    private bool LocateOn(Vector3 p, float maxDistance, out int triangle, out Vector3 point)
    {
        Build();
        triangle = -1;
        point = p;
        float best = float.PositiveInfinity;
        for (int t = 0; t < neighbours.Length / 3; t++)
        {
            Vector3 q = ClosestOnTriangle(p, t);
            float d = Vector3.Distance(p, q);

            // Straight above or below a triangle counts as on it, so that a walker's height does not matter.
            if (Inside(t, p))
            {
                q = new Vector3(p.X, HeightAt(t, p), p.Z);
                // Scaled rather than zero, so that among triangles stacked over the same spot the
                // one nearest in height still wins: gaps of 2 and 5 become 0.002 and 0.005.
                d = MathF.Abs(p.Y - q.Y) * 1e-3f;
            }

            if (d < best && d <= maxDistance)
            {
                best = d;
                triangle = t;
                point = q;
            }
        }

        return triangle >= 0;
    }

    private void Build()
    {
        int version = Transform.Version;
        if (version == builtVersion && edits == builtEdits)
        {
            return;
        }

        // Recorded before the indices are checked, so a bad mesh logs its error once per change
        // and not at each query.
        builtVersion = version;
        builtEdits = edits;
        int count = triangles.Length / 3;
        for (int i = 0; i < triangles.Length; i++)
        {
            if ((uint)triangles[i] >= (uint)vertices.Length)
            {
                Log.Error($"NavSurface '{SceneObject.Name}': triangle corner {i} names vertex {triangles[i]}, " +
                    $"but there are {vertices.Length}.", this);
                // One bad index empties the whole surface: with no triangles LocateOn finds
                // nothing, and Corner is never asked for a vertex outside the array.
                count = 0;
                break;
            }
        }

        Matrix4x4 m = Transform.LocalToWorldMatrix;
        world = new Vector3[vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
        {
            world[i] = m.MultiplyPoint3x4(vertices[i]);
        }

        // Corners that lie together are one, so that separately listed triangles still join.
        var canonical = new int[vertices.Length];
        var byPosition = new Dictionary<(int, int, int), int>();
        for (int i = 0; i < vertices.Length; i++)
        {
            // Rounds to a ten-thousandth of a world unit: x of 1.00001 and 1.00002 both give
            // 10000. World positions are used, so the transform's scale affects what merges.
            var key = ((int)MathF.Round(world[i].X * 1e4f), (int)MathF.Round(world[i].Y * 1e4f),
                (int)MathF.Round(world[i].Z * 1e4f));
            canonical[i] = byPosition.TryGetValue(key, out int first) ? first : byPosition[key] = i;
        }

        neighbours = new int[count * 3];
        Array.Fill(neighbours, -1);
        var edges = new Dictionary<(int, int), int>();
        for (int t = 0; t < count; t++)
        {
            for (int k = 0; k < 3; k++)
            {
                int a = canonical[triangles[(3 * t) + k]];
                int b = canonical[triangles[(3 * t) + ((k + 1) % 3)]];
                // The smaller index goes first because neighbours may list a shared edge in
                // opposite directions. With triangles (0, 1, 2) and (2, 1, 3), edge (1, 2) is
                // stored as slot 1; triangle 1 then finds it, so slot 3 gets 1 / 3 = 0 and slot 1
                // gets 1.
                var key = a < b ? (a, b) : (b, a);
                if (edges.TryGetValue(key, out int other))
                {
                    neighbours[(3 * t) + k] = other / 3;
                    neighbours[other] = t;
                }
                else
                {
                    edges[key] = (3 * t) + k;
                }
            }
        }

        cost = new float[count];
        cameFrom = new int[count];
    }

    private Vector3 Corner(int t, int k) => world[triangles[(3 * t) + k]];

    private Vector3 Centroid(int t) => (Corner(t, 0) + Corner(t, 1) + Corner(t, 2)) / 3f;

    private Vector3 NormalOf(int t)
    {
        Vector3 n = Vector3.Cross(Corner(t, 1) - Corner(t, 0), Corner(t, 2) - Corner(t, 0)).Normalized;
        // Triangles may be wound either way, so the normal is turned to point up.
        return n.Y < 0f ? -n : n;
    }

    /// <summary>
    /// Planar cross product, ignoring height. Positive when b lies to the left of a as seen walking
    /// along a: for a along +z, left is -x.
    /// </summary>
    private static float Cross(Vector3 a, Vector3 b) => (a.X * b.Z) - (a.Z * b.X);

    private bool Inside(int t, Vector3 p)
    {
        Vector3 a = Corner(t, 0), b = Corner(t, 1), c = Corner(t, 2);
        float d1 = Cross(b - a, p - a), d2 = Cross(c - b, p - b), d3 = Cross(a - c, p - c);
        const float eps = 1e-6f;
        bool negative = d1 < -eps || d2 < -eps || d3 < -eps;
        bool positive = d1 > eps || d2 > eps || d3 > eps;
        // Mixed signs mean outside; checking for the mix accepts both windings. A point on a
        // shared edge counts as inside both triangles.
        return !(negative && positive);
    }

    private float HeightAt(int t, Vector3 p)
    {
        Vector3 a = Corner(t, 0), b = Corner(t, 1), c = Corner(t, 2);
        float area = Cross(b - a, c - a);
        // Seen from above the triangle is a line, so the weights below would divide by almost
        // zero.
        if (MathF.Abs(area) < 1e-12f)
        {
            return a.Y;
        }

        // The weights of corners b and c. With a at (0, 0), b at (4, 0) and c at (0, 4) in x and
        // z, the point (1, 1) has area 16 and u = v = 0.25; if b alone is 2 high, the height is
        // 0.5.
        float u = Cross(p - a, c - a) / area;
        float v = Cross(b - a, p - a) / area;
        return a.Y + (u * (b.Y - a.Y)) + (v * (c.Y - a.Y));
    }

    /// <summary>
    /// Works in full 3D. It rules out corners and edges in turn before taking the interior, and
    /// later cases count on the earlier ones having failed, so the order matters.
    /// </summary>
    private Vector3 ClosestOnTriangle(Vector3 p, int t)
    {
        Vector3 a = Corner(t, 0), b = Corner(t, 1), c = Corner(t, 2);
        Vector3 ab = b - a, ac = c - a, ap = p - a;
        float d1 = Vector3.Dot(ab, ap), d2 = Vector3.Dot(ac, ap);
        if (d1 <= 0f && d2 <= 0f)
        {
            return a;
        }

        Vector3 bp = p - b;
        float d3 = Vector3.Dot(ab, bp), d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0f && d4 <= d3)
        {
            return b;
        }

        float vc = (d1 * d4) - (d3 * d2);
        if (vc <= 0f && d1 >= 0f && d3 <= 0f)
        {
            // The fraction along ab: if ab is 4 long and p projects 1 unit from a, d1 is 4 and d3
            // is -12, giving 4 / 16 = 0.25.
            return a + (ab * (d1 / (d1 - d3)));
        }

        Vector3 cp = p - c;
        float d5 = Vector3.Dot(ab, cp), d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0f && d5 <= d6)
        {
            return c;
        }

        float vb = (d5 * d2) - (d1 * d6);
        if (vb <= 0f && d2 >= 0f && d6 <= 0f)
        {
            return a + (ac * (d2 / (d2 - d6)));
        }

        float va = (d3 * d6) - (d5 * d4);
        if (va <= 0f && (d4 - d3) >= 0f && (d5 - d6) >= 0f)
        {
            return b + ((c - b) * ((d4 - d3) / ((d4 - d3) + (d5 - d6))));
        }

        float denom = 1f / (va + vb + vc);
        return a + (ab * (vb * denom)) + (ac * (vc * denom));
    }

    /// <summary>Dijkstra over the triangles, from centre to centre; fills <see cref="cameFrom"/>.</summary>
    private bool Search(int from, int to)
    {
        Array.Fill(cost, float.PositiveInfinity);
        Array.Fill(cameFrom, -1);
        cost[from] = 0f;
        openList.Clear();
        openList.Add(from);
        while (openList.Count > 0)
        {
            int bestAt = 0;
            for (int i = 1; i < openList.Count; i++)
            {
                if (cost[openList[i]] < cost[openList[bestAt]])
                {
                    bestAt = i;
                }
            }

            int t = openList[bestAt];
            openList.RemoveAt(bestAt);
            // Tested on removal, not when first reached, since a cheaper way in may turn up while
            // the target still waits in the list.
            if (t == to)
            {
                return true;
            }

            for (int k = 0; k < 3; k++)
            {
                int n = neighbours[(3 * t) + k];
                if (n < 0)
                {
                    continue;
                }

                float c = cost[t] + Vector3.Distance(Centroid(t), Centroid(n));
                if (c < cost[n])
                {
                    // An infinite cost means not yet reached, so a triangle enters the list once.
                    // A later improvement needs no new entry, because the scan above reads the
                    // current cost.
                    if (float.IsPositiveInfinity(cost[n]))
                    {
                        openList.Add(n);
                    }

                    cost[n] = c;
                    cameFrom[n] = t;
                }
            }
        }

        return false;
    }

    /// <summary>Pulls the string through the shared edges of the triangle chain to get the path's corners.</summary>
    private void Funnel(int from, int to, Vector3 start, Vector3 end, List<Vector3> corners)
    {
        var chain = new List<int>();
        // cameFrom leads backwards from the target, hence the reversal below.
        for (int t = to; t != -1; t = t == from ? -1 : cameFrom[t])
        {
            chain.Add(t);
        }

        chain.Reverse();
        var lefts = new List<Vector3> { start };
        var rights = new List<Vector3> { start };
        for (int i = 0; i + 1 < chain.Count; i++)
        {
            int t = chain[i];
            int k = 0;
            // Ends within three steps, because Search moved from t to the next triangle through
            // one of these slots.
            while (neighbours[(3 * t) + k] != chain[i + 1])
            {
                k++;
            }

            Vector3 a = Corner(t, k), b = Corner(t, (k + 1) % 3);
            Vector3 dir = Centroid(chain[i + 1]) - Centroid(t);
            // Left and right are judged from the direction of travel between centres, so winding
            // does not matter.
            bool aLeft = Cross(dir, a - Centroid(t)) > Cross(dir, b - Centroid(t));
            lefts.Add(aLeft ? a : b);
            rights.Add(aLeft ? b : a);
        }

        // An end that lies on a shared edge would make that edge a funnel of no width: drop such edges.
        while (lefts.Count > 1 && OnSegment(start, lefts[1], rights[1]))
        {
            lefts.RemoveAt(1);
            rights.RemoveAt(1);
        }

        while (lefts.Count > 1 && OnSegment(end, lefts[^1], rights[^1]))
        {
            lefts.RemoveAt(lefts.Count - 1);
            rights.RemoveAt(rights.Count - 1);
        }

        // The end acts as a last edge of zero width, so the loop below also bends the path around
        // corners before it.
        lefts.Add(end);
        rights.Add(end);

        corners.Add(start);
        Vector3 apex = start, left = start, right = start;
        int apexAt = 0, leftAt = 0, rightAt = 0;
        for (int i = 1; i < lefts.Count; i++)
        {
            Vector3 l = lefts[i], r = rights[i];
            // The new right point keeps or narrows the funnel. If it would widen it, the old right
            // side stays.
            if (Cross(right - apex, r - apex) >= 0f)
            {
                // With the apex at (0, 0), left at (-1, 2) and right at (1, 2), a new right of (0,
                // 3) stays right of the left side and is taken. A new right of (-2, 3) has crossed
                // it, so the path must bend at the left point.
                if (Same(apex, right) || Cross(left - apex, r - apex) < 0f)
                {
                    right = r;
                    rightAt = i;
                }
                else
                {
                    AddCorner(corners, left);
                    apex = right = left;
                    apexAt = rightAt = leftAt;
                    // The loop's increment moves on to the edge after the new apex, so edges
                    // already passed are examined again from there.
                    i = apexAt;
                    continue;
                }
            }

            // The mirror image of the right side, with the signs reversed.
            if (Cross(left - apex, l - apex) <= 0f)
            {
                if (Same(apex, left) || Cross(right - apex, l - apex) > 0f)
                {
                    left = l;
                    leftAt = i;
                }
                else
                {
                    AddCorner(corners, right);
                    apex = left = right;
                    apexAt = leftAt = rightAt;
                    i = apexAt;
                    continue;
                }
            }
        }

        // Corners mark turns in plan; a straight stretch across changing slopes gets none where
        // the slope changes.
        AddCorner(corners, end);
    }

    private static bool OnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        Vector3 ab = new(b.X - a.X, 0f, b.Z - a.Z);
        Vector3 ap = new(p.X - a.X, 0f, p.Z - a.Z);
        float len2 = Vector3.Dot(ab, ab);
        float t = len2 > 0f ? Math.Clamp(Vector3.Dot(ap, ab) / len2, 0f, 1f) : 0f;
        // Within 0.00001 units in plan, as the comparison is between squares.
        return (ap - (ab * t)).SqrMagnitude < 1e-10f;
    }

    private static bool Same(Vector3 a, Vector3 b) => MathF.Abs(a.X - b.X) < 1e-6f && MathF.Abs(a.Z - b.Z) < 1e-6f;

    private static void AddCorner(List<Vector3> corners, Vector3 p)
    {
        // Skips a point that repeats the last one in plan, so a path from a point to itself has a
        // single corner.
        if (corners.Count == 0 || !Same(corners[^1], p))
        {
            corners.Add(p);
        }
    }

    /// <summary>Follows a line from triangle to triangle until it ends or leaves by an edge with no neighbour.</summary>
    private bool Walk(int triangle, Vector3 start, Vector3 target, out NavHit hit)
    {
        Vector3 d = target - start;
        int previous = -1;
        // Bounds the walk to one round more than there are triangles, so rounding cannot keep it
        // circling.
        for (int guard = 0; guard <= neighbours.Length / 3; guard++)
        {
            if (Inside(triangle, target))
            {
                hit = new NavHit { Position = new Vector3(target.X, HeightAt(triangle, target), target.Z) };
                hit.Distance = Vector3.Distance(start, hit.Position);
                return false;
            }

            int exit = -1;
            float exitT = -1f;
            for (int k = 0; k < 3; k++)
            {
                // The edge just entered by is skipped, or rounding could send the walk straight
                // back.
                if (neighbours[(3 * triangle) + k] == previous && previous >= 0)
                {
                    continue;
                }

                Vector3 a = Corner(triangle, k), e = Corner(triangle, (k + 1) % 3) - a;
                float denom = Cross(d, e);
                if (MathF.Abs(denom) < 1e-12f)
                {
                    continue;
                }

                Vector3 w = a - start;
                // t is the crossing's place along the walk and s its place along the edge, where 0
                // to 1 lies between the corners. The largest t is the way out: a line crossing at
                // 0.2 and 0.6 leaves at 0.6.
                float t = Cross(w, e) / denom;
                float s = Cross(w, d) / denom;
                if (s >= -1e-6f && s <= 1f + 1e-6f && t > exitT)
                {
                    exitT = t;
                    exit = k;
                }
            }

            if (exit < 0)
            {
                break;
            }

            int next = neighbours[(3 * triangle) + exit];
            if (next < 0)
            {
                Vector3 at = start + (d * Math.Clamp(exitT, 0f, 1f));
                Vector3 a = Corner(triangle, exit), b = Corner(triangle, (exit + 1) % 3);
                Vector3 e = b - a;
                hit = new NavHit
                {
                    Position = new Vector3(at.X, HeightAt(triangle, at), at.Z),
                    Normal = new Vector3(e.Z, 0f, -e.X).Normalized,
                    Hit = true,
                };
                // The edge's perpendicular may point either way, so it is turned to face the
                // walker.
                if (Vector3.Dot(hit.Normal, d) > 0f)
                {
                    hit.Normal = -hit.Normal;
                }

                hit.Distance = Vector3.Distance(start, hit.Position);
                return true;
            }

            previous = triangle;
            triangle = next;
        }

        // Reached when no exit edge is found or the rounds run out; reported as blocked at the
        // start.
        hit = new NavHit { Position = start, Hit = true };
        return true;
    }

    protected internal override void WhenEnabled()
    {
        // Keeps a surface from being listed twice, as WhenDisabled removes a single entry.
        if (!enabledSurfaces.Contains(this))
        {
            enabledSurfaces.Add(this);
        }
    }

    protected internal override void WhenDisabled() => enabledSurfaces.Remove(this);
}
