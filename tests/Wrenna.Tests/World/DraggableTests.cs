/*
 * Checks draggable objects on straight and hinged tracks: end stops, snapping, revolution limits,
 * automatic travel and rolling. Start loads a room and adds a Hand, which pushes whatever it holds
 * on each physics step; Draggable builds the body on its track. A test positions the track,
 * creates the draggable, lets a few frames pass so that it settles in, and only then grabs it or
 * moves it. Snap and drop handlers hang on static events, so they are removed in a finally block
 * to keep them out of other tests.
 */
using Wrenna.Tests.Core;

namespace Wrenna.Tests.World;

public sealed class DraggableTests
{
    /// <summary>Pushes a held draggable every physics step, the way the input service does.</summary>
    private sealed class Hand : Component
    {
        /// <summary>
        /// May stay set after the object is released: the IsHeld check in PhysicsStep ends the
        /// pushing, so a test only needs to call LetGo.
        /// </summary>
        public Moveable_Drag? held;
        /// <summary>
        /// Evaluated anew on every step, so the push can follow the object as it turns.
        /// </summary>
        public Func<Moveable_Drag, Vector3> force = _ => Vector3.Zero;

        protected override void PhysicsStep()
        {
            if (held != null && held.IsHeld)
            {
                held.ApplyDragForce(force(held), Vector3.Zero, 10f);
            }
        }
    }

    private static Moveable_Drag Draggable(string name, DragTrack track, Action<Moveable_Drag>? setUp = null)
    {
        var body = new SceneObject(name);
        // The body sleeps until the rigidbody, the collider, the track and the test's own settings
        // are in place, so the draggable finds them all when it wakes.
        body.SetActive(false);
        body.AddComponent<Rigidbody>();
        body.AddComponent<SphereCollider>().Radius = 0.5f;
        Moveable_Drag drag = body.AddComponent<Moveable_Drag>();
        drag.track = track;
        setUp?.Invoke(drag);
        body.SetActive(true);
        return drag;
    }

    private static (QMWorld World, Hand Hand) Start()
    {
        var world = QMWorld.Start();
        world.Scene("Room").Load("Room");
        return (world, new SceneObject("Hand", typeof(Hand)).GetComponent<Hand>()!);
    }

    [Fact]
    public void ADrawerStaysOnItsRailStopsAtItsEndsAndSettlesOnASnapPointOnce()
    {
        (QMWorld world, Hand hand) = Start();
        using QMWorld _ = world;
        var rail = new SceneObject("Rail", typeof(DragTrack_Straight));
        // The track runs along its own up axis, so turning it by -90 degrees about Z lays it along
        // world X.
        rail.Transform.Rotation = Quaternion.Euler(0f, 0f, -90f);
        DragTrack_Straight track = rail.GetComponent<DragTrack_Straight>()!;
        track.doSnapping = true;
        track.allTrackSnapData.Add(new TrackSnapData(0.5f, []) { width = 0.2f });
        Moveable_Drag drawer = Draggable("Drawer", track);
        int snaps = 0, drops = 0;
        void OnSnap(DragBase d, DragTrack? t, TrackSnapData? s) => snaps++;
        void OnDrop(DragBase d) => drops++;
        EventManager.OnDraggableSnap += OnSnap;
        EventManager.OnDropMoveable += OnDrop;
        try
        {
            world.Host.RunFrames(3);
            Assert.Equal(0f, drawer.trackValue, 3);
            // The end stop must exist before the push starts, because the drawer is meant to come
            // to rest against it.
            Assert.NotNull(drawer.maxCollider);

            hand.held = drawer;
            // The upward 300 points off the rail, and gravity is left on, so the checks for Y and
            // Z at zero prove that the track cancels both.
            hand.force = _ => new Vector3(500f, 300f, 0f);
            drawer.Grab(drawer.Transform.Position);
            world.Host.RunFrames(120);

            // The stop, not the clamp, holds it: it is still pushed, yet no longer moving.
            Assert.InRange(drawer.trackValue, 0.97f, 1.001f);
            Assert.True(drawer.Velocity.Magnitude < 0.5f, "velocity " + drawer.Velocity);
            Assert.Equal(0f, drawer.Transform.Position.Y, 3);
            Assert.Equal(0f, drawer.Transform.Position.Z, 3);

            hand.force = _ => new Vector3(-500f, 0f, 0f);
            // Pulled back past the snap point at 0.5, the drawer is released on the first frame
            // below 0.42 and has to be drawn back up to it.
            world.Host.RunUntil(() => drawer.trackValue < 0.42f, 200);
            drawer.LetGo();
            world.Host.RunFrames(90);

            Assert.Equal(0.5f, drawer.trackValue, 3);
            // The rail is 2 units long, so a track value of 0.5 stands at X = 1.
            Assert.Equal(1f, drawer.Transform.Position.X, 2);
            // The handlers count over the whole run, so settling for 90 frames must not raise the
            // snap or the drop a second time.
            Assert.Equal(1, snaps);
            Assert.Equal(1, drops);
        }
        finally
        {
            EventManager.OnDraggableSnap -= OnSnap;
            EventManager.OnDropMoveable -= OnDrop;
        }
    }

