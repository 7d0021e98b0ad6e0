namespace Stagio;

// TODO: stand-in so that the engine builds before the desktop area lands; its own file replaces this one.

/// <summary>What a host (the window, or the test host) offers the engine besides its events.</summary>
public interface IHostDevices
{
}
