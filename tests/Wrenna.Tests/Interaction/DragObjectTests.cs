/*
 * Checks that a draggable object is grabbed by a press, pushed by pointer movement and let go on
 * release or when gameplay stops. AddCrate places a Crate away from the gate, and the tests post
 * mouse events at window positions converted from room coordinates, running frames between them so
 * the input handling can react. The crate keeps the forces it receives in a list, which lets a
 * test judge direction without relying on physics. The last test sets the held object directly
 * instead of pressing on it.
 */
namespace Wrenna.Tests.Interaction;

public sealed class DragObjectTests
{
    /// <summary>A draggable that records the forces it is given.</summary>
    private sealed class Crate : DragBase
    {
        public List<Vector3> Forces { get; } = [];

        /// <summary>
        /// Only records the force and applies nothing to the body, so the crate does not move away
        /// from the pointer.
        /// </summary>
        public override void ApplyDragForce(Vector3 force, Vector3 mousePosition, float _distanceToCamera) =>
            Forces.Add(force);
    }

    private static Crate AddCrate(bool invertInput)
    {
        var body = new SceneObject("Crate");
        // Kept inactive until its body, collider and settings are in place, so the crate does not
        // wake up half configured.
        body.SetActive(false);
        body.Transform.Position = new Vector3(-3f, 1f, 0f);
        // Without this the crate would fall away from the point the tests press on.
        body.AddComponent<Rigidbody>().UseGravity = false;
        body.AddComponent<BoxCollider>();
        Crate crate = body.AddComponent<Crate>();
        crate.invertInput = invertInput;
        crate.playerMovementReductionFactor = 0.25f;
        body.SetActive(true);
        return crate;
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, -1f)]
    public void APressOnADraggableTakesHoldPushesItWithThePointerAndLetsGoOnRelease(bool invert, float sign)
    {
        using RoomFixture room = RoomFixture.Start();
        Crate crate = AddCrate(invert);
        int grabs = 0;
        void OnGrab(DragBase d) => grabs++;
        EventManager.OnGrabMoveable += OnGrab;
        try
        {
            (float x, float y) = RoomFixture.Window(-3f, 1f);
            Engine.Post(DeviceEvent.MouseMoved(x, y));
            Engine.Post(DeviceEvent.MouseButtonDown(0, x, y));
            room.Host.RunFrames(5);

            Assert.True(crate.isHeld);
            Assert.True(room.Input.IsDragObjectHeld(crate));
            Assert.Equal(DragState.Moveable, room.Input.GetDragState());
            // Holding the crate slows the player by its reduction factor: 1 - 0.25 leaves 0.75.
            // After release the factor is 1 again.
            Assert.Equal(0.75f, room.Input.GetDragMovementSlowDown(), 3);
            Assert.Equal(1, grabs);

            // Drops whatever was recorded during the press, leaving only forces caused by the
            // movement below.
            crate.Forces.Clear();
            for (int i = 1; i <= 5; i++)
            {
                Engine.Post(DeviceEvent.MouseMoved(x + (i * 10f), y));
                room.Host.Step(1.0 / 60.0);
            }

            // The pointer moves right, so the force points along positive X, or negative X when
            // inverted. Single frames may give no force, hence one strict check and one that
            // admits zero.
            Assert.Contains(crate.Forces, f => f.X * sign > 0f);
            Assert.All(crate.Forces, f => Assert.True(f.X * sign >= 0f, "force " + f));

            Engine.Post(DeviceEvent.MouseButtonUp(0, x + 50f, y));
            room.Host.RunFrames(2);

            Assert.False(crate.isHeld);
            Assert.False(room.Input.IsDragObjectHeld());
            Assert.Equal(1f, room.Input.GetDragMovementSlowDown());
        }
        finally
        {
            // The event is static and would otherwise keep this handler after the test.
            EventManager.OnGrabMoveable -= OnGrab;
        }
    }

    [Fact]
    public void APressBesideTheDraggableOrOutsideGameplayHoldsNothing()
    {
        using RoomFixture room = RoomFixture.Start();
        Crate crate = AddCrate(false);
        (float x, float y) = RoomFixture.Window(-6f, 2f);
        Engine.Post(DeviceEvent.MouseMoved(x, y));
        Engine.Post(DeviceEvent.MouseButtonDown(0, x, y));
        room.Host.RunFrames(5);
        Assert.False(crate.isHeld);
        Engine.Post(DeviceEvent.MouseButtonUp(0, x, y));
        room.Host.RunFrames(2);

        // Taken hold of, then dropped as soon as a cutscene begins.
        (x, y) = RoomFixture.Window(-3f, 1f);
        Engine.Post(DeviceEvent.MouseMoved(x, y));
        Engine.Post(DeviceEvent.MouseButtonDown(0, x, y));
        room.Host.RunFrames(5);
        Assert.True(crate.isHeld);
        room.State.gameState = GameState.Cutscene;
        room.Host.RunFrames(2);
        Assert.False(crate.isHeld);
        Assert.False(room.Input.IsDragObjectHeld());
    }
    [Fact]
    public void AHeldObjectThatNeedsTheCursorKeepsTheCursorToggle()
    {
        using RoomFixture room = RoomFixture.Start();
        bool before = room.Input.GetInGameCursorState();

        room.Input.dragObject = AddCrate(false);
        // While an object is held the toggle is ignored; once it is cleared, the same call flips
        // the state.
        room.Input.ToggleCursor();
        Assert.Equal(before, room.Input.GetInGameCursorState());

        room.Input.dragObject = null;
        room.Input.ToggleCursor();
        Assert.NotEqual(before, room.Input.GetInGameCursorState());
    }
}
