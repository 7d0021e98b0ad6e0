using System.Runtime.InteropServices;

namespace QM;

/// <summary>
/// Plans walks on 2D polygon nav meshes with holes: a visibility graph over the start, the target and every vertex,
/// searched with Dijkstra's algorithm, which tests a line only when it could shorten a way. Without character
/// evasion the vertex-to-vertex part of the graph is cached; with it, the lines between vertices that searches have
/// tested are kept while the floor, its holes, the rings round the characters and everything else on the mesh's
/// layer stay as they were.
/// </summary>
public class NavigationEngine_PolygonCollider : NavigationEngine
{
    public int MAXNODES = 1000;

    // Kept per mesh, so that rebuilding a mesh that is not the active one leaves the active mesh's routes alone.
    private readonly Dictionary<NavigationMesh, List<float[,]>> allCachedGraphs = [];
    private readonly Dictionary<NavigationMesh, List<Vector2[]>> allVertexData = [];

    // With evasion on, the lines between vertices tested so far, for the last few sets of holes and rings.
    private const int KnownFloors = 4;
    private readonly Dictionary<(NavigationMesh, int), List<KnownLines>> knownLines = [];
    private long searches;

    private float searchRadius = 0.02f;

    private static Vector2 dir_n => new(0f, 1f);
    private static Vector2 dir_s => new(0f, -1f);
    private static Vector2 dir_w => new(-1f, 0f);
    private static Vector2 dir_e => new(1f, 0f);
    private static Vector2 dir_ne => new(0.71f, 0.71f);
    private static Vector2 dir_se => new(0.71f, -0.71f);
    private static Vector2 dir_sw => new(-0.71f, -0.71f);
    private static Vector2 dir_nw => new(-0.71f, 0.71f);
    private static Vector2 dir_nne => new(0.37f, 0.93f);
    private static Vector2 dir_nee => new(0.93f, 0.37f);
    private static Vector2 dir_see => new(0.93f, -0.37f);
    private static Vector2 dir_sse => new(0.37f, -0.93f);
    private static Vector2 dir_ssw => new(-0.37f, -0.93f);
    private static Vector2 dir_sww => new(-0.93f, -0.37f);
    private static Vector2 dir_nww => new(-0.93f, 0.37f);
    private static Vector2 dir_nnw => new(-0.37f, 0.93f);

    // One result is enough for every probe: it only asks whether the mesh is there.
    private static Collider2D[] results = new Collider2D[1];

    public override void OnReset(NavigationMesh? navMesh)
    {
        is2D = true;
        ResetHoles(navMesh, true);

        if (navMesh != null && navMesh.characterEvasion != CharacterEvasion.None &&
            navMesh.GetComponent<PolygonCollider2D>() != null)
        {
            PolygonCollider2D[] polys = navMesh.GetComponents<PolygonCollider2D>();
            if (polys.Length > 1)
            {
                QMDebug.LogWarning("Character evasion cannot occur for multiple PolygonColliders - only the first " +
                    "on the active NavMesh will be affected.", navMesh.SceneObject);
            }

            foreach (PolygonCollider2D poly in polys)
            {
                if (!poly.IsTrigger)
                {
                    QMDebug.LogWarning("The PolygonCollider2D on " + navMesh.SceneObject.Name + " is not a Trigger.",
                        navMesh.SceneObject);
                }

                if (poly.Offset != Vector2.Zero)
                {
                    QMDebug.LogWarning("The PolygonCollider2D on " + navMesh.SceneObject.Name + " has a non-zero " +
                        "Offset - this can cause pathfinding errors.  Clear the offset and move the object " +
                        "instead.", navMesh.SceneObject);
                }
            }
        }

        WarnIfNoNavMesh(navMesh, "Could not initialise NavMesh - was one set as the Default in the Scene Manager?");
    }

    public override string GetPrefabName() => "NavMesh2D";

    public override void TurnOn(NavigationMesh navMesh)
    {
        if (!MoveToNavMeshLayer(navMesh))
        {
            return;
        }

        if (navMesh.GetComponent<Collider2D>() == null)
        {
            QMDebug.LogWarning("A 2D Collider component must be attached to " + navMesh.SceneObject.Name +
                " for pathfinding to work - please attach one.");
        }
    }

