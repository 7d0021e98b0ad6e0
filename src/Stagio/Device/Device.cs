namespace Stagio;

/// <summary>
/// The device the game runs on: screen, language, focus, frame pacing, and a few services such as opening a web
/// address. Values come from the host's <see cref="DeviceFacts"/>; a test changes them there.
/// </summary>
public static class Device
{
    /// <summary><see cref="SleepTimeout"/> value that keeps the screen on.</summary>
    public const int NeverSleep = -1;

    /// <summary><see cref="SleepTimeout"/> value that leaves the screen's sleep to the system.</summary>
    public const int SystemSetting = -2;

    private static DeviceFacts fallbackFacts = new();
    private static int vSyncCount = 1;
    private static int sleepTimeout = SystemSetting;

    /// <summary>Raised when the window gains (true) or loses (false) focus.</summary>
    public static event System.Action<bool>? FocusChanged;

    /// <summary>Raised when the user asks to quit, for example by closing the window.</summary>
    public static event System.Action? QuitRequested;

    /// <summary>Raised after a web address was handed to the system, with that address.</summary>
    public static event System.Action<string>? UrlOpened;

    private static IHostDevices? attached;

    /// <summary>The host attached with <see cref="Attach"/>, else the one the engine was started with.</summary>
    public static IHostDevices? Host => attached ?? Engine.Devices;

    /// <summary>The facts in force: the host's, or defaults without a host.</summary>
    public static DeviceFacts Facts => Host?.Facts ?? fallbackFacts;

    /// <summary>Screen width in pixels; never 0, even when the window is minimised.</summary>
    public static int ScreenWidth => Math.Max(1, Facts.ScreenWidth);

    public static int ScreenHeight => Math.Max(1, Facts.ScreenHeight);

    /// <summary>The modes the display offers, smallest first; of one size, the lowest refresh rate first.</summary>
    public static IReadOnlyList<Resolution> Resolutions
    {
        get
        {
            var list = new List<Resolution>(Facts.Resolutions);
            list.Sort((a, b) => a.Width != b.Width ? a.Width.CompareTo(b.Width)
                : a.Height != b.Height ? a.Height.CompareTo(b.Height)
                : a.RefreshRate.CompareTo(b.RefreshRate));
            return list;
        }
    }

    public static bool FullScreen
    {
        get => Facts.FullScreen;
        set
        {
            if (Facts.FullScreen != value)
            {
                Facts.FullScreen = value;
                Host?.SetFullScreen(value);
            }
        }
    }

    public static float Dpi => Facts.Dpi > 0 ? Facts.Dpi : 96f;

    /// <summary>The part of the screen clear of notches, y-up pixels; the whole screen where the device has none.</summary>
    public static Rect SafeArea =>
        Facts.SafeArea.Width > 0 && Facts.SafeArea.Height > 0
            ? Facts.SafeArea
            : new Rect(0, 0, ScreenWidth, ScreenHeight);

    public static string Language => Facts.Language;

    public static bool IsMobile => Facts.IsMobile;

    public static bool IsDevelopmentBuild => Facts.IsDevelopmentBuild;

    public static string Version => Facts.Version;

    public static bool HasFocus => Facts.HasFocus;

    public static DateTime LocalTime => Facts.LocalTime();

    /// <summary>Frames per second the host aims for; -1 (or 0) for the host's default of 60.</summary>
    public static int TargetFrameRate
    {
        get => Time.TargetFrameRate;
        set => Time.TargetFrameRate = value;
    }

    /// <summary>0 draws without waiting for the display; 1 waits for each refresh.</summary>
    public static int VSyncCount
    {
        get => vSyncCount;
        set
        {
            var count = Math.Clamp(value, 0, 4);
            if (vSyncCount != count)
            {
                vSyncCount = count;
                Host?.SetVSync(count);
            }
        }
    }

    /// <summary>Seconds of no input before the screen may sleep, or <see cref="NeverSleep"/> or <see cref="SystemSetting"/>.</summary>
    public static int SleepTimeout
    {
        get => sleepTimeout;
        set => sleepTimeout = value;
    }

    /// <summary>Connects a host; the engine does so when it starts. Null leaves the engine without devices.</summary>
    public static void Attach(IHostDevices? host)
    {
        attached = host;
        Cursor.Apply();
        host?.SetVSync(vSyncCount);
    }

    /// <summary>Sets the screen's size and mode; a refresh rate of 0 leaves the display's own, and a windowed screen
    /// has none of its own.</summary>
    public static void SetResolution(int width, int height, bool fullScreen, int refreshRate = 0)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A screen of {width} x {height} pixels is not possible.");
        }

        Facts.FullScreen = fullScreen;
        if (Host is null)
        {
            Facts.ScreenWidth = width;
            Facts.ScreenHeight = height;
        }
        else
        {
            Host.SetResolution(width, height, fullScreen, refreshRate);
        }
    }

    /// <summary>
    /// Opens a web or mail address in the system's handler. The address goes to the system as one argument, never
    /// through a shell; anything but an absolute http, https or mailto address is refused with a warning.
    /// </summary>
    public static bool OpenUrl(string url)
    {
        if (!IsOpenableUrl(url))
        {
            Log.Warning($"Not opening \"{url}\": only http, https and mailto addresses are opened.");
            return false;
        }

        Host?.OpenUrl(url);
        UrlOpened?.Invoke(url);
        return true;
    }

    internal static bool IsOpenableUrl(string? url) =>
        !string.IsNullOrWhiteSpace(url)
        && Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeMailto)
        && !url.Any(char.IsControl);

    internal static void SetFocus(bool focus)
    {
        if (Facts.HasFocus == focus)
        {
            return;
        }

        Facts.HasFocus = focus;
        FocusChanged?.Invoke(focus);
        if (Engine.IsRunning)
        {
            Engine.RaiseFocusChanged(focus);
        }
    }

    internal static void SetApplicationPaused(bool paused)
    {
        if (Facts.ApplicationPaused == paused)
        {
            return;
        }

        Facts.ApplicationPaused = paused;
        if (Engine.IsRunning)
        {
            Engine.RaisePaused(paused);
        }
    }

    /// <summary>The window took a new size: the device and the picture that the frame draws follow it.</summary>
    internal static void SetScreenSize(int width, int height)
    {
        Facts.ScreenWidth = width;
        Facts.ScreenHeight = height;
        Screen.Width = width;
        Screen.Height = height;
    }

    internal static void RaiseQuitRequested()
    {
        QuitRequested?.Invoke();
        Engine.RequestQuit();
    }

    /// <summary>Back to the start values, as at a fresh start of the program.</summary>
    internal static void Reset()
    {
        fallbackFacts = new DeviceFacts();
        vSyncCount = 1;
        sleepTimeout = SystemSetting;
        FocusChanged = null;
        QuitRequested = null;
        UrlOpened = null;
        attached = null;
        Cursor.Reset();
    }
}
