/*
 * Checks how a Transform combines its local pose with its parents' poses, and how it converts
 * back. The tests build small hierarchies of scene objects under a running TestHost, change a pose
 * or a parent, and read the world values straight away, without stepping a frame. Some comparisons
 * demand identical floats, because a local value must come back as it was set and a kept rotation
 * must equal a freshly computed one.
 */
namespace Stagio.Tests.Objects;

public sealed class TransformTests
{
    [Fact]
    public void AChildFollowsItsParentsPoseAndItsLocalPositionReadsBackBitForBit()
    {
        using var host = TestHost.Start();
        var parent = new SceneObject("Parent").Transform;
        var child = new SceneObject("Child").Transform;
        child.SetParent(parent, worldPositionStays: false);
        parent.LocalPosition = new Vector3(1f, 2f, 0f);
        parent.LocalRotation = Quaternion.Euler(0f, 0f, 90f);
        parent.LocalScale = new Vector3(2f, 2f, 1f);

        // In the parent's space this doubles to (0.2, 0.6, 0.7), turns to (-0.6, 0.2, 0.7) and
        // shifts by (1, 2, 0), ending at (0.4, 2.2, 0.7).
        var local = new Vector3(0.1f, 0.3f, 0.7f);
        child.LocalPosition = local;

        // Compared without a tolerance: a local position rebuilt from the world position would
        // come back with rounding errors.
        Assert.Equal(local.X, child.LocalPosition.X);
        Assert.Equal(local.Y, child.LocalPosition.Y);
        Assert.Equal(local.Z, child.LocalPosition.Z);
        // +90° about forward takes right to up, so local x runs up the screen, twice as long.
        Assert.True(child.Position == new Vector3(1f - 0.6f, 2f + 0.2f, 0.7f));
        // The turn takes up (0, 1) to (-1, 0). The parent's scale of 2 must not lengthen the
        // direction.
        Assert.True(child.Up == Vector3.Left);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPoseWhenAskedTo()
    {
        using var host = TestHost.Start();
        var first = new SceneObject("First").Transform;
        var second = new SceneObject("Second").Transform;
        second.Position = new Vector3(5f, -1f, 0.5f);
        second.Rotation = Quaternion.Euler(0f, 0f, 30f);
        var child = new SceneObject("Child").Transform;
        child.SetParent(first);
        child.Position = new Vector3(2f, 3f, 0.25f);

        child.SetParent(second, worldPositionStays: true);
        Assert.True(child.Position == new Vector3(2f, 3f, 0.25f));

        child.SetParent(first, worldPositionStays: false);
        // The first parent was never moved, turned or scaled, so under it local and world
        // positions coincide, whatever local position the child brought along.
        Assert.True(child.Position == child.LocalPosition);
    }

    /// <summary>A world rotation is kept once read; it follows every change above it, whichever way it comes.
    /// </summary>
    [Fact]
    public void AKeptWorldRotationFollowsItsParents()
    {
        using var host = TestHost.Start();
        var top = new SceneObject("Top").Transform;
        var middle = new SceneObject("Middle").Transform;
        var child = new SceneObject("Child").Transform;
        var other = new SceneObject("Other").Transform;
        middle.SetParent(top, worldPositionStays: false);
        child.SetParent(middle, worldPositionStays: false);
        child.LocalRotation = Quaternion.Euler(0f, 0f, 10f);
        other.LocalRotation = Quaternion.Euler(0f, 0f, -45f);

        // Multiplies from the top down, grouped as (top * middle) * child. Rounding makes float
        // products depend on the grouping, so Transform has to combine the rotations in this same
        // order for the bits to match.
        Quaternion Expected() => top.LocalRotation * middle.LocalRotation * child.LocalRotation;
        var changes = new (string What, System.Action Change)[]
        {
            ("the top turned", () => top.LocalRotation = Quaternion.Euler(0f, 0f, 30f)),
            ("the middle turned", () => middle.Rotation = Quaternion.Euler(0f, 0f, 75f)),
            ("the child turned", () => child.LocalRotation = Quaternion.Euler(0f, 0f, -5f)),
            ("the middle moved under another", () => middle.SetParent(other, worldPositionStays: false)),
        };
        // This read also makes the child keep a world rotation, so every change below meets a
        // value that has to be renewed.
        Assert.True(SameBits(child.Rotation, Expected()));
        foreach ((string what, System.Action change) in changes)
        {
            change();
            // The changes build on one another. After the last one the middle hangs under the
            // other object, so the product starts there and the top no longer counts.
            Quaternion expected = middle.Parent == other
                ? other.LocalRotation * middle.LocalRotation * child.LocalRotation
                : Expected();
            Assert.True(SameBits(child.Rotation, expected), what);
        }
    }

    /// <summary>
    /// Compares raw bits, so even 0 and -0 count as different.
    /// </summary>
    private static bool SameBits(Quaternion a, Quaternion b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X) &&
        BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y) &&
        BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z) &&
        BitConverter.SingleToInt32Bits(a.W) == BitConverter.SingleToInt32Bits(b.W);

    [Theory]
    [InlineData(1f, 1f, 0f)]
    [InlineData(-1f, 1f, 1f)]
    [InlineData(0f, 0f, 0f)]
    public void WorldToLocalUndoesLocalToWorldAndAZeroScaleGivesNoNaN(float sx, float sy, float sz)
    {
        using var host = TestHost.Start();
        var parent = new SceneObject("Parent").Transform;
        parent.Position = new Vector3(3f, 4f, 0.5f);
        parent.Rotation = Quaternion.Euler(10f, 20f, 30f);
        var child = new SceneObject("Child").Transform;
        child.SetParent(parent, worldPositionStays: false);
        child.LocalScale = new Vector3(sx, sy, sz);
        // An axis scaled to zero loses its coordinate for good, so the point is given 0 there;
        // otherwise no way back could restore it. A scale of (1, 1, 0) uses (0.5, -0.25, 0).
        var point = new Vector3(sx == 0f ? 0f : 0.5f, sy == 0f ? 0f : -0.25f, sz == 0f ? 0f : 2f);

        Vector3 world = child.LocalToWorldMatrix.MultiplyPoint3x4(point);
        Vector3 back = child.WorldToLocalMatrix.MultiplyPoint3x4(world);
        Vector3 viaPoint = child.InverseTransformPoint(world);

        Assert.True(back == point, $"{back} != {point}");
        Assert.True(viaPoint == point, $"{viaPoint} != {point}");
        Assert.False(float.IsNaN(back.X) || float.IsNaN(back.Y) || float.IsNaN(back.Z));
    }
}