    public override void ResetHoles(NavigationMesh navMesh) => ResetHoles(navMesh, true);

    protected void ResetHoles(NavigationMesh? navMesh, bool rebuild)
    {
        if (navMesh == null)
        {
            return;
        }

        CalcSearchRadius(navMesh);
        PolygonCollider2D[] polys = navMesh.PolygonCollider2Ds;
        if (polys.Length == 0)
        {
            return;
        }

        for (int i = 0; i < polys.Length; i++)
        {
            PolygonCollider2D poly = polys[i];
            if (poly == null)
            {
                continue;
            }

            poly.PathCount = 1;
            if (i == 0 && navMesh.polygonColliderHoles.Count > 0)
            {
                AddHolePaths(navMesh, poly);
            }

            if (rebuild)
            {
                RebuildVertexArray(navMesh, navMesh.Transform, poly, i);
                CreateCache(navMesh, i);
            }
        }
    }

    private static void AddHolePaths(NavigationMesh navMesh, PolygonCollider2D poly)
    {
        Vector3 meshScale = navMesh.Transform.LocalScale;
        var scaleFactor = new Vector2(1f / meshScale.X, 1f / meshScale.Y);
        Vector3 meshPosition = navMesh.Transform.Position;
        SettingsManager? settings = ZovuDededoz.settingsManager;
        foreach (PolygonCollider2D hole in navMesh.polygonColliderHoles)
        {
            // A hole destroyed since it was listed is skipped.
            if (hole == null)
            {
                continue;
            }

            Vector2[] holePoints = hole.Points;
            var points = new Vector2[holePoints.Length];
            for (int k = 0; k < holePoints.Length; k++)
            {
                Vector3 world = hole.Transform.TransformPoint(new Vector3(holePoints[k].X, holePoints[k].Y, 0f));
                points[k] = Vector2.Scale(new Vector2(world.X - meshPosition.X, world.Y - meshPosition.Y),
                    scaleFactor);
            }

            poly.PathCount++;
            poly.SetPath(poly.PathCount - 1, points);

            if (hole.GetComponent<Hotspot>() == null && settings is not null)
            {
                int layer = LayerMask.NameToLayer(settings.deactivatedLayer);
                if (layer >= 0)
                {
                    hole.SceneObject.Layer = layer;
                }
            }

            hole.IsTrigger = true;
        }
    }

    private void RebuildVertexArray(NavigationMesh navMesh, Transform navMeshTransform, PolygonCollider2D poly,
        int polyIndex)
    {
        if (!allVertexData.TryGetValue(navMesh, out List<Vector2[]>? list))
        {
            list = [];
            allVertexData[navMesh] = list;
        }

        while (list.Count <= polyIndex)
        {
            list.Add([]);
        }

        var vertices = new List<Vector2>();
        for (int p = 0; p < poly.PathCount; p++)
        {
            foreach (Vector2 point in poly.GetPathPoints(p))
            {
                Vector3 world = navMeshTransform.TransformPoint(new Vector3(point.X, point.Y, 0f));
                vertices.Add(new Vector2(world.X, world.Y));
            }
        }

        list[polyIndex] = [.. vertices];
    }

    private void CreateCache(NavigationMesh navMesh, int polyIndex)
    {
        Vector2[] points = AddEndsToList(VertexData(navMesh, polyIndex), Vector2.Zero, Vector2.Zero, false);
        if (!allCachedGraphs.TryGetValue(navMesh, out List<float[,]>? graphs))
        {
            graphs = [];
            allCachedGraphs[navMesh] = graphs;
        }

        while (graphs.Count <= polyIndex)
        {
            graphs.Add(new float[0, 0]);
        }

        graphs[polyIndex] = pointsToWeight(navMesh, points, false, polyIndex, searched: false);

        NavigationMesh? sceneMesh = SceneNavMesh;
        if (sceneMesh != null && sceneMesh.characterEvasion != CharacterEvasion.None)
        {
            QMDebug.Log("The NavMesh's 'Character evasion' setting should be set to 'None' for best performance " +
                "on mobile devices.");
        }
    }

