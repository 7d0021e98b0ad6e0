/*
 * Stores a walk as a list of node positions and works out which node follows, where the walk ends
 * and how long it is. GetNextNode applies the path type and signals the end with -1. BuildNavPath
 * replaces the nodes with a route starting at this object, and RecalculateToCenter asks the
 * navigation engine for such a route and then marks it to be walked in reverse. Lengths are sums
 * of the straight gaps between neighbouring nodes.
 */
namespace QM;

/// <summary>An ordered list of nodes with a rule for which comes next, a speed, node commands and a pause.</summary>
public class Paths : Component
{
    public List<Vector3> nodes = [];
    public List<NodeCommand> nodeCommands = [];
    public ActionListSource commandSource = ActionListSource.InScene;
    public QM_PathType pathType = QM_PathType.ForwardOnly;
    public PathSpeed pathSpeed = PathSpeed.Walk;
    public bool teleportToStart;
    public bool affectY;
    public float nodePause;

    protected override void WhenCreated()
    {
        if (nodePause < 0f)
        {
            nodePause = 0f;
        }

        if (nodes.Count == 0)
        {
            nodes.Add(Transform.Position);
        }
        else
        {
            // Node 0 is tied to the object's position, whatever was stored in it; the later nodes
            // keep their values.
            nodes[0] = Transform.Position;
        }
    }

    /// <summary>
    /// Returns the index of the next node, or -1 when the walk is over. Only PingPong reads
    /// prevNode, to tell which way the walker is heading.
    /// </summary>
    public int GetNextNode(int currentNode, int prevNode, bool playerControlled)
    {
        int last = nodes.Count - 1;
        if (nodes.Count == 1)
        {
            return -1;
        }

        if (playerControlled)
        {
            // Under player control the path type is ignored: the index climbs to the last node and
            // then gives -1.
            return currentNode == 0 ? 1 : currentNode < last ? currentNode + 1 : -1;
        }

        switch (pathType)
        {
            case QM_PathType.Loop:
                return currentNode >= last ? 0 : currentNode + 1;
            case QM_PathType.PingPong:
                // A previous index above the current one means the walker is on its way back. With
                // four nodes, arriving at 3 from 2 gives 2, then 2 from 3 gives 1, and 0 from 1
                // turns round to 1.
                if (prevNode > currentNode)
                {
                    return currentNode == 0 ? 1 : currentNode - 1;
                }

                return currentNode == last ? currentNode - 1 : currentNode + 1;
            case QM_PathType.ForwardOnly:
                return currentNode >= last ? -1 : currentNode + 1;
            case QM_PathType.IsRandom:
                if (nodes.Count == 0)
                {
                    return 0;
                }

                int next;
                // Draws again until the node differs from the current one. The loop can end
                // because a path of one node has already returned above.
                do
                {
                    next = Rng.Range(0, nodes.Count);
                }
                while (next == currentNode);
                return next;
            case QM_PathType.ReverseOnly:
                // From node 0 this yields -1, which is the end signal, so no separate check is
                // needed.
                return currentNode - 1;
            default:
                return -1;
        }
    }

    /// <summary>
    /// Supposes that the walker came from the node before, so a PingPong path is judged as if
    /// heading forward.
    /// </summary>
    public bool WillStopAtNextNode(int currentNode) => GetNextNode(currentNode, currentNode - 1, false) == -1;

    /// <summary>Turns the path into a one-way walk from the object through the points.</summary>
    public void BuildNavPath(Vector3[]? pointData)
    {
        if (pointData is null || pointData.Length == 0)
        {
            return;
        }

        affectY = false;
        nodePause = 0f;
        pathType = QM_PathType.ForwardOnly;
        nodeCommands.Clear();

        Vector3 own = Transform.Position;
        var newNodes = new List<Vector3> { own };
        for (int i = 0; i < pointData.Length; i++)
        {
            Vector3 point = pointData[i];
            if (i == 0)
            {
                float distance = SceneSettings.IsStagio2D()
                    ? new Vector2(point.X - own.X, point.Y - own.Y).Magnitude
                    : new Vector2(point.X - own.X, point.Z - own.Z).Magnitude;
                // A first point that coincides with the object in the walking plane (XY in 2D,
                // otherwise XZ) would double node 0, so it is left out; a difference in height
                // alone does not keep it.
                if (distance < 0.001f)
                {
                    continue;
                }
            }

            newNodes.Add(point);
        }

        nodes = newNodes;
    }

    /// <summary>Rebuilds the path as a walk from the start position back to the path object.</summary>
    public void RecalculateToCenter(Vector3 startPosition, float maxNodeDistance = -1f)
    {
        if (SceneSettings.ActInScreenSpace())
        {
            startPosition = DevIver.GetScreenNavMesh(startPosition);
        }

        NavigationManager? manager = ZovuDededoz.navigationManager;
        Vector3[] points = manager != null && manager.navigationEngine is not null
            ? manager.navigationEngine.GetPointsArray(Transform.Position, startPosition)
            : [startPosition];
        // The route runs from this object out to the start position, so the walker begins at its
        // last node. ReverseOnly has to be set after BuildNavPath, which sets ForwardOnly.
        BuildNavPath(SetMaxDistances(points, maxNodeDistance));
        pathType = QM_PathType.ReverseOnly;
    }

    /// <summary>The points with extra points inserted so that no gap exceeds the distance.</summary>
    public static Vector3[] SetMaxDistances(Vector3[] pointData, float maxNodeDistance)
    {
        if (maxNodeDistance <= 0f || pointData.Length < 2)
        {
            return pointData;
        }

        var result = new List<Vector3> { pointData[0] };
        for (int i = 1; i < pointData.Length; i++)
        {
            Vector3 q = pointData[i - 1];
            Vector3 p = pointData[i];
            float d = Vector3.Distance(q, p);
            // The n extra points cut the gap into n + 1 equal parts. With d = 5 and a maximum of
            // 2, n is 2 and points are added at about 1.67 and 3.33.
            int n = (int)MathF.Floor(d / maxNodeDistance);
            Vector3 direction = (p - q).Normalized;
            for (int k = 1; k <= n; k++)
            {
                result.Add(q + (direction * (k * d / (n + 1))));
            }

            result.Add(p);
        }

        return [.. result];
    }

    /// <summary>
    /// An index below 1 or past the last node gives 0, not an error.
    /// </summary>
    public float GetLengthToNode(int n)
    {
        if (n < 1 || n >= nodes.Count)
        {
            return 0f;
        }

        return GetLengthBetweenNodes(0, n);
    }

    public float GetLengthBetweenNodes(int a, int b)
    {
        if (a == b)
        {
            return 0f;
        }

        int from = Math.Min(a, b);
        int to = Math.Max(a, b);
        float length = 0f;
        // The order of a and b does not matter, and an upper index past the end adds nothing
        // beyond the last node.
        for (int i = from; i < to && i + 1 < nodes.Count; i++)
        {
            length += Vector3.Distance(nodes[i], nodes[i + 1]);
        }

        return length;
    }

    /// <summary>
    /// The gap from the last node back to the first is not counted, even for a Loop path.
    /// </summary>
    public float GetTotalLength() => nodes.Count >= 2 ? GetLengthToNode(nodes.Count - 1) : 0f;
}

/// <summary>The rule for a path's next node.</summary>
public enum QM_PathType
{
    Loop = 0,
    PingPong = 1,
    ForwardOnly = 2,
    IsRandom = 3,
    ReverseOnly = 4,
}

/// <summary>The speed a character takes on a path.</summary>
public enum PathSpeed
{
    Walk = 0,
    Run = 1,
}
