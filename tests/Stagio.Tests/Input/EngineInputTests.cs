/*
 * Checks input, device, screen, preference and cursor behaviour through a whole engine running on
 * TestHost, not through the bare sampler. Events go in with Engine.Post and take effect when the
 * host runs a frame, so each test posts first, then calls RunFrames, then reads. KeyWatcher
 * components record what scene code sees in each frame. Every test starts and disposes its own
 * host.
 */
namespace Stagio.Tests;

public sealed class EngineInputTests
{
    [Fact]
    public void EventsPostedBetweenFramesReachEveryComponentInTheNextFrameOnly()
    {
        using var host = TestHost.Start();
        host.RegisterScene("Room", _ =>
        {
            new SceneObject("First", typeof(KeyWatcher));
            new SceneObject("Second", typeof(KeyWatcher));
        });
        host.LoadScene("Room").RunFrames(1);

        Engine.Post(DeviceEvent.KeyDown(KeyCode.Space));
        Engine.Post(DeviceEvent.KeyUp(KeyCode.Space));
        host.RunFrames(2);

        foreach (var watcher in SceneObject.FindObjectsOfType<KeyWatcher>())
        {
            // The last two entries belong to the two frames just run; the slice drops what was
            // recorded while the scene was loading. The first frame sees the press in both
            // components and the second sees it in neither.
            Assert.Equal([true, false], watcher.Downs[^2..]);
        }
    }

    [Fact]
    public void FocusAndQuitFromTheHostBecomeEngineNotices()
    {
        using var host = TestHost.Start();
        host.RegisterScene("Room", _ => new SceneObject("Watcher", typeof(KeyWatcher)));
        host.LoadScene("Room").RunFrames(1);

        // The second ApplicationPaused changes nothing and must give no notice, so five events
        // lead to one focus notice and two pause notices. The quit request only sets a flag here.
        Engine.Post(DeviceEvent.FocusLost());
        Engine.Post(DeviceEvent.ApplicationPaused());
        Engine.Post(DeviceEvent.ApplicationPaused());
        Engine.Post(DeviceEvent.ApplicationResumed());
        Engine.Post(DeviceEvent.QuitRequested());
        host.RunFrames(1);

        Assert.Equal([false], SceneObject.FindObjectOfType<KeyWatcher>()!.FocusNotices);
        Assert.Equal([true, false], SceneObject.FindObjectOfType<KeyWatcher>()!.PauseNotices);
        Assert.False(Device.HasFocus);
        Assert.True(Engine.QuitRequested);
    }

    [Fact]
    public void DeviceValuesComeFromTheTestHostsDevices()
    {
        using var host = TestHost.Start();
        host.Devices.Facts.Language = "Polish";
        host.Devices.Facts.ScreenWidth = 2000;

        Engine.Post(DeviceEvent.MouseMoved(10, 20));
        host.RunFrames(1);

        Assert.Equal("Polish", Device.Language);
        // Only the width was changed above. The height is 720, so y becomes 720 - 20 = 700.
        Assert.Equal(new Vector3(10, 700, 0), Input.MousePosition);
        Assert.True(Device.OpenUrl("https://example.org"));
        Assert.Equal(["https://example.org"], host.Devices.OpenedUrls);
    }

    [Fact]
    public void TheScreenFollowsTheDevicesSizeOnTheTestHostAsInTheWindow()
    {
        using var host = TestHost.Start();
        Engine.Post(DeviceEvent.WindowResized(640, 360));
        host.RunFrames(1);

        Assert.Equal((640, 360), (Device.ScreenWidth, Device.ScreenHeight));
        Assert.Equal((640, 360), (Screen.Width, Screen.Height));
        // A capture has to take the new size as well, not the size the host started with.
        Texture2D picture = Screen.Capture();
        Assert.Equal((640, 360), (picture.Width, picture.Height));

        // A size requested by code is checked after a frame, just like one that comes from a
        // window event.
        Device.SetResolution(800, 600, fullScreen: false);
        host.RunFrames(1);
        Assert.Equal((800, 600), (Screen.Width, Screen.Height));
    }

    [Fact]
    public void PreferencesChangedInAFrameAreWrittenAtItsEndAndSurviveARestart()
    {
        using var host = TestHost.Start();
        host.RunFrames(1);

        Prefs.SetString("QM_ActiveProfile_Name", "Wrenna");
        // Setting a value only changes memory; the file appears once the frame has ended.
        Assert.False(File.Exists(Path.Combine(host.DataFolder, Prefs.FileName)));
        host.RunFrames(1);
        Assert.True(File.Exists(Path.Combine(host.DataFolder, Prefs.FileName)));

        // No frame runs between this change and the restart, so the restart has to keep changes
        // that are still pending.
        Prefs.SetInt("QM_ActiveProfile", 2);
        host.Restart();

        Assert.Equal("Wrenna", Prefs.GetString("QM_ActiveProfile_Name"));
        Assert.Equal(2, Prefs.GetInt("QM_ActiveProfile"));
    }

    [Fact]
    public void ATexturePointerReachesTheHostTopRowFirst()
    {
        using var host = TestHost.Start();
        var texture = new Texture2D(2, 2);
        texture.Fill(Color.Red);
        // Texture rows count from the bottom, so (0, 1) is the top left pixel of this 2 × 2
        // picture.
        texture.SetPixel(0, 1, Color.Blue);
        texture.Apply();

        Cursor.SetCursor(texture, new Vector2(1, 0));

        var image = host.Devices.CursorImage!;
        Assert.Equal((2, 2, 1, 0), (image.Width, image.Height, image.HotspotX, image.HotspotY));
        // Eight bytes are one row of two RGBA pixels. Blue then red is the top row, which shows
        // that the rows were flipped on the way to the host, while the hotspot passed through as
        // given.
        Assert.Equal([0, 0, 255, 255, 255, 0, 0, 255], image.Rgba[..8]);
    }

    /// <summary>
    /// Records what the engine tells a component. The lists belong to the instance, so two watchers
    /// in a scene can be compared, and Downs gains one entry for each EachFrame call.
    /// </summary>
    private sealed class KeyWatcher : Component
    {
        public List<bool> Downs { get; } = [];

        public List<bool> FocusNotices { get; } = [];

        public List<bool> PauseNotices { get; } = [];

        protected internal override void EachFrame() => Downs.Add(Input.GetKeyDown(KeyCode.Space));

        protected internal override void WhenFocusChanged(bool focused) => FocusNotices.Add(focused);

        protected internal override void WhenPaused(bool paused) => PauseNotices.Add(paused);
    }
}
