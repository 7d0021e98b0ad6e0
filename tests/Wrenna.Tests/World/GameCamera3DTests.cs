/*
 * Checks how GameCamera follows a target within its locks, gradients and limits, how
 * GameCameraAnimated measures progress along a path or refuses to play a clip, and what the main
 * camera reports about itself. Each test starts a CameraRoom, builds its camera with the Camera
 * helper and, where a target is needed, passes a transform from Mark to SwitchTarget. Frames then
 * run so that the state loop moves the camera, except where a method is called directly.
 */
using System.Globalization;

namespace Wrenna.Tests.World;

/// <summary>The fixed-rig and animated 3D cameras, run by the state loop in the camera room.</summary>
public sealed class GameCamera3DTests
{
    /// <summary>A camera made inactive, set up, then woken where it stands.</summary>
    internal static T Camera<T>(string name, Vector3 position, Vector3 euler, System.Action<T>? configure = null)
        where T : _Camera
    {
        var o = new SceneObject(name);
        o.SetActive(false);
        Camera render = o.AddComponent<Camera>();
        render.Orthographic = false;
        T camera = o.AddComponent<T>();
        // The tests supply their own target through SwitchTarget, so the camera must not look for
        // the player.
        camera.targetIsPlayer = false;
        o.Transform.Position = position;
        o.Transform.EulerAngles = euler;
        configure?.Invoke(camera);
        o.SetActive(true);
        return camera;
    }

    internal static Transform Mark(Vector3 position)
    {
        var mark = new SceneObject("Mark");
        mark.Transform.Position = position;
        return mark.Transform;
    }

    [Fact]
    public void AFixedRigCameraFollowsTheTargetByItsGradientsWithinItsLimitsAndTheMainCameraShowsIt()
    {
        using var room = CameraRoom.Start(428);
        Transform mark = Mark(Vector3.Zero);
        GameCamera camera = Camera<GameCamera>("CamRig", new Vector3(0f, 1f, -10f), Vector3.Zero, c =>
        {
            c.actFromDefaultPlayerStart = false;
            // Zero damping makes the camera reach its goal at once, so exact positions can be
            // compared after a frame or two. The spin test leaves damping on because it looks at
            // the easing itself.
            c.dampSpeed = 0f;
            c.lockXLocAxis = false;
            c.limitX = true;
            // The limits are given high first. They must still act as the range -1 to 4, which is
            // why a target at 10 leaves the camera at 4.
            c.constrainX = new Vector2(4f, -1f);
            c.lockYRotAxis = false;
            // Two degrees of yaw for each unit the target moves: one unit along X gives 2 degrees,
            // while the X position follows one to one.
            c.yGradient = 2f;
        });
        camera.SwitchTarget(mark);
        room.Main.SetGameCamera(camera);
        // The target's movement counts from where it stands when the camera starts.
        room.World.Host.RunFrames(1);

        mark.Position = new Vector3(1f, 0f, 0f);
        room.World.Host.RunFrames(2);
        Assert.Equal(1f, camera.Transform.Position.X, 4);
        Assert.Equal(2f, camera.Transform.EulerAngles.Y, 3);
        Assert.True(camera.Transform.Position == room.Main.Transform.Position);

        mark.Position = new Vector3(10f, 0f, 0f);
        room.World.Host.RunFrames(2);
        Assert.Equal(4f, camera.Transform.Position.X, 4);
        // Z was never unlocked, so it keeps its starting value.
        Assert.Equal(-10f, camera.Transform.Position.Z, 4);
    }

    [Fact]
    public void AnUnlockedPitchStaysWithinEightyFiveDegreesButALockedOneIsLeftAlone()
    {
        using var room = CameraRoom.Start(428);
        Transform mark = Mark(Vector3.Zero);
        GameCamera steep = Camera<GameCamera>("CamSteep", Vector3.Zero, Vector3.Zero, c =>
        {
            c.actFromDefaultPlayerStart = false;
            c.dampSpeed = 0f;
            c.lockXRotAxis = false;
            // Asks for a pitch of 120 degrees, which has to be cut to 85.
            c.xOffsetRot = 120f;
        });
        // The pitch lock is left on here. An angle of 350 lies outside the limit when read as a
        // plain number, yet it must not be touched.
        GameCamera locked = Camera<GameCamera>("CamLocked", Vector3.Zero, new Vector3(350f, 0f, 0f),
            c => c.actFromDefaultPlayerStart = false);
        steep.SwitchTarget(mark);
        locked.SwitchTarget(mark);

        room.World.Host.RunFrames(2);

        Assert.Equal(85f, steep.desiredPitch);
        Assert.Equal(85f, steep.Transform.EulerAngles.X, 2);
        Assert.Equal(350f, locked.Transform.EulerAngles.X, 2);
    }

    [Fact]
    public void ASpinFrom350To10EasesOnThroughAFullTurn()
    {
        using var room = CameraRoom.Start(428);
        GameCamera camera = Camera<GameCamera>("CamSpin", Vector3.Zero, new Vector3(0f, 350f, 0f), c =>
        {
            c.actFromDefaultPlayerStart = false;
            c.lockYRotAxis = false;
            // The goal is 350 - 340 = 10 degrees. The short way there is 20 degrees upward through
            // 360, so after one eased frame the yaw must be slightly above 350, not below it.
            c.yOffset = -340f;
        });
        camera.SwitchTarget(Mark(Vector3.Zero));

        room.World.Host.RunFrames(1);

        Assert.InRange(camera.Transform.EulerAngles.Y, 350.01f, 351f);
    }

