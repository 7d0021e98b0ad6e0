/*
 * Drives cameras by scripted input and checks the angles, distances and positions they settle on.
 * Axes supplies the stick input, Orbit and Eyes build the two kinds of camera, and ScriptedDrag
 * feeds a constant drag to a third. The usual path is to start a CameraRoom, build the camera, run
 * a frame or more, change input or state, then run more frames and compare. Frames advance a
 * sixtieth of a second, which the exact figures rely on.
 */
using static Wrenna.Tests.World.GameCamera3DTests;

namespace Wrenna.Tests.World;

/// <summary>The third- and first-person cameras, run by the state loop and the physics steps.</summary>
public sealed class SteeredCameraTests
{
    /// <summary>
    /// Replaces the axis delegate as a whole, so each call sets both axes anew; an axis with any
    /// other name reads 0.
    /// </summary>
    private static void Axes(float spin, float pitch) =>
        ZovuDededoz.playerInput!.InputGetAxisDelegate = name => name == "Spin" ? spin : name == "Pitch" ? pitch : 0f;

    /// <summary>
    /// Sets what the orbit tests have in common, with collisions off so that nothing but input
    /// moves the camera. The test's own settings are applied last and can override these, as the
    /// wall test does.
    /// </summary>
    private static GameCameraThirdPerson Orbit(Transform target, System.Action<GameCameraThirdPerson> configure)
    {
        GameCameraThirdPerson camera = Camera<GameCameraThirdPerson>("CamOrbit", new Vector3(0f, 0f, -5f),
            Vector3.Zero, c =>
            {
                c.spinAxis = "Spin";
                c.pitchAxis = "Pitch";
                c.detectCollisions = false;
                c.target = target;
                configure(c);
            });
        return camera;
    }

    [Fact]
    public void ALockedPitchSitsAtItsTopAndALimitedSpinSlowsIntoItsEnd()
    {
        using var room = CameraRoom.Start(428);
        Transform mark = Mark(Vector3.Zero);
        GameCameraThirdPerson camera = Orbit(mark, c =>
        {
            c.maxPitch = 30f;
            c.spinLock = RotationLock.Limited;
            c.maxSpin = 40f;
        });
        room.World.Host.RunFrames(1);
        // Set after a first frame, so that the camera's start is over before the angle is put in
        // by hand.
        camera.spin = 37f;
        // A negative spin input raises the angle, so -1 pushes towards the maximum of 40. The
        // pitch input has no effect, since the pitch is locked.
        Axes(-1f, 1f);

        room.World.Host.RunFrames(1);

        // Three degrees from the end: three fifths of the speed the input built up this frame.
        Assert.Equal(30f, camera.pitch);
        // Slowing begins five degrees from the end, so at 37 of 40 the factor is 3 / 5: 37 + 5 ×
        // (5 / 60) × 0.6 = 37.25.
        Assert.Equal(37f + 5f * (5f / 60f) * 0.6f, camera.spin, 3);

        room.World.Host.RunFrames(120);
        // The input is still held, but the speed shrinks with the distance left, so the angle
        // closes in on 40 without passing it.
        Assert.InRange(camera.spin, 39f, 40f);
        Assert.True(camera.Transform.Rotation == Quaternion.Euler(30f, camera.spin, 0f));
    }

    [Fact]
    public void WithToggleCursorTheAnglesMoveOnlyWhileTheCursorIsLocked()
    {
        using var room = CameraRoom.Start(428);
        GameCameraThirdPerson camera = Orbit(Mark(Vector3.Zero), c => c.toggleCursor = true);
        room.World.Host.RunFrames(1);
        Axes(1f, 0f);

        room.World.Host.RunFrames(5);
        Assert.Equal(0f, camera.spin);

        // Forces the cursor to count as locked, so the same input that did nothing before now
        // turns the camera.
        ZovuDededoz.playerInput!.forceGameplayCursor = ForceGameplayCursor.KeepLocked;
        room.World.Host.RunFrames(5);
        Assert.True(camera.spin < 0f);
    }

