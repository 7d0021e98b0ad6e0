/*
 * Plays the drag, straight-to-cursor and tank-control movement methods with posted mouse and key
 * events and checks where the player goes and when it stops. Hold and Release split a mouse
 * gesture in two, so a test can look at the player while the button is still down. Positions are
 * given in room units and converted to window pixels by RoomFixture.Window.
 */
namespace Wrenna.Tests.Interaction;

/// <summary>The movement methods other than point-and-click, played through the frame loop.</summary>
public sealed class MovementMethodTests
{
    /// <summary>The room with a movement method; the game sets the mouse's own method at the start.</summary>
    private static RoomFixture Room(MovementMethod method)
    {
        var room = RoomFixture.Start();
        room.Settings.movementMethod = method;
        return room;
    }

    /// <summary>
    /// Presses at one point and glides to another over the first ten frames, then rests there: at
    /// frame 5 the pointer is halfway, and from frame 10 on t stays at 1. The button is left down,
    /// so the caller has to end the gesture with Release.
    /// </summary>
    private static void Hold(RoomFixture room, float x, float y, int frames, float toX, float toY)
    {
        (float wx, float wy) = RoomFixture.Window(x, y);
        (float tx, float ty) = RoomFixture.Window(toX, toY);
        Engine.Post(DeviceEvent.MouseMoved(wx, wy));
        room.Host.Step(1.0 / 60.0);
        Engine.Post(DeviceEvent.MouseButtonDown(0, wx, wy));
        for (int i = 1; i <= frames; i++)
        {
            float t = Math.Min(1f, i / 10f);
            Engine.Post(DeviceEvent.MouseMoved(wx + ((tx - wx) * t), wy + ((ty - wy) * t)));
            room.Host.Step(1.0 / 60.0);
        }
    }

    private static void Release(RoomFixture room, float x, float y)
    {
        (float wx, float wy) = RoomFixture.Window(x, y);
        Engine.Post(DeviceEvent.MouseButtonUp(0, wx, wy));
        // The extra frames let the player slow down, so that the position read next is where it
        // came to rest.
        room.Host.RunFrames(60);
    }

    [Fact]
    public void DraggingFromTheGroundWalksThePlayerThatWayUntilTheRelease()
    {
        using var room = Room(MovementMethod.Drag);
        float startX = room.Player.Transform.Position.X;

        Hold(room, 0f, -3f, 60, 3f, -3f);
        Assert.Equal(DragState.Player, room.Input.dragState);
        float heldX = room.Player.Transform.Position.X;
        // The pointer's travel to the right sets the direction; the player starts at x = -5, well
        // away from where the drag takes place.
        Assert.True(heldX > startX + 0.3f);

        Release(room, 3f, -3f);
        float stoppedX = room.Player.Transform.Position.X;
        room.Host.RunFrames(20);
        Assert.Equal(stoppedX, room.Player.Transform.Position.X, 3);
        Assert.Equal(-3f, room.Player.Transform.Position.Y, 1);
    }

    [Fact]
    public void HoldingThePointerWalksStraightTowardsItAndTheReleaseStops()
    {
        using var room = Room(MovementMethod.StraightToCursor);
        room.Settings.pathfindUpdateFrequency = 0f;

        // Shorter than the hold that tells a hold from a tap: nothing moves yet.
        Hold(room, 0f, -3f, 10, 0f, -3f);
        Assert.Equal(-5f, room.Player.Transform.Position.X, 3);

        Hold(room, 0f, -3f, 90, 0f, -3f);
        float heldX = room.Player.Transform.Position.X;
        // The player has covered at least 0.3 units from x = -5 but has not passed the pointer at
        // x = 0.
        Assert.InRange(heldX, -4.7f, 0f);

        Release(room, 0f, -3f);
        float stoppedX = room.Player.Transform.Position.X;
        room.Host.RunFrames(20);
        Assert.Equal(stoppedX, room.Player.Transform.Position.X, 3);
        // It stopped short of the pointer, so the release ended the walk and not the arrival.
        Assert.True(stoppedX < -0.3f);
    }

    [Fact]
    public void WithTankControlsSidewaysTurnsThePlayerAndForwardsWalksWhereItFaces()
    {
        using var room = RoomFixture.Start(s =>
        {
            s.inputMethod = InputMethod.KeyboardOrController;
            s.directMovementType = DirectMovementType.TankControls;
        });
        Vector3 start = room.Player.Transform.Position;

        Engine.Post(DeviceEvent.KeyDown(KeyCode.D));
        room.Host.RunFrames(30);
        Engine.Post(DeviceEvent.KeyUp(KeyCode.D));
        // The turn is left to settle before the facing is read, since the walk that follows is
        // compared with it.
        room.Host.RunFrames(30);
        // Turning alone must not shift the player at all, so the comparison is exact.
        Assert.Equal(start, room.Player.Transform.Position);
        Vector3 facing = room.Player.TransformForward;

        Engine.Post(DeviceEvent.KeyDown(KeyCode.W));
        room.Host.RunFrames(40);
        Vector3 moved = room.Player.Transform.Position - start;
        Assert.True(moved.Magnitude > 0.3f);

        // In a 2D room the characters' forward (x, 0, z) is the screen's (x, y).
        var expected = new Vector2(facing.X, facing.Z).Normalized;
        var actual = new Vector2(moved.X, moved.Y).Normalized;
        // For unit vectors the dot product is the cosine of the angle between them, so 0.95 allows
        // about 18 degrees between the facing and the walk.
        Assert.True(Vector2.Dot(expected, actual) > 0.95f);
    }
}
