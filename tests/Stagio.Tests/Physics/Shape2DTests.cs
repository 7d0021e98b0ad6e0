using V2 = System.Numerics.Vector2;

namespace Stagio.Tests.Collisions;

public class Shape2DTests
{
    // A "U" six wide and four high whose notch spans x 2..4, y 2..4, with a square hole at x 4.5..5.5, y 0.5..1.5.
    private static Shape2D UWithHole()
    {
        var s = new Shape2D();
        s.Clear(hasFill: true);
        Ring(s, (0, 0), (6, 0), (6, 4), (4, 4), (4, 2), (2, 2), (2, 4), (0, 4));
        Ring(s, (4.5f, 0.5f), (5.5f, 0.5f), (5.5f, 1.5f), (4.5f, 1.5f));
        s.Finish();
        return s;
    }

    private static Shape2D Box(float x0, float y0, float x1, float y1)
    {
        var s = new Shape2D();
        s.Clear(hasFill: true);
        Ring(s, (x0, y0), (x1, y0), (x1, y1), (x0, y1));
        s.Finish();
        return s;
    }

    private static Shape2D Circle(float x, float y, float r)
    {
        var s = new Shape2D();
        s.Clear(hasFill: false);
        s.Radius = r;
        Ring(s, (x, y));
        s.Finish();
        return s;
    }

    private static void Ring(Shape2D s, params (float X, float Y)[] points)
    {
        s.BeginRing();
        foreach (var (x, y) in points)
        {
            s.Add(new V2(x, y));
        }

        s.EndRing(1);
    }

    [Theory]
    [InlineData(1, 1, true)] // solid part
    [InlineData(5, 1, false)] // in the hole
    [InlineData(3, 3, false)] // in the notch
    [InlineData(3, 2, true)] // on the notch's floor
    [InlineData(4.5f, 1, true)] // on the hole's edge
    [InlineData(6, 4, true)] // on an outer corner
    [InlineData(6.001f, 2, false)] // just outside
    public void ContainmentFollowsTheEvenOddRuleAndEdgesCount(float x, float y, bool inside)
    {
        Assert.Equal(inside, UWithHole().Contains(new V2(x, y)));
    }

    [Fact]
    public void AnOutlineOfManyCornersContainsExactlyWhatAPlainWalkOfItsEdgesDoes()
    {
        // A wavy ring of 100 corners with five square holes, as a walkable floor is; points on corners, on edges,
        // on the heights of corners and at random, against the even-odd rule over every edge.
        var s = new Shape2D();
        s.Clear(hasFill: true);
        var rings = new List<V2[]>();
        rings.Add([.. Enumerable.Range(0, 100).Select(i =>
            new V2(MathF.Cos(MathF.Tau * i / 100f), MathF.Sin(MathF.Tau * i / 100f)) * (i % 2 == 0 ? 20f : 18f))]);
        for (int h = 0; h < 5; h++)
        {
            V2 c = new V2(MathF.Cos(MathF.Tau * h / 5f), MathF.Sin(MathF.Tau * h / 5f)) * 9f;
            rings.Add([c + new V2(-1, -0.75f), c + new V2(1, -0.75f), c + new V2(1, 0.75f), c + new V2(-1, 0.75f)]);
        }

        foreach (V2[] ring in rings)
        {
            s.BeginRing();
            foreach (V2 p in ring)
            {
                s.Add(p);
            }
        }

        s.Finish();
        var random = new Random(3);
        var probes = new List<V2>();
        foreach (V2[] ring in rings)
        {
            for (int i = 0; i < ring.Length; i++)
            {
                V2 next = ring[(i + 1) % ring.Length];
                probes.AddRange([ring[i], (ring[i] + next) / 2f, new V2(0f, ring[i].Y), new V2(ring[i].X - 0.01f, ring[i].Y)]);
            }
        }

        for (int i = 0; i < 4000; i++)
        {
            probes.Add(new V2((float)(random.NextDouble() * 46.0) - 23f, (float)(random.NextDouble() * 46.0) - 23f));
        }

        probes.AddRange([new V2(0f, 20f), new V2(0f, -20f), new V2(0f, float.NaN), new V2(0f, 25f)]);
        int inside = 0;
        foreach (V2 p in probes)
        {
            bool expected = PlainEvenOdd(rings, p);
            Assert.True(expected == s.FillContains(p), $"{p}: expected {(expected ? "inside" : "outside")}");
            inside += expected ? 1 : 0;
        }

        Assert.InRange(inside, probes.Count / 4, probes.Count * 3 / 4);
    }

    private static bool PlainEvenOdd(List<V2[]> rings, V2 p)
    {
        bool inside = false;
        foreach (V2[] ring in rings)
        {
            V2 a = ring[^1];
            foreach (V2 b in ring)
            {
                if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + ((p.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y)))
                {
                    inside = !inside;
                }

                a = b;
            }
        }