    private Vector2[] VertexData(NavigationMesh navMesh, int polyIndex) =>
        allVertexData.TryGetValue(navMesh, out List<Vector2[]>? list) && polyIndex < list.Count
            ? list[polyIndex] : [];

    private void CalcSearchRadius(NavigationMesh navMesh) => searchRadius = 0.1f - (0.08f * navMesh.accuracy);

    public override Vector3[] GetPointsArray(Vector3 startPosition, Vector3 targetPosition, Char? _char = null)
    {
        NavigationMesh? navMesh = SceneNavMesh;
        if (navMesh == null || navMesh.PolygonCollider2Ds.Length == 0)
        {
            return base.GetPointsArray(startPosition, targetPosition, _char);
        }

        PolygonCollider2D[] polys = navMesh.PolygonCollider2Ds;
        CalcSearchRadius(navMesh);
        AddCharHoles(polys, _char, navMesh);

        var start = new Vector2(startPosition.X, startPosition.Y);
        var target = new Vector2(targetPosition.X, targetPosition.Y);
        if (IsLineClear(start, target))
        {
            return [targetPosition];
        }

        bool hasMultiple = polys.Length > 1;
        int p = 0;
        Vector2 correctedStart = start;
        float bestSqr = float.PositiveInfinity;
        for (int i = 0; i < polys.Length; i++)
        {
            Vector2 candidate = GetNearestToMesh(start, polys[i], hasMultiple);
            float sqr = (candidate - start).SqrMagnitude;
            if (i == 0 || sqr < bestSqr)
            {
                p = i;
                correctedStart = candidate;
                bestSqr = sqr;
            }
        }

        Vector2 correctedTarget = GetNearestToMesh(target, polys[p], hasMultiple);

        bool useCache = navMesh.characterEvasion == CharacterEvasion.None;
        if (VertexData(navMesh, p).Length == 0 ||
            (useCache && !(allCachedGraphs.TryGetValue(navMesh, out List<float[,]>? graphs) && p < graphs.Count)))
        {
            // The mesh was never rebuilt (it became the scene's mesh after the engine started): rebuild it now.
            ResetHoles(navMesh, true);
        }

        KnownLines? known = useCache ? null : LinesKnownFor(navMesh, polys[p], p);
        Vector2[] points = AddEndsToList(VertexData(navMesh, p), correctedStart, correctedTarget, !useCache);
        int[]? predecessors = Search(navMesh, p, known, points, out bool[] reached);
        if (predecessors is null)
        {
            QMDebug.LogWarning("Pathfinding error - cannot build spanning tree from " + correctedStart + " to " +
                correctedTarget);

            // Walking straight to the target would cross what closes it off: the walk ends instead at the point of
            // the floor nearest to the target that the start can reach, and is planned there.
            correctedTarget = NearestReachedPoint(polys[p], VertexData(navMesh, p), points, reached, target);
            points = AddEndsToList(VertexData(navMesh, p), correctedStart, correctedTarget, !useCache);
            predecessors = Search(navMesh, p, known, points, out _);
            if (predecessors is null)
            {
                return [new Vector3(correctedStart.X, correctedStart.Y, startPosition.Z)];
            }
        }

        int[] indices = getShortestPath(0, 1, predecessors);
        var route = new List<Vector3>(indices.Length);
        foreach (int index in indices)
        {
            route.Insert(0, new Vector3(points[index].X, points[index].Y, startPosition.Z));
        }

        if (route.Count > 0 && (route[0] == startPosition ||
            (Mathf.Approximately(route[0].X, correctedStart.X) && Mathf.Approximately(route[0].Y, correctedStart.Y))))
        {
            route.RemoveAt(0);
        }

        return [.. route];
    }

    public override Vector3 GetPointNear(Vector3 point, float minDistance, float maxDistance)
    {
        var from = new Vector2(point.X, point.Y);
        Vector2 candidate = from + (Rng.InsideUnitCircle * Rng.Range(minDistance, maxDistance));
        if (IsLineClear(from, candidate))
        {
            return new Vector3(candidate.X, candidate.Y, 0f);
        }

        Vector2 intersect = GetLineIntersect(candidate, from);
        return intersect != Vector2.Zero ? new Vector3(intersect.X, intersect.Y, 0f) : point;
    }

