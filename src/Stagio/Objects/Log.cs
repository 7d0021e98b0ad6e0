namespace Stagio;

/// <summary>
/// The engine's log: three severities, each entry with an optional context object. Hosts print it; tests read it.
/// </summary>
/// <remarks>Safe to call from any thread; <see cref="Logged"/> is raised on the calling thread.</remarks>
public static class Log
{
    /// <summary>How many entries are kept; older ones drop off so that long runs stay small.</summary>
    public const int Capacity = 10000;

    private static readonly object Gate = new();
    private static List<LogEntry> entries = [];
    private static LogEntry[] snapshot = [];
    private static bool snapshotStale;

    public static event Action<LogEntry>? Logged;

    /// <summary>The entries of this run, oldest first.</summary>
    public static IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (Gate)
            {
                if (snapshotStale)
                {
                    snapshot = [.. entries];
                    snapshotStale = false;
                }

                return snapshot;
            }
        }
    }

    public static void Info(string message, StagioObject? context = null) =>
        Write(new LogEntry(LogSeverity.Info, message, context));

    public static void Warning(string message, StagioObject? context = null) =>
        Write(new LogEntry(LogSeverity.Warning, message, context));

    public static void Error(string message, StagioObject? context = null) =>
        Write(new LogEntry(LogSeverity.Error, message, context));

    /// <summary>
    /// Logs an exception as an error, with its type, message and stack; a fault in content is told once, as its file,
    /// line and cause alone (<see cref="ContentFaults"/>).
    /// </summary>
    public static void Exception(Exception exception, StagioObject? context = null)
    {
        if (ContentFaults.Find(exception) is { } fault)
        {
            ContentFaults.Report(fault, context);
            return;
        }

        Exception shown = exception is System.Reflection.TargetInvocationException { InnerException: { } inner } ?
            inner : exception;
        Write(new LogEntry(LogSeverity.Error, shown.ToString(), context));
    }

    private static void Write(LogEntry entry)
    {
        lock (Gate)
        {
            if (entries.Count >= Capacity)
            {
                entries.RemoveRange(0, Capacity / 10);
            }

            entries.Add(entry);
            snapshotStale = true;
        }

        Logged?.Invoke(entry);
    }
}

/// <summary>How serious a log entry is.</summary>
public enum LogSeverity
{
    Info,
    Warning,
    Error,
}

/// <summary>One line of the log.</summary>
public sealed record LogEntry(LogSeverity Severity, string Message, StagioObject? Context)
{
    public override string ToString() =>
        Context is null ? $"{Severity}: {Message}" : $"{Severity}: {Message} (on {Context})";
}
