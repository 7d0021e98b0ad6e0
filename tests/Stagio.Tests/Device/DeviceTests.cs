/*
 * Checks the static Device class against a FakeHost: facts set on the host are read back through
 * Device, and settings made through Device and Cursor are looked up on the host. The constructor
 * attaches a new host for each test and Dispose resets Device, because that state is static and
 * would carry over into the next test. The URL tests cover which addresses reach the host and how
 * the system's opener is started.
 */
namespace Stagio.Tests;

public sealed class DeviceTests : IDisposable
{
    private readonly FakeHost host = new();

    public DeviceTests() => Device.Attach(host);

    public void Dispose() => Device.Reset();

    [Fact]
    public void ValuesComeFromTheHostsFactsAndATestCanChangeThem()
    {
        host.Facts.Language = "Chinese";
        host.Facts.IsMobile = true;
        host.Facts.ScreenWidth = 0;
        host.Facts.Dpi = 0;
        host.Facts.Resolutions = [new(1920, 1080, 60), new(640, 480), new(1920, 1080, 50), new(1280, 720, 60)];
        host.Facts.LocalTime = () => new DateTime(2030, 5, 6, 7, 8, 9);

        Assert.Equal("Chinese", Device.Language);
        Assert.True(Device.IsMobile);
        Assert.False(Device.IsDevelopmentBuild);
        // A host width of 0 reads as 1 and a Dpi of 0 as 96, so neither reaches the caller as
        // zero.
        Assert.Equal(1, Device.ScreenWidth);
        Assert.Equal(96f, Device.Dpi);
        // Sorted by size, then by refresh rate: 1920x1080 at 50 comes before the same size at 60,
        // though the host lists them the other way.
        Assert.Equal([new(640, 480), new(1280, 720, 60), new(1920, 1080, 50), new(1920, 1080, 60)], Device.Resolutions);
        Assert.Equal(new Rect(0, 0, 1, 720), Device.SafeArea);
        Assert.Equal(new DateTime(2030, 5, 6, 7, 8, 9), Device.LocalTime);
    }

    [Fact]
    public void WithoutAHostTheDeviceHasFocusAndADesktopScreen()
    {
        // Takes away the host that the constructor attached.
        Device.Attach(null);

        Assert.True(Device.HasFocus);
        Assert.False(Device.IsMobile);
        Assert.Equal((1284, 720), (Device.ScreenWidth, Device.ScreenHeight));
    }

    [Fact]
    public void SettingsThatTheGameMakesReachTheHost()
    {
        Device.VSyncCount = 0;
        Device.FullScreen = true;
        Device.SetResolution(1600, 900, fullScreen: true, refreshRate: 75);
        Cursor.Visible = false;
        Cursor.LockState = CursorLockMode.Confined;

        Assert.Equal(0, host.VSync);
        Assert.True(host.Facts.FullScreen);
        Assert.Equal((1600, 900, 75), (Device.ScreenWidth, Device.ScreenHeight, host.RefreshRate));
        Assert.Equal((false, CursorLockMode.Confined, (CursorImage?)null), host.Cursor);
        Assert.Throws<ArgumentOutOfRangeException>(() => Device.SetResolution(0, 900, false));
    }

    [Theory]
    [InlineData("https://example.org/wrenna?a=1&b=2", true)]
    [InlineData("http://example.org", true)]
    [InlineData("mailto:help@example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("--help", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("", false)]
    public void OnlyWebAndMailAddressesAreOpened(string url, bool opened)
    {
        Assert.Equal(opened, Device.OpenUrl(url));
        // A refused address must also never reach the host, so the returned value alone isn't
        // enough.
        Assert.Equal(opened ? [url] : [], host.OpenedUrls);
    }

    [Fact]
    public void TheOpenerGetsTheAddressAsOneArgumentWithoutAShell()
    {
        const string url = "https://example.org/a b;$(touch x)`id`|cat";

        var info = UrlLauncher.StartInfo(url);

        Assert.False(info.UseShellExecute);
        Assert.Equal([url], info.ArgumentList);
        Assert.Equal("", info.Arguments);
        if (OperatingSystem.IsLinux())
        {
            Assert.Equal("xdg-open", info.FileName);
        }
    }
}
