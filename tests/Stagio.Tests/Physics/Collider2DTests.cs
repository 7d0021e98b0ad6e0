/*
 * Checks the 2D collider queries: points, discs, rays, overlaps, distances and closest points. The
 * tests place colliders under a TestHost and query without stepping a frame, so an answer must
 * already reflect the latest move, edit, layer or enabled flag. Floor builds a concave polygon
 * with a hole, and Make places an object and adds one collider to it. Where several colliders
 * qualify, the tests fix the order: nearest hit first, then smaller z, then the one enabled
 * earlier.
 */
namespace Stagio.Tests.Collisions;

public sealed class Collider2DTests
{
    // A "U" six wide and four high (notch x 2..4, y 2..4) with a square hole at x 4.5..5.5, y 0.5..1.5.
    private static readonly Vector2[] Outline =
        [new(0, 0), new(6, 0), new(6, 4), new(4, 4), new(4, 2), new(2, 2), new(2, 4), new(0, 4)];

    private static readonly Vector2[] Hole = [new(4.5f, 0.5f), new(5.5f, 0.5f), new(5.5f, 1.5f), new(4.5f, 1.5f)];

    /// <summary>
    /// Path 0 is the outer edge and path 1 lies inside it, which turns its area into a hole.
    /// PathCount is set before the paths are filled.
    /// </summary>
    private static PolygonCollider2D Floor(string name = "Floor")
    {
        var polygon = new SceneObject(name).AddComponent<PolygonCollider2D>();
        polygon.PathCount = 2;
        polygon.SetPath(0, Outline);
        polygon.SetPath(1, Hole);
        return polygon;
    }

