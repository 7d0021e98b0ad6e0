namespace Wrenna.Tests.Interaction;

public sealed class PointAndClickTests
{
    [Fact]
    public void AClickOnTheFloorShowsTheMarkerAndWalksThePlayerThere()
    {
        using var room = RoomFixture.Start();

        room.Click(0f, -3f);

        Assert.True(room.Player.IsMovingAlongPath());
        Assert.NotNull(room.Movement.clickPrefabInstance);
        Assert.Equal(0f, room.Movement.clickPrefabInstance!.Transform.Position.X, 2);
        room.Host.RunUntil(() => !room.Player.IsMovingAlongPath());
        RoomFixture.AssertArrived(0f, room.Player.Transform.Position.X);
        RoomFixture.AssertArrived(-3f, room.Player.Transform.Position.Y);
    }

    [Fact]
    public void AClickAboveTheFloorWalksToItsNearestPoint()
    {
        using var room = RoomFixture.Start();

        // The floor's top edge is at y = -1; a click at y = 0.5 is beside it, within the walkable click range.
        room.Click(-2f, 0.5f);

        room.Host.RunUntil(() => !room.Player.IsMovingAlongPath());
        RoomFixture.AssertArrived(-2f, room.Player.Transform.Position.X);
        // The walk aims 0.1 inside the edge and ends within the destination threshold of that point, never off the floor.
        Assert.InRange(room.Player.Transform.Position.Y, -1.4f, -1f);
    }

    [Theory]
    [InlineData(false, -2f, 0.5f, true)]
    [InlineData(true, -2f, 0.5f, true)]
    [InlineData(false, 10.4f, -3f, true)]
    [InlineData(true, 10.4f, -3f, false)]
    public void WithVerticalDetectionAMissedClickLooksOnlyStraightBelowAndAbove(bool vertical, float x, float y,
        bool walks)
    {
        using var room = RoomFixture.Start(extra: gameEngine =>
        {
            if (vertical)
            {
                gameEngine.GetComponent<SceneSettings>()!.attributes.Add(new InvVar
                {
                    id = 1,
                    label = "UseVerticalNavmeshHitDetection",
                    type = VariableType.Boolean,
                    BooleanValue = true,
                });
            }
        });

        // Right of the floor's end nothing lies straight below or above, though the floor is near.
        room.Click(x, y);

        Assert.Equal(walks, room.Player.IsMovingAlongPath());
        if (walks)
        {
            room.Host.RunUntil(() => !room.Player.IsMovingAlongPath());
            Assert.InRange(room.Player.Transform.Position.Y, -5f, -1f);
            Assert.InRange(room.Player.Transform.Position.X, -10f, 10f);
        }
    }

    [Fact]
    public void AClickNearerThanTheDestinationThresholdStartsNoWalk()
    {
        using var room = RoomFixture.Start();

        room.Click(-4.9f, -3f);

        Assert.False(room.Player.IsMovingAlongPath());
        Assert.Null(room.Movement.clickPrefabInstance);
    }

    [Fact]
    public void WithTouchTheWalkStartsOnReleaseAndNotForATouchBegunOnAHotspot()
    {
        using var room = RoomFixture.Start(s => s.inputMethod = InputMethod.TouchScreen);
        (float wx, float wy) = RoomFixture.Window(0f, -3f);

        Engine.Post(DeviceEvent.TouchBegan(1, wx, wy));
        room.Host.Step(1.0 / 60.0);
        Assert.False(room.Player.IsMovingAlongPath());
        Engine.Post(DeviceEvent.TouchEnded(1, wx, wy));
        room.Host.Step(1.0 / 60.0);
        Assert.True(room.Player.IsMovingAlongPath());

        room.Player.Halt();
        (float gx, float gy) = RoomFixture.Window(4f, 2f);
        Engine.Post(DeviceEvent.TouchBegan(2, gx, gy));
        room.Host.Step(1.0 / 60.0);
        Assert.True(room.Movement.ignoreNextTouchUp);
        Engine.Post(DeviceEvent.TouchMoved(2, wx, wy));
        room.Host.Step(1.0 / 60.0);
        Engine.Post(DeviceEvent.TouchEnded(2, wx, wy));
        room.Host.Step(1.0 / 60.0);
        Assert.False(room.Player.IsMovingAlongPath());
    }

    [Fact]
    public void AFlagToIgnoreTheNextReleaseIsForgottenOnAFrameWithoutTouch()
    {
        using var room = RoomFixture.Start(s => s.inputMethod = InputMethod.TouchScreen);

        // A tap that skipped speech left the flag set while the game was not in play.
        room.Movement.ignoreNextTouchUp = true;
        room.Host.RunFrames(1);
        room.Touch(0f, -3f);

        Assert.True(room.Player.IsMovingAlongPath());
    }

    [Fact]
    public void AStickMovesThePlayerUnderTheLocks()
    {
        using var room = RoomFixture.Start(s => s.inputMethod = InputMethod.KeyboardOrController);
        Assert.Equal(MovementMethod.Direct, room.Settings.movementMethod);
        float startX = room.Player.Transform.Position.X;

        // The player turns to the right before it walks.
        Engine.Post(DeviceEvent.KeyDown(KeyCode.D));
        room.Host.RunFrames(30);
        Assert.True(room.Player.Transform.Position.X > startX + 0.3f);

        // The left lock cancels input to the right: saved locks rely on that reading.
        room.Input.SetLeftLock(true);
        room.Host.RunFrames(60);
        float lockedX = room.Player.Transform.Position.X;
        room.Host.RunFrames(10);
        Assert.Equal(lockedX, room.Player.Transform.Position.X, 3);
        Assert.NotEqual(CharState.Move, room.Player.charState);
    }

    [Fact]
    public void PushingIntoTheEdgeOfTheWalkableAreaStopsThePlayerThere()
    {
        using var room = RoomFixture.Start(s => s.inputMethod = InputMethod.KeyboardOrController);

        // The floor ends at y = -5, two units below the player.
        Engine.Post(DeviceEvent.KeyDown(KeyCode.S));
        room.Host.RunFrames(300);

        Assert.InRange(room.Player.Transform.Position.Y, -5.01f, -4.8f);
        Assert.NotEqual(CharState.Move, room.Player.charState);
        Assert.Equal(-5f, room.Player.Transform.Position.X, 2);
    }
}
