/*
 * Plans routes over one L-shaped floor with two navigation engines, and walks an NPC along one
 * with an agent. The same outline and triangles feed a mesh collider in one stage and a navigation
 * surface in the other, so both engines are held to the same bend at the inner corner. Routes are
 * lists of points that leave out the start and end with the place reached. Further tests cover a
 * floor without a mesh and the drop of a screen point onto the floor.
 */
using Stagio.Testing;

namespace Wrenna.Tests.Characters;

/// <summary>The two engines of 3D scenes: the mesh-collider search and the engine's own navigation surface.</summary>
public sealed class NavigationEngineTests
{
    // An L on the ground: x 0..4 for z 0..1, and x 0..1 for z 0..4; its inner corner is (1, 1).
    private static readonly Vector3[] LOutline =
        [new(0, 0, 0), new(4, 0, 0), new(4, 0, 1), new(1, 0, 1), new(1, 0, 4), new(0, 0, 4)];

    /// <summary>
    /// A fan of four triangles around vertex 0. This fills the L exactly because straight lines
    /// from (0, 0) reach the other corners without leaving the floor; a changed outline may need
    /// other triangles.
    /// </summary>
    private static readonly int[] LTriangles = [0, 1, 2, 0, 2, 3, 0, 3, 4, 0, 4, 5];

    /// <summary>
    /// The straight line between the two arm ends passes through (2, 2), which is off the floor, so
    /// a route from one to the other has to bend at (1, 1).
    /// </summary>
    private static readonly Vector3 ArmEnd = new(3.5f, 0f, 0.5f);
    private static readonly Vector3 OtherArmEnd = new(0.5f, 0f, 3.5f);

    /// <summary>
    /// Starts a stage whose scene settings point at the L-shaped floor. Without withMesh the
    /// collider is left empty, and filterMesh, if given, is then the shown mesh that can be
    /// borrowed. The crate is there to have another collider whose collisions with the floor can be
    /// checked.
    /// </summary>
    private static Stage MeshColliderStage(bool withMesh = true, Mesh? filterMesh = null) =>
        Stage.Start(method: QM_NavigationMethod.meshCollider, extra: gameEngine =>
        {
            new SceneObject("Crate").AddComponent<BoxCollider>();
            var floor = new SceneObject("Floor");
            floor.AddComponent<MeshCollider>().SharedMesh =
                withMesh ? new Mesh { Vertices = LOutline, Triangles = LTriangles } : null;
            if (filterMesh != null)
            {
                floor.AddComponent<MeshFilter>().SharedMesh = filterMesh;
            }

            gameEngine.GetComponent<SceneSettings>()!.navMesh = floor.AddComponent<NavigationMesh>();
        });

    [Fact]
    public void AMeshColliderRouteTurnsAtTheInnerCornerAndAnOffMeshTargetMovesToTheNearestVertex()
    {
        using Stage stage = MeshColliderStage();
        var engine = (NavigationEngine_meshCollider)stage.Navigation.navigationEngine!;
        Assert.Equal(LayerMask.NameToLayer("NavMesh"), stage.Scene.navMesh!.SceneObject.Layer);
        Assert.True(Physics.GetIgnoreCollision(stage.Scene.navMesh.Collider!,
            SceneObject.Find("Crate")!.GetComponent<BoxCollider>()!)); // other bodies pass through the floor

        Assert.Equal([OtherArmEnd], engine.GetPointsArray(new Vector3(0.5f, 0f, 0.5f), OtherArmEnd));
        Assert.Equal([new Vector3(1f, 0f, 1f), OtherArmEnd], engine.GetPointsArray(ArmEnd, OtherArmEnd));
        Assert.False(engine.pathFailed);

        // (2, 2) is off the floor: the walk ends on the vertex nearest to it, the inner corner.
        Assert.Equal([new Vector3(1f, 0f, 1f)], engine.GetPointsArray(ArmEnd, new Vector3(2f, 0f, 2f)));
    }

    [Fact]
    public void AMeshColliderWithoutAMeshBorrowsTheShownOneOrWarns()
    {
        var shown = new Mesh { Vertices = LOutline, Triangles = LTriangles };
        // The first stage is closed before the second one starts, so that the two floors and logs
        // do not mix.
        using (Stage stage = MeshColliderStage(withMesh: false, filterMesh: shown))
        {
            Assert.Same(shown, stage.Scene.navMesh!.GetComponent<MeshCollider>()!.SharedMesh);
            Assert.Contains(stage.Host.Log, e =>
                e.Message.StartsWith("Floor has no MeshCollider mesh - temporarily using MeshFilter mesh instead.", StringComparison.Ordinal));
            var engine = (NavigationEngine_meshCollider)stage.Navigation.navigationEngine!;
            Assert.Equal(2, engine.GetPointsArray(ArmEnd, OtherArmEnd).Length);
        }

        using (Stage bare = MeshColliderStage(withMesh: false))
        {
            Assert.Contains(bare.Host.Log, e => e.Message.StartsWith("Floor has no MeshCollider mesh.", StringComparison.Ordinal));
            // With no mesh to search, the route is the bare target, although the line to it leaves
            // the L.
            Vector3[] route = bare.Navigation.navigationEngine!.GetPointsArray(ArmEnd, OtherArmEnd);
            Assert.Equal([OtherArmEnd], route);
        }
    }

