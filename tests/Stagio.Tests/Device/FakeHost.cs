/*
 * Requests about the screen go back into Facts, where Device reads them again, while the others
 * are kept in properties for a test to check; no real screen, cursor or browser is touched.
 */
namespace Stagio.Tests;

/// <summary>A host that records what the engine asks of it.</summary>
internal sealed class FakeHost : IHostDevices
{
    public DeviceFacts Facts { get; } = new();

    public bool HasTextInput { get; set; } = true;

    public bool TextInputOn { get; private set; }

    public List<string> OpenedUrls { get; } = [];

    public (bool Visible, CursorLockMode Lock, CursorImage? Image) Cursor { get; private set; } = (true, default, null);

    /// <summary>
    /// Starts at -1 so that a recorded 0 proves that SetVSync was called.
    /// </summary>
    public int VSync { get; private set; } = -1;

    public void SetTextInput(bool active) => TextInputOn = active;

    public void ApplyCursor(bool visible, CursorLockMode lockMode, CursorImage? image) =>
        Cursor = (visible, lockMode, image);

    public void SetFullScreen(bool fullScreen) => Facts.FullScreen = fullScreen;

    public int RefreshRate { get; private set; }

    /// <summary>
    /// The new size shows up in Device.ScreenWidth and ScreenHeight through Facts.
    /// </summary>
    public void SetResolution(int width, int height, bool fullScreen, int refreshRate)
    {
        RefreshRate = refreshRate;
        Facts.ScreenWidth = width;
        Facts.ScreenHeight = height;
    }

    public void SetVSync(int count) => VSync = count;

    public void OpenUrl(string url) => OpenedUrls.Add(url);
}
