namespace Stagio;

/// <summary>
/// What a host (the window, or the test host) offers the engine besides its events: the device facts, and the
/// few things the engine asks of the device in return.
/// </summary>
public interface IHostDevices
{
    DeviceFacts Facts { get; }

    /// <summary>Whether the host can take typed text (a window can; without one the device keyboard stays shut).</summary>
    bool HasTextInput { get; }

    void SetTextInput(bool active);

    void ApplyCursor(bool visible, CursorLockMode lockMode, CursorImage? image);

    void SetFullScreen(bool fullScreen);

    /// <summary>Sizes the screen; in full screen, at the display mode of that size and refresh rate (0: any) when
    /// the display has one.</summary>
    void SetResolution(int width, int height, bool fullScreen, int refreshRate);

    /// <summary>0 turns vertical sync off, 1 waits for every refresh.</summary>
    void SetVSync(int count);

    /// <summary>Opens a web address that <see cref="Device.OpenUrl"/> has checked.</summary>
    void OpenUrl(string url);
}
