/*
 * Checks that a Moveable can run a move, a turn and a scaling side by side, each with its own
 * time, easing and space, and that RememberMoveable saves a running change by its end. Start
 * builds a box under a shelf and returns it with its world, which the caller must dispose. The
 * tests start changes, run part of their time in frames, and then compare, or save, disturb and
 * load.
 */
using Wrenna.Tests.Core;

namespace Wrenna.Tests.World;

public sealed class MoveableTests
{
    private static (QMWorld World, Moveable Box) Start(Vector3 parentAt)
    {
        var world = QMWorld.Start();
        world.Scene("Room").Load("Room");
        var shelf = new SceneObject("Shelf");
        shelf.Transform.Position = parentAt;
        var box = new SceneObject("Box", typeof(Moveable), typeof(RememberMoveable));
        // The box keeps its local position of zero, so it sits exactly at the shelf and parentAt
        // is the whole gap between local and world positions.
        box.Transform.SetParent(shelf.Transform, false);
        return (world, box.GetComponent<Moveable>()!);
    }

    [Fact]
    public void ItMovesTurnsAndScalesAtOnceEachWithItsOwnEasing()
    {
        (QMWorld world, Moveable box) = Start(Vector3.Zero);
        using QMWorld _ = world;

        box.Move(new Vector3(4f, 0f, 0f), MoveMethod.Linear, false, 1f, TransformType.Translate, false, null, false);
        // The sixth argument turns the box through its Euler angles, so 360 degrees sweep a full
        // circle instead of counting as no turn at all.
        box.Move(new Vector3(0f, 360f, 0f), MoveMethod.EaseIn, false, 1f, TransformType.Rotate, true, null, false);
        box.Move(new Vector3(3f, 3f, 3f), MoveMethod.Smooth, false, 2f, TransformType.Scale, false, null, false);
        world.Host.RunFrames(30);

        // After half a second the linear move is half done, at 2 of 4. The scaling is a quarter
        // through its two seconds, where a linear one would be at 1.5; the smooth start keeps it
        // below that.
        Assert.InRange(box.Transform.LocalPosition.X, 1.8f, 2.2f);
        Assert.InRange(box.Transform.LocalEulerAngles.Y, 40f, 140f);
        Assert.InRange(box.Transform.LocalScale.X, 1.05f, 1.5f);
        // None of the three was started as CopyMarker, yet asking for that kind answers true while
        // they run.
        Assert.True(box.IsMoving(TransformType.CopyMarker));

        // That makes 130 frames in all, past the 120 the scaling needs.
        world.Host.RunFrames(100);
        Assert.False(box.IsMoving(TransformType.Rotate) || box.IsMoving(TransformType.Scale));
        Assert.Equal(4f, box.Transform.LocalPosition.X, 4);
        Assert.Equal(3f, box.Transform.LocalScale.Y, 4);

        // A full turn given as a rotation starts where it ends, so it is done at once.
        box.Move(new Vector3(0f, 360f, 0f), MoveMethod.Linear, false, 1f, TransformType.Rotate, false, null, false);
        Assert.False(box.IsMoving(TransformType.Rotate));
    }

    [Fact]
    public void ARunningLocalMoveKeepsItsSpaceAndIsSavedWhereItWillEnd()
    {
        (QMWorld world, Moveable box) = Start(new Vector3(10f, 0f, 0f));
        using QMWorld _ = world;

        // The target is local, so with the shelf at 10 the box passes world x = 11 halfway and
        // ends at 12.
        box.Move(new Vector3(2f, 0f, 0f), MoveMethod.Linear, false, 1f, TransformType.Translate, false, null, false);
        // A world-space scale cannot be changed over time; the request is answered with the
        // warning checked at the end.
        box.Move(new Vector3(0f, 1f, 0f), MoveMethod.Linear, true, 2f, TransformType.Scale, false, null, false);
        world.Host.RunFrames(30);
        Assert.InRange(box.Transform.Position.X, 10.8f, 11.2f);

        string saved = box.GetComponent<RememberMoveable>()!.SaveData();
        // More frames, the stop and the reset take the box away from the saved state, so the final
        // position can only come from the load.
        world.Host.RunFrames(6);
        box.StopMoving();
        box.Transform.LocalPosition = Vector3.Zero;
        box.GetComponent<RememberMoveable>()!.LoadData(saved);

        Assert.Equal(new Vector3(12f, 0f, 0f), box.Transform.Position);
        Assert.Equal(new Vector3(0f, 1f, 0f), box.Transform.LocalScale);
        Assert.False(box.IsMoving(TransformType.Translate));
        Assert.Contains(world.Host.Log, e => e.Message.StartsWith(
            "Cannot change the world-space scale value of Box over time.", StringComparison.Ordinal));
    }

    [Fact]
    public void ARunningWorldTurnOfAParentedObjectLoadsAtItsEndAfterALocalMoveOfAnotherKind()
    {
        (QMWorld world, Moveable box) = Start(Vector3.Zero);
        using QMWorld _ = world;
        // With the parent turned by 90 degrees, a world angle of 45 and a local one of 45 are
        // different rotations.
        box.Transform.Parent!.Rotation = Quaternion.Euler(0f, 90f, 0f);

        box.Move(new Vector3(0f, 45f, 0f), MoveMethod.Linear, true, 1f, TransformType.Rotate, false, null, false);
        // This later change is local. If its space were saved for the turn as well, the box would
        // load at 90 + 45 = 135 degrees in the world instead of 45.
        box.Move(new Vector3(2f, 2f, 2f), MoveMethod.Linear, false, 1f, TransformType.Scale, false, null, false);
        world.Host.RunFrames(30);

        string saved = box.GetComponent<RememberMoveable>()!.SaveData();
        box.StopMoving();
        box.Transform.LocalRotation = Quaternion.Identity;
        box.GetComponent<RememberMoveable>()!.LoadData(saved);

        Assert.True(box.Transform.Rotation == Quaternion.Euler(0f, 45f, 0f));
    }
}