    private void AddCharHoles(PolygonCollider2D[] polys, Char? charToExclude, NavigationMesh navMesh)
    {
        if (navMesh.characterEvasion == CharacterEvasion.None)
        {
            return;
        }

        ResetHoles(SceneNavMesh, false);
        if (polys.Length == 0 || polys[0] == null)
        {
            return;
        }

        PolygonCollider2D poly = polys[0];
        if (poly.Transform.LossyScale != Vector3.One)
        {
            QMDebug.LogWarning("Cannot create evasion Polygons inside NavMesh '" + poly.SceneObject.Name +
                "' because it has a non-unit scale.");
            return;
        }

        StateHandler? stateHandler = ZovuDededoz.stateHandler;
        if (stateHandler == null)
        {
            return;
        }

        var o = new Vector2(poly.Transform.Position.X, poly.Transform.Position.Y);
        foreach (Char character in stateHandler.Characters)
        {
            CircleCollider2D? circle = character.GetComponent<CircleCollider2D>();
            if (circle == null || character == charToExclude ||
                (character.charState != CharState.Idle && navMesh.characterEvasion != CharacterEvasion.AllCharacters))
            {
                continue;
            }

            Vector3 position = character.Transform.Position;
            if (!PointProbe(new Vector2(position.X, position.Y)))
            {
                continue;
            }

            circle.IsTrigger = true;
            Vector3 centre3 = character.Transform.TransformPoint(new Vector3(circle.Offset.X, circle.Offset.Y, 0f));
            var centre = new Vector2(centre3.X, centre3.Y);
            float radius = circle.Radius * character.Transform.LocalScale.X;

            var kept = new List<Vector2>();
            foreach (Vector2 dir in RingDirections(navMesh.characterEvasionPoints))
            {
                Vector2 q = centre + new Vector2(dir.X * radius, dir.Y * radius * navMesh.characterEvasionYScale);
                if (PointProbe(q))
                {
                    kept.Add(q - o);
                }
                else
                {
                    Vector2 g = GetLineIntersect(q, centre);
                    if (g != Vector2.Zero)
                    {
                        kept.Add(g - o);
                    }
                }
            }

            poly.PathCount++;
            if (kept.Count >= 2)
            {
                poly.SetPath(poly.PathCount - 1, [.. kept]);
            }
        }

        RebuildVertexArray(navMesh, poly.Transform, poly, 0);
    }

    private static Vector2[] RingDirections(CharacterEvasionPoints points) => points switch
    {
        CharacterEvasionPoints.Eight => [dir_n, dir_ne, dir_e, dir_se, dir_s, dir_sw, dir_w, dir_nw],
        CharacterEvasionPoints.Sixteen =>
        [
            dir_n, dir_nne, dir_ne, dir_nee, dir_e, dir_see, dir_se, dir_sse,
            dir_s, dir_ssw, dir_sw, dir_sww, dir_w, dir_nww, dir_nw, dir_nnw,
        ],
        _ => [dir_n, dir_e, dir_s, dir_w],
    };

    private static bool PointProbe(Vector2 point) =>
        Physics2D.OverlapPointNonAlloc(point, results, MeshLayerMask) > 0;

    private static Collider2D? OnMeshProbe(Vector2 point)
    {
        int mask = MeshLayerMask;
        RaycastHit2D hit = Physics2D.Raycast(new Vector2(point.X - 0.005f, point.Y), Vector2.Right, 0.01f, mask);
        if (hit.Collider == null)
        {
            hit = Physics2D.Raycast(new Vector2(point.X, point.Y - 0.005f), Vector2.Up, 0.01f, mask);
        }

        return hit.Collider;
    }

    /// <summary>Whether a line stays on the mesh, probed by circles along it; the end itself is not probed.</summary>
    protected bool IsLineClear(Vector2 start, Vector2 end)
    {
        Vector2 d = end - start;
        float length = d.Magnitude;
        if (length <= 0f)
        {
            return true;
        }

        // Circle probes at start + unit x t for t = 0, step, 2 x step, ... below the length, asked in one query
        // that skips the probes a stretch of open floor answers for.
        float step = 100f * searchRadius * searchRadius;
        return Physics2D.OverlapCirclesAlong(start, d.Normalized, step, length, searchRadius, MeshLayerMask);
    }

