namespace QM;

/// <summary>
/// Keeps a direct step of a character on the walkable area of the scene's 2D nav mesh: a step into a hole stops on
/// the hole's edge, slid a little along it; a step off the mesh ends at the mesh's closest point.
/// </summary>
public static class ControllerNavigationValidator
{
    private static PolygonCollider2D? activePolygon;

    /// <summary>The position to take instead of <paramref name="targetPosition"/>.</summary>
    public static Vector3 GetValidNavMeshPosition(Vector3 transformPosition, Vector3 targetPosition)
    {
        // Only 2D scenes walk in the screen plane; elsewhere the step would lose its depth.
        SceneSettings? sceneSettings = ZovuDededoz.sceneSettings;
        NavigationMesh? mesh = sceneSettings != null ? sceneSettings.navMesh : null;
        if (mesh == null || !SceneSettings.IsStagio2D())
        {
            return targetPosition;
        }

        var target = new Vector2(targetPosition.X, targetPosition.Y);
        ClosestResult closest = mesh.ClosestPoint(target);

        foreach (PolygonCollider2D hole in mesh.polygonColliderHoles)
        {
            if (hole != null && hole.GetComponent<AdditiveHole>() != null && Holds(hole, target))
            {
                activePolygon = hole;
                return targetPosition;
            }
        }

        foreach (PolygonCollider2D hole in mesh.polygonColliderHoles)
        {
            if (hole != null && Holds(hole, target))
            {
                activePolygon = hole;
                return GetClosestColliderEdgePosition(hole, transformPosition, targetPosition);
            }
        }

        activePolygon = null;
        return new Vector3(closest.Position.X, closest.Position.Y, 0f);
    }

    /// <summary>Whether a point lies inside a hole, further than a hair from its outline.</summary>
    /// <remarks>Planned walks run along holes' edges and through their corners; a point on an edge, give or take
    /// rounding, is still on the floor, or the character would be held there.</remarks>
    private static bool Holds(PolygonCollider2D hole, Vector2 point)
    {
        if (!hole.OverlapPoint(point))
        {
            return false;
        }

        activePolygon = hole;
        int count = hole.GetPathPoints(0).Length;
        for (int i = 0; i < count; i++)
        {
            Vector2 a = Point(i);
            Vector2 ab = Point(i + 1) - a;
            float t = ab.SqrMagnitude > 0f ? Mathf.Clamp01(Vector2.Dot(point - a, ab) / ab.SqrMagnitude) : 0f;
            if ((a + (ab * t) - point).SqrMagnitude < EdgeTolerance * EdgeTolerance)
            {
                return false;
            }
        }

        return true;
    }

    private const float EdgeTolerance = 0.001f;

    public static Vector3 GetClosestColliderEdgePosition(PolygonCollider2D polygon, Vector3 transformPosition,
        Vector3 targetPosition)
    {
        activePolygon = polygon;
        var current = new Vector2(transformPosition.X, transformPosition.Y);
        Vector2 toTarget = new Vector2(targetPosition.X, targetPosition.Y) - current;

        ClosestEdge e = FindClosestEdge(polygon, current, toTarget);
        if (!e.HasFoundClosest)
        {
            return transformPosition;
        }

        Vector2 dir = e.Edge.Normalized;
        Vector2 slide = dir * Vector2.Dot(toTarget.Normalized, dir) * 0.2f;
        if (IsInCorner(e))
        {
            Vector2 mid = e.StartPoint + (e.Edge / 2f);
            float excess = (e.ClosestPoint - mid + slide).Magnitude - (e.Edge.Magnitude * 0.5f);
            if (excess > 0f)
            {
                slide = slide.Normalized * (slide.Magnitude - excess);
            }
        }

        Vector2 result = e.ClosestPoint + slide;
        return new Vector3(result.X, result.Y, 0f);
    }

