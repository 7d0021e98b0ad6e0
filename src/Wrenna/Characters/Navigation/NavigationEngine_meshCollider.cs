namespace QM;

/// <summary>
/// Walks on the 3D mesh collider of the active nav mesh. A point is on the mesh when a ray cast down from just
/// above it hits a collider on the mesh's layer; a blocked line is routed through the mesh's own vertices.
/// </summary>
public class NavigationEngine_meshCollider : NavigationEngine
{
    /// <summary>Set when the last vertex search gave up before it could see its goal.</summary>
    public bool pathFailed;

    private const int LineSamples = 100;

    public override void OnReset(NavigationMesh? navMesh)
    {
        is2D = false;
        WarnIfNoNavMesh(navMesh,
            "Could not initialise NavMesh - was one set as the Default in the Settings Manager?");
    }

    public override string GetPrefabName() => "NavMesh";

    public override void TurnOn(NavigationMesh navMesh)
    {
        if (!MoveToNavMeshLayer(navMesh))
        {
            return;
        }

        if (navMesh.Collider == null)
        {
            QMDebug.LogWarning("A Collider component must be attached to " + navMesh.SceneObject.Name +
                " for pathfinding to work - please attach one.");
        }
    }

    public override void SetVisibility(bool visibility) => SetVisibility<NavigationMesh>(visibility);

    public override void ResetHoles(NavigationMesh navMesh)
    {
        if (navMesh == null || navMesh.MeshColliderComponent.Live() is not { } meshCollider || meshCollider == null ||
            meshCollider.SharedMesh != null)
        {
            return;
        }

        MeshFilter? filter = navMesh.MeshFilterComponent;
        if (filter != null && filter.SharedMesh != null)
        {
            meshCollider.SharedMesh = filter.SharedMesh;
            QMDebug.LogWarning(navMesh.SceneObject.Name +
                " has no MeshCollider mesh - temporarily using MeshFilter mesh instead.");
        }
        else
        {
            QMDebug.LogWarning(navMesh.SceneObject.Name + " has no MeshCollider mesh.");
        }
    }

    public override Vector3[] GetPointsArray(Vector3 startPosition, Vector3 targetPosition, Char? _char = null)
    {
        NavigationMesh? navMesh = SceneNavMesh;
        if (navMesh == null || navMesh.Collider == null)
        {
            return [targetPosition];
        }

        Vector3 start = GetNearestToMesh(startPosition);
        Vector3 goal = GetNearestToMesh(targetPosition);
        var points = new List<Vector3> { start };

        if (!IsLineClear(start, goal, false))
        {
            points = FindComplexPath(start, goal, false);
            if (pathFailed)
            {
                Vector3 lineBreak = GetLineBreak(points[^1], goal);
                if (lineBreak != Vector3.Zero)
                {
                    // What blocks the way is another object on the mesh: walk up to it instead.
                    goal = lineBreak;
                    points = IsLineClear(start, goal, true) ? [start] : FindComplexPath(start, goal, true);
                }
            }
        }

        RemoveRedundantPoints(points);
        points.Add(goal);
        if (points.Count > 1 && points[0] == startPosition)
        {
            points.RemoveAt(0);
        }

        return [.. points];
    }

    public override Vector3 GetPointNear(Vector3 point, float minDistance, float maxDistance)
    {
        Vector2 offset = Rng.InsideUnitCircle * Rng.Range(minDistance, maxDistance);
        Vector3 candidate = point + new Vector3(offset.X, 0f, offset.Y);
        if (IsLineClear(point, candidate, false))
        {
            return candidate;
        }

        Vector3 lineBreak = GetLineBreak(point, candidate);
        return lineBreak != Vector3.Zero ? lineBreak : point;
    }

