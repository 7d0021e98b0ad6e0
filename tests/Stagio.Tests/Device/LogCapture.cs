namespace Stagio.Tests;

/// <summary>Collects what is logged while it lives, for tests that run without the test host.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly List<LogEntry> entries = [];

    public LogCapture() => Log.Logged += Add;

    public IReadOnlyList<LogEntry> Entries => entries;

    public void Dispose() => Log.Logged -= Add;

    private void Add(LogEntry entry) => entries.Add(entry);
}
