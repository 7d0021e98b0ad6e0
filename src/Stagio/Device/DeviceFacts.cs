namespace Stagio;

/// <summary>
/// What a host knows about the device it runs on. <see cref="Device"/> reads these live, so a host or a test may
/// change any of them between frames.
/// </summary>
public sealed class DeviceFacts
{
    public int ScreenWidth = 1284;
    public int ScreenHeight = 720;

    /// <summary>Full-screen modes the display offers, in any order: <see cref="Device.Resolutions"/> sorts them.
    /// </summary>
    public List<Resolution> Resolutions = [new(1284, 720)];

    public bool FullScreen;

    /// <summary>Dots per inch; 96 when unknown.</summary>
    public float Dpi = 96f;

    /// <summary>The part of the screen clear of notches and rounded corners, in y-up pixels; empty means all of it.</summary>
    public Rect SafeArea;

    /// <summary>The system language's English name, such as "English", "German" or "Chinese".</summary>
    public string Language = "English";

    public bool IsMobile;

    public bool IsDevelopmentBuild;

    /// <summary>The game's version as players see it.</summary>
    public string Version = "1.0.0";

    /// <summary>Without a window there is nothing to lose focus to.</summary>
    public bool HasFocus = true;

    /// <summary>The application is out of sight: its window minimised.</summary>
    public bool ApplicationPaused;

    /// <summary>The host's wall clock; hosts without one give a fixed time.</summary>
    public Func<DateTime> LocalTime = () => new DateTime(2024, 1, 1, 12, 0, 0, DateTimeKind.Local);
}
