namespace Wrenna.Tests.Characters;

/// <summary>
/// Plans walks on a one-polygon floor step by step, as the rules of the polygon engine read, over a weight matrix
/// whose every entry that the search reads is tested, and with its own rings round the standing characters: what
/// the engine must answer however it saves work. A target that the start cannot reach gives no route (null): the
/// engine's answer there is checked elsewhere.
/// </summary>
internal sealed class WholeGraphRoutes(NavigationMesh mesh) : NavigationEngine_PolygonCollider
{
    private static readonly Vector2[] Four = [new(0f, 1f), new(1f, 0f), new(0f, -1f), new(-1f, 0f)];

    // The answers of the lines between the floor's points, kept while its outline, holes and rings stay the same.
    private readonly Dictionary<(Vector2, Vector2), bool> lines = [];
    private Vector2[] linesFor = [];

    /// <summary>Forgets the lines tested, for a change on the floor's layer that its outline does not show.</summary>
    public void Forget() => linesFor = [];

    public Vector3[]? Plan(Vector3 startPosition, Vector3 targetPosition, Char? walker = null)
    {
        PolygonCollider2D polygon = mesh.PolygonCollider2Ds[0];
        ResetHoles(mesh, false);
        if (mesh.characterEvasion != CharacterEvasion.None)
        {
            AddRings(polygon, walker);
        }

        var start = new Vector2(startPosition.X, startPosition.Y);
        var target = new Vector2(targetPosition.X, targetPosition.Y);
        if (IsLineClear(start, target))
        {
            return [targetPosition];
        }

        Vector2 correctedStart = GetNearestToMesh(start, polygon, false);
        Vector2 correctedTarget = GetNearestToMesh(target, polygon, false);
        var vertices = new List<Vector2>();
        for (int p = 0; p < polygon.PathCount; p++)
        {
            foreach (Vector2 vertex in polygon.GetPathPoints(p))
            {
                Vector3 world = polygon.Transform.TransformPoint(new Vector3(vertex.X, vertex.Y, 0f));
                vertices.Add(new Vector2(world.X, world.Y));
            }
        }

        if (!vertices.SequenceEqual(linesFor))
        {
            lines.Clear();
            linesFor = [.. vertices];
        }

        Vector2[] points = AddEndsToList([.. vertices], correctedStart, correctedTarget,
            mesh.characterEvasion != CharacterEvasion.None);
        int[]? predecessors = Search(points.Length, Weight);
        if (predecessors is null)
        {
            return null;
        }

        var route = new List<Vector3>();
        for (int node = 1; ; node = predecessors[node])
        {
            route.Insert(0, new Vector3(points[node].X, points[node].Y, startPosition.Z));
            if (node == 0)
            {
                break;
            }
        }

        if (route[0] == startPosition ||
            (Mathf.Approximately(route[0].X, correctedStart.X) && Mathf.Approximately(route[0].Y, correctedStart.Y)))
        {
            route.RemoveAt(0);
        }

        return [.. route];

        // The weight matrix, each entry worked out when the search reads it: the length of the line between the two
        // points, tested from the lower index, when it is clear, else -1; -1 on the diagonal.
        float Weight(int i, int j)
        {
            if (i == j)
            {
                return -1f;
            }

            (Vector2 a, Vector2 b) = i < j ? (points[i], points[j]) : (points[j], points[i]);
            return Clear(a, b) ? (a - b).Magnitude : -1f;
        }
    }

    private bool Clear(Vector2 a, Vector2 b)
    {
        if (!lines.TryGetValue((a, b), out bool clear))
        {
            clear = IsLineClear(a, b);
            lines[(a, b)] = clear;
        }

        return clear;
    }

    /// <summary>A four-point ring round every idle character with a circle on the floor, but the walker.</summary>
    private void AddRings(PolygonCollider2D polygon, Char? walker)
    {
        var o = new Vector2(polygon.Transform.Position.X, polygon.Transform.Position.Y);
        foreach (Char character in ZovuDededoz.stateHandler!.Characters)
        {
            CircleCollider2D? circle = character.GetComponent<CircleCollider2D>();
            Vector3 position = character.Transform.Position;
            if (circle == null || character == walker ||
                (character.charState != CharState.Idle && mesh.characterEvasion != CharacterEvasion.AllCharacters) ||
                Physics2D.OverlapPoint(new Vector2(position.X, position.Y), MeshLayerMask) == null)
            {
                continue;
            }

            Vector3 centre3 = character.Transform.TransformPoint(new Vector3(circle.Offset.X, circle.Offset.Y, 0f));
            var centre = new Vector2(centre3.X, centre3.Y);
            float radius = circle.Radius * character.Transform.LocalScale.X;
            var ring = new List<Vector2>();
            foreach (Vector2 dir in Four)
            {
                Vector2 q = centre + new Vector2(dir.X * radius, dir.Y * radius * mesh.characterEvasionYScale);
                if (Physics2D.OverlapPoint(q, MeshLayerMask) != null)
                {
                    ring.Add(q - o);
                }
                else if (GetLineIntersect(q, centre) is var g && g != Vector2.Zero)
                {
                    ring.Add(g - o);
                }
            }

            polygon.PathCount++;
            if (ring.Count >= 2)
            {
                polygon.SetPath(polygon.PathCount - 1, [.. ring]);
            }
        }
    }

    /// <summary>Dijkstra's search from node 0 to node 1, the lowest index winning ties; null when 1 is out of reach.
    /// </summary>
    private static int[]? Search(int m, Func<int, int, float> weights)
    {
        var visited = new bool[m];
        var distance = new float[m];
        var predecessor = new int[m];
        Array.Fill(distance, float.PositiveInfinity);
        distance[0] = 0f;
        for (int current = 0; current != 1;)
        {
            visited[current] = true;
            int next = -1;
            float nextDistance = float.PositiveInfinity;
            for (int i = 0; i < m; i++)
            {
                if (visited[i])
                {
                    continue;
                }

                float w = weights(current, i);
                float candidate = Mathf.Approximately(w, -1f) ? float.PositiveInfinity : distance[current] + w;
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

            if (next < 0)
            {
                return null;
            }

            current = next;
        }

        return predecessor;
    }
}
