namespace Stagio.Tests.Collisions;

/// <summary>
/// The line query that asks discs along a line must answer as the discs asked one by one, and the disc query must
/// answer as the exact distance to the outline: both skip work, neither may change an answer.
/// </summary>
public sealed class CirclesAlongTests
{
    private const int FloorLayer = 8;

    [Theory]
    [InlineData(0f, 0f, 0.1f)]
    [InlineData(0f, 0f, 0.06f)]
    [InlineData(0f, 0f, 0.02f)]
    [InlineData(4000f, -3000f, 0.06f)]
    public void DiscsAlongALineAnswerAsTheDiscsAskedOneByOne(float originX, float originY, float radius)
    {
        using var host = TestHost.Start();
        var origin = new Vector2(originX, originY);
        List<Collider2D> floor = Floor(origin);
        int mask = 1 << FloorLayer;
        float step = 100f * radius * radius;

        // Corners, points along the edges, and points anywhere in and round the floor.
        var random = new Random(5);
        var ends = new List<Vector2>();
        foreach (Vector2 corner in Ring(origin))
        {
            ends.Add(corner);
        }

        for (int i = 0; i < 40; i++)
        {
            ends.Add(origin + new Vector2((float)((random.NextDouble() * 26.0) - 13.0), (float)((random.NextDouble() * 26.0) - 13.0)));
        }

        int clear = 0;
        int blocked = 0;
        for (int i = 0; i < ends.Count; i++)
        {
            for (int j = 0; j < ends.Count; j++)
            {
                Vector2 d = ends[j] - ends[i];
                float length = d.Magnitude;
                bool expected = OneByOne(floor, ends[i], d.Normalized, step, length, radius);
                Assert.True(expected == Physics2D.OverlapCirclesAlong(ends[i], d.Normalized, step, length, radius, mask),
                    $"line {ends[i]} to {ends[j]}");
                clear += expected ? 1 : 0;
                blocked += expected ? 0 : 1;
            }
        }

        Assert.InRange(clear, 400, int.MaxValue);
        Assert.InRange(blocked, 400, int.MaxValue);

        // Single discs on a fine grid, many of them grazing an edge.
        for (float x = -13f; x <= 13f; x += 0.0625f)
        {
            for (float y = -13f; y <= 13f; y += 0.25f)
            {
                Vector2 p = origin + new Vector2(x, y);
                Assert.True(Touches(floor, p, radius) == (Physics2D.OverlapCircle(p, radius, mask) != null), $"disc at {p}");
            }
        }
    }

    /// <summary>The probes as a caller would make them, with the exact distance to the outline.</summary>
    private static bool OneByOne(List<Collider2D> floor, Vector2 start, Vector2 unit, float step, float length, float radius)
    {
        for (float t = 0f; t < length; t += step)
        {
            if (!Touches(floor, start + (unit * t), radius))
            {
                return false;
            }
        }

        return true;
    }

    private static bool Touches(List<Collider2D> floor, Vector2 p, float radius)
    {
        foreach (Collider2D c in floor)
        {
            Shape2D shape = c.WorldShape;
            float reach = radius + shape.Radius + Geometry2D.TouchTolerance;
            if (c.SceneObject.Layer == FloorLayer && shape.BoundsOverlap(p, p, radius + Geometry2D.TouchTolerance) &&
                (shape.FillContains(p) || shape.SkeletonDistanceSquared(p, out _) <= reach * reach))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A jagged ring of 40 corners round the origin.</summary>
    private static Vector2[] Ring(Vector2 origin)
    {
        var ring = new Vector2[40];
        for (int i = 0; i < ring.Length; i++)
        {
            float angle = MathF.Tau * i / ring.Length;
            float r = i % 2 == 0 ? 11f : 9.5f;
            ring[i] = origin + new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
        }

        return ring;
    }

    /// <summary>
    /// A jagged floor with three holes, a box on the floor's layer that bridges one hole, and a box on another layer
    /// over another hole (which no query of the floor's layer may see).
    /// </summary>
    private static List<Collider2D> Floor(Vector2 origin)
    {
        var polygon = new SceneObject("Floor").AddComponent<PolygonCollider2D>();
        polygon.SceneObject.Layer = FloorLayer;
        polygon.PathCount = 4;
        polygon.SetPath(0, Ring(origin));
        polygon.SetPath(1, Square(origin + new Vector2(4f, 0f), 1.5f));
        polygon.SetPath(2, Square(origin + new Vector2(-4f, 2f), 1f));
        polygon.SetPath(3, Square(origin + new Vector2(0f, -5f), 1.2f));

        var bridge = new SceneObject("Bridge").AddComponent<BoxCollider2D>();
        bridge.SceneObject.Layer = FloorLayer;
        bridge.Transform.Position = new Vector3(origin.X + 4f, origin.Y, 0f);
        bridge.Size = new Vector2(4f, 0.8f);

        var other = new SceneObject("Other").AddComponent<BoxCollider2D>();
        other.Transform.Position = new Vector3(origin.X - 4f, origin.Y + 2f, 0f);
        other.Size = new Vector2(3f, 3f);
        return [polygon, bridge, other];
    }

    private static Vector2[] Square(Vector2 centre, float half) =>
        [centre + new Vector2(-half, -half), centre + new Vector2(half, -half), centre + new Vector2(half, half),
            centre + new Vector2(-half, half)];
}
