/*
 * Checks the geometric shapes Rect, Bounds, Plane, Ray and Ray2D with small hand-computed cases.
 * They fix which edges count as inside, which side stays put when an edge is set, and that ray
 * distances are in world units whatever length of direction was given.
 */
namespace Stagio.Tests.Maths;

public class RectAndBoundsTests
{
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(4f, 2f, true)]
    [InlineData(2f, 1f, true)]
    [InlineData(4.01f, 1f, false)]
    [InlineData(2f, -0.01f, false)]
    public void RectContainsItsEdges(float x, float y, bool expected) =>
        Assert.Equal(expected, new Rect(0f, 0f, 4f, 2f).Contains(new Vector2(x, y)));

    [Fact]
    public void ARectWithNegativeSizeStillHasOrderedEdges()
    {
        // The rect runs from 4 down to 0 in x, so XMin must be the smaller end, not the stored
        // start. The centre is 4 - 4 / 2 = 2.
        var r = new Rect(4f, 2f, -4f, -2f);
        Assert.Equal(0f, r.XMin);
        Assert.Equal(4f, r.XMax);
        Assert.Equal(0f, r.YMin);
        Assert.True(r.Contains(new Vector2(1f, 1f)));
        Assert.Equal(new Vector2(2f, 1f), r.Center);
    }

    [Fact]
    public void RectEdgeSettersKeepTheOppositeEdge()
    {
        var r = new Rect(0f, 0f, 4f, 2f);
        // XMax stays at 4, so the width shrinks to 3. Setting YMax to 5 likewise keeps YMin at 0
        // and makes the height 5.
        r.XMin = 1f;
        r.YMax = 5f;
        Assert.Equal(new Rect(1f, 0f, 3f, 5f), r);
        // Moving the centre keeps the size, so the corner lands at minus half of 3 and 5.
        r.Center = Vector2.Zero;
        Assert.Equal(new Rect(-1.5f, -2.5f, 3f, 5f), r);
        Assert.Equal(Rect.MinMaxRect(1f, 2f, 3f, 5f), new Rect(1f, 2f, 2f, 3f));
    }

    [Fact]
    public void BoundsGrowToEnclose()
    {
        var b = new Bounds(Vector3.Zero, new Vector3(2f, 2f, 2f));
        // The box spans -1 to 1, as its size is the full width. Taking in x = 3 stretches only
        // that side, which moves the centre to 1.
        b.Encapsulate(new Vector3(3f, 0f, 0f));
        Assert.Equal(new Vector3(-1f, -1f, -1f), b.Min);
        Assert.Equal(new Vector3(3f, 1f, 1f), b.Max);
        Assert.Equal(new Vector3(1f, 0f, 0f), b.Center);
        // A unit box centred at y = 5 reaches up to 5.5.
        b.Encapsulate(new Bounds(new Vector3(0f, 5f, 0f), Vector3.One));
        Assert.Equal(5.5f, b.Max.Y);
        Assert.True(b.Contains(new Vector3(3f, 5.5f, 1f)));
        Assert.False(b.Contains(new Vector3(3.01f, 0f, 0f)));
    }

    [Fact]
    public void BoundsGiveClosestPoints()
    {
        var b = new Bounds(Vector3.Zero, new Vector3(2f, 2f, 2f));
        // Each axis is clamped by itself, so y = 0.5 is kept while x and z stop at the faces.
        Assert.Equal(new Vector3(1f, 0.5f, -1f), b.ClosestPoint(new Vector3(5f, 0.5f, -9f)));
        Assert.Equal(new Vector3(0.2f, 0.3f, 0.4f), b.ClosestPoint(new Vector3(0.2f, 0.3f, 0.4f)));
    }

    /// <summary>
    /// A miss reports distance 0, and so does a start inside the box. Sliding along the face at y =
    /// 1 counts as a hit. The diagonal enters at (-1, -1), which is 4 times the square root of 2
    /// away.
    /// </summary>
    public static TheoryData<Vector3, Vector3, bool, float> RaysAtABox => new()
    {
        { new Vector3(-5f, 0f, 0f), Vector3.Right, true, 4f },
        { new Vector3(5f, 0f, 0f), Vector3.Right, false, 0f },
        { new Vector3(0f, 0f, 0f), Vector3.Forward, true, 0f },
        { new Vector3(-5f, 2f, 0f), Vector3.Right, false, 0f },
        { new Vector3(-5f, 1f, 0f), Vector3.Right, true, 4f },
        { new Vector3(-5f, -5f, 0f), new Vector3(1f, 1f, 0f), true, 5.656854f },
    };

    [Theory]
    [MemberData(nameof(RaysAtABox))]
    public void BoundsIntersectRays(Vector3 origin, Vector3 direction, bool hit, float distance)
    {
        var b = new Bounds(Vector3.Zero, new Vector3(2f, 2f, 2f));
        Assert.Equal(hit, b.IntersectRay(new Ray(origin, direction), out float d));
        Assert.Equal(distance, d, 1e-4f);
    }

    [Fact]
    public void PlanesMeasureSidesAndCatchRays()
    {
        var floor = new Plane(Vector3.Up, new Vector3(0f, 2f, 0f));
        Assert.Equal(3f, floor.GetDistanceToPoint(new Vector3(7f, 5f, 1f)), 1e-5f);
        Assert.False(floor.GetSide(Vector3.Zero));
        // The direction has length 2, yet the distance is 10 - 2 = 8, because the ray normalises
        // it.
        Assert.True(floor.Raycast(new Ray(new Vector3(0f, 10f, 0f), new Vector3(0f, -2f, 0f)), out float enter));
        Assert.Equal(8f, enter, 1e-5f);
        // The plane at y = 2 lies behind a ray going down from 0, and the sideways ray below runs
        // parallel to it.
        Assert.False(floor.Raycast(new Ray(Vector3.Zero, Vector3.Down), out enter));
        Assert.False(floor.Raycast(new Ray(Vector3.Zero, Vector3.Right), out enter));
        Assert.Equal(Vector3.Forward, new Plane(Vector3.Zero, Vector3.Right, Vector3.Up).Normal);
        Assert.Equal(Vector2.Up, new Ray2D(Vector2.Zero, new Vector2(0f, 4f)).Direction);
        Assert.Equal(new Vector3(0f, 0f, 3f), new Ray(Vector3.Zero, new Vector3(0f, 0f, 9f)).GetPoint(3f));
    }
}