    /// <summary>Whether every sample of the line stands on the mesh (and on the mesh object itself, unless
    /// <paramref name="ignoreOthers"/>).</summary>
    protected bool IsLineClear(Vector3 startPosition, Vector3 endPosition, bool ignoreOthers)
    {
        NavigationMesh? navMesh = SceneNavMesh;
        for (int i = 0; i < LineSamples; i++)
        {
            if (!Probe(Sample(startPosition, endPosition, i), out RaycastHit hit))
            {
                return false;
            }

            if (!ignoreOthers && (navMesh == null || hit.Collider == null ||
                                  hit.Collider.SceneObject != navMesh.SceneObject))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The first sample of the line that stands on another object of the mesh's layer, or zero.</summary>
    protected Vector3 GetLineBreak(Vector3 startPosition, Vector3 endPosition)
    {
        NavigationMesh? navMesh = SceneNavMesh;
        for (int i = 0; i < LineSamples; i++)
        {
            Vector3 sample = Sample(startPosition, endPosition, i);
            if (Probe(sample, out RaycastHit hit) && hit.Collider != null &&
                (navMesh == null || hit.Collider.SceneObject != navMesh.SceneObject))
            {
                return sample;
            }
        }

        return Vector3.Zero;
    }

    /// <summary>The point itself when it is on the mesh, else the mesh's vertex nearest to it.</summary>
    protected Vector3 GetNearestToMesh(Vector3 point)
    {
        if (Probe(point, out _))
        {
            return point;
        }

        NavMeshData[] vertices = CreateVertexArray(point);
        return vertices.Length > 0 ? vertices[0].vertex : point;
    }

    /// <summary>The mesh collider's vertices in world space, nearest to the target first.</summary>
    protected NavMeshData[] CreateVertexArray(Vector3 targetPosition)
    {
        NavigationMesh? navMesh = SceneNavMesh;
        MeshCollider? meshCollider = navMesh != null ? navMesh.MeshColliderComponent : null;
        Mesh? mesh = meshCollider != null ? meshCollider.SharedMesh : null;
        if (navMesh == null || mesh == null)
        {
            QMDebug.LogWarning("Active NavMesh has no mesh!");
            return [];
        }

        Vector3[] local = mesh.Vertices;
        var data = new NavMeshData[local.Length];
        for (int i = 0; i < local.Length; i++)
        {
            data[i] = new NavMeshData(local[i], targetPosition, navMesh.Transform);
        }

        // A stable sort, so that of two vertices at one distance the earlier wins.
        return [.. data.OrderBy(d => d.distance)];
    }

    protected static float GetPathLength(List<Vector3> points, Vector3 candidatePoint, Vector3 endPoint)
    {
        float length = 0f;
        for (int i = 1; i < points.Count; i++)
        {
            length += Vector3.Distance(points[i - 1], points[i]);
        }

        if (points.Count > 0)
        {
            length += Vector3.Distance(points[^1], candidatePoint);
        }

        return length + Vector3.Distance(candidatePoint, endPoint);
    }

    protected static bool IsVertexImperfect(Vector3 vertex, List<Vector3> blackList) => blackList.Contains(vertex);

    /// <summary>
    /// Goes from vertex to visible vertex, each time taking the shortest way on, and preferring vertices that see
    /// the target; stops at the first that sees it. Gives up (setting <see cref="pathFailed"/>) after one pass
    /// more than there are vertices, or when nothing more is in sight.
    /// </summary>
    protected List<Vector3> FindComplexPath(Vector3 originPos, Vector3 targetPos, bool ignoreOthers)
    {
        pathFailed = false;
        targetPos = GetNearestToMesh(targetPos);
        var points = new List<Vector3> { originPos };
        var rejected = new List<Vector3>();
        NavMeshData[] vertices = CreateVertexArray(targetPos);

        for (int pass = 0; pass <= vertices.Length; pass++)
        {
            Vector3 last = points[^1];
            bool found = false;
            bool foundSeesTarget = false;
            Vector3 best = Vector3.Zero;
            float bestLength = float.PositiveInfinity;
            foreach (NavMeshData data in vertices)
            {
                Vector3 vertex = data.vertex;
                if (IsVertexImperfect(vertex, rejected) || !IsLineClear(last, vertex, ignoreOthers))
                {
                    continue;
                }

                bool seesTarget = IsLineClear(vertex, targetPos, ignoreOthers);
                if (foundSeesTarget && !seesTarget)
                {
                    continue;
                }

                float length = GetPathLength(points, vertex, targetPos);
                if (!found || (seesTarget && !foundSeesTarget) || length < bestLength)
                {
                    found = true;
                    foundSeesTarget = seesTarget;
                    best = vertex;
                    bestLength = length;
                }
            }

            if (!found)
            {
                break;
            }

            points.Add(best);
            if (foundSeesTarget)
            {
                return points;
            }

            rejected.Add(best);
        }

        pathFailed = true;
        return points;
    }

    /// <summary>Drops every point that lies between two points that see each other.</summary>
    private void RemoveRedundantPoints(List<Vector3> points)
    {
        for (int i = 0; i < points.Count - 2; i++)
        {
            for (int j = points.Count - 1; j > i + 1; j--)
            {
                if (IsLineClear(points[i], points[j], false))
                {
                    points.RemoveRange(i + 1, j - i - 1);
                    break;
                }
            }
        }
    }

    private static Vector3 Sample(Vector3 start, Vector3 end, int index)
    {
        Vector3 point = Vector3.Lerp(start, end, index / (float)LineSamples);
        return new Vector3(point.X, MathF.Max(start.Y, end.Y), point.Z);
    }

    /// <summary>A ray straight down from 2 units above the point, against the mesh's layer.</summary>
    private static bool Probe(Vector3 point, out RaycastHit hit)
    {
        float length = ZovuDededoz.settingsManager is { } settings ? settings.navMeshRaycastLength : 100f;
        return Physics.Raycast(point + new Vector3(0f, 2f, 0f), new Vector3(0f, -1f, 0f), out hit, length,
            MeshLayerMask);
    }
}
