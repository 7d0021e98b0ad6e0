/*
 * Checks how the main camera divides the screen: bars for a forced aspect ratio, the limits these
 * put on menus and the pointer, and split screen with its saving and loading. The tests set the
 * screen's size and the settings first, clear the cached view size, then call the camera directly.
 * A frame is run where something has to be drawn or cleaned up.
 */
namespace Wrenna.Tests.World;

public sealed class LayoutTests
{
    [Fact]
    public void AForcedRatioOnAWideScreenDrawsBarsAndKeepsMenusAndThePointerBetweenThem()
    {
        using var room = CameraRoom.Start(428);
        room.World.Settings.forceAspectRatio = true;
        room.World.Settings.wantedAspectRatio = 16f / 9f;
        Screen.Width = 2340;
        Screen.Height = 1080;
        // The view's size is cached, so the cache is cleared after the new size is set; otherwise
        // the bars could be worked out from the old one.
        DevIver.ClearGameViewCache();

        room.Main.SetCameraRect();

        Assert.Equal(MenuOrientation.Vertical, room.Main.borderOrientation);
        // At 16:9 a height of 1080 gives a width of 1920, which leaves 420 pixels, or 210 for each
        // bar; the far one starts at 210 + 1920 = 2130.
        Assert.Equal(210f, room.Main.borderRect1.Width, 1);
        Assert.Equal(2130f, room.Main.borderRect2.X, 1);
        Assert.NotNull(room.Main.borderCam);
        // The pointer is kept one pixel inside the bar's edge, whereas menus below may start right
        // on it.
        Assert.Equal(new Vector2(211f, 540f), room.Main.LimitToAspect(new Vector2(0f, 540f)));

        // Too wide for the room between the bars, starting inside it: shrunk to fit, not pushed over the far bar.
        Rect wide = room.Main.LimitMenuToAspect(new Rect(300f, 10f, 2000f, 100f));
        Assert.Equal(new Rect(210f, 10f, 1920f, 100f), wide);
        // This menu fits between the bars, so it is only moved from 100 to 210 and keeps its
        // width.
        Assert.Equal(new Rect(210f, 0f, 400f, 50f), room.Main.LimitMenuToAspect(new Rect(100f, 0f, 400f, 50f)));

        // The wanted ratio now equals the screen's own, so no bars are left and their camera goes
        // too.
        room.World.Settings.wantedAspectRatio = 2340f / 1080f;
        room.Main.SetCameraRect();
        Assert.Equal(0f, room.Main.borderWidth);
        room.World.Host.RunFrames(1);
        Assert.Null(room.Main.borderCam);
    }

    [Fact]
    public void TheBarsArePaintedWithTheWholeFadeTexture()
    {
        using var room = CameraRoom.Start(428);
        room.World.Settings.forceAspectRatio = true;
        room.World.Settings.wantedAspectRatio = 16f / 9f;
        Screen.Width = 2340;
        Screen.Height = 1080;
        Screen.PaintPixels = true;
        DevIver.ClearGameViewCache();
        // Point filtering keeps the two texels from blending, so the lower half of a bar is pure
        // red and the upper half pure blue.
        var fade = new Texture2D(1, 2) { FilterMode = FilterMode.Point };
        fade.SetPixel(0, 0, Color.Red);
        fade.SetPixel(0, 1, Color.Blue);
        fade.Apply();
        room.Main.fadeTexture = fade;

        room.Main.SetCameraRect();
        room.World.Host.RunFrames(1);

        // Row 0 of the capture is the bottom of the screen, as the texture's is.
        Texture2D screen = Screen.Capture();
        // One sample is low in the left bar (x below 210), the other high in the right bar (x from
        // 2130), so both bars and both ends of the texture are covered.
        Assert.Equal(Color.Red, screen.GetPixel(100, 100));
        Assert.Equal(Color.Blue, screen.GetPixel(2240, 1000));
    }

    [Fact]
    public void SplitScreenLeavesAGapAndComesBackAfterALoad()
    {
        GameCamera2D? other = null;
        using var room = CameraRoom.Start(428, camMain =>
        {
            // The pixel-perfect component sets its own viewport when it draws; this rig splits a plain camera.
            camMain.GetComponent<PixelPerfectCamera>()!.Enabled = false;
            var far = new SceneObject("FarCamera", typeof(Camera), typeof(GameCamera2D), typeof(ConstantID));
            // The save names the second camera by this ID, and loading finds it again through it.
            far.GetComponent<ConstantID>()!.constantID = 77;
            other = far.GetComponent<GameCamera2D>();
            other!.targetIsPlayer = false;
        });
        DevIver.ClearGameViewCache();

        // Two shares of 0.49 leave 0.02 of the width between them: the first view ends at 0.49 and
        // the second starts at 1 - 0.49 = 0.51.
        room.Main.SetSplitScreen(room.RoomCamera, other, CameraSplitOrientation.Vertical, true, 0.49f, 0.49f);
        room.World.Host.RunFrames(1);

        Assert.Equal(new Rect(0f, 0f, 0.49f, 1f), room.Main.Camera!.Rect);
        Assert.Equal(new Rect(0.51f, 0f, 0.49f, 1f), other!.Camera!.Rect);
        Assert.True(other.Camera.Enabled);
        Assert.Equal(DevIver.GetMainGameViewSize().X * 0.02f, room.Main.midBorderRect.Width, 2);
        Assert.Equal(DevIver.GetMainGameViewSize().X * 0.49f, room.Main.midBorderRect.X, 2);
        // A point at 0.8 of the width lies in the second camera's share, so it is outside the main
        // one.
        Assert.False(room.Main.IsPointInCamera(new Vector2(Screen.Width * 0.8f, 500f)));

        PlayerData saved = room.Main.SaveData(new PlayerData());
        // The split is undone after saving, so that the state checked after the load can only come
        // from the saved data.
        room.Main.RemoveSplitScreen();
        Assert.False(other.Camera.Enabled);
        room.Main.LoadData(saved);

        Assert.True(room.Main.isSplitScreen);
        Assert.Same(other, room.Main.splitCamera);
        Assert.Equal(new Rect(0.51f, 0f, 0.49f, 1f), other.Camera.Rect);

        // No camera in the room has this ID, so the load leaves the split off and the main camera
        // with the full screen.
        saved.splitCameraID = 12345;
        room.Main.RemoveSplitScreen();
        room.Main.LoadData(saved);
        Assert.False(room.Main.isSplitScreen);
        Assert.Equal(new Rect(0f, 0f, 1f, 1f), room.Main.Camera!.Rect);
    }
}