    /// <summary>The second sample along a line that touches the mesh, or (0, 0) for none.</summary>
    protected static Vector2 GetLineIntersect(Vector2 start, Vector2 end)
    {
        Vector2 d = end - start;
        float length = d.Magnitude;
        if (length <= 0f)
        {
            return Vector2.Zero;
        }

        Vector2 unit = d.Normalized;
        float radius = 0.02f * length;
        int mask = MeshLayerMask;
        int touching = 0;
        for (float t = 0f; t < length; t += 2f * radius)
        {
            Vector2 sample = start + (unit * t);
            if (Physics2D.OverlapCircleNonAlloc(sample, radius, results, mask) > 0)
            {
                touching++;
                if (touching == 2)
                {
                    return sample;
                }
            }
        }

        return Vector2.Zero;
    }

    protected static Vector2 GetNearestToMesh(Vector2 point, PolygonCollider2D poly, bool hasMultiple)
    {
        Collider2D? hit = OnMeshProbe(point);
        if (hit == null)
        {
            return GetNearestOffMesh(point, poly);
        }

        if (hasMultiple && hit is PolygonCollider2D hitPoly && hitPoly != poly)
        {
            return GetNearestOffMesh(point, poly);
        }

        return point;
    }

    /// <summary>The nearest of the points sampled at tenths along every edge of the polygon.</summary>
    protected static Vector2 GetNearestOffMesh(Vector2 point, PolygonCollider2D poly)
    {
        NavigationMesh? mesh = SceneNavMesh;
        Transform meshTransform = mesh != null ? mesh.Transform : poly.Transform;
        Vector2 candidate = point;
        float bestSqr = float.NaN;
        for (int p = 0; p < poly.PathCount; p++)
        {
            ReadOnlySpan<Vector2> path = poly.GetPathPoints(p);
            for (int k = 0; k < path.Length; k++)
            {
                Vector3 a = meshTransform.TransformPoint(new Vector3(path[k].X, path[k].Y, 0f));
                Vector2 next = path[(k + 1) % path.Length];
                Vector3 b = meshTransform.TransformPoint(new Vector3(next.X, next.Y, 0f));
                var from = new Vector2(a.X, a.Y);
                var to = new Vector2(b.X, b.Y);
                for (float f = 0f; f <= 1f; f += 0.1f)
                {
                    Vector2 sample = Vector2.LerpUnclamped(from, to, f);
                    float sqr = (sample - point).SqrMagnitude;
                    if (float.IsNaN(bestSqr) || sqr < bestSqr)
                    {
                        candidate = sample;
                        bestSqr = sqr;
                    }
                }
            }
        }

        return candidate;
    }

    protected static Vector2[] AddEndsToList(Vector2[] vertices, Vector2 start, Vector2 end, bool checkForDuplicates)
    {
        var list = new List<Vector2>(vertices.Length + 2) { start, end };
        foreach (Vector2 vertex in vertices)
        {
            if (checkForDuplicates && (vertex == start || vertex == end))
            {
                continue;
            }

            list.Add(vertex);
        }

        return [.. list];
    }

    /// <summary>
    /// The weight matrix of the points. One made for a single search (<paramref name="searched"/>) has its lines
    /// tested as the search reaches them (<see cref="WeightAt"/>), except the start's, which the search's first step
    /// reads whole: the search ends at the target, and the lines from the nodes it never reaches are never read. A
    /// line's answer is the same whenever it is tested.
    /// </summary>
    private float[,] pointsToWeight(NavigationMesh navMesh, Vector2[] points, bool useCache, int polyIndex,
        bool searched)
    {
        int n = points.Length;
        float[,] weights;
        int rowsToCompute = n;
        if (useCache && allCachedGraphs.TryGetValue(navMesh, out List<float[,]>? graphs) &&
            polyIndex < graphs.Count && graphs[polyIndex].GetLength(0) == n)
        {
            weights = graphs[polyIndex];
            rowsToCompute = Math.Min(2, n);
        }
        else
        {
            weights = new float[n, n];
        }

        for (int i = 0; i < rowsToCompute; i++)
        {
            for (int j = i; j < n; j++)
            {
                if (i == j)
                {
                    weights[i, j] = -1f;
                }
                else if (i > 0 && searched)
                {
                    weights[i, j] = float.NaN;
                    weights[j, i] = float.NaN;
                }
                else
                {
                    float length = LineWeight(points[i], points[j]);
                    weights[i, j] = length;
                    weights[j, i] = length;
                }
            }
        }

        return weights;
    }