    /// <summary>
    /// Revolutions count from 0, so the last of two is number 1. With the dial at the end of that
    /// turn, the position along the track is 1 + 1 = 2.
    /// </summary>
    [Fact]
    public void ADialTurnedByHandStopsAfterItsLastRevolution()
    {
        (QMWorld world, Hand hand) = Start();
        using QMWorld _ = world;
        var axle = new SceneObject("Axle", typeof(DragTrack_Hinge));
        DragTrack_Hinge hinge = axle.GetComponent<DragTrack_Hinge>()!;
        hinge.maxAngle = 360f;
        hinge.limitRevolutions = true;
        hinge.maxRevolutions = 2;
        // Without gravity, the hand alone turns the dial.
        Moveable_Drag dial = Draggable("Dial", hinge, d => d.GetComponent<Rigidbody>()!.UseGravity = false);
        world.Host.RunFrames(3);

        hand.held = dial;
        // Up is read from the dial's current rotation and the grip is to its right, so the push
        // stays at a right angle to the arm through the whole turn.
        hand.force = d => d.Transform.Up * 100f;
        dial.Grab(dial.Transform.Position + dial.Transform.Right);
        world.Host.RunFrames(240);

        Assert.Equal(1, dial.revolutions);
        Assert.Equal(1f, dial.trackValue, 3);
        Assert.Equal(2f, dial.GetPositionAlong(), 3);
        Assert.Equal(Vector3.Zero, dial.Transform.Position);
    }

    [Fact]
    public void AHingeHeldOnItsAxisIsNotTurned()
    {
        (QMWorld world, Hand hand) = Start();
        using QMWorld _ = world;
        DragTrack_Hinge hinge = new SceneObject("Axle", typeof(DragTrack_Hinge)).GetComponent<DragTrack_Hinge>()!;
        Moveable_Drag dial = Draggable("Dial", hinge, d => d.GetComponent<Rigidbody>()!.UseGravity = false);
        world.Host.RunFrames(3);

        hand.held = dial;
        hand.force = d => d.Transform.Up * 100f;
        // Gripped at its centre, the dial gives the force no arm to turn it with. The zero-length
        // arm must not put NaN into the rotation.
        dial.Grab(dial.Transform.Position);
        world.Host.RunFrames(30);

        Assert.Equal(0f, dial.trackValue, 4);
        Assert.False(float.IsNaN(dial.Transform.Rotation.W));
    }

