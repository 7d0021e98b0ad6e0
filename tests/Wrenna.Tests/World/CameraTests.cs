/*
 * Checks where the main camera stands: following the player within the room's limits, adapting to
 * another window shape, blending to a second camera and shaking. Each test starts a CameraRoom,
 * changes one thing, runs frames and compares positions in world units, where 20 pixels are one
 * unit.
 */
namespace Wrenna.Tests.World;

public sealed class CameraTests
{
    [Fact]
    public void InAWideRoomTheViewFollowsThePlayerAndStopsAtThePicturesEdges()
    {
        // 856 pixels: twice the picture, so the view may travel 21.4 units, to the left of the start.
        using var room = CameraRoom.Start(856);

        room.PlayerTo(-10f);
        Assert.Equal(-10f, room.ViewX, 3);
        room.PlayerTo(-40f);
        Assert.Equal(-21.4f, room.ViewX, 3);
        room.PlayerTo(6f);
        Assert.Equal(0f, room.ViewX, 3);
    }

    [Fact]
    public void ARoomAsWideAsThePictureDoesNotScroll()
    {
        using var room = CameraRoom.Start(428);

        room.PlayerTo(-10f);

        // The 428-pixel background is exactly as wide as the picture, which leaves no travel, so
        // the camera locks its horizontal axis.
        Assert.True(room.RoomCamera.lockHorizontal);
        Assert.Equal(0f, room.ViewX, 3);
    }

    [Fact]
    public void ASquarerWindowNarrowsThePictureAndRaisesTheAspectChange()
    {
        using var room = CameraRoom.Start(856);
        int changes = 0;
        CustomCamera2D.OnAspectChanged += () => changes++;

        // Both sizes change before the next frame runs, so the camera sees one new shape and
        // raises the event once.
        Screen.Width = 1600;
        Screen.Height = 1200;
        room.World.Host.RunFrames(2);

        Assert.Equal(1, changes);
        // The height stays 240, and 240 × 1600 / 1200 = 320.
        Assert.Equal(320f, CustomCamera2D.NativeResX);
        Assert.Equal(320, room.Main.GetComponent<PixelPerfectCamera>()!.RefResolutionX);
        // The picture shrinks from 21.4 to 16 units, so each edge lies 2.7 units nearer its centre
        // and both limits move out by that much: -21.4 - 2.7 = -24.1 and 0 + 2.7 = 2.7.
        Assert.Equal(-24.1f, room.RoomCamera.constrainHorizontal.X, 3);
        Assert.Equal(2.7f, room.RoomCamera.constrainHorizontal.Y, 3);
        Assert.False(CustomCamera2D.IsAspectWiderThan16by9());
    }

    [Fact]
    public void ATimedSwitchBlendsThePositionAndAShakeLeavesNoOffset()
    {
        GameCamera2D? other = null;
        using var room = CameraRoom.Start(428, camMain =>
        {
            var far = new SceneObject("FarCamera", typeof(Camera), typeof(GameCamera2D));
            far.Transform.Position = new Vector3(8f, 0f, 0f);
            far.GetComponent<Camera>()!.OrthographicSize = 9f;
            other = far.GetComponent<GameCamera2D>();
            // Keeps this camera at x = 8 instead of following the player, which gives the blend a
            // fixed end.
            other!.targetIsPlayer = false;
        });
        // The pixel-perfect component sets the drawn size; the blended view carries the size of each camera.
        float startSize = room.Main.currentFrameCameraData!.orthographicSize;
        var switches = new List<string>();
        // Subscribed after Start, so the room's own first camera switch is not in the list.
        EventManager.OnSwitchCamera += (from, to, time) => switches.Add($"{from.Live()?.SceneObject.Name} {to.Live()?.SceneObject.Name} {time}");

        room.Main.SetGameCamera(other, 1f, MoveMethod.Linear);
        room.World.Host.RunFrames(30);

        Assert.Equal(["CamMain FarCamera 1"], switches);
        // After 30 of 60 frames a linear move from 0 to 8 stands near 4.
        Assert.InRange(room.ViewX, 3.6f, 4.4f);
        Assert.InRange(room.Main.currentFrameCameraData!.orthographicSize, startSize + 0.4f * (9f - startSize),
            startSize + 0.6f * (9f - startSize));

        // 70 frames in all, past the 1 s blend, so the view has arrived and the mode is back to
        // following without a blend.
        room.World.Host.RunFrames(40);
        Assert.Equal(8f, room.ViewX, 3);
        Assert.Equal(MainCameraMode.NormalSnap, room.Main.mainCameraMode);

        room.Main.Shake(1f, 0.5f, CameraShakeEffect.Translate);
        room.World.Host.RunFrames(3);
        Assert.True(room.Main.IsShaking());
        Assert.Equal(0f, room.Main.Transform.Position.Z, 5);
        // 43 frames are about 0.7 s, past the 0.5 s shake, and the position must equal the
        // camera's exactly.
        room.World.Host.RunFrames(40);
        Assert.False(room.Main.IsShaking());
        Assert.Equal(new Vector3(8f, 0f, 0f), room.Main.Transform.Position);
    }
}
