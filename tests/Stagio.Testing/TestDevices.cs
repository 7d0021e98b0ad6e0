namespace Stagio.Testing;

/// <summary>The scripted devices of the test host: no window, device facts that a test sets.</summary>
public sealed class TestDevices : IHostDevices
{
    /// <summary>The device as the test wants it; change any value between frames.</summary>
    public DeviceFacts Facts { get; } = new();

    /// <summary>Off by default, as without a window; a test of the device keyboard turns it on.</summary>
    public bool HasTextInput { get; set; }

    public bool TextInputActive { get; private set; }

    public bool CursorVisible { get; private set; } = true;

    public CursorLockMode CursorLock { get; private set; }

    public CursorImage? CursorImage { get; private set; }

    public int VSyncCount { get; private set; } = 1;

    /// <summary>The addresses the game opened, in order.</summary>
    public List<string> OpenedUrls { get; } = [];

    public void SetTextInput(bool active) => TextInputActive = active;

    public void ApplyCursor(bool visible, CursorLockMode lockMode, CursorImage? image)
    {
        CursorVisible = visible;
        CursorLock = lockMode;
        CursorImage = image;
    }

    public void SetFullScreen(bool fullScreen) => Facts.FullScreen = fullScreen;

    /// <summary>The last refresh rate asked for; 0 for the display's own.</summary>
    public int RefreshRate { get; private set; }

    /// <summary>Resizes at once, and the picture follows at the next frame, as a window's resize event makes it.
    /// </summary>
    public void SetResolution(int width, int height, bool fullScreen, int refreshRate)
    {
        RefreshRate = refreshRate;
        Facts.ScreenWidth = width;
        Facts.ScreenHeight = height;
        Facts.FullScreen = fullScreen;
        Engine.Post(DeviceEvent.WindowResized(width, height));
    }

    public void SetVSync(int count) => VSyncCount = count;

    public void OpenUrl(string url) => OpenedUrls.Add(url);
}