    /// <summary>The length of the line between two points when it stays on the mesh, else -1.</summary>
    private float LineWeight(Vector2 from, Vector2 to) => IsLineClear(from, to) ? (from - to).Magnitude : -1f;

    /// <summary>An entry of the weight matrix, testing its line first when it was left untested.</summary>
    private float WeightAt(float[,] weights, Vector2[] points, int i, int j)
    {
        float w = weights[i, j];
        if (float.IsNaN(w))
        {
            // Tested as the row of the lower index, as when the whole row is filled at once.
            w = i < j ? LineWeight(points[i], points[j]) : LineWeight(points[j], points[i]);
            weights[i, j] = w;
            weights[j, i] = w;
        }

        return w;
    }

    /// <summary>The search from the start (node 0) to the target (node 1), with the lines between vertices that
    /// earlier searches on the same floor tested taken from <paramref name="known"/>, and those that this one tests
    /// kept there.</summary>
    private int[]? Search(NavigationMesh navMesh, int polyIndex, KnownLines? known, Vector2[] points,
        out bool[] reached)
    {
        if (known is null)
        {
            float[,] cached = pointsToWeight(navMesh, points, true, polyIndex, searched: true);
            return BuildSpanningTree(this, 0, 1, cached, points, out reached);
        }

        int[] slots = known.Slots(points);
        float[,] weights = known.Weights(this, points, slots);
        int[]? predecessors = BuildSpanningTree(this, 0, 1, weights, points, out reached);
        known.TakeFrom(weights, slots);
        return predecessors;
    }

    /// <summary>The lines known between the vertices of a polygon with evasion on, forgotten as soon as the
    /// polygon's paths (holes and rings), its place or anything else on the mesh's layers differs from when they
    /// were tested, or the probes' radius does.</summary>
    private KnownLines LinesKnownFor(NavigationMesh navMesh, PolygonCollider2D poly, int polyIndex)
    {
        if (!knownLines.TryGetValue((navMesh, polyIndex), out List<KnownLines>? kept))
        {
            kept = [];
            knownLines[(navMesh, polyIndex)] = kept;
        }

        // A few floors are kept, one for each set of rings asked for lately: a walker is left out of its own.
        Vector2[] vertices = VertexData(navMesh, polyIndex);
        int mask = MeshLayerMask;
        KnownLines? found = null;
        foreach (KnownLines known in kept)
        {
            // Every one is asked, so that each notices any change made on the mesh's layers since it was last asked.
            if (known.Holds(poly, vertices, mask, searchRadius) && found is null)
            {
                found = known;
            }
        }

        if (found is null)
        {
            if (kept.Count < KnownFloors)
            {
                found = new KnownLines();
                kept.Add(found);
            }
            else
            {
                found = kept.MinBy(k => k.LastUsed)!;
            }

            found.Take(poly, vertices, mask, searchRadius);
        }

        found.LastUsed = ++searches;
        return found;
    }

    private sealed class KnownLines
    {
        private readonly ShapeWatch2D others = new();
        private readonly List<int> pathLengths = [];
        private readonly Dictionary<int, float[,]> buffers = [];
        private Vector2[] vertices = [];
        private float[,] lines = new float[0, 0];
        private bool valid;
        private float radius;
        private int moved;
        private Vector2 offset;
        private int layer;
        private bool enabled;

        public long LastUsed { get; set; }

