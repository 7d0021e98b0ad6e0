using SDL;

namespace Wrenna.Desktop;

/// <summary>Holds the loop to the target frame rate, whether or not the display's vertical sync already does.</summary>
internal sealed class FramePacer
{
    private ulong deadline;

    /// <summary>Seconds since the program's start, from the system's monotonic clock.</summary>
    public static double Now => SDL3.SDL_GetTicksNS() / 1e9;

    /// <summary>Waits until the next frame is due at <paramref name="framesPerSecond"/>; 0 or less waits for nothing.</summary>
    public void Wait(int framesPerSecond)
    {
        var now = SDL3.SDL_GetTicksNS();
        if (framesPerSecond <= 0)
        {
            deadline = now;
            return;
        }

        var period = 1_000_000_000UL / (ulong)framesPerSecond;
        deadline += period;

        // After a stall (a slow frame, a dragged window) start afresh rather than racing to catch up.
        if (deadline + period < now || deadline > now + (2 * period))
        {
            deadline = now;
            return;
        }

        if (deadline > now)
        {
            SDL3.SDL_DelayNS(deadline - now);
        }
    }
}