    [Fact]
    public void AWallPullsTheCameraInButNeverNearerThanItsMinimumDistance()
    {
        using var room = CameraRoom.Start(428);
        Transform mark = Mark(Vector3.Zero);
        GameCameraThirdPerson camera = Orbit(mark, c =>
        {
            c.detectCollisions = true;
            c.collisionLayerMask = LayerMask.Everything;
            c.distance = 4f;
            c.minDistance = 1f;
            c.verticalOffset = 0f;
            // A locked pitch sits at its maximum, so 0 keeps the orbit level and the camera
            // straight behind the mark, on the line the wall crosses.
            c.maxPitch = 0f;
        });
        var wall = new SceneObject("Wall", typeof(BoxCollider));
        wall.GetComponent<BoxCollider>()!.Size = new Vector3(10f, 10f, 0.2f);
        // The wall is 0.2 thick, so its near face is at z = -2.9, in front of the z = -4 that the
        // full distance would give.
        wall.Transform.Position = new Vector3(0f, 0f, -3f);

        room.World.Host.RunFrames(3);
        Assert.InRange(camera.Transform.Position.Z, -2.9f, -2.4f);

        wall.Transform.Position = new Vector3(0f, 0f, -0.5f);
        room.World.Host.RunFrames(3);
        // The wall's face is now at -0.4, nearer than minDistance allows, so the camera stops at 1
        // from the mark even though that is beyond the wall.
        Assert.Equal(-1f, camera.Transform.Position.Z, 3);
    }

    [Fact]
    public void AForcedRotationEndsOnItsAngleAndAnInstantOneStopsIt()
    {
        using var room = CameraRoom.Start(428);
        // With the pitch left locked it would sit at its maximum, so it is freed for the forced 20
        // degrees to hold.
        GameCameraThirdPerson camera = Orbit(Mark(Vector3.Zero), c => c.pitchLock = RotationLock.Free);
        room.World.Host.RunFrames(1);

        // Half a second is 30 frames: the first 10 leave the turn under way, and 30 more take it
        // past its end.
        camera.ForceRotation(true, 20f, true, 90f, 0.5f, MoveMethod.Smooth);
        room.World.Host.RunFrames(10);
        Assert.InRange(camera.spin, 1f, 89f);
        room.World.Host.RunFrames(30);
        Assert.Equal((20f, 90f), (camera.pitch, camera.spin));
        Assert.False(camera.autoControlSpin);

        camera.ForceRotation(false, 0f, true, 180f, 1f);
        room.World.Host.RunFrames(5);
        // Without a duration the angle is set at once and the running turn to 180 is cancelled;
        // the frames after it would show any leftover movement.
        camera.ForceRotation(false, 0f, true, -30f);
        Assert.False(camera.autoControlSpin);
        room.World.Host.RunFrames(5);
        Assert.Equal(-30f, camera.spin);
    }

    /// <summary>
    /// Builds a first-person camera 1.6 above the player's origin. It is inactive until its parts
    /// and settings are in place, and AssignFPCamera comes last, because it can only find a camera
    /// that already exists under the player.
    /// </summary>
    private static FirstPersonCamera Eyes(CameraRoom room, System.Action<FirstPersonCamera>? configure = null)
    {
        var eyes = new SceneObject("Eyes");
        eyes.SetActive(false);
        eyes.Transform.SetParent(room.Player.Transform, false);
        eyes.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        eyes.AddComponent<Camera>();
        FirstPersonCamera camera = eyes.AddComponent<FirstPersonCamera>();
        configure?.Invoke(camera);
        eyes.SetActive(true);
        ZovuDededoz.playerMovement!.AssignFPCamera();
        return camera;
    }

