/*
 * Checks how blend shape weights on a mesh follow a shape group's active key, and how a single
 * shape is changed directly. Both tests take a three-shape face from one helper, run a frame so
 * that it starts, and then let frames pass to move the weights. A group holds the weights of its
 * own keys, so the direct change is tested with the groups removed.
 */
namespace Wrenna.Tests.Characters;

public sealed class ShapeableTests
{
    [Fact]
    public void AnActiveKeyEasesInWhileTheOthersGoToZeroAndDisablingBringsItBack()
    {
        using Stage stage = Stage.Start(withMesh: false);
        (Shapeable shapes, SkinnedMeshRenderer mesh) = Face();
        stage.Host.RunFrames(1);
        Assert.Equal([0f, 0f, 0f], Weights(mesh)); // waking zeroes what the mesh was authored with

        shapes.SetActiveKey(1, 2, 100f, 0.5f, MoveMethod.Linear, null);
        // Half of the 0.5 second ease gives about 50 of 100; the range allows for a frame more or
        // less.
        stage.Seconds(0.25f);
        Assert.InRange(mesh.GetBlendShapeWeight(2), 45f, 55f);
        Assert.Equal(0f, mesh.GetBlendShapeWeight(1));
        // Brings the total to 0.55 seconds, just past the end of the ease, so the weight must be
        // exactly 100.
        stage.Seconds(0.3f);
        Assert.Equal(100f, mesh.GetBlendShapeWeight(2));
        Assert.Equal(2, shapes.GetGroup(1)!.GetActiveKeyID());

        shapes.DisableAllKeys(1, 0f, MoveMethod.Linear, null);
        stage.Host.RunFrames(1);
        Assert.Equal([0f, 0f, 0f], Weights(mesh));
        Assert.Equal(-1, shapes.GetGroup(1)!.GetActiveKeyID());
    }

    /// <summary>
    /// A target of 150 is limited to 100, the top of the weight range.
    /// </summary>
    [Theory]
    [InlineData(150f, 0.5f, 100f)]
    [InlineData(40f, 0f, 40f)] // no duration: the target at once
    public void AChangeMovesOneBlendShapeToItsLimitedTarget(float target, float seconds, float expected)
    {
        using Stage stage = Stage.Start(withMesh: false);
        (Shapeable shapes, SkinnedMeshRenderer mesh) = Face();
        shapes.shapeGroups.Clear(); // a group would own the blend shape again once the change ends
        stage.Host.RunFrames(1);

        shapes.Change(0, target, seconds);
        // The extra 0.1 second gives six more frames, so even the case without a duration has
        // frames in which to act.
        stage.Seconds(seconds + 0.1f);

        Assert.Equal(expected, mesh.GetBlendShapeWeight(0));
        Assert.False(shapes.isChanging);
    }

    private static float[] Weights(SkinnedMeshRenderer mesh) =>
        [mesh.GetBlendShapeWeight(0), mesh.GetBlendShapeWeight(1), mesh.GetBlendShapeWeight(2)];

    private static (Shapeable, SkinnedMeshRenderer) Face()
    {
        var obj = new SceneObject("Face");
        // Kept inactive until the authored weights and the group are in place, because waking is
        // what resets the weights.
        obj.SetActive(false);
        SkinnedMeshRenderer mesh = obj.AddComponent<SkinnedMeshRenderer>();
        mesh.BlendShapes = ["jaw", "smile", "frown"];
        for (int i = 0; i < 3; i++)
        {
            mesh.SetBlendShapeWeight(i, 30f);
        }

        Shapeable shapes = obj.AddComponent<Shapeable>();
        shapes.shapeGroups.Add(new ShapeGroup
        {
            ID = 1,
            shapeKeys =
            [
                new ShapeKey { index = 0, ID = 0, label = "jaw" },
                new ShapeKey { index = 1, ID = 1, label = "smile" },
                new ShapeKey { index = 2, ID = 2, label = "frown" },
            ],
        });
        obj.SetActive(true);
        return (shapes, mesh);
    }
}
