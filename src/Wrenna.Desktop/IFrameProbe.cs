namespace Wrenna.Desktop;

/// <summary>Something that watches the window's frames from outside the game, such as a measuring run.</summary>
internal interface IFrameProbe
{
    /// <summary>Whether the run should end after this frame.</summary>
    bool Done { get; }

    /// <summary>Called before the devices are read for frame <paramref name="frame"/> (counted from 0).</summary>
    void BeforeFrame(int frame);

    /// <summary>Called once frame <paramref name="frame"/>'s picture has been handed to the display, which happened
    /// at <paramref name="shownAt"/> (seconds on <see cref="FramePacer.Now"/>'s clock): a frame shown from a thread
    /// of its own may be heard of only later.</summary>
    void AfterPresent(int frame, double shownAt);
}