        return inside;
    }

    [Theory]
    [InlineData(5, 1, 0.5f, true)] // a disc filling the hole touches its edges
    [InlineData(5, 1, 0.49f, false)]
    [InlineData(3, 3, 1f, true)] // touches the notch's walls
    [InlineData(3, 3.5f, 0.9f, false)]
    [InlineData(7, 2, 1f, true)] // touching from outside counts
    public void CircleOverlapCountsTouching(float x, float y, float r, bool overlaps)
    {
        Assert.Equal(overlaps, UWithHole().OverlapsCircle(new V2(x, y), r));
    }

    [Fact]
    public void ClosestPointIsThePointInsideAndTheNearestEdgeOutside()
    {
        var u = UWithHole();
        Assert.Equal(new V2(1, 1), u.ClosestPoint(new V2(1, 1)));
        Assert.Equal(new V2(5, 0.5f), u.ClosestPoint(new V2(5, 0.9f))); // from within the hole
        Assert.Equal(new V2(2, 3), u.ClosestPoint(new V2(2.4f, 3))); // from the notch
        Assert.Equal(new V2(0, 2), u.ClosestPoint(new V2(-3, 2)));
        Assert.Equal(new V2(1, 2), Circle(0, 2, 1).ClosestPoint(new V2(5, 2)));
    }

    [Fact]
    public void ClosestPointAskedAgainFollowsTheOutlineAsItIsRebuiltOrGrown()
    {
        var u = UWithHole();
        var outside = new V2(-3, 2);
        Assert.Equal(new V2(0, 2), u.ClosestPoint(outside));

        // Rebuilt one unit to the left, as a collider's outline is after its object moves.
        u.Clear(hasFill: true);
        Ring(u, (-1, 0), (5, 0), (5, 4), (3, 4), (3, 2), (1, 2), (1, 4), (-1, 4));
        Ring(u, (3.5f, 0.5f), (4.5f, 0.5f), (4.5f, 1.5f), (3.5f, 1.5f));
        u.Finish();
        Assert.Equal(new V2(-1, 2), u.ClosestPoint(outside));

        u.Radius = 1f;
        u.Finish();
        Assert.Equal(new V2(-2, 2), u.ClosestPoint(outside));
    }

    [Theory]
    [InlineData(1, 1, 1, 0, 5, 0)] // starts inside: hits at once
    [InlineData(5, 1, 0, -1, 5, 0.5f)] // from the hole down onto its edge
    [InlineData(3, 3, 1, 0, 5, 1)] // across the notch
    [InlineData(-1, 1, 1, 0, 5, 1)]
    [InlineData(-1, 1, 1, 0, 0.5f, -1)] // too short
    [InlineData(3, 5, 0, -1, 10, 3)] // down through the notch onto its floor
    [InlineData(-2, 0, 1, 0, 10, 2)] // along the bottom edge: meets its near end
    [InlineData(-2, 2, 1, 0, 10, 1)] // a circle of radius 1 at (0, 2)
    public void RaycastFindsTheFirstEntry(float ox, float oy, float dx, float dy, float length, float expected)
    {
        var shape = ox == -2 && oy == 2 ? Circle(0, 2, 1) : UWithHole();
        bool hit = shape.Raycast(new V2(ox, oy), new V2(dx, dy), length, out float distance, out V2 normal);
        Assert.Equal(expected >= 0, hit);
        if (hit)
        {
            Assert.Equal(expected, distance, 4);
            Assert.True(V2.Dot(normal, new V2(dx, dy)) <= 0f);
        }
    }

    [Fact]
    public void ShapesOverlapByOutlineOrByLyingInsideButNotInAHole()
    {
        var u = UWithHole();
        Assert.True(Shape2D.Overlap(u, Box(0.5f, 0.5f, 1, 1))); // wholly inside
        Assert.False(Shape2D.Overlap(u, Box(4.7f, 0.7f, 5.3f, 1.3f))); // wholly in the hole
        Assert.True(Shape2D.Overlap(u, Box(4.7f, 0.7f, 5.6f, 1.3f))); // pokes out of the hole
        Assert.False(Shape2D.Overlap(u, Box(2.5f, 2.5f, 3.5f, 3.5f))); // in the notch
        Assert.True(Shape2D.Overlap(u, Box(6, 0, 7, 1))); // edge to edge
        Assert.True(Shape2D.Overlap(Box(-1, -1, 10, 10), u)); // the other way round
        Assert.True(Shape2D.Overlap(u, Circle(3, 3, 1)));
    }

    [Fact]
    public void DistanceIsSignedWithTheNormalTowardsTheOther()
    {
        float d = Shape2D.Distance(Box(0, 0, 1, 1), Box(3, 0, 4, 1), out V2 n, out V2 a, out V2 b);
        Assert.Equal(2f, d, 5);
        Assert.Equal(V2.UnitX, n);
        Assert.Equal(1f, a.X, 5);
        Assert.Equal(3f, b.X, 5);

        d = Shape2D.Distance(Box(0, 0, 2, 2), Box(1.5f, 0.5f, 3, 1.5f), out n, out _, out _);
        Assert.Equal(-0.5f, d, 5);
        Assert.Equal(V2.UnitX, n);

        d = Shape2D.Distance(Circle(0, 0, 1), Circle(0, 1.5f, 1), out n, out _, out _);
        Assert.Equal(-0.5f, d, 4);
        Assert.Equal(0f, n.X, 4);
        Assert.Equal(1f, n.Y, 4);

        d = Shape2D.Distance(Box(0, 0, 1, 1), Circle(3, 0.5f, 1), out n, out _, out _);
        Assert.Equal(1f, d, 5);
        Assert.Equal(V2.UnitX, n);
    }
}
