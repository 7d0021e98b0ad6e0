/*
 * Checks path finding, point sampling, edge rays and agent walking on one L-shaped floor. Each
 * test starts a host, then builds the floor, and the static NavSurface queries find it without
 * being handed it. The inner corner at x 2, z 2 blocks some straight lines and leaves others open,
 * which is what the expected values rest on.
 */
namespace Stagio.Tests.Collisions;

public sealed class NavSurfaceTests
{
    // An L of three 2 × 2 squares on the ground: x 0..4 for z 0..2, and x 0..2 for z 2..4.
    private static NavSurface LShape()
    {
        var surface = new SceneObject("Floor").AddComponent<NavSurface>();
        surface.Vertices =
        [
            new(0, 0, 0), new(2, 0, 0), new(4, 0, 0), new(0, 0, 2), new(2, 0, 2), new(4, 0, 2), new(0, 0, 4),
            new(2, 0, 4),
        ];
        // Two triangles per square, joined by shared indices: vertex 4 at (2, 0, 2) belongs to all
        // three squares and is the inner corner.
        surface.Triangles = [0, 1, 4, 0, 4, 3, 1, 2, 5, 1, 5, 4, 3, 4, 7, 3, 7, 6];
        return surface;
    }

    [Fact]
    public void APathTurnsAtTheInnerCornerAndAStraightOneHasTwoCorners()
    {
        using var host = TestHost.Start();
        LShape();
        var path = new NavPath();

        // The straight line reaches z = 2 at x = 2.5 and leaves the floor there, so the path has
        // to bend at vertex 4.
        Assert.True(NavSurface.CalculatePath(new Vector3(3.5f, 0f, 1f), new Vector3(1f, 0f, 3.5f), path));
        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.Equal([new Vector3(3.5f, 0f, 1f), new Vector3(2f, 0f, 2f), new Vector3(1f, 0f, 3.5f)], path.Corners);

        Assert.True(NavSurface.CalculatePath(new Vector3(0.5f, 0f, 0.5f), new Vector3(1.5f, 0f, 3.5f), path));
        Assert.Equal(2, path.CornerCount);

        Assert.False(NavSurface.CalculatePath(new Vector3(0.5f, 0f, 0.5f), new Vector3(9f, 0f, 9f), path));
        Assert.Equal(NavPathStatus.Invalid, path.Status);
    }

    [Fact]
    public void NearestPointsAndRaysStopAtTheEdge()
    {
        using var host = TestHost.Start();
        LShape().Transform.Position = new Vector3(0f, 1f, 0f);

        // The point hangs 2 above the raised floor, yet a range of 0.1 finds it: height straight
        // above does not use up the range.
        Assert.True(NavSurface.SamplePosition(new Vector3(1f, 3f, 1f), out NavHit above, 0.1f));
        Assert.Equal(new Vector3(1f, 1f, 1f), above.Position);
        Assert.True(NavSurface.SamplePosition(new Vector3(3f, 1f, 3f), out NavHit near, 2f));
        Assert.Equal(1f, near.Distance, 4);
        Assert.False(NavSurface.SamplePosition(new Vector3(3f, 1f, 3f), out _, 0.5f));

        // True means blocked; a clear ray returns false and still reports its target as the
        // position.
        Assert.True(NavSurface.Raycast(new Vector3(3.5f, 1f, 1f), new Vector3(1f, 1f, 3.5f), out NavHit blocked));
        Assert.Equal(new Vector3(2.5f, 1f, 2f), blocked.Position);
        Assert.False(NavSurface.Raycast(new Vector3(0.5f, 1f, 0.5f), new Vector3(1.5f, 1f, 3.5f), out NavHit clear));
        Assert.Equal(new Vector3(1.5f, 1f, 3.5f), clear.Position);
    }

    [Fact]
    public void AnAgentWalksItsPathAtItsSpeedAndStops()
    {
        using var host = TestHost.Start();
        LShape();
        var agent = new SceneObject("Walker").AddComponent<NavAgent>();
        Assert.True(agent.Warp(new Vector3(3.5f, 0.3f, 1f)));
        agent.Speed = 2f;
        Assert.True(agent.SetDestination(new Vector3(1f, 0f, 3.5f)));
        float total = agent.RemainingDistance;
        // Both legs, 1.5 by 1 and 1 by 1.5, measure the root of 3.25; the warp's 0.3 of height
        // must not count.
        Assert.Equal(2f * MathF.Sqrt(3.25f), total, 3);
        host.RunFrames(1);

        host.RunFrames(30);
        // Thirty frames at speed 2 cover 1 unit, so a frame lasts 1/60 second.
        Assert.Equal(total - 1f, agent.RemainingDistance, 2);
        host.RunFrames(120);
        Assert.False(agent.HasPath);
        Assert.Equal(new Vector3(1f, 0f, 3.5f), agent.Transform.Position);
    }
}
