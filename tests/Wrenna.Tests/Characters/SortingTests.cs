/*
 * Checks how a sorting map turns a position into a scale, a drawing order and a depth, and how new
 * areas get their values. The maps all come from one helper with two areas, so the expected
 * numbers follow from 100 % at the origin, 80 % at 5 and 50 % at 10. Tests with figures put the
 * map in the scene settings during start-up, then run a few frames so that the followers apply it.
 */
namespace Wrenna.Tests.Characters;

public sealed class SortingTests
{
    /// <summary>
    /// The scale is interpolated between neighbouring planes: 2.5 is half-way from 100 to 80,
    /// giving 90, and 7.5 is half-way from 80 to 50, giving 65. Beyond the last plane it stays at
    /// 50.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f)]
    [InlineData(2.5f, 90f)]
    [InlineData(7.5f, 65f)]
    [InlineData(10f, 50f)] // exactly on the last plane
    [InlineData(14f, 50f)]
    public void ALinearMapScalesBetweenItsAreas(float up, float percent)
    {
        using Stage stage = Stage.Start(withMesh: false);
        SortingMap map = Map();

        Assert.Equal(percent, map.GetScale(new Vector3(0f, up, 0f)), 3);
        map.affectScale = false;
        // With scaling off the answer is the plain factor 1, not 100 %.
        Assert.Equal(1f, map.GetScale(new Vector3(0f, up, 0f)));
    }

    [Fact]
    public void AFigureUpTheMapIsDrawnSmallerAndWalksSlower()
    {
        using Stage stage = Stage.Start(withMesh: false, extra: engine =>
            engine.GetComponent<SceneSettings>()!.sortingMap = Map());
        NPC npc = Follower(stage, "Guard", new Vector3(0f, 7.5f, 0f));
        stage.Host.RunFrames(3);

        // A height of 7.5 gives 65 %, applied as a factor of 0.65. The figure is past the first
        // area's plane at 5, so it takes order 2 from the next.
        Assert.Equal(0.65f, npc.Transform.LocalScale.Y, 3);
        Assert.Equal(0.65f, npc.sortingMapScale, 3);
        Assert.Equal(2, npc.spriteChild!.GetComponent<SpriteRenderer>()!.SortingOrder);
    }

    [Fact]
    public void OfTwoFiguresInOneAreaTheLowerIsDrawnInFront()
    {
        using Stage stage = Stage.Start(withMesh: false, extra: engine =>
            engine.GetComponent<SceneSettings>()!.sortingMap = Map());
        NPC high = Follower(stage, "High", new Vector3(0f, 3f, 0f));
        NPC low = Follower(stage, "Low", new Vector3(1f, 1f, 0f));
        stage.Host.RunFrames(3);

        SpriteRenderer highSprite = high.spriteChild!.GetComponent<SpriteRenderer>()!;
        SpriteRenderer lowSprite = low.spriteChild!.GetComponent<SpriteRenderer>()!;
        // Heights 3 and 1 both lie below the plane at 5, so order cannot separate the figures and
        // depth has to.
        Assert.Equal(highSprite.SortingOrder, lowSprite.SortingOrder);
        Assert.Equal(0f, low.spriteChild.Position.Z, 5);
        Assert.True(high.spriteChild.Position.Z > low.spriteChild.Position.Z); // farther from the camera
        Assert.Equal((1, 0), (high.spriteChild.GetComponent<FollowSortingMap>()!.SharedDepth,
            low.spriteChild.GetComponent<FollowSortingMap>()!.SharedDepth));
    }

    [Fact]
    public void NewAreasFollowTheirNeighboursAndInBetweenScalesSpreadEvenly()
    {
        using Stage stage = Stage.Start(withMesh: false);
        SortingMap map = Map();
        // Copying the last area steps on from it: 10 + 1 = 11, order 2 + 1 = 3, with the scale
        // kept at 50.
        var next = new SortingArea(map.sortingAreas[^1]);
        // Between two areas the position and scale are averages, (5 + 10) / 2 = 7.5 and (80 + 50)
        // / 2 = 65, while the order is the lower area's.
        var between = new SortingArea(map.sortingAreas[0], map.sortingAreas[1]);

        Assert.Equal((11f, 3, 50, ""), (next.z, next.order, next.scale, next.layer));
        Assert.Equal((7.5f, 1, 65), (between.z, between.order, between.scale));
        Assert.Equal(1f, next.color.A);

        map.sortingAreas.Insert(1, between);
        map.SetInBetweenScales();
        // The last area keeps 50. The first moves from 80 to 75, midway between 100 and 50, and
        // the middle one gets 62 from 62.5, since scales are whole numbers.
        Assert.Equal([75, 62, 50], map.sortingAreas.Select(a => a.scale));
    }

    /// <summary>Areas at 5 (80 %, order 1) and 10 (50 %, order 2) up the screen; 100 % at the origin.</summary>
    private static SortingMap Map()
    {
        var obj = new SceneObject("SortingMap");
        // Points the map's forward axis up the screen, so that an area's z is measured along world
        // Y.
        obj.Transform.Rotation = Quaternion.LookRotation(Vector3.Up, Vector3.Back);
        SortingMap map = obj.AddComponent<SortingMap>();
        map.affectScale = true;
        map.sortingAreas =
        [
            new SortingArea { z = 5f, order = 1, scale = 80 },
            new SortingArea { z = 10f, order = 2, scale = 50 },
        ];
        return map;
    }

    /// <summary>
    /// Puts the sprite on a child object and links it to the character in the setup step, before
    /// the character wakes.
    /// </summary>
    private static NPC Follower(Stage stage, string name, Vector3 position)
    {
        var child = new SceneObject(name + " sprite");
        child.AddComponent<SpriteRenderer>();
        child.AddComponent<FollowSortingMap>();
        return stage.AddCharacter<NPC>(name, position, n =>
        {
            child.Transform.SetParent(n.Transform, false);
            n.spriteChild = child.Transform;
            n.followSortingMap = child.GetComponent<FollowSortingMap>();
        });
    }
}