        /// <summary>Whether the lines kept are those of the polygon as it stands with these vertices; false for good
        /// once anything else on the mesh's layers has changed.</summary>
        public bool Holds(PolygonCollider2D poly, Vector2[] now, int mask, float searchRadius)
        {
            valid &= !others.Changed(mask, poly);
            bool same = valid && radius == searchRadius && moved == poly.Transform.Version &&
                layer == poly.SceneObject.Layer && enabled == poly.IsActiveAndEnabled && offset.X == poly.Offset.X &&
                offset.Y == poly.Offset.Y && pathLengths.Count == poly.PathCount && SameVertices(now);
            for (int i = 0; same && i < pathLengths.Count; i++)
            {
                same = pathLengths[i] == poly.GetPathPoints(i).Length;
            }

            return same;
        }

        /// <summary>Forgets every line and keeps the polygon as it stands now.</summary>
        public void Take(PolygonCollider2D poly, Vector2[] now, int mask, float searchRadius)
        {
            others.Changed(mask, poly);
            valid = true;
            radius = searchRadius;
            moved = poly.Transform.Version;
            layer = poly.SceneObject.Layer;
            enabled = poly.IsActiveAndEnabled;
            offset = poly.Offset;
            pathLengths.Clear();
            for (int i = 0; i < poly.PathCount; i++)
            {
                pathLengths.Add(poly.GetPathPoints(i).Length);
            }

            vertices = [.. now];
            if (lines.GetLength(0) != vertices.Length)
            {
                lines = new float[vertices.Length, vertices.Length];
            }

            if (lines.Length > 0)
            {
                MemoryMarshal.CreateSpan(ref lines[0, 0], lines.Length).Fill(float.NaN);
            }
        }

        private bool SameVertices(Vector2[] now)
        {
            if (now.Length != vertices.Length)
            {
                return false;
            }

            for (int i = 0; i < now.Length; i++)
            {
                if (now[i].X != vertices[i].X || now[i].Y != vertices[i].Y)
                {
                    return false;
                }
            }

            return true;
        }

        /// <summary>The vertex of each point of a search (-1 for its two ends), skipping the vertices that the ends
        /// list left out as the ends themselves.</summary>
        public int[] Slots(Vector2[] points)
        {
            var slots = new int[points.Length];
            slots[0] = -1;
            slots[1] = -1;
            int k = 2;
            for (int v = 0; v < vertices.Length && k < points.Length; v++)
            {
                if (!(vertices[v] == points[0] || vertices[v] == points[1]))
                {
                    slots[k++] = v;
                }
            }

            return slots;
        }

        /// <summary>The weight matrix of a search, as <see cref="pointsToWeight"/> makes one for a single search,
        /// with the known lines between vertices filled in; its buffer is used again by the next search of as many
        /// points.</summary>
        public float[,] Weights(NavigationEngine_PolygonCollider engine, Vector2[] points, int[] slots)
        {
            int n = points.Length;
            if (!buffers.TryGetValue(n, out float[,]? weights))
            {
                weights = new float[n, n];
                buffers[n] = weights;
            }

            weights[0, 0] = -1f;
            for (int j = 1; j < n; j++)
            {
                float length = engine.LineWeight(points[0], points[j]);
                weights[0, j] = length;
                weights[j, 0] = length;
            }

            weights[1, 1] = -1f;
            for (int j = 2; j < n; j++)
            {
                weights[1, j] = float.NaN;
                weights[j, 1] = float.NaN;
            }

            for (int i = 2; i < n; i++)
            {
                weights[i, i] = -1f;
                for (int j = i + 1; j < n; j++)
                {
                    float w = lines[slots[i], slots[j]];
                    weights[i, j] = w;
                    weights[j, i] = w;
                }
            }

            return weights;
        }

        public void TakeFrom(float[,] weights, int[] slots)
        {
            for (int i = 2; i < slots.Length; i++)
            {
                for (int j = i + 1; j < slots.Length; j++)
                {
                    lines[slots[i], slots[j]] = weights[i, j];
                }
            }
        }
    }

    /// <summary>Dijkstra's search from the source; the predecessor of each node, or none when the destination
    /// cannot be reached.</summary>
    protected static int[]? buildSpanningTree(int source, int destination, float[,] weights) =>
        BuildSpanningTree(null, source, destination, weights, null, out _);