    /// <summary>
    /// Positions the object before adding the component, so the collider starts out in its place. z
    /// serves as the depth that settles ties.
    /// </summary>
    private static T Make<T>(string name, float x, float y, float z = 0f)
        where T : Component
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(x, y, z);
        return obj.AddComponent<T>();
    }

    [Fact]
    public void AConcavePolygonWithAHoleAnswersStraightAfterItMovedWithoutAllocating()
    {
        using var host = TestHost.Start();
        PolygonCollider2D floor = Floor();
        var probe = Make<BoxCollider2D>("Probe", 15f, 1f);
        // Covers x 14.7 to 15.3 and y 0.7 to 1.3, which fits inside the hole once the floor has
        // moved to x 14.5 to 15.5.
        probe.Size = new Vector2(0.6f, 0.6f);
        var results = new Collider2D[4];
        var filter = ContactFilter2D.NoFilter;

        // Warm up, then move by ten and ask everything again.
        Ask();
        floor.Transform.Position = new Vector3(10f, 0f, 0f);
        // Counting starts after the warm-up and after the move, so the queries are measured,
        // including any refresh of the moved shape that they trigger.
        long before = GC.GetAllocatedBytesForCurrentThread();
        (bool InSolid, bool InHole, bool InNotch, Collider2D? ByDisc, int Overlaps, Vector2 Closest, bool OldPlace) =
            Ask();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(InSolid);
        // The probe covers this point, so the scene query finds something; the floor itself must
        // still say no.
        Assert.False(InHole);
        Assert.False(InNotch);
        // The disc lies in the hole's middle and just reaches its edge at 0.5. It meets the probe
        // as well, but at equal depth the floor wins because it was enabled first.
        Assert.Same(floor, ByDisc);
        Assert.Equal(0, Overlaps); // the probe sits in the moved hole
        // From (15, 0.9) the hole's lower edge is 0.4 away and the upper one 0.6.
        Assert.Equal(new Vector2(15f, 0.5f), Closest);
        Assert.False(OldPlace);
        Assert.Equal(0, allocated);

        // The probe now reaches x 15.6, past the hole's edge at 15.5. The count of 1 also shows
        // that it does not report itself.
        probe.Transform.Position = new Vector3(15.3f, 1f, 0f);
        Assert.Equal(1, probe.OverlapCollider(filter, results));
        Assert.Same(floor, results[0]);

        (bool, bool, bool, Collider2D?, int, Vector2, bool) Ask() => (
            Physics2D.OverlapPoint(new Vector2(11f, 1f)) == floor,
            Physics2D.OverlapPoint(new Vector2(15f, 1f)) != null && floor.OverlapPoint(new Vector2(15f, 1f)),
            floor.OverlapPoint(new Vector2(13f, 3f)),
            Physics2D.OverlapCircle(new Vector2(15f, 1f), 0.5f),
            probe.OverlapCollider(filter, results),
            floor.ClosestPoint(new Vector2(15f, 0.9f)),
            floor.OverlapPoint(new Vector2(1f, 1f)));
    }

    [Fact]
    public void RoutesAlongEdgesTouchAndEmptyOrTwoPointPathsAreTolerated()
    {
        using var host = TestHost.Start();
        PolygonCollider2D floor = Floor();
        // Path 2 stays empty and path 3 gets two points, so neither encloses an area.
        floor.PathCount = 4;
        floor.SetPath(3, [new Vector2(1, 1), new Vector2(2, 2)]);

        // Along the hole's edge, the outline's edge, and through a vertex.
        Assert.NotNull(Physics2D.OverlapCircle(new Vector2(5f, 0.5f), 0.02f));
        Assert.NotNull(Physics2D.OverlapCircle(new Vector2(3f, 0f), 0.02f));
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(4f, 4f)));
        Assert.NotNull(Physics2D.OverlapCircle(new Vector2(2.02f, 3f), 0.02f)); // touching the notch's wall
        // The notch's walls and bottom are 1 away from (3, 3), so a radius of 0.9 falls short.
        Assert.Null(Physics2D.OverlapCircle(new Vector2(3f, 3f), 0.9f));
        // This point lies on the two-point path, which must not cut anything out of the solid.
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(1.5f, 1.5f)));
    }

    [Theory]
    [InlineData(1f, 1f, 1f, 0f, 5f, 0f)] // starts inside: hits at once
    [InlineData(3f, 3f, 1f, 0f, 5f, 1f)] // across the notch to its wall
    [InlineData(5f, 1f, 1f, 0f, 5f, 0.5f)] // from the hole to its edge
    [InlineData(-1f, 1f, 1f, 0f, 0.5f, -1f)] // too short
    [InlineData(1f, 1f, 0f, 0f, 0f, 0f)] // zero length asks what holds the point
    [InlineData(5f, 1f, 0f, 0f, 0f, -1f)]
    public void ARayHitsTheFirstSolidPoint(float ox, float oy, float dx, float dy, float length, float expected)
    {
        using var host = TestHost.Start();
        Floor();

        RaycastHit2D hit = Physics2D.Raycast(new Vector2(ox, oy), new Vector2(dx, dy), length);

        // A negative expected value stands for a miss; the distance is compared when there is a
        // hit.
        Assert.Equal(expected >= 0f, (bool)hit);
        if (hit)
        {
            Assert.Equal(expected, hit.Distance, 4);
        }
    }

    [Fact]
    public void TheNearestDepthWinsATieAndHitsComeNearestFirst()
    {
        using var host = TestHost.Start();
        // The back box is created first, so the order of enabling would favour it; the front box
        // can win through its smaller z alone.
        var back = Make<BoxCollider2D>("Back", 0f, 0f, 5f);
        var front = Make<BoxCollider2D>("Front", 0f, 0f, -1f);
        var far = Make<CircleCollider2D>("Far", 3f, 0f);
        back.Size = front.Size = new Vector2(2f, 2f);

        Assert.Same(front, Physics2D.Raycast(Vector2.Zero, Vector2.Zero).Collider);
        Assert.Same(front, Physics2D.OverlapPoint(Vector2.Zero));

        // Three colliders lie on the line but the array has room for two: the nearest are kept and
        // the far one is dropped.
        var hits = new RaycastHit2D[2];
        int n = Physics2D.RaycastNonAlloc(new Vector2(-5f, 0f), Vector2.Right, hits);
        Assert.Equal(2, n);
        Assert.Same(front, hits[0].Collider);
        Assert.Same(back, hits[1].Collider);
        RaycastHit2D[] all = Physics2D.RaycastAll(new Vector2(-5f, 0f), Vector2.Right);
        Assert.Equal([front, back, far], all.Select(h => h.Collider));
        // The circle's near side is at 3 - 0.5 = 2.5, which is 7.5 from the start at -5.
        Assert.Equal(7.5f, all[2].Distance, 4);
    }

    [Fact]
    public void MasksLayersAndEnabledFlagsAreReadAtTheQuery()
    {
        using var host = TestHost.Start();
        var box = Make<BoxCollider2D>("Box", 0f, 0f);
        var p = Vector2.Zero;

        Assert.Same(box, Physics2D.OverlapPoint(p));
        // A query without a mask skips this layer, while AllLayers still finds the box.
        box.SceneObject.Layer = LayerMask.IgnoreRaycast;
        Assert.Null(Physics2D.OverlapPoint(p));
        Assert.Same(box, Physics2D.OverlapPoint(p, Physics2D.AllLayers));
        // A mask has one bit per layer, so layer 8 answers to 1 << 8 and not to 1 << 9.
        box.SceneObject.Layer = 8;
        Assert.Null(Physics2D.OverlapPoint(p, 1 << 9));
        Assert.Same(box, Physics2D.OverlapPoint(p, 1 << 8));

        box.IsTrigger = true;
        Assert.Same(box, Physics2D.OverlapPoint(p));
        box.Enabled = false;
        Assert.Null(Physics2D.OverlapPoint(p));
        Assert.False(Physics2D.Raycast(new Vector2(-3f, 0f), Vector2.Right));
        box.Enabled = true;
        // The collider itself is enabled again here, so it is the inactive object that hides it.
        box.SceneObject.SetActive(false);
        Assert.Null(Physics2D.OverlapPoint(p));
    }

    [Fact]
    public void QueriesAmongManyCollidersSeeMovesEditsAndTheOrderOfEnabling()
    {
        using var host = TestHost.Start();
        // Fills x 100 to 119 and y 100 to 109 with 20 circles a row, far from the boxes below. A
        // radius of 0.3 at a spacing of 1 leaves gaps between them.
        for (int i = 0; i < 200; i++)
        {
            Make<CircleCollider2D>("Crowd" + i, 100f + (i % 20), 100f + (i / 20)).Radius = 0.3f;
        }

        var walker = Make<BoxCollider2D>("Walker", 0f, 0f);
        var first = Make<BoxCollider2D>("First", 50f, 0f);
        var second = Make<BoxCollider2D>("Second", 50f, 0f);
        var wide = Make<BoxCollider2D>("Wide", 0f, -500f);
        wide.Size = new Vector2(2000f, 2f);

        // A move far across the floor: found at the new place at once, gone from the old one.
        walker.Transform.Position = new Vector3(30f, 0f, 0f);
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
        // The ray ends at x 29.6, just past the walker's left side at 29.5.
        Assert.Same(walker, Physics2D.Raycast(new Vector2(29f, 0f), Vector2.Right, 0.6f).Collider);
        Assert.Same(walker, Physics2D.OverlapCircle(new Vector2(31f, 0f), 0.6f));
        walker.Size = new Vector2(9f, 1f); // an edit widens it to x 25.5 .. 34.5
        Assert.Same(walker, Physics2D.OverlapPoint(new Vector2(34f, 0f)));

        // Equal colliders: the one enabled first wins, and enabling again puts it last.
        Assert.Same(first, Physics2D.OverlapPoint(new Vector2(50f, 0f)));
        first.Enabled = false;
        first.Enabled = true;
        Assert.Same(second, Physics2D.OverlapPoint(new Vector2(50f, 0f)));
        Assert.Same(second, Physics2D.Raycast(new Vector2(48f, 0f), Vector2.Right, 3f).Collider);

        // A collider wider than the grid, an unbounded ray and a long one still find their targets.
        Assert.Same(wide, Physics2D.OverlapPoint(new Vector2(900f, -500f)));
        Assert.Same(wide, Physics2D.Raycast(new Vector2(-900f, -400f), Vector2.Down).Collider);
        // The line also crosses the two equal boxes at x 49.5, but the walker's side at 25.5 comes
        // first.
        Assert.Same(walker, Physics2D.Raycast(new Vector2(-900f, 0f), Vector2.Right, 2000f).Collider);
        // Number 45 sits in column 5 of row 2, at (105, 102). The disc begins at x 105.15, inside
        // its reach of 105.3.
        var near = Physics2D.OverlapCircle(new Vector2(105.2f, 102f), 0.05f);
        Assert.True(near != null);
        Assert.Equal("Crowd45", near.SceneObject.Name);
    }

    [Fact]
    public void CollidersFollowRotationMirroringParentsAndEdits()
    {
        using var host = TestHost.Start();
        var parent = new SceneObject("Parent");
        var box = Make<BoxCollider2D>("Box", 0f, 0f);
        box.Transform.SetParent(parent.Transform);
        box.Size = new Vector2(4f, 1f);
        box.Offset = new Vector2(2f, 0f);

        // The offset of 2 and the width of 4 make the box span x 0 to 4.
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(3.5f, 0f)));

        parent.Transform.LocalScale = new Vector3(-1f, 1f, 1f); // mirrored: it now reaches left
        Assert.Null(Physics2D.OverlapPoint(new Vector2(3.5f, 0f)));
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(-3.5f, 0f)));

        parent.Transform.Rotation = Quaternion.Euler(0f, 0f, 90f); // then turned to point down
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(0f, -3.5f)));

        // The local span becomes -2 to 6. Mirrored and turned, it runs from y -6 to 2, which the
        // bounds below confirm.
        box.Size = new Vector2(8f, 1f);
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(0f, -5.5f)));
        Bounds b = box.Bounds;
        Assert.Equal(-6f, b.Min.Y, 4);
        Assert.Equal(2f, b.Max.Y, 4);
    }

    [Fact]
    public void DistanceIsSignedWithTheNormalTowardsTheOtherAndClosestPointsLieOnTheOutline()
    {
        using var host = TestHost.Start();
        var a = Make<BoxCollider2D>("A", 0f, 0f);
        var b = Make<BoxCollider2D>("B", 0.8f, 0f);
        var capsule = Make<CapsuleCollider2D>("C", 0f, 5f);
        capsule.Size = new Vector2(1f, 3f);

        // The boxes are one unit wide: A ends at 0.5 and B begins at 0.3, so they overlap by 0.2
        // and the distance is negative.
        ColliderDistance2D d = a.Distance(b);
        Assert.True(d.IsOverlapped);
        Assert.Equal(-0.2f, d.Distance, 4);
        Assert.Equal(Vector2.Right, d.Normal);

        // B now begins at 2.5, which leaves a gap of 2.
        b.Transform.Position = new Vector3(3f, 0f, 0f);
        d = Physics2D.Distance(a, b);
        Assert.Equal(2f, d.Distance, 4);
        Assert.False(d.IsOverlapped);

        d = a.Distance(capsule); // the capsule's lower cap is at 3.5 + 0.5 below its centre
        Assert.Equal(3f, d.Distance, 4);
        Assert.Equal(Vector2.Up, d.Normal);
        Assert.Equal(new Vector2(0f, 3.5f), capsule.ClosestPoint(Vector2.Zero));
        // A point inside the collider is its own closest point and is not pushed out to the edge.
        Assert.Equal(new Vector2(0.2f, 5f), capsule.ClosestPoint(new Vector2(0.2f, 5f)));

        // With a disabled collider there is no distance to give, and the result says so through
        // IsValid.
        b.Enabled = false;
        Assert.False(a.Distance(b).IsValid);
    }
}