    [Fact]
    public void AFullyLockedCameraStaysPutButKeepsItsFocusOnTheTarget()
    {
        using var room = CameraRoom.Start(428);
        GameCamera camera = Camera<GameCamera>("CamStill", new Vector3(0f, 0f, -10f), Vector3.Zero, c =>
        {
            c.actFromDefaultPlayerStart = false;
            c.focalPointIsTarget = true;
        });
        Transform mark = Mark(new Vector3(3f, 0f, 5f));
        camera.SwitchTarget(mark);

        room.World.Host.RunFrames(2);

        Assert.True(camera.AllLocked());
        Assert.True(camera.Transform.Position == new Vector3(0f, 0f, -10f));
        // The distance is measured along the camera's view direction: from Z = -10 to Z = 5 is 15.
        // A straight line to the target would be about 15.3, because it also stands 3 to the side.
        Assert.Equal(15f, camera.focalDistance, 4);
    }

    [Fact]
    public void LookingAtTheTargetOverridesAnUnlockedPitchWithAWarning()
    {
        using var room = CameraRoom.Start(428);
        GameCamera camera = Camera<GameCamera>("CamLook", Vector3.Zero, Vector3.Zero, c =>
        {
            c.actFromDefaultPlayerStart = false;
            c.dampSpeed = 0f;
            // Unlocking pitch conflicts with looking at the target, which sets the whole direction
            // itself. Looking at the target wins, and the camera logs a warning with its own name.
            c.lockXRotAxis = false;
            c.lockYRotAxis = false;
            c.yRotConstrainType = CameraRotConstrainType.LookAtTarget;
        });
        camera.SwitchTarget(Mark(new Vector3(5f, 0f, 0f)));

        room.World.Host.RunFrames(1);

        Assert.True(camera.Transform.Forward == new Vector3(1f, 0f, 0f));
        Assert.Contains(room.World.Host.Log, e => e.Severity == LogSeverity.Warning &&
            e.Message.StartsWith("CamLook cannot obey Pitch rotation", StringComparison.Ordinal));
    }

    /// <summary>
    /// Progress is the distance along the path divided by its total length: 5 / 20 = 0.25 and 15 /
    /// 20 = 0.75. A target past the end counts as 1, and a path of no length, whether from one node
    /// or two equal ones, counts as 0.
    /// </summary>
    [Theory]
    [InlineData("0", 5f, 0f)]
    [InlineData("0 10 20", 5f, 0.25f)]
    [InlineData("0 10 20", 15f, 0.75f)]
    [InlineData("0 10 20", 30f, 1f)]
    [InlineData("0 0", 5f, 0f)]
    public void TheAnimatedCameraMeasuresTheTargetsProgressAlongItsPath(string nodes, float targetX, float expected)
    {
        using var room = CameraRoom.Start(428);
        var path = new SceneObject("Track").AddComponent<Paths>();
        path.nodes = nodes.Split(' ').Select(x => new Vector3(float.Parse(x, CultureInfo.InvariantCulture), 0f, 0f))
            .ToList();
        GameCameraAnimated camera = Camera<GameCameraAnimated>("CamDolly", Vector3.Zero, Vector3.Zero, c =>
        {
            c.animatedCameraType = AnimatedCameraType.SyncWithTargetMovement;
            c.pathToFollow = path;
        });
        // The target stands 2 units beside the path, so its progress has to come from the nearest
        // point on it.
        camera.SwitchTarget(Mark(new Vector3(targetX, 0f, 2f)));
        // The length is filled in by hand, since no frame runs before GetProgress is called.
        camera.pathLength = path.GetTotalLength();

        Assert.Equal(expected, camera.GetProgress(), 4);
    }

    [Fact]
    public void AnAnimatedCameraWithoutAClipPlayerSaysSoAndPlaysNothing()
    {
        using var room = CameraRoom.Start(428);
        // Announced before the clip is played, because the error is the expected outcome of this
        // test.
        room.World.Host.ExpectError("no Animation component is attached");
        GameCameraAnimated camera = Camera<GameCameraAnimated>("CamClip", Vector3.Zero, Vector3.Zero,
            c => c.clip = new AnimationClip { Name = "Pan" });

        camera.PlayClip();

        Assert.False(camera.isPlaying);
        Assert.Contains(room.World.Host.Log, e => e.Message.StartsWith(
            "Cannot play animation on CamClip - no Animation component is attached.", StringComparison.Ordinal));
    }

    [Fact]
    public void TheDebugLineNamesTheCameraOrTheSequencer()
    {
        using var room = CameraRoom.Start(428);

        Assert.Equal("Current camera: CamMain", room.Main.StatusLine());
        room.Main.SetTimelineOverride(room.RoomCamera, null, 0f, 0f);
        Assert.Equal("Current camera: Set by Timeline", room.Main.StatusLine());
        // The timeline override is still set at this point, so this also shows that a disabled
        // camera is reported ahead of it.
        room.Main.Disable();
        Assert.Equal("MainCamera: Disabled", room.Main.StatusLine());
    }
}