    [Fact]
    public void AScreenPointDropsOntoTheMeshBehindItAndWithoutTheMeshLayerStaysPut()
    {
        using Stage stage = MeshColliderStage();
        SceneObject camera = SceneObject.Find("MainCamera")!;
        camera.Transform.Position = new Vector3(0.5f, 2f, -5f);
        // With perspective the line of sight runs from the camera through the point. It sinks 1.5
        // over the 6 units of depth between them, so the remaining 0.5 takes 2 more, and it meets
        // the floor at z = 3, still on the arm that ends at z = 4.
        camera.GetComponent<Camera>()!.Orthographic = false;
        var above = new Vector3(0.5f, 0.5f, 1f);

        Vector3 onFloor = DevIver.GetScreenNavMesh(above);
        Assert.Equal(0f, onFloor.Y, 3);
        Assert.True(onFloor.Z > above.Z); // further along the line of sight

        stage.Scene.navMesh!.SceneObject.Layer = 31;
        // The layer name no longer matches an existing layer, so the search has nothing to hit and
        // the point comes back unchanged.
        stage.Settings.navMeshLayer = "Nowhere";
        Assert.Equal(above, DevIver.GetScreenNavMesh(above));
    }

    /// <summary>
    /// Starts a stage with the same L given to the engine's own navigation surface. The segment
    /// component is added last, after the surface has its geometry.
    /// </summary>
    private static Stage SurfaceStage() =>
        Stage.Start(method: QM_NavigationMethod.StagioNavigation, extra: _ =>
        {
            var floor = new SceneObject("Floor");
            NavSurface surface = floor.AddComponent<NavSurface>();
            surface.Vertices = LOutline;
            surface.Triangles = LTriangles;
            floor.AddComponent<NavMeshSegment>();
        });

    [Fact]
    public void TheEngineSurfaceGivesCornersWithoutTheStartPlacesNearbyTargetsAndRefusesFarOnes()
    {
        using Stage stage = SurfaceStage();
        NavigationEngine engine = stage.Navigation.navigationEngine!;
        Assert.IsType<NavigationEngine_StagioNavigation>(engine);
        Assert.Equal(LayerMask.NameToLayer("NavMesh"), SceneObject.Find("Floor")!.Layer);

        Assert.Equal([new Vector3(1f, 0f, 1f), OtherArmEnd], engine.GetPointsArray(ArmEnd, OtherArmEnd));

        // 1.5 off the floor's end: placed on the edge by the widening search.
        Vector3[] placed = engine.GetPointsArray(ArmEnd, new Vector3(5.5f, 0f, 0.5f));
        Assert.Equal(4f, placed[^1].X, 2);
        Assert.Equal(0.5f, placed[^1].Z, 2);

        // Further from the floor than the walk is long: no walk at all.
        Assert.Empty(engine.GetPointsArray(new Vector3(9f, 0f, 9f), new Vector3(9.5f, 0f, 9f)));
    }

    [Fact]
    public void AnAgentWalksAnNpcAlongItsPathAndJumpsWithItsTeleport()
    {
        using Stage stage = SurfaceStage();
        NPC npc = stage.AddCharacter<NPC>("Sexton", ArmEnd, n => n.SceneObject.AddComponent<NavAgent>());
        var integration = npc.SceneObject.AddComponent<NavMeshAgentIntegration>();
        integration.useQMForSpeedValues = true;
        stage.Host.RunFrames(2);
        // The agent does the moving, so the character itself is left with turning.
        Assert.Equal(MotionControl.JustTurning, npc.motionControl);

        npc.MoveToPoint(OtherArmEnd, false, true);
        bool cutCorner = false;
        stage.WalkUntilIdle(npc, () =>
        {
            Vector3 p = npc.Transform.Position;
            // A place with both x and z above 1 lies in the notch of the L. The extra 0.01
            // forgives rounding at the corner itself.
            cutCorner |= p.X > 1.01f && p.Z > 1.01f;
        });

        Assert.False(cutCorner);
        Assert.InRange(Vector3.Distance(npc.Transform.Position, OtherArmEnd), 0f, 0.3f);
        // With useQMForSpeedValues on, the agent takes its speed from the character's walk speed.
        Assert.Equal(npc.walkSpeedScale, npc.GetComponent<NavAgent>()!.Speed);

        npc.Teleport(new Vector3(0.5f, 0f, 0.5f));
        Assert.Equal(new Vector3(0.5f, 0f, 0.5f), npc.Transform.Position);
        // The agent must have no path after the jump, or it would walk on toward an old goal.
        Assert.False(npc.GetComponent<NavAgent>()!.HasPath);
    }
}