    /// <summary>The search of <see cref="buildSpanningTree"/>, testing the lines of untested entries as it reaches
    /// them (an engine and the matrix's points are then given). <paramref name="visited"/> tells the nodes that the
    /// search reached: when the destination cannot be reached, every node that the source can.</summary>
    private static int[]? BuildSpanningTree(NavigationEngine_PolygonCollider? engine, int source, int destination,
        float[,] weights, Vector2[]? points, out bool[] visited)
    {
        int m = (int)Math.Sqrt(weights.Length);
        visited = new bool[m];
        var distance = new float[m];
        var predecessor = new int[m];
        Array.Fill(distance, float.PositiveInfinity);
        Array.Fill(predecessor, 100000);
        distance[source] = 0f;
        if (source == destination)
        {
            return predecessor;
        }

        int current = source;
        while (true)
        {
            if (current < 0)
            {
                return null;
            }

            visited[current] = true;
            float d = distance[current];
            int next = -1;
            float nextDistance = float.PositiveInfinity;
            for (int i = 0; i < m; i++)
            {
                if (visited[i])
                {
                    continue;
                }

                float w = weights[current, i];
                if (float.IsNaN(w))
                {
                    // An untested line is tested only when it could shorten the way to i: a clear line weighs its
                    // own length, computed as the test would, so a way no shorter than the known one is left alone
                    // whatever the test would say.
                    float length = current < i ? (points![current] - points[i]).Magnitude
                        : (points![i] - points[current]).Magnitude;
                    w = d + length < distance[i] ? engine!.WeightAt(weights, points, current, i) : -1f;
                }

                float candidate = Mathf.Approximately(w, -1f) ? float.PositiveInfinity : d + w;
                if (candidate < distance[i])
                {
                    distance[i] = candidate;
                    predecessor[i] = current;
                }

                if (distance[i] < nextDistance)
                {
                    next = i;
                    nextDistance = distance[i];
                }
            }

            current = next;
            if (current == destination)
            {
                return predecessor;
            }
        }
    }

    /// <summary>The point of the polygon's edges nearest to the target among the edges that touch a reached node;
    /// the start (node 0) when none is nearer. An edge runs along the floor's border, so the whole of an edge with a
    /// reached end can be reached.</summary>
    private static Vector2 NearestReachedPoint(PolygonCollider2D poly, Vector2[] vertices, Vector2[] points,
        bool[] reached, Vector2 target)
    {
        var reachedPoints = new HashSet<Vector2>();
        for (int i = 0; i < points.Length; i++)
        {
            if (reached[i])
            {
                reachedPoints.Add(points[i]);
            }
        }

        Vector2 best = points[0];
        float bestSqr = (best - target).SqrMagnitude;
        // The vertices run path after path, in the polygon's order of paths and points.
        int first = 0;
        for (int path = 0; path < poly.PathCount; path++)
        {
            int count = poly.GetPathPoints(path).Length;
            for (int k = 0; k < count && first + count <= vertices.Length; k++)
            {
                Vector2 a = vertices[first + k];
                Vector2 b = vertices[first + ((k + 1) % count)];
                if (!reachedPoints.Contains(a) && !reachedPoints.Contains(b))
                {
                    continue;
                }

                Vector2 near = NearestOnSegment(a, b, target);
                float sqr = (near - target).SqrMagnitude;
                if (sqr < bestSqr)
                {
                    best = near;
                    bestSqr = sqr;
                }
            }

            first += count;
        }

        return best;
    }

    private static Vector2 NearestOnSegment(Vector2 a, Vector2 b, Vector2 point)
    {
        Vector2 ab = b - a;
        float length = ab.SqrMagnitude;
        float t = length <= 0f ? 0f : Math.Clamp(Vector2.Dot(point - a, ab) / length, 0f, 1f);
        return a + (ab * t);
    }

    /// <summary>The route's node indices, destination first and source last.</summary>
    protected int[] getShortestPath(int source, int destination, int[] predecessors)
    {
        var path = new int[MAXNODES];
        int count = 0;
        int node = destination;
        path[count++] = node;
        while (node != source && count < MAXNODES)
        {
            node = predecessors[node];
            if (node < 0 || node >= predecessors.Length)
            {
                break;
            }

            path[count++] = node;
        }

        return path[..count];
    }
}