    [Fact]
    public void TheHeadTiltsAtOnceByInputEasesToAnAskedTiltAndIsKeptInRangeAtThePhysicsRate()
    {
        using var room = CameraRoom.Start(428);
        FirstPersonCamera eyes = Eyes(room, c => c.maxY = 10f);
        Assert.Same(room.Player, eyes.player);

        eyes.IncreasePitch(1f);
        // One step of input adds 15 degrees, beyond the maximum of 10. The limit is applied only
        // when frames run, so the raw value is still visible here.
        Assert.Equal((15f, 15f), (eyes.actualTilt, eyes.targetTilt));
        room.World.Host.RunFrames(3);
        Assert.Equal(10f, eyes.Transform.LocalEulerAngles.X, 3);

        // False asks for an eased tilt, so two frames later the angle is still between 10 and -20.
        eyes.SetPitch(-20f, false);
        room.World.Host.RunFrames(2);
        Assert.InRange(eyes.actualTilt, -19.99f, 9.99f);
        room.World.Host.RunFrames(120);
        Assert.Equal(-20f, eyes.actualTilt, 3);
        // Euler angles are read back from 0 to 360, so a tilt of -20 shows as 340.
        Assert.Equal(340f, eyes.Transform.LocalEulerAngles.X, 2);
    }

    [Fact]
    public void StandingStillTheHeadDoesNotBobAndAfterLoadingItFindsItsHeightAgain()
    {
        using var room = CameraRoom.Start(428);
        FirstPersonCamera eyes = Eyes(room);

        room.World.Host.RunFrames(10);
        Assert.Equal(0f, eyes.deltaHeight);
        Assert.Equal(0f, eyes.bobTimer);
        Assert.Equal(1.6f, eyes.Transform.LocalPosition.Y, 4);

        eyes.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
        // Both the height and the player are disturbed, so AfterLoad has to read the first from
        // the local position and look up the second again.
        eyes.player = null;
        eyes.AfterLoad();
        Assert.Equal(1.2f, eyes.height, 4);
        Assert.Same(room.Player, eyes.player);
    }

    [Fact]
    public void LoadingASaveWhoseCameraIsGoneInFirstPersonPlayTakesThePlayersEyes()
    {
        using var room = CameraRoom.Start(428);
        FirstPersonCamera eyes = Eyes(room);
        room.World.Settings.movementMethod = MovementMethod.FirstPerson;

        // No camera in the room has this ID, and the movement method set above is what makes the
        // load turn to the player's eyes.
        room.Main.LoadData(new PlayerData { gameCamera = 9999 });
        room.World.Host.RunFrames(1);

        Assert.Same(eyes, room.Main.attachedCamera);
        Assert.True(room.Main.Transform.Position == eyes.Transform.Position);
    }

    [Fact]
    public void ALimitedDragCameraSlowsToAStopAtItsEnd()
    {
        using var room = CameraRoom.Start(428);
        ScriptedDrag camera = Camera<ScriptedDrag>("CamDrag", Vector3.Zero, Vector3.Zero, c =>
        {
            c.xLock = RotationLock.Limited;
            c.yLock = RotationLock.Locked;
            c.minX = -10f;
            c.maxX = 0.5f;
            c.xSpeed = 5000f;
            // Inverted, the rightward drag raises xPos, towards maxX; the large speed and drag
            // would overshoot that end at once if nothing slowed them.
            c.invertX = true;
            c.drag = new Vector2(1000f, 0f);
        });

        room.World.Host.RunFrames(200);

        Assert.InRange(camera.xPos, 0.3f, 0.5f);
        // The drag never lets up, so a small deltaX here comes from the limit and not from the
        // input ending.
        Assert.InRange(camera.deltaX, 0f, 1f);
        Assert.Equal(camera.xPos, camera.Transform.Position.X, 4);
    }

    /// <summary>A drag camera dragged steadily to the right.</summary>
    private sealed class ScriptedDrag : GameCamera2DDrag
    {
        public Vector2 drag;

        /// <summary>
        /// Takes the place of the pointer's drag, so the same vector is read whenever the camera
        /// asks for input.
        /// </summary>
        public override Vector2 GetInputVector() => drag;
    }
}
