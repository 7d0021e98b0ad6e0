namespace Stagio.Testing;

/// <summary>The scripted devices of the test host: no window, device facts that a test sets.</summary>
public sealed class TestDevices : IHostDevices
{
}