    /// <summary>The edge of the polygon that the line of motion crosses nearest to the character, within 0.8.
    /// </summary>
    public static ClosestEdge FindClosestEdge(PolygonCollider2D polygon, Vector2 currentPosition, Vector2 toTarget)
    {
        activePolygon = polygon;
        float best = float.MaxValue;
        var result = new ClosestEdge();
        int count = polygon.GetPathPoints(0).Length;
        for (int i = 0; i < count; i++)
        {
            Vector2 start = Point(i);
            Vector2 edge = Point(i + 1) - start;
            Vector3? hit = LineLineIntersection(new Vector3(start.X, start.Y, 0f), new Vector3(edge.X, edge.Y, 0f),
                new Vector3(currentPosition.X, currentPosition.Y, 0f), new Vector3(toTarget.X, toTarget.Y, 0f));
            if (hit is not { } h)
            {
                continue;
            }

            var hit2 = new Vector2(h.X, h.Y);
            float sqr = (hit2 - currentPosition).SqrMagnitude;
            if (sqr < best)
            {
                result.StartPoint = start;
                result.Edge = edge;
                result.ClosestPoint = hit2;
                result.HasFoundClosest = true;
                result.Index = i;
                best = sqr;
            }
        }

        if ((result.ClosestPoint - currentPosition).Magnitude > 0.8f)
        {
            result.HasFoundClosest = false;
        }

        return result;
    }

    public static bool IsInCorner(ClosestEdge result)
    {
        Vector2 toStart = result.StartPoint - result.ClosestPoint;
        Vector2 toEnd = result.StartPoint + result.Edge - result.ClosestPoint;
        Vector2 first;
        Vector2 second;
        if (toStart.SqrMagnitude < toEnd.SqrMagnitude)
        {
            first = (Point(result.Index) - Point(result.Index - 1)).Normalized;
            second = result.Edge.Normalized;
        }
        else
        {
            first = result.Edge.Normalized;
            second = (Point(result.Index + 2) - Point(result.Index + 1)).Normalized;
        }

        return (first.X * second.Y) - (first.Y * second.X) < 0f;
    }

    /// <summary>Point (index mod n) of the active polygon's outline, in world space.</summary>
    /// <remarks>The hole's whole transform applies, so that its containment and its edges agree when it is
    /// rotated or scaled.</remarks>
    public static Vector2 Point(int index)
    {
        if (activePolygon == null)
        {
            return Vector2.Zero;
        }

        ReadOnlySpan<Vector2> points = activePolygon.GetPathPoints(0);
        int n = points.Length;
        if (n == 0)
        {
            return Vector2.Zero;
        }

        Vector2 local = points[((index % n) + n) % n];
        Vector3 world = activePolygon.Transform.TransformPoint(new Vector3(local.X, local.Y, 0f));
        return new Vector2(world.X, world.Y);
    }

    /// <summary>Where the second line crosses the segment of the first, if it does.</summary>
    public static Vector3? LineLineIntersection(Vector3 linePoint1, Vector3 lineVec1, Vector3 linePoint2,
        Vector3 lineVec2)
    {
        Vector3 d = linePoint2 - linePoint1;
        Vector3 c12 = Vector3.Cross(lineVec1, lineVec2);
        Vector3 cd = Vector3.Cross(d, lineVec2);
        if (!(MathF.Abs(Vector3.Dot(d, c12)) < 0.0001f && c12.SqrMagnitude > 0.0001f))
        {
            return null;
        }

        float s = Vector3.Dot(cd, c12) / c12.SqrMagnitude;
        if (s < 0f || s > 1f)
        {
            return null;
        }

        return linePoint1 + (lineVec1 * s);
    }
}

/// <summary>The edge of a hole that a step crosses, and where.</summary>
public sealed class ClosestEdge
{
    public bool HasFoundClosest;
    public Vector2 StartPoint;
    public Vector2 Edge;
    public Vector2 ClosestPoint;
    public int Index;
}