    [Fact]
    public void AnAutomaticTravelAtSpeedZeroArrivesAtOnceWithoutASnapEvent()
    {
        QMWorld world = Start().World;
        using QMWorld _ = world;
        DragTrack_Straight track = new SceneObject("Rail", typeof(DragTrack_Straight)).GetComponent<DragTrack_Straight>()!;
        // The snap point sits exactly at the destination, so a missing snap event can't be
        // explained by the drawer stopping elsewhere.
        track.allTrackSnapData.Add(new TrackSnapData(0.75f, []));
        Moveable_Drag drawer = Draggable("Drawer", track, d => d.GetComponent<Rigidbody>()!.UseGravity = false);
        world.Host.RunFrames(2);
        int snaps = 0;
        void OnSnap(DragBase d, DragTrack? t, TrackSnapData? s) => snaps++;
        EventManager.OnDraggableSnap += OnSnap;
        try
        {
            drawer.AutoMoveAlongTrack(0.75f, 0f, true, 1, 0);
            // Compared exactly and before another frame runs: at speed zero the call itself places
            // the drawer. The check two frames later shows that physics leaves it there.
            Assert.Equal(0.75f, drawer.trackValue);
            Assert.False(drawer.IsAutoMoving());
            world.Host.RunFrames(2);
            Assert.Equal(0.75f, drawer.trackValue, 3);
            Assert.Equal(0, snaps);
        }
        finally
        {
            EventManager.OnDraggableSnap -= OnSnap;
        }
    }

    /// <summary>
    /// The ID starts at 0 and rises by one each time the list, read once from the front, holds that
    /// value. For 1, 0 the 1 doesn't equal 0, then the 0 does, which gives 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2 }, 3)]
    [InlineData(new[] { 1, 0 }, 1)]
    [InlineData(new int[0], 0)]
    public void ANewSnapPointTakesTheIDAfterThoseMetInOrder(int[] existing, int expected) =>
        Assert.Equal(expected, new TrackSnapData(0.5f, existing).ID);

    [Fact]
    public void OverlappingSnapRegionsSendTheObjectToTheNearerPointAndTiesToTheFirst()
    {
        QMWorld world = Start().World;
        using QMWorld _ = world;
        DragTrack_Straight track = new SceneObject("Rail", typeof(DragTrack_Straight)).GetComponent<DragTrack_Straight>()!;
        track.allTrackSnapData.Add(new TrackSnapData(0.4f, []));
        track.allTrackSnapData.Add(new TrackSnapData(0.6f, [0]));
        // From 0.5 this point is 0.05 away and the other two about 0.1, so it wins although it is
        // listed last. Its ID is 2, after 0 and 1.
        track.allTrackSnapData.Add(new TrackSnapData(0.55f, [0, 1]));
        Moveable_Drag drawer = Draggable("Drawer", track);
        world.Host.RunFrames(2);

        drawer.trackValue = 0.5f;
        track.SnapToNearest(drawer);
        // SnapToNearest begins an automatic move, and its target can be read at once without
        // running a frame.
        Assert.Equal(2, drawer.activeAutoMove!.snapID);

        track.allTrackSnapData.RemoveAt(2);
        drawer.trackValue = 0.5f;
        track.SnapToNearest(drawer);
        // Points 0.4 and 0.6 are now about equally far away, and the one listed first, with ID 0,
        // is chosen.
        Assert.Equal(0, drawer.activeAutoMove!.snapID);
    }

    [Fact]
    public void ARollingObjectWithoutARadiusSlidesWithoutTurning()
    {
        QMWorld world = Start().World;
        using QMWorld _ = world;
        DragTrack_Straight track = new SceneObject("Rail", typeof(DragTrack_Straight)).GetComponent<DragTrack_Straight>()!;
        track.rotationType = DragRotationType.Roll;
        Moveable_Drag ball = Draggable("Ball", track, d => d.GetComponent<Rigidbody>()!.UseGravity = false);
        world.Host.RunFrames(2);
        // Cleared only after startup, so that a value worked out from the sphere collider can't
        // replace the zero.
        ball.colliderRadius = 0f;

        track.SetPositionAlong(0.5f, ball);
        world.Host.RunFrames(2);

        Quaternion rotation = ball.Transform.Rotation;
        // A NaN in any one component makes the whole sum NaN, so one check covers all four.
        Assert.False(float.IsNaN(rotation.X + rotation.Y + rotation.Z + rotation.W));
        // This rail isn't rotated and is 2 units long, so half way along it is Y = 1.
        Assert.Equal(1f, ball.Transform.Position.Y, 2);
    }
}
