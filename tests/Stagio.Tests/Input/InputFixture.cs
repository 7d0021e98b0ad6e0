namespace Stagio.Tests;

/// <summary>Drives the input sampler by hand: post events, step frames, and start every test from scratch.</summary>
public abstract class InputFixture : IDisposable
{
    private protected InputFixture()
    {
        Reset();
        Device.Attach(Host);
        Host.Facts.ScreenWidth = 800;
        Host.Facts.ScreenHeight = 600;
    }

    internal FakeHost Host { get; } = new();

    internal LogCapture Logged { get; } = new();

    internal static InputState State => Input.State;

    public void Dispose()
    {
        Logged.Dispose();
        Reset();
        GC.SuppressFinalize(this);
    }

    /// <summary>Posts the events, then samples one frame of <paramref name="seconds"/>.</summary>
    internal static void Frame(float seconds, params DeviceEvent[] events)
    {
        foreach (var e in events)
        {
            Input.Post(e);
        }

        Input.Sample(seconds);
    }

    internal static void Frame(params DeviceEvent[] events) => Frame(1f / 60, events);

    private static void Reset()
    {
        Input.Reset();
        Device.Reset();
    }
}
